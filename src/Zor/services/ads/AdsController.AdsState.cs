namespace Zor;

public partial class AdsController
{
    /// <summary>The saved record "Ads".</summary>
    public class AdsState
    {
        /// <summary>Ad key or promotion key → from when it may be offered again (local date).</summary>
        public Dictionary<string, DateTime> ActivationTimes = new();

        /// <summary>Videos started per key over the player's whole history.</summary>
        public Dictionary<string, int> ShowCounts = new();

        public bool IsPayer;
    }
}
