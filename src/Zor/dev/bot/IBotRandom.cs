namespace Zor.Level.AI;

/// <summary>The bot's own random numbers, apart from the level's seeded ones, so its choices never change a replay.</summary>
public interface IBotRandom
{
    /// <summary>A number from 0 to 1, both included.</summary>
    float Value();

    /// <summary>A number from min to max, both included.</summary>
    float Range(float min, float max);

    /// <summary>A whole number from min up to, not including, max.</summary>
    int Range(int min, int max);
}
