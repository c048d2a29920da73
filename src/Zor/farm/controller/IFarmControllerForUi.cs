using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The farm controller as the farm HUD reaches it.</summary>
public interface IFarmControllerForUi
{
    /// <summary>The play button's text: the current level.</summary>
    string CurrentLevelName { get; }

    /// <summary>Chest drops won and not landed yet.</summary>
    int StorageObjectsCount { get; }

    bool ShouldShowRotationPanel { get; }

    void OnPlayClick();

    void OnStorageClick();

    /// <summary>Opens the merge chest; <paramref name="onComplete"/> when its window has closed.</summary>
    void OnUnlockRewardBox(Action? onComplete);

    void RotateTo(FarmZoneType zone, bool withReturn);

    void RotateLeft();

    void RotateRight();

    /// <summary>The unlock progress of the zone being opened now; none when every zone is open.</summary>
    UnlockProgress? GetCurrentUnlockingZoneProgress();

    /// <summary>The merges towards the next merge chest; none when there is no chest to count.</summary>
    Progress? GetCurrentUnlockingChestProgress();

    void SwitchFarm();
}
