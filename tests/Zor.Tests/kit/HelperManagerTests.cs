/*
 * Exercises the helper that runs delayed actions, routines and engine events for the kit, on a
 * real scene object driven by the test host. The constructor fixes the frame at 0.1 s, so delays
 * translate directly into frame numbers. Actions and handlers write to local lists or counters,
 * which are compared after the frames have been stepped.
 */
using System.Collections;
using Engine;
using Hobrel.Helper;
using Zor.Tests.Support;

namespace Zor.Tests.ServiceKit;

public class HelperManagerTests : GameTest
{
    private readonly HelperManager _helper;

    public HelperManagerTests()
    {
        _helper = new SceneObject("HobrelHelper").AddComponent<HelperManager>();
        Host.FrameTime = 0.1f;
    }

    [Fact]
    public void It_becomes_ready_on_its_first_frame()
    {
        Assert.False(_helper.IsInitialized);
        // Asking for initialization is not enough; readiness comes only with a frame.
        _helper.TryInitialize();
        Assert.False(_helper.IsInitialized);
        Host.Step();
        Assert.True(_helper.IsInitialized);
    }

    /// <summary>
    /// At 0.1 s a frame, 0.25 s has passed only at frame 3 (0.3 s), and a delay of exactly 0.3 s
    /// runs in that same frame instead of the next. A zero delay still waits for frame 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 3)]
    [InlineData(0.3f, 3)]
    public void A_delayed_action_runs_once_after_its_scaled_delay(float delay, int expectedFrame)
    {
        int ranAt = -1;
        int runs = 0;
        _helper.DoAfterDelay(delay, () =>
        {
            runs++;
            ranAt = Time.FrameCount;
        });

        // Steps beyond the longest delay, so a second run would be counted.
        Host.StepFrames(6);

        Assert.Equal(1, runs);
        Assert.Equal(expectedFrame, ranAt);
    }

    [Fact]
    public void A_delay_counts_scaled_time()
    {
        // Half speed makes a 0.1 s frame count as 0.05 s, so the 0.1 s delay needs two frames.
        Time.TimeScale = 0.5f;
        bool ran = false;
        _helper.DoAfterDelay(0.1f, () => ran = true);

        Host.Step();
        Assert.False(ran);
        Host.Step();
        Assert.True(ran);
    }

    [Fact]
    public void A_tick_action_runs_on_the_next_frame_and_its_handle_cancels_it_before_then()
    {
        var ran = new List<string>();
        _helper.DoAfterTick(() => ran.Add("kept"));
        RoutineHandle? cancelled = _helper.DoAfterTick(() => ran.Add("cancelled"));
        // A null action is accepted and still yields a handle, which is no longer running after
        // the step.
        RoutineHandle? empty = _helper.DoAfterTick(null);

        _helper.StopRoutine(cancelled);
        Assert.Empty(ran);
        Host.Step();

        Assert.Equal(new[] { "kept" }, ran);
        Assert.False(empty!.IsRunning);
    }

    [Fact]
    public void Routines_stop_by_handle_and_by_routine()
    {
        var log = new List<string>();
        // Never ends by itself, so the log stops growing only if the helper really stops the
        // routine.
        IEnumerator Counting(string name)
        {
            for (int i = 0; ; i++)
            {
                log.Add($"{name}{i}");
                yield return Wait.Frame;
            }
        }

        IHelperManager helper = _helper;
        RoutineHandle? byHandle = helper.StartRoutine(Counting("h"));
        IEnumerator routine = Counting("r");
        helper.StartRoutine(routine);
        Host.Step();
        // Each routine has logged twice by now. The step after the two stops must add nothing,
        // whether the stop used the handle or the enumerator.
        helper.StopRoutine(byHandle);
        helper.StopRoutine(routine);
        Host.Step();

        Assert.Equal(new[] { "h0", "r0", "h1", "r1" }, log);
    }

    [Fact]
    public void Events_reach_each_subscription_in_order_and_a_double_subscription_twice()
    {
        var heard = new List<string>();
        // Kept in a variable because removing a handler needs an equal delegate.
        Action<float> update = dt => heard.Add($"update {dt:0.0}");
        _helper.OnUpdate += update;
        _helper.OnUpdate += update;
        _helper.OnFixedUpdate += dt => heard.Add($"fixed {dt:0.00}");
        _helper.OnFocusChanged += f => heard.Add($"focus {f}");

        // Long enough for one fixed update, which comes before the frame's updates; 0.02 prints as
        // "0.0" in the one-decimal format.
        Host.Step(0.02f);
        Host.Focus(false);
        _helper.OnUpdate -= update;
        // One of the two subscriptions is left, so a single update is heard, and 0.001 s is too
        // short to bring another fixed update.
        Host.Step(0.001f);

        Assert.Equal(new[] { "fixed 0.02", "update 0.0", "update 0.0", "focus False", "update 0.0" }, heard);
    }

    [Fact]
    public void Stopping_the_application_asks_the_app_to_quit()
    {
        _helper.StopApplication();
        Assert.True(App.QuitRequested);
    }
}
