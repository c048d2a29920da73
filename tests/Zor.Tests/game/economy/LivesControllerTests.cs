/*
 * Pins the life timer, endless lives, coin refill and refill notification, with a full count of 5
 * and one life per 300 seconds. A test usually takes its controllers from Build, shifts the clock
 * with Away and then calls Process, which applies the elapsed time to the count. Restart followed
 * by a new Build, or by a directly constructed Lives model, shows what the saved state yields at
 * the next start. Where statistics matter, Sender.Received is cleared after the setup so that
 * setup events don't mix with the ones under test.
 */
using Zor.Game;
using Zor.Game.Model;
using Zor.Stat;
using Zor.Tests.Core.Stat;

namespace Zor.Tests.Game.Economy;

public class LivesControllerTests : EconomyTest
{
    [Fact]
    public void A_spent_life_comes_back_after_300_seconds_on_the_fixed_step()
    {
        EconomySet set = Build();
        Sender.Received.Clear();

        set.Lives.SpendLive();
        Assert.Equal(4, set.Lives.Count);
        Assert.Equal(300, set.Lives.Cooldown);

        // Process also runs one second short of the period, so both an early restore and a timer
        // that an early call resets would fail here.
        Away(TimeSpan.FromSeconds(299));
        set.Lives.Process();
        Assert.Equal(4, set.Lives.Count);
        Away(TimeSpan.FromSeconds(1));
        set.Lives.Process();

        Assert.Equal(5, set.Lives.Count);
        StatEvent restore = Events(StatEvent.EventItemChanged).Last();
        Assert.Equal("timer_restore", restore[StatEvent.ParameterSource].AsString());
        Assert.Equal(1, restore[StatEvent.ParameterValue].AsInt());
        Assert.Equal("heart", restore[StatEvent.ParameterItemName].AsString());
    }

    /// <summary>
    /// Whole periods are seconds divided by 300, rounded down: 1000 gives 3, so 2 lives become 5,
    /// and 650 gives 2, so 1 becomes 3. After 4000 seconds 13 periods have passed, yet 4 lives stop
    /// at 5.
    /// </summary>
    [Theory]
    [InlineData(2, 1000, 5, 3)]
    [InlineData(4, 4000, 5, 13)]
    [InlineData(1, 650, 3, 2)]
    public void Time_away_restores_the_whole_periods_at_start(int lives, int secondsAway, int expected, int periods)
    {
        EconomySet set = Build();
        // The count starts at 5, so the negative difference brings it down to the wanted number,
        // for example 2 - 5 = -3.
        set.Lives.AddLives(lives - 5, "test");
        DateTime periodStart = Now;
        Restart();
        Away(TimeSpan.FromSeconds(secondsAway));
        // The recording sender has to be in place before the model is constructed, because the
        // constructor itself restores the lives and reports them.
        StatisticsSender.Instance.Initialize(new StatSources.Coins(), new StatSources.Lives(), new StatSources.Farm(), new StatSources.Session(), new StatSources.Content(), new RecordingSenderFactory(Sender));

        var model = new Lives(Settings.Lives);

        Assert.Equal(expected, model.Count);
        // The period start moves by whole periods only, so a remainder such as 1000 - 900 = 100
        // seconds still counts towards the next life.
        Assert.Equal(periodStart.AddSeconds(periods * 300), model.ChangesTime);
        StatEvent restore = Events(StatEvent.EventItemChanged).Single();
        Assert.Equal("timer_restore", restore[StatEvent.ParameterSource].AsString());
        // The event carries the periods passed, not the lives gained: 13 in the second case, where
        // only one life fitted.
        Assert.Equal(periods, restore[StatEvent.ParameterValue].AsInt());
    }

    /// <summary>
    /// The last case ends at 5 because the 300 seconds away also count for the charged life: 5 - 1
    /// + 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2)]
    [InlineData(5, 0, 4)]
    [InlineData(5, 300, 5)]
    public void A_level_still_running_when_the_app_ended_costs_one_life_at_the_next_start(int lives, int secondsAway, int expected)
    {
        EconomySet set = Build();
        set.Lives.AddLives(lives - 5, "test");
        set.Lives.OnLevelStarted();
        Restart();
        Away(TimeSpan.FromSeconds(secondsAway));

        EconomySet again = Build();

        Assert.Equal(expected, again.Lives.Count);
        // A level that was started and finished leaves no charge behind, so one more restart keeps
        // the same count.
        set = again;
        set.Lives.OnLevelStarted();
        set.Lives.OnLevelFinished();
        Restart();
        Assert.Equal(expected, Build().Lives.Count);
    }

