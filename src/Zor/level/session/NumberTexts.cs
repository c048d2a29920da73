using System.Globalization;

namespace Zor.Level;

/// <summary>
/// Invariant decimal texts of counts, made ahead at a stage's start, so the statistics written after
/// every move make no string then. Counts beyond what was made are formatted as they come.
/// </summary>
internal static class NumberTexts
{
    /// <summary>Far above any stage's moves or goals; a larger count is formatted when it comes.</summary>
    private const int MostKept = 4096;

    private static string[] s_texts = Array.Empty<string>();

    /// <summary>Makes the texts of 0 to most, those not made yet; kept for the process.</summary>
    public static void Prepare(int most)
    {
        most = Math.Min(most, MostKept);
        string[] known = s_texts;
        if (most < known.Length)
        {
            return;
        }

        var texts = new string[most + 1];
        Array.Copy(known, texts, known.Length);
        for (int i = known.Length; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        // Swapped in whole: a reader sees the old table or the new one, each complete.
        s_texts = texts;
    }

    public static string Of(int count)
    {
        string[] texts = s_texts;
        return (uint)count < (uint)texts.Length ? texts[count] : count.ToString(CultureInfo.InvariantCulture);
    }
}
