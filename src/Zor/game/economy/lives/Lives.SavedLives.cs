namespace Zor.Game.Model;

public partial class Lives
{
    /// <summary>The saved record "Lives"; times are local dates.</summary>
    public class SavedLives : SavedRewardBuffer
    {
        /// <summary>Never below 0; may exceed the maximum.</summary>
        public int Count;

        /// <summary>Start of the current restore period.</summary>
        public DateTime ChangesTime;

        public bool IsInLevel;

        public DateTime EnterLevelTime;

        public bool IsEndless;

        public DateTime EndlessEndTime;
    }
}
