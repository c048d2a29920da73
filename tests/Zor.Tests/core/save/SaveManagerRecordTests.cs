/*
 * Checks how SaveManager hands out records and writes them back. A caller takes a record once by
 * its key, changes the returned object in place, and WriteCaches stores its state at that moment.
 * The tests prepare a file or start with none, take records, write, and then read the file or open
 * a second store on the same folder. They also cover refused takes, clearing, and stored values
 * that do not fit.
 */
using System.Text.Json.Nodes;
using Hobrel.Save;
using Zor.Game;
using Zor.Game.Model;

namespace Zor.Tests.Core.Save;

public class SaveManagerRecordTests : SaveTest
{
    [Fact]
    public void Records_written_come_back_equal_after_a_restart()
    {
        // The time has milliseconds, so a format that drops them would fail. DateTime equality
        // compares ticks only, so a changed Kind would go unnoticed here.
        var fed = new DateTime(2024, 3, 5, 17, 45, 12, 250, DateTimeKind.Local);
        SaveManager first = Open();
        PetState pet = first.TakeSavedState("Pet", new PetState());
        pet.Count = 7;
        // The quotes check that text is escaped on writing and restored on reading.
        pet.Name = "Tom \"the cat\"";
        pet.Mood = Mood.Grumpy;
        pet.LastFed = fed;
        // The numbers are out of order on purpose: a list that came back sorted would fail.
        pet.Toys.AddRange(new[] { 3, 1, 2 });
        pet.Naps[Mood.Happy] = 4;
        pet.Collar.HasBell = true;
        first.WriteCaches();

        // The second store shares only the folder with the first, so these values can come only
        // from the file.
        PetState back = Open().TakeSavedState("Pet", new PetState());

        Assert.Equal(7, back.Count);
        Assert.Equal("Tom \"the cat\"", back.Name);
        Assert.Equal(Mood.Grumpy, back.Mood);
        Assert.Equal(fed, back.LastFed);
        Assert.Equal(new[] { 3, 1, 2 }, back.Toys);
        Assert.Equal(4, back.Naps[Mood.Happy]);
        Assert.True(back.Collar.HasBell);
    }

    [Fact]
    public void A_record_is_written_as_its_fields_in_declaration_order_with_names_and_iso_dates()
    {
        SaveManager save = Open();
        // This time has no Kind and no fraction, so its text ends at the seconds, without a zone.
        PetState pet = save.TakeSavedState("Pet", new PetState { Mood = Mood.Happy, LastFed = new DateTime(2024, 1, 2, 3, 4, 5) });
        pet.Naps[Mood.Grumpy] = 1;
        save.WriteCaches();

        JsonObject written = ReadSaveFile()["Pet"]!.AsObject();

        Assert.Equal(new[] { "Count", "Name", "Mood", "LastFed", "Toys", "Naps", "Collar" }, written.Select(m => m.Key));
        Assert.Equal("Happy", written["Mood"]!.GetValue<string>());
        Assert.Equal("2024-01-02T03:04:05", written["LastFed"]!.GetValue<string>());
        Assert.Equal(1, written["Naps"]!["Grumpy"]!.GetValue<int>());
    }

    [Fact]
    public void Inherited_members_are_written_first_and_saves_in_the_older_order_still_read()
    {
        // RewardBuffer comes last in both stored records but first in what is written below, so
        // reading must go by name and not by position.
        WriteSaveFile("""
            {
              "Migrations": [],
              "Coins": { "Count": 7, "RewardBuffer": 2 },
              "Lives": {
                "Count": 3, "ChangesTime": "2024-01-02T03:04:05", "IsInLevel": true, "EnterLevelTime": "2024-01-02T03:00:00",
                "IsEndless": true, "EndlessEndTime": "2024-01-02T04:00:00", "RewardBuffer": 1
              }
            }
            """);
        SaveManager save = Open();

        // Both records are taken because a member nobody takes is written back as it was, and its
        // order would not change.
        Coins.SavedCoins coins = save.TakeSavedState("Coins", new Coins.SavedCoins());
        Lives.SavedLives lives = save.TakeSavedState("Lives", new Lives.SavedLives());
        save.WriteCaches();

        Assert.Equal((7, 2), (coins.Count, coins.RewardBuffer));
        Assert.Equal((3, 1, true, true), (lives.Count, lives.RewardBuffer, lives.IsInLevel, lives.IsEndless));
        Assert.Equal(new DateTime(2024, 1, 2, 4, 0, 0), lives.EndlessEndTime);
        JsonObject written = ReadSaveFile();
        Assert.Equal(new[] { "RewardBuffer", "Count" }, written["Coins"]!.AsObject().Select(m => m.Key));
        Assert.Equal(
            new[] { "RewardBuffer", "Count", "ChangesTime", "IsInLevel", "EnterLevelTime", "IsEndless", "EndlessEndTime" },
            written["Lives"]!.AsObject().Select(m => m.Key));
    }

    [Theory]
    [InlineData("\"Grumpy\"")]
    [InlineData("2")]
    public void An_enum_reads_back_from_its_name_or_its_number(string stored)
    {
        // Mood.Grumpy has to keep the number 2, or saves that hold the number would read as
        // another mood.
        WriteSaveFile($$"""{ "Migrations": [], "Pet": { "Mood": {{stored}} } }""");

        PetState pet = Open().TakeSavedState("Pet", new PetState());

        Assert.Equal(Mood.Grumpy, pet.Mood);
    }

