/*
 * Tests the steps that bring older saves up to the present farm format. Some tests write a save
 * file, in the old line format or as JSON, open it through SaveManager and read the file back, so
 * they also cover which migrations run and what gets written. Others call Execute of a single
 * migration on a JsonObject, with small farm settings registered first. The random range is passed
 * in as a function, usually one that returns the minimum, which makes the placing of objects
 * predictable.
 */
using System.Text.Json.Nodes;
using Engine;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.Migrations;

namespace Zor.Tests.Farm;

public class FarmMigrationTests : FarmSaveTest
{
    /// <summary>
    /// The old save holds no player level, only farm.box_last; 18 there must come out as level 7
    /// and 0 as level 1.
    /// </summary>
    [Theory]
    [InlineData(7, 18)]
    [InlineData(1, 0)]
    public void An_old_save_ends_with_the_first_farm_simulated_for_the_players_level(int level, int lastBox)
    {
        File.WriteAllLines(OldSavePath, OldSave(lastBox));

        SaveManager save = Open(MigrationSteps.Create((min, _) => min));
        JsonObject written = ReadSaveFile();

        Assert.Equal(AllMigrations, Names(written["Migrations"]));
        // Bomb's 3 have moved to TripleRocket, at the end of the list, while the other boosters
        // keep their counts.
        Assert.Equal("""{"Rocket":2,"MegaBomb":1,"TripleRocket":3}""", written["Boosters"]!.ToJsonString());
        Assert.False(written.ContainsKey("FarmField"));
        Assert.False(written.ContainsKey("Map"));
        Assert.Equal(new[] { "LastOpenedFarm", "CurrentFarm", "CurrentLevel", "FarmStates" }, Keys(written["Farm"]));
        Assert.Equal(level, written["Farm"]!["CurrentLevel"]!.GetValue<int>());

        // The expected state comes from running the generator again for the same level and farm 0,
        // so the test follows the farm's rules rather than fixed figures.
        FarmModelGenerator.Template simulated = new FarmModelGenerator().GetFarmStateOnLevelSimulated(level, 0);
        SavedFarm farm = save.TakeSavedState(SavedFarm.SaveKey, new SavedFarm());
        FarmModel.FarmState state = Assert.Single(farm.FarmStates);
        FarmSettings settings = FarmSettings.Load(0);
        // The field grows with the number of unlocked zones; Max keeps it at the one-zone field
        // when the simulated state lists none as unlocked.
        FarmRect field = settings.GetFarmRect(Math.Max(1, simulated.Zones.Count(z => z.IsUnlocked)));
        Assert.Equal(simulated.MergesCount, state.MergesCount);
        Assert.Equal(simulated.Objects.Select(o => (o.Type, o.Level)), state.Objects.Select(o => (o.Type, o.Level)));
        // With the lowest pick each time, the objects take the field's cells in AsPoints order,
        // without gaps.
        Assert.Equal(field.AsPoints().Take(state.Objects.Count), state.Objects.Select(o => o.Position));
        Assert.All(state.Objects, o => Assert.True(o.IsInChest));

        // The migrated state must also be usable: a model built on it has to find the same field
        // and show all the objects. The state's zones are compared after the model has had its
        // hands on it.
        var model = new FarmModel(state, settings, new RecordingFarmController());

        Assert.Equal(field, model.FieldRect);
        Assert.Equal(simulated.Objects.Count, model.DisplayingObjects.Count);
        Assert.Equal(simulated.Zones.Select(z => (z.Type, z.Level)), state.Zones.Select(z => (z.Type, z.Level)));
        Assert.True(model.DisplayingZones[0].IsUnlocked);
    }

