/*
 * Pins how RandomSettings picks the entry for a restart count: the greatest RestartIndex that is
 * not above it, whatever the list order. The tier is that entry's place in the list counted from
 * one, or 0 when nothing fits.
 */
using Zor.Level.Settings;

namespace Zor.Tests.Level.Model;

public class RandomSettingsTests
{
    [Theory]
    [InlineData(2, 1, 3)]
    [InlineData(0, 0, 1)]
    [InlineData(3, 3, 2)]
    [InlineData(99, 3, 2)]
    [InlineData(-1, null, 0)]
    public void Restart_entry_is_the_greatest_index_not_above_the_restart_count(int restart, int? chosenIndex, int tier)
    {
        // The list is unsorted on purpose: restart 2 picks index 1, which stands third, so its
        // tier is 3 and not 2.
        RandomSettings random = WithRestartIndexes(0, 3, 1);

        Assert.Equal(chosenIndex, random.GetSettingsByRestart(restart)?.RestartIndex);
        Assert.Equal(tier, random.GetRestartTier(restart));
    }

    [Fact]
    public void No_entries_choose_nothing()
    {
        var random = new RandomSettings();

        Assert.Null(random.GetSettingsByRestart(5));
        Assert.Equal(0, random.GetRestartTier(5));
    }

    [Fact]
    public void Of_two_equal_indexes_the_earlier_entry_is_chosen()
    {
        RandomSettings random = WithRestartIndexes(2, 2);
        random.SettingsByRestart[1].SupportLimit = 9;

        Assert.Same(random.SettingsByRestart[0], random.GetSettingsByRestart(4));
        Assert.Equal(1, random.GetRestartTier(4));
    }

    private static RandomSettings WithRestartIndexes(params int[] indexes) => new()
    {
        SettingsByRestart = indexes.Select(index => new RandomSettings.RestartSettings { RestartIndex = index }).ToList(),
    };
}
