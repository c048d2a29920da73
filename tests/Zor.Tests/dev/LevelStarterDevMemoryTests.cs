using Xunit.Abstractions;

namespace Zor.Tests.Dev;

/// <summary>
/// The developer scene starts the level again after every result: fifty rounds in one process must
/// not pile up memory (views, windows, listeners kept alive by the session or the game root).
/// </summary>
[Collection(Isolated)]
public sealed class LevelStarterDevMemoryTests : DevSceneTest
{
    public const string Isolated = "Memory measured alone";

    private const int Rounds = 50;
    private const int EarlyRound = 10;
    private const long MaxResidentBytes = 300L * 1024 * 1024;
    private const double MaxGrowth = 0.10;

    private readonly ITestOutputHelper _output;

    public LevelStarterDevMemoryTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Fifty_restarts_after_a_result_stay_under_300_MB_and_grow_less_than_10_percent_after_the_tenth()
    {
        Load(s => s.Seed = 11);
        long early = 0;

        for (int round = 1; round <= Rounds; round++)
        {
            Play(Win);
            PlayUntil(() => Shown.Count == round);
            if (round == EarlyRound)
            {
                early = ResidentAfterFullCollection();
            }
        }

        long late = ResidentAfterFullCollection();
        _output.WriteLine($"resident after round {EarlyRound}: {Megabytes(early)} MB, after round {Rounds}: {Megabytes(late)} MB");
        Assert.All(Shown, Assert.True);
        Assert.True(late < MaxResidentBytes, $"{Megabytes(late)} MB resident after {Rounds} rounds");
        Assert.True(late <= early * (1 + MaxGrowth), $"{Megabytes(early)} MB after round {EarlyRound}, {Megabytes(late)} MB after round {Rounds}");
    }

    /// <summary>The process's resident memory once every collectable object is gone and freed memory is handed back.</summary>
    internal static long ResidentAfterFullCollection() => Support.GameRoad.ResidentAfterFullCollection();

    private static long Megabytes(long bytes) => bytes / (1024 * 1024);
}
