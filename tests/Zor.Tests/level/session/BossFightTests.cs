/*
 * Plays two-stage boss fights from start to win through the level controller. The constructor
 * registers the field graphic and writes one fight per boss kind, so a test can start either by
 * its name. Both stages come from WriteFight, whose layout lets one swipe right reach the
 * collectable and win. The tests alternate swipes with waits on a condition, because splash,
 * health bar and capsule appear at different moments of the same entry.
 */
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Level.UI;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level.Session;

/// <summary>Two-stage boss fights entered through the level controller, with every view the game has.</summary>
public class BossFightTests : LevelSessionTest
{
    /// <summary>
    /// The two names must differ, because the constructor writes both fights for each test.
    /// </summary>
    private const string BomberLevel = "61";
    private const string FireLevel = "62";

    public BossFightTests()
    {
        // Registered before a level is started, since building the level views asks for this
        // asset.
        Assets.Register(LevelController.FieldGraphicAsset, LevelGraphics.BuildFieldGraphic);
        WriteFight(BomberLevel, FieldObjectId.BossBomber);
        WriteFight(FireLevel, FieldObjectId.BossFire);
    }

    /// <summary>
    /// A panel that is closing can still hang in the layer until it is destroyed, so pending and
    /// destroyed ones are left out. Without the filter the counts and Single calls below could see
    /// a closed panel.
    /// </summary>
    private List<T> Panels<T>()
        where T : Component =>
        Game.Ui.Layers.Panels.SceneObject.GetComponentsInChildren<T>().Where(c => !c.SceneObject.DestroyPending && !c.IsDestroyed).ToList();

    [Fact]
    public void A_bomber_fight_opens_with_the_splash_then_the_bar_takes_input_and_is_won_by_the_collectables()
    {
        Controller.StartLevel(Reel, BomberLevel, 7, -1);
        PlayUntil(() => Panels<BossSplash>().Count == 1);
        Assert.Empty(Panels<BossHealthBar>());
        Assert.Equal(1, Panels<BossSplash>().Single().GetComponent<Animator>()!.GetInteger(BossSplash.StageParameter));

        PlayUntilInput();
        // The bar is kept from the first stage and read again after the stage change, where its
        // boss must stand at zero health.
        BossHealthBar bar = Panels<BossHealthBar>().Single();
        Assert.Same(Controller.PlaybackModel.Boss, bar.Boss);
        Assert.Equal("1", bar._count!.Value);
        Swipe(Point.Right);
        PlayUntil(() => Controller.StageNow == 1);
        Assert.Equal(0, bar.Boss!.CurrentHealth);
        PlayUntilInput();
        Swipe(Point.Right);

        PlayUntil(() => Controller.PlaybackModel.GetResult() == LevelModel.Result.Completed);
        Assert.Equal(0, Controller.PlaybackModel.Boss!.CurrentHealth);
        Assert.Contains("OnLevelResultKnown(True)", FarmEvents);
    }

    [Fact]
    public void In_a_fire_fight_the_capsule_carries_the_boss_to_its_place_on_the_next_stage()
    {
        Controller.StartLevel(Reel, FireLevel, 7, -1);
        PlayUntilInput();
        Swipe(Point.Right);
        PlayUntil(() => Controller.StageNow == 1);
        LevelView next = Controller.CurrentView;
        BossView carried = next.Objects.OfType<BossView>().First();
        PlayUntil(() => next.TransitionBoss!.SceneObject.ActiveSelf);
        // The boss view sits two levels below the capsule's object, hence the double parent step.
        Assert.Same(next.TransitionBoss!.SceneObject, carried.SceneObject.Parent?.Parent);

        PlayUntilInput();
        // The capsule may still be showing when input opens, so its hiding is waited for
        // separately before the boss's final place is checked.
        PlayUntil(() => !next.TransitionBoss.SceneObject.ActiveSelf);

        Assert.Same(next.FieldRoot, carried.SceneObject.Parent);
        // The boss now hangs directly on the field root, so its local position can be compared
        // with the model's position.
        Assert.Equal(((IDisplayingObject)Controller.PlaybackModel.Boss!).WorldPosition, carried.Transform.LocalPosition);
    }

    /// <summary>
    /// Two stages on a 5 by 5 field: the boss over four cells at the top (the right corner, then the
    /// left), the hero at the left of the middle row and one collectable at its right end: a swipe right wins.
    /// </summary>
    private void WriteFight(string name, FieldObjectId bossId)
    {
        // The collectable has to match the boss kind, or the swipe would not count toward the
        // ShootToBoss goal.
        FieldObjectId collectable = bossId == FieldObjectId.BossFire ? FieldObjectId.ShootToBossFire : FieldObjectId.ShootToBossBomber;
        for (int stage = 0; stage < 2; stage++)
        {
            var fight = new ObjectStage(".....", ".....", "H....", ".....", ".....");
            // Goals already in the settings are dropped, so one hit on the boss is enough to
            // finish the stage.
            fight.Settings.goals.Clear();
            fight.Goal(GoalType.ShootToBoss, 1);
            // The boss is two cells wide on a five-cell row: column 3 covers columns 3 and 4,
            // column 0 covers 0 and 1.
            int column = stage == 0 ? 3 : 0;
            fight.Put(new Point(0, column), bossId, Cell("position", 0, column), Cell("position", 0, column + 1),
                Cell("position", 1, column), Cell("position", 1, column + 1), Cell("upside_bossmarks", 4, 2));
            fight.Put(new Point(2, 4), collectable);
            // The first stage is stored under the plain level name and the second under the name,
            // the separator and 1, which is how the controller finds later stages.
            WriteLevel(stage == 0 ? name : name + LevelController.StageSeparator + stage, fight.Settings);
        }
    }

    /// <summary>
    /// Cell settings are text in row, column order: row 0 and column 3 give "0,3".
    /// </summary>
    private static (string, string) Cell(string key, int row, int column) => (key, $"{row},{column}");
}
