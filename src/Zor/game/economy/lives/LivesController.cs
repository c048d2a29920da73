/*
 * Wraps the lives model for the rest of the game and reports changes to the count as statistics
 * events. Levels, rewards, coin refills, videos and store purchases all end in the same model, and
 * the count, cooldown and endless properties read straight from it. Paid and video refills change
 * lives only after the payment or the show has succeeded. The controller registers itself with the
 * store, so a completed purchase reaches OnPurchaseComplete without a direct call from the buying
 * code.
 */
using System.Globalization;
using Engine;
using Zor.Cheater;
using Zor.Game.Model;
using Zor.Game.Settings;
using Zor.Localisation;
using Zor.Purchases;
using Zor.Stat;

namespace Zor.Game;

/// <summary>
/// Spends, restores, refills and grants lives, runs endless lives, schedules the "lives are full"
/// notification, and grants the endless lives of completed lots as the store's third listener.
/// </summary>
public partial class LivesController : INotificationDispatcher, IDisplayingLives, StoreController.PurchaseListener, ILivesControllerForStatistics
{
    public const string NotificationKey = "refill_lives";
    public const string NotificationTextKey = "local_notification_refill_lives";
    public const string ItemEndlessHearts = "endless_hearts";

    private readonly CoinsController _coins;
    private readonly Lives _model;
    private readonly StoreController _storeController;
    private readonly AdsController _adsController;

    /// <summary>Debug access to the lives record.</summary>
    public Model.Lives Lives => _model;

    public LivesController(BaseSettings.LivesSettings settings, UiController ui, CoinsController coins, StoreController store, AdsController ads)
    {
        RestorePrice = settings.RestorePrice;
        RestoreTime = settings.RestoreTime;
        _model = new Lives(settings);
        _coins = coins;
        _storeController = store;
        _adsController = ads;
        // The model must exist by now: this object is handed to the panel here, and the count
        // properties would throw on a null model.
        CreateUi(ui);
        CheaterView.AddModule(new LivesCheaterModule(_model));
        // Registering comes last, after the fields that OnPurchaseComplete needs have been set.
        store.AddListener(this);
    }

    /// <summary>
    /// Coins for one whole refill, however many lives are missing, since TryRefillForCoins spends
    /// it once and then fills up.
    /// </summary>
    public int RestorePrice { get; }

    /// <summary>
    /// Seconds needed for one life, as GetNotifications counts it.
    /// </summary>
    public int RestoreTime { get; }

    public int Count => _model.Count;

    public int RewardBuffer => _model.RewardBuffer;

    public int Cooldown => _model.Cooldown;

    public int EndlessCooldown => _model.EndlessCooldown;

    public bool IsFull => _model.IsFull;

    public bool IsEndless => _model.IsEndless;

    public int MaxCount => _model.MaxCount;

    /// <summary>Every fixed step.</summary>
    public void Process() => _model.Process();

    /// <summary>A lost, abandoned or restarted level; free while endless lives run.</summary>
    public void SpendLive()
    {
        // Endless lives leave the count alone, and no event is sent either.
        if (IsEndless)
        {
            return;
        }

        _model.Count -= 1;
        SendHeartChanged(Lives.ItemHeart, -1, "level_fail");
    }

    /// <summary>Adds lives; the count may exceed the maximum.</summary>
    public void AddLives(int count, string location)
    {
        _model.Count += count;
        SendHeartChanged(Lives.ItemHeart, count, location);
    }

    public void RefillLives()
    {
        // The model returns how many lives it added, and both events report that number rather
        // than the new total.
        int added = _model.Refill();
        SendHeartChanged(Lives.ItemHeart, added, "level_buy");
        StatEvent.Create(StatEvent.EventCurrencyPurchased)
            .Add(StatEvent.ParameterProductId, "hearts")
            .Add(StatEvent.ParameterAmount, added)
            .Add(StatEvent.ParameterCurrency, "gold")
            .Add(StatEvent.ParameterTransactionId, "test_transaction_id")
            .Send();
    }

    /// <summary>Starts or lengthens endless lives; a count below the maximum is filled first.</summary>
    public void StartEndlessLives(int minutes, string source)
    {
        _model.StartEndless(minutes);
        // The fill reports the lives added under the heart item, and the endless time follows as a
        // separate event whose value is minutes. A count already at or above the maximum skips the
        // first event.
        if (_model.Count < _model.MaxCount)
        {
            int added = _model.Refill();
            SendHeartChanged(Lives.ItemHeart, added, source);
        }

        SendHeartChanged(ItemEndlessHearts, minutes, source);
    }

