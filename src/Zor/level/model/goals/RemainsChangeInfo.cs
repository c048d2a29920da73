using System.Numerics;

namespace Zor.Level;

/// <summary>The moves or whole seconds left changed.</summary>
public readonly struct RemainsChangeInfo
{
    /// <summary>A tick, a move, a penalty or a continuation: shown at once.</summary>
    public RemainsChangeInfo(int remains, bool shouldTriggerHighlight)
    {
        Remains = remains;
        Instant = true;
        ShouldTriggerHighlight = shouldTriggerHighlight;
        ObjectPosition = Vector3.Zero;
    }

    /// <summary>A remains booster was collected at the position; the UI flies the gain from there.</summary>
    public RemainsChangeInfo(int remains, Vector3 objectPosition)
    {
        Remains = remains;
        Instant = false;
        ShouldTriggerHighlight = false;
        ObjectPosition = objectPosition;
    }

    public int Remains { get; }

    public bool Instant { get; }

    public Vector3 ObjectPosition { get; }

    /// <summary>True once per stage, on the move that first leaves 5 or fewer moves.</summary>
    public bool ShouldTriggerHighlight { get; }
}
