using System.Collections;
using Engine;
using Hobrel.Core;

namespace Hobrel.Helper;

/// <summary>Frame, fixed-step and focus events, delayed actions and waiting routines for plain classes.</summary>
public interface IHelperManager : IManager
{
    /// <summary>True when the application gains focus, false when it loses it.</summary>
    event Action<bool>? OnFocusChanged;

    /// <summary>Once a frame, with the frame's scaled length in seconds.</summary>
    event Action<float>? OnUpdate;

    /// <summary>Once a fixed step, with the step's length in seconds.</summary>
    event Action<float>? OnFixedUpdate;

    bool IsStub { get; }

    /// <summary>Runs the action once after the delay in seconds of scaled time; null where nothing runs.</summary>
    RoutineHandle? DoAfterDelay(float delay, Action? action);

    /// <summary>Runs the action once on the next frame; null where nothing runs.</summary>
    RoutineHandle? DoAfterTick(Action? action);

    RoutineHandle? StartRoutine(IEnumerator routine);

    void StopRoutine(IEnumerator? routine);

    void StopRoutine(RoutineHandle? handle);

    void StopApplication();
}