    [Fact]
    public void Endless_minutes_stack_refill_first_and_refill_to_the_maximum_when_they_end()
    {
        EconomySet set = Build();
        set.Lives.StartEndlessLives(10, "shop|x");
        set.Lives.AddLives(-3, "test");
        Sender.Received.Clear();

        set.Lives.StartEndlessLives(30, "daily_reward|1");

        // The second grant extends the first, 10 + 30 minutes. The 3 lives removed before come
        // back and are reported ahead of the endless minutes.
        Assert.Equal(40 * 60, set.Lives.EndlessCooldown);
        Assert.Equal(5, set.Lives.Count);
        List<StatEvent> changes = Events(StatEvent.EventItemChanged);
        Assert.Equal(new[] { "heart", "endless_hearts" }, changes.Select(e => e[StatEvent.ParameterItemName].AsString()));
        Assert.Equal(new[] { 3, 30 }, changes.Select(e => e[StatEvent.ParameterValue].AsInt()));

        set.Lives.SpendLive();
        set.Lives.SpendLive();
        Assert.Equal(5, set.Lives.Count);
        // SpendLive costs nothing during endless time, but a negative AddLives still does. It
        // leaves 3 lives, so the final count of 5 proves a refill.
        set.Lives.AddLives(-2, "test");

        Away(TimeSpan.FromMinutes(40));
        set.Lives.Process();
        // With exactly 40 minutes gone the mode still holds; it ends only once the clock has moved
        // past that moment.
        Assert.True(set.Lives.IsEndless);
        Run(0.05f);
        set.Lives.Process();

        Assert.False(set.Lives.IsEndless);
        Assert.Equal(5, set.Lives.Count);
    }

    [Fact]
    public void The_refill_for_coins_spends_the_price_and_fills_the_lives()
    {
        EconomySet set = Build();
        set.Lives.AddLives(-3, "test");
        Sender.Received.Clear();

        Assert.True(set.Lives.TryRefillForCoins());

        Assert.Equal(5, set.Lives.Count);
        // The price is 25 of the 100 starting coins, which makes the 24 coins of the next test one
        // too few.
        Assert.Equal(75, set.Coins.Count);
        Assert.Equal("hearts_refill", Events(StatEvent.EventInAppPurchase).Single()[StatEvent.ParameterPurchaseId].AsString());
        Assert.Equal(3, Events(StatEvent.EventCurrencyPurchased).Single()[StatEvent.ParameterAmount].AsInt());
        Assert.Equal("level_buy", Events(StatEvent.EventItemChanged).Last()[StatEvent.ParameterSource].AsString());
    }

    [Fact]
    public void The_refill_without_enough_coins_changes_no_lives_and_opens_the_minibank()
    {
        EconomySet set = Build();
        set.Lives.AddLives(-3, "test");
        set.Coins.SetCoins_Cheater(24);
        Sender.Received.Clear();

        Assert.False(set.Lives.TryRefillForCoins());

        Assert.Equal(2, set.Lives.Count);
        Assert.Equal(24, set.Coins.Count);
        Assert.Equal("buyhearts", Events(StatEvent.EventBankWindow).Single()[StatEvent.ParameterSource].AsString());
    }

    [Fact]
    public void Extra_lives_go_above_the_maximum_without_a_timer()
    {
        EconomySet set = Build();

        set.Lives.AddLives(2, "ad_view");

        Assert.Equal(7, set.Lives.Count);
        Assert.True(set.Lives.IsFull);
        Assert.Equal(0, set.Lives.Cooldown);
    }

    [Fact]
    public void The_notification_fires_when_all_lives_are_back()
    {
        EconomySet set = Build();
        Assert.Empty(set.Lives.GetNotifications());
        set.Lives.AddLives(-3, "test");
        Away(TimeSpan.FromSeconds(180));

        LocalNotification notification = Assert.Single(set.Lives.GetNotifications());

        Assert.Equal("refill_lives", notification.Key);
        // Three missing lives take 900 seconds, of which 180 have already passed.
        Assert.Equal(Now.AddSeconds(720), notification.FireTime);
        Assert.Contains(Logged, l => l.Text == "Lives notifications seconds to refill = 720");
    }

    [Fact]
    public void A_clock_set_back_restores_nothing()
    {
        EconomySet set = Build();
        set.Lives.SpendLive();
        Away(TimeSpan.FromHours(-2));

        set.Lives.Process();

        Assert.Equal(4, set.Lives.Count);
    }
}
