using Zor.Extensions;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// How a field object chooses cells to land on and targets to hit. Every draw goes through the level's
/// <see cref="IRandom.Range"/>, at most once per choice, and every list keeps the order in which it was
/// built, so a seed and the same field give the same cells. A placement with no cell to choose from
/// answers <see cref="Point.Default"/>, not supporting, without drawing.
/// </summary>
public class ObjectRandom : IObjectRandom
{
    public ObjectRandom(ICells cells)
    {
        Cells = cells ?? throw new ArgumentNullException(nameof(cells));
    }

    /// <summary>The level as objects see it.</summary>
    protected ICells Cells { get; }

    /// <summary>The player lags behind the plan and the turn still has support to spend.</summary>
    protected bool IsPlayerUnderperforming => Cells.Random.IsDropSupportRequired;

    /// <summary>The damage groups, tried in order; empty for objects that pick no targets.</summary>
    protected virtual IEnumerable<IObjectModel> FirstDamageGroup => new List<IObjectModel>();

    protected virtual IEnumerable<IObjectModel> SecondDamageGroup => new List<IObjectModel>();

    protected virtual IEnumerable<IObjectModel> ThirdDamageGroup => new List<IObjectModel>();

    protected virtual IEnumerable<IObjectModel> FourthDamageGroup => new List<IObjectModel>();

    protected virtual IEnumerable<IObjectModel> FifthDamageGroup => new List<IObjectModel>();

    public RandomResult GetPointToSpawn(FieldObjectId targetId, Point spawnerPoint, RandomType? forceRandom = null, List<Point>? possiblePoints = null) =>
        Cells.WithQueriesHeld(() => ChoosePointToSpawn(targetId, spawnerPoint, forceRandom, possiblePoints));

    public RandomResult GetPointToRelocate(FieldObjectId targetId, float minLateness, RandomType? forceRandom = null, List<Point>? possiblePoints = null) =>
        Cells.WithQueriesHeld(() => ChoosePointToRelocate(targetId, minLateness, forceRandom, possiblePoints));

    private RandomResult ChoosePointToSpawn(FieldObjectId targetId, Point spawnerPoint, RandomType? forceRandom, List<Point>? possiblePoints)
    {
        RandomType kind = forceRandom ?? (IsPlayerUnderperforming ? RandomType.Alternative : RandomType.Normal);
        return kind == RandomType.Alternative
            ? GetAccessiblePointByNextTurn(possiblePoints, Cells, targetId)
            : GetEmptyPointPriorToIncaccessibleFromSpawner(possiblePoints, Cells, targetId, spawnerPoint);
    }

    private RandomResult ChoosePointToRelocate(FieldObjectId targetId, float minLateness, RandomType? forceRandom, List<Point>? possiblePoints)
    {
        bool supporting = forceRandom switch
        {
            RandomType.Alternative => true,
            RandomType.Normal => false,
            _ => IsPlayerUnderperforming && !(minLateness > 0 && Cells.Random.ProgressionLateness > minLateness),
        };
        return supporting
            ? GetAccessiblePointByNextTurn(possiblePoints, Cells, targetId)
            : GetEmptyPointPriorToInaccessibleByHero(possiblePoints, Cells, targetId);
    }

    public Point GetEmptyNeighbourIfPossible(Point pos)
    {
        List<Point> streams = Cells.ObjectsById(FieldObjectId.WaterStream).Select(stream => stream.Position).ToList();
        List<Point> free = Cells.GetEmptyCells().Where(p => p != pos && !streams.Contains(p)).ToList();
        return free.Count > 0 ? Pick(free, Cells) : pos;
    }

    /// <summary>How eagerly the object is hit; a negative priority is never chosen.</summary>
    public virtual int GetObjectPriority(IObjectModel obj) => 0;

    public virtual bool IsTarget(IObjectModel objectModel) => false;

    public IObjectModel? SelectObjectByPriority(IEnumerable<IObjectModel> objects) =>
        objects
            .Select(o => (Object: o, Priority: GetObjectPriority(o)))
            .Where(entry => entry.Priority >= 0)
            .OrderByDescending(entry => entry.Priority)
            .Select(entry => entry.Object)
            .FirstOrDefault();

