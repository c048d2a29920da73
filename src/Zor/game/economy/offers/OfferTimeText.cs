using System.Globalization;

namespace Zor.Game.UI;

/// <summary>The countdown text of offers: whole hours and minutes of the time left, "01h05m".</summary>
public static class OfferTimeText
{
    public static string Format(TimeSpan timeLeft)
    {
        int minutes = Math.Max((int)Math.Floor(timeLeft.TotalMinutes), 0);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}h{1:00}m", minutes / 60, minutes % 60);
    }
}
