/*
 * Drives the merge progress bar on its own, without the HUD. xUnit builds a new instance of the
 * class for each case, so the constructor supplies a fresh panel and an empty call list each time.
 * SetState gives the panel its zone, current value and target; its last argument is true where a
 * case wants the state in place at once and false where the change of an open panel is under test.
 * Results are read from the counter, the bar, the animator flags and the calls noted by the two
 * callbacks.
 */
using Engine;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm.UI;

public class MergeProgressPanelTests : FarmUiTest
{
    /// <summary>
    /// Both callbacks and the tests' own completions write here, so the list also shows their
    /// order.
    /// </summary>
    private readonly List<string> _calls = new();
    private readonly MergeProgressPanel _panel;

    public MergeProgressPanelTests()
    {
        _panel = World.Templates.Instantiate(FarmUiTemplates.MergeProgressPanel, Layers.Panels.SceneObject).GetComponent<MergeProgressPanel>()!;
        // The first callback receives the zone and whether the bar is full. The second stands for
        // opening the chest and runs the completion at once, so "open chest" is noted before
        // whatever the completion adds.
        _panel.Initialize((zone, full) => _calls.Add($"zone {zone} {full}"), onComplete =>
        {
            _calls.Add("open chest");
            onComplete?.Invoke();
        });
        Host.Step();
    }

    /// <summary>
    /// With 4 of 5 and three points the sum is 7, yet the counter stays at 5/5. From -28 one point
    /// gives -27, which shows as 0/100 with an empty bar.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 1, "4/5", false)]
    [InlineData(4, 5, 1, "5/5", true)]
    [InlineData(4, 5, 3, "5/5", true)]
    [InlineData(5, 5, 2, "5/5", true)]
    [InlineData(-28, 100, 1, "0/100", false)]
    public void Points_stop_at_the_target(int from, int target, int points, string counter, bool full)
    {
        _panel.SetState(FarmZoneType.Zone1Fire, from, target, true);
        for (int i = 0; i < points; i++)
        {
            _panel.AddPoint();
        }

        Assert.Equal((counter, full, full), (_panel._counter!.Value, _panel.IsFull, _panel._animatorRoot!.GetBool(MergeProgressPanel.IsFullParameter)));
        // The expected fill is the sum held between 0 and the target, divided by the target: 3 + 1
        // of 5 gives 0.8. It is compared to four decimals.
        Assert.Equal(Math.Max(Math.Min(from + points, target), 0) / (float)target, _panel._progressBar!.FillAmount, 4);
    }

    /// <summary>
    /// The empty strings mean that no callback ran: a chest bar ignores the tap even at 5/5.
    /// </summary>
    [Theory]
    [InlineData(FarmZoneType.Zone1Pier, 5, 5, "zone Zone1Pier True")]
    [InlineData(FarmZoneType.Zone1Pier, 1, 5, "zone Zone1Pier False")]
    [InlineData(MergeProgressPanel.ChestZone, 5, 5, "")]
    [InlineData(MergeProgressPanel.ChestZone, 1, 5, "")]
    public void A_tap_passes_the_zone_and_its_fullness_and_does_nothing_in_chest_mode(FarmZoneType zone, int current, int target, string expected)
    {
        _panel.SetState(zone, current, target, true);
        _panel._button!.OnClick.Invoke();

        Assert.Equal(expected, string.Join(";", _calls));
    }

    /// <summary>
    /// "done" occurs once in each row. For the full chest it comes through the opener's completion,
    /// so the panel must not call it a second time itself. No time is stepped, so the other rows
    /// prove an immediate call.
    /// </summary>
    [Theory]
    [InlineData(MergeProgressPanel.ChestZone, 10, 10, "open chest;done")]
    [InlineData(MergeProgressPanel.ChestZone, 9, 10, "done")]
    [InlineData(FarmZoneType.Zone1Fire, 5, 5, "done")]
    [InlineData(FarmZoneType.Zone1Fire, 2, 5, "done")]
    public void Only_a_full_chest_bar_opens_the_chest_the_rest_call_back_at_once(FarmZoneType zone, int current, int target, string expected)
    {
        _panel.SetState(zone, current, target, true);
        _panel.CheckForUnlockingChest(() => _calls.Add("done"));

        Assert.Equal(expected, string.Join(";", _calls));
    }

