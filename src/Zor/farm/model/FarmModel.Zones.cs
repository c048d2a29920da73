/*
 * Answers the zones' questions about wishes and merge thresholds, and turns the events of objects
 * and zones into saved state and controller calls. The constructor registers the model as listener
 * on each object and zone it creates, so their changes arrive here. Object events rewrite the
 * saved object list from the live one; level, progress and unlock events of zones do the same for
 * the saved zones. An upgrade also feeds objects to the zone, and each stays on the board until
 * its landing callback runs.
 */
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

public partial class FarmModel
{
    public ZoneWish? GetZoneWish(FarmZoneType type, int level)
    {
        ZoneWish? wish = _settings.GetZoneWish(type, level);
        // An exit wish stays hidden until ExitWishActive is set, so the zone looks as if it had no
        // wish at that level.
        return wish != null && wish.ExitWish && !_state.ExitWishActive ? null : wish;
    }

    public List<IFarmObject> GetObjectsOnField(FarmObjectType type, int level) =>
        _objects.Where(o => o.Type == type && o.Level == level).ToList();

    public bool IsReadyToUnlock(FarmZoneType type) => _state.MergesCount >= _settings.GetZoneUnlockMerges(type);

    /// <summary>The merges since the zone before it in the table became ready, kept within 0 to the target.</summary>
    public UnlockProgress GetUnlockingProgress(FarmZoneType type)
    {
        int needed = _settings.GetZoneUnlockMerges(type);
        int index = _settings.ZoneOrder.IndexOf(type);
        // Covers the first zone and also one absent from the table (index -1): neither has a
        // predecessor to wait for.
        if (index <= 0)
        {
            return new UnlockProgress(type, Math.Clamp(_state.MergesCount, 0, needed), needed, true);
        }

        FarmZoneType previous = _settings.ZoneOrder[index - 1];
        int from = _settings.GetZoneUnlockMerges(previous);
        // With thresholds 10 and 25, 18 merges give 8 of 15, and 6 merges give 0 of 15. The floor
        // of 0 matters because Math.Clamp throws when its upper bound is below the lower.
        int target = Math.Max(0, needed - from);
        bool previousUnlocked = _zones.Any(z => z.Type == previous && z.IsUnlocked);
        return new UnlockProgress(type, Math.Clamp(_state.MergesCount - from, 0, target), target, previousUnlocked);
    }

    void IFarmObjectEventListener.OnObjectPositionChanged() => RebuildObjects();

    void IFarmObjectEventListener.OnObjectLevelChanged(IFarmObject obj) => RebuildObjects();

    void IFarmObjectEventListener.OnChestOpened(IFarmObject obj)
    {
        RebuildObjects();
        _controller.OnObjectOpened(obj);
        FillZone(obj);
    }

    void IFarmObjectEventListener.OnObjectStateChanged() => RebuildObjects();

    void IFarmObjectEventListener.OnObjectDestroyed() => RebuildObjects();

    void IFarmObjectEventListener.OnObjectClicked(IFarmObject obj) => _controller.OnObjectClicked(obj);

    /// <summary>
    /// An upgrade: the controller hears it, then the first objects of the completed wish fly into the
    /// zone. Each leaves the view's list at once and the board when its flight lands.
    /// </summary>
    void IFarmZoneEventListener.OnZoneLevelChanged(IFarmZone zone)
    {
        _controller.OnZoneUpgraded(zone);
        UpgradeProgress completed = zone.UpgradeProgress;
        // A separate list, so a landing that removes from _objects cannot disturb the loop.
        List<IFarmObject> fed = GetObjectsOnField(completed.Pair.Type, completed.Pair.Level).Take(completed.Target).ToList();
        foreach (IFarmObject obj in fed)
        {
            obj.FeedTo(zone.Type, () => EndFeeding(obj));
            if (obj is IDisplayingFarmObject shown)
            {
                _displayingObjects.Remove(shown);
            }
        }

        RebuildZones();
    }

    void IFarmZoneEventListener.OnZoneProgressChanged() => RebuildZones();

    void IFarmZoneEventListener.OnZoneUnlocked(IFarmZone zone)
    {
        RebuildZones();
        // Counts the newly opened zone, and runs before the controller call so that the controller
        // sees the new field.
        FieldRect = _settings.GetFarmRect(UnlockedZonesCount);
        _controller.OnZoneUnlocked(zone);
        HasNotHouseZoneUnlocked = false;
    }

    void IFarmZoneEventListener.OnZoneReadyToUnlock(IFarmZone zone)
    {
        if (zone.Type != FarmZoneType.Zone1House)
        {
            HasNotHouseZoneUnlocked = true;
        }

        _controller.OnZoneReadyToUnlock(zone);
    }

    /// <summary>A landed flight; a second landing of the same object does nothing.</summary>
    private void EndFeeding(IFarmObject obj)
    {
        // Removal comes first, so a rebuild triggered by the calls below saves the board without
        // this object.
        if (!_objects.Remove(obj))
        {
            return;
        }

        _controller.OnObjectRemoved(obj);
        obj.Die(DieReason.FillZone);
    }
}
