using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A field object as the level model, the other objects, the path predictor and the bot see it.</summary>
public interface IObjectModel
{
    FieldObjectId Id { get; }

    Point Position { get; }

    /// <summary>The level announces each new turn state; per-turn behaviour runs here.</summary>
    void LevelStateChanged(LevelModel.State state);

    bool IsProcessable();

    void Process(float dt);

    /// <summary>Whether the object still holds the turn (animations or motion running).</summary>
    bool IsInAction();

    bool IsInCell(Point pos);

    bool IsInteractable();

    ModelCollider GetCollider();

    void OnLeave(IObjectModel leavingObject);

    void OnEnter(IObjectModel enteringObject);

    /// <summary>An explosion or flip effect reaches the object; only floor tiles react.</summary>
    void OnTakeEffect(IObjectModel sourceObject, Point direction, Action onComplete);

    void OnCellFlipped(Point position);

    /// <summary>How much the object weighs for a stealing enemy that swallows it.</summary>
    float ProgressionWeight { get; }

    /// <summary>How many objects of its id may share one cell.</summary>
    int StackLimit { get; }

    bool IsStacking();

    void SetStackPosition(int stackSize, int order, StackType type);

    bool IsCell();

    bool IsHero();

    bool IsBoss();

    DamageType DamageType { get; }

    void OnDamage(IObjectModel damaging);

    /// <summary>Whether it stops a mover before its cell.</summary>
    bool IsBlocker(IObjectModel enteringObject, Point direction);

    void OnMovementBlocked(IObjectModel obj, Point directionFrom);

    /// <summary>Whether a mover that reaches its cell stops there.</summary>
    bool IsStopper(IObjectModel model, Point direction);

    bool IsAlive { get; }

    bool IsDynamic { get; }

    bool IsInRelocation { get; }

    /// <summary>The level tells every object when any object dies.</summary>
    void OnObjectDied(FieldObjectId objId);

    bool MovedByRoadThisFrame { get; }
}
