using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The "color" of switches and gates: the word with its first letter made upper case, read as a colour name or number.</summary>
public static class SwitchColorParam
{
    public const string ColorKey = "color";

    /// <summary>Text that reads as no colour keeps Red: "blue" is Blue, "BLUE" stays Red, "2" is Blue.</summary>
    public static SwitchColor Read(FieldObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        string? text = data.ParamsList.GetValue(ColorKey);
        if (string.IsNullOrEmpty(text))
        {
            return SwitchColor.Red;
        }

        string word = char.ToUpperInvariant(text[0]) + text[1..];
        if (int.TryParse(word, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int number))
        {
            return Enum.IsDefined(typeof(SwitchColor), number) ? (SwitchColor)number : SwitchColor.Red;
        }

        return Enum.GetNames<SwitchColor>().Contains(word, StringComparer.Ordinal) ? Enum.Parse<SwitchColor>(word) : SwitchColor.Red;
    }
}
