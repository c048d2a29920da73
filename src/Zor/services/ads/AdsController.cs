/*
 * Decides whether a video or promotion may be offered, has the ad service show it and records the
 * outcome. A video passes from IsVideoReady through ShowVideo to OnVideoFinished, which starts the
 * cool-down and then calls back. Promotions go either to the service through ShowPromo or to the
 * game's own window through ShowNativePromo. Videos and promotions share one table of activation
 * times, so an ad key and a promotion key with the same text would share an entry. The farm must
 * call Init before levels count.
 */
using Engine;
using Hobrel;
using Zor.Cheater;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.IAP;

namespace Zor;

/// <summary>
/// The single entry to rewarded videos and promotions. A video is asked for by key; a finished
/// show starts the key's cool-down, the caller grants its reward and "ad_view" is reported.
/// Its state is the saved record "Ads".
/// </summary>
public partial class AdsController : IAdsControllerForUi
{
    public const string SaveKey = "Ads";
    public const string GameId = "zor-desktop";
    public const string KeyMoves = "ad_moves";
    public const string KeyHearts = "ad_hearts";
    public const string KeyBooster = "ad_booster";
    public const string KeyCinema = "ad_cinema";
    public const string PromoSeasonOffer = "seasonOffer";

    // Minutes before a finished promotion may be shown again.
    private const int PromoRearmMinutes = 10;

    private readonly UiController _ui;
    private readonly GameUiResourceMap _uiDb;
    private readonly AdsSettings _settings;
    private readonly AdsState _save;
    private readonly IAdService _service;
    private Func<int>? _getFarmLevel;

    public AdsController(UiController ui, IAdService service)
    {
        _save = Kit.Save.TakeSavedState(SaveKey, new AdsState());
        // The service and settings fields are still unset here; that does no harm because the
        // module's constructor only captures the reference.
        CheaterView.AddModule(new Cheater(this));
        _ui = ui;
        _uiDb = Assets.Load<GameUiResourceMap>(GameUiResourceMap.AssetName);
        _service = service;
        _service.Initialize(GameId, false);
        _settings = Assets.Load<AdsSettings>(AdsSettings.AssetName);
    }

    public AdsSettings Settings => _settings;

    /// <summary>
    /// Until Init has supplied a source the level is 0, which keeps back every key whose
    /// ActivationLevel is above 0.
    /// </summary>
    public int CurrentFarmLevel => _getFarmLevel?.Invoke() ?? 0;

    /// <summary>The farm's current level source; given by the farm at its construction.</summary>
    public void Init(Func<int> getFarmLevel) => _getFarmLevel = getFarmLevel;

    public bool IsVideoReady(string adKey)
    {
        AdsSettings.AdInfo? info = _settings.GetAdInfo(adKey);
        // An unknown key is simply not ready. The level bound is inclusive: with ActivationLevel
        // 15, level 14 is refused and level 15 passes.
        if (info == null || CurrentFarmLevel < info.ActivationLevel || (_save.IsPayer && info.HideForPayers))
        {
            return false;
        }

        if (_save.ActivationTimes.TryGetValue(adKey, out DateTime activation))
        {
            // The comparison is strict, so the key is free again at the activation time itself.
            if (LocalClock.Now < activation)
            {
                return false;
            }

            // Asking for readiness also changes the saved record: an expired entry is dropped,
            // after which GetActivationTime answers null.
            _save.ActivationTimes.Remove(adKey);
        }

        // Cool-downs go by ad key but the service is asked by placement, so two keys on one
        // placement still cool down separately.
        return _service.IsReady(info.Placement);
    }

    /// <summary>
    /// Gives the stored time without comparing it to the clock; it can lie in the past until
    /// IsVideoReady drops the entry.
    /// </summary>
    public DateTime? GetActivationTime(string adKey) =>
        _save.ActivationTimes.TryGetValue(adKey, out DateTime time) ? time : null;

    /// <summary>Shows the key's video when it is ready and passes the show's result on.</summary>
    public void ShowVideo(string key, Action<ShowResult>? onResult)
    {
        // A key that isn't ready ends here without calling onResult, so a caller can't rely on an
        // answer to every request.
        if (!IsVideoReady(key))
        {
            return;
        }

        AdsSettings.AdInfo info = _settings.GetAdInfo(key)!;
        AdContent? content = _service.GetContent(info.Placement);
        // Missing content, or a promotion where a video was expected, counts as a failed show: the
        // caller hears Failed, but no show is counted and no cool-down starts.
        if (content == null || content.IsPromotion)
        {
            onResult?.Invoke(ShowResult.Failed);
            StatEvent.Create(StatEvent.EventAdView)
                .Add(StatEvent.ParameterSource, key)
                .Add(StatEvent.ParameterResult, "fail")
                .Send();
            return;
        }

        // Counted before the show starts, so skipped and failed shows are included. A key's first
        // show reads 0 for the missing entry and stores 1.
        _save.ShowCounts[key] = _save.ShowCounts.GetValueOrDefault(key) + 1;
        _service.Show(content, result => OnVideoFinished(key, info, result, onResult));
    }

    public bool IsPromoReady(string placement)
    {
        if (_save.ActivationTimes.TryGetValue(placement, out DateTime rearm))
        {
            if (LocalClock.Now < rearm)
            {
                return false;
            }

            _save.ActivationTimes.Remove(placement);
        }

        return _service.IsReady(placement) && _service.GetContent(placement)?.IsPromotion == true;
    }

