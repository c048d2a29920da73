using System.Collections;
using Engine;

namespace Hobrel.Helper;

/// <summary>
/// The kit's real helper, a component on "HobrelHelper": turns the engine's frame, fixed-step and
/// focus notices into events and runs delayed actions and routines for plain classes.
/// </summary>
public class HelperManager : Component, IHelperManager
{
    public event Action<bool>? OnFocusChanged;

    public event Action<float>? OnUpdate;

    public event Action<float>? OnFixedUpdate;

    public bool IsInitialized { get; private set; }

    public bool IsStub => false;

    /// <summary>Readiness comes from the first frame, not from here.</summary>
    public void TryInitialize()
    {
    }

    public RoutineHandle? DoAfterDelay(float delay, Action? action) => StartRoutine(AfterDelay(delay, action));

    public RoutineHandle? DoAfterTick(Action? action) => StartRoutine(AfterTick(action));

    RoutineHandle? IHelperManager.StartRoutine(IEnumerator routine) => StartRoutine(routine);

    void IHelperManager.StopRoutine(IEnumerator? routine) => StopRoutine(routine);

    void IHelperManager.StopRoutine(RoutineHandle? handle) => StopRoutine(handle);

    public void StopApplication() => App.Quit();

    protected override void Update()
    {
        IsInitialized = true;
        OnUpdate?.Invoke(Time.DeltaTime);
    }

    protected override void FixedUpdate() => OnFixedUpdate?.Invoke(Time.FixedDeltaTime);

    protected override void OnApplicationFocus(bool focused) => OnFocusChanged?.Invoke(focused);

    private static IEnumerator AfterDelay(float delay, Action? action)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    private static IEnumerator AfterTick(Action? action)
    {
        yield return Wait.Frame;
        action?.Invoke();
    }
}
