/*
 * Finds cells and objects for the level's other code. Object queries walk the registry list
 * _objects or ask for what stands at a point. Cell queries mostly pass a pair of tests to
 * CellsWhere, which walks the field cells and then the road positions. Existence is the shared
 * gate: a point that is neither a field cell nor a current road position yields no objects.
 * GetDynamicObjects, GetAllTargetedObjects and GetObjectsUnderCell hand out lists the model itself
 * keeps, so a caller that changes one of them changes the model.
 */
using Zor.Level.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>Cell and object queries for the level's objects; each returns a new list in registration order.</summary>
public sealed partial class LevelModel
{
    /// <summary>The answer for a cell with nothing under its tile, or with no living tile; never filled.</summary>
    private readonly List<FieldObjectId> _nothingUnder = new();

    /// <summary>
    /// Road positions count as cells only while they are in _roadCells, so the answer for the same
    /// point can change when the turn machine updates the roads.
    /// </summary>
    public bool IsExists(Point cellPos) => IsFieldCell(cellPos) || _roadCells.Contains(cellPos);

    public List<IObjectModel> GetObjectsInCell(Point cellPos) => IsExists(cellPos) ? ObjectsAt(cellPos) : new List<IObjectModel>();

    /// <summary>
    /// Appends without clearing, so a caller that reuses one buffer must empty it first, as the
    /// drop support code does for each path cell.
    /// </summary>
    public void AddObjectsInCell(Point cellPos, List<IObjectModel> into)
    {
        if (IsExists(cellPos))
        {
            AddObjectsAt(cellPos, into);
        }
    }

    public List<IObjectModel> GetObjectsInCellById(Point cellPos, FieldObjectId id) =>
        GetObjectsInCell(cellPos).Where(o => o.Id == id).ToList();

    /// <summary>The processable objects whose shape meets the area, in registration order.</summary>
    public List<IObjectModel> GetObjectsInArea(ModelCollider area)
    {
        var found = new List<IObjectModel>();
        foreach (ObjectModel o in _objects)
        {
            // The cheaper-looking registry test also guards the shape test: GetCollider is asked
            // only of objects that are processable now.
            if (o.IsProcessable() && o.GetCollider().IsIntersects(area))
            {
                found.Add(o);
            }
        }

        return found;
    }

    public List<IObjectModel> GetObjectsInCells(Point oldCell, Point newCell) =>
        ObjectsAtEither(oldCell, IsExists(oldCell), newCell, IsExists(newCell));

    public List<IObjectModel> GetObjectsInLine(Point start, Point direction)
    {
        // The start cell is looked up even with a zero direction, which gives just that cell's
        // objects. The loop's zero test is needed because p would otherwise never move off an
        // existing cell. With start (2,1), direction (0,1) and cells up to (2,4), four cells are
        // read; the first gap ends the line, even if cells follow it.
        List<IObjectModel> found = GetObjectsInCell(start);
        for (Point p = start + direction; direction != Point.Zero && IsExists(p); p += direction)
        {
            found.AddRange(GetObjectsInCell(p));
        }

        return found;
    }

    /// <summary>
    /// Holds one entry per cell, null where no tile is found. The start gets its entry without an
    /// existence test, so the list has at least one entry, possibly null.
    /// </summary>
    public List<IObjectModel?> GetCellsInLine(Point start, Point direction)
    {
        var found = new List<IObjectModel?> { GetCell(start) };
        for (Point p = start + direction; direction != Point.Zero && IsExists(p); p += direction)
        {
            found.Add(GetCell(p));
        }

        return found;
    }

    public List<IObjectModel> GetDynamicObjects() => _dynamicObjects;

    public List<IObjectModel> GetObjectsById(FieldObjectId id) => ObjectsById(id);

    public List<IObjectModel> ObjectsById(FieldObjectId id)
    {
        var found = new List<IObjectModel>();
        AddLiving(found, id);
        return found;
    }

    /// <summary>By id in the ids' order, each id's living objects in registration order.</summary>
    public List<IObjectModel> ObjectsByIds(FieldObjectId[] ids)
    {
        var found = new List<IObjectModel>();
        // An id listed twice adds its objects twice; nothing removes duplicates.
        foreach (FieldObjectId id in ids)
        {
            AddLiving(found, id);
        }

        return found;
    }

    public List<IObjectModel> GetAllObjects()
    {
        var living = new List<IObjectModel>(_objects.Count);
        foreach (ObjectModel o in _objects)
        {
            if (o.IsAlive)
            {
                living.Add(o);
            }
        }

        return living;
    }

    public IObjectModel? GetCell(Point point) => FirstTileAt(point);

    public IObjectModel GetHero() => Hero;

    public IObjectModel? GetBoss() => _objects.FirstOrDefault(o => o.IsBoss());

    public List<IObjectModel> GetInterestCells() =>
        _objects.Where(o => o is { IsInterest: true } && o.IsAlive).ToList<IObjectModel>();

    public List<IObjectModel> GetStealingEnemies() => ObjectsById(FieldObjectId.EnemyStealing);

    public List<IObjectModel> GetHiddenGoals() => ObjectsById(FieldObjectId.BigBoxKey);

    /// <summary>
    /// A point outside the level counts as empty too, so a caller that needs a real cell must also
    /// ask IsExists.
    /// </summary>
    public bool IsCellEmpty(Point position) => !IsExists(position) || !AnyStandingAt(position, false);

