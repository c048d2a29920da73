using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A field object as its view sees it. The view interfaces of the other kinds extend it.</summary>
public interface IDisplayingObject
{
    FieldObjectId Id { get; }

    Vector3 WorldPosition { get; }

    Point Position { get; }

    event Action<Point, Point, RelocationType> OnRelocatedByPoint;

    event Action<Vector2, Vector2, RelocationType> OnRelocatedByVector2;

    /// <summary>The floor tile under the object, when it has one.</summary>
    IDisplayingCell? LinkedCell { get; }

    bool IsAlive { get; }

    event Action<bool> OnAliveChanged;

    CauseOfDeath CauseOfDeath { get; }

    bool IsVisible { get; }

    /// <summary>For a floor tile: something the level marks as interesting lies under it.</summary>
    bool IsInterest { get; }

    CreatingType CreatingType { get; }

    event Action OnCollision;

    /// <summary>A view holds the turn while its animation runs.</summary>
    void BeginAction();

    void EndAction();

    void EndAllActions();

    ModelCollider GetCollider();

    /// <summary>Set by a view while it animates a relocation; the relocation completes when it is cleared.</summary>
    bool IsInRelocation { get; set; }
}
