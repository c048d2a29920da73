using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The cat the player steers. One move slides it from its cell in one of eight directions until a missing
/// cell, a fence, a blocker, a stopper, an arrow, a portal or damage ends the slide; on the way it meets
/// the objects that lay in its line when the move started.
/// </summary>
public partial class HeroModel : MovableObjectModel, IDisplayingHero
{
    private const float HeroSpeed = 15f;

    /// <summary>Ten cells ahead: farther than any field is wide, so only the rules end a slide.</summary>
    private const int SlideReach = 10;

    private readonly HeroBehaviourPredictor _behaviourPredictor;
    private readonly CreatingAction? _createAction;
    private Point _direction;
    private Point _lastMovementDirection;
    private List<IObjectModel>? _allObjectInPath;
    private Action? _stopCallback;
    private readonly List<Action> _restCallbacks = new();
    private Action? _onLockAnimated;
    private bool _isLockAnimating;
    private int _predictionHolds;
    private HeroBehaviourPredictor.PathResult? _heldCurrentMove;
    private List<List<Point>>? _heldNextTurnPaths;

    // The lists the model's own questions after every move and death are answered in, refilled each time.
    private readonly List<IObjectModel> _lineCell = new();
    private readonly List<Point> _advance = new();
    private readonly List<IObjectModel> _advanceCollected = new();
    private readonly List<Point> _nextDirections = new(8);
    private readonly List<List<Point>> _nextPaths = new(8);
    private readonly List<List<Point>> _nextPathLists = new(8);
    private readonly List<IObjectModel> _nextCollected = new();

    public HeroModel(FieldObject data, Point pos, ICells cells, CreatingAction? createAction)
        : base(data, pos, cells, CreatingType.Simple)
    {
        _createAction = createAction;
        IsMovementPaused = false;
        _direction = Point.Down;
        _behaviourPredictor = new HeroBehaviourPredictor(cells, this);
        Speed = HeroSpeed;
    }

    /// <summary>The level's object-creation callback, of the same shape as a creating object's.</summary>
    public delegate ObjectModel? CreatingAction(FieldObject fo, Point pos, bool instant, CreatingType type);

    public event Action<DamageType>? OnDamaged;

    public event Action<DamageType>? OnBounced;

    public event Action? OnBonusCollected;

    public event Action? OnLocked;

    /// <summary>Up, Right, Down, Left, RightUp, RightDown, LeftDown, LeftUp.</summary>
    public static IReadOnlyList<Point> Directions => MoveDirections;

    public override Point Direction => _direction;

    public Point LastMovementDirection => _lastMovementDirection;

    public override DamageType DamageType => IsShielded ? DamageType.HeroShielded : DamageType.Hero;

    public bool IsLockAnimating
    {
        get => _isLockAnimating;
        set
        {
            _isLockAnimating = value;
            if (!value)
            {
                Action? rescue = _onLockAnimated;
                _onLockAnimated = null;
                rescue?.Invoke();
            }
        }
    }

    /// <summary>Kept for the kinds the hero may create; the hero itself never calls it.</summary>
    internal CreatingAction? CreateAction => _createAction;

    public override bool IsHero() => true;

    /// <summary>Starts a move; false, changing nothing, when the hero is dead or cannot start that way.</summary>
    public bool TryMoveInDirection(Point direction)
    {
        if (!IsAlive || direction == Point.Zero || !CanStartMoveIn(direction))
        {
            return false;
        }

        _direction = direction;
        RaiseEventDirectionChanged(direction);
        _lastMovementDirection = direction;
        TargetPosition = (Position + (direction * SlideReach)).AsVector2;
        RaiseEventMovementChanged(true);

        // The move meets what lies in its line now, not what appears there later.
        FillObjectsInLine(direction, _allObjectInPath ??= new List<IObjectModel>());
        return true;
    }

    public List<Point> GetStartMovableDirections() => GetStartMoveDirections();

    public List<Point> GetPossibleMoveDirections(Point position) => PassableDirections(position);

    /// <summary>What to do once when the hero next comes to rest.</summary>
    public void SetOnStopCallback(Action? callback) => _stopCallback = callback;

