/*
 * Writes a number over the maximum kept from Init, which must come first: Init(3) shows "0/3", and
 * SetNumber(2) then shows "2/3".
 */
using System.Globalization;
using Engine;

namespace Zor.Level.UI;

/// <summary>A small "n/max" stars counter.</summary>
public class StarsPanel : Component
{
    internal Text? _starsCountText;
    private int _maxNumber;

    public void Init(int maxNumber)
    {
        _maxNumber = maxNumber;
        SetNumber(0);
    }

    public void SetNumber(int number)
    {
        if (_starsCountText != null)
        {
            _starsCountText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", number, _maxNumber);
        }
    }
}
