using System.Globalization;

/// <summary>Capitalisation of a text.</summary>
public static class StringExtension
{
    /// <summary>The whole text in capitals, or only its first letter when <paramref name="firstLetter"/> is set.</summary>
    public static string ToUpper(this string text, bool firstLetter)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text;
        }

        return firstLetter
            ? char.ToUpper(text[0], CultureInfo.CurrentCulture) + text[1..]
            : text.ToUpper(CultureInfo.CurrentCulture);
    }
}
