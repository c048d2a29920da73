/*
 * Tests the thrown bomb, which goes off as soon as the hero bumps into it, and the mega bomb,
 * which blows up ring after ring over time. The rings need a clock: on fake cells the test calls
 * Process with one frame at a time, and on the real model LevelRunner.Step does the driving. Which
 * tiles were reached is read from the fake tiles' recorded calls or from OnAffected handlers,
 * which must be attached before the bomb is set off. The private Witness objects note the order in
 * which cells are entered.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

public sealed class BombTests : GameTest
{
    private readonly FakeRandom _random = new((from, _) => from);

    [Fact]
    public void A_thrown_bomb_bumped_by_the_hero_enters_its_eight_neighbours_in_order_and_not_its_own_cell()
    {
        FakeCells cells = FakeCells.Grid(_random, 3, 3);
        var entered = new List<Point>();
        foreach (Point p in cells.GetAllCells())
        {
            // The bomb's own cell gets a witness too, so that an entry there would show up in the
            // log.
            cells.Place(new Witness(cells, p, entered));
        }

        var bomb = cells.Place(new BombThrowableModel(TestField.Def(FieldObjectId.BombThrowable), new Point(1, 1), cells, CreatingType.Simple));
        // The bomb starts at stage 1, and the bump takes it straight to the last stage without any
        // frames being processed.
        Assert.Equal((1, DamageType.PacifistBombThrowing), (bomb.State, bomb.DamageType));
        var hero = cells.Place(new HeroModel(TestField.Def(FieldObjectId.Hero), new Point(1, 0), cells, null));

        bomb.OnMovementBlocked(hero, Point.Left);

        // Both sides are compared as sequences, so the order of Neighbours is part of what is
        // checked.
        Assert.Equal(new Point(1, 1).Neighbours, entered);
        Assert.Equal(BombModel.MaxStageCount, bomb.State);
        // Each tile is told its offset from the bomb, so the tile at (0, 0) must record (-1, -1).
        Assert.All(cells.GetAllCells().Where(p => p != new Point(1, 1)), p => Assert.Contains("effect BombThrowable " + (p - new Point(1, 1)), cells.Tile(p).Calls));
        Assert.DoesNotContain(cells.Tile(new Point(1, 1)).Calls, call => call.StartsWith("effect", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(DamageType.Hero, false)]
    [InlineData(DamageType.HeroShielded, false)]
    [InlineData(DamageType.Rocket, false)]
    [InlineData(DamageType.Ball, false)]
    [InlineData(DamageType.Bomb, false)]
    [InlineData(DamageType.PacifistBombFlipping, false)]
    [InlineData(DamageType.BoosterMegaBomb, false)]
    [InlineData(DamageType.WaterStream, true)]
    public void A_mega_bomb_blocks_the_hero_lies_on_through_hits_and_goes_off_under_a_water_stream(DamageType hit, bool goesOff)
    {
        FakeCells cells = FakeCells.Grid(_random, 3, 3);
        MegaBombModel bomb = MegaBomb(cells, new Point(1, 1));
        var hero = cells.Place(new HeroModel(TestField.Def(FieldObjectId.Hero), new Point(1, 0), cells, null));
        FakeObject hitter = cells.Add(FieldObjectId.Simple, new Point(0, 0));
        // Only the damage type varies between cases; the entering object is otherwise the same
        // plain one.
        hitter.DamageType = hit;

        bomb.OnEnter(hitter);

        Assert.True(bomb.IsBlocker(hero, Point.Right) || goesOff);
        Assert.Equal(goesOff, !bomb.IsAlive);
        // A triggered mega bomb is dead at once but still blowing up, because its further rings
        // come from later Process calls.
        Assert.Equal(goesOff, bomb.IsBlowingUp);
    }

    [Fact]
    public void A_mega_bomb_in_a_corner_explodes_ring_after_ring_every_fifth_of_a_second()
    {
        // From the corner of a 10 by 10 grid, ring r holds the tiles whose larger coordinate is r,
        // which is 2r + 1 tiles. Rings 0 to 9 thus fill the grid.
        FakeCells cells = FakeCells.Grid(_random, 10, 10);
        MegaBombModel bomb = MegaBomb(cells, new Point(0, 0));
        var rings = new List<(float At, List<Point> Tiles)>();
        float time = 0;
        var seen = new HashSet<Point>();

        void Collect()
        {
            // seen.Add returns true just the first time, so this yields the tiles touched since
            // the last call. ToList is needed because the filter changes seen: a second
            // enumeration would come out empty.
            var fresh = cells.GetAllCells().Where(p => cells.Tile(p).Calls.Count > 0 && seen.Add(p)).ToList();
            if (fresh.Count > 0)
            {
                rings.Add((time, fresh));
            }
        }

        bomb.TakeDamage(DamageType.WaterStream, bomb);
        // Collecting before the first Process call shows that ring 0 explodes inside TakeDamage,
        // at time 0.
        Collect();
        // The time limit ends the loop even if the bomb never stops asking to be processed.
        while (bomb.IsProcessable() && time < 5)
        {
            bomb.Process(TestField.Frame);
            time += TestField.Frame;
            Collect();
        }

        Assert.Equal(10, rings.Count);
        Assert.Equal(0f, rings[0].At);
        Assert.Equal(new[] { new Point(0, 0) }, rings[0].Tiles);
        // The time is a sum of float frames, hence the comparison to three decimals.
        Assert.Equal(0.2f, rings[1].At, 3);
        Assert.Equal(new[] { new Point(0, 1), new Point(1, 1), new Point(1, 0) }, bomb.Ring(1));
        // Compared as sets, because Collect returns tiles in grid order while Ring walks them
        // around the bomb.
        Assert.Equal(bomb.Ring(1).ToHashSet(), rings[1].Tiles.ToHashSet());
        // Ring 9 comes after nine gaps of 0.2 seconds, and its last row and column hold 10 + 10 -
        // 1 = 19 tiles.
        Assert.Equal(1.8f, rings[9].At, 3);
        Assert.True(rings[9].Tiles.All(p => p.x == 9 || p.y == 9) && rings[9].Tiles.Count == 19);
        Assert.False(bomb.IsBlowingUp);
    }

    [Fact]
    public void A_ring_tile_keeps_still_while_an_object_on_it_survives_and_takes_the_blast_once_all_died()
    {
        var field = TestField.Parse("...", "...");
        var grass = field.Add(new GrassModel(TestField.Def(FieldObjectId.Grass), new Point(0, 1), field.Cells, CreatingType.Simple));
        var coin = field.Add(new CoinModel(TestField.Def(FieldObjectId.Coin), new Point(1, 1), field.Cells, CreatingType.Simple));
        MegaBombModel bomb = field.Add(new MegaBombModel(TestField.Def(FieldObjectId.MegaBombBooster), new Point(0, 0), field.Cells, CreatingType.Simple));
        var affected = new List<Point>();
        foreach (Point p in field.Cells.GetAllCells())
        {
            // The foreach variable is new in each pass, so each handler keeps its own cell.
            field.Tile(p).OnAffected += _ => affected.Add(p);
        }

        bomb.TakeDamage(DamageType.WaterStream, bomb);
        // Only ring 1 matters here: it reaches (0, 1) with the grass and (1, 1) with the coin. The
        // frames suffice for it, as the check on (1, 1) requires.
        for (int i = 0; i < 20; i++)
        {
            bomb.Process(TestField.Frame);
        }

        Assert.True(grass.IsAlive);
        Assert.False(coin.IsAlive);
        // The grass outlives the blast and so shields its tile, while the coin's tile is affected
        // because the coin died first.
        Assert.DoesNotContain(new Point(0, 1), affected);
        Assert.Contains(new Point(1, 1), affected);
    }

    [Fact]
    public void A_stage_stopped_mid_rings_gets_no_more_rings_and_no_error()
    {
        var stage = new ObjectStage("H.........", "..........", "..........", "..........", "..........", "..........");
        stage.Put(new Point(5, 9), FieldObjectId.MegaBombBooster);
        var run = new LevelRunner(stage.Settings, 7);
        var bomb = (MegaBombModel)run.Model.ObjectsById(FieldObjectId.MegaBombBooster).Single();
        int blasted = 0;
        foreach (Point p in run.Model.GetAllCells())
        {
            ((CellModel)run.Model.GetCell(p)!).OnAffected += _ => blasted++;
        }

        bomb.TakeDamage(DamageType.WaterStream, bomb);
        for (int i = 0; i < 15; i++)
        {
            run.Step();
        }

        int beforeStop = blasted;
        run.Model.Suspended = true;
        for (int i = 0; i < 200; i++)
        {
            run.Step();
        }

        // Ring 0 is a single tile, so at least 2 proves that later rings have begun, and at most
        // 20 of the 60 tiles leaves rings still to come when the stage stops.
        Assert.InRange(beforeStop, 2, 20);
        Assert.Equal(beforeStop, blasted);
        // Suspending halts the rings without ending them, so the bomb still counts as blowing up.
        Assert.True(bomb.IsBlowingUp);
    }

    private MegaBombModel MegaBomb(FakeCells cells, Point at) =>
        cells.Place(new MegaBombModel(TestField.Def(FieldObjectId.MegaBombBooster), at, cells, CreatingType.Simple));

    /// <summary>Writes down the cells where the objects it stands for were entered, in order.</summary>
    private sealed class Witness : ObjectModel
    {
        /// <summary>
        /// One list owned by the test is shared by the witnesses, which gives a single order across
        /// cells.
        /// </summary>
        private readonly List<Point> _log;

        public Witness(ICells cells, Point at, List<Point> log)
            : base(TestField.Def(FieldObjectId.Simple), at, cells, CreatingType.Simple)
        {
            _log = log;
        }

        /// <summary>
        /// Only logs and does not call the base method, so being entered has no other effect on the
        /// witness.
        /// </summary>
        public override void OnEnter(IObjectModel enteringObject) => _log.Add(Position);
    }
}
