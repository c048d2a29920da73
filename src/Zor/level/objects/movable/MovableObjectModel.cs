using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// An object that glides its collision circle toward a target a little every frame, asks the level
/// whether the next cell can be entered, lets the objects it starts or stops touching interact with it,
/// and stops on blockers. It holds the turn while it moves.
/// </summary>
public class MovableObjectModel : ObjectModel, IDisplayingMovable
{
    /// <summary>No frame moves the shape farther, so no frame skips a cell's interactions.</summary>
    private const float MaxStep = 0.45f;
    private const float AtRestDistance = 0.01f;
    private const float InCellRadius = 0.4f;

    public MovableObjectModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        TargetPosition = Collider.Center;
        Speed = 10f;

        // A relocated object rests where it lands.
        OnRelocatedByPoint += (_, to, _) => TargetPosition = to.AsVector2;
        OnRelocatedByVector2 += (_, to, _) => TargetPosition = to;
    }

    public event Action<bool>? OnMovementChanged;

    public event Action<Point>? OnDirectionChanged;

    /// <summary>Up, Right, Down, Left, RightUp, RightDown, LeftDown, LeftUp.</summary>
    public static IReadOnlyList<Point> MoveDirections => Directions;

    // Walked as an array: a walk through the read-only list would make an enumerator each time.
    private static readonly Point[] Directions =
    {
        Point.Up, Point.Right, Point.Down, Point.Left, Point.RightUp, Point.RightDown, Point.LeftDown, Point.LeftUp,
    };

    public bool IsMovementPaused { get; set; }

    public virtual Point Direction => Point.Down;

    /// <summary>Cells per second.</summary>
    public float Speed { get; protected set; }

    public virtual bool IsMoving => Vector2.Distance(Collider.Center, TargetPosition) > AtRestDistance;

    public override Vector3 TargetVector =>
        new(TargetPosition.X - Collider.Center.X, 0, TargetPosition.Y - Collider.Center.Y);

    /// <summary>Where the collider centre is heading.</summary>
    protected Vector2 TargetPosition { get; set; }

    // Lists and shapes reused from frame to frame, so a moving frame allocates nothing. A list is taken
    // out while in use: a nested use meanwhile makes its own.
    private List<IObjectModel>? _spareTouchedBefore;
    private List<IObjectModel>? _spareTouchedAfter;
    private List<IObjectModel>? _spareLeft;
    private List<IObjectModel>? _spareEntered;
    private List<IObjectModel>? _spareInCell;
    private ModelCollider? _nextShape;
    private ModelCollider? _cellShape;

    protected bool WasMovingLastFrame { get; set; }

    public override void Process(float dt)
    {
        DiedThisFrame = false;
        if (!IsMoving)
        {
            return;
        }

        Vector2 newPos = CalculateNewPos(Collider.Center, dt);
        if (!IsMovementPossible(newPos))
        {
            Stop(true);
            return;
        }

        List<IObjectModel> touchedBefore = Take(ref _spareTouchedBefore);
        List<IObjectModel> collided = Take(ref _spareTouchedAfter);
        try
        {
            GetIntersectsObjects(Collider, touchedBefore);
            GetIntersectsObjects(Shape(ref _nextShape, newPos, Collider.Radius), collided);
            IObjectModel? blocker = FindBlockingObject(collided);
            if (blocker != null)
            {
                blocker.OnMovementBlocked(this, Direction);
                Stop(true);
            }
            else
            {
                ProcessCollisions(touchedBefore, collided);

                // The interactions may have changed the target.
                if (IsMoving)
                {
                    Collider.Center = newPos;
                }
            }
        }
        finally
        {
            Give(ref _spareTouchedBefore, touchedBefore);
            Give(ref _spareTouchedAfter, collided);
        }

        if (WasMovingLastFrame && !IsMoving)
        {
            OnStop();
        }

        WasMovingLastFrame = IsMoving;
    }

    public override bool IsInAction() => IsMoving || ActionCounter > 0;

    /// <summary>While moving the object is in every cell it overlaps enough; at rest only in its own.</summary>
    public override bool IsInCell(Point pos) =>
        IsMoving ? Collider.IsIntersects(Shape(ref _cellShape, pos.AsVector2, InCellRadius)) : Position == pos;

    public override void Die(CauseOfDeath cause)
    {
        if (IsAlive && IsMoving)
        {
            Stop(false);
        }

        base.Die(cause);
    }

    public override void Relocate(Point position, RelocationType type)
    {
        PauseForRelocation();
        base.Relocate(position, type);
    }

    public override void Relocate(Vector2 position, RelocationType type)
    {
        PauseForRelocation();
        base.Relocate(position, type);
    }

    /// <summary>The directions in which a move could start from the object's cell now.</summary>
    public virtual List<Point> GetStartMoveDirections() => PassableDirections(Position);

    /// <summary>Adds what <see cref="GetStartMoveDirections"/> gives to a list.</summary>
    public virtual void AddStartMoveDirections(List<Point> into) => AddPassableDirections(Position, into);

    /// <summary>Whether <see cref="GetStartMoveDirections"/> would give any direction, found without a list.</summary>
    public virtual bool HasStartMoveDirection()
    {
        foreach (Point d in Directions)
        {
            if (IsCellPassable(Position + d, d))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether <see cref="GetStartMoveDirections"/> would give the direction, found without a list.</summary>
    public virtual bool CanStartMoveIn(Point direction)
    {
        foreach (Point d in Directions)
        {
            if (d == direction)
            {
                return IsCellPassable(Position + d, d);
            }
        }

        return false;
    }

    /// <summary>The cell exists, no fence stands on the step into it, and nothing in it blocks.</summary>
    public bool IsCellPassable(Point pos, Point dir)
    {
        if (!Cells.IsExists(pos) || Cells.IsFenceExists(pos - dir, dir))
        {
            return false;
        }

        List<IObjectModel> there = Take(ref _spareInCell);
        try
        {
            Cells.AddObjectsInCell(pos, there);
            foreach (IObjectModel obj in there)
            {
                if (!IsOtherObjectPassable(obj, dir))
                {
                    return false;
                }
            }

            return true;
        }
        finally
        {
            Give(ref _spareInCell, there);
        }
    }

    public bool IsOtherObjectPassable(IObjectModel obj, Point direction) =>
        ReferenceEquals(obj, this) || !obj.IsBlocker(this, direction);

    public IObjectModel? FindBlockingObject(List<IObjectModel> objects)
    {
        foreach (IObjectModel o in objects)
        {
            if (!ReferenceEquals(o, this) && o.IsBlocker(this, Direction))
            {
                return o;
            }
        }

        return null;
    }

    public void RaiseEventMovementChanged(bool isMoving) => OnMovementChanged?.Invoke(isMoving);

    public void RaiseEventDirectionChanged(Point direction) => OnDirectionChanged?.Invoke(direction);

    /// <summary>Called once when motion ends.</summary>
    protected virtual void OnStop()
    {
    }

    /// <summary>Leaves for what the shape stopped touching, then enters for what it started touching.</summary>
    protected virtual void ProcessCollisions(List<IObjectModel> before, List<IObjectModel> after)
    {
        List<IObjectModel> left = Take(ref _spareLeft);
        List<IObjectModel> entered = Take(ref _spareEntered);
        try
        {
            OnlyIn(before, after, left);
            foreach (IObjectModel obj in left)
            {
                HandleCollisionLeave(obj);
            }

            OnlyIn(after, before, entered);
            foreach (IObjectModel obj in entered)
            {
                HandleCollisionEnter(obj);
            }
        }
        finally
        {
            Give(ref _spareLeft, left);
            Give(ref _spareEntered, entered);
        }
    }

    /// <summary>The directions from the cell into a passable neighbour, in the order of <see cref="MoveDirections"/>.</summary>
    protected List<Point> PassableDirections(Point from)
    {
        var passable = new List<Point>(Directions.Length);
        AddPassableDirections(from, passable);
        return passable;
    }

    protected void AddPassableDirections(Point from, List<Point> into)
    {
        foreach (Point d in Directions)
        {
            if (IsCellPassable(from + d, d))
            {
                into.Add(d);
            }
        }
    }

    protected virtual Vector2 CalculateNewPos(Vector2 oldPos, float dt)
    {
        float distance = Vector2.Distance(oldPos, TargetPosition);
        if (distance == 0)
        {
            return oldPos;
        }

        float step = Math.Min(Math.Min(Speed * dt, distance), MaxStep);
        return oldPos + (Vector2.Normalize(TargetPosition - oldPos) * step);
    }

    /// <summary>Back to the centre of the current cell, or on into the next one.</summary>
    protected virtual void Stop(bool stopHere) =>
        TargetPosition = (stopHere ? Position : GetNextPoint(Position)).AsVector2;

    protected virtual Point GetNextPoint(Point curPoint) =>
        IsMoving ? curPoint + (new Point(TargetPosition) - curPoint).Normalized : curPoint;

    /// <summary>Adds the objects the shape meets to touched.</summary>
    protected virtual void GetIntersectsObjects(ModelCollider collider, List<IObjectModel> touched)
    {
        Point a = new(collider.Center);
        Point b = GetNextPoint(a);
        foreach (IObjectModel o in Cells.GetObjectsInCells(a, b))
        {
            if (IsOtherObjectInteractable(o, collider))
            {
                touched.Add(o);
            }
        }
    }

    /// <summary>The last stretch to a target is always allowed; else the next cell must exist without a fence on the step.</summary>
    protected virtual bool IsMovementPossible(Vector2 newPos)
    {
        if (Vector2.Distance(Collider.Center, TargetPosition) < Collider.Radius)
        {
            return true;
        }

        Point cur = new(Collider.Center);
        Point next = GetNextPoint(cur);
        if (next == cur)
        {
            return true;
        }

        return Cells.IsExists(next) && !Cells.IsFenceExists(cur, next - cur);
    }

    private static List<IObjectModel> Take(ref List<IObjectModel>? spare)
    {
        List<IObjectModel> list = spare ?? new List<IObjectModel>();
        spare = null;
        return list;
    }

    private static void Give(ref List<IObjectModel>? spare, List<IObjectModel> list)
    {
        list.Clear();
        spare = list;
    }

    /// <summary>A circle kept for the queries of one kind, moved to the centre asked for.</summary>
    private static ModelCollider Shape(ref ModelCollider? kept, Vector2 center, float radius)
    {
        if (kept == null || kept.Radius != radius)
        {
            kept = new CircleCollider(center, radius);
        }
        else
        {
            kept.Center = center;
        }

        return kept;
    }

    /// <summary>Each object of list once, in list order, leaving out this object and what other holds.</summary>
    private void OnlyIn(List<IObjectModel> list, List<IObjectModel> other, List<IObjectModel> found)
    {
        foreach (IObjectModel o in list)
        {
            if (!ReferenceEquals(o, this) && !other.Contains(o) && !found.Contains(o))
            {
                found.Add(o);
            }
        }
    }

    private void PauseForRelocation()
    {
        IsMovementPaused = true;
        TargetPosition = Collider.Center;
        OnRelocationComplete += Resume;
    }

    private void Resume()
    {
        OnRelocationComplete -= Resume;
        IsMovementPaused = false;
    }
}
