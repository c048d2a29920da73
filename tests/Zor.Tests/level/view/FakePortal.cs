/*
 * Holds a portal's colour and active flag for its view and raises its events when a test asks.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A portal model of a given colour that raises the hero's pass on demand.</summary>
internal sealed class FakePortal : FakeDisplayingObject, IDisplayingPortal
{
    public FakePortal(Point position, string color, bool isActive = true)
        : base(FieldObjectId.Portal, position)
    {
        Color = color;
        IsActive = isActive;
    }

    public event Action<bool>? OnActiveChanged;

    public event Action? OnTeleportedFrom;

    public event Action? OnTeleportedTo;

    public string Color { get; }

    public bool IsActive { get; private set; }

    /// <summary>
    /// The flag changes before the event and repeats are not filtered out, so setting the same
    /// value twice notifies twice.
    /// </summary>
    public void SetActive(bool active)
    {
        IsActive = active;
        OnActiveChanged?.Invoke(active);
    }

    /// <summary>
    /// Leaves IsActive and Position unchanged, as does HeroArrives.
    /// </summary>
    public void HeroLeaves() => OnTeleportedFrom?.Invoke();

    public void HeroArrives() => OnTeleportedTo?.Invoke();
}