    /// <summary>
    /// Checks neither the re-arm time nor readiness; IsPromoReady answers both.
    /// </summary>
    public void ShowPromo(string key)
    {
        AdContent? content = _service.GetContent(key);
        if (content == null || !content.IsPromotion)
        {
            Log.Info($"[PROMO] Promo {key} is null");
            return;
        }

        Log.Info($"[PROMO] Showing promo {key}");
        _service.Show(content, result =>
        {
            Log.Info($"[PROMO] Showing promo result {result}");
            // Only a finished show starts the wait: one finished at 12:00 is offered again from
            // 12:10, while a skipped or failed one stays available.
            if (result == ShowResult.Finished)
            {
                _save.ActivationTimes[key] = LocalClock.Now.AddMinutes(PromoRearmMinutes);
            }
        });
    }

    /// <summary>The product of the placement's promotion, or none.</summary>
    public string? GetPromoProduct(string key)
    {
        if (!_service.IsReady(key))
        {
            return null;
        }

        AdContent? content = _service.GetContent(key);
        if (content == null || !content.IsPromotion)
        {
            Log.Info($"[PROMO] Promo {key} is null");
            return null;
        }

        Log.Info($"[PROMO] Showing native promo {key} with product {content.ProductId}");
        return content.ProductId;
    }

    /// <summary>
    /// Shows the placement's promotion in the game's own window once its content is ready (at once,
    /// or when the service reports it ready). A placement without a promotion shows nothing.
    /// </summary>
    public void ShowNativePromo(string key)
    {
        // This path stores no activation time, so IsPromoReady answers the same after the window
        // as before.
        AdContent? content = _service.GetContent(key);
        if (content == null || !content.IsPromotion)
        {
            Log.Info($"[PROMO] Promo {key} is null");
            return;
        }

        if (_service.IsReady(key))
        {
            OpenPromoWindow(content);
            return;
        }

        // The event is raised for any placement, so others are ignored. On a match the handler
        // unsubscribes itself first, so later reports don't open the window again; if the content
        // is gone by then, the one fetched earlier is used.
        void OnReady(string placement)
        {
            if (placement != key)
            {
                return;
            }

            _service.OnContentReady -= OnReady;
            OpenPromoWindow(_service.GetContent(key) ?? content);
        }

        _service.OnContentReady += OnReady;
    }

    /// <summary>
    /// Reckoned from the moment of the call, with no stored start: at 12:00:00 a promotion gives
    /// 12:05:00 and anything else 12:00:10.
    /// </summary>
    public DateTime GetPromoFinishTime(string key) =>
        _service.GetContent(key)?.IsPromotion == true ? LocalClock.Now.AddMinutes(5) : LocalClock.Now.AddSeconds(10);

    /// <summary>The success window of a finished video, in its one-item form.</summary>
    public void ShowAdSuccessWindow(RewardType reward, int count, Action? onHide)
    {
        // Without a template no window opens and onHide is not called.
        if (_uiDb.SuccessfulPurchaseWindow == null)
        {
            Log.Error("\"game_ui\" has no success window");
            return;
        }

        Window window = _ui.CreateWindow(true);
        SuccessfulPurchaseWindow content = World.Current.Templates.Instantiate(_uiDb.SuccessfulPurchaseWindow, window.Content.SceneObject)
            .GetComponent<SuccessfulPurchaseWindow>() ?? throw new InvalidOperationException("The success window template has no success window");
        content.InitForOneItem(reward, count);
        content.HideWindow = window.Hide;
        content.OkClicked = window.Hide;
        window.OnHide += onHide;
        window.OnHidden = window.SceneObject.Destroy;
        window.Show();
    }

    private void OpenPromoWindow(AdContent content)
    {
        if (_uiDb.PromoPlacementWindow == null)
        {
            Log.Error("\"game_ui\" has no promotion window");
            return;
        }

        Window window = _ui.CreateWindow(true);
        PromoPlacementWindow promo = World.Current.Templates.Instantiate(_uiDb.PromoPlacementWindow, window.Content.SceneObject)
            .GetComponent<PromoPlacementWindow>() ?? throw new InvalidOperationException("The promotion window template has no promotion window");
        promo.HideWindow = window.Hide;
        window.OnHidden = window.SceneObject.Destroy;
        // Init fills the texts and marks the adapter as shown, so it runs just before the window
        // appears.
        promo.Init(new NativePromoAdapter(content));
        window.Show();
    }

    public void NotifyPlayerPaid()
    {
        _save.IsPayer = true;
        Kit.Save.WriteCaches();
    }

    /// <summary>
    /// Also clears the payer flag, which brings back keys hidden for payers; the show counts stay.
    /// </summary>
    public void Cheater_ResetCooldowns()
    {
        _save.ActivationTimes.Clear();
        _save.IsPayer = false;
        Kit.Save.WriteCaches();
    }

    private void OnVideoFinished(string key, AdsSettings.AdInfo info, ShowResult result, Action<ShowResult>? onResult)
    {
        if (result == ShowResult.Finished)
        {
            // Set before the callback, so a caller that asks IsVideoReady from within it already
            // sees the cool-down. A Cooldown of 30 at 12:00 frees the key at 12:30.
            _save.ActivationTimes[key] = LocalClock.Now.AddMinutes(info.Cooldown);
        }

        onResult?.Invoke(result);
        StatEvent.Create(StatEvent.EventAdView)
            .Add(StatEvent.ParameterSource, key)
            .Add(StatEvent.ParameterResult, result == ShowResult.Finished ? "success" : "fail")
            .Add(StatEvent.ParameterAmount, _save.ShowCounts.GetValueOrDefault(key))
            .Send();
    }
}
