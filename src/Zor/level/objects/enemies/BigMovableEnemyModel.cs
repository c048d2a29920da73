/*
 * Moves once per ProcessFieldAction state, choosing the target from the neighbour cells as they
 * stand at that moment and handing it to Relocate; damage kills it only when EnemyDamage lists the
 * type.
 */
using System.Numerics;
using Zor.Extensions;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A big enemy that steps to a random empty neighbour on every field turn, or onto its own cell when boxed in.</summary>
public sealed class BigMovableEnemyModel : ObjectModel
{
    private const float Side = 0.95f;

    public BigMovableEnemyModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        Collider = new RectCollider(pos.AsVector2, new Vector2(Side, Side));
    }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) => false;

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (EnemyDamage.Kills(type))
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    public override void LevelStateChanged(LevelModel.State state)
    {
        if (state != LevelModel.State.ProcessFieldAction || !IsAlive)
        {
            return;
        }

        // The existence test comes first, so cells off the field are dropped before they are asked
        // whether they are empty.
        List<Point> free = Position.Neighbours.Where(n => Cells.IsExists(n) && Cells.IsCellEmpty(n)).ToList();
        // The pick draws on the level's own random source, Cells.Random.
        Point target = free.Count > 0 ? free.Random(Cells.Random.Range) : Position;
        Relocate(target, RelocationType.Move);
    }
}
