/*
 * Follows the way from the play button through a level and back to the farm. A test prepares the
 * save and the lives, starts the farm, plays with the base class helpers and then reads the model,
 * the saved state and the sent statistics. A win first stores the next level and the chests in a
 * drop queue; the chests land on the board only when their farm is shown again, so tests look at
 * the queue and the board at different moments.
 */
using Engine;
using Zor.Game;
using Zor.Game.UI;
using Zor.Level;
using Zor.Level.UI;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using TutorialEvent = Zor.MergeFarm.TutorialEvent;

namespace Zor.Tests.Farm.Controller;

/// <summary>From the farm into a level and back, with the real level session and save store.</summary>
public class FarmLevelRoadTests : FarmControllerTest
{
    /// <summary>
    /// Lives stands for a level that starts; the other values name the window that appears instead.
    /// </summary>
    public enum Gate
    {
        Lives,
        HeartsWindow,
        EndGameWindow,
        NewVersionAlert,
    }

    /// <summary>
    /// The progression is set to 30 and 30 levels, 60 together. Level 59 still starts, while level
    /// 60 brings up the end-game window.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, Gate.Lives)]
    [InlineData(0, 1, false, Gate.HeartsWindow)]
    [InlineData(1, 60, false, Gate.EndGameWindow)]
    [InlineData(1, 59, false, Gate.Lives)]
    [InlineData(1, 1, true, Gate.NewVersionAlert)]
    public void The_play_button_starts_the_level_only_with_lives_before_the_last_level_and_on_the_current_version(int lives, int level, bool newVersion, Gate expected)
    {
        Assets.Register(FarmProgressionSettings.AssetName, new FarmProgressionSettings(30, 30));
        UseSaveFile(FarmSave($$"""{ "CurrentLevel": {{level}}, "FarmStates": [] }"""));
        SetLives(lives);
        StartFarm();
        // Set after the start, so it is the play click that has to notice the new version.
        Game.HasNewVersion = newVersion;

        Farm.OnPlayClick();
        RunSeconds(3);

        bool started = Events(StatEvent.EventLevelStarted).Count == 1;
        Assert.Equal(expected == Gate.Lives, started);
        Assert.Equal(expected == Gate.Lives ? level.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty, FarmLevel.LevelName);
        Assert.Equal(expected == Gate.HeartsWindow, GameWindows<HeartsWindow>().Count == 1);
        Assert.Equal(expected == Gate.EndGameWindow, Farm.FarmUi.Calls.Contains(nameof(FarmUi.ShowEndGameWindow)));
        Assert.Equal(expected == Gate.NewVersionAlert, GameWindows<SimpleAlert>().Count > 0);
    }

