using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A fire lit and put out on demand.</summary>
internal sealed class FakeFire : FakeActiveObject, IDisplayingFireSpawner
{
    public FakeFire(Point position, bool isActive)
        : base(FieldObjectId.FireSpawner, position, isActive)
    {
    }
}
