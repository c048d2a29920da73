using System.Globalization;

namespace Zor.Level.UI;

/// <summary>The texts of the HUD's counts: a count from 0 to 999 is formatted once and its text kept.</summary>
public static class CountTexts
{
    private static readonly string?[] Made = new string?[1000];

    public static string Of(int count)
    {
        if ((uint)count >= (uint)Made.Length)
        {
            return count.ToString(CultureInfo.InvariantCulture);
        }

        // Two threads may both make a text; either one is kept.
        return Made[count] ??= count.ToString(CultureInfo.InvariantCulture);
    }
}
