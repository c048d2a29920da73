using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A bomb the boss throws: its flight from the boss's throw point lands on its cell as a drop.</summary>
public class BombThrowableView : BombView
{
    private IDisplayingBombThrowable? _displayingBombThrowable;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        _displayingBombThrowable = (IDisplayingBombThrowable)obj;
    }

    public override void OnRelocated(Point oldPoint, Point newPoint, RelocationType relocationType)
    {
        if (relocationType != RelocationType.ShootFromBoss || _displayingBombThrowable == null)
        {
            base.OnRelocated(oldPoint, newPoint, relocationType);
            return;
        }

        Vector3 start = _displayingBombThrowable.ThrowStartPosition;
        OnRelocated(new Vector2(start.X, start.Z), newPoint.AsVector2, RelocationType.DropToField);
    }
}
