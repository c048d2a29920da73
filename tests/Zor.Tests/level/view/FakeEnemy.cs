/*
 * Gives enemy views the state and events of several enemy interfaces at once. The methods that
 * change state store the new values first and raise the event afterwards, which matters because
 * some of these events carry little or no data and a handler has to read the properties. Wait
 * changes nothing and just raises its event.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>An enemy as its view sees it: stacks, sleep, loot, facing and what it holds.</summary>
internal sealed class FakeEnemy : FakeDisplayingObject, IDisplayingSmallMovableEnemy, IDisplayingStealingEnemy, IDisplayingDirectedObject, IDisplayingStateChangingEnemy
{
    public FakeEnemy(FieldObjectId id, Point position)
        : base(id, position)
    {
    }

    public event Action? OnStartWaiting;

    public event Action<StackType>? OnUpdateStack;

    public event Action? LastFieldObjectChanged;

    public event Action<bool>? OnStunStateChanged;

    public event Action<bool>? OnSleepStateChanged;

    public event Action<bool>? OnActiveChanged;

    public int StackSize { get; set; } = 1;

    public int StackPos { get; set; }

    public FieldObject? LastFieldObject { get; set; }

    public bool IsStunned { get; set; }

    public bool IsSleeping { get; set; }

    public Point Direction { get; set; } = Point.Up;

    public SimpleEnemyModel.HoldingObjectId HoldingObject { get; set; } = SimpleEnemyModel.HoldingObjectId.Coin;

    public bool IsActive { get; set; }

    /// <summary>
    /// The event passes the stack type alone, so size and position must be in place before it is
    /// raised.
    /// </summary>
    public void Stack(int size, int pos, StackType type)
    {
        StackSize = size;
        StackPos = pos;
        OnUpdateStack?.Invoke(type);
    }

    public void Wait() => OnStartWaiting?.Invoke();

    public void Stun(bool stunned)
    {
        IsStunned = stunned;
        OnStunStateChanged?.Invoke(stunned);
    }

    public void Sleep(bool asleep)
    {
        IsSleeping = asleep;
        OnSleepStateChanged?.Invoke(asleep);
    }

    /// <summary>
    /// Null is accepted and stored as well; the event has no argument, so handlers learn the new
    /// value from LastFieldObject.
    /// </summary>
    public void Eat(FieldObject? eaten)
    {
        LastFieldObject = eaten;
        LastFieldObjectChanged?.Invoke();
    }

    public void SetActive(bool active)
    {
        IsActive = active;
        OnActiveChanged?.Invoke(active);
    }
}
