using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A gate that its colour's switches raise and lower at the field turn; lowered, it still stops everything but the hero.</summary>
public class SwitchObstacleModel : ObjectModel, IDisplayingSwitchObstacle
{
    public const string RaisedKey = "raised";

    private bool _toggleActivityOnThisTurn;

    public SwitchObstacleModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        bool raised = ParamReader.StrictBool(data, RaisedKey, true);
        Color = SwitchColorParam.Read(data);

        // Released by a flip, it joins its colour's gates where they stand, a toggle ordered this turn included.
        if (type == CreatingType.ByGameplayFlip
            && Cells.ObjectsById(FieldObjectId.SwitchObstacle).OfType<SwitchObstacleModel>().FirstOrDefault(g => g.Color == Color) is { } lender)
        {
            _toggleActivityOnThisTurn = lender._toggleActivityOnThisTurn;
            raised = lender.IsActive;
        }

        IsActive = raised;
    }

    public event Action<bool>? OnActiveChanged;

    public SwitchColor Color { get; }

    public bool IsActive { get; private set; }

    public void ToggleActivity() => _toggleActivityOnThisTurn = true;

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state != LevelModel.State.ProcessFieldAction || !_toggleActivityOnThisTurn || !IsAlive)
        {
            return;
        }

        _toggleActivityOnThisTurn = false;
        IsActive = !IsActive;
        OnActiveChanged?.Invoke(IsActive);
    }

    public override void OnCellFlipped(Point position)
    {
        if (IsAlive && position == Position)
        {
            EndAllActions();
            Die(CauseOfDeath.Destroyed);
        }
    }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction)
    {
        // A destroyed gate blocks nothing.
        if (!IsAlive || (enteringObject.IsHero() && !IsActive))
        {
            return false;
        }

        return enteringObject.DamageType != DamageType.HeroShielded;
    }

    public override void TakeDamage(DamageType damageType, IObjectModel damager)
    {
        base.TakeDamage(damageType, damager);
        if (damageType == DamageType.HeroShielded)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }
}
