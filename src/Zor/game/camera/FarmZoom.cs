/*
 * Names the farm framings; a new rig starts at Farm.
 */
namespace Zor.Game.View;

public enum FarmZoom
{
    Farm = 0,
    House = 1,
    Zone = 2,
}
