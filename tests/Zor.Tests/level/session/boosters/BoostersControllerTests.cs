/*
 * Checks the in-level boosters controller, aliased LevelBoosters, against the economy objects from
 * Build and against recorders for the UI, the level and the tutorials. A test sets the stock, acts
 * through the controller or through a callback the UI recorder kept, such as CancelUseWindow or
 * OpenShop, and then compares the text logs. Where a whole log is compared, its order counts too,
 * so an extra, missing or swapped call fails. The stock is set before acting because SetStock
 * clears the UI log.
 */
using Zor;
using Zor.IAP;
using Zor.Level.Boosters;
using Zor.Level;
using Zor.Level.Settings;
using TutorialEvent = Zor.Level.Boosters.TutorialEvent;
using Zor.Tests.Game.Economy;
using LevelBoosters = Zor.Level.Boosters.BoostersController;

namespace Zor.Tests.Level.Session.Boosters;

public sealed class BoostersControllerTests : EconomyTest
{
    private readonly EconomySet _set;
    private readonly RecordingBoostersUi _ui = new();
    private readonly RecordingBoostingLevel _level = new();
    private readonly RecordingBoosterTutorials _tutorials = new();
    private readonly LevelBoosters _controller;

    public BoostersControllerTests()
    {
        _set = Build();
        _set.Ads.Init(() => 100);
        _controller = new LevelBoosters(_set.Boosters, _set.Coins, _set.Ads, _level, _ui, _tutorials);
    }

    /// <summary>
    /// Two classes are called BoostersController: this one from Zor.Game keeps the owned counts,
    /// while the one in _controller runs the selection within a level.
    /// </summary>
    private Zor.Game.BoostersController Stock => _set.Boosters;

    /// <summary>
    /// Brings the count to an exact value by spending what is there and adding the wanted number:
    /// from 2 to 5 it spends 2 and adds 5. The UI log is cleared to keep this setup out of the
    /// expected lists. The statistics are not, so tests that read StockSources clear
    /// Sender.Received themselves.
    /// </summary>
    private void SetStock(BoosterType type, int count)
    {
        Stock.SpendBooster(type, Stock.GetCount(type));
        Stock.AddBooster(type, count, "test");
        _ui.Calls.Clear();
    }

    /// <summary>Where the stock changes since the last clear came from.</summary>
    private List<string> StockSources() =>
        Events(StatEvent.EventItemChanged).Select(e => e[StatEvent.ParameterSource].AsString() ?? string.Empty).ToList();

    /// <summary>
    /// With use not allowed a tap opens nothing, even at stock 2. Otherwise a stock of 2, or
    /// unlimited mode at stock 0, leads to the cell choice, and stock 0 in standard mode to the
    /// shop. Video readiness changes just the shop's ad flag.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, string> IconTaps => new()
    {
        // stock, unlimited, use allowed, video ready -> what the tap opens
        { 0, false, false, true, "nothing" },
        { 2, false, false, true, "nothing" },
        { 0, false, true, true, "shop Rocket ad True" },
        { 0, false, true, false, "shop Rocket ad False" },
        { 2, false, true, true, "use Rocket" },
        { 0, true, true, true, "use Rocket" },
    };

    [Theory]
    [MemberData(nameof(IconTaps))]
    public void An_icon_tap_opens_the_shop_or_the_cell_choice_by_stock_mode_and_use_allowed(
        int stock, bool unlimited, bool allowed, bool videoReady, string expected)
    {
        SetStock(BoosterType.Rocket, stock);
        _controller.SetUnlimitedModeEnabled(unlimited);
        _level.UseAllowed = allowed;
        AdService.Ready = videoReady;

        _controller.OnBoosterClicked(BoosterType.Rocket);

        List<string> opened = _ui.Calls.Where(c => c.StartsWith("shop", StringComparison.Ordinal) || c.StartsWith("use", StringComparison.Ordinal)).ToList();
        Assert.Equal(expected == "nothing" ? [] : new List<string> { expected }, opened);
        Assert.Equal(expected.StartsWith("use", StringComparison.Ordinal), _controller.IsSelectionActive());
        Assert.Equal(expected.StartsWith("shop", StringComparison.Ordinal), _level.Calls.Contains("begin purchasing"));
    }

