/*
 * Keys the shake settings that CameraShaker looks up; None means idle.
 */
namespace Zor.Game.View;

public enum CameraShaking
{
    None = 0,
    HeroMovementBegin = 1,
    HeroMovementEnd = 2,
    ExplosionByRocket = 3,
    ExplosionByBomb = 4,
}
