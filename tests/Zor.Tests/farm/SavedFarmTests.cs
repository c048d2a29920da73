/*
 * Pins down how the farm record is stored in the save file and read back. A test opens a store,
 * takes the SavedFarm record from it, changes that object in place and has the store write it; the
 * result is checked as raw JSON or through a second store on the same file. The JSON checks fix
 * key names, key order and value formats, since existing saves depend on them. Files a test
 * supplies itself must be written before the store is opened, because opening loads them.
 */
using System.Text.Json.Nodes;
using Zor.Game.View;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm;

public class SavedFarmTests : FarmSaveTest
{
    [Fact]
    public void A_first_start_has_level_1_on_the_first_farm_and_no_farm_states()
    {
        // No save file exists yet, so the expected values are the defaults of a new record.
        SavedFarm farm = Open(null).TakeSavedState(SavedFarm.SaveKey, new SavedFarm());

        Assert.Equal(1, farm.CurrentLevel);
        Assert.Equal(0, farm.CurrentFarm);
        Assert.Empty(farm.FarmStates);
    }

    [Fact]
    public void The_record_is_written_with_its_keys_in_order_enums_by_name_and_cells_as_h_and_v()
    {
        SaveManager save = Open(null);
        SavedFarm farm = save.TakeSavedState(SavedFarm.SaveKey, new SavedFarm());
        var state = new FarmModel.FarmState { LastDirection = CameraDirection.Left };
        state.DropQueue.Enqueue(4);
        // The two coordinates differ in size and sign, so swapping h and v would show in the
        // written text.
        state.Objects.Add(new FarmObjectData(FarmObjectType.Object1Fire, new Point(-2, 3), 1, true));
        state.Zones.Add(new FarmZoneData(FarmZoneType.Zone1Pool, 2, true));
        farm.FarmStates.Add(state);

        // The record was changed in place and not handed back: the store writes the object it gave
        // out.
        save.WriteCaches();

        JsonNode written = ReadSaveFile()["Farm"]!;
        // Arrays are compared element by element, so a key that is added, renamed or moved fails
        // the test.
        Assert.Equal(
            new[] { "LastOpenedFarm", "CurrentFarm", "CurrentLevel", "FarmStates", "AdditionalHeartsWindowShown", "WinStreak", "UserRatedGame" },
            Keys(written));
        JsonNode savedState = written["FarmStates"]![0]!;
        Assert.Equal(
            new[] { "DropQueue", "Objects", "Zones", "NextRewardBoxId", "MergesCount", "TapMergesCount", "LastDirection", "ExitWishActive" },
            Keys(savedState));
        Assert.Equal("Left", savedState["LastDirection"]!.GetValue<string>());
        Assert.Equal(
            """{"Type":"Object1Fire","Position":{"h":-2,"v":3},"Level":1,"IsInChest":true}""",
            savedState["Objects"]![0]!.ToJsonString());
        Assert.Equal("""{"Type":"Zone1Pool","Level":2,"IsUnlocked":true}""", savedState["Zones"]![0]!.ToJsonString());
    }

    [Fact]
    public void A_migrated_state_with_old_keys_reads_with_defaults()
    {
        // All four migrations are listed as done and the store is opened without steps, so the
        // record is read just as it stands. Its state has the keys LastBoxId and LastRewardBoxId,
        // which the current state doesn't write, and lacks several that it does.
        File.WriteAllText(
            SavePath,
            """
            {
              "Migrations": ["FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2"],
              "Farm": {
                "LastOpenedFarm": 0, "CurrentFarm": 0, "CurrentLevel": 7,
                "FarmStates": [ {
                  "DropQueue": [], "Objects": [ { "Type": "Object1House", "Position": { "h": 0, "v": -1 }, "Level": 2, "IsInChest": true } ],
                  "Zones": [ { "Type": "Zone1House", "Level": 1, "IsUnlocked": true } ],
                  "LastBoxId": 0, "LastRewardBoxId": 3, "MergesCount": 9
                } ]
              }
            }
            """);

        SavedFarm farm = Open(null).TakeSavedState(SavedFarm.SaveKey, new SavedFarm());

        FarmModel.FarmState state = Assert.Single(farm.FarmStates);
        Assert.Equal(7, farm.CurrentLevel);
        // LastRewardBoxId 3 is not taken over into NextRewardBoxId, which stays 0. MergesCount 9
        // is read, and the missing keys fall back to their defaults.
        Assert.Equal((0, 9, 0, CameraDirection.Forward, false), (state.NextRewardBoxId, state.MergesCount, state.TapMergesCount, state.LastDirection, state.ExitWishActive));
        Assert.Equal(new FarmObjectData(FarmObjectType.Object1House, new Point(0, -1), 2, true), Assert.Single(state.Objects));
        Assert.Equal(new FarmZoneData(FarmZoneType.Zone1House, 1, true), Assert.Single(state.Zones));
    }

    [Fact]
    public void A_second_store_reads_the_record_back_with_the_queue_in_order()
    {
        SaveManager first = Open(null);
        SavedFarm farm = first.TakeSavedState(SavedFarm.SaveKey, new SavedFarm());
        farm.CurrentLevel = 5;
        farm.WinStreak = -2;
        var state = new FarmModel.FarmState { MergesCount = 4, ExitWishActive = true };
        // The values are neither ascending nor descending, so a queue that came back sorted or
        // reversed would fail.
        foreach (int drop in new[] { 9, 2, 5 })
        {
            state.DropQueue.Enqueue(drop);
        }

        farm.FarmStates.Add(state);
        // Must come before the second store is opened, which knows only what is on disk.
        first.WriteCaches();

        SavedFarm read = Open(null).TakeSavedState(SavedFarm.SaveKey, new SavedFarm());

        Assert.Equal((5, -2), (read.CurrentLevel, read.WinStreak));
        Assert.Equal(new[] { 9, 2, 5 }, read.FarmStates[0].DropQueue);
        Assert.Equal((4, true), (read.FarmStates[0].MergesCount, read.FarmStates[0].ExitWishActive));
    }

    [Fact]
    public void Switching_the_exit_wish_on_writes_the_save_at_once()
    {
        SaveManager save = Open(null);
        // The model is handed no store, so the one under test has to be registered in Kit before
        // the model is used.
        Hobrel.Kit.SetImplementation(new Hobrel.KitImpl(Helper: new global::StubHelperManager(), Save: save));
        SavedFarm farm = save.TakeSavedState(SavedFarm.SaveKey, new SavedFarm());
        farm.FarmStates.Add(new FarmModel.FarmState());
        var model = new FarmModel(farm.FarmStates[0], FarmBoard.Settings, new RecordingFarmController());

        model.LastDirection = CameraDirection.Right;
        // Taken between the two assignments: building the model and setting the direction must not
        // have created the file, so the write can only come from switching the exit wish on.
        bool writtenBefore = File.Exists(SavePath);
        model.ExitWishActive = true;

        Assert.False(writtenBefore);
        JsonNode state = ReadSaveFile()["Farm"]!["FarmStates"]![0]!;
        Assert.True(state["ExitWishActive"]!.GetValue<bool>());
        // The direction set earlier goes out with this write, as the whole record is saved.
        Assert.Equal("Right", state["LastDirection"]!.GetValue<string>());
        // The state was added without zones; the model put the three in, into the same object the
        // store writes.
        Assert.Equal(3, state["Zones"]!.AsArray().Count);
    }
}