    /// <summary>A won level gives back one life when not full.</summary>
    public void RestoreLive()
    {
        // AddLives can push the count past the maximum, so the test is "below" and a surplus is
        // neither raised nor cut here.
        if (_model.Count < _model.MaxCount)
        {
            _model.Count += 1;
            SendHeartChanged(Lives.ItemHeart, 1, "level_win");
        }
    }

    public void OnLevelStarted() => _model.OnLevelStarted();

    public void OnLevelFinished() => _model.OnLevelFinished();

    public void AddReward(int amount) => _model.AddReward(amount);

    public void ObtainReward(int amount) => _model.ObtainReward(amount);

    /// <summary>Refills the lives for coins; without enough coins the minibank opens and nothing changes.</summary>
    public bool TryRefillForCoins()
    {
        // Payment comes first, so a failed spend returns before any statistics are sent or lives
        // are added.
        if (!_coins.TrySpendCoins(RestorePrice, CoinsController.SpendLocation.BuyHearts))
        {
            return false;
        }

        StatEvent.Create(StatEvent.EventInAppPurchase)
            .Add(StatEvent.ParameterPurchaseId, "hearts_refill")
            .Add(StatEvent.ParameterPurchaseType, "hearts")
            .Add(StatEvent.ParameterAmount, 1)
            .Add(StatEvent.ParameterPrice, RestorePrice)
            .Add(StatEvent.ParameterCurrency, "gold")
            .Send();
        RefillLives();
        return true;
    }

    /// <summary>Plays the "ad_hearts" video; a finished show grants the ad's lives once.</summary>
    public void ShowHeartsVideo(Action? onHeartsRestored)
    {
        _adsController.ShowVideo(AdsController.KeyHearts, result =>
        {
            // A result other than Finished grants nothing and leaves the caller's callback unrun.
            if (result != ShowResult.Finished)
            {
                return;
            }

            // The amount is read when the video ends, and the success window and the grant use the
            // same value.
            int count = _adsController.Settings.LivesAdRestoreCount;
            _adsController.ShowAdSuccessWindow(RewardType.Lives, count, null);
            AddLives(count, "ad_view");
            onHeartsRestored?.Invoke();
        });
    }

    public LocalNotification[] GetNotifications()
    {
        // The count may lie above the maximum, so this is not a plain equality test. It also keeps
        // the formula below from multiplying by a negative number of lives.
        if (Count >= MaxCount)
        {
            return Array.Empty<LocalNotification>();
        }

        // The running cooldown covers the next life, and every further missing life takes a full
        // RestoreTime. With MaxCount 5, Count 2, Cooldown 100 and RestoreTime 300 this gives 100 +
        // 300 * 2 = 700 seconds.
        int seconds = Cooldown + (RestoreTime * (MaxCount - Count - 1));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Lives notifications seconds to refill = {0}", seconds));
        return new[]
        {
            new LocalNotification(NotificationKey)
            {
                Text = Strings.Get(NotificationTextKey),
                FireTime = LocalClock.Now.AddSeconds(seconds),
            },
        };
    }

    public void OnPurchaseComplete(PurchaseResult result)
    {
        if (!result.Success)
        {
            return;
        }

        LotInfo? lot = _storeController.GetLotInfo(result.ProductId);
        // Products without a lot, and lots without endless lives, are passed over; this listener
        // grants only the endless part of a lot.
        if (lot != null && lot.HasEndlessLives)
        {
            StartEndlessLives(lot.EndlessLivesDuration, string.Format(CultureInfo.InvariantCulture, CoinsController.AddLocation.ShopTemplate, lot.ShortId));
        }
    }

    /// <summary>
    /// The value is signed, so a spent life is sent as -1. Its unit follows the item: lives for the
    /// heart item, minutes for ItemEndlessHearts.
    /// </summary>
    private static void SendHeartChanged(string item, int value, string source) =>
        StatEvent.Create(StatEvent.EventItemChanged)
            .Add(StatEvent.ParameterItemName, item)
            .Add(StatEvent.ParameterValue, value)
            .Add(StatEvent.ParameterSource, source)
            .Fill(StatEvent.ParameterGold)
            .Fill(StatEvent.ParameterHearts)
            .Fill(StatEvent.ParameterInventory)
            .Send();
}
