/*
 * Runs a stage frame by frame. Input methods only store a direction; Process advances the goals
 * and objects, waits until nothing is in action, then takes one step of the state machine. Step
 * returns the next state and Process writes it through LevelState, which tells the objects. A
 * normal move goes from WaitForInput through the player, field and post-process states and back.
 * The constructor leaves the model Suspended, so it must be released before play can advance.
 */
using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The turn state machine and the hero's input.</summary>
public sealed partial class LevelModel
{
    /// <summary>The widest angle between a tapped offset and the direction it picks.</summary>
    private const double TapAngleDegrees = 22.5;

    public event Action? OnTurnStarted;

    public event Action? OnTurnFinished;

    /// <summary>The hero had nowhere to go and was put on a random empty cell.</summary>
    public event Action? OnMovesEnded;

    public bool Suspended { get; set; }

    /// <summary>Writing a new state announces it to every processable object.</summary>
    public State LevelState
    {
        get => _state;
        private set
        {
            if (_state == value)
            {
                return;
            }

            // Stored before the announcement, so an object that reads LevelState while being told
            // already sees the new state.
            _state = value;
            ForEachProcessable(new StateChangedCall(value));
        }
    }

    public Result GetResult() => _result;

    public bool CanControlHero() => _state == State.WaitForInput && !Suspended && !AnyInAction();

    public List<Point> GetHeroMovementDirections() => Hero.GetStartMovableDirections();

    public void AddHeroMovementDirections(List<Point> into) => Hero.AddStartMoveDirections(into);

    /// <summary>
    /// Only remembers the direction; the hero moves in a later Process call. A second accepted
    /// direction before then replaces the first.
    /// </summary>
    public bool SetInputDirection(Point direction)
    {
        if (direction == Point.Zero || !CanControlHero() || !Hero.CanStartMoveIn(direction))
        {
            return false;
        }

        _inputDirection = direction;
        return true;
    }

    /// <summary>
    /// Tests _hero itself because the Hero property throws when there is none. A tap on the hero's
    /// own cell rounds to Zero and is refused.
    /// </summary>
    public bool SetInputPosition(Point position) =>
        _hero != null && SetInputDirection(RoundDirection(position - _hero.Position));

    public void OnGameBroken(string errorMessage, IObjectModel sender)
    {
        // Set before the state, because writing the state calls the objects, which may then read
        // the result.
        _result = Result.HeroDied;
        LevelState = State.Finished;
    }

    /// <summary>
    /// Reopens a finished stage after a purchase. The goals must be reset along with the state:
    /// while they still report a result, the next step from WaitForInput would finish the stage
    /// again.
    /// </summary>
    public void ResetResultState(int boughtCount)
    {
        LevelState = State.WaitForInput;
        _result = Result.None;
        _goals.PlayerTurnsReset(boughtCount);
        _goals.PlayerTimeReset(boughtCount);
    }

    public void ForceSetRemains(int count) => _goals.ForceSetRemains(count);

    /// <summary>
    /// Goals and random source get the same offset, so the turn count and the planned progress stay
    /// in step.
    /// </summary>
    public void SetTurnsOffset(int offset)
    {
        _goals.TurnsOffset = offset;
        _random.TurnsOffset = offset;
    }

    public void Process(float dt)
    {
        bool canControlNow = CanControlHero();
        bool couldControl = _couldControlHeroLastFrame;
        _couldControlHeroLastFrame = canControlNow;
        // Stands before the early return, so booster routines go on even when the stage is
        // finished or suspended.
        StepBoosterRoutines(dt);
        if (_state == State.Finished || Suspended)
        {
            return;
        }

        _goals.Process(dt);
        ForEachProcessable(new ProcessCall(dt));

        // Holds the state machine until all movement and effects end, so no phase starts on a
        // field still in motion.
        if (AnyInAction())
        {
            return;
        }

        State next = Step();
        // The combo ends with the stage, or on the first frame when control has come back and no
        // move begins. A move started on that very frame keeps the combo running.
        if (next == State.Finished || (next == State.WaitForInput && canControlNow && !couldControl))
        {
            EndCombo();
        }

        // Must be read before LevelState is written. On the step back to WaitForInput it is still
        // false, so the next frame sees control as newly regained and can end the combo.
        _couldControlHeroLastFrame = CanControlHero();
        LevelState = next;
    }

