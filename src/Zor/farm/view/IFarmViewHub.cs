using System.Numerics;
using Engine;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// What an object view asks of the farm scene. The positions are local positions under the field's
/// objects anchor.
/// </summary>
public interface IFarmViewHub
{
    bool IsInputActive { get; }

    /// <summary>The world box dragged objects are held to.</summary>
    Bounds VisibleBounds { get; }

    /// <summary>World position of the zone's main object; zero when the zone has no view.</summary>
    Vector3 GetZoneWorldPos(FarmZoneType type);

    void OnObjectMoveStart(IDisplayingFarmObject obj, Vector3 pos);

    void OnObjectMove(IDisplayingFarmObject obj, Vector3 pos);

    void OnObjectMoveEnd(IDisplayingFarmObject obj, Vector3 pos);
}
