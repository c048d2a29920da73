using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// Walks a move of the hero in thought, cell by cell, without changing anything: which cells it passes,
/// where it comes to rest and what it collects. It follows the slide's stopping rules by object kind and
/// state; under a tile that will flip it goes by the ids hidden there.
/// </summary>
public partial class HeroBehaviourPredictor
{
    private static readonly HashSet<FieldObjectId> CollectableIds = new()
    {
        FieldObjectId.Simple,
        FieldObjectId.JumpMovable,
        FieldObjectId.Coin,
        FieldObjectId.Grass,
        FieldObjectId.ShootToBossBomber,
        FieldObjectId.ShootToBossFire,
        FieldObjectId.SmallMovable,
    };

    private static readonly HashSet<FieldObjectId> HiddenBlockerIds = new()
    {
        FieldObjectId.ChestRed,
        FieldObjectId.ChestGreen,
        FieldObjectId.ChestOrange,
        FieldObjectId.ChestBlue,
        FieldObjectId.ChestViolet,
        FieldObjectId.LockedBoxRed,
        FieldObjectId.LockedBoxGreen,
        FieldObjectId.LockedBoxOrange,
        FieldObjectId.LockedBoxBlue,
        FieldObjectId.LockedBoxViolet,
        FieldObjectId.SolidObstacle,
        FieldObjectId.TurnBasedObstacle,
        FieldObjectId.MovableObstacle,
        FieldObjectId.Ice,
    };

    /// <summary>
    /// Each cell's objects, read once per prediction: nothing on the field changes while a walk is
    /// thought through. Room for every cell of the largest field, so it does not grow while played.
    /// </summary>
    private readonly Dictionary<Point, List<IObjectModel>> _objectsByCell = new(Field.MaxFieldSize * Field.MaxFieldSize);

    /// <summary>The lists the cells' objects are read into, kept from one prediction to the next.</summary>
    private readonly List<List<IObjectModel>> _cellLists = new();
    private int _cellListsUsed;

    /// <summary>A prediction asked for while one is under way (a stopper asking for the hero's path) shares its cells.</summary>
    private int _predictionDepth;

    public HeroBehaviourPredictor(ICells cells, IObjectModel hero)
    {
        Cells = cells ?? throw new ArgumentNullException(nameof(cells));
        Hero = hero ?? throw new ArgumentNullException(nameof(hero));
    }

    public ICells Cells { get; }

    public IObjectModel Hero { get; }

    /// <summary>The walk of one move; each cell at most once, so the walk always ends.</summary>
    public PathResult PredictPath(Point position, Point direction, Predicate<Point> cellWillFlipped)
    {
        var result = new PathResult();
        PredictPath(position, direction, cellWillFlipped, null, result.Path, result.CollectedObjects);
        return result;
    }

    /// <summary>
    /// The walk of one move written into the caller's lists, which it empties first; the cells in
    /// flipping (when given) are the ones that will have flipped, else cellWillFlipped tells them.
    /// </summary>
    public void PredictPath(Point position, Point direction, Predicate<Point>? cellWillFlipped, List<Point>? flipping, List<Point> path, List<IObjectModel> collected)
    {
        path.Clear();
        collected.Clear();
        BeginPrediction();
        try
        {
            Walk(position, direction, cellWillFlipped, flipping, path, collected);
        }
        finally
        {
            _predictionDepth--;
        }
    }

    /// <summary>The paths of the walks from one start in each of the directions, in their order.</summary>
    public List<List<Point>> PredictPaths(Point start, List<Point> directions, Predicate<Point> cellWillFlipped)
    {
        var paths = new List<List<Point>>(directions.Count);
        var collected = new List<IObjectModel>();
        BeginPrediction();
        try
        {
            foreach (Point direction in directions)
            {
                var path = new List<Point>();
                collected.Clear();
                Walk(start, direction, cellWillFlipped, null, path, collected);
                paths.Add(path);
            }
        }
        finally
        {
            _predictionDepth--;
        }

        return paths;
    }

    /// <summary>One step; the objects of a cell count as collected when the walk leaves it.</summary>
    public StepResult PredictStepResult(Point point, Point direction, Predicate<IObjectModel> isCollected, Predicate<Point> cellWillFlipped)
    {
        var got = new List<IObjectModel>();
        BeginPrediction();
        try
        {
            bool endOfPath = Step(ref point, ref direction, got, isCollected, cellWillFlipped, null);
            return new StepResult(point, direction, endOfPath, got);
        }
        finally
        {
            _predictionDepth--;
        }
    }

    public bool IsStopper(IObjectModel obj, Point direction, Predicate<IObjectModel> isCollected) =>
        IsStopper(obj, direction, isCollected, null);

    /// <summary>What the walk has collected so far is told by isCollected or, without one, is the list collected.</summary>
    private bool IsStopper(IObjectModel obj, Point direction, Predicate<IObjectModel>? isCollected, List<IObjectModel>? collected)
    {
        if (obj.IsStopper(Hero, direction))
        {
            return true;
        }

        if (obj.Id.IsLockedBox() && obj.IsAlive && obj is IActiveObject lockedBox)
        {
            IObjectModel? key = (obj as ObjectModel)?.LinkObject;
            return lockedBox.IsActive || (key != null && (isCollected != null ? isCollected(key) : collected!.Contains(key)));
        }

        return obj.Id == FieldObjectId.FireSpawner && obj is IActiveObject { IsActive: true };
    }

