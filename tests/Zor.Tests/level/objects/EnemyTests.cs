/*
 * Checks how each kind of enemy blocks, takes damage, moves and turns dangerous. The enemies are
 * real models on a FakeCells grid, and no level loop runs: a test places them, sets up the
 * surroundings and announces a turn state to one enemy at a time. Random choices are replaced by a
 * function that returns its lower bound, so the same pick comes out on each run. Results are read
 * from the enemy, from the call logs of fake objects, or from callbacks.
 */
using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>The enemies on a fake level, turn states announced by hand.</summary>
public sealed class EnemyTests : GameTest
{
    private static readonly Point Centre = new(1, 1);

    private readonly FakeCells _cells = FakeCells.Grid(new FakeRandom((from, _) => from), 3, 3);
    /// <summary>
    /// Filled by the callback that Simple passes in, with the id of each drop counted as collected.
    /// </summary>
    private readonly List<string> _collected = new();

    /// <summary>
    /// Announces only the field action. A test that needs the state after it, as the area enemy
    /// does, must announce that itself.
    /// </summary>
    private static void FieldTurn(IObjectModel enemy) => enemy.LevelStateChanged(LevelModel.State.ProcessFieldAction);

    /// <summary>
    /// The hitter isn't placed on the grid; it only supplies an id, a position and a damage type.
    /// </summary>
    private FakeObject Hitter(FieldObjectId id, Point at, DamageType damage)
    {
        var hitter = new FakeObject(id, at) { DamageType = damage };
        return hitter;
    }

    private ShieldEnemyModel Shield(string direction) =>
        _cells.Place(new ShieldEnemyModel(TestField.Def(FieldObjectId.StaticWithShield, ("direction", direction)), Centre, _cells, CreatingType.Simple));

    /// <summary>
    /// The creating callback puts a coin on the grid, so a drop that found a cell would show up in
    /// ObjectsById, and one that didn't is logged in _collected.
    /// </summary>
    private SimpleEnemyModel Simple() =>
        _cells.Place(new SimpleEnemyModel(
            TestField.Def(FieldObjectId.Simple), Centre, _cells, CreatingType.Simple,
            (fo, pos, _, _) => _cells.Place(new CoinModel(fo, pos, _cells, CreatingType.Simple)),
            null,
            (id, _) => _collected.Add(id.ToString()),
            null));

    /// <summary>
    /// The shield faces up, so it meets a hero moving down. The two diagonals with a downward part
    /// are blocked as well, while sideways moves and a move up from behind pass.
    /// </summary>
    public static TheoryData<Point, DamageType, bool> ShieldCases => new()
    {
        // the hero's movement, its damage type, blocked
        { Point.Down, DamageType.Hero, true },
        { new Point(1, -1), DamageType.Hero, true },
        { new Point(1, 1), DamageType.Hero, true },
        { Point.Left, DamageType.Hero, false },
        { Point.Right, DamageType.Hero, false },
        { Point.Up, DamageType.Hero, false },
        { Point.Down, DamageType.HeroShielded, false },
    };

    [Theory]
    [MemberData(nameof(ShieldCases))]
    public void A_shield_facing_up_blocks_the_plain_hero_head_on_or_45_degrees_off_and_never_the_shielded_one(
        Point movement, DamageType damage, bool blocked)
    {
        ShieldEnemyModel shield = Shield("up");
        // The cell the hero would step from: for Down, (1, 1) - (1, 0) = (0, 1), just above the
        // enemy.
        FakeObject hero = Hitter(FieldObjectId.Hero, Centre - movement, damage);

        Assert.Equal(Point.Up, shield.Direction);
        Assert.Equal(blocked, shield.IsBlocker(hero, movement));
    }

