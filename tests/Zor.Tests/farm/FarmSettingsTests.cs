/*
 * Checks the values FarmSettings and its neighbours derive from their tables, mostly on small
 * tables built by FarmFixtures, so that each expected number can be worked out by hand. Zone
 * wishes give rise to merge conditions and highest object levels, and merge counts give rise to
 * chest indexes. Other tests cover the mapping from levels to farms, the failure on unknown enum
 * values in an asset, and the reward lookups. Each test builds its own settings; the asset test
 * also writes a file into the data folder and points the content root there before loading.
 */
using System.Text.Json;
using Engine;
using Zor.MergeFarm.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Farm;

public class FarmSettingsTests : GameTest
{
    /// <summary>
    /// Constants, because attribute arguments such as those of InlineData must be known at compile
    /// time.
    /// </summary>
    private const FarmZoneType A = FarmZoneType.Zone1House;
    private const FarmZoneType B = FarmZoneType.Zone1Fire;
    private const FarmObjectType X = FarmObjectType.Object1House;
    private const FarmObjectType Y = FarmObjectType.Object1Fire;

    [Fact]
    public void The_worked_example_derives_wishes_conditions_and_highest_levels()
    {
        FarmSettings settings = FarmFixtures.Settings(
            wishes: new[] { FarmFixtures.Wish(A, X, 1, 2), FarmFixtures.Wish(A, X, 2, 2), FarmFixtures.Wish(A, Y, 1, 3), FarmFixtures.Wish(B, Y, 2, 2) });

        Assert.Equal(3, settings.ZoneWishes[A].Count);
        Assert.Single(settings.ZoneWishes[B]);
        // Entry n is the zone level to reach before X of level n may merge, which is the level the
        // zone has once its wish for that object is filled. X of level 1 is A's first wish, giving
        // (A, 1), and level 2 is its second, giving (A, 2).
        Assert.Equal(new[] { (A, 0), (A, 1), (A, 2) }, settings.MergeConditions[X].Select(c => (c.Type, c.Level)));
        // Y of level 1 is A's third wish, hence (A, 3), while level 2 is wished for by B first of
        // all, hence (B, 1). The conditions of one type can thus name different zones.
        Assert.Equal(new[] { (A, 0), (A, 3), (B, 1) }, settings.MergeConditions[Y].Select(c => (c.Type, c.Level)));
        Assert.Equal(2, settings.ObjectLevels[X]);
        Assert.Equal(2, settings.ObjectLevels[Y]);
        // Wishes are indexed by the zone's level from 0, so index 2 is A's third wish. An index
        // past the last wish gives null, not an exception.
        Assert.Equal(new FarmObjectPair(Y, 1), settings.GetZoneWish(A, 2)!.Object);
        Assert.Null(settings.GetZoneWish(A, 3));
    }

    [Theory]
    [InlineData(X, 0, A, 0)]
    [InlineData(X, 1, A, 1)]
    [InlineData(Y, 1, A, 3)]
    [InlineData(Y, 2, B, 1)]
    public void Which_pairs_may_merge_when(FarmObjectType type, int level, FarmZoneType zone, int zoneLevel)
    {
        FarmSettings settings = FarmFixtures.Settings(
            wishes: new[] { FarmFixtures.Wish(A, X, 1, 2), FarmFixtures.Wish(A, X, 2, 2), FarmFixtures.Wish(A, Y, 1, 3), FarmFixtures.Wish(B, Y, 2, 2) });

        FarmZonePair condition = settings.GetMergeCondition(type, level)!;

        Assert.True(condition.IsEqual(zone, zoneLevel));
        // X has entries for levels 0 to 2 only, so a known type with a level past them gives null;
        // a type with no wishes at all throws instead.
        Assert.Null(settings.GetMergeCondition(X, 3));
    }

