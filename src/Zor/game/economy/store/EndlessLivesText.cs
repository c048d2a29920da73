using System.Globalization;

namespace Zor.Game.UI;

/// <summary>The endless-lives duration of a lot: whole hours, or minutes below the hour.</summary>
public static class EndlessLivesText
{
    /// <summary>On lot tiles and in the offers window: 60 minutes read "1h".</summary>
    public static string ForTile(int minutes) => minutes >= 60 ? Hours(minutes) : Minutes(minutes);

    /// <summary>In the success window: 60 minutes read "60m", 61 read "1h".</summary>
    public static string ForSuccessWindow(int minutes) => minutes > 60 ? Hours(minutes) : Minutes(minutes);

    private static string Hours(int minutes) => string.Format(CultureInfo.InvariantCulture, "{0}h", minutes / 60);

    private static string Minutes(int minutes) => string.Format(CultureInfo.InvariantCulture, "{0}m", minutes);
}
