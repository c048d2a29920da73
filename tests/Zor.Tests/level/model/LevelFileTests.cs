/*
 * Tests LevelFile, which turns level definitions into JSON and back, and LevelLoader, which finds
 * those files by stage name. Good input comes from LevelFixtures: a minimal text to check defaults
 * and a full definition to check that no field is lost. Broken input is made by the small helpers
 * at the end, which splice fragments into the minimal text by string replacement, so they depend
 * on its exact spacing. At walks a JSON path so that stored names and numbers can be checked in
 * the written text itself.
 */
using System.Text.Json.Nodes;
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Model;

public class LevelFileTests : GameTest
{
    [Fact]
    public void A_file_with_only_its_cells_and_a_hero_loads_with_every_default()
    {
        LevelSettings loaded = LevelFile.Read(LevelFixtures.HeroOnlyFileText(), "1.json");

        var expected = new LevelSettings();
        expected.field.cells[0].isUsed = true;
        expected.field.cells[0].UpSide.Add(LevelFixtures.Object(FieldObjectId.Hero, FieldObjectType.Hero));
        // Both sides are compared as written text, which covers the stored fields in one go
        // without an equality method on LevelSettings.
        Assert.Equal(LevelFile.Write(expected), LevelFile.Write(loaded));
        FieldObject hero = Assert.Single(loaded.field.ObjectsOnField());
        // The hero record in the file holds just Type and Id, so these three values must come from
        // the defaults.
        Assert.Equal((-1, -1, 0), (hero.GeneratedByRandomId, hero.RandomId, hero.SpawnPriority));
        Assert.Equal(new[] { 100, 200, 300 }, loaded.starsPoints);
        Assert.Equal(new[] { FieldObjectId.Simple, FieldObjectId.StateChanging, FieldObjectId.Aoe }, loaded.DefaultLinks.Keys);
    }

    [Fact]
    public void A_round_trip_keeps_every_stored_field()
    {
        string written = LevelFile.Write(LevelFixtures.Full());

        LevelSettings read = LevelFile.Read(written, "full.json");

        // Equal texts show that reading lost nothing the writer had stored. A field that the
        // writer itself leaves out would pass unnoticed, so the next lines also check single
        // values against those set in Full.
        Assert.Equal(written, LevelFile.Write(read));
        Assert.True(read.isHardLevel);
        Assert.Equal("coins", read.randomGroups[0].description);
        Assert.Equal(FieldObjectId.KeyRed, read.field.spawnObjects[0]!.Id);
        Assert.Equal(new FieldObject.Pair("direction", "left"), read.field[new Point(2, 3)].UpSide[0].ParamsList[0]);
        // The name starts with the Cyrillic letter U+0421, which looks like a Latin C. Typed with
        // the Latin letter it would be another name and would not compile.
        Assert.Equal(Zor.Game.Model.Message.Smile.\u0421hef, read.messages[0].Smiles[1]);
    }

    /// <summary>
    /// Pairs a path in the written Full definition with the keys expected there. Cell 23 is the one
    /// Full fills at Point(2, 3): 2 x 10 + 3. The keys are compared as a sequence, so their order
    /// counts too, and a new, renamed or moved stored field must be changed here as well. A path
    /// ending in [0] needs Full to put at least one entry in that list.
    /// </summary>
    public static TheoryData<string, string[]> StoredKeys => new()
    {
        { "$", new[] { "field", "boosters", "randomGroups", "roads", "movesOrTimeLimit", "limit", "targetWinrate", "isHardLevel", "goals", "Anchor", "tutorialId", "endlessLevel", "starsPoints", "starPointsForExtraMoves", "hasMessages", "messages", "random" } },
        { "$.field", new[] { "cells", "spawnObjects", "interestList", "exceptionList" } },
        { "$.field.cells[23]", new[] { "isUsed", "isEmpty", "isFlipped", "isWater", "UpSide", "DownSide", "FenceDown", "FenceRight" } },
        { "$.field.cells[23].UpSide[0]", new[] { "Type", "Id", "GeneratedByRandomId", "SpawnPriority", "RandomId", "ParamsList", "LinksList" } },
        { "$.field.cells[23].UpSide[0].ParamsList[0]", new[] { "Key", "Value" } },
        { "$.field.cells[23].UpSide[0].LinksList[0]", new[] { "Key", "Value" } },
        { "$.field.spawnObjects", new[] { "_links" } },
        { "$.field.spawnObjects._links[0]", new[] { "id", "fieldObject" } },
        { "$.randomGroups[0]", new[] { "id", "description", "active", "objects" } },
        { "$.roads[0]", new[] { "id", "active", "loop", "points" } },
        { "$.roads[0].points[0]", new[] { "x", "y" } },
        { "$.goals[0]", new[] { "type", "value" } },
        { "$.messages[0]", new[] { "Author", "Smiles" } },
        { "$.random", new[] { "IsAlternativeModeEnable", "TurnsLimitForGoalCollection", "SupportLimitByBaseGameplay", "SupportLimitByContinuationPurchase", "SettingsByRestart" } },
        { "$.random.SettingsByRestart[0]", new[] { "RestartIndex", "TurnsLimitForGoalCollection", "SupportLimit", "SupportLimitByContinuation" } },
    };

