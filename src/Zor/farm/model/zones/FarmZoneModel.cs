/*
 * Holds a zone's own level and lock state, and asks the farm for everything else: the wish for the
 * current level, the matching objects and the unlock conditions. The wish and the progress are
 * cached, so they change only when an update method runs. Listeners are called synchronously, in
 * the order they were added.
 */
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// One zone of a farm: its level, whether it is open or ready to open, and its current wish with
/// the progress toward it. It tells its listeners (the farm model first, then its view) of changes.
/// </summary>
public class FarmZoneModel : IFarmZone, IDisplayingFarmZone
{
    private readonly IFarmModelForZone _farm;
    private readonly List<IFarmZoneEventListener> _eventListeners = new();
    private int _level;
    private bool _isUnlocked;
    private bool _isReadyToUnlock;
    private ZoneWish _upCondition = new();

    public FarmZoneModel(FarmZoneType type, int level, bool isUnlocked, IFarmModelForZone farm)
    {
        _farm = farm;
        Type = type;
        _level = level;
        _isUnlocked = isUnlocked;
        // Keeps the property non-null until the calls below replace it; they already query the
        // farm, while no listener can be registered yet.
        UpgradeProgress = new UpgradeProgress(FarmObjectType.Object1House, 0, 0, 0);
        UpdateLocking();
        UpdateCondition();
        UpdateProgress();
    }

    public virtual FarmZoneType Type { get; }

    public virtual int Level => _level;

    public virtual bool IsUnlocked => _isUnlocked;

    public virtual bool HasNextLevel => _upCondition.Count > 0;

    /// <summary>
    /// With 2 of 3 wished objects this is false, with 3 or more true; a target of 0 is met at once,
    /// so check HasNextLevel too.
    /// </summary>
    public virtual bool IsReadyToUpgrade => UpgradeProgress.Current >= UpgradeProgress.Target;

    public virtual bool IsReadyToUnlock => _isReadyToUnlock;

    public virtual UpgradeProgress UpgradeProgress { get; private set; }

    public virtual UnlockProgress UnlockProgress => _farm.GetUnlockingProgress(Type);

    public virtual bool IsFillableBy(IFarmObject obj) => _upCondition.Object.IsEqual(obj.Type, obj.Level);

    public virtual void Fill()
    {
        UpdateProgress();
        Notify(listener => listener.OnZoneProgressChanged());
    }

    /// <summary>After an unlock the flag stays up until the next merge count change turns it down.</summary>
    public virtual void UpdateLocking()
    {
        bool ready = _farm.IsReadyToUnlock(Type) && !_isUnlocked;
        if (ready == _isReadyToUnlock)
        {
            return;
        }

        _isReadyToUnlock = ready;
        Notify(listener => listener.OnZoneReadyToUnlock(this));
    }

    public virtual void AddEventListener(IFarmZoneEventListener listener) => _eventListeners.Add(listener);

    public virtual void UpdateProgress()
    {
        FarmObjectPair wished = _upCondition.Object;
        // Not capped at the target: five matching objects for a wish of three give 5/3.
        int current = _farm.GetObjectsOnField(wished.Type, wished.Level).Count;
        UpgradeProgress = new UpgradeProgress(wished.Type, wished.Level, current, _upCondition.Count);
    }

    public virtual void OnUnlock()
    {
        if (_isUnlocked)
        {
            return;
        }

        _isUnlocked = true;
        Notify(listener => listener.OnZoneUnlocked(this));
    }

    public virtual void OnUpgrade()
    {
        // The level rises first because the wish is looked up by it. Going from 2 to 3, listeners
        // read level 3 but still the progress of level 2's wish.
        _level++;
        Notify(listener => listener.OnZoneLevelChanged(this));
        UpdateCondition();
        UpdateProgress();
    }

    public virtual void UpdateCondition()
    {
        _upCondition = _farm.GetZoneWish(Type, _level) ?? new ZoneWish();
        UpdateProgress();
    }

    public override string ToString() => $"{Type} {Level}{(IsUnlocked ? string.Empty : " locked")}";

    private void Notify(Action<IFarmZoneEventListener> tell)
    {
        // Iterates over a copy, so a listener added during a notification does not break the loop
        // and first hears the next one.
        foreach (IFarmZoneEventListener listener in _eventListeners.ToArray())
        {
            tell(listener);
        }
    }
}
