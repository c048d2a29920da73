using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>One cell of a water thrower's line: lit, it knocks aside what stands in it; lit or not it bars every mover but the hero and throwers.</summary>
public class WaterStreamModel : ObjectModel, IDisplayingWaterStream
{
    public WaterStreamModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
    }

    public event Action<bool>? OnActiveChanged;

    public bool IsActive { get; private set; }

    public int Index { get; private set; }

    public Part Part { get; set; }

    public Point Direction { get; set; }

    public override DamageType DamageType => IsAlive && IsActive ? DamageType.WaterStream : DamageType.None;

    public override bool IsInAction() => false;

    public override bool IsInteractable() => IsAlive && IsActive;

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        IsAlive && !enteringObject.IsHero() && enteringObject.Id != FieldObjectId.WaterThrower;

    public void Activate(int index)
    {
        Index = index;
        ChangeActivity(true);
        Damage();
    }

    public void Deactivate(int index)
    {
        Index = index;
        ChangeActivity(false);
    }

    public void ChangeActivity(bool value)
    {
        IsActive = value;
        OnActiveChanged?.Invoke(value);
    }

    /// <summary>Every object in the lit cell meets the segment and takes its damage.</summary>
    public void Damage()
    {
        if (!IsActive)
        {
            return;
        }

        foreach (IObjectModel standing in Cells.GetObjectsInCell(Position))
        {
            standing.OnEnter(this);
        }
    }
}
