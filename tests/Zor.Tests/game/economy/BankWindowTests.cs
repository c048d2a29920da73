/*
 * Checks what the bank windows offer, in which order, and what they report when they close. Each
 * test builds the economy, opens the bank through the coins controller, runs frames so the window
 * can appear, and then reads its tiles and the recorded statistics. The constructor scripts a
 * special offer for the ad service, but the offer joins the tiles only in tests that also finish a
 * level. Purchases are made by calling a tile's own handler, and the result is read from the
 * success window.
 */
using Zor.Game.UI;
using Zor.IAP;
using Zor.Purchases;

namespace Zor.Tests.Game.Economy;

public class BankWindowTests : EconomyTest
{
    public BankWindowTests()
    {
        // xUnit creates the class anew for each test, so this is in place before any Build call
        // hands the service to the store.
        AdService.Promotions[StoreController.PlacementSpecialOffer] = "offer_special";
    }

    [Fact]
    public void The_minibank_with_an_offer_shows_the_offer_the_first_pack_and_two_coin_lots()
    {
        EconomySet set = Build();
        // Finishing a level is what brings the offer in; the next test leaves this call out and
        // gets the starter pack in the first place instead.
        set.Store.OnLevelFinished(3);

        set.Coins.ShowBank();
        Run(1f);

        BankWindow bank = OpenWindows<BankWindow>().Single();
        // The list holds tiles that sell nothing too. They give an empty product id, and they are
        // compared here so that their number and place are fixed as well.
        Assert.Equal(new[] { "offer_special", "pack_small", "coins_small", "coins_medium", string.Empty, string.Empty }, bank.LotViews.Select(v => v.ProductId));
        Assert.Equal("bank_button", Events(StatEvent.EventBankWindow).Single()[StatEvent.ParameterSource].AsString());
    }

    [Fact]
    public void The_minibank_without_an_offer_shows_the_one_time_pack_first()
    {
        EconomySet set = Build();

        set.Coins.ShowBank();
        Run(1f);

        BankWindow bank = OpenWindows<BankWindow>().Single();
        // Only the four leading tiles matter here, so the ones without a product are cut off.
        Assert.Equal(new[] { "starter_pack", "pack_small", "coins_small", "coins_medium" }, bank.LotViews.Take(4).Select(v => v.ProductId));
    }

    [Fact]
    public void Show_more_tapped_twice_switches_to_the_full_bank_once_with_titles_in_order()
    {
        EconomySet set = Build();
        set.Store.OnLevelFinished(3);
        set.Coins.ShowBank();
        Run(1f);
        BankWindow bank = OpenWindows<BankWindow>().Single();
        ShowMoreLotsButton more = bank.LotViews.OfType<ShowMoreLotsButton>().First();

        // Both taps come before any frame runs, so the second arrives while the switch is still
        // pending. A second rebuild would repeat tiles and break the exact list below.
        more.OnClick?.Invoke();
        more.OnClick?.Invoke();
        Run(4f);

        Assert.Equal(
            new[] { null, "offer_special", null, "starter_pack", "pack_small", "pack_large", null, "coins_small", "coins_medium", "coins_large", string.Empty },
            bank.LotViews.Select(v => v.ProductId));
        // Titles are the entries with a null id above, one before each of the three groups: offer,
        // packs, coins.
        Assert.Equal(3, bank.LotViews.OfType<TitleLot>().Count());
    }

