using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>A zone as its view, the farm controller and the farm UI see it.</summary>
public interface IDisplayingFarmZone
{
    FarmZoneType Type { get; }

    int Level { get; }

    bool IsUnlocked { get; }

    bool HasNextLevel { get; }

    bool IsReadyToUnlock { get; }

    /// <summary>Asked of the farm at every read.</summary>
    UnlockProgress UnlockProgress { get; }

    UpgradeProgress UpgradeProgress { get; }

    bool IsReadyToUpgrade { get; }

    /// <summary>Opens a locked zone; a zone never locks again.</summary>
    void OnUnlock();

    /// <summary>Raises the level, then takes the next wish.</summary>
    void OnUpgrade();

    /// <summary>Takes the farm's wish for the current level, or the empty wish.</summary>
    void UpdateCondition();

    void AddEventListener(IFarmZoneEventListener listener);
}
