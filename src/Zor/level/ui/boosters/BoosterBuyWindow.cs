/*
 * Sells a pack of one booster kind through callbacks and keeps the coin figure current while open.
 * Initialize comes first, since SetBooster takes its icon from the getter stored there;
 * SetCoinsCount then starts a repeating refresh. A successful purchase hides the window with true,
 * the close button with false. The refresh runs until the window is destroyed or SetCoinsCount
 * replaces it.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Hobrel;
using Zor.Game.UI;

namespace Zor.Level.Boosters.UI;

/// <summary>The shop of one booster kind: a pack for coins, or a rewarded video when one is offered.</summary>
public class BoosterBuyWindow : Component
{
    /// <summary>Seconds between two refreshes of the coin figure.</summary>
    public const float CoinsRefreshPeriod = 0.5f;

    internal Text? _name;
    internal Text? _description;
    internal Text? _price;
    internal Image? _iconImage;
    internal Text? _iconCount;
    internal CoinsPanel? _coinsPanel;
    internal Button? _buyButton;
    internal Button? _closeButton;
    internal SceneObject? _adPanel;
    internal Button? _adButton;
    private Func<BoosterType, bool>? _buyBooster;
    private Action<bool>? _hide;
    private Func<BoosterType, Sprite?>? _getIcon;
    private BoosterType _type;
    private Func<int>? _getCoins;
    private RoutineHandle? _updateCoinsRoutine;
    private bool _bought;

    public BoosterType Type => _type;

    public bool CoinsPanelVisibility
    {
        set => _coinsPanel?.SceneObject.SetActive(value);
    }

    public void Initialize(Func<BoosterType, Sprite?> getIcon, Func<BoosterType, bool>? buyBooster, Action<bool> hide, bool showAdButton, Action? onAdButtonClicked)
    {
        _getIcon = getIcon;
        _buyBooster = buyBooster;
        _hide = hide;
        _adPanel?.SetActive(showAdButton);
        if (_adButton != null)
        {
            // Only the video button is rewired here; the buy and close buttons get their listeners
            // once, in Awake.
            _adButton.OnClick.RemoveAllListeners();
            _adButton.OnClick.AddListener(() => onAdButtonClicked?.Invoke());
        }
    }

    public void SetBooster(BoosterType type, int price, int count)
    {
        _type = type;
        if (_iconImage != null)
        {
            _iconImage.Sprite = _getIcon?.Invoke(type);
        }

        if (_iconCount != null)
        {
            _iconCount.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", count);
        }

        BoosterWindowTexts.Fill(type, _name, _description);
        if (_price != null)
        {
            _price.Value = price.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows the coins now and keeps following them, so coins earned elsewhere show while the shop is open.</summary>
    public void SetCoinsCount(Func<int> getCoins)
    {
        _getCoins = getCoins;
        ShowCoins();
        // The previous refresh is stopped before a new one starts, so repeated calls leave a
        // single loop running.
        StopRefresh();
        _updateCoinsRoutine = Kit.Helper.StartRoutine(RefreshCoins());
    }

    protected override void Awake()
    {
        // The callback is read at the press rather than now, so Awake may run before Initialize
        // has set it.
        _closeButton?.OnClick.AddListener(() => _hide?.Invoke(false));
        _buyButton?.OnClick.AddListener(OnBuyClicked);
    }

    /// <summary>
    /// The refresh is started on Kit.Helper and not on this component, so it has to be stopped by
    /// hand here.
    /// </summary>
    protected override void OnDestroy() => StopRefresh();

    /// <summary>One pack per showing: a second click while the window closes buys nothing more.</summary>
    private void OnBuyClicked()
    {
        // The checks run left to right, so after a purchase the buy callback is not called again.
        // If it returns false, the window stays open and _bought stays false, so the player can
        // try once more.
        if (_bought || _buyBooster == null || !_buyBooster(_type))
        {
            return;
        }

        _bought = true;
        _hide?.Invoke(true);
    }

    private IEnumerator RefreshCoins()
    {
        // The loop has no end of its own; StopRefresh ends it through the stored handle.
        while (true)
        {
            ShowCoins();
            yield return Wait.Seconds(CoinsRefreshPeriod);
        }
    }

    private void ShowCoins()
    {
        if (_coinsPanel != null && _getCoins != null)
        {
            _coinsPanel.Count = _getCoins();
        }
    }

    private void StopRefresh()
    {
        if (_updateCoinsRoutine != null)
        {
            Kit.Helper.StopRoutine(_updateCoinsRoutine);
            _updateCoinsRoutine = null;
        }
    }
}
