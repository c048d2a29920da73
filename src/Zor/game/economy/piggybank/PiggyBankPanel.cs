using Engine;

namespace Zor.Game.UI;

/// <summary>The farm HUD's piggy-bank button: its fill, its cool-down and the ready-to-buy look.</summary>
public class PiggyBankPanel : Component
{
    private const string ParameterIsEnoughToBuy = "IsEnoughToBuy";
    private const string TriggerClick = "Click";

    public Animator? _animator;
    public Button? _button;
    public Image? _progressBar;
    public Engine.Text? _cooldown;

    private IDisplayingPiggyBank? _piggyBank;
    private Action? _onClick;

    // The cool-down text shows whole hours: it is made again only when their count changes.
    private int _cooldownHours = -1;

    /// <summary>Shows or hides the panel's scene object.</summary>
    public bool IsActive
    {
        set => SceneObject.SetActive(value);
    }

    public void Initialize(IDisplayingPiggyBank piggyBank, Action onClick)
    {
        _piggyBank = piggyBank;
        _onClick = onClick;
        if (_button != null)
        {
            _button.OnClick.RemoveAllListeners();
            _button.OnClick.AddListener(OnClick);
        }
    }

    public void OnClick()
    {
        _onClick?.Invoke();
        _animator?.SetTrigger(TriggerClick);
    }

    protected override void Update()
    {
        if (_piggyBank == null)
        {
            return;
        }

        _animator?.SetBool(ParameterIsEnoughToBuy, _piggyBank.IsFull);
        if (_progressBar != null && _piggyBank.TargetValue > 0)
        {
            _progressBar.FillAmount = (float)_piggyBank.CurrentValue / _piggyBank.TargetValue;
        }

        if (_cooldown != null)
        {
            int seconds = _piggyBank.Cooldown;
            int hours = Math.Max(seconds, 0) / 3600;
            if (hours != _cooldownHours)
            {
                _cooldownHours = hours;
                _cooldown.Value = PiggyBankTimeText.Panel(seconds);
            }
        }
    }
}
