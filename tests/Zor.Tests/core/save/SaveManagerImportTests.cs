/*
 * Checks the one-time import of an old save, a text file with one key and JSON value per line,
 * into the JSON save. Tests write the old file, open a manager, and read back the new save, the
 * migrations that ran and the log. The import takes all or nothing: a defect in the old file gives
 * a fresh save and leaves that file untouched. The old file is deleted only once the imported save
 * is on disk, and a save with migration marks keeps the import from running.
 */
using System.Text.Json.Nodes;
using Engine;
using static Zor.SaveManager;

namespace Zor.Tests.Core.Save;

public class SaveManagerImportTests : SaveTest
{
    /// <summary>
    /// A complete old save, which the other tests change in one place at a time. The key ends at
    /// the first colon, and the value sits under "Value" in the object after it.
    /// </summary>
    private static readonly string[] CompleteLines =
    {
        """AuthLocalSimple_userId:{"Value":"user-42"}""",
        """tutorial.sessionCounter:{"Value":12}""",
        """loader.gdprAccepted:{"Value":true}""",
        """settings.isNotificationsEnabled:{"Value":false}""",
        """settings.notificationWindowShown:{"Value":true}""",
        """features.userId:{"Value":57}""",
        """coins.is_paying_user:{"Value":false}""",
        """coins.initial_count_sent:{"Value":true}""",
        """coins.count:{"Value":340}""",
        """boosters.count.Rocket:{"Value":2}""",
        """boosters.count.Bomb:{"Value":3}""",
        """boosters.count.MegaBomb:{"Value":1}""",
        """tutorial.step:{"Value":9}""",
        """farm.box_last:{"Value":7}""",
        """map.position:{"Value":4}""",
        """farm.field.objects:{"Value":[{"Type":"Tree","Level":2}]}""",
        """farm.field.zones:{"Value":[{"Type":"Garden","IsUnlocked":true}]}""",
        """farm.merges_count:{"Value":31}""",
    };

    [Fact]
    public void A_complete_old_save_is_mapped_onto_the_members_and_then_migrated()
    {
        File.WriteAllLines(OldSavePath, CompleteLines);

        Open();
        // The save is read straight after Open, with no call to WriteCaches, because the import
        // writes its result itself.
        JsonObject save = ReadSaveFile();

        Assert.Equal(
            new[] { "Migrations", "CreatedInVersion", "Loader", "GDPR", "Notifications", "Features", "Purchases", "Coins", "Boosters", "FarmTutorial", "TutorialFunnel", "Level", "Map", "Farm" },
            save.Select(m => m.Key));
        Assert.Equal(AllMigrations, Names(save["Migrations"]));
        // Unlike a fresh save, an imported one holds old data, so each migration runs, in the
        // order of the enum.
        Assert.Equal(Enum.GetValues<MigrationId>(), Ran);
        Assert.Equal("0.7.0", save["CreatedInVersion"]!.GetValue<string>());
        Assert.Equal("""{"UserId":"user-42","SessionId":12}""", save["Loader"]!.ToJsonString());
        Assert.Equal("""{"IsAccepted":true}""", save["GDPR"]!.ToJsonString());
        Assert.Equal("""{"IsNotificationsEnabled":false,"NotificationsWindowShown":true}""", save["Notifications"]!.ToJsonString());
        Assert.Equal("""{"UserId":57}""", save["Features"]!.ToJsonString());
        Assert.Equal("""{"IsPaying":false,"IsInitialCountSent":true}""", save["Purchases"]!.ToJsonString());
        Assert.Equal("""{"Count":340}""", save["Coins"]!.ToJsonString());
        Assert.Equal("""{"Rocket":2,"Bomb":3,"MegaBomb":1}""", save["Boosters"]!.ToJsonString());
        Assert.Equal("""{"ActiveBlocks":[7,8,9,10]}""", save["FarmTutorial"]!.ToJsonString());
        Assert.Equal("""{"Step":9}""", save["TutorialFunnel"]!.ToJsonString());
        Assert.Equal(3, save["Level"]!.GetValue<int>());
        Assert.Equal("""{"Position":4}""", save["Map"]!.ToJsonString());
        Assert.Equal(
            """{"Objects":[{"Type":"Tree","Level":2}],"Zones":[{"Type":"Garden","IsUnlocked":true}],"LastBoxId":7,"MergesCount":31}""",
            save["Farm"]!.ToJsonString());
        Assert.False(File.Exists(OldSavePath));
    }

