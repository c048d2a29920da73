/*
 * Checks tutorial blocks by sending them level events and comparing the calls they make, as one
 * ordered text. A Rules row names a block, a script and the expected calls; Block builds the
 * instance, and TutorialScript.Run clears Target, plays the script and joins what was recorded.
 * MultiStageBlock also gets a test of its own, which drives the events by hand so that turn
 * markers can stand between the calls. Target is passed as both HUD and view, which puts text
 * calls and object marks in one sequence.
 */
using Zor.Level;
using Zor.Tutorial;

namespace Zor.Tests.Level.Session.Tutorials;

/// <summary>
/// xUnit creates a new instance of the class for each test case, so Target starts empty for every
/// row. The index table test depends on that, because it does not clear Target before its first
/// event.
/// </summary>
public class LevelTutorialBlockTests : TutorialTest
{
    /// <summary>A block, a script of events and the calls it makes; "finish" runs the base rule where the block has it.</summary>
    public static TheoryData<string, string, string> Rules => new()
    {
        { nameof(MoveAndGatherCoinBlock), "start, start, turn, turn, turn", "show tutorial_move_and_colect_coin_0 | arrows True | show tutorial_move_and_colect_coin_1 | arrows False | show tutorial_move_and_colect_coin_2" },
        { nameof(HideInterestBlock), "start, turn, turn, finish", "show turorial_hide_interest_0 | hide | unmark" },
        { nameof(TurnGoalBlock), "start, turn, turn, finish", "show tutorial_turn_goal_0 | hide | unmark" },
        { nameof(FlipTileBlock), "cells, start, turn, turn, cells, cells", "show tutorial_flip_tile_0 | show tutorial_flip_tile_1 | show tutorial_flip_tile_3" },
        { nameof(ComboBlock), "start, turn, turn", "show tutorial_combo_0 | show tutorial_combo_1" },
        { nameof(PigeonWithCoinBlock), "start, died Coin, turn, died 20, died Simple, died Simple", "show tutorial_collect_pigeons_0 | mark Simple | show tutorial_collect_pigeons_1 | unmark" },
        { nameof(ChestKeyBlock), "start, created KeyRed, died KeyRed, died KeyRed, finish", "show tutorial_chest_key_0 | mark KeyRed | show tutorial_chest_key_1 | hide | unmark" },
        { nameof(FrogBlock), "start, died JumpMovable, turn, turn", "show tutorial_frog_0 | mark JumpMovable | show tutorial_frog_1 | unmark" },
        { nameof(ChestBlock), "died Box, start, died Coin, turn, died Box, died Box, turn", "show tutorial_chest_0 | mark Box | show tutorial_chest_1 | unmark" },
        { nameof(ArrowsBlock), "start, turn, turn, turn", "show tutorial_arrows_0 | show tutorial_arrows_1" },
        { nameof(SpikesBlock), "start, turn, finish, start", "show tutorial_spikes_0 | hide | unmark" },
        { nameof(FireFlowerBlock), "start, turn, turn, turn", "show tutorial_fire_flower_0 | mark WaterThrower | show tutorial_fire_flower_1 | unmark" },
        { nameof(RocketBonusBlock), "start, turn, turn, turn", "show tutorial_rocket_0 | show tutorial_rocket_1" },
        { nameof(RemainsBoosterBlock), "start, turn, turn", "show tutorial_remains_booster_0 | show tutorial_remains_booster_1" },
        { nameof(SpecialChestBlock), "start, died KeyBlue, died KeyRed, died KeyRed, finish", "show tutorial_special_chest_0 | show tutorial_special_chest_1" },
        { nameof(SpecialKeyBlock), "start, died KeyBlue, created KeyRed, created KeyBlue, created KeyBlue, finish", "show tutorial_special_key_0 | show tutorial_special_key_1" },
        { nameof(MockTutorialBlock), "start, turn, died Box, finish", "show Level_Started | show Cat_Turn | show Object_Died | hide | unmark | show Level_Finished" },
        { nameof(BombBlock), "start, turn, start, finish", "show tutorial_bomb_0_0 | hide | unmark" },
        { nameof(BombBlock2), "start, turn, start", "show tutorial_bomb_1_0" },
        { nameof(BoosterRocketBlock), "start, booster TripleRocket, died 0, booster Rocket, booster Rocket", "show tutorial_booster_rocket_0" },
        { nameof(BoosterRocketBlock2), "turn, start, start", "show tutorial_rocket_1" },
        { "chest tooltip", "start, turn, start", "show tooltip_key" },
        { nameof(CollectCoinsAndPigeonsBlock), "start, turn, turn", "show tutorial_collect_coins_and_pigeons_0 | mark Simple | mark Coin | hide | unmark | hide | unmark" },
        { nameof(CollectFirefliesBlock), "start, turn", "show tutorial_fireflies_0" },
        { nameof(FireBlock), "start, turn, turn, turn, turn", "show tutorial_fire_0 | show tutorial_fire_1" },
        { nameof(FlipTileBlock2), "start, turn, turn", "show tutorial_flip_tile2_0 | mark Cell | show tutorial_flip_tile2_1 | unmark" },
        { nameof(PortalsBlock), "start, turn, turn", "show tutorial_portal_0 | show tutorial_portal_1" },
        { nameof(ShieldEnemyBlock), "start, turn, start", "show tutorial_shield_enemy_0" },
        { nameof(SpikyTurtleBlock), "start, turn, turn, turn, start, turn", "show tutorial_spiky_turtle_0 | unmark | show tutorial_spiky_turtle_0" },
        { "one text", "start, turn, turn, finish", "show key | hide | unmark" },
        { "one text hiding after turns", "start, turn, turn", "show key | hide | hide" },
    };

