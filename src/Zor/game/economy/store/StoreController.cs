using Engine;
using Hobrel;
using Zor;
using Zor.Cheater;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Purchases;

/// <summary>
/// The store: builds the lots from "store_settings", completes a taken lot at once and hands it to
/// the purchase listeners (piggy bank, coins, lives, boosters, in the order they registered), and
/// runs the one timed offer. Its state is the saved record "IAP".
/// </summary>
public partial class StoreController
{
    public const string SaveKey = "IAP";
    public const string SettingsBundle = "game_db";

    private readonly List<PurchaseListener> _listeners = new();
    private readonly List<LotInfo> _allLots = new();
    private readonly List<LotInfo> _coinsLots = new();
    private readonly List<LotInfo> _packLots = new();
    private readonly List<LotInfo> _tempPackLots = new();
    private readonly List<LotInfo> _offerLots = new();
    private StoreSettings _settings = new();
    private State? _state;
    private Cheater? _cheater;
    private readonly UiController _ui;
    private readonly AdsController _adsController;
    private Func<int> _getFarmLevel = () => 0;
    private RoutineHandle? _offerFinishWatcher;

    public StoreController(UiController ui, AdsController adsController)
    {
        _ui = ui;
        _adsController = adsController;
    }

    public bool IsInitialized { get; private set; }

    public int CurrentFarmLevel => _getFarmLevel();

    /// <summary>The saved record; taken by the first <see cref="Init"/>.</summary>
    internal State SavedState => _state ?? throw new InvalidOperationException("The store is not initialised");

    /// <summary>Loads the settings and builds the lots; the first call also takes the saved record.</summary>
    public void Init()
    {
        if (_state == null)
        {
            _state = Kit.Save.TakeSavedState(SaveKey, new State());
            LoadSettings();
            FillLotsWithDefaultData();
            LotInfo? defaultOffer = _offerLots.FirstOrDefault(lot => lot.OfferInfo.IsDefault);
            if (defaultOffer != null && _state.Offers.ActivationLevel == 0)
            {
                _state.Offers.ActivationLevel = defaultOffer.OfferInfo.MinLevel;
            }
        }
        else
        {
            LoadSettings();
            FillLotsWithDefaultData();
        }

        if (_cheater == null)
        {
            _cheater = new Cheater(this);
            CheaterView.AddModule(_cheater);
        }

        OnInitialized();
    }

    public void OnInitialized()
    {
        IsInitialized = true;
        TryToActivateOffer();
    }

    /// <summary>Adds a listener; one added twice is held once, at its first place.</summary>
    public void AddListener(PurchaseListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    public void RemoveListener(PurchaseListener listener) => _listeners.Remove(listener);

    public void SetFarmLevelGetter(Func<int> getter) => _getFarmLevel = getter;

    public List<LotInfo> GetAllLotsInfo() => _allLots;

    /// <summary>The store's own list of that kind; PiggyBank and unknown kinds give a new list.</summary>
    public List<LotInfo> GetLotsInfo(LotType type) => type switch
    {
        LotType.Coins => _coinsLots,
        LotType.Pack => _packLots,
        LotType.TempPack => _tempPackLots,
        LotType.Offer => _offerLots,
        LotType.PiggyBank => _allLots.Where(lot => lot.Type == LotType.PiggyBank).ToList(),
        _ => new List<LotInfo>(),
    };

    /// <summary>The first one-time pack not taken yet, or none.</summary>
    public LotInfo? GetActiveTempLot() =>
        _tempPackLots.FirstOrDefault(lot => !SavedState.UsedTempPacks.Contains(lot.ProductId));

    public LotInfo? GetLotInfo(string? productId) =>
        _allLots.FirstOrDefault(lot => string.Equals(lot.ProductId, productId, StringComparison.Ordinal));

    /// <summary>Takes the lot: it is completed at once. An id that names no lot completes nothing.</summary>
    public void Buy(string productId)
    {
        if (GetLotInfo(productId) == null)
        {
            Log.Warning($"No lot {productId} in the store");
            return;
        }

        OnPurchaseComplete(new PurchaseResult(true, productId));
    }

    /// <summary>The completion path: the store's own bookkeeping, then every listener in order.</summary>
    public void OnPurchaseComplete(PurchaseResult result)
    {
        if (result.Success)
        {
            LotInfo? lot = GetLotInfo(result.ProductId);
            if (lot != null)
            {
                if (lot.Type == LotType.TempPack)
                {
                    SavedState.UsedTempPacks.Add(lot.ProductId);
                }

                HandleOffersAfterPurchase(lot);
            }

            _adsController.NotifyPlayerPaid();
            SavedState.IsPayer = true;
            Kit.Save.WriteCaches();
        }

        foreach (PurchaseListener listener in _listeners.ToList())
        {
            listener.OnPurchaseComplete(result);
        }
    }

    private void LoadSettings()
    {
        StoreSettings? fromBundle = Zor.ResourcesLoader.Load<StoreSettings>(StoreSettings.AssetName, SettingsBundle);
        StoreSettings? settings = fromBundle ?? Zor.ResourcesLoader.Load<StoreSettings>(StoreSettings.AssetName);
        if (settings == null)
        {
            // Without any lots the store can sell nothing, and no lot may be granted by mistake.
            Log.Error("[INIT] Store settings were not found, the store has no lots.");
            _settings = new StoreSettings();
            return;
        }

        _settings = settings;
        Log.Info($"[INIT] Store settings loaded from {(fromBundle != null ? "asset bundle" : "resources")}.");
    }

    private void FillLotsWithDefaultData()
    {
        _allLots.Clear();
        _coinsLots.Clear();
        _packLots.Clear();
        _tempPackLots.Clear();
        _offerLots.Clear();
        foreach (string? key in _settings.LotKeys.ToList())
        {
            StoreSettings.Lot? definition = _settings.GetLot(key);
            if (definition == null)
            {
                continue;
            }

            var lot = new LotInfo(definition);
            _allLots.Add(lot);
            KindList(lot.Type)?.Add(lot);
        }

        if (SavedState.Offers.Status == OfferStatus.Active)
        {
            RestartOfferFinishWatcher();
        }
    }

    private List<LotInfo>? KindList(LotType type) => type switch
    {
        LotType.Coins => _coinsLots,
        LotType.Pack => _packLots,
        LotType.TempPack => _tempPackLots,
        LotType.Offer => _offerLots,
        _ => null,
    };
}
