using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A two-state object (raised or sunk, burning or out, up or down) switched on demand.</summary>
internal abstract class FakeActiveObject : FakeDisplayingObject, IActiveObject
{
    protected FakeActiveObject(FieldObjectId id, Point position, bool isActive)
        : base(id, position)
    {
        IsActive = isActive;
    }

    public event Action<bool>? OnActiveChanged;

    public bool IsActive { get; private set; }

    public void SetActive(bool active)
    {
        IsActive = active;
        OnActiveChanged?.Invoke(active);
    }
}
