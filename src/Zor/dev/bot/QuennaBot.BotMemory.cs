using Zor.Level.Settings;

namespace Zor.Level.AI;

public sealed partial class QuennaBot
{
    /// <summary>What a simulated path has changed so far, so that its second slide sees its first.</summary>
    public sealed class BotMemory
    {
        /// <summary>Objects the path has taken or destroyed.</summary>
        public HashSet<IObjectModel> Destroyed { get; } = new(ReferenceEqualityComparer.Instance);

        /// <summary>Fire spawners the path has set off.</summary>
        public HashSet<IObjectModel> Triggered { get; } = new(ReferenceEqualityComparer.Instance);

        /// <summary>The direction of each rotating arrow after the path turned it.</summary>
        public Dictionary<IObjectModel, Point> RotatedArrows { get; } = new(ReferenceEqualityComparer.Instance);

        /// <summary>The colour of the last switch the path pressed; null at the start.</summary>
        public SwitchColor? PressedSwitchColor { get; set; }
    }
}