    [Theory]
    [MemberData(nameof(StoredKeys))]
    public void Every_record_is_stored_field_by_field_under_its_own_names(string path, string[] keys)
    {
        JsonObject record = At(JsonNode.Parse(LevelFile.Write(LevelFixtures.Full()))!, path).AsObject();

        Assert.Equal(keys, record.Select(entry => entry.Key));
    }

    [Fact]
    public void Enums_are_stored_as_numbers()
    {
        // The numbers belong to names set in Full: 43 is Ice1, 2 is MegaBomb, 20 is Simple, and 30
        // is the second smile. Renumbering one of these enum members would change the meaning of
        // stored levels and fails here. A value stored as a string would fail in the cast.
        JsonNode root = JsonNode.Parse(LevelFile.Write(LevelFixtures.Full()))!;

        Assert.Equal(43, (int)root["tutorialId"]!);
        Assert.Equal(2, (int)root["boosters"]![0]!);
        Assert.Equal(20, (int)At(root, "$.field.cells[23].UpSide[0]")["Id"]!);
        Assert.Equal(30, (int)root["messages"]![0]!["Smiles"]![1]!);
    }

    [Fact]
    public void Numbers_without_a_name_are_kept()
    {
        // The field is spliced in before "field" as text. A C# enum can hold a number that has no
        // member, so 9 must come through unchanged rather than be refused or reset.
        LevelSettings read = LevelFile.Read(LevelFixtures.HeroOnlyFileText().Replace("{ \"field\"", "{ \"tutorialId\": 9, \"field\""), "9.json");

        Assert.Equal(9, (int)read.tutorialId);
    }

