/*
 * Plays whole levels through the controller and checks what carries over between stages and
 * between starts. Starting a level builds its models and views, swipes and steps move it on, and
 * stopping it clears the models, the interface and the stage number. The seed given at the start
 * decides the random fills, so a test that compares layouts has to control it.
 */
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Session;

public sealed class LevelControllerTests : LevelSessionTest
{
    [Fact]
    public void Level_1_is_won_by_its_record()
    {
        Controller.StartLevel(Reel, "1", 7, -1);
        Swipe(Point.Right, Point.Down, Point.Left);

        // Two reports arrive on a win, the streak before the result, so waiting for the second
        // covers both.
        PlayUntil(() => FarmEvents.Count >= 2);

        Assert.Equal(new[] { "UpdateStreak(True)", "OnLevelResultKnown(True)" }, FarmEvents);
        Assert.Equal("R_S,D_S,L_S,", Controller.SerializeInputDirections());
    }

    [Fact]
    public void A_fixed_seed_gives_the_same_fills_and_other_seeds_other_fills()
    {
        string seven = Obstacles(7);
        string again = Obstacles(7);
        // Two seeds may give the same layout by chance, so it is enough that one of these four
        // differs from seed 7.
        var others = new[] { 8, 9, 10, 11 }.Select(Obstacles).ToList();

        Assert.Equal(seven, again);
        Assert.Equal(2, seven.Split(';').Length);
        Assert.Contains(others, layout => layout != seven);
    }

    [Fact]
    public void A_stage_name_enters_that_stage_with_the_level_name_and_the_first_stages_moves()
    {
        // The name is split into level 12 and stage 2. Views are built for the skipped stages too,
        // so view indexes still equal stage numbers.
        Controller.StartLevel(Reel, "12_part_2", 7, -1);

        Assert.Equal("12", Controller.LevelName);
        Assert.Equal(2, Controller.StageNow);
        Assert.Equal(2, Controller.StageMax);
        Assert.Equal(SessionLevels.ThreeStagesMoves, Controller.PlaybackModel.ExtraMovesLeft);
        Assert.Equal(new[] { "LevelView 0", "LevelView 1", "LevelView 2" }, Controller.Views.Select(v => v.SceneObject.Name));
        // The entered stage sits at the anchor the reel already shows, not at the anchor of the
        // first stage.
        Assert.Equal(Reel.GetAnchor(Reel.Rotation), Controller.Views[2].SceneObject.Parent);
    }

    [Fact]
    public void Moves_left_on_a_stage_are_the_next_stages_moves_and_its_spent_moves_its_offset()
    {
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        Swipe(Point.Right);

        PlayUntil(() => Controller.StageNow == 1);
        PlayUntilInput();

        // The moves are one supply for the whole level: one swipe on the first stage leaves one
        // less for the second, and the next swipe leaves two less for the third.
        Assert.Equal(SessionLevels.ThreeStagesMoves - 1, Controller.PlaybackModel.ExtraMovesLeft);
        Swipe(Point.Right);
        PlayUntil(() => Controller.StageNow == 2);
        PlayUntilInput();
        Assert.Equal(SessionLevels.ThreeStagesMoves - 2, Controller.PlaybackModel.ExtraMovesLeft);

        // Level-wide totals: moves so far -> goal objects so far.
        Assert.Equal(new Dictionary<string, string> { ["1"] = "3", ["2"] = "6" }, Controller.CurrentLevelStats.GoalsProgress);
    }

    [Fact]
    public void Process_before_a_level_and_after_its_stop_does_nothing()
    {
        // There is no model to step yet, so this call must return without throwing.
        Controller.Process(0.02f);
        Controller.StartLevel(Reel, SessionLevels.ThreeStages, 7, -1);
        Controller.StopLevel();

        Controller.Process(0.02f);

        Assert.Empty(Controller.Models);
        Assert.Null(Controller.Ui);
        Assert.Equal(0, Controller.StageNow);
    }

    /// <summary>
    /// Gives the obstacle cells of one start as text. It waits for input so that the fill is
    /// complete, sorts the positions so that object order does not matter, and stops the level so
    /// that the next seed starts from nothing.
    /// </summary>
    private string Obstacles(int seed)
    {
        Controller.StartLevel(Reel, SessionLevels.Random, seed, -1);
        PlayUntilInput();
        string layout = string.Join(";", Controller.PlaybackModel.ObjectsById(FieldObjectId.SolidObstacle).Select(o => o.Position.ToString()).OrderBy(p => p));
        Controller.StopLevel();
        return layout;
    }
}
