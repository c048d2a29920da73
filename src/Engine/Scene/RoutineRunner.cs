/*
 * Keeps started routines in one list and drives each as a stack of enumerators whose top is the
 * one running. Start adds a handle and advances it immediately; from then on Tick, called once a
 * frame, asks IsWaitOver about each handle and calls Advance on those that are due. Advance
 * records what the routine yielded and when, which is what IsWaitOver reads later. The Stop
 * methods only clear IsRunning, and Tick alone takes ended handles out of the list.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Runs waiting routines: C# iterators that yield <see cref="Wait"/> values, null (a frame),
/// another enumerator (run inside, waited for) or a <see cref="RoutineHandle"/> (waited for).
/// A routine runs at once up to its first wait and then once a frame after the update phase.
/// </summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<RoutineHandle> _running = new();

    internal RoutineRunner(World world)
    {
        _world = world;
    }

    /// <summary>
    /// Filters because ended handles stay in the list until the end of the next Tick.
    /// </summary>
    public int Count => _running.Count(h => h.IsRunning);

    public RoutineHandle Start(IEnumerator routine, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new RoutineHandle(routine, owner);
        if (owner != null && !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"Routine couldn't be started because {owner.Name} is inactive");
            // The handle comes back already ended and is not listed, so a routine that yields it
            // goes on without waiting.
            handle.IsRunning = false;
            return handle;
        }

        // Listed before the first advance, so that a routine stopping itself by enumerator or
        // owner during its first run is found.
        _running.Add(handle);
        Advance(handle);
        return handle;
    }

    public void Stop(RoutineHandle? handle)
    {
        if (handle != null)
        {
            handle.IsRunning = false;
        }
    }

    /// <summary>Stops the routine started with this enumerator.</summary>
    public void Stop(IEnumerator? routine)
    {
        if (routine == null)
        {
            return;
        }

        foreach (RoutineHandle handle in _running)
        {
            // Only the outermost enumerator is compared; one running nested inside another routine
            // does not match.
            if (handle.Root == routine)
            {
                handle.IsRunning = false;
            }
        }
    }

    public void StopAll(Component owner)
    {
        foreach (RoutineHandle handle in _running)
        {
            if (handle.Owner == owner)
            {
                handle.IsRunning = false;
            }
        }
    }

    internal void StopAllOf(SceneObject node)
    {
        foreach (RoutineHandle handle in _running)
        {
            if (handle.Owner?.SceneObject == node)
            {
                handle.IsRunning = false;
            }
        }
    }

    /// <summary>The frame's routine phase: resumes every routine whose wait is over.</summary>
    internal void Tick()
    {
        // Routines started during this loop land past the saved count; they have already had their
        // first run.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            RoutineHandle handle = _running[i];
            if (handle.IsRunning && IsWaitOver(handle))
            {
                Advance(handle);
            }
        }

        _running.RemoveAll(h => !h.IsRunning);
    }

    private bool IsWaitOver(RoutineHandle handle)
    {
        Clock clock = _world.Clock;
        // Guarantees at least one frame per wait: one recorded in frame 10 can end in frame 11 at
        // the earliest, even for zero seconds.
        if (clock.FrameCount <= handle.WaitFrame)
        {
            return false;
        }

        switch (handle.Waiting)
        {
            case Wait.SecondsWait seconds:
                double now = seconds.Realtime ? clock.UnscaledTime : clock.Time;
                // The small tolerance absorbs rounding: 0.5 seconds from 2.0 ends once the clock
                // reads about 2.5, even if a hair under.
                return now - handle.WaitStart + 1e-6 >= seconds.Duration;
            case RoutineHandle other:
                return !other.IsRunning;
            case Wait.UntilWait until:
                return until.Condition();
            default:
                return true;
        }
    }

    private void Advance(RoutineHandle handle)
    {
        while (handle.IsRunning)
        {
            IEnumerator top = handle.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole routine, outer enumerators
                // included, while other routines carry on.
                handle.IsRunning = false;
                _world.Report(e);
                return;
            }

            if (!more)
            {
                handle.Stack.Pop();
                if (handle.Stack.Count == 0)
                {
                    handle.IsRunning = false;
                    return;
                }

                // The outer enumerator resumes in the same frame its nested one ends.
                continue;
            }

            object? current = top.Current;
            switch (current)
            {
                case IEnumerator nested:
                    handle.Stack.Push(nested);
                    continue;
                case RoutineHandle other when !other.IsRunning:
                    continue;
                case Wait.UntilWait until when until.Condition():
                    continue;
            }

            handle.Waiting = current;
            handle.WaitFrame = _world.Clock.FrameCount;
            // Must be the same clock that IsWaitOver reads for this kind of wait, or the
            // difference would be meaningless.
            handle.WaitStart = current is Wait.SecondsWait { Realtime: true } ? _world.Clock.UnscaledTime : _world.Clock.Time;
            return;
        }
    }
}
