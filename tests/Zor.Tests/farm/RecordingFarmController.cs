/*
 * Stands in for the farm's controller in model tests and turns each callback into a line of text,
 * so a test can compare what the model reported, and in which order, with plain strings.
 */
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm;

/// <summary>Records the farm model's calls back, one line each.</summary>
public sealed class RecordingFarmController : IModelingFarmController
{
    /// <summary>
    /// Lines are in the order of the calls. Each is formatted during the call, so it keeps the
    /// values of that moment even if the object or zone changes later.
    /// </summary>
    public List<string> Calls { get; } = new();

    public void OnObjectCreated(IFarmObject obj) => Calls.Add($"created {Show(obj)}");

    public void OnObjectRemoved(IFarmObject obj) => Calls.Add($"removed {Show(obj)}");

    public void OnObjectMerged(IFarmObject obj) => Calls.Add($"merged {Show(obj)}");

    public void OnObjectOpened(IFarmObject obj) => Calls.Add($"opened {Show(obj)}");

    public void OnZoneCreated(IFarmZone zone) => Calls.Add($"zone created {zone.Type}");

    public void OnZoneUnlocked(IFarmZone zone) => Calls.Add($"unlocked {zone.Type}");

    /// <summary>
    /// Shows the progress within a level, where an upgrade shows the level itself.
    /// </summary>
    public void OnZoneFilled(IFarmZone zone) => Calls.Add($"filled {zone.Type} {zone.UpgradeProgress}");

    public void OnZoneUpgraded(IFarmZone zone) => Calls.Add($"upgraded {zone.Type} {zone.Level}");

    public void OnMergeImpossible(FarmZonePair condition) => Calls.Add($"impossible {condition}");

    public void OnZoneReadyToUnlock(IFarmZone zone) => Calls.Add($"ready {zone.Type} {zone.IsReadyToUnlock}");

    public void OnObjectClicked(IFarmObject obj) => Calls.Add($"clicked {Show(obj)}");

    private static string Show(IFarmObject obj) => $"{obj.Type} {obj.Level} {obj.Position}";
}