    public bool IsCollectable(IObjectModel obj, Point direction) =>
        CollectableIds.Contains(obj.Id) || (obj.Id == FieldObjectId.StaticWithShield && !obj.IsBlocker(Hero, direction));

    /// <summary>Whether an object of the id, released under a flipping tile at pos, will stand in the way.</summary>
    public bool IsBlocker(FieldObjectId id, Point pos)
    {
        if (HiddenBlockerIds.Contains(id))
        {
            return true;
        }

        if (id != FieldObjectId.FireSpawner)
        {
            return false;
        }

        return Cells.GetObjectsInCellById(pos, FieldObjectId.FireSpawner).Any(o => o is IActiveObject { IsActive: true })
            || Cells.GetCellsOnHeroPath().Contains(pos);
    }

    /// <summary>
    /// Until disposed, the predictions asked for share the cells they read, as the walks of one start
    /// in several directions do; nothing on the field may change meanwhile.
    /// </summary>
    public Batch BeginBatch()
    {
        BeginPrediction();
        return new Batch(this);
    }

    /// <summary>Starts a prediction; the outermost one reads the cells afresh.</summary>
    private void BeginPrediction()
    {
        if (_predictionDepth++ == 0)
        {
            _objectsByCell.Clear();
            _cellListsUsed = 0;
        }
    }

    public readonly ref struct Batch
    {
        private readonly HeroBehaviourPredictor _predictor;

        public Batch(HeroBehaviourPredictor predictor) => _predictor = predictor;

        public void Dispose() => _predictor._predictionDepth--;
    }

    private void Walk(Point position, Point direction, Predicate<Point>? cellWillFlipped, List<Point>? flipping, List<Point> path, List<IObjectModel> collected)
    {
        while (true)
        {
            // A step adds what it collects only after its own stopper test, so that test sees the earlier steps' objects.
            bool endOfPath = Step(ref position, ref direction, collected, null, cellWillFlipped, flipping);
            if (path.Contains(position))
            {
                return;
            }

            path.Add(position);
            if (endOfPath)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Moves point and direction by one step and adds what the cell left behind gives to got; true when
    /// the walk ends there. Without isCollected, what got holds counts as collected.
    /// </summary>
    private bool Step(ref Point point, ref Point direction, List<IObjectModel> got, Predicate<IObjectModel>? isCollected, Predicate<Point>? cellWillFlipped, List<Point>? flipping)
    {
        Point next = point + direction;
        if ((!Cells.IsExists(next) && !Cells.WillHaveRoadCellNextTurn(next)) || Cells.IsFenceExists(point, direction))
        {
            return true;
        }

        if (flipping != null ? flipping.Contains(next) : cellWillFlipped != null && cellWillFlipped(next))
        {
            // What stands there now will be gone; what the tile hides will be out.
            if (!HidesBlocker(next))
            {
                point = next;
            }

            return false;
        }

        List<IObjectModel> objs = ObjectsIn(next);
        foreach (IObjectModel o in objs)
        {
            if (o.IsBlocker(Hero, direction))
            {
                return true;
            }
        }

        // A linked portal stops the hero only to send it on, so the portal rule below decides its cell.
        foreach (IObjectModel o in objs)
        {
            if (!IsActivePortal(o) && IsStopper(o, direction, isCollected, got))
            {
                point = next;
                return true;
            }
        }

        foreach (IObjectModel o in ObjectsIn(point))
        {
            if (IsCollectable(o, direction))
            {
                got.Add(o);
            }
        }

        if (First<ArrowModel>(objs) is { IsAlive: true } arrow)
        {
            point = next;
            direction = arrow.Direction;
            return false;
        }

        if (First<PortalModel>(objs) is { } portal && IsActivePortal(portal))
        {
            // With no direction the next step stays in the partner's cell and ends the walk.
            point = portal.PointByTeleport;
            direction = Point.Zero;
            return false;
        }

        point = next;
        return false;
    }

    private List<IObjectModel> ObjectsIn(Point cell)
    {
        if (!_objectsByCell.TryGetValue(cell, out List<IObjectModel>? objs))
        {
            if (_cellListsUsed == _cellLists.Count)
            {
                _cellLists.Add(new List<IObjectModel>());
            }

            objs = _cellLists[_cellListsUsed++];
            objs.Clear();
            Cells.AddObjectsInCell(cell, objs);
            _objectsByCell[cell] = objs;
        }

        return objs;
    }

    private bool HidesBlocker(Point cell)
    {
        foreach (FieldObjectId id in Cells.GetObjectsUnderCell(cell))
        {
            if (IsBlocker(id, cell))
            {
                return true;
            }
        }

        return false;
    }

    private static T? First<T>(List<IObjectModel> objs)
        where T : class
    {
        foreach (IObjectModel o in objs)
        {
            if (o is T found)
            {
                return found;
            }
        }

        return null;
    }

    private static bool IsActivePortal(IObjectModel obj) => obj is PortalModel { IsAlive: true, IsActive: true };
}
