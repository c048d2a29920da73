namespace Zor.Level;

/// <summary>The in-level boosters a stage may offer.</summary>
public enum BoosterType
{
    Rocket = 0,
    TripleRocket = 1,
    MegaBomb = 2,
}
