/*
 * Checks that the save manager doesn't lose a player's file when it is broken, unreadable,
 * unmarked or only half written. Tests put a file or an obstacle at the save path, open a manager,
 * take a record, write, and then look at the folder and the log. A save that can't be understood
 * is copied aside and replaced, while one that can't be read makes the session read-only. The
 * BeforeReplace hook stops a write between the temporary file and the rename. The last test runs
 * the manager through the kit's loader and frames.
 */
using Engine;
using Hobrel;
using Hobrel.Save;

namespace Zor.Tests.Core.Save;

public class SaveManagerFileSafetyTests : SaveTest
{
    /// <summary>
    /// The cases are a text cut off in the middle, an array at the root, an empty file and a key
    /// that appears twice. Even the empty file is kept aside.
    /// </summary>
    [Theory]
    [InlineData("{ \"Migrations\": [], \"Coins\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("{ \"Coins\": { \"Count\": 1 }, \"Coins\": { \"Count\": 2 } }")]
    public void A_save_that_does_not_parse_is_logged_kept_aside_and_replaced_by_a_fresh_one(string broken)
    {
        WriteSaveFile(broken);

        SaveManager save = Open();
        CoinsState coins = save.TakeSavedState("Coins", new CoinsState());
        save.WriteCaches();

        Assert.Equal(100, coins.Count);
        // Exactly two errors are expected, a fixed tag and then the whole broken text, so the
        // contents can also be found in the log.
        Assert.Equal(new[] { "SaveParsingError", broken }, Logged.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
        string copy = Assert.Single(Directory.GetFiles(DataFolder, "save.json.corrupt-*"));
        Assert.Equal(broken, File.ReadAllText(copy));
        Assert.True(WasLogged(LogLevel.Warning, copy));
        Assert.Equal(new[] { "Migrations", "CreatedInVersion", "Coins" }, ReadSaveFile().Select(m => m.Key));
    }

    /// <summary>
    /// A save counts as marked only by a member named exactly "Migrations", so the lower-case one
    /// doesn't do. An empty object holds nothing worth keeping and is replaced without a copy.
    /// </summary>
    [Theory]
    [InlineData("{ \"Coins\": { \"Count\": 5 } }", true)]
    [InlineData("{ \"migrations\": [], \"Coins\": { \"Count\": 5 } }", true)]
    [InlineData("{ \"CreatedInVersion\": \"0.9.0\" }", true)]
    [InlineData("{}", false)]
    [InlineData("{ }\n", false)]
    public void A_save_without_migration_marks_is_kept_aside_unless_empty_before_a_fresh_one_replaces_it(string unmarked, bool keptAside)
    {
        WriteSaveFile(unmarked);

        SaveManager save = Open();
        CoinsState coins = save.TakeSavedState("Coins", new CoinsState());
        save.WriteCaches();

        Assert.Equal(100, coins.Count);
        // The fresh save lists all migrations as done, since it has no old data for them to
        // change.
        Assert.Equal(AllMigrations, Names(ReadSaveFile()["Migrations"]));
        string[] copies = Directory.GetFiles(DataFolder, "save.json.corrupt-*");
        Assert.Equal(keptAside ? 1 : 0, copies.Length);
        if (keptAside)
        {
            Assert.Equal(unmarked, File.ReadAllText(copies[0]));
            Assert.True(WasLogged(LogLevel.Warning, copies[0]));
        }
    }

    /// <summary>
    /// The first folder is itself an ordinary file and the second lies below one. The third is an
    /// absolute path, so Path.Combine drops the data folder in front of it.
    /// </summary>
    [Theory]
    [InlineData("file")]
    [InlineData("file/save")]
    [InlineData("/sys/zor")]
    public void A_data_folder_that_can_not_be_made_gives_a_read_only_session_not_an_exception(string folder)
    {
        // "/sys/zor": sysfs lets nobody make a folder there, root included.
        string file = Path.Combine(DataFolder, "file");
        File.WriteAllText(file, "x");
        App.SetDataFolder(Path.Combine(DataFolder, folder));
        // Needed after the data folder changes, so that the manager opened next looks in the new
        // place.
        AbstractJsonSaveManager.ResetSaveFileDir();

        SaveManager save = Open();
        save.TakeSavedState("Coins", new CoinsState()).Count = 3;
        save.WriteCaches();

        Assert.True(save.IsReadOnly);
        Assert.True(WasLogged(LogLevel.Error, "Can't read the save"));
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void A_write_stopped_before_the_rename_leaves_the_previous_save_readable()
    {
        SaveManager first = Open();
        CoinsState coins = first.TakeSavedState("Coins", new CoinsState());
        coins.Count = 11;
        first.WriteCaches();
        coins.Count = 22;
        // This exception is not an I/O error, so WriteCaches lets it through as if the process had
        // died there: the temporary file stays, and the save still holds 11 rather than 22.
        first.BeforeReplace = () => throw new CrashException();

        Assert.Throws<CrashException>(first.WriteCaches);

        Assert.True(File.Exists(SavePath + ".tmp"));
        Assert.Equal(11, Open().TakeSavedState("Coins", new CoinsState()).Count);
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_next_one_succeeds()
    {
        SaveManager save = Open();
        CoinsState coins = save.TakeSavedState("Coins", new CoinsState());
        // An I/O error, by contrast, is caught and logged, and the manager stays able to write.
        save.BeforeReplace = () => throw new IOException("disk full");
        save.WriteCaches();
        save.BeforeReplace = null;
        coins.Count = 5;

        save.WriteCaches();

        Assert.True(WasLogged(LogLevel.Error, "Can't write the save"));
        Assert.False(File.Exists(SavePath + ".tmp"));
        Assert.Equal(5, ReadSaveFile()["Coins"]!["Count"]!.GetValue<int>());
    }

    [Fact]
    public void A_save_that_can_not_be_read_gives_a_session_that_leaves_it_alone()
    {
        // A folder where the file should be: reading it fails with an I/O error.
        Directory.CreateDirectory(SavePath);
        File.WriteAllText(Path.Combine(SavePath, "inside"), "x");

        SaveManager save = Open();
        save.TakeSavedState("Coins", new CoinsState()).Count = 3;
        save.WriteCaches();
        // The second write checks that the warning about not writing comes once for the session,
        // not once for each call.
        save.WriteCaches();

        Assert.True(save.IsReadOnly);
        Assert.True(Directory.Exists(SavePath));
        Assert.Equal("x", File.ReadAllText(Path.Combine(SavePath, "inside")));
        Assert.True(WasLogged(LogLevel.Error, "Can't read the save"));
        Assert.Single(Logged, l => l.Level == LogLevel.Warning && l.Text.Contains("is not written", StringComparison.Ordinal));
        Assert.Empty(Ran);
    }

    [Fact]
    public void Deleting_the_data_ends_a_read_only_session()
    {
        // A migration name that this program doesn't know makes the session read-only.
        WriteSaveFile("""{ "Migrations": ["FromTheFuture"] }""");
        SaveManager save = Open();

        save.ClearSave();

        Assert.False(save.IsReadOnly);
        // ClearSave writes the empty save itself, with no call to WriteCaches.
        Assert.Equal("{}", ReadSaveFile().ToJsonString());
    }

    [Fact]
    public void The_kit_gets_ready_once_the_file_is_read_and_writes_on_focus_loss()
    {
        WriteSaveFile("""{ "Migrations": ["FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2"], "Coins": { "Count": 8 } }""");
        SaveManager save = Create();
        var loader = new SceneObject("Loader").AddComponent(new SaveLoader(save));

        // The file is not read within a single frame, so frames are run with short pauses. The
        // limit of 300 turns a load that never ends into a failed assertion instead of a hang.
        for (int frame = 0; frame < 300 && !loader.IsReady; frame++)
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(loader.IsReady);
        Assert.Same(save, Kit.Save);
        // Changes the record that the manager holds. Nothing is written until the focus is lost,
        // which saves without a call to WriteCaches.
        Kit.Save.TakeSavedState("Coins", new CoinsState()).Count = 9;
        Host.Focus(false);
        Assert.Equal(9, ReadSaveFile()["Coins"]!["Count"]!.GetValue<int>());
    }

    /// <summary>
    /// A type of its own, so that handlers for I/O errors don't catch it.
    /// </summary>
    private sealed class CrashException : Exception
    {
    }

    private sealed class SaveLoader : Kit.Loader
    {
        private readonly SaveManager _save;

        public SaveLoader(SaveManager save)
        {
            _save = save;
        }

        public bool IsReady { get; private set; }

        protected override KitImpl ImplementKit() => new(Save: _save);

        protected override void OnKitReady() => IsReady = true;
    }
}
