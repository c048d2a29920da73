using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The bomber fight's collectable: the plain hero, a rocket or the ball takes it; blasts and the shielded hero do not.</summary>
public sealed class ShootToBossModel : BossCollectableModel, IDisplayingShootToBoss
{
    public ShootToBossModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
    }

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (IsAlive && !IsCollected && type is DamageType.Hero or DamageType.Rocket or DamageType.Ball)
        {
            Collect();
        }
    }
}
