using System.Text.Json.Serialization;
using Zor.Extensions;

namespace Zor.Level.Settings;

/// <summary>
/// The 10 by 10 cells of a definition, row-major (the cell at (row, column) is element row * 10 + column),
/// and the table of linked objects.
/// </summary>
public sealed class Field
{
    public const int MaxFieldSize = 10;

    /// <summary>
    /// How often one placement may draw again while its pick has no free side. A real generator
    /// never needs this many; a broken one (always the same number) would otherwise spin for ever.
    /// </summary>
    public const int MaxRedrawsPerPlacement = 100_000;

    public Cell[] cells;
    public Links spawnObjects;
    public List<FieldObjectId> interestList;
    public List<FieldObjectId> exceptionList;

    public Field()
        : this(NewCells(), new Links(), new List<FieldObjectId>(), new List<FieldObjectId>())
    {
    }

    // A copy brings its own cells and tables: no blank field is made only to be replaced.
    private Field(Cell[] cells, Links spawnObjects, List<FieldObjectId> interestList, List<FieldObjectId> exceptionList)
    {
        this.cells = cells;
        this.spawnObjects = spawnObjects;
        this.interestList = interestList;
        this.exceptionList = exceptionList;
    }

    public Cell this[Point point]
    {
        get => cells[Index(point)];
        set => cells[Index(point)] = value;
    }

    /// <summary>The position of that very cell object; Point.Default when it is not in this field.</summary>
    public Point this[Cell cell]
    {
        get
        {
            int index = Array.FindIndex(cells, candidate => ReferenceEquals(candidate, cell));
            return index < 0 ? Point.Default : new Point(index / MaxFieldSize, index % MaxFieldSize);
        }
    }

    [JsonIgnore]
    public IEnumerable<Cell> UsedCells => cells.Where(cell => cell.isUsed);

    public Point MaxSize => new(MaxFieldSize, MaxFieldSize);

    /// <summary>The centre of the used cells' bounding box (Zero when no cell is used).</summary>
    public Point CentralPoint
    {
        get
        {
            int minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue, maxY = int.MinValue;
            foreach (Point p in UsedPoints())
            {
                minX = Math.Min(minX, p.x);
                maxX = Math.Max(maxX, p.x);
                minY = Math.Min(minY, p.y);
                maxY = Math.Max(maxY, p.y);
            }

            return minX == int.MaxValue ? Point.Zero : new Point((minX + maxX) / 2, (minY + maxY) / 2);
        }
    }

    public static List<FieldObject> GetLockObjects(IEnumerable<FieldObject> objects) =>
        objects.Where(o => o.Id is not (FieldObjectId.Cell or FieldObjectId.Random or FieldObjectId.BossMark)).ToList();

    public bool Contains(Point point) => !point.IsClamped(0, MaxFieldSize - 1, 0, MaxFieldSize - 1);

    /// <summary>What the definition itself puts on the field: per used cell its down side, then its up side unless flipped.</summary>
    public IEnumerable<FieldObject> ObjectsOnField()
    {
        foreach (Cell cell in UsedCells)
        {
            foreach (FieldObject o in cell.DownSide)
            {
                yield return o;
            }

            if (!cell.isFlipped)
            {
                foreach (FieldObject o in cell.UpSide)
                {
                    yield return o;
                }
            }
        }
    }

    public IEnumerable<FieldObject> ObjectsOnField(bool upOrDown) => cells.SelectMany(cell => cell.Side(upOrDown));

    public List<Point> GetObjectsPoints(FieldObjectId id, bool upOrDown) =>
        UsedPoints().Where(p => this[p].Side(upOrDown).Any(o => o.Id == id)).ToList();

    /// <summary>The sides of all cells, in index order, that hold a placeholder of the group.</summary>
    public List<(bool UpOrDown, Cell Cell)> GetRandomCells(int id)
    {
        var targets = new List<(bool, Cell)>();
        foreach (Cell cell in cells)
        {
            if (HasPlaceholder(cell.UpSide, id))
            {
                targets.Add((true, cell));
            }

            if (HasPlaceholder(cell.DownSide, id))
            {
                targets.Add((false, cell));
            }
        }

        return targets;
    }

