/*
 * Drives the farm's tutorial controller from saves written as JSON text and checks which block ids
 * stay in the saved chain, in what order, and which blocks are active. A test seeds the save
 * first, then calls StartFarm, or LoadActiveBlocks alone, so that the controller builds its blocks
 * from those ids. It then raises events or finishes blocks on Tutorial, or taps through the
 * windows. SavedBlocks flushes the store before reading the file, so it compares what a later
 * start would load, while Tutorial.Saved shows the state in memory.
 */
using System.Text.Json;
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game.UI;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.Stat;
using Zor.Tests.Farm.Controller;
using TutorialEvent = Zor.MergeFarm.TutorialEvent;

namespace Zor.Tests.Farm.Tutorial;

/// <summary>
/// The farm tutorial on the real farm controller, the real save store in the test's folder and the
/// shipped content: the saved chain of blocks as save.json holds it.
/// </summary>
public class FarmTutorialControllerTests : FarmControllerTest
{
    /// <summary>
    /// A bare property without braces, spliced into the hand-written saves below. It lists the
    /// migrations as already applied, so the seeded records reach the controller as written.
    /// </summary>
    private const string Migrations = "\"Migrations\": [\"FarmProgressMigration1\", \"RenameBoosterBombToTripleRocket\", \"FarmToMultiFarm\", \"FarmProgressMigration2\"]";

    protected override bool RunsTutorial => true;

    private FarmTutorialController Tutorial => Farm.Tutorial;

    /// <summary>
    /// Finishing a block removes its id and appends its successor at the end: 0, 7, 8, 9, 10
    /// becomes 7, 8, 9, 10, 1 when the intro (0) hands over to the first chest (1).
    /// </summary>
    [Fact]
    public void A_new_save_holds_the_intro_and_the_waiting_steps_and_the_first_chest_follows_once_the_intro_has_finished()
    {
        Assert.Equal(new[] { 0, 7, 8, 9, 10 }, Tutorial.Saved.ActiveBlocks);
        Kit.Save.WriteCaches();
        Assert.Equal(new[] { 0, 7, 8, 9, 10 }, SavedBlocks());
        // Only whitespace is stripped, so this also pins the property name and proves that the
        // record holds nothing besides the list.
        Assert.Equal("{\"ActiveBlocks\":[0,7,8,9,10]}", SavedRecord().GetRawText().Replace(" ", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal).Replace("\r", string.Empty, StringComparison.Ordinal));

        StartFarm();
        // Story popups are tapped away on each poll, because they would otherwise hold up the way
        // into the level.
        RunUntil(() => { TapStoryPopups(); return FarmLevel.Models.Count > 0; }, 60f);
        // Entering the level does not finish the intro: its id 0 stays saved until the level is
        // won and the farm is shown again.
        Assert.Equal(new[] { 0, 7, 8, 9, 10 }, SavedBlocks());
        WinAndReturn();

        Assert.Equal(new[] { 7, 8, 9, 10, 1 }, Tutorial.Saved.ActiveBlocks);
        Assert.Equal(new[] { 7, 8, 9, 10, 1 }, SavedBlocks());
    }

    [Fact]
    public void The_exit_wish_finishing_keeps_its_id_and_its_block()
    {
        StartFarm();
        FarmTutorialBlock exitWish = Tutorial.Blocks.Single(b => b.Id == TutorialBlockId.ExitWish);

        // The event comes before the finish, so both routes by which the block could drop out are
        // tried. Id 8 must survive them without a second block being created for it.
        Tutorial.OnEventHappened(TutorialEvent.RewardObtained);
        Tutorial.OnBlockFinished(TutorialBlockId.ExitWish);

        Assert.Contains(8, Tutorial.Saved.ActiveBlocks);
        Assert.True(exitWish.IsActive);
        Assert.Single(Tutorial.Blocks, b => b.Id == TutorialBlockId.ExitWish);
    }

