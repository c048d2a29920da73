/*
 * Checks the coin count, the reward buffer beside it and the statistics that each change sends. A
 * reward first lands in the buffer and moves to the count either piece by piece through
 * ObtainReward or as a whole at the next start. Spending either succeeds in full or changes
 * nothing and opens the minibank. Unless a test sets its own amount, a new player starts with 100
 * coins, and the expected numbers build on that.
 */
using Zor.Game;
using Zor.Game.Model;

namespace Zor.Tests.Game.Economy;

public class CoinsControllerTests : EconomyTest
{
    [Fact]
    public void A_short_spend_spends_nothing_and_opens_the_minibank_with_its_event()
    {
        EconomySet set = Build();
        set.Coins.SetCoins_Cheater(20);
        Sender.Received.Clear();

        Assert.False(set.Coins.TrySpendCoins(25, "buyhearts"));

        Assert.Equal(20, set.Coins.Count);
        StatEvent bank = Assert.Single(Events(StatEvent.EventBankWindow));
        Assert.Equal("show", bank[StatEvent.ParameterType].AsString());
        Assert.Equal("buyhearts", bank[StatEvent.ParameterSource].AsString());
        Assert.Empty(Events(StatEvent.EventItemChanged));
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(-1000)]
    public void Coins_never_go_below_zero(int change)
    {
        EconomySet set = Build();

        // The change is negative, so subtracting it asks for more than is there: with 100 coins
        // and -5, 105 are removed and the count stops at 0.
        set.Coins.RemoveCoins_Cheater(set.Coins.Count - change);

        Assert.Equal(0, set.Coins.Count);
    }

    [Fact]
    public void A_spend_after_a_purchase_is_real_and_the_next_one_is_not()
    {
        EconomySet set = Build();
        set.Store.Buy("coins_small");
        Sender.Received.Clear();

        Assert.True(set.Coins.TrySpendCoins(10, "buymoves"));
        Assert.True(set.Coins.TrySpendCoins(10, "buymoves"));

        List<StatEvent> spends = Events(StatEvent.EventItemChanged);
        // The purchase marks just one following spend as real, so two equal spends in a row report
        // different values.
        Assert.Equal(new[] { true, false }, spends.Select(e => e[StatEvent.ParameterIsReal].AsBool()));
        Assert.Equal(-10, spends[0][StatEvent.ParameterValue].AsInt());
        // 100 starting coins plus 500 from the lot, less the 10 just spent.
        Assert.Equal(590, spends[0][StatEvent.ParameterGold].AsInt());
    }

    [Fact]
    public void The_reward_buffer_is_reported_when_granted_and_flushed_into_the_count_at_start()
    {
        EconomySet set = Build();
        Sender.Received.Clear();

        set.Coins.AddReward(30, "farm_object_merge");
        set.Coins.ObtainReward(1);
        // A negative reward is ignored: the buffer stays at 30 - 1 = 29.
        set.Coins.AddReward(-4, "farm_object_merge");

        Assert.Equal(101, set.Coins.Count);
        Assert.Equal(29, set.Coins.RewardBuffer);
        // The full 30 is reported on granting, although only one coin has reached the count by
        // then.
        Assert.Equal(30, Events(StatEvent.EventItemChanged)[0][StatEvent.ParameterValue].AsInt());
        Assert.Equal("gold", Events(StatEvent.EventCurrencyEarned)[0][StatEvent.ParameterCurrency].AsString());

        Restart();
        EconomySet again = Build();

        // The 29 left in the buffer are added to the saved 101 on start, which also empties the
        // buffer.
        Assert.Equal(130, again.Coins.Count);
        Assert.Equal(0, again.Coins.RewardBuffer);
    }

    [Fact]
    public void The_starting_coins_are_reported_once_per_player()
    {
        EconomySet set = Build();
        StatEvent start = Assert.Single(Events(StatEvent.EventItemChanged));
        Assert.Equal("farm_start_coins", start[StatEvent.ParameterSource].AsString());
        Assert.Equal(100, start[StatEvent.ParameterValue].AsInt());
        Assert.Single(Events(StatEvent.EventCurrencyEarned));

        Restart();
        Build();

        // Restart clears the recorder, so anything found here would come from the second start.
        // The save remembers that the starting coins were already given.
        Assert.Empty(Sender.Received);
    }

    [Fact]
    public void Resource_moves_no_more_than_its_buffer()
    {
        EconomySet set = Build();
        set.Coins.AddReward(3, "x");

        set.Coins.ObtainReward(10);
        // A negative amount must not carry coins from the count back into the buffer.
        set.Coins.ObtainReward(-2);

        Assert.Equal(103, set.Coins.Count);
        Assert.Equal(0, set.Coins.RewardBuffer);
    }

    [Fact]
    public void A_new_save_starts_with_the_settings_coins()
    {
        // Has to come before Build, which passes these settings to the coins controller that
        // creates the new save's count.
        Settings.Coins.InitialCount = 250;
        EconomySet set = Build();

        Assert.Equal(250, set.Coins.Count);
        Assert.Equal(Coins.SaveKey, "Coins");
    }
}
