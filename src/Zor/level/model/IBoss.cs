namespace Zor.Level;

/// <summary>The boss of a stage as the level session and its health bar see it.</summary>
public interface IBoss
{
    int MaxHealth { get; }

    int CurrentHealth { get; }

    BossType Type { get; }
}
