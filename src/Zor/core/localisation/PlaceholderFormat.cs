using System.Globalization;
using System.Text;

namespace Zor.Localisation;

/// <summary>
/// Fills "{0}", "{1}", "{0:N0}"… with arguments the way string formatting does, but never throws:
/// a placeholder whose argument is missing, one with an overlong format part and a brace that opens
/// no placeholder stay as written. Doubled braces stand for one brace, as in ordinary format strings.
/// </summary>
internal static class PlaceholderFormat
{
    /// <summary>
    /// The longest format part filled in. Texts can come from a downloaded bundle, and a format such
    /// as "D999999999" asks for a billion digits; six characters hold "N0", "D2", "0.00" or "mm\:ss"
    /// while no format of that length makes more than about a hundred thousand characters.
    /// </summary>
    public const int MaxFormatLength = 6;

    public static string Apply(string text, object?[] args)
    {
        var result = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if ((c == '{' || c == '}') && i + 1 < text.Length && text[i + 1] == c)
            {
                result.Append(c);
                i += 2;
            }
            else if (c == '{' && TryPlaceholder(text, i, args, out string? filled, out int end))
            {
                result.Append(filled);
                i = end;
            }
            else
            {
                result.Append(c);
                i++;
            }
        }

        return result.ToString();
    }

    /// <summary>Reads "{digits}" or "{digits:format}" at the start; end is the index after its "}".</summary>
    private static bool TryPlaceholder(string text, int start, object?[] args, out string? filled, out int end)
    {
        filled = null;
        end = start;
        int close = text.IndexOf('}', start + 1);
        if (close < 0)
        {
            return false;
        }

        string inside = text[(start + 1)..close];
        int colon = inside.IndexOf(':');
        string number = colon < 0 ? inside : inside[..colon];
        string? format = colon < 0 ? null : inside[(colon + 1)..];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit) || inside.Contains('{') || format?.Length > MaxFormatLength
            || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index >= args.Length)
        {
            return false;
        }

        filled = Text(args[index], format);
        end = close + 1;
        return true;
    }

    private static string Text(object? argument, string? format) =>
        argument switch
        {
            null => string.Empty,
            IFormattable formattable when format != null => TryFormat(formattable, format),
            _ => argument.ToString() ?? string.Empty,
        };

    private static string TryFormat(IFormattable argument, string format)
    {
        try
        {
            return argument.ToString(format, CultureInfo.CurrentCulture);
        }
        catch (FormatException)
        {
            return argument.ToString() ?? string.Empty;
        }
    }
}
