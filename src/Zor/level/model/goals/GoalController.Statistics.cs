namespace Zor.Level;

public sealed partial class GoalController
{
    /// <summary>The stage's counters as the level statistics report them.</summary>
    public sealed class Statistics
    {
        /// <summary>Moves left as the statistics count them; 0 on an endless level.</summary>
        public int TurnsRemains { get; internal set; }

        /// <summary>Seconds left as the statistics count them.</summary>
        public float TimeRemains { get; internal set; }

        /// <summary>How close the player is: remains per goal type name, then "Time" or "Turns".</summary>
        public Dictionary<string, int> ClosenessData { get; } = new();

        /// <summary>Moves made in the stage, endless levels included.</summary>
        public int TurnsSpent { get; internal set; }

        public float TimeSpent { get; internal set; }
    }
}
