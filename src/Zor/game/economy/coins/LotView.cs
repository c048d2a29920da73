/*
 * Fills one bank tile from a lot and runs its life from appearing to destruction. Awake sets the
 * animator's active flag and forwards both buy buttons to OnBuy; Init then writes the texts, icon
 * and badge, and starts a countdown for an offer. Hide only clears the flag: the tile destroys
 * itself when OnStateExited reports the end state. OnDestroy stops a countdown that is still
 * running.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Hobrel;
using Zor.Level;
using Zor.Localisation;
using Zor.Purchases;

namespace Zor.Game.UI;

/// <summary>One lot's tile in the bank: price, coins, boosters, endless lives, badge, discount and, for the offer, a countdown.</summary>
public partial class LotView : Component, BankWindow.ILotView, StateReporter.IStateExitHandler
{
    private const float CountdownSeconds = 0.3f;

    public Animator? _animator;
    public Engine.Text? _coins;
    public Engine.Text? _price;
    public Image? _icon;
    public Button? _buyButton;
    public Button? _secondBuyButton;
    public Engine.Text? _header;
    public List<BoosterView> _boosters = new();
    public SceneObject? _endlessLives;
    public Engine.Text? _endlessLivesText;
    public SceneObject? _countdown;
    public Engine.Text? _countdownText;
    public Engine.Text? _discount;
    public SceneObject[] _badges = Array.Empty<SceneObject>();

    private Func<TimeSpan>? _getOfferTimeLeft;
    /// <summary>
    /// Non-null while a countdown may need stopping; cleared when the routine ends by itself or
    /// OnDestroy stops it.
    /// </summary>
    private RoutineHandle? _countdownRoutine;

    public Action? OnBuy;
    public Action? OnTimerFinished;

    public string? ProductId { get; private set; }

    public void Init(Lot lot, Func<string?, Sprite?> getIcon, Func<TimeSpan> getOfferTimeLeft)
    {
        LotInfo info = lot.info;
        ProductId = info.ProductId;
        SetText(_coins, info.Count.ToString(CultureInfo.InvariantCulture));
        SetText(_price, info.Price ?? string.Empty);
        if (_icon != null)
        {
            _icon.Sprite = getIcon(info.ShortId);
        }

        SetHeader(info.NameKey);
        foreach (KeyValuePair<BoosterType, int> booster in info.Boosters)
        {
            // A booster without a matching view is skipped, since SetText ignores a null text.
            BoosterView? view = _boosters.FirstOrDefault(b => b.type == booster.Key);
            SetText(view?.text, string.Format(CultureInfo.InvariantCulture, "x{0}", booster.Value));
        }

        if (info.HasEndlessLives && _endlessLives != null)
        {
            _endlessLives.SetActive(true);
            SetText(_endlessLivesText, EndlessLivesText.ForTile(info.EndlessLivesDuration));
        }

        if (info.Type == LotType.Offer)
        {
            _countdown?.SetActive(true);
            _getOfferTimeLeft = getOfferTimeLeft;
            // The routine runs on Kit.Helper, not on this tile, so OnDestroy must stop it
            // explicitly.
            _countdownRoutine = Kit.Helper.StartRoutine(Countdown());
        }

        // All badges go off first, so at most one shows; a LabelIndex outside the array, such as
        // -1, leaves none.
        foreach (SceneObject badge in _badges)
        {
            badge.SetActive(false);
        }

        if (info.LabelIndex >= 0 && info.LabelIndex < _badges.Length)
        {
            _badges[info.LabelIndex].SetActive(true);
        }

        // A discount of 20 reads "20%" above "OFF"; zero or less leaves the text as it was.
        if (_discount != null && info.Discount > 0)
        {
            _discount.Value = string.Format(CultureInfo.InvariantCulture, "{0}%\nOFF", info.Discount);
        }
    }

    public void SetHeader(string? textKey)
    {
        if (_header != null && textKey != null)
        {
            _header.Value = Strings.Get(textKey);
        }
    }

    public void Hide() => _animator?.SetBool(ShopLotNames.IsActiveHash, false);

    public void OnStateExited(int nameHash)
    {
        // Other states are ignored, and the destroyed check prevents a second Destroy.
        if (nameHash == ShopLotNames.EndStateHash && !SceneObject.IsDestroyed)
        {
            SceneObject.Destroy();
        }
    }

    protected override void Awake()
    {
        _animator?.SetBool(ShopLotNames.IsActiveHash, true);
        // OnBuy is read at click time, so it may be assigned after Awake.
        _buyButton?.OnClick.AddListener(() => OnBuy?.Invoke());
        _secondBuyButton?.OnClick.AddListener(() => OnBuy?.Invoke());
    }

    protected override void OnDestroy()
    {
        if (_countdownRoutine != null)
        {
            Kit.Helper.StopRoutine(_countdownRoutine);
            _countdownRoutine = null;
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
    /// Refreshes the text every 0.3 seconds until the time left falls below zero; exactly zero is
    /// still shown.
    /// </summary>
    private IEnumerator Countdown()
    {
        while (_getOfferTimeLeft != null)
        {
            TimeSpan left = _getOfferTimeLeft();
            if (left < TimeSpan.Zero)
            {
                // Cleared before the callback, so that if the callback destroys the tile,
                // OnDestroy does not try to stop the routine that is running it.
                _countdownRoutine = null;
                OnTimerFinished?.Invoke();
                yield break;
            }

            SetText(_countdownText, OfferTimeText.Format(left));
            yield return Wait.Seconds(CountdownSeconds);
        }
    }
}
