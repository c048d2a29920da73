/*
 * Covers the panel that floats over a farm zone and holds a big and a small popup. The HUD creates
 * it with three callbacks; UpdatePosition places it and chooses the popup, and the state setters
 * fill the popups' counters, bars and animators. Both popups stay in the scene and are told apart
 * by their alpha, so a state has to reach the hidden one as well. Buttons on the big popup run the
 * callbacks, while the small one asks the controller to turn to the zone.
 */
using System.Numerics;
using Engine;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm.UI;

public class ZoneStatePanelTests : FarmUiTest
{
    private readonly List<string> _calls = new();
    private readonly ZoneStatePanel _panel;

    public ZoneStatePanelTests()
    {
        // Each callback notes its own name, so a button wired to the wrong action shows up in the
        // list.
        _panel = Hud.CreateZoneStatePanel(FarmZoneType.Zone1Fire, new SceneObject("Zone").Transform, () => _calls.Add("unlock"), () => _calls.Add("progress"), () => _calls.Add("upgrade"));
        Host.Step();
    }

    /// <summary>
    /// Points inside the borders are kept as they are. Beyond them x stops at 340 on either side
    /// (540 - 200) and y at 420 (960 - 540). The tail turns to the side where x was cut: 2000
    /// becomes 340 with the tail to the right, -2000 becomes -340 with it to the left. A cut in y
    /// leaves the tail pointing down.
    /// </summary>
    public static TheoryData<float, float, bool, float, float, ZonePopupBubble.Direction> Points => new()
    {
        // canvas point of the zone -> big popup, panel position, tail
        { 100, -200, false, 100, -200, ZonePopupBubble.Direction.Down },
        { -300, -5, false, -300, -5, ZonePopupBubble.Direction.Down },
        { 2000, 300, false, 540 - 200, 300, ZonePopupBubble.Direction.Right },
        { -2000, 300, false, -540 + 200, 300, ZonePopupBubble.Direction.Left },
        { 200, 250, true, 200, 250, ZonePopupBubble.Direction.Down },
        { 0, 3000, true, 0, 960 - 540, ZonePopupBubble.Direction.Down },
        { 0, -3000, false, 0, -960 + 540, ZonePopupBubble.Direction.Down },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_panel_follows_the_zone_within_the_borders_and_picks_its_popup(float x, float y, bool big, float panelX, float panelY, ZonePopupBubble.Direction tail)
    {
        _panel.UpdatePosition(x, y);

        Assert.Equal(new Vector2(panelX, panelY), _panel._rect!.AnchoredPosition);
        // One popup has alpha 1 and the other 0, depending on which is chosen.
        Assert.Equal((big, big ? 1f : 0f, big ? 0f : 1f), (_panel.IsBigShown, Alpha(_panel.BigPopup!), Alpha(_panel.SmallPopup!)));
        // The tail is set on both popups, including the one that is not visible, so a later swap
        // needs no correction.
        Assert.Equal((tail, tail), (_panel.BigPopup!.Bubble!.Shown, _panel.SmallPopup!.Bubble!.Shown));
        // Each tail object is on exactly when its direction is the expected one, so two tails
        // cannot show together.
        Assert.True(_panel.SmallPopup.Bubble._leftObj!.ActiveSelf == (tail == ZonePopupBubble.Direction.Left)
            && _panel.SmallPopup.Bubble._rightObj!.ActiveSelf == (tail == ZonePopupBubble.Direction.Right)
            && _panel.SmallPopup.Bubble._downObj!.ActiveSelf == (tail == ZonePopupBubble.Direction.Down));
    }

    [Fact]
    public void A_full_wish_is_ready_to_upgrade_with_its_button_on_and_the_active_look()
    {
        Sprite icon = FarmUiSprites.Load().Chest;
        // 3 of 3 makes the wish ready; further down 2 of 3 is set on the same panel, which must
        // take the ready state and the active look back.
        _panel.SetUpgradeState(3, 3, icon);

        // Checked on both popups, since one call has to update the pair.
        foreach (ZonePopup popup in new[] { _panel.BigPopup!, _panel.SmallPopup! })
        {
            Assert.Equal((int)ZonePopup.State.ReadyToUpgrade, popup._animator!.GetInteger(ZonePopup.StateParameter));
            Assert.True(popup._animator.GetBool(ZonePopup.IsActiveParameter));
            Assert.Equal(("3/3", icon), (popup._counters[0].Value, popup._resourceIcons[0].Sprite));
        }

        Assert.True(_panel.BigPopup!._upgradeButton!.Interactable);
        _panel.SetUpgradeState(2, 3, icon);
        Assert.Equal((int)ZonePopup.State.UpgradeProgress, _panel.BigPopup._animator!.GetInteger(ZonePopup.StateParameter));
        Assert.False(_panel.BigPopup._animator.GetBool(ZonePopup.IsActiveParameter));
    }

    /// <summary>
    /// Locked and ready both show 1/1 with a full bar and differ in the active look and the button.
    /// Progress of 2 of 8 fills 0.25, and 0 of 0 counts as full instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData("locked", ZonePopup.State.Locked, "1/1", 1f, false, false)]
    [InlineData("ready", ZonePopup.State.ReadyToUnlock, "1/1", 1f, true, true)]
    [InlineData("progress", ZonePopup.State.UnlockProgress, "2/8", 0.25f, false, false)]
    [InlineData("none yet", ZonePopup.State.UnlockProgress, "0/0", 1f, false, false)]
    public void The_unlock_states_fill_counters_and_bar(string setting, ZonePopup.State state, string counter, float fill, bool active, bool upgradeOn)
    {
        // The default arm serves the "none yet" row, so a mistyped name would also run as 0 of 0.
        Action set = setting switch
        {
            "locked" => _panel.SetLocked,
            "ready" => _panel.SetReadyToUnlock,
            "progress" => () => _panel.SetUnlockProgress(2, 8),
            _ => () => _panel.SetUnlockProgress(0, 0),
        };
        set();

        ZonePopup big = _panel.BigPopup!;
        Assert.Equal((state, counter, fill, active, upgradeOn), (_panel.Shown!.Value, big._counters[0].Value, big._unlockBar!.FillAmount, big._animator!.GetBool(ZonePopup.IsActiveParameter), big._upgradeButton!.Interactable));
        // The unlock states leave the resource icon empty; it is the upgrade state that is given a
        // sprite.
        Assert.Null(big._resourceIcons[0].Sprite);
    }

    [Fact]
    public void The_big_popup_acts_the_small_one_only_turns_to_the_zone()
    {
        _panel.BigPopup!._unlockButton!.OnClick.Invoke();
        _panel.BigPopup._progressButton!.OnClick.Invoke();
        _panel.BigPopup._upgradeButton!.OnClick.Invoke();
        // The small popup's unlock button must not reach the unlock callback: the list keeps its
        // three entries, and the controller gets a rotation without return.
        _panel.SmallPopup!._unlockButton!.OnClick.Invoke();

        Assert.Equal(new[] { "unlock", "progress", "upgrade" }, _calls);
        Assert.Equal(new[] { "rotate to Zone1Fire False" }, Controller.Calls);
        Assert.Equal(Zor.Localisation.Strings.Get("zone_zone1fire"), _panel.BigPopup._nameText!.Value);
    }

    [Fact]
    public void The_unlock_button_stands_80_units_above_the_upgrade_button_and_a_completed_zone_hides_both_popups()
    {
        Vector2 unlock = _panel.BigPopup!._unlockButton!.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition;
        Vector2 upgrade = _panel.BigPopup._upgradeButton!.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition;
        // The difference also fixes x at 0, so the two buttons stand exactly one above the other.
        Assert.Equal(new Vector2(0, 80), unlock - upgrade);

        _panel.SetCompleted(true);
        // Both popups must be off here and both on again after the next call, which shows that
        // completion can be undone.
        Assert.False(_panel.BigPopup.SceneObject.ActiveSelf || _panel.SmallPopup!.SceneObject.ActiveSelf);
        _panel.SetCompleted(false);
        Assert.True(_panel.BigPopup.SceneObject.ActiveSelf && _panel.SmallPopup!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Visibility is read from the canvas group, because a popup that is faded out still counts as
    /// active in the scene.
    /// </summary>
    private static float Alpha(ZonePopup popup) => popup._canvasGroup!.Alpha;
}
