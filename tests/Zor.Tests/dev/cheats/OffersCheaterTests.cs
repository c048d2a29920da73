/*
 * Checks the offer module of the debug menu both directly on the module object and through the
 * drawn menu that MenuDriver presses. The constructor sets up the driver and the menu, the Offers
 * property finds the module, and the tests put the current offer into the state they need. Drawn
 * text is looked up in the last GUI pass, so a changed state needs a step or a press before the
 * menu is asked about it.
 */
using Engine;
using Zor.Cheater;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Tests.Game;

namespace Zor.Tests.Dev.Cheats;

/// <summary>The "Offers" module's row: the offer state's text, its reset buttons and the offer picker.</summary>
public sealed class OffersCheaterTests : GameRootTest
{
    private readonly MenuDriver _menu;

    public OffersCheaterTests()
    {
        _menu = new MenuDriver(Host);
        CheaterView.SetUpInScene();
    }

    private StoreController.Cheater Offers
    {
        get
        {
            // Game is read only for its effect, before the module list is searched; Single then
            // throws unless exactly one module has the name.
            _ = Game;
            return (StoreController.Cheater)CheaterView.Modules.Single(m => m.Name == "Offers");
        }
    }

    /// <summary>
    /// 90 min 40 s is 90.67 minutes, which rounds to 91, so the text has 1 hour, 31 minutes and the
    /// span's own 40 seconds. Levels is the activation level less the farm level: 12 - 10 = 2.
    /// </summary>
    [Fact]
    public void An_offer_waiting_for_level_12_at_farm_level_10_90_minutes_40_seconds_ahead_reads_1_31_40_and_Levels_2()
    {
        Game.StoreController.SetFarmLevelGetter(() => 10);
        StoreController.OfferState state = Game.StoreController.Cheat_CurrentOffer();
        state.Status = StoreController.OfferStatus.WaitingForActivation;
        state.ActivationLevel = 12;
        state.ActivationTime = LocalClock.Now + new TimeSpan(0, 90, 40);

        Assert.Equal("FakeProduct \n(WaitForActivation) \nTime : 1:31:40    Levels: 2", Offers.StatusText());

        Host.Step();
        _menu.ChooseModule("Offers");
        Assert.True(_menu.Shows("Reset\ntime"));
        Assert.True(_menu.Shows("Reset\nlevel"));
    }

    /// <summary>
    /// 90.5 goes to the even 90 (1:30) and 91.5 to the even 92 (1:32), both keeping 30 seconds;
    /// -0.75 goes to -1, which is no full hour, and keeps -45 seconds.
    /// </summary>
    [Theory]
    [InlineData(90.5, 1, 30, 30)]
    [InlineData(91.5, 1, 32, 30)]
    [InlineData(-0.75, 0, -1, -45)]
    public void Time_parts_round_the_minutes_to_the_nearest_with_halves_to_even_and_keep_the_spans_seconds(double minutes, long h, long m, int s)
    {
        Assert.Equal((h, m, s), StoreController.Cheater.TimeParts(TimeSpan.FromMinutes(minutes)));
    }

    [Fact]
    public void An_inactive_offer_system_shows_its_message_and_no_reset_buttons()
    {
        Game.StoreController.Cheat_CurrentOffer().Status = StoreController.OfferStatus.Inactive;
        Host.Step();

        _menu.ChooseModule("Offers");

        Assert.Equal("Offer system \nwas not activated!", Offers.StatusText());
        Assert.True(_menu.Shows("Offer system \nwas not activated!"));
        Assert.False(_menu.Shows("Reset time"));
        Assert.False(_menu.Shows("Reset\ntime"));
    }

    [Fact]
    public void The_picker_keeps_within_its_entries_and_creates_the_picked_offer()
    {
        StoreController.Cheater offers = Offers;
        Assert.Equal(StoreController.Cheater.PromotionEntryLabel, offers.ShortIds[0]);
        Assert.True(offers.ShortIds.Count > 1);
        Host.Step();
        _menu.ChooseModule("Offers");

        _menu.ClickText("<");
        Assert.Equal(0, offers.SelectedOfferIndex);
        // Count + 2 presses are more than the Count - 1 steps to the last entry, so the surplus
        // ones must leave the index there.
        for (int i = 0; i < offers.ShortIds.Count + 2; i++)
        {
            _menu.ClickText(">");
        }

        Assert.Equal(offers.ShortIds.Count - 1, offers.SelectedOfferIndex);
        Assert.True(_menu.Shows(offers.ShortIds[^1]));

        _menu.ClickText("Create &\n activate");
        StoreController.OfferState state = Game.StoreController.Cheat_CurrentOffer();
        Assert.Equal((StoreController.OfferStatus.Active, offers.SelectedProductId), (state.Status, (string?)state.ProductId));
        Host.Step();
        Assert.StartsWith(Game.StoreController.GetActiveOfferLot()!.ShortId + "\n (Active) \nTime : ", Offers.StatusText(), StringComparison.Ordinal);

        _menu.ClickText("Deactivate current offer");
        Assert.NotEqual(StoreController.OfferStatus.Active, Game.StoreController.Cheat_CurrentOffer().Status);
    }

    [Fact]
    public void Without_offer_lots_the_picker_holds_only_the_promotion_entry()
    {
        // The empty settings are registered before Offers first reads Game, so that the picker is
        // filled from them. The one entry left has no product id, and SelectNext can't move past
        // it.
        Assets.Register(StoreSettings.AssetName, new StoreSettings());

        Assert.Equal(new[] { StoreController.Cheater.PromotionEntryLabel }, Offers.ShortIds);
        Offers.SelectNext();
        Assert.Null(Offers.SelectedProductId);
    }
}
