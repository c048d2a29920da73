/*
 * Gives an arrow view a direction fixed at construction, and lets a test announce an object
 * entering through Enter, which leaves the arrow's own state untouched.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A fixed arrow model.</summary>
internal sealed class FakeFixedArrow : FakeDisplayingObject, IDisplayingArrow
{
    public FakeFixedArrow(Point position, Point direction)
        : base(FieldObjectId.Arrow, position)
    {
        Direction = direction;
    }

    public event Action<IDisplayingObject>? OnArrowEnter;

    public Point Direction { get; }

    public void Enter(IDisplayingObject obj) => OnArrowEnter?.Invoke(obj);
}
