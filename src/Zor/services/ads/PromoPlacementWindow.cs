/*
 * Ties a promotion window's buttons and text to a NativePromoAdapter, which records what became of
 * the promotion. Init has to run before the buttons do anything; after that both hide the window,
 * but only the close button reports a closing.
 */
using System.Globalization;
using Engine;
using Zor.Game.UI;

/// <summary>The window content of a native promotion: the promoted product's id and price, OK and close.</summary>
public class PromoPlacementWindow : WindowContent
{
    internal Button? _closeButton;
    internal Button? _okButton;
    internal Text? _infoText;
    private Zor.NativePromoAdapter? _adapter;

    public string InfoText => _infoText?.Value ?? string.Empty;

    public void Init(Zor.NativePromoAdapter adapter)
    {
        _adapter = adapter;
        if (_closeButton != null)
        {
            // Clearing first keeps a repeated Init from running the handler twice per click.
            _closeButton.OnClick.RemoveAllListeners();
            _closeButton.OnClick.AddListener(OnCloseBtnClicked);
        }

        if (_okButton != null)
        {
            _okButton.OnClick.RemoveAllListeners();
            _okButton.OnClick.AddListener(OnOkButtonClicked);
        }

        if (_infoText != null)
        {
            _infoText.Value = string.Format(CultureInfo.InvariantCulture, "Promo product id = {0}\nPromo product price = {1}", adapter.ProductId, adapter.LocalizedPrice);
        }

        adapter.OnShown();
    }

    public void OnCloseBtnClicked()
    {
        _adapter?.OnClosed();
        OnHideClicked();
    }

    /// <summary>
    /// The adapter isn't told, so WasClosed stays false after OK.
    /// </summary>
    public void OnOkButtonClicked() => OnHideClicked();
}