    /// <summary>
    /// The result has a fixed order, not the saved one: 9, 4, 8 becomes 8, 9. A skip adds nothing
    /// that was not held, so 9 alone stays 9, and 1, 10 leaves an empty list.
    /// </summary>
    [Theory]
    [InlineData("0, 7, 8, 9, 10", "8, 9")]
    [InlineData("9, 4, 8", "8, 9")]
    [InlineData("9", "9")]
    [InlineData("1, 10", "")]
    public void The_debug_skip_keeps_only_the_exit_wish_and_the_second_farms_intro_it_held_in_that_order(string before, string after)
    {
        UseTutorialSave(before);
        StartFarm();

        Farm.SkipTutorial();

        Assert.Equal(Ids(after), SavedBlocks());
        // Dropped blocks may still be in the list, but they must be inactive so that they no
        // longer react to events.
        Assert.All(Tutorial.Blocks.Where(b => !Ids(after).Contains((int)b.Id)), b => Assert.False(b.IsActive));
    }

    [Fact]
    public void After_the_skip_a_won_level_brings_no_lesson_back()
    {
        UseTutorialSave("1, 7, 8");
        StartFarm();
        Farm.SkipTutorial();

        // The skip left only 8. Finishing the first chest, whose id 1 is gone from the chain, must
        // neither append a successor nor disturb the 8.
        Tutorial.OnEventHappened(TutorialEvent.RewardObtained);
        Tutorial.OnBlockFinished(TutorialBlockId.FirstChest);

        Assert.Equal(new[] { 8 }, SavedBlocks());
    }

    /// <summary>
    /// From 2, 7, 2 the first 2 goes and the successor 3 is appended, giving 7, 2, 3. Removing the
    /// last one would give 2, 7, 3, and removing both would give 7, 3.
    /// </summary>
    [Fact]
    public void Disposing_of_an_id_saved_twice_removes_its_first_occurrence()
    {
        UseTutorialSave("2, 7, 2");
        Farm.Tutorial.LoadActiveBlocks();

        Tutorial.OnBlockFinished(TutorialBlockId.SecondChest);

        Assert.Equal(new[] { 7, 2, 3 }, SavedBlocks());
    }

    [Fact]
    public void The_tap_merges_finishing_on_farm_hidden_hands_that_same_event_to_the_upgrade_lesson_it_activates()
    {
        UseTutorialSave("11");
        StartFarm();
        // The lesson must already stand at step 1, where the farm being hidden is the event that
        // finishes it.
        Assert.Equal(1, Tutorial.Blocks.Single().Step);

        // One event ends two lessons: it finishes the tap merges, which activate the upgrade
        // lesson, and then reaches that new lesson too. If only the blocks present beforehand
        // received it, the upgrade lesson would stay active and saved.
        Tutorial.OnEventHappened(TutorialEvent.FarmHidden);

        FarmTutorialBlock upgrade = Tutorial.Blocks.Single(b => b.Id == TutorialBlockId.UpgradeZone);
        Assert.False(upgrade.IsActive);
        Assert.Empty(SavedBlocks());
    }

    [Fact]
    public void A_second_start_from_the_written_file_resumes_the_same_blocks()
    {
        // The first run: the intro ends, and the store writes what is left of the chain.
        var first = new FarmTutorialController(new RecordingOverlay(), new RecordingTutorialFarm());
        first.OnBlockFinished(TutorialBlockId.FirstEnter);
        // The file is read without a flush, so finishing the intro must itself have written the
        // new chain.
        UseSaveFile(File.ReadAllText(SaveFile));

        StartFarm();

        Assert.Equal(new[] { 7, 8, 9, 10, 1 }, Tutorial.Saved.ActiveBlocks);
        Assert.Equal(
            new[] { TutorialBlockId.UnlockZone, TutorialBlockId.ExitWish, TutorialBlockId.FirstEnterSecondFarm, TutorialBlockId.MergeChests, TutorialBlockId.FirstChest },
            Tutorial.Blocks.Select(b => b.Id));
        Assert.All(Tutorial.Blocks, b => Assert.True(b.IsActive));
        Assert.Contains("PlayPanelVisibility(False)", Farm.FarmUi.Calls);
    }

