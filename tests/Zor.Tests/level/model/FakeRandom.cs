using Zor.Level;

namespace Zor.Tests.Level.Model;

/// <summary>The level's random source with a given range function and drop-support state set by the test.</summary>
internal sealed class FakeRandom : IRandom
{
    private readonly Func<int, int, int> _range;

    /// <summary>A seeded generator stands in for the one the level session hands in.</summary>
    public FakeRandom(int seed)
        : this(new System.Random(seed).Next)
    {
    }

    public FakeRandom(Func<int, int, int> range)
    {
        _range = range;
    }

    public int Draws { get; private set; }

    public bool IsRandomAlternative { get; set; } = true;

    public bool IsDropSupportRequired { get; set; }

    public float DropSupportCountInTurn { get; set; }

    public int DropSupportLimit { get; set; } = 3;

    public float ProgressionLateness { get; set; }

    public int Range(int from, int to)
    {
        Draws++;
        return _range(from, to);
    }

    public void IncreaseDropSupportCounter(float power) => DropSupportCountInTurn += power;
}