    /// <summary>
    /// Only farm 0 has its state replaced; with CurrentFarm at 1 the state with 99 merges stays as
    /// it is. Bomb and Map are still there because the migrations already listed don't run again.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_save_listing_the_first_three_migrations_runs_only_the_last(int currentFarm, bool replaced)
    {
        // Level and CurrentLevel differ on purpose: the new state must match the simulation for
        // the farm's own level, 7, not for 2. WinStreak stands for a key that the migration has to
        // leave alone.
        var original = new JsonObject
        {
            ["Migrations"] = new JsonArray("FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm"),
            ["Level"] = 2,
            ["Map"] = new JsonObject { ["Position"] = 1 },
            ["Boosters"] = new JsonObject { ["Bomb"] = 3 },
            ["Farm"] = new JsonObject
            {
                ["LastOpenedFarm"] = 0, ["CurrentFarm"] = currentFarm, ["CurrentLevel"] = 7,
                ["FarmStates"] = new JsonArray(new JsonObject { ["MergesCount"] = 99 }), ["WinStreak"] = 4,
            },
        };
        File.WriteAllText(SavePath, original.ToJsonString());

        Open(MigrationSteps.Create((min, _) => min)).WriteCaches();
        JsonObject written = ReadSaveFile();

        Assert.Equal(AllMigrations, Names(written["Migrations"]));
        Assert.Equal("""{"Bomb":3}""", written["Boosters"]!.ToJsonString());
        Assert.True(written.ContainsKey("Map"));
        Assert.Equal((currentFarm, 7, 4), (written["Farm"]!["CurrentFarm"]!.GetValue<int>(), written["Farm"]!["CurrentLevel"]!.GetValue<int>(), written["Farm"]!["WinStreak"]!.GetValue<int>()));
        JsonNode state = Assert.Single(written["Farm"]!["FarmStates"]!.AsArray())!;
        if (replaced)
        {
            Assert.Equal(new[] { "DropQueue", "Objects", "Zones", "LastBoxId", "NextRewardBoxId", "MergesCount" }, Keys(state));
            Assert.Equal(new FarmModelGenerator().GetFarmStateOnLevelSimulated(7, 0).MergesCount, state["MergesCount"]!.GetValue<int>());
        }
        else
        {
            Assert.Equal("""{"MergesCount":99}""", state.ToJsonString());
        }
    }

    /// <summary>
    /// An existing TripleRocket keeps its place and gets the bombs added, 1 + 3 = 4; otherwise the
    /// new entry goes last. With no bombs nothing changes, and Execute still returns true.
    /// </summary>
    [Theory]
    [InlineData("""{"Rocket":2,"Bomb":3}""", """{"Rocket":2,"TripleRocket":3}""")]
    [InlineData("""{"Rocket":2,"MegaBomb":1}""", """{"Rocket":2,"MegaBomb":1}""")]
    [InlineData("""{"TripleRocket":1,"Bomb":3,"Rocket":2}""", """{"TripleRocket":4,"Rocket":2}""")]
    [InlineData("{}", "{}")]
    public void Bombs_become_triple_rockets(string boosters, string expected)
    {
        var save = new JsonObject { ["Boosters"] = JsonNode.Parse(boosters) };

        Assert.True(new RenameBoosterBombToTripleRocket().Execute(save, Assets.Json));

        Assert.Equal(expected, save["Boosters"]!.ToJsonString());
    }

    /// <summary>
    /// The simulated farm has 1 merge. With the later zones opening at 1, a chest at 5 is still
    /// ahead, giving index 0, while a chest at 0 is behind, giving 1, one past the only chest. With
    /// the zones opening at 50 they stay locked, so the index is 0 although that chest is behind.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 5 }, 0)]
    [InlineData(1, new[] { 0 }, 1)]
    [InlineData(50, new[] { 0 }, 0)]
    public void The_chest_index_is_0_while_a_zone_is_locked_and_else_the_first_chest_at_the_merges(int laterUnlocks, int[] chests, int expected)
    {
        Assets.Register(FarmProgressionSettings.AssetName, new FarmProgressionSettings(10));
        FarmZoneType[] zones = { FarmZoneType.Zone1House, FarmZoneType.Zone1Fire, FarmZoneType.Zone1Pool, FarmZoneType.Zone1Pier };
        // The asset's number is one above the farm's index: CurrentFarm 0 in the save below reads
        // "FarmSettings 1".
        Assets.Register("FarmSettings 1", FarmFixtures.Settings(
            zones: zones.Select(z => FarmFixtures.Zone(z, default, z == FarmZoneType.Zone1House ? 0 : laterUnlocks)),
            rects: Enumerable.Repeat(FarmFixtures.Rect(0, 0, 3, 3), 4),
            wishes: zones.Select((z, i) => FarmFixtures.Wish(z, (FarmObjectType)i, 1, 1)),
            chests: chests,
            drops: Enumerable.Repeat(FarmFixtures.Drop(FarmObjectType.Object1House), 3)));
        var save = new JsonObject { ["Farm"] = new JsonObject { ["CurrentLevel"] = 2, ["CurrentFarm"] = 0 } };

        new FarmProgressMigration2((min, _) => min).Execute(save, Assets.Json);

        JsonNode state = save["Farm"]!["FarmStates"]![0]!;
        Assert.Equal(1, state["MergesCount"]!.GetValue<int>());
        Assert.Equal(expected, state["NextRewardBoxId"]!.GetValue<int>());
    }

