namespace Zor.MergeFarm;

/// <summary>What a zone tells the farm model and its view, in that order.</summary>
public interface IFarmZoneEventListener
{
    /// <summary>The level rose; the zone's progress still describes the wish just completed.</summary>
    void OnZoneLevelChanged(IFarmZone zone);

    void OnZoneProgressChanged();

    void OnZoneUnlocked(IFarmZone zone);

    /// <summary>The ready-to-unlock flag changed, either way.</summary>
    void OnZoneReadyToUnlock(IFarmZone zone);
}