    /// <summary>
    /// The values are unlimited mode, stock before and stock after. A booster can be placed even at
    /// stock 0, because StartBoosterSelection is called directly and does not go through the icon
    /// tap's stock check; the count then stays at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(false, 1, 0)]
    [InlineData(false, 0, 0)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 2, 2)]
    public void Placing_a_booster_spends_one_only_in_standard_mode_and_never_runs_the_cancel_path(
        bool unlimited, int stock, int left)
    {
        SetStock(BoosterType.MegaBomb, stock);
        _controller.SetUnlimitedModeEnabled(unlimited);

        // The megabomb a portal booster starts goes through the same selection.
        _controller.StartBoosterSelection(BoosterType.MegaBomb);
        _controller.TrySelectCell(new Point(0, 0));
        Assert.True(_controller.IsSelectionActive());
        _controller.TrySelectCell(new Point(5, 5));

        Assert.Equal(left, Stock.GetCount(BoosterType.MegaBomb));
        Assert.False(_controller.IsSelectionActive());
        // The UI recorder's HideBoosterUsage runs the cancel callback, as the real window does.
        // The controller must therefore have left the selection by the time it hides the window,
        // or "cancel selection" would show up here and "show panel" in the UI log below.
        Assert.Equal(["begin MegaBomb", "apply MegaBomb 5,5"], _level.Calls);
        Assert.Equal(["SelectionStarted <1, 2, 0>", "BoosterApplied"], _tutorials.Events);
        Assert.Equal(["hide panel", "use MegaBomb", "hide use"], _ui.Calls.Where(c => c != "counts"));
        // Unlimited mode reports int.MaxValue, while the stock itself keeps its real number.
        Assert.Equal(unlimited ? int.MaxValue : left, _controller.GetBoosterCount(BoosterType.MegaBomb));
    }

    /// <summary>
    /// Stock 2 rules out an empty stock as the reason why the second tap does nothing; it is
    /// ignored because a selection is already running.
    /// </summary>
    [Fact]
    public void A_double_tap_while_use_stays_allowed_starts_one_selection()
    {
        SetStock(BoosterType.Rocket, 2);

        _controller.OnBoosterClicked(BoosterType.Rocket);
        _controller.OnBoosterClicked(BoosterType.Rocket);

        Assert.Equal(["begin Rocket"], _level.Calls);
        Assert.Single(_ui.Calls, c => c.StartsWith("use", StringComparison.Ordinal));
    }

    /// <summary>
    /// The lack of cells has to be noticed before the panel is hidden, so the log holds no "hide
    /// panel" that would need undoing.
    /// </summary>
    [Fact]
    public void A_booster_without_a_target_cell_leaves_the_panel_as_it_was()
    {
        _level.Cells = new HashSet<Point>();

        _controller.OnBoosterClicked(BoosterType.TripleRocket);

        Assert.Empty(_ui.Calls);
        Assert.False(_controller.IsSelectionActive());
    }

    /// <summary>
    /// Cancel arrives three times: from the window's callback, again from HideBoosterUsage, which
    /// runs the still stored callback while the first cancel is under way, and from the direct
    /// call. One "cancel selection" and one "show panel" show that the repeats have no effect.
    /// </summary>
    [Fact]
    public void Cancelling_the_use_window_restores_the_panel_and_the_level_once()
    {
        _controller.StartBoosterSelection(BoosterType.Rocket);

        _ui.CancelUseWindow!();
        _controller.OnBoosterCanceled();

        Assert.False(_controller.IsSelectionActive());
        Assert.Equal(["begin Rocket", "cancel selection"], _level.Calls);
        Assert.Equal(["hide panel", "use Rocket", "hide use", "show panel"], _ui.Calls);
    }

    /// <summary>
    /// The gift offers 3 but tops up rather than adds: stock 1 gains 2, while 3 and 5 gain nothing
    /// and send no "level_free" entry.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    public void A_gift_tops_the_stock_up_to_three_and_frees_boosters_once_its_icon_lands(int stock, int after)
    {
        SetStock(BoosterType.TripleRocket, stock);
        SetStock(BoosterType.Rocket, 0);
        // Passing true locks the panel until the gift lands and makes the boosters free: Rocket,
        // with a stock of 0, reports int.MaxValue below.
        _controller.SetLevelBoosters([BoosterType.Rocket, BoosterType.TripleRocket], true);
        Assert.True(_ui.PanelLocked);
        var order = new List<string>();
        Sender.Received.Clear();
        _controller.InitializeTutorial(BoosterType.TripleRocket, () => { }, () => { });
        _tutorials.Events.Clear();

        _controller.ShowGiftWindow(BoosterType.TripleRocket, () => order.Add("start"), () => order.Add("complete"));
        Assert.Equal(["start"], order);
        Assert.Contains("gift TripleRocket 3", _ui.Calls);
        Assert.Equal(int.MaxValue, _controller.GetBoosterCount(BoosterType.Rocket));

        _ui.TakeGift();

        Assert.Equal(after, Stock.GetCount(BoosterType.TripleRocket));
        Assert.Equal(stock < 3 ? ["level_free"] : [], StockSources());
        Assert.False(_ui.PanelLocked);
        Assert.Equal(["start", "complete"], order);
        Assert.Equal(["BoosterCollected <3, 4, 0>"], _tutorials.Events);

        // Free boosters: a rocket with an empty stock is chosen at once and costs nothing.
        _controller.OnBoosterClicked(BoosterType.Rocket);
        _controller.TrySelectCell(new Point(2, 3));
        Assert.Equal(0, Stock.GetCount(BoosterType.Rocket));
    }

    /// <summary>
    /// The second window waits until the first gift has landed. The MegaBomb block, loaded first,
    /// is kept, which is why no "load Rocket" is logged, and BoosterCollected is held back until
    /// the last waiting gift has landed.
    /// </summary>
    [Fact]
    public void A_gift_of_two_boosters_shows_its_windows_one_at_a_time_and_runs_the_first_kinds_tutorial()
    {
        SetStock(BoosterType.MegaBomb, 0);
        SetStock(BoosterType.Rocket, 0);
        var order = new List<string>();

        // The model reports both kinds at once; the view then opens the gift, once per kind.
        _controller.InitializeTutorial(BoosterType.MegaBomb, () => order.Add("pause"), () => order.Add("resume"));
        _controller.InitializeTutorial(BoosterType.Rocket, () => order.Add("pause"), () => order.Add("resume"));
        _controller.ShowGiftWindow(BoosterType.MegaBomb, () => order.Add("open MegaBomb"), () => order.Add("landed MegaBomb"));
        _controller.ShowGiftWindow(BoosterType.Rocket, () => order.Add("open Rocket"), () => order.Add("landed Rocket"));
        Assert.Equal(["gift MegaBomb 3"], _ui.Calls.Where(c => c.StartsWith("gift", StringComparison.Ordinal)));

        _ui.TakeGift();
        Assert.Equal(["gift MegaBomb 3", "gift Rocket 3"], _ui.Calls.Where(c => c.StartsWith("gift", StringComparison.Ordinal)));
        Assert.Equal(["load MegaBomb"], _tutorials.Events);
        _ui.TakeGift();

        Assert.Equal(["open MegaBomb", "landed MegaBomb", "open Rocket", "landed Rocket"], order);
        Assert.Equal(["load MegaBomb", "BoosterCollected <3, 4, 0>"], _tutorials.Events);
        Assert.Equal(3, Stock.GetCount(BoosterType.MegaBomb));
        Assert.Equal(3, Stock.GetCount(BoosterType.Rocket));
    }

    /// <summary>
    /// The empty list logs "panel " with nothing after the space, and the show and hide calls that
    /// follow it leave no entry. With MegaBomb on the panel the same two calls come through.
    /// </summary>
    [Fact]
    public void The_panel_shows_and_hides_only_on_a_stage_with_boosters()
    {
        _controller.SetLevelBoosters([], false);
        _controller.ShowPanel();
        _controller.HidePanel();
        _controller.SetLevelBoosters([BoosterType.MegaBomb], false);
        _controller.ShowPanel();
        _controller.HidePanel();

        Assert.Equal(["panel ", "locked False", "panel MegaBomb", "locked False", "show panel", "hide panel"], _ui.Calls);
    }

    [Fact]
    public void Buying_a_pack_in_the_shop_takes_coins_and_closing_it_resumes_the_level()
    {
        SetStock(BoosterType.MegaBomb, 0);
        // Pays for one pack and leaves 5 coins, so the second Buy fails as long as a pack costs
        // more than 5.
        _set.Coins.SetCoins_Cheater(Stock.GetPrice(BoosterType.MegaBomb) + 5);
        _controller.OnBoosterClicked(BoosterType.MegaBomb);
        RecordingBoostersUi.Shop shop = _ui.OpenShop!;
        Assert.Equal(Stock.GetPrice(BoosterType.MegaBomb), shop.Price);
        Assert.Equal(Stock.GetBuyAmount(BoosterType.MegaBomb), shop.Count);

        Assert.True(shop.Buy(BoosterType.MegaBomb));
        Assert.Equal(5, shop.CoinsCount());
        Assert.False(shop.Buy(BoosterType.MegaBomb));
        Assert.Equal(Stock.GetBuyAmount(BoosterType.MegaBomb), Stock.GetCount(BoosterType.MegaBomb));
        Assert.Contains("counts", _ui.Calls);

        shop.OnClose();
        Assert.Equal(["begin purchasing", "cancel purchasing"], _level.Calls);
    }

    /// <summary>
    /// After a finished video the controller closes the shop through HideBoosterWindow, which sets
    /// OpenShop to null. After a skipped or failed one the shop stays open and the stock at 0. No
    /// selection starts in any of the three cases.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Finished, 2)]
    [InlineData(ShowResult.Skipped, 0)]
    [InlineData(ShowResult.Failed, 0)]
    public void Only_a_finished_video_in_the_shop_gives_boosters_and_closes_it(ShowResult result, int gained)
    {
        SetStock(BoosterType.Rocket, 0);
        AdService.Result = result;
        _controller.OnBoosterClicked(BoosterType.Rocket);
        Sender.Received.Clear();

        _ui.OpenShop!.OnAdClicked();

        Assert.Equal(gained, Stock.GetCount(BoosterType.Rocket));
        Assert.Equal(gained > 0, _ui.OpenShop == null);
        Assert.Equal(gained > 0 ? 1 : 0, OpenWindows<SuccessfulPurchaseWindow>().Count);
        Assert.Equal(gained > 0 ? ["ad_view"] : [], StockSources());
        Assert.False(_controller.IsSelectionActive());
    }

    /// <summary>
    /// Dropping a running tutorial clears ShowingTutorial without running its finish callback,
    /// hence no "resume" after the first "pause". It also lets another kind be loaded, which the
    /// second half plays to its end.
    /// </summary>
    [Fact]
    public void A_dropped_tutorial_no_longer_counts_as_showing()
    {
        var calls = new List<string>();
        _controller.InitializeTutorial(BoosterType.MegaBomb, () => calls.Add("pause"), () => calls.Add("resume"));
        Assert.Equal(["load MegaBomb"], _tutorials.Events);
        _tutorials.Start!();
        Assert.True(_controller.ShowingTutorial);

        _controller.ResetTutorial();

        Assert.False(_controller.ShowingTutorial);
        Assert.Equal(["pause"], calls);

        _controller.InitializeTutorial(BoosterType.Rocket, () => calls.Add("pause"), () => calls.Add("resume"));
        _tutorials.Start!();
        _tutorials.Finish!();
        Assert.False(_controller.ShowingTutorial);
        Assert.Equal(["pause", "pause", "resume"], calls);
    }

    /// <summary>
    /// These calls are passed straight on. The turn event carries no parameter, so its log entry is
    /// the bare name.
    /// </summary>
    [Fact]
    public void Player_turns_and_reminders_reach_the_tutorial_and_the_panel()
    {
        _controller.OnTutorialEventHappened(TutorialEvent.PlayerMadeTurn);
        _controller.SetBoosterReminderActive(true, BoosterType.Rocket);
        _controller.SetBoostersUiInteractable(false);

        Assert.Equal(["PlayerMadeTurn"], _tutorials.Events);
        Assert.Equal(["reminder True Rocket", "interactable False"], _ui.Calls);
    }
}
