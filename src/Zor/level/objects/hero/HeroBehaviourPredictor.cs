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

    /// <summary>Each cell's objects, read once per prediction: nothing on the field changes while a walk is thought through.</summary>
    private readonly Dictionary<Point, List<IObjectModel>> _objectsByCell = new();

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
        _objectsByCell.Clear();
        return Walk(position, direction, cellWillFlipped);
    }

    /// <summary>The paths of the walks from one start in each of the directions, in their order.</summary>
    public List<List<Point>> PredictPaths(Point start, List<Point> directions, Predicate<Point> cellWillFlipped)
    {
        _objectsByCell.Clear();
        var paths = new List<List<Point>>(directions.Count);
        foreach (Point direction in directions)
        {
            paths.Add(Walk(start, direction, cellWillFlipped).Path);
        }

        return paths;
    }

    /// <summary>One step; the objects of a cell count as collected when the walk leaves it.</summary>
    public StepResult PredictStepResult(Point point, Point direction, Predicate<IObjectModel> isCollected, Predicate<Point> cellWillFlipped)
    {
        _objectsByCell.Clear();
        var got = new List<IObjectModel>();
        bool endOfPath = Step(ref point, ref direction, got, isCollected, cellWillFlipped);
        return new StepResult(point, direction, endOfPath, got);
    }

    public bool IsStopper(IObjectModel obj, Point direction, Predicate<IObjectModel> isCollected)
    {
        if (obj.IsStopper(Hero, direction))
        {
            return true;
        }

        if (obj.Id.IsLockedBox() && obj.IsAlive && obj is IActiveObject lockedBox)
        {
            IObjectModel? key = (obj as ObjectModel)?.LinkObject;
            return lockedBox.IsActive || (key != null && isCollected(key));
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

    private PathResult Walk(Point position, Point direction, Predicate<Point> cellWillFlipped)
    {
        var result = new PathResult();
        List<IObjectModel> collected = result.CollectedObjects;
        Predicate<IObjectModel> isCollected = collected.Contains;
        while (true)
        {
            // A step adds what it collects only after its own stopper test, so that test sees the earlier steps' objects.
            bool endOfPath = Step(ref position, ref direction, collected, isCollected, cellWillFlipped);
            if (result.Path.Contains(position))
            {
                return result;
            }

            result.Path.Add(position);
            if (endOfPath)
            {
                return result;
            }
        }
    }

    /// <summary>
    /// Moves point and direction by one step and adds what the cell left behind gives to got; true when
    /// the walk ends there.
    /// </summary>
    private bool Step(ref Point point, ref Point direction, List<IObjectModel> got, Predicate<IObjectModel> isCollected, Predicate<Point> cellWillFlipped)
    {
        Point next = point + direction;
        if ((!Cells.IsExists(next) && !Cells.WillHaveRoadCellNextTurn(next)) || Cells.IsFenceExists(point, direction))
        {
            return true;
        }

        if (cellWillFlipped(next))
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
            if (!IsActivePortal(o) && IsStopper(o, direction, isCollected))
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
            objs = Cells.GetObjectsInCell(cell);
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
