/*
 * Pins where ObjectRandom puts an object: at a spawn, at a relocation, or when one is pushed to a
 * free cell. Every test sets up a FakeCells field, wraps it with Objects and compares the returned
 * point, often with IsSupporting, which tells whether the object landed on the hero's best next
 * path. Preferences are relaxed step by step when no cell meets them, but occupied cells and cells
 * in Dangerous stay excluded. Expected cells follow from a fixed draw rule or from there being a
 * single candidate; PlaceSix instead compares whole seeded runs.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Model.Randomness;

public class ObjectRandomTests
{
    /// <summary>
    /// The lines of this corner are row 0, column 0 and the diagonal through (1, 1) and (2, 2); the
    /// normal spawn tests depend on that.
    /// </summary>
    private static readonly Point Spawner = new(0, 0);

    /// <summary>Always the first element: the scenarios below name the exact cell they expect.</summary>
    private readonly FakeRandom First = new((from, _) => from);

    /// <summary>
    /// Selects the call PlaceSix repeats. Supporting and Spawn both go through GetPointToSpawn and
    /// differ only in the RandomType.
    /// </summary>
    public enum Placement
    {
        Supporting,
        Spawn,
        Relocation,
        Neighbour,
    }

    [Theory]
    [InlineData(Placement.Supporting)]
    [InlineData(Placement.Spawn)]
    [InlineData(Placement.Relocation)]
    [InlineData(Placement.Neighbour)]
    public void The_same_seed_on_the_same_field_gives_the_same_cells_one_draw_each(Placement placement)
    {
        List<Point> first = PlaceSix(placement, seed: 11, out int draws);
        List<Point> again = PlaceSix(placement, seed: 11, out _);

        Assert.Equal(first, again);
        // One draw for each of the six placements. An extra draw would shift the results of
        // everything that later shares the same seeded random.
        Assert.Equal(6, draws);
        // Without this check, two runs that found no cell at all would also compare equal.
        Assert.DoesNotContain(Point.Default, first);
    }

    [Fact]
    public void Support_puts_the_object_on_the_heros_best_next_path_away_from_where_it_stops_now()
    {
        // Takes the last candidate, as the upper bound is exclusive. (1, 1) touches the stop cell
        // and drops out. The path list ends with (1, 2), yet (2, 2) is expected, which is the last
        // of the remaining cells in row order.
        FakeCells cells = HeroInCorner(new FakeRandom((_, to) => to - 1));
        cells.ProfitablePath = new List<Point> { new(1, 1), new(0, 2), new(2, 2), new(1, 2) };

        RandomResult result = Objects(cells).GetPointToSpawn(FieldObjectId.Coin, Spawner, RandomType.Alternative);

        Assert.Equal((new Point(2, 2), true), (result.Position, result.IsSupporting));
    }

    [Fact]
    public void Without_a_cell_on_the_best_path_support_avoids_the_cells_the_hero_reaches_next()
    {
        FakeCells cells = HeroInCorner(First);
        // The only path cell touches the stop cell (0, 0), so support has no path cell to use. Of
        // the cells farther away, (0, 2) and (1, 2) are reachable next, which leaves (2, 0) as the
        // first. The repeated (0, 2) checks that duplicates do no harm.
        cells.ProfitablePath = new List<Point> { new(1, 1) };
        cells.NextTurnCells = new List<Point> { new(0, 2), new(1, 2), new(0, 2) };

        RandomResult result = Objects(cells).GetPointToRelocate(FieldObjectId.Coin, 0, RandomType.Alternative);

        // IsSupporting is false although support was asked for, since the object did not land on
        // the best path.
        Assert.Equal((new Point(2, 0), false), (result.Position, result.IsSupporting));
    }

    [Fact]
    public void Support_falls_back_to_any_near_cell_and_then_to_any_candidate_even_the_stop_cell()
    {
        FakeCells reachable = HeroInCorner(First);
        // With every empty cell reachable, the reach rule leaves nothing and is dropped, but the
        // distance from the stop cell still counts: (0, 2) is chosen, not (0, 0).
        reachable.NextTurnCells = reachable.GetEmptyCells();
        FakeCells crowded = HeroInCorner(First);
        // These five are all the cells that do not touch the stop cell. Marking them dangerous
        // leaves just the stop cell and its neighbours, so even the distance rule gives way and
        // (0, 0) comes first.
        foreach (Point far in new Point[] { new(0, 2), new(1, 2), new(2, 0), new(2, 1), new(2, 2) })
        {
            crowded.Dangerous.Add(far);
        }

        RandomResult anyNear = Objects(reachable).GetPointToSpawn(FieldObjectId.Coin, Spawner, RandomType.Alternative);
        RandomResult anyCandidate = Objects(crowded).GetPointToSpawn(FieldObjectId.Coin, Spawner, RandomType.Alternative);

        Assert.Equal((new Point(0, 2), false), (anyNear.Position, anyNear.IsSupporting));
        Assert.Equal((new Point(0, 0), false), (anyCandidate.Position, anyCandidate.IsSupporting));
    }

    [Fact]
    public void A_spawner_drops_off_its_lines_onto_cells_that_hide_nothing_of_interest()
    {
        FakeCells cells = Wide(First);
        // (1, 2) is the first cell off the spawner's lines, so marking its tile moves the choice
        // on to (1, 3).
        cells.Tile(new Point(1, 2)).IsInterest = true;

        Point dropped = Objects(cells).GetPointToSpawn(FieldObjectId.Coin, Spawner, RandomType.Normal).Position;
        foreach (Point offLine in new Point[] { new(1, 3), new(2, 1), new(2, 3) })
        {
            cells.Tile(offLine).IsInterest = true;
        }

        Point onInterest = Objects(cells).GetPointToSpawn(FieldObjectId.Coin, Spawner, RandomType.Normal).Position;

        Assert.Equal(new Point(1, 3), dropped);
        // Once all four cells off the lines hide something, the interest rule gives way before the
        // line rule does: the answer is (1, 2) and not (0, 1), which hides nothing but shares the
        // spawner's row.
        Assert.Equal(new Point(1, 2), onInterest);
    }

    [Fact]
    public void A_spawner_with_only_cells_on_its_own_lines_still_drops_onto_one()
    {
        // Besides the spawner's own occupied cell, the field has one cell in its row, one on its
        // diagonal and one in its column, so no choice off the lines exists.
        var cells = new FakeCells(First, new Point(0, 0), new Point(0, 1), new Point(1, 1), new Point(2, 0));
        cells.Add(FieldObjectId.Simple, new Point(0, 0));

        RandomResult result = Objects(cells).GetPointToSpawn(FieldObjectId.Coin, Spawner, RandomType.Normal);

        Assert.Equal((new Point(0, 1), false), (result.Position, result.IsSupporting));
    }

    [Fact]
    public void Relocation_prefers_cells_the_hero_cannot_reach_next_and_takes_a_reachable_one_otherwise()
    {
        FakeCells cells = Wide(First);
        // ToList makes a list of its own that can grow below. While (2, 3) is missing from it,
        // that is the only unreachable cell; after it is added no cell is preferred and the first
        // one, (0, 0), is taken.
        cells.NextTurnCells = cells.GetEmptyCells().Where(p => p != new Point(2, 3)).ToList();

        Point far = Objects(cells).GetPointToRelocate(FieldObjectId.Coin, 0, RandomType.Normal).Position;
        cells.NextTurnCells.Add(new Point(2, 3));
        Point reachable = Objects(cells).GetPointToRelocate(FieldObjectId.Coin, 0, RandomType.Normal).Position;

        Assert.Equal(new Point(2, 3), far);
        Assert.Equal(new Point(0, 0), reachable);
    }

    [Fact]
    public void Placements_keep_to_the_given_cells_and_away_from_water_throwers()
    {
        FakeCells cells = Wide(new FakeRandom(5));
        cells.Dangerous.Add(new Point(2, 2));
        var given = new List<Point> { new(2, 2), new(2, 3) };

        // Nothing is placed between rounds, so each faces the same field. Repeating with a seeded
        // random makes it unlikely that a wrongly admitted (2, 2) goes unnoticed.
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(new Point(2, 3), Objects(cells).GetPointToSpawn(FieldObjectId.Coin, Spawner, RandomType.Normal, given).Position);
            Assert.Equal(new Point(2, 3), Objects(cells).GetPointToRelocate(FieldObjectId.Coin, 0, RandomType.Normal, given).Position);
        }
    }

    [Theory]
    [InlineData(RandomType.Normal, false)]
    [InlineData(RandomType.Alternative, false)]
    [InlineData(RandomType.Normal, true)]
    [InlineData(RandomType.Alternative, true)]
    public void With_no_cell_to_choose_a_placement_answers_no_point_without_drawing(RandomType kind, bool fullField)
    {
        // A draw throws at once, so the failing call shows up in the stack trace. Drawing with no
        // candidates would also shift a seeded sequence for no result.
        var random = new FakeRandom((_, _) => throw new InvalidOperationException("no draw expected"));
        FakeCells cells = Wide(random);
        // Null means the whole field may be used, so that case has to fill it. An empty list means
        // no cell is allowed and must not be read as no restriction.
        List<Point>? given = fullField ? null : new List<Point>();
        if (fullField)
        {
            cells.Fill(FieldObjectId.Simple);
        }

        RandomResult spawned = Objects(cells).GetPointToSpawn(FieldObjectId.Coin, Spawner, kind, given);
        RandomResult relocated = Objects(cells).GetPointToRelocate(FieldObjectId.Coin, 0, kind, given);

        Assert.Equal((Point.Default, false), (spawned.Position, spawned.IsSupporting));
        Assert.Equal((Point.Default, false), (relocated.Position, relocated.IsSupporting));
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void A_spawn_with_every_free_cell_in_a_water_throwers_reach_answers_no_point()
    {
        FakeCells cells = Wide(First);
        foreach (Point p in cells.GetEmptyCells())
        {
            cells.Dangerous.Add(p);
        }

        // Danger is not a preference that gives way like reach or interest: with only dangerous
        // cells left the answer is Point.Default.
        Assert.Equal(Point.Default, Objects(cells).GetPointToSpawn(FieldObjectId.Coin, Spawner, RandomType.Normal).Position);
        Assert.Equal(Point.Default, Objects(cells).GetPointToRelocate(FieldObjectId.Coin, 0, RandomType.Normal).Position);
        // xUnit creates a new instance of the class for each test, so the counter in First holds
        // the draws of this test alone.
        Assert.Equal(0, First.Draws);
    }

    [Fact]
    public void Stacking_objects_may_land_on_a_cell_of_their_own_kind_below_its_limit()
    {
        var cells = new FakeCells(First, new Point(0, 0), new Point(0, 1));
        cells.Add(FieldObjectId.Simple, new Point(0, 0));
        // The stack occupies the only cell besides the taken (0, 0). It is below its limit of 3,
        // so another SmallMovable may join it, while a coin finds no place.
        FakeObject stack = cells.Add(FieldObjectId.SmallMovable, new Point(0, 1));
        stack.Stacking = true;
        stack.StackLimit = 3;

        Assert.Equal(new Point(0, 1), Objects(cells).GetPointToRelocate(FieldObjectId.SmallMovable, 0, RandomType.Normal).Position);
        Assert.Equal(Point.Default, Objects(cells).GetPointToRelocate(FieldObjectId.Coin, 0, RandomType.Normal).Position);
    }

    /// <summary>
    /// A minLateness of 0 sets no cap, so lateness 5 still supports. With a cap of 2, lateness 1
    /// and 2 support and 3 does not, so the bound is inclusive. A player who is not lagging gets no
    /// support whatever the cap.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 5f, false)]
    [InlineData(true, 0f, 5f, true)]
    [InlineData(true, 2f, 1f, true)]
    [InlineData(true, 2f, 2f, true)]
    [InlineData(true, 2f, 3f, false)]
    public void A_relocating_object_supports_a_lagging_player_up_to_its_lateness_cap(bool lagging, float minLateness, float lateness, bool supports)
    {
        var random = new FakeRandom((from, _) => from) { IsDropSupportRequired = lagging, ProgressionLateness = lateness };
        FakeCells cells = HeroInCorner(random);
        // One path cell away from the stop cell is enough for support to succeed, so IsSupporting
        // shows directly which mode was chosen.
        cells.ProfitablePath = new List<Point> { new(2, 2) };

        RandomResult result = Objects(cells).GetPointToRelocate(FieldObjectId.Coin, minLateness);

        Assert.Equal(supports, result.IsSupporting);
    }

    /// <summary>
    /// With no forced type the lagging flag decides; a forced type overrides it in both directions.
    /// </summary>
    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(true, RandomType.Normal, false)]
    [InlineData(false, RandomType.Alternative, true)]
    public void A_spawn_supports_when_the_player_lags_unless_told_otherwise(bool lagging, RandomType? forced, bool supports)
    {
        var random = new FakeRandom((from, _) => from) { IsDropSupportRequired = lagging };
        FakeCells cells = HeroInCorner(random);
        cells.ProfitablePath = new List<Point> { new(2, 2) };

        RandomResult result = Objects(cells).GetPointToSpawn(FieldObjectId.Coin, Spawner, forced);

        Assert.Equal(supports, result.IsSupporting);
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 0, 1)]
    public void An_object_put_behind_a_free_road_cell_rides_onto_it(bool roadCellAhead, int expectedRow, int expectedColumn)
    {
        var cells = new FakeCells(First, new Point(0, 0), new Point(0, 1), new Point(0, 2));
        Point[] road = { new(0, 0), new(0, 1), new(0, 2) };
        // The second argument names the road cells that are free. With (0, 1) among them, the
        // object put at (0, 0) is expected at (0, 1), outside the given list: the list limits
        // where it is put, not where it ends up.
        cells.AddRoad(road, roadCellAhead ? new[] { new Point(0, 1) } : Array.Empty<Point>());
        var given = new List<Point> { new(0, 0) };

        Point landed = Objects(cells).GetPointToRelocate(FieldObjectId.Coin, 0, RandomType.Normal, given).Position;

        Assert.Equal(new Point(expectedRow, expectedColumn), landed);
    }

    [Fact]
    public void A_pushed_object_goes_to_a_free_cell_off_its_own_and_off_water_streams_or_stays()
    {
        var cells = new FakeCells(First, new Point(0, 0), new Point(0, 1), new Point(0, 2));
        // The live stream blocks (0, 1) while the dead one leaves (0, 2) open, so the object may
        // move two cells away.
        cells.Add(FieldObjectId.WaterStream, new Point(0, 1)).IsAlive = true;
        FakeObject stream = cells.Add(FieldObjectId.WaterStream, new Point(0, 2));
        stream.IsAlive = false;

        Point moved = Objects(cells).GetEmptyNeighbourIfPossible(new Point(0, 0));
        cells.Fill(FieldObjectId.Simple);
        // With no free cell the answer is the object's own position and not Point.Default, unlike
        // the other placements.
        Point stayed = Objects(cells).GetEmptyNeighbourIfPossible(new Point(0, 0));

        Assert.Equal(new Point(0, 2), moved);
        Assert.Equal(new Point(0, 0), stayed);
    }

    /// <summary>Six placements in a row on a 3 x 4 field; each placed object takes its cell.</summary>
    private static List<Point> PlaceSix(Placement placement, int seed, out int draws)
    {
        var random = new FakeRandom(seed);
        FakeCells cells = Wide(random);
        cells.HeroPathEnd = new Point(1, 1);
        // Only column 3 lies clear of the stop cell (1, 1), and all three of its cells are on this
        // path. Six supporting placements therefore use them up and go on into the fallback steps.
        cells.ProfitablePath = new List<Point> { new(0, 3), new(1, 3), new(2, 3), new(2, 1) };
        cells.NextTurnCells = new List<Point> { new(0, 3), new(1, 3) };
        ObjectRandom objects = Objects(cells);
        var placed = new List<Point>();
        for (int i = 0; i < 6; i++)
        {
            Point at = placement switch
            {
                Placement.Supporting => objects.GetPointToSpawn(FieldObjectId.Coin, Spawner, RandomType.Alternative).Position,
                Placement.Spawn => objects.GetPointToSpawn(FieldObjectId.Coin, Spawner, RandomType.Normal).Position,
                Placement.Relocation => objects.GetPointToRelocate(FieldObjectId.Coin, 0, RandomType.Normal).Position,
                _ => objects.GetEmptyNeighbourIfPossible(new Point(2, 2)),
            };
            placed.Add(at);
            // Taking the cell shrinks the candidates for the next round; without it the six draws
            // would all be made on the same field.
            cells.Add(FieldObjectId.Coin, at);
        }

        draws = random.Draws;
        return placed;
    }

    private static ObjectRandom Objects(FakeCells cells) => new(cells);

    /// <summary>A 3 x 3 field with the hero's slide ending in the top left corner.</summary>
    private static FakeCells HeroInCorner(FakeRandom random)
    {
        // (0, 1), (1, 0) and (1, 1) touch the stop cell, diagonals included, which leaves five
        // cells farther away.
        FakeCells cells = FakeCells.Grid(random, 3, 3);
        cells.HeroPathEnd = new Point(0, 0);
        return cells;
    }

    /// <summary>A 3 x 4 field: from the corner (0, 0), the cells (1, 2), (1, 3), (2, 1) and (2, 3) lie off its lines.</summary>
    private static FakeCells Wide(FakeRandom random) => FakeCells.Grid(random, 3, 4);
}
