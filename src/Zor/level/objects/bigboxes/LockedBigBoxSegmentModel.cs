using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// One of the three cells a big box covers besides its own; it blocks every mover while it lives. It
/// shows nothing of its own: the big chest's view covers the whole block.
/// </summary>
public sealed class LockedBigBoxSegmentModel : ObjectModel
{
    public LockedBigBoxSegmentModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        IsVisible = false;
    }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) => IsAlive;

    public override void OnMovementBlocked(IObjectModel obj, Point directionFrom) => RaiseEventOnCollision();
}
