namespace Zor.Level;

/// <summary>How an object is moved to another place; the view animates the move by it.</summary>
public enum RelocationType
{
    DropToField = 0,
    Jump = 1,
    BoosterTeleportation = 2,
    RescueHero = 3,
    KeyFlight = 4,
    ShootToBoss = 5,
    ShootFromBoss = 6,
    Portal = 7,
    Move = 8,
    RoadMove = 9,
    RoadTeleport = 10,
}