    [Fact]
    public void Taking_a_lot_closes_the_bank_with_purchase_and_shows_what_it_gave()
    {
        EconomySet set = Build();
        set.Coins.ShowBank();
        Run(1f);
        BankWindow bank = OpenWindows<BankWindow>().Single();
        LotView tile = bank.LotViews.OfType<LotView>().First(v => v.ProductId == "pack_small");

        tile.OnBuy!();
        Run(1f);

        Assert.Empty(OpenWindows<BankWindow>());
        // Showing and hiding share one event name, so the last event is the one sent on closing.
        StatEvent hide = Events(StatEvent.EventBankWindow).Last();
        Assert.Equal("hide", hide[StatEvent.ParameterType].AsString());
        Assert.Equal("purchase", hide[StatEvent.ParameterAction].AsString());
        SuccessfulPurchaseWindow success = OpenWindows<SuccessfulPurchaseWindow>().Single();
        Assert.Equal("1000", success._coinsText!.Value);
        Assert.Equal("x1", success._rocketText!.Value);
        Assert.Equal("60m", success._endlessLivesText!.Value);
        Assert.True(success._boostersGroup!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_bank_untouched_reports_exit()
    {
        EconomySet set = Build();
        set.Coins.ShowBank();
        Run(1f);

        // Hidden without a purchase, which is what turns the reported action from "purchase" into
        // "exit".
        OpenWindows<BankWindow>().Single().Hide();
        Run(1f);

        Assert.Equal("exit", Events(StatEvent.EventBankWindow).Last()[StatEvent.ParameterAction].AsString());
        Assert.Empty(OpenWindows<BankWindow>());
    }

    [Fact]
    public void The_offer_tile_running_out_rebuilds_the_minibank_without_it()
    {
        EconomySet set = Build();
        set.Store.OnLevelFinished(3);
        set.Coins.ShowBank();
        Run(1f);
        BankWindow bank = OpenWindows<BankWindow>().Single();
        LotView offer = bank.LotViews.OfType<LotView>().First();
        // The offer lasts 120 minutes and a second of frames has already passed, so the text,
        // which drops the seconds, shows 1 hour 59.
        Assert.Equal("01h59m", offer._countdownText!.Value);

        // Moves the local clock just past the offer's full length without running a frame, so the
        // tile finds itself expired on the first frame that follows.
        Away(TimeSpan.FromMinutes(120) + TimeSpan.FromSeconds(0.1));
        Run(2f);

        Assert.Equal(new[] { "starter_pack", "pack_small", "coins_small", "coins_medium" }, bank.LotViews.Take(4).Select(v => v.ProductId));
    }

    [Fact]
    public void A_lot_tile_shows_its_price_badge_discount_and_boosters()
    {
        EconomySet set = Build();
        set.Coins.ShowCoinsWindow(false, "test");
        Run(2f);
        BankWindow bank = OpenWindows<BankWindow>().Single();

        LotView starter = bank.LotViews.OfType<LotView>().Single(v => v.ProductId == "starter_pack");
        Assert.Equal("$2.99", starter._price!.Value);
        Assert.Equal("800", starter._coins!.Value);
        Assert.Equal("50%\nOFF", starter._discount!.Value);
        Assert.True(starter._badges[2].ActiveSelf);
        Assert.False(starter._badges[0].ActiveSelf);
        Assert.Equal("30m", starter._endlessLivesText!.Value);
        Assert.Equal("x1", starter._boosters.Single(b => b.type == Zor.Level.BoosterType.MegaBomb).text!.Value);
        // A booster kind the lot doesn't contain still has its text filled in, with zero.
        Assert.Equal("x0", starter._boosters.Single(b => b.type == Zor.Level.BoosterType.TripleRocket).text!.Value);
        LotView coins = bank.LotViews.OfType<LotView>().Single(v => v.ProductId == "coins_small");
        // A plain coin lot must switch off all its badges, while the starter pack has the one at
        // index 2 on.
        Assert.All(coins._badges, b => Assert.False(b.ActiveSelf));
        Assert.NotNull(coins._icon!.Sprite);
    }

    [Fact]
    public void The_ad_success_window_shows_one_reward()
    {
        EconomySet set = Build();

        set.Ads.ShowAdSuccessWindow(Zor.Game.Settings.RewardType.Lives, 2, null);
        Run(0.5f);

        SuccessfulPurchaseWindow window = OpenWindows<SuccessfulPurchaseWindow>().Single();
        Assert.Equal("2", window._oneItemText!.Value);
        // A single reward uses its own root with the amount in it, and the coins root of the
        // purchase layout has to be hidden at the same time.
        Assert.True(window._oneItemRoot!.ActiveSelf);
        Assert.False(window._coinsRoot!.ActiveSelf);
        Assert.NotNull(window._oneItemIcon!.Sprite);
    }
}
