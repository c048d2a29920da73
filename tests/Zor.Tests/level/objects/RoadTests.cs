/*
 * Runs road cells on the real level model and checks where one step takes them and what they carry
 * along. Stage builds a level with a single road, puts road cells and then other objects on it,
 * and returns a runner. EndTurn then announces the post-processing state to the road cells alone,
 * so a test sees their step without the rest of a turn. Points are (row, column).
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>Road cells on the real model: one end-of-turn step at a time.</summary>
public sealed class RoadTests : GameTest
{
    private static LevelRunner Stage(string[] rows, bool loop, Point[] road, Point[] roadCells, params (Point At, FieldObjectId Id)[] objects)
    {
        var stage = new ObjectStage(rows);
        stage.Settings.roads.Add(new LevelSettings.Road { id = 1, loop = loop, points = road.ToList() });
        foreach (Point at in roadCells)
        {
            stage.Put(at, FieldObjectId.RoadCell);
        }

        foreach ((Point at, FieldObjectId id) in objects)
        {
            stage.Put(at, id);
        }

        return new LevelRunner(stage.Settings, 7);
    }

    /// <summary>
    /// A road cell may turn up in both queries, so Distinct keeps it from being stepped twice in
    /// one turn. The list is complete before the first step, so moving cells do not disturb the
    /// loop over it.
    /// </summary>
    private static List<RoadCellModel> RoadCells(LevelRunner run) =>
        run.Model.GetAllObjects().Concat(run.Model.ObjectsById(FieldObjectId.RoadCell)).OfType<RoadCellModel>().Distinct().ToList();

    private static void EndTurn(LevelRunner run)
    {
        foreach (RoadCellModel road in RoadCells(run))
        {
            road.LevelStateChanged(LevelModel.State.PostProcessFieldAction);
        }
    }

    private static readonly Point[] Row = { new(1, 0), new(1, 1), new(1, 2) };

    /// <summary>
    /// A road that does not loop holds its cell at the last point. In a loop the relocation depends
    /// on distance: from (1, 2) back to (1, 0) is two columns, hence a teleport, while the square
    /// road ends at (2, 0), next to its start (1, 0), hence a plain move.
    /// </summary>
    public static TheoryData<bool, Point[], Point, Point, RelocationType?> StepCases => new()
    {
        // loop, road, road cell at, where it is after one step, the relocation it made
        { false, Row, new Point(1, 2), new Point(1, 2), null },
        { false, Row, new Point(1, 1), new Point(1, 2), RelocationType.RoadMove },
        { true, Row, new Point(1, 2), new Point(1, 0), RelocationType.RoadTeleport },
        { true, new Point[] { new(1, 0), new(1, 1), new(2, 1), new(2, 0) }, new Point(2, 0), new Point(1, 0), RelocationType.RoadMove },
    };

    [Theory]
    [MemberData(nameof(StepCases))]
    public void A_road_cell_steps_along_its_road_jumping_only_from_a_loops_end_to_a_far_start(
        bool loop, Point[] road, Point at, Point after, RelocationType? type)
    {
        LevelRunner run = Stage(new[] { "H...", "....", "...." }, loop, road, new[] { at });
        RoadCellModel roadCell = RoadCells(run).Single();
        var made = new List<RelocationType>();
        roadCell.OnRelocatedByPoint += (_, _, t) => made.Add(t);

        EndTurn(run);

        Assert.Equal(after, roadCell.Position);
        Assert.Equal(type is null ? new List<RelocationType>() : new List<RelocationType> { type.Value }, made);
        if (!loop && type is null)
        {
            // At the end of an open road the next point is the cell's own, which is why no
            // relocation is raised.
            Assert.Equal(at, roadCell.NextPoint);
        }
    }

    [Fact]
    public void An_object_brought_onto_the_next_road_cell_is_not_carried_again_in_that_step_and_moves_on_the_next()
    {
        var road = new Point[] { new(1, 0), new(1, 1), new(1, 2), new(1, 3) };
        // Both road cells step in the same turn. The first brings the coin to (1, 1), where the
        // second one starts, so without a mark on the coin it could be carried on to (1, 2) at
        // once.
        LevelRunner run = Stage(new[] { "H...", "....", "...." }, false, road, new[] { new Point(1, 0), new Point(1, 1) }, (new Point(1, 0), FieldObjectId.Coin));
        IObjectModel coin = run.Model.ObjectsById(FieldObjectId.Coin).Single();

        EndTurn(run);
        Assert.Equal(new Point(1, 1), coin.Position);
        // Starts the next turn for the road cells only. The coin gets no announcement here, so its
        // moved mark is cleared by hand below; while it is set, the coin would not ride again.
        foreach (RoadCellModel r in RoadCells(run))
        {
            r.LevelStateChanged(LevelModel.State.WaitForInput);
        }

        ((ObjectModel)coin).MovedByRoadThisFrame = false;
        EndTurn(run);

        Assert.Equal(new Point(1, 2), coin.Position);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_dead_or_relocating_object_stays_behind_when_its_road_cell_moves(bool dead, bool relocating)
    {
        LevelRunner run = Stage(new[] { "H...", "....", "...." }, false, Row, new[] { new Point(1, 0) }, (new Point(1, 0), FieldObjectId.Coin));
        var coin = (ObjectModel)run.Model.ObjectsById(FieldObjectId.Coin).Single();
        if (dead)
        {
            coin.Die(CauseOfDeath.Destroyed);
        }

        coin.IsInRelocation = relocating;

        EndTurn(run);

        // The coin keeps its cell while the road cell goes on to (1, 1), so an object that cannot
        // ride does not hold the road back.
        Assert.Equal(new Point(1, 0), coin.Position);
        Assert.Equal(new Point(1, 1), RoadCells(run).Single().Position);
    }

    [Fact]
    public void The_hero_rides_a_road_cell_and_its_predicted_path_counts_a_road_cell_arriving_next_turn()
    {
        // The road runs over water: (0, 2) is no cell until the road cell comes.
        var rows = new[] { "H.~", "..~" };
        LevelRunner arriving = Stage(rows, false, new Point[] { new(1, 2), new(0, 2) }, new[] { new Point(1, 2) });
        // This road runs the other way, so its cell already stands on the last point and stays at
        // (1, 2). The water at (0, 2) therefore gets no cell next turn and must be missing from
        // the prediction.
        LevelRunner leaving = Stage(rows, false, new Point[] { new(0, 2), new(1, 2) }, new[] { new Point(1, 2) });

        Assert.Contains(new Point(0, 2), arriving.Model.GetPossibleCellsByNextHeroTurn());
        Assert.DoesNotContain(new Point(0, 2), leaving.Model.GetPossibleCellsByNextHeroTurn());

        LevelRunner ride = Stage(new[] { "H...", "....", "...." }, false, new Point[] { new(0, 0), new(0, 1), new(1, 1) }, new[] { new Point(0, 0) });
        EndTurn(ride);
        Assert.Equal(new Point(0, 1), ride.Model.HeroPosition);
    }

    [Fact]
    public void A_road_cell_or_racer_off_every_road_is_not_made_and_says_why()
    {
        var stage = new ObjectStage("H...", "....");
        // The road lies in row 1 and both objects in row 0. The level must still be built, only
        // without them.
        stage.Settings.roads.Add(new LevelSettings.Road { id = 1, points = new List<Point> { new(1, 0), new(1, 1) } });
        stage.Put(new Point(0, 2), FieldObjectId.RoadCell);
        stage.Put(new Point(0, 3), FieldObjectId.RacingGoal);

        var run = new LevelRunner(stage.Settings, 7);

        Assert.DoesNotContain(run.Model.GetAllObjects(), o => o.Id is FieldObjectId.RoadCell or FieldObjectId.RacingGoal);
        // The texts are compared in full, so any change to the wording or spelling in the models
        // has to be made here too.
        Assert.Contains(Logged, l => l.Text == "Can't spawn road cell, beacuse no road on [0,2] exists.");
        Assert.Contains(Logged, l => l.Text == "Can't spawn racing goal, beacuse no road on [0,3] exists.");
    }
}
