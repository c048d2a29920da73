/*
 * Checks when routines run, wait and end. Steps is the common routine: it logs its progress while
 * yielding the waits it was given, so a log shows how far it got after each Host.Step. Routines
 * are started on an Owner component and first run inside StartRoutine itself, then again as frames
 * pass. They end by finishing, by StopRoutine, with their owner or through an exception.
 */
using System.Collections;
using Engine.Tests.Support;

namespace Engine.Tests.Scene;

public class RoutineTests : EngineTest
{
    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// Logs "begin" before the first wait and "after i" once wait i is over. As an iterator it does
    /// nothing until it is first advanced, so "begin" in a log proves that the routine was started.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params object?[] waits)
    {
        log.Add("begin");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add($"after {i}");
        }
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_then_once_a_frame()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var log = new List<string>();
        // A null is expected to wait one frame, just like Wait.Frame.
        owner.StartRoutine(Steps(log, Wait.Frame, null));
        Assert.Equal(new[] { "begin" }, log);

        Host.Step(0.01f);
        Assert.Equal(new[] { "begin", "after 0" }, log);
        Host.Step(0.01f);
        Assert.Equal(new[] { "begin", "after 0", "after 1" }, log);
    }

    [Fact]
    public void Waiting_seconds_counts_scaled_time_and_never_less_than_a_frame()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var log = new List<string>();
        owner.StartRoutine(Steps(log, Wait.Seconds(0.1f)));
        var zero = new List<string>();
        owner.StartRoutine(Steps(zero, Wait.Seconds(0f)));

        Host.Step(0.05f);
        // A wait of 0 seconds still needs one frame, while the 0.1 s wait is only half over.
        Assert.Equal(new[] { "begin", "after 0" }, zero);
        Assert.Equal(new[] { "begin" }, log);
        Host.Step(0.05f);
        Assert.Equal(new[] { "begin", "after 0" }, log);
    }

    [Fact]
    public void A_routine_waits_for_a_nested_routine_and_for_another_handle()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var log = new List<string>();
        var inner = new List<string>();
        RoutineHandle other = owner.StartRoutine(Steps(inner, Wait.Frame, Wait.Frame));
        // The nested routine writes to the same log as the outer one, so each "begin" and "after
        // 0" appears twice.
        owner.StartRoutine(Steps(log, Steps(log, Wait.Frame), other));

        Assert.Equal(new[] { "begin", "begin" }, log);
        Host.Step(0.01f);
        // The outer routine goes on in the same frame in which the nested one ends. It then waits
        // for the other handle, which needs one more frame.
        Assert.Equal(new[] { "begin", "begin", "after 0", "after 0" }, log);
        Host.Step(0.01f);
        Assert.False(other.IsRunning);
        Host.Step(0.01f);
        Assert.Equal(new[] { "begin", "begin", "after 0", "after 0", "after 1" }, log);
    }

    [Fact]
    public void Stopping_by_handle_or_by_routine_and_destroying_the_owner_end_routines()
    {
        var node = new SceneObject("o");
        var owner = node.AddComponent<Owner>();
        var byHandle = new List<string>();
        var byRoutine = new List<string>();
        var byDestroy = new List<string>();
        RoutineHandle handle = owner.StartRoutine(Steps(byHandle, Wait.Frame));
        // Kept in a variable because StopRoutine must be given the same enumerator that was
        // started.
        IEnumerator routine = Steps(byRoutine, Wait.Frame);
        owner.StartRoutine(routine);
        RoutineHandle destroyed = owner.StartRoutine(Steps(byDestroy, Wait.Frame, Wait.Frame, Wait.Frame));

        // Both are stopped before any step, so their logs never get past "begin".
        owner.StopRoutine(handle);
        owner.StopRoutine(routine);
        Host.Step(0.01f);
        node.Destroy();
        Host.Step(0.01f);
        Host.Step(0.01f);

        Assert.Equal(new[] { "begin" }, byHandle);
        Assert.Equal(new[] { "begin" }, byRoutine);
        // The frame that destroys the owner still runs its routines; later frames do not.
        Assert.Equal(new[] { "begin", "after 0", "after 1" }, byDestroy);
        // The handle reports the end although the third wait was never finished.
        Assert.False(destroyed.IsRunning);
    }

    [Fact]
    public void An_exception_in_a_routine_ends_it_and_reaches_the_test()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        static IEnumerator Failing()
        {
            // Waiting a frame first makes the exception come out of Host.Step and not out of
            // StartRoutine.
            yield return Wait.Frame;
            throw new InvalidOperationException("boom");
        }

        RoutineHandle handle = owner.StartRoutine(Failing());
        Assert.Throws<InvalidOperationException>(() => Host.Step(0.01f));
        Assert.False(handle.IsRunning);
    }
}
