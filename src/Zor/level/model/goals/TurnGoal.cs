namespace Zor.Level;

/// <summary>The move limit. An endless limit shows 1000 moves and never runs out.</summary>
public sealed class TurnGoal : Goal
{
    public const int DefaultEndlessCount = 1000;

    private readonly bool _endless;

    public TurnGoal(int moves, bool endless)
    {
        _endless = endless;
        Remains = endless ? DefaultEndlessCount : moves;
    }

    /// <summary>Moves left.</summary>
    public int Remains { get; private set; }

    /// <summary>Moves made in this stage; an endless limit does not count them.</summary>
    public int CurrentValue { get; private set; }

    public bool Endless => _endless;

    public override bool IsComplete() => true;

    public override bool IsFailed() => !_endless && Remains <= 0;

    public void Tick()
    {
        if (_endless)
        {
            return;
        }

        CurrentValue++;
        Remains = Math.Max(0, Remains - 1);
    }

    /// <summary>Adds moves, or takes them away when negative; never below 0.</summary>
    public void AddAvailableTurns(int turns)
    {
        if (!_endless)
        {
            Remains = Math.Max(0, Remains + turns);
        }
    }

    /// <summary>Sets the moves left, endless or not.</summary>
    public void SetAvailableTurns(int count) => Remains = count;
}
