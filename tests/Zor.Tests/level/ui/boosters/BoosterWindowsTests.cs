/*
 * Runs the booster flow from a tap on the panel through the shop, gift and use windows to the
 * level, with a recorded level in place of a real one. The constructor registers the templates,
 * builds the economy services and the controller on top of them, and shows the panel with all
 * three kinds unlocked. Tests then tap, click and step frames, and compare stock, coins, open
 * windows and the ordered texts in _level.Calls. Windows open and close over several frames, so
 * StepUntil or StepSeconds has to run before their state is checked.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.IAP;
using Zor.Level;
using Zor.Level.Boosters;
using Zor.Level.Boosters.UI;
using Zor.Level.Settings;
using Zor.Localisation;
using Zor.Tests.Game.Economy;
using Zor.Tests.Level.Session.Boosters;
using LevelBoosters = Zor.Level.Boosters.BoostersController;

namespace Zor.Tests.Level.UI.Boosters;

/// <summary>The booster flow with its real panel, windows and tutorial runner over a recorded level.</summary>
public sealed class BoosterWindowsTests : EconomyTest
{
    /// <summary>
    /// The controller works on these same services, so stock, coins or ads changed here are what
    /// the windows see.
    /// </summary>
    private readonly EconomySet _set;
    /// <summary>
    /// Keeps the controller's calls as texts in order, so a test can check that the level was
    /// resumed before a selection began.
    /// </summary>
    private readonly RecordingBoostingLevel _level = new();
    private readonly LevelBoosters _controller;

    public BoosterWindowsTests()
    {
        // The templates come first, because the panel and the windows are created from them.
        BoosterUiTemplates.Register(World);
        _set = Build();
        _set.Ads.Init(() => 100);
        _controller = new LevelBoosters(_set.Boosters, Ui, _set.Coins, _set.Ads, _level, new RecordingTutorialLevel());
        _controller.SetLevelBoosters([BoosterType.Rocket, BoosterType.MegaBomb, BoosterType.TripleRocket], false);
        _controller.ShowPanel();
        Host.Step();
    }

    private Zor.Game.BoostersController Stock => _set.Boosters;

    /// <summary>
    /// Null when no shop is open. Two open shops make SingleOrDefault throw, so a duplicate window
    /// fails the test.
    /// </summary>
    private BoosterBuyWindow? Shop => OpenWindows<BoosterBuyWindow>().SingleOrDefault();

    /// <summary>
    /// Needs ShowPanel to have run, which the constructor sees to.
    /// </summary>
    private BoostersPanel Panel => Layers.Panels.SceneObject.GetComponentInChildren<BoostersPanel>()!;

    /// <summary>
    /// Spends whatever the stock holds before adding, so it ends at exactly count and not at count
    /// on top of the starting stock.
    /// </summary>
    private void SetStock(BoosterType type, int count)
    {
        Stock.SpendBooster(type, Stock.GetCount(type));
        Stock.AddBooster(type, count, "test");
    }

    /// <summary>
    /// An empty stock is what makes the tap open the shop instead of the use window. The method
    /// returns once the surrounding Window reports itself open, with "begin purchasing" already
    /// recorded in the level's calls.
    /// </summary>
    private BoosterBuyWindow OpenShop(BoosterType type)
    {
        SetStock(type, 0);
        _controller.OnBoosterClicked(type);
        BoosterBuyWindow shop = Shop ?? throw new InvalidOperationException("No shop opened");
        StepUntil(() => shop.SceneObject.GetComponentInParent<Window>()!.IsOpened());
        return shop;
    }

    /// <summary>
    /// Runs whole frames until their sum reaches the given time, so it can overshoot by part of a
    /// frame; zero seconds runs none.
    /// </summary>
    private void StepSeconds(float seconds)
    {
        for (float t = 0; t < seconds; t += Host.FrameTime)
        {
            Host.Step();
        }
    }

    /// <summary>What each icon's badge says; "-" where the animator hides the badge ("Count" -1).</summary>
    private static string Counts(BoostersPanel panel) =>
        string.Join(" ", panel.Icons.Select(i => i._animator!.GetInteger(BoosterIcon.Parameter.Count) < 0 ? "-" : i._count!.Value));

    [Fact]
    public void A_pack_bought_with_coins_closes_the_shop_resumes_the_level_then_opens_the_use_window_without_a_second_tap()
    {
        BoosterBuyWindow shop = OpenShop(BoosterType.MegaBomb);
        int price = Stock.GetPrice(BoosterType.MegaBomb);
        // Enough for two packs and 5 more. A second purchase would therefore succeed if the double
        // click got through, and the remaining price + 5 shows that one pack was paid for.
        _set.Coins.SetCoins_Cheater((price * 2) + 5);

        // A double click buys one pack.
        shop._buyButton!.OnClick.Invoke();
        shop._buyButton!.OnClick.Invoke();
        StepUntil(() => OpenWindows<BoosterUseWindow>().Count == 1 && Shop == null);

        Assert.Equal(price + 5, _set.Coins.Count);
        Assert.Equal(Stock.GetBuyAmount(BoosterType.MegaBomb), Stock.GetCount(BoosterType.MegaBomb));
        // The level must leave its purchasing mode before the selection begins, hence the cancel
        // between the two begins.
        Assert.Equal(["begin purchasing", "cancel purchasing", "begin MegaBomb"], _level.Calls);
        Assert.True(_controller.IsSelectionActive());
    }

    [Fact]
    public void Too_few_coins_open_the_mini_bank_and_keep_the_shop()
    {
        BoosterBuyWindow shop = OpenShop(BoosterType.Rocket);
        _set.Coins.SetCoins_Cheater(0);

        shop._buyButton!.OnClick.Invoke();
        // A full second leaves time for a shop that closes by mistake to disappear. The level
        // stays in purchasing mode, so no cancel is recorded.
        StepSeconds(1f);

        Assert.Same(shop, Shop);
        Assert.Single(OpenWindows<BankWindow>());
        Assert.Equal(0, Stock.GetCount(BoosterType.Rocket));
        Assert.Equal(["begin purchasing"], _level.Calls);
    }

    [Theory]
    [InlineData("background")]
    [InlineData("button")]
    [InlineData("store")]
    public void Closing_the_shop_runs_its_close_once_and_replays_no_tap(string how)
    {
        BoosterBuyWindow shop = OpenShop(BoosterType.TripleRocket);
        Window frame = shop.SceneObject.GetComponentInParent<Window>()!;

        // Clicks come in pairs to show that closing twice still tells the level once.
        switch (how)
        {
            case "background":
                frame._background!.OnClick.Invoke();
                frame._background!.OnClick.Invoke();
                break;
            case "button":
                shop._closeButton!.OnClick.Invoke();
                shop._closeButton!.OnClick.Invoke();
                break;
            default:
                // A store purchase that holds boosters closes the shop.
                _set.Store.Buy("starter_pack");
                break;
        }

        StepUntil(() => Shop == null);
        // Keeps running after the shop is gone, so that a use window opened late by a replayed tap
        // would be noticed.
        StepSeconds(1f);
        Assert.Equal(["begin purchasing", "cancel purchasing"], _level.Calls);
        Assert.False(_controller.IsSelectionActive());
        Assert.Empty(OpenWindows<BoosterUseWindow>());
    }

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    public void A_finished_video_gives_the_ad_count_with_the_success_window_and_an_unfinished_one_nothing(ShowResult result)
    {
        // Set before the shop opens, since the ad panel must be visible as soon as it does.
        AdService.Ready = true;
        AdService.Result = result;
        BoosterBuyWindow shop = OpenShop(BoosterType.Rocket);
        Assert.True(shop._adPanel!.ActiveSelf);
        // Drops the events recorded so far, so the sources checked below come from the video
        // alone.
        Sender.Received.Clear();

        shop._adButton!.OnClick.Invoke();
        StepSeconds(1f);

        bool finished = result == ShowResult.Finished;
        // OpenShop left the stock at 0, so a finished video ends at exactly the configured amount
        // and a skipped one stays at 0. Unlike a purchase with coins, neither goes on to a
        // selection.
        Assert.Equal(finished ? _set.Ads.Settings.BoosterAdCount : 0, Stock.GetCount(BoosterType.Rocket));
        Assert.Equal(finished ? ["ad_view"] : [], Events(StatEvent.EventItemChanged).Select(e => e[StatEvent.ParameterSource].AsString()));
        Assert.Equal(finished ? 1 : 0, OpenWindows<SuccessfulPurchaseWindow>().Count);
        Assert.Equal(finished, Shop == null);
        Assert.False(_controller.IsSelectionActive());
    }

    [Fact]
    public void The_shop_shows_x_and_the_pack_size_its_kinds_texts_and_coins_earned_elsewhere_within_half_a_second()
    {
        _set.Coins.SetCoins_Cheater(40);
        BoosterBuyWindow shop = OpenShop(BoosterType.TripleRocket);
        CoinsPanel coins = shop._coinsPanel!;
        Assert.Equal("40", coins._count!.Value);
        Assert.True(coins.SceneObject.ActiveSelf);

        _set.Coins.SetCoins_Cheater(95);
        // Coins changed from outside reach the open window at its next refresh, not at once. The
        // two extra frames cover a period that does not end exactly on a frame.
        StepSeconds(BoosterBuyWindow.CoinsRefreshPeriod + (2 * Host.FrameTime));

        Assert.Equal("95", coins._count!.Value);
        Assert.Equal("x" + Stock.GetBuyAmount(BoosterType.TripleRocket), shop._iconCount!.Value);
        Assert.Equal(Stock.GetPrice(BoosterType.TripleRocket).ToString(System.Globalization.CultureInfo.InvariantCulture), shop._price!.Value);
        Assert.Equal("booster_window_title_triplerocket", BoosterWindowTexts.TitleKey(BoosterType.TripleRocket));
        Assert.Equal("booster_window_description_triplerocket", BoosterWindowTexts.DescriptionKey(BoosterType.TripleRocket));
        Assert.Equal(Strings.Get("booster_window_title_triplerocket"), shop._name!.Value);
        Assert.Equal(Strings.Get("booster_window_description_triplerocket"), shop._description!.Value);
        // Guards the title comparison above: if the lookup handed back the key itself, both sides
        // would match while the player saw a raw key.
        Assert.NotEqual("booster_window_title_triplerocket", shop._name!.Value);
    }

    [Fact]
    public void A_gift_shows_3_locks_the_panel_until_its_icon_lands_and_holds_back_counts_changed_in_flight()
    {
        SetStock(BoosterType.MegaBomb, 1);
        SetStock(BoosterType.Rocket, 4);
        // With the second argument true the panel starts locked, so all badges are hidden although
        // MegaBomb and Rocket are in stock.
        _controller.SetLevelBoosters([BoosterType.Rocket, BoosterType.MegaBomb], true);
        Assert.Equal("- - -", Counts(Panel));
        var order = new List<string>();
        _controller.ShowGiftWindow(BoosterType.MegaBomb, () => order.Add("start"), () => order.Add("complete"));
        BoosterGetWindow gift = OpenWindows<BoosterGetWindow>().Single();
        Assert.Equal("3", gift._count!.Value);
        StepUntil(() => gift.SceneObject.GetComponentInParent<Window>()!.IsOpened());

        gift._getButton!.OnClick.Invoke();
        // The second click must give nothing more. The stock goes from 1 to 3, the number shown in
        // the window, and the later check finds it still at 3 after the landing.
        gift._getButton!.OnClick.Invoke();
        Assert.Equal(3, Stock.GetCount(BoosterType.MegaBomb));
        Assert.NotNull(Layers.Windows.SceneObject.Children.FirstOrDefault(c => c.Name == BoostersUi.FlyingIconName));

        // Mid-flight the panel is still locked and its counts stay as they were.
        StepSeconds(BoostersUi.FlightTime / 2f);
        // Changes another kind in flight: the stock takes it at once, but the locked panel must
        // not show it.
        Stock.AddBooster(BoosterType.Rocket, 1, "test");
        Assert.Equal("- - -", Counts(Panel));
        Assert.All(Panel.Icons, i => Assert.Null(i.OnClick));
        Assert.Equal(["start"], order);

        StepUntil(() => order.Count == 2);
        Assert.Equal(["start", "complete"], order);
        // The landing unlocks the two kinds of this level, which show the unlimited text instead
        // of their stock. TripleRocket is not among them, so its badge stays hidden and its icon
        // takes no click.
        Assert.Equal($"{BoosterIcon.UnlimitedText} {BoosterIcon.UnlimitedText} -", Counts(Panel));
        Assert.NotNull(Panel.Icons[0].OnClick);
        Assert.Null(Panel.Icons[2].OnClick);
        Assert.Equal(3, Stock.GetCount(BoosterType.MegaBomb));
        Assert.DoesNotContain(Layers.Windows.SceneObject.Children, c => c.Name == BoostersUi.FlyingIconName && !c.DestroyPending);
    }

    [Fact]
    public void Counts_changed_during_an_icon_flight_show_only_when_it_lands()
    {
        SetStock(BoosterType.Rocket, 4);
        // A BoostersUi wired to the stock by hand shows the holding back of counts without the
        // controller's gift flow and its locked panel.
        var ui = new BoostersUi(Ui, _ => { }, Stock.GetCount);
        Stock.OnCountChanged += ui.UpdateBoosterCount;
        ui.SetBoostersPanel([BoosterType.Rocket]);
        bool landed = false;

        ui.DropBoosterToPanel(Vector3.Zero, ui.Panel.GetButtonPosition(BoosterType.Rocket), BoosterType.Rocket, () => landed = true);
        // The stock is 7 at once, but the panel reads "x4" until the icon lands and "x7" after it.
        // The next addition shows without delay, so the hold ends with the flight.
        Stock.AddBooster(BoosterType.Rocket, 3, "test");
        StepSeconds(BoostersUi.FlightTime / 2f);
        Assert.Equal("x4", ui.Panel.Icons[0]._count!.Value);

        StepUntil(() => landed);
        Assert.Equal("x7", ui.Panel.Icons[0]._count!.Value);
        Stock.AddBooster(BoosterType.Rocket, 1, "test");
        Assert.Equal("x8", ui.Panel.Icons[0]._count!.Value);
    }

    [Fact]
    public void A_stock_change_outside_a_flight_shows_on_the_panel_at_once()
    {
        SetStock(BoosterType.TripleRocket, 2);

        Stock.AddBooster(BoosterType.TripleRocket, 3, "test");

        // No frame runs between the change and this read: 2 + 3 must show as "x5" within the call
        // itself.
        Assert.Equal("x5", Panel.Icons[2]._count!.Value);
    }

    [Fact]
    public void The_use_window_shows_the_icon_without_a_count_and_its_cancel_restores_panel_and_level()
    {
        SetStock(BoosterType.Rocket, 2);
        _controller.OnBoosterClicked(BoosterType.Rocket);
        BoosterUseWindow use = OpenWindows<BoosterUseWindow>().Single();
        StepUntil(use.IsOpened);
        // The value -1 makes the animator hide the badge, so the window shows the icon without the
        // 2 in stock.
        Assert.Equal(-1, use.Icon!._animator!.GetInteger(BoosterIcon.Parameter.Count));
        Assert.False(Panel.IsVisible());

        use._cancelButton!.OnClick.Invoke();
        StepUntil(() => OpenWindows<BoosterUseWindow>().Count == 0);

        Assert.Equal(["begin Rocket", "cancel selection"], _level.Calls);
        Assert.True(Panel.IsVisible());
        // Choosing a booster does not spend it; after a cancel both units are still there.
        Assert.Equal(2, Stock.GetCount(BoosterType.Rocket));
    }

    [Fact]
    public void A_disabled_cancel_keeps_the_use_window_and_a_placement_does_not_cancel()
    {
        // Without a SetStock call this relies on the starting stock holding a MegaBomb, since an
        // empty stock would open the shop instead.
        _controller.OnBoosterClicked(BoosterType.MegaBomb);
        BoosterUseWindow use = OpenWindows<BoosterUseWindow>().Single();
        StepUntil(use.IsOpened);
        use.DisableCancelButton();

        use._cancelButton!.OnClick.Invoke();
        // Half a second is time enough for a click that still worked to start closing the window.
        StepSeconds(0.5f);
        Assert.True(use.IsOpened());
        _controller.TrySelectCell(new Point(5, 5));
        StepUntil(() => OpenWindows<BoosterUseWindow>().Count == 0);

        // The placement closes the window too, but that must not count as a cancel, so "apply" is
        // the last call and no "cancel selection" follows.
        Assert.Equal(["begin MegaBomb", "apply MegaBomb 5,5"], _level.Calls);
    }
}
