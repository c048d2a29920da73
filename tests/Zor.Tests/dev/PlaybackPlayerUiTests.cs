/*
 * Tests the panel that replays a recorded run, one action for each button press. Panel joins a
 * real PlaybackPlayerUi to a FakePlayback, which writes down the moves, taps and boosters asked of
 * it and drives a real level 1 model. A press counts only while that model lets the hero be
 * steered, so tests call WaitForInput before a press that must be accepted. PressUntilEmpty
 * repeats that pair until the queue is drained, and Calls is then compared with the record.
 */
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level;
using Zor.Tests.Support;

namespace Zor.Tests.Dev;

public sealed class PlaybackPlayerUiTests : GameTest
{
    /// <summary>
    /// Two digits after the underscore are row and column, so BR_37 gives (3, 7); a malformed or
    /// absent suffix falls back to (0, 0), and BMB_45 gives (0, 0) despite its digits. The
    /// direction letters of a move add up: R is column +1 and D is row +1, so RD gives (1, 1). An
    /// unknown letter or an empty piece still yields a Move, with no direction.
    /// </summary>
    public static TheoryData<string, LevelAction.Type, int, int> Pieces => new()
    {
        { "BR_37", LevelAction.Type.Booster_Rocket, 3, 7 },
        { "BR_x7", LevelAction.Type.Booster_Rocket, 0, 0 },
        { "BR_123", LevelAction.Type.Booster_Rocket, 0, 0 },
        { "BR", LevelAction.Type.Booster_Rocket, 0, 0 },
        { "BB_09", LevelAction.Type.Booster_Bomb, 0, 9 },
        { "BMB_45", LevelAction.Type.Booster_Megabomb, 0, 0 },
        { "5M", LevelAction.Type.Booster_5Moves, 0, 0 },
        { "U_S", LevelAction.Type.Move, -1, 0 },
        { "RD_C", LevelAction.Type.Move, 1, 1 },
        { "LU_A", LevelAction.Type.Move, -1, -1 },
        { "Q_S", LevelAction.Type.Move, 0, 0 },
        { "", LevelAction.Type.Move, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_record_piece_becomes_its_action(string piece, LevelAction.Type type, int row, int column)
    {
        LevelAction action = PlaybackPlayerUi.ParseAction(piece);

        Assert.Equal(type, action.type);
        Assert.Equal(new Point(row, column), action.point);
        // The letter after a move's underscore is not carried over: LU_A also ends with a null
        // parameter.
        Assert.Null(action.strParameter);
    }

    [Fact]
    public void The_level_written_record_is_read_back_with_its_empty_last_piece()
    {
        var record = new List<LevelAction>
        {
            new(LevelAction.Type.Move, Point.Up, null),
            new(LevelAction.Type.Move, Point.Right, LevelAction.SourceClickArrow),
            new(LevelAction.Type.Booster_Rocket, new Point(3, 4), null),
        };
        string text = LevelActionRecord.Serialize(record);
        // A comma follows each piece, so splitting these three leaves a fourth, empty one, which
        // is replayed as move (0, 0).
        Assert.Equal("U_S,R_A,BR_34,", text);

        (PlaybackPlayerUi panel, FakePlayback level) = Panel(text);
        PressUntilEmpty(panel, level);

        Assert.Equal(new[] { "move (-1, 0)", "move (0, 1)", "Rocket (3, 4)", "move (0, 0)" }, level.Calls);
    }

    [Fact]
    public void Two_moves_queue_three_actions_and_the_button_turns_off_after_the_third()
    {
        (PlaybackPlayerUi panel, FakePlayback level) = Panel("L_S,U_C,");
        // Two written pieces plus the empty one after the last comma.
        Assert.Equal(3, panel.Remaining);
        Assert.True(level.UnlimitedBoosters);

        for (int press = 1; press <= 3; press++)
        {
            Assert.True(panel.PlaybackButton.Interactable);
            level.WaitForInput();
            panel.OnButtonClicked();
        }

        Assert.False(panel.PlaybackButton.Interactable);
        Assert.Equal(new[] { "move (0, -1)", "move (-1, 0)", "move (0, 0)" }, level.Calls);
    }

    [Fact]
    public void Boosters_go_to_the_level_by_their_kind_and_bought_moves_play_nothing()
    {
        (PlaybackPlayerUi panel, FakePlayback level) = Panel("BR_12,BB_34,BMB_56,5M,D_S,");
        // The record holds six actions with the empty one, yet five calls arrive: 5M uses up its
        // press without reaching the level.
        PressUntilEmpty(panel, level);

        Assert.Equal(new[] { "Rocket (1, 2)", "TripleRocket (3, 4)", "MegaBomb (0, 0)", "move (1, 0)", "move (0, 0)" }, level.Calls);
    }

    [Fact]
    public void Presses_while_the_hero_moves_or_after_a_result_play_nothing_and_keep_the_action()
    {
        // Level 1 is a 3 by 4 field with the hero in the top left corner; R, D, L wins it.
        (PlaybackPlayerUi panel, FakePlayback level) = Panel("R_S,D_S,L_S,U_S,");

        panel.OnButtonClicked();
        Assert.Single(level.Calls);
        Assert.False(level.Runner.Model.CanControlHero());

        // The hero is still sliding from the first press, so this one must neither call the level
        // nor shorten the queue: 5 actions less 1 leaves 4.
        panel.OnButtonClicked();
        Assert.Single(level.Calls);
        Assert.Equal(4, panel.Remaining);

        level.WaitForInput();
        panel.OnButtonClicked();
        level.WaitForInput();
        panel.OnButtonClicked();
        level.WaitForInput();

        Assert.Equal(LevelModel.Result.Completed, level.Runner.Model.GetResult());
        // Hero control alone does not decide: with the level won, U_S and the empty piece stay
        // queued, and the button stays on because 2 actions remain.
        panel.OnButtonClicked();
        Assert.Equal(3, level.Calls.Count);
        Assert.Equal(2, panel.Remaining);
        Assert.True(panel.PlaybackButton.Interactable);
    }

    [Fact]
    public void A_press_after_the_last_action_logs_that_the_playback_finished()
    {
        (PlaybackPlayerUi panel, FakePlayback level) = Panel("D_S");
        // Without a closing comma there is no empty piece, so the queue holds one action.
        PressUntilEmpty(panel, level);

        panel.OnButtonClicked();

        Assert.Single(level.Calls);
        Assert.Contains(Logged, l => l.Text == "Playback finished!");
    }

    [Fact]
    public void A_click_on_the_button_plays_the_next_action()
    {
        (PlaybackPlayerUi panel, FakePlayback level) = Panel("D_S,");

        // Goes through the button's event instead of calling OnButtonClicked, which proves the
        // panel has subscribed to it.
        panel.PlaybackButton.OnClick.Invoke();

        Assert.Equal(new[] { "move (1, 0)" }, level.Calls);
    }

    private static void PressUntilEmpty(PlaybackPlayerUi panel, FakePlayback level)
    {
        // A refused press leaves Remaining as it was, so the limit of 20 keeps a stuck panel from
        // looping forever; records used here must stay shorter than that.
        for (int press = 0; press < 20 && panel.Remaining > 0; press++)
        {
            level.WaitForInput();
            panel.OnButtonClicked();
        }
    }

    private (PlaybackPlayerUi Panel, FakePlayback Level) Panel(string record)
    {
        var root = new SceneObject("PlaybackPlayer");
        var panel = root.AddComponent<PlaybackPlayerUi>();
        panel._playbackButton = new SceneObject("PlaybackButton", root).AddComponent<Button>();
        var level = new FakePlayback(new LevelRunner(ShippedLevelsTests.Load(1), ShippedLevels.Seed));
        // The button is assigned before Init, so the panel already has it when the record is
        // loaded.
        panel.Init(record, level);
        return (panel, level);
    }

    /// <summary>
    /// The level as the panel sees it: a real level 1 model that moves the hero on every accepted
    /// direction; boosters are only written down.
    /// </summary>
    private sealed class FakePlayback : ILevelPlayback
    {
        public FakePlayback(LevelRunner runner) => Runner = runner;

        public LevelRunner Runner { get; }

        public List<string> Calls { get; } = new();

        public bool UnlimitedBoosters { get; private set; }

        public ILevelModel PlaybackModel => Runner.Model;

        public void EnableUnlimitedBoosters() => UnlimitedBoosters = true;

        public void PlaybackInputPosition(Point position) => Calls.Add($"tap {position}");

        public void PlaybackInputDirection(Point direction)
        {
            // Written down before the model is asked, so a direction the model refuses, such as
            // (0, 0), is listed too.
            Calls.Add($"move ({direction.x}, {direction.y})");

            // The model starts an accepted turn at its next step, as a frame later in the game.
            if (Runner.Model.SetInputDirection(direction))
            {
                Runner.Step();
            }
        }

        public void PlaybackUseBooster(BoosterType type, Point position) => Calls.Add($"{type} ({position.x}, {position.y})");

        /// <summary>Steps the model until the hero may be steered again (or the stage is over).</summary>
        public void WaitForInput()
        {
            // A finished stage may never hand control back, hence the check of the result.
            // Reaching the limit raises no error here; the caller's assertions have to notice it.
            for (int i = 0; i < 10_000 && !Runner.Model.CanControlHero() && Runner.Model.GetResult() == LevelModel.Result.None; i++)
            {
                Runner.Step();
            }
        }
    }
}
