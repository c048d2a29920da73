/*
 * Pins which object BallRandom and RocketRandom choose to hit on a small fake field. Most tests
 * place objects on a FakeCells grid, set NextTurnCells to say what the hero can reach next, and
 * ask the chooser for DamageObjectByPriority with an empty list of exceptions. The theories fed by
 * Both run one scenario through each chooser, while other tests show where the two part ways or
 * query IsTarget and GetObjectPriority. The last test goes through a real RocketModel on a
 * TestField, where several targets are taken from one field.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Objects;

namespace Zor.Tests.Level.Model.Randomness;

/// <summary>The target ladders of the ball and the rockets over a small fake level.</summary>
public class DamageTargetTests
{
    /// <summary>
    /// Returns the lower bound of each draw, so a tie is settled by the order of the candidates and
    /// a test can name the exact object it expects.
    /// </summary>
    private readonly FakeRandom _first = new((from, _) => from);

    /// <summary>
    /// Passed to Ladder, where true builds a RocketRandom and false a BallRandom.
    /// </summary>
    public static TheoryData<bool> Both => new() { true, false };

    [Theory]
    [MemberData(nameof(Both))]
    public void Ice_anywhere_wins_over_everything_else(bool rocket)
    {
        FakeCells cells = FakeCells.Grid(_first, 2, 3);
        cells.Add(FieldObjectId.JumpMovable, new Point(0, 1));
        cells.Add(FieldObjectId.Coin, new Point(0, 2));
        FakeObject ice = cells.Add(FieldObjectId.Ice, new Point(1, 2));
        // Only the ice is within the hero's reach. Reach counts against a target in the coin test
        // below, so ice must win in spite of it.
        cells.NextTurnCells = new List<Point> { new(1, 2) };

        Assert.Same(ice, Ladder(cells, rocket).DamageObjectByPriority(new List<IObjectModel>()));
    }

    [Theory]
    [MemberData(nameof(Both))]
    public void A_coin_out_of_the_heros_reach_beats_a_jumping_enemy_within_it(bool rocket)
    {
        FakeCells cells = FakeCells.Grid(_first, 1, 3);
        FakeObject enemy = cells.Add(FieldObjectId.JumpMovable, new Point(0, 1));
        FakeObject coin = cells.Add(FieldObjectId.Coin, new Point(0, 2));
        cells.NextTurnCells = new List<Point> { new(0, 1) };
        ObjectRandom ladder = Ladder(cells, rocket);

        Assert.Same(coin, ladder.DamageObjectByPriority(new List<IObjectModel>()));
        // The same chooser is asked again, so reach has to be read from the cells at each call.
        // With both cells reachable, reach no longer separates the two and the enemy comes first.
        cells.NextTurnCells = new List<Point> { new(0, 1), new(0, 2) };
        Assert.Same(enemy, ladder.DamageObjectByPriority(new List<IObjectModel>()));
    }

    [Fact]
    public void Static_enemies_carrying_three_rockets_give_the_ball_no_target_and_the_rocket_one()
    {
        FakeCells cells = FakeCells.Grid(_first, 1, 3);
        // The enemy's "spawn" link carries id 4, which resolves to this rocket definition; its
        // rocket_number of 3 is what turns HoldingObject into Rocket3. That is asserted first, so
        // a broken setup is not mistaken for a wrong choice.
        cells.Links[4] = TestField.Def(FieldObjectId.Rocket, ("rocket_number", "3"));
        FieldObject holding = TestField.Def(FieldObjectId.Simple);
        holding.LinksList.Add(new FieldObject.Link("spawn", 4));
        var enemy = cells.Place(new SimpleEnemyModel(holding, new Point(0, 1), cells, CreatingType.Simple, null, null, null, null));

        Assert.Equal(SimpleEnemyModel.HoldingObjectId.Rocket3, enemy.HoldingObject);
        // Cells (0, 0) and (0, 2) are empty, yet the ball answers null: it does not move on to the
        // tile of an empty cell once the enemy has been turned down.
        Assert.Null(new BallRandom(cells).DamageObjectByPriority(new List<IObjectModel>()));
        Assert.Same(enemy, new RocketRandom(cells).DamageObjectByPriority(new List<IObjectModel>()));
    }

    [Theory]
    [MemberData(nameof(Both))]
    public void With_empty_groups_and_no_tile_of_interest_a_tile_of_an_empty_cell_is_hit_and_on_a_full_field_nothing(bool rocket)
    {
        FakeCells cells = FakeCells.Grid(_first, 1, 2);
        cells.Add(FieldObjectId.Hero, new Point(0, 0));

        IObjectModel? tile = Ladder(cells, rocket).DamageObjectByPriority(new List<IObjectModel>());
        // The first hero leaves (0, 1) as the only empty cell, so its tile is the answer; this
        // second one fills the field and leaves nothing to hit.
        cells.Add(FieldObjectId.Hero, new Point(0, 1));
        IObjectModel? none = Ladder(cells, rocket).DamageObjectByPriority(new List<IObjectModel>());

        Assert.Same(cells.Tile(new Point(0, 1)), tile);
        Assert.Null(none);
    }

    [Fact]
    public void A_stealing_enemy_sits_in_the_groups_its_loot_puts_it_in_and_only_group_members_are_rocket_targets()
    {
        FakeCells cells = FakeCells.Grid(_first, 1, 3);
        var stealer = cells.Place(new StealingEnemyModel(TestField.Def(FieldObjectId.EnemyStealing), new Point(0, 0), cells, CreatingType.Simple, null, null, new List<IObjectModel>()));
        FakeObject obstacle = cells.Add(FieldObjectId.SolidObstacle, new Point(0, 1));
        FakeObject arrow = cells.Add(FieldObjectId.Arrow, new Point(0, 2));
        var rockets = new RocketRandom(cells);

        Assert.True(rockets.IsTarget(stealer));
        Assert.True(rockets.IsTarget(obstacle));
        Assert.False(rockets.IsTarget(arrow));
        Assert.False(rockets.IsTarget(cells.Tile(new Point(0, 2))));
        // The same enemy is a target for the rocket but not for the ball, so membership must be
        // judged by each chooser.
        Assert.False(new BallRandom(cells).IsTarget(stealer));
        Assert.Equal(5, rockets.GetObjectPriority(stealer));
    }

    /// <summary>
    /// Pairs of stack size and expected priority: a stack of 2 ranks 3, a stack of 3 ranks 10.
    /// </summary>
    public static TheoryData<int, int> SmallStacks => new() { { 2, 3 }, { 3, 10 } };

    [Theory]
    [MemberData(nameof(SmallStacks))]
    public void A_small_enemy_ranks_by_its_stack(int stack, int priority)
    {
        FakeCells cells = FakeCells.Grid(_first, 1, 1);
        var enemy = cells.Place(new SmallMovableEnemyModel(TestField.Def(FieldObjectId.SmallMovable), Point.Zero, cells, CreatingType.Simple));
        // The stack has to be set before the priority is asked, because the rank follows from it.
        enemy.SetStackPosition(stack, 0, StackType.BySpawn);

        Assert.Equal(priority, new RocketRandom(cells).GetObjectPriority(enemy));
        Assert.Equal(priority, new BallRandom(cells).GetObjectPriority(enemy));
    }

    [Fact]
    public void Three_rocket_targets_chosen_in_a_row_never_repeat()
    {
        var field = new TestField(new FakeRandom(5).Range);
        for (int column = 0; column < 5; column++)
        {
            field.AddTile(new Point(0, column));
        }

        // Hero in column 0, rocket in 1 and coin in 2 leave columns 3 and 4 empty. The coin and
        // those two tiles are the only three choices, so a repeat would show in the distinct count
        // and a fourth search must find nothing.
        field.AddHero(new Point(0, 0));
        field.Cells.Add(FieldObjectId.Coin, new Point(0, 2));
        var rocket = field.Add(new RocketModel(TestField.Def(FieldObjectId.Rocket), new Point(0, 1), field.Cells, CreatingType.Simple));

        List<IObjectModel> targets = rocket.FindTargets(3);

        Assert.Equal(3, targets.Distinct().Count());
        Assert.Equal(FieldObjectId.Coin, targets[0].Id);
        // Hands over a copy, so targets stays as it was even if the search adds to its list, as
        // DamageObjectByPriority does with marked objects.
        Assert.Null(rocket.FindTargetExcept(targets.ToList()));
    }

    private static ObjectRandom Ladder(ICells cells, bool rocket) => rocket ? new RocketRandom(cells) : new BallRandom(cells);
}
