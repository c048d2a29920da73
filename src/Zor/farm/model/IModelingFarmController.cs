using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The farm controller as the farm model calls it back.</summary>
public interface IModelingFarmController
{
    /// <summary>An object landed from the drop queue, before the view's list holds it.</summary>
    void OnObjectCreated(IFarmObject obj);

    /// <summary>A merged-away object left the board, or a fed object ended its flight.</summary>
    void OnObjectRemoved(IFarmObject obj);

    /// <summary>After a merge, with the object that rose a level.</summary>
    void OnObjectMerged(IFarmObject obj);

    void OnObjectOpened(IFarmObject obj);

    /// <summary>The model never calls it: its zones are made silently at construction.</summary>
    void OnZoneCreated(IFarmZone zone);

    void OnZoneUnlocked(IFarmZone zone);

    /// <summary>A merge or a chest opening refreshed the zone's wish progress.</summary>
    void OnZoneFilled(IFarmZone zone);

    /// <summary>The zone's level rose, before the wished objects are fed to it.</summary>
    void OnZoneUpgraded(IFarmZone zone);

    /// <summary>A partner was there but the merge needs this zone level first.</summary>
    void OnMergeImpossible(FarmZonePair condition);

    /// <summary>The zone's ready-to-unlock flag changed, either way.</summary>
    void OnZoneReadyToUnlock(IFarmZone zone);

    /// <summary>A tap on an open object.</summary>
    void OnObjectClicked(IFarmObject obj);
}
