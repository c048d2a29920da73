using Engine;
using Zor.Game.View;
using Zor.MergeFarm.Settings;
using Zor.Tests.Support;
using static Zor.Tests.Farm.FarmFixtures;

namespace Zor.Tests.Farm;

public class FarmModelGeneratorTests : GameTest
{
    private const FarmObjectType House = FarmObjectType.Object1House;
    private const FarmObjectType Fire = FarmObjectType.Object1Fire;
    private const FarmObjectType Garden = FarmObjectType.Object2Garden;

    /// <summary>
    /// Two farms of 4 and 2 levels. On the first the house zone opens at once and wishes for a house
    /// of level 1; the fire zone opens only at 99 merges. Its levels drop three fires, then two fires
    /// and a fire of level 1, then two gardens and a house. The second farm drops gardens and houses.
    /// </summary>
    public FarmModelGeneratorTests()
    {
        Assets.Register(FarmProgressionSettings.AssetName, new FarmProgressionSettings(4, 2));
        Assets.Register("FarmSettings 1", Settings(
            zones: new[]
            {
                Zone(FarmZoneType.Zone1House, CameraDirection.Forward, 0), Zone(FarmZoneType.Zone1Fire, CameraDirection.Right, 99),
                Zone(FarmZoneType.Zone1Pool, CameraDirection.Backward, 99), Zone(FarmZoneType.Zone1Pier, CameraDirection.Left, 99),
            },
            wishes: new[] { Wish(FarmZoneType.Zone1House, House, 1, 1), Wish(FarmZoneType.Zone1Fire, Fire, 3, 1) },
            drops: new[] { Drop(Fire), Drop(Fire), Drop(Fire), Drop(Fire), Drop(Fire), Drop(Fire, 1), Drop(Garden), Drop(Garden), Drop(House) }));
        Assets.Register("FarmSettings 2", Settings(
            zones: new[] { Zone(FarmZoneType.Zone2Garden, CameraDirection.Forward, 0) },
            wishes: new[] { Wish(FarmZoneType.Zone2Garden, Garden, 1, 1) },
            drops: new[] { Drop(House), Drop(House), Drop(Garden), Drop(Garden), Drop(Garden), Drop(Garden) }));
    }

    public static TheoryData<int, int, (FarmObjectType, int)[], int, int> Simulations => new()
    {
        // The farm's first level: nothing won yet.
        { 1, 0, Array.Empty<(FarmObjectType, int)>(), 0, 0 },
        { 5, 1, Array.Empty<(FarmObjectType, int)>(), 0, 0 },

        // Three fires with the fire zone locked: two merge into level 1.
        { 2, 0, new[] { (Fire, 0), (Fire, 1) }, 1, 3 },

        // The locked fire zone still merges levels 0 and 1, up to level 2, never further.
        { 3, 0, new[] { (Fire, 0), (Fire, 1), (Fire, 2) }, 3, 6 },

        // Past the farm's last level the drops of that last level are left out; the second farm's gardens are not merged.
        { 50, 0, new[] { (Fire, 0), (Fire, 1), (Fire, 2), (Garden, 0), (Garden, 0), (House, 0) }, 3, 9 },

        // The first farm's houses are not merged on the second.
        { 7, 1, new[] { (House, 0), (House, 0), (Garden, 0) }, 0, 3 },
    };

    [Theory]
    [MemberData(nameof(Simulations))]
    public void A_simulated_farm(int level, int farmId, (FarmObjectType, int)[] objects, int merges, int drops)
    {
        FarmModelGenerator.Template template = new FarmModelGenerator().GetFarmStateOnLevelSimulated(level, farmId);

        Assert.Equal(level, template.Level);
        Assert.Equal(objects, template.Objects.Select(o => (o.Type, o.Level)));
        Assert.Equal((merges, drops), (template.MergesCount, template.DropCount));
    }

    [Fact]
    public void A_farm_on_its_first_level_has_its_zones_locked_at_level_0()
    {
        FarmModelGenerator.Template template = new FarmModelGenerator().GetFarmStateOnLevelSimulated(1, 0);

        Assert.Equal(
            new[] { FarmZoneType.Zone1House, FarmZoneType.Zone1Fire, FarmZoneType.Zone1Pool, FarmZoneType.Zone1Pier },
            template.Zones.Select(z => z.Type));
        Assert.All(template.Zones, z => Assert.Equal((0, false), (z.Level, z.IsUnlocked)));
    }

    [Fact]
    public void Merges_open_the_zones_whose_threshold_they_reach()
    {
        FarmModelGenerator.Template template = new FarmModelGenerator().GetFarmStateOnLevelSimulated(4, 0);

        Assert.Equal(new[] { true, false, false, false }, template.Zones.Select(z => z.IsUnlocked));
    }

    [Fact]
    public void All_farm_states_on_the_second_farm_cap_the_first_at_its_own_levels()
    {
        FarmModelGenerator.Template[] templates = new FarmModelGenerator().GetAllFarmStatesOnLevel(6);

        Assert.Equal(2, templates.Length);
        Assert.Equal((6, 9), (templates[0].Level, templates[0].DropCount));
        Assert.Equal((6, 3), (templates[1].Level, templates[1].DropCount));
        Assert.Equal(FarmZoneType.Zone2Farm, templates[1].Zones[0].Type);
    }
}

public class ShippedFarmGeneratorTests : GameTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_shipped_farm_simulates_to_its_last_level(int farmId)
    {
        FarmProgressionSettings progression = FarmProgressionSettings.Load();
        int last = progression.GetLastFarmLevel(farmId);

        FarmModelGenerator.Template template = new FarmModelGenerator().GetFarmStateOnLevelSimulated(last, farmId);

        Assert.Equal(3 * (progression.Farms[farmId].Levels - 1), template.DropCount);
        Assert.Contains(template.Zones, z => z.IsUnlocked);
        Assert.True(template.MergesCount > 0);
    }
}
