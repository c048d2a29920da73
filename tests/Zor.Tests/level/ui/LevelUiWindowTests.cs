/*
 * Checks the pause, quit, shop and lose windows: what they show, what their buttons do and when
 * the level hears of it. Open shows the window a Press value belongs to and Click invokes its
 * button, going through the quit confirmation where needed. The fake level answers purchases and
 * restarts at once and records closings in Exits. An answer reaches it only after the closing
 * animation, whereas statistics events are sent by the click itself, so the tests step frames for
 * the first and not for the second.
 */
using Engine;
using Zor.Level;
using Zor.Level.UI;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level.UI;

public class LevelUiWindowTests : LevelUiTest
{
    /// <summary>
    /// Names a window and a button in one value, read by both Open and Click. A new value has to be
    /// added to both: Open treats unknown ones as the pause window, and Click presses that window's
    /// exit button for them.
    /// </summary>
    public enum Press
    {
        PauseResume,
        PauseBack,
        /// <summary>
        /// Needs two clicks, the restart button and then OK in the quit confirmation.
        /// </summary>
        PauseRestartConfirmed,
        /// <summary>
        /// Also passes through the quit confirmation, but ends in Exit.
        /// </summary>
        PauseExitConfirmed,
        /// <summary>
        /// Closing without buying answers Nothing, which leaves the decision about what follows to
        /// the level.
        /// </summary>
        ShopClose,
        ShopBuy,
        LoseRestart,
        LoseClose,
    }

    /// <summary>
    /// Goals with the amount still to collect: 2 coins are missing, and 0 cells means that goal is
    /// done.
    /// </summary>
    private static readonly KeyValuePair<GoalType, int>[] Remaining = { new(GoalType.Coin, 2), new(GoalType.Cell, 0) };
    /// <summary>
    /// The same two goals as plain flags, the form the lose window takes.
    /// </summary>
    private static readonly KeyValuePair<GoalType, bool>[] Done = { new(GoalType.Coin, false), new(GoalType.Cell, true) };

    [Theory]
    [InlineData(Press.PauseResume, "OnPauseMenuExit:Resume")]
    [InlineData(Press.PauseBack, "OnPauseMenuExit:Resume")]
    [InlineData(Press.PauseRestartConfirmed, "OnPauseMenuExit:Restart")]
    [InlineData(Press.PauseExitConfirmed, "OnPauseMenuExit:Exit")]
    [InlineData(Press.ShopClose, "OnRemainShopExit:Nothing")]
    [InlineData(Press.ShopBuy, "OnRemainShopExit:Resume")]
    [InlineData(Press.LoseRestart, "OnLoseWindowExit:Restart")]
    [InlineData(Press.LoseClose, "OnLoseWindowExit:Exit")]
    public void A_window_answers_the_level_only_when_its_closing_has_ended(Press press, string answer)
    {
        LevelUi hud = Hud();
        AppearingWindow window = Open(hud, press);
        // Lets the opening animation finish, so the click meets a fully open window.
        Host.StepSeconds(1f);

        Click(window, press);
        // Neither the click nor the first frame after it may report. A level reacting this early
        // would act while the window is still on screen.
        Assert.Empty(Level.Exits);
        Host.Step();
        Assert.Empty(Level.Exits);

        Until(() => Level.Exits.Count > 0);
        Assert.Equal(new[] { answer }, Level.Exits);
        // When the answer arrives the window is already going away, so the level can open another
        // one in response.
        Assert.True(window.Element.SceneObject.DestroyPending || window.Element.IsDestroyed);
        // A further second would reveal a repeated answer.
        Host.StepSeconds(1f);
        Assert.Single(Level.Exits);
    }

    [Theory]
    [InlineData(Press.PauseRestartConfirmed)]
    [InlineData(Press.LoseRestart)]
    [InlineData(Press.ShopBuy)]
    public void An_unpaid_restart_or_purchase_leaves_the_window_open(Press press)
    {
        // Both answers are refused for all rows; the restart presses meet the first and the shop
        // purchase the second.
        Level.RestartPaid = false;
        Level.RemainsBought = false;
        LevelUi hud = Hud();
        AppearingWindow window = Open(hud, press);
        Host.StepSeconds(1f);

        Click(window, press);
        Host.StepSeconds(2f);

        Assert.Empty(Level.Exits);
        Assert.True(window.Element.IsOpened());
        // Proves that the request did reach the level, so the window stayed open because of the
        // refusal and not because the click was lost.
        Assert.Contains(press == Press.ShopBuy ? nameof(Level.OnBuyRemainsClicked) : nameof(Level.OnRestartClicked), Level.Calls);
    }

