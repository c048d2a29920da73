using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A floor tile as its view sees it, recording the flash handshake and fair hides.</summary>
internal sealed class FakeDisplayingCell : FakeDisplayingObject, IDisplayingCell
{
    private bool _isFlashing;

    public FakeDisplayingCell(Point position)
        : base(FieldObjectId.Cell, position)
    {
    }

    public event Action<Point, FlipType>? OnFlipped;

    public event Action<IDisplayingObject>? OnCellEnter;

    public event Action<FieldObjectId>? OnAffected;

    public Point DefaultFlipDirection { get; set; } = Point.Left;

    public Point LastFlipDirection { get; set; } = Point.Left;

    public int FairHides { get; private set; }

    /// <summary>Each change of the flash flag, in order.</summary>
    public List<bool> Flashing { get; } = new();

    public bool IsFlashing
    {
        get => _isFlashing;
        set
        {
            _isFlashing = value;
            Flashing.Add(value);
        }
    }

    public void FairHide()
    {
        FairHides++;
        if (IsAlive)
        {
            OnFlipped?.Invoke(DefaultFlipDirection, FlipType.Hiding);
        }
    }

    /// <summary>Dies and flips the way a tile does: death first, then the flip in its last direction.</summary>
    public void FlipAway(Point direction)
    {
        LastFlipDirection = direction;
        Die(CauseOfDeath.Destroyed);
        OnFlipped?.Invoke(direction, FlipType.Gameplay);
    }

    public void Enter(IDisplayingObject obj) => OnCellEnter?.Invoke(obj);

    public void Affect(FieldObjectId source) => OnAffected?.Invoke(source);
}
