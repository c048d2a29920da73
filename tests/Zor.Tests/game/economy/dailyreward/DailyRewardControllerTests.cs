/*
 * Checks the daily reward calendar: when a day falls due, what it grants, what the window shows
 * and which reminders follow. A test builds a game around a farm level function, usually calls
 * ShowDailyRewardIfNeeded, and moves the clock with Away to reach later days. The grant and the
 * day count change during that call, before Receive is tapped; the tap closes the window and lets
 * the callback continue the chain. Settings and assets are put in place before BuildGame.
 */
using Engine;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Localisation;

namespace Zor.Tests.Game.Economy.DailyReward;

public class DailyRewardControllerTests : GameRootTest
{
    /// <summary>
    /// Read through a lambda given to BuildGame, so a test can change the level after the game is
    /// built and the controller sees the new value.
    /// </summary>
    private int _farmLevel;

    public DailyRewardControllerTests()
    {
        UseSettings(new BaseSettings { DailyBonusActivationLevel = 5 });
    }

    private DailyRewardController Daily => Game.DailyRewardController;

    [Fact]
    public void Below_the_activation_level_nothing_is_shown_and_at_it_day_0_is_granted_at_once()
    {
        BuildGame(() => _farmLevel);
        _farmLevel = 4;
        bool completed = false;
        // At level 4 the callback runs inside the call itself, with no frame stepped, so whatever
        // waits on it is not held up.
        Daily.ShowDailyRewardIfNeeded(() => completed = true);
        Assert.True(completed);
        Assert.Empty(GameWindows<DailyRewardWindow>());
        Assert.False(Daily.IsActive);

        _farmLevel = 5;
        int coins = Game.Coins.Count;
        Daily.ShowDailyRewardIfNeeded(() => completed = true);
        Assert.Single(GameWindows<DailyRewardWindow>());
        Assert.Equal(coins + 25, Game.Coins.Count);
        // Two numberings meet here: the item source carries the zero-based day just granted, 0,
        // while the daily reward event carries 1, the value CurrentDay has after the grant.
        Assert.Equal("daily_reward|0", Events(StatEvent.EventItemChanged).Last()[StatEvent.ParameterSource].AsString());
        Assert.Equal(1, Events(StatEvent.EventDailyReward).Single()[StatEvent.ParameterDay].AsInt());
        Assert.Equal(1, Daily.CurrentDay);
        Assert.Equal(Now, Daily.LastActivationTime);
    }

    [Fact]
    public void The_next_day_is_due_24_hours_after_the_claim_and_not_a_minute_before()
    {
        BuildGame(() => _farmLevel);
        _farmLevel = 5;
        Daily.ShowDailyRewardIfNeeded(null);
        // The level drops below 5 after the first claim, yet the second day still comes due, so
        // the level gates the first activation and not the later days.
        _farmLevel = 2;

        // One minute short of a day, so the callback runs at once and the count stays 1. The extra
        // minute below makes the gap exactly 24 hours, which already counts as due.
        Away(TimeSpan.FromHours(23) + TimeSpan.FromMinutes(59));
        bool completed = false;
        Daily.ShowDailyRewardIfNeeded(() => completed = true);
        Assert.True(completed);
        Assert.Equal(1, Daily.CurrentDay);

        Away(TimeSpan.FromMinutes(1));
        Daily.ShowDailyRewardIfNeeded(null);
        Assert.Equal(2, Daily.CurrentDay);
        Assert.Equal("daily_reward|1", Events(StatEvent.EventItemChanged).Last()[StatEvent.ParameterSource].AsString());
        // Receive was not tapped, so the first window is still open beside the second.
        Assert.Equal(2, GameWindows<DailyRewardWindow>().Count);
    }

    [Fact]
    public void A_clock_set_back_keeps_the_calendar_waiting()
    {
        BuildGame(() => 5);
        Daily.ShowDailyRewardIfNeeded(null);
        // The clock now stands before the last claim. The elapsed time is negative, so no day
        // falls due although the shift is larger than 24 hours.
        Away(TimeSpan.FromHours(-30));
        Daily.ShowDailyRewardIfNeeded(null);
        Assert.Equal(1, Daily.CurrentDay);
    }

