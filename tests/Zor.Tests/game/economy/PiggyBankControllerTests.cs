/*
 * Follows the piggy bank from its first activation through filling, expiry, cooldown and purchase.
 * A completed level activates it with 60 coins, stars add coins up to a cap, and Process applies
 * the passage of time. A purchase through the store pays the content out and changes the bank to
 * its super variant. Notices are checked through ShownNotice, which opens the pending window,
 * closes it and returns its state, so each call uses up one notice.
 */
using Zor.Game.Model;
using Zor.Game.UI;
using static Zor.Game.Model.PiggyBank;

namespace Zor.Tests.Game.Economy;

public class PiggyBankControllerTests : EconomyTest
{
    [Fact]
    public void The_bank_fills_from_60_through_240_and_300_to_500_with_one_notice_each()
    {
        EconomySet set = Build();
        var piggy = set.PiggyBank;

        piggy.OnLevelCompleted(1);
        Assert.Equal(PiggyBankState.Active, piggy.Model.State);
        Assert.Equal(60, piggy.CurrentValue);
        Assert.Equal(1, piggy.ShowCount);
        Assert.Equal(48 * 3600, piggy.Cooldown);
        Assert.Equal(PiggyBankWindow.State.Start, ShownNotice(piggy));
        Assert.Null(ShownNotice(piggy));

        // A star is worth 60 coins: 60 + 3 × 60 = 240, and one more star reaches the 300 needed to
        // buy.
        piggy.AddStars(3);
        Assert.Equal(240, piggy.CurrentValue);
        Assert.Null(ShownNotice(piggy));

        piggy.AddStars(1);
        Assert.Equal(300, piggy.CurrentValue);
        Assert.True(piggy.IsEnoughToBuy);
        Assert.Equal(PiggyBankWindow.State.ReadyToBuy, ShownNotice(piggy));

        // Six more stars would make 660, but the value stops at 500.
        piggy.AddStars(3);
        piggy.AddStars(3);
        Assert.Equal(500, piggy.CurrentValue);
        Assert.Equal(PiggyBankWindow.State.Full, ShownNotice(piggy));
        Assert.Null(ShownNotice(piggy));
        // The preview for a given value obeys the same cap: 440 + 180 = 620 becomes 500.
        Assert.Equal(500, piggy.GetCoinsByStar(440, 3));
    }

    [Fact]
    public void One_win_to_full_shows_the_full_notice_and_later_the_ready_to_buy_notice()
    {
        EconomySet set = Build();
        var piggy = set.PiggyBank;
        piggy.OnLevelCompleted(0);
        ShownNotice(piggy);

        // 60 + 8 × 60 = 540 passes both thresholds in one call. Both notices stay pending, and the
        // full one comes first.
        piggy.AddStars(8);

        Assert.Equal(PiggyBankWindow.State.Full, ShownNotice(piggy));
        Assert.Equal(PiggyBankWindow.State.ReadyToBuy, ShownNotice(piggy));
    }

    [Fact]
    public void The_active_period_ends_after_48_hours_and_the_cooldown_after_24_more()
    {
        EconomySet set = Build();
        var piggy = set.PiggyBank;
        PiggyBankPanel panel = new Engine.SceneObject("piggy").AddComponent<PiggyBankPanel>();
        // The test supplies the text field itself, and does so before InitUi connects the panel to
        // the bank.
        panel._cooldown = new Engine.SceneObject("cooldown", panel.SceneObject).AddComponent<Engine.Text>();
        piggy.InitUi(panel);
        Assert.False(panel.SceneObject.ActiveSelf);
        piggy.OnLevelCompleted(1);
        Assert.True(panel.SceneObject.ActiveSelf);
        piggy.AddStars(3);
        Run(0.05f);
        Assert.Equal("2 d 0 h", panel._cooldown.Value);
        int switches = 0;
        // Subscribed after the first activation, so the expected 2 are the end of the active
        // period and the automatic return.
        piggy.Model.OnActivityChanged += () => switches++;

        Away(TimeSpan.FromHours(48) - TimeSpan.FromSeconds(1));
        piggy.Process();
        Assert.True(piggy.IsActive);
        Away(TimeSpan.FromSeconds(1));
        piggy.Process();

        Assert.Equal(PiggyBankState.InCooldown, piggy.Model.State);
        // Expiry discards the collected coins, 240 back to 60, and also the start notice, which
        // was never shown here.
        Assert.Equal(60, piggy.CurrentValue);
        Assert.Equal(24 * 3600, piggy.Cooldown);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.False(piggy.ShouldNotifyStart);

        // A completed level can't cut the cooldown short. Once the 24 hours are over, Process
        // alone reactivates the bank, with no further level needed.
        piggy.OnLevelCompleted(5);
        Assert.Equal(PiggyBankState.InCooldown, piggy.Model.State);

        Away(TimeSpan.FromHours(24));
        piggy.Process();
        Assert.True(piggy.IsActive);
        Assert.Equal(2, piggy.ShowCount);
        Assert.Equal(2, switches);
    }

