using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// Spikes that rise and sink on alternate moves; raised, they stop the hero and the small movable enemies.
/// They never rise under the hero.
/// </summary>
public class TurnBasedObstacleModel : ObjectModel, IDisplayingTurnBasedObstacle
{
    private const string RaisedKey = "raised";

    private readonly Func<bool> _defaultActivityCondition;
    private readonly Point _position;
    private bool _heroInsideCell;

    public TurnBasedObstacleModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        bool raised = ParamReader.Bool(data, RaisedKey, true);
        _position = pos;
        _heroInsideCell = IsHeroInside();

        // The state worked out at the end of move N holds during move N+1.
        _defaultActivityCondition = raised
            ? () => IsAlive && Cells.TurnCounter % 2 == 0 && !_heroInsideCell
            : () => IsAlive && Cells.TurnCounter % 2 != 0 && !_heroInsideCell;
        CheckIsActive();
        OnActiveChanged?.Invoke(IsActive);
    }

    public event Action<bool>? OnActiveChanged;

    public bool IsActive { get; private set; }

    public void CheckIsActive() => IsActive = _defaultActivityCondition?.Invoke() ?? false;

    /// <summary>Acts only at the field turn; it keeps the road mark at WaitForInput.</summary>
    public override void LevelStateChanged(LevelModel.State state)
    {
        if (state != LevelModel.State.ProcessFieldAction)
        {
            return;
        }

        _heroInsideCell = IsHeroInside();
        CheckIsActive();
        OnActiveChanged?.Invoke(IsActive);
    }

    public override void OnCellFlipped(Point position)
    {
        if (IsAlive && position == _position)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        (enteringObject.IsHero() || enteringObject.Id == FieldObjectId.SmallMovable)
        && IsAlive
        && IsActive
        && enteringObject.DamageType != DamageType.HeroShielded;

    public override void TakeDamage(DamageType damageType, IObjectModel damager)
    {
        base.TakeDamage(damageType, damager);
        if (damageType == DamageType.HeroShielded)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    private bool IsHeroInside() => Cells.GetObjectsInCell(_position).Any(o => o.IsHero());
}
