using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Purchases;

namespace Zor;

/// <summary>
/// The desktop build's ad service: every placement is ready; a rewarded video is a short in-game
/// stand-in that reports a finished show; promotions name offer lots of the store, so every reward
/// and offer path can be played.
/// </summary>
public class DesktopAdService : IAdService
{
    /// <summary>Seconds of game time the stand-in video runs.</summary>
    public const float StandInSeconds = 2f;

    private readonly IReadOnlyDictionary<string, string> _promotions;
    private UiController? _ui;

    /// <param name="promotions">Promotion placement → product id of the offer lot it promotes.</param>
    public DesktopAdService(IReadOnlyDictionary<string, string> promotions)
    {
        _promotions = promotions;
    }

    /// <summary>With a UI, a show puts up the stand-in window for its length.</summary>
    public void SetUi(UiController ui) => _ui = ui;

    /// <summary>
    /// The service with promotions of the store's offer lots: the special-offer placements and the
    /// season offer promote the default offer lot; the non-payer placement the next offer lot, if any.
    /// </summary>
    private Window? ShowStandInWindow()
    {
        if (_ui == null)
        {
            return null;
        }

        Window window = _ui.CreateWindow(false);
        World.Current.Templates.Instantiate(EconomyTemplates.AdStandInWindow, window.Content.SceneObject);
        window.OnHidden = window.SceneObject.Destroy;
        window.Show();
        return window;
    }

    public static DesktopAdService ForStore(StoreSettings settings)
    {
        List<StoreSettings.Lot> offers = settings.LotKeys
            .Select(key => settings.GetLot(key))
            .Where(lot => lot is { LotType: LotType.Offer, Key: not null })
            .Select(lot => lot!)
            .Distinct()
            .ToList();
        var promotions = new Dictionary<string, string>(StringComparer.Ordinal);
        StoreSettings.Lot? main = offers.FirstOrDefault(lot => lot.OfferInfo.IsDefault) ?? offers.FirstOrDefault();
        if (main != null)
        {
            StoreSettings.Lot other = offers.FirstOrDefault(lot => lot != main) ?? main;
            promotions[StoreController.PlacementSpecialOffer] = main.Key!;
            promotions[StoreController.PlacementSpecialOfferNonPayer] = other.Key!;
            promotions[AdsController.PromoSeasonOffer] = main.Key!;
        }

        return new DesktopAdService(promotions);
    }

    /// <summary>Shown while the stand-in video runs; the UI puts up its window here.</summary>
    public event Action<AdContent>? OnShowStarted;

    /// <summary>Raised when the stand-in video ends.</summary>
    public event Action<AdContent>? OnShowEnded;

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode) => IsInitialized = true;

    public bool IsReady(string placementId) => true;

    public AdContent? GetContent(string placementId) => _promotions.TryGetValue(placementId, out string? product)
        ? new AdContent(placementId, true, product)
        : new AdContent(placementId, false);

    public void Show(AdContent content, Action<ShowResult> onFinish)
    {
        Log.Info($"[ADS] Stand-in show of {content.PlacementId}");
        OnShowStarted?.Invoke(content);
        Window? window = ShowStandInWindow();
        Kit.Helper.DoAfterDelay(StandInSeconds, () =>
        {
            window?.Hide();
            OnShowEnded?.Invoke(content);
            onFinish(ShowResult.Finished);
        });
    }
}
