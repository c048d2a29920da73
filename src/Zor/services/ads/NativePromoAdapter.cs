namespace Zor;

/// <summary>
/// A promotion shown in the game's own window rather than by the ad service: it names the promoted
/// product and hears when the window was shown and when the player closed it.
/// </summary>
public class NativePromoAdapter
{
    private readonly AdContent _content;

    public NativePromoAdapter(AdContent content)
    {
        _content = content;
    }

    /// <summary>The promoted (premium) product's id.</summary>
    public string ProductId => _content.ProductId ?? string.Empty;

    /// <summary>The promoted product's localised price, empty when the service names none.</summary>
    public string LocalizedPrice => _content.ProductPrice ?? string.Empty;

    public bool WasShown { get; private set; }

    public bool WasClosed { get; private set; }

    public void OnShown()
    {
        WasShown = true;
        Engine.Log.Info($"[PROMO] Native promo {_content.PlacementId} shown");
    }

    public void OnClosed()
    {
        WasClosed = true;
        Engine.Log.Info($"[PROMO] Native promo {_content.PlacementId} closed");
    }
}
