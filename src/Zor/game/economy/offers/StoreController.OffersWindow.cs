/*
 * Opens the popup for the running offer and connects it to the store. The lot is looked up once,
 * and the callbacks keep it for the purchase and the statistics. One event is sent on showing and
 * one on closing, both carrying the source that opened the window.
 */
using Engine;
using Zor;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Game.UI.Settings;
using Zor.Purchases;

public partial class StoreController
{
    /// <summary>Opens the offers window of the running offer; <paramref name="onHidden"/> runs when it starts to close.</summary>
    public void ShowOffersWindow(string source, Action? onHidden)
    {
        UiResourceMap map = Assets.Load<UiResourceMap>(EconomyTemplates.CoinsUi);
        UiGraphicResources icons = Assets.Load<UiGraphicResources>(EconomyTemplates.LotIcons);
        LotInfo? lot = GetActiveOfferLot();
        // Returning here also means that onHidden does not run.
        if (lot == null || map.OfferWindow == null)
        {
            return;
        }

        Window window = _ui.CreateWindow(false);
        window.SetParent(_ui.Layers.Windows.SceneObject);
        // A lot without a short id or a matching icon gets a null sprite, and the window still
        // opens.
        Sprite? icon = lot.ShortId != null && icons.Icons.TryGetValue(lot.ShortId, out Sprite? found) ? found : null;
        OffersWindow content = World.Current.Templates.Instantiate(map.OfferWindow, window.Content.SceneObject).GetComponent<OffersWindow>()
            ?? throw new InvalidOperationException($"Template {map.OfferWindow} is no offers window");
        content.HideWindow = isBuying =>
        {
            window.Hide();
            // Runs before the closing event is built. If it ends the offer, as OnOfferFinished
            // does, the event's timer is 0.
            onHidden?.Invoke();
            OfferWindowEvent("hide", lot, source).Add(StatEvent.ParameterAction, isBuying ? "buy" : "exit").Send();
        };
        content.BuyClicked = () => Buy(lot.ProductId);
        content.Init(lot, icon, GetActiveOfferTimeLeft, source == SourceLastChance);
        window.Show();
        OfferWindowEvent("show", lot, source).Send();
        window.OnHidden = window.SceneObject.Destroy;
    }

    /// <summary>
    /// The timer is in whole minutes with halves going to the even number, so 2.5 becomes 2 and 3.5
    /// becomes 4.
    /// </summary>
    private StatEvent OfferWindowEvent(string type, LotInfo lot, string source) => StatEvent.Create(StatEvent.EventOfferWindow)
        .Add(StatEvent.ParameterType, type)
        .Add(StatEvent.ParameterName, lot.ProductId)
        .Add(StatEvent.ParameterTimer, (int)Math.Round(GetActiveOfferTimeLeft().TotalMinutes, MidpointRounding.ToEven))
        .Add(StatEvent.ParameterSource, source);
}
