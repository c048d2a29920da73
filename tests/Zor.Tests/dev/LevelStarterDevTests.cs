/*
 * Drives the developer level scene through the helpers of the base class: each test configures the
 * starter in Load, swipes moves with Play, and waits on Shown, which gains an entry per result.
 * The scene restarts its level after a result, so state read once Shown has grown belongs to the
 * new start. The tests cover the replay panel, seeds, the five reel positions, the windows after a
 * loss or a pause, saving and statistics, and starts that fail. Those that need other levels first
 * redirect the content root to a copy in the test's data folder, which has to happen before Load.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Game;
using Zor.Level.UI;
using Zor.Stat;
using Zor.Tests.Level;
using Zor.Tests.Level.Session;
using Zor.Tests.Support;

namespace Zor.Tests.Dev;

public sealed class LevelStarterDevTests : DevSceneTest
{
    [Fact]
    public void With_an_empty_record_no_replay_panel_is_made()
    {
        Load(_ => { });

        Assert.Empty(World.FindAll<PlaybackPlayerUi>(true));
        Assert.Equal("1", Level.LevelName);
    }

    [Fact]
    public void A_record_puts_the_replay_panel_on_the_panel_layer_and_it_plays_the_level()
    {
        Load(s => s.MovesString = "R_S,D_S,L_S,");
        PlaybackPlayerUi panel = Assert.Single(World.FindAll<PlaybackPlayerUi>(true));
        Assert.True(IsUnder(panel.SceneObject, Starter.GameController!.Ui.Layers.Panels.SceneObject));
        // The record names three moves and ends in a comma, and the count is 4, one more than the
        // moves. Three presses still win the level, so the loop below stops there.
        Assert.Equal(4, panel.Remaining);

        for (int press = 0; press < 3; press++)
        {
            // Each press waits for input to open and then for the model to take the move; without
            // the second wait the next round could press again while the same move is still
            // pending.
            PlayUntilInput();
            panel.PlaybackButton.OnClick.Invoke();
            PlayUntil(() => !Level.PlaybackModel.CanControlHero());
        }

        PlayUntil(() => Shown.Count == 1);
        Assert.Equal(new[] { true }, Shown);
    }

    [Theory]
    [InlineData(1234)]
    [InlineData(7)]
    public void A_positive_seed_is_given_to_every_start_of_the_run(int seed)
    {
        Load(s => s.Seed = seed);
        Assert.Equal(seed, Level.Seed);

        Play(Win);
        PlayUntil(() => Shown.Count == 1);

        // The level has already been started again when its result is listed, so this reads the
        // seed of the second start, not that of the one just won.
        Assert.Equal(seed, Level.Seed);
        Assert.Equal("1", Level.LevelName);
    }

    [Fact]
    public void Without_a_seed_every_start_draws_its_own()
    {
        Load(_ => { });
        int first = Level.Seed;

        Play(Win);
        PlayUntil(() => Shown.Count == 1);

        // Both ends of the range are allowed, so 0 is a valid drawn seed although only a positive
        // one can be requested.
        Assert.InRange(first, 0, LevelController.MaxDrawnSeed);
        Assert.NotEqual(first, Level.Seed);
    }

    [Fact]
    public void After_the_win_window_closes_the_same_level_starts_again_at_reel_position_0()
    {
        Load(s => s.Seed = 5);
        Assert.Equal(2, Starter.Rotation);

        Play(Win);
        PlayUntil(() => Shown.Count == 1);

        Assert.Equal(0, Starter.Rotation);
        // The reel's x is (position - 2) * AnchorSpacing: position 2, the one after loading, gives
        // 0, position 0 gives -2 spacings and position 4 gives +2.
        Assert.Equal(new Vector3(-2 * LevelStarter_Dev.AnchorSpacing, 0, 0), Starter.Transform.LocalPosition);
        ILevelModel model = Assert.Single(Level.Models);
        Assert.Equal(LevelModel.Result.None, model.GetResult());
        Assert.Equal(new Point(0, 0), model.HeroPosition);
        Assert.True(IsUnder(Level.Views[0].SceneObject, Starter.GetAnchor(0)));

        // The new start is played to the end like the first.
        Play(Win);
        PlayUntil(() => Shown.Count == 2);
        Assert.Equal(new[] { true, true }, Shown);
    }

    [Fact]
    public void A_lost_level_goes_through_the_moves_shop_and_the_lose_window_and_starts_again()
    {
        Load(s => s.Seed = 5);

        Play(Lose);
        // Running out of moves opens the shop first. Closing it without buying brings the lose
        // window, and only closing that one lists the result, so the order of these steps is
        // fixed. Each window gets time to finish opening before its button is pressed.
        PlayUntil(() => Level.Ui?.ShopWindow != null);
        PlayUntilIdle();
        Level.Ui!.ShopWindow!._buttonClose!.OnClick.Invoke();
        LoseWindow lose = PlayUntilWindow<LoseWindow>();
        PlayUntilIdle();
        lose._closeButton!.OnClick.Invoke();
        PlayUntil(() => Shown.Count == 1);

        Assert.Equal(new[] { false }, Shown);
        Assert.Equal(0, Starter.Rotation);
        Assert.Equal(LevelModel.Result.None, Level.PlaybackModel.GetResult());
    }

    [Fact]
    public void In_the_pause_window_settings_opens_the_preferences_and_escape_resumes_once_they_are_closed()
    {
        Load(s => s.Seed = 5);
        PlayUntilInput();
        World.FindAll<PausePanel>().Single().OnPauseClicked();
        PauseWindow pause = PlayUntilWindow<PauseWindow>();
        PlayUntilIdle();

        pause._btnSettings!.OnClick.Invoke();
        PreferencesWindow preferences = PlayUntilWindow<PreferencesWindow>();
        PlayUntilIdle();
        Assert.False(preferences.SceneObject.IsDestroyed);

        // Escape goes to the window on top: the preferences stand over the pause window.
        PressEscape();
        Assert.True(pause.IsOpened());
        preferences._closeButton!.OnClick.Invoke();
        PlayUntilIdle();

        // With the preferences gone the pause window is on top, so this second Escape closes it.
        // The win played afterwards shows that the level takes input again.
        PressEscape();
        PlayUntil(() => pause.SceneObject.IsDestroyed);
        Play(Win);
        PlayUntil(() => Shown.Count == 1);
        Assert.Equal(new[] { true }, Shown);
    }

    [Fact]
    public void The_run_writes_no_save_file_and_sends_no_statistics()
    {
        Load(s => s.Seed = 3);
        Play(Win);
        PlayUntil(() => Shown.Count == 1);
        // The restarted level is lost on purpose, so that both the winning and the losing path
        // have run before the save and the statistics are checked.
        Play(Lose);
        PlayUntil(() => Level.Ui?.ShopWindow != null);
        PlayUntilIdle();
        Level.Ui!.ShopWindow!._buttonClose!.OnClick.Invoke();
        PlayUntilIdle();
        PlayUntilWindow<LoseWindow>()._closeButton!.OnClick.Invoke();
        PlayUntil(() => Shown.Count == 2);

        // Losing focus is when the game writes its save.
        Host.Focus(false);
        Host.Step();
        Kit.Save.WriteCaches();

        Assert.Equal(new[] { true, false }, Shown);
        // Subfolders are searched too, so a save written anywhere below the data folder fails the
        // test.
        Assert.Empty(Directory.EnumerateFiles(DataFolder, SaveManager.SaveFileName, SearchOption.AllDirectories));
        Assert.True(StatisticsSender.Instance.Silent);
        Assert.DoesNotContain(Logged, l => l.Text.StartsWith("[STAT]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Rotation_read_after_setting_it_gives_it_back_and_brings_its_anchor_to_the_middle(int position)
    {
        Load(_ => { });

        Starter.Rotation = position;

        Assert.Equal(position, Starter.Rotation);
        // Compared to three decimals, since the world position is the sum of the reel's offset and
        // the anchor's own.
        Assert.Equal(0f, Starter.GetAnchor(position).Transform.Position.X, 3);
    }

    [Fact]
    public void A_reel_turn_moves_over_its_time_and_then_reports()
    {
        Load(_ => { });
        // A counter instead of a flag, so that a callback fired twice fails as well. It must still
        // be 0 after 0.25 of the 0.5 seconds and exactly 1 after 0.75.
        int finished = 0;

        Starter.RotateTo(4, 0.5f, () => finished++);
        Host.StepSeconds(0.25f);
        Assert.Equal(0, finished);
        Host.StepSeconds(0.5f);

        Assert.Equal(1, finished);
        Assert.Equal(4, Starter.Rotation);
        Assert.Equal(2 * LevelStarter_Dev.AnchorSpacing, Starter.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_stage_name_is_entered_again_after_its_result_with_every_stage_on_an_anchor()
    {
        UseFixtureLevels();
        Load(s =>
        {
            // The name, the separator and a stage index counted from 0: index 2 enters the last of
            // the three stages directly. The level name read later is the bare one, without the
            // suffix.
            s.Level = SessionLevels.ThreeStages + LevelController.StageSeparator + 2;
            s.Seed = 5;
        });
        Assert.Equal(2, Level.StageNow);

        Play(new[] { Point.Right });
        PlayUntil(() => Shown.Count == 1);

        Assert.Equal(SessionLevels.ThreeStages, Level.LevelName);
        Assert.Equal(2, Level.StageNow);
        Assert.Equal(3, Level.Views.Count);
        for (int stage = 0; stage < Level.Views.Count; stage++)
        {
            // Stage and anchor share their index, and the stages before the entered one have views
            // too.
            Assert.True(IsUnder(Level.Views[stage].SceneObject, Starter.GetAnchor(stage)));
        }

        Play(new[] { Point.Right });
        PlayUntil(() => Shown.Count == 2);
        Assert.Equal(new[] { true, true }, Shown);
    }

    private void PressEscape()
    {
        // The key is held for one whole frame so that the input step sees it down, and the idle
        // time afterwards lets a closing window finish.
        World.Input.KeyDown(Key.Escape);
        Host.Step();
        World.Input.KeyUp(Key.Escape);
        PlayUntilIdle();
    }

    /// <summary>
    /// The first value picks how the level is broken, the second is the start of the expected
    /// reason; whatever follows it is left open, except that the reason must stay on one line.
    /// </summary>
    [Theory]
    [InlineData("no hero", "Level 77 can't be started: Level file '77': has no hero")]
    [InlineData("goal type without a name", "Level 77 can't be started: Level file '77': goals[0] has type 5, which is no goal type")]
    public void A_level_that_fails_to_start_ends_the_run_with_its_reason(string fault, string failure)
    {
        UseFixtureLevels();
        LevelSettings stage = new LevelMap(new[] { "H.." }, 2, 5).Build();
        if (fault == "no hero")
        {
            // The hero of "H.." stands on the first cell, so emptying that cell's upper side
            // leaves a level without one.
            stage.field.cells[0].UpSide.Clear();
        }
        else
        {
            stage.goals[0].type = (LevelSettings.Goal.GoalType)5;
        }

        // Written after the content root was redirected, so the broken level lands in the test's
        // copy and not among the shipped levels, and before Load, which reads it.
        LevelFile.WriteFile(stage, Path.Combine(Assets.ContentRoot, LevelLoader.Folder, "77.json"));
        Load(s => s.Level = "77");

        Assert.StartsWith(failure, Starter.StartFailure);
        Assert.DoesNotContain('\n', Starter.StartFailure!);
        Assert.True(App.QuitRequested);
        Host.StepSeconds(1f);
        // A further second of play must not bring up a model: the controller exists, but no stage
        // was started.
        Assert.Empty(Level.Models);
    }

    /// <summary>The shipped content plus the session tests' fixture levels, in the test's own folder.</summary>
    private void UseFixtureLevels()
    {
        string content = Path.Combine(DataFolder, "content");
        foreach (string file in Directory.EnumerateFiles(Assets.ContentRoot, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(content, Path.GetRelativePath(Assets.ContentRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // Switched only after the loop, which still needs the old root as source and as base of
        // the relative paths. Call this once per test: a second call would copy each file onto
        // itself, and File.Copy throws when the target exists.
        Assets.ContentRoot = content;
        SessionLevels.WriteAll((name, settings) =>
            LevelFile.WriteFile(settings, Path.Combine(content, LevelLoader.Folder, name + ".json")));
    }
}
