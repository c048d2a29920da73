using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A switch, or a gate, of one colour whose state is switched on demand.</summary>
internal sealed class FakeGate : FakeDisplayingObject, IDisplayingSwitchObstacle, IDisplayingSwitch
{
    public FakeGate(FieldObjectId id, Point position, SwitchColor color, bool isActive)
        : base(id, position)
    {
        Color = color;
        IsActive = isActive;
    }

    public event Action<bool>? OnActiveChanged;

    public SwitchColor Color { get; }

    public bool IsActive { get; private set; }

    public void SetActive(bool active)
    {
        IsActive = active;
        OnActiveChanged?.Invoke(active);
    }
}