    [Fact]
    public void Without_files_the_save_is_the_fresh_object_plus_the_records_taken()
    {
        SaveManager save = Open();
        save.TakeSavedState("Coins", new CoinsState { Count = 40 });
        save.WriteCaches();

        JsonObject written = ReadSaveFile();

        // The first two members belong to the fresh object; a taken record is added after them.
        Assert.Equal(new[] { "Migrations", "CreatedInVersion", "Coins" }, written.Select(m => m.Key));
        // A new save lists all migrations as done, which is why none runs now.
        Assert.Equal(AllMigrations, Names(written["Migrations"]));
        Assert.Equal(GameInfo.Version, written["CreatedInVersion"]!.GetValue<string>());
        Assert.Equal(40, written["Coins"]!["Count"]!.GetValue<int>());
        Assert.Empty(Ran);
    }

    [Fact]
    public void A_member_never_taken_survives_writes_unchanged_and_in_its_place()
    {
        WriteSaveFile("""
            { "Migrations": [], "Coins": { "Count": 5 }, "Old": { "Kept": [1, { "x": true }] }, "Pet": { "Count": 1 } }
            """);
        SaveManager save = Open();
        // Pet is taken before Coins, the reverse of the file, to show that the order of takes does
        // not move members.
        PetState pet = save.TakeSavedState("Pet", new PetState());
        save.TakeSavedState("Coins", new CoinsState()).Count = 9;
        pet.Count = 2;
        save.WriteCaches();
        // The same object is changed again after a write, so the store must still follow it: the
        // file ends with 3, not 2.
        pet.Count = 3;
        save.WriteCaches();

        JsonObject written = ReadSaveFile();

        Assert.Equal(new[] { "Migrations", "Coins", "Old", "Pet" }, written.Select(m => m.Key));
        Assert.Equal("""{"Kept":[1,{"x":true}]}""", written["Old"]!.ToJsonString());
        Assert.Equal(9, written["Coins"]!["Count"]!.GetValue<int>());
        Assert.Equal(3, written["Pet"]!["Count"]!.GetValue<int>());
    }

    [Fact]
    public void A_taken_record_is_the_stored_one_and_a_missing_one_is_the_default()
    {
        WriteSaveFile("""{ "Migrations": [], "Coins": { "Count": 5 } }""");
        SaveManager save = Open();
        var fallback = new CoinsState { Count = 1 };

        Assert.Equal(5, save.TakeSavedState("Coins", new CoinsState()).Count);
        // With nothing stored, the caller gets its own default object back, not a copy.
        Assert.Same(fallback, save.TakeSavedState("Other", fallback));
    }

    [Theory]
    [InlineData("Coins", "Saved state reference can be taken only once!")]
    [InlineData("Migrations", "This key is already used by SaveManager!")]
    public void Refused_takes_fail_with_their_message(string key, string message)
    {
        WriteSaveFile("""{ "Migrations": [], "Coins": { "Count": 5 } }""");
        SaveManager save = Open();
        // This take is what makes the "Coins" row a second take; the "Migrations" row is refused
        // without it.
        save.TakeSavedState("Coins", new CoinsState());

        var error = Assert.Throws<SaveException>(() => save.TakeSavedState(key, new CoinsState()));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_take_without_a_default_fails_and_registers_nothing()
    {
        SaveManager save = Open();

        // The type is written out because it can't be inferred from null.
        var error = Assert.Throws<SaveException>(() => save.TakeSavedState<CoinsState>("Coins", null!));

        Assert.Equal("Try to take saved state by null!", error.Message);
        // The key is still free after the refusal, and 100 is the count a new CoinsState starts
        // with.
        Assert.Equal(100, save.TakeSavedState("Coins", new CoinsState()).Count);
    }

    [Fact]
    public void After_clearing_the_file_is_empty_and_a_take_returns_the_new_default()
    {
        SaveManager save = Open();
        save.TakeSavedState("Coins", new CoinsState()).Count = 70;
        save.WriteCaches();

        save.ClearSave();
        // Clearing also releases the key, otherwise this second take would be refused. It returns
        // 3 and not the 70 written before.
        CoinsState again = save.TakeSavedState("Coins", new CoinsState { Count = 3 });

        // No write follows ClearSave, so the clearing itself emptied the file, and the new take
        // has not reached it.
        Assert.Equal("{}", ReadSaveFile().ToJsonString());
        Assert.Equal(3, again.Count);
    }

    [Fact]
    public void Before_the_load_ends_nothing_is_written_and_takes_are_refused()
    {
        // Created but not loaded, so the store is still in its state before TryInitialize.
        SaveManager save = Create();

        save.WriteCaches();

        Assert.False(save.IsInitialized);
        Assert.False(File.Exists(SavePath));
        Assert.Throws<SaveException>(() => save.TakeSavedState("Coins", new CoinsState()));
    }

    [Fact]
    public void A_stored_member_that_does_not_fit_its_record_gives_the_default_and_the_file_is_kept()
    {
        string original = """{ "Migrations": [], "Coins": { "Count": "lots" } }""";
        WriteSaveFile(original);
        SaveManager save = Open();

        CoinsState coins = save.TakeSavedState("Coins", new CoinsState());
        save.WriteCaches();

        Assert.Equal(100, coins.Count);
        // Exactly one copy may exist after the take and the write, and it holds the text from
        // before the default replaced the value.
        string copy = Assert.Single(Directory.GetFiles(DataFolder, "save.json.corrupt-*"));
        Assert.Equal(original, File.ReadAllText(copy));
        Assert.True(WasLogged(Engine.LogLevel.Error, "Saved state 'Coins' can't be read"));
    }
}
