/*
 * Keeps the player's coins in a model and reports changes as statistics events. A purchase runs
 * from BuyCoins, which locks and shows an overlay, through the store to OnPurchaseComplete, which
 * unlocks, adds the coins, marks the player as paying and shows the success window. Spending goes
 * through TrySpendCoins, which falls back to the minibank when coins are short. Rewards take two
 * steps: AddReward reports and buffers them, and ObtainReward later moves them into the count.
 */
using System.Globalization;
using Hobrel;
using Zor.Cheater;
using Zor.Game.Model;
using Zor.Game.Settings;
using Zor.Purchases;
using Zor.Stat;

namespace Zor.Game;

/// <summary>
/// Spends and adds coins with their statistics, opens the bank, and grants the coins of every
/// completed lot as the store's second purchase listener.
/// </summary>
public partial class CoinsController : ICoins, ICheatCoins, StoreController.PurchaseListener, ICoinsControllerForStatistics
{
    public const string PurchasesSaveKey = "Purchases";
    public const string ItemGold = "gold";

    public event Action<LotInfo>? OnPurchaseCompleted;

    private readonly StoreController _storeController;
    private readonly Coins _model;
    /// <summary>
    /// True from a completed purchase until the next successful spend, which reports it as
    /// ParameterIsReal and clears it. Two spends after one purchase therefore report true, then
    /// false.
    /// </summary>
    private bool _coinsWasBoughtRecently;
    private readonly SavedPurchaseState _save;
    /// <summary>
    /// Blocks a second BuyCoins while one is running. OnPurchaseComplete releases it, as does
    /// BuyCoins itself for an unknown product.
    /// </summary>
    private bool _purchasingInProcess;
    private readonly IPiggyBankForCoins _piggyBank;

    public CoinsController(BaseSettings.CoinsSettings settings, UiController ui, StoreController store, IPiggyBankForCoins piggyBank)
    {
        _model = new Coins(settings);
        _piggyBank = piggyBank;
        _save = Kit.Save.TakeSavedState(PurchasesSaveKey, new SavedPurchaseState());
        _storeController = store;
        CreateUi(ui);
        // The module reads Count in its constructor, so the model must exist before this line.
        CheaterView.AddModule(new CurrencyCheaterModule(this));
        // Registered last, so that a completion callback finds the model, save record and UI
        // ready.
        store.AddListener(this);
    }

    public int Count => _model.Count;

    public int RewardBuffer => _model.RewardBuffer;

    public bool IsPayingUser => _save.IsPaying;

    /// <summary>The store's Coins lots.</summary>
    public List<LotInfo> CoinsLots => _storeController.GetLotsInfo(LotType.Coins);

    /// <summary>Spends the coins when there are enough; otherwise opens the minibank and spends nothing.</summary>
    public bool TrySpendCoins(int amount, string location)
    {
        // An exact match is enough: with 100 coins, spending 100 succeeds and leaves 0.
        if (Count < amount)
        {
            ShowMiniBank(location);
            return false;
        }

        _model.Count -= amount;
        StatEvent.Create(StatEvent.EventItemChanged)
            .Add(StatEvent.ParameterSource, location)
            .Add(StatEvent.ParameterValue, -amount)
            .Add(StatEvent.ParameterItemName, ItemGold)
            .Add(StatEvent.ParameterIsReal, _coinsWasBoughtRecently)
            .Fill(StatEvent.ParameterGold)
            .Fill(StatEvent.ParameterHearts)
            .Fill(StatEvent.ParameterInventory)
            .Send();
        _coinsWasBoughtRecently = false;
        return true;
    }

    /// <summary>
    /// Changes the count at once, without the reward buffer. An open bank window is not refreshed
    /// here; OnPurchaseComplete does that itself.
    /// </summary>
    public void AddCoins(int amount, string location)
    {
        _model.Count += amount;
        LogAddCoins(amount, location);
    }

    /// <summary>Grants coins into the reward buffer; they are reported now and arrive with <see cref="ObtainReward"/>.</summary>
    public void AddReward(int amount, string location)
    {
        _model.AddReward(amount);
        LogAddCoins(amount, location);
    }

    /// <summary>
    /// Sends no statistics, because AddReward has already reported these coins; reporting here
    /// would count them twice.
    /// </summary>
    public void ObtainReward(int amount)
    {
        _model.ObtainReward(amount);
        RefreshBankCoins();
    }

    /// <summary>
    /// Reports the current count as earned coins once per save; the saved flag makes later calls do
    /// nothing.
    /// </summary>
    public void SendInitialCountIfNeeded()
    {
        if (!_save.IsInitialCountSent)
        {
            _save.IsInitialCountSent = true;
            LogAddCoins(Count, AddLocation.StartCoins);
        }
    }

    public void ShowBank() => ShowCoinsWindow(true, AddLocation.BankButton);

    public void ShowMiniBank(string location) => ShowCoinsWindow(true, location);

