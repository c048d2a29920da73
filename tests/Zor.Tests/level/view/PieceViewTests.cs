/*
 * Checks the small field pieces one by one: the water effect, the fence, the wheel and the boss
 * capsule. Each test instantiates a template from World.Templates, drives its view component
 * directly and, where time matters, advances frames through Host before reading the scene objects
 * back. The capsule tests pair the capsule with a RecordingBossView, whose call log shows the
 * order of the transition and whose held callback shows that the capsule waits. A boss has to be
 * handed to the capsule before MoveTo, or the flight is ignored.
 */
using System.Numerics;
using Engine;
using Level.View;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

public class PieceViewTests : ViewTest
{
    /// <summary>
    /// Two unit steps at a right angle make a Corner, and two along one axis make a Linear. Walking
    /// a corner the other way keeps the shape but changes the turn and mirrors one axis: Right then
    /// Down is 0 degrees unmirrored, Down then Right is 90 degrees with X flipped. For a Linear the
    /// forward step decides the turn, so Left to Right and Right to Right both give 270. If either
    /// step is zero, diagonal or longer than one cell, the result is Undirected, even when the
    /// other step is valid.
    /// </summary>
    public static TheoryData<Point, Point, string, float, Vector3> WaterShapes => new()
    {
        // backward, forward -> shape, turn about the vertical axis, local scale
        { Point.Down, Point.Right, "Corner", 90f, new Vector3(-1f, 1f, 1f) },
        { Point.Right, Point.Down, "Corner", 0f, Vector3.One },
        { Point.Down, Point.Left, "Corner", 90f, Vector3.One },
        { Point.Left, Point.Down, "Corner", 0f, new Vector3(1f, 1f, -1f) },
        { Point.Left, Point.Up, "Corner", 180f, Vector3.One },
        { Point.Up, Point.Left, "Corner", 90f, new Vector3(1f, 1f, -1f) },
        { Point.Up, Point.Right, "Corner", 270f, Vector3.One },
        { Point.Right, Point.Up, "Corner", 0f, new Vector3(-1f, 1f, 1f) },
        { Point.Up, Point.Down, "Linear", 0f, Vector3.One },
        { Point.Right, Point.Left, "Linear", 90f, Vector3.One },
        { Point.Down, Point.Up, "Linear", 180f, Vector3.One },
        { Point.Left, Point.Right, "Linear", 270f, Vector3.One },
        { Point.Right, Point.Right, "Linear", 270f, Vector3.One },
        { Point.Zero, Point.Zero, "Undirected", 0f, Vector3.One },
        { new Point(0, -2), Point.Right, "Undirected", 0f, Vector3.One },
        { Point.Up, new Point(2, 0), "Undirected", 0f, Vector3.One },
        { Point.RightDown, Point.Up, "Undirected", 0f, Vector3.One },
    };

