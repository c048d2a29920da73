namespace Zor.MergeFarm.Settings;

/// <summary>The kinds of farm object; 0 to 4 live on the first farm, 10 to 14 on the second. Saved by name.</summary>
public enum FarmObjectType
{
    Unknown = -1,
    Object1House = 0,
    Object1Fire = 1,
    Object1Pool = 2,
    Object1Pier = 3,
    Object1Exit = 4,
    Object2Garden = 10,
    Object2Scene = 11,
    Object2Farm = 12,
    Object2Bar = 13,
    Object2Exit = 14,
}
