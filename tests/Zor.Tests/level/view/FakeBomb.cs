/*
 * Lets a test control a bomb's stage, throw start and explosion chain, raising the matching events
 * on request. One class serves staged, thrown and booster bombs, told apart by the id.
 */
using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A bomb with a stage, a spawn effect and an explosion chain the test sets.</summary>
internal sealed class FakeBomb : FakeDisplayingObject, IDisplayingBombThrowable
{
    public FakeBomb(FieldObjectId id, Point position, int state = 0, string? spawnFx = null)
        : base(id, position)
    {
        State = state;
        SpawnFx = spawnFx;
    }

    public event Action? OnStartExplosions;

    public event Action<int>? OnStateChanged;

    public Queue<Explosion>? Explosions { get; set; }

    public string? SpawnFx { get; }

    public int State { get; private set; }

    public Vector3 ThrowStartPosition { get; set; }

    public void StartExplosions() => OnStartExplosions?.Invoke();

    public void SetState(int state)
    {
        // Stored first, so a handler reading State sees the same value as the event's argument.
        State = state;
        OnStateChanged?.Invoke(state);
    }

    /// <summary>
    /// Forwards to the base fake's Relocate; onComplete is not called.
    /// </summary>
    public void DoRelocate(Point position, RelocationType type, Action? onComplete) => Relocate(position, type);

    public void SetSpawnParams(object[] parameters)
    {
    }
}
