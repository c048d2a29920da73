namespace Zor.Game;

public partial class CoinsController
{
    /// <summary>The saved record "Purchases".</summary>
    public class SavedPurchaseState
    {
        /// <summary>The player has completed a lot.</summary>
        public bool IsPaying;

        /// <summary>The starting coins have been reported.</summary>
        public bool IsInitialCountSent;
    }
}
