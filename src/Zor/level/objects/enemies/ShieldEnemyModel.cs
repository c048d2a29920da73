using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// An enemy behind a shield facing one way: the plain hero coming at the shield head-on or 45 degrees
/// off is blocked, and damage from the faced cell is ignored. The shielded hero always kills it.
/// </summary>
public sealed class ShieldEnemyModel : ObjectModel, IDisplayingDirectedObject
{
    private const float Side = 0.95f;

    public ShieldEnemyModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        Collider = new RectCollider(pos.AsVector2, new Vector2(Side, Side));
        Direction = data.ParamsList.GetDirection();
    }

    public Point Direction { get; }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction)
    {
        if (!IsAlive || enteringObject.DamageType == DamageType.HeroShielded || !enteringObject.IsHero())
        {
            return false;
        }

        Point headOn = Direction.Opposite;
        return direction == headOn || direction == headOn.Rotate(-45) || direction == headOn.Rotate(45);
    }

    public override void OnMovementBlocked(IObjectModel obj, Point directionFrom) => RaiseEventOnCollision();

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (type is DamageType.HeroShielded or DamageType.PacifistBombFlipping)
        {
            Die(CauseOfDeath.Destroyed);
            return;
        }

        if (new Point(damager.GetCollider().Center) == Position + Direction)
        {
            return;
        }

        if (EnemyDamage.Kills(type))
        {
            Die(CauseOfDeath.Destroyed);
        }
    }
}