    /// <summary>A tapped offset as one of the eight directions, Zero when it is none of them.</summary>
    public static Point RoundDirection(Point offset)
    {
        if (offset == Point.Zero)
        {
            return Point.Zero;
        }

        int rows = Math.Abs(offset.x), columns = Math.Abs(offset.y);
        // Straight and exactly diagonal offsets need no angle search.
        if (rows == columns || rows == 0 || columns == 0)
        {
            return offset.Normalized;
        }

        Vector2 tapped = Vector2.Normalize(offset.AsVector2);
        foreach (Point direction in Point.ZeroNeighbours)
        {
            float cos = Vector2.Dot(tapped, Vector2.Normalize(direction.AsVector2));
            // Rounding can push the cosine just past 1, where Acos gives NaN, hence the clamp.
            // Offset (3,1) is about 18.4 degrees from (1,0) and picks it; (2,1) is about 26.6
            // degrees from (1,0) but 18.4 from (1,1), so it picks the diagonal.
            double angle = Math.Acos(Math.Clamp(cos, -1f, 1f)) * 180.0 / Math.PI;
            if (angle <= TapAngleDegrees)
            {
                return direction;
            }
        }

        return Point.Zero;
    }

    /// <summary>Asked several times a frame; movers, the usual ones in action, are asked first, as the order changes no answer.</summary>
    private bool AnyInAction()
    {
        foreach (ObjectModel o in _sliding)
        {
            if (o.IsInAction())
            {
                return true;
            }
        }

        foreach (ObjectModel o in _objects)
        {
            if (o.IsInAction())
            {
                return true;
            }
        }

        return false;
    }

    private State Step()
    {
        switch (_state)
        {
            case State.WaitForInput:
                // Fills the road positions when there are road models but no positions yet, so the
                // hero's choices below can include them.
                if (_roadCells.Count == 0 && _roadCellModels.Count > 0)
                {
                    UpdateRoadCells();
                }

                // Process has already advanced the goals by the frame's time, so a stage can end
                // here without a move.
                if (_goals.Result != Result.None)
                {
                    return Finish();
                }

                State next = ProcessInput();
                if (next == State.ProcessPlayerAction)
                {
                    OnTurnStarted?.Invoke();
                }

                return next;
            case State.ProcessPlayerAction:
                // Only a win ends the move here; other results wait so the field still reacts to the move.
                return _goals.Result == Result.Completed ? Finish() : State.ProcessFieldAction;
            case State.ProcessFieldAction:
                if (_goals.Result != Result.None)
                {
                    return Finish();
                }

                CheckForBoosterReminder();
                CheckForGoalsReminder();
                OnTurnFinished?.Invoke();
                // Gives the next turn its full drop support; IsDropSupportRequired compares this
                // count with the limit.
                DropSupportCountInTurn = 0;
                return State.PostProcessFieldAction;
            case State.PostProcessFieldAction:
                UpdateRoadCells();
                _targetObjects.Clear();
                return State.WaitForInput;
            default:
                return _state;
        }
    }

    /// <summary>
    /// Copies the goals' result and leaves writing the state to Process. It also raises
    /// OnTurnFinished when the stage ends while waiting for input, so starts and finishes need not
    /// pair up.
    /// </summary>
    private State Finish()
    {
        _result = _goals.Result;
        OnTurnFinished?.Invoke();
        DropSupportCountInTurn = 0;
        return State.Finished;
    }

    private State ProcessInput()
    {
        HeroModel hero = Hero;
        if (hero.IsInAction())
        {
            return State.WaitForInput;
        }

        // Checked before the input, so a stuck hero is moved without waiting for a tap.
        if (!hero.HasStartMoveDirection())
        {
            return RescueStuckHero(hero);
        }

        if (_inputDirection == Point.Zero)
        {
            return State.WaitForInput;
        }

        bool moved = hero.TryMoveInDirection(_inputDirection);
        // Cleared whether or not the hero moved, so a refused direction is not tried again next
        // frame. Only a successful move counts as a turn.
        _inputDirection = Point.Zero;
        if (!moved)
        {
            return State.WaitForInput;
        }

        _goals.PlayerMadeTurn();
        TurnCounter++;
        return State.ProcessPlayerAction;
    }

    /// <summary>A hero with no way to start is put on a random empty cell; with none left the stage is lost.</summary>
    private State RescueStuckHero(HeroModel hero)
    {
        List<Point> empty = GetEmptyCells();
        if (empty.Count == 0)
        {
            // Set here because this loss does not come from the goals, whose result Finish would
            // copy.
            _result = Result.HeroDied;
            return State.Finished;
        }

        // The range's upper end must be exclusive, as Count is no valid index. The draw uses the
        // model's own random function, so a replay picks the same cell.
        hero.ResolveLock(empty[Range(0, empty.Count)]);
        OnMovesEnded?.Invoke();
        return State.WaitForInput;
    }

    private void EndCombo()
    {
        // Reports the final count with the end flag before zeroing it; this happens even when the
        // count is 0.
        ComboCounterChanged?.Invoke(_comboCounter, Hero.Position, true);
        _comboCounter = 0;
    }
}
