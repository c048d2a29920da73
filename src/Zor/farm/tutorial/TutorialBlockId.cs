namespace Zor.MergeFarm;

/// <summary>The steps of the farm tutorial; the saved record keeps them as numbers.</summary>
public enum TutorialBlockId
{
    FirstEnter = 0,
    FirstChest = 1,
    SecondChest = 2,
    ThirdChest = 3,
    ObjectMerge = 4,
    PlayLevel = 5,
    UpgradeZone = 6,
    UnlockZone = 7,
    ExitWish = 8,
    FirstEnterSecondFarm = 9,
    MergeChests = 10,
    TapMerges = 11,
}
