/*
 * Opens each window through the HUD or straight from its template, presses its button fields and
 * steps time to see which callbacks ran and whether the window went away. Windows opened by the
 * HUD consist of a Window, which owns the background button, and a content component inside it,
 * which owns the answer buttons. Tests therefore fetch the Window with OpenWindow, which also
 * waits for the opening to end, and then look up the content below it. After a press they step a
 * second, since closing takes time and destruction comes at its end.
 */
using Engine;
using Zor.Game.UI;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm.UI;

/// <summary>The recipe splash and the farm's small windows: how they open, answer and go away.</summary>
public class FarmWindowTests : FarmUiTest
{
    /// <summary>
    /// Level 2 leaves a level below it, so the ingredients have an icon to show.
    /// </summary>
    private static readonly FarmObjectPair HouseWish = new(FarmObjectType.Object1House, 2);

    [Fact]
    public void The_recipe_splash_shows_two_ingredients_one_level_below_the_result_on_the_windows_layer()
    {
        Hud.ShowRecipe(HouseWish, null);
        NewRecipeSplash splash = Splash();

        Assert.Same(Layers.Windows.SceneObject, splash.SceneObject.Parent);
        Sprite below = Hud.GetFarmObjectIcon(FarmObjectType.Object1House, 1)!;
        // For a level 2 result both ingredient slots must carry the level 1 icon of the same
        // object.
        Assert.Equal(
            new[] { below, below, Hud.GetFarmObjectIcon(FarmObjectType.Object1House, 2) },
            new[] { splash._itemA!.Sprite, splash._itemB!.Sprite, splash._result!.Sprite });
    }

    [Fact]
    public void Left_alone_the_recipe_splash_hides_two_seconds_after_it_opened_then_finishes_once_and_goes()
    {
        int finished = 0;
        Hud.ShowRecipe(HouseWish, () => finished++);
        NewRecipeSplash splash = Splash();
        // The hide delay is measured from the moment the splash is open, so the opening time has
        // to be used up before the clock is checked.
        StepUntil(splash.IsOpened);

        // The two checks bracket the deadline: 0.1 seconds before it here, then 0.2 seconds later,
        // which is 0.1 past it.
        Step(NewRecipeSplash.AutoHideDelay - 0.1f);
        Assert.True(splash.IsVisible(), "still up just before its time");
        Assert.Equal(0, finished);
        Step(0.2f);
        Assert.False(splash.IsVisible(), "hiding just after its time");

        // Long enough for the closing to end and for a repeated hide or callback to show up in the
        // counts.
        Step(3f);
        Assert.Equal((1, 1), (finished, splash.HideRequests));
        Assert.True(splash.IsDestroyed || splash.SceneObject.DestroyPending);
    }

    /// <summary>
    /// The first row presses 0.1 seconds after the request without waiting for the opening, the
    /// second well inside the display time, the third shortly before the timer is due.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 1.0f)]
    [InlineData(true, 1.9f)]
    public void A_recipe_splash_closed_by_its_button_before_its_time_does_not_hide_a_second_time(bool afterOpening, float pressAfter)
    {
        int finished = 0;
        Hud.ShowRecipe(HouseWish, () => finished++);
        NewRecipeSplash splash = Splash();
        if (afterOpening)
        {
            StepUntil(splash.IsOpened);
        }

        // Pressed just before its time, the splash is still closing when the timer would have run out.
        Step(pressAfter);
        splash._hideButton!.OnClick.Invoke();
        Step(0.05f);
        // The press has to stop the timer itself. If it kept running, it would ask for a second
        // hide during the five seconds below.
        Assert.False(splash.IsAutoHideRunning);

        Step(5f);
        Assert.Equal((1, 1), (finished, splash.HideRequests));
        Assert.Empty(Live(Layers.Windows));
    }

    /// <summary>
    /// Selects which of the two closing controls a case presses.
    /// </summary>
    public enum EndGameClose
    {
        OkButton,
        Background,
    }

    [Theory]
    [InlineData(EndGameClose.OkButton)]
    [InlineData(EndGameClose.Background)]
    public void The_end_game_window_closes_by_ok_or_by_its_background_and_is_destroyed(EndGameClose how)
    {
        Hud.ShowEndGameWindow();
        Window window = OpenWindow();
        // The ok button sits on this content, the background on the surrounding Window, so the
        // test needs both.
        EndGameWindow content = window.SceneObject.GetComponentInChildren<EndGameWindow>()!;
        Assert.NotNull(content);

        (how == EndGameClose.OkButton ? content.okButton : window._background)!.OnClick.Invoke();
        Step(1f);

        Assert.True(window.IsDestroyed);
        Assert.Empty(Live(Layers.Windows));
    }

    [Fact]
    public void The_end_game_window_s_ok_runs_only_the_latest_action()
    {
        SceneObject made = World.Templates.Instantiate(FarmWindowTemplates.EndGameWindow, Layers.Windows.SceneObject);
        EndGameWindow content = made.GetComponent<EndGameWindow>()!;
        var ran = new List<string>();
        content.Init(() => ran.Add("first"));
        // A second Init has to replace the first action. If it added a listener instead, one press
        // would record both "first" and "second".
        content.Init(() => ran.Add("second"));
        content.okButton!.OnClick.Invoke();

        Assert.Equal(new[] { "second" }, ran);
    }

