/*
 * Supplies the common base of the fakes: settable state that a view reads, methods that raise the
 * model's events, and records of what the view did in return. A test calls something like Relocate
 * or Die, the view's handler runs inside that call, and the view later reports back through
 * BeginAction, EndAction and IsInRelocation. The remaining model members give fixed or simple
 * answers, so no game rules run here. Derived classes add their own events and reuse the action
 * counter.
 */
using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>
/// A field object as a view sees it, recording what the view does to it: the action counter with its
/// highest value, relocation completions, and "begin"/"end"/"end all" calls in order.
/// </summary>
internal class FakeDisplayingObject : IDisplayingObject, IObjectModel
{
    private bool _isInRelocation;

    public FakeDisplayingObject(FieldObjectId id, Point position)
    {
        Id = id;
        Position = position;
    }

    public event Action<Point, Point, RelocationType>? OnRelocatedByPoint;

    public event Action<Vector2, Vector2, RelocationType>? OnRelocatedByVector2;

    public event Action<bool>? OnAliveChanged;

    public event Action? OnCollision;

    public FieldObjectId Id { get; }

    public Vector3 WorldPosition => Position.AsVector3;

    public Point Position { get; set; }

    public IDisplayingCell? LinkedCell { get; set; }

    /// <summary>
    /// Setting this directly raises no event, unlike Die; use it when the view has to find out by
    /// reading.
    /// </summary>
    public bool IsAlive { get; set; } = true;

    public CauseOfDeath CauseOfDeath { get; set; }

    public bool IsVisible { get; set; } = true;

    public bool IsInterest { get; set; }

    public CreatingType CreatingType { get; set; } = CreatingType.Simple;

    public DamageType DamageType { get; set; } = DamageType.None;

    public int Actions { get; private set; }

    public int MostActions { get; private set; }

    public int Completions { get; private set; }

    public List<string> Calls { get; } = new();

    public bool IsInRelocation
    {
        get => _isInRelocation;
        set
        {
            // Counts the fall from true to false, so clearing a flag that was never set is not a
            // completion.
            if (_isInRelocation && !value)
            {
                Completions++;
            }

            _isInRelocation = value;
        }
    }

    public void BeginAction()
    {
        Actions++;
        // Keeps the peak, because Actions may be back at 0 when a test looks: begin, begin, end,
        // end leaves Actions 0 and MostActions 2.
        MostActions = Math.Max(MostActions, Actions);
        Calls.Add("begin");
    }

    public void EndAction()
    {
        // The count stops at 0, so a surplus end does not make it negative, yet the call is still
        // logged in Calls and can be found there.
        Actions = Math.Max(0, Actions - 1);
        Calls.Add("end");
    }

    public void EndAllActions()
    {
        // Drops the count whatever its height and leaves MostActions as it was.
        Actions = 0;
        Calls.Add("end all");
    }

    public ModelCollider GetCollider() => new CircleCollider(Position.AsVector2, 0.5f);

    /// <summary>Moves the object and tells the view, as a model does (position first).</summary>
    public void Relocate(Point to, RelocationType type)
    {
        // Saved before Position is overwritten, since the event needs both ends of the move.
        Point from = Position;
        Position = to;
        OnRelocatedByPoint?.Invoke(from, to, type);
    }

    /// <summary>
    /// Raises the event alone; Position stays where it was.
    /// </summary>
    public void RelocateByVector(Vector2 from, Vector2 to, RelocationType type) => OnRelocatedByVector2?.Invoke(from, to, type);

    public void Die(CauseOfDeath cause)
    {
        // Cause and flag are both set before the event, so a handler can read why the object died.
        CauseOfDeath = cause;
        IsAlive = false;
        OnAliveChanged?.Invoke(false);
    }

    public void Collide() => OnCollision?.Invoke();

    public float ProgressionWeight => 1f;

    public int StackLimit => 1;

    public bool IsDynamic => false;

    public bool MovedByRoadThisFrame => false;

    public void LevelStateChanged(LevelModel.State state)
    {
    }

    public bool IsProcessable() => false;

    public void Process(float dt)
    {
    }

    public bool IsInAction() => Actions > 0;

    public bool IsInCell(Point pos) => pos == Position;

    public bool IsInteractable() => IsAlive;

    public void OnLeave(IObjectModel leavingObject)
    {
    }

    public void OnEnter(IObjectModel enteringObject)
    {
    }

    /// <summary>
    /// Completes at once, within the call, so a caller waiting for the effect is not held up.
    /// </summary>
    public void OnTakeEffect(IObjectModel sourceObject, Point direction, Action onComplete) => onComplete();

    public void OnCellFlipped(Point position)
    {
    }

    public bool IsStacking() => false;

    public void SetStackPosition(int stackSize, int order, StackType type)
    {
    }

    public bool IsCell() => Id == FieldObjectId.Cell;

    public bool IsHero() => Id == FieldObjectId.Hero;

    public bool IsBoss() => false;

    public void OnDamage(IObjectModel damaging)
    {
    }

    public bool IsBlocker(IObjectModel enteringObject, Point direction) => false;

    public void OnMovementBlocked(IObjectModel obj, Point directionFrom)
    {
    }

    public bool IsStopper(IObjectModel model, Point direction) => false;

    public void OnObjectDied(FieldObjectId objId)
    {
    }
}