    /// <summary>
    /// The division drops the remainder: 7 / 3 is 2, plus one gives level 3, while 2 / 3 is 0 and
    /// gives level 1.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(2, 1)]
    [InlineData(0, 1)]
    [InlineData(9, 4)]
    public void The_level_is_the_last_box_divided_by_three_plus_one(int lastBox, int level)
    {
        // Replaces just the one line, because the import needs the others to be there. In this
        // string doubled braces insert the number and single ones are plain text.
        File.WriteAllLines(OldSavePath, CompleteLines.Select(l => l.StartsWith("farm.box_last:", StringComparison.Ordinal) ? $$"""farm.box_last:{"Value":{{lastBox}}}""" : l));

        Open();

        Assert.Equal(level, ReadSaveFile()["Level"]!.GetValue<int>());
    }

    [Fact]
    public void Blank_lines_lines_without_a_colon_and_values_without_Value_are_skipped()
    {
        var lines = new List<string> { string.Empty, "garbage without colon", "   " };
        lines.AddRange(CompleteLines);
        // An object without "Value" is skipped wherever it stands, here in the middle of the good
        // lines. A value that is no object at all makes the import fail, as BrokenOldSaves shows.
        lines.Insert(5, """unused.key:{"Other":1}""");
        lines.Add(string.Empty);
        File.WriteAllLines(OldSavePath, lines);

        Open();

        Assert.Equal(340, ReadSaveFile()["Coins"]!["Count"]!.GetValue<int>());
        Assert.False(File.Exists(OldSavePath));
    }

    /// <summary>
    /// Each case spoils the complete save in one way. The first entry only says why and appears in
    /// the message when the test fails.
    /// </summary>
    public static TheoryData<string, string> BrokenOldSaves => new()
    {
        { "no map position", string.Join('\n', CompleteLines.Where(l => !l.StartsWith("map.position:", StringComparison.Ordinal))) },
        { "value not an object", string.Join('\n', CompleteLines) + "\nextra.key:[1,2]" },
        { "value not JSON", string.Join('\n', CompleteLines) + "\nextra.key:{oops" },
        { "key twice", string.Join('\n', CompleteLines) + "\ncoins.count:{\"Value\":1}" },
        { "wrong type", string.Join('\n', CompleteLines.Select(l => l.StartsWith("coins.count:", StringComparison.Ordinal) ? "coins.count:{\"Value\":\"many\"}" : l)) },
    };

    [Theory]
    [MemberData(nameof(BrokenOldSaves))]
    public void An_old_save_that_can_not_be_imported_gives_a_fresh_save_and_stays(string why, string contents)
    {
        File.WriteAllText(OldSavePath, contents);

        SaveManager save = Open();
        save.WriteCaches();

        Assert.True(WasLogged(LogLevel.Error, "Can't migrate from old save!"), why);
        Assert.Equal(2, Logged.Count(l => l.Level == LogLevel.Error));
        // No value from the good lines gets through. The fresh save has just its two marks, since
        // the test takes no record.
        Assert.Equal(new[] { "Migrations", "CreatedInVersion" }, ReadSaveFile().Select(m => m.Key));
        // A fresh save has its migrations marked as done, so none is run.
        Assert.Empty(Ran);
        Assert.Equal(contents, File.ReadAllText(OldSavePath));
    }

    [Fact]
    public void The_old_save_stays_when_the_imported_save_is_not_written()
    {
        File.WriteAllLines(OldSavePath, CompleteLines);
        SaveManager save = Create();
        // The hook must be set before loading, because the import writes during the load. That is
        // why this test calls Create and Load separately instead of Open.
        save.BeforeReplace = () => throw new IOException("disk gone");

        Load(save);

        // With the new save not written, the old file is the only copy of the progress and has to
        // survive.
        Assert.True(File.Exists(OldSavePath));
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_save_with_migration_marks_never_imports_the_old_save()
    {
        // All four migrations are marked, so the save is current and has nothing left to run.
        WriteSaveFile("""{ "Migrations": ["FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2"] }""");
        File.WriteAllLines(OldSavePath, CompleteLines);

        Open().WriteCaches();

        // Coins are in the old file but not in the save, so their absence shows that nothing was
        // imported.
        Assert.False(ReadSaveFile().ContainsKey("Coins"));
        Assert.True(File.Exists(OldSavePath));
    }
}
