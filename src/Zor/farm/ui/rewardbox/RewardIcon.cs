using System.Collections;
using System.Globalization;
using Engine;

namespace Zor.MergeFarm.UI;

/// <summary>
/// One reward slot of the reward box window: the reward's icon and "+count". The window's own
/// animation sets "IsShowing" when the slot starts to appear; the slot then tells it once.
/// </summary>
public class RewardIcon : Component, IAnimatableProperties
{
    public const string IsShowingProperty = "IsShowing";

    internal Image? _icon;
    internal Text? _count;
    internal bool _isShowing;

    public event Action? OnShowingStart;

    public Sprite? Icon => _icon?.Sprite;

    public string CountText => _count?.Value ?? string.Empty;

    /// <summary>The icon sprite (none leaves the picture empty) and "+" with the count.</summary>
    public void Initialize(Sprite? icon, int count)
    {
        if (_icon != null)
        {
            _icon.Sprite = icon;
            _icon.Enabled = icon != null;
        }

        if (_count != null)
        {
            _count.Value = "+" + count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public bool TrySet(string property, float value)
    {
        if (property != IsShowingProperty)
        {
            return false;
        }

        _isShowing = value > 0.5f;
        return true;
    }

    protected override void OnEnable() => StartRoutine(WaitForShowing());

    /// <summary>Once a frame: gone from the scene ends the wait; showing raises the notice once.</summary>
    private IEnumerator WaitForShowing()
    {
        while (true)
        {
            yield return Wait.Frame;
            if (!SceneObject.ActiveInHierarchy)
            {
                yield break;
            }

            if (_isShowing)
            {
                OnShowingStart?.Invoke();
                yield break;
            }
        }
    }
}
