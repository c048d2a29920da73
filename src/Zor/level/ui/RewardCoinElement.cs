/*
 * Counts a reward up from zero: AnimateReward tweens a stored number, and UpdateValue copies that
 * number to the label.
 */
using System.Globalization;
using Engine;

namespace Zor.Level.UI;

/// <summary>A "+N" reward label that counts up.</summary>
public class RewardCoinElement : Component
{
    /// <summary>Seconds of the count.</summary>
    public const float CountTime = 0.85f;

    internal Text? _text;
    internal Animator? _animator;
    private int _currentValue;

    public void AnimateReward(int value)
    {
        _currentValue = 0;
        SetTextValue(0);
        _animator?.SetBool(Parameter.IsOpened, true);
        // The tween changes only _currentValue, with fractions cut off, so 7.9 is stored as 7. The
        // label is not written on each step; the completion handler writes the exact value
        // whatever was shown before.
        Tween.Float(() => _currentValue, v => _currentValue = (int)v, value, CountTime)
            .SetTarget(this)
            .OnComplete(() => SetTextValue(value));
    }

    public void SetTextValue(int value)
    {
        if (_text != null)
        {
            _text.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", value);
        }
    }

    /// <summary>Shows the value counted so far.</summary>
    public void UpdateValue() => SetTextValue(_currentValue);

    public static class Parameter
    {
        public static readonly int IsOpened = Animator.StringToHash("IsOpened");
    }
}
