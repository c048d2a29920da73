using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The base of the bombs: a square object that blocks every mover but the water thrower, goes off under
/// a water stream, and when destroyed hits the objects and tiles around it.
/// </summary>
public abstract class BombModel : ObjectModel, IDisplayingBomb
{
    /// <summary>The stage of a bomb that has gone off.</summary>
    public const int MaxStageCount = 3;

    private const float Side = 0.95f;

    protected BombModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        Collider = new RectCollider(pos.AsVector2, new System.Numerics.Vector2(Side, Side));
    }

    public event Action<int>? OnStateChanged;

    public event Action? OnStartExplosions;

    public virtual Queue<Explosion>? Explosions => null;

    public virtual string? SpawnFx => null;

    public int State => Stage;

    public override DamageType DamageType =>
        Stage >= MaxStageCount && (IsAlive || DiedThisFrame) ? DamageType.Bomb : DamageType.None;

    protected int Stage { get; set; }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        enteringObject.Id != FieldObjectId.WaterThrower && IsAlive;

    public override void OnMovementBlocked(IObjectModel obj, Point directionFrom) => RaiseEventOnCollision();

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (type == DamageType.WaterStream)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    public override void Die(CauseOfDeath cause)
    {
        bool wasAlive = IsAlive;
        base.Die(cause);
        if (wasAlive && cause == CauseOfDeath.Destroyed)
        {
            Stage = MaxStageCount;
            KillNeighbours();
        }
    }

    /// <summary>The blast: each of the eight neighbours in their fixed order, its objects first, then its tile.</summary>
    public virtual void KillNeighbours()
    {
        foreach (Point n in Position.Neighbours)
        {
            foreach (IObjectModel met in Cells.GetObjectsInCell(n))
            {
                met.OnEnter(this);
            }

            Cells.GetCell(n)?.OnTakeEffect(this, (n - Position).Normalized, () => { });
        }
    }

    /// <summary>For kinds whose stages the view follows.</summary>
    protected void RaiseStateChanged() => OnStateChanged?.Invoke(Stage);

    /// <summary>For kinds that play a chain of explosion steps.</summary>
    protected void RaiseStartExplosions() => OnStartExplosions?.Invoke();
}
