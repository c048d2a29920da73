/*
 * Shows one piggy bank state through texts, an animator condition and the meaning of the OK
 * button. Initialize must run first: it takes the price and count as a snapshot and keeps the
 * cool-down as a getter, which Update reads each time it runs. Setting CurrentState then rewrites
 * the texts that depend on the state. The OK button buys in the two buyable states and otherwise
 * hides the window.
 */
using System.Globalization;
using Engine;
using Hobrel;
using Zor.Localisation;

namespace Zor.Game.UI;

/// <summary>The piggy bank's window: its state's title, description, coins, cool-down and button.</summary>
public partial class PiggyBankWindow : WindowContent
{
    private const float CloseAfterPurchase = 0.3f;

    public Animator? _animator;
    public Button? _closeButton;
    public Button? _okButton;
    public Image? _backgroundImage;
    public Engine.Text? _cooldownText;
    public Engine.Text? _coinsText;
    public Engine.Text? _titleText;
    public Engine.Text? _descriptionText;
    public Engine.Text? _buttonText;
    public Engine.Text? _saleText;

    private int _count;
    private string _price = string.Empty;
    private Action? _onBuy;
    private Func<int>? _getCooldown;
    private State _currentState;

    public State CurrentState
    {
        get => _currentState;
        set
        {
            _currentState = value;
            // The animator receives the enum's number, so renumbering State needs a matching
            // change in the animator.
            _animator?.SetInteger("Condition", (int)value);
            UpdateTexts();
        }
    }

    public void Initialize(IDisplayingPiggyBankForWindow piggyBank, State state, Action onHide)
    {
        _price = piggyBank.PriceString;
        // Kept as a copy, so the window still shows the amount bought after the purchase has
        // emptied the bank.
        _count = piggyBank.CurrentValue;
        _onBuy = piggyBank.BuyPiggyBank;
        _getCooldown = () => piggyBank.Cooldown;
        Rebind(_closeButton, OnHideClicked);
        Rebind(_okButton, OnOkClicked);
        if (_backgroundImage != null)
        {
            _backgroundImage.Color = piggyBank.IsSuperPig ? new Color(0f, 1f, 1f) : Color.White;
        }

        // Comes after the price and count, because the setter writes them into the texts at once.
        CurrentState = state;
        HideWindow = onHide;
    }

    /// <summary>The bank was taken: the window tells so and closes a moment later.</summary>
    public void OnPurchased()
    {
        // Set before the delay, so a press on OK in the meantime closes the window instead of
        // buying again.
        CurrentState = State.Purchased;
        Kit.Helper.DoAfterDelay(CloseAfterPurchase, OnHideClicked);
    }

    protected override void Update()
    {
        if (_getCooldown != null && _cooldownText != null)
        {
            _cooldownText.Value = PiggyBankTimeText.Window(_getCooldown());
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

    private void OnOkClicked()
    {
        if (_currentState is State.ReadyToBuy or State.Full)
        {
            _onBuy?.Invoke();
        }
        else
        {
            OnHideClicked();
        }
    }

    private void UpdateTexts()
    {
        // The enum's name is part of the text key: ReadyToBuy looks up
        // "piggy_bank_window_title_readytobuy", so renaming a state changes its keys.
        string name = _currentState.ToString().ToLowerInvariant();
        SetText(_titleText, Strings.Get("piggy_bank_window_title_" + name));
        SetText(_descriptionText, Strings.Get("piggy_bank_window_description_" + name));
        SetText(_coinsText, _count.ToString(CultureInfo.InvariantCulture));
        switch (_currentState)
        {
            case State.ReadyToBuy:
                SetText(_saleText, Strings.Get("piggy_bank_window_sale_0"));
                SetText(_buttonText, _price);
                break;
            case State.Full:
                SetText(_saleText, Strings.Get("piggy_bank_window_sale_1"));
                SetText(_buttonText, _price);
                break;
            // Start, Active and Purchased leave the sale text as it was.
            default:
                SetText(_buttonText, Strings.Get("piggy_bank_window_button_ok"));
                break;
        }
    }

    private static void SetText(Engine.Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }
}
