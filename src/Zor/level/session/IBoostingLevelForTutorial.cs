using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The level as the booster tutorials see it.</summary>
public interface IBoostingLevelForTutorial
{
    /// <summary>From now on only a tap on that cell passes, once.</summary>
    void LockInputPosition(Point pos);

    void UnlockInputPosition();

    /// <summary>The cell of the first live object of that kind, <see cref="Point.Default"/> when there is none.</summary>
    Point GetObjectPosition(FieldObjectId objectId);

    Vector3 GetWorldPosition(FieldObjectId objectId);

    Vector3 GetWorldPosition(Point modelPosition);

    int GetObjectsCount(FieldObjectId objectId);
}
