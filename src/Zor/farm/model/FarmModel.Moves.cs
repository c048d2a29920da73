using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

public partial class FarmModel
{
    public IDisplayingFarmObject[]? AvailablePairToMerge
    {
        get
        {
            foreach (IFarmObject obj in _objects.Where(IsMergeAllowed))
            {
                IFarmObject? candidate = _objects.FirstOrDefault(c => c.IsAlive && c.IsMergeableFor(obj));
                if (candidate != null)
                {
                    return new[] { (IDisplayingFarmObject)obj, (IDisplayingFarmObject)candidate };
                }
            }

            return null;
        }
    }

    /// <summary>
    /// Onto a free field cell the object moves; onto a ready twin it merges when the zones allow
    /// (a refused merge is told to the controller); otherwise it goes to the empty field cell
    /// nearest to the drop, or back to its own cell when the field is full.
    /// </summary>
    public void TryMoveObject(IFarmObject obj, Point pos, bool isTap)
    {
        bool inField = FieldRect.Contains(pos);
        if (inField && !IsTakenByOther(obj, pos))
        {
            obj.Position = pos;
            return;
        }

        IFarmObject? partner = inField && obj.ReadyToMerge ? FindPartner(obj, pos) : null;
        if (partner != null)
        {
            if (IsMergeAllowed(obj))
            {
                MergeObject(obj, partner);
                if (isTap)
                {
                    _state.TapMergesCount++;
                }

                return;
            }

            _controller.OnMergeImpossible(_settings.GetMergeCondition(obj.Type, obj.Level)!);
        }

        obj.Position = NearestEmptyCell(obj, pos) ?? obj.Position;
    }

    public PlacementPositionState GetPlacementPositionState(IFarmObject obj, Point pos)
    {
        if (!FieldRect.Contains(pos))
        {
            return PlacementPositionState.Invalid;
        }

        if (!IsTakenByOther(obj, pos))
        {
            return PlacementPositionState.Valid;
        }

        return obj.ReadyToMerge && FindPartner(obj, pos) != null
            ? PlacementPositionState.Successfull
            : PlacementPositionState.Invalid;
    }

    public IFarmObject? GetAvailablePairForMerge(IFarmObject farmObject) =>
        _objects.FirstOrDefault(o => !ReferenceEquals(o, farmObject) && o.Type == farmObject.Type && o.Level == farmObject.Level && !o.IsInChest);

    /// <summary>No merge condition, or some zone (locked ones too) of the condition's type at its level or above.</summary>
    public bool IsMergeAllowed(IFarmObject obj)
    {
        FarmZonePair? condition = _settings.GetMergeCondition(obj.Type, obj.Level);
        return condition == null || _zones.Any(z => z.Type == condition.Type && z.Level >= condition.Level);
    }

    public FarmZoneType GetTargetZone(IDisplayingFarmObject obj) =>
        _zones.FirstOrDefault(z => z.UpgradeProgress.Pair.IsEqual(obj.Type, obj.Level))?.Type ?? FarmZoneType.Unknown;

    // Loops rather than queries: a drag asks both every frame.
    private bool IsTakenByOther(IFarmObject obj, Point pos)
    {
        foreach (IFarmObject o in _objects)
        {
            if (!ReferenceEquals(o, obj) && o.Position == pos)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first twin on the cell (every one there is as far from the object as the others).</summary>
    private IFarmObject? FindPartner(IFarmObject obj, Point pos)
    {
        foreach (IFarmObject o in _objects)
        {
            if (!ReferenceEquals(o, obj) && o.Position == pos && o.IsMergeableFor(obj))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The field cells not held by another object, the nearest to the drop first; ties go by the field's cell order.</summary>
    private Point? NearestEmptyCell(IFarmObject obj, Point pos)
    {
        var taken = _objects.Where(o => !ReferenceEquals(o, obj)).Select(o => o.Position).ToHashSet();
        List<Point> empty = FieldRect.AsPoints().Where(p => !taken.Contains(p)).OrderBy(p => Point.Distance(pos, p)).ToList();
        return empty.Count == 0 ? null : empty[0];
    }

    /// <summary>The static object rises a level and the dragged one dies; every zone re-checks its unlock.</summary>
    private void MergeObject(IFarmObject dynamicObj, IFarmObject staticObj)
    {
        staticObj.Level++;
        _objects.Remove(dynamicObj);
        dynamicObj.Die(DieReason.Merge);
        if (dynamicObj is IDisplayingFarmObject shown)
        {
            _displayingObjects.Remove(shown);
        }

        Merges++;
        _controller.OnObjectRemoved(dynamicObj);
        _controller.OnObjectMerged(staticObj);
        FillZone(staticObj);
    }

    /// <summary>The first zone wishing for the object recounts its progress.</summary>
    private void FillZone(IFarmObject obj)
    {
        IFarmZone? zone = _zones.FirstOrDefault(z => z.IsFillableBy(obj));
        if (zone == null)
        {
            return;
        }

        zone.Fill();
        _controller.OnZoneFilled(zone);
    }
}
