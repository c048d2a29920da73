namespace Zor.Level;

/// <summary>The category stored beside a field object's id; only Random carries behaviour.</summary>
public enum FieldObjectType
{
    None = 0,
    Cell = 1,
    Enemy = 2,
    Goal = 3,
    Obstacle = 4,
    Hero = 5,
    Boss = 6,
    Random = 7,
    Dummy = 9,
    BigBox = 10,
    Internal = 1000,
}
