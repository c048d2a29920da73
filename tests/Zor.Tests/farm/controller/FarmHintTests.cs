/*
 * Checks when FarmHintController shows and takes back its hints. The test class itself plays the
 * controller and the farm UI: its properties say what the farm has to offer, and its interface
 * members write each call into one list. A test sets the properties, sends a HintEvent, steps the
 * host clock and compares the list, so both the order and the absence of calls are checked.
 */
using Hobrel;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Farm.Controller;

/// <summary>The idle hints on a recording farm, the clock stepped by the test.</summary>
public class FarmHintTests : GameTest, IFarmControllerForHint, IFarmUiForHint
{
    /// <summary>
    /// Calls to both interfaces land here in the order they happen. Tests clear it midway to look
    /// only at what follows.
    /// </summary>
    private readonly List<string> _calls = new();
    private readonly FarmHintController _hints;
    private readonly IDisplayingFarmObject _a = new FarmObjectModel(FarmObjectType.Object1House, new Point(0, 0), 0, false, 3);
    private readonly IDisplayingFarmObject _b = new FarmObjectModel(FarmObjectType.Object1House, new Point(0, 1), 0, false, 3);

    public FarmHintTests()
    {
        // Kit gets its implementation before the controller is built, so nothing the controller
        // does through Kit runs without one.
        Kit.SetImplementation(new KitImpl());
        _hints = new FarmHintController(this, new NoView(), this);
    }

    public bool HasChestToOpen { get; set; }

    public bool HasZoneToGrade { get; set; }

    public bool HasPair { get; set; }

    /// <summary>
    /// Write-only, as the hints just switch the pulse; each write is logged, so a repeated one
    /// would show up too.
    /// </summary>
    public bool PlayPanelActivity
    {
        set => _calls.Add($"pulse {value}");
    }

    /// <summary>
    /// Null tells the hints that nothing can be merged, which leaves room for the play button
    /// pulse.
    /// </summary>
    public IDisplayingFarmObject[]? GetAvailablePairToMerge() => HasPair ? new[] { _a, _b } : null;

    void IFarmControllerForHint.ChangeObjectHighlight(IDisplayingFarmObject obj, bool value) => _calls.Add($"highlight {value}");

    void IFarmControllerForHint.AnimateObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2) => _calls.Add("attract");

    void IFarmControllerForHint.StopObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2) => _calls.Add("stop attract");

    /// <summary>
    /// The steps of 2.9 and 0.2 seconds add up to 3.1, so the hint has to appear between them, on
    /// the 3-second mark.
    /// </summary>
    [Fact]
    public void A_merge_hint_shows_after_3_seconds_and_an_opened_chest_ends_it_and_starts_the_next_in_the_same_event()
    {
        HasPair = true;
        _hints.OnEventHappened(HintEvent.FarmShowed);
        Host.StepSeconds(2.9f);
        Assert.Empty(_calls);
        Host.StepSeconds(0.2f);
        Assert.Equal(new[] { "attract", "highlight True", "highlight True" }, _calls);

        _calls.Clear();
        _hints.OnEventHappened(HintEvent.ObjectOpened);
        Assert.Equal(new[] { "stop attract", "highlight False", "highlight False" }, _calls);
        // The next hint already exists before the clock moves. Its first call comes at index 3,
        // after the three that took back the old one.
        Assert.IsType<FarmMergeHint>(_hints.CurrentHint);
        Host.StepSeconds(3.1f);
        Assert.Equal("attract", _calls[3]);
    }

    /// <summary>
    /// The event comes after 1 second and the clock then runs to 6, well past the 3 seconds at
    /// which the hint would have shown.
    /// </summary>
    [Theory]
    [InlineData(HintEvent.ObjectMoveStart)]
    [InlineData(HintEvent.FarmHided)]
    [InlineData(HintEvent.ZoneUpgradeStart)]
    public void A_hiding_event_during_the_wait_ends_the_merge_hint_before_anything_shows(HintEvent evt)
    {
        HasPair = true;
        _hints.OnEventHappened(HintEvent.FarmShowed);
        Host.StepSeconds(1f);

        _hints.OnEventHappened(evt);
        Host.StepSeconds(5f);

        Assert.Null(_hints.CurrentHint);
        Assert.DoesNotContain("attract", _calls);
    }

    [Fact]
    public void A_drop_after_a_drag_starts_a_new_3_second_wait()
    {
        HasPair = true;
        _hints.OnEventHappened(HintEvent.FarmShowed);
        Host.StepSeconds(3.1f);
        _hints.OnEventHappened(HintEvent.ObjectMoveStart);
        // Drops the entries for showing the first hint and taking it back, so the list stays empty
        // until the new wait is over.
        _calls.Clear();

        _hints.OnEventHappened(HintEvent.ObjectMoveEnd);
        Host.StepSeconds(2.9f);
        Assert.Empty(_calls);
        Host.StepSeconds(0.2f);
        Assert.Contains("attract", _calls);
    }

    /// <summary>
    /// HasPair stays false here, so no merge hint competes. A waiting chest or zone alone is enough
    /// to keep the button still.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void Without_a_pair_the_play_button_pulses_only_when_no_chest_or_zone_waits(bool chest, bool zone, bool pulses)
    {
        HasChestToOpen = chest;
        HasZoneToGrade = zone;
        _hints.OnEventHappened(HintEvent.FarmShowed);
        Host.StepSeconds(3.1f);

        Assert.Equal(pulses ? new[] { "pulse True" } : Array.Empty<string>(), _calls);
        // Hiding the farm ends a running pulse with one "pulse False"; where nothing pulsed, the
        // list must stay empty.
        _hints.OnEventHappened(HintEvent.FarmHided);
        Assert.Equal(pulses ? new[] { "pulse True", "pulse False" } : Array.Empty<string>(), _calls);
    }

    [Fact]
    public void Switching_hints_off_takes_back_a_showing_merge_hint_at_once_and_makes_no_new_one()
    {
        HasPair = true;
        _hints.OnEventHappened(HintEvent.FarmShowed);
        Host.StepSeconds(3.1f);
        _calls.Clear();

        _hints.HintsEnabled = false;
        // A drop would normally start a new wait, and 4 seconds would outlast it. The three
        // take-back calls must still be the only entries.
        _hints.OnEventHappened(HintEvent.ObjectMoveEnd);
        Host.StepSeconds(4f);

        Assert.Equal(new[] { "stop attract", "highlight False", "highlight False" }, _calls);
        Assert.Null(_hints.CurrentHint);
    }

    /// <summary>The hints reach the view through the controller; a call here would be a fault.</summary>
    private sealed class NoView : IFarmViewForHint
    {
        public void ChangeObjectHighlight(IDisplayingFarmObject obj, bool value) => throw new InvalidOperationException("The hints asked the view directly");

        public void AnimateObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2) => throw new InvalidOperationException("The hints asked the view directly");

        public void StopObjectsAttraction(IDisplayingFarmObject firstObj, IDisplayingFarmObject secondObj) => throw new InvalidOperationException("The hints asked the view directly");
    }
}
