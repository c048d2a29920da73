using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A solid block: it stops every mover except the shielded hero, which breaks it, as do bombs, rockets,
/// blasts, the ball and the mega bomb. Obstacles sharing a wall number are drawn as one wall.
/// </summary>
public class ObstacleModel : ObjectModel
{
    private const string WallKey = "wall";
    private const float Side = 0.95f;

    private int _wall;

    public ObstacleModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        _wall = ParamReader.Int(data, WallKey, 0);
        Collider = new RectCollider(pos.AsVector2, new Vector2(Side, Side));
    }

    public bool IsWallPart() => IsAlive && _wall != 0;

    public void OnWallPartDestroyed(int wallId)
    {
        if (wallId == _wall)
        {
            _wall = 0;
        }
    }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        IsAlive && enteringObject.DamageType != DamageType.HeroShielded;

    /// <summary>One broken part ends the whole wall.</summary>
    public override void Die(CauseOfDeath cause)
    {
        int wall = _wall;
        _wall = 0;
        if (wall != 0)
        {
            foreach (ObstacleModel part in Cells.GetObjectsById(Id).OfType<ObstacleModel>())
            {
                part.OnWallPartDestroyed(wall);
            }
        }

        base.Die(cause);
    }

    public override void OnMovementBlocked(IObjectModel collidedModel, Point directionFrom)
    {
        if (collidedModel.IsHero())
        {
            RaiseEventOnCollision();
        }
    }

    public override void TakeDamage(DamageType damageType, IObjectModel damager)
    {
        if (damageType is DamageType.HeroShielded or DamageType.Bomb or DamageType.PacifistBomb or DamageType.PacifistBombThrowing
            or DamageType.Rocket or DamageType.PacifistBombFlipping or DamageType.BoosterMegaBomb or DamageType.Ball)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }
}
