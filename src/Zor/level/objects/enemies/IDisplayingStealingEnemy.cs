using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The stealing enemy as its view sees it: the last thing it ate, its stun and its sleep.</summary>
public interface IDisplayingStealingEnemy : IDisplayingObject
{
    FieldObject? LastFieldObject { get; }

    event Action? LastFieldObjectChanged;

    event Action<bool>? OnStunStateChanged;

    event Action<bool>? OnSleepStateChanged;

    bool IsStunned { get; }

    bool IsSleeping { get; }
}
