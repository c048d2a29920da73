/*
 * Selects the rig's projection, animator controller, relay and facing in CameraHolder.
 */
namespace Zor.Game.View;

public enum CameraMode
{
    Farm = 0,
    Level = 1,
}
