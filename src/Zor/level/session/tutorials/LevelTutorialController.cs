/*
 * Maps a TutorialBlockId to a factory in one static table and keeps at most one running block. The
 * constructor readies the UI, LoadTutorialBlock builds the block for a stage, and OnEventHappened
 * then hands it each event. Some ids get a class of their own, while Text and Stages build general
 * blocks from text keys and indices. Loading must come before Level_Started is sent, because
 * blocks such as ArrowsBlock show their first text on that event and nothing is stored for a later
 * block.
 */
using System.Numerics;
using Zor.Tutorial;

namespace Zor.Level;

/// <summary>Runs the tutorial a stage names: builds its block and forwards the level's events to it.</summary>
public class LevelTutorialController
{
    /// <summary>
    /// The table holds factories, not blocks, so each load gets a new block, at step 0. The view
    /// and UI come in as arguments because a static table cannot reach an instance's fields.
    /// </summary>
    private delegate LevelTutorialBlock BlockFactory(ITutorialLevelView view, ITutorialLevelUi ui);

    /// <summary>Every id that builds a block; any other id runs none.</summary>
    private static readonly IReadOnlyDictionary<TutorialBlockId, BlockFactory> Blocks = new Dictionary<TutorialBlockId, BlockFactory>
    {
        [TutorialBlockId.MoveAndGatherCoin] = (v, u) => new MoveAndGatherCoinBlock(v, u),
        [TutorialBlockId.AdvancedMoving] = Text("tutorial_advanced_moving"),
        [TutorialBlockId.HideInterests] = (v, u) => new HideInterestBlock(v, u),
        [TutorialBlockId.TurnGoal] = (v, u) => new TurnGoalBlock(v, u),
        [TutorialBlockId.FlipTile] = (v, u) => new FlipTileBlock(v, u),
        [TutorialBlockId.Combo] = (v, u) => new ComboBlock(v, u),
        [TutorialBlockId.AdvancedCombo] = Stages("tutorial_advanced_combo", new[] { 0, 0, -1 }),
        [TutorialBlockId.FindAll] = Text("tutorial_find_0"),
        [TutorialBlockId.PigeonWithCoin] = (v, u) => new PigeonWithCoinBlock(v, u),
        [TutorialBlockId.PigeonWithKey] = Text("tutorial_collect_pigeon_with_key"),
        [TutorialBlockId.ChestKey] = (v, u) => new ChestKeyBlock(v, u),
        [TutorialBlockId.Snow] = Stages("tutorial_snow", MultiStageBlock.Default),
        [TutorialBlockId.Frog] = (v, u) => new FrogBlock(v, u),
        [TutorialBlockId.Chicks] = Stages("tutorial_chicks", MultiStageBlock.Default),
        [TutorialBlockId.Shield] = Text("tutorial_shield_enemy_0"),
        [TutorialBlockId.MergeObj1] = Text("tutorial_merge_0"),
        [TutorialBlockId.MergeObj2] = Text("tutorial_merge_1"),
        [TutorialBlockId.MergeObj3] = Text("tutorial_merge_2"),
        [TutorialBlockId.MergeObj4] = Text("tutorial_merge_3"),
        [TutorialBlockId.Chest1] = (v, u) => new ChestBlock(v, u),
        [TutorialBlockId.Chest2] = Text("tutorial_chest_tooltip_1"),
        [TutorialBlockId.Arrows] = (v, u) => new ArrowsBlock(v, u),
        [TutorialBlockId.Spikes] = (v, u) => new SpikesBlock(v, u),
        [TutorialBlockId.FireFlower] = (v, u) => new FireFlowerBlock(v, u),
        [TutorialBlockId.Geyser] = Text("tutorial_geyser_0"),
        [TutorialBlockId.Geyser2] = Text("tutorial_geyser1"),
        [TutorialBlockId.Portal1] = Text("tutorial_portal0"),
        [TutorialBlockId.Portal2] = Text("tutorial_portal1"),
        [TutorialBlockId.StealingEnemy] = Stages("tutorial_stealing_enemy", MultiStageBlock.Default),
        [TutorialBlockId.Roads] = Text("tutorial_roads"),
        [TutorialBlockId.Fences] = Text("tutorial_fences"),
        [TutorialBlockId.BigBox] = Text("tutorial_bigbox"),
        [TutorialBlockId.Shell1] = Text("tutorial_shell_1"),
        [TutorialBlockId.Shell2] = Text("tutorial_shell_2"),
        [TutorialBlockId.RotatingArrows] = Text("tutorial_rotating_arrows"),
        [TutorialBlockId.Button1] = Text("tutorial_button_1"),
        [TutorialBlockId.Button2] = Text("tutorial_button_2"),
        [TutorialBlockId.Ice1] = Stages("tutorial_ice", new[] { 0, 1, 1 }),
        [TutorialBlockId.Ice2] = Text("tutorial_ice_2"),
        [TutorialBlockId.BoosterRocketInifinite] = Text("tutorial_booster_rocket_infinity"),
        [TutorialBlockId.BoosterRocketInfinite2] = Text("tutorial_booster_rocket_infinity_1"),
        [TutorialBlockId.BoosterMegaBombInfinite] = Text("tutorial_booster_megabomb_infinity"),
        [TutorialBlockId.BoosterTripleRocketInifinite] = Text("tutorial_booster_triplerocket_infinity"),
        [TutorialBlockId.BoosterTripleRocketInfinite2] = Text("tutorial_booster_triplerocket_infinity_1"),
        [TutorialBlockId.RocketBonus] = (v, u) => new RocketBonusBlock(v, u),
        [TutorialBlockId.BombBonus] = Text("tutorial_bomb_0_0"),
        [TutorialBlockId.RemainsBonus] = (v, u) => new RemainsBoosterBlock(v, u),
        [TutorialBlockId.BoomerangBonus] = Stages("tutorial_boomerang", MultiStageBlock.Default),
        [TutorialBlockId.FireballBonus] = Stages("tutorial_fireball", new[] { 0, 1, 1 }),
        [TutorialBlockId.SpecialChest] = (v, u) => new SpecialChestBlock(v, u),
        [TutorialBlockId.SpecialKey] = (v, u) => new SpecialKeyBlock(v, u),
        [TutorialBlockId.SpecialPattern] = Text("tutorial_special_pattern"),
        [TutorialBlockId.SpecialRocket] = Text("tutorial_special_rocket"),
        [TutorialBlockId.Additional1] = Text("tutorial_additional_1"),
        [TutorialBlockId.Additional2] = Text("tutorial_additional_2"),
        [TutorialBlockId.Additional3] = Text("tutorial_additional_3"),
        [TutorialBlockId.Additional4] = Text("tutorial_additional_4"),
        [TutorialBlockId.Additional5] = Text("tutorial_additional_5"),
        [TutorialBlockId.Mock] = (v, u) => new MockTutorialBlock(v, u),
    };