    /// <summary>
    /// Plain float division would give NaN for 0/0 and infinity for 3/0; both must come out as a
    /// fill of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(3, 1f)]
    public void A_target_of_zero_is_a_full_bar_not_a_nan(int current, float fill)
    {
        _panel.SetState(MergeProgressPanel.ChestZone, current, 0, true);

        Assert.Equal(fill, _panel._progressBar!.FillAmount);
        Assert.True(_panel.IsFull);
    }

    [Fact]
    public void The_same_zone_applies_at_once_without_a_close()
    {
        _panel.SetState(FarmZoneType.Zone1Fire, 1, 5, true);
        _panel.Show();
        Step(1f);
        _panel.SetState(FarmZoneType.Zone1Fire, 2, 6, false);

        // Checked without stepping time: the new numbers are already there and the panel has not
        // begun to close.
        Assert.Equal(("2/6", true), (_panel._counter!.Value, _panel.IsOpened()));
    }

    [Fact]
    public void Another_zone_waits_for_the_next_close_and_comes_back_new_with_open_new()
    {
        var sprites = FarmUiSprites.Load();
        _panel.SetState(FarmZoneType.Zone1Fire, 5, 5, true);
        _panel.Show();
        Step(1f);

        // The panel is open on another zone, so this state has to wait. A second later the old 5/5
        // and the old zone must still be showing.
        _panel.SetState(FarmZoneType.Zone1Pool, 0, 8, false);
        Step(1f);
        Assert.Equal(("5/5", FarmZoneType.Zone1Fire), (_panel._counter!.Value, _panel.CurrentZone));

        _panel.Hide();
        Step(1f);
        // The waiting state is taken over once the panel has closed, and the IsNew flag is raised
        // for the next opening.
        Assert.Equal(("0/8", true), (_panel._counter.Value, _panel._animatorRoot!.GetBool(MergeProgressPanel.IsNew)));
        Assert.Same(sprites.Zone(FarmZoneType.Zone1Pool), _panel._icon!.Sprite);

        _panel.Show();
        bool passedOpenNew = false;
        // The OpenNew state is passed through on the way to open, so it is looked for after each
        // frame. The limit of 60 frames keeps a panel that fails to open from looping forever.
        for (int i = 0; i < 60 && !_panel.IsOpened(); i++)
        {
            Host.Step();
            passedOpenNew |= _panel._animatorRoot.GetCurrentAnimatorStateInfo(0).ShortNameHash == MergeProgressPanel.OpenNew;
        }

        Assert.True(passedOpenNew);
        Assert.True(_panel.IsOpened());
        // The flag has to drop again once the panel is open, or the next opening would count as
        // new too.
        Assert.False(_panel._animatorRoot.GetBool(MergeProgressPanel.IsNew));
        Assert.Equal(1f, _panel.SceneObject.GetComponent<CanvasGroup>()!.Alpha);

        // The hook ran once: a later close and open keep the new zone.
        _panel.Hide();
        Step(1f);
        Assert.Equal(FarmZoneType.Zone1Pool, _panel.CurrentZone);
    }

    [Fact]
    public void The_chest_mode_shows_the_chest_icon()
    {
        // ChestZone is passed where a zone is expected, and SetState turns it into the UnlockChest
        // mode.
        _panel.SetState(MergeProgressPanel.ChestZone, 1, 3, true);

        Assert.Equal((MergeProgressPanel.Mode.UnlockChest, "1/3"), (_panel.CurrentMode, _panel._counter!.Value));
        Assert.Same(FarmUiSprites.Load().Chest, _panel._icon!.Sprite);
    }
}
