/*
 * Checks the farm HUD as one piece: where it parents its panels, what a tap hands to the
 * controller, which progress the merge panel picks and what the popups say. The HUD reads its
 * answers from the recording controller and sends its commands back there, so a test sets those
 * answers first, calls the HUD, and then looks at the recorded lines or the scene tree. Where a
 * panel animates in or out, time has to be stepped before its visibility means anything.
 */
using Engine;
using Zor.Game;
using Zor.Game.UI;
using Zor.Localisation;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm.UI;

public class FarmUiTests : FarmUiTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Construction_puts_each_panel_on_its_side_with_the_offers_hidden(bool turnPanels)
    {
        // Set before this test first touches Hud, so the flag is in place when the starting state
        // is checked.
        Controller.ShouldShowRotationPanel = turnPanels;
        FarmUi hud = Hud;

        SceneObject left = Side(UiPanel.Left);
        SceneObject right = Side(UiPanel.Right);
        // Expected parents pair by position with the panels listed below them. The two offers are
        // checked through their holders here, because the offer panels themselves start inactive.
        Assert.Equal(
            new[] { right, right, right, left, left, right },
            new Component[] { hud.PlayPanel, hud.StoragePanel, hud.TurnRightPanel, hud.TurnLeftPanel, hud.OfferCinemaHolder, hud.OfferPiggyBankHolder }.Select(c => c.SceneObject.Parent));
        Assert.Same(Layers.Panels.SceneObject, hud.MergeProgressPanel.SceneObject.Parent);
        // Comparing with a two-element array pins the number of rotate buttons as well as their
        // state.
        Assert.Equal(new[] { turnPanels, turnPanels }, hud.RotateButtons.Select(t => t.SceneObject.ActiveSelf));
        Assert.False(hud.CinemaPanel.SceneObject.ActiveSelf);
        Assert.False(hud.OfferPanel.IsShown);
        Assert.False(hud.PiggyBankPanel.SceneObject.ActiveSelf);
        Assert.False(hud.SeasonOfferPanel.SceneObject.ActiveSelf);
        // "7" is the recording controller's default CurrentLevelName, so the text must have come
        // through the controller.
        Assert.Equal("7", hud.PlayPanel.LevelText);
    }

    [Fact]
    public void Taps_reach_the_controller()
    {
        FarmUi hud = Hud;
        hud.PlayPanel._playButton!.OnClick.Invoke();
        hud.StoragePanel._button!.OnClick.Invoke();
        hud.TurnLeftPanel._button!.OnClick.Invoke();
        hud.TurnRightPanel._button!.OnClick.Invoke();

        Assert.Equal(new[] { "play", "storage", "left", "right" }, Controller.Calls);
    }

    /// <summary>
    /// The first row has both kinds of progress and expects the zone's 3/5, which proves the
    /// priority. In chest mode the panel's zone prints as Unknown. The last two rows differ in the
    /// starting state: a panel that was not shown must stay hidden, and a shown one must go away.
    /// </summary>
    public static TheoryData<bool, bool, bool, string> RefreshCases => new()
    {
        // zone to unlock, chest in progress, shown before: what the panel counts, or "hidden"
        { true, true, false, "UnlockZone Zone1Fire 3/5" },
        { false, true, false, "UnlockChest Unknown 2/10" },
        { false, false, false, "hidden" },
        { false, false, true, "hidden" },
    };

    [Theory]
    [MemberData(nameof(RefreshCases))]
    public void The_merge_panel_counts_the_zone_before_the_chest_and_hides_with_neither(bool zone, bool chest, bool shownBefore, string expected)
    {
        FarmUi hud = Hud;
        if (shownBefore)
        {
            hud.Show();
            Step(1f);
        }

        // Both answers are written even when null, because the recorder starts with a chest
        // progress of 2/10 that would otherwise turn the "hidden" rows into chest rows.
        Controller.ZoneProgress = zone ? new UnlockProgress(FarmZoneType.Zone1Fire, 3, 5, true) : null;
        Controller.ChestProgress = chest ? new Progress(2, 10) : null;
        hud.UpdateMergeProgressPanel(true);
        Step(1f);

        MergeProgressPanel panel = hud.MergeProgressPanel;
        Assert.Equal(expected, panel.IsVisible() ? $"{panel.CurrentMode} {panel.CurrentZone} {panel._counter!.Value}" : "hidden");
    }

    /// <summary>
    /// The flag is the opposite of fullness: 5/5 gives withReturn False, 4/5 gives True. Single
    /// also fails if one tap rotates twice.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(4, 5, true)]
    public void A_tap_on_the_zone_bar_turns_to_the_zone_without_return_only_when_full(int current, int target, bool withReturn)
    {
        FarmUi hud = Hud;
        Controller.ZoneProgress = new UnlockProgress(FarmZoneType.Zone1Pool, current, target, true);
        hud.UpdateMergeProgressPanel(true);
        hud.MergeProgressPanel._button!.OnClick.Invoke();

        Assert.Equal($"rotate to Zone1Pool {withReturn}", Controller.Calls.Single());
    }

    [Fact]
    public void The_three_popups_show_their_keys_and_the_zone_name()
    {
        FarmUi hud = Hud;
        var shown = new List<string>();
        foreach (Action show in new Action[] { hud.ShowNoPlacePopup, hud.ShowNoPairPopup, () => hud.ShowUpgradeForMergePopup(new FarmZonePair(FarmZoneType.Zone1Fire, 2)) })
        {
            show();
            // No frame passes between popups, so the previous one may still hang in the tree
            // waiting for destruction. Single requires that it is at least marked by then.
            PopupText popup = Layers.Windows.SceneObject.GetComponentsInChildren<PopupText>().Single(p => !p.SceneObject.DestroyPending);
            Zor.UI.TextInitializer text = popup.SceneObject.GetComponentInChildren<Zor.UI.TextInitializer>()!;
            // A popup without parameters joins to an empty string, which leaves the two spaces
            // seen in the expected lines.
            shown.Add(text.key + " " + string.Join(",", text.Parameters) + " @" + popup.Transform.LocalPosition.X + "," + popup.Transform.LocalPosition.Y);
        }

        Assert.Equal("farm_zone1fire_2_name", FarmUi.ZoneLevelNameKey(FarmZoneType.Zone1Fire, 2));
        Assert.Equal(
            new[] { "farm_no_place  @0,0", "farm_merge_no_pair  @0,0", "farm_upgrade_for_merge " + Strings.Get("farm_zone1fire_2_name") + " @0,0" },
            shown);
    }

    [Fact]
    public void A_farm_switch_leaves_exactly_one_of_each_panel()
    {
        FarmUi first = Hud;
        first.ClearUi();
        _ = NewHud();
        Host.Step();

        // The 2 belongs to TurnPanel, since the left and right turn buttons share that type.
        Assert.Equal(
            new[] { 1, 1, 2, 1, 1, 1, 1 },
            new[]
            {
                Count<LevelPlayPanel>(), Count<StoragePanel>(), Count<TurnPanel>(), Count<MergeProgressPanel>(),
                Count<OfferCinemaPanel>(), Count<OfferPiggyBankPanel>(), Count<CinemaPanel>(),
            });
    }

    /// <summary>
    /// Inactive objects are included because some of the counted panels start switched off, and
    /// those already dying are skipped.
    /// </summary>
    private int Count<T>()
        where T : Component => Layers.Panels.SceneObject.GetComponentsInChildren<T>(includeInactive: true).Count(c => !c.SceneObject.DestroyPending && !c.IsDestroyed);
}
