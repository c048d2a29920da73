using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>Spikes whose raised state is switched on demand.</summary>
internal sealed class FakeSpikes : FakeActiveObject, IDisplayingTurnBasedObstacle
{
    public FakeSpikes(Point position, bool isActive)
        : base(FieldObjectId.TurnBasedObstacle, position, isActive)
    {
    }
}