    /// <summary>The three index tables the level table uses, a move at a time, with the stage's end ignored.</summary>
    public static TheoryData<int[], string> Indices => new()
    {
        { new[] { 0, 0, 1 }, "show stem_0 | (turn) | (turn) | show stem_1 | (turn) | hide | (turn) | hide" },
        { new[] { 0, 0, -1 }, "show stem_0 | (turn) | (turn) | hide | (turn) | hide | (turn) | hide" },
        { new[] { 0, 1, 1 }, "show stem_0 | (turn) | show stem_1 | (turn) | (turn) | hide | (turn) | hide" },
    };

    /// <summary>
    /// The whole text is compared, so a repeated or extra call fails a row just as a missing one
    /// does. Events that cause no call leave no trace: FireBlock gets a start and four turns, yet
    /// its row expects just two texts. The joined text gives the order of the calls but not which
    /// event caused which.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void A_block_turns_its_events_into_calls(string block, string script, string calls)
    {
        LevelTutorialBlock tutorial = Block(block);

        // Only the handler is passed, so the block is tested without a controller. Run clears the
        // recorded calls first, which means that anything a constructor recorded would not show up
        // in the comparison.
        Assert.Equal(calls, TutorialScript.Run(Target, tutorial.OnEventHappened, script));
    }

    /// <summary>
    /// An index picks the text suffix for a step: a changed index shows the new text, a repeated
    /// one makes no call, and -1 or a step past the end hides the text. With 0, 0, 1 the start
    /// shows stem_0, the first turn does nothing, the second shows stem_1, and the third and fourth
    /// both hide.
    /// </summary>
    [Theory]
    [MemberData(nameof(Indices))]
    public void A_multi_stage_block_follows_its_index_table_and_keeps_its_text_at_the_end(int[] indices, string calls)
    {
        var block = new MultiStageBlock(Target, Target, "stem", indices);
        var seen = new List<string>();

        block.OnEventHappened(TutorialEvent.Level_Started, null);
        // Runs one turn more than the table has entries. The start has already used the first
        // entry, so with three entries the second turn reaches the last one, and the third and
        // fourth turns lie past the end.
        for (int turn = 0; turn < indices.Length + 1; turn++)
        {
            // Collects the calls of the previous event, the start on the first pass, before the
            // marker for the coming turn is added. The copy has to come before Clear, or those
            // calls would be lost.
            seen.AddRange(Target.Calls);
            Target.Calls.Clear();
            seen.Add("(turn)");
            block.OnEventHappened(TutorialEvent.Cat_Turn, null);
            // Sent after every turn to show that the stage's end neither hides the text nor moves
            // the block on. A hide caused here would appear in the text next to the turn's own
            // calls and break the comparison.
            block.OnEventHappened(TutorialEvent.Level_Finished, null);
        }

        // The loop collects at the top of each pass, so the calls of the last turn are still
        // waiting in Target.
        seen.AddRange(Target.Calls);
        Assert.Equal(calls, string.Join(" | ", seen));
        // The start and each turn count as one step, and the finish events do not. For three
        // entries that is 1 + 4 = 5.
        Assert.Equal(indices.Length + 2, block.Step);
    }

