public partial class StoreController
{
    /// <summary>The saved record "IAP".</summary>
    public class State
    {
        /// <summary>Product ids of the one-time packs already taken, in the order taken.</summary>
        public List<string> UsedTempPacks = new();

        public OfferState Offers = OfferState.CreateInactive();

        /// <summary>Set once any lot has been completed.</summary>
        public bool IsPayer;

        /// <summary>Offers activated so far.</summary>
        public int OfferShowCount;
    }
}
