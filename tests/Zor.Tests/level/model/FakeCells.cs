using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Model;

/// <summary>
/// A small level as objects see it, for rules tested before the level model exists: field cells with
/// tiles, objects standing in them, the hero's predicted paths, water-thrower danger and roads.
/// Members the level rules never ask for throw.
/// </summary>
internal sealed class FakeCells : ICells
{
    private readonly List<Point> _cells = new();
    private readonly List<IObjectModel> _objects = new();

    public FakeCells(IRandom random, params Point[] cells)
    {
        Random = random;
        foreach (Point cell in cells)
        {
            AddCell(cell);
        }
    }

    /// <summary>A rows x columns field with a tile on every cell.</summary>
    public static FakeCells Grid(IRandom random, int rows, int columns) =>
        new(random, Enumerable.Range(0, rows * columns).Select(i => new Point(i / columns, i % columns)).ToArray());

    public IRandom Random { get; }

    public Point HeroPathEnd { get; set; } = Point.Default;

    public List<Point> NextTurnCells { get; set; } = new();

    public List<Point> ProfitablePath { get; set; } = new();

    public HashSet<Point> Dangerous { get; } = new();

    /// <summary>Roads as rings of points.</summary>
    public List<List<Point>> Roads { get; } = new();

    /// <summary>Where road-cell objects stand now; these positions are part of the field too.</summary>
    public List<Point> RoadCells { get; } = new();

    public List<IObjectModel> Targeted { get; } = new();

    public int TurnCounter => 0;

    public int RequiredGoalsToCollect => 0;

    public FakeObject AddCell(Point cell)
    {
        _cells.Add(cell);
        return Add(FieldObjectId.Cell, cell);
    }

    public FakeObject Add(FieldObjectId id, Point at)
    {
        var added = new FakeObject(id, at);
        _objects.Add(added);
        return added;
    }

    public FakeObject Tile(Point at) => (FakeObject)GetCell(at)!;

    /// <summary>A ring road over the points, with road-cell objects standing on some of them.</summary>
    public void AddRoad(Point[] points, params Point[] roadCells)
    {
        Roads.Add(points.ToList());
        foreach (Point at in roadCells)
        {
            RoadCells.Add(at);
            Add(FieldObjectId.RoadCell, at);
        }
    }

    /// <summary>Puts an object of the id on every cell, so no cell is free.</summary>
    public void Fill(FieldObjectId id)
    {
        foreach (Point cell in _cells.Concat(RoadCells).ToList())
        {
            Add(id, cell);
        }
    }

    public bool IsExists(Point cellPos) => _cells.Contains(cellPos) || RoadCells.Contains(cellPos);

    public List<IObjectModel> GetObjectsInCell(Point cellPos) =>
        IsExists(cellPos) ? _objects.Where(o => o.IsInCell(cellPos)).ToList() : new List<IObjectModel>();

    public List<IObjectModel> GetObjectsInCellById(Point cellPos, FieldObjectId id) =>
        GetObjectsInCell(cellPos).Where(o => o.Id == id).ToList();

    public List<IObjectModel> GetObjectsById(FieldObjectId id) => ObjectsById(id);

    public List<IObjectModel> ObjectsById(FieldObjectId id) => _objects.Where(o => o.IsAlive && o.Id == id).ToList();

    public List<IObjectModel> ObjectsByIds(FieldObjectId[] ids) => ids.SelectMany(ObjectsById).ToList();

    public List<IObjectModel> GetAllObjects() => _objects.Where(o => o.IsAlive).ToList();

    public IObjectModel? GetCell(Point point) => _objects.FirstOrDefault(o => o.IsCell() && o.IsInCell(point));

    public List<Point> GetPossibleCellsByNextHeroTurn() => new(NextTurnCells);

    public List<Point> GetProfitablePathByNextHeroTurn() => ProfitablePath;

    public Point GetHeroPathEnd() => HeroPathEnd;

