using Zor.Level.Settings;

namespace Zor.Level;

public partial class LevelController
{
    /// <summary>A second set of field graphics for the stage views.</summary>
    public delegate FieldGraphSettings GraphicsGetter();

    /// <summary>Statistics of the current level.</summary>
    public class LevelStats
    {
        public DateTime StartDateTime;

        /// <summary>Booster name to its uses in the level.</summary>
        public Dictionary<string, int> BoostersUsed = new();

        /// <summary>Total moves spent so far to total goal objects collected so far, both as decimal text, in first-entry order.</summary>
        public Dictionary<string, string> GoalsProgress = new();

        public bool[] IsAlternativeLevel = new bool[MaxStagesInLevel];

        public bool[] IsAlternativeRandom = new bool[MaxStagesInLevel];

        public int RestartIndex;

        public int RestartTier;
    }

    /// <summary>Statistics of the current stage.</summary>
    public class StageStats
    {
        public Dictionary<string, int> BoostersUsed = new();

        public InputStats InputStats = new();

        /// <summary>Booster reminders the model asked for during the stage, in the order they were made.</summary>
        public Dictionary<BoosterType, BoosterReminderStats> BoostersReminderStats = new();

        public DateTime StartDateTime { get; set; }
    }

    /// <summary>The stage's input counters by kind and its input record.</summary>
    public class InputStats
    {
        public const string Swipe = "swipe";

        public Dictionary<string, int> InputTypes = new()
        {
            [Swipe] = 0,
            [LevelAction.SourceClick] = 0,
            [LevelAction.SourceClickArrow] = 0,
        };

        public List<LevelAction> Actions = new();

        public int Seed;
    }

    public class BoosterReminderStats
    {
        public bool ReminderWasActive;

        public bool HasBoosterInInventory;

        public bool BoosterUsed;
    }
}