    /// <summary>
    /// The 1 x 2 field has two cells for three drops. Pick 1 takes (0, 1) from the free cells, pick
    /// 0 then takes (0, 0), and the third object is left out. The queue holds just these two picks,
    /// so asking for a third would throw.
    /// </summary>
    [Fact]
    public void A_farm_with_more_objects_than_cells_keeps_one_object_per_cell()
    {
        Assets.Register(FarmProgressionSettings.AssetName, new FarmProgressionSettings(10));
        Assets.Register("FarmSettings 1", FarmFixtures.Settings(
            rects: new[] { FarmFixtures.Rect(0, 0, 1, 2) },
            drops: Enumerable.Repeat(FarmFixtures.Drop(FarmObjectType.Object1Exit), 3)));
        var save = new JsonObject { ["Level"] = 2 };
        var picks = new Queue<int>(new[] { 1, 0 });

        new FarmProgressMigration1((_, _) => picks.Dequeue()).Execute(save, Assets.Json);

        Assert.Equal(
            """[{"Type":"Object1Exit","Position":{"h":0,"v":1},"Level":0,"IsInChest":true},{"Type":"Object1Exit","Position":{"h":0,"v":0},"Level":0,"IsInChest":true}]""",
            save["Farm"]!["Objects"]!.ToJsonString());
        // This earlier migration writes LastRewardBoxId, where the state made by the last one has
        // NextRewardBoxId.
        Assert.Equal(new[] { "DropQueue", "Objects", "Zones", "LastBoxId", "LastRewardBoxId", "MergesCount" }, Keys(save["Farm"]));
    }

    /// <summary>
    /// The original text has spaces that a fresh serialization wouldn't reproduce, so comparing the
    /// whole file shows that it wasn't rewritten at all, not even by WriteCaches.
    /// </summary>
    [Fact]
    public void A_save_lacking_the_level_fails_naming_the_migration_and_the_key_and_stays_as_it_was()
    {
        string original = """{ "Migrations": [], "Boosters": { "Bomb": 1 }, "Coins": { "Count": 5 } }""";
        File.WriteAllText(SavePath, original);

        SaveManager save = Open(MigrationSteps.Create());
        save.WriteCaches();

        Assert.True(WasLogged(LogLevel.Error, "Migration 'FarmProgressMigration1' can't read \"Level\""));
        Assert.Equal(original, File.ReadAllText(SavePath));
    }

    /// <summary>
    /// An old save has one entry a line, a key and then a JSON object with its Value. The $$ prefix
    /// makes {{lastBox}} the inserted number, while single braces stay plain text.
    /// </summary>
    private static string[] OldSave(int lastBox) => new[]
    {
        """AuthLocalSimple_userId:{"Value":"user-7"}""",
        """tutorial.sessionCounter:{"Value":3}""",
        """loader.gdprAccepted:{"Value":true}""",
        """settings.isNotificationsEnabled:{"Value":true}""",
        """settings.notificationWindowShown:{"Value":false}""",
        """features.userId:{"Value":11}""",
        """coins.is_paying_user:{"Value":false}""",
        """coins.initial_count_sent:{"Value":true}""",
        """coins.count:{"Value":120}""",
        """boosters.count.Rocket:{"Value":2}""",
        """boosters.count.Bomb:{"Value":3}""",
        """boosters.count.MegaBomb:{"Value":1}""",
        """tutorial.step:{"Value":4}""",
        $$"""farm.box_last:{"Value":{{lastBox}}}""",
        """map.position:{"Value":6}""",
        """farm.field.objects:{"Value":[{"Type":"Tree","Level":2}]}""",
        """farm.field.zones:{"Value":[{"Type":"Garden","IsUnlocked":true}]}""",
        """farm.merges_count:{"Value":14}""",
    };
}
