/*
 * Alternates a goal between collectable and closed on ProcessFieldAction. LevelStateChanged drives
 * the cycle through SetActive, while IsBlocker and TakeDamage read the resulting state, so a
 * closed goal both blocks the hero and ignores damage.
 */
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A goal object collectable only in some turns: active for one move, then inactive for some field
/// turns. Inactive, it stops the hero; it always stops every other mover.
/// </summary>
public class TurnBasedGoalModel : ObjectModel, DisplayingTurnBasedGoal
{
    public const string ActiveKey = "active";
    public const string InactiveTurnsKey = "inactive_turns";

    /// <summary>
    /// Field turns left while inactive. It is 0 at the start, so a goal laid out inactive opens on
    /// the first field turn, whatever InactiveTurns says.
    /// </summary>
    private int _turnsToActivate;

    public TurnBasedGoalModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        IsActive = ParamReader.StrictBool(data, ActiveKey, true);
        InactiveTurns = ParamReader.StrictInt(data, InactiveTurnsKey, 2);
    }

    public event Action<bool>? OnActiveChanged;

    public bool IsActive { get; private set; }

    public int InactiveTurns { get; }

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state != LevelModel.State.ProcessFieldAction)
        {
            return;
        }

        // With InactiveTurns of 2, an active goal closes on turn 1, counts to 1 on turn 2 and
        // opens on turn 3. A value of 0 still closes it until the next turn.
        if (IsActive)
        {
            SetActive(false);
            _turnsToActivate = InactiveTurns;
            return;
        }

        _turnsToActivate--;
        if (_turnsToActivate <= 0)
        {
            SetActive(true);
        }
    }

    /// <summary>A collected goal blocks nothing.</summary>
    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        IsAlive && (!enteringObject.IsHero() || !IsActive);

    public override void TakeDamage(DamageType damageType, IObjectModel damager)
    {
        // The active test covers the whole list of damage types.
        if (IsActive && damageType is DamageType.Hero or DamageType.HeroShielded or DamageType.PacifistBomb
            or DamageType.PacifistBombThrowing or DamageType.Rocket or DamageType.PacifistBombFlipping
            or DamageType.BoosterMegaBomb or DamageType.Ball)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    private void SetActive(bool value)
    {
        // The state is stored first, so listeners reading IsActive see the new value.
        IsActive = value;
        OnActiveChanged?.Invoke(value);
    }
}
