using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>A zone as the farm model sees it.</summary>
public interface IFarmZone
{
    FarmZoneType Type { get; }

    int Level { get; }

    bool IsUnlocked { get; }

    /// <summary>The zone still wishes for something.</summary>
    bool HasNextLevel { get; }

    /// <summary>The progress has reached its target; neither the unlock nor <see cref="HasNextLevel"/> is tested.</summary>
    bool IsReadyToUpgrade { get; }

    bool IsReadyToUnlock { get; }

    UpgradeProgress UpgradeProgress { get; }

    /// <summary>The current wish is for this object's kind and level.</summary>
    bool IsFillableBy(IFarmObject obj);

    /// <summary>Recounts the progress and tells the listeners.</summary>
    void Fill();

    /// <summary>Recomputes the ready-to-unlock flag; a change is told to the listeners.</summary>
    void UpdateLocking();

    void AddEventListener(IFarmZoneEventListener listener);

    /// <summary>Recounts the progress toward the current wish, silently.</summary>
    void UpdateProgress();
}
