/*
 * Writes farm save records, builds the farm controller from them and checks what start-up does to
 * the saved state, windows, views and tutorial events. Reading Farm is what builds the controller,
 * so a test that needs its own record calls UseSaveFile first; StartFarm or Farm.Start then runs
 * the start-up chain. The chain and the return from a level take game time, so tests advance it
 * with RunSeconds or RunUntil before asserting on the outcome. The call records and TutorialEvents
 * keep growing through a test.
 */
using Engine;
using Zor.Game.UI;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using TutorialEvent = Zor.MergeFarm.TutorialEvent;

namespace Zor.Tests.Farm.Controller;

/// <summary>Building the farm controller, showing the farm and its start-up chain of windows.</summary>
public class FarmShowTests : FarmControllerTest
{
    /// <summary>
    /// One farm's saved state with an empty drop queue and its four zones unlocked at levels 4, 3,
    /// 2 and 2. As the first entry of FarmStates it makes the switch from farm 0 to farm 1 due as
    /// soon as the controller is built.
    /// </summary>
    private const string CompleteFirstFarm = """
        { "DropQueue": [], "Objects": [],
          "Zones": [ { "Type": "Zone1House", "Level": 4, "IsUnlocked": true }, { "Type": "Zone1Fire", "Level": 3, "IsUnlocked": true },
                     { "Type": "Zone1Pool", "Level": 2, "IsUnlocked": true }, { "Type": "Zone1Pier", "Level": 2, "IsUnlocked": true } ],
          "NextRewardBoxId": 4, "MergesCount": 40 }
        """;

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 2)]
    public void Construction_adds_an_empty_state_for_every_farm_up_to_the_current_one(int currentFarm, int storedStates, int expected)
    {
        // Farms count from 0 and the list has to reach the current index, so one stored state on
        // farm 1 must grow to two.
        string states = string.Join(", ", Enumerable.Repeat("{}", storedStates));
        UseSaveFile(FarmSave($$"""{ "CurrentFarm": {{currentFarm}}, "CurrentLevel": 1, "FarmStates": [ {{states}} ] }"""));

        Assert.Equal(expected, Farm.Saved.FarmStates.Count);
        Assert.Equal(currentFarm, Farm.CurrentFarm);
    }

    [Fact]
    public void A_newer_version_shows_the_alert_instead_of_the_start_up_chain()
    {
        Game.HasNewVersion = true;
        Farm.Start();
        RunSeconds(3);

        Assert.Single(GameWindows<SimpleAlert>());
        Assert.DoesNotContain(nameof(FarmUi.CheckForRewardBox), Farm.FarmUi.Calls);
        Assert.DoesNotContain(TutorialEvent.FarmShowed, TutorialEvents);
        Assert.Null(Farm.Hints.CurrentHint);
    }

    [Fact]
    public void After_a_won_level_in_the_rate_us_list_the_prompt_comes_last_asks_again_after_no_and_never_after_yes()
    {
        Game.RateUsLevels.Clear();
        Game.RateUsLevels.AddRange(new[] { 2, 3, 4 });
        StartFarm();
        Assert.DoesNotContain(nameof(FarmUi.ShowRateUsWindow), Farm.FarmUi.Calls);

        var asked = new List<int>();
        // The levels reached are 2, 3 and 4, all in the list. The no at 2 lets the prompt return
        // at 3 and the yes at 3 silences it, so the third answer is not used and asked ends as 2,
        // 3.
        foreach (bool answer in new[] { false, true, false })
        {
            RateUsAnswer = answer;
            int callsBefore = Farm.FarmUi.Calls.Count;
            PlayFromFarm();
            WinAndReturn();
            List<string> chain = Farm.FarmUi.Calls.Skip(callsBefore).ToList();
            if (chain.Contains(nameof(FarmUi.ShowRateUsWindow)))
            {
                asked.Add(Farm.CurrentLevel);
                Assert.Equal(nameof(FarmUi.ShowRateUsWindow), chain[^1]);
                Assert.True(chain.IndexOf(nameof(FarmUi.CheckForRewardBox)) < chain.IndexOf(nameof(FarmUi.ShowRateUsWindow)));
            }
        }

        Assert.Equal(new[] { 2, 3 }, asked);
        Assert.True(Farm.Saved.UserRatedGame);
    }

    [Fact]
    public void Work_deferred_during_a_level_runs_when_the_farm_is_back_before_the_hud_shows()
    {
        StartFarm();
        PlayFromFarm();
        // Null until OnShown fires; Assert.False rejects null, so the test also fails if the event
        // does not come.
        bool? hudVisible = null;
        Farm.OnShown += () => hudVisible = Farm.FarmUi.IsVisible;
        SwipeLevel(WinLevel1);
        RunUntil(() => Farm.Saved.CurrentLevel == 2);
        Assert.Equal(3, Farm.Model.StorageObjectsCount);

        // StartFarm already raised FarmShowed once, so the second one marks the return from the
        // level.
        RunUntil(() => TutorialEvents.Count(e => e == TutorialEvent.FarmShowed) == 2, 60f);

        Assert.False(hudVisible);
        Assert.True(Farm.FarmUi.IsVisible);
        Assert.Equal(3, Farm.View.ObjectViewCount);
    }

    /// <summary>
    /// With 3 merges no zone is reported; with 40 the pool is but the pier is not. The house is
    /// locked in both rows and still goes unreported.
    /// </summary>
    [Theory]
    [InlineData(3, "")]
    [InlineData(40, "Zone1Pool")]
    public void Zones_found_ready_to_unlock_when_the_hud_shows_are_told_to_the_tutorial_but_never_the_house(int merges, string expected)
    {
        UseSaveFile(FarmSave($$"""
            { "CurrentLevel": 3, "FarmStates": [ { "MergesCount": {{merges}},
              "Zones": [ { "Type": "Zone1House", "Level": 0, "IsUnlocked": false }, { "Type": "Zone1Fire", "Level": 0, "IsUnlocked": true },
                         { "Type": "Zone1Pool", "Level": 0, "IsUnlocked": false }, { "Type": "Zone1Pier", "Level": 0, "IsUnlocked": false } ] } ] }
            """));
        StartFarm();

        IEnumerable<FarmZoneType> told = Farm.Tutorial.Received
            .Where(r => r.Event == TutorialEvent.ZoneReadyToUnlock)
            .Select(r => ((FarmZoneView)r.Parameter!).Type);
        Assert.Equal(expected, string.Join(",", told));
    }

    [Fact]
    public void A_switch_due_at_construction_starts_the_second_farm_once_and_lands_its_queued_chests_with_one_view_each()
    {
        UseSaveFile(FarmSave($$"""
            { "CurrentFarm": 0, "CurrentLevel": 61, "FarmStates": [ {{CompleteFirstFarm}}, { "DropQueue": [0, 1, 2] } ] }
            """));

        Assert.Equal(1, Farm.CurrentFarm);
        StartFarm();
        RunSeconds(2);

        Assert.Equal(1, TutorialEvents.Count(e => e == TutorialEvent.FarmShowed));
        Assert.Equal(1, TutorialEvents.Count(e => e == TutorialEvent.UiShowed));
        // A view on its way out can still be found, so those with a pending destroy are left out
        // of the count.
        Assert.Single(World.FindAll<FarmView>(), v => !v.SceneObject.DestroyPending);
        Assert.Equal(0, Farm.Model.StorageObjectsCount);
        Assert.Equal(3, Farm.Model.DisplayingObjects.Count);
        Assert.Equal(3, Farm.View.ObjectViewCount);
        Assert.Equal(1, Farm.View.Calls.Count(c => c == nameof(FarmView.CreateInitialObjects)));
    }

    [Fact]
    public void A_saved_farm_without_assets_fails_naming_the_asset_and_the_saved_record_stays_as_it_was()
    {
        UseSaveFile(FarmSave("""{ "CurrentFarm": 5, "CurrentLevel": 30, "FarmStates": [ { "MergesCount": 12 } ] }"""));
        string before = File.ReadAllText(SaveFile);

        var failure = Assert.Throws<AssetNotFoundException>(() => Farm);

        // The asset number is the farm index plus one: farm 5 asks for FarmSettings 6.
        Assert.Contains("FarmSettings 6", failure.Message);
        Assert.Equal(before, File.ReadAllText(SaveFile));
        // Flushes pending saves, so a change made only in memory would reach the file too. Fields
        // are then compared one by one; a single FarmStates entry shows that no empty states were
        // added for farms 1 to 5.
        Hobrel.Kit.Save.WriteCaches();
        System.Text.Json.JsonElement farm = System.Text.Json.JsonDocument.Parse(File.ReadAllText(SaveFile)).RootElement.GetProperty("Farm");
        Assert.Equal(5, farm.GetProperty("CurrentFarm").GetInt32());
        Assert.Equal(30, farm.GetProperty("CurrentLevel").GetInt32());
        Assert.Equal(1, farm.GetProperty("FarmStates").GetArrayLength());
        Assert.Equal(12, farm.GetProperty("FarmStates")[0].GetProperty("MergesCount").GetInt32());
    }
}
