/*
 * Plays the part of both arrow kinds for view tests, raising the rotation and entry events when a
 * test calls Rotate or Enter.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>An arrow model, fixed or rotating, that turns and reports entries on demand.</summary>
internal sealed class FakeArrow : FakeDisplayingObject, IDisplayingArrow, IDisplayingRotationArrow
{
    public FakeArrow(Point position, Point direction, bool isInverse = false)
        : base(FieldObjectId.RotatingArrow, position)
    {
        Direction = direction;
        IsInverse = isInverse;
    }

    public event Action<IDisplayingObject>? OnArrowEnter;

    public event Action? OnArrowRotated;

    public Point Direction { get; private set; }

    public bool IsInverse { get; }

    public void Rotate(Point direction)
    {
        // The direction is stored before the event is raised, because the event carries no value
        // and a handler has to read Direction.
        Direction = direction;
        OnArrowRotated?.Invoke();
    }

    public void Enter(IDisplayingObject obj) => OnArrowEnter?.Invoke(obj);
}
