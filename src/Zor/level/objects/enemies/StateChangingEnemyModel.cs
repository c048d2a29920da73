/*
 * Adds a dangerous state to the static enemy, whose death and drop it inherits. Each matching
 * field turn flips IsActive, and DamageType is worked out from it on every read, so the two cannot
 * disagree.
 */
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A static enemy that turns dangerous and safe on the field turns that are a multiple of its period.</summary>
public sealed class StateChangingEnemyModel : SimpleEnemyModel, IDisplayingStateChangingEnemy
{
    public const string StateChangingTurnKey = "state_changing_turn";

    private readonly int _stateChangingTurn;

    public StateChangingEnemyModel(
        FieldObject data,
        Point pos,
        ICells cells,
        CreatingType type,
        CreatingAction? createAction,
        CreatingActionById? createActionById,
        CollectingAction? collectAction,
        CollectingActionById? collectActionById)
        : base(data, pos, cells, type, createAction, createActionById, collectAction, collectActionById)
    {
        _stateChangingTurn = ParamReader.StrictInt(data, StateChangingTurnKey, 1);
        // Besides refusing negative periods, this keeps zero out of the modulo in
        // LevelStateChanged.
        if (_stateChangingTurn < 1)
        {
            throw new FormatException($"{data.Id} has \"{StateChangingTurnKey}\" = {_stateChangingTurn}; it must be at least 1");
        }
    }

    public event Action<bool>? OnActiveChanged;

    /// <summary>
    /// Starts false, so the enemy is safe until its first switch.
    /// </summary>
    public bool IsActive { get; private set; }

    public override DamageType DamageType => IsActive ? DamageType.StaticInDangerousState : DamageType.None;

    public override void LevelStateChanged(LevelModel.State state)
    {
        // With a period of 3 it switches when the turn counter is 3, 6 or 9; the default of 1
        // switches on every field turn.
        if (state != LevelModel.State.ProcessFieldAction || Cells.TurnCounter % _stateChangingTurn != 0)
        {
            return;
        }

        IsActive = !IsActive;
        OnActiveChanged?.Invoke(IsActive);
    }
}
