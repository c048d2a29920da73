using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm;

/// <summary>Records what a farm object tells its view; a feeding flight lands when the test says.</summary>
public sealed class RecordingObjectView : IDisplayingEventListener
{
    private readonly List<string> _calls;

    public RecordingObjectView(List<string> calls, IDisplayingFarmObject obj)
    {
        _calls = calls;
        Object = obj;
        obj.SetDisplayingEventListener(this);
    }

    public IDisplayingFarmObject Object { get; }

    /// <summary>The landings of the flights started so far, in order.</summary>
    public List<Action> Flights { get; } = new();

    public void OnObjectPositionChanged() => _calls.Add($"view position {Object.Position}");

    public void OnObjectLevelChanged() => _calls.Add($"view level {Object.Level}");

    public void OnObjectSelected() => _calls.Add("view selected");

    public void OnObjectRelocatedToZone(FarmZoneType type, Action completion)
    {
        _calls.Add($"view flies to {type}");
        Flights.Add(completion);
    }

    public void OnObjectDestroyed(DieReason reason) => _calls.Add($"view destroyed {reason}");

    public void OnChestOpened() => _calls.Add("view chest opened");
}

/// <summary>Records what a farm object tells the farm model.</summary>
public sealed class RecordingObjectListener : IFarmObjectEventListener
{
    private readonly List<string> _calls;

    public RecordingObjectListener(List<string> calls) => _calls = calls;

    public void OnObjectPositionChanged() => _calls.Add("position");

    public void OnObjectLevelChanged(IFarmObject obj) => _calls.Add($"level {obj.Level}");

    public void OnChestOpened(IFarmObject obj) => _calls.Add("chest opened");

    public void OnObjectStateChanged() => _calls.Add("state");

    public void OnObjectDestroyed() => _calls.Add("destroyed");

    public void OnObjectClicked(IFarmObject obj) => _calls.Add("clicked");
}

/// <summary>Records what a zone tells its listeners, with the zone's level and progress at that moment.</summary>
public sealed class RecordingZoneListener : IFarmZoneEventListener
{
    private readonly List<string> _calls;

    public RecordingZoneListener(List<string> calls) => _calls = calls;

    public void OnZoneLevelChanged(IFarmZone zone) => _calls.Add($"zone {zone.Type} level {zone.Level} wish {zone.UpgradeProgress.Pair} {zone.UpgradeProgress}");

    public void OnZoneProgressChanged() => _calls.Add("zone progress");

    public void OnZoneUnlocked(IFarmZone zone) => _calls.Add($"zone {zone.Type} unlocked");

    public void OnZoneReadyToUnlock(IFarmZone zone) => _calls.Add($"zone {zone.Type} ready {zone.IsReadyToUnlock}");
}
