using Engine;

namespace Zor.Level;

/// <summary>
/// A booster gift: when it goes, its opened copy flies to the middle of the field while the level
/// waits 3 s for the opening, telling the level view when the opening begins and when it is done.
/// </summary>
public class GiftView : ObjectView
{
    public const float FlyTime = 0.25f;
    public const float OpeningTime = 3f;
    public const float CopyLifetime = 4f;

    public string? _takenTemplate;

    public override void Disappear(Action onFinish, CauseOfDeath causeOfDeath)
    {
        base.Disappear(onFinish, causeOfDeath);
        Transform? root = Root;
        SceneObject? copy = null;
        if (_takenTemplate != null && root != null && World.Current.Templates.Contains(_takenTemplate))
        {
            copy = World.Current.Templates.Instantiate(_takenTemplate, root.SceneObject);
            copy.Transform.Position = Transform.Position;
            Tween.Move(copy.Transform, root.Position, FlyTime).SetLink(copy);
        }

        IDisplayingObject model = RequireModel();
        model.BeginAction();
        EventObserver?.BoosterGiftBeginOpen();
        DoAfterDelay(OpeningTime, () =>
        {
            model.EndAction();
            EventObserver?.BoosterGiftOpened();
        });
        DoAfterDelay(CopyLifetime, () =>
        {
            if (copy != null && !copy.IsDestroyed)
            {
                copy.Destroy();
            }
        });
        PlaySound("level_gift_opening");
    }
}