    [Theory]
    [MemberData(nameof(WaterShapes))]
    public void A_water_piece_takes_the_shape_of_its_road_steps(Point backward, Point forward, string shape, float angle, Vector3 scale)
    {
        SceneObject piece = World.Templates.Instantiate(PieceTemplates.WaterFxTemplate);

        piece.GetComponent<WaterFxView>()!.InitShape(backward, forward);

        // Comparing the whole list of active children also proves that the other shapes are
        // switched off.
        string[] on = piece.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();
        Assert.Equal(new[] { shape }, on);
        Assert.Equal($"{PieceTemplates.WaterFxTemplate} ({shape})", piece.Name);
        // The angle is brought into 0 to 360 first, because a turn of -90 and one of 270 look the
        // same.
        Assert.Equal(angle, Normalized(piece.Transform.LocalEulerAngles.Y), 2);
        Assert.Equal(scale, piece.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_fence_piece_shows_the_rails_of_its_flags(bool right, bool down)
    {
        SceneObject piece = World.Templates.Instantiate(PieceTemplates.FenceTemplate);

        piece.GetComponent<FenceView>()!.Initialize(right, down);

        Assert.Equal(right, piece.FindChild("Right")!.ActiveSelf);
        Assert.Equal(down, piece.FindChild("Down")!.ActiveSelf);
    }

    /// <summary>
    /// The wheel lives as long as something is parented to its Root. Three frames with two riders
    /// must leave it in place; one frame after both are detached it must be gone, with its callback
    /// run once. The riders survive because they no longer hang under the wheel when it is
    /// destroyed.
    /// </summary>
    [Fact]
    public void A_wheel_ends_itself_the_frame_after_its_last_rider_left_and_says_so()
    {
        WheelView wheel = World.Templates.Instantiate(PieceTemplates.WheelTemplate).GetComponent<WheelView>()!;
        int destroyed = 0;
        wheel.Initialize(new Vector3(3f, 0f, 4f), () => destroyed++);
        var riders = new[] { new SceneObject("A", wheel.Root), new SceneObject("B", wheel.Root) };
        Host.StepFrames(3);
        Assert.False(wheel.IsDestroyed);
        Assert.Equal(new Vector3(3f, 0f, 4f), wheel.Transform.LocalPosition);

        foreach (SceneObject rider in riders)
        {
            rider.SetParent(null);
        }

        Host.Step();

        Assert.True(wheel.SceneObject.IsDestroyed);
        Assert.Equal(1, destroyed);
        Assert.All(riders, r => Assert.False(r.IsDestroyed));
    }

    [Fact]
    public void A_capsule_flight_carries_the_boss_from_start_to_target_and_waits_for_its_answer()
    {
        (TransitionBoss capsule, RecordingBossView boss) = NewCapsule();
        var start = new Vector3(1f, 0f, 2f);
        var target = new Vector3(5f, 0f, 2f);
        int finished = 0;

        capsule.MoveTo(start, target, () => finished++);

        Assert.True(capsule.IsActive);
        Assert.Same(capsule._root, boss.SceneObject.Parent);
        Assert.Equal(start, capsule.Transform.LocalPosition);
        Host.StepSeconds(PieceAnimations.FlightTime * 0.5f);
        float x = capsule.Transform.LocalPosition.X;
        // The midpoint between x = 1 and x = 5 is 3; the margin of 1.5 on both sides proves the
        // capsule is under way without fixing the exact curve of the flight.
        Assert.InRange(x, 1.5f, 4.5f);
        Host.StepSeconds(PieceAnimations.FlightTime);

        // One and a half flight times have passed, so the flight is over and the stage change has
        // been requested. The callback is still held by the boss, which is why finished stays 0.
        Assert.Equal(new[] { "begin transition", "start moving", "stage changing" }, boss.Calls);
        Assert.Equal(0, finished);
        Assert.True(capsule.IsActive, "the capsule waits for the boss");

        boss.Answer();

        Assert.Equal(1, finished);
        Assert.False(capsule.IsActive);
    }

    [Fact]
    public void A_capsule_with_start_equal_to_target_never_flies_but_still_waits_for_the_boss()
    {
        (TransitionBoss capsule, RecordingBossView boss) = NewCapsule();
        var spot = new Vector3(2f, 0f, 3f);
        int finished = 0;
        bool everMoving = false;

        capsule.MoveTo(spot, spot, () => finished++);
        // The state is sampled after each of the 90 frames, since a brief visit to the moving
        // state would be missed by one check at the end.
        for (int i = 0; i < 90; i++)
        {
            Host.Step();
            everMoving |= capsule._animator!.GetCurrentAnimatorStateInfo(0).IsName(TransitionBoss.MovingState);
        }

        Assert.False(everMoving);
        Assert.Equal(new[] { "begin transition", "stage changing" }, boss.Calls);
        Assert.Equal(0, finished);
        Assert.Equal(spot, capsule.Transform.LocalPosition);

        boss.Answer();

        Assert.Equal(1, finished);
        Assert.False(capsule.IsActive);
    }

    /// <summary>
    /// No InitializeBoss call is made here, so MoveTo must neither activate the capsule nor run the
    /// callback, even after two full flight times.
    /// </summary>
    [Fact]
    public void A_capsule_without_a_boss_ignores_a_flight()
    {
        TransitionBoss capsule = World.Templates.Instantiate(PieceTemplates.TransitionBossTemplate).GetComponent<TransitionBoss>()!;
        int finished = 0;

        capsule.MoveTo(Vector3.Zero, Vector3.One, () => finished++);
        Host.StepSeconds(PieceAnimations.FlightTime * 2f);

        Assert.False(capsule.IsActive);
        Assert.Equal(0, finished);
    }

    /// <summary>
    /// Capsule and boss start as siblings under one field root, so finding the boss under the
    /// capsule's _root later proves that MoveTo reparented it.
    /// </summary>
    private (TransitionBoss Capsule, RecordingBossView Boss) NewCapsule()
    {
        var field = new SceneObject("FieldRoot");
        TransitionBoss capsule = World.Templates.Instantiate(PieceTemplates.TransitionBossTemplate, field).GetComponent<TransitionBoss>()!;
        RecordingBossView boss = new SceneObject("Boss", field).AddComponent<RecordingBossView>();
        capsule.InitializeBoss(boss);
        return (capsule, boss);
    }

    /// <summary>
    /// The remainder in C# keeps the sign of the dividend, hence the added turn: -90 stays -90
    /// after the first remainder, becomes 270, and the last remainder leaves 270. An input of 360
    /// gives 0.
    /// </summary>
    private static float Normalized(float angle) => ((angle % 360f) + 360f) % 360f;
}
