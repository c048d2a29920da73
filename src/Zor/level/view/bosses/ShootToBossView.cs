namespace Zor.Level;

/// <summary>The bomber fight's collectable: it follows its model, and flies to the boss when taken.</summary>
public class ShootToBossView : MovableObjectView
{
    public IDisplayingShootToBoss? DisplayingShootToBoss { get; private set; }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        DisplayingShootToBoss = (IDisplayingShootToBoss)obj;
        DisplayingShootToBoss.OnCollectedChanged += OnCollectedChanged;
    }

    public void OnCollectedChanged(bool collected) => BossCollectables.ShowTaken(this, collected);

    /// <summary>The flight to the boss is the relocation's own tween; the view follows the model only outside it.</summary>
    protected override void Update()
    {
        if (Model?.IsInRelocation != true)
        {
            base.Update();
        }
    }
}
