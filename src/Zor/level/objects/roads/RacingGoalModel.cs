using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A racer walking its road point by point: the player's racers step on chips, enemy racers on field
/// turns. Reaching the road's end it dies and tells the racing goal which side arrived.
/// </summary>
public sealed class RacingGoalModel : ObjectModel, IDisplayingRacingGoal
{
    public const string MovedByChipsKey = "moved_by_chips";
    public const string NeededForMoveKey = "needed_for_move";
    public const string ColorKey = "color";
    public const string DefaultColor = "red";
    private const int DefaultNeeded = 2;

    private readonly List<Point> _path;
    private readonly bool _movedByChips;
    private readonly int _turnsNeededForMove = DefaultNeeded;
    private readonly int _chipsNeededForMove = DefaultNeeded;
    private readonly Action<bool, Vector3> _onDied;
    private int _indexOnPath;
    private int _chipCounter;
    private int _turnsCounter;

    public RacingGoalModel(FieldObject data, Point pos, ICells cells, CreatingType type, List<Point> path, Action<bool, Vector3> onDied)
        : base(data, pos, cells, type)
    {
        _path = path;
        _onDied = onDied;
        _indexOnPath = path.IndexOf(pos);
        Color = ParamReader.Text(data, ColorKey, DefaultColor);
        _movedByChips = ParamReader.StrictBool(data, MovedByChipsKey, true);
        int needed = ParamReader.StrictInt(data, NeededForMoveKey, DefaultNeeded);
        if (_movedByChips)
        {
            _chipsNeededForMove = needed;
        }
        else
        {
            _turnsNeededForMove = needed;
        }
    }

    public string Color { get; }

    public bool IsMovedByChips => _movedByChips;

    public override DamageType DamageType => DamageType.WaterStream;

    /// <summary>One more chip, for a racer the chips move.</summary>
    public void OnChipCollected()
    {
        if (_movedByChips)
        {
            _chipCounter++;
        }
    }

    /// <summary>Spends the chips of one step and takes it when enough are counted.</summary>
    public void TryToMove()
    {
        if (_chipCounter >= _chipsNeededForMove)
        {
            _chipCounter -= _chipsNeededForMove;
            Move();
        }
    }

    /// <summary>One point on; a racer laid out on its road's end arrives at once.</summary>
    public void Move()
    {
        _indexOnPath++;
        if (_indexOnPath >= _path.Count)
        {
            Die(CauseOfDeath.Destroyed);
            return;
        }

        Relocate(_path[_indexOnPath], RelocationType.DropToField);
    }

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state == LevelModel.State.WaitForInput)
        {
            MovedByRoadThisFrame = false;
        }
        else if (state == LevelModel.State.ProcessFieldAction && IsAlive)
        {
            StepOnTurn();
        }
    }

    public override void Die(CauseOfDeath cause)
    {
        bool wasAlive = IsAlive;
        base.Die(cause);
        if (wasAlive)
        {
            _onDied(!_movedByChips, WorldPosition);
        }
    }

    public override void OnRelocationCompleted(RelocationType type)
    {
        base.OnRelocationCompleted(type);
        if (_indexOnPath >= _path.Count - 1)
        {
            Die(CauseOfDeath.Destroyed);
        }
        else if (_movedByChips)
        {
            TryToMove();
        }
    }

    private void StepOnTurn()
    {
        if (_movedByChips)
        {
            TryToMove();
            return;
        }

        _turnsCounter++;
        if (_turnsCounter >= _turnsNeededForMove)
        {
            _turnsCounter -= _turnsNeededForMove;
            Move();
        }
    }
}
