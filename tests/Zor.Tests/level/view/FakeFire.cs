using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A fire lit and put out on demand.</summary>
internal sealed class FakeFire : FakeDisplayingObject, IDisplayingFireSpawner
{
    public FakeFire(Point position, bool isActive)
        : base(FieldObjectId.FireSpawner, position)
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
