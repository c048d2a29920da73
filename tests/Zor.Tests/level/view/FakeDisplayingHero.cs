/*
 * Plays the hero's side of the exchange with its view. Methods such as Damage or ThrowBomb raise
 * an event, and the view answers by writing the two animation flags. The flag setters react to
 * changes of value and not to the writes themselves, so the counters tell how often an animation
 * was really finished. The bomb flag also drives the action counter of the base class, while the
 * lock flag leaves that counter alone.
 */
using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A hero model as its view sees it: raises the hero's notices on demand and records the rescues and throws the flags release.</summary>
internal sealed class FakeDisplayingHero : FakeDisplayingObject, IDisplayingHero
{
    private bool _isLockAnimating;
    private bool _bombThrowAnimating;

    public FakeDisplayingHero(Point position)
        : base(FieldObjectId.Hero, position)
    {
    }

    public event Action<DamageType>? OnDamaged;

    public event Action<DamageType>? OnBounced;

    public event Action? OnBonusCollected;

    public event Action? OnLocked;

    public event Action? AnimateBombSelection;

    public event Action? AnimateBombThrow;

    public event Action<bool>? ShieldActivityChanged;

    public event Action? ShieldActiveLastTurn;

    public event Action<bool>? OnMovementChanged;

    public event Action<Point>? OnDirectionChanged;

    public Point Direction { get; set; } = Point.Zero;

    public bool IsMovementPaused { get; set; }

    public Vector3 TargetVector => Vector3.Zero;

    /// <summary>
    /// Follows Direction, so Turn changes both at once.
    /// </summary>
    public Point LastMovementDirection => Direction;

    public bool IsShielded { get; set; }

    public int Rescues { get; private set; }

    public int Throws { get; private set; }

    public bool IsLockAnimating
    {
        get => _isLockAnimating;
        set
        {
            // A rescue counts on the fall from true to false; writing false to a flag that is
            // already false adds nothing.
            if (_isLockAnimating && !value)
            {
                Rescues++;
            }

            _isLockAnimating = value;
        }
    }

    public bool BombThrowAnimating
    {
        get => _bombThrowAnimating;
        set
        {
            // Rising takes one action and falling gives it back. Writing true, true, false
            // therefore records one "begin", one "end" and one throw, because the repeated true
            // matches neither branch.
            if (!_bombThrowAnimating && value)
            {
                BeginAction();
            }
            else if (_bombThrowAnimating && !value)
            {
                EndAction();
                Throws++;
            }

            _bombThrowAnimating = value;
        }
    }

    public void Turn(Point direction)
    {
        // Stored before the event, so a handler that reads Direction sees the new value.
        Direction = direction;
        OnDirectionChanged?.Invoke(direction);
    }

    public void Move(bool moving) => OnMovementChanged?.Invoke(moving);

    public void Damage(DamageType type) => OnDamaged?.Invoke(type);

    public void Bounce(DamageType type) => OnBounced?.Invoke(type);

    public void Lock() => OnLocked?.Invoke();

    public void CollectBonus() => OnBonusCollected?.Invoke();

    public void SelectBomb() => AnimateBombSelection?.Invoke();

    public void ThrowBomb() => AnimateBombThrow?.Invoke();

    public void Shield(bool active)
    {
        IsShielded = active;
        ShieldActivityChanged?.Invoke(active);
    }

    public void ShieldLastTurn() => ShieldActiveLastTurn?.Invoke();
}
