namespace Zor.Level;

/// <summary>The hits containers answer to: what breaks a box, and what opens or breaks an opened chest or a key.</summary>
public static class BoxDamage
{
    private static readonly DamageType[] Breaking =
    {
        DamageType.Hero, DamageType.HeroShielded, DamageType.Bomb, DamageType.WaterStream, DamageType.PacifistBomb,
        DamageType.PacifistBombThrowing, DamageType.Rocket, DamageType.PacifistBombFlipping, DamageType.BoosterMegaBomb,
        DamageType.Ball,
    };

    private static readonly DamageType[] Opening =
    {
        DamageType.Hero, DamageType.HeroShielded, DamageType.Rocket, DamageType.PacifistBombFlipping,
        DamageType.BoosterMegaBomb, DamageType.Ball,
    };

    /// <summary>Breaks a box or a gift: every blast and hit but spikes, dangerous enemies and area attacks.</summary>
    public static bool Breaks(DamageType type) => Breaking.Contains(type);

    /// <summary>Destroys the object under a hit that breaks boxes.</summary>
    public static void BreakOn(ObjectModel model, DamageType type)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (Breaks(type))
        {
            model.Die(CauseOfDeath.Destroyed);
        }
    }

    /// <summary>Opens a key's box, breaks an opened locked box.</summary>
    public static bool Opens(DamageType type) => Opening.Contains(type);
}
