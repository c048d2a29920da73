/*
 * Drives a TestMover frame by frame, mostly along a single row of cells, to check its speed,
 * stopping, blocking, touching and relocation. A test first sets a target with MoveToward and then
 * calls Process(dt), which advances the centre; Center.Y is the column. Stops counts how often the
 * mover's stop step ran, while a FakeObject records the enter, leave and blocked notices it gets
 * as text in Calls.
 */
using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Objects;

public sealed class MovableObjectModelTests : GameTest
{
    private readonly TestField _field = TestField.Parse("....");

    /// <summary>
    /// The speed is 10 cells a second: 0.02 s gives 0.2, while 0.1 s would give 1.0 and is cut to
    /// 0.45.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.2f)]
    [InlineData(0.1f, 0.45f)]
    public void One_frame_moves_speed_times_time_but_never_more_than_045_of_a_cell(float dt, float moved)
    {
        TestMover mover = _field.Add(new TestMover(_field.Cells, new Point(0, 0)));
        mover.MoveToward(new Vector2(0, 3));

        mover.Process(dt);

        Assert.Equal(moved, mover.Center.Y, 4);
    }

    [Fact]
    public void A_mover_close_to_its_target_reaches_it_and_stops_in_the_same_frame()
    {
        TestMover mover = _field.Add(new TestMover(_field.Cells, new Point(0, 0)));
        mover.MoveToward(new Vector2(0, 0.9f));
        // Three frames of 0.2 leave 0.3 to go. The next step of up to 0.45 would overshoot, so the
        // mover must land exactly on 0.9.
        for (int i = 0; i < 3; i++)
        {
            mover.Process(0.02f);
        }

        Assert.Equal(0.6f, mover.Center.Y, 4);
        mover.Process(0.1f);

        Assert.Equal(0.9f, mover.Center.Y, 4);
        Assert.False(mover.IsMoving);
        Assert.Equal(1, mover.Stops);
    }

    [Fact]
    public void A_motion_that_starts_and_ends_in_one_frame_runs_no_stop()
    {
        TestMover mover = _field.Add(new TestMover(_field.Cells, new Point(0, 1)));
        // The target is 0.3 away, within the 0.45 limit of one frame, so the motion is over before
        // a second frame could see it running.
        mover.MoveToward(new Vector2(0, 1.3f));

        mover.Process(0.1f);

        Assert.False(mover.IsMoving);
        Assert.Equal(0, mover.Stops);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mover_stops_on_the_last_cell_it_can_enter_before_a_hole_or_a_fence(bool fence)
    {
        // Without the fence the row ends after column 2, so the cell ahead does not exist; with it
        // the cell exists but cannot be entered.
        var field = TestField.Parse(fence ? "...." : "...");
        if (fence)
        {
            field.Cells.AddFence(new Point(0, 2), new Point(0, 3));
        }

        TestMover mover = field.Add(new TestMover(field.Cells, new Point(0, 0)));
        // The target lies far outside the field, so it is the field and not the target that ends
        // the motion.
        mover.MoveToward(new Vector2(0, 8));

        // The limit of 100 frames keeps a mover that fails to stop from hanging the test; at 0.2 a
        // frame it is ample for this distance.
        for (int i = 0; i < 100 && mover.IsMoving; i++)
        {
            mover.Process(0.02f);
        }

        Assert.Equal(new Vector2(0, 2), mover.Center);
        Assert.Equal(1, mover.Stops);
    }

    [Fact]
    public void A_blocker_is_told_once_with_the_movers_direction_and_the_mover_returns_to_its_cell()
    {
        FakeObject blocker = _field.Cells.Add(FieldObjectId.SolidObstacle, new Point(0, 2));
        blocker.Blocks = true;
        TestMover mover = _field.Add(new TestMover(_field.Cells, new Point(0, 0)));
        mover.MoveToward(new Vector2(0, 3));

        for (int i = 0; i < 100 && mover.IsMoving; i++)
        {
            mover.Process(0.02f);
        }

        // The mover presses on for several frames, yet the blocker must be told a single time. It
        // then rests on column 1, the cell before the blocker.
        Assert.Equal(new[] { $"blocked {Point.Down}" }, blocker.Calls);
        Assert.Equal(1f, mover.Center.Y, 4);
        Assert.False(mover.IsMoving);
    }

    [Fact]
    public void Touching_a_new_object_enters_it_and_no_longer_touching_one_leaves_it()
    {
        FakeObject a = _field.Cells.Add(FieldObjectId.Coin, new Point(0, 1));
        FakeObject b = _field.Cells.Add(FieldObjectId.Coin, new Point(0, 2));
        TestMover mover = _field.Add(new TestMover(_field.Cells, new Point(0, 0)));

        // At 1.0 the shape touches only A; at 1.1 it touches A and B; at 2.0 only B.
        mover.MoveFromCenterToward(new Vector2(0, 1f), new Vector2(0, 3f));
        // One frame of 0.01 s moves the centre from 1.0 to 1.1. A was touched from the start, so
        // it hears nothing, while B is new and is entered.
        mover.Process(0.01f);
        Assert.Empty(a.Calls);
        Assert.Equal(new[] { "enter Simple" }, b.Calls);

        mover.MoveToward(new Vector2(0, 2f));
        for (int i = 0; i < 10 && mover.IsMoving; i++)
        {
            mover.Process(0.02f);
        }

        Assert.Equal(new[] { "leave Simple" }, a.Calls);
        // B stays touched all the way to 2.0, so it must not be entered a second time.
        Assert.Equal(new[] { "enter Simple" }, b.Calls);
    }

    [Fact]
    public void Start_directions_from_a_corner_list_only_open_cells_in_the_fixed_order()
    {
        var field = TestField.Parse(
            "...",
            ".b.",
            "...");
        field.Cells.AddFence(new Point(0, 0), new Point(0, 1));
        TestMover mover = field.Add(new TestMover(field.Cells, new Point(0, 0)));

        // From the corner, the cell to the right is behind the fence and the diagonal one is
        // taken, which leaves the cell below.
        Assert.Equal(new[] { Point.Down }, mover.GetStartMoveDirections());

        TestMover middle = field.Add(new TestMover(field.Cells, new Point(0, 1)));
        // Left is fenced off and the cell below is taken. The two lower diagonals still count as
        // open although they pass the corner of the occupied centre.
        Assert.Equal(new[] { Point.Right, Point.RightDown, Point.LeftDown }, middle.GetStartMoveDirections());
    }

    [Fact]
    public void A_relocation_stops_a_moving_object_and_pauses_it_until_it_completes()
    {
        TestMover mover = _field.Add(new TestMover(_field.Cells, new Point(0, 0)));
        // The handler plays the part of a view that animates the jump; without it the relocation
        // would complete inside Relocate and no pause could be seen.
        mover.OnRelocatedByPoint += (_, _, _) => mover.IsInRelocation = true;
        mover.MoveToward(new Vector2(0, 3));
        mover.Process(0.02f);

        mover.Relocate(new Point(0, 3), RelocationType.Jump);

        Assert.True(mover.IsMovementPaused);
        Assert.False(mover.IsMoving);
        Assert.Equal(new Vector2(0, 3), mover.Target);
        mover.IsInRelocation = false;
        Assert.False(mover.IsMovementPaused);
    }
}
