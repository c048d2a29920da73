/*
 * Checks that the store settings hold enough lots for the windows that sell them, and how the
 * minibank picks its four lots. The picking tests call MinibankLots.Pick directly on lots from
 * MakeLot, without a store.
 */
using Engine;
using Zor.Game.Settings;
using Zor.Purchases;

namespace Zor.Tests.Game.Economy;

public class StoreContentTests : EconomyTest
{
    [Fact]
    public void The_store_settings_hold_what_the_bank_piggy_bank_and_offers_need()
    {
        EconomySet set = Build();
        StoreController store = set.Store;

        // Two packs and two coin lots are also the least that MinibankLots.Pick accepts.
        Assert.True(store.GetLotsInfo(LotType.Pack).Count >= 2);
        Assert.True(store.GetLotsInfo(LotType.Coins).Count >= 2);
        Assert.Single(store.GetLotsInfo(LotType.Offer), lot => lot.OfferInfo.IsDefault);
        Assert.Contains(store.GetLotsInfo(LotType.PiggyBank), lot => !lot.IsSuperPig);
        Assert.All(store.GetAllLotsInfo(), lot => Assert.False(string.IsNullOrEmpty(lot.ShortId)));
        Assert.All(store.GetAllLotsInfo(), lot => Assert.StartsWith("$", lot.Price, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first pack lot is always taken. The second is the next one of type Pack, so in the first
    /// case the TempPack p1 is passed over and p0 and p2 are picked.
    /// </summary>
    [Theory]
    [InlineData(new[] { LotType.Offer, LotType.TempPack, LotType.Pack, LotType.Pack }, 0, 2)]
    [InlineData(new[] { LotType.TempPack, LotType.Pack, LotType.Pack }, 0, 1)]
    [InlineData(new[] { LotType.Pack, LotType.Pack }, 0, 1)]
    public void The_minibank_shows_two_packs_and_two_coin_lots(LotType[] packs, int first, int second)
    {
        List<Lot> packLots = packs.Select((type, i) => MakeLot(type, "p" + i)).ToList();
        List<Lot> coinLots = new() { MakeLot(LotType.Coins, "c0"), MakeLot(LotType.Coins, "c1"), MakeLot(LotType.Coins, "c2") };

        List<Lot>? picked = MinibankLots.Pick(packLots, coinLots);

        Assert.Equal(new[] { "p" + first, "p" + second, "c0", "c1" }, picked!.Select(l => l.info.ProductId));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void A_minibank_without_its_lots_is_not_picked(int packs, int coins)
    {
        // One lot short on either side is enough to get null and a logged warning, not a partial
        // list.
        List<Lot> packLots = Enumerable.Range(0, packs).Select(i => MakeLot(LotType.Pack, "p" + i)).ToList();
        List<Lot> coinLots = Enumerable.Range(0, coins).Select(i => MakeLot(LotType.Coins, "c" + i)).ToList();

        Assert.Null(MinibankLots.Pick(packLots, coinLots));
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Text.StartsWith("The minibank needs", StringComparison.Ordinal));
    }

    /// <summary>
    /// The key becomes the ProductId, which is how the tests recognise the lots picked.
    /// </summary>
    private static Lot MakeLot(LotType type, string key) => new(new LotInfo(new StoreSettings.Lot { LotType = type, Key = key }));
}
