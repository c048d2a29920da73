/*
 * Checks how boosters are bought, spent, granted by store lots, saved and configured. The tests
 * act through the boosters controller or the store and then compare three things: the counts, the
 * change events and the statistics in the order they were sent. Received statistics are cleared
 * after the setup, so that indexes such as the first item change refer to the action under test.
 * The last two tests look at the settings alone and need no economy.
 */
using Zor.Game;
using Zor.Game.Settings;
using Zor.Level;

namespace Zor.Tests.Game.Economy;

public class BoostersControllerTests : EconomyTest
{
    [Fact]
    public void Buying_a_pack_spends_its_price_and_adds_its_amount()
    {
        EconomySet set = Build();
        set.Coins.SetCoins_Cheater(150);
        // Building the economy and setting the coins can send item changes of their own, which
        // would shift the indexes used below.
        Sender.Received.Clear();

        Assert.True(set.Boosters.TryBuyBooster(BoosterType.Rocket));

        Assert.Equal(50, set.Coins.Count);
        // Two rockets at the start plus the three in the pack.
        Assert.Equal(5, set.Boosters.GetCount(BoosterType.Rocket));
        // The price is reported before the boosters, so index 0 is the coin spend and index 1 the
        // booster gain.
        StatEvent spend = Events(StatEvent.EventItemChanged)[0];
        Assert.Equal("booster_pack|rocket", spend[StatEvent.ParameterSource].AsString());
        StatEvent added = Events(StatEvent.EventItemChanged)[1];
        Assert.Equal("rocket", added[StatEvent.ParameterItemName].AsString());
        Assert.Equal(3, added[StatEvent.ParameterValue].AsInt());
        Assert.Equal("level_buy", added[StatEvent.ParameterSource].AsString());
        StatEvent purchase = Events(StatEvent.EventInAppPurchase).Single();
        Assert.Equal("Rocket", purchase[StatEvent.ParameterPurchaseId].AsString());
        Assert.Equal(100, purchase[StatEvent.ParameterPrice].AsInt());
    }

    [Fact]
    public void Buying_without_enough_coins_adds_nothing_and_opens_the_minibank()
    {
        EconomySet set = Build();
        // Not enough for the mega bomb pack, so the purchase must stop before either count is
        // touched.
        set.Coins.SetCoins_Cheater(199);
        Sender.Received.Clear();

        Assert.False(set.Boosters.TryBuyBooster(BoosterType.MegaBomb));

        Assert.Equal(199, set.Coins.Count);
        Assert.Equal(1, set.Boosters.GetCount(BoosterType.MegaBomb));
        Assert.Equal("booster_pack|megabomb", Events(StatEvent.EventBankWindow).Single()[StatEvent.ParameterSource].AsString());
        Assert.Empty(Events(StatEvent.EventItemChanged));
    }

    [Fact]
    public void Spending_more_than_held_changes_nothing_and_sends_nothing()
    {
        EconomySet set = Build();
        int changes = 0;
        set.Boosters.OnCountChanged += () => changes++;
        Sender.Received.Clear();

        // One is held and two are asked for: the whole request is refused, not cut down to one.
        set.Boosters.SpendBooster(BoosterType.MegaBomb, 2);
        Assert.Empty(Sender.Received);
        set.Boosters.SpendBooster(BoosterType.MegaBomb, 1);

        Assert.Equal(0, set.Boosters.GetCount(BoosterType.MegaBomb));
        // The handler was attached before both calls, so a total of one also proves that the
        // refused call raised nothing.
        Assert.Equal(1, changes);
        Assert.Equal("level_use", Events(StatEvent.EventItemChanged).Single()[StatEvent.ParameterSource].AsString());
    }

    [Fact]
    public void A_lot_with_boosters_raises_the_event_once_then_adds_each_kind()
    {
        EconomySet set = Build();
        int bought = 0;
        set.Boosters.BoostersBought += () => bought++;
        Sender.Received.Clear();

        // Bought through the store only; the boosters controller was given the store when built
        // and adds its share of the lot itself.
        set.Store.Buy("starter_pack");

        Assert.Equal(1, bought);
        Assert.Equal(3, set.Boosters.GetCount(BoosterType.Rocket));
        Assert.Equal(2, set.Boosters.GetCount(BoosterType.MegaBomb));
        // The lot also gives coins, and their change arrives under the same event name, so the
        // list is narrowed to the two booster kinds.
        List<StatEvent> boosters = Events(StatEvent.EventItemChanged).Where(e => e[StatEvent.ParameterItemName].AsString() is "rocket" or "megabomb").ToList();
        Assert.Equal(new[] { "rocket", "megabomb" }, boosters.Select(e => e[StatEvent.ParameterItemName].AsString()));
        Assert.All(boosters, e => Assert.Equal("shop|starter_pack", e[StatEvent.ParameterSource].AsString()));
    }

    [Fact]
    public void A_saved_stock_is_used_as_it_is_and_survives_a_restart()
    {
        EconomySet set = Build();
        set.Boosters.AddBooster(BoosterType.TripleRocket, 4, "level_free");
        // Writes the save and resets the kit, so a new economy has to be built before anything is
        // read again.
        Restart();

        EconomySet again = Build();

        // One at the start plus four added. The starting count must not be given again when a
        // saved stock exists, or this would be 6.
        Assert.Equal(5, again.Boosters.GetCount(BoosterType.TripleRocket));
        string saved = File.ReadAllText(Path.Combine(DataFolder, "save.json"));
        // The key is the enum member's name, so renaming a booster type would make existing saves
        // miss their count.
        Assert.Contains("\"TripleRocket\": 5", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void Settings_missing_a_booster_type_fail_naming_it()
    {
        var settings = new BoostersSettings();
        settings.Settings.Add(new BoostersSettings.BoosterSettings { Type = BoosterType.Rocket, Price = 1 });
        settings.Settings.Add(new BoostersSettings.BoosterSettings { Type = BoosterType.MegaBomb, Price = 1 });

        var error = Assert.Throws<InvalidDataException>(settings.Validate);

        Assert.Contains("TripleRocket", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_booster_type_has_a_price_an_amount_and_a_starting_count()
    {
        BoostersSettings settings = BoostersSettings.Load();

        foreach (BoosterType type in Enum.GetValues<BoosterType>())
        {
            // Single fails on a missing entry and on a duplicate one, so each type must be listed
            // exactly once.
            BoostersSettings.BoosterSettings entry = settings.Settings.Single(s => s.Type == type);
            Assert.True(entry.Price > 0 && entry.BuyAmount > 0 && entry.InitialCount >= 0, type.ToString());
        }
    }
}
