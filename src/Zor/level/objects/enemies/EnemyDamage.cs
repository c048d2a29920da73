namespace Zor.Level;

/// <summary>The damage that kills an enemy; the rest passes it by.</summary>
internal static class EnemyDamage
{
    public static bool Kills(DamageType type) =>
        type is DamageType.Hero or DamageType.HeroShielded or DamageType.Spikes or DamageType.Bomb or DamageType.WaterStream
            or DamageType.PacifistBomb or DamageType.PacifistBombThrowing or DamageType.Rocket or DamageType.PacifistBombFlipping
            or DamageType.BoosterMegaBomb or DamageType.Ball;
}
