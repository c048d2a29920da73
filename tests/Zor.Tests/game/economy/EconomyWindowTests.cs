/*
 * Checks the windows and panels for lives, offers and the piggy bank against the controllers
 * behind them. Each test brings a controller into a state, lets it open its window, runs frames
 * and reads the texts, the visible parts and the reported events. Buying or restoring goes through
 * the window's click handler or the controller, after which the tests look at the counts and wait
 * for the window to go. Time texts depend on the frames already run, so the step lengths belong to
 * the expected values.
 */
using Engine;
using Zor.Game;
using Zor.Game.UI;

namespace Zor.Tests.Game.Economy;

public class EconomyWindowTests : EconomyTest
{
    [Theory]
    [InlineData(LivesController.Location.Farm, "1", 1, false)]
    [InlineData(LivesController.Location.LevelRestart, "0", 3, true)]
    public void The_lives_window_shows_the_last_life_and_the_video(LivesController.Location location, string count, int state, bool video)
    {
        EconomySet set = Build();
        // Five lives less four leaves one. The farm shows that 1, while a level restart shows 0
        // for the same stock and offers the video.
        set.Lives.AddLives(-4, "test");

        set.Lives.ShowHeartsWindow(location, null, null);
        Run(0.1f);

        HeartsWindow window = OpenWindows<HeartsWindow>().Single();
        Assert.Equal(count, window._count!.Value);
        Assert.Equal(state, window._animator!.GetInteger("WindowState"));
        Assert.Equal(video, window._adPanel!.ActiveSelf);
        Assert.Equal("Restore", window._acceptButtonText!.Value);
        Assert.Equal("show", Events(StatEvent.EventRefillLivesWindow).Single()[StatEvent.ParameterType].AsString());
    }

    [Fact]
    public void The_lives_window_with_endless_lives_shows_infinity_and_the_time_left()
    {
        EconomySet set = Build();
        set.Lives.StartEndlessLives(125, "test");

        set.Lives.OnLivesButtonClicked();
        Run(0.1f);

        HeartsWindow window = OpenWindows<HeartsWindow>().Single();
        Assert.Equal("∞", window._count!.Value);
        // 125 minutes is 2 hours 5. A tenth of a second has already gone, yet the text still shows
        // the full value, so it doesn't simply drop the started minute.
        Assert.Equal("02h 05m", window._timer!.Value);
        Assert.Equal("OK", window._acceptButtonText!.Value);
    }

    [Fact]
    public void Restoring_from_the_lives_window_refills_for_coins_and_closes_it()
    {
        EconomySet set = Build();
        set.Lives.AddLives(-2, "test");
        int restored = 0;
        set.Lives.ShowHeartsWindow(LivesController.Location.LevelStart, () => restored++, null);
        Run(0.5f);

        OpenWindows<HeartsWindow>().Single().OnRestoreClicked();
        Run(1f);

        Assert.Equal(5, set.Lives.Count);
        // The callback given on opening must run exactly once, even though the window also closes
        // after the refill.
        Assert.Equal(1, restored);
        Assert.Empty(OpenWindows<HeartsWindow>());
        Assert.Equal("purchase", Events(StatEvent.EventRefillLivesWindow).Last()[StatEvent.ParameterAction].AsString());
    }

    [Fact]
    public void The_hearts_panel_shows_the_restore_timer_and_infinity()
    {
        EconomySet set = Build();
        HeartsPanel panel = set.Lives.Panel!;
        set.Lives.SpendLive();
        Run(0.1f);
        Assert.Equal("4", panel._heartsCount!.Value);
        // Still the full five minutes after 0.1 seconds; a text that cut off the fraction would
        // read 04:59.
        Assert.Equal("05:00", panel._timer!.Value);
        Assert.True(panel._timer.SceneObject.ActiveSelf);

        set.Lives.StartEndlessLives(10, "test");
        Run(0.1f);

        Assert.Equal("∞", panel._heartsCount.Value);
        // The two timers replace each other: endless lives show their own and hide the restore
        // timer, though a life is still missing.
        Assert.True(panel._endlessTimer!.SceneObject.ActiveSelf);
        Assert.False(panel._timer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_offer_leaving_the_wait_after_a_level_opens_the_offers_window_and_its_buy_takes_the_lot()
    {
        // Set before Build so that the store finds the promotion when it asks the ad service.
        AdService.Promotions[StoreController.PlacementSpecialOffer] = "offer_special";
        EconomySet set = Build();
        OfferPanel panel = new SceneObject("offer").AddComponent<OfferPanel>();
        set.Store.InitUi(panel);
        // With a zero wait, the very next finished level lets the offer out and opens its window.
        set.Store.StartOfferCooldown(0, 0);

        set.Store.OnLevelFinished(5);
        Run(0.5f);

        OffersWindow window = OpenWindows<OffersWindow>().Single();
        Assert.Equal("first_show", Events(StatEvent.EventOfferWindow).Single()[StatEvent.ParameterSource].AsString());
        Assert.Equal(120, Events(StatEvent.EventOfferWindow).Single()[StatEvent.ParameterTimer].AsInt());
        // Half a second into the 120 minutes, so the text has already dropped to 1 hour 59, while
        // the event above reported the full length.
        Assert.Equal("01h59m", window._timer!.Value);
        Assert.Equal("2", window._rocketText!.Value);
        Assert.Equal("2h", window._endlessLivesText!.Value);
        Assert.Equal("$6.99", window._buyButtonText!.Value);
        // Taken just before buying, so the check measures the lot's 1500 coins and not the
        // starting amount.
        int coins = set.Coins.Count;

        window.OnBuyClicked();
        Run(1f);

        Assert.Equal(coins + 1500, set.Coins.Count);
        // A bought offer goes back to waiting, which is also why the panel is no longer shown.
        Assert.Equal(StoreController.OfferStatus.WaitingForActivation, set.Store.Cheat_CurrentOffer().Status);
        Assert.Equal("buy", Events(StatEvent.EventOfferWindow).Last()[StatEvent.ParameterAction].AsString());
        Assert.Empty(OpenWindows<OffersWindow>());
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void Buying_from_the_piggy_bank_window_shows_purchased_and_closes()
    {
        EconomySet set = Build();
        // The finished level and the four stars together bring the bank to the state in which it
        // can be bought; the window is opened only after that.
        set.PiggyBank.OnLevelCompleted(1);
        set.PiggyBank.AddStars(4);
        set.PiggyBank.ShowPurchaseWindow();
        Run(0.5f);
        PiggyBankWindow window = set.PiggyBank.OpenWindow!;
        Assert.Equal(PiggyBankWindow.State.ReadyToBuy, window.CurrentState);
        Assert.Equal("$3.99", window._buttonText!.Value);
        Assert.Equal("300", window._coinsText!.Value);

        set.PiggyBank.BuyPiggyBank();

        Assert.Equal(PiggyBankWindow.State.Purchased, window.CurrentState);
        // 100 starting coins plus the 300 shown in the window. No frame runs after the purchase,
        // so the coins and the new state must be there as soon as the call returns.
        Assert.Equal(400, set.Coins.Count);
        // The window closes by itself some time later, so frames run until the controller lets go
        // of it, failing after five seconds.
        StepUntil(() => set.PiggyBank.OpenWindow == null);
    }
}
