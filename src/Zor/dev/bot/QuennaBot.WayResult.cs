using Zor.Level.Settings;

namespace Zor.Level.AI;

public sealed partial class QuennaBot
{
    /// <summary>One simulated slide: where it ends (unknown after a throw) and what it is worth.</summary>
    public readonly record struct WayResult(Point EndPosition, bool EndPositionUnknown, float Profit);
}