    /// <summary>
    /// The damage ladder: the first group at random; then the second and third groups out of the
    /// hero's reach before those within it; the fourth group; tiles of interest, out of reach first;
    /// the fifth group; finally any tile of an empty cell. A step whose list is not empty is final.
    /// </summary>
    public virtual IObjectModel? DamageObjectByPriority(ICollection<IObjectModel> except)
    {
        ArgumentNullException.ThrowIfNull(except);
        foreach (IObjectModel targeted in Cells.GetAllTargetedObjects())
        {
            if (!except.Contains(targeted))
            {
                except.Add(targeted);
            }
        }

        List<IObjectModel> first = FirstDamageGroup.Except(except).ToList();
        List<IObjectModel> second = SecondDamageGroup.Except(except).ToList();
        List<IObjectModel> third = ThirdDamageGroup.Except(except).ToList();
        List<IObjectModel> fourth = FourthDamageGroup.Except(except).ToList();
        List<IObjectModel> fifth = FifthDamageGroup.Except(except).ToList();
        if (first.Count > 0)
        {
            return Pick(first, Cells);
        }

        List<Point> reachable = Cells.GetPossibleCellsByNextHeroTurn();
        bool InReach(IObjectModel o) => reachable.Contains(o.Position);
        foreach (List<IObjectModel> step in new[]
        {
            second.Where(o => !InReach(o)).ToList(),
            third.Where(o => !InReach(o)).ToList(),
            second.Where(InReach).ToList(),
            third.Where(InReach).ToList(),
            fourth,
        })
        {
            if (step.Count > 0)
            {
                return SelectObjectByPriority(step);
            }
        }

        List<IObjectModel> interest = Cells.GetInterestCells().Where(HoldsHittableObject).Except(except).ToList();
        List<IObjectModel> interestOutOfReach = interest.Where(tile => !InReach(tile)).ToList();
        if (interestOutOfReach.Count > 0)
        {
            return Pick(interestOutOfReach, Cells);
        }

        List<IObjectModel> interestInReach = interest.Where(InReach).ToList();
        if (interestInReach.Count > 0)
        {
            return Pick(interestInReach, Cells);
        }

        if (fifth.Count > 0)
        {
            return SelectObjectByPriority(fifth);
        }

        return AnyEmptyTile(except);
    }

    /// <summary>
    /// Supporting placement: a cell on the hero's most profitable next path, away from where the hero
    /// stops now, so the player collects what lands there. Falls back to cells the hero cannot reach next.
    /// </summary>
    protected static RandomResult GetAccessiblePointByNextTurn(List<Point>? possiblePoints, ICells cells, FieldObjectId targetId)
    {
        List<Point> candidates = possiblePoints ?? cells.GetPossibleToObjectCells(targetId);
        if (candidates.Count == 0)
        {
            return Nowhere();
        }

        Point pathEnd = cells.GetHeroPathEnd();
        List<Point> near = SafeCells(candidates, cells)
            .Except(pathEnd.Neighbours)
            .Where(p => p != pathEnd)
            .Select(p => ShiftBack(p, cells))
            .ToList();
        if (near.Count == 0)
        {
            return new RandomResult(Pick(candidates, cells), false);
        }

        List<Point> profitablePath = cells.GetProfitablePathByNextHeroTurn();
        List<Point> supporting = near.Where(profitablePath.Contains).ToList();
        if (supporting.Count > 0)
        {
            return new RandomResult(Pick(supporting.Select(p => ShiftBack(p, cells)).ToList(), cells), true);
        }

        List<Point> unreachable = near.Except(cells.GetPossibleCellsByNextHeroTurn()).ToList();
        return new RandomResult(Pick(unreachable.Count > 0 ? unreachable : near, cells), false);
    }

