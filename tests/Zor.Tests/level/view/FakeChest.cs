/*
 * Keeps a chest's active flag and announces its opening; the flag is set before the event goes
 * out, so a handler that reads IsActive already finds true.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A chest that opens when the test says.</summary>
internal sealed class FakeChest : FakeDisplayingObject, IDisplayingChest
{
    public FakeChest(Point position, bool active, bool createdByFieldObject)
        : base(FieldObjectId.LockedBoxRed, position)
    {
        IsActive = active;
        CreatedByFieldObject = createdByFieldObject;
    }

    public event Action<bool>? OnActiveChanged;

    public bool IsActive { get; private set; }

    public bool CreatedByFieldObject { get; }

    /// <summary>
    /// Has no guard for a chest already open: a second call raises the event again.
    /// </summary>
    public void Open()
    {
        IsActive = true;
        OnActiveChanged?.Invoke(true);
    }
}
