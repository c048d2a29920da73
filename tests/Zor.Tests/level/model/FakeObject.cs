using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Model;

/// <summary>
/// A field object with only what the level rules read: id, cell, life, tile and interest flags; for the
/// object tests also settable damage, blocking and stopping, and a record of what met it.
/// </summary>
internal sealed class FakeObject : IObjectModel, IDisplayingObject
{
    public FakeObject(FieldObjectId id, Point position)
    {
        Id = id;
        Position = position;
    }

    public FieldObjectId Id { get; }

    public Point Position { get; set; }

    public bool IsAlive { get; set; } = true;

    public bool IsInterest { get; set; }

    public bool IsVisible { get; set; } = true;

    public int StackLimit { get; set; } = 1;

    public bool Stacking { get; set; }

    public Vector3 WorldPosition => Position.AsVector3;

    public CauseOfDeath CauseOfDeath => IsAlive ? CauseOfDeath.None : CauseOfDeath.Destroyed;

    public CreatingType CreatingType => CreatingType.Simple;

    public float ProgressionWeight => 1;

    public DamageType DamageType { get; set; }

    public bool Blocks { get; set; }

    /// <summary>False for an object that is alive but met by nothing (a water stream that is off).</summary>
    public bool Interactable { get; set; } = true;

    public bool Stops { get; set; }

    /// <summary>What happened to the object, in order: "enter X", "leave X", "blocked [dx,dy]", "damaged X".</summary>
    public List<string> Calls { get; } = new();

    public bool IsDynamic => false;

    public bool IsInRelocation { get; set; }

    public bool MovedByRoadThisFrame => false;

    public IDisplayingCell? LinkedCell => null;

    event Action<Point, Point, RelocationType> IDisplayingObject.OnRelocatedByPoint { add { } remove { } }

    event Action<Vector2, Vector2, RelocationType> IDisplayingObject.OnRelocatedByVector2 { add { } remove { } }

    event Action<bool> IDisplayingObject.OnAliveChanged { add { } remove { } }

    event Action IDisplayingObject.OnCollision { add { } remove { } }

    /// <summary>Road-cell objects are tiles that carry what stands on them, and are never met themselves.</summary>
    public bool IsCell() => Id is FieldObjectId.Cell or FieldObjectId.RoadCell;

    public bool IsHero() => Id == FieldObjectId.Hero;

    public bool IsBoss() => false;

    public bool IsInCell(Point pos) => Position == pos;

    public bool IsInteractable() => IsAlive && Interactable && Id != FieldObjectId.RoadCell;

    public bool IsStacking() => Stacking;

    public ModelCollider GetCollider() => new CircleCollider(Position.AsVector2, 0.495f);

    public bool IsProcessable() => IsAlive;

    public bool IsInAction() => false;

    public void LevelStateChanged(LevelModel.State state)
    {
    }

    public void Process(float dt)
    {
    }

    public void OnLeave(IObjectModel leavingObject) => Calls.Add($"leave {leavingObject.Id}");

    public void OnEnter(IObjectModel enteringObject) => Calls.Add($"enter {enteringObject.Id}");

    public void OnTakeEffect(IObjectModel sourceObject, Point direction, Action onComplete) =>
        Calls.Add($"effect {sourceObject.Id} {direction}");

    public void OnCellFlipped(Point position)
    {
    }

    public void SetStackPosition(int stackSize, int order, StackType type)
    {
    }

    public void OnDamage(IObjectModel damaging) => Calls.Add($"damaged {damaging.Id}");

    public bool IsBlocker(IObjectModel enteringObject, Point direction) => Blocks;

    public void OnMovementBlocked(IObjectModel obj, Point directionFrom) => Calls.Add($"blocked {directionFrom}");

    public bool IsStopper(IObjectModel model, Point direction) => Stops;

    public void OnObjectDied(FieldObjectId objId)
    {
    }

    public void BeginAction()
    {
    }

    public void EndAction()
    {
    }

    public void EndAllActions()
    {
    }

    public override string ToString() => $"{Id}{Position}";
}