    public List<Point> GetEmptyCells() =>
        _cells.Where(cell => GetCell(cell) is not FakeObject { IsVisible: false } && !HasStandingObject(cell))
            .Concat(RoadCells.Where(cell => !_objects.Any(o => Stands(o, cell) && o.Id != FieldObjectId.RoadCell)))
            .ToList();

    public List<Point> GetPossibleToObjectCells(FieldObjectId id) =>
        _cells.Concat(RoadCells).Where(cell => IsCellEmpty(cell) || CanStack(cell, id)).ToList();

    public bool IsCellEmpty(Point position) => !GetObjectsInCell(position).Any(o => !o.IsCell() && o.IsInteractable());

    public List<IObjectModel> GetInterestCells() =>
        _objects.Where(o => o.IsAlive && o is IDisplayingObject { IsInterest: true }).ToList();

    public List<IObjectModel> GetAliveCells() =>
        GetEmptyCells().Select(GetCell).OfType<IObjectModel>().ToList();

    public bool IsRoad(Point position) => Roads.Any(road => road.Contains(position));

    public bool HasRoadCell(Point position) => RoadCells.Contains(position);

    public Point GetNextRoadCell(Point p) => Step(p, +1);

    public Point GetPreviousRoadCell(Point p) => Step(p, -1);

    public bool IsDangerous(Point position) => Dangerous.Contains(position);

    public void MarkAsTarget(IObjectModel model) => Targeted.Add(model);

    public List<IObjectModel> GetAllTargetedObjects() => Targeted;

    public List<IObjectModel> GetObjectsInArea(ModelCollider area) => throw new NotSupportedException();

    public List<IObjectModel> GetObjectsInCells(Point oldCell, Point newCell) => throw new NotSupportedException();

    public List<IObjectModel> GetObjectsInLine(Point start, Point direction) => throw new NotSupportedException();

    public List<IObjectModel?> GetCellsInLine(Point start, Point direction) => throw new NotSupportedException();

    public List<IObjectModel> GetDynamicObjects() => throw new NotSupportedException();

    public IObjectModel GetHero() => throw new NotSupportedException();

    public IObjectModel? GetBoss() => throw new NotSupportedException();

    public List<Point> GetCellsOnHeroPath() => throw new NotSupportedException();

    public bool WillHaveRoadCellNextTurn(Point p) => throw new NotSupportedException();

    public List<Point> GetAllCells() => throw new NotSupportedException();

    public List<IObjectModel> GetGoalObjects() => throw new NotSupportedException();

    public List<FieldObjectId> GetObjectsUnderCell(Point point) => throw new NotSupportedException();

    public void OnGameBroken(string errorMessage, IObjectModel sender) => throw new NotSupportedException();

    public void GiftBooster(BoosterType type) => throw new NotSupportedException();

    public void PortalBoosterCollected() => throw new NotSupportedException();

    public void OnTotemCollected(FieldObjectId objectId, Point pos) => throw new NotSupportedException();

    public FieldObjectId[] GetGoalsIds() => throw new NotSupportedException();

    public FieldObjectId GetIdByLink(int link) => throw new NotSupportedException();

    public string? GetParamByLink(int link, string param) => throw new NotSupportedException();

    public bool IsFenceExists(Point fromPos, Point direction) => throw new NotSupportedException();

    private static bool Stands(IObjectModel o, Point cell) => !o.IsCell() && o.IsInteractable() && o.IsInCell(cell);

    private bool HasStandingObject(Point cell) => _objects.Any(o => Stands(o, cell));

    private bool CanStack(Point cell, FieldObjectId id)
    {
        List<IObjectModel> standing = _objects.Where(o => Stands(o, cell)).ToList();
        return standing.All(o => o.IsStacking() && o.Id == id) && standing.Count < standing[0].StackLimit;
    }

    private Point Step(Point p, int by)
    {
        List<Point>? road = Roads.FirstOrDefault(r => r.Contains(p));
        if (road == null)
        {
            return p;
        }

        int n = road.Count;
        return road[(road.IndexOf(p) + n + by) % n];
    }
}