    [Fact]
    public void The_farm_switch_window_ignores_its_background_and_its_button_switches_the_farm_and_hides_it()
    {
        Hud.ShowFarmSwitchPopup();
        Window window = OpenWindow();

        // The background press must neither close the window nor reach the controller, and a full
        // second is given for either to happen.
        window._background!.OnClick.Invoke();
        Step(1f);
        Assert.True(window.IsVisible());
        Assert.Empty(Controller.Calls);

        window.SceneObject.GetComponentInChildren<SwitchFarmWindow>()!._button!.OnClick.Invoke();
        Step(1f);

        // The whole list is compared, so the earlier background press is shown to have added
        // nothing here either.
        Assert.Equal(new[] { "switch" }, Controller.Calls);
        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void The_farm_switch_button_calls_its_action()
    {
        SceneObject made = World.Templates.Instantiate(FarmWindowTemplates.SwitchFarmPanel, Layers.Panels.SceneObject);
        int switches = 0;
        made.GetComponent<SwitchFarmPanel>()!.Initialize(() => switches++);
        made.GetComponent<SwitchFarmPanel>()!._button!.OnClick.Invoke();

        Assert.Equal(1, switches);
    }

    [Fact]
    public void The_new_object_window_reports_its_opening_and_after_its_close_button_is_gone_before_it_reports_closing()
    {
        SceneObject made = World.Templates.Instantiate(FarmWindowTemplates.NewObjectWindow, Layers.Windows.SceneObject);
        NewObjectWindow window = made.GetComponent<NewObjectWindow>()!;
        var events = new List<string>();
        // The closing callback looks at the object at the moment it is called, so the recorded
        // text itself tells whether destruction had been requested before the report.
        window.Initialize(() => events.Add("open"), () => events.Add(made.DestroyPending || made.IsDestroyed ? "closed after destroy" : "closed while alive"));
        window.Show();
        Step(1f);
        Assert.Equal(new[] { "open" }, events);

        window._closeBtn!.OnClick.Invoke();
        Step(1f);

        Assert.Equal(new[] { "open", "closed after destroy" }, events);
        Assert.True(made.IsDestroyed);
    }

    /// <summary>
    /// Submit answers true and opens the store page once; close answers false and opens nothing.
    /// The background press comes first and must leave the answer list empty, so the one entry at
    /// the end can come from the button alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rate_us_window_answers_once_by_its_buttons_only_and_rating_opens_the_store_page(bool rate)
    {
        var answers = new List<bool>();
        Hud.ShowRateUsWindow(answers.Add);
        Window window = OpenWindow();
        RateUsWindow content = window.SceneObject.GetComponentInChildren<RateUsWindow>()!;

        window._background!.OnClick.Invoke();
        Step(1f);
        Assert.True(window.IsVisible(), "the background does not close the prompt");
        Assert.Empty(answers);

        (rate ? content._submitButton : content._closeButton)!.OnClick.Invoke();
        Step(1f);

        Assert.Equal(new[] { rate }, answers);
        Assert.Equal(rate ? new[] { FarmController.StorePageUrl } : Array.Empty<string>(), App.OpenedUrls);
        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void The_rate_us_window_opens_the_store_page_set_on_the_hud()
    {
        // Set before the window is shown. The previous test sees the address from
        // FarmController.StorePageUrl when nothing is set, so this one proves that the HUD's own
        // value takes over.
        Hud.StorePageUrl = "https://zor.example/another-store";
        Hud.ShowRateUsWindow(_ => { });
        OpenWindow().SceneObject.GetComponentInChildren<RateUsWindow>()!._submitButton!.OnClick.Invoke();

        Assert.Equal(new[] { "https://zor.example/another-store" }, App.OpenedUrls);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_tap_on_the_active_watch_video_panel_asks_first_with_the_coins_and_only_watch_starts_the_video(bool watch, int videos)
    {
        int started = 0;
        // The 25 given here is the coin count that the question window must repeat.
        Hud.ShowCinemaPanelActive(() => started++, 25);
        Host.Step();
        Hud.CinemaPanel._button!.OnClick.Invoke();
        Window window = OpenWindow();
        CinemaSubmitWindow content = window.SceneObject.GetComponentInChildren<CinemaSubmitWindow>()!;
        Assert.Equal("25", content._countText!.Value);
        // Still zero after the tap on the panel: the tap opens the question, and the video waits
        // for the answer.
        Assert.Equal(0, started);

        (watch ? content._submitButton : content._closeButton)!.OnClick.Invoke();
        Step(1f);

        // Watch gives one start and close gives none, while the window is destroyed in both cases.
        Assert.Equal(videos, started);
        Assert.True(window.IsDestroyed);
    }

    private NewRecipeSplash Splash() => Layers.Windows.SceneObject.GetComponentsInChildren<NewRecipeSplash>().Single();

    /// <summary>The one window on the windows layer, once it has opened.</summary>
    private Window OpenWindow()
    {
        // A window that is already closing may still be in the tree, so it is filtered out. Single
        // then throws if none or more than one is left.
        Window window = Layers.Windows.SceneObject.GetComponentsInChildren<Window>().Single(w => !w.SceneObject.DestroyPending);
        StepUntil(window.IsOpened);
        return window;
    }
}