    [Fact]
    public void Lookups_of_a_type_without_wishes_name_the_asset_and_the_type()
    {
        FarmSettings settings = FarmFixtures.Settings(wishes: new[] { FarmFixtures.Wish(A, X, 1, 1) });

        var wish = Assert.Throws<InvalidDataException>(() => settings.GetZoneWish(FarmZoneType.Zone2Bar, 0));
        var merge = Assert.Throws<InvalidDataException>(() => settings.GetMergeCondition(FarmObjectType.Object2Bar, 0));

        Assert.Contains("fixture", wish.Message, StringComparison.Ordinal);
        Assert.Contains("Zone2Bar", wish.Message, StringComparison.Ordinal);
        Assert.Contains("Object2Bar", merge.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// An index past the table gives -1, and an empty table has 0 as its last threshold.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, -1, 0)]
    [InlineData(new[] { 10, 25 }, 1, 25, 25)]
    [InlineData(new[] { 10, 25 }, 2, -1, 25)]
    public void The_chest_table_answers_minus_one_past_its_end(int[] thresholds, int index, int expected, int last)
    {
        FarmSettings settings = FarmFixtures.Settings(chests: thresholds);

        Assert.Equal(expected, settings.GetMergesForChest(index));
        Assert.Equal(last, settings.LastMergesForChest);
    }

    /// <summary>
    /// Thresholds go on past the table {10, 25}: 125 merges still give chest 2 and 126 give chest
    /// 3, which puts the threshold of chest 2 at exactly 125, 100 above the last entry.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(25, 1)]
    [InlineData(26, 2)]
    [InlineData(125, 2)]
    [InlineData(126, 3)]
    public void The_first_chest_at_least_a_merge_count_is_always_found(int merges, int expected)
    {
        FarmSettings settings = FarmFixtures.Settings(chests: new[] { 10, 25 });

        int index = settings.GetFirstChestAtLeast(merges);

        Assert.Equal(expected, index);
        Assert.True(settings.GetChestThreshold(index) >= merges);
        // The chest before must lie below the merge count, which proves the index is the smallest
        // that fits. Index 0 has no chest before it, so the check stops there.
        Assert.True(index == 0 || settings.GetChestThreshold(index - 1) < merges);
    }

    [Fact]
    public void Farms_of_60_and_40_levels()
    {
        var progression = new FarmProgressionSettings(60, 40);

        Assert.All(Enumerable.Range(1, 60), level => Assert.Equal(0, progression.GetFarmIdByLevel(level)));
        Assert.All(Enumerable.Range(61, 40), level => Assert.Equal(1, progression.GetFarmIdByLevel(level)));
        // Level 101 lies past both farms and gives id 2, one above LastFarmId, so callers can't
        // take the id as a valid farm index unchecked.
        Assert.Equal(2, progression.GetFarmIdByLevel(101));
        Assert.Equal(61, progression.GetFirstFarmLevel(1));
        Assert.Equal(100, progression.GetLastFarmLevel(1));
        // The base level is the number of levels before the farm: 60 for farm 1, whose first level
        // is therefore 61.
        Assert.Equal(60, progression.FarmBaseLevel(1));
        Assert.Equal(1, progression.LastFarmId);
        Assert.Equal(100, progression.LastLevelId);
    }

    [Theory]
    [InlineData("\"Type\": \"Zone1Hose\"", "Zone1Hose")]
    [InlineData("\"CameraDirection\": \"Up\"", "Up")]
    [InlineData("\"Type\": 7", "7")]
    public void An_asset_naming_an_unknown_value_fails_naming_the_asset_and_the_value(string entry, string value)
    {
        // The entry takes the place of the property it names and the other properties stay valid,
        // so only the tested value can cause the failure.
        string zone = entry.StartsWith("\"Type\"", StringComparison.Ordinal)
            ? $$"""{ {{entry}}, "CameraDirection": "Forward", "MergesToUnlock": 0 }"""
            : $$"""{ "Type": "Zone1House", {{entry}}, "MergesToUnlock": 0 }""";
        // Farm id 0 reads the asset numbered 1, so the file name is one above the id given to
        // Load.
        File.WriteAllText(Path.Combine(DataFolder, "FarmSettings 1.json"), $$"""{ "_farmZones": { "Array": [ {{zone}} ] } }""");
        Assets.ContentRoot = DataFolder;

        var error = Assert.Throws<InvalidDataException>(() => FarmSettings.Load(0));

        Assert.Contains("FarmSettings 1", error.Message, StringComparison.Ordinal);
        Assert.Contains($"'{value}'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Reward_lookups_take_the_first_entry_of_the_kind()
    {
        var rewards = JsonSerializer.Deserialize<RewardSettings>(
            """
            {
              "_mergingReward": [ { "Type": "Coins", "Count": 2 } ],
              "_upgradeZoneReward": [
                { "Zone": { "Type": "Zone1Fire", "Level": 2 }, "Rewards": [ { "Type": "Lives", "Count": 1 }, { "Type": "Coins", "Count": 20 } ] }
              ],
              "_sessionReward": [ { "Session": 2, "Reward": { "Type": "Coins", "Count": 25 } } ]
            }
            """,
            Assets.Json)!;

        // Coins stand second in the list behind Lives, so the lookup has to go by kind and not by
        // position. Level 1 has no entry and gives null, as does a session whose reward is of
        // another kind.
        Assert.Equal(20, rewards.GetRewardByZone(B, 2, RewardSettings.RewardType.Coins)!.Count);
        Assert.Null(rewards.GetRewardByZone(B, 1, RewardSettings.RewardType.Coins));
        Assert.Equal(25, rewards.GetRewardBySession(2, RewardSettings.RewardType.Coins)!.Count);
        Assert.Null(rewards.GetRewardBySession(2, RewardSettings.RewardType.Lives));
    }
}
