/*
 * Checks how reward box settings turn a day or merge index into a box, both on small hand-made
 * lists and on the shipped asset, and how endless lives are worded. The hand-made boxes carry
 * distinct coin counts, so the count read back tells which box was picked.
 */
using Engine;
using Zor.Game.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Game.Economy.DailyReward;

public class RewardBoxSettingsTests : GameTest
{
    private static RewardBoxSettings.Box Box(int coins) => new() { Rewards = { new Reward(RewardType.Coins, coins) } };

    [Fact]
    public void Preset_boxes_come_once_then_the_repeatable_ones_cycle()
    {
        var settings = new RewardBoxSettings
        {
            _presetDailyBoxes = { Box(1), Box(2), Box(3) },
            _repeatableDailyBoxes = { Box(10), Box(20) },
        };
        // Days 0 to 2 use the presets. From day 3 the two repeatable boxes alternate, so day 5
        // gives (5 - 3) % 2 = 0, the box of 10.
        Assert.Equal(new[] { 1, 2, 3, 10, 20, 10, 20 }, Enumerable.Range(0, 7).Select(d => settings.GetDailyBox(d)!.Rewards[0].Count));
        // With the presets used up and no repeatable boxes, the result is null.
        Assert.Null(new RewardBoxSettings { _presetDailyBoxes = { Box(1) } }.GetDailyBox(1));
    }

    /// <summary>
    /// Index 5 wraps to 5 % 3 = 2, and the log line adds the requested index; index 1 needs no wrap
    /// and its line leaves the index out.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Get Box[1], Max Count = 3")]
    [InlineData(5, 2, "Get Box[2], Max Count = 3, Index = 5")]
    public void Merge_boxes_wrap_around_and_log_the_pick(int index, int expected, string log)
    {
        var settings = new RewardBoxSettings { _mergeBoxes = { Box(0), Box(1), Box(2) } };
        Assert.Equal(expected, settings.GetMergeBox(index)!.Rewards[0].Count);
        Assert.Contains(Logged, l => l.Text == log);
    }

    [Fact]
    public void No_merge_boxes_give_none()
    {
        Assert.Null(new RewardBoxSettings().GetMergeBox(0));
        Assert.Contains(Logged, l => l.Text == "Box Count = 0");
    }

    [Fact]
    public void The_shipped_asset_has_a_box_with_rewards_for_every_day()
    {
        RewardBoxSettings settings = Assets.Load<RewardBoxSettings>(RewardBoxSettings.AssetName);
        Assert.All(Enumerable.Range(0, 100), day => Assert.NotEmpty(settings.GetDailyBox(day)!.Rewards));
        Assert.All(Enumerable.Range(0, 10), i => Assert.NotEmpty(settings.GetMergeBox(i)!.Rewards));
    }

    /// <summary>
    /// Minutes left over past a full hour are dropped, not rounded: 90 gives 1h and 150 gives 2h.
    /// </summary>
    [Theory]
    [InlineData(90, "1h")]
    [InlineData(60, "1h")]
    [InlineData(59, "59m")]
    [InlineData(45, "45m")]
    [InlineData(150, "2h")]
    public void Endless_lives_read_in_whole_hours_from_an_hour_on(int minutes, string text) =>
        Assert.Equal(text, DailyRewardItem.GetEndlessRewardText(minutes));
}
