/*
 * Checks how racers advance along a fixed road and how chips drive them, on a fake 3 by 4 grid.
 * Racer and Chip place real models on the shared fake cells, and FieldTurn sends one racer the
 * state in which it may step. Points are (row, column), so the road runs along row 1 and a step
 * adds one to y. Arrivals reach the test through the racer's callback, which stores its enemy
 * flag.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

/// <summary>Racers and chips on a fake level, field turns announced by hand.</summary>
public sealed class RacingTests : GameTest
{
    private static readonly List<Point> Road = new() { new(1, 0), new(1, 1), new(1, 2), new(1, 3) };

    /// <summary>
    /// The random source returns the lower bound of each range, so nothing here varies between
    /// runs.
    /// </summary>
    private readonly FakeCells _cells = FakeCells.Grid(new FakeRandom((from, _) => from), 3, 4);
    private readonly List<bool> _arrivals = new();

    private RacingGoalModel Racer(Point at, params (string Key, string Value)[] pairs) =>
        _cells.Place(new RacingGoalModel(TestField.Def(FieldObjectId.RacingGoal, pairs), at, _cells, CreatingType.Simple, Road, (enemy, _) => _arrivals.Add(enemy)));

    private RacingGoalChipModel Chip(Point at, string color = "red") =>
        _cells.Place(new RacingGoalChipModel(TestField.Def(FieldObjectId.RacingGoalChip, ("color", color)), at, _cells, CreatingType.Simple));

    private static void FieldTurn(RacingGoalModel racer) => racer.LevelStateChanged(LevelModel.State.ProcessFieldAction);

    [Fact]
    public void A_turn_racer_needing_three_steps_on_every_third_field_turn()
    {
        // With three turns needed, the count fills on turns 3 and 6, so the column goes from 0 to
        // 1 and then to 2.
        RacingGoalModel racer = Racer(Road[0], ("moved_by_chips", "false"), ("needed_for_move", "3"));
        var columns = new List<int>();
        for (int turn = 0; turn < 6; turn++)
        {
            FieldTurn(racer);
            columns.Add(racer.Position.y);
        }

        Assert.Equal(new[] { 0, 0, 1, 1, 1, 2 }, columns);
    }

    [Fact]
    public void Four_chips_in_one_turn_walk_a_chip_racer_two_steps_one_after_the_other()
    {
        RacingGoalModel racer = Racer(Road[0]);
        var steps = new List<Point>();
        racer.OnRelocatedByPoint += (_, to, type) => steps.Add(to);
        var hitter = new FakeObject(FieldObjectId.Hero, new Point(0, 0));
        for (int i = 0; i < 4; i++)
        {
            Chip(new Point(0, i)).TakeDamage(DamageType.Hero, hitter);
        }

        // Collected chips only add to the racer's count. The steps wait for the field turn, where
        // four chips pay for two steps.
        Assert.Empty(steps);
        FieldTurn(racer);

        Assert.Equal(new[] { Road[1], Road[2] }, steps);
        Assert.Empty(_cells.ObjectsById(FieldObjectId.RacingGoalChip));
    }

    [Theory]
    [InlineData("true", false)]
    [InlineData("false", true)]
    public void A_racer_reaching_its_roads_end_reports_an_enemy_exactly_when_chips_do_not_move_it(string byChips, bool enemy)
    {
        RacingGoalModel racer = Racer(Road[2], ("moved_by_chips", byChips), ("needed_for_move", "1"));
        if (byChips == "true")
        {
            // A racer moved by chips needs one counted before the turn; for the other kind the
            // turn itself counts.
            racer.OnChipCollected();
        }

        FieldTurn(racer);

        Assert.False(racer.IsAlive);
        Assert.Equal(new[] { enemy }, _arrivals);
    }

    [Fact]
    public void A_racer_laid_out_on_its_roads_end_arrives_at_its_first_step()
    {
        // There is no further road point, so the first step ends the run on the spot and the
        // position stays as it was.
        RacingGoalModel racer = Racer(Road[^1], ("moved_by_chips", "false"), ("needed_for_move", "1"));

        FieldTurn(racer);

        Assert.Equal((false, Road[^1]), (racer.IsAlive, racer.Position));
        Assert.Equal(new[] { true }, _arrivals);
    }

    /// <summary>
    /// Each row breaks one condition: the colour, a racer that chips move, or, in the last two, the
    /// kind of damage.
    /// </summary>
    [Theory]
    [InlineData("blue", "red", "true", DamageType.Hero)]
    [InlineData("red", "red", "false", DamageType.Hero)]
    [InlineData("red", "red", "true", DamageType.Bomb)]
    [InlineData("red", "red", "true", DamageType.Spikes)]
    public void A_chip_matching_no_chip_racer_or_hit_by_the_wrong_damage_stays(string chipColor, string racerColor, string byChips, DamageType hit)
    {
        Racer(Road[0], ("color", racerColor), ("moved_by_chips", byChips));
        RacingGoalChipModel chip = Chip(new Point(0, 2), chipColor);

        chip.TakeDamage(hit, new FakeObject(FieldObjectId.Hero, new Point(0, 1)));

        Assert.Equal((true, new Point(0, 2)), (chip.IsAlive, chip.Position));
    }
}
