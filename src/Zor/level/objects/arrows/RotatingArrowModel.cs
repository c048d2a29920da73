using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>An arrow that never breaks and turns a quarter turn each time the hero leaves it.</summary>
public class RotatingArrowModel : ArrowModel, IDisplayingRotationArrow
{
    private const string InverseKey = "inverse";

    public RotatingArrowModel(FieldObject data, Point position, ICells cells, CreatingType type)
        : base(data, position, cells, type)
    {
        IsInverse = ParamReader.Bool(data, InverseKey, false);
    }

    public event Action? OnArrowRotated;

    /// <summary>Turns anticlockwise instead of clockwise.</summary>
    public bool IsInverse { get; }

    public override void OnHeroEnter()
    {
    }

    public override void OnHeroLeave()
    {
        Direction = Point.Rotate(Direction, IsInverse ? 90 : -90);
        OnArrowRotated?.Invoke();
    }
}
