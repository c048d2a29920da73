using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level;

/// <summary>
/// A placement holds the level's dear answers while it asks: after every frame of a crowded stage, with
/// the hero resting or sliding, held answers must equal fresh ones, also after a caller cleared the lists
/// it got from an earlier question of the same hold.
/// </summary>
public sealed class HeldQueryTests : GameTest
{
    [Fact]
    public void Held_answers_equal_fresh_ones_and_are_the_callers_own_after_each_frame_of_an_enemy_crowd()
    {
        int checkedFrames = 0;
        EnemyCrowd.Play(EnemyCrowd.Build(), runner =>
        {
            LevelModel model = runner.Model;
            Answers fresh = Ask(model);
            Answers held = model.WithQueriesHeld(() =>
            {
                Ask(model).Clear();
                return Ask(model);
            });

            Assert.Equal(fresh.NextTurnCells, held.NextTurnCells);
            Assert.Equal(fresh.ProfitablePath, held.ProfitablePath);
            Assert.Equal(fresh.GoalObjects, held.GoalObjects);
            Assert.Equal(fresh.CellsOnPath, held.CellsOnPath);
            Assert.Equal(fresh.PathEnd, held.PathEnd);
            checkedFrames++;
        });

        Assert.True(checkedFrames > 100, $"only {checkedFrames} frames played");
    }

    private static Answers Ask(LevelModel model) => new(
        model.GetPossibleCellsByNextHeroTurn(),
        model.GetProfitablePathByNextHeroTurn(),
        model.GetGoalObjects(),
        model.GetCellsOnHeroPath(),
        model.GetHeroPathEnd());

    private sealed record Answers(
        List<Point> NextTurnCells, List<Point> ProfitablePath, List<IObjectModel> GoalObjects, List<Point> CellsOnPath, Point PathEnd)
    {
        public void Clear()
        {
            NextTurnCells.Clear();
            ProfitablePath.Clear();
            GoalObjects.Clear();
            CellsOnPath.Clear();
        }
    }
}