    [Fact]
    public void Settings_in_the_pause_window_opens_the_preferences_and_keeps_the_window()
    {
        LevelUi hud = Hud();
        hud.ShowPauseWindow();
        Host.StepSeconds(1f);
        PauseWindow pause = Windows<PauseWindow>().Single();

        pause._btnSettings!.OnClick.Invoke();
        Host.StepSeconds(1f);

        // The exact list shows that settings adds one call and no exit, since an exit would be
        // recorded in Calls too.
        Assert.Equal(new[] { nameof(Level.OnPauseMenuOpened), nameof(Level.OnSettingsClicked) }, Level.Calls);
        Assert.True(pause.IsOpened());
    }

    [Theory]
    [InlineData(false, "quit_window_text", true)]
    [InlineData(true, "quit_window_endless_lives_text", false)]
    public void The_quit_confirmation_warns_of_the_life_unless_lives_are_endless(bool endless, string key, bool losing)
    {
        LevelUi hud = Hud();
        int confirmed = 0;
        hud.ShowSubmitQuitWindow(endless, () => confirmed++);
        Host.StepSeconds(1f);
        SubmitQuitWindow quit = Windows<SubmitQuitWindow>().Single();

        Assert.Equal(key, quit._info!.key);
        Assert.Equal(losing, quit._losingLives!.ActiveSelf);
        Assert.Equal(!losing, quit._endlessLives!.ActiveSelf);

        // The second Init runs on a window that already has a handler. One press must count 1; if
        // handlers piled up, it would count 2.
        quit.Init(endless, () => confirmed++, () => { });
        quit._okButton!.OnClick.Invoke();
        Assert.Equal(1, confirmed);
    }

    [Fact]
    public void Close_in_the_quit_confirmation_only_closes_it()
    {
        LevelUi hud = Hud();
        int confirmed = 0;
        hud.ShowSubmitQuitWindow(false, () => confirmed++);
        Host.StepSeconds(1f);

        // Closing is no confirmation: the window disappears and the callback stays uncalled.
        Windows<SubmitQuitWindow>().Single()._closeButton!.OnClick.Invoke();
        Host.StepSeconds(1f);

        Assert.Equal(0, confirmed);
        Assert.Empty(Windows<SubmitQuitWindow>());
    }

    [Fact]
    public void Each_shop_raises_the_turns_finished_counter_and_hides_the_goals_until_the_panels_show()
    {
        LevelUi hud = Hud();
        // The counter starts at 1 and not 0, so the first shop already brings it to 2.
        Assert.Equal(1, hud.TurnsFinishedCounter);

        hud.ShowMovesShop(Remaining, null, false, null);
        Assert.Equal(2, hud.TurnsFinishedCounter);
        // The goals are hidden through the alpha of their group, and ShowPanels is what restores
        // it, not the closing of a shop.
        Assert.Equal(0f, hud.GoalsPanel._canvasGroup!.Alpha);
        // The time shop shares the counter with the moves shop, so it goes on to 3 instead of
        // starting its own count.
        hud.ShowTimeShop(Remaining, null, false, null);
        Assert.Equal(3, hud.TurnsFinishedCounter);

        hud.ShowPanels(null);
        Assert.Equal(1f, hud.GoalsPanel._canvasGroup.Alpha);
    }

    [Fact]
    public void A_shop_hidden_for_a_video_reports_nothing_goes_away_and_brings_the_music_back()
    {
        LevelUi hud = Hud();
        int opened = 0;
        hud.ShowMovesShop(Remaining, () => opened++, true, null);
        Host.StepSeconds(1f);
        MovesOrTimeShop shop = hud.ShopWindow!;
        // The callback belongs to the opening and has come once by now, before anything is hidden.
        Assert.Equal(1, opened);

        hud.HideShopWindow();
        Host.StepSeconds(1.5f);

        // Hiding for a video is not an answer from the player: the level gets no exit and no hide
        // event is sent, unlike closing with a button.
        Assert.Empty(Level.Exits);
        Assert.Null(hud.ShopWindow);
        Assert.True(shop.IsDestroyed || shop.SceneObject.DestroyPending);
        Assert.Empty(Events(Zor.StatEvent.EventTurnsFinishedWindow));
        // ShopWindow is null by now, so this repeated call checks that hiding without a shop
        // throws nothing.
        hud.HideShopWindow();
    }

