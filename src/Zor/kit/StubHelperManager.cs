using System.Collections;
using Engine;
using Hobrel.Helper;

/// <summary>
/// The stand-by helper between a restart's clearing and the next installation: never ready,
/// never raises its events, runs nothing.
/// </summary>
public class StubHelperManager : IHelperManager
{
    public event Action<bool>? OnFocusChanged
    {
        add => _focus += value;
        remove => _focus -= value;
    }

    public event Action<float>? OnUpdate
    {
        add => _update += value;
        remove => _update -= value;
    }

    public event Action<float>? OnFixedUpdate
    {
        add => _fixedUpdate += value;
        remove => _fixedUpdate -= value;
    }

    private Action<bool>? _focus;
    private Action<float>? _update;
    private Action<float>? _fixedUpdate;

    public bool IsInitialized => false;

    public bool IsStub => true;

    /// <summary>How many handlers are subscribed, across the three events.</summary>
    public int SubscriberCount =>
        (_focus?.GetInvocationList().Length ?? 0) + (_update?.GetInvocationList().Length ?? 0) + (_fixedUpdate?.GetInvocationList().Length ?? 0);

    public void TryInitialize()
    {
    }

    public RoutineHandle? DoAfterDelay(float delay, Action? action) => null;

    public RoutineHandle? DoAfterTick(Action? action) => null;

    public RoutineHandle? StartRoutine(IEnumerator routine) => null;

    public void StopRoutine(IEnumerator? routine)
    {
    }

    public void StopRoutine(RoutineHandle? handle)
    {
    }

    public void StopApplication()
    {
    }
}
