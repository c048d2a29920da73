namespace Zor.Game.Settings;

public sealed partial class StoreSettings
{
    /// <summary>The offer timing of a lot.</summary>
    public class OfferInfo
    {
        public int Tier;

        /// <summary>Minutes an offer of this lot stays active.</summary>
        public int Duration;

        /// <summary>On the default offer lot: the farm level from which the first offer is activated.</summary>
        public int MinLevel;

        public int LevelsToActivate;

        /// <summary>Minutes a waiting offer waits again after this lot was taken.</summary>
        public int MinutesToActivate;

        public bool IsDefault;
    }
}