    /// <summary>
    /// The faced cell is (0, 1). A bomb there is harmless, but one at (0, 0) kills, so the diagonal
    /// protects against entry and not against damage. PacifistSpikes spare the enemy even from the
    /// side.
    /// </summary>
    [Theory]
    [InlineData(FieldObjectId.Hero, DamageType.HeroShielded, 2, 1, false)]
    [InlineData(FieldObjectId.BombThrowable, DamageType.Bomb, 0, 1, true)]
    [InlineData(FieldObjectId.BombThrowable, DamageType.Bomb, 0, 0, false)]
    [InlineData(FieldObjectId.Hero, DamageType.Hero, 0, 1, true)]
    [InlineData(FieldObjectId.Hero, DamageType.Hero, 1, 0, false)]
    [InlineData(FieldObjectId.Hero, DamageType.PacifistSpikes, 1, 0, true)]
    public void Damage_from_the_faced_cell_spares_a_shield_enemy_and_the_shielded_hero_kills_it(
        FieldObjectId from, DamageType damage, int row, int column, bool survives)
    {
        ShieldEnemyModel shield = Shield("up");

        shield.TakeDamage(damage, Hitter(from, new Point(row, column), damage));

        Assert.Equal(survives, shield.IsAlive);
    }

    [Fact]
    public void An_area_enemy_hurts_every_object_of_its_eight_neighbours_on_a_field_turn_and_never_a_tile()
    {
        // On a 3 by 3 grid all eight neighbours of the centre exist, and each gets a coin that
        // logs its calls.
        var neighbours = Centre.Neighbours.Select(p => _cells.Add(FieldObjectId.Coin, p)).ToList();
        var aoe = _cells.Place(new AoeEnemyModel(TestField.Def(FieldObjectId.Aoe), Centre, _cells, CreatingType.Simple, null, null, null, null));

        FieldTurn(aoe);

        Assert.Equal(DamageType.Aoe, aoe.DamageType);
        // The log must hold this one entry, so each neighbour is hit once per turn.
        Assert.All(neighbours, n => Assert.Equal(new[] { "enter Aoe" }, n.Calls));
        Assert.All(_cells.GetAllCells(), p => Assert.DoesNotContain(_cells.Tile(p).Calls, c => c.StartsWith("enter", StringComparison.Ordinal)));
        // The enemy is dangerous only between these two states; the later one sets its damage type
        // back to None.
        aoe.LevelStateChanged(LevelModel.State.PostProcessFieldAction);
        Assert.Equal(DamageType.None, aoe.DamageType);
    }

    [Fact]
    public void Three_small_enemies_share_a_cell_at_their_offsets_and_keep_a_fourth_out()
    {
        // (1, 4) stays free, so the field is not full; it is no neighbour of the fourth.
        var cells = new FakeCells(new FakeRandom((from, _) => from), Centre, new Point(1, 2), new Point(1, 4));
        var stack = Enumerable.Range(0, 3).Select(_ => cells.Place(Small(cells, Centre))).ToList();
        for (int i = 0; i < 3; i++)
        {
            // The arguments are the stack size and the index within it, here 0 to 2.
            stack[i].SetStackPosition(3, i, StackType.BySpawn);
        }

        // The three colliders sit 0.2 from the centre and 120 degrees apart: 0.2 * cos 60° = 0.1
        // and 0.2 * sin 60° = 0.173. Rounding to three decimals hides the remaining digits.
        Assert.Equal(
            new[] { new Vector2(-0.2f, 0), new Vector2(0.1f, -0.173f), new Vector2(0.1f, 0.173f) },
            stack.Select(e => Vector2.Round((e.GetCollider().Center - Centre.AsVector2) * 1000) / 1000));
        SmallMovableEnemyModel fourth = cells.Place(Small(cells, new Point(1, 2)));

        // The fourth enemy's only neighbouring cell is the centre, which already holds three, so
        // it stays.
        FieldTurn(fourth);

        Assert.Equal(new Point(1, 2), fourth.Position);
        // A stack of 5 isn't accepted: the enemy falls back to size 1 and index 0, with its
        // collider on the centre of the cell.
        stack[0].SetStackPosition(5, 4, StackType.BySpawn);
        Assert.Equal((1, 0, Centre.AsVector2), (stack[0].StackSize, stack[0].StackPos, stack[0].GetCollider().Center));
    }

    private static SmallMovableEnemyModel Small(ICells cells, Point at) =>
        new(TestField.Def(FieldObjectId.SmallMovable), at, cells, CreatingType.Simple);

