namespace Engine;

/// <summary>
/// The engine's shared random source for looks (particles, decoration choices): never used for
/// game rules, so it can't change a level's replay. Seedable in tests.
/// </summary>
public static class EngineRandom
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>A whole number from min up to, not including, max (min when they are equal).</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A number from min to max.</summary>
    public static float Range(float min, float max) => min + ((float)_random.NextDouble() * (max - min));

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => (float)_random.NextDouble();

    public static void Reset() => _random = new Random();
}
