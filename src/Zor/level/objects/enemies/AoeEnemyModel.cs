using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A static enemy that hurts every object in its eight neighbour cells on each field turn, never the tiles.</summary>
public sealed class AoeEnemyModel : SimpleEnemyModel, IDisplayingStateAoeEnemy
{
    private bool _isActive;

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

        foreach (Point cell in Position.Neighbours)
        {
            foreach (IObjectModel hit in Cells.GetObjectsInCell(cell).Where(o => !o.IsCell() && o.IsInteractable()).ToList())
            {
                hit.OnEnter(this);
            }
        }
    }
}
