using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The fire fight's collectable: only the hero takes it, shielded or not; no damage touches it.</summary>
public sealed class ShootToBossFireModel : BossCollectableModel, IDisplayingShootToBossFire
{
    public ShootToBossFireModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
    }

    public override void OnEnter(IObjectModel enteringObject)
    {
        if (IsAlive && !IsCollected && enteringObject.IsHero())
        {
            Collect();
        }
    }
}
