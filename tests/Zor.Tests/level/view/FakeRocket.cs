using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A rocket whose flights and death without a target the test raises.</summary>
internal sealed class FakeRocket : FakeDisplayingObject, IDisplayingRocket
{
    public FakeRocket(Point position, int quantity)
        : base(FieldObjectId.Rocket, position)
    {
        Quantity = quantity;
    }

    public event Action<Point>? SendRocketFx;

    public event Action? DieWithoutTarget;

    public int Quantity { get; }

    public void Fly(Point cell) => SendRocketFx?.Invoke(cell);

    public void FindNothing() => DieWithoutTarget?.Invoke();
}
