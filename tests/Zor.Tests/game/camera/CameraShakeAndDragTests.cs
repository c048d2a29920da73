/*
 * Checks how the camera shaker and the camera dragger move their objects. Each test puts the
 * component on a fresh scene object through a helper, starts a shake or hands over a made-up
 * pointer event, steps the host's clock by chosen times and then reads the transform and the
 * running flag. Shakes are judged by priority, by the place a takeover starts from, and against
 * the same curve played by tweens. Drags are judged by how far the object follows inside, just
 * over and far beyond its box.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Extentions;
using Zor.Game.View;
using Zor.Tests.Support;

namespace Zor.Tests.Game.CameraRig;

public class CameraShakeAndDragTests : GameTest
{
    /// <summary>
    /// The numbers make the direction's source visible: the default (0, 0, 2) times 0.5 gives one
    /// unit along Z, while a caller's (2, 0, 0) gives one unit along X. The curve lasts one second,
    /// so a quarter-second step lands in the middle of a shake.
    /// </summary>
    private static CameraShaker.ShakingSettings Shake(CameraShaking type, float priority) => new()
    {
        Type = type,
        Priority = priority,
        DefaultDirection = new Vector3(0, 0, 2),
        DirectionMultiplier = 0.5f,
        Curve = new NormalizedCurve { _animTime = 1f, _animPartsCount = 4 },
    };

    /// <summary>
    /// Both hero movements share priority 1 and the bomb has 5, which gives one pair that ties and
    /// one that doesn't. ExplosionByRocket must stay out of this list, because the test of an
    /// unknown kind relies on its absence.
    /// </summary>
    private CameraShaker MakeShaker()
    {
        CameraShaker shaker = new SceneObject("shaker").AddComponent<CameraShaker>();
        shaker._settings = new List<CameraShaker.ShakingSettings>
        {
            Shake(CameraShaking.HeroMovementBegin, 1),
            Shake(CameraShaking.HeroMovementEnd, 1),
            Shake(CameraShaking.ExplosionByBomb, 5),
        };
        return shaker;
    }

    [Fact]
    public void An_equal_priority_shake_waits_and_a_higher_one_takes_over_from_where_the_first_got()
    {
        CameraShaker shaker = MakeShaker();
        shaker.StartShaking(new Vector3(2, 0, 0), CameraShaking.HeroMovementBegin);
        // A quarter of the one-second curve, so the first shake is still running when the next two
        // requests arrive.
        Host.Step(0.25f);
        shaker.StartShaking(new Vector3(-2, 0, 0), CameraShaking.HeroMovementEnd);
        Assert.Equal(CameraShaking.HeroMovementBegin, shaker.Shaking);
        // Read before the bomb starts and with no step in between, so it is exactly the point the
        // bomb's motion begins from.
        Vector3 reached = shaker.Transform.Position;

        shaker.StartShaking(new Vector3(9, 0, 0), CameraShaking.ExplosionByBomb);
        Assert.Equal(CameraShaking.ExplosionByBomb, shaker.Shaking);
        // Longer than the one-second curve, so the bomb's shake has ended before the position is
        // read.
        Host.StepSeconds(1.2f);

        // The bomb pushes along its own direction from where the first shake had reached, ending where its curve ends.
        Vector3 end = new NormalizedCurve().GetPosition(reached, reached, reached + new Vector3(0, 0, 1), 1f);
        Assert.Equal(end, shaker.Transform.Position);
        // The caller passed (9, 0, 0), but an explosion takes its default direction, so X must
        // stay where the first shake left it.
        Assert.Equal(reached.X, shaker.Transform.Position.X);
        Assert.False(shaker.IsShaking);
    }

    /// <summary>The level's hero-stop shake: out and back along the move in eight steps over 0.2 seconds.</summary>
    private static CameraShaker.ShakingSettings HeroStop(CameraShaking type, float priority) => new()
    {
        Type = type,
        Priority = priority,
        DirectionMultiplier = 0.12f,
        Curve = new NormalizedCurve
        {
            _animTime = 0.2f,
            _animPartsCount = 8,
            _curveOscillation = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)),
        },
    };

    [Fact]
    public void A_shake_moves_frame_by_frame_as_its_curve_played_by_tweens_does_also_when_a_stronger_one_takes_over()
    {
        CameraShaker shaker = new SceneObject("shaker").AddComponent<CameraShaker>();
        shaker._settings = new List<CameraShaker.ShakingSettings> { HeroStop(CameraShaking.HeroMovementEnd, 1), HeroStop(CameraShaking.ExplosionByBomb, 2) };
        // The bomb is started with a zero vector, so its motion comes from this default: times
        // 0.12 it reaches (0.048, 0, -0.036) from its start.
        shaker._settings[1].DefaultDirection = new Vector3(0.4f, 0, -0.3f);
        var tweened = new SceneObject("tweened");
        Vector3 start = new(3, 30, -2);
        shaker.Transform.Position = tweened.Transform.Position = start;

        // The same motions by the curve tweens, started where the shaker starts its own.
        bool tweenedDone = false;
        // The start is read at the moment of the call, as the shaker does on a takeover. Older
        // tweens are stopped first, or two of them would move the object at once and the
        // comparison would fail.
        void TweenShake(CameraShaker.ShakingSettings settings, Vector3 direction)
        {
            Vector3 from = tweened.Transform.Position;
            tweened.Transform.StopAllTweenAnimations();
            tweened.Transform.AnimateByCurve(settings.Curve, from, from + CameraShaker.GetDirection(direction, settings), () => tweenedDone = true);
        }

        shaker.StartShaking(new Vector3(0, 0, 1), CameraShaking.HeroMovementEnd);
        TweenShake(shaker._settings[0], new Vector3(0, 0, 1));
        // Uneven frames, some longer than one 0.025-second curve part. The first three add up to
        // 0.056 seconds, so the takeover at index 3 interrupts a running shake. From there the sum
        // passes 0.2 seconds at index 8, and the frames left check that nothing moves after the
        // end.
        float[] frames = { 0.016f, 0.033f, 0.007f, 0.05f, 0.016f, 0.016f, 0.1f, 0.016f, 0.02f, 0.016f, 0.3f, 0.016f };
        for (int i = 0; i < frames.Length; i++)
        {
            if (i == 3)
            {
                shaker.StartShaking(Vector3.Zero, CameraShaking.ExplosionByBomb);
                // Cleared so that from here the flag tells only of the second motion's end.
                tweenedDone = false;
                TweenShake(shaker._settings[1], Vector3.Zero);
            }
            else if (i == 5)
            {
                // Something else moves the object meanwhile: the next step starts from there.
                shaker.Transform.Position += new Vector3(0, 0, 1);
                // The twin gets the same push, otherwise the two would differ by one unit in Z
                // from this frame on.
                tweened.Transform.Position += new Vector3(0, 0, 1);
            }

            Host.Step(frames[i]);
            // Compared without a tolerance, so a change to the shaker's order of float operations
            // can fail here even if the motion looks the same.
            Assert.Equal(tweened.Transform.LocalPosition, shaker.Transform.LocalPosition);
            Assert.Equal(tweened.Transform.LocalScale, shaker.Transform.LocalScale);
            // The end must fall on the same frame for both, not merely happen sooner or later.
            Assert.Equal(tweenedDone, !shaker.IsShaking);
        }

        Assert.True(tweenedDone);
    }

    [Fact]
    public void Shakes_allocate_nothing_once_one_has_run()
    {
        CameraShaker shaker = new SceneObject("shaker").AddComponent<CameraShaker>();
        shaker._settings = new List<CameraShaker.ShakingSettings> { HeroStop(CameraShaking.HeroMovementBegin, 1), HeroStop(CameraShaking.HeroMovementEnd, 2) };
        // Covers a start, a takeover by the higher priority after three frames, and a run to the
        // end, so the measurement includes each of these paths.
        void Shake()
        {
            shaker.StartShaking(Vector3.UnitX, CameraShaking.HeroMovementBegin);
            Host.StepFrames(3);
            shaker.StartShaking(Vector3.UnitZ, CameraShaking.HeroMovementEnd);
            Host.StepFrames(30);
        }

        // A first round outside the measurement takes the one-time costs, such as compiling
        // methods and growing buffers.
        Shake();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
        {
            Shake();
        }

        // The counter belongs to the current thread, so allocations made on other threads don't
        // show up here.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(shaker.IsShaking);
    }

    [Fact]
    public void A_movement_shake_uses_the_callers_direction_and_an_unknown_kind_is_ignored()
    {
        Assert.Equal(new Vector3(1, 0, 0), CameraShaker.GetDirection(new Vector3(2, 0, 0), Shake(CameraShaking.HeroMovementBegin, 1)));
        // The same caller's vector is ignored for an explosion: (0, 0, 2) times 0.5 gives (0, 0,
        // 1).
        Assert.Equal(new Vector3(0, 0, 1), CameraShaker.GetDirection(new Vector3(2, 0, 0), Shake(CameraShaking.ExplosionByRocket, 1)));

        CameraShaker shaker = MakeShaker();
        shaker.StartShaking(Vector3.UnitX, CameraShaking.ExplosionByRocket);
        Assert.False(shaker.IsShaking);
    }

    private CameraDragger MakeDragger()
    {
        CameraDragger dragger = new SceneObject("dragger").AddComponent<CameraDragger>();
        dragger.CameraBounds = new Bounds(Vector3.Zero, new Vector3(5, 5, 5));
        dragger.IsActive = true;
        return dragger;
    }

    /// <summary>
    /// The dragger works from the difference between the two hit points, pressed minus current, so
    /// the object moves against the pointer as if the ground were held.
    /// </summary>
    private static PointerEventData Drag(Vector3 pressedAt, Vector3 now) => new()
    {
        PointerPressRaycast = new RaycastResult(new SceneObject("ground"), 1, pressedAt, false),
        PointerCurrentRaycast = new RaycastResult(new SceneObject("ground"), 1, now, false),
    };

    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(6f, 3f)]
    [InlineData(8f, 0f)]
    public void A_drag_moves_freely_inside_the_box_softly_over_its_edge_and_not_beyond(float shift, float expectedX)
    {
        CameraDragger dragger = MakeDragger();
        // The points are chosen so that pressed minus current is the shift itself: for 6 it is 5 -
        // (-1) = 6. That is past the edge at 5, and the object goes only to 3, while 8 is refused
        // and leaves it at 0.
        dragger.OnDrag(Drag(new Vector3(shift - 1, 3, 0), new Vector3(-1, 0, 0)));

        Assert.Equal(expectedX, dragger.Transform.Position.X, 4);
        // The hit points differ by 3 in height, which must not lift the object.
        Assert.Equal(0f, dragger.Transform.Position.Y);
    }

    [Fact]
    public void Ending_a_drag_outside_returns_to_the_box_in_03_seconds_and_inside_starts_no_return()
    {
        CameraDragger dragger = MakeDragger();
        dragger.Transform.Position = new Vector3(3, 0, 0);
        dragger.OnEndDrag(new PointerEventData());
        Assert.False(dragger.IsReturning);

        dragger.Transform.Position = new Vector3(6, 0, 0);
        dragger.OnEndDrag(new PointerEventData());
        Host.Step(0.15f);
        // Half of the 0.3 seconds covers half of the way from 6 back to the edge at 5.
        Assert.Equal(5.5f, dragger.Transform.Position.X, 3);
        Host.Step(0.15f);
        // A third step carries the clock clearly past 0.3 seconds, so the end doesn't hang on how
        // two halves add up in floats.
        Host.Step(0.15f);
        Assert.Equal(5f, dragger.Transform.Position.X, 3);
        Assert.False(dragger.IsReturning);
    }

    [Fact]
    public void An_inactive_dragger_does_nothing()
    {
        CameraDragger dragger = MakeDragger();
        dragger.IsActive = false;
        // Placed outside the box so that a wrongly started return would show as well as a wrongly
        // accepted drag.
        dragger.Transform.Position = new Vector3(6, 0, 0);

        dragger.OnDrag(Drag(new Vector3(2, 0, 0), Vector3.Zero));
        dragger.OnEndDrag(new PointerEventData());

        Assert.Equal(new Vector3(6, 0, 0), dragger.Transform.Position);
        Assert.False(dragger.IsReturning);
    }
}