    /// <summary>
    /// Field cells need a visible tile; road positions are taken without any test.
    /// </summary>
    public List<Point> GetAllCells() => CellsWhere(IsTileVisible, _ => true);

    /// <summary>
    /// A field cell without a tile passes the first test, because only a tile that is present and
    /// invisible counts as hidden. Road positions skip the tile test and ask for standing objects
    /// with road cells left out.
    /// </summary>
    public List<Point> GetEmptyCells() =>
        CellsWhere(cell => !IsTileHidden(cell) && !HasInteractableIn(cell, false), cell => !HasInteractableIn(cell, true));

    /// <summary>
    /// GetCell gives null for an empty position without a tile, and OfType drops those, so this
    /// list can be shorter than GetEmptyCells.
    /// </summary>
    public List<IObjectModel> GetAliveCells() =>
        GetEmptyCells().Select(GetCell).OfType<IObjectModel>().ToList();

    public List<Point> GetPossibleToObjectCells(FieldObjectId id) => CellsWhere(cell => CanTakeObject(cell, id), cell => CanTakeObject(cell, id));

    public List<FieldObjectId> GetObjectsUnderCell(Point point) =>
        GetCell(point) is { IsAlive: true } && _objectsOnDownSide.TryGetValue(point, out List<FieldObjectId>? ids)
            ? ids
            : _nothingUnder;

    public List<Point> GetPossibleCellsByNextHeroTurn() => Held(ref _heldNextTurnCells, NextTurnCells);

    /// <summary>
    /// Copied into a new list, so the caller can change it without touching what the hero returned.
    /// </summary>
    public List<Point> GetCellsOnHeroPath() => new(Hero.GetPossibleCellsByCurrentTurn());

    public Point GetHeroPathEnd() => Hero.GetCurrentPathEnd();

    /// <summary>The next-turn path that picks up the most goal objects the current move leaves; the longest among equals.</summary>
    public List<Point> GetProfitablePathByNextHeroTurn() => Held(ref _heldProfitablePath, ProfitablePath);

    /// <summary>By goal and id in goal order, each id's objects in registration order.</summary>
    public List<IObjectModel> GetGoalObjects() => Held(ref _heldGoalObjects, GoalObjects);

    /// <summary>
    /// Works from the goals still unfinished now, so the array shrinks as goals complete.
    /// _unfinishedGoals is a reused buffer and must be cleared before the goals add to it. An id
    /// shared by two goals appears twice.
    /// </summary>
    public FieldObjectId[] GetGoalsIds()
    {
        var ids = new List<FieldObjectId>();
        _unfinishedGoals.Clear();
        _goals.AddUnfinishedGoals(_unfinishedGoals);
        foreach (GoalType goal in _unfinishedGoals)
        {
            foreach (FieldObjectId id in GoalController.FieldObjectIdsOf(goal))
            {
                ids.Add(id);
            }
        }

        return ids.ToArray();
    }

    /// <summary>
    /// Marks last until the end-of-turn step clears the list. Marking the same object twice stores
    /// it twice.
    /// </summary>
    public void MarkAsTarget(IObjectModel model) => _targetObjects.Add(model);

    public List<IObjectModel> GetAllTargetedObjects() => _targetObjects;

    /// <summary>The field cells, then the road positions, that pass their test, each in its order.</summary>
    private List<Point> CellsWhere(Func<Point, bool> fieldCell, Func<Point, bool> roadCell)
    {
        var found = new List<Point>(_cells.Count + _roadCells.Count);
        foreach (Point cell in _cells)
        {
            if (fieldCell(cell))
            {
                found.Add(cell);
            }
        }

        foreach (Point cell in _roadCells)
        {
            if (roadCell(cell))
            {
                found.Add(cell);
            }
        }

        return found;
    }

    private void AddLiving(List<IObjectModel> into, FieldObjectId id)
    {
        foreach (ObjectModel o in _objects)
        {
            if (o.IsAlive && o.Id == id)
            {
                into.Add(o);
            }
        }
    }

    /// <summary>
    /// Not the opposite of IsTileHidden: with no tile at the cell both are false.
    /// </summary>
    private bool IsTileVisible(Point cell) => GetCell(cell) is ObjectModel { IsVisible: true };

    private bool IsTileHidden(Point cell) => GetCell(cell) is ObjectModel { IsVisible: false };

    private bool HasInteractableIn(Point cell, bool skipRoadCells) => AnyStandingAt(cell, skipRoadCells);

    /// <summary>One of the field's own cells, not water and not a road position.</summary>
    private bool IsFieldCell(Point p) => IsOnGrid(p) && _isFieldCell[GridIndex(p)];

    /// <summary>
    /// An empty cell takes anything. Otherwise each standing object must be stacking and have the
    /// same id, and one that does not fit refuses the cell at once.
    /// </summary>
    private bool CanTakeObject(Point cell, FieldObjectId id)
    {
        if (IsCellEmpty(cell))
        {
            return true;
        }

        // A cell that is not empty has something standing: the first one sets the limit.
        IObjectModel? first = null;
        int standing = 0;
        foreach (IObjectModel o in ObjectsAt(cell))
        {
            if (!IsStanding(o, cell))
            {
                continue;
            }

            if (!o.IsStacking() || o.Id != id)
            {
                return false;
            }

            first ??= o;
            standing++;
        }

        // With a stack limit of 3, two standing objects leave room (2 < 3) and three do not. The
        // null test refuses the cell when the loop met nothing standing.
        return first != null && standing < first.StackLimit;
    }
}
