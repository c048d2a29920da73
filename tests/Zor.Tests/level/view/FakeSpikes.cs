using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>Spikes whose raised state is switched on demand.</summary>
internal sealed class FakeSpikes : FakeDisplayingObject, IDisplayingTurnBasedObstacle
{
    public FakeSpikes(Point position, bool isActive)
        : base(FieldObjectId.TurnBasedObstacle, position)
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
