using Zor.Game.View;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The farm's rules as the farm controller, the farm tutorial and the debug tools see them.</summary>
public interface IFarmModel
{
    /// <summary>The playable cells.</summary>
    FarmRect FieldRect { get; }

    /// <summary>The direction the player last looked in; setting it writes nothing.</summary>
    CameraDirection LastDirection { get; set; }

    CameraDirection GetZoneDirection(FarmZoneType type);

    /// <summary>Chest drops won and not landed yet.</summary>
    int StorageObjectsCount { get; }

    /// <summary>Some live object is still closed in a chest.</summary>
    bool HasChestToOpen { get; }

    /// <summary>Some zone is ready to unlock or to upgrade (a zone without a next wish counts as ready to upgrade).</summary>
    bool HasZoneToGrade { get; }

    /// <summary>A zone other than the house asks for attention.</summary>
    bool HasNotHouseZoneUnlocked { get; }

    IReadOnlyList<IDisplayingFarmObject> DisplayingObjects { get; }

    IReadOnlyList<IDisplayingFarmZone> DisplayingZones { get; }

    /// <summary>Two objects that may merge now, for the merge hint; none when there are none.</summary>
    IDisplayingFarmObject[]? AvailablePairToMerge { get; }

    /// <summary>Drops an object on a cell: a move, a merge, or the nearest empty cell.</summary>
    void TryMoveObject(IFarmObject obj, Point pos, bool isTap);

    /// <summary>Lands up to <paramref name="count"/> queued drops, on the first-drop cells when asked.</summary>
    void TryDropChestsToBoard(int count, bool isFirstDrop);

    /// <summary>The first zone wishing for the object's kind and level, else <see cref="FarmZoneType.Unknown"/>.</summary>
    FarmZoneType GetTargetZone(IDisplayingFarmObject obj);

    /// <summary>Lands one queued drop on a free cell among the given ones, or of the field.</summary>
    GettingFromStorageResult TrySpawnFromDropQueue(Point[]? preferredPoints);

    PlacementPositionState GetPlacementPositionState(IFarmObject obj, Point pos);

    FarmModel.Statistics GetStatistics();

    /// <summary>Index of the next merge chest.</summary>
    int NextRewardBox { get; }

    /// <summary>Moves on to the next merge chest, once the current one is granted.</summary>
    void OpenRewardBox();

    /// <summary>The merges toward the next merge chest; it is due when Current reaches Target.</summary>
    Progress GetUnlockingRewardBoxProgress();

    /// <summary>The first other open object of the same kind and level, for a tap merge.</summary>
    IFarmObject? GetAvailablePairForMerge(IFarmObject farmObject);

    /// <summary>The zones are far enough for this object to merge.</summary>
    bool IsMergeAllowed(IFarmObject obj);

    int UnlockedZonesCount { get; }

    /// <summary>The zone the saved camera direction faces.</summary>
    FarmZoneType LastActiveZone { get; }

    /// <summary>Setting it writes the save at once.</summary>
    bool ExitWishActive { get; set; }

    /// <summary>Every zone is open and wishes for nothing more.</summary>
    bool IsFarmComplete();
}
