using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>Collected by the plain hero only; once the hero rests after that move the level offers the mega bomb.</summary>
public sealed class PortalBoosterModel : ObjectModel
{
    public PortalBoosterModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
    }

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (type != DamageType.Hero || !IsAlive)
        {
            return;
        }

        Die(CauseOfDeath.Destroyed);
        ((HeroModel)Cells.GetHero()).AddOnRestCallback(Cells.PortalBoosterCollected);
    }
}
