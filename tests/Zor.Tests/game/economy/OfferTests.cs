/*
 * Drives the special offer of the store through its states: Inactive, Active, WaitingForActivation
 * and Active again. Finished levels trigger activation, while a timer or the purchase of the
 * offered lot ends the running offer. The scripted ad service decides which product a placement
 * promotes, so the constructor fills its table before a test builds the store. BuildStore connects
 * the farm level to a field and drops the events of the setup. The last tests cover the countdown
 * text and the panel that shows it.
 */
using Zor.Game.UI;
using static StoreController;

namespace Zor.Tests.Game.Economy;

public class OfferTests : EconomyTest
{
    /// <summary>
    /// The getter given to the store reads this field at each call, so a test can raise the level
    /// after the store is built.
    /// </summary>
    private int _farmLevel;

    public OfferTests()
    {
        AdService.Promotions[PlacementSpecialOffer] = "offer_special";
        AdService.Promotions[PlacementSpecialOfferNonPayer] = "offer_weekend";
    }

    [Fact]
    public void A_new_player_waits_inactive_until_the_default_offer_level()
    {
        EconomySet set = BuildStore();
        Assert.Equal(OfferStatus.Inactive, set.Store.Cheat_CurrentOffer().Status);

        set.Store.OnLevelFinished(2);
        Assert.Equal(OfferStatus.Inactive, set.Store.Cheat_CurrentOffer().Status);
        Assert.Null(set.Store.GetActiveOfferLot());

        // Level 3 is the first that activates the offer; level 2 just before it leaves the state
        // alone.
        set.Store.OnLevelFinished(3);
        Assert.Equal(OfferStatus.Active, set.Store.Cheat_CurrentOffer().Status);
        Assert.Equal("offer_special", set.Store.GetActiveOfferLot()?.ProductId);
        Assert.Equal(TimeSpan.FromMinutes(120), set.Store.GetActiveOfferTimeLeft());
        Assert.Equal("offer_special", Events(StatEvent.EventOfferActivated).Single()[StatEvent.ParameterValue].AsString());
    }

    [Fact]
    public void An_ended_offer_goes_back_to_waiting_and_comes_again_when_level_and_time_allow()
    {
        EconomySet set = BuildStore();
        set.Store.OnLevelFinished(3);

        // The offer lasts 120 minutes. Away jumps past that end, and the steps of Run afterwards
        // let the store notice it.
        Run(1f);
        Away(TimeSpan.FromMinutes(121));
        Run(1.5f);

        OfferState waiting = set.Store.Cheat_CurrentOffer();
        Assert.Equal(OfferStatus.WaitingForActivation, waiting.Status);
        Assert.Equal(5, waiting.ActivationLevel);
        Assert.Equal("dummy", waiting.ProductId);
        Assert.Null(set.Store.GetActiveOfferLot());
        Assert.Equal(TimeSpan.Zero, set.Store.GetActiveOfferTimeLeft());

        // Level and time must both allow the next offer. Level 30 is far beyond the required 5,
        // but the waiting time isn't over, so finishing a level changes nothing until 240 more
        // minutes have passed.
        _farmLevel = 30;
        set.Store.OnLevelFinished(30);
        Assert.Equal(OfferStatus.WaitingForActivation, set.Store.Cheat_CurrentOffer().Status);

        Away(TimeSpan.FromMinutes(240));
        set.Store.OnLevelFinished(31);
        Assert.Equal(OfferStatus.Active, set.Store.Cheat_CurrentOffer().Status);
    }

    [Fact]
    public void Taking_the_running_offer_ends_it_and_taking_another_lot_leaves_it_running()
    {
        EconomySet set = BuildStore();
        set.Store.OnLevelFinished(3);

        set.Store.Buy("coins_small");
        Assert.Equal(OfferStatus.Active, set.Store.Cheat_CurrentOffer().Status);

        // Only the lot on offer ends the offer; the coin lot bought before it left the state
        // Active.
        set.Store.Buy("offer_special");
        Assert.Equal(OfferStatus.WaitingForActivation, set.Store.Cheat_CurrentOffer().Status);
    }

    [Fact]
    public void A_lot_taken_while_waiting_moves_the_next_offer_by_its_weight_and_minutes()
    {
        EconomySet set = BuildStore();
        set.Store.StartOfferCooldown(10, 600);

        set.Store.Buy("pack_large");

        OfferState offer = set.Store.Cheat_CurrentOffer();
        // The purchase raises the level from 10 to 12 and brings the time to 60 minutes from now;
        // the lot's minutes aren't added to the 600 set before.
        Assert.Equal(12, offer.ActivationLevel);
        Assert.Equal(Now.AddMinutes(60), offer.ActivationTime);
    }

