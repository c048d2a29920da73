/*
 * Keeps the booster stock in step with coin purchases, completed store lots, rewards and use in
 * levels. The constructor loads the checked settings, hands the starting counts to the saved model
 * and registers for purchase results. Additions from coins and lots meet in AddBooster and
 * removals go through SpendBooster; both write to the model, which raises OnCountChanged, and then
 * send a statistics event. Prices and pack sizes are read once and stay fixed for the life of the
 * controller.
 */
using System.Globalization;
using Zor.Game.Model;
using Zor.Game.Settings;
using Zor.Level;
using Zor.Purchases;
using Zor.Stat;

namespace Zor.Game;

/// <summary>
/// The player's stock of in-level boosters: bought in packs for coins, granted by rewards and lots,
/// spent in levels. The store's fourth purchase listener.
/// </summary>
public partial class BoostersController : StoreController.PurchaseListener, IBoostersControllerForStatistics
{
    /// <summary>
    /// Passed on from the model after each stored count, and before the statistics event of that
    /// change is sent.
    /// </summary>
    public event Action? OnCountChanged;

    private readonly BoostersModel _model;
    private readonly CoinsController _coins;
    /// <summary>
    /// Holds a price for every BoosterType, because loading the settings fails when a type is
    /// missing; the direct lookups depend on that.
    /// </summary>
    private readonly Dictionary<BoosterType, int> _prices = new();
    private readonly Dictionary<BoosterType, int> _buyAmount = new();
    private readonly StoreController _storeController;

    /// <summary>A completed lot held boosters.</summary>
    public event Action BoostersBought = () => { };

    public BoostersController(CoinsController coins, StoreController storeController)
    {
        BoostersSettings settings = BoostersSettings.Load();
        // Starting counts by type; if the settings list a type twice, the later entry wins, as it
        // does for prices and pack sizes.
        var defaults = new Dictionary<BoosterType, int>();
        foreach (BoostersSettings.BoosterSettings entry in settings.Settings)
        {
            defaults[entry.Type] = entry.InitialCount;
        }

        _model = new BoostersModel(defaults);
        // The lambda reads the event when it runs, so handlers added after construction are called
        // too.
        _model.OnCountChanged = () => OnCountChanged?.Invoke();
        _storeController = storeController;
        _coins = coins;
        foreach (BoostersSettings.BoosterSettings entry in settings.Settings)
        {
            _prices[entry.Type] = entry.Price;
            _buyAmount[entry.Type] = entry.BuyAmount;
        }

        storeController.AddListener(this);
    }

    public int GetCount(BoosterType type) => _model.GetCount(type);

    public int GetBoosterCount(BoosterType type) => GetCount(type);

    public int GetPrice(BoosterType type) => _prices[type];

    public int GetBuyAmount(BoosterType type) => _buyAmount[type];

    /// <summary>Buys one pack for coins; without enough coins the minibank opens and nothing is added.</summary>
    public bool TryBuyBooster(BoosterType type)
    {
        int price = _prices[type];
        // The spend location names the booster in the coin statistics; a type without its own case
        // is recorded as the rocket.
        string location = type switch
        {
            BoosterType.TripleRocket => CoinsController.SpendLocation.BoosterTripleRocket,
            BoosterType.MegaBomb => CoinsController.SpendLocation.BoosterMegaBomb,
            _ => CoinsController.SpendLocation.BoosterRocket,
        };
        // Coins are taken first, and a refusal leaves before any booster is added or any purchase
        // is reported.
        if (!_coins.TrySpendCoins(price, location))
        {
            return false;
        }

        // The stock grows by the whole pack, while the purchase event below counts one pack: with
        // a pack size of 3, the item change reports 3 and the purchase reports 1.
        AddBooster(type, _buyAmount[type], Location.LevelBuy);
        StatEvent.Create(StatEvent.EventInAppPurchase)
            .Add(StatEvent.ParameterPurchaseId, type.ToString())
            .Add(StatEvent.ParameterPurchaseType, "boosters")
            .Add(StatEvent.ParameterAmount, 1)
            .Add(StatEvent.ParameterPrice, price)
            .Add(StatEvent.ParameterCurrency, "gold")
            .Send();
        return true;
    }

    /// <summary>
    /// The location becomes the source in the statistics and has no effect on the stock.
    /// </summary>
    public void AddBooster(BoosterType type, int amount, string location)
    {
        _model.SetCount(type, _model.GetCount(type) + amount);
        SendChanged(type, amount, location);
    }

    /// <summary>Spends boosters; more than held is ignored.</summary>
    public void SpendBooster(BoosterType type, int amount)
    {
        // All or nothing: with 1 held and 2 asked for, the count stays 1 and no event is sent.
        // With 3 held, it becomes 1 and the change is reported as -2.
        if (_model.GetCount(type) < amount)
        {
            return;
        }

        _model.SetCount(type, _model.GetCount(type) - amount);
        SendChanged(type, -amount, Location.LevelUse);
    }

    /// <summary>
    /// Called by the store for its purchases; failed results, unknown products and lots without
    /// boosters are passed over.
    /// </summary>
    public void OnPurchaseComplete(PurchaseResult result)
    {
        if (!result.Success)
        {
            return;
        }

        LotInfo? lot = _storeController.GetLotInfo(result.ProductId);
        if (lot == null || lot.Boosters.Count == 0)
        {
            return;
        }

        // Raised once per lot and before the boosters are added, so handlers that read GetCount
        // here see the old stock.
        BoostersBought();
        string location = string.Format(CultureInfo.InvariantCulture, Location.PurchaseTemplate, lot.ShortId);
        foreach (KeyValuePair<BoosterType, int> entry in lot.Boosters)
        {
            AddBooster(entry.Key, entry.Value, location);
        }
    }

    /// <summary>
    /// Value is the signed change, not the new count. The stock has already been updated when this
    /// runs.
    /// </summary>
    private static void SendChanged(BoosterType type, int value, string source) =>
        StatEvent.Create(StatEvent.EventItemChanged)
            .Add(StatEvent.ParameterItemName, type.ToString().ToLowerInvariant())
            .Add(StatEvent.ParameterValue, value)
            .Add(StatEvent.ParameterSource, source)
            .Fill(StatEvent.ParameterGold)
            .Fill(StatEvent.ParameterHearts)
            .Fill(StatEvent.ParameterInventory)
            .Send();
}
