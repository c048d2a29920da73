/*
 * Covers purchases in the store, from the listeners that receive a result to the coins, boosters,
 * lives and payer flag that result from it. Most tests buy through a set from Build, where
 * Store.Buy ends in the listeners and each controller grants its own share. The listener test
 * builds a bare store and registers recorders instead, which write into one shared list. Other
 * tests check one-time packs, the lots made from the settings and the registration of cheat
 * modules.
 */
using Zor.Cheater;
using Zor.Game;
using Zor.Level;
using Zor.Purchases;

namespace Zor.Tests.Game.Economy;

public class StoreControllerTests : EconomyTest
{
    [Fact]
    public void Purchase_listeners_run_in_the_order_piggy_bank_coins_lives_boosters()
    {
        var ads = new AdsController(Ui, AdService);
        var store = new StoreController(Ui, ads);
        store.Init();
        var calls = new List<string>();
        var first = new RecordingListener("piggy", calls);
        store.AddListener(first);
        store.AddListener(new RecordingListener("coins", calls));
        // Registering the same listener again neither adds a second call nor moves it back: piggy
        // still appears once, in first place.
        store.AddListener(first);
        store.AddListener(new RecordingListener("lives", calls));
        store.AddListener(new RecordingListener("boosters", calls));

        store.Buy("coins_small");

        Assert.Equal(new[] { "piggy", "coins", "lives", "boosters" }, calls);
    }

    [Fact]
    public void A_pack_is_granted_once_by_each_listener_and_marks_the_payer()
    {
        EconomySet set = Build();
        // Counts are read before the purchase, so the test checks the amounts added and not the
        // starting stock.
        int coins = set.Coins.Count;
        int rockets = set.Boosters.GetCount(BoosterType.Rocket);
        Assert.False(set.Store.SavedState.IsPayer);

        set.Store.Buy("pack_small");

        Assert.Equal(coins + 1000, set.Coins.Count);
        Assert.Equal(rockets + 1, set.Boosters.GetCount(BoosterType.Rocket));
        Assert.True(set.Lives.IsEndless);
        // The endless time of the pack is one hour, given here in seconds.
        Assert.Equal(3600, set.Lives.EndlessCooldown);
        Assert.True(set.Store.SavedState.IsPayer);
        Assert.True(set.Coins.IsPayingUser);
        Assert.Single(Events(StatEvent.EventRealPurchase));
        // One pack changes several items and each has its own event, so the gold event is selected
        // by item name before its source is read.
        Assert.Equal("shop|pack_small", Events(StatEvent.EventItemChanged).Last(e => e[StatEvent.ParameterItemName].AsString() == "gold")[StatEvent.ParameterSource].AsString());
    }

    [Fact]
    public void The_payer_flag_survives_a_restart_and_the_ads_controller_hears_of_it()
    {
        EconomySet set = Build();
        set.Store.Buy("coins_small");

        Restart();
        EconomySet again = Build();

        Assert.True(again.Store.SavedState.IsPayer);
        Assert.True(again.Coins.IsPayingUser);
        // The scripted ad service reports ready by default, so the refusal comes from the ads
        // controller: a payer loses the cinema video but keeps the one for hearts.
        Assert.False(again.Ads.IsVideoReady(AdsController.KeyCinema));
        Assert.True(again.Ads.IsVideoReady(AdsController.KeyHearts));
    }

    [Fact]
    public void An_unknown_product_completes_nothing_and_a_later_purchase_still_works()
    {
        EconomySet set = Build();
        int coins = set.Coins.Count;

        // The key matches no product. The failed attempt must leave nothing behind that would
        // block the next purchase, and the single purchase event and 500 coins belong to the
        // second call.
        set.Coins.BuyCoins(new LotInfo(new Zor.Game.Settings.StoreSettings.Lot { Key = "nope" }), false);
        set.Coins.BuyCoinsLot(set.Coins.CoinsLots[0]);

        Assert.Equal(coins + 500, set.Coins.Count);
        Assert.Single(Events(StatEvent.EventRealPurchase));
    }

    [Fact]
    public void One_time_packs_are_offered_until_taken()
    {
        EconomySet set = Build();
        Assert.Equal("starter_pack", set.Store.GetActiveTempLot()?.ProductId);

        set.Store.Buy("starter_pack");

        Assert.Null(set.Store.GetActiveTempLot());
        // The taken pack is remembered by product id in the saved state, and GetActiveTempLot then
        // has nothing left to offer.
        Assert.Equal(new[] { "starter_pack" }, set.Store.SavedState.UsedTempPacks);
    }

    [Fact]
    public void Lots_are_built_from_the_settings()
    {
        EconomySet set = Build();
        LotInfo coins = set.Store.GetLotInfo("coins_small")!;
        LotInfo starter = set.Store.GetLotInfo("starter_pack")!;

        Assert.Equal(-1, coins.LabelIndex);
        Assert.Equal(2, starter.LabelIndex);
        Assert.Equal(new[] { BoosterType.Rocket, BoosterType.MegaBomb }, starter.Boosters.Keys);
        Assert.Equal(new[] { "coins_small", "coins_medium", "coins_large" }, set.Store.GetLotsInfo(LotType.Coins).Select(l => l.ProductId));
        Assert.Equal(2, set.Store.GetLotsInfo(LotType.Pack).Count);
        // The piggy bank list is built anew for each request, whereas the coin list is one shared
        // instance that a caller shouldn't modify. An undefined lot type yields an empty list, not
        // null.
        Assert.NotSame(set.Store.GetLotsInfo(LotType.PiggyBank), set.Store.GetLotsInfo(LotType.PiggyBank));
        Assert.Same(set.Store.GetLotsInfo(LotType.Coins), set.Store.GetLotsInfo(LotType.Coins));
        Assert.Empty(set.Store.GetLotsInfo((LotType)42));
        Assert.Contains(Logged, l => l.Text == "[INIT] Store settings loaded from resources.");
    }

    [Fact]
    public void The_store_and_the_controllers_register_their_cheat_modules()
    {
        // Only the side effect of Build is needed here: the controllers add themselves to the
        // static module list. The comparison includes the order, so building them in another
        // sequence fails this test.
        Build();

        Assert.Equal(
            new[] { "Advertisement", "Offers", "PiggyBank", "Currency", "Lives" },
            CheaterView.Modules.Select(m => m.Name));
    }

    /// <summary>
    /// Its entries show both who was called and when, because the recorders of a test share the
    /// list.
    /// </summary>
    private sealed class RecordingListener : StoreController.PurchaseListener
    {
        private readonly string _name;
        private readonly List<string> _calls;

        public RecordingListener(string name, List<string> calls)
        {
            _name = name;
            _calls = calls;
        }

        public void OnPurchaseComplete(PurchaseResult result) => _calls.Add(_name);
    }
}
