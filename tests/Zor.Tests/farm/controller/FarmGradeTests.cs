/*
 * Grades a zone of the first farm and checks what the show does, through the farm's journal of
 * calls, the coin count, the tutorial events and the save file. StartOn turns a Grade into a save
 * and starts the farm; the test then notes the journal length, triggers the zone and runs frames
 * until input is back on. The show hides the HUD and turns input off at its start, so the return
 * of input marks its end.
 */
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using TutorialEvent = Zor.MergeFarm.TutorialEvent;

namespace Zor.Tests.Farm.Controller;

/// <summary>Zone grade shows on the shipped first farm, with the real camera rig.</summary>
public class FarmGradeTests : FarmControllerTest
{
    /// <summary>
    /// Picks both the save that StartOn writes and, in the theory, the zone action: UnlockFire
    /// unlocks the fire zone, the other two upgrade the house.
    /// </summary>
    public enum Grade
    {
        UnlockFire,
        UpgradeHouse,
        CompleteTheFarm,
    }

    [Fact]
    public void An_upgrade_without_a_story_runs_in_order_and_ends_with_input_on_and_the_hud_shown()
    {
        StartOn(Grade.UpgradeHouse);
        // The start has already written journal entries, so only those after this index belong to
        // the upgrade.
        int from = Farm.Journal.Count;

        Zone(FarmZoneType.Zone1House).OnUpgrade();
        Assert.False(Farm.IsInputActive);
        Assert.False(Farm.FarmUi.IsVisible);
        RunUntil(() => Farm.IsInputActive);

        Assert.Equal(
            new[]
            {
                "Hide", "HideZonePopups", "HideZoneCharacter(Zone1House)", "BuildZone(Zone1House)", "ShowZoneCharacter(Zone1House)",
                "ShowRecipe(Object1House 2)", "Show", "UpdateMergeProgressPanel(True)", "ShowZonePopups", "UpdateZonePopups",
            },
            Farm.Journal.Skip(from).Where(c => !c.StartsWith("UpdateObject", StringComparison.Ordinal)));
        Assert.True(Farm.FarmUi.IsVisible);
    }

    /// <summary>
    /// Coins also stand for ZoneUpgradeFinished: only the row that pays 10 expects that event. The
    /// last row expects no recipe, but both farm-completion events.
    /// </summary>
    [Theory]
    [InlineData(Grade.UnlockFire, true, true, 0, false, false)]
    [InlineData(Grade.UpgradeHouse, false, true, 10, false, false)]
    [InlineData(Grade.CompleteTheFarm, false, false, 0, true, true)]
    public void A_grade_show_tells_the_story_presents_the_next_wish_and_pays_what_the_zone_level_has(
        Grade grade, bool story, bool recipe, int coins, bool allZones, bool exitWish)
    {
        StartOn(grade);
        int from = Farm.Journal.Count;
        int coinsBefore = Game.Coins.Count;

        if (grade == Grade.UnlockFire)
        {
            Zone(FarmZoneType.Zone1Fire).OnUnlock();
        }
        else
        {
            Zone(FarmZoneType.Zone1House).OnUpgrade();
        }

        // The condition has a side effect: each check taps open story popups, which would
        // otherwise hold up the show.
        RunUntil(() =>
        {
            TapStoryPopups();
            return Farm.IsInputActive;
        });
        RunSeconds(4);

        List<string> shown = Farm.Journal.Skip(from).ToList();
        Assert.Equal(story, shown.Any(c => c.StartsWith("ShowStoryCharacters", StringComparison.Ordinal)));
        Assert.Equal(recipe, shown.Any(c => c.StartsWith("ShowRecipe", StringComparison.Ordinal)));
        Assert.Equal(coinsBefore + coins, Game.Coins.Count);
        Assert.Equal(coins > 0, TutorialEvents.Contains(TutorialEvent.ZoneUpgradeFinished));
        Assert.Equal(allZones, TutorialEvents.Contains(TutorialEvent.AllZonesUnlocked));
        Assert.Equal(exitWish, TutorialEvents.Contains(TutorialEvent.ExitWishActivated));
        // Read from disk, so the exit wish must have been saved and not just announced.
        Assert.Equal(exitWish, File.ReadAllText(SaveFile).Contains("\"ExitWishActive\": true", StringComparison.Ordinal));
    }

    private IDisplayingFarmZone Zone(FarmZoneType type) => Farm.Model.DisplayingZones.Single(z => z.Type == type);

    private void StartOn(Grade grade)
    {
        // In the last case all four zones are unlocked and a single house upgrade from level 3
        // completes the farm.
        string zones = grade switch
        {
            Grade.UnlockFire => Zones(("Zone1House", 1, true), ("Zone1Fire", 0, false), ("Zone1Pool", 0, false), ("Zone1Pier", 0, false)),
            Grade.UpgradeHouse => Zones(("Zone1House", 0, true), ("Zone1Fire", 0, false), ("Zone1Pool", 0, false), ("Zone1Pier", 0, false)),
            _ => Zones(("Zone1House", 3, true), ("Zone1Fire", 3, true), ("Zone1Pool", 2, true), ("Zone1Pier", 2, true)),
        };
        int merges = grade == Grade.CompleteTheFarm ? 40 : 3;
        UseSaveFile(FarmSave($$"""{ "CurrentLevel": 3, "FarmStates": [ { "MergesCount": {{merges}}, "NextRewardBoxId": 4, "Zones": [ {{zones}} ] } ] }"""));
        StartFarm();
    }

    /// <summary>
    /// Booleans are spelled out because C# formats them as True and False, which is not valid JSON.
    /// </summary>
    private static string Zones(params (string Type, int Level, bool Unlocked)[] zones) =>
        string.Join(", ", zones.Select(z => $$"""{ "Type": "{{z.Type}}", "Level": {{z.Level}}, "IsUnlocked": {{(z.Unlocked ? "true" : "false")}} }"""));
}
