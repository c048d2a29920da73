namespace Engine;

/// <summary>
/// A way from one state (or from any state) to another: taken when all its conditions hold and,
/// with an exit time, once the state's normalised time has reached it (on every loop of a looping
/// state when below 1). The switch happens at once; <see cref="Duration"/> is how long the layer then
/// counts as in transition, during which only an interruptible transition lets another one be taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorState destination)
    {
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; set; }

    internal List<AnimatorCondition> ConditionList => _conditions;

    /// <summary>The normalised time of the state at which the transition may be taken.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds the layer counts as in transition after the switch.</summary>
    public float Duration { get; set; }

    /// <summary>The normalised time at which the destination starts.</summary>
    public float Offset { get; set; }

    /// <summary>Whether another transition may be taken while this one is running.</summary>
    public bool CanInterrupt { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Lasting(float seconds, bool canInterrupt = false)
    {
        Duration = MathF.Max(0f, seconds);
        CanInterrupt = canInterrupt;
        return this;
    }
}
