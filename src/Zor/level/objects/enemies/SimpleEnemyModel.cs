/*
 * Stands in its cell until an enemy-killing damage arrives, then hands over what it holds. The
 * constructor fixes the drop and an optional target cell from the parameters; HoldingObject tells
 * the view about that drop. TakeDamage leads to Die, and a death by destruction goes on to Drop,
 * which picks a cell, creates the object in the enemy's own cell and moves it out. When no cell is
 * found, the drop is collected directly instead.
 */
using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The static enemy: it stands, never blocks, dies on the enemy damage and drops what it holds, a coin
/// unless a "spawn" link names something else. A drop that finds no cell is counted as collected.
/// </summary>
public partial class SimpleEnemyModel : CreatingObjectModel, IDisplayingSimpleEnemy
{
    public const string ThrowPositionKey = "throw_position";
    public const string RocketNumberKey = RocketModel.RocketNumberKey;
    private const float Side = 0.95f;

    /// <summary>
    /// The cell the drop should land in; (-1, -1) stands for none given, and GetThrowingInfo tests
    /// the cell before using it.
    /// </summary>
    private readonly Point _throwingPos;
    /// <summary>
    /// Link id of the object to drop, or -1 for a coin; 0 counts as a real link, since the tests
    /// ask for below zero.
    /// </summary>
    private readonly int _spawnId;

    public SimpleEnemyModel(
        FieldObject data,
        Point pos,
        ICells cells,
        CreatingType type,
        CreatingAction? createAction,
        CreatingActionById? createActionById,
        CollectingAction? collectAction,
        CollectingActionById? collectActionById)
        : base(data, pos, cells, type, createAction, createActionById, collectAction, collectActionById)
    {
        Collider = new RectCollider(pos.AsVector2, new Vector2(Side, Side));
        string? throwAt = data.ParamsList.GetValue(ThrowPositionKey);
        _throwingPos = throwAt == null ? new Point(-1, -1) : Point.Parse(throwAt);
        List<int> links = SpawnLinks.Of(data);
        // Only the first link is used. It has to be set before the next line, which reads it to
        // find the held object.
        _spawnId = links.Count > 0 ? links[0] : -1;
        HoldingObject = FindOutHoldingObjectType();
    }

    public HoldingObjectId HoldingObject { get; }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) => false;

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (EnemyDamage.Kills(type))
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    /// <summary>
    /// The guard keeps a second death from dropping twice. Only Destroyed drops; a death by
    /// Disappeared, for one, leaves nothing behind.
    /// </summary>
    public override void Die(CauseOfDeath cause)
    {
        if (!IsAlive)
        {
            return;
        }

        base.Die(cause);
        if (cause == CauseOfDeath.Destroyed)
        {
            Drop();
        }
    }

    private void Drop()
    {
        FieldObjectId kind = _spawnId < 0 ? Id : Cells.GetIdByLink(_spawnId);
        // With no empty cell the search is skipped, and Point.Default serves as the mark for no
        // place, sending the drop to CollectDrop.
        RandomResult target = Cells.GetEmptyCells().Count == 0 ? new RandomResult(Point.Default, false) : GetThrowingInfo(kind);
        if (target.Position == Point.Default)
        {
            CollectDrop();
            return;
        }

        // The object starts in the enemy's cell, so that the relocation below carries it from
        // there to the target.
        ObjectModel? dropped = _spawnId < 0
            ? CreateObject(new FieldObject { Id = FieldObjectId.Coin, Type = FieldObjectType.Goal }, Position, false)
            : CreateObject(_spawnId, Position);
        dropped?.Relocate(target.Position, RelocationType.DropToField);
        if (target.IsSupporting)
        {
            Cells.Random.IncreaseDropSupportCounter(1f);
        }
    }

    /// <summary>
    /// Prefers the configured cell when it exists and is empty, otherwise asks for a random one.
    /// The configured cell is marked as not supporting, so it leaves the drop support counter
    /// alone.
    /// </summary>
    private RandomResult GetThrowingInfo(FieldObjectId kind)
    {
        if (Cells.IsExists(_throwingPos) && Cells.IsCellEmpty(_throwingPos))
        {
            return new RandomResult(_throwingPos, false);
        }

        return ObjectRandom.GetPointToSpawn(kind, Position);
    }

    private void CollectDrop()
    {
        if (_spawnId < 0)
        {
            CollectObject(FieldObjectId.Coin, WorldPosition);
        }
        else
        {
            CollectObject(_spawnId, WorldPosition);
        }
    }

    /// <summary>
    /// Maps the linked id to what the view can show. Rockets and big box keys also need a parameter
    /// of the link: a key of any color but "blue" shows as red, and an unlisted id gives Undefined.
    /// </summary>
    private HoldingObjectId FindOutHoldingObjectType()
    {
        if (_spawnId < 0)
        {
            return HoldingObjectId.Coin;
        }

        return Cells.GetIdByLink(_spawnId) switch
        {
            FieldObjectId.KeyRed => HoldingObjectId.KeyRed,
            FieldObjectId.KeyGreen => HoldingObjectId.KeyGreen,
            FieldObjectId.KeyOrange => HoldingObjectId.KeyOrange,
            FieldObjectId.KeyBlue => HoldingObjectId.KeyBlue,
            FieldObjectId.KeyViolet => HoldingObjectId.KeyViolet,
            FieldObjectId.BombBooster => HoldingObjectId.BombBooster,
            FieldObjectId.Coin => HoldingObjectId.Coin,
            FieldObjectId.Ball => HoldingObjectId.BoosterBoomerang,
            FieldObjectId.ShieldBooster => HoldingObjectId.ShieldBooster,
            FieldObjectId.Rocket => RocketHolding(Cells.GetParamByLink(_spawnId, RocketNumberKey)),
            FieldObjectId.BigBoxKey => Cells.GetParamByLink(_spawnId, "color") == "blue"
                ? HoldingObjectId.BigBoxKeyBlue
                : HoldingObjectId.BigBoxKeyRed,
            _ => HoldingObjectId.Undefined,
        };
    }

    /// <summary>
    /// A rocket without a number counts as number 1, while one such as "4" gives Undefined.
    /// </summary>
    private static HoldingObjectId RocketHolding(string? number) => number switch
    {
        null or "" or "1" => HoldingObjectId.Rocket1,
        "2" => HoldingObjectId.Rocket2,
        "3" => HoldingObjectId.Rocket3,
        _ => HoldingObjectId.Undefined,
    };
}
