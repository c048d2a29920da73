using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A static enemy that hurts every object in its eight neighbour cells on each field turn, never the tiles.</summary>
public sealed class AoeEnemyModel : SimpleEnemyModel, IDisplayingStateAoeEnemy
{
    private bool _isActive;

    /// <summary>The list a neighbour cell's objects are read into, kept for the next turn; a nested turn takes its own.</summary>
    private List<IObjectModel>? _spareHits;

    public AoeEnemyModel(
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
    }

    public override DamageType DamageType => _isActive ? DamageType.Aoe : DamageType.None;

    public override void LevelStateChanged(LevelModel.State state)
    {
        _isActive = state == LevelModel.State.ProcessFieldAction;
        if (!_isActive || !IsAlive)
        {
            return;
        }

        List<IObjectModel> hits = _spareHits ?? new List<IObjectModel>();
        _spareHits = null;
        try
        {
            foreach (Point cell in Position.Neighbours)
            {
                // Each cell's objects are read once before any is hit, as hitting may change the cell.
                hits.Clear();
                Cells.AddObjectsInCell(cell, hits);
                hits.RemoveAll(o => o.IsCell() || !o.IsInteractable());
                foreach (IObjectModel hit in hits)
                {
                    hit.OnEnter(this);
                }
            }
        }
        finally
        {
            hits.Clear();
            _spareHits = hits;
        }
    }
}
