/*
 * Names the level framings; CameraHolder passes shakes on only at Level.
 */
namespace Zor.Game.View;

public enum LevelZoom
{
    Level = 0,
    Hero = 1,
}
