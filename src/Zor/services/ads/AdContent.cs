namespace Zor;

/// <summary>What the ad service has for a placement: a rewarded video, or a promotion of a product.</summary>
public class AdContent
{
    public AdContent(string placementId, bool isPromotion, string? productId = null, string? productPrice = null)
    {
        PlacementId = placementId;
        IsPromotion = isPromotion;
        ProductId = productId;
        ProductPrice = productPrice;
    }

    public string PlacementId { get; }

    /// <summary>A promotion content; otherwise a rewarded video.</summary>
    public bool IsPromotion { get; }

    /// <summary>For a promotion: the product id of its premium product.</summary>
    public string? ProductId { get; }

    /// <summary>For a promotion: the premium product's localised price, if the service names one.</summary>
    public string? ProductPrice { get; }
}
