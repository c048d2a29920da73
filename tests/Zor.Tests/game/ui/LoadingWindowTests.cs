/*
 * Checks when the loading curtain calls back: once halfway through its "Loading" state, and again
 * when that state ends. The first test runs the curtain through Ui; the others replace its
 * animator controller with a small one of known length and attach their callbacks to the
 * LoadingWindowSmb behaviour found through the animator. Time moves by the host's steps.
 */
using Engine;
using Zor.Tests.Support;

namespace Zor.Tests.Game.UI;

public class LoadingWindowTests : UiTest
{
    private int _shows;
    private int _hides;

    [Fact]
    public void The_curtain_starts_loading_once_at_half_its_state_then_hides_and_goes()
    {
        float shownAt = -1f;
        Ui.ShowLoadingWindow(() =>
        {
            _shows++;
            shownAt = Layers.Windows.SceneObject.GetComponentInChildren<Animator>()!.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        }, () => _hides++);
        Zor.LoadingWindow curtain = Layers.Windows.SceneObject.GetComponentInChildren<Zor.LoadingWindow>()!;

        StepUntil(() => curtain.IsDestroyed);

        Assert.Equal((1, 1), (_shows, _hides));
        // The callback comes on a frame at or just past the half, so the range leaves a little
        // room for overshoot.
        Assert.InRange(shownAt, 0.5f, 0.53f);
        Assert.Equal(1, Sounds.Count("ui_loading"));
        Assert.False(Ui.HasWindows);
    }

    [Fact]
    public void Every_entry_into_loading_starts_it_once_however_long_the_state_runs()
    {
        Animator animator = Looping(out _);

        // A pass lasts 2 s, so 3.2 s crosses the half twice, at 1 s and 3 s, yet one start is
        // expected.
        Host.StepSeconds(3.2f);
        Assert.Equal(1, _shows);

        // Playing the current state again counts as leaving and re-entering it: one completion,
        // and a new start due after 1 s, which 0.9 s misses and 0.9 + 0.2 = 1.1 s passes.
        animator.Play("Loading", 0, 0f);
        Host.StepSeconds(0.9f);
        Assert.Equal(1, _shows);
        Assert.Equal(1, _hides);
        Host.StepSeconds(0.2f);
        Assert.Equal(2, _shows);
    }

    [Fact]
    public void A_state_left_in_one_long_frame_still_starts_the_loading_before_it_completes()
    {
        var order = new List<string>();
        Zor.LoadingWindow curtain = TemplateHelp.Make<Zor.LoadingWindow>(World, "LoadingWindow", Layers.Windows.SceneObject);
        Animator animator = curtain.GetComponent<Animator>()!;
        var controller = new AnimatorController("short curtain");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState loading = layer.AddState("Loading", new AnimationClip("short", 0.2f));
        loading.AddBehaviour<Zor.LoadingWindowSmb>();
        loading.AddTransition(layer.AddState("Done")).AfterExitTime(1f);
        animator.Controller = controller;
        var relay = animator.GetBehaviour<Zor.LoadingWindowSmb>()!;
        relay.OnStartLoading = () => order.Add("show");
        relay.OnCompleteLoading = () => order.Add("hide");
        Host.Step();

        // One frame of 0.3 s jumps over both the half at 0.1 s and the exit at 0.2 s, so both
        // callbacks fall due together and their order matters.
        Host.Step(0.3f);

        Assert.Equal(new[] { "show", "hide" }, order);
    }

    /// <summary>A curtain whose "Loading" loops (2 s a pass); leaving it for "Other" counts one completion.</summary>
    private Animator Looping(out Zor.LoadingWindow curtain)
    {
        curtain = TemplateHelp.Make<Zor.LoadingWindow>(World, "LoadingWindow", Layers.Windows.SceneObject);
        Animator animator = curtain.GetComponent<Animator>()!;
        var controller = new AnimatorController("looping curtain");
        AnimatorLayer layer = controller.AddLayer();
        layer.AddState("Loading", new AnimationClip("loop", 2f, loop: true)).AddBehaviour<Zor.LoadingWindowSmb>();
        layer.AddState("Other");
        animator.Controller = controller;
        // The controller must be in place first, since the behaviour is looked up through the
        // animator.
        var relay = animator.GetBehaviour<Zor.LoadingWindowSmb>()!;
        relay.OnStartLoading = () => _shows++;
        relay.OnCompleteLoading = () => _hides++;
        return animator;
    }
}
