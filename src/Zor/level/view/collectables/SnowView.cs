/*
 * Tells its owner, through a callback, when the snow outline needs rebuilding. Snow shown at once
 * schedules that in Initialize, animated snow in Appear, and vanishing snow does it when the base
 * disappearance finishes.
 */
namespace Zor.Level;

/// <summary>Snow: the level view rebuilds the snow outline a moment after snow is shown and right after it goes.</summary>
public class SnowView : ObjectView
{
    public const float OutlineDelay = 0.25f;

    private Action? _onAliveChanged;

    /// <summary>
    /// An overload, not an override: snow set up through the two-argument Initialize has no
    /// callback, and its rebuilds do nothing.
    /// </summary>
    public void Initialize(IDisplayingObject obj, bool showInstant, Action? onAliveChanged)
    {
        _onAliveChanged = onAliveChanged;
        base.Initialize(obj, showInstant);
        if (showInstant)
        {
            DoAfterDelay(OutlineDelay, RebuildOutline);
        }
    }

    public override void Appear(Action onFinish)
    {
        base.Appear(onFinish);
        DoAfterDelay(OutlineDelay, RebuildOutline);
    }

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        if (!isAlive)
        {
            PlayRandomSound("level_snow_collected", single: true);
        }
    }

    public override void Disappear(Action onFinish, CauseOfDeath causeOfDeath) =>
        base.Disappear(
            () =>
            {
                // The caller's finish runs first, so the outline is rebuilt after whatever
                // clean-up it does.
                onFinish?.Invoke();
                RebuildOutline();
            },
            causeOfDeath);

    private void RebuildOutline() => _onAliveChanged?.Invoke();
}
