/*
 * Stands between the farm model and what the player sees and touches. Object and zone events
 * refresh the view and HUD, pay coins and are passed on to the tutorial, the hints and outside
 * subscribers. Taps and drags go the other way: a drop position becomes a field cell through
 * ValidateObjectPosition, and the model is asked to move or merge. A tap merge also reads and
 * clears _attractingObjects, and keeps input off while the partner flies.
 */
using System.Numerics;
using Zor.Game.View;
using Zor.MergeFarm.Settings;
using Zor.Stat;

namespace Zor.MergeFarm;

public partial class FarmController
{
    public const string MergeCoinsLocation = "farm_object_merge";

    public CameraDirection CameraDirection => Camera.Direction;

    public FarmRect FieldRect => Model.FieldRect;

    public int FieldRank => Model.UnlockedZonesCount;

    public FarmZoneType LastActiveZone => Model.LastActiveZone;

    public bool ExitWishActive => Model.ExitWishActive;

    public void OnObjectCreated(IFarmObject obj) => TryToDo(() =>
    {
        View.CreateObject((IDisplayingFarmObject)obj);
        _tutorial.OnEventHappened(TutorialEvent.ObjectCreated);
        _hint?.OnEventHappened(HintEvent.ObjectCreated);
    });

    public void OnObjectRemoved(IFarmObject obj)
    {
    }

    public void OnObjectMerged(IFarmObject obj)
    {
        var shown = (IDisplayingFarmObject)obj;
        View.UpdateObject(shown);
        View.UpdateZonePopups();
        Vector3 start = View.LocalToWorldPos(obj.Position.AsVector3);
        FarmUi.AddMergePoint();
        FarmUi.CheckForRewardBox(null);
        // A merge worth 0 coins skips the show. Otherwise the full amount is registered first, and
        // the flying show's callback then obtains 1 per call.
        if (_coinsCountForMerge > 0)
        {
            _game.Coins.AddReward(_coinsCountForMerge, MergeCoinsLocation);
            _game.Coins.ShowFlyingReward(_coinsCountForMerge, start, () => _game.Coins.ObtainReward(1), null);
        }

        _tutorial.OnEventHappened(TutorialEvent.ObjectMerged);
        OnFarmObjectMerged?.Invoke(shown);
        StatisticsSender.Funnel.OnFarmObjectMerged();
    }

    public void OnObjectOpened(IFarmObject obj)
    {
        _tutorial.OnEventHappened(TutorialEvent.ObjectOpened);
        _hint?.OnEventHappened(HintEvent.ObjectOpened);
        View.UpdateObject((IDisplayingFarmObject)obj);
        StatisticsSender.Funnel.OnFarmObjectOpened();
    }

    public void OnZoneCreated(IFarmZone zone) => View.SpawnZone((IDisplayingFarmZone)zone);

    public void OnZoneUnlocked(IFarmZone zone)
    {
        // The field is refreshed before the show because its rectangle depends on the number of
        // unlocked zones.
        View.UpdateField();
        FarmUi.UpdateMergeProgressPanel(false);
        ShowZoneGrade(zone);
    }

    public void OnZoneFilled(IFarmZone zone)
    {
        _tutorial.OnEventHappened(TutorialEvent.ZoneFilled);
        OnFarmZoneFilled?.Invoke((IDisplayingFarmZone)zone);
        if (zone.IsReadyToUpgrade)
        {
            _tutorial.OnEventHappened(TutorialEvent.ZoneReadyToUpgrade, View.GetZoneView(zone.Type));
        }
    }

    public void OnZoneUpgraded(IFarmZone zone)
    {
        // Saved before the show starts, so quitting during the camera flight does not lose the
        // upgrade.
        Hobrel.Kit.Save.WriteCaches();
        ShowZoneGrade(zone);
    }

    public void OnMergeImpossible(FarmZonePair condition) => FarmUi.ShowUpgradeForMergePopup(condition);

    public void OnZoneReadyToUnlock(IFarmZone zone)
    {
        _tutorial.OnEventHappened(TutorialEvent.ZoneReadyToUnlock, View.GetZoneView(zone.Type));
        FarmUi.UpdateRotationPanelVisibility();
    }

