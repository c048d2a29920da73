/*
 * Plays levels 1 to 3 through the whole game with one swipe in each, then searches the log, where
 * refused statistics events and errors would show.
 */
using Zor.Tests.Support;

namespace Zor.Tests.Game;

/// <summary>The whole game from its start scene, into levels from the farm and back.</summary>
public sealed class GameRoadTests : GameTest
{
    [Fact]
    public void Levels_won_from_the_farm_send_events_the_shipped_rules_take_and_log_no_error()
    {
        using GameRoad road = GameRoad.StartToFarm(Path.Combine(DataFolder, "road"));
        for (int level = 1; level <= 3; level++)
        {
            road.PlayFromFarm();
            road.Swipe(Zor.Level.Settings.Point.Right);
            road.WinAndReturn();
        }

        // Each win moves the farm on one level: 1 plus three wins is 4.
        Assert.Equal(4, road.Farm.CurrentLevel);
        Assert.DoesNotContain(Logged, l => l.Text.StartsWith("[STAT][VALIDATOR]", StringComparison.Ordinal));
        Assert.DoesNotContain(Logged, l => l.Level >= Engine.LogLevel.Error);
    }
}