    /// <summary>
    /// Duplicates are dropped only among the live blocks: 7, 8, 8 gives two blocks, on the first
    /// load and again on the second, while the saved list keeps all three ids.
    /// </summary>
    [Fact]
    public void A_second_load_after_a_farm_switch_keeps_one_block_per_id()
    {
        UseTutorialSave("7, 8, 8");
        StartFarm();
        Assert.Equal(2, Tutorial.Blocks.Count);

        Tutorial.LoadActiveBlocks();

        Assert.Equal(new[] { TutorialBlockId.UnlockZone, TutorialBlockId.ExitWish }, Tutorial.Blocks.Select(b => b.Id));
        Assert.Equal(new[] { 7, 8, 8 }, SavedBlocks());
    }

    /// <summary>
    /// A record of the wrong shape falls back to the new-save chain, but a null list counts as an
    /// empty one. Unknown ids such as 42 and -1 stay in the saved list and simply get no block.
    /// </summary>
    [Theory]
    [InlineData("{ \"ActiveBlocks\": \"seven\" }", "0, 7, 8, 9, 10")]
    [InlineData("[1, 2]", "0, 7, 8, 9, 10")]
    [InlineData("{ \"ActiveBlocks\": null }", "")]
    [InlineData("{ \"ActiveBlocks\": [7, 42, -1, 8] }", "7, 42, -1, 8")]
    public void A_tutorial_record_that_does_not_fit_gets_the_stores_rule_and_the_farm_still_starts(string record, string kept)
    {
        UseSaveFile("{ " + Migrations + ", \"FarmTutorial\": " + record + " }");

        StartFarm();

        Assert.Equal(Ids(kept), Tutorial.Saved.ActiveBlocks);
        Assert.DoesNotContain(Tutorial.Blocks, b => !Enum.IsDefined(b.Id));
        Assert.True(Farm.IsVisible);
    }

    [Fact]
    public void The_merge_chest_lesson_hides_the_zone_panels_fills_the_bar_and_on_close_brings_the_HUD_and_panels_back()
    {
        UseTutorialSave("10");
        StartFarm();
        RunSeconds(1);
        // The panels are collected before the lesson starts, so the same instances are checked
        // hidden and then visible again.
        List<ZoneStatePanel> panels = ZonePanels();
        Assert.NotEmpty(panels);

        Tutorial.OnEventHappened(TutorialEvent.AllZonesUnlocked);
        RunSeconds(0.2f);

        Assert.All(panels, p => Assert.False(p.IsVisible()));
        Assert.False(Farm.FarmUi.IsVisible);
        Assert.True(Farm.FarmUi.MergeProgressPanel.IsVisible());
        // The fill animation plays on the animator's second layer, index 1. LayerCount is tested
        // first because an animator with a single layer has no state to ask for there.
        Assert.Contains(Farm.FarmUi.MergeProgressPanel.SceneObject.GetComponentsInChildren<Animator>(), a => a.LayerCount > 1 && a.GetCurrentAnimatorStateInfo(1).ShortNameHash == Animator.StringToHash("Fill"));
        TutorialWindow popup = Assert.Single(GameWindows<TutorialWindow>());
        // The close button is used only once the popup reports itself open.
        RunUntil(popup.IsOpened);

        popup._closeButton!.OnClick.Invoke();
        RunSeconds(1);

        Assert.True(Farm.FarmUi.IsVisible);
        Assert.All(panels, p => Assert.True(p.IsVisible()));
        Assert.Empty(SavedBlocks());
    }

