using System.Globalization;
using Engine;

namespace Zor.Level.Boosters.UI;

/// <summary>One booster button: its picture or the locked look, its count, and the reminder pulse.</summary>
public class BoosterIcon : Component
{
    /// <summary>The text shown for an unlimited count.</summary>
    public const string UnlimitedText = "∞";

    internal Animator? _animator;
    internal Text? _count;
    internal Button? _boosterButton;
    internal Button? _addButton;
    internal Image? _icon;
    internal Sprite? _lockedIcon;
    internal float _lockedAlpha = 0.5f;
    private Func<BoosterType, Sprite?>? _getIcon;
    private bool _isUnlocked;
    private bool _listening;

    /// <summary>Run on a click; none while the icon is locked.</summary>
    public Action? OnClick { get; set; }

    public BoosterType Type { get; set; }

    /// <summary>Unlocked shows the kind's picture at full alpha; locked the locked picture, without a click.</summary>
    public bool IsUnlocked
    {
        get => _isUnlocked;
        set
        {
            _isUnlocked = value;
            if (!value)
            {
                OnClick = null;
            }

            if (_icon == null)
            {
                return;
            }

            _icon.Sprite = value ? _getIcon?.Invoke(Type) : _lockedIcon;
            _icon.Color = _icon.Color.WithAlpha(value ? 1f : _lockedAlpha);
        }
    }

    public void SetIcon(BoosterType type, Func<BoosterType, Sprite?> getIcon, bool isUnlocked)
    {
        _getIcon = getIcon;
        Type = type;
        IsUnlocked = isUnlocked;
    }

    /// <summary>The largest integer reads as unlimited; -1 marks a locked icon or one in a window.</summary>
    public void SetCount(int count, string prefix)
    {
        bool unlimited = count == int.MaxValue;
        if (_count != null)
        {
            _count.Value = unlimited ? UnlimitedText : prefix + count.ToString(CultureInfo.InvariantCulture);
        }

        _animator?.SetInteger(Parameter.Count, unlimited ? 1 : count);
    }

    public void SetReminderActive(bool active) => _animator?.SetBool(Parameter.RemindActive, active);

    protected override void Start() => Listen();

    /// <summary>Both buttons run the same click; bound once.</summary>
    internal void Listen()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        _boosterButton?.OnClick.AddListener(OnClicked);
        _addButton?.OnClick.AddListener(OnClicked);
    }

    private void OnClicked() => OnClick?.Invoke();

    public static class Parameter
    {
        public static readonly int Count = Animator.StringToHash("Count");
        public static readonly int RemindActive = Animator.StringToHash("IsRemaind");
    }
}