    [Fact]
    public void Levels_below_the_initial_level_neither_activate_nor_end_the_cooldown()
    {
        // Settings are changed before Build so that the controllers start out with them.
        Settings.PiggyBank.InitialLevel = 5;
        EconomySet set = Build();

        set.PiggyBank.OnLevelCompleted(4);
        Assert.Equal(PiggyBankState.NotInitialized, set.PiggyBank.Model.State);
        set.PiggyBank.OnLevelCompleted(5);
        Assert.True(set.PiggyBank.IsActive);
    }

    [Fact]
    public void Taking_the_bank_adds_its_coins_and_switches_to_the_super_pig()
    {
        Settings.PiggyBankSuper.InitialCount = 120;
        Settings.PiggyBankSuper.MaxCount = 900;
        Settings.PiggyBankSuper.ModeSwitchCooldownDuration = 12;
        EconomySet set = Build();
        var piggy = set.PiggyBank;
        piggy.OnLevelCompleted(1);
        // 60 + 480 is capped at 500, which is the amount paid out on top of the 100 starting
        // coins.
        piggy.AddStars(8);
        Sender.Received.Clear();

        piggy.BuyPiggyBank();

        Assert.Equal(500, piggy.DiamondsBought);
        Assert.Equal(600, set.Coins.Count);
        Assert.Equal("piggy_bank|1", Events(StatEvent.EventItemChanged).Single()[StatEvent.ParameterSource].AsString());
        // The lot still reports the 500 coins sold, although the bank itself has already restarted
        // at the super variant's 120.
        Assert.Equal(500, set.Store.GetLotInfo("piggy_bank")!.Count);
        Assert.True(piggy.Model.IsSuperPig);
        Assert.Equal(PiggyBankState.InCooldown, piggy.Model.State);
        Assert.Equal(120, piggy.CurrentValue);
        Assert.Equal(900, piggy.TargetValue);
        Assert.Equal(12 * 3600, piggy.Cooldown);

        // The super variant is part of the saved state, so its target of 900 holds after a
        // restart.
        Restart();
        EconomySet again = Build();
        Assert.True(again.PiggyBank.Model.IsSuperPig);
        Assert.Equal(900, again.PiggyBank.TargetValue);
    }

    [Fact]
    public void Other_lots_leave_the_bank_untouched()
    {
        EconomySet set = Build();
        set.PiggyBank.OnLevelCompleted(1);

        set.Store.Buy("coins_small");

        Assert.True(set.PiggyBank.IsActive);
        Assert.Equal(0, set.PiggyBank.DiamondsBought);
    }

    /// <summary>
    /// Returns the state of the notice shown, or null when none is pending. The callback has to run
    /// either way: at once without a window, otherwise only after the window has been closed.
    /// </summary>
    private PiggyBankWindow.State? ShownNotice(Zor.Game.PiggyBankController piggy)
    {
        bool completed = false;
        piggy.ShowPiggyBankWindow(() => completed = true);
        PiggyBankWindow? window = piggy.OpenWindow;
        if (window == null)
        {
            Assert.True(completed);
            return null;
        }

        PiggyBankWindow.State state = window.CurrentState;
        Assert.False(completed);
        Run(0.5f);
        window.OnHideClicked();
        // The window may need several steps to disappear after the click, so the callback is
        // checked only once it is gone.
        StepUntil(() => piggy.OpenWindow == null);
        Assert.True(completed);
        return state;
    }
}
