namespace Engine;

/// <summary>
/// The engine's shared random source for looks (particles, decoration choices): never used for
/// game rules, so it can't change a level's replay. Seedable in tests.
/// </summary>
public static class EngineRandom
{
    /// <summary>As many steps as a float's fraction holds, so every step between 0 and 1 is its own float.</summary>
    private const int FloatSteps = 1 << 24;

    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>A whole number from min up to, not including, max (min when they are equal).</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A number from min to max, both included: an even draw from a grid of FloatSteps steps between them.</summary>
    public static float Range(float min, float max)
    {
        float t = _random.Next(0, FloatSteps + 1) / (float)FloatSteps;

        // Weighted this way the ends come out exactly, whatever rounding the difference would take.
        return ((1f - t) * min) + (t * max);
    }

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => (float)_random.NextDouble();

    public static void Reset() => _random = new Random();
}
