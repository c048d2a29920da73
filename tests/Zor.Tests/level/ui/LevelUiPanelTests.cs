/*
 * Checks where the HUD puts its permanent panels, how they are shown, hidden, locked and destroyed
 * together, and what the stage and level number panels accept. Panels are parented to the side
 * panels of the level screen, so opening or hiding a side moves what hangs on it. Windows and
 * flying icons sit on other layers and have lives of their own, which matters when DestroyPanels
 * runs. Tests therefore look at the parents and layers as well as at the panels themselves.
 */
using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Level.UI;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level.UI;

public class LevelUiPanelTests : LevelUiTest
{
    [Fact]
    public void The_panels_go_to_their_sides_of_the_level_screen()
    {
        // Set before Hud() because the HUD is built from the level and the number is expected to
        // be there from the start.
        Level.LevelName = "34";
        LevelUi hud = Hud();

        Assert.Same(Side(UiPanel.Left), hud.GoalsPanel.SceneObject.Parent);
        Assert.Same(Side(UiPanel.Left), hud.PausePanel.SceneObject.Parent);
        Assert.Same(Side(UiPanel.Top), hud.StagePanel.SceneObject.Parent);
        Assert.Same(Side(UiPanel.Right), hud.RemainsPanel.SceneObject.Parent);
        Assert.Same(Side(UiPanel.Right), hud.LevelNumberPanel.SceneObject.Parent);
        Assert.Same(Game.Ui.Layers.Background.SceneObject, hud.CatArrows.SceneObject.Parent);
        Assert.Equal("34", hud.LevelNumberPanel._number!.Value);
        Assert.False(hud.LevelNumberPanel._stagesRoot!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Destroying_the_panels_removes_every_permanent_element_but_leaves_windows()
    {
        LevelUi hud = Hud();
        // The open window is the counterexample: it belongs to the same HUD but must survive
        // DestroyPanels.
        hud.ShowPauseWindow();
        // The references are gathered beforehand so that the destroyed state of these very objects
        // can be read afterwards.
        Component[] panels = { hud.GoalsPanel, hud.RemainsPanel, hud.PausePanel, hud.LevelNumberPanel, hud.CatArrows, hud.FieldHighlight, hud.TutorialPanel, hud.StagePanel };

        hud.DestroyPanels();
        Host.Step();

        Assert.All(panels, p => Assert.True(p.IsDestroyed));
        Assert.Single(Windows<PauseWindow>());
    }

    [Theory]
    [InlineData(0, 1, 2, 0f, false, 0f)]
    [InlineData(1, 2, 2, 1f, false, 0f)]
    [InlineData(2, 3, 3, 1f, true, 85f)]
    public void The_stage_panel_shows_the_stage_of_a_longer_level(int stage, int stages, int goals, float alpha, bool three, float x)
    {
        // Cuts the list to the wanted length; with 2 the stage has Coin and Cell. One stage leaves
        // the panel transparent, while the last row raises stages and goals to three together and
        // expects the shifted position.
        var list = new[] { (GoalType.Coin, 1), (GoalType.Cell, 1), (GoalType.Grass, 1) }.Take(goals).ToArray();
        LevelUi hud = Hud(Stage(goals: list));

        hud.ShowStagePanel(stage, stages);

        LevelStagePanel panel = hud.StagePanel;
        Assert.Equal(alpha, panel._canvasGroup!.Alpha);
        Assert.Equal(three, panel._animator!.GetBool(LevelStagePanel.ParameterIsThreeStage));
        Assert.Equal(stage, panel._animator.GetInteger(LevelStagePanel.ParameterStage));
        Assert.Equal(x, panel.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(null, "Stage indicators array does not exist")]
    [InlineData(2, "Wrong indicators array length (should be 3)")]
    public void A_level_number_template_with_wrong_indicators_fails_at_creation(int? indicators, string message)
    {
        World.Templates.Register("BrokenNumber", () =>
        {
            var node = new SceneObject("BrokenNumber");
            LevelNumberPanel panel = node.AddComponent<LevelNumberPanel>();
            // Null stands for a missing array, while 2 builds an array one short of the required
            // 3, so each row meets a different check.
            panel._indicators = indicators == null ? null : Enumerable.Range(0, indicators.Value).Select(_ => new SceneObject("i", node).AddComponent<Image>()).ToArray();
            panel._backs = Array.Empty<Image>();
            return node;
        });

        // Registering only stores the factory. The panel is built, and so checked, when the
        // template is instantiated, which is where the error has to appear.
        Exception error = Assert.ThrowsAny<Exception>(() => World.Templates.Instantiate("BrokenNumber"));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Lock_takes_the_pause_button_away_until_unlock()
    {
        LevelUi hud = Hud();
        Button pause = hud.PausePanel._pauseButton!;

        hud.Lock();
        Assert.False(pause.Interactable);
        hud.Unlock();
        Assert.True(pause.Interactable);

        // The click after unlocking shows that the button works again and that opening the window
        // tells the level exactly once.
        pause.OnClick.Invoke();
        Assert.Single(Windows<PauseWindow>());
        Assert.Equal(new[] { nameof(Level.OnPauseMenuOpened) }, Level.Calls);
    }

    [Fact]
    public void Hiding_the_panels_with_delay_blocks_them_at_once_and_closes_them_a_second_later()
    {
        LevelUi hud = Hud();
        int shown = 0;
        hud.ShowPanels(() => shown++);
        Host.StepSeconds(1f);
        // The goals panel hangs on the left side panel, so its parent is the object that opens and
        // closes.
        Panel left = (Panel)hud.GoalsPanel.SceneObject.Parent!.GetComponent<Panel>()!;
        Assert.Equal(1, shown);
        Assert.True(left.IsOpened());

        // With the delay the side is still visible after 0.5 seconds and gone by 1.5.
        hud.HidePanels(true);
        Host.StepSeconds(0.5f);
        Assert.True(left.IsVisible());
        Host.StepSeconds(1f);

        Assert.False(left.IsVisible());
    }

    [Fact]
    public void The_lives_flag_follows_the_lives_controller()
    {
        LevelUi hud = Hud();
        Assert.False(hud.IsEndlessLives);

        // Started on the controller and not through the HUD; the HUD must report it without a
        // frame or a refresh.
        Game.Lives.StartEndlessLives(10, "test");

        Assert.True(hud.IsEndlessLives);
    }

    [Fact]
    public void Icons_still_flying_when_the_stage_hud_goes_land_without_harm()
    {
        LevelUi hud = Hud();
        hud.ShowGoalsSplash(null, false);
        // Lets the splash run for a while so that the teardown below happens in the middle of its
        // course, with a coin and a moves flight added on top.
        Host.StepSeconds(2.2f);
        hud.UpdateGoal(new Zor.Level.CollectGoalChangeInfo(GoalType.Coin, 4, -1, FieldObjectId.Coin, Vector3.Zero));
        hud.UpdateRemainsByFlyingIcon(Vector3.Zero, 9);
        hud.EnableHightlight();

        hud.DestroyPanels();
        // Long enough for the flights to end with their target panels gone. The test passes if the
        // frames throw nothing and no goal or moves icon is left on the layer.
        Host.StepSeconds(3f);

        Assert.Empty(Game.Ui.Layers.Panels.SceneObject.GetComponentsInChildren<GoalIcon>());
        Assert.Empty(Game.Ui.Layers.Panels.SceneObject.GetComponentsInChildren<MovesIcon>());
    }

    private SceneObject Side(UiPanel side) => Game.Ui.GetPanel(UiScreen.Level, side).SceneObject;
}
