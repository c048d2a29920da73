namespace Zor.Level;

/// <summary>A small walking enemy as its view sees it: its rests and its place in a stack of up to three.</summary>
public interface IDisplayingSmallMovableEnemy : IDisplayingObject
{
    event Action? OnStartWaiting;

    event Action<StackType>? OnUpdateStack;

    int StackSize { get; }

    int StackPos { get; }
}
