using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>What a farm object tells its view.</summary>
public interface IDisplayingEventListener
{
    void OnObjectPositionChanged();

    void OnObjectLevelChanged();

    /// <summary>No object raises it.</summary>
    void OnObjectSelected();

    /// <summary>Fly the object into the zone and run <paramref name="completion"/> when it lands.</summary>
    void OnObjectRelocatedToZone(FarmZoneType type, Action completion);

    void OnObjectDestroyed(DieReason reason);

    void OnChestOpened();
}
