using System.Globalization;

namespace Zor.Level.UI;

/// <summary>
/// Invariant decimal texts of the counts a level shows and records (moves, goals): each from 0 to
/// 4,095 is made once and kept for the process, so the HUD and the statistics written after every move
/// make no string then. A stage makes those it can reach as it starts; larger counts are formatted as
/// they come.
/// </summary>
public static class CountTexts
{
    /// <summary>Far above any stage's moves or goals.</summary>
    private const int MostKept = 4096;

    private static readonly string?[] Made = new string?[MostKept];

    /// <summary>Makes the texts of 0 to most that are not made yet.</summary>
    public static void Prepare(int most)
    {
        int last = Math.Min(most, MostKept - 1);
        for (int i = 0; i <= last; i++)
        {
            Made[i] ??= i.ToString(CultureInfo.InvariantCulture);
        }
    }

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
