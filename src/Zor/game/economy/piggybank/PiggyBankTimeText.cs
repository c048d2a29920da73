using System.Globalization;

namespace Zor.Game.UI;

/// <summary>The cool-down texts of the piggy bank's window and HUD button.</summary>
public static class PiggyBankTimeText
{
    /// <summary>"1 d 2 h 5 m".</summary>
    public static string Window(int seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        return string.Format(CultureInfo.InvariantCulture, "{0} d {1} h {2} m", left.Days, left.Hours, left.Minutes);
    }

    /// <summary>"1 d 2 h".</summary>
    public static string Panel(int seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        return string.Format(CultureInfo.InvariantCulture, "{0} d {1} h", left.Days, left.Hours);
    }
}