    [Fact]
    public void With_every_free_cell_dangerous_a_static_enemys_drop_counts_as_collected_and_walkers_stay()
    {
        // Marked before any enemy acts, so no cell is left that a drop or a walker would accept.
        foreach (Point p in _cells.GetAllCells())
        {
            _cells.Dangerous.Add(p);
        }

        SimpleEnemyModel simple = Simple();
        var jumper = _cells.Place(new JumpingEnemyModel(TestField.Def(FieldObjectId.JumpMovable), new Point(0, 0), _cells, CreatingType.Simple));
        var small = _cells.Place(Small(_cells, new Point(2, 2)));

        simple.TakeDamage(DamageType.Hero, Hitter(FieldObjectId.Hero, new Point(1, 0), DamageType.Hero));
        FieldTurn(jumper);
        FieldTurn(small);

        Assert.Equal(new[] { "Coin" }, _collected);
        Assert.Empty(_cells.ObjectsById(FieldObjectId.Coin));
        // The jumper found nowhere to go, and as it didn't jump it doesn't fall asleep either.
        Assert.Equal((new Point(0, 0), false), (jumper.Position, jumper.IsSleep));
        Assert.Equal(new Point(2, 2), small.Position);
    }

    [Fact]
    public void A_jumping_enemy_sleeps_after_each_jump_and_one_made_asleep_skips_its_first()
    {
        // "TRUE" is accepted in capitals. The first turn only wakes the enemy, the second makes it
        // jump and sleep, and the third wakes it again on the cell where it landed.
        var jumper = _cells.Place(new JumpingEnemyModel(TestField.Def(FieldObjectId.JumpMovable, ("sleep", "TRUE")), new Point(0, 0), _cells, CreatingType.Simple));
        var seen = new List<(Point, bool)>();
        for (int turn = 0; turn < 3; turn++)
        {
            FieldTurn(jumper);
            seen.Add((jumper.Position, jumper.IsSleep));
        }

        Assert.Equal((new Point(0, 0), false), seen[0]);
        Assert.NotEqual(new Point(0, 0), seen[1].Item1);
        Assert.True(seen[1].Item2);
        Assert.Equal((seen[1].Item1, false), seen[2]);
    }

    /// <summary>
    /// The enemy starts inactive. With period 2 it switches on turns 2 and 4, which gives off, on,
    /// on, off, off; with period 1 it switches each turn.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { false, true, true, false, false })]
    [InlineData(1, new[] { true, false, true, false, true })]
    public void A_state_changing_enemy_flips_on_the_field_turns_its_period_divides(int period, bool[] active)
    {
        var enemy = _cells.Place(new StateChangingEnemyModel(
            TestField.Def(FieldObjectId.StateChanging, ("state_changing_turn", period.ToString(System.Globalization.CultureInfo.InvariantCulture))),
            Centre, _cells, CreatingType.Simple, null, null, null, null));
        var seen = new List<bool>();
        for (int turn = 1; turn <= 5; turn++)
        {
            // Set before the announcement, because the enemy decides from the turn counter whether
            // to switch.
            _cells.TurnCounter = turn;
            FieldTurn(enemy);
            seen.Add(enemy.IsActive);
        }

        Assert.Equal(active, seen);
        // The damage type follows the state after turn 5: dangerous for period 1, None for period
        // 2.
        Assert.Equal(active[^1] ? DamageType.StaticInDangerousState : DamageType.None, enemy.DamageType);
    }

    [Fact]
    public void A_big_enemy_boxed_in_relocates_onto_its_own_cell_in_full()
    {
        // Only two cells exist and the other holds an obstacle, so the enemy has nowhere to go.
        var cells = new FakeCells(new FakeRandom((from, _) => from), Centre, new Point(1, 2));
        cells.Add(FieldObjectId.SolidObstacle, new Point(1, 2));
        var big = cells.Place(new BigMovableEnemyModel(TestField.Def(FieldObjectId.BigMovable), Centre, cells, CreatingType.Simple));
        var moves = new List<(Point, Point, RelocationType)>();
        big.OnRelocatedByPoint += (from, to, type) => moves.Add((from, to, type));

        FieldTurn(big);

        // Staying put is still reported as an ordinary Move from the cell to itself, so a listener
        // must cope with equal start and end points.
        Assert.Equal(new[] { (Centre, Centre, RelocationType.Move) }, moves);
    }
}
