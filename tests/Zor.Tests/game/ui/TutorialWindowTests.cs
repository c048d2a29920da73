/*
 * Drives the tutorial overlay through pointer input and frame steps. A TutorialBuilder describes a
 * step, Ui.ShowTutorial turns it into a TutorialWindow in the windows layer, and the tests check
 * which controls under the overlay receive events, how the hand, popup and animator change, and
 * which callbacks run. Pointer components record the events that get through to them, and builder
 * callbacks write to counters or logs. Where input has to pass through the overlay, the controls
 * are made first and the overlay is fully opened before the pointer acts.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.Game.UI.Tutorial;

namespace Zor.Tests.Game.UI;

public class TutorialWindowTests : UiTest
{
    private static readonly Vector2 ZoneCentre = new(0, 300);
    private static readonly Vector2 ZoneSize = new(300, 300);

    /// <summary>
    /// Implements the click and drag handlers together, so one list shows the exact order in which
    /// an object got its events, and an empty list proves that nothing reached it.
    /// </summary>
    private sealed class Pointer : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData) => Events.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
    }

    /// <summary>
    /// Takes the first match in the layer, so after a replacement it relies on the old overlay no
    /// longer being found there.
    /// </summary>
    private TutorialWindow Overlay() => Layers.Windows.SceneObject.GetComponentInChildren<TutorialWindow>()!;

    /// <summary>
    /// Of two controls made at the same point, the later one lies on top.
    /// </summary>
    private Pointer Control(string name, Vector2 position) => Below(name, new Vector2(200, 200), position).AddComponent<Pointer>();

    /// <summary>
    /// Waits for the opening to finish, so delays measured by the callers begin at the opened
    /// state.
    /// </summary>
    private TutorialWindow ShowAndOpen(TutorialBuilder builder)
    {
        Ui.ShowTutorial(builder);
        TutorialWindow overlay = Overlay();
        StepUntil(overlay.IsOpened);
        return overlay;
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Host.PointerDown(Screen(from));
        // The pointer goes by way of the midpoint, so the drag has more than one move before the
        // release.
        Host.PointerMove(Screen(Vector2.Lerp(from, to, 0.5f)));
        Host.PointerMove(Screen(to));
        Host.PointerUp(Screen(to));
    }

    [Fact]
    public void A_zone_with_a_target_passes_input_only_to_it_even_under_another_control()
    {
        Pointer target = Control("Target", ZoneCentre);
        Pointer onTop = Control("OnTop", ZoneCentre);
        int zoneClicks = 0;
        // The overlay closes on a click by default, so one click inside the zone passes to the
        // target, runs the zone action and closes the step.
        TutorialWindow overlay = ShowAndOpen(new TutorialBuilder().AddInteractionZone(ZoneCentre, ZoneSize, () => zoneClicks++, target.SceneObject));

        Click(ZoneCentre);

        Assert.Equal(new[] { "down", "up", "click" }, target.Events);
        Assert.Empty(onTop.Events);
        Assert.Equal(1, zoneClicks);
        Assert.False(overlay.IsVisible());
    }

    [Fact]
    public void A_zone_without_a_target_passes_input_to_the_topmost_control()
    {
        Pointer below = Control("Below", ZoneCentre);
        Pointer onTop = Control("OnTop", ZoneCentre);
        // Closing on click is switched off so that the second click still meets an open overlay
        // and shows that input passes each time.
        ShowAndOpen(new TutorialBuilder().AddInteractionZone(ZoneCentre, ZoneSize, null, null).SetCloseOnClicked(false));

        Click(ZoneCentre);
        Host.StepSeconds(0.3f);
        Click(ZoneCentre);

        Assert.Empty(below.Events);
        Assert.Equal(new[] { "down", "up", "click", "down", "up", "click" }, onTop.Events);
    }

    [Fact]
    public void Drags_through_a_zone_reach_the_object_that_took_them()
    {
        Pointer control = Control("Draggable", ZoneCentre);
        ShowAndOpen(new TutorialBuilder().AddInteractionZone(ZoneCentre, ZoneSize, null, null).SetCloseOnClicked(false));

        Drag(ZoneCentre, ZoneCentre + new Vector2(0, 200));

        Assert.Equal("down", control.Events[0]);
        Assert.Contains("begin", control.Events);
        Assert.Contains("drag", control.Events);
        // The object that took the press gets the end event last, though the pointer finishes 200
        // units up, beyond the zone's half height of 150.
        Assert.Equal("end", control.Events[^1]);
    }

    [Fact]
    public void A_step_without_zones_closes_on_a_tap_and_one_with_zones_ignores_taps_outside_them()
    {
        Pointer outside = Control("Outside", new Vector2(0, -500));
        TutorialWindow withZones = ShowAndOpen(new TutorialBuilder().AddInteractionZone(ZoneCentre, ZoneSize, null, null));
        Click(new Vector2(0, -500));
        Host.StepSeconds(0.5f);
        Assert.True(withZones.IsOpened());
        Assert.Empty(outside.Events);

        // This replaces the zoned overlay, which is still open. With no zones, a tap at the same
        // point closes the new overlay but does not fall through to the control.
        TutorialWindow plain = ShowAndOpen(new TutorialBuilder());
        Click(new Vector2(0, -500));
        Assert.False(plain.IsVisible());
        Assert.Empty(outside.Events);
    }

    [Fact]
    public void With_restart_by_drag_the_hand_hides_while_held_and_starts_again_a_moment_after_release()
    {
        Control("Control", ZoneCentre);
        int restarts = 0;
        var start = new Vector2(-100, 0);
        // The hand's start is given as a function over the variable, so a restart picks up the
        // value it has by then.
        TutorialWindow overlay = ShowAndOpen(new TutorialBuilder()
            .SetType(TutorialType.Drag)
            .SetTapHandPositionFunc(() => start)
            .SetTapHandTarget(new Vector2(100, 0))
            .AddInteractionZone(ZoneCentre, ZoneSize, null, null)
            .SetCloseOnClicked(false)
            .SetRestartHandByDrag(true)
            .SetOnRestart(() => restarts++));
        Animator hand = overlay.Hand!.GetComponent<Animator>()!;
        Assert.Equal(TutorialHand.State.Drag, hand.GetCurrentAnimatorStateInfo(0).ShortNameHash);

        // A press alone, without any movement, is enough to put the hand into its Default state.
        Host.PointerDown(Screen(ZoneCentre));
        Host.Step();
        Assert.Equal(TutorialHand.State.Default, hand.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        start = new Vector2(-200, 0);
        Host.PointerUp(Screen(ZoneCentre));

        // The restart falls between 0.15 s and 0.25 s after the release: still absent at the first
        // check, done by the second.
        Host.StepSeconds(0.15f);
        Assert.Equal(0, restarts);
        Assert.Equal(TutorialHand.State.Default, hand.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        Host.StepSeconds(0.1f);
        Assert.Equal(1, restarts);
        AnimatorStateInfo drag = hand.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(TutorialHand.State.Drag, drag.ShortNameHash);
        // A low normalised time shows that the Drag animation began afresh and did not carry on
        // from before the press.
        Assert.True(drag.NormalizedTime < 0.1f);
        Assert.Equal(new Vector2(-200, 0), overlay.Hand.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void With_hide_popup_by_drag_the_popup_goes_at_the_first_press_for_good()
    {
        Control("Control", ZoneCentre);
        TutorialWindow overlay = ShowAndOpen(new TutorialBuilder()
            .SetMessage("Drag the chicken")
            .AddInteractionZone(ZoneCentre, ZoneSize, null, null)
            .SetCloseOnClicked(false)
            .SetHidePopupOnDrag(true));
        Assert.True(overlay.Popup!.SceneObject.ActiveSelf);
        Assert.Equal("Drag the chicken", overlay.Popup.message!.Value);

        // The press counts even without a drag, and the second that follows shows that the popup
        // does not come back after the release.
        Click(ZoneCentre);
        Host.StepSeconds(1f);

        Assert.False(overlay.Popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_zone_aimed_at_an_unreachable_object_is_a_tap_anywhere_area()
    {
        Pointer control = Control("Control", ZoneCentre);
        // It has no parent among the UI layers, so the zone cannot pass input to it; the zone then
        // acts as a plain tap area, runs its action and closes the step.
        var unreachable = new SceneObject("Unreachable");
        int clicks = 0;
        int closes = 0;
        TutorialWindow overlay = ShowAndOpen(new TutorialBuilder()
            .AddInteractionZone(Vector2.Zero, new Vector2(1080, 1920), () => clicks++, unreachable)
            .SetOnClose(() => closes++));

        Click(ZoneCentre);
        Host.StepFrames(3);

        Assert.Empty(control.Events);
        Assert.Equal((1, 1), (clicks, closes));
        Assert.False(overlay.IsVisible());
        StepUntil(() => !Ui.HasWindows);
    }

    [Fact]
    public void Tap_to_continue_turns_on_after_its_delay_from_the_opening_and_closing_cancels_it()
    {
        TutorialWindow overlay = ShowAndOpen(new TutorialBuilder().SetTapToContinue(1f));
        Animator animator = overlay.GetComponent<Animator>()!;
        // With a delay of 1 s, 0.9 s is too early, and 0.9 + 0.15 = 1.05 s is past it.
        Host.StepSeconds(0.9f);
        Assert.False(animator.GetBool(TutorialWindow.Parameter.IsTap));
        Host.StepSeconds(0.15f);
        Assert.True(animator.GetBool(TutorialWindow.Parameter.IsTap));

        TutorialWindow second = ShowAndOpen(new TutorialBuilder().SetTapToContinue(1f));
        Animator secondAnimator = second.GetComponent<Animator>()!;
        Ui.HideTutorial();
        // The two waits add up to 1.3 s, well past the 1 s delay, so a timer that survived the
        // hide would have set the flag. The overlay may already be destroyed by the first check,
        // hence its two conditions.
        Host.StepSeconds(0.1f);
        Assert.True(second.IsDestroyed || !second.IsVisible());
        Host.StepSeconds(1.2f);
        Assert.False(secondAnimator.GetBool(TutorialWindow.Parameter.IsTap));
    }

    [Fact]
    public void A_second_tutorial_replaces_the_first_without_its_close()
    {
        var log = new List<string>();
        Ui.ShowTutorial(new TutorialBuilder().SetOnClose(() => log.Add("first closed")).SetOnShown(() => log.Add("first shown")));
        TutorialWindow first = Overlay();
        // Two frames are too few for the first overlay to finish opening, so its shown callback
        // must stay silent as well as its close callback.
        Host.StepFrames(2);

        Ui.ShowTutorial(new TutorialBuilder().SetOnShown(() => log.Add("second shown")));
        TutorialWindow second = Overlay();
        StepUntil(second.IsOpened);

        Assert.True(first.IsDestroyed);
        Assert.Single(Live(Layers.Windows));
        Assert.Equal(new[] { "second shown" }, log);
    }

    /// <summary>Frames stepped between the show and the hide: 0 is the same frame, before the animator
    /// has left "Closed"; 1 and 5 fall in the opening; 40 is after it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(40)]
    public void A_hide_at_any_moment_of_the_opening_ends_in_one_close_and_the_overlay_gone(int framesBeforeHide)
    {
        // Made under the overlay to show at the end that nothing is left blocking input.
        Pointer below = Control("Below", new Vector2(0, -500));
        var log = new List<string>();
        Ui.ShowTutorial(new TutorialBuilder().SetOnClose(() => log.Add("close")));
        TutorialWindow overlay = Overlay();
        Host.StepFrames(framesBeforeHide);

        Ui.HideTutorial();
        StepUntil(() => overlay.IsDestroyed);

        Assert.Equal(new[] { "close" }, log);
        Assert.False(Ui.HasWindows);
        Click(new Vector2(0, -500));
        Assert.Equal(new[] { "down", "up", "click" }, below.Events);
    }

    [Fact]
    public void A_hide_and_a_new_tutorial_in_the_same_frame_leave_only_the_new_one_open()
    {
        var log = new List<string>();
        Ui.ShowTutorial(new TutorialBuilder().SetOnClose(() => log.Add("first closed")));
        Ui.HideTutorial();
        // The pending hide must not carry over to this overlay, and the first overlay's close
        // callback is dropped when it is replaced.
        Ui.ShowTutorial(new TutorialBuilder().SetOnShown(() => log.Add("second shown")));
        TutorialWindow second = Overlay();

        StepUntil(second.IsOpened);
        Host.StepSeconds(0.5f);

        Assert.True(second.IsOpened());
        Assert.Single(Live(Layers.Windows));
        Assert.Equal(new[] { "second shown" }, log);
    }

    [Fact]
    public void The_overlay_opens_with_its_sound_shows_the_smile_and_goes_when_closed()
    {
        var log = new List<string>();
        TutorialWindow overlay = ShowAndOpen(new TutorialBuilder()
            .SetType(TutorialType.Tap)
            .SetTapHandPosition(new Vector2(40, 50))
            .SetMessage("Tap here")
            .SetPopupPosition(new Vector2(0, -300))
            .SetSmile(Zor.Game.Model.Message.Smile.PussyWink)
            .AddBlackout(new Vector2(5, 6))
            .SetOnClose(() => log.Add("close")));

        Assert.Equal(1, Sounds.Count("ui_show_window"));
        Assert.Equal("smile_22", overlay.Popup!._catImage!.Sprite!.Name);
        Assert.Equal(new Vector2(0, -300), overlay.Popup.rect!.AnchoredPosition);
        Assert.Equal(new Vector3(5, 6, 0), overlay.Blackout!.Transform.LocalPosition);
        Assert.Equal(TutorialHand.State.Tap, overlay.Hand!.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).ShortNameHash);

        Ui.HideTutorial();
        StepUntil(() => overlay.IsDestroyed);
        Assert.Equal(new[] { "close" }, log);
        // Hiding again with no tutorial present must simply do nothing; a throw here would fail
        // the test.
        Ui.HideTutorial();
    }
}
