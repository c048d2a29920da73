namespace Zor.MergeFarm.Settings;

/// <summary>The zones of the farms; 0 to 3 on the first farm, 10 to 13 on the second. Saved by name.</summary>
public enum FarmZoneType
{
    Unknown = -1,
    Zone1House = 0,
    Zone1Fire = 1,
    Zone1Pool = 2,
    Zone1Pier = 3,
    Zone2Garden = 10,
    Zone2Scene = 11,
    Zone2Farm = 12,
    Zone2Bar = 13,
}
