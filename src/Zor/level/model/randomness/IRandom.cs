namespace Zor.Level;

/// <summary>The level's one random source and its drop-support state.</summary>
public interface IRandom
{
    /// <summary>The injected range function: from inclusive, to exclusive.</summary>
    int Range(int from, int to);

    /// <summary>Drop support is on for the stage.</summary>
    bool IsRandomAlternative { get; }

    /// <summary>The player lags behind the plan and support is left in this turn.</summary>
    bool IsDropSupportRequired { get; }

    void IncreaseDropSupportCounter(float power);

    /// <summary>Support spent in the current turn; the turn state machine resets it.</summary>
    float DropSupportCountInTurn { get; }

    int DropSupportLimit { get; }

    float ProgressionLateness { get; }
}
