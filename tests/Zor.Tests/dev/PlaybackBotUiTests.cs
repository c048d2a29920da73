/*
 * Checks the panel that lets a bot play the developer level, by its button, by direct clicks and
 * by the space key. Most tests go through LoadWith, which loads the scene with bot settings so
 * that the panel exists and then hands it a ScriptedBot; that bot plays the known win and counts
 * its questions, so a press that should be ignored shows up as a wrong count. One test keeps the
 * real bot, seeded.
 */
using Engine;
using Level.Scripts.Cheater;
using Zor.Level;
using Zor.Level.AI;
using Zor.Level.Settings;

namespace Zor.Tests.Dev;

/// <summary>The bot panel in the developer level scene, headless, on the shipped level 1 with a scripted bot.</summary>
public sealed class PlaybackBotUiTests : DevSceneTest
{
    [Fact]
    public void Without_bot_settings_no_bot_panel_is_made()
    {
        Load(_ => { });

        Assert.Empty(World.FindAll<PlaybackBotUi>(true));
        Assert.Null(Starter.BotPanel);
    }

    [Fact]
    public void Bot_settings_put_the_bot_panel_on_the_panel_layer_and_its_button_plays_the_bots_moves()
    {
        var bot = new ScriptedBot(Win);
        PlaybackBotUi panel = LoadWith(bot);
        Assert.True(IsUnder(panel.SceneObject, Starter.GameController!.Ui.Layers.Panels.SceneObject));

        for (int press = 0; press < Win.Length; press++)
        {
            PlayUntilInput();
            panel.PlaybackButton.OnClick.Invoke();
            PlayUntil(() => !Level.PlaybackModel.CanControlHero());
        }

        PlayUntil(() => Shown.Count == 1);
        Assert.Equal(new[] { true }, Shown);
        Assert.Equal(3, bot.Asked);
    }

    [Fact]
    public void Presses_while_the_cat_moves_or_after_the_result_ask_nothing_and_play_nothing()
    {
        var bot = new ScriptedBot(Win);
        PlaybackBotUi panel = LoadWith(bot);
        PlayUntilInput();

        panel.OnButtonClicked();
        PlayUntil(() => !Level.PlaybackModel.CanControlHero());
        // Two presses while the first move is under way, one at once and one a frame later; the
        // count must stay at 1.
        panel.OnButtonClicked();
        Host.Step();
        panel.OnButtonClicked();
        Assert.Equal(1, bot.Asked);

        for (int press = 1; press < Win.Length; press++)
        {
            PlayUntilInput();
            panel.OnButtonClicked();
            PlayUntil(() => !Level.PlaybackModel.CanControlHero());
        }

        // Waits for the model's result and not for Shown, because by then the level has restarted
        // and the finished model, with its spent moves, would be replaced.
        PlayUntil(() => Level.PlaybackModel.GetResult() != LevelModel.Result.None);
        panel.OnButtonClicked();
        panel.OnButtonClicked();

        Assert.Equal(3, bot.Asked);
        Assert.Equal(LevelModel.Result.Completed, Level.PlaybackModel.GetResult());
        Assert.Equal(3, Level.PlaybackModel.MovesSpent);
    }

    [Fact]
    public void The_space_key_asks_the_bot_once_per_press()
    {
        var bot = new ScriptedBot(Win);
        LoadWith(bot);
        PlayUntilInput();

        // Held over many frames, it is one press.
        World.Input.KeyDown(Key.Space);
        Host.StepSeconds(1.5f);
        World.Input.KeyUp(Key.Space);
        // One frame with the key up, so that the next key down counts as a new press.
        Host.Step();
        Assert.Equal(1, bot.Asked);

        PlayUntilInput();
        World.Input.KeyDown(Key.Space);
        Host.Step();
        World.Input.KeyUp(Key.Space);
        Host.Step();

        Assert.Equal(2, bot.Asked);
        PlayUntilInput();
        // The hero slides until stopped: from (0, 0) Right leads to x = 2 and Down to y = 3, the
        // far corner of the 3 by 4 field.
        Assert.Equal(new Point(2, 3), Level.PlaybackModel.HeroPosition);
    }

    [Fact]
    public void The_shipped_settings_and_a_seeded_bot_win_level_1_by_space_presses_alone()
    {
        Load(s =>
        {
            s.Seed = 1;
            s.BotSettings = BotSettings.Load();
            // The level seed and the bot's seed are both fixed, which makes the exact number of
            // presses below repeatable.
            s.BotRandom = new BotRandom(BotPlaysShippedLevelsTests.BotSeed);
        });

        bool? won = null;
        // Keeps the first result only; the level starts again afterwards and may report more.
        Level.OnLevelResultKnown += result => won ??= result;
        int presses = 0;
        for (; presses < 7 && won == null; presses++)
        {
            // Waits for either outcome, since the winning move brings a result instead of another
            // turn. Leaving by the break skips the increment, so presses equals the presses really
            // made.
            PlayUntil(() => won != null || (Level.PlaybackModel.CanControlHero() && Level.Views[0].IsHeroVisible()));
            if (won != null)
            {
                break;
            }

            World.Input.KeyDown(Key.Space);
            Host.Step();
            World.Input.KeyUp(Key.Space);
            Host.Step();
            Assert.False(Level.PlaybackModel.CanControlHero(), Starter.BotPanel!.Bot!.Report);
        }

        PlayUntil(() => won != null);
        Assert.True(won, Starter.BotPanel!.Bot!.Report);
        Assert.Equal(4, presses);
    }

    private PlaybackBotUi LoadWith(ScriptedBot bot)
    {
        Load(s =>
        {
            s.Seed = 5;
            // Without settings the scene makes no panel, and BotPanel would be null below.
            s.BotSettings = new BotSettings();
        });
        PlaybackBotUi panel = Starter.BotPanel!;

        // The scene's bot replaced by one that plays the known win.
        panel.Init(bot, Level);
        return panel;
    }

    /// <summary>A bot that gives its moves in turn and counts how often it is asked.</summary>
    private sealed class ScriptedBot : IBot
    {
        private readonly Point[] _moves;

        public ScriptedBot(Point[] moves) => _moves = moves;

        public int Asked { get; private set; }

        public string Report => string.Empty;

        public int BackTrackFixes => 0;

        /// <summary>
        /// Questions 1, 2 and 3 give moves 0, 1 and 2; further ones repeat the last move but still
        /// raise the count, so a surplus question fails an assertion instead of running off the
        /// array. The array must not be empty.
        /// </summary>
        public Point DecideToMakeMove(LevelModel state) => _moves[Math.Min(Asked++, _moves.Length - 1)];

        public void ClearReport()
        {
        }
    }
}
