/*
 * Follows a level from its start to the moment the hero can be moved, and the ways it can be
 * entered again or refused. A first stage opens after a timed wait, while a later one is entered
 * by turning the reel, whose turns are recorded and compared. Further tests cover restarts, levels
 * with one or no definition, and running out of moves or time. Conditions are awaited by stepping
 * the game clock, so time bounds are given as ranges.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Level.UI;
using Zor.Stat;

namespace Zor.Tests.Level.Session;

public sealed class LevelEntryTests : LevelSessionTest
{
    [Fact]
    public void The_first_level_waits_two_seconds_before_its_start_and_needs_no_turn_for_one_stage()
    {
        Controller.StartLevel(Reel, "1", 7, -1);

        PlayUntil(() => World.Clock.Time >= 1.9f);
        // Just short of two seconds the model must still be held; input may open only after that.
        Assert.True(Controller.PlaybackModel.Suspended);
        PlayUntilInput();

        // The single stage is already at the reel's current anchor, so nothing has to turn.
        Assert.Empty(Reel.Turns);
        Assert.InRange(World.Clock.Time, 2.0f, 6f);
        Assert.False(Reel.ContentVisible);
    }

    [Fact]
    public void A_level_stopped_during_its_start_runs_none_of_its_waiting_steps()
    {
        Controller.StartLevel(Reel, "1", 7, -1);
        PlayUntil(() => World.Clock.Time >= 1f);

        Controller.StopLevel();
        // Four more seconds run well past the two-second wait, so a step still scheduled by the
        // stopped start would show up here.
        Run(4f);

        Assert.Empty(Reel.Turns);
        Assert.Empty(Controller.Models);
    }

    [Fact]
    public void A_later_stage_is_entered_by_a_turn_of_the_reel_and_the_heros_jump()
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        int start = Reel.Rotation;
        Swipe(Point.Right);

        PlayUntil(() => Controller.StageNow == 1);
        PlayUntilInput();

        // Entering the next stage moves the reel by exactly one position, in one turn.
        Assert.Equal(new[] { (start + 1, 0.25f) }, Reel.Turns);
        Assert.True(Controller.CurrentView.IsHeroVisible());
        Assert.False(Controller.Views[0].IsHeroVisible());
        // The stage number in the events counts from 1 while StageNow counts from 0, so StageNow 1
        // is sent as 2.
        Assert.Equal(new[] { 1, 2 }, Sender.Received.Where(e => e.Name == StatEvent.EventStageStarted).Select(e => e[StatEvent.ParameterStage].AsInt()));
    }

    [Fact]
    public void A_restart_keeps_the_combo_points_and_a_new_start_begins_them_anew()
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        PlayUntilInput();
        // The points are set by hand, so that a kept value can be told from a recount.
        Controller.Combo.ComboPoints = 150;

        Controller.OnPauseMenuExit(PlaymodeChange.Restart);
        PlayUntilInput();
        Assert.Equal(150, Controller.Combo.ComboPoints);

        // A stop followed by a start is a new attempt, unlike the restart above, and takes the
        // points back to zero.
        Controller.StopLevel();
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        Assert.Equal(0, Controller.Combo.ComboPoints);
    }

    [Fact]
    public void A_restart_on_a_later_stage_turns_the_reel_back_and_enters_the_first_stage_at_once()
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        int start = Reel.Rotation;
        Swipe(Point.Right);
        PlayUntil(() => Controller.StageNow == 1);
        PlayUntilInput();

        Controller.OnPauseMenuOpened();
        Controller.OnPauseMenuExit(PlaymodeChange.Restart);
        // Input opens again only when the reel is back and the first stage is entered, so
        // everything below sees the finished restart.
        PlayUntilInput();

        Assert.Equal(0, Controller.StageNow);
        Assert.Equal(start, Reel.Rotation);
        // The first turn belongs to entering the second stage; the restart adds the second one,
        // back to the starting rotation.
        Assert.Equal(new[] { (start + 1, 0.25f), (start, 0.25f) }, Reel.Turns);
        Assert.Equal(SessionLevels.ThreeStagesMoves, Controller.PlaybackModel.ExtraMovesLeft);
        Assert.Equal(new[] { "UpdateStreak(False)", "OnLevelResultKnown(False)" }, FarmEvents);
        // The failed stage is the one being left, StageNow 1 counted from 1.
        Assert.Equal(2, Sender.Received.Single(e => e.Name == StatEvent.EventStageFail)[StatEvent.ParameterStage].AsInt());
    }

    [Fact]
    public void A_level_of_one_definition_has_one_stage()
    {
        WriteLevel("5", new LevelMap(new[] { "H..." }, 3, 9).Build());

        Controller.StartLevel(Reel, "5", 7, -1);

        // StageMax is the index of the last stage and not a count, so 0 means one stage.
        Assert.Equal(0, Controller.StageMax);
        Assert.Single(Controller.Views);
    }

    [Fact]
    public void A_level_without_its_first_stage_is_an_error_naming_it()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Controller.StartLevel(Reel, "999", 7, -1));

        // The message must carry the level name, and the failed start must leave no half-built
        // models behind.
        Assert.Contains("999", error.Message);
        Assert.Empty(Controller.Models);
    }

    [Fact]
    public void Out_of_moves_on_an_earlier_stage_without_a_moves_booster_goes_to_the_lose_window()
    {
        WriteLevel("60", new LevelMap(new[] { "H...", "...." }, 8, 1).Build());
        // This second definition makes the first stage an earlier one and not the last, which is
        // the case under test.
        WriteLevel("60_part_1", new LevelMap(new[] { "H..." }, 3, 9).Build());
        Controller.StartLevel(Reel, "60", 7, -1);
        Swipe(Point.Right);

        PlayUntil(() => GameWindows<LoseWindow>().Count == 1);

        // The missing event shows that the offer of more moves was passed over on the way to the
        // lose window.
        Assert.DoesNotContain(Sender.Received, e => e.Name == StatEvent.EventTurnsFinishedWindow);
        // Nothing is reported while the lose window still waits for its answer.
        Assert.Empty(FarmEvents);
    }

    [Fact]
    public void Out_of_time_on_the_last_stage_goes_to_the_lose_window()
    {
        LevelSettings timed = new LevelMap(new[] { "H...", "...." }, 8, 1).Build();
        // Turning this off makes the limit count time, so the level runs out without a single
        // swipe.
        timed.movesOrTimeLimit = false;
        WriteLevel("61", timed);
        Controller.StartLevel(Reel, "61", 7, -1);
        PlayUntilInput();

        PlayUntil(() => GameWindows<LoseWindow>().Count == 1);

        Assert.Equal(LevelModel.Result.NotEnoughTime, Controller.PlaybackModel.GetResult());
        Assert.DoesNotContain(Sender.Received, e => e.Name == StatEvent.EventTurnsFinishedWindow);
    }
}
