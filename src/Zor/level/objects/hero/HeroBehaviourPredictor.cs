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
        Predicate<IObjectModel> isCollected = result.CollectedObjects.Contains;
        while (true)
        {
            StepResult step = PredictStepResult(position, direction, isCollected, cellWillFlipped);
            position = step.Position;
            direction = step.Direction;
            bool repeated = result.Path.Contains(position);
            result.CollectedObjects.AddRange(step.CollectedObjects);
            if (repeated)
            {
                return result;
            }

            result.Path.Add(position);
            if (step.EndOfPath)
            {
                return result;
            }
        }
    }

    /// <summary>One step; the objects of a cell count as collected when the walk leaves it.</summary>
    public StepResult PredictStepResult(Point point, Point direction, Predicate<IObjectModel> isCollected, Predicate<Point> cellWillFlipped)
    {
        Point next = point + direction;
        if ((!Cells.IsExists(next) && !Cells.WillHaveRoadCellNextTurn(next)) || Cells.IsFenceExists(point, direction))
        {
            return new StepResult(point, direction, true);
        }

        if (cellWillFlipped(next))
        {
            // What stands there now will be gone; what the tile hides will be out.
            bool hiddenBlocker = Cells.GetObjectsUnderCell(next).Any(id => IsBlocker(id, next));
            return new StepResult(hiddenBlocker ? point : next, direction, false);
        }

        List<IObjectModel> objs = Cells.GetObjectsInCell(next);
        if (objs.Any(o => o.IsBlocker(Hero, direction)))
        {
            return new StepResult(point, direction, true);
        }

        // A linked portal stops the hero only to send it on, so the portal rule below decides its cell.
        if (objs.Any(o => !IsActivePortal(o) && IsStopper(o, direction, isCollected)))
        {
            return new StepResult(next, direction, true);
        }

        List<IObjectModel> got = Cells.GetObjectsInCell(point).Where(o => IsCollectable(o, direction)).ToList();
        if (objs.OfType<ArrowModel>().FirstOrDefault() is { IsAlive: true } arrow)
        {
            return new StepResult(next, arrow.Direction, false, got);
        }

        if (objs.OfType<PortalModel>().FirstOrDefault() is { } portal && IsActivePortal(portal))
        {
            // With no direction the next step stays in the partner's cell and ends the walk.
            return new StepResult(portal.PointByTeleport, Point.Zero, false, got);
        }

        return new StepResult(next, direction, false, got);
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

    private static bool IsActivePortal(IObjectModel obj) => obj is PortalModel { IsAlive: true, IsActive: true };
}
