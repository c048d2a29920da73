namespace Zor;

/// <summary>What the ad service has for a placement: a rewarded video, or a promotion of a product.</summary>
public class AdContent
{
    public AdContent(string placementId, bool isPromotion, string? productId = null)
    {
        PlacementId = placementId;
        IsPromotion = isPromotion;
        ProductId = productId;
    }

    public string PlacementId { get; }

    /// <summary>A promotion content; otherwise a rewarded video.</summary>
    public bool IsPromotion { get; }

    /// <summary>For a promotion: the product id of its premium product.</summary>
    public string? ProductId { get; }
}
