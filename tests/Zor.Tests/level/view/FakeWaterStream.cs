/*
 * Models one water segment that starts dry and is switched by Activate and Deactivate, which share
 * Change.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A water segment whose water is switched on demand, with the index its thrower gives.</summary>
internal sealed class FakeWaterStream : FakeDisplayingObject, IDisplayingWaterStream
{
    public FakeWaterStream(Point position, Point direction)
        : base(FieldObjectId.WaterStream, position)
    {
        Direction = direction;
    }

    public event Action<bool>? OnActiveChanged;

    public bool IsActive { get; private set; }

    public int Index { get; private set; }

    public Part Part { get; set; } = Part.Middle;

    public Point Direction { get; set; }

    public void Activate(int index) => Change(index, true);

    public void Deactivate(int index) => Change(index, false);

    /// <summary>
    /// Index has to be stored before the event, which passes just the flag: a view that times its
    /// change by the index must read it from here.
    /// </summary>
    private void Change(int index, bool active)
    {
        Index = index;
        IsActive = active;
        OnActiveChanged?.Invoke(active);
    }
}
