using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A moving floor piece: at the end of every turn it steps one point along its road and carries what
/// stands on it, the hero included. An open road's last point holds it for good.
/// </summary>
public sealed class RoadCellModel : ObjectModel
{
    private readonly List<Point> _points;
    private readonly bool _loop;
    private int _currentPointIndex;

    public RoadCellModel(FieldObject data, Point position, ICells cells, CreatingType type, List<Point> roadPoints, bool loop)
        : base(data, position, cells, type)
    {
        _points = roadPoints;
        _loop = loop;
        _currentPointIndex = roadPoints.IndexOf(position);
    }

    /// <summary>Where the road cell stands after its next step, without moving it.</summary>
    public Point NextPoint
    {
        get
        {
            int next = _currentPointIndex + 1;
            if (next < _points.Count)
            {
                return _points[next];
            }

            return _loop ? _points[0] : _points[^1];
        }
    }

    public override bool IsInteractable() => false;

    public override bool IsCell() => true;

    /// <summary>Steps the index on; past an open road's end the unset point, meaning no move.</summary>
    public Point GetPointToRelocate()
    {
        _currentPointIndex++;
        if (_currentPointIndex < _points.Count)
        {
            return _points[_currentPointIndex];
        }

        if (!_loop)
        {
            _currentPointIndex = _points.Count;
            return Point.Default;
        }

        _currentPointIndex = 0;
        return _points[0];
    }

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state == LevelModel.State.WaitForInput)
        {
            MovedByRoadThisFrame = false;
        }
        else if (state == LevelModel.State.PostProcessFieldAction)
        {
            Step();
        }
    }

    private void Step()
    {
        Point point = GetPointToRelocate();
        if (point == Point.Default)
        {
            return;
        }

        RelocationType type = Position.Neighbours.Contains(point) ? RelocationType.RoadMove : RelocationType.RoadTeleport;
        List<ObjectModel> riders = Cells.GetObjectsInCell(Position).OfType<ObjectModel>()
            .Where(o => o.IsAlive && !o.MovedByRoadThisFrame && !o.IsInRelocation)
            .ToList();
        foreach (ObjectModel rider in riders)
        {
            rider.Relocate(point, type);
        }
    }
}
