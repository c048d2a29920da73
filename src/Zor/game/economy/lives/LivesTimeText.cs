using System.Globalization;

namespace Zor.Game.UI;

/// <summary>The timer texts of the lives counter and the lives window.</summary>
public static class LivesTimeText
{
    /// <summary>Seconds until the next life as minutes and seconds, "04:59".</summary>
    public static string Restore(int seconds) =>
        TimeSpan.FromSeconds(Math.Max(seconds, 0)).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Endless time left: days and hours above a day, hours and minutes above an hour, minutes and
    /// seconds above a minute; in the last minute the text shown before stays.
    /// </summary>
    public static string Endless(int seconds, string previous)
    {
        var left = TimeSpan.FromSeconds(seconds);
        if (left > TimeSpan.FromHours(24))
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}d {1:00}h", (int)left.TotalDays, left.Hours);
        }

        if (left > TimeSpan.FromMinutes(60))
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}h {1:00}m", (int)left.TotalHours, left.Minutes);
        }

        if (left > TimeSpan.FromSeconds(60))
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)left.TotalMinutes, left.Seconds);
        }

        return previous;
    }
}
