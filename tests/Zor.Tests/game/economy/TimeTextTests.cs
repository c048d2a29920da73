/*
 * Fixes the time texts for lives, piggy bank and store lots at the values where their format
 * changes. The formatters are static and take plain numbers, so no controllers or clock are
 * needed.
 */
using Zor.Game.UI;

namespace Zor.Tests.Game.Economy;

public class TimeTextTests
{
    /// <summary>
    /// The two largest units are shown: 30 hours read as 1 day 6 hours. At 60 seconds or less the
    /// given text replaces the timer.
    /// </summary>
    [Theory]
    [InlineData((2 * 3600) + (5 * 60), "02h 05m")]
    [InlineData(30 * 3600, "01d 06h")]
    [InlineData(90, "01:30")]
    [InlineData(40, "before")]
    [InlineData(60, "before")]
    public void Endless_lives_timer_reads_by_the_time_left(int seconds, string text) =>
        Assert.Equal(text, LivesTimeText.Endless(seconds, "before"));

    [Theory]
    [InlineData(299, "04:59")]
    [InlineData(0, "00:00")]
    [InlineData(-5, "00:00")]
    public void Restore_timer_reads_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, LivesTimeText.Restore(seconds));

    [Fact]
    public void Piggy_bank_cooldown_reads_days_hours_and_minutes()
    {
        int seconds = (26 * 3600) + (5 * 60);

        Assert.Equal("1 d 2 h 5 m", PiggyBankTimeText.Window(seconds));
        Assert.Equal("1 d 2 h", PiggyBankTimeText.Panel(seconds));
    }

    /// <summary>
    /// The tile changes to hours at 60 minutes, the success window only at 61. Hours are cut off,
    /// so 90 minutes read 1h.
    /// </summary>
    [Theory]
    [InlineData(60, "1h", "60m")]
    [InlineData(61, "1h", "1h")]
    [InlineData(59, "59m", "59m")]
    [InlineData(90, "1h", "1h")]
    public void Endless_lives_of_a_lot_read_hours_or_minutes(int minutes, string tile, string success)
    {
        Assert.Equal(tile, EndlessLivesText.ForTile(minutes));
        Assert.Equal(success, EndlessLivesText.ForSuccessWindow(minutes));
    }
}
