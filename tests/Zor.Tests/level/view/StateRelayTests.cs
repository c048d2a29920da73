/*
 * Checks how animator state changes reach other code: one-shot listeners through LayerReporter,
 * enter, exit and finish reports through StateReporter, forwarding by the broadcaster, and the
 * parameter randomizer. TwoStates builds a small controller with states A and B, and Make puts it
 * on an object beside a Handlers component that logs what it is told. Tests set a trigger, step
 * the host by a chosen frame time and compare the log. Many need one step first so that A has been
 * entered before they register listeners or switch state.
 */
using Engine;
using Zor.Tests.Support;

namespace Zor.Tests.Level.View;

public class StateRelayTests : GameTest
{
    private static readonly int A = Animator.StringToHash("A");
    private static readonly int B = Animator.StringToHash("B");

    /// <summary>
    /// Implements all three report interfaces, so the log shows the order across kinds of report as
    /// well as within one kind.
    /// </summary>
    private sealed class Handlers : Component, StateReporter.IStateEnterHandler, StateReporter.IStateExitHandler, StateReporter.IStateFinishedHandler
    {
        public List<string> Log { get; } = new();

        public void OnStateEntered(int nameHash) => Log.Add($"enter {StateName(nameHash)}");

        public void OnStateExited(int nameHash) => Log.Add($"exit {StateName(nameHash)}");

        public void OnStateFinished(int nameHash)
        {
            Log.Add($"finished {StateName(nameHash)}");
            // An object that only receives forwarded reports may have no Animator, in which case
            // the finish is logged without a time.
            Animator? animator = GetComponent<Animator>();
            if (animator != null)
            {
                FinishTimes.Add(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
            }
        }

        public List<float> FinishTimes { get; } = new();

        private static string StateName(int hash) => hash == A ? "A" : hash == B ? "B" : hash.ToString();
    }

