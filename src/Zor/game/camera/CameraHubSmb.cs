/*
 * Passes field of view updates to the rig while ZoneToFarm or FarmToZone plays; Farm, House and
 * Zone report rest on entry, and Intro, in neither set, reports nothing.
 */
namespace Zor.Game.View;

/// <summary>The Farm controller's relay: field of view while moving.</summary>
public class CameraHubSmb : CameraStateRelay
{
    public static readonly IReadOnlySet<int> DynamicStates = Hashes("ZoneToFarm", "FarmToZone");
    public static readonly IReadOnlySet<int> StaticStates = Hashes("Farm", "House", "Zone");

    public Action<int>? UpdateFov { get; set; }

    protected override IReadOnlySet<int> DynamicStateSet => DynamicStates;

    protected override IReadOnlySet<int> StaticStateSet => StaticStates;

    protected override void UpdateShape(int state) => UpdateFov?.Invoke(state);
}
