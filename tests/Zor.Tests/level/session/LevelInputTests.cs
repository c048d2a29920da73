/*
 * Checks how taps, swipes and boosters reach the model and what the stage's record and counters
 * keep of them. Input goes through the controller, which records a move only when the model
 * accepts it, and a move takes effect at the model's next step. Until then a new move replaces the
 * waiting one, in the record as in the model. Most tests share one small field with the hero in
 * the top left corner; the replay test plays a record back and compares the outcome.
 */
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Session;

public sealed class LevelInputTests : LevelSessionTest
{
    /// <summary>
    /// The hero stands at (0, 0), so the tapped cell is also the offset, and its signs give the
    /// direction. Cell (2, 1) has signs (1, 1) and reads RD. A cell one step away, diagonals
    /// included, counts as an arrow click and ends in A; farther cells end in C.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "R_A,", LevelAction.SourceClickArrow)]
    [InlineData(1, 1, "RD_A,", LevelAction.SourceClickArrow)]
    [InlineData(0, 3, "R_C,", LevelAction.SourceClick)]
    [InlineData(2, 1, "RD_C,", LevelAction.SourceClick)]
    public void A_tap_records_the_sign_of_its_offset_and_whether_it_was_next_to_the_hero(int row, int column, string record, string counter)
    {
        StartAndWaitForInput();

        Controller.SetInputPosition(new Point(row, column));

        Assert.Equal(record, Controller.SerializeInputDirections());
        Assert.Equal(1, Controller.CurrentStageStats.InputStats.InputTypes[counter]);
        // The sum over the counters shows that the tap was not counted under a second kind as
        // well.
        Assert.Equal(1, Controller.CurrentStageStats.InputStats.InputTypes.Values.Sum());
    }

    [Fact]
    public void A_tap_on_the_heros_cell_or_with_the_hero_hidden_records_nothing()
    {
        StartAndWaitForInput();

        // The offset is zero here, so there is no direction to move in.
        Controller.SetInputPosition(Point.Zero);
        // With the hero hidden, even a tap that would otherwise give a move must be ignored.
        Controller.CurrentView.SetHeroVisible(false);
        Controller.SetInputPosition(new Point(0, 2));

        Assert.Equal(string.Empty, Controller.SerializeInputDirections());
        // The hero is still free to move, so neither tap reached the model as a move.
        Assert.True(Controller.PlaybackModel.CanControlHero());
    }

    [Fact]
    public void A_swipe_is_recorded_and_counted_only_when_the_model_takes_it()
    {
        StartAndWaitForInput();

        // The hero is in the top row and has no cell above, so the model refuses this swipe; the
        // next one is refused because the model is suspended. Down alone is taken.
        Controller.SetInputDirection(Point.Up);
        Controller.PlaybackModel.Suspended = true;
        Controller.SetInputDirection(Point.Right);
        Controller.PlaybackModel.Suspended = false;
        Controller.SetInputDirection(Point.Down);

        Assert.Equal("D_S,", Controller.SerializeInputDirections());
        Assert.Equal(1, Controller.CurrentStageStats.InputStats.InputTypes[LevelController.InputStats.Swipe]);
    }

    [Fact]
    public void A_second_move_before_the_next_step_replaces_the_first_in_the_record_as_in_the_model()
    {
        StartAndWaitForInput();

        // The tap is accepted and recorded as R_C, but no step has run yet, so the swipe below can
        // still take its place.
        Controller.SetInputPosition(new Point(0, 3));
        Controller.SetInputDirection(Point.Down);

        Assert.Equal("D_S,", Controller.SerializeInputDirections());
        // The step makes the model take the move. From here on it is fixed in the record, and the
        // next swipe is added after it.
        Step();
        PlayUntilInput();
        Assert.Equal(new Point(2, 0), Controller.PlaybackModel.HeroPosition);

        Controller.SetInputDirection(Point.Right);
        Assert.Equal("D_S,R_S,", Controller.SerializeInputDirections());
    }

    [Fact]
    public void A_move_replaced_after_a_booster_use_leaves_the_record_and_the_record_replays_the_stage()
    {
        StartAndWaitForInput();
        Controller.SetInputDirection(Point.Right);
        // The booster is recorded between the two moves, so the replaced move is no longer the
        // last entry and has to be removed from before it.
        Controller.ApplyBooster(BoosterType.Rocket, new Point(1, 2));
        Controller.SetInputDirection(Point.Down);
        Assert.Equal("BR_12,D_S,", Controller.SerializeInputDirections());
        // Lets the model take the move down before further swipes, which would otherwise replace
        // it.
        Step();
        Swipe(Point.Right, Point.Up);
        string record = Controller.SerializeInputDirections();
        string played = Outcome();

        Controller.StopLevel();
        // The replay needs the seed of the first run, or different fills would change the outcome.
        Controller.StartLevel(Reel, "40", 7, -1);
        Replay(record);

        Assert.Equal(played, Outcome());
        Assert.Equal(record, Controller.SerializeInputDirections());
    }