    private static Animator Make(AnimatorController controller, out Handlers handlers)
    {
        var node = new SceneObject("animated");
        handlers = node.AddComponent<Handlers>();
        Animator animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A with a looping clip of 1 s at a frame rate; B reachable by the trigger "Go".</summary>
    private static AnimatorController TwoStates(int frameRate, Func<StateMachineBehaviour> behaviour, int layers = 1)
    {
        var controller = new AnimatorController("relay");
        controller.AddTrigger("Go");
        controller.AddTrigger("Back");
        // The layers share the triggers but have their own states, which lets the layer test move
        // them one after the other.
        for (int l = 0; l < layers; l++)
        {
            AnimatorLayer layer = controller.AddLayer($"Layer{l}");
            AnimatorState a = layer.AddState("A", new AnimationClip("a", 1f, loop: true, frameRate));
            AnimatorState b = layer.AddState("B", new AnimationClip("b", 1f, loop: true, frameRate));
            a.AddTransition(b).When(AnimatorConditionMode.If, "Go");
            b.AddTransition(a).When(AnimatorConditionMode.If, "Back");
            // The factory is handed over rather than one finished behaviour, so the caller's
            // settings can apply to every layer.
            layer.AddBehaviour(behaviour);
        }

        return controller;
    }

    [Fact]
    public void Two_one_shot_listeners_on_one_state_both_run_once_in_order()
    {
        Animator animator = Make(TwoStates(30, () => new LayerReporter()), out _);
        // A is entered here, before any listener exists, so the listener for A added below can
        // only be run by the later return to A.
        Host.Step(0.02f);
        var ran = new List<string>();
        animator.OnStateEnter(B, () => ran.Add("first"));
        animator.OnStateEnter(B, () => ran.Add("second"));
        animator.OnStateEnter(A, () => ran.Add("A later"));

        animator.SetTrigger("Go");
        Host.Step(0.02f);
        animator.SetTrigger("Back");
        Host.Step(0.02f);
        // Entering B a second time must add nothing to the list, which proves that both B
        // listeners were dropped after their first run.
        animator.SetTrigger("Go");
        Host.Step(0.02f);

        Assert.Equal(new[] { "first", "second", "A later" }, ran);
    }

    [Fact]
    public void A_listener_for_layer_0_runs_once_and_a_change_on_layer_1_does_not_run_it()
    {
        Animator animator = Make(TwoStates(30, () => new LayerReporter(), layers: 2), out _);
        Host.Step(0.02f);
        int runs = 0;
        animator.OnStateExit(A, 0, () => runs++);

        animator.SetTrigger("Go");
        Host.Step(0.02f);
        Assert.Equal(1, runs);

        // The trigger was used up on layer 0; the second one moves layer 1, which prunes its copy unrun.
        animator.SetTrigger("Go");
        Host.Step(0.02f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("B"));
        Assert.Equal(1, runs);
        // Checks every layer's reporter, because a copy left on layer 1 would not show in the run
        // count.
        Assert.All(animator.GetBehaviours<LayerReporter>(), r => Assert.Equal(0, r.ExitListenerCount));
    }

    /// <summary>
    /// StateReporter sits on the layer but does not count as a LayerReporter. Registration must
    /// throw at once instead of leaving a listener that could never run.
    /// </summary>
    [Fact]
    public void Registering_without_a_layer_reporter_fails()
    {
        Animator animator = Make(TwoStates(30, () => new StateReporter()), out _);
        var error = Assert.Throws<InvalidOperationException>(() => animator.OnStateEnter(A, () => { }));
        Assert.Equal("Animator does not have LayerReporter!", error.Message);
    }

    [Theory]
    [InlineData(8, 8)]
    [InlineData(30, 29)]
    public void Finished_is_reported_once_a_loop_at_the_last_counted_frame(int frameRate, int lastFrame)
    {
        Animator animator = Make(TwoStates(frameRate, () => new StateReporter { reportStateFinish = true }), out Handlers handlers);
        float frame = 1f / frameRate;
        // Runs one step past two full loops, 17 steps at 8 frames a second and 61 at 30, so
        // exactly two finishes are due.
        for (int i = 0; i < (frameRate * 2) + 1; i++)
        {
            Host.Step(frame);
        }

        Assert.Equal(new[] { "finished A", "finished A" }, handlers.Log);
        foreach (float time in handlers.FinishTimes)
        {
            // The clip frame at the report, counted as the relay counts it.
            int clipFrame = (int)MathF.Floor((time - MathF.Floor(time)) * 1f / frame) + 1;
            Assert.Equal(lastFrame, clipFrame);
        }

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > 2f);
    }

    /// <summary>
    /// A is left after a single frame, far from the end of its loop. Only the two enter reports may
    /// appear, since exit reports are off and the finish was never reached.
    /// </summary>
    [Fact]
    public void Without_exit_reports_a_state_left_early_reports_no_finish()
    {
        Animator animator = Make(TwoStates(8, () => new StateReporter { reportStateFinish = true, reportStateEnter = true }), out Handlers handlers);
        Host.Step(0.125f);
        animator.SetTrigger("Go");
        Host.Step(0.125f);

        Assert.Equal(new[] { "enter A", "enter B" }, handlers.Log);
    }

    /// <summary>
    /// A is left after the given number of steps (9: the first frame of its second loop). B's first
    /// loop reports "finished B" once, at its last frame (the eighth step after the switch) and not
    /// before, whatever A left behind, with exit reports (A's own finish then comes at its exit) or without.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, true)]
    [InlineData(5, true)]
    [InlineData(5, false)]
    [InlineData(9, false)]
    public void The_next_state_counts_its_own_loop_whatever_the_state_before_left(int framesInA, bool exitReports)
    {
        Animator animator = Make(TwoStates(8, () => new StateReporter { reportStateFinish = true, reportStateExit = exitReports }), out Handlers handlers);
        for (int i = 0; i < framesInA; i++)
        {
            Host.Step(0.125f);
        }

        // Drops whatever A has reported so far, so that the checks below see only the switch and
        // B's loop.
        handlers.Log.Clear();
        animator.SetTrigger("Go");
        // Eight steps of 0.125 s make up B's loop of 1 s. After seven the finish must be missing,
        // and the eighth must bring it as the newest entry.
        for (int i = 0; i < 7; i++)
        {
            Host.Step(0.125f);
        }

        Assert.DoesNotContain("finished B", handlers.Log);
        Host.Step(0.125f);
        Assert.Equal("finished B", handlers.Log.Last());
        Assert.Single(handlers.Log, e => e == "finished B");
    }

