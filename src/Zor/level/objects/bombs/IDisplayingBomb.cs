namespace Zor.Level;

/// <summary>A bomb as its view sees it: its stage, a chain of explosion steps to play, and the effect it shows on appearing.</summary>
public interface IDisplayingBomb : IDisplayingObject, IStateChangingObject
{
    event Action OnStartExplosions;

    Queue<Explosion>? Explosions { get; }

    string? SpawnFx { get; }
}
