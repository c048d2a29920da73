/*
 * Covers the bomb that jumps to a chosen cell and flips tiles of the block around it. One test
 * plays a move on the real model, while the others use fake cells whose random source returns its
 * lower bound, so that draws are repeatable. Aiming is asked for directly through FindTargetCell,
 * CanTargetCell and GetObjectProfit, or seen in the relocation event after a rocket fake enters
 * the bomb. The blast is read from the calls that the fake tiles record.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>The field bomb: what triggers it, where it jumps, and which tiles of its block flip.</summary>
public sealed class BombBoosterTests : GameTest
{
    private static readonly FakeObject Rocket = new(FieldObjectId.Rocket, new Point(9, 9)) { DamageType = DamageType.Rocket };

    /// <summary>
    /// Builds a one-row grid with the hero placed outside it, so that the hero takes no cell and
    /// does not affect where a bomb may land.
    /// </summary>
    private static FakeCells Row(int columns)
    {
        var cells = FakeCells.Grid(new FakeRandom((from, _) => from), 1, columns);
        cells.Hero = new FakeObject(FieldObjectId.Hero, new Point(9, 9));
        return cells;
    }

    private static BombBoosterModel Bomb(FakeCells cells, Point at) =>
        cells.Place(new BombBoosterModel(TestField.Def(FieldObjectId.BombBooster), at, cells, CreatingType.Simple));

    private static CoinModel Coin(FakeCells cells, Point at) =>
        cells.Place(new CoinModel(TestField.Def(FieldObjectId.Coin), at, cells, CreatingType.Simple));

    [Fact]
    public void The_hero_stops_on_a_bomb_which_jumps_once_and_later_hits_do_nothing()
    {
        var stage = new ObjectStage("H....", ".....", ".....");
        stage.Put(new Point(0, 2), FieldObjectId.BombBooster);
        var run = new LevelRunner(stage.Settings, 7);
        var bomb = run.Model.ObjectsById(FieldObjectId.BombBooster).OfType<BombBoosterModel>().Single();
        var jumps = new List<RelocationType>();
        bomb.OnRelocatedByPoint += (_, _, type) => jumps.Add(type);

        run.Play(InputRecord.ParseMoves("R_S,"));
        // The bomb is already spent by now; a second jump would show up in the list, which must
        // hold just one entry.
        bomb.OnEnter(Rocket);

        Assert.Equal(new Point(0, 2), run.Model.HeroPosition);
        Assert.Equal(new[] { RelocationType.Jump }, jumps);
        Assert.Equal((false, DamageType.PacifistBombFlipping), (bomb.IsAlive, bomb.DamageType));
    }

    [Theory]
    [InlineData(DamageType.BoosterMegaBomb)]
    [InlineData(DamageType.Bomb)]
    [InlineData(DamageType.PacifistBombThrowing)]
    [InlineData(DamageType.Spikes)]
    public void Other_damage_leaves_a_lying_bomb_alone(DamageType type)
    {
        FakeCells cells = Row(5);
        BombBoosterModel bomb = Bomb(cells, new Point(0, 2));

        // The entering object keeps the same id in each case and only its damage type changes, so
        // the damage type is what decides.
        bomb.OnEnter(new FakeObject(FieldObjectId.BombThrowable, new Point(0, 0)) { DamageType = type });

        Assert.Equal((true, new Point(0, 2)), (bomb.IsAlive, bomb.Position));
    }

    [Fact]
    public void A_bomb_triggered_while_another_is_mid_jump_lands_clear_of_that_ones_block()
    {
        var cells = FakeCells.Grid(new FakeRandom((from, _) => from), 3, 7);
        cells.Hero = new FakeObject(FieldObjectId.Hero, new Point(9, 9));
        BombBoosterModel flying = Bomb(cells, new Point(1, 1));
        // Setting the flag by hand leaves this bomb mid-jump with its block over columns 0 to 2,
        // where the two coins would otherwise attract the second bomb.
        flying.IsInRelocation = true;
        Coin(cells, new Point(0, 0));
        Coin(cells, new Point(0, 1));
        BombBoosterModel second = Bomb(cells, new Point(2, 6));
        Point landed = Point.Default;
        second.OnRelocatedByPoint += (_, to, _) => landed = to;

        second.OnEnter(Rocket);

        // A Point's y is its column, so 3 is the first column outside the flying bomb's block.
        Assert.True(landed.y >= 3, $"landed on {landed}, inside the block of the bomb in flight");
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Aiming_at_two_two_coins_beat_three_and_a_block_taking_no_goal_off_the_best_path_wins(bool pairOnPath, int landing)
    {
        FakeCells cells = Row(9);
        // A block in one row is three columns wide. Landing on 6 would take three coins (5, 6, 7),
        // while 0, 1, 5 and 7 take two each.
        foreach (int column in new[] { 0, 1, 5, 6, 7 })
        {
            Coin(cells, new Point(0, column));
        }

        if (pairOnPath)
        {
            cells.GoalIds = new[] { FieldObjectId.Coin };
            // The pair at columns 0 and 1 is now both a goal and on the best path, so blocks that
            // take it lose. The answer moves to 5, whose block of columns 4 to 6 again holds two
            // coins rather than three.
            cells.ProfitablePath = new List<Point> { new(0, 0), new(0, 1) };
        }

        BombBoosterModel bomb = Bomb(cells, new Point(0, 3));

        Assert.Equal(new Point(0, landing), bomb.FindTargetCell(new HashSet<Point> { bomb.Position }, true));
    }

    [Fact]
    public void Ice_in_the_block_keeps_its_tile_while_a_lone_surviving_arrow_does_not()
    {
        FakeCells cells = Row(3);
        cells.Place(new IceModel(TestField.Def(FieldObjectId.Ice), new Point(0, 0), cells, CreatingType.Simple, null, null));
        var arrow = cells.Place(new ArrowModel(TestField.Def(FieldObjectId.Arrow), new Point(0, 2), cells, CreatingType.Simple));
        BombBoosterModel bomb = Bomb(cells, new Point(0, 1));

        bomb.Die(CauseOfDeath.Destroyed);

        Assert.True(arrow.IsAlive);
        // A tile records "effect", the source id and the offset from the bomb. Ice keeps its tile
        // out of the blast, but the arrow's survival does not protect its own tile, and the bomb's
        // own tile is hit with a zero offset.
        Assert.DoesNotContain(cells.Tile(new Point(0, 0)).Calls, c => c.StartsWith("effect", StringComparison.Ordinal));
        Assert.Contains("effect BombBooster " + Point.Right, cells.Tile(new Point(0, 2)).Calls);
        Assert.Contains("effect BombBooster " + Point.Zero, cells.Tile(new Point(0, 1)).Calls);
    }

    [Fact]
    public void A_closed_locked_box_is_never_a_landing_cell_and_an_open_one_scores_five()
    {
        FakeCells cells = Row(3);
        FakeObject closed = cells.Add(FieldObjectId.LockedBoxRed, new Point(0, 0));
        BombBoosterModel bomb = Bomb(cells, new Point(0, 1));
        // The open box is not placed on the grid; it is passed straight to GetObjectProfit, so the
        // bomb's target search never sees it.
        var open = new LockedBoxModel(TestField.Def(FieldObjectId.LockedBoxBlue, ("opened", "true")), new Point(0, 2), cells, CreatingType.Simple, null, null, null, null);

        Assert.Equal((false, true), (bomb.CanTargetCell(new Point(0, 0)), bomb.CanTargetCell(new Point(0, 1))));
        Assert.Equal(5f, bomb.GetObjectProfit(open, null, false));
        Assert.NotNull(closed);
    }
}
