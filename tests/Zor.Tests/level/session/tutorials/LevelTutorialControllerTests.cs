/*
 * Checks how LevelTutorialController turns a tutorial id into a block and passes level events on
 * to it. BlockTable is the reference: it pairs an id with the expected block type and the calls
 * made at the start, and a second test compares it with the enum and with the controller's own
 * BlockIds. Other tests cover the placing of the text panel and the building of a new block on
 * each load. The last one plays a long script through the blocks and looks up the texts they show
 * in the string table of the shipped content.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Tutorial;

namespace Zor.Tests.Level.Session.Tutorials;

/// <summary>
/// Target serves as both HUD and view for the controllers built here. Building a controller records
/// an init call on it, which TutorialScript.Run clears before it plays a script.
/// </summary>
public class LevelTutorialControllerTests : TutorialTest
{
    /// <summary>Every named id with the block it builds and what that block shows at the stage's start; none for no block.</summary>
    public static TheoryData<int, string?, string?> BlockTable => new()
    {
        { 0, null, null },
        { 1, nameof(MoveAndGatherCoinBlock), "show tutorial_move_and_colect_coin_0 | arrows True" },
        { 2, nameof(OneStageBlock), "show tutorial_advanced_moving" },
        { 3, nameof(HideInterestBlock), "show turorial_hide_interest_0" },
        { 4, nameof(TurnGoalBlock), "show tutorial_turn_goal_0" },
        { 5, nameof(FlipTileBlock), "show tutorial_flip_tile_0" },
        { 6, nameof(ComboBlock), "show tutorial_combo_0" },
        { 7, nameof(MultiStageBlock), "show tutorial_advanced_combo_0" },
        { 8, nameof(OneStageBlock), "show tutorial_find_0" },
        { 9, null, null },
        { 10, nameof(PigeonWithCoinBlock), "show tutorial_collect_pigeons_0 | mark Simple" },
        { 11, nameof(OneStageBlock), "show tutorial_collect_pigeon_with_key" },
        { 12, nameof(ChestKeyBlock), "show tutorial_chest_key_0 | mark KeyRed" },
        { 13, nameof(MultiStageBlock), "show tutorial_snow_0" },
        { 14, nameof(FrogBlock), "show tutorial_frog_0 | mark JumpMovable" },
        { 15, nameof(MultiStageBlock), "show tutorial_chicks_0" },
        { 16, nameof(OneStageBlock), "show tutorial_shield_enemy_0" },
        { 17, nameof(OneStageBlock), "show tutorial_merge_0" },
        { 18, nameof(OneStageBlock), "show tutorial_merge_1" },
        { 19, nameof(OneStageBlock), "show tutorial_merge_2" },
        { 20, nameof(OneStageBlock), "show tutorial_merge_3" },
        { 21, null, null },
        { 24, null, null },
        { 25, nameof(ChestBlock), "show tutorial_chest_0 | mark Box" },
        { 26, nameof(OneStageBlock), "show tutorial_chest_tooltip_1" },
        { 27, nameof(ArrowsBlock), "show tutorial_arrows_0" },
        { 28, nameof(SpikesBlock), "show tutorial_spikes_0" },
        { 29, nameof(FireFlowerBlock), "show tutorial_fire_flower_0 | mark WaterThrower" },
        { 30, nameof(OneStageBlock), "show tutorial_geyser_0" },
        { 31, nameof(OneStageBlock), "show tutorial_geyser1" },
        { 32, nameof(OneStageBlock), "show tutorial_portal0" },
        { 33, nameof(OneStageBlock), "show tutorial_portal1" },
        { 34, nameof(MultiStageBlock), "show tutorial_stealing_enemy_0" },
        { 35, nameof(OneStageBlock), "show tutorial_roads" },
        { 36, nameof(OneStageBlock), "show tutorial_fences" },
        { 37, nameof(OneStageBlock), "show tutorial_bigbox" },
        { 38, nameof(OneStageBlock), "show tutorial_shell_1" },
        { 39, nameof(OneStageBlock), "show tutorial_shell_2" },
        { 40, nameof(OneStageBlock), "show tutorial_rotating_arrows" },
        { 41, nameof(OneStageBlock), "show tutorial_button_1" },
        { 42, nameof(OneStageBlock), "show tutorial_button_2" },
        { 43, nameof(MultiStageBlock), "show tutorial_ice_0" },
        { 44, nameof(OneStageBlock), "show tutorial_ice_2" },
        { 45, null, null },
        { 50, null, null },
        { 51, nameof(OneStageBlock), "show tutorial_booster_rocket_infinity" },
        { 52, nameof(OneStageBlock), "show tutorial_booster_rocket_infinity_1" },
        { 53, null, null },
        { 54, nameof(OneStageBlock), "show tutorial_booster_megabomb_infinity" },
        { 55, null, null },
        { 56, nameof(OneStageBlock), "show tutorial_booster_triplerocket_infinity" },
        { 57, nameof(OneStageBlock), "show tutorial_booster_triplerocket_infinity_1" },
        { 58, null, null },
        { 59, null, null },
        { 60, nameof(RocketBonusBlock), "show tutorial_rocket_0" },
        { 61, nameof(OneStageBlock), "show tutorial_bomb_0_0" },
        { 62, nameof(RemainsBoosterBlock), "show tutorial_remains_booster_0" },
        { 63, nameof(MultiStageBlock), "show tutorial_boomerang_0" },
        { 64, nameof(MultiStageBlock), "show tutorial_fireball_0" },
        { 65, null, null },
        { 99, null, null },
        { 100, nameof(SpecialChestBlock), "show tutorial_special_chest_0" },
        { 101, nameof(SpecialKeyBlock), "show tutorial_special_key_0" },
        { 102, nameof(OneStageBlock), "show tutorial_special_pattern" },
        { 103, nameof(OneStageBlock), "show tutorial_special_rocket" },
        { 104, null, null },
        { 199, null, null },
        { 200, nameof(OneStageBlock), "show tutorial_additional_1" },
        { 201, nameof(OneStageBlock), "show tutorial_additional_2" },
        { 202, nameof(OneStageBlock), "show tutorial_additional_3" },
        { 203, nameof(OneStageBlock), "show tutorial_additional_4" },
        { 204, nameof(OneStageBlock), "show tutorial_additional_5" },
        { 205, null, null },
        { 1000, nameof(MockTutorialBlock), "show Level_Started" },
        { -1, null, null },
    };

    /// <summary>
    /// The id is kept as a number and cast, so rows can also hold values for which no block exists,
    /// such as -1. Those rows expect a null block and no calls, even though the full script is
    /// still sent.
    /// </summary>
    [Theory]
    [MemberData(nameof(BlockTable))]
    public void Each_id_builds_its_block_and_the_block_opens_the_stage(int id, string? block, string? startCalls)
    {
        LevelTutorialController controller = Controller();

        controller.LoadTutorialBlock((TutorialBlockId)id);
        string calls = TutorialScript.Run(Target, controller.OnEventHappened, "start, turn, died Box, finish");

        // Without a block the null-conditional gives null, which matches the null in the row. Many
        // ids share OneStageBlock, so for them it is the text in startCalls that tells one id from
        // another.
        Assert.Equal(block, controller.Block?.GetType().Name);
        if (startCalls == null)
        {
            Assert.Equal(string.Empty, calls);
        }
        else
        {
            // Just the beginning is compared, because the turn, the death and the finish may add
            // calls after it. Id 12, for example, has to begin with the text tutorial_chest_key_0
            // and the mark on KeyRed, whatever follows.
            Assert.StartsWith(startCalls, calls);
        }
    }

    [Fact]
    public void The_table_covers_every_named_id_but_none()
    {
        // The rows come back as object arrays, and unboxing needs the exact type, so the ids in
        // the table must stay plain ints.
        var tabled = BlockTable.Select(row => (int)row[0]).ToHashSet();
        TutorialBlockId[] named = Enum.GetValues<TutorialBlockId>();

        // This check goes one way: a named id must have a row, but a row may hold a number the
        // enum does not name.
        Assert.All(named, id => Assert.Contains((int)id, tabled));
        // Both sides are sorted, so the order of BlockIds does not matter, but its content must
        // match exactly. A new enum member therefore needs an entry in BlockIds as well as a row
        // in the table.
        Assert.Equal(named.Where(id => id != TutorialBlockId.None).OrderBy(id => id), LevelTutorialController.BlockIds.OrderBy(id => id));
    }

    [Fact]
    public void The_controller_places_the_text_panel_at_the_top_of_the_field()
    {
        Controller(new Vector2(270, 180));

        // No block is loaded and no event is sent, so the init call comes from the constructor,
        // with the point passed through unchanged.
        Assert.Equal(new[] { "init 270,180" }, Target.Calls);
    }

    [Fact]
    public void Each_load_builds_a_fresh_block()
    {
        LevelTutorialController controller = Controller();
        controller.LoadTutorialBlock(TutorialBlockId.Combo);
        LevelTutorialBlock first = controller.Block!;
        // Starts the first block before the second load, so that progress carried over to the new
        // block would show up in its Step.
        controller.OnEventHappened(TutorialEvent.Level_Started, null);

        controller.LoadTutorialBlock(TutorialBlockId.Combo);

        Assert.NotSame(first, controller.Block);
        Assert.Equal(0, controller.Block!.Step);
    }

    [Fact]
    public void Every_text_a_built_block_can_show_has_an_english_text_in_the_shipped_table()
    {
        // Skips the header row, then takes the first column as the key and the second as the
        // English text. A repeated key makes ToDictionary throw, and a line without a tab fails on
        // cells[1], so either stops the test before a block is built.
        Dictionary<string, string> english = File.ReadAllLines(Path.Combine(Assets.ContentRoot, "strings.tsv"))
            .Skip(1)
            .Select(line => line.Split('\t'))
            .ToDictionary(cells => cells[0], cells => cells[1]);
        // Blocks move on by different triggers, so the script mixes turns with deaths, a creation
        // and the last-tile event to reach their later texts. A block that waits for another
        // trigger needs that event added here, or its later texts go unchecked.
        const string deepScript = "start, turn, turn, turn, died Simple, died KeyRed, died Box, created KeyBlue, cells, turn";
        var shown = new HashSet<string>();
        // The mock block is left out because it shows event names such as Level_Started, which are
        // not text keys.
        foreach (TutorialBlockId id in LevelTutorialController.BlockIds.Where(id => id != TutorialBlockId.Mock))
        {
            LevelTutorialController controller = Controller();
            controller.LoadTutorialBlock(id);
            TutorialScript.Run(Target, controller.OnEventHappened, deepScript);
            // Run's result is not needed, as Target still holds this block's calls until the next
            // Run clears them. Cutting off the leading word leaves the bare text key.
            shown.UnionWith(Target.Calls.Where(c => c.StartsWith("show ")).Select(c => c["show ".Length..]));
        }

        // Assert.All passes on an empty set, so these three keys prove that texts were collected
        // and that the script got past the opening ones. Keys are matched letter for letter, so
        // their spelling has to be the same in the blocks and in the string table.
        Assert.Contains("turorial_hide_interest_0", shown);
        Assert.Contains("tutorial_move_and_colect_coin_2", shown);
        Assert.Contains("tutorial_ice_1", shown);
        // A missing key gives null and so fails the same check as a blank text. The key is passed
        // as the message to name the culprit.
        Assert.All(shown, key => Assert.False(string.IsNullOrWhiteSpace(english.GetValueOrDefault(key)), key));
    }

    /// <summary>
    /// Tests that do not look at the panel's position leave the point at its default, zero.
    /// </summary>
    private LevelTutorialController Controller(Vector2 top = default)
    {
        var controller = new LevelTutorialController(Target, Target, top);
        return controller;
    }
}