    /// <summary>
    /// The house is unlocked and the campfire is still locked after three merges, which makes the
    /// campfire the lesson's target. It lies one right turn away, so the lesson needs two windows:
    /// one for the turn, one for the unlock.
    /// </summary>
    [Fact]
    public void On_the_real_farm_the_unlock_lesson_taps_through_to_the_right_turn_button_and_then_the_campfires_unlock_button()
    {
        UseSaveFile("{ " + Migrations + """
            , "FarmTutorial": { "ActiveBlocks": [7] }, "Farm": { "CurrentLevel": 3, "FarmStates": [ { "MergesCount": 3,
              "Zones": [ { "Type": "Zone1House", "Level": 1, "IsUnlocked": true }, { "Type": "Zone1Fire", "Level": 0, "IsUnlocked": false },
                         { "Type": "Zone1Pool", "Level": 0, "IsUnlocked": false }, { "Type": "Zone1Pier", "Level": 0, "IsUnlocked": false } ] } ] } }
            """);
        StartFarm();
        RunUntil(() => GameWindows<TutorialWindow>().Any(w => w.IsOpened()));

        TutorialWindow turn = GameWindows<TutorialWindow>().Single();
        Engine.SceneObject button = Farm.FarmUi.TurnRightPanel.SceneObject.GetComponentInChildren<Button>()!.SceneObject;
        // The hole passes a click on to the control beneath it. ProcessInput returns the object
        // that took the click, which must be the real turn button.
        Assert.Same(button, turn.Zones[0].ProcessInput<IPointerClickHandler>(PointerAt(turn.Zones[0])));
        // The hand lives in canvas coordinates, so the button's screen position is converted
        // before the two are compared.
        Assert.Equal(Canvas.ScreenToCanvasPoint(new System.Numerics.Vector2(button.Transform.Position.X, button.Transform.Position.Y)), turn.Hand!.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition);

        turn.Zones[0].ProcessClick(PointerAt(turn.Zones[0]));
        // Excluding the first window keeps the wait from ending on the turn step while it is still
        // open.
        RunUntil(() => GameWindows<TutorialWindow>().Any(w => w.IsOpened() && w.Zones.Count == 1 && w != turn), 10f);

        Assert.Equal(Zor.Game.View.CameraDirection.Right, Farm.Model.LastDirection);
        TutorialWindow unlock = GameWindows<TutorialWindow>().Single(w => w.IsOpened());
        unlock.Zones[0].ProcessClick(PointerAt(unlock.Zones[0]));
        RunSeconds(1);

        // The exact list proves that each step is reported once and in order over the whole
        // lesson.
        Assert.Equal(new[] { 0, 1, 2, 3 }, Sender.Received.Where(e => e.Name == StatEvent.EventTutorial).Select(e => e[StatEvent.ParameterStep].AsInt()));
        Assert.True(Farm.Model.DisplayingZones.Single(z => z.Type == FarmZoneType.Zone1Fire).IsUnlocked, "the tap on the lesson's hole should reach the campfire's unlock button");
        Assert.Empty(SavedBlocks());
    }

    /// <summary>A pointer at the middle of an overlay's hole, in screen points.</summary>
    private static PointerEventData PointerAt(Zor.Game.UI.Tutorial.TutorialInteractionZone zone)
    {
        Vector3 world = zone.Transform.Position;
        return new PointerEventData { Position = new System.Numerics.Vector2(world.X, world.Y) };
    }

    /// <summary>
    /// Blank entries are removed before parsing, so an empty string gives an empty array instead of
    /// a parse error.
    /// </summary>
    private static int[] Ids(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(int.Parse).ToArray();

    /// <summary>
    /// OfType also leaves out null panels, so callers must check that the list is not empty before
    /// asserting over it.
    /// </summary>
    private List<ZoneStatePanel> ZonePanels() =>
        new[] { FarmZoneType.Zone1House, FarmZoneType.Zone1Fire, FarmZoneType.Zone1Pool, FarmZoneType.Zone1Pier }
            .Select(z => Farm.GetZoneView(z).StatePanel)
            .OfType<ZoneStatePanel>()
            .ToList();

    /// <summary>A save whose tutorial record holds these ids, every migration done, on a new first farm.</summary>
    private void UseTutorialSave(string ids) => UseSaveFile("{ " + Migrations + ", \"FarmTutorial\": { \"ActiveBlocks\": [" + ids + "] } }");

    /// <summary>
    /// The clone outlives the document. Without it the returned element would be unusable, because
    /// the using declaration disposes the document on return.
    /// </summary>
    private JsonElement SavedRecord()
    {
        using JsonDocument save = JsonDocument.Parse(File.ReadAllText(SaveFile));
        return save.RootElement.GetProperty(FarmTutorialController.SaveKey).Clone();
    }

    /// <summary>
    /// The flush comes first, since the store may still hold changes in its caches that the file
    /// lacks.
    /// </summary>
    private int[] SavedBlocks()
    {
        Kit.Save.WriteCaches();
        return SavedRecord().GetProperty("ActiveBlocks").EnumerateArray().Select(e => e.GetInt32()).ToArray();
    }
}
