public partial class StoreController
{
    /// <summary>The timed offer: none yet, waiting for the next one, or one running.</summary>
    public enum OfferStatus
    {
        Inactive = 0,
        WaitingForActivation = 1,
        Active = 2,
    }
}
