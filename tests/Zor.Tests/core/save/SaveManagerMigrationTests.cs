/*
 * Checks what a load does with the "Migrations" list of a save file: which steps run, in which
 * order, which list is written back and when the file stays untouched. Each test writes a file,
 * loads a store and compares Ran, the log and the file. The steps made by Create only record their
 * id and report failure for ids in Failing, so Failing has to be filled before the load. Two tests
 * build the store themselves, to go without those recording steps.
 */
using System.Text.Json.Nodes;
using Engine;
using Hobrel.Save;
using static Zor.SaveManager;

namespace Zor.Tests.Core.Save;

public class SaveManagerMigrationTests : SaveTest
{
    /// <summary>
    /// Each row holds the names in the file, the ids that must run and the list written back. In
    /// the second row only FarmToMultiFarm is listed, so the other three run in their usual order
    /// and are appended after it; the list is not sorted back.
    /// </summary>
    public static TheoryData<string[], MigrationId[], string[]> PartialLists => new()
    {
        {
            new[] { "FarmProgressMigration1" },
            new[] { MigrationId.RenameBoosterBombToTripleRocket, MigrationId.FarmToMultiFarm, MigrationId.FarmProgressMigration2 },
            AllMigrations
        },
        {
            new[] { "FarmToMultiFarm" },
            new[] { MigrationId.FarmProgressMigration1, MigrationId.RenameBoosterBombToTripleRocket, MigrationId.FarmProgressMigration2 },
            new[] { "FarmToMultiFarm", "FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmProgressMigration2" }
        },
        {
            Array.Empty<string>(),
            new[] { MigrationId.FarmProgressMigration1, MigrationId.RenameBoosterBombToTripleRocket, MigrationId.FarmToMultiFarm, MigrationId.FarmProgressMigration2 },
            AllMigrations
        },
    };

    [Theory]
    [MemberData(nameof(PartialLists))]
    public void A_partial_list_runs_the_rest_in_order_and_appends_them(string[] listed, MigrationId[] expectedRuns, string[] expectedList)
    {
        WriteSaveFile(new JsonObject { ["Migrations"] = new JsonArray(listed.Select(n => (JsonNode?)n).ToArray()) }.ToJsonString());

        SaveManager save = Open();
        save.WriteCaches();

        Assert.Equal(expectedRuns, Ran);
        Assert.Equal(expectedList, Names(ReadSaveFile()["Migrations"]));
    }

    [Fact]
    public void A_reordered_list_runs_nothing_and_keeps_its_order()
    {
        // Every migration is listed, only in another order, so membership alone decides what runs,
        // not position.
        string[] reordered = { "FarmProgressMigration2", "FarmToMultiFarm", "FarmProgressMigration1", "RenameBoosterBombToTripleRocket" };
        WriteSaveFile(new JsonObject { ["Migrations"] = new JsonArray(reordered.Select(n => (JsonNode?)n).ToArray()) }.ToJsonString());

        Open().WriteCaches();

        Assert.Empty(Ran);
        Assert.Equal(reordered, Names(ReadSaveFile()["Migrations"]));
    }

