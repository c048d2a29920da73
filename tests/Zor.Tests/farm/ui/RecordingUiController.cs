using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm.UI;

/// <summary>The farm controller as the HUD reaches it: answers as the test sets, taps recorded one line each.</summary>
internal sealed class RecordingUiController : IFarmControllerForUi
{
    public List<string> Calls { get; } = new();

    public string CurrentLevelName { get; set; } = "7";

    public int StorageObjectsCount { get; set; }

    public bool ShouldShowRotationPanel { get; set; } = true;

    public UnlockProgress? ZoneProgress { get; set; }

    public Progress? ChestProgress { get; set; } = new(2, 10);

    /// <summary>What the merge chest's opening does with its completion; by default it runs it.</summary>
    public Action<Action?> OpenChest { get; set; } = onComplete => onComplete?.Invoke();

    public void OnPlayClick() => Calls.Add("play");

    public void OnStorageClick() => Calls.Add("storage");

    public void OnUnlockRewardBox(Action? onComplete)
    {
        Calls.Add("unlock chest");
        OpenChest(onComplete);
    }

    public void RotateTo(FarmZoneType zone, bool withReturn) => Calls.Add($"rotate to {zone} {withReturn}");

    public void RotateLeft() => Calls.Add("left");

    public void RotateRight() => Calls.Add("right");

    public UnlockProgress? GetCurrentUnlockingZoneProgress() => ZoneProgress;

    public Progress? GetCurrentUnlockingChestProgress() => ChestProgress;

    public void SwitchFarm() => Calls.Add("switch");
}