    [Fact]
    public void The_record_and_counters_start_empty_at_every_stage_and_keep_the_level_seed()
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 4242, -1);
        Swipe(Point.Right);
        PlayUntil(() => Controller.StageNow == 1);

        Assert.Equal(string.Empty, Controller.SerializeInputDirections());
        // The counters exist from the start of a stage with a value of zero, so a fresh stage
        // shows three zeros and not an empty set.
        Assert.Equal(new[] { 0, 0, 0 }, Controller.CurrentStageStats.InputStats.InputTypes.Values);
        Assert.Equal(4242, Controller.CurrentStageStats.InputStats.Seed);
    }

    [Fact]
    public void Booster_uses_are_counted_and_recorded_bought_moves_only_counted()
    {
        StartAndWaitForInput();

        Controller.CountBoosterUse(nameof(BoosterType.Rocket), new Point(3, 4));
        Controller.CountBoosterUse(nameof(BoosterType.TripleRocket), new Point(1, 2));
        Controller.CountBoosterUse(nameof(BoosterType.MegaBomb), new Point(0, 1));
        // Bought moves have no cell and no token: they raise a counter but leave no trace in the
        // text.
        Controller.CountBoosterUse(LevelController.BoughtMovesName, Point.Zero);
        Controller.CountBoosterUse(nameof(BoosterType.Rocket), new Point(0, 0));

        // A triple rocket is written with the code BB, and a rocket on the zero cell still keeps
        // its cell as BR_00.
        Assert.Equal("BR_34,BB_12,BMB_01,BR_00,", Controller.SerializeInputDirections());
        // The level's and the stage's counters both take the uses; the two rockets give 2.
        Assert.Equal(2, Controller.CurrentLevelStats.BoostersUsed["Rocket"]);
        Assert.Equal(1, Controller.CurrentStageStats.BoostersUsed["5moves"]);
    }

    [Fact]
    public void The_world_position_of_a_missing_object_kind_is_asked_at_the_default_cell()
    {
        StartAndWaitForInput();

        // The field has no coin, so the answer is the default point, which must not be mistaken
        // for the hero's real cell at zero.
        Assert.Equal(Point.Default, Controller.GetObjectPosition(FieldObjectId.Coin));
        Assert.Equal(Point.Zero, Controller.GetObjectPosition(FieldObjectId.Hero));
        Assert.Equal(1, Controller.GetObjectsCount(FieldObjectId.Hero));
    }

    /// <summary>Plays a record with the developer replay panel, pressing its button whenever the hero can be moved.</summary>
    private void Replay(string record)
    {
        var panel = new SceneObject("PlaybackPlayer").AddComponent<PlaybackPlayerUi>();
        // The panel's button is normally part of its scene, so it is made by hand here, before
        // Init runs.
        panel._playbackButton = new SceneObject("PlaybackButton", panel.SceneObject).AddComponent<Button>();
        panel.Init(record, Controller);

        // The record's empty last piece plays nothing.
        while (panel.Remaining > 1)
        {
            PlayUntilInput();
            // Taken before the press, because the wait below needs the count to compare with.
            int recorded = Controller.CurrentStageStats.InputStats.Actions.Count;
            panel.OnButtonClicked();

            // A move is taken at the model's next step; a booster lands after its delay.
            Step();
            // Waiting for the record to grow keeps a delayed booster from being overtaken by the
            // next piece.
            PlayUntil(() => Controller.CurrentStageStats.InputStats.Actions.Count > recorded);
        }
    }

    /// <summary>Where the stage stands once the last move has played out.</summary>
    private string Outcome()
    {
        // A finished stage does not give control back, so a known result ends the wait as well.
        PlayUntil(() => Controller.PlaybackModel.GetResult() != LevelModel.Result.None || Controller.PlaybackModel.CanControlHero());
        ILevelModel model = Controller.PlaybackModel;
        return $"hero {model.HeroPosition}, goals {string.Join(";", model.GetGoalsRemainsStatus())}, result {model.GetResult()}";
    }

    private void StartAndWaitForInput()
    {
        // Three rows of four cells with the hero at (0, 0), so right, down and their diagonal are
        // open, while up and left are not.
        WriteLevel("40", new LevelMap(new[] { "H...", "....", "...." }, 12, 9).Build());
        Controller.StartLevel(Reel, "40", 7, -1);
        PlayUntilInput();
    }
}
