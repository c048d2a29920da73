/*
 * Binds the view to its model in Initialize and passes each change of the collected flag to
 * BossCollectables.
 */
namespace Zor.Level;

/// <summary>The fire fight's collectable: it flies to the boss when taken.</summary>
public class ShootToBossFireView : ObjectView
{
    public IDisplayingShootToBossFire? DisplayingShootToBossFire { get; private set; }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        // A model of another type throws here, before anything is subscribed.
        DisplayingShootToBossFire = (IDisplayingShootToBossFire)obj;
        DisplayingShootToBossFire.OnCollectedChanged += OnCollectedChanged;
    }

    public void OnCollectedChanged(bool collected) => BossCollectables.ShowTaken(this, collected);
}
