/*
 * Exercises the shortcuts that put a farm into a wanted state without play. Template builds a
 * small description of a farm, which is turned into a farm state either for the whole save through
 * SetStateFromTemplate or for a single state through InitFromTemplate. Other tests win a level by
 * cheat and switch farms back and forth. They run on the real controller and save store of the
 * base class, which builds the farm on first use, so a prepared save file has to be in place
 * before that.
 */
using Zor.Cheater;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm.Controller;

/// <summary>The farm's debug hooks: filled farm states, the level, a level won without playing, the cheat module.</summary>
public class FarmDebugTests : FarmControllerTest
{
    [Fact]
    public void Two_templates_make_the_second_farm_current_at_the_second_templates_level_and_are_written_at_once()
    {
        StartFarm();

        Farm.SetStateFromTemplate(new[] { Template(7, 40, true, 5), Template(9, 2, false, 3) });

        // Read straight from disk with no frame run in between, which shows that the call itself
        // wrote the file.
        System.Text.Json.JsonElement farm = System.Text.Json.JsonDocument.Parse(File.ReadAllText(SaveFile)).RootElement.GetProperty("Farm");
        Assert.Equal(1, farm.GetProperty("CurrentFarm").GetInt32());
        Assert.Equal(9, farm.GetProperty("CurrentLevel").GetInt32());
        Assert.Equal(2, farm.GetProperty("FarmStates").GetArrayLength());
    }

    /// <summary>
    /// With all zones open, 90 merges still leave chest 0 next, 115 lead to chest 3 and 150 to
    /// chest 5.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 0)]
    [InlineData(true, 90, 0)]
    [InlineData(true, 115, 3)]
    [InlineData(true, 150, 5)]
    public void A_filled_state_takes_the_merge_chest_its_merges_reach_only_when_every_zone_is_open(bool allUnlocked, int merges, int chest)
    {
        var state = new FarmModel.FarmState();

        Farm.InitFromTemplate(state, Template(5, merges, allUnlocked, 0), 0);

        Assert.Equal(chest, state.NextRewardBoxId);
        Assert.Equal(merges, state.MergesCount);
        Assert.Empty(state.DropQueue);
    }

    [Theory]
    [InlineData(true, 42)]
    [InlineData(false, 16)]
    public void Objects_of_a_filled_state_stand_in_chests_on_free_cells_of_that_farms_own_field_and_the_rest_is_dropped(bool allUnlocked, int placed)
    {
        StartFarm();
        // The running farm has only its first field, yet the state with four open zones takes 42
        // objects: the field follows the template and not the farm on screen.
        Assert.Equal(1, Farm.FieldRank);
        var state = new FarmModel.FarmState();

        Farm.InitFromTemplate(state, Template(5, 40, allUnlocked, 50), 0);

        // The field is chosen by the number of open zones, four or just the first. Of the 50
        // objects asked for, those beyond its free cells are left out.
        FarmRect field = FarmSettings.Load(0).GetFarmRect(allUnlocked ? 4 : 1);
        Assert.Equal(placed, state.Objects.Count);
        Assert.All(state.Objects, o => Assert.True(field.Contains(o.Position) && o.IsInChest));
        // As many different cells as objects, so no two share one.
        Assert.Equal(placed, state.Objects.Select(o => o.Position).Distinct().Count());
    }

    [Fact]
    public void A_cheat_win_at_level_7_queues_drops_18_19_20_and_moves_to_level_8()
    {
        UseSaveFile(FarmSave("""{ "CurrentLevel": 7, "FarmStates": [] }"""));
        StartFarm();

        Farm.CheatLevelWin();

        // The queue holds drop indexes, three per level from 0: level 7 starts at 3 * (7 - 1) =
        // 18.
        Assert.Equal(new[] { 18, 19, 20 }, Farm.Saved.FarmStates[0].DropQueue);
        Assert.Equal(8, Farm.CurrentLevel);
        Assert.Equal("8", Farm.CurrentLevelName);
    }

    [Fact]
    public void The_cheat_module_is_registered_once_across_farm_switches()
    {
        StartFarm();
        Farm.SwitchFarm();
        Farm.SwitchFarm();

        // Modules is reached through the type and so outlives a single farm; two switches must not
        // add the module again.
        Assert.Single(CheaterView.Modules, m => m is Zor.MergeFarm.Cheater.FarmCheaterModule);
    }

    private static FarmModelGenerator.Template Template(int level, int merges, bool allUnlocked, int objects)
    {
        var template = new FarmModelGenerator.Template { Level = level, MergesCount = merges };
        foreach (FarmZoneType zone in new[] { FarmZoneType.Zone1House, FarmZoneType.Zone1Fire, FarmZoneType.Zone1Pool, FarmZoneType.Zone1Pier })
        {
            // The first zone is open whatever the flag says, so a template has either one open
            // zone or four.
            template.Zones.Add(new FarmModelGenerator.ZoneTemplate(zone) { IsUnlocked = allUnlocked || zone == FarmZoneType.Zone1House });
        }

        for (int i = 0; i < objects; i++)
        {
            template.Objects.Add(new FarmModelGenerator.ObjectTemplate { Type = FarmObjectType.Object1House, Level = 0 });
        }

        return template;
    }
}
