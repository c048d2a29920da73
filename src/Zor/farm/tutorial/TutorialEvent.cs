namespace Zor.MergeFarm;

/// <summary>The farm events that drive the farm tutorial's blocks.</summary>
public enum TutorialEvent
{
    FarmShowed = 0,
    FarmHidden = 1,
    UiShowed = 2,
    RewardObtained = 3,
    ObjectCreated = 4,
    ObjectOpened = 5,
    ObjectMerged = 6,
    ObjectMoveStart = 7,
    ZoneFilled = 8,
    ZoneReadyToUpgrade = 9,
    ZoneReadyToUnlock = 10,
    ExitWishActivated = 11,
    AllZonesUnlocked = 12,
    ZoneUpgradeFinished = 13,
}