    public void ShowCoinsWindow(bool isMinibank, string location)
    {
        // The order matters to MinibankLots.Pick, which takes the first pack and then the second,
        // skipping a temporary pack in second place. With an offer, a temporary pack and a normal
        // pack, it picks the offer and the normal pack.
        var packLots = new List<Lot>();
        AddLot(packLots, _storeController.GetActiveOfferLot());
        AddLot(packLots, _storeController.GetActiveTempLot());
        foreach (LotInfo pack in _storeController.GetLotsInfo(LotType.Pack))
        {
            AddLot(packLots, pack);
        }

        List<Lot> coinLots = _storeController.GetLotsInfo(LotType.Coins).Select(info => new Lot(info)).ToList();

        // A minibank that lacks its lots opens as the full bank instead of showing empty tiles.
        bool minibank = isMinibank && MinibankLots.Pick(packLots, coinLots) != null;
        OpenBankWindow(packLots, coinLots, minibank);
        StatEvent.Create(StatEvent.EventBankWindow)
            .Add(StatEvent.ParameterType, "show")
            .Add(StatEvent.ParameterSource, location)
            .Send();
    }

    public void BuyCoinsLot(LotInfo lot) => BuyCoins(lot, false);

    public void BuyCoins(LotInfo lot, bool isMinibankLot)
    {
        if (_purchasingInProcess)
        {
            return;
        }

        _purchasingInProcess = true;
        ShowOverlay();
        _storeController.Buy(lot.ProductId);

        // A product that names no lot completes nothing; the next purchase must not be blocked by it.
        if (_purchasingInProcess && _storeController.GetLotInfo(lot.ProductId) == null)
        {
            _purchasingInProcess = false;
            HideOverlay();
        }
    }

    public void OnPurchaseComplete(PurchaseResult result)
    {
        LotInfo? lot = _storeController.GetLotInfo(result.ProductId);
        // Released before the lot is checked, so that a result for an unknown product cannot leave
        // the overlay up or block later purchases.
        _purchasingInProcess = false;
        HideOverlay();
        if (lot == null)
        {
            return;
        }

        RemoveTakenLotFromBank(lot);
        bool isPiggyBank = lot.Type == LotType.PiggyBank;
        // A piggy bank pays what it held when taken, not the lot's listed count.
        int coins = isPiggyBank ? _piggyBank.DiamondsBought : lot.Count;
        string location = isPiggyBank
            ? string.Format(CultureInfo.InvariantCulture, AddLocation.PiggyBankTemplate, _piggyBank.ShowCount)
            : string.Format(CultureInfo.InvariantCulture, AddLocation.ShopTemplate, lot.ShortId);
        AddCoins(coins, location);
        _save.IsPaying = true;
        StatEvent.Create(StatEvent.EventRealPurchase)
            .Add(StatEvent.ParameterPurchaseId, result.ProductId)
            .Add(StatEvent.ParameterAmount, lot.Count)
            .Send();
        // Set only after the coins are added, so that it marks the next spend as using bought
        // coins.
        _coinsWasBoughtRecently = true;
        // Subscribers run when the coins are already in the count and IsPayingUser is true, but
        // before the bank is hidden.
        OnPurchaseCompleted?.Invoke(lot);
        HideBank();
        if (isPiggyBank)
        {
            // InitForLot prints lot.Count, so the amount really paid out is written into the lot
            // before the window opens.
            lot.Count = _piggyBank.DiamondsBought;
        }

        ShowSuccessWindow(lot);
        RefreshBankCoins();
    }

    /// <summary>
    /// The cheat methods write to the model directly, so they send no earning or spending
    /// statistics.
    /// </summary>
    public void AddCoins_Cheater(int amount) => _model.Count += amount;

    public void RemoveCoins_Cheater(int amount) => _model.Count -= amount;

    public void SetCoins_Cheater(int amount) => _model.Count = amount;

    private static void AddLot(List<Lot> lots, LotInfo? info)
    {
        if (info != null)
        {
            lots.Add(new Lot(info));
        }
    }

    /// <summary>
    /// Sends two events for one gain: an item change with the source and balances, and a
    /// currency-earned event with the amount.
    /// </summary>
    private static void LogAddCoins(int amount, string location)
    {
        StatEvent.Create(StatEvent.EventItemChanged)
            .Add(StatEvent.ParameterSource, location)
            .Add(StatEvent.ParameterValue, amount)
            .Add(StatEvent.ParameterItemName, ItemGold)
            .Fill(StatEvent.ParameterGold)
            .Fill(StatEvent.ParameterHearts)
            .Fill(StatEvent.ParameterInventory)
            .Send();
        StatEvent.Create(StatEvent.EventCurrencyEarned)
            .Add(StatEvent.ParameterProductId, ItemGold)
            .Add(StatEvent.ParameterAmount, amount)
            .Add(StatEvent.ParameterCurrency, ItemGold)
            .Send();
    }
}
