/*
 * Builds and drives the coin controller's windows. CreateUi runs once from the constructor and
 * loads the HUD panel, lot icons and window templates that the later methods rely on.
 * OpenBankWindow wires a new bank window to BuyCoins and remembers it; the purchase flow then
 * reaches it through OpenBank to remove a taken lot, hide it or refresh its number. Bank and
 * success windows destroy their scene objects once hidden.
 */
using System.Numerics;
using Engine;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Game.UI.Settings;
using Zor.IAP;
using Zor.Purchases;

namespace Zor.Game;

public partial class CoinsController
{
    private UiController _ui = null!;
    private CoinsPanel? _panel;
    private string? _windowRes;
    private string? _successRes;
    private UiGraphicResources _lotsResources = new();
    /// <summary>
    /// Keeps its reference after the window is destroyed, so read it through OpenBank, which checks
    /// that the scene object is still alive.
    /// </summary>
    private BankWindow? _bankWindow;

    /// <summary>The bank window last opened while it still exists.</summary>
    public BankWindow? OpenBank => _bankWindow != null && !_bankWindow.SceneObject.IsDestroyed && !_bankWindow.SceneObject.DestroyPending ? _bankWindow : null;

    public CoinsPanel? Panel => _panel;

    /// <summary>Flies coins from a world point to the HUD counter.</summary>
    public void ShowFlyingReward(int count, Vector3 startPos, Action? onCompleteFlightOne, Action? onComplete) =>
        _ui.ShowFlyingReward(FlyingRewardWindow.RewardType.Coin, count, startPos, _panel?.IconPos ?? Vector3.Zero, onCompleteFlightOne, onComplete);

    private void CreateUi(UiController ui)
    {
        _ui = ui;
        UiResourceMap map = Assets.Load<UiResourceMap>(EconomyTemplates.CoinsUi);
        _lotsResources = Assets.Load<UiGraphicResources>(EconomyTemplates.LotIcons);
        if (map.Panel != null)
        {
            SceneObject item = World.Current.Templates.Instantiate(map.Panel);
            _panel = item.GetComponent<CoinsPanel>();
            if (_panel != null)
            {
                // The panel reads Count from here in each Update and opens the bank through it, so
                // the counter needs no push when coins change.
                _panel.Coins = this;
            }

            ui.AttachItemToPanel(item, UiScreen.Farm, UiPanel.Right);
        }

        _windowRes = map.Window;
        _successRes = map.SuccessWindow;
    }

    private void OpenBankWindow(List<Lot> packLots, List<Lot> coinLots, bool isMinibank)
    {
        if (_windowRes == null)
        {
            Log.Error("\"coins_ui\" has no bank window");
            return;
        }

        BankWindow window = _ui.CreateCustomWindow(_windowRes) as BankWindow
            ?? throw new InvalidOperationException($"Template {_windowRes} is no bank window");
        _bankWindow = window;
        // Captured by both callbacks below: a buy request sets it, and the hide event then reports
        // "purchase" instead of "exit", whether or not the purchase completed.
        bool lotAsked = false;
        window.BuyLot = (lot, isMinibankLot) =>
        {
            lotAsked = true;
            BuyCoins(lot, isMinibankLot);
        };
        window.CoinsCount = Count;
        // An unknown or null key yields a null sprite instead of an exception.
        window.Init(key => key != null && _lotsResources.Icons.TryGetValue(key, out Sprite? icon) ? icon : null, _storeController.GetActiveOfferTimeLeft);
        window.SetLots(packLots, coinLots, isMinibank);
        window.Show();
        window.OnHidden = () =>
        {
            StatEvent.Create(StatEvent.EventBankWindow)
                .Add(StatEvent.ParameterType, "hide")
                .Add(StatEvent.ParameterAction, lotAsked ? "purchase" : "exit")
                .Send();
            window.SceneObject.Destroy();
        };
    }

    private void ShowOverlay() => _ui.ShowOverlay(null);

    private void HideOverlay() => _ui.HideOverlay();

    private void RemoveTakenLotFromBank(LotInfo lot)
    {
        if (lot.Type == LotType.TempPack)
        {
            OpenBank?.HideTemporaryLot();
        }
        else if (lot.Type == LotType.Offer)
        {
            OpenBank?.HideOfferLot();
        }
    }

    private void HideBank() => OpenBank?.Hide();

    private void ShowSuccessWindow(LotInfo lot)
    {
        // Without a success template the purchase simply ends with no window; the coins have been
        // added by then.
        if (_successRes == null)
        {
            return;
        }

        Window window = _ui.CreateWindow(true);
        SuccessfulPurchaseWindow content = World.Current.Templates.Instantiate(_successRes, window.Content.SceneObject).GetComponent<SuccessfulPurchaseWindow>()
            ?? throw new InvalidOperationException($"Template {_successRes} is no success window");
        content.HideWindow = window.Hide;
        content.OkClicked = window.Hide;
        content.InitForLot(lot);
        window.Show();
        window.OnHidden = window.SceneObject.Destroy;
    }

    private void RefreshBankCoins()
    {
        // The bank holds its own copy of the number, unlike the HUD panel, so it has to be told
        // about a change.
        if (OpenBank is BankWindow bank)
        {
            bank.CoinsCount = Count;
        }
    }
}
