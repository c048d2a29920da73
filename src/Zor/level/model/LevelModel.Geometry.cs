using Level.Model;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>Roads as rings, fences on cell edges, the field's link table and the pairing of locks with keys.</summary>
public sealed partial class LevelModel
{
    private const int Last = Field.MaxFieldSize - 1;

    public bool IsRoad(Point position)
    {
        foreach (LevelSettings.Road road in _roads)
        {
            if (road.points.Contains(position))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsRoadCell(Point position) => IsRoad(position);

    public bool HasRoadCell(Point position) => _roadCells.Contains(position);

    public Point GetNextRoadCell(Point p) => RoadNeighbour(p, 1);

    public Point GetPreviousRoadCell(Point p) => RoadNeighbour(p, -1);

    /// <summary>A living road cell steps onto the point at the end of this turn.</summary>
    public bool WillHaveRoadCellNextTurn(Point p)
    {
        foreach (ObjectModel model in _roadCellModels)
        {
            if (model is RoadCellModel { IsAlive: true } road && road.NextPoint == p)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a fence stops a step. A segment beyond the field's edge counts as set, and a start off
    /// the grid is blocked rather than read out of range.
    /// </summary>
    public bool IsFenceExists(Point fromPos, Point direction)
    {
        if (!_field.Contains(fromPos))
        {
            return true;
        }

        int x = fromPos.x, y = fromPos.y;
        Point d = direction.Normalized;
        if (d == Point.Right)
        {
            return _fences[GridIndex(x, y)].Right;
        }

        if (d == Point.Down)
        {
            return _fences[GridIndex(x, y)].Down;
        }

        if (d == Point.Left)
        {
            return y == 0 || _fences[GridIndex(x, y - 1)].Right;
        }

        if (d == Point.Up)
        {
            return x == 0 || _fences[GridIndex(x - 1, y)].Down;
        }

        return d.IsDiagonal ? IsCornerBlocked(x, y, d) : true;
    }

    public (Point Cell, Fence Fence)[] GetFences()
    {
        var fences = new List<(Point, Fence)>();
        for (int x = 0; x < Field.MaxFieldSize; x++)
        {
            for (int y = 0; y < Field.MaxFieldSize; y++)
            {
                if (_fences[GridIndex(x, y)].Right || _fences[GridIndex(x, y)].Down)
                {
                    fences.Add((new Point(x, y), _fences[GridIndex(x, y)]));
                }
            }
        }

        return fences.ToArray();
    }

    public FieldObjectId GetIdByLink(int link) => _spawnObjects[link]?.Id ?? FieldObjectId.None;

    public string? GetParamByLink(int link, string param)
    {
        if (!_spawnObjects.Contains(link))
        {
            return string.Empty;
        }

        FieldObject? definition = _spawnObjects[link];
        return definition?.ParamsList.FirstOrDefault(pair => pair.Key == param) is { Key: not null } pair ? pair.Value : null;
    }

    /// <summary>Pairs a new lock or key with its partner; an earlier pairing of the partner is replaced.</summary>
    public void SetLinkObject(ObjectModel obj)
    {
        if (!IsValidToLink(obj) || GetLinkedObject(obj.Id) is not ObjectModel partner)
        {
            return;
        }

        if ((obj.Id == FieldObjectId.BigBox || partner.Id == FieldObjectId.BigBox) && !SameColour(obj, partner))
        {
            return;
        }

        obj.LinkObject = partner;
        partner.LinkObject = obj;
    }

    /// <summary>The first registered object, living or dead, that pairs with an object of the id.</summary>
    public IObjectModel? GetLinkedObject(FieldObjectId objectId)
    {
        // Every lock has its own key, so an id has one partner id at most. Asked for every object the
        // stage registers, most of which pair with nothing.
        FieldObjectId partnerId = Zor.Level.Links.GetLink(objectId);
        if (partnerId == FieldObjectId.None)
        {
            return null;
        }

        foreach (ObjectModel o in _objects)
        {
            if (o.Id == partnerId && IsValidToLink(o))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>A locked box takes a partner only while it is closed.</summary>
    private static bool IsValidToLink(IObjectModel obj) =>
        !obj.Id.IsLockedBox() || obj is not IActiveObject { IsActive: true };

    private static bool SameColour(ObjectModel a, ObjectModel b) =>
        a.Data.ParamsList.FirstOrDefault(p => p.Key == "color").Value == b.Data.ParamsList.FirstOrDefault(p => p.Key == "color").Value;

    private Point RoadNeighbour(Point p, int step)
    {
        LevelSettings.Road? road = _roads.FirstOrDefault(r => r.points.Contains(p));
        if (road == null)
        {
            return p;
        }

        int n = road.points.Count;
        return road.points[(road.points.IndexOf(p) + n + step) % n];
    }

    /// <summary>
    /// A diagonal step passes the corner of four cells: blocked by both vertical segments, both horizontal
    /// ones, or an L around the start or the target cell.
    /// </summary>
    private bool IsCornerBlocked(int x, int y, Point d)
    {
        // The corner lies between rows cx-1..cx and columns cy-1..cy.
        int cx = d.x > 0 ? x + 1 : x;
        int cy = d.y > 0 ? y + 1 : y;
        bool upperVertical = RightAt(cx - 1, cy - 1);
        bool lowerVertical = RightAt(cx, cy - 1);
        bool leftHorizontal = DownAt(cx - 1, cy - 1);
        bool rightHorizontal = DownAt(cx - 1, cy);
        if ((upperVertical && lowerVertical) || (leftHorizontal && rightHorizontal))
        {
            return true;
        }

        // The start's two segments at the corner, then the target's.
        bool startVertical = d.x > 0 ? upperVertical : lowerVertical;
        bool startHorizontal = d.y > 0 ? leftHorizontal : rightHorizontal;
        bool targetVertical = d.x > 0 ? lowerVertical : upperVertical;
        bool targetHorizontal = d.y > 0 ? rightHorizontal : leftHorizontal;
        return (startVertical && startHorizontal) || (targetVertical && targetHorizontal);
    }

    /// <summary>The right segment of a cell; beyond the field it counts as set.</summary>
    private bool RightAt(int x, int y) => x < 0 || y < 0 || x > Last || y > Last || _fences[GridIndex(x, y)].Right;

    private bool DownAt(int x, int y) => x < 0 || y < 0 || x > Last || y > Last || _fences[GridIndex(x, y)].Down;

    /// <summary>Road-cell positions are read anew from the road-cell objects, living or not.</summary>
    private void UpdateRoadCells()
    {
        _roadCells.Clear();
        foreach (ObjectModel road in _roadCellModels)
        {
            _roadCells.Add(road.Position);
        }
    }
}
