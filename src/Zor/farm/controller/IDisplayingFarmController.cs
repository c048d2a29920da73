using System.Numerics;
using Zor.Game.View;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The farm controller as the farm view asks it while the player drags and taps objects.</summary>
public interface IDisplayingFarmController
{
    /// <summary>Whether the view takes drags and taps now.</summary>
    bool IsInputActive { get; }

    CameraDirection CameraDirection { get; }

    FarmRect FieldRect { get; }

    /// <summary>The number of unlocked zones.</summary>
    int FieldRank { get; }

    FarmZoneType LastActiveZone { get; }

    bool ExitWishActive { get; }

    int CurrentFarm { get; }

    /// <summary>A drag has started.</summary>
    void OnObjectRaised(IDisplayingFarmObject obj);

    /// <summary>A drag has ended at a local position of the field.</summary>
    void OnObjectMoved(IDisplayingFarmObject obj, Vector3 pos);

    /// <summary>The middle of the cell a drop at the local position would target.</summary>
    Vector3 RoundPosition(IDisplayingFarmObject obj, Vector3 pos);

    FarmZoneType GetTargetZone(IDisplayingFarmObject obj);

    PlacementPositionState GetPlacementPositionState(IDisplayingFarmObject obj, Vector3 pos);

    bool IsZoneInteractionAllowed(FarmZoneType zoneType);

    void UpdateObjectPositions();
}
