/*
 * Fills the offers popup from a lot and keeps its timer text current. Init writes the texts, shows
 * only the tiles the lot contains and starts the countdown routine. The window neither buys nor
 * closes by itself: it calls BuyClicked and HideWindow, which its opener assigns. View fields may
 * be left empty, and those parts are then skipped.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Zor.Level;
using Zor.Localisation;
using Zor.Purchases;

namespace Zor.Game.UI;

/// <summary>The offers window of the running offer: its contents, price and countdown.</summary>
public class OffersWindow : WindowContent
{
    private const float RefreshSeconds = 0.5f;

    public Engine.Text? _lotTitle;
    public Engine.Text? _windowTitle;
    public Image? _icon;
    public Button? _buyButton;
    public Engine.Text? _buyButtonText;
    public Button? _closeButton;
    public Engine.Text? _timer;
    public Engine.Text? _coins;
    public SceneObject? _rocket;
    public Engine.Text? _rocketText;
    public SceneObject? _megaBomb;
    public Engine.Text? _megaBombText;
    public SceneObject? _tripleRocket;
    public Engine.Text? _tripleRocketText;
    public SceneObject? _endlessLives;
    public Engine.Text? _endlessLivesText;
    public Engine.Text? _discount;

    private Func<TimeSpan>? _getTimeLeft;

    public Action? BuyClicked;

    /// <summary>Closes the window; true when it closes because of a buy.</summary>
    public new Action<bool>? HideWindow;

    public void Init(LotInfo info, Sprite? icon, Func<TimeSpan> getTimeLeft, bool isLastChance)
    {
        SetText(_lotTitle, info.NameKey == null ? string.Empty : Strings.Get(info.NameKey));
        SetText(_windowTitle, Strings.Get(isLastChance ? "offer_window_title_last_chance" : "offer_window_title_default"));
        // Must be set before the countdown starts, since the routine ends at once without it.
        _getTimeLeft = getTimeLeft;
        if (_icon != null)
        {
            _icon.Sprite = icon;
        }

        SetText(_buyButtonText, info.Price);
        // Rebinding clears earlier listeners, so a second Init does not make one click act twice.
        Rebind(_buyButton, OnBuyClicked);
        Rebind(_closeButton, OnCloseClicked);
        StartRoutine(Countdown());
        SetText(_coins, info.Count.ToString(CultureInfo.InvariantCulture));
        ShowBooster(info, BoosterType.Rocket, _rocket, _rocketText);
        ShowBooster(info, BoosterType.MegaBomb, _megaBomb, _megaBombText);
        ShowBooster(info, BoosterType.TripleRocket, _tripleRocket, _tripleRocketText);
        _endlessLives?.SetActive(info.HasEndlessLives);
        if (info.HasEndlessLives)
        {
            SetText(_endlessLivesText, EndlessLivesText.ForTile(info.EndlessLivesDuration));
        }

        // Without a discount the label keeps the text it already has. A discount of 20 shows "20%"
        // with "OFF" on the next line.
        if (_discount != null && info.Discount > 0)
        {
            _discount.Value = string.Format(CultureInfo.InvariantCulture, "{0}%\nOFF", info.Discount);
        }
    }

    public void OnBuyClicked()
    {
        // The purchase is started before the window closes, and true tells the opener that a buy
        // caused the closing.
        BuyClicked?.Invoke();
        HideWindow?.Invoke(true);
    }

    public void OnCloseClicked() => HideWindow?.Invoke(false);

    /// <summary>
    /// Hiding the window through the base class counts as leaving without a buy, so the opener is
    /// told false.
    /// </summary>
    public override void OnHideClicked() => OnCloseClicked();

    /// <summary>
    /// The tile depends on the booster being listed in the lot, not on its amount: an entry with
    /// count 0 would still show, reading "0".
    /// </summary>
    private static void ShowBooster(LotInfo info, BoosterType type, SceneObject? item, Engine.Text? text)
    {
        bool has = info.Boosters.TryGetValue(type, out int count);
        item?.SetActive(has);
        if (has)
        {
            SetText(text, count.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button != null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    private static void SetText(Engine.Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }

    /// <summary>
    /// Reaching zero does not end the loop or close the window. The formatter clamps negative
    /// times, so the text then stays at "00h00m" until the scene object is destroyed.
    /// </summary>
    private IEnumerator Countdown()
    {
        while (_getTimeLeft != null && !SceneObject.IsDestroyed)
        {
            SetText(_timer, OfferTimeText.Format(_getTimeLeft()));
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
