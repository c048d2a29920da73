using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A switch, or a gate, of one colour whose state is switched on demand.</summary>
internal sealed class FakeGate : FakeActiveObject, IDisplayingSwitchObstacle, IDisplayingSwitch
{
    public FakeGate(FieldObjectId id, Point position, SwitchColor color, bool isActive)
        : base(id, position, isActive)
    {
        Color = color;
    }

    public SwitchColor Color { get; }
}
