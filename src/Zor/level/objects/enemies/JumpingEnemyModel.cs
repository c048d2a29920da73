/*
 * Alternates between jumping and resting, with _isSleeping as the only state carried between field
 * turns. LevelStateChanged starts a jump, OnRelocationCompleted puts the enemy to sleep once it
 * lands, and the next ProcessFieldAction only wakes it. Starting awake, it jumps on turn 1, wakes
 * on turn 2 and jumps again on turn 3.
 */
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>An enemy that hops to another cell on one field turn and sleeps through the next.</summary>
public sealed class JumpingEnemyModel : ObjectModel, IDisplayingSleeping
{
    public const string SleepKey = "sleep";
    private const float Radius = 0.49f;

    private bool _isSleeping;

    public JumpingEnemyModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        Collider = new CircleCollider(pos.AsVector2, Radius);
        // An enemy defined as asleep spends its first field turn waking up.
        _isSleeping = ParamReader.StrictBool(data, SleepKey, false);
    }

    public event Action<bool>? OnSleepingChanged;

    public bool IsSleep => _isSleeping;

    /// <summary>Every setting is told, also one that keeps the value.</summary>
    public bool IsSleeping
    {
        get => _isSleeping;
        set
        {
            _isSleeping = value;
            OnSleepingChanged?.Invoke(value);
        }
    }

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state != LevelModel.State.ProcessFieldAction || !IsAlive)
        {
            return;
        }

        if (IsSleeping)
        {
            IsSleeping = false;
            return;
        }

        // Without a jump there is no sleep either, so it stays awake and tries again next turn.
        if (Cells.GetEmptyCells().Count == 0)
        {
            return;
        }

        RandomResult target = ObjectRandom.GetPointToRelocate(Id, 0);
        // Point.Default is the answer for no cell found.
        if (target.Position == Point.Default)
        {
            return;
        }

        Relocate(target.Position, RelocationType.Jump);
        if (target.IsSupporting)
        {
            Cells.Random.IncreaseDropSupportCounter(1f);
        }
    }

    /// <summary>
    /// Objects with a damage type other than None may enter.
    /// </summary>
    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        IsAlive && enteringObject.DamageType == DamageType.None;

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (EnemyDamage.Kills(type))
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    public override void OnRelocationCompleted(RelocationType type)
    {
        // Other kinds of relocation leave the sleep state as it was.
        if (type == RelocationType.Jump)
        {
            IsSleeping = true;
        }
    }
}
