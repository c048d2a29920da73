public partial class DailyRewardController
{
    /// <summary>The saved record "DailyReward".</summary>
    public class SaveState
    {
        /// <summary>The calendar has been activated.</summary>
        public bool IsActive;

        /// <summary>The next day to be granted, from 0, never reset.</summary>
        public int CurrentDay;

        /// <summary>The local time of the last claim.</summary>
        public DateTime LastActivationTime;
    }
}
