using System.Globalization;
using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A block of ice with something frozen in it. It stops every mover but the shielded hero; the shielded
/// hero, bombs, rockets, blasts, the ball and the mega bomb break it and free what it holds.
/// </summary>
public class IceModel : CreatingObjectModel, IDisplayingIce
{
    public const string RocketNumberKey = "rocket_number";
    public const string ColorKey = "color";

    private const float Side = 0.95f;

    private readonly List<int> _spawnList;
    private bool _killedByShieldedHero;

    public IceModel(FieldObject data, Point pos, ICells cells, CreatingType type, CreatingActionById? createActionById, CollectingActionById? collectActionById)
        : base(data, pos, cells, type, createActionById, collectActionById)
    {
        Collider = new RectCollider(pos.AsVector2, new Vector2(Side, Side));
        _spawnList = SpawnLinks.Of(data);
        Content = _spawnList.Count == 0 ? Content.None : DefineContent(_spawnList[0]);
    }

    public Content Content { get; }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        IsAlive && enteringObject.DamageType != DamageType.HeroShielded;

    public override void Die(CauseOfDeath cause)
    {
        if (!IsAlive)
        {
            return;
        }

        base.Die(cause);
        if (cause != CauseOfDeath.Destroyed)
        {
            return;
        }

        foreach (int link in _spawnList)
        {
            SpawnObject(link);
        }
    }

    public override void OnMovementBlocked(IObjectModel obj, Point directionFrom)
    {
        if (obj.IsHero())
        {
            RaiseEventOnCollision();
        }
    }

    public override void TakeDamage(DamageType damageType, IObjectModel damager)
    {
        switch (damageType)
        {
            case DamageType.HeroShielded:
                _killedByShieldedHero = true;
                Die(CauseOfDeath.Destroyed);
                break;
            case DamageType.Bomb or DamageType.PacifistBomb or DamageType.PacifistBombThrowing or DamageType.Rocket
                or DamageType.PacifistBombFlipping or DamageType.BoosterMegaBomb or DamageType.Ball:
                Die(CauseOfDeath.Destroyed);
                break;
        }
    }

    /// <summary>What the view shows for the object stored under a link.</summary>
    public Content DefineContent(int spawnId)
    {
        FieldObjectId id = Cells.GetIdByLink(spawnId);
        return id switch
        {
            FieldObjectId.Simple => Content.Simple,
            FieldObjectId.JumpMovable => Content.JumpMovable,
            FieldObjectId.StaticWithShield => Content.StaticWithShield,
            FieldObjectId.BombBooster => Content.BombBooster,
            FieldObjectId.Rocket => RocketContent(Cells.GetParamByLink(spawnId, RocketNumberKey)),
            FieldObjectId.Coin => Content.Coin,
            FieldObjectId.KeyBlue => Content.KeyBlue,
            FieldObjectId.KeyGreen => Content.KeyGreen,
            FieldObjectId.KeyOrange => Content.KeyOrange,
            FieldObjectId.KeyRed => Content.KeyRed,
            FieldObjectId.KeyViolet => Content.KeyViolet,
            FieldObjectId.RemainsBooster => Content.RemainsBooster,
            FieldObjectId.ShieldBooster => Content.ShieldBooster,
            FieldObjectId.SmallMovable => _spawnList.Count switch
            {
                2 => Content.SmallMovable2,
                3 => Content.SmallMovable3,
                _ => Content.SmallMovable1,
            },
            FieldObjectId.MergeObject => Content.MergeObject,
            FieldObjectId.BigBoxKey => Cells.GetParamByLink(spawnId, ColorKey) == "blue" ? Content.BigBoxKeyBlue : Content.BigBoxKeyRed,
            _ => Content.None,
        };
    }

    /// <summary>
    /// Frees one held object on the ice's cell. After a shielded hero's break it is moved on: away, when
    /// the hero's path ends here (it stays when no cell is found), else onto its own cell to meet what
    /// stands there. A link that makes no object is passed over.
    /// </summary>
    public void SpawnObject(int spawnId)
    {
        ObjectModel? released = CreateObject(spawnId, Position);
        if (!_killedByShieldedHero)
        {
            return;
        }

        if (released != null)
        {
            PlaceAfterShieldedBreak(released);
        }

        (Cells.GetCell(Position) as CellModel)?.IgnoreHeroLeaveOnce();
    }

    private void PlaceAfterShieldedBreak(ObjectModel released)
    {
        if (Cells.GetHeroPathEnd() != Position)
        {
            released.Relocate(Position, RelocationType.DropToField);
            return;
        }

        RandomResult target = ObjectRandom.GetPointToRelocate(Id, 0f);
        if (target.Position == Point.Default)
        {
            return;
        }

        released.Relocate(target.Position, RelocationType.DropToField);
        if (target.IsSupporting)
        {
            Cells.Random.IncreaseDropSupportCounter(1f);
        }
    }

    private static Content RocketContent(string? number) =>
        int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n switch
        {
            2 => Content.Rocket2,
            3 => Content.Rocket3,
            _ => Content.Rocket1,
        } : Content.Rocket1;
}