    /// <summary>
    /// A player who hasn't paid gets the non-payer placement from the third shown offer on, and a
    /// payer with the same count keeps the normal one.
    /// </summary>
    [Theory]
    [InlineData(false, 0, PlacementSpecialOffer)]
    [InlineData(false, 2, PlacementSpecialOffer)]
    [InlineData(false, 3, PlacementSpecialOfferNonPayer)]
    [InlineData(true, 3, PlacementSpecialOffer)]
    public void The_placement_depends_on_payer_and_offers_shown(bool payer, int shown, string placement)
    {
        EconomySet set = BuildStore();
        set.Store.SavedState.IsPayer = payer;
        set.Store.SavedState.OfferShowCount = shown;
        // The list may hold requests from the setup; once it is empty, the assertion proves that
        // activation asks for exactly one placement.
        AdService.Asked.Clear();

        set.Store.ActivateCurrentOffer();

        Assert.Equal(new[] { placement }, AdService.Asked);
    }

    [Fact]
    public void A_promotion_without_an_offer_lot_keeps_the_state()
    {
        // This replaces the constructor's entry with a product that exists in the store but is a
        // coin lot, so there is no offer to activate.
        AdService.Promotions[PlacementSpecialOffer] = "coins_small";
        EconomySet set = BuildStore();

        set.Store.OnLevelFinished(3);

        Assert.Equal(OfferStatus.Inactive, set.Store.Cheat_CurrentOffer().Status);
    }

    [Fact]
    public void An_offer_finished_while_the_app_was_closed_ends_at_the_first_look()
    {
        EconomySet set = BuildStore();
        set.Store.OnLevelFinished(3);
        Restart();
        // Three hours exceed the 120 minutes of the offer, and no step runs before the new store
        // is asked for its state.
        Away(TimeSpan.FromHours(3));

        EconomySet again = BuildStore();

        Assert.Equal(OfferStatus.WaitingForActivation, again.Store.Cheat_CurrentOffer().Status);
    }

    [Fact]
    public void Clearing_the_time_cooldown_ends_an_active_offer_about_ten_seconds_later()
    {
        EconomySet set = BuildStore();
        set.Store.OnLevelFinished(3);
        set.Store.Cheat_ClearTimeCooldown();

        Run(9f);
        Assert.Equal(OfferStatus.Active, set.Store.Cheat_CurrentOffer().Status);
        Run(2f);
        Assert.Equal(OfferStatus.WaitingForActivation, set.Store.Cheat_CurrentOffer().Status);
    }

    /// <summary>
    /// Seconds are cut off, not rounded: 3899 seconds are 1 h 4 min 59 s and read 01h04m. Negative
    /// time reads as zero, and hours run past 24 instead of turning into days.
    /// </summary>
    [Theory]
    [InlineData(65 * 60, "01h05m")]
    [InlineData((65 * 60) - 1, "01h04m")]
    [InlineData(59, "00h00m")]
    [InlineData(-30, "00h00m")]
    [InlineData(25 * 3600, "25h00m")]
    public void The_countdown_text_shows_whole_hours_and_minutes(int seconds, string text) =>
        Assert.Equal(text, OfferTimeText.Format(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_countdown_button_shows_the_time_left_and_hides_itself_at_zero()
    {
        EconomySet set = BuildStore();
        var root = new Engine.SceneObject("hud");
        OfferPanel panel = root.AddComponent<OfferPanel>();
        panel.Timer = new Engine.SceneObject("timer", root).AddComponent<Engine.Text>();
        set.Store.InitUi(panel);
        Assert.False(panel.IsShown);

        set.Store.OnLevelFinished(3);
        Assert.True(panel.IsShown);
        set.Store.Buy("offer_special");
        Assert.False(panel.IsShown);
        set.Store.Cheat_CreateAndActivateOffer("offer_weekend");
        Run(0.1f);
        Assert.True(panel.IsShown);
        Assert.Equal("01h00m", panel.Timer.Value);

        // Less than 0.3 seconds of the hour remain after the jump, so the following 0.6 seconds of
        // steps carry the countdown through zero.
        Away(TimeSpan.FromMinutes(60) - TimeSpan.FromSeconds(0.3));
        Run(0.6f);
        Assert.False(panel.IsShown);
    }

    private EconomySet BuildStore()
    {
        EconomySet set = Build();
        set.Store.SetFarmLevelGetter(() => _farmLevel);
        // Clearing after the build lets a test use Single on the events that its own actions
        // cause.
        Sender.Received.Clear();
        return set;
    }
}
