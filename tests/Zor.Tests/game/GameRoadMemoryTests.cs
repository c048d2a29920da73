using Xunit.Abstractions;
using Zor.Tests.Dev;
using Zor.Tests.Support;

namespace Zor.Tests.Game;

/// <summary>
/// The whole game from its start scene through levels 1 to 20, back to the farm after each: what a
/// trip leaves behind (views, windows, listeners, caches) must not pile up from one trip to the next.
/// </summary>
[Collection(LevelStarterDevMemoryTests.Isolated)]
public sealed class GameRoadMemoryTests : GameTest
{
    private const int Trips = 20;
    private const int EarlyTrip = 5;
    // What the road may add to the process's resident memory before it began. The test process also
    // holds every earlier test's code and caches, so an absolute bound would measure those; the 250 MB
    // of a process of its own is the bench's road figure.
    private const long MaxAddedBytes = 150L * 1024 * 1024;
    private const double MaxGrowth = 0.10;

    private readonly ITestOutputHelper _output;

    public GameRoadMemoryTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Twenty_trips_from_the_start_into_levels_1_to_20_add_under_150_MB_and_grow_less_than_10_percent_after_the_fifth()
    {
        long before = LevelStarterDevMemoryTests.ResidentAfterFullCollection();
        using GameRoad road = GameRoad.StartToFarm(Path.Combine(DataFolder, "road"));
        long early = 0;
        for (int trip = 1; trip <= Trips; trip++)
        {
            Assert.Equal(trip, road.Farm.CurrentLevel);
            road.PlayFromFarm();
            road.WinAndReturn();
            if (trip == EarlyTrip)
            {
                early = LevelStarterDevMemoryTests.ResidentAfterFullCollection();
            }
        }

        long late = LevelStarterDevMemoryTests.ResidentAfterFullCollection();
        _output.WriteLine($"resident before the road: {before >> 20} MB, after trip {EarlyTrip}: {early >> 20} MB, after trip {Trips}: {late >> 20} MB");
        Assert.Equal(Trips + 1, road.Farm.CurrentLevel);
        Assert.True(late - before < MaxAddedBytes, $"{late >> 20} MB resident after {Trips} trips, {before >> 20} MB before the road");
        Assert.True(late <= early * (1 + MaxGrowth), $"{early >> 20} MB after trip {EarlyTrip}, {late >> 20} MB after trip {Trips}");
    }
}
