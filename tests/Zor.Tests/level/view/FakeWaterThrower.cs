/*
 * Holds a water thrower's state and catches the attack flag its view writes.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A water thrower switched and stunned on demand; it records how its view holds the water back.</summary>
internal sealed class FakeWaterThrower : FakeDisplayingObject, IDisplayingWaterThrower
{
    public FakeWaterThrower(Point position, Point direction, bool isActive)
        : base(FieldObjectId.WaterThrower, position)
    {
        Direction = direction;
        IsActive = isActive;
    }

    public event Action<bool>? OnActiveChanged;

    public event Action<bool>? OnStunChanged;

    public bool IsActive { get; private set; }

    public Point Direction { get; }

    public bool AttackAnimating { get; private set; }

    /// <summary>
    /// Write-only, so the value goes to AttackAnimating, where a test can read it back.
    /// </summary>
    public bool IsAttackAnimating
    {
        set => AttackAnimating = value;
    }

    public void SetActive(bool active)
    {
        IsActive = active;
        OnActiveChanged?.Invoke(active);
    }

    /// <summary>
    /// Stores nothing: the stun reaches the view through the event's argument.
    /// </summary>
    public void Stun(bool stunned) => OnStunChanged?.Invoke(stunned);
}