    /// <summary>
    /// A tap on an open object flies its partner onto it and merges them there. An object pulled
    /// towards a partner by a hint or the tutorial takes that partner; one above its highest level
    /// has none.
    /// </summary>
    public void OnObjectClicked(IFarmObject obj1)
    {
        var tapped = (IDisplayingFarmObject)obj1;

        // The hints empty the attracting list when they hear the tap; the pull is read first.
        IDisplayingFarmObject? pulledTo = _attractingObjects.Contains(tapped)
            ? _attractingObjects.FirstOrDefault(o => !ReferenceEquals(o, tapped))
            : null;
        _hint?.OnEventHappened(HintEvent.ObjectMoveStart);
        IFarmObject? obj2 = obj1.ReadyToMerge ? Model.GetAvailablePairForMerge(obj1) : null;
        if (obj2 == null)
        {
            FarmUi.ShowNoPairPopup();
            View.AnimateObjectClick(tapped);
            return;
        }

        if (Model.IsMergeAllowed(obj2))
        {
            // The tapped object is the target and keeps its cell. With A and B pulled together, a
            // tap on A sends B even if the model chose C as the pair.
            FlyTapMerge(pulledTo as IFarmObject ?? obj2, obj1);
            return;
        }

        FarmZoneType zone = Model.GetTargetZone((IDisplayingFarmObject)obj2);
        if (zone == FarmZoneType.Unknown)
        {
            return;
        }

        // The popup asks for the next level: a zone at level 2 gives a pair with 3. First throws
        // if the zone is not among the displayed ones.
        int level = Model.DisplayingZones.First(z => z.Type == zone).Level;
        FarmUi.ShowUpgradeForMergePopup(new FarmZonePair(zone, level + 1));
        View.AnimateObjectClick(tapped);
    }

    public void OnObjectRaised(IDisplayingFarmObject obj)
    {
        _tutorial.OnEventHappened(TutorialEvent.ObjectMoveStart);
        _hint?.OnEventHappened(HintEvent.ObjectMoveStart);
    }

    public void OnObjectMoved(IDisplayingFarmObject obj, Vector3 pos)
    {
        // False marks a drag, where FlyTapMerge passes true. The result is not read, so the hints
        // hear that the move ended whether or not the model accepted it.
        Model.TryMoveObject((IFarmObject)obj, ValidateObjectPosition(pos), false);
        _hint?.OnEventHappened(HintEvent.ObjectMoveEnd);
    }

    /// <summary>
    /// Uses the same rounding as OnObjectMoved, so the position given during a drag is the cell a
    /// drop there would target.
    /// </summary>
    public Vector3 RoundPosition(IDisplayingFarmObject obj, Vector3 pos) => ValidateObjectPosition(pos).AsVector3;

    public FarmZoneType GetTargetZone(IDisplayingFarmObject obj) => Model.GetTargetZone(obj);

    public PlacementPositionState GetPlacementPositionState(IDisplayingFarmObject obj, Vector3 pos) =>
        Model.GetPlacementPositionState((IFarmObject)obj, ValidateObjectPosition(pos));

    /// <summary>
    /// Compares the camera's own direction, while IsFacing uses the last one stored in the model.
    /// ShowZoneGrade hides the HUD, which also blocks zone interaction during its show.
    /// </summary>
    public bool IsZoneInteractionAllowed(FarmZoneType zoneType) =>
        FarmUi.IsVisible && Camera.IsInDefaultState && CameraDirection == Model.GetZoneDirection(zoneType);

    public void UpdateObjectPositions()
    {
        foreach (IDisplayingFarmObject obj in Model.DisplayingObjects)
        {
            obj.UpdatePosition();
        }
    }

    /// <summary>The field cell a drop at a local position targets: the nearest cell, kept inside the field.</summary>
    internal Point ValidateObjectPosition(Vector3 pos) => Model.FieldRect.GetValidInnerPoint(new Point(pos));

    /// <summary>
    /// The model changes when the flight ends, not when it starts; input is off until then, so the
    /// player cannot move either object in between.
    /// </summary>
    private void FlyTapMerge(IFarmObject moving, IFarmObject target)
    {
        StopAllObjectsAttraction();
        IsInputActive = false;
        View.AnimateClickMerge((IDisplayingFarmObject)moving, (IDisplayingFarmObject)target, () =>
        {
            Model.TryMoveObject(moving, target.Position, true);
            IsInputActive = true;
        });
    }

    private void StopAllObjectsAttraction()
    {
        _attractingObjects.Clear();
        View.StopAllObjectsAttraction();
    }
}
