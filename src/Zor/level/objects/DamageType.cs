namespace Zor.Level;

/// <summary>What an object does to the objects it meets. The numbers are fixed: never renumber.</summary>
public enum DamageType
{
    None = 0,
    Hero = 1,
    HeroShielded = 2,
    Spikes = 3,
    Bomb = 4,
    WaterStream = 5,
    StaticInDangerousState = 10,
    PacifistBomb = 6,
    PacifistBombThrowing = 7,
    PacifistSpikes = 8,
    Rocket = 11,
    PacifistBombFlipping = 12,
    BoosterMegaBomb = 20,
    Ball = 30,
    Aoe = 35,
    HeavenHammer = 100,
}
