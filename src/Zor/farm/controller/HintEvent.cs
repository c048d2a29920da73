namespace Zor.MergeFarm;

/// <summary>What the farm controller tells the idle hints.</summary>
public enum HintEvent
{
    FarmShowed = 0,
    FarmHided = 1,
    ObjectMoveStart = 2,
    ObjectMoveEnd = 3,
    ObjectCreated = 4,
    ObjectOpened = 5,
    ZoneUpgradeStart = 6,
    ZoneUpgradeEnd = 7,
}