    [Fact]
    public void Winning_level_1_stores_its_drops_and_the_next_level_before_the_win_window_closes_then_lands_three_chests_on_the_first_drop_cells()
    {
        StartFarm();
        PlayFromFarm();
        SwipeLevel(WinLevel1);
        // Stops while the win window is still open. The save on disk must already hold level 2 and
        // the queue 0, 1, 2, so quitting here would lose nothing, while the board is still empty.
        RunUntil(() => GameWindows<WinWindow>().Count == 1);

        System.Text.Json.JsonElement farm = System.Text.Json.JsonDocument.Parse(File.ReadAllText(SaveFile)).RootElement.GetProperty("Farm");
        Assert.Equal(2, farm.GetProperty("CurrentLevel").GetInt32());
        Assert.Equal(new[] { 0, 1, 2 }, farm.GetProperty("FarmStates")[0].GetProperty("DropQueue").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Empty(Farm.Model.DisplayingObjects);

        // FarmShowed is raised once by the start and again on the return, so a count of 2 means
        // the farm is back.
        RunUntil(() => TutorialEvents.Count(e => e == TutorialEvent.FarmShowed) == 2, 60f);

        // Compared as sets, since the order in which chests take the cells doesn't matter.
        Assert.Equal(FarmModel.FirstDropCells.ToHashSet(), Farm.Model.DisplayingObjects.Select(o => o.Position).ToHashSet());
        Assert.All(Farm.Model.DisplayingObjects, o => Assert.True(o.IsInChest));
        Assert.Contains(TutorialEvent.RewardObtained, TutorialEvents);
        Assert.True(Farm.IsVisible && Farm.View.IsVisible && Farm.IsInputActive);
    }

    [Fact]
    public void A_lost_level_lands_nothing_and_keeps_the_level()
    {
        StartFarm();
        PlayFromFarm();
        LoseAndReturn();

        Assert.Equal(1, Farm.CurrentLevel);
        Assert.Empty(Farm.Model.DisplayingObjects);
        Assert.Equal(0, Farm.Model.StorageObjectsCount);
        Assert.DoesNotContain(TutorialEvent.RewardObtained, TutorialEvents);
    }

    /// <summary>
    /// A change of outcome restarts the streak at 1 or -1 instead of counting on from the old
    /// value. The three wins also move the level from 1 to 4.
    /// </summary>
    [Fact]
    public void Win_win_loss_loss_win_gives_the_streak_1_2_minus_1_minus_2_1()
    {
        StartFarm();
        var streaks = new List<int>();
        foreach (bool win in new[] { true, true, false, false, true })
        {
            PlayFromFarm();
            if (win)
            {
                WinAndReturn();
            }
            else
            {
                LoseAndReturn();
            }

            streaks.Add(Farm.WinStreak);
        }

        Assert.Equal(new[] { 1, 2, -1, -2, 1 }, streaks);
        Assert.Equal(4, Farm.CurrentLevel);
    }

    /// <summary>
    /// The save holds a state for the first farm only, and that farm stays on show after the win.
    /// The chests must go to the second state, not to the storage of the visible farm.
    /// </summary>
    [Fact]
    public void Winning_the_first_level_of_the_second_farm_queues_its_chests_there_and_they_land_after_the_switch()
    {
        UseSaveFile(FarmSave("""{ "CurrentLevel": 61, "FarmStates": [ { "MergesCount": 3 } ] }"""));
        StartFarm();
        PlayFromFarm();
        WinAndReturn();

        Assert.Equal(0, Farm.CurrentFarm);
        Assert.Equal(0, Farm.Model.StorageObjectsCount);
        Assert.Equal(new[] { 0, 1, 2 }, Farm.Saved.FarmStates[1].DropQueue);

        // The switch empties the queue onto the board, and each of the three chests gets a view.
        Farm.SwitchFarm();
        RunSeconds(2);

        Assert.Equal(1, Farm.CurrentFarm);
        Assert.Equal(3, Farm.Model.DisplayingObjects.Count);
        Assert.Equal(3, Farm.View.ObjectViewCount);
        Assert.Empty(Farm.Saved.FarmStates[1].DropQueue);
    }

    /// <summary>
    /// Swipes aren't saved but derived: 10 merges less 4 taps leaves 6. The stashed chests are the
    /// length of the drop queue, 3.
    /// </summary>
    [Fact]
    public void The_farm_state_event_counts_merges_stashed_chests_taps_and_swipes()
    {
        UseSaveFile(FarmSave("""{ "CurrentLevel": 2, "FarmStates": [ { "MergesCount": 10, "TapMergesCount": 4, "DropQueue": [3, 4, 5] } ] }"""));
        StartFarm();
        Farm.OnPlayClick();

        StatEvent sent = Assert.Single(Events(FarmController.FarmStateEvent));
        Assert.Equal(
            new Dictionary<string, int> { ["merges"] = 10, ["stashed_chests"] = 3, ["click"] = 4, ["swipe"] = 6 },
            sent["value"].AsIntDict());
    }

    /// <summary>
    /// PlayLevel skips the check for lives that sends OnPlayClick to the hearts window.
    /// </summary>
    [Fact]
    public void The_tutorials_play_starts_the_level_without_lives()
    {
        SetLives(0);
        StartFarm();

        Farm.PlayLevel();
        RunUntilLevelInput();

        Assert.Equal("1", FarmLevel.LevelName);
        Assert.Empty(GameWindows<HeartsWindow>());
    }

    [Fact]
    public void A_double_tap_on_play_starts_one_level()
    {
        StartFarm();

        // No frame runs between the clicks, so the second must be turned away before the level has
        // begun to load.
        Farm.OnPlayClick();
        Farm.OnPlayClick();
        RunUntilLevelInput();
        RunSeconds(2);

        Assert.Single(Events(StatEvent.EventLevelStarted));
        Assert.Single(Events(FarmController.FarmStateEvent));
        Assert.Single(FarmLevel.Models);
    }

    private void SetLives(int count)
    {
        // Lives can only be spent here, one at a time; a count at or above the present one changes
        // nothing.
        while (Game.Lives.Count > count)
        {
            Game.Lives.SpendLive();
        }
    }
}
