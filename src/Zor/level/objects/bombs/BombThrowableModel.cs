/*
 * The throwing boss calls SetSpawnParams before DoRelocate, so the start point is already stored
 * when the flight begins. Landing only runs the callback; the blast comes later through the
 * inherited Die, after a hero's bump or a water stream.
 */
using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The bomb a boss throws: it flies to its cell, lies there, and goes off when the hero bumps into it.</summary>
public sealed class BombThrowableModel : BombModel, IDisplayingBombThrowable
{
    private Action? _onCompleteRelocating;

    public BombThrowableModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        Stage = 1;
    }

    public Vector3 ThrowStartPosition { get; private set; }

    /// <summary>
    /// Ignores Stage, unlike the base, so a living bomb carries this type too; the blast runs after
    /// base.Die, when DiedThisFrame has to supply it.
    /// </summary>
    public override DamageType DamageType => IsAlive || DiedThisFrame ? DamageType.PacifistBombThrowing : DamageType.None;

    public void SetSpawnParams(object[] parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        // An empty array leaves the start point at its default, the zero vector.
        if (parameters.Length > 0)
        {
            ThrowStartPosition = (Vector3)parameters[0];
        }
    }

    public void DoRelocate(Point position, RelocationType type, Action? onComplete)
    {
        _onCompleteRelocating = onComplete;
        Relocate(position, type);
    }

    public override void OnRelocationCompleted(RelocationType type)
    {
        if (type == RelocationType.ShootFromBoss)
        {
            _onCompleteRelocating?.Invoke();
        }
    }

    public override void OnMovementBlocked(IObjectModel obj, Point directionFrom)
    {
        RaiseEventOnCollision();
        if (obj.IsHero())
        {
            Die(CauseOfDeath.Destroyed);
        }
    }
}
