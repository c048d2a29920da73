/*
 * Checks the statistics events a level sends: their values, their parameter names and the order of
 * those names. The tests play a short level through the base class, wait for a farm callback or an
 * event that marks the end of interest, and then look events up by name among those the sender
 * received. Most expected numbers follow from the small winning level built at the end of the
 * class, a row of three tiles won by one swipe.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Stat;

namespace Zor.Tests.Level.Session;

public sealed class LevelStatisticsTests : LevelSessionTest
{
    [Fact]
    public void A_level_won_without_boosters_reports_no_boosters_and_full_difficulty()
    {
        WinOneStageLevel();

        StatEvent win = Event(StatEvent.EventLevelWin);
        Assert.Equal(0, win[StatEvent.ParameterBoosterUsed].AsInt());
        Assert.Empty(win[StatEvent.ParameterBoosters].AsIntDict());
        Assert.Equal(1, win[StatEvent.ParameterMoves].AsInt());
        // The row "H..." has three tiles beside the hero, and the one slide takes them, which
        // makes the progress 3.
        Assert.Equal(new[] { "3" }, win[StatEvent.ParameterProgress].AsStringArray());
        // 40 moves allowed less the 1 played leaves 39.
        Assert.Equal(new Dictionary<string, int> { ["turns"] = 39 }, win[StatEvent.ParameterCloseness].AsIntDict());
        StatEvent end = Event(StatEvent.EventProgressionEnd);
        Assert.True((bool)end[StatEvent.ParameterProgressionSuccessfulCompletion].Value!);
        Assert.Equal(1, end[StatEvent.ParameterProgressionDifficulty].AsInt());
        Assert.Equal(new Dictionary<string, int> { ["moves"] = 1 }, end[StatEvent.ParameterProgressionSpent].AsIntDict());
        Assert.DoesNotContain(Sender.Received, e => e.Name == StatEvent.EventBoosterNotification);
    }

    [Fact]
    public void A_stage_win_reports_its_input_record_counters_seed_and_combo()
    {
        WinOneStageLevel();

        StatEvent input = Event(StatEvent.EventInputStats);
        // Comparing sequences checks the order of the parameters as well as their names, so adding
        // or moving one breaks this test.
        Assert.Equal(
            new[] { "stage", "value", "input_actions", "seed", "restart", "result" },
            input.ParameterKeys);
        Assert.Equal("R_S,", input[StatEvent.ParameterInputActions].AsString());
        // The seed is the 31 that WinOneStageLevel passes to StartLevel.
        Assert.Equal(31, input[StatEvent.ParameterSeed].AsInt());
        Assert.Equal(new Dictionary<string, int> { ["swipe"] = 1, ["click"] = 0, ["click_arrow"] = 0 }, input[StatEvent.ParameterValue].AsIntDict());
        Assert.Equal("win", input[StatEvent.ParameterResult].AsString());
        StatEvent combo = Event(StatEvent.EventComboStats);
        Assert.Equal(new[] { "value", "combo", "stage", "result" }, combo.ParameterKeys);

        // Three tiles in one slide: 3 x 10 for the objects, 30 for the finished combo, 39 moves left x 10.
        Assert.Equal(450, combo[StatEvent.ParameterValue].AsInt());
        Assert.Equal(30, combo[StatEvent.ParameterCombo].AsInt());
        Assert.Equal(2, Controller.Combo.StarsCount);
        Assert.Equal(
            new[] { "stage", "moves", "booster_used", "boosters", "time", "alternative_level", "alternative_random", "restart", "restart_tier", "closeness" },
            Event(StatEvent.EventStageWin).ParameterKeys);
    }

    [Fact]
    public void The_first_level_counts_its_time_since_the_last_level_from_the_controllers_creation()
    {
        // The property builds the controller on first read. Without this line it would be created
        // only at StartLevel, after the 3.5 seconds had passed, and the time would come out near
        // 0.
        _ = Controller;
        Run(3.5f);

        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);

        StatEvent start = Event(StatEvent.EventLevelStarted);
        Assert.Equal(new[] { "time_since_last_level", "restart", "restart_tier" }, start.ParameterKeys);
        // 3.5 seconds reported as a whole number may be 3 or 4, depending on rounding and frame
        // steps.
        Assert.InRange(start[StatEvent.ParameterTimeSinceLastLevel].AsInt(), 3, 4);
        Assert.Equal(0, start[StatEvent.ParameterRestartIndex].AsInt());
        StatEvent progression = Event(StatEvent.EventProgressionStart);
        Assert.Equal("12", progression[StatEvent.ParameterValue].AsString());
        // Events number stages from 1, while StageNow counts from 0. Only the first stage may have
        // been reported at this point.
        Assert.Equal(new[] { 1 }, Sender.Received.Where(e => e.Name == StatEvent.EventStageStarted).Select(e => e[StatEvent.ParameterStage].AsInt()));
    }

    [Fact]
    public void The_moves_offer_reports_the_window_and_a_prefail_whose_progression_end_has_no_difficulty()
    {
        Controller.StartLevel(Reel, SessionLevels.OneMove, 7, -1);
        Swipe(Point.Right);
        // PlayUntil stops as soon as the pre-fail is seen, so the window and progression events
        // read below must have been sent by then.
        PlayUntil(() => Sender.Received.Any(e => e.Name == StatEvent.EventLevelPreFail));

        StatEvent window = Event(StatEvent.EventTurnsFinishedWindow);
        Assert.Equal("show", window[StatEvent.ParameterType].AsString());
        Assert.Equal(1, window[StatEvent.ParameterAmount].AsInt());
        Assert.True(window.HasParameter(StatEvent.ParameterGold));
        StatEvent end = Event(StatEvent.EventProgressionEnd);
        Assert.False(end.HasParameter(StatEvent.ParameterProgressionDifficulty));
        Assert.False((bool)end[StatEvent.ParameterProgressionSuccessfulCompletion].Value!);
        Assert.Equal(
            new[] { "moves", "booster_used", "boosters", "closeness", "time", "progress", "stage", "restart", "restart_tier" },
            Event(StatEvent.EventLevelPreFail).ParameterKeys);
    }

    /// <summary>
    /// The stage's move limit must affect neither the progress nor the input record. At
    /// int.MaxValue, a buffer size found by adding to or multiplying the limit would overflow an
    /// int.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(5000)]
    [InlineData(int.MaxValue)]
    public void The_records_written_after_every_move_are_the_same_whatever_room_the_stage_s_limit_asks_for(int moves)
    {
        WinOneStageLevel(moves);

        Assert.Equal(new[] { "3" }, Event(StatEvent.EventLevelWin)[StatEvent.ParameterProgress].AsStringArray());
        Assert.Equal("R_S,", Event(StatEvent.EventInputStats)[StatEvent.ParameterInputActions].AsString());
    }

    /// <summary>
    /// Writes the level before starting it, because the controller reads it from the test's content
    /// folder. One swipe Right wins, and the wait ends when the farm is told of the win, so callers
    /// can read the win events straight away.
    /// </summary>
    private void WinOneStageLevel(int moves = 40)
    {
        WriteLevel("150", new LevelMap(new[] { "H..." }, 3, moves).Build());
        Controller.StartLevel(Reel, "150", 31, -1);
        Swipe(Point.Right);
        PlayUntil(() => FarmEvents.Contains("OnLevelResultKnown(True)"));
    }

    /// <summary>
    /// Single throws when the event is missing or was sent twice, so each lookup also asserts that
    /// it was sent exactly once.
    /// </summary>
    private StatEvent Event(string name) => Sender.Received.Single(e => e.Name == name);
}