    /// <summary>
    /// Pins the values, since the level blocks built from these tables change their timing with
    /// them. Read by the index rule above, Default holds the first text over one turn and shows the
    /// second on the next, while TwoStage shows the second text on the first turn and hides it on
    /// the second.
    /// </summary>
    [Fact]
    public void The_named_tables_are_default_and_two_stage()
    {
        Assert.Equal(new[] { 0, 0, 1 }, MultiStageBlock.Default);
        Assert.Equal(new[] { 0, 1, -1 }, MultiStageBlock.TwoStage);
    }

    [Fact]
    public void A_stage_won_after_two_turns_keeps_the_second_text_of_a_default_series()
    {
        var block = new MultiStageBlock(Target, Target, "tutorial_snow", MultiStageBlock.Default);

        // The expected text ends without a hide, so the finish leaves the second text on screen. A
        // third turn in place of the finish would have hidden it.
        Assert.Equal("show tutorial_snow_0 | show tutorial_snow_1", TutorialScript.Run(Target, block.OnEventHappened, "start, turn, turn, finish"));
    }

    /// <summary>
    /// Turns a row's name into a new block. Class names go through nameof, so renaming a class
    /// keeps the table and the switch in step. The quoted names stand for blocks that take more
    /// arguments: the two one-text names build the same type with a different flag, which a class
    /// name could not tell apart. A name without an arm throws, so a new Rules row needs an arm
    /// here as well.
    /// </summary>
    private LevelTutorialBlock Block(string name) => name switch
    {
        nameof(MoveAndGatherCoinBlock) => new MoveAndGatherCoinBlock(Target, Target),
        nameof(HideInterestBlock) => new HideInterestBlock(Target, Target),
        nameof(TurnGoalBlock) => new TurnGoalBlock(Target, Target),
        nameof(FlipTileBlock) => new FlipTileBlock(Target, Target),
        nameof(ComboBlock) => new ComboBlock(Target, Target),
        nameof(PigeonWithCoinBlock) => new PigeonWithCoinBlock(Target, Target),
        nameof(ChestKeyBlock) => new ChestKeyBlock(Target, Target),
        nameof(FrogBlock) => new FrogBlock(Target, Target),
        nameof(ChestBlock) => new ChestBlock(Target, Target),
        nameof(ArrowsBlock) => new ArrowsBlock(Target, Target),
        nameof(SpikesBlock) => new SpikesBlock(Target, Target),
        nameof(FireFlowerBlock) => new FireFlowerBlock(Target, Target),
        nameof(RocketBonusBlock) => new RocketBonusBlock(Target, Target),
        nameof(RemainsBoosterBlock) => new RemainsBoosterBlock(Target, Target),
        nameof(SpecialChestBlock) => new SpecialChestBlock(Target, Target),
        nameof(SpecialKeyBlock) => new SpecialKeyBlock(Target, Target),
        nameof(MockTutorialBlock) => new MockTutorialBlock(Target, Target),
        nameof(BombBlock) => new BombBlock(Target, Target),
        nameof(BombBlock2) => new BombBlock2(Target, Target),
        nameof(BoosterRocketBlock) => new BoosterRocketBlock(Target, Target),
        nameof(BoosterRocketBlock2) => new BoosterRocketBlock2(Target, Target),
        "chest tooltip" => new ChestTooltipBlock(Target, Target, "tooltip_key"),
        nameof(CollectCoinsAndPigeonsBlock) => new CollectCoinsAndPigeonsBlock(Target, Target),
        nameof(CollectFirefliesBlock) => new CollectFirefliesBlock(Target, Target),
        nameof(FireBlock) => new FireBlock(Target, Target),
        nameof(FlipTileBlock2) => new FlipTileBlock2(Target, Target),
        nameof(PortalsBlock) => new PortalsBlock(Target, Target),
        nameof(ShieldEnemyBlock) => new ShieldEnemyBlock(Target, Target),
        nameof(SpikyTurtleBlock) => new SpikyTurtleBlock(Target, Target),
        "one text" => new OneStageBlock(Target, Target, "key", false),
        "one text hiding after turns" => new OneStageBlock(Target, Target, "key", true),
        _ => throw new ArgumentException(name),
    };
}
