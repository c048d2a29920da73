using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The base of every object on the grid. It lives in grid space (x the row, y the column, cell centres at
/// whole numbers), never refers to a view, and lets views hold the turn through the action counter and
/// the relocation handshake.
/// </summary>
public abstract class ObjectModel : IObjectModel, IDisplayingObject
{
    private const float DefaultRadius = 0.495f;

    private Action? _completeRelocation;
    private IObjectRandom? _objectRandom;
    private bool _isInRelocation;

    protected ObjectModel(FieldObject data, Point position, ICells cells, CreatingType type)
    {
        ArgumentNullException.ThrowIfNull(data);
        Id = data.Id;
        Data = data;
        IsAlive = true;
        IsVisible = true;
        Collider = new CircleCollider(position.AsVector2, DefaultRadius);
        Cells = cells ?? throw new ArgumentNullException(nameof(cells));
        CreatingType = type;
    }

    public event Action<Point, Point, RelocationType>? OnRelocatedByPoint;

    public event Action<Vector2, Vector2, RelocationType>? OnRelocatedByVector2;

    public event Action<Point, Point>? OnRelocationStart;

    /// <summary>The object moved into another cell; the point is the cell it left.</summary>
    public event Action<ObjectModel, Point>? OnCellChanged;

    public event Action? OnRelocationComplete;

    public event Action<bool>? OnAliveChanged;

    public event Action? OnCollision;

    public FieldObjectId Id { get; }

    /// <summary>The level-definition record the object was made from.</summary>
    public FieldObject Data { get; }

    /// <summary>The object this one is paired with (a locked box and its key); set by the level.</summary>
    public IObjectModel? LinkObject { get; set; }

    /// <summary>Set by <see cref="Die"/>, cleared by the next <see cref="Process"/>.</summary>
    public bool DiedThisFrame { get; set; }

    public CreatingType CreatingType { get; }

    /// <summary>The place of the object in its level's registry, -1 until the level registers it.</summary>
    internal int RegistrationOrder { get; set; } = -1;

    public bool MovedByRoadThisFrame { get; set; }

    public bool IsAlive { get; protected set; }

    public CauseOfDeath CauseOfDeath { get; protected set; }

    public bool IsVisible { get; protected set; }

    public bool IsInterest { get; protected set; }

    public Point Position => new(Collider.Center);

    public Vector3 WorldPosition => new(Collider.Center.X, 0, Collider.Center.Y);

    public IDisplayingCell? LinkedCell => Cells.GetCell(Position) as IDisplayingCell;

    public bool IsProcessing => IsInAction();

    /// <summary>A view writes true while it animates a relocation; writing false completes it.</summary>
    public bool IsInRelocation
    {
        get => _isInRelocation;
        set
        {
            if (_isInRelocation == value)
            {
                return;
            }

            _isInRelocation = value;
            if (!value)
            {
                // Cleared before it runs: a completion that starts a new relocation keeps its own.
                Action? pending = _completeRelocation;
                _completeRelocation = null;
                pending?.Invoke();
            }
        }
    }

    public virtual DamageType DamageType => DamageType.None;

    public virtual float ProgressionWeight => 1f;

    public virtual int StackLimit => 1;

    public virtual bool IsDynamic => false;

    public virtual Vector3 TargetVector => Vector3.Zero;

    /// <summary>The collision shape, owned; kinds may replace it in their constructors and move it with <see cref="MoveCollider"/>.</summary>
    protected ModelCollider Collider { get; set; }

    protected int ActionCounter { get; set; }

    /// <summary>Moves the collision shape; a change of cell is told at once, with the cell left.</summary>
    protected void MoveCollider(Vector2 center)
    {
        Point from = Position;
        Collider.Center = center;
        if (Position != from)
        {
            OnCellChanged?.Invoke(this, from);
        }
    }

    protected ICells Cells { get; }

    /// <summary>Made on first use: most objects never choose a cell or a target.</summary>
    protected IObjectRandom ObjectRandom
    {
        get => _objectRandom ??= new Zor.Level.ObjectRandom(Cells);
        set => _objectRandom = value;
    }

    public virtual void LevelStateChanged(LevelModel.State state)
    {
        if (state == LevelModel.State.WaitForInput)
        {
            MovedByRoadThisFrame = false;
        }
    }

    public virtual bool IsProcessable() => IsAlive || DiedThisFrame || IsInAction();

    public virtual void Process(float dt) => DiedThisFrame = false;

    public virtual bool IsInAction() => ActionCounter > 0;

    public virtual bool IsInCell(Point pos) => Position == pos;

    public virtual bool IsInteractable() => IsAlive;

    public ModelCollider GetCollider() => Collider;

    public virtual void OnLeave(IObjectModel leavingObject)
    {
    }

    public virtual void OnEnter(IObjectModel enteringObject)
    {
        if (!IsAlive)
        {
            return;
        }

        if (enteringObject.DamageType == DamageType.HeavenHammer)
        {
            Die(CauseOfDeath.Destroyed);
        }
        else if (enteringObject.DamageType != DamageType.None)
        {
            TakeDamage(enteringObject.DamageType, enteringObject);
        }
    }

    public virtual void OnTakeEffect(IObjectModel sourceObject, Point direction, Action onComplete)
    {
    }

    public virtual void OnCellFlipped(Point position)
    {
    }

    public virtual bool IsStacking() => false;

    public virtual void SetStackPosition(int stackSize, int order, StackType type)
    {
    }

    public virtual bool IsCell() => false;

    public virtual bool IsHero() => false;

    public virtual bool IsBoss() => false;

    public virtual bool IsBlocker(IObjectModel enteringObject, Point direction) => false;

    public virtual bool IsStopper(IObjectModel model, Point direction) => false;

    public virtual void Die(CauseOfDeath cause)
    {
        CauseOfDeath = cause;
        if (!IsAlive)
        {
            return;
        }

        IsAlive = false;

        // The level hears the death while DiedThisFrame is still false.
        OnAliveChanged?.Invoke(false);
        DiedThisFrame = true;
    }

    public virtual void OnMovementBlocked(IObjectModel obj, Point directionFrom)
    {
    }

    public virtual void TakeDamage(DamageType type, IObjectModel damager)
    {
    }

    public virtual void OnDamage(IObjectModel damaging)
    {
    }

    public virtual void OnObjectDied(FieldObjectId objId)
    {
    }

    public virtual void BeginAction() => ActionCounter++;

    public virtual void EndAction() => ActionCounter = Math.Max(ActionCounter - 1, 0);

    public void EndAllActions() => ActionCounter = 0;

    public void RaiseEventOnCollision() => OnCollision?.Invoke();

    /// <summary>Moves the object onto a cell; the cell's objects meet it when the view has shown the move.</summary>
    public virtual void Relocate(Point position, RelocationType type)
    {
        if (IsInRelocation)
        {
            Log.Warning($"Trying to relocate object {Id} to {position} but it's already in relocation.");
            return;
        }

        if (type is RelocationType.RoadMove or RelocationType.RoadTeleport)
        {
            MovedByRoadThisFrame = true;
        }

        foreach (IObjectModel left in GetInteractableObjectsOnPos(Position))
        {
            left.OnLeave(this);
        }

        Point from = Position;
        MoveCollider(position.AsVector2);
        OnRelocatedByPoint?.Invoke(from, position, type);
        OnRelocationStart?.Invoke(from, position);
        CompleteOrWait(() => CompleteRelocateOnPoint(type));
    }

    /// <summary>Moves the object to a free position over the field (a flight).</summary>
    public virtual void Relocate(Vector2 position, RelocationType type)
    {
        if (IsInRelocation)
        {
            Log.Warning($"Trying to relocate object {Id} to {position} but it's already in relocation.");
            return;
        }

        foreach (IObjectModel left in GetInteractableObjectsOnArea(Collider))
        {
            left.OnLeave(this);
        }

        Vector2 from = Collider.Center;
        MoveCollider(position);
        OnRelocatedByVector2?.Invoke(from, position, type);
        OnRelocationStart?.Invoke(new Point(from), new Point(position));
        CompleteOrWait(() => CompleteRelocateOnArea(type));
    }

    public virtual void CompleteRelocateOnPoint(RelocationType type)
    {
        foreach (IObjectModel met in GetInteractableObjectsOnPos(Position))
        {
            InteractOnRelocation(met);
        }

        OnRelocationCompleted(type);
    }

    public virtual void CompleteRelocateOnArea(RelocationType type)
    {
        foreach (IObjectModel met in GetInteractableObjectsOnArea(Collider))
        {
            InteractOnRelocation(met);
        }

        OnRelocationCompleted(type);
    }

    public virtual void OnRelocationCompleted(RelocationType type) => OnRelocationComplete?.Invoke();

    public List<IObjectModel> GetInteractableObjectsOnPos(Point position) => Interactable(Cells.GetObjectsInCell(position));

    public List<IObjectModel> GetInteractableObjectsOnArea(ModelCollider area) => Interactable(Cells.GetObjectsInArea(area));

    public override string ToString() => $"{Id}{Position}";

    protected virtual void HandleCollisionEnter(IObjectModel enteringObject)
    {
        enteringObject.OnEnter(this);
        OnEnter(enteringObject);
    }

    protected virtual void HandleCollisionLeave(IObjectModel leavingObj)
    {
        leavingObj.OnLeave(this);
        OnLeave(leavingObj);
    }

    protected virtual bool IsOtherObjectInteractable(IObjectModel obj, ModelCollider collider) =>
        !ReferenceEquals(obj, this) && obj.IsInteractable() && obj.GetCollider().IsIntersects(collider);

    /// <summary>This object meets the other first, the reverse of a collision while moving.</summary>
    protected void InteractOnRelocation(IObjectModel other)
    {
        OnEnter(other);
        other.OnEnter(this);
    }

    private List<IObjectModel> Interactable(List<IObjectModel> objects)
    {
        var found = new List<IObjectModel>(objects.Count);
        foreach (IObjectModel o in objects)
        {
            if (IsOtherObjectInteractable(o, Collider))
            {
                found.Add(o);
            }
        }

        return found;
    }

    private void CompleteOrWait(Action complete)
    {
        if (IsInRelocation)
        {
            _completeRelocation = complete;
        }
        else
        {
            complete();
        }
    }
}