    /// <summary>
    /// Each letter is the first of a tile's state name: R for days already claimed, A for the day
    /// being shown, D for days ahead. Ten earlier claims give 10 % 7 = 3, the same row as three
    /// claims, and seven start a fresh week.
    /// </summary>
    [Theory]
    [InlineData(0, "ADDDDDD")]
    [InlineData(3, "RRRADDD")]
    [InlineData(6, "RRRRRRA")]
    [InlineData(7, "ADDDDDD")]
    [InlineData(10, "RRRADDD")]
    public void The_calendar_shows_the_week_of_the_day_with_labels_1_to_7(int claimedBefore, string states)
    {
        BuildGame(() => 5);
        for (int i = 0; i < claimedBefore; i++)
        {
            Daily.ShowDailyRewardIfNeeded(null);
            Away(TimeSpan.FromHours(24));
        }

        Daily.ShowDailyRewardIfNeeded(null);
        // The windows opened by the loop were not closed, so Last picks the newest.
        DailyRewardWindow window = GameWindows<DailyRewardWindow>().Last();
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, window.Items.Select(i => i.Day));
        Assert.Equal(states, string.Concat(window.Items.Select(i => i.ItemState.ToString()[0])));
        Assert.Same(window.Items[claimedBefore % 7], window.CurrentItem);
        Assert.Equal(DailyRewardTemplates.BigItem, window.Items[6].SceneObject.Name);
    }

    [Fact]
    public void A_tile_shows_its_rewards_with_their_icons_and_endless_lives_in_hours()
    {
        BuildGame(() => 5);
        Daily.ShowDailyRewardIfNeeded(null);
        DailyRewardItem bigTile = GameWindows<DailyRewardWindow>().Single().Items[6];

        // Day 7's box: 150 coins, a mega bomb and an hour of endless lives.
        Assert.Equal(new[] { "+150", "+1", "1h" }, bigTile._icons.Select(i => i.text!.Value));
        Assert.All(bigTile._icons, i => Assert.NotNull(i.icon!.Sprite));

        // Day 1 holds coins only: its second place stays empty.
        DailyRewardItem first = GameWindows<DailyRewardWindow>().Single().Items[0];
        Assert.Equal("+25", first._icons[0].text!.Value);
        Assert.False(first._icons[1].icon!.SceneObject.ActiveSelf);
        Assert.False(first._icons[1].text!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Receiving_plays_the_tile_and_closes_the_window_which_goes_on_with_the_chain()
    {
        BuildGame(() => 5);
        bool completed = false;
        Daily.ShowDailyRewardIfNeeded(() => completed = true);
        DailyRewardWindow window = GameWindows<DailyRewardWindow>().Single();
        Button receive = window.ReceiveButton!;
        // Waits until the button has grown to nearly full size. The window being open must not be
        // enough to run the callback.
        StepUntil(() => receive.Transform.LocalScale.X >= 0.99f);
        Assert.False(completed);

        receive.OnClick.Invoke();
        StepUntil(() => completed);
        StepUntil(() => window.IsDestroyed);
        // Still 1: the day was counted when the window was shown, and Receive must not count it
        // again.
        Assert.Equal(1, Daily.CurrentDay);
    }

    [Fact]
    public void Advancing_by_cheat_grants_the_next_day_and_resetting_goes_back_to_the_week_start()
    {
        BuildGame(() => 5);
        Daily.ShowDailyRewardIfNeeded(null);
        // No time passes between the two calls, so the cheat goes past the 24-hour wait and the
        // count runs 1, 2, 3. The reset then leaves it at 1, not 0.
        Daily.Cheat_AdvanceDailyReward();
        Daily.Cheat_AdvanceDailyReward();
        Assert.Equal(3, Daily.CurrentDay);
        Daily.Cheat_ResetDailyReward();
        Assert.Equal(1, Daily.CurrentDay);
        Assert.Contains(Zor.Cheater.CheaterView.Modules, m => m.Name == "Daily rewards");
    }

    [Fact]
    public void While_inactive_there_are_no_reminders()
    {
        BuildGame(() => 0);
        Assert.Empty(Daily.GetNotifications());
    }

    [Fact]
    public void Thirty_daily_reminders_and_a_return_reminder_follow_the_claim()
    {
        BuildGame(() => 5);
        Away(TimeSpan.FromHours(22));
        Daily.ShowDailyRewardIfNeeded(null);
        var claim = new DateTime(2026, 5, 2, 10, 0, 0, DateTimeKind.Local);
        Assert.Equal(claim, Daily.LastActivationTime);

        LocalNotification[] notifications = Daily.GetNotifications();
        Assert.Equal(31, notifications.Length);
        string[] evenTexts = { Strings.Get("local_notification_daily_reward_1"), Strings.Get("local_notification_daily_reward_2"), Strings.Get("local_notification_daily_reward_3") };
        // Entry i - 1 holds the reminder due i days after the claim. Odd days share one fixed
        // text; even days may carry one of three, so the test accepts whichever was picked.
        for (int i = 1; i <= 30; i++)
        {
            LocalNotification n = notifications[i - 1];
            Assert.Equal($"local_notification_daily_reward_d{i}", n.Key);
            Assert.Equal(claim.AddDays(i), n.FireTime);
            if (i % 2 == 1)
            {
                Assert.Equal(Strings.Get("local_notification_daily_reward_0"), n.Text);
            }
            else
            {
                Assert.Contains(n.Text, evenTexts);
            }
        }

        Assert.Equal(new DateTime(2026, 5, 3, 10, 0, 0, DateTimeKind.Local), notifications[0].FireTime);
        // The last of the 31 entries, after the thirty daily ones. It fires at nine in the morning
        // two calendar days after a ten o'clock claim, 47 hours later, so it does not keep the
        // claim's hour as the others do.
        LocalNotification back = notifications[30];
        Assert.Equal("local_notification_daily_reward_return_1", back.Key);
        Assert.Equal(Strings.Get("local_notification_daily_reward_return_1"), back.Text);
        Assert.Equal(new DateTime(2026, 5, 4, 9, 0, 0, DateTimeKind.Local), back.FireTime);
    }

    [Fact]
    public void A_day_without_a_box_grants_nothing_and_says_so()
    {
        // Registered before BuildGame so that the game picks up settings without boxes. The day
        // still advances to 1 with no coins added, so a missing box does not block the calendar.
        Assets.Register(RewardBoxSettings.AssetName, new RewardBoxSettings());
        BuildGame(() => 5);
        int coins = Game.Coins.Count;
        Daily.ShowDailyRewardIfNeeded(null);
        Assert.Equal(coins, Game.Coins.Count);
        Assert.Equal(1, Daily.CurrentDay);
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text == "No daily reward box for day 0");
    }
}
