using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// Which registered objects stand in which cell, so a cell query reads one cell's objects instead of
/// every object. Objects at rest are filed under their cell and refiled when they tell a change of cell;
/// sliding objects may cover several cells while they move, so they are asked each time. Every answer
/// keeps registration order, living and dead objects alike, as a scan of the registry would give.
/// </summary>
public sealed partial class LevelModel
{
    private readonly List<IObjectModel>?[] _restingOnField = new List<IObjectModel>?[Field.MaxFieldSize * Field.MaxFieldSize];
    private readonly Dictionary<Point, List<IObjectModel>> _restingOffField = new();
    private readonly List<ObjectModel> _sliding = new();
    private int _registeredCount;

    /// <summary>The one refiling handler every object at rest tells its change of cell to.</summary>
    private Action<ObjectModel, Point>? _refile;

    private void IndexObject(ObjectModel obj)
    {
        // The order is kept on the object itself: asked for on every insertion into a cell's list.
        if (obj.RegistrationOrder < 0)
        {
            obj.RegistrationOrder = _registeredCount++;
        }
        if (obj is MovableObjectModel)
        {
            _sliding.Add(obj);
            return;
        }

        File(obj, obj.Position);
        obj.OnCellChanged += _refile ??= Refile;
    }

    private void Refile(ObjectModel obj, Point from)
    {
        Filed(from)?.Remove(obj);
        File(obj, obj.Position);
    }

    private void File(ObjectModel obj, Point cell)
    {
        List<IObjectModel>? filed = Filed(cell);
        if (filed == null)
        {
            filed = new List<IObjectModel>();
            if (IsOnGrid(cell))
            {
                _restingOnField[GridIndex(cell)] = filed;
            }
            else
            {
                _restingOffField[cell] = filed;
            }
        }

        InsertInOrder(filed, obj);
    }

    /// <summary>The objects at rest filed under the cell, or null when none ever was.</summary>
    private List<IObjectModel>? Filed(Point cell) =>
        IsOnGrid(cell) ? _restingOnField[GridIndex(cell)] : _restingOffField.GetValueOrDefault(cell);

    /// <summary>A grid cell's place in the model's one-dimensional grids, laid out as the field's cells.</summary>
    private static int GridIndex(Point p) => Field.Index(p);

    private static int GridIndex(int x, int y) => Field.Index(x, y);

    private static bool IsOnGrid(Point p) => p.x >= 0 && p.y >= 0 && p.x < Field.MaxFieldSize && p.y < Field.MaxFieldSize;

    /// <summary>The registered objects in the cell, in registration order, whether the cell exists or not.</summary>
    private List<IObjectModel> ObjectsAt(Point cell)
    {
        var found = new List<IObjectModel>(Filed(cell)?.Count ?? 0);
        AddObjectsAt(cell, found);
        return found;
    }

    /// <summary>Fills an empty list with <see cref="ObjectsAt"/>'s answer.</summary>
    private void AddObjectsAt(Point cell, List<IObjectModel> found)
    {
        if (Filed(cell) is { } filed)
        {
            found.AddRange(filed);
        }

        foreach (ObjectModel obj in _sliding)
        {
            if (obj.IsInCell(cell))
            {
                InsertInOrder(found, obj);
            }
        }
    }

    /// <summary>The first object in the cell, by registration, that is a tile or a road cell.</summary>
    private IObjectModel? FirstTileAt(Point cell)
    {
        IObjectModel? first = null;
        int firstOrder = int.MaxValue;
        if (Filed(cell) is { } filed)
        {
            foreach (IObjectModel obj in filed)
            {
                if (obj.IsCell())
                {
                    first = obj;
                    firstOrder = ((ObjectModel)obj).RegistrationOrder;
                    break;
                }
            }
        }

        foreach (ObjectModel obj in _sliding)
        {
            if (obj.IsCell() && obj.IsInCell(cell) && obj.RegistrationOrder < firstOrder)
            {
                first = obj;
                firstOrder = obj.RegistrationOrder;
            }
        }

        return first;
    }

    /// <summary>Something other than a tile stands in the cell and can be met; road cells may be left out.</summary>
    private bool AnyStandingAt(Point cell, bool skipRoadCells)
    {
        if (Filed(cell) is { } filed)
        {
            foreach (IObjectModel obj in filed)
            {
                if (IsStanding(obj, cell, skipRoadCells))
                {
                    return true;
                }
            }
        }

        foreach (ObjectModel obj in _sliding)
        {
            if (IsStanding(obj, cell, skipRoadCells))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A living, interactable object other than a tile in the cell.</summary>
    private static bool IsStanding(IObjectModel obj, Point cell, bool skipRoadCells = false) =>
        !obj.IsCell() && obj.IsInteractable() && obj.IsInCell(cell) && !(skipRoadCells && obj.Id == FieldObjectId.RoadCell);

    /// <summary>The objects in either cell, each once, in registration order.</summary>
    private List<IObjectModel> ObjectsAtEither(Point first, bool useFirst, Point second, bool useSecond)
    {
        List<IObjectModel> found = useFirst ? ObjectsAt(first) : new List<IObjectModel>();
        if (useSecond)
        {
            foreach (IObjectModel obj in ObjectsAt(second))
            {
                if (!found.Contains(obj))
                {
                    InsertInOrder(found, obj);
                }
            }
        }

        return found;
    }

    private void InsertInOrder(List<IObjectModel> list, IObjectModel obj)
    {
        int order = ((ObjectModel)obj).RegistrationOrder;
        int at = list.Count;
        while (at > 0 && ((ObjectModel)list[at - 1]).RegistrationOrder > order)
        {
            at--;
        }

        list.Insert(at, obj);
    }
}
