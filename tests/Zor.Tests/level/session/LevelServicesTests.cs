/*
 * Checks what the level controller offers around play: permission to use boosters, the pause
 * during a booster purchase, free boosters and the goal object made for a level. The session tests
 * start a fixture level on the test reel, step frames through the base class until the hero can be
 * moved or a result appears, and then read the controller's answer. The goal test starts no level:
 * it registers a template and a graphics asset and asks for the object directly.
 */
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Session;

public sealed class LevelServicesTests : LevelSessionTest
{
    [Fact]
    public void Booster_use_is_allowed_only_while_the_hero_can_be_moved_and_the_stage_has_no_result()
    {
        Controller.StartLevel(Reel, SessionLevels.OneMove, 7, -1);
        // No frame has run since the start, so the hero cannot be moved yet.
        Assert.False(Controller.IsBoosterUseAllowed());

        PlayUntilInput();
        Assert.True(Controller.IsBoosterUseAllowed());

        Swipe(Point.Right);
        // The level's single move cannot win it, so this swipe is enough to bring a result other
        // than None.
        PlayUntil(() => Controller.PlaybackModel.GetResult() != LevelModel.Result.None);
        Assert.False(Controller.IsBoosterUseAllowed());
    }

    [Fact]
    public void Booster_purchasing_pauses_the_stage_and_its_cancel_resumes_it()
    {
        Controller.StartLevel(Reel, SessionLevels.OneMove, 7, -1);
        PlayUntilInput();

        Controller.BeginBoosterPurchasing();
        Assert.True(Controller.PlaybackModel.Suspended);
        Controller.CancelBoosterPurchasing();
        Assert.False(Controller.PlaybackModel.Suspended);
    }

    [Fact]
    public void Playback_boosters_are_unlimited_until_the_next_level_starts()
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        Assert.Equal(Game.Boosters.GetCount(BoosterType.Rocket), Controller.Boosters.GetBoosterCount(BoosterType.Rocket));

        Controller.EnableUnlimitedBoosters();
        Assert.Equal(int.MaxValue, Controller.Boosters.GetBoosterCount(BoosterType.Rocket));
        // One swipe Right wins the first stage, taking StageNow from 0 to 1; the free count must
        // outlive that change.
        Swipe(Point.Right);
        PlayUntil(() => Controller.StageNow == 1);
        Assert.Equal(int.MaxValue, Controller.Boosters.GetBoosterCount(BoosterType.MegaBomb));

        PlayUntilInput();
        Controller.StopLevel();
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        Assert.Equal(Game.Boosters.GetCount(BoosterType.Rocket), Controller.Boosters.GetBoosterCount(BoosterType.Rocket));
    }

    [Fact]
    public void The_goal_object_of_a_level_comes_from_the_graphics_entry_of_its_anchor()
    {
        World.Templates.Register("CoinGoal", () => new SceneObject("CoinGoal"));
        // With two entries the lookup has to choose: the level's anchor must select coin, not just
        // the first entry, grass.
        Assets.Register(LevelController.GraphicsOutsideAsset, new LevelGraphicsOutside
        {
            Goals =
            {
                new LevelGraphicsOutside.GoalGraphics { Type = "grass", Template = "GrassGoal" },
                new LevelGraphicsOutside.GoalGraphics { Type = "coin", Template = "CoinGoal" },
            },
        });
        var parent = new SceneObject("Parent");

        SceneObject? goal = Controller.InstantiateGoal(SessionLevels.ThreeStages, parent);

        Assert.Equal("CoinGoal", goal?.Name);
        Assert.Same(parent, goal!.Parent);
        Assert.Null(Controller.InstantiateGoal("999", parent));
    }
}
