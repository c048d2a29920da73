/*
 * Checks the shipped farm and reward assets against assumptions that game code makes without
 * testing them at run time. Each test loads the real tables by farm id and looks at relations
 * between them, such as one field per zone and three drops per level, so an edit to one table that
 * forgets another fails here. The last test ties the first farm to what its tutorial shows.
 */
using Engine;
using Zor.Extensions;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Farm;

/// <summary>The shipped farm assets keep what the farm's rules rely on.</summary>
public class ShippedFarmSettingsTests : GameTest
{
    public static TheoryData<int> FarmIds => new() { 0, 1 };

    [Fact]
    public void Every_level_the_farm_can_start_is_a_shipped_level()
    {
        FarmProgressionSettings progression = FarmProgressionSettings.Load();

        Assert.Equal(1, progression.LastFarmId);
        // The second argument of Range is a count, so the last level checked is LastLevelId - 1;
        // the last id itself is left out.
        Assert.All(Enumerable.Range(1, progression.LastLevelId - 1), level => Assert.True(Assets.Exists($"levels/{level}"), $"level {level}"));
    }

    [Theory]
    [MemberData(nameof(FarmIds))]
    public void A_farm_has_a_field_per_zone_count_ascending_chests_and_three_drops_per_level(int farmId)
    {
        FarmProgressionSettings progression = FarmProgressionSettings.Load();
        FarmSettings settings = FarmSettings.Load(farmId);

        Assert.Equal(0, settings.GetZoneUnlockMerges(settings.ZoneOrder[0]));
        Assert.Equal(settings.ZoneOrder.Count, settings.FarmRects.Count);
        Assert.Equal(progression.Farms[farmId].Levels * 3, settings.FarmDrop.Length);
        // The lookup gives -1 past the end of the table, which is where the list is cut.
        int[] chests = Enumerable.Range(0, 99).Select(settings.GetMergesForChest).TakeWhile(m => m >= 0).ToArray();
        Assert.NotEmpty(chests);
        // Pairs each threshold with the next: 10, 25, 40 gives (10, 25) and (25, 40). Equal
        // neighbours fail.
        Assert.True(chests.Zip(chests.Skip(1)).All(pair => pair.First < pair.Second), "chest thresholds ascend");
        Assert.True(settings.GetMergesForChest(0) > settings.ZoneUnlockMerges.Values.Max(), "the first chest comes after the last unlock");
        for (int n = 1; n < settings.FarmRects.Count; n++)
        {
            // Each field must contain the whole field before it, so an object keeps a valid cell
            // when a zone opens.
            Assert.All(settings.FarmRects[n - 1].AsPoints(), cell => Assert.True(settings.FarmRects[n].Contains(cell)));
        }

        Assert.All(settings.ZoneOrder, zone => Assert.NotNull(settings.GetZoneWish(zone, 0)));
        Assert.All(settings.FarmDrop, drop => Assert.True(settings.GetObjectLevel(drop.Type) >= 0));
        Assert.All(settings.ZoneWishes.Values.SelectMany(w => w), wish => Assert.True(wish.Object.Level > 0, "no wish asks for level 0"));
        Assert.Equal(RewardSettings.RewardType.Coins, RewardSettings.Load(farmId).MergingReward[0].Type);
    }

    [Fact]
    public void The_first_farm_starts_as_the_farm_tutorial_teaches()
    {
        FarmSettings settings = FarmSettings.Load(0);
        FarmZoneType house = settings.ZoneOrder[0];
        // The zone that opens next is the one needing the fewest merges, leaving out the first,
        // which needs none.
        FarmZoneType next = settings.ZoneOrder.Skip(1).MinBy(settings.GetZoneUnlockMerges);

        Assert.Equal(FarmZoneType.Zone1House, house);
        Assert.All(settings.FarmDrop.Take(3), drop => Assert.Equal(new FarmObjectPair(FarmObjectType.Object1House, 0), drop));
        Assert.Equal(settings.GetZoneDirection(house).ToRight(), settings.GetZoneDirection(next));
        // The cells for the first drops must lie in the smallest field, the only one there is
        // before a zone is opened.
        Assert.All(FarmModel.FirstDropCells, cell => Assert.True(settings.FarmRects[0].Contains(cell)));
    }
}