    /// <summary>The targets that can still take the object: one object per side, or up to three small movers, never mixed kinds.</summary>
    public List<(bool UpOrDown, Cell Cell)> GetAvailableCells(IEnumerable<(bool UpOrDown, Cell Cell)> targets, FieldObject fieldObject) =>
        targets.Where(target => CanTake(target.Cell.Side(target.UpOrDown), fieldObject)).ToList();

    /// <summary>Places the group's whole pool on its placeholders; false when some object found no side.</summary>
    public bool FillRandom(LevelSettings.RandomGroup group, Func<int, int, int> randomRange, bool isDebug = false)
    {
        // The pool as Objects gives it, without giving the definition's group a stand-by pool.
        var pool = group.objects == null
            ? new List<FieldObject> { LevelSettings.RandomGroup.Dummy.Clone() }
            : new List<FieldObject>(group.objects);
        List<(bool UpOrDown, Cell Cell)> targets = GetRandomCells(group.id);
        int n = pool.Count;
        for (int placed = 0; placed < n; placed++)
        {
            if (!PlaceOne(pool, targets, group.id, randomRange))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A copy of the object with copies of everything it releases, added to this field's link table.</summary>
    public FieldObject DuplicateFieldObject(FieldObject fieldObject) => fieldObject.Duplicate(spawnObjects);

    public Field Clone()
    {
        var copies = new Cell[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            copies[i] = cells[i].Clone();
        }

        return new Field(copies, spawnObjects.Clone(), new List<FieldObjectId>(interestList), new List<FieldObjectId>(exceptionList));
    }

    private static Cell[] NewCells()
    {
        var made = new Cell[MaxFieldSize * MaxFieldSize];
        for (int i = 0; i < made.Length; i++)
        {
            made[i] = new Cell();
        }

        return made;
    }

    /// <summary>A cell's place in <see cref="cells"/>, by row, then column; the level model lays its own grids out alike.</summary>
    internal static int Index(Point point) => Index(point.x, point.y);

    internal static int Index(int x, int y) => (x * MaxFieldSize) + y;

    private static bool HasPlaceholder(List<FieldObject> side, int id) =>
        side.Any(o => o.Type == FieldObjectType.Random && o.RandomId == id);

    private static bool CanTake(List<FieldObject> side, FieldObject fieldObject)
    {
        List<FieldObject> occupants = GetLockObjects(side);
        return occupants.All(o => o.Id == fieldObject.Id) && occupants.Count < fieldObject.MaxSameObjectsInCell;
    }

    /// <summary>
    /// Draws pool objects until one has a free side and puts a copy there. Gives up when no pool
    /// object has a free side, or when the redraws pass their bound.
    /// </summary>
    private bool PlaceOne(List<FieldObject> pool, List<(bool UpOrDown, Cell Cell)> targets, int groupId, Func<int, int, int> randomRange)
    {
        for (int redraws = 0; redraws <= MaxRedrawsPerPlacement; redraws++)
        {
            if (pool.Count == 0 || targets.Count == 0)
            {
                return false;
            }

            FieldObject pick = pool.Random(randomRange);
            FieldObject candidate = pick.Clone();
            candidate.GeneratedByRandomId = groupId;
            List<(bool UpOrDown, Cell Cell)> available = GetAvailableCells(targets, candidate);
            if (available.Count == 0)
            {
                if (!pool.Any(o => GetAvailableCells(targets, o).Count > 0))
                {
                    return false;
                }

                continue;
            }

            (bool upOrDown, Cell cell) = available.Random(randomRange);
            cell.Side(upOrDown).Add(candidate);
            pool.Remove(pick);
            return true;
        }

        return false;
    }

    private IEnumerable<Point> UsedPoints()
    {
        for (int i = 0; i < cells.Length; i++)
        {
            if (cells[i].isUsed)
            {
                yield return new Point(i / MaxFieldSize, i % MaxFieldSize);
            }
        }
    }
}
