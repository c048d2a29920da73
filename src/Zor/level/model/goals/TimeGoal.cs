namespace Zor.Level;

/// <summary>The time limit in seconds. An endless limit shows 1000 seconds and never runs out.</summary>
public sealed class TimeGoal : Goal
{
    public const int DefaultEndlessTime = 1000;

    private readonly bool _endless;
    private float _remains;

    public TimeGoal(float remainsTime, bool endless)
    {
        _endless = endless;
        _remains = endless ? DefaultEndlessTime : remainsTime;
    }

    /// <summary>Whole seconds left, rounded up: 0.2 s still shows 1.</summary>
    public int Remains => (int)MathF.Ceiling(_remains);

    public bool Endless => _endless;

    public override bool IsComplete() => true;

    public override bool IsFailed() => !_endless && _remains <= 0;

    public void Tick(float deltaTime)
    {
        if (!_endless)
        {
            _remains = Math.Max(0, _remains - deltaTime);
        }
    }

    /// <summary>Adds seconds, or takes them away when negative; never below 0.</summary>
    public void AddAvailableTime(float seconds)
    {
        if (!_endless)
        {
            _remains = Math.Max(0, _remains + seconds);
        }
    }
}
