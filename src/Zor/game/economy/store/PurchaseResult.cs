namespace Zor.Purchases;

/// <summary>A completed lot as the purchase listeners receive it.</summary>
public class PurchaseResult
{
    public PurchaseResult(bool success, string productId)
    {
        Success = success;
        ProductId = productId;
    }

    public bool Success { get; }

    public string ProductId { get; }
}
