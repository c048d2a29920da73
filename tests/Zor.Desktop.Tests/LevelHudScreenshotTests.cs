/*
 * Calls LevelUi directly, with a level that ignores its callbacks, and checks what appears by
 * counting pixels. Each test shows some part of the HUD, runs frames so it can be drawn, captures
 * the window, then finds the component in the UI layer that holds it. Matching counts the pixels
 * near a palette colour inside that element's rectangle, so a test fails when a part is missing,
 * misplaced or wrongly coloured. Kit, CheaterView, Strings and Audio are static state, so they are
 * reset both before and after each test.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Cheater;
using Zor.Desktop.Tests.Support;
using Zor.Game;
using Zor.Game.UI;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Level.UI;
using Zor.Level.UI.Settings;
using Zor.Localisation;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;
using RlColor = Raylib_cs.Color;

namespace Zor.Desktop.Tests;

/// <summary>The level HUD drawn in a real window: its panels mid-level, the goals splash and the level windows.</summary>
public sealed class LevelHudScreenshotTests : WindowTest, IDisposable
{
    private readonly GameController _game;
    private readonly LevelUi _hud;
    private readonly Level _level = new();

    public LevelHudScreenshotTests()
    {
        // Comes before Kit.SetImplementation because it resets Kit too; the other way round, the
        // reset would follow the setup it is meant to precede.
        ResetGameStatics();
        Kit.SetImplementation(new KitImpl());
        AudioLibrary.Register();
        GameUiTemplates.Register(World);
        EconomyTemplates.Register(World);
        GameTemplates.Register(World);
        _game = new GameController();
        // The two goal types have to match the colours that the panel and splash tests search for.
        var stage = new LevelSettings { limit = 20, goals = { Goal(GoalType.Coin, 5), Goal(GoalType.Cell, 12) } };
        var hub = new LevelUi.UiResHub(
            Assets.Load<UiResources>(LevelUiTemplates.AssetName),
            Assets.Load<GoalsUiResources>(GoalsUiResources.AssetName),
            Assets.Load<GoalsUiSettings>(GoalsUiSettings.AssetName));
        _hud = new LevelUi(_game, stage, _level, hub);
    }

    /// <summary>
    /// Naming IDisposable again on this class makes a call through the interface land here. The
    /// plain Dispose() below binds to the inherited method, since an explicit implementation cannot
    /// be reached by its simple name, so this does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        ResetGameStatics();
        Dispose();
    }

    [Fact]
    public void The_hud_shows_goals_moves_and_the_star_bar_mid_level()
    {
        _hud.ShowPanels(null);
        _hud.UpdateRemains(7);
        _hud.SetStarsProgress(1.4f);
        RunFrames(90);

        Screenshot shot = Capture("level-hud");

        RemainsPanel remains = Find<RemainsPanel>(_game.Ui.Layers.Panels.SceneObject);
        GoalsPanel goals = Find<GoalsPanel>(_game.Ui.Layers.Panels.SceneObject);
        Assert.True(Matching(shot, Rect(goals), GoalSprites.ColourOf(GoalType.Coin)) > 200, "no coin goal");
        Assert.True(Matching(shot, Rect(goals), GoalSprites.ColourOf(GoalType.Cell)) > 200, "no cell goal");
        // "Stars" and "Counter" are looked up by object name directly under the remains panel, so
        // renaming or nesting either breaks this test.
        RectTransform bar = Rect(Child(remains.SceneObject, "Stars"));
        Assert.True(Matching(shot, bar, Palette.TileBottom) > 200, "the star bar is not filled");
        Assert.True(Matching(shot, Rect(Child(remains.SceneObject, "Counter")), Palette.Ink) > 50, "no moves count");
    }

    [Fact]
    public void The_goals_splash_lists_the_goals()
    {
        _hud.ShowGoalsSplash(null, false);
        // Taken before any frame runs, so ShowGoalsSplash has to create the splash within the call
        // itself.
        GoalsSplash splash = Find<GoalsSplash>(_game.Ui.Layers.Panels.SceneObject);
        RunFrames(30);

        Screenshot shot = Capture("level-goals-splash");

        RectTransform content = Rect(Child(Child(splash.SceneObject, "Board"), "Content"));
        Assert.True(Matching(shot, content, GoalSprites.ColourOf(GoalType.Coin)) > 200, "no coin goal in the splash");
        Assert.True(Matching(shot, Rect(Child(splash.SceneObject, "Board")), Palette.Paper) > 5000, "no splash board");
    }

    [Fact]
    public void The_moves_shop_offers_moves_for_coins_and_a_video()
    {
        // One goal still has 2 to go and the other has 0, so the shop is given both an open and a
        // finished goal.
        _hud.ShowMovesShop(new[] { new KeyValuePair<GoalType, int>(GoalType.Coin, 2), new KeyValuePair<GoalType, int>(GoalType.Cell, 0) }, null, true, null);
        RunFrames(60);

        Screenshot shot = Capture("level-moves-shop");

        MovesOrTimeShop shop = Find<MovesOrTimeShop>(_game.Ui.Layers.Windows.SceneObject);
        SceneObject board = Child(shop.SceneObject, "Board");
        Assert.True(Matching(shot, Rect(Child(board, "Buy")), Palette.Grass) > 2000, "no buy button");
        Assert.True(Matching(shot, Rect(Child(Child(board, "AdPanel"), "Watch")), Palette.Sky) > 2000, "no video button");
    }

    [Fact]
    public void The_lose_and_win_windows_show_over_the_field()
    {
        _hud.ShowLoseWindow(new[] { new KeyValuePair<GoalType, bool>(GoalType.Coin, false), new KeyValuePair<GoalType, bool>(GoalType.Cell, true) });
        RunFrames(60);
        Screenshot lose = Capture("level-lose-window");
        LoseWindow window = Find<LoseWindow>(_game.Ui.Layers.Windows.SceneObject);
        Assert.True(Matching(lose, Rect(Child(Child(window.SceneObject, "Board"), "Restart")), Palette.Grass) > 2000, "no restart button");
        // Removes the lose window at once, without waiting for a frame, so that it cannot cover
        // the win window or add pixels to its picture.
        window.SceneObject.DestroyImmediate();

        // The function turns a star count into an amount: 0 stars give 30 and 3 stars give 60.
        _hud.ShowWinWindow("12", WinWindow.Type.PiggyPank, stars => 30 + (stars * 10), null);
        RunFrames(150);
        Screenshot win = Capture("level-win-window");
        WinWindow won = Find<WinWindow>(_game.Ui.Layers.Windows.SceneObject);
        Assert.True(Matching(win, Rect(Child(won.SceneObject, "Stars")), Palette.TileBottom) > 3000, "no stars");
    }

    [Fact]
    public void The_pause_window_asks_before_a_restart()
    {
        _hud.ShowPauseWindow();
        RunFrames(30);
        PauseWindow pause = Find<PauseWindow>(_game.Ui.Layers.Windows.SceneObject);
        Screenshot paused = Capture("level-pause-window");
        Assert.True(Matching(paused, Rect(Child(Child(pause.SceneObject, "Board"), "Resume")), Palette.Grass) > 2000, "no resume button");

        // The test leaves the pause window as it is and opens the confirmation after it; the
        // lookup by type tells the two apart in the same layer.
        _hud.ShowSubmitQuitWindow(false, null);
        RunFrames(30);
        Screenshot asked = Capture("level-quit-confirmation");
        SubmitQuitWindow quit = Find<SubmitQuitWindow>(_game.Ui.Layers.Windows.SceneObject);
        Assert.True(Matching(asked, Rect(Child(Child(quit.SceneObject, "LosingLives"), "Heart")), Palette.Accent) > 1000, "no life at stake");
    }

    [Fact]
    public void Combo_and_arrows_show_around_the_hero()
    {
        Camera camera = _game.CameraHolder.Camera;
        camera.Transform.Position = new Vector3(0f, 12f, 0f);
        // The camera looks straight down from 12 units above the origin. Its view runs along the Y
        // axis, so Y cannot serve as the up direction and Z is used, which gives the arrows at the
        // origin a defined orientation.
        camera.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        _hud.ShowPanels(null);
        _hud.CatArrowsSet(new[] { Zor.Level.Settings.Point.Up, Zor.Level.Settings.Point.Right, Zor.Level.Settings.Point.LeftDown }, Vector3.Zero);
        _hud.CatArrowsSetVisible(true);
        _hud.SetArrowSwipeDirection(Zor.Level.Settings.Point.Right);
        _hud.ShowComboSplash("x6", false);
        _hud.Init(new Vector2(540f, 500f));
        _hud.ShowTutorialText("level_no_valid_moves");
        RunFrames(30);

        Screenshot shot = Capture("level-combo-and-arrows");

        CatArrows arrows = Find<CatArrows>(_game.Ui.Layers.Background.SceneObject);
        // Of the three directions set above, just the right one is checked, which is also the
        // swipe direction.
        SceneObject right = Child(arrows.SceneObject, "ArrowRight");
        Assert.True(Matching(shot, Rect(right), Palette.Paper) > 300, "no arrow to the right");
    }

    private static LevelSettings.Goal Goal(GoalType type, int value) => new() { type = type, value = value };

    internal static void ResetGameStatics()
    {
        Kit.Reset();
        CheaterView.Reset();
        Strings.Reset();
        Audio.Reset();
    }

    /// <summary>
    /// The null check is suppressed, so a component that was not created shows up as a null
    /// reference at its first use and not as an assertion message.
    /// </summary>
    private static T Find<T>(SceneObject root)
        where T : Component => root.GetComponentInChildren<T>()!;

    /// <summary>
    /// Searches direct children only, which is why deeper elements need nested calls such as
    /// "Board" and then "Restart". First throws when no child has the name.
    /// </summary>
    internal static SceneObject Child(SceneObject parent, string name) => parent.Children.First(c => c.Name == name);

    private static RectTransform Rect(Component component) => Rect(component.SceneObject);

    internal static RectTransform Rect(SceneObject node) => node.GetComponent<RectTransform>()!;

    /// <summary>
    /// Counts the pixels of one colour in the upright box around the element, using its world
    /// corners as screenshot pixels with y measured from the bottom. For a turned element the box
    /// also takes in area outside the element itself.
    /// </summary>
    internal static int Matching(Screenshot shot, RectTransform rect, Color colour)
    {
        // Turned elements have their corners in another order.
        Vector3[] corners = rect.GetWorldCorners();
        // The start is clamped to the picture and the size cut to what remains: corners from x -30
        // to 100 give left 0 and width 100, so the part off screen is not read.
        int left = Math.Clamp((int)corners.Min(c => c.X), 0, shot.Width - 1);
        int bottom = Math.Clamp((int)corners.Min(c => c.Y), 0, shot.Height - 1);
        int width = Math.Min(shot.Width - left, (int)(corners.Max(c => c.X) - left));
        int height = Math.Min(shot.Height - bottom, (int)(corners.Max(c => c.Y) - bottom));
        // The tolerance of 24 holds for each channel separately: a target value of 200 accepts 176
        // to 224, and one channel outside its range rejects the pixel.
        return shot.Matching(left, bottom, width, height, (RlColor p) =>
            Math.Abs(p.R - colour.R8) <= 24 && Math.Abs(p.G - colour.G8) <= 24 && Math.Abs(p.B - colour.B8) <= 24).Count;
    }

    private void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.RunFrame();
        }
    }

    /// <summary>A level that answers nothing; the windows here are only looked at.</summary>
    internal sealed class Level : IDisplayingLevel
    {
        public string LevelName => "12";

        public int StageNow => 0;

        public int StageMax => 0;

        public void OnPauseMenuOpened()
        {
        }

        public void OnSettingsClicked()
        {
        }

        /// <summary>
        /// The callback is not invoked, so a window that asks to buy through this level gets no
        /// result, neither success nor failure.
        /// </summary>
        public void OnRestartClicked(Action<bool> onBuyResult)
        {
        }

        public void OnPauseMenuExit(PlaymodeChange change)
        {
        }

        public void OnBuyRemainsClicked(Action<bool> onBuyResult)
        {
        }

        public void OnRemainShopExit(PlaymodeChange change)
        {
        }

        public void OnLoseWindowExit(PlaymodeChange change)
        {
        }
    }
}
