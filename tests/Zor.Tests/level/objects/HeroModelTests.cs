/*
 * Drives a hero over small fields drawn as text and checks which moves start, which cells a slide
 * passes and where it ends. Each test parses its own TestField, adds fences, fakes, a shield or
 * callbacks where needed, then either asks for a move with TryMoveInDirection or lets Slide play
 * it to rest and return the cells passed. Points are (row, column), so Point.Right raises the
 * second number. No field is shared between tests, because a slide changes the hero's position and
 * can break arrows.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

public sealed class HeroModelTests : GameTest
{
    /// <summary>
    /// Each row holds a label, the field, the direction and whether the move is accepted. The hero
    /// starts at (0,0), so the neighbour at (0,1) decides all cases except "edge", where no cell
    /// exists, and "no direction", where Point.Zero is refused on an open field.
    /// </summary>
    public static TheoryData<string, string[], Point, bool> Moves => new()
    {
        { "open field", new[] { "H.." }, Point.Right, true },
        { "edge", new[] { "H.." }, Point.Left, false },
        { "hole", new[] { "H_." }, Point.Right, false },
        { "blocker", new[] { "H#." }, Point.Right, false },
        { "invisible tile", new[] { "Ho." }, Point.Right, false },
        { "no direction", new[] { "H.." }, Point.Zero, false },
    };

    /// <summary>
    /// The last column lists the cells entered in order, without the starting cell. A stop marker
    /// at (0,2) is entered and ends the list, while raised spikes at (0,2) end it one cell earlier,
    /// at (0,1). In the turning case the arrow at (0,2) sends the hero down through (1,2) to (2,2).
    /// </summary>
    public static TheoryData<string, string[], Point, Point[]> Slides => new()
    {
        { "to the edge", new[] { "H..." }, Point.Right, new[] { P(0, 1), P(0, 2), P(0, 3) } },
        { "before a hole", new[] { "H.._." }, Point.Right, new[] { P(0, 1), P(0, 2) } },
        { "before a blocker", new[] { "H..#" }, Point.Right, new[] { P(0, 1), P(0, 2) } },
        { "onto a stop marker", new[] { "H.S." }, Point.Right, new[] { P(0, 1), P(0, 2) } },
        { "over coins", new[] { "Hcc." }, Point.Right, new[] { P(0, 1), P(0, 2), P(0, 3) } },
        { "diagonally", new[] { "H..", "...", "..." }, Point.RightDown, new[] { P(1, 1), P(2, 2) } },
        { "over an arrow the same way", new[] { "H>.." }, Point.Right, new[] { P(0, 1), P(0, 2), P(0, 3) } },
        { "turned by an arrow", new[] { "H.v", "...", "..." }, Point.Right, new[] { P(0, 1), P(0, 2), P(1, 2), P(2, 2) } },
        { "up to raised spikes", new[] { "H.T." }, Point.Right, new[] { P(0, 1) } },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_starts_only_into_an_existing_unfenced_cell_without_a_blocker(string field, string[] rows, Point direction, bool accepted)
    {
        _ = field;
        var test = TestField.Parse(rows);

        Assert.Equal(accepted, test.Hero.TryMoveInDirection(direction));
        // IsMoving must follow the answer at once, before any step is played, and a refused move
        // must leave the hero at rest.
        Assert.Equal(accepted, test.Hero.IsMoving);
    }

    [Fact]
    public void A_move_over_a_fence_or_by_a_dead_hero_is_refused()
    {
        var test = TestField.Parse("H..");
        // Both cells stay in place and open, so only the fence between them can cause the refusal.
        test.Cells.AddFence(P(0, 0), P(0, 1));
        Assert.False(test.Hero.TryMoveInDirection(Point.Right));

        var dead = TestField.Parse("H..");
        dead.Hero.Die(CauseOfDeath.Destroyed);
        Assert.False(dead.Hero.TryMoveInDirection(Point.Right));
    }

    [Theory]
    [MemberData(nameof(Slides))]
    public void The_hero_slides_until_the_rules_stop_it(string field, string[] rows, Point direction, Point[] passed)
    {
        _ = field;
        var test = TestField.Parse(rows);

        Assert.Equal(passed, test.Slide(direction));
    }

    [Fact]
    public void An_arrow_pointing_into_nothing_leaves_the_hero_on_its_cell()
    {
        var test = TestField.Parse("H.^");

        // The arrow's own cell counts as passed; the hero then has no cell above it to go to.
        Assert.Equal(new[] { P(0, 1), P(0, 2) }, test.Slide(Point.Right));
        Assert.False(test.Hero.IsMoving);
    }

    [Fact]
    public void A_plain_arrow_breaks_on_its_second_entry_in_one_move()
    {
        // Right over the arrow at (0,1), turned back left at (0,3), over the arrow again: it breaks and the hero slides on.
        var test = TestField.Parse("H>.<");
        var arrow = test.At<ArrowModel>(P(0, 1));

        Assert.Equal(new[] { P(0, 1), P(0, 2), P(0, 3), P(0, 2), P(0, 1), P(0, 0) }, test.Slide(Point.Right));
        Assert.False(arrow.IsAlive);
        // This arrow was entered only once, when it turned the hero back, so it must survive.
        Assert.True(test.At<ArrowModel>(P(0, 3)).IsAlive);
    }

    [Fact]
    public void The_plain_hero_stops_on_a_stop_marker_and_the_shielded_hero_slides_over_it()
    {
        var plain = TestField.Parse("H.S.");
        Assert.Equal(P(0, 2), plain.Slide(Point.Right)[^1]);

        var shielded = TestField.Parse("H.S.");
        shielded.Hero.ActivateShield(1);
        shielded.Step();
        Assert.Equal(P(0, 3), shielded.Slide(Point.Right)[^1]);
    }

    [Fact]
    public void Stopping_on_a_bomb_booster_collects_it_once()
    {
        var test = TestField.Parse("H...");
        // Stops makes the fake end the slide at (0,2); otherwise the hero would run on to (0,3).
        test.Cells.Add(FieldObjectId.BombBooster, P(0, 2)).Stops = true;
        int collected = 0;
        test.Hero.OnBonusCollected += () => collected++;

        Assert.Equal(P(0, 2), test.Slide(Point.Right)[^1]);
        Assert.Equal(1, collected);
    }

    [Fact]
    public void An_object_dropped_into_the_line_after_the_move_started_is_not_met()
    {
        var test = TestField.Parse("H...");
        Assert.True(test.Hero.TryMoveInDirection(Point.Right));
        // The objects must be added after the move is accepted, since the stops are those known at
        // the start. A stopper present earlier would end the slide at (0,2) instead of (0,3).
        FakeObject dropped = test.Cells.Add(FieldObjectId.Coin, P(0, 2));
        FakeObject stopper = test.Cells.Add(FieldObjectId.StopMarker, P(0, 2));
        stopper.Stops = true;

        Assert.Equal(P(0, 3), test.RunUntilRest()[^1]);
        Assert.Empty(dropped.Calls);
    }

    [Fact]
    public void A_stop_callback_set_by_the_running_callback_is_kept_for_the_next_stop()
    {
        var test = TestField.Parse("H..");
        var ran = new List<string>();
        test.Hero.SetOnStopCallback(() =>
        {
            ran.Add("first");
            // The callback registers its successor while it is still running. If the hero cleared
            // its callback after the call instead of before it, "second" would be lost.
            test.Hero.SetOnStopCallback(() => ran.Add("second"));
        });

        test.Slide(Point.Right);
        Assert.Equal(new[] { "first" }, ran);
        test.Slide(Point.Left);

        Assert.Equal(new[] { "first", "second" }, ran);
    }

    [Fact]
    public void A_lock_rescue_waits_for_the_stuck_animation_when_the_view_plays_one()
    {
        var noView = TestField.Parse("H..");
        // Nothing raises IsLockAnimating here, so the hero is moved within the ResolveLock call.
        noView.Hero.ResolveLock(P(0, 2));
        Assert.Equal(P(0, 2), noView.Hero.Position);

        var viewed = TestField.Parse("H..");
        HeroModel hero = viewed.Hero;
        // Raising the flag inside OnLocked makes ResolveLock hold the relocation back. Clearing
        // the flag later completes it straight away, with no step in between.
        hero.OnLocked += () => hero.IsLockAnimating = true;
        hero.ResolveLock(P(0, 2));
        Assert.Equal(P(0, 0), hero.Position);

        hero.IsLockAnimating = false;
        Assert.Equal(P(0, 2), hero.Position);
    }

    [Fact]
    public void The_next_move_paths_come_one_per_possible_direction_in_the_fixed_order()
    {
        var test = TestField.Parse(
            "...",
            ".H.",
            "#..");

        List<List<Point>> paths = test.Hero.GetPossiblePathsByNextTurn();

        // The hero at (1,1) has eight neighbours and the blocker at (2,0) removes one, leaving
        // seven paths. The order begins with up and right and ends with up-left.
        Assert.Equal(7, paths.Count);
        Assert.Equal(new[] { P(0, 1) }, paths[0]);
        Assert.Equal(new[] { P(1, 2) }, paths[1]);
        Assert.Equal(new[] { P(0, 0) }, paths[^1]);
    }

    [Fact]
    public void The_path_queries_answer_the_move_in_progress()
    {
        var test = TestField.Parse("H...");
        // At rest the path end is the hero's own cell and the list of cells is empty.
        Assert.Equal(P(0, 0), test.Hero.GetCurrentPathEnd());
        Assert.Empty(test.Hero.GetPossibleCellsByCurrentTurn());

        test.Hero.TryMoveInDirection(Point.Right);

        // No step has been played yet, so both answers describe the path ahead, not cells already
        // passed.
        Assert.Equal(P(0, 3), test.Hero.GetCurrentPathEnd());
        Assert.Equal(new[] { P(0, 1), P(0, 2), P(0, 3) }, test.Hero.GetPossibleCellsByCurrentTurn());
    }

    private static Point P(int x, int y) => new(x, y);
}
