/*
 * Pins how ObjectRandom chooses a target to hit, first without damage groups and then through
 * Ladder, a subclass whose groups and priorities the test fills in. DamageObjectByPriority tries
 * the first group, then the second, then tiles of interest, then the fifth group, and at last the
 * tile of an empty cell. Within a step, objects the hero cannot reach next come before reachable
 * ones, and priority decides after that. The caller's except list carries exclusions from one call
 * to the next.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Model.Randomness;

public class TargetChoiceTests
{
    private readonly FakeRandom _first = new((from, _) => from);

    [Fact]
    public void A_plain_object_has_no_targets_and_ranks_everything_alike()
    {
        FakeCells cells = FakeCells.Grid(_first, 1, 3);
        var objects = new ObjectRandom(cells);
        FakeObject coin = cells.Add(FieldObjectId.Coin, new Point(0, 1));
        FakeObject key = cells.Add(FieldObjectId.KeyRed, new Point(0, 2));

        Assert.False(objects.IsTarget(coin));
        // Both objects rank alike, so the draw decides and the lower bound picks the first in the
        // list. An empty collection gives null.
        Assert.Same(coin, objects.SelectObjectByPriority(new[] { coin, key }));
        Assert.Null(objects.SelectObjectByPriority(Array.Empty<IObjectModel>()));
    }

    [Fact]
    public void Without_damage_groups_tiles_of_interest_out_of_reach_are_hit_first()
    {
        FakeCells cells = FakeCells.Grid(_first, 1, 4);
        cells.Tile(new Point(0, 1)).IsInterest = true;
        cells.Tile(new Point(0, 3)).IsInterest = true;
        // (0, 1) is reachable and (0, 3) is not, so the later tile is hit first.
        cells.NextTurnCells = new List<Point> { new(0, 1) };
        var except = new List<IObjectModel>();

        IObjectModel? outOfReach = new ObjectRandom(cells).DamageObjectByPriority(except);
        // The second call uses a new chooser, so the exclusion travels through this list alone;
        // (0, 1) is then the only tile of interest left.
        except.Add(outOfReach!);
        IObjectModel? inReach = new ObjectRandom(cells).DamageObjectByPriority(except);

        Assert.Same(cells.Tile(new Point(0, 3)), outOfReach);
        Assert.Same(cells.Tile(new Point(0, 1)), inReach);
    }

    [Fact]
    public void Without_anything_of_interest_a_tile_of_an_empty_cell_is_hit_and_without_an_empty_cell_nothing()
    {
        FakeCells cells = FakeCells.Grid(_first, 1, 2);
        cells.Add(FieldObjectId.SolidObstacle, new Point(0, 0));

        IObjectModel? hit = new ObjectRandom(cells).DamageObjectByPriority(new List<IObjectModel>());
        // Solid obstacles take every cell. The plain chooser has no group to hold them and finds
        // no empty cell, so it answers null.
        cells.Fill(FieldObjectId.SolidObstacle);
        IObjectModel? none = new ObjectRandom(cells).DamageObjectByPriority(new List<IObjectModel>());

        Assert.Same(cells.Tile(new Point(0, 1)), hit);
        Assert.Null(none);
    }

    [Fact]
    public void Targets_marked_this_turn_join_the_except_collection_and_are_never_picked()
    {
        FakeCells cells = FakeCells.Grid(new FakeRandom(3), 2, 3);
        var ladder = new Ladder(cells);
        ladder.Second.AddRange(Enumerable.Range(0, 3).Select(column => cells.Add(FieldObjectId.Coin, new Point(1, column))));
        // Marks the middle of three coins, which leaves columns 0 and 2 to choose from. Their
        // priorities are not set and count as 0, which is still eligible.
        cells.MarkAsTarget(ladder.Second[1]);
        var except = new List<IObjectModel>();

        var picked = new List<IObjectModel?>();
        for (int i = 0; i < 2; i++)
        {
            IObjectModel? target = ladder.DamageObjectByPriority(except);
            picked.Add(target);
            except.Add(target!);
        }

        // The marked coin was not added by the test: the chooser puts it into the caller's list
        // itself, so callers must expect that list to grow.
        Assert.Contains(ladder.Second[1], except);
        // Sequence equality also checks the order, so column 0 before column 2 depends on the seed
        // of 3.
        Assert.Equal(new[] { ladder.Second[0], ladder.Second[2] }, picked);
    }

    [Fact]
    public void The_first_group_wins_over_everything_then_out_of_reach_beats_priority()
    {
        FakeCells cells = FakeCells.Grid(_first, 2, 3);
        var ladder = new Ladder(cells);
        FakeObject farCoin = cells.Add(FieldObjectId.Coin, new Point(0, 2));
        FakeObject nearEnemy = cells.Add(FieldObjectId.JumpMovable, new Point(0, 1));
        cells.NextTurnCells = new List<Point> { new(0, 1) };
        ladder.Second.AddRange(new[] { nearEnemy, farCoin });
        // The enemy outranks the coin 12 to 8 but stands within reach, so the coin still wins:
        // priority is compared only among objects equal in reach.
        ladder.Priorities[FieldObjectId.JumpMovable] = 12;
        ladder.Priorities[FieldObjectId.Coin] = 8;

        IObjectModel? byReach = ladder.DamageObjectByPriority(new List<IObjectModel>());
        FakeObject ice = cells.Add(FieldObjectId.Ice, new Point(1, 1));
        // The ice has no priority set and so counts as 0, yet it beats the coin's 8 because the
        // first group is settled before the second is looked at.
        ladder.First.Add(ice);
        IObjectModel? byGroup = ladder.DamageObjectByPriority(new List<IObjectModel>());

        Assert.Same(farCoin, byReach);
        Assert.Same(ice, byGroup);
    }

    [Fact]
    public void A_group_step_with_only_negative_priorities_answers_nothing_rather_than_going_on()
    {
        FakeCells cells = FakeCells.Grid(_first, 1, 3);
        var ladder = new Ladder(cells);
        ladder.Second.Add(cells.Add(FieldObjectId.Simple, new Point(0, 1)));
        ladder.Fifth.Add(cells.Add(FieldObjectId.SolidObstacle, new Point(0, 2)));
        // A negative priority rules the object out. The obstacle in the fifth group and the empty
        // cell (0, 0) could both still be hit, but a group that has members ends the search even
        // when none of them qualifies.
        ladder.Priorities[FieldObjectId.Simple] = -1;

        Assert.Null(ladder.DamageObjectByPriority(new List<IObjectModel>()));
    }

    [Fact]
    public void The_fifth_group_comes_after_tiles_of_interest()
    {
        FakeCells cells = FakeCells.Grid(_first, 1, 3);
        var ladder = new Ladder(cells);
        FakeObject obstacle = cells.Add(FieldObjectId.SolidObstacle, new Point(0, 2));
        ladder.Fifth.Add(obstacle);
        cells.Tile(new Point(0, 0)).IsInterest = true;

        IObjectModel? interest = ladder.DamageObjectByPriority(new List<IObjectModel>());
        // With the interest gone, the same chooser moves on to the fifth group, ahead of the tiles
        // of empty cells, two of which are free here.
        cells.Tile(new Point(0, 0)).IsInterest = false;
        IObjectModel? fifth = ladder.DamageObjectByPriority(new List<IObjectModel>());

        Assert.Same(cells.Tile(new Point(0, 0)), interest);
        Assert.Same(obstacle, fifth);
    }

    /// <summary>A chooser with groups and priorities set by the test, as rockets and the ball will have them.</summary>
    private sealed class Ladder : ObjectRandom
    {
        public Ladder(ICells cells)
            : base(cells)
        {
        }

        /// <summary>
        /// The groups hand out these lists themselves, so a test can add members after construction
        /// and the next call sees them. An empty list lets the search pass on to the next step.
        /// </summary>
        public List<IObjectModel> First { get; } = new();

        public List<IObjectModel> Second { get; } = new();

        public List<IObjectModel> Fifth { get; } = new();

        public Dictionary<FieldObjectId, int> Priorities { get; } = new();

        protected override IEnumerable<IObjectModel> FirstDamageGroup => First;

        protected override IEnumerable<IObjectModel> SecondDamageGroup => Second;

        protected override IEnumerable<IObjectModel> FifthDamageGroup => Fifth;

        /// <summary>
        /// An id without an entry ranks 0, so it can be chosen; a test has to set a negative number
        /// to rule it out.
        /// </summary>
        public override int GetObjectPriority(IObjectModel obj) => Priorities.GetValueOrDefault(obj.Id);
    }
}
