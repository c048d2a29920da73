using System.Collections;

namespace Engine;

/// <summary>A running waiting routine: whether it still runs, and a way to stop it.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(IEnumerator root, Component? owner)
    {
        Root = root;
        Owner = owner;
        Stack.Push(root);
    }

    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator Root { get; }

    internal Component? Owner { get; }

    internal Stack<IEnumerator> Stack { get; } = new();

    /// <summary>What the routine waits for now.</summary>
    internal object? Waiting { get; set; }

    internal double WaitStart { get; set; }

    internal int WaitFrame { get; set; }

    public void Stop() => World.Current.Routines.Stop(this);
}