    /// <summary>
    /// Pairs a broken text with a fragment of the expected problem, not the whole message. For
    /// example, the entries 0 to 1, 1 to 2 and 2 to 0 form a loop, reported as "0 -&gt; 1 -&gt; 2
    /// -&gt; 0", and replacing the second of 100 empty records with null is reported at cells[1].
    /// The place named in the message depends on where the object sits: a cell side, a link or the
    /// pool of a random group. Errors of JSON syntax or of value type share the general "is not a
    /// valid level definition".
    /// </summary>
    public static TheoryData<string, string> RefusedFiles => new()
    {
        { Cells(99), "field.cells holds 99 cell records, not 100" },
        { Cells(101), "field.cells holds 101 cell records, not 100" },
        { "{ \"limit\": 3 }", "field.cells is missing" },
        { "[]", "does not hold a level definition object" },
        { Cells(100).Replace("[{},{},", "[{},null,", StringComparison.Ordinal), "field.cells[1] is not a cell record" },
        { Root("\"randomGroups\": [ { \"id\": 2 }, { \"id\": 2 } ]"), "random group id 2 is used more than once" },
        { Root("\"roads\": [ { \"id\": 0 }, { \"id\": 0 } ]"), "road id 0 is used more than once" },
        { Table("{ \"id\": 1 }, { \"id\": 1 }"), "link id 1 is used more than once" },
        { Root("\"randomGroups\": [ { \"id\": -1 } ]"), "random group id -1 is not allowed" },
        { Table(Entry(0, 1) + ", " + Entry(1, 2) + ", " + Entry(2, 0)), "field.spawnObjects links in a cycle: 0 -> 1 -> 2 -> 0" },
        { Table(Entry(5, 5)), "field.spawnObjects links in a cycle: 5 -> 5" },
        { Table(Entry(0, 4)), "Box in link 0 has link \"spawn\" to id 4, which field.spawnObjects does not hold" },
        { Root("\"randomGroups\": [ { \"id\": 1, \"objects\": [ { \"Id\": 12, \"LinksList\": [ { \"Key\": \"spawn\", \"Value\": 3 } ] } ] } ]"), "Box in the pool of random group 1 has link \"spawn\" to id 3" },
        { HeroWith("\"ParamsList\": [ { \"Key\": \"power\", \"Value\": \"4\" } ], \"Id\": 100"), "RemainsBooster in the up side of cell [0,0] has power 4; a remains booster's power is 0 to 3" },
        { HeroWith(Param("opened", "yes") + ", \"Id\": 73"), "LockedBoxRed in the up side of cell [0,0] has \"opened\" = \"yes\"; it must be true or false" },
        { Table("{ \"id\": 3, \"fieldObject\": { \"Id\": 200, " + Param("opened", "1") + " } }"), "CollectSpawner in link 3 has \"opened\" = \"1\"" },
        { HeroWith(Param("objects_to_trigger", "two") + ", \"Id\": 200"), "CollectSpawner in the up side of cell [0,0] has \"objects_to_trigger\" = \"two\"; it must be a whole number" },
        { HeroWith(Param("objects_to_trigger", "0") + ", \"Id\": 200"), "has \"objects_to_trigger\" = 0; it must be at least 1" },
        { Table("{ \"id\": 0, \"fieldObject\": { \"Id\": 200, " + Param("objects_to_spawn", "2.5") + " } }"), "CollectSpawner in link 0 has \"objects_to_spawn\" = \"2.5\"" },
        { HeroWith(Param("throw_position", "2;3") + ", \"Id\": 20"), "Simple in the up side of cell [0,0] has \"throw_position\" = \"2;3\"; it must be a cell" },
        { Table("{ \"id\": 2, \"fieldObject\": { \"Id\": 21, " + Param("throw_position", "1,x") + " } }"), "Aoe in link 2 has \"throw_position\" = \"1,x\"" },
        { HeroWith(Param("state_changing_turn", "often") + ", \"Id\": 110"), "StateChanging in the up side of cell [0,0] has \"state_changing_turn\" = \"often\"; it must be a whole number" },
        { HeroWith(Param("state_changing_turn", "0") + ", \"Id\": 110"), "StateChanging in the up side of cell [0,0] has \"state_changing_turn\" = 0; it must be at least 1" },
        { HeroWith(Param("sleep", "1") + ", \"Id\": 22"), "JumpMovable in the up side of cell [0,0] has \"sleep\" = \"1\"; it must be true or false" },
        { HeroWith(Param("needed_for_move", "two") + ", \"Id\": 226"), "RacingGoal in the up side of cell [0,0] has \"needed_for_move\" = \"two\"" },
        { HeroWith(Param("rocket_number", "two") + ", \"Id\": 60"), "Rocket in the up side of cell [0,0] has \"rocket_number\" = \"two\"; it must be a whole number" },
        { Table("{ \"id\": 4, \"fieldObject\": { \"Id\": 60, " + Param("rocket_number", "2.5") + " } }"), "Rocket in link 4 has \"rocket_number\" = \"2.5\"" },
        { HeroWith(Param("turns_to_live", "long") + ", \"Id\": 11"), "FireSpawner in the up side of cell [0,0] has \"turns_to_live\" = \"long\"; it must be a whole number" },
        { HeroWith(Param("turnedon", "on") + ", \"Id\": 11"), "FireSpawner in the up side of cell [0,0] has \"turnedon\" = \"on\"; it must be true or false" },
        { Table("{ \"id\": 4, \"fieldObject\": { \"Id\": 9, " + Param("turnedon", "1") + " } }"), "WaterThrower in link 4 has \"turnedon\" = \"1\"; it must be true or false" },
        { HeroWith(Param("is_stopper", "no") + ", \"Id\": 220"), "Switch in the up side of cell [0,0] has \"is_stopper\" = \"no\"" },
        { HeroWith(Param("raised", "up") + ", \"Id\": 221"), "SwitchObstacle in the up side of cell [0,0] has \"raised\" = \"up\"" },
        { HeroWith(Param("active", "yes") + ", \"Id\": 225"), "TurnBasedGoal in the up side of cell [0,0] has \"active\" = \"yes\"" },
        { Root("\"randomGroups\": [ { \"id\": 1, \"objects\": [ { \"Id\": 225, " + Param("inactive_turns", "2.5") + " } ] } ]"), "TurnBasedGoal in the pool of random group 1 has \"inactive_turns\" = \"2.5\"; it must be a whole number" },
        { HeroWith(Param("position", "1;1") + ", \"Id\": 29"), "BossBomber in the up side of cell [0,0] has \"position\" = \"1;1\"; it must be a cell" },
        { Table("{ \"id\": 2, \"fieldObject\": { \"Id\": 30, " + Param("downside_bossmarks", "a,b") + " } }"), "BossFire in link 2 has \"downside_bossmarks\" = \"a,b\"" },
        { HeroWith("\"Id\": 43"), "ShootToBossBomber in the up side of cell [0,0] lies on a stage without a boss, so it has nothing to fly to" },
        { Table("{ \"id\": 1, \"fieldObject\": { \"Id\": 45 } }"), "ShootToBossFire in link 1 lies on a stage without a boss" },
        { Root("\"tutorialId\": \"Ice1\""), "is not a valid level definition" },
        { Root("\"Anchor\": null"), "is not a valid level definition" },
        { Root("\"goals\": [ null ]"), "goals[0] is null instead of a record" },
        { Table("null"), "field.spawnObjects._links[0] is null instead of a record" },
        { LevelFixtures.HeroOnlyFileText().Replace("\"UpSide\": [", "\"UpSide\": [ null,"), "field.cells[0].UpSide[0] is null instead of a record" },
        { HeroWith("\"ParamsList\": [ { \"Key\": null, \"Value\": \"1\" } ], \"Id\": 2"), "is not a valid level definition" },
        { Root("\"limit\": 3,"), "is not a valid level definition" },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_broken_file_is_refused_with_one_error_naming_it(string text, string problem)
    {
        // The text is passed in directly; the second argument is the name the error must carry in
        // FileName and at the start of Message.
        LevelFileException error = Assert.Throws<LevelFileException>(() => LevelFile.Read(text, "7_part_1.json"));

        Assert.Equal("7_part_1.json", error.FileName);
        Assert.StartsWith("Level file '7_part_1.json': ", error.Message);
        Assert.Contains(problem, error.Problem);
    }

    /// <summary>
    /// There is no assertion because Read throws on a refusal. 0 and 3 are the ends of the allowed
    /// range, and 4 is among the refused files. A word such as "big" is accepted here, unlike in
    /// the whole-number parameters that the refused files cover.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("3")]
    [InlineData("big")]
    public void Remains_powers_that_play_can_take_are_accepted(string power) =>
        LevelFile.Read(HeroWith($"\"ParamsList\": [ {{ \"Key\": \"power\", \"Value\": \"{power}\" }} ], \"Id\": 100"), "p.json");

    [Fact]
    public void Loader_reads_stages_and_presets_by_name_from_the_levels_folder()
    {
        // The loader takes a bare name and looks under ContentRoot, so the root is pointed at the
        // test's own folder before anything is written or loaded.
        Assets.ContentRoot = Path.Combine(DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(Assets.ContentRoot, "levels"));
        LevelFile.WriteFile(LevelFixtures.Full(), Path.Combine(Assets.ContentRoot, "levels", "12_part_1.json"));

        Assert.Equal(42, LevelLoader.Load("12_part_1").limit);
        Assert.True(LevelLoader.Exists("12_part_1"));
        // A name must match a whole file name: "12" does not find "12_part_1". TryLoad answers a
        // missing level with null, while Load throws.
        Assert.Null(LevelLoader.TryLoad("12"));
        Assert.Throws<AssetNotFoundException>(() => LevelLoader.Load("12_preset"));
    }

    [Theory]
    [InlineData("../levels/12_part_1")]
    [InlineData("sub/12_part_1")]
    [InlineData("")]
    public void Loader_finds_nothing_outside_the_levels_folder(string name)
    {
        Assets.ContentRoot = Path.Combine(DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(Assets.ContentRoot, "levels", "sub"));
        // The file really exists at levels/sub, so for "sub/12_part_1" the answer is false because
        // the name holds a folder, not because the file is missing.
        LevelFile.WriteFile(LevelFixtures.Full(), Path.Combine(Assets.ContentRoot, "levels", "sub", "12_part_1.json"));

        Assert.False(LevelLoader.Exists(name));
    }

    [Fact]
    public void Loader_names_the_broken_file()
    {
        string path = Path.Combine(DataFolder, "3.json");
        File.WriteAllText(path, Cells(99));

        LevelFileException error = Assert.Throws<LevelFileException>(() => LevelLoader.LoadFromFile(path));
        // LoadFromFile is given a full path, and the error carries that path rather than the bare
        // file name.
        Assert.Equal(path, error.FileName);
    }

    /// <summary>
    /// Cells(2) gives { "field": { "cells": [{},{}] } }. With 99 or 101 records it tests the count
    /// check.
    /// </summary>
    private static string Cells(int count) => "{ \"field\": { \"cells\": [" + string.Join(",", Enumerable.Repeat("{}", count)) + "] } }";

    /// <summary>The hero-only file with more fields at the top.</summary>
    private static string Root(string fields) => LevelFixtures.HeroOnlyFileText().Replace("{ \"field\"", "{ " + fields + ", \"field\"");

    /// <summary>The hero-only file with extra fields on the hero object.</summary>
    private static string Param(string key, string value) =>
        $"\"ParamsList\": [ {{ \"Key\": \"{key}\", \"Value\": \"{value}\" }} ]";

    /// <summary>
    /// Replaces the hero's "Id": 2, so the given fields must bring their own "Id", unless the lack
    /// of one is intended. The object keeps "Type": 5 and its place in the up side of cell [0,0],
    /// which is why the expected messages name that cell.
    /// </summary>
    private static string HeroWith(string fields) => LevelFixtures.HeroOnlyFileText().Replace("\"Id\": 2", fields);

    /// <summary>The hero-only file with a linked-object table of the given entries.</summary>
    private static string Table(string entries) =>
        LevelFixtures.HeroOnlyFileText().Replace("\"cells\":", "\"spawnObjects\": { \"_links\": [ " + entries + " ] }, \"cells\":");

    /// <summary>A link-table entry holding a box that releases another entry.</summary>
    private static string Entry(int id, int linkTo) =>
        $"{{ \"id\": {id}, \"fieldObject\": {{ \"Id\": 12, \"LinksList\": [ {{ \"Key\": \"spawn\", \"Value\": {linkTo} }} ] }} }}";

    /// <summary>
    /// Follows a path of names and indexes from the root. "$.field.cells[23]" becomes the steps
    /// field, cells, 23, while "$" alone has no steps and returns the root. A missing name gives
    /// null, which fails at the next step or in the caller.
    /// </summary>
    private static JsonNode At(JsonNode root, string path)
    {
        JsonNode node = root;
        foreach (string part in path.TrimStart('$').Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            // "cells[23]" splits into "cells" and "23]"; the closing bracket is trimmed before
            // parsing. A part without brackets yields just its name.
            string[] pieces = part.Split('[');
            node = node[pieces[0]]!;
            foreach (string index in pieces.Skip(1))
            {
                node = node[int.Parse(index.TrimEnd(']'))]!;
            }
        }

        return node;
    }
}