    [Theory]
    [InlineData(Press.ShopClose, "exit")]
    [InlineData(Press.ShopBuy, "continue")]
    public void A_closed_shop_sends_its_hide_event(Press press, string action)
    {
        LevelUi hud = Hud();
        AppearingWindow window = Open(hud, press);
        Host.StepSeconds(1f);

        Click(window, press);

        // No frame has run since the click, so the event does not wait for the closing as the
        // level's answer does. Single also shows that opening the shop sent no event of this name.
        Zor.StatEvent sent = Events(Zor.StatEvent.EventTurnsFinishedWindow).Single();
        Assert.Equal("hide", sent[Zor.StatEvent.ParameterType].AsString());
        Assert.Equal(action, sent[Zor.StatEvent.ParameterAction].AsString());
        Assert.True(sent.HasParameter(Zor.StatEvent.ParameterGold));
    }

    [Theory]
    [InlineData(Press.LoseRestart, "restart")]
    [InlineData(Press.LoseClose, "exit")]
    public void The_lose_window_reports_its_show_and_its_hide(Press press, string action)
    {
        LevelUi hud = Hud();
        AppearingWindow window = Open(hud, press);
        Host.StepSeconds(1f);

        Click(window, press);

        List<Zor.StatEvent> sent = Events(Zor.StatEvent.EventRestartWindow);
        // The order matters: the show event comes from opening, the hide event from the click, and
        // only the latter is checked for an action.
        Assert.Equal(new[] { "show", "hide" }, sent.Select(e => e[Zor.StatEvent.ParameterType].AsString()));
        Assert.Equal(action, sent[1][Zor.StatEvent.ParameterAction].AsString());
    }

    [Theory]
    [InlineData(MovesOrTimeShop.ShopType.Moves, "Out of moves!", "count_moves", "btn_moves")]
    [InlineData(MovesOrTimeShop.ShopType.Time, "Out of time!", "count_time", "btn_time")]
    public void The_shop_speaks_of_its_kind(MovesOrTimeShop.ShopType type, string header, string count, string button)
    {
        LevelUi hud = Hud();
        hud.ShowShop(type, Remaining, null, false, null);
        Host.StepSeconds(1f);
        MovesOrTimeShop shop = hud.ShopWindow!;

        Assert.Equal(header, shop._headerText!.Value);
        // These two are text keys and not the displayed words, so the check does not depend on a
        // translation, while the header is compared as shown.
        Assert.Equal(count, shop._buyCountTextInitializer!.key);
        Assert.Equal(button, shop._buyTextInitializer!.key);
        // The expected picture is taken from the shop's own fields, so the test checks the choice
        // between the two and not a particular image.
        Assert.Same(type == MovesOrTimeShop.ShopType.Time ? shop._timeSprite : shop._movesSprite, shop._buyingIcon!.Sprite);
        Assert.Equal(Game.MovesBuySettings.RestorePrice.ToString(System.Globalization.CultureInfo.InvariantCulture), shop._priceText!.Value);
    }

    [Theory]
    [InlineData(89, true)]
    [InlineData(90, false)]
    public void With_the_moves_video_ready_the_video_button_shows_only_below_the_coin_limit(int coins, bool shown)
    {
        Game.AdsController.Init(() => 100);
        Game.Coins.SetCoins_Cheater(coins);
        LevelUi hud = Hud();
        int clicked = 0;
        // The shop only receives a finished yes or no, so the condition is put together here. The
        // comparison is strict: with a limit of 90 coins, 89 gets the offer and 90 does not.
        bool offer = Game.AdsController.IsVideoReady(Zor.AdsController.KeyMoves) && Game.Coins.Count < Game.AdsSettings.MovesAdMaxCoins;

        hud.ShowMovesShop(Remaining, null, offer, () => clicked++);
        Host.StepSeconds(1f);
        MovesOrTimeShop shop = hud.ShopWindow!;

        Assert.Equal(shown, shop._adPanel!.ActiveSelf);
        Assert.Equal(shown, shop._adButton!.IsInteractable);
        // Invoking the event directly does not depend on the button being shown, which is why one
        // click is expected in both rows. It must call the handler without answering the level.
        shop._adButton.OnClick.Invoke();
        Assert.Equal(1, clicked);
        Assert.Empty(Level.Exits);
    }

