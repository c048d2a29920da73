namespace Zor.Level.AI;

/// <summary>
/// The bot's random source: unseeded in the game, so its play differs from run to run; seeded in
/// tests and CI, so a failing run plays again the same way.
/// </summary>
public sealed class BotRandom : IBotRandom
{
    /// <summary>As many steps as a float's fraction holds, so both ends of a range can come out.</summary>
    private const int FloatSteps = 1 << 24;

    private readonly Random _random;

    public BotRandom()
        : this(new Random())
    {
    }

    public BotRandom(int seed)
        : this(new Random(seed))
    {
    }

    private BotRandom(Random random) => _random = random;

    public float Value() => _random.Next(0, FloatSteps + 1) / (float)FloatSteps;

    public float Range(float min, float max)
    {
        float t = Value();
        return ((1f - t) * min) + (t * max);
    }

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