    [Fact]
    public void A_failing_step_stops_the_load_with_an_exception_outside_production()
    {
        // The text is compared character for character at the end, so even a rewrite with other
        // spacing would fail.
        string original = """{ "Migrations": ["FarmProgressMigration1"], "Coins": { "Count": 5 } }""";
        WriteSaveFile(original);
        Failing.Add(MigrationId.FarmToMultiFarm);
        // Create and Load are called apart because Load throws here, and the store is still needed
        // afterwards.
        SaveManager save = Create();

        var error = Assert.Throws<SaveException>(() => Load(save));

        Assert.Equal("Can't execute 'FarmToMultiFarm' migration!", error.Message);
        // The failing step is in the list because a recording step notes its id before it reports
        // failure. FarmProgressMigration2 is missing because the load stopped there.
        Assert.Equal(new[] { MigrationId.RenameBoosterBombToTripleRocket, MigrationId.FarmToMultiFarm }, Ran);
        // The store still ends up ready, so nothing polls for ever, and leaves the file alone.
        Assert.True(save.IsInitialized);
        // Taking a record gives the write something it could store, so the unchanged file below
        // means the write was held back.
        save.TakeSavedState("Coins", new CoinsState());
        save.WriteCaches();
        Assert.Equal(original, File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_failing_step_in_production_is_logged_and_still_counted_as_applied()
    {
        WriteSaveFile("""{ "Migrations": ["FarmProgressMigration1"] }""");
        Failing.Add(MigrationId.RenameBoosterBombToTripleRocket);

        SaveManager save = Open(production: true);
        save.WriteCaches();

        Assert.True(WasLogged(LogLevel.Error, "Can't execute 'RenameBoosterBombToTripleRocket' migration!"));
        // The failure comes first, and both later steps still run.
        Assert.Equal(new[] { MigrationId.RenameBoosterBombToTripleRocket, MigrationId.FarmToMultiFarm, MigrationId.FarmProgressMigration2 }, Ran);
        // The failed step is listed too, and a listed step is not run again by a later load.
        Assert.Equal(AllMigrations, Names(ReadSaveFile()["Migrations"]));
    }

    [Fact]
    public void This_build_stops_on_a_migration_it_has_no_step_for()
    {
        WriteSaveFile("""{ "Migrations": ["FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm"] }""");
        // No steps are passed in. The file lists three migrations, so FarmProgressMigration2 is
        // the one left to run and the one the message names.
        var save = new SaveManager();

        var error = Assert.Throws<SaveException>(() => Load(save));

        Assert.Equal("Can't execute 'FarmProgressMigration2' migration!", error.Message);
    }

    [Theory]
    [InlineData("""["FarmProgressMigration1", "PetsToHerds"]""")]
    [InlineData("""["FarmProgressMigration1", "2"]""")]
    [InlineData("""["FarmProgressMigration1", 2]""")]
    [InlineData("""[null]""")]
    [InlineData("\"FarmProgressMigration1\"")]
    public void A_list_with_unknown_migrations_runs_nothing_and_leaves_the_file_as_it_was(string list)
    {
        // With two dollar signs, the double braces are the inserted value and single braces are
        // plain JSON.
        string original = $$"""{ "Migrations": {{list}}, "Coins": { "Count": 5 }, "Herds": [1] }""";
        WriteSaveFile(original);

        SaveManager save = Open();
        CoinsState coins = save.TakeSavedState("Coins", new CoinsState());
        // The stored count is copied before the record changes to 6, so the test shows both that
        // reading works and that the 6 never reaches the file.
        int stored = coins.Count;
        coins.Count = 6;
        save.WriteCaches();

        Assert.Empty(Ran);
        Assert.Equal(5, stored);
        Assert.True(save.IsReadOnly);
        Assert.Equal(original, File.ReadAllText(SavePath));
        Assert.True(WasLogged(LogLevel.Error, "is not written this session"));
    }

    [Fact]
    public void A_step_that_throws_leaves_the_file_as_it_was()
    {
        string original = """{ "Migrations": ["FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm"], "Coins": { "Count": 5 } }""";
        WriteSaveFile(original);
        // One step is enough, since the other three migrations are already listed in the file.
        var steps = new Dictionary<MigrationId, Func<Migrations.AbstractMigration>>
        {
            [MigrationId.FarmProgressMigration2] = () => new ThrowingStep(),
        };
        var save = new SaveManager(steps);

        // The step's exception does not leave Load: the store becomes read-only and the
        // exception's message goes to the log.
        Load(save);
        save.TakeSavedState("Coins", new CoinsState());
        save.WriteCaches();

        Assert.True(save.IsReadOnly);
        Assert.Equal(original, File.ReadAllText(SavePath));
        Assert.True(WasLogged(LogLevel.Error, "No \"Farm\" in save"));
    }

    /// <summary>
    /// Fails by throwing, where a recording step fails by returning false; the two lead to
    /// different results.
    /// </summary>
    private sealed class ThrowingStep : Migrations.AbstractMigration
    {
        public override bool Execute(JsonObject save, System.Text.Json.JsonSerializerOptions serializer) =>
            throw new InvalidOperationException("No \"Farm\" in save");
    }
}
