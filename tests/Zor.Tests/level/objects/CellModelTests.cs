/*
 * Checks when a floor tile flips, what spares it, and which events it raises. A test either slides
 * the hero across a small field or calls the tile directly with a fake object, then reads IsAlive
 * and the lists its event handlers filled. A flipped tile counts as not alive, so IsAlive stands
 * for "still the right way up" throughout. Handlers are attached before the action, because the
 * events fire while the call is running.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

public sealed class CellModelTests : GameTest
{
    /// <summary>
    /// The hero starts in the middle, so a neighbour exists in all eight directions. xUnit builds a
    /// new instance of the class for each test case, so flips in one case don't reach the next.
    /// </summary>
    private readonly TestField _field = TestField.Parse(
        "...",
        ".H.",
        "...");

    /// <summary>
    /// Points are (row, column): the hero stands in row 1, column 1, and a slide to the right ends
    /// at (1, 2).
    /// </summary>
    private readonly Point _centre = new(1, 1);

    /// <summary>
    /// Each row holds the move and the flip direction it should give. Sideways moves keep their
    /// direction, while a diagonal keeps only its vertical part: RightDown gives Down and LeftUp
    /// gives Up.
    /// </summary>
    public static TheoryData<Point, Point> FlipByMove => new()
    {
        { Point.Right, Point.Right },
        { Point.Left, Point.Left },
        { Point.Up, Point.Up },
        { Point.RightDown, Point.Down },
        { Point.LeftDown, Point.Down },
        { Point.RightUp, Point.Up },
        { Point.LeftUp, Point.Up },
    };

    [Theory]
    [MemberData(nameof(FlipByMove))]
    public void A_tile_the_hero_leaves_flips_in_its_direction_made_vertical(Point move, Point flip)
    {
        var flips = new List<(Point, FlipType)>();
        _field.Tile(_centre).OnFlipped += (direction, type) => flips.Add((direction, type));

        _field.Slide(move);

        // Comparing the whole list also proves that the departure raised one flip and no second
        // event.
        Assert.Equal(new[] { (flip, FlipType.Gameplay) }, flips);
        Assert.False(_field.Tile(_centre).IsAlive);
        Assert.True(_field.Tile(_centre + move).IsAlive);
    }

    [Fact]
    public void After_IgnoreHeroLeaveOnce_the_first_departure_is_spared()
    {
        _field.Tile(_centre).IgnoreHeroLeaveOnce();

        _field.Slide(Point.Right);

        // The exemption belongs to the centre tile alone. The slide back leaves (1, 2), which was
        // never exempted, so that tile flips as usual.
        Assert.True(_field.Tile(_centre).IsAlive);
        _field.Slide(Point.Left);
        Assert.False(_field.Tile(new Point(1, 2)).IsAlive);
    }

    [Fact]
    public void IgnoreHeroLeaveOnce_is_gone_at_the_next_field_action_whether_or_not_it_was_used()
    {
        _field.Tile(_centre).IgnoreHeroLeaveOnce();
        // Announced before the hero has moved, so the exemption is dropped unused and the slide
        // that follows flips the tile.
        _field.Announce(LevelModel.State.ProcessFieldAction);

        _field.Slide(Point.Right);

        Assert.False(_field.Tile(_centre).IsAlive);
    }

    /// <summary>
    /// The value is read without regard to case, and text that is no boolean, such as "maybe",
    /// counts as not flipped.
    /// </summary>
    [Theory]
    [InlineData("True", false)]
    [InlineData("true", false)]
    [InlineData("False", true)]
    [InlineData("maybe", true)]
    public void The_flipped_parameter_starts_the_tile_flipped(string flipped, bool alive)
    {
        var tile = new CellModel(TestField.Def(FieldObjectId.Cell, ("flipped", flipped)), new Point(0, 0), _field.Cells, false, false, Point.Down);

        Assert.Equal(alive, tile.IsAlive);
    }

    [Fact]
    public void An_empty_cells_invisible_tile_blocks_unless_a_road_cell_covers_it()
    {
        // The 'o' gives a cell whose tile exists but is invisible; it refuses the hero's move
        // until the cell is listed in RoadCells.
        var field = TestField.Parse("Ho.");
        CellModel invisible = field.Tile(new Point(0, 1));

        Assert.False(invisible.IsVisible);
        Assert.True(invisible.IsBlocker(field.Hero, Point.Right));
        Assert.False(field.Hero.TryMoveInDirection(Point.Right));

        // The same tile object changes its answer after this, so IsBlocker must consult RoadCells
        // at call time and not keep a result from construction.
        field.Cells.RoadCells.Add(new Point(0, 1));
        Assert.False(invisible.IsBlocker(field.Hero, Point.Right));
    }

    [Theory]
    [InlineData(DamageType.Rocket, true)]
    [InlineData(DamageType.PacifistBombFlipping, true)]
    [InlineData(DamageType.Ball, true)]
    [InlineData(DamageType.Hero, false)]
    [InlineData(DamageType.HeroShielded, false)]
    [InlineData(DamageType.Spikes, false)]
    [InlineData(DamageType.Bomb, false)]
    [InlineData(DamageType.BoosterMegaBomb, false)]
    public void Only_rockets_flipping_bombs_and_the_ball_flip_a_tile(DamageType damage, bool flips)
    {
        // The hitter has the Rocket id in all cases and only its damage type varies, so the
        // outcome hangs on DamageType and not on the id.
        FakeObject hitter = _field.Cells.Add(FieldObjectId.Rocket, new Point(0, 0));
        hitter.DamageType = damage;
        CellModel tile = _field.Tile(new Point(0, 0));

        tile.OnEnter(hitter);

        Assert.Equal(flips, !tile.IsAlive);
    }

    [Fact]
    public void Snow_keeps_the_tile_and_once_it_melts_the_next_departure_in_that_move_is_spared()
    {
        CellModel tile = _field.Tile(_centre);
        tile.OnSnowSpawned();
        FakeObject rocket = _field.Cells.Add(FieldObjectId.Rocket, _centre);
        rocket.DamageType = DamageType.Rocket;

        // A rocket hit and the hero's departure would each flip a bare tile; under snow neither
        // does.
        tile.OnEnter(rocket);
        _field.Slide(Point.Right);
        Assert.True(tile.IsAlive);

        // Melting leaves a one-time exemption much like IgnoreHeroLeaveOnce: the tile survives the
        // next slide and flips on the one after it.
        tile.OnSnowDied();
        _field.Slide(Point.Left);
        Assert.True(tile.IsAlive);
        _field.Slide(Point.Right);
        Assert.False(tile.IsAlive);
    }

    [Fact]
    public void A_blast_while_the_tile_flashes_waits_and_a_second_blast_replaces_the_first_completion()
    {
        CellModel tile = _field.Tile(new Point(0, 0));
        FakeObject bomb = _field.Cells.Add(FieldObjectId.BombBooster, new Point(0, 1));
        var completed = new List<string>();
        tile.IsFlashing = true;

        // While the tile flashes, a blast sets LastFlipDirection at once but holds its completion
        // back. There is room for one waiting callback, so the second overwrites "first", which is
        // then never called.
        tile.OnTakeEffect(bomb, Point.RightDown, () => completed.Add("first"));
        tile.OnTakeEffect(bomb, Point.RightDown, () => completed.Add("second"));
        Assert.Empty(completed);
        Assert.Equal(Point.RightDown, tile.LastFlipDirection);

        tile.IsFlashing = false;
        // Clearing the flag a second time must not run the callback again; the list below would
        // otherwise hold "second" twice.
        tile.IsFlashing = false;
        Assert.Equal(new[] { "second" }, completed);
    }

    [Theory]
    [InlineData(FieldObjectId.BombBooster, true)]
    [InlineData(FieldObjectId.MegaBombBooster, true)]
    [InlineData(FieldObjectId.BombThrowable, true)]
    [InlineData(FieldObjectId.Rocket, false)]
    public void A_blast_completes_at_once_only_for_the_bomb_sources(FieldObjectId source, bool completes)
    {
        CellModel tile = _field.Tile(new Point(0, 0));
        var affected = new List<FieldObjectId>();
        tile.OnAffected += affected.Add;
        bool done = false;

        tile.OnTakeEffect(_field.Cells.Add(source, new Point(0, 1)), Point.Up, () => done = true);

        // OnAffected reports the source in all cases, including the rocket, whose completion
        // callback has not run when the call returns.
        Assert.Equal(new[] { source }, affected);
        Assert.Equal(completes, done);
    }

    [Fact]
    public void FairHide_shows_the_down_side_of_a_live_tile_and_does_nothing_on_a_flipped_one()
    {
        CellModel tile = _field.Tile(new Point(0, 0));
        var flips = new List<(Point, FlipType)>();
        tile.OnFlipped += (direction, type) => flips.Add((direction, type));

        // Raises OnFlipped with the Hiding type but leaves the tile alive. Die then adds the
        // Gameplay flip, and the second FairHide finds a dead tile and adds nothing, so two
        // entries are expected.
        tile.FairHide();
        Assert.True(tile.IsAlive);
        tile.Die(CauseOfDeath.Destroyed);
        tile.FairHide();

        Assert.Equal(new[] { (Point.Down, FlipType.Hiding), (Point.Down, FlipType.Gameplay) }, flips);
    }

    [Fact]
    public void Every_entering_object_is_announced()
    {
        CellModel tile = _field.Tile(new Point(0, 0));
        var entered = new List<FieldObjectId>();
        tile.OnCellEnter += shown => entered.Add(shown.Id);

        // A coin is enough to raise OnCellEnter, so listeners must expect objects other than the
        // hero.
        tile.OnEnter(_field.Cells.Add(FieldObjectId.Coin, new Point(0, 0)));

        Assert.Equal(new[] { FieldObjectId.Coin }, entered);
    }
}
