using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A coin (and the bottle, the same collectable under its own id): collected by the hero and by blasts
/// and shots, never blocking. A coin dropped onto a cell that flips under it and lands among other
/// objects is collected.
/// </summary>
public sealed class CoinModel : ObjectModel
{
    public CoinModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
    }

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (type is DamageType.Hero or DamageType.HeroShielded or DamageType.PacifistBomb or DamageType.PacifistBombThrowing
            or DamageType.Rocket or DamageType.PacifistBombFlipping or DamageType.BoosterMegaBomb or DamageType.Ball)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    public override void OnCellFlipped(Point position)
    {
        if (!IsAlive || !IsInRelocation || Position != position)
        {
            return;
        }

        OnRelocationComplete += () =>
        {
            if (Cells.GetObjectsInCell(position).Any(o => o.IsAlive && !o.IsCell() && !ReferenceEquals(o, this)))
            {
                Die(CauseOfDeath.Destroyed);
            }
        };
    }
}
