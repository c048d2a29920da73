/*
 * Drives Animator through small controllers and checks which state each layer is in, how far its
 * clip has run and which behaviour callbacks fire. A test builds an AnimatorController, hands it
 * to Make, sets parameters, and then calls Host.Step to advance time or Evaluate(0f) to apply a
 * pending change without advancing it. Window supplies a shared four-state controller whose
 * Recorder writes to _log, so callback order can be compared as text. The default state's clip
 * already advances on the step that enters it, while a state reached by a transition begins at 0
 * on the step that takes it.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// Filled by the Recorder instances of this test's animators in the order their callbacks run.
    /// Tests clear it when only later events matter.
    /// </summary>
    private readonly List<string> _log = new();

    [Fact]
    public void A_trigger_takes_its_transition_once_and_is_used_up()
    {
        var controller = new AnimatorController("hero");
        controller.AddTrigger("DoJump");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
        AnimatorState jump = layer.AddState("Jump", new AnimationClip("jump", 0.5f));
        idle.AddTransition(jump).When(AnimatorConditionMode.If, "DoJump");
        jump.AddTransition(idle).AfterExitTime(1f);
        Animator animator = Make(controller);
        Host.Step(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        // Setting the trigger only raises a flag that GetBool can read. The next step takes the
        // transition and lowers the flag, so one call can't cause two jumps.
        animator.SetTrigger("DoJump");
        Assert.True(animator.GetBool("DoJump"));
        Host.Step(0.1f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        Assert.False(animator.GetBool("DoJump"));
        // Jump was entered at time 0, so two steps of 0.25 s fill its 0.5 s clip. The step that
        // reaches normalised time 1 also takes the exit transition.
        Host.Step(0.25f);
        Host.Step(0.25f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_clip_to_reach_it()
    {
        Animator animator = Make(Window());
        animator.SetBool("IsOpened", true);
        // One step is enough to enter Closed and leave it for Open, because conditions are tested
        // on the same step that enters the default state.
        Host.Step(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Open"));

        // Four steps of 0.1 s on a 0.5 s clip give 0.4 / 0.5 = 0.8, still short of the exit time
        // of 1.
        for (int i = 0; i < 4; i++)
        {
            Host.Step(0.1f);
        }

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        Assert.Equal(0.8f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Host.Step(0.1f);
        Host.Step(0.1f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Opened"));
    }

    /// <summary>
    /// For an exit time below 1 on a loop, what counts is crossing that point in the current round,
    /// not having passed it once. Steps of 0.125 s are exact in binary, so the crossings fall on
    /// known steps without rounding error.
    /// </summary>
    [Fact]
    public void An_exit_time_below_1_on_a_looping_state_comes_round_on_every_loop()
    {
        var controller = new AnimatorController("c");
        controller.AddBool("IsDone");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState spin = layer.AddState("Spin", new AnimationClip("spin", 1f, loop: true));
        spin.AddTransition(layer.AddState("Stop")).AfterExitTime(0.5f).When(AnimatorConditionMode.If, "IsDone");
        Animator animator = Make(controller);
        for (int i = 0; i < 6; i++)
        {
            Host.Step(0.125f);
        }

        // The clip is at 0.75 here, so this round's exit point at 0.5 has gone by. Five more steps
        // reach 1.375 and change nothing; the sixth reaches 1.5, which is 0.5 into the second
        // round, and the transition fires.
        animator.SetBool("IsDone", true);
        for (int i = 0; i < 5; i++)
        {
            Host.Step(0.125f);
        }

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Spin"));
        Host.Step(0.125f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Stop"));
    }

    [Fact]
    public void A_cross_fade_to_the_playing_state_starts_it_again_at_the_time_asked()
    {
        var controller = new AnimatorController("c");
        controller.AddLayer().AddState("HealthBar", new AnimationClip("bar", 1f));
        Animator animator = Make(controller);
        Host.Step(0.1f);

        // The arguments are the state, a fade of 0.1 s, layer 0 and a normalised start time of
        // 0.6. Fading to the state already playing must not be ignored as a change to itself.
        animator.CrossFade("HealthBar", 0.1f, 0, 0.6f);
        // A zero-length evaluation applies the request without moving the clip, so the time can be
        // compared with 0.6 exactly. The 0.1 s step below then completes the fade.
        animator.Evaluate(0f);

        Assert.Equal(0.6f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.True(animator.IsInTransition(0));
        Host.Step(0.1f);
        Assert.False(animator.IsInTransition(0));
    }

    /// <summary>
    /// Fixes the callback contract: entering a state sends no update on that step, and the step
    /// that leaves a state sends exit then enter, without a last update for the old state.
    /// </summary>
    [Fact]
    public void Behaviours_hear_the_exit_of_the_old_state_before_the_enter_of_the_new_one()
    {
        Animator animator = Make(Window());
        Host.Step(0.1f);
        Host.Step(0.1f);
        animator.SetBool("IsOpened", true);
        // The first step moves from Closed to Open, the next four update Open, the sixth fills the
        // 0.5 s clip and enters Opened, and the last two update Opened.
        for (int i = 0; i < 8; i++)
        {
            Host.Step(0.1f);
        }

        animator.SetBool("IsOpened", false);
        Host.Step(0.1f);

        Assert.Equal(
            new[]
            {
                "enter Closed 0", "update Closed 0",
                "exit Closed 0", "enter Open 0", "update Open 0", "update Open 0", "update Open 0", "update Open 0",
                "exit Open 0", "enter Opened 0", "update Opened 0", "update Opened 0",
                "exit Opened 0", "enter Close 0",
            },
            _log);
    }

    /// <summary>
    /// The controller holds factories, not behaviour instances, so two animators sharing it don't
    /// share behaviour state. Window registers its factory on the layer, which gives one Recorder
    /// per animator and not one for each of the four states.
    /// </summary>
    [Fact]
    public void Each_animator_gets_its_own_behaviours_and_a_layer_machine_behaviour_sees_every_state()
    {
        AnimatorController controller = Window();
        Animator first = Make(controller);
        Animator second = Make(controller);

        Assert.NotSame(first.GetBehaviour<Recorder>(), second.GetBehaviour<Recorder>());
        Assert.Single(first.GetBehaviours<Recorder>());
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 1f)]
    public void Normalised_time_runs_past_1_on_a_loop_and_holds_at_1_otherwise(bool loop, float expected)
    {
        var controller = new AnimatorController("c");
        controller.AddLayer().AddState("Only", new AnimationClip("only", 0.5f, loop));
        Animator animator = Make(controller);

        // Twelve steps of 0.125 s make 1.5 s, or three rounds of the 0.5 s clip. A looping state
        // reports 3, while the other is held at 1.
        for (int i = 0; i < 12; i++)
        {
            Host.Step(0.125f);
        }

        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(expected, info.NormalizedTime, 3);
        Assert.Equal(loop, info.Loop);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time_on_the_next_step()
    {
        Animator animator = Make(Window());
        Host.Step(0.1f);
        _log.Clear();

        // Play only queues the jump, so the current state is unchanged until the next evaluation.
        // Code that reads the state straight after Play still sees the old one.
        animator.Play("Open", 0, 0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Closed"));
        animator.Evaluate(0f);

        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Open"));
        // A state answers to its short name and to its path, the layer name and state name joined
        // by a dot. AddLayer without an argument names the layer "Base Layer".
        Assert.True(info.IsName("Base Layer.Open"));
        Assert.Equal(Animator.StringToHash("Base Layer.Open"), info.FullPathHash);
        Assert.Equal(0.5f, info.NormalizedTime);
        Assert.Equal(0.5f, info.Length);
        Assert.Equal(new[] { "exit Closed 0", "enter Open 0" }, _log);
    }

    [Fact]
    public void Playing_an_unknown_state_warns_and_changes_nothing()
    {
        var warnings = new List<string>();
        // The listener collects messages of every level, so the check below rests on the text
        // naming the missing state.
        Log.OnMessage += (level, text) => warnings.Add(text);
        Animator animator = Make(Window());
        Host.Step(0.1f);

        animator.Play("Nowhere");
        Host.Step(0.1f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Closed"));
        Assert.Contains(warnings, w => w.Contains("Nowhere"));
    }

    /// <summary>
    /// Assigning a controller discards the old behaviours and selects the new default state at
    /// once, before a step runs. The enter callback still waits for the next step.
    /// </summary>
    [Fact]
    public void Swapping_the_controller_starts_afresh_with_its_defaults_and_new_behaviours()
    {
        Animator animator = Make(Window());
        animator.SetBool("IsOpened", true);
        Host.Step(0.1f);
        Recorder old = animator.GetBehaviour<Recorder>()!;

        var other = new AnimatorController("other");
        other.AddBool("IsOpened", true);
        AnimatorLayer layer = other.AddLayer("Main");
        layer.AddState("Waiting");
        layer.AddBehaviour(() => new Recorder(_log, "new"));
        // Cleared before the swap, so the final comparison also proves that the old Recorder hears
        // no exit when its controller is replaced.
        _log.Clear();
        animator.Controller = other;

        Assert.NotSame(old, animator.GetBehaviour<Recorder>());
        Assert.True(animator.GetBool("IsOpened"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Main.Waiting"));
        Host.Step(0.1f);
        Assert.Equal(new[] { "new enter Waiting 0" }, _log);
    }

    [Fact]
    public void Parameters_are_reached_by_a_stable_hash_of_their_name()
    {
        var controller = new AnimatorController("c");
        controller.AddInt("Type", 2);
        controller.AddFloat("Random", 0.5f);
        controller.AddLayer().AddState("Idle");
        Animator animator = Make(controller);
        // The hash stands in for the name in both getters and setters, so code can compute it once
        // and keep it.
        int type = Animator.StringToHash("Type");

        Assert.Equal(2, animator.GetInteger(type));
        animator.SetInteger(type, 7);
        animator.SetFloat(Animator.StringToHash("Random"), 0.25f);

        Assert.Equal(7, animator.GetInteger("Type"));
        Assert.Equal(0.25f, animator.GetFloat("Random"));
        // Exact values are pinned because a changed hash function would break hashes that callers
        // have kept. The unchecked casts are needed since both constants exceed int.MaxValue.
        Assert.Equal(unchecked((int)0x811C9DC5), Animator.StringToHash(string.Empty));
        Assert.Equal(unchecked((int)0xE40C292C), Animator.StringToHash("a"));
    }

    /// <summary>
    /// The int parameter is compared with a float threshold, and the parameter is on the left:
    /// Greater with threshold 3 passes for 4. Greater and Less are strict, so equal values don't
    /// pass.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 3f, 4, true)]
    [InlineData(AnimatorConditionMode.Greater, 4f, 4, false)]
    [InlineData(AnimatorConditionMode.Less, 4f, 3, true)]
    [InlineData(AnimatorConditionMode.Less, 3f, 3, false)]
    [InlineData(AnimatorConditionMode.Equals, 3f, 3, true)]
    [InlineData(AnimatorConditionMode.Equals, 3f, 2, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 3f, 2, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 3f, 3, false)]
    public void Int_conditions_compare_against_their_threshold(AnimatorConditionMode mode, float threshold, int value, bool moves)
    {
        var controller = new AnimatorController("c");
        controller.AddInt("State");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState from = layer.AddState("From");
        from.AddTransition(layer.AddState("To")).When(mode, "State", threshold);
        Animator animator = Make(controller);
        animator.SetInteger("State", value);

        Host.Step(0.1f);

        Assert.Equal(moves, animator.GetCurrentAnimatorStateInfo(0).IsName("To"));
    }

    [Fact]
    public void A_float_condition_and_an_any_state_transition_that_does_not_restart_its_own_state()
    {
        var controller = new AnimatorController("c");
        controller.AddFloat("Health", 1f);
        AnimatorLayer layer = controller.AddLayer();
        layer.AddState("Alive");
        AnimatorState dead = layer.AddState("Dead", new AnimationClip("dead", 1f));
        layer.AddAnyStateTransition(dead).When(AnimatorConditionMode.Less, "Health", 0.01f);
        Animator animator = Make(controller);
        Host.Step(0.1f);

        animator.SetFloat("Health", 0f);
        Host.Step(0.1f);
        Host.Step(0.1f);
        Host.Step(0.1f);

        // Dead is entered at 0 on the first step after the change, and two more steps bring its 1
        // s clip to 0.2. Health stays below the threshold throughout, so an any-state transition
        // that re-entered its own target would leave the time at 0.
        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Dead"));
        Assert.Equal(0.2f, info.NormalizedTime, 4);
    }

    [Fact]
    public void A_transition_with_a_duration_holds_the_layer_in_transition_and_blocks_others_unless_interruptible()
    {
        var controller = new AnimatorController("c");
        controller.AddTrigger("Go");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState a = layer.AddState("A");
        AnimatorState b = layer.AddState("B");
        AnimatorState c = layer.AddState("C");
        a.AddTransition(b).When(AnimatorConditionMode.If, "Go").Lasting(0.15f);
        b.AddTransition(c).When(AnimatorConditionMode.If, "Go");
        Animator animator = Make(controller);
        Host.Step(0.1f);

        animator.SetTrigger("Go");
        // While a timed transition runs, the destination B is already reported as the current
        // state.
        Host.Step(0.1f);
        Assert.True(animator.IsInTransition(0));
        // The second trigger arrives during the 0.15 s transition. After the next step only 0.1 s
        // has passed, so B to C is blocked and the trigger stays raised.
        animator.SetTrigger("Go");
        Host.Step(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        // Now 0.2 s has passed, so the transition ends and the waiting trigger takes B to C on the
        // same step. That second transition has no duration, which is why the layer is no longer
        // in transition.
        Host.Step(0.1f);

        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("C"));
    }

    [Fact]
    public void Behaviours_on_each_layer_get_their_layer_index_and_speed_scales_time()
    {
        var controller = new AnimatorController("c");
        // AddBehaviour on a layer returns the layer, so AddState can follow it in the chain. On
        // the second layer the behaviour is attached to the state itself.
        controller.AddLayer("Body").AddBehaviour(() => new Recorder(_log, string.Empty)).AddState("Walk", new AnimationClip("walk", 1f, loop: true));
        AnimatorLayer fx = controller.AddLayer("Fx");
        fx.AddState("Glow", new AnimationClip("glow", 1f, loop: true)).AddBehaviour(() => new Recorder(_log, "fx"));
        Animator animator = Make(controller);
        animator.Speed = 2f;

        Host.Step(0.1f);
        Host.Step(0.1f);

        // Layers run in index order within each step, so the callbacks of layer 0 come before
        // those of layer 1.
        Assert.Equal(new[] { "enter Walk 0", "fx enter Glow 1", "update Walk 0", "fx update Glow 1" }, _log);
        // Speed 2 turns two steps of 0.1 s into 0.4 s of a 1 s clip.
        Assert.Equal(0.4f, animator.GetCurrentAnimatorStateInfo(1).NormalizedTime, 4);
        Assert.Equal(1, animator.GetLayerIndex("Fx"));
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_keeps_its_state()
    {
        Animator animator = Make(Window());
        animator.SetBool("IsOpened", true);
        Host.Step(0.1f);
        animator.Enabled = false;

        Host.Step(0.1f);
        Host.Step(0.1f);
        // Open was entered on the step before disabling, so its time is 0, and it stays there
        // through two steps. Once enabled again, one step adds 0.1 / 0.5 = 0.2: the time spent
        // disabled isn't caught up.
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        animator.Enabled = true;
        Host.Step(0.1f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        Assert.Equal(0.2f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void State_updates_see_the_normalised_time_frame_by_frame_and_the_clip_frame_rate()
    {
        var controller = new AnimatorController("c");
        AnimatorState state = controller.AddLayer().AddState("Loop", new AnimationClip("loop", 1f, loop: true, frameRate: 8f));
        var seen = new List<float>();
        state.AddBehaviour(() => new TimeWatcher(seen));
        Animator animator = Make(controller);

        for (int i = 0; i < 10; i++)
        {
            Host.Step(0.125f);
        }

        Assert.Equal(8f, animator.GetCurrentAnimatorClipInfo(0)[0].Clip.FrameRate);
        // Ten steps give nine updates, because the first only enters the state. That step still
        // advances the clip to 0.125, so the first update sees 0.25 and the last sees 1.25, past
        // the end of the first round.
        Assert.Equal(9, seen.Count);
        Assert.Equal(0.25f, seen[0], 4);
        Assert.Equal(1.25f, seen[^1], 4);
    }

    [Fact]
    public void A_failing_behaviour_is_reported_and_the_animator_goes_on()
    {
        // Makes the world report the exception through the log. If it were rethrown, it would end
        // the test at the first step.
        World.RethrowExceptions = false;
        var errors = new List<string>();
        Log.OnMessage += (level, text) => errors.Add(text);
        var controller = new AnimatorController("c");
        AnimatorState state = controller.AddLayer().AddState("S", new AnimationClip("s", 1f, loop: true));
        state.AddBehaviour(() => new Failing());
        Animator animator = Make(controller);

        Host.Step(0.1f);
        Host.Step(0.1f);

        // Enter runs once, so a single error is expected over two steps. The clip time of 0.2
        // shows that the step in which the behaviour failed still counted.
        Assert.Single(errors, e => e.Contains("behaviour failed"));
        Assert.Equal(0.2f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>A window's four states: Closed, Open (0.5 s), Opened (a 1 s loop), Close (0.5 s), on "IsOpened".</summary>
    private AnimatorController Window()
    {
        var controller = new AnimatorController("window");
        controller.AddBool("IsOpened");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState closed = layer.AddState("Closed");
        AnimatorState open = layer.AddState("Open", new AnimationClip("open", 0.5f));
        AnimatorState opened = layer.AddState("Opened", new AnimationClip("opened", 1f, loop: true));
        AnimatorState close = layer.AddState("Close", new AnimationClip("close", 0.5f));
        // Closed and Opened wait on the parameter, while Open and Close leave by themselves when
        // their clips end. Steps of 0.1 s therefore spend five steps in Open or Close after the
        // one that enters it.
        closed.AddTransition(open).When(AnimatorConditionMode.If, "IsOpened");
        open.AddTransition(opened).AfterExitTime(1f);
        opened.AddTransition(close).When(AnimatorConditionMode.IfNot, "IsOpened");
        close.AddTransition(closed).AfterExitTime(1f);
        // The factory captures this test's _log, so every animator made from this controller
        // writes to the same list.
        layer.AddBehaviour(() => new Recorder(_log, string.Empty));
        return controller;
    }

    /// <summary>
    /// Puts an Animator on a new scene object and assigns the controller without stepping, so a
    /// test can set parameters before the first evaluation.
    /// </summary>
    private static Animator Make(AnimatorController controller)
    {
        Animator animator = new SceneObject("animated").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Turns each callback into a line such as "fx enter Glow 1": optional prefix, event, state
    /// name and layer index.
    /// </summary>
    private sealed class Recorder : StateMachineBehaviour
    {
        /// <summary>
        /// The state info is asked about names through IsName, so each candidate is tried in turn.
        /// A state missing from this list is logged with an empty name; add new names here before
        /// recording their states.
        /// </summary>
        private static readonly string[] Names = { "Closed", "Open", "Opened", "Close", "Idle", "Jump", "Waiting", "Walk", "Glow" };
        private readonly List<string> _log;
        private readonly string _prefix;

        public Recorder(List<string> log, string prefix)
        {
            _log = log;
            // The separating space belongs to the prefix, so an empty prefix leaves no leading
            // space in the line.
            _prefix = prefix.Length == 0 ? string.Empty : prefix + " ";
        }

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Add("enter", stateInfo, layerIndex);

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Add("update", stateInfo, layerIndex);

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Add("exit", stateInfo, layerIndex);

        private void Add(string what, AnimatorStateInfo info, int layer) =>
            _log.Add($"{_prefix}{what} {Array.Find(Names, info.IsName)} {layer}");
    }

    /// <summary>
    /// Records the normalised time passed to each update in a list owned by the test, which
    /// outlives the behaviour instance.
    /// </summary>
    private sealed class TimeWatcher : StateMachineBehaviour
    {
        private readonly List<float> _seen;

        public TimeWatcher(List<float> seen)
        {
            _seen = seen;
        }

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => _seen.Add(stateInfo.NormalizedTime);
    }

    private sealed class Failing : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            throw new InvalidOperationException("behaviour failed");
    }
}
