using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A plain box: the hero runs into it and breaks it, so does almost any blast. Its contents drop onto
/// empty cells drawn from the level's random source, or count as collected when no cell is empty.
/// </summary>
public sealed class BoxModel : CreatingObjectModel
{
    private readonly List<int> _spawnList;

    public BoxModel(FieldObject data, Point pos, ICells cells, CreatingType type, CreatingActionById? creatingAction, CollectingActionById? collectingAction)
        : base(data, pos, cells, type, creatingAction, collectingAction)
    {
        _spawnList = SpawnLinks.Of(data);
    }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        IsAlive && !DiedThisFrame && !enteringObject.IsHero();

    public override void TakeDamage(DamageType type, IObjectModel damager) => BoxDamage.BreakOn(this, type);

    public override void Die(CauseOfDeath cause)
    {
        if (!IsAlive)
        {
            return;
        }

        if (cause == CauseOfDeath.Destroyed)
        {
            foreach (int id in _spawnList)
            {
                DropContent(id);
            }
        }

        base.Die(cause);
    }

    /// <summary>The free cells keep the level's cell order, so a seed and the same field draw the same cell.</summary>
    private void DropContent(int id)
    {
        List<Point> free = Cells.GetEmptyCells();
        if (free.Count == 0)
        {
            CollectObject(id, WorldPosition);
            return;
        }

        ObjectModel? content = CreateObject(id, Position);
        content?.Relocate(free[Cells.Random.Range(0, free.Count)], RelocationType.DropToField);
    }
}
