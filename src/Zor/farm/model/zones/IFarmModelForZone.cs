using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The farm model as its zones see it.</summary>
public interface IFarmModelForZone
{
    /// <summary>The zone's wish for a level, or none; exit wishes only while the exit wish is on.</summary>
    ZoneWish? GetZoneWish(FarmZoneType type, int level);

    /// <summary>Every live object of the kind and level, those in chests and in flight included.</summary>
    List<IFarmObject> GetObjectsOnField(FarmObjectType type, int level);

    bool IsReadyToUnlock(FarmZoneType type);

    UnlockProgress GetUnlockingProgress(FarmZoneType type);
}
