/*
 * Follows the "Level" module through a running session: it is registered by StartLevel and removed
 * by StopLevel, and its entries end a stage early. Results are read from FarmEvents, the calls the
 * session makes to the farm when a level is decided. Cheats are called directly, without the menu,
 * and only after PlayUntilInput has brought the stage to where it accepts input. The last test
 * covers the random panel, which the session creates and keeps up to date.
 */
using Zor.Cheater;
using Zor.Level.Settings;
using Zor.Tests.Level.Session;

namespace Zor.Tests.Dev.Cheats;

/// <summary>The level's cheat module from a level's start to its stop, and the random panel the level session feeds.</summary>
public sealed class LevelCheaterTests : LevelSessionTest
{
    [Fact]
    public void The_level_module_is_listed_from_the_levels_start_to_its_stop_and_a_restart_lists_it_once()
    {
        Assert.DoesNotContain(CheaterView.Modules, m => m.Name == "Level");

        Controller.StartLevel(Reel, "1", 7, -1);
        ICheaterModule module = Assert.Single(CheaterView.Modules, m => m.Name == "Level");
        Assert.Equal(new[] { "Win Stage", "Win All Stages", "Lose" }, module.Cheats.Select(c => c.Name));

        // Stopping has to take the module out, or its entries would still act on a level that is
        // over and the next start would add a second one.
        Controller.StopLevel();
        Assert.DoesNotContain(CheaterView.Modules, m => m.Name == "Level");
        Controller.StartLevel(Reel, "1", 7, -1);
        Controller.StopLevel();
        Controller.StartLevel(Reel, "1", 7, -1);
        Assert.Single(CheaterView.Modules, m => m.Name == "Level");
    }

    [Fact]
    public void Win_Stage_wins_a_one_stage_level()
    {
        Controller.StartLevel(Reel, "1", 7, -1);
        PlayUntilInput();

        CheaterView.Modules.Single(m => m.Name == "Level").Cheats.Single(c => c.Name == "Win Stage").OnClicked!();
        // Waits for both calls, as the win is played out first; the comparison then also fixes
        // their order, streak before result.
        PlayUntil(() => FarmEvents.Count >= 2);

        Assert.Equal(new[] { "UpdateStreak(True)", "OnLevelResultKnown(True)" }, FarmEvents);
    }

    [Fact]
    public void Lose_ends_the_stage_out_of_moves_and_wins_nothing()
    {
        Controller.StartLevel(Reel, "1", 7, -1);
        PlayUntilInput();

        CheaterView.Modules.Single(m => m.Name == "Level").Cheats.Single(c => c.Name == "Lose").OnClicked!();
        // A fixed time is played here because there is no win event to wait for.
        Host.StepSeconds(1f);

        Assert.True(Controller.PlaybackModel.Suspended);
        Assert.DoesNotContain("OnLevelResultKnown(True)", FarmEvents);
    }

    [Fact]
    public void Win_Stage_on_a_three_stage_level_moves_to_the_next_stage()
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        PlayUntilInput();

        // Index 0 is "Win Stage", the first of the three entries checked above.
        CheaterView.Modules.Single(m => m.Name == "Level").Cheats[0].OnClicked!();
        // Stages count from 0, so 1 is the second of the three.
        PlayUntil(() => Controller.StageNow == 1);

        // Winning a stage in the middle does not decide the level, so the farm must not hear of it
        // yet.
        Assert.Empty(FarmEvents);
    }

    [Fact]
    public void The_random_panel_is_made_at_a_stage_entry_and_follows_the_turns()
    {
        Controller.StartLevel(Reel, "1", 7, -1);

        // The test never creates the panel itself, so finding exactly one shows that starting the
        // level made it.
        RandomIMGUIPanel panel = Assert.Single(World.FindAll<RandomIMGUIPanel>());
        Assert.Equal(RandomIMGUIPanel.ObjectName, panel.SceneObject.Name);
        Assert.NotNull(panel.RandomState);
        Assert.Equal(0, panel.GoalsState!.CurrentCollectedGoalsCount);

        Swipe(Point.Right);
        // Waits until the hero can be moved again, when the turn is over and its goals have been
        // counted.
        PlayUntil(() => Controller.PlaybackModel.CanControlHero());

        Assert.Equal(Controller.PlaybackModel.StateByGoals.CollectedGoalsCount, panel.GoalsState.CurrentCollectedGoalsCount);
        // Rules out that the two counts agree merely because both are still 0.
        Assert.True(panel.GoalsState.CurrentCollectedGoalsCount > 0);
        Controller.StopLevel();
        Controller.StartLevel(Reel, "1", 7, -1);
        // A second level uses the existing panel and does not add another.
        Assert.Single(World.FindAll<RandomIMGUIPanel>());
    }
}