    [Fact]
    public void The_shop_and_the_lose_window_show_the_goals_done_and_not_done()
    {
        LevelUi hud = Hud();
        // Both windows are open together, so each set of icons is read from its own window's
        // content and not from a common layer.
        hud.ShowMovesShop(Remaining, null, false, null);
        hud.ShowLoseWindow(Done);
        Host.StepSeconds(1f);

        GoalIcon[] shopIcons = hud.ShopWindow!._goalsContent!.SceneObject.GetComponentsInChildren<GoalIcon>().ToArray();
        LoseWindow lose = Windows<LoseWindow>().Single();
        GoalIcon[] loseIcons = lose._goalsContent!.SceneObject.GetComponentsInChildren<GoalIcon>().ToArray();

        // Counts and flags must lead to the same picture: 2 left is not completed, 0 left is, in
        // the order the goals were given.
        Assert.Equal(new[] { false, true }, shopIcons.Select(Completed));
        Assert.Equal(new[] { "2", "0" }, shopIcons.Select(i => i._count!.Value));
        Assert.Equal(new[] { false, true }, loseIcons.Select(Completed));
        Assert.All(loseIcons, i => Assert.True(i._animator!.GetBool(GoalIcon.Parameter.IsShowingState)));
    }

    /// <summary>
    /// Compares the state the animator is really in, not the parameter that asks for it, so callers
    /// must let the animation run first.
    /// </summary>
    private static bool Completed(GoalIcon icon) => icon._animator!.GetCurrentAnimatorStateInfo(0).ShortNameHash == Zor.Level.UI.GoalIconSmb.Completed;

    /// <summary>
    /// Shows the window for the press and wraps it without waiting, so callers step the frames of
    /// the opening themselves. The shop is taken from the HUD, the other two from the Windows
    /// layer, where Single fails if there is not exactly one.
    /// </summary>
    private AppearingWindow Open(LevelUi hud, Press press)
    {
        switch (press)
        {
            case Press.ShopClose or Press.ShopBuy:
                hud.ShowMovesShop(Remaining, null, false, null);
                return new AppearingWindow(hud.ShopWindow!);
            case Press.LoseRestart or Press.LoseClose:
                hud.ShowLoseWindow(Done);
                return new AppearingWindow(Windows<LoseWindow>().Single());
            default:
                hud.ShowPauseWindow();
                return new AppearingWindow(Windows<PauseWindow>().Single());
        }
    }

    /// <summary>Presses the buttons of the action, confirming in the quit window where one opens.</summary>
    private void Click(AppearingWindow window, Press press)
    {
        // Chosen by the kind of window and then by the press, so the window must come from Open
        // with the same press.
        switch (window.Element)
        {
            case PauseWindow pause:
                Button button = press switch
                {
                    Press.PauseResume => pause._btnResume!,
                    Press.PauseBack => pause._btnBack!,
                    Press.PauseRestartConfirmed => pause._btnRestart!,
                    _ => pause._btnExit!,
                };
                button.OnClick.Invoke();
                if (press is Press.PauseRestartConfirmed or Press.PauseExitConfirmed)
                {
                    // The confirmation opens over the pause window and needs its own time to
                    // appear before OK is pressed.
                    Host.StepSeconds(1f);
                    // The first button alone must not report anything; the level may hear of a
                    // restart or an exit only after OK.
                    Assert.Empty(Level.Exits);
                    Windows<SubmitQuitWindow>().Single()._okButton!.OnClick.Invoke();
                }

                break;
            case MovesOrTimeShop shop:
                (press == Press.ShopBuy ? shop._buttonBuy! : shop._buttonClose!).OnClick.Invoke();
                break;
            case LoseWindow lose:
                (press == Press.LoseRestart ? lose._restartButton! : lose._closeButton!).OnClick.Invoke();
                break;
        }
    }

    /// <summary>A level window under test.</summary>
    public sealed record AppearingWindow(Zor.Game.UI.AppearingInterface Element);
}
