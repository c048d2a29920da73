/*
 * Turns the "gift_booster" parameters into a list once, at construction, and pays it out through
 * Cells.GiftBooster when Die runs with the cause Destroyed. Until then the box keeps other objects
 * out but lets the hero in. TakeDamage leaves the choice of what breaks it to BoxDamage.
 */
using System.Globalization;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A gift box: the unshielded hero stops on it, and breaking it grants its in-level boosters in definition order.</summary>
public sealed class GiftModel : ObjectModel
{
    public const string BoosterKey = "gift_booster";

    private readonly List<BoosterType> _boosters;

    public GiftModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        // Values that are not integers are skipped and repeats are kept: "2", "x", "2" give two
        // boosters of value 2.
        _boosters = data.ParamsList
            .Where(pair => pair.Key == BoosterKey)
            .Select(pair => int.TryParse(pair.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? (int?)n : null)
            .Where(n => n.HasValue)
            .Select(n => (BoosterType)n!.Value)
            .ToList();
    }

    public IReadOnlyList<BoosterType> Boosters => _boosters;

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        IsAlive && !DiedThisFrame && !enteringObject.IsHero();

    public override bool IsStopper(IObjectModel other, Point direction)
    {
        // A box that died this frame still stops the hero, so breaking it does not cancel the
        // stop.
        if (other.DamageType == DamageType.HeroShielded || (!IsAlive && !DiedThisFrame))
        {
            return false;
        }

        return other.IsHero();
    }

    public override void TakeDamage(DamageType type, IObjectModel damager) => BoxDamage.BreakOn(this, type);

    public override void Die(CauseOfDeath cause)
    {
        if (!IsAlive)
        {
            return;
        }

        // Death by another cause grants nothing.
        if (cause == CauseOfDeath.Destroyed)
        {
            foreach (BoosterType booster in _boosters)
            {
                Cells.GiftBooster(booster);
            }
        }

        base.Die(cause);
    }
}
