using Zor.Purchases;

public partial class StoreController
{
    /// <summary>A part that grants what a completed lot holds.</summary>
    public interface PurchaseListener
    {
        void OnPurchaseComplete(PurchaseResult result);
    }
}
