using Zor.MergeFarm.Settings;
using System.Numerics;
using Engine;

namespace Zor.MergeFarm;

/// <summary>The scene of one zone: where the camera looks when it flies to the zone.</summary>
public class FarmZoneView : Component
{
    public FarmZoneType Type { get; internal set; }

    /// <summary>World position of the zone's central object.</summary>
    public Vector3 CentralObjectPosition => Transform.Position;
}
