namespace Zor.Level;

/// <summary>The kind of a collision shape; the intersection dispatch switches on it.</summary>
public enum ColliderShape
{
    Circle = 0,
    Rect = 1,
    PointSequence = 2,
}