    [Fact]
    public void The_broadcaster_forwards_to_listed_objects_once_each()
    {
        Animator animator = Make(TwoStates(8, () => new StateReporter { reportStateEnter = true, reportStateExit = true }), out _);
        var broadcaster = animator.SceneObject.AddComponent<StateReporterEventBroadcaster>();
        var other = new SceneObject("other");
        Handlers far = other.AddComponent<Handlers>();
        // The same object is added twice on purpose: the list must hold it once, or each report
        // below would be logged twice.
        broadcaster.AddObjectBroadcastTo(other);
        broadcaster.AddObjectBroadcastTo(other);
        Host.Step(0.125f);
        animator.SetTrigger("Go");
        Host.Step(0.125f);

        Assert.Single(broadcaster.objectsBroadcastTo);
        Assert.Equal(new[] { "enter A", "exit A", "enter B" }, far.Log);
    }

    [Fact]
    public void An_integer_randomizer_from_0_to_1_always_sets_0()
    {
        var controller = TwoStates(8, () => new StateReporter { reportStateEnter = true });
        // Starting at 5, outside the random range, shows whether the parameter was touched:
        // entering A must leave it alone, entering B must set it.
        controller.AddInt("Random", 5);
        Animator animator = Make(controller, out _);
        var randomizer = animator.SceneObject.AddComponent<AnimationParameterRandomizer>();
        randomizer._animator = animator;
        randomizer._randomizationStateName = "B";
        // With whole numbers the upper bound is not drawn, so 0 to 1 leaves 0 as the single
        // possible value. The float draw tested below does include its upper end.
        randomizer._randomParameterInfo = new AnimationParameterRandomizer.RandomParameterInfo { IsFloatParameter = false, MinValue = 0, MaxValue = 1 };
        Host.Step(0.125f);
        Assert.Equal(5, animator.GetInteger("Random"));

        animator.SetTrigger("Go");
        Host.Step(0.125f);
        Assert.Equal(0, animator.GetInteger("Random"));
    }

    /// <summary>Seeds whose first float draw is the bottom and the top of the range (0 to 1 by default).</summary>
    [Theory]
    [InlineData(7416653, 0f)]
    [InlineData(42417545, 1f)]
    public void A_float_randomizer_draws_from_both_ends_of_its_range_included(int seed, float expected)
    {
        var controller = TwoStates(8, () => new StateReporter { reportStateEnter = true });
        controller.AddFloat("Random", -1f);
        Animator animator = Make(controller, out _);
        var randomizer = animator.SceneObject.AddComponent<AnimationParameterRandomizer>();
        randomizer._animator = animator;
        // Seeded directly before the first draw, because any draw in between would use up the
        // value the seed was picked for.
        EngineRandom.Seed(seed);

        randomizer.RandomizeParameter();
        float first = animator.GetFloat("Random");
        // ToList makes the draws happen once, here. Left lazy, the query would draw anew for each
        // of the two checks below.
        var later = Enumerable.Range(0, 1000).Select(_ =>
        {
            randomizer.RandomizeParameter();
            return animator.GetFloat("Random");
        }).ToList();

        Assert.Equal(expected, first);
        Assert.All(later.Append(first), value => Assert.InRange(value, 0f, 1f));
        // A few equal values among 1000 floats are tolerated, but a generator stuck on some values
        // would fail.
        Assert.True(later.Distinct().Count() > 990, "the draws are spread over the range");
    }
}
