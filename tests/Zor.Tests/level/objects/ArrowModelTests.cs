/*
 * Exercises the arrow and the rotating arrow by calling their enter and leave hooks directly, on a
 * one-row field of three tiles. The Arrow helper places a plain arrow at (0, 1) with the given
 * direction parameter or with none, and the tests then read Direction and IsAlive or collect the
 * events raised. No real move is played, so a test that needs a new move has to announce the level
 * state itself. xUnit builds a new instance of the class for each case, so _field starts fresh.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

public sealed class ArrowModelTests : GameTest
{
    private readonly TestField _field = TestField.Parse("...");

    [Theory]
    [InlineData(null, 0, 0, true)]
    [InlineData("up", -1, 0, false)]
    [InlineData("rightdown", 1, 1, false)]
    [InlineData("leftup", -1, -1, false)]
    [InlineData("Up", 0, 0, false)]
    [InlineData("north", 0, 0, false)]
    public void The_direction_parameter_names_one_of_eight_directions_or_none(string? text, int x, int y, bool missing)
    {
        // Only a missing parameter falls back to up. A text that is present but unknown or wrongly
        // cased, such as "north" or "Up", gives (0, 0) instead.
        Point expected = missing ? Point.Up : new Point(x, y);

        Assert.Equal(expected, Arrow(text).Direction);
    }

    [Fact]
    public void The_hero_breaks_a_plain_arrow_on_its_second_entry_and_the_count_restarts_each_move()
    {
        ArrowModel arrow = Arrow("right");
        IObjectModel hero = _field.Cells.Add(FieldObjectId.Hero, new Point(0, 0));

        arrow.OnEnter(hero);
        // Announcing WaitForInput restarts the entry count. Without it the next OnEnter would be
        // the second of the same move and would already break the arrow.
        _field.Announce(LevelModel.State.WaitForInput);
        arrow.OnEnter(hero);
        Assert.True(arrow.IsAlive);

        arrow.OnEnter(hero);
        Assert.False(arrow.IsAlive);
    }

    [Fact]
    public void Every_entering_object_is_announced_and_only_the_hero_counts()
    {
        ArrowModel arrow = Arrow("right");
        var entered = new List<FieldObjectId>();
        arrow.OnArrowEnter += shown => entered.Add(shown.Id);
        FakeObject coin = _field.Cells.Add(FieldObjectId.Coin, new Point(0, 1));

        arrow.OnEnter(coin);
        // Two entries in one move would break the arrow if the coin counted, so the final IsAlive
        // check depends on this repeat.
        arrow.OnEnter(coin);
        arrow.OnEnter(_field.Cells.Add(FieldObjectId.Hero, new Point(0, 0)));

        Assert.Equal(new[] { FieldObjectId.Coin, FieldObjectId.Coin, FieldObjectId.Hero }, entered);
        Assert.True(arrow.IsAlive);
    }

    [Theory]
    [InlineData(false, 1, 0, 1)]
    [InlineData(false, 2, 1, 0)]
    [InlineData(true, 1, 0, -1)]
    public void A_rotating_arrow_turns_a_quarter_each_time_the_hero_leaves_it(bool inverse, int leaves, int x, int y)
    {
        // Points are (row, column) with rows growing downwards, so up is (-1, 0). One leave turns
        // it to right (0, 1), a second to down (1, 0); with inverse set, one leave gives left (0,
        // -1).
        var arrow = _field.Add(new RotatingArrowModel(
            TestField.Def(FieldObjectId.RotatingArrow, ("direction", "up"), ("inverse", inverse ? "True" : "False")),
            new Point(0, 1),
            _field.Cells,
            CreatingType.Simple));
        int rotations = 0;
        arrow.OnArrowRotated += () => rotations++;
        IObjectModel hero = _field.Cells.Add(FieldObjectId.Hero, new Point(0, 0));

        for (int i = 0; i < leaves; i++)
        {
            arrow.OnEnter(hero);
            arrow.OnLeave(hero);
        }

        Assert.Equal(new Point(x, y), arrow.Direction);
        Assert.Equal(leaves, rotations);
        // With two leaves the hero has also entered twice with no new move announced, which would
        // have broken a plain arrow.
        Assert.True(arrow.IsAlive);
    }

    [Fact]
    public void An_arrow_dies_with_its_tile()
    {
        ArrowModel arrow = Arrow("down");

        _field.Tile(new Point(0, 1)).Die(CauseOfDeath.Destroyed);

        Assert.False(arrow.IsAlive);
    }

    private ArrowModel Arrow(string? direction) =>
        _field.Add(new ArrowModel(
            direction == null ? TestField.Def(FieldObjectId.Arrow) : TestField.Def(FieldObjectId.Arrow, ("direction", direction)),
            new Point(0, 1),
            _field.Cells,
            CreatingType.Simple));
}