    /// <summary>
    /// Spawn placement: prefers cells off the spawner's lines that lie on a road or hide nothing of
    /// interest, so what a spawner drops is not picked up by the same straight slide.
    /// </summary>
    protected static RandomResult GetEmptyPointPriorToIncaccessibleFromSpawner(
        List<Point>? possiblePoints, ICells cells, FieldObjectId targetId, Point spawnerPoint)
    {
        List<Point> safe = SafeCells(possiblePoints ?? cells.GetPossibleToObjectCells(targetId), cells)
            .Select(p => ShiftForward(p, cells))
            .ToList();
        if (safe.Count == 0)
        {
            return Nowhere();
        }

        List<Point> onLine = safe.Where(p => p.IsOnLine(spawnerPoint)).ToList();
        List<Point> offLine = safe.Except(onLine).ToList();
        List<Point> preferred = offLine.Where(p => cells.IsRoad(p) || !IsInterestTile(p, cells)).ToList();
        Point chosen = preferred.Count > 0 ? Pick(preferred, cells)
            : offLine.Count > 0 ? Pick(offLine, cells)
            : Pick(onLine, cells);
        return new RandomResult(ShiftBack(chosen, cells), false);
    }

    /// <summary>Relocation placement: prefers cells the hero cannot reach on its next move.</summary>
    protected static RandomResult GetEmptyPointPriorToInaccessibleByHero(List<Point>? possiblePoints, ICells cells, FieldObjectId targetId)
    {
        List<Point> safe = SafeCells(possiblePoints ?? cells.GetPossibleToObjectCells(targetId), cells)
            .Select(p => ShiftForward(p, cells))
            .ToList();
        if (safe.Count == 0)
        {
            return Nowhere();
        }

        List<Point> far = safe.Except(cells.GetPossibleCellsByNextHeroTurn()).ToList();
        return new RandomResult(ShiftBack(Pick(far.Count > 0 ? far : safe, cells), cells), false);
    }

    /// <summary>A road cell moves what it carries: an object put just behind a free road cell rides onto it.</summary>
    protected static Point ShiftForward(Point p, ICells cells) => Shift(p, cells, cells.GetNextRoadCell);

    protected static Point ShiftBack(Point p, ICells cells) => Shift(p, cells, cells.GetPreviousRoadCell);

    private static Point Shift(Point p, ICells cells, Func<Point, Point> neighbourOnRoad)
    {
        if (!cells.IsRoad(p))
        {
            return p;
        }

        Point n = neighbourOnRoad(p);
        return cells.IsCellEmpty(n) && cells.HasRoadCell(n) ? n : p;
    }

    /// <summary>Cells no water thrower can reach.</summary>
    private static IEnumerable<Point> SafeCells(List<Point> candidates, ICells cells) =>
        candidates.Where(p => !cells.IsDangerous(p));

    private static bool IsInterestTile(Point p, ICells cells) => cells.GetCell(p) is IDisplayingObject { IsInterest: true };

    private static RandomResult Nowhere() => new(Point.Default, false);

    private static T Pick<T>(List<T> list, ICells cells) => list.Random(cells.Random.Range);

    /// <summary>Tiles of interest count when something alive and hittable stands in their cell; arrows do not.</summary>
    private bool HoldsHittableObject(IObjectModel tile) =>
        Cells.GetObjectsInCell(tile.Position).Any(o => o.IsAlive && o.IsInteractable() && o.Id != FieldObjectId.Arrow);

    /// <summary>
    /// The last rung: a random tile of an empty cell, or nothing when no cell is empty. Tiles already
    /// in except are left out too, so targets picked one after another never repeat.
    /// </summary>
    private IObjectModel? AnyEmptyTile(ICollection<IObjectModel> except)
    {
        List<Point> empty = Cells.GetEmptyCells().Where(p => Cells.GetCell(p) is not { } tile || !except.Contains(tile)).ToList();
        if (empty.Count == 0)
        {
            return null;
        }

        List<IObjectModel> aliveTiles = Cells.GetAliveCells().Except(except).ToList();
        return aliveTiles.Count > 0 ? Pick(aliveTiles, Cells) : Cells.GetCell(Pick(empty, Cells));
    }
}
