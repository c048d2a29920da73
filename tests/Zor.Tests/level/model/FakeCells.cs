using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Model;

/// <summary>
/// A small level as objects see it, for rules tested before the level model exists: field cells with
/// tiles, objects standing in them, the hero's predicted paths, water-thrower danger, roads, fences,
/// links and the ids hidden under tiles. Real object models can be placed too; a placed tile's flip is
/// relayed to every processable object as the level does. Members nothing asks for yet throw.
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

    public int TurnCounter { get; set; }

    /// <summary>The hero the objects ask for; the first placed hero unless set.</summary>
    public IObjectModel? Hero { get; set; }

    public List<Point> CellsOnHeroPath { get; set; } = new();

    /// <summary>Where road cells will stand after the next road step.</summary>
    public HashSet<Point> NextRoadCells { get; } = new();

    /// <summary>The ids that lay under each tile at the start.</summary>
    public Dictionary<Point, List<FieldObjectId>> UnderCell { get; } = new();

    /// <summary>The field's link table.</summary>
    public Dictionary<int, FieldObject> Links { get; } = new();

    public List<string> BrokenMessages { get; } = new();

    /// <summary>The ids the unfinished goals count.</summary>
    public FieldObjectId[] GoalIds { get; set; } = Array.Empty<FieldObjectId>();

    /// <summary>Steps (from, to) that a fence stops, both ways for the fences added.</summary>
    private HashSet<(Point From, Point To)> Fences { get; } = new();

    private List<IObjectModel> DynamicObjects { get; } = new();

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

    /// <summary>Makes the cell part of the field without a tile, for a test that places its own.</summary>
    public void AddFieldCell(Point cell) => _cells.Add(cell);

    /// <summary>Registers an object the test made; a tile's flips are relayed as the level relays them.</summary>
    public T Place<T>(T model)
        where T : IObjectModel
    {
        _objects.Add(model);
        if (model.IsHero())
        {
            Hero ??= model;
        }

        if (model is IFlippedObject tile)
        {
            Point at = model.Position;
            tile.OnFlipped += (_, _) => RelayFlip(at);
        }

        return model;
    }

    /// <summary>A fence on the edge between two neighbouring cells.</summary>
    public void AddFence(Point a, Point b)
    {
        Fences.Add((a, b));
        Fences.Add((b, a));
    }

    public List<IObjectModel> Objects => new(_objects);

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
        _cells.Where(cell => GetCell(cell) is not IDisplayingObject { IsVisible: false } && !HasStandingObject(cell))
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

    public List<IObjectModel> GetObjectsInArea(ModelCollider area) =>
        _objects.Where(o => o.IsProcessable() && o.GetCollider().IsIntersects(area)).ToList();

    public List<IObjectModel> GetObjectsInCells(Point oldCell, Point newCell) =>
        _objects.Where(o => (IsExists(oldCell) && o.IsInCell(oldCell)) || (IsExists(newCell) && o.IsInCell(newCell))).ToList();

    public List<IObjectModel> GetObjectsInLine(Point start, Point direction)
    {
        List<IObjectModel> found = GetObjectsInCell(start);
        for (Point cell = start + direction; direction != Point.Zero && IsExists(cell); cell += direction)
        {
            found.AddRange(GetObjectsInCell(cell));
        }

        return found;
    }

    public List<IObjectModel?> GetCellsInLine(Point start, Point direction)
    {
        var found = new List<IObjectModel?> { GetCell(start) };
        for (Point cell = start + direction; direction != Point.Zero && IsExists(cell); cell += direction)
        {
            found.Add(GetCell(cell));
        }

        return found;
    }

    public List<IObjectModel> GetDynamicObjects() => DynamicObjects;

    public IObjectModel GetHero() => Hero ?? throw new InvalidOperationException("No hero in level");

    public IObjectModel? GetBoss() => _objects.FirstOrDefault(o => o.IsBoss());

    public List<Point> GetCellsOnHeroPath() => new(CellsOnHeroPath);

    public bool WillHaveRoadCellNextTurn(Point p) => NextRoadCells.Contains(p);

    public List<Point> GetAllCells() =>
        _cells.Where(cell => GetCell(cell) is IDisplayingObject { IsVisible: true }).Concat(RoadCells).ToList();

    public List<IObjectModel> GetGoalObjects() => throw new NotSupportedException();

    public List<FieldObjectId> GetObjectsUnderCell(Point point) =>
        GetCell(point) is { IsAlive: true } && UnderCell.TryGetValue(point, out List<FieldObjectId>? ids) ? ids : new List<FieldObjectId>();

    public void OnGameBroken(string errorMessage, IObjectModel sender) => BrokenMessages.Add(errorMessage);

    public void GiftBooster(BoosterType type) => throw new NotSupportedException();

    public void PortalBoosterCollected() => throw new NotSupportedException();

    public void OnTotemCollected(FieldObjectId objectId, Point pos) => throw new NotSupportedException();

    public FieldObjectId[] GetGoalsIds() => GoalIds;

    public FieldObjectId GetIdByLink(int link) => Links.TryGetValue(link, out FieldObject? fo) ? fo.Id : FieldObjectId.None;

    public string? GetParamByLink(int link, string param) =>
        Links.TryGetValue(link, out FieldObject? fo) ? fo.ParamsList.GetValue(param) : string.Empty;

    /// <summary>A step without a direction is always stopped, as on the real field.</summary>
    public bool IsFenceExists(Point fromPos, Point direction) =>
        direction == Point.Zero || Fences.Contains((fromPos, fromPos + direction.Normalized));

    private static bool Stands(IObjectModel o, Point cell) => !o.IsCell() && o.IsInteractable() && o.IsInCell(cell);

    private bool HasStandingObject(Point cell) => _objects.Any(o => Stands(o, cell));

    private bool CanStack(Point cell, FieldObjectId id)
    {
        List<IObjectModel> standing = _objects.Where(o => Stands(o, cell)).ToList();
        return standing.All(o => o.IsStacking() && o.Id == id) && standing.Count < standing[0].StackLimit;
    }

    private void RelayFlip(Point at)
    {
        foreach (IObjectModel model in _objects.Where(o => o.IsProcessable()).ToList())
        {
            model.OnCellFlipped(at);
        }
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
