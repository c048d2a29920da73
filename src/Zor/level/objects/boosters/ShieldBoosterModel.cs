/*
 * A hit of one of four damage types uses the booster up and shields the hero, even when a rocket
 * rather than the hero dealt it.
 */
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>Shields the hero for some field turns; the plain hero stops on it, the shielded one runs through.</summary>
public sealed class ShieldBoosterModel : ObjectModel
{
    private const int DefaultTurns = 3;

    private readonly int _turns;

    public ShieldBoosterModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        // A missing key gives 3 turns; a present one goes through the reader, whose fallback is 0,
        // not 3.
        _turns = data.ParamsList.GetValue(LevelFileRules.PowerKey) == null
            ? DefaultTurns
            : ParamReader.Int(data, LevelFileRules.PowerKey, 0);
    }

    public override bool IsStopper(IObjectModel model, Point direction) =>
        model.IsHero() && model.DamageType != DamageType.HeroShielded;

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        // The IsAlive test keeps a second hit on a used booster from granting the shield again.
        if (!IsAlive || type is not (DamageType.Hero or DamageType.HeroShielded or DamageType.Rocket or DamageType.PacifistBombFlipping))
        {
            return;
        }

        ((HeroModel)Cells.GetHero()).ActivateShield(_turns);
        Die(CauseOfDeath.Destroyed);
    }
}
