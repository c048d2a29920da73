/*
 * Checks the controller behind the UI layers: the six side panels, the windows layer, input
 * interceptors and effect switches. Panels are addressed by screen and side, so a call for Farm
 * must leave Level alone. Timing is checked by stepping the host to just before and just after a
 * moment, and layout by reading the layers' transforms directly.
 */
using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI;

namespace Zor.Tests.Game.UI;

public class UiControllerTests : UiTest
{
    private sealed class FxElement : Component, IUiWithFx
    {
        /// <summary>
        /// Starts as null, so an element that was never reached can be told from one that was set
        /// to false.
        /// </summary>
        public bool? Activity { get; private set; }

        public bool FxActivity
        {
            set => Activity = value;
        }
    }

    [Fact]
    public void The_panels_layer_holds_six_panels_named_with_their_screen()
    {
        string[] names = Layers.Panels.SceneObject.Children.Select(c => c.Name).ToArray();

        Assert.Equal(
            new[] { "LeftPanel (Farm)", "RightPanel (Farm)", "TopPanel (Farm)", "LeftPanel (Level)", "RightPanel (Level)", "TopPanel (Level)" },
            names);
        Assert.Equal("Level.Right", UiController.PanelId(UiScreen.Level, UiPanel.Right));
        Assert.Equal(Layers.Root.RectTransform.Size.Y, Ui.Height);
    }

    [Fact]
    public void Showing_panels_calls_back_half_a_second_later_whatever_their_animations()
    {
        int calls = 0;
        Ui.ShowPanels(UiScreen.Farm, () => calls++);

        Host.StepSeconds(0.45f);
        Assert.Equal(0, calls);
        Assert.All(new[] { UiPanel.Left, UiPanel.Right, UiPanel.Top }, side => Assert.True(Ui.GetPanel(UiScreen.Farm, side).IsVisible()));
        Assert.False(Ui.GetPanel(UiScreen.Level, UiPanel.Left).IsVisible());

        // 0.45 + 0.07 = 0.52 s passes the half-second mark; the extra second afterwards shows that
        // the callback does not repeat.
        Host.StepSeconds(0.07f);
        Assert.Equal(1, calls);
        Host.StepSeconds(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Panels_of_a_screen_hide_show_at_once_and_follow_interactability_together()
    {
        Ui.ShowPanelsInstant(UiScreen.Level);
        Ui.SetPanelsInteractable(UiScreen.Level, false);
        Host.Step();
        foreach (UiPanel side in new[] { UiPanel.Left, UiPanel.Right, UiPanel.Top })
        {
            Panel panel = Ui.GetPanel(UiScreen.Level, side);
            Assert.True(panel.IsOpened());
            Assert.False(panel.GetComponent<CanvasGroup>()!.Interactable);
        }

        Ui.HidePanels(UiScreen.Level);
        // Visibility is read without a step, so hiding must take effect at the call.
        Assert.False(Ui.GetPanel(UiScreen.Level, UiPanel.Top).IsVisible());
    }

    [Fact]
    public void A_popup_or_a_flying_reward_alone_counts_as_a_window()
    {
        Assert.False(Ui.HasWindows);
        Ui.ShowPopup("merge_popup", null, Vector2.Zero, null);
        Assert.True(Ui.HasWindows);
        Assert.True(Ui.HasWindow<PopupText>());
        Assert.False(Ui.HasWindow<FlyingRewardWindow>());

        // The popup must be gone first, or it would keep HasWindows true and mask a flying reward
        // that was not counted.
        StepUntil(() => !Ui.HasWindows);
        Ui.ShowFlyingReward(FlyingRewardWindow.RewardType.Coin, 1, Vector3.Zero, new Vector3(1, 1, 0), null, null);
        Assert.True(Ui.HasWindows);
        Assert.True(Ui.HasWindow<FlyingRewardWindow>());
        StepUntil(() => !Ui.HasWindows);
    }

    [Fact]
    public void Fx_activity_reaches_elements_at_any_depth()
    {
        var parent = new SceneObject("Farm HUD");
        FxElement child = new SceneObject("Play", parent).AddComponent<FxElement>();
        // Sits three levels below the parent: Row, then Group, then Progress.
        FxElement deep = new SceneObject("Progress", new SceneObject("Group", new SceneObject("Row", parent))).AddComponent<FxElement>();
        FxElement outside = new SceneObject("Elsewhere").AddComponent<FxElement>();

        Ui.ChangeFxActivity(parent.Transform, false);

        Assert.False(child.Activity);
        Assert.False(deep.Activity);
        // Objects outside the given parent are left untouched, so the value is still null.
        Assert.Null(outside.Activity);
    }

    [Fact]
    public void The_panels_layer_stays_shifted_once_shifted()
    {
        // Setting false before any shift changes nothing; once true has been set, a later false
        // does not move the layer back.
        Ui.IsShifted = false;
        Assert.Equal(Vector2.Zero, Layers.Panels.SizeDelta);

        Ui.IsShifted = true;
        Ui.IsShifted = false;

        Assert.Equal(new Vector2(0, -60), Layers.Panels.SizeDelta);
        Assert.Equal(new Vector2(0, -10), Layers.Panels.AnchoredPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_interceptor_covers_its_layer_with_a_clear_image(bool over)
    {
        Interceptor interceptor = Ui.ShowInterceptor(over);

        // The flag chooses the layer: true puts the interceptor in Overlay, false in Background.
        Assert.Same(over ? Layers.Overlay.SceneObject : Layers.Background.SceneObject, interceptor.SceneObject.Parent);
        Assert.Equal("Interceptor", interceptor.Name);
        Assert.Equal(Color.Clear, interceptor.GetComponent<Image>()!.Color);
        // It fills the root's size, so a click far from the centre still reaches it.
        Assert.Equal(Layers.Root.RectTransform.Size, interceptor.GetComponent<RectTransform>()!.Size);
        int clicks = 0;
        interceptor.OnClick += () => clicks++;
        Click(new Vector2(-300, 500));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_background_layer_draws_below_the_other_layers()
    {
        Canvas background = Layers.Background.GetComponent<Canvas>()!;
        Assert.True(background.OverrideSorting);
        Assert.Equal(-1, background.SortingOrder);
        // UiGraph.Collect is expected to give the background's canvas first, ahead of the layers
        // drawn over it.
        Assert.Same(background, UiGraph.Collect(World).First().Canvas);
    }
}
