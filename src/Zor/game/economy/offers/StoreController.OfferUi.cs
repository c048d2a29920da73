/*
 * Connects the running offer to the farm's countdown button. InitUi keeps the newest panel, and
 * ShowPanelIfPossible binds it to the active lot's time and to the offers window.
 */
using Zor.Game.UI;
using Zor.Purchases;

public partial class StoreController
{
    private OfferPanel? _offerPanel;

    /// <summary>Binds the HUD countdown button; the farm calls it each time it builds its HUD.</summary>
    public void InitUi(OfferPanel panel)
    {
        _offerPanel = panel;
        // An offer that ran out gets a last-chance window, and closing that window starts the
        // cooldown. The lot is checked because ShowOffersWindow returns without running the
        // callback when there is none.
        if (Offer.Status == OfferStatus.Active && Offer.FinishTime is DateTime finish
            && Zor.Game.LocalClock.Now > finish && GetActiveOfferLot() != null)
        {
            ShowOffersWindow(SourceLastChance, OnOfferFinished);
        }

        ShowPanelIfPossible(false);
    }

    public void ShowPanelIfPossible(bool showOffersWindow)
    {
        LotInfo? lot = GetActiveOfferLot();
        // The stored panel may belong to a HUD that has since been destroyed.
        if (lot == null || _offerPanel == null || _offerPanel.SceneObject.IsDestroyed)
        {
            return;
        }

        _offerPanel.Init(GetActiveOfferTimeLeft, true);
        _offerPanel.OnClicked = () => ShowOffersWindow(SourceFarmClick, null);
        if (showOffersWindow)
        {
            ShowOffersWindow(SourceFirstShow, null);
        }
    }

    private void HideOfferPanel()
    {
        if (_offerPanel != null && !_offerPanel.SceneObject.IsDestroyed)
        {
            _offerPanel.Hide();
        }
    }
}
