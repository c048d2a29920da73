using Zor.Game;

public partial class StoreController
{
    /// <summary>The timed offer as saved in "IAP". Times are local dates.</summary>
    public class OfferState
    {
        public const string NoProduct = "dummy";

        public OfferStatus Status;

        public string ProductId = NoProduct;

        /// <summary>While waiting: from when the next offer may be activated.</summary>
        public DateTime? ActivationTime;

        /// <summary>While active: when the offer ends.</summary>
        public DateTime? FinishTime;

        /// <summary>While waiting: the farm level from which the next offer may be activated.</summary>
        public int ActivationLevel;

        public static OfferState CreateInactive() => new()
        {
            Status = OfferStatus.Inactive,
            ProductId = NoProduct,
            ActivationLevel = 1000,
        };

        public static OfferState CreateNotActivated(int activationLevel, int timeToActivate) => new()
        {
            Status = OfferStatus.WaitingForActivation,
            ProductId = NoProduct,
            ActivationLevel = activationLevel,
            ActivationTime = LocalClock.Now.AddMinutes(timeToActivate),
        };

        public void Activate(string productId, int activationDuration)
        {
            Status = OfferStatus.Active;
            ProductId = productId;
            FinishTime = LocalClock.Now.AddMinutes(activationDuration);
        }
    }
}