    /// <summary>
    /// Null before the first load and after loading an id the table lacks; events are then dropped.
    /// </summary>
    private LevelTutorialBlock? _tutorialBlock;
    private readonly ITutorialLevelView _levelView;
    private readonly ITutorialLevelUi _levelUi;

    public LevelTutorialController(ITutorialLevelUi levelUi, ITutorialLevelView levelView, Vector2 screenTopPosition)
    {
        _levelUi = levelUi;
        _levelView = levelView;
        // Runs once per controller, before any block exists that could show a text through the
        // same UI.
        _levelUi.Init(screenTopPosition);
    }

    /// <summary>The block built for the stage; none when its id names no block.</summary>
    internal LevelTutorialBlock? Block => _tutorialBlock;

    /// <summary>Every id that builds a block; for tests and content checks.</summary>
    internal static IEnumerable<TutorialBlockId> BlockIds => Blocks.Keys;

    /// <summary>
    /// Replaces the current block without sending it an event, so its text and highlights are not
    /// hidden here; that clean-up depends on Level_Finished reaching the old block first. FlipTile,
    /// for example, gives a new FlipTileBlock, and an id absent from the table gives null.
    /// </summary>
    public void LoadTutorialBlock(TutorialBlockId blockId) =>
        _tutorialBlock = Blocks.TryGetValue(blockId, out BlockFactory? build) ? build(_levelView, _levelUi) : null;

    /// <summary>
    /// The parameter is passed on unchecked; blocks test its type themselves, as IsObjectAt does.
    /// </summary>
    public void OnEventHappened(TutorialEvent evt, object? parameter) => _tutorialBlock?.OnEventHappened(evt, parameter);

    /// <summary>
    /// Captures the key and builds only when the returned factory is called, so filling the table
    /// creates no block, and each call gives a separate OneStageBlock.
    /// </summary>
    private static BlockFactory Text(string textKey) => (v, u) => new OneStageBlock(v, u, textKey, false);

    /// <summary>
    /// The factory keeps a reference to the index list, so the blocks built from one entry share it
    /// and must not change it.
    /// </summary>
    private static BlockFactory Stages(string textKeyStem, IReadOnlyList<int> textIndices) => (v, u) => new MultiStageBlock(v, u, textKeyStem, textIndices);
}
