using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level;

/// <summary>
/// The level's cell queries read a per-cell file of its objects; after every frame of a crowded stage,
/// where enemies hop, stack, steal and ride the road while the hero slides, they must still answer as a
/// scan of every living object in registration order would. A placement holds the level's dear answers
/// while it asks: held answers must equal fresh ones, also after a caller cleared the lists it got from an
/// earlier question of the same hold.
/// </summary>
public sealed class CellQueryTests : GameTest
{
    [Fact]
    public void Cell_queries_match_a_scan_of_every_object_after_each_frame_of_an_enemy_crowd() =>
        AfterEachFrameOfTheCrowd(AssertMatchesScan);

    [Fact]
    public void Held_answers_equal_fresh_ones_and_are_the_callers_own_after_each_frame_of_an_enemy_crowd() =>
        AfterEachFrameOfTheCrowd(model =>
        {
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
        });

    private static void AfterEachFrameOfTheCrowd(Action<LevelModel> check)
    {
        int checkedFrames = 0;
        EnemyCrowd.Play(EnemyCrowd.Build(), runner =>
        {
            check(runner.Model);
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

    private static void AssertMatchesScan(LevelModel model)
    {
        List<IObjectModel> living = model.GetAllObjects();
        for (int x = -1; x <= Field.MaxFieldSize; x++)
        {
            for (int y = -1; y <= Field.MaxFieldSize; y++)
            {
                var cell = new Point(x, y);
                List<IObjectModel> expected = model.IsExists(cell) ? living.Where(o => o.IsInCell(cell)).ToList() : new List<IObjectModel>();
                Assert.Equal(expected, model.GetObjectsInCell(cell).Where(o => o.IsAlive).ToList());
                Assert.Equal(!expected.Any(o => !o.IsCell() && o.IsInteractable()), model.IsCellEmpty(cell));
                if (living.FirstOrDefault(o => o.IsCell() && o.IsInCell(cell)) is { } tile && model.GetCell(cell) is { IsAlive: true } found)
                {
                    Assert.Same(tile, found);
                }
            }
        }
    }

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
