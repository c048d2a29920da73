/*
 * Compares the path that HeroBehaviourPredictor foretells with where the hero really goes, or with
 * cells written out by hand. TestField.Parse turns rows of characters into fake cells with a hero,
 * and PredictPath walks from a cell in a direction without moving that hero. Its last argument is
 * a predicate naming the cells that are about to flip; most tests answer false for all. The result
 * holds the cells walked and the objects collected on the way.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

public sealed class HeroBehaviourPredictorTests : GameTest
{
    /// <summary>
    /// Directions may be diagonal, and a row index grows downwards: RightUp from (1, 0) leads to
    /// (0, 1), after which the next cell is off the field.
    /// </summary>
    public static TheoryData<string[], Point> FieldsWithoutPortals => new()
    {
        { new[] { "H..." }, Point.Right },
        { new[] { "H.._." }, Point.Right },
        { new[] { "H.#." }, Point.Right },
        { new[] { "H..S." }, Point.Right },
        { new[] { "Hccc" }, Point.Right },
        { new[] { "H.o." }, Point.Right },
        { new[] { "H.T." }, Point.Right },
        { new[] { "H>..", "....", "...." }, Point.Right },
        { new[] { "H..v", "....", "..<." }, Point.Right },
        { new[] { "H...", ".c..", "..S.", "...." }, Point.RightDown },
        { new[] { "_...", "H..#", "...." }, Point.RightUp },
        { new[] { ".v..", "....", ">.H." }, Point.Up },
    };

    [Theory]
    [MemberData(nameof(FieldsWithoutPortals))]
    public void The_predicted_path_is_the_cells_of_the_real_slide(string[] rows, Point direction)
    {
        var test = TestField.Parse(rows);
        var predictor = new HeroBehaviourPredictor(test.Cells, test.Hero);

        // The prediction has to be made before Slide, which moves the hero and so changes the
        // start position.
        List<Point> predicted = predictor.PredictPath(test.Hero.Position, direction, _ => false).Path;

        Assert.Equal(predicted, test.Slide(direction));
    }

    [Fact]
    public void A_walk_into_a_missing_neighbour_is_only_the_start_cell()
    {
        var test = TestField.Parse("H.");
        var predictor = new HeroBehaviourPredictor(test.Cells, test.Hero);

        HeroBehaviourPredictor.PathResult result = predictor.PredictPath(P(0, 0), Point.Left, _ => false);

        // With nowhere to go the path is the start cell rather than empty, whereas the walks
        // spelled out in the other tests leave the start cell out.
        Assert.Equal(new[] { P(0, 0) }, result.Path);
        Assert.Empty(result.CollectedObjects);
    }

    [Fact]
    public void Coins_of_the_cells_left_behind_are_collected_and_the_last_one_is_not()
    {
        var test = TestField.Parse("Hccc");
        var predictor = new HeroBehaviourPredictor(test.Cells, test.Hero);

        HeroBehaviourPredictor.PathResult result = predictor.PredictPath(P(0, 0), Point.Right, _ => false);

        // The walk ends on the coin at (0, 3). Collecting happens on leaving a cell, so that coin
        // is not in the list.
        Assert.Equal(new[] { P(0, 1), P(0, 2) }, result.CollectedObjects.Select(o => o.Position));
    }

    [Fact]
    public void Two_arrows_pointing_at_each_other_end_the_walk_when_a_cell_repeats()
    {
        var test = TestField.Parse("H>.<");
        var predictor = new HeroBehaviourPredictor(test.Cells, test.Hero);

        // The arrow at (0, 3) sends the walk back to (0, 2), which is already in the path. Ending
        // there keeps the walk from looping forever.
        Assert.Equal(new[] { P(0, 1), P(0, 2), P(0, 3) }, predictor.PredictPath(P(0, 0), Point.Right, _ => false).Path);
    }

    [Fact]
    public void A_walk_into_an_active_portal_ends_in_its_partners_cell()
    {
        var test = TestField.Parse("H.P..P");
        var predictor = new HeroBehaviourPredictor(test.Cells, test.Hero);

        // The entrance at (0, 2) is not listed: the path jumps from (0, 1) straight to the partner
        // at (0, 5).
        Assert.Equal(new[] { P(0, 1), P(0, 5) }, predictor.PredictPath(P(0, 0), Point.Right, _ => false).Path);
    }

    [Fact]
    public void A_blocker_ends_the_walk_in_front_of_it_even_when_it_also_stops()
    {
        var test = TestField.Parse("H...");
        var both = test.Cells.Add(FieldObjectId.Simple, P(0, 2));
        // A stopper alone would let the hero rest on its cell (0, 2). Blocking takes precedence,
        // so the path ends at (0, 1).
        both.Blocks = true;
        both.Stops = true;
        var predictor = new HeroBehaviourPredictor(test.Cells, test.Hero);

        Assert.Equal(new[] { P(0, 1) }, predictor.PredictPath(P(0, 0), Point.Right, _ => false).Path);
    }

    /// <summary>
    /// Length 1 means that the hidden object blocks and the walk ends at (0, 1); length 3 means
    /// that it runs on to (0, 3).
    /// </summary>
    [Theory]
    [InlineData(FieldObjectId.ChestBlue, 1)]
    [InlineData(FieldObjectId.SolidObstacle, 1)]
    [InlineData(FieldObjectId.BombBooster, 3)]
    public void A_tile_that_will_flip_is_judged_by_what_it_hides(FieldObjectId hidden, int length)
    {
        var test = TestField.Parse("H...");
        test.Cells.UnderCell[P(0, 2)] = new List<FieldObjectId> { hidden };
        // The visible object blocks in every case. The path of 3 for a hidden BombBooster is
        // possible only if the top side is ignored on a tile that will flip.
        test.Cells.Add(FieldObjectId.Simple, P(0, 2)).Blocks = true;
        var predictor = new HeroBehaviourPredictor(test.Cells, test.Hero);

        List<Point> path = predictor.PredictPath(P(0, 0), Point.Right, cell => cell == P(0, 2)).Path;

        Assert.Equal(length, path.Count);
    }

    private static Point P(int x, int y) => new(x, y);
}
