/*
 * Checks the obstacles of a level: solid walls, obstacles that jump between listed cells, spikes
 * that follow the turn counter, and stop markers. Settings reach a model as key and value texts in
 * its definition, and the tests vary these. Simple rules are checked by calling TakeDamage,
 * IsBlocker or IsStopper directly with a FakeObject whose damage type is set. Timed behaviour is
 * driven by setting TurnCounter first and then announcing a level state, and collisions by sliding
 * a real hero over a parsed row.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

public sealed class ObstacleModelTests : GameTest
{
    private readonly TestField _field = TestField.Parse("....", "....");

    [Fact]
    public void When_one_part_of_a_wall_breaks_the_other_parts_of_that_wall_are_no_wall_parts()
    {
        ObstacleModel broken = Solid(P(0, 0), "7");
        ObstacleModel sameWall = Solid(P(0, 1), "7");
        ObstacleModel otherWall = Solid(P(0, 2), "8");

        // The two obstacles share the wall number 7. Breaking one leaves the other standing but
        // takes its wall role away, while wall 8 is not affected.
        broken.TakeDamage(DamageType.Bomb, broken);

        Assert.False(broken.IsAlive);
        Assert.False(sameWall.IsWallPart());
        Assert.True(sameWall.IsAlive);
        Assert.True(otherWall.IsWallPart());
    }

    /// <summary>
    /// Zero, a text that is no number and an absent key all mean that the obstacle belongs to no
    /// wall.
    /// </summary>
    [Theory]
    [InlineData("3", true)]
    [InlineData("0", false)]
    [InlineData("high", false)]
    [InlineData(null, false)]
    public void The_wall_number_must_be_a_number_other_than_zero(string? wall, bool part) =>
        Assert.Equal(part, Solid(P(1, 1), wall).IsWallPart());

    /// <summary>
    /// The plain hero, spikes and water leave the obstacle whole; the shielded hero and the listed
    /// bombs, rocket and ball break it.
    /// </summary>
    [Theory]
    [InlineData(DamageType.HeroShielded, true)]
    [InlineData(DamageType.Bomb, true)]
    [InlineData(DamageType.PacifistBomb, true)]
    [InlineData(DamageType.PacifistBombThrowing, true)]
    [InlineData(DamageType.Rocket, true)]
    [InlineData(DamageType.PacifistBombFlipping, true)]
    [InlineData(DamageType.BoosterMegaBomb, true)]
    [InlineData(DamageType.Ball, true)]
    [InlineData(DamageType.Hero, false)]
    [InlineData(DamageType.Spikes, false)]
    [InlineData(DamageType.WaterStream, false)]
    public void A_solid_obstacle_breaks_under_the_shielded_hero_and_blasts(DamageType damage, bool breaks)
    {
        ObstacleModel obstacle = Solid(P(0, 0), null);

        obstacle.TakeDamage(damage, obstacle);

        Assert.Equal(breaks, !obstacle.IsAlive);
    }

    [Fact]
    public void The_shielded_hero_breaks_through_and_the_plain_hero_knocks_on_it()
    {
        var test = TestField.Parse("H.#.");
        var obstacle = test.At<ObstacleModel>(P(0, 2));
        int knocks = 0;
        obstacle.OnCollision += () => knocks++;

        // Slide returns the cells passed, so the last entry is where the hero came to rest: column
        // 1, right before the obstacle.
        Assert.Equal(P(0, 1), test.Slide(Point.Right)[^1]);
        Assert.Equal(1, knocks);

        test.Hero.ActivateShield(1);
        test.Step();
        // With the shield the hero starts from column 1, breaks the obstacle on column 2 and runs
        // on to the end of the row.
        Assert.Equal(P(0, 3), test.Slide(Point.Right)[^1]);
        Assert.False(obstacle.IsAlive);
    }

    [Fact]
    public void A_movable_obstacle_reads_every_key_containing_possible_position_in_order()
    {
        // This random source returns the highest index in its range, so the obstacle picks the
        // last cell of its list.
        var last = new TestField((_, to) => to - 1);
        foreach (Point cell in new[] { P(0, 3), P(1, 3), P(1, 0), P(1, 1) })
        {
            last.AddTile(cell);
        }

        var obstacle = last.Add(new MovableObstacleModel(
            TestField.Def(FieldObjectId.MovableObstacle, ("possible_position_1", "0,3"), ("wall", "2"), ("second possible_position", "[1,3]"), ("possible", "1,0")),
            P(1, 1),
            last.Cells,
            CreatingType.Simple));

        obstacle.Move();

        Assert.Equal(P(1, 3), obstacle.Position);
        // A single draw shows that the cell is picked from the list in one go.
        Assert.Equal(1, last.Random.Draws);
    }

    [Fact]
    public void A_movable_obstacle_with_every_listed_cell_taken_jumps_onto_its_own_cell()
    {
        var obstacle = Movable(("possible_position", "0,3"));
        // The coin takes the sole listed cell, so there is nowhere to go.
        _field.Cells.Add(FieldObjectId.Coin, P(0, 3));
        var jumps = new List<(Point, Point, RelocationType)>();
        obstacle.OnRelocatedByPoint += (from, to, type) => jumps.Add((from, to, type));

        _field.Announce(LevelModel.State.WaitForInput);
        _field.Announce(LevelModel.State.ProcessFieldAction);

        // The jump is still announced, from (1,1) to (1,1), so a listener must cope with equal
        // start and end cells.
        Assert.Equal(new[] { (P(1, 1), P(1, 1), RelocationType.Portal) }, jumps);
    }

    [Fact]
    public void Raised_spikes_alternate_with_the_turn_counter_and_never_rise_under_the_hero()
    {
        var test = new TestField();
        test.AddTile(P(0, 0), flipped: true);
        test.AddTile(P(0, 1));
        test.AddHero(P(0, 0));
        var spikes = test.Add(new TurnBasedObstacleModel(TestField.Def(FieldObjectId.TurnBasedObstacle), P(0, 0), test.Cells, CreatingType.Simple));
        var states = new List<bool>();
        spikes.OnActiveChanged += states.Add;
        // Spikes without a "raised" key are up on even turns, but the hero stands on them here, so
        // they start lowered.
        Assert.False(spikes.IsActive);

        test.Cells.TurnCounter = 2;
        test.Announce(LevelModel.State.ProcessFieldAction);
        // The hero has to leave the cell, or the spikes would stay down on turn 4 as they did on
        // turn 2.
        test.Slide(Point.Right);
        foreach (int turn in new[] { 3, 4, 5 })
        {
            test.Cells.TurnCounter = turn;
            test.Announce(LevelModel.State.ProcessFieldAction);
        }

        // One entry for each of the turns 2 to 5: down because of the hero, down as odd, up as
        // even, down as odd. The event is raised even when the state stays the same.
        Assert.Equal(new[] { false, false, true, false }, states);
    }

    [Fact]
    public void Sunk_spikes_rise_on_odd_turns()
    {
        // "raised" set to "False" reverses the rhythm: down at the start and up on turn 1.
        var spikes = _field.Add(new TurnBasedObstacleModel(TestField.Def(FieldObjectId.TurnBasedObstacle, ("raised", "False")), P(0, 0), _field.Cells, CreatingType.Simple));
        Assert.False(spikes.IsActive);

        _field.Cells.TurnCounter = 1;
        _field.Announce(LevelModel.State.ProcessFieldAction);

        Assert.True(spikes.IsActive);
    }

    /// <summary>
    /// Both the id and the damage type matter: the hero is blocked with plain Hero damage but
    /// passes when shielded, and a small movable enemy is blocked even though it deals no damage.
    /// </summary>
    [Theory]
    [InlineData(FieldObjectId.Hero, DamageType.Hero, true)]
    [InlineData(FieldObjectId.SmallMovable, DamageType.None, true)]
    [InlineData(FieldObjectId.Hero, DamageType.HeroShielded, false)]
    [InlineData(FieldObjectId.JumpMovable, DamageType.None, false)]
    [InlineData(FieldObjectId.BombThrowable, DamageType.PacifistBombThrowing, false)]
    public void Raised_spikes_block_only_the_hero_and_small_movable_enemies(FieldObjectId id, DamageType damage, bool blocks)
    {
        var spikes = _field.Add(new TurnBasedObstacleModel(TestField.Def(FieldObjectId.TurnBasedObstacle), P(0, 0), _field.Cells, CreatingType.Simple));
        FakeObject entering = _field.Cells.Add(id, P(0, 1));
        entering.DamageType = damage;

        Assert.Equal(blocks, spikes.IsBlocker(entering, Point.Left));
    }

    [Fact]
    public void The_shielded_hero_passes_raised_spikes_and_destroys_them()
    {
        var test = TestField.Parse("H.T.");
        var spikes = test.At<TurnBasedObstacleModel>(P(0, 2));
        test.Hero.ActivateShield(1);
        test.Step();

        Assert.Equal(P(0, 3), test.Slide(Point.Right)[^1]);
        Assert.False(spikes.IsAlive);
    }

    [Fact]
    public void Flipping_the_tile_under_spikes_destroys_them()
    {
        var spikes = _field.Add(new TurnBasedObstacleModel(TestField.Def(FieldObjectId.TurnBasedObstacle), P(0, 1), _field.Cells, CreatingType.Simple));

        // Spikes follow the death of the tile they stand on, so the test kills the tile and never
        // touches the spikes.
        _field.Tile(P(0, 1)).Die(CauseOfDeath.Destroyed);

        Assert.False(spikes.IsAlive);
        Assert.Equal(CauseOfDeath.Destroyed, spikes.CauseOfDeath);
    }

    [Theory]
    [InlineData(DamageType.Hero, true)]
    [InlineData(DamageType.None, true)]
    [InlineData(DamageType.HeroShielded, false)]
    public void A_stop_marker_stops_everything_but_the_shielded_hero(DamageType damage, bool stops)
    {
        var marker = new StopMarkerModel(TestField.Def(FieldObjectId.StopMarker), P(0, 0), _field.Cells, CreatingType.Simple);
        FakeObject mover = _field.Cells.Add(FieldObjectId.Hero, P(0, 1));
        mover.DamageType = damage;

        Assert.Equal(stops, marker.IsStopper(mover, Point.Left));
        // A dead marker must let the same mover pass, whichever damage type it has.
        marker.Die(CauseOfDeath.Destroyed);
        Assert.False(marker.IsStopper(mover, Point.Left));
    }

    private static Point P(int x, int y) => new(x, y);

    /// <summary>
    /// A null wall leaves the key out of the definition altogether, which differs from passing an
    /// empty or zero value.
    /// </summary>
    private ObstacleModel Solid(Point at, string? wall) =>
        _field.Add(new ObstacleModel(
            wall == null ? TestField.Def(FieldObjectId.SolidObstacle) : TestField.Def(FieldObjectId.SolidObstacle, ("wall", wall)),
            at,
            _field.Cells,
            CreatingType.Simple));

    /// <summary>
    /// The obstacle starts on (1,1), which the tests rely on when they compare the start of a jump.
    /// </summary>
    private MovableObstacleModel Movable(params (string Key, string Value)[] pairs) =>
        _field.Add(new MovableObstacleModel(TestField.Def(FieldObjectId.MovableObstacle, pairs), P(1, 1), _field.Cells, CreatingType.Simple));
}