    /// <summary>
    /// What to do once when the hero rests at the end of the current move, after every turn by an arrow,
    /// jump through a portal or bounce of that move; unlike the stop callback, nothing replaces it.
    /// </summary>
    public void AddOnRestCallback(Action callback) => _restCallbacks.Add(callback);

    public override void Process(float dt)
    {
        _tookDamageThisFrame = false;
        RunPendingShieldActivation();
        if (!IsMovementPaused)
        {
            base.Process(dt);
        }
    }

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state == LevelModel.State.ProcessFieldAction)
        {
            RunRestCallbacks();
            CountShieldDown();
        }
    }

    public override void OnEnter(IObjectModel enteringObject)
    {
        base.OnEnter(enteringObject);
        if (enteringObject.IsStopper(this, Point.Zero))
        {
            if (enteringObject.Id == FieldObjectId.BombBooster)
            {
                OnBonusCollected?.Invoke();
            }

            Stop(false);
        }

        if (enteringObject is ArrowModel arrow)
        {
            if (arrow.IsAlive)
            {
                TurnByArrow(arrow);
            }
        }
        else if (enteringObject.IsInteractable())
        {
            RaiseEventOnCollision();
        }
    }

    /// <summary>Other movers are stopped by the hero unless they do damage; water throwers are never stopped.</summary>
    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        enteringObject.Id != FieldObjectId.WaterThrower && enteringObject.DamageType == DamageType.None;

    /// <summary>Rescues a hero that cannot move, after the view's stuck animation when it plays one.</summary>
    public void ResolveLock(Point position)
    {
        OnLocked?.Invoke();
        if (IsLockAnimating)
        {
            _onLockAnimated = () => Relocate(position, RelocationType.RescueHero);
        }
        else
        {
            Relocate(position, RelocationType.RescueHero);
        }
    }

    /// <summary>At rest the hero's cell; moving, the end of the predicted slide.</summary>
    public Point GetCurrentPathEnd()
    {
        if (!IsMoving)
        {
            return Position;
        }

        List<Point> path = PredictCurrentMove().Path;
        return path.Count > 0 ? path[^1] : Position;
    }

    public List<Point> GetPossibleCellsByCurrentTurn() => IsMoving ? PredictCurrentMove().Path : new List<Point>();

    public List<IObjectModel> GetPossibleObjectsByCurrentTurn() =>
        IsMoving ? PredictCurrentMove().CollectedObjects : new List<IObjectModel>();

    /// <summary>One predicted path per direction the next move could take, from where this move ends.</summary>
    public List<List<Point>> GetPossiblePathsByNextTurn()
    {
        if (_predictionHolds == 0)
        {
            return PredictNextTurnPaths();
        }

        _heldNextTurnPaths ??= PredictNextTurnPaths();
        return _heldNextTurnPaths.ConvertAll(path => new List<Point>(path));
    }

    /// <summary>
    /// Until the matching release, predictions are worked out once and shared; the caller makes sure
    /// nothing on the field changes meanwhile.
    /// </summary>
    public void HoldPredictions() => _predictionHolds++;

    public void ReleasePredictions()
    {
        _predictionHolds--;
        if (_predictionHolds == 0)
        {
            _heldCurrentMove = null;
            _heldNextTurnPaths = null;
        }
    }

    protected override void Stop(bool stopHere)
    {
        if (IsMoving)
        {
            RaiseEventMovementChanged(false);
            _direction = Point.Down;
            RaiseEventDirectionChanged(Point.Down);
        }

        base.Stop(stopHere);
    }

    /// <summary>The field turn starts only once nothing moves, so the move is over and the hero rests.</summary>
    private void RunRestCallbacks()
    {
        if (_restCallbacks.Count == 0)
        {
            return;
        }

        Action[] callbacks = _restCallbacks.ToArray();
        _restCallbacks.Clear();
        foreach (Action callback in callbacks)
        {
            callback();
        }
    }

    protected override void OnStop()
    {
        // Cleared before it runs: a callback that sets a new one keeps it.
        Action? callback = _stopCallback;
        _stopCallback = null;
        callback?.Invoke();
    }

    protected override void GetIntersectsObjects(ModelCollider collider, List<IObjectModel> touched)
    {
        foreach (IObjectModel o in Cells.GetDynamicObjects())
        {
            if (o.GetCollider().IsIntersects(collider))
            {
                touched.Add(o);
            }
        }

        if (_allObjectInPath == null)
        {
            return;
        }

        foreach (IObjectModel o in _allObjectInPath)
        {
            if (!ReferenceEquals(o.GetCollider(), collider) && o.GetCollider().IsIntersects(collider))
            {
                touched.Add(o);
            }
        }
    }

    /// <summary>The walk of the move under way, the caller's own: a held walk is handed out as a copy.</summary>
    private HeroBehaviourPredictor.PathResult PredictCurrentMove()
    {
        if (_predictionHolds == 0)
        {
            return PredictMove();
        }

        _heldCurrentMove ??= PredictMove();
        var copy = new HeroBehaviourPredictor.PathResult();
        copy.Path.AddRange(_heldCurrentMove.Path);
        copy.CollectedObjects.AddRange(_heldCurrentMove.CollectedObjects);
        return copy;
    }

    private HeroBehaviourPredictor.PathResult PredictMove() => _behaviourPredictor.PredictPath(Position, Direction, _ => false);

    /// <summary>
    /// The walk of the move under way written into the caller's lists, which are emptied first and stay
    /// empty at rest: <see cref="GetPossibleCellsByCurrentTurn"/> and <see cref="GetPossibleObjectsByCurrentTurn"/> without new lists.
    /// </summary>
    internal void PredictCurrentMove(List<Point> path, List<IObjectModel> collected)
    {
        if (IsMoving)
        {
            _behaviourPredictor.PredictPath(Position, Direction, null, null, path, collected);
            return;
        }

        path.Clear();
        collected.Clear();
    }

    /// <summary>
    /// <see cref="GetPossiblePathsByNextTurn"/>'s paths in lists the hero keeps: read them at once, the
    /// next call refills them.
    /// </summary>
    internal List<List<Point>> PredictNextTurnPathsKept()
    {
        Point start = Position;
        PredictCurrentMove(_advance, _advanceCollected);
        if (_advance.Count > 0)
        {
            start = _advance[^1];
        }

        _nextDirections.Clear();
        AddPassableDirections(start, _nextDirections);
        _nextPaths.Clear();
        using HeroBehaviourPredictor.Batch batch = _behaviourPredictor.BeginBatch();
        for (int i = 0; i < _nextDirections.Count; i++)
        {
            if (i == _nextPathLists.Count)
            {
                _nextPathLists.Add(new List<Point>());
            }

            // The tiles of the current path will have flipped by then and may hide blockers.
            List<Point> path = _nextPathLists[i];
            _behaviourPredictor.PredictPath(start, _nextDirections[i], null, _advance, path, _nextCollected);
            _nextPaths.Add(path);
        }

        return _nextPaths;
    }

    /// <summary>The objects in the hero's cell and the cells of the line ahead, cell by cell; the dead ones only if tiles.</summary>
    private void FillObjectsInLine(Point direction, List<IObjectModel> into)
    {
        into.Clear();
        Point p = Position;
        do
        {
            _lineCell.Clear();
            Cells.AddObjectsInCell(p, _lineCell);
            foreach (IObjectModel o in _lineCell)
            {
                if (o.IsAlive || o.IsCell())
                {
                    into.Add(o);
                }
            }

            p += direction;
        }
        while (direction != Point.Zero && Cells.IsExists(p));
    }

    private List<List<Point>> PredictNextTurnPaths() => PredictNextTurnPathsKept().ConvertAll(path => new List<Point>(path));

    private void TurnByArrow(ArrowModel arrow)
    {
        if (!IsMoving)
        {
            // Placed onto the arrow: it sends the hero on at once.
            TryMoveInDirection(arrow.Direction);
        }
        else if (arrow.Direction != Direction)
        {
            Stop(false);
            Point turn = arrow.Direction;
            _stopCallback = () => TryMoveInDirection(turn);
        }
    }
}
