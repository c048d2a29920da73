/*
 * Checks movement along a NormalizedCurve, the AnimationCurve helpers for normalised time and
 * value, and the point editing of the Curve component. The animation tests start a tween on a
 * scene node and then move time on by hand with Host.Step, so positions are compared at known
 * moments. The other tests call the helpers directly and need no frames.
 */
using System.Numerics;
using Engine;
using Zor.Extensions;
using Zor.Extentions;
using Zor.Tests.Support;

namespace Zor.Tests.Core.Curves;

public class CurveAnimationTests : GameTest
{
    [Fact]
    public void Default_curves_move_straight_in_equal_steps_and_keep_the_scale()
    {
        var node = new SceneObject("coin");
        var curve = new NormalizedCurve { _animTime = 1f, _animPartsCount = 4 };
        bool done = false;
        node.Transform.AnimateByCurve(curve, new Vector3(8, 4, 0), () => done = true);

        var seen = new List<Vector3>();
        for (int i = 0; i < 4; i++)
        {
            // Each step is a quarter of the one-second animation, so the node moves by a quarter
            // of (8, 4, 0), which is (2, 1, 0).
            Host.Step(0.25f);
            seen.Add(node.Transform.Position);
        }

        Host.Step(0.01f);
        Assert.Equal(new[] { new Vector3(2, 1, 0), new Vector3(4, 2, 0), new Vector3(6, 3, 0), new Vector3(8, 4, 0) }, seen.Select(Round));
        Assert.Equal(Vector3.One, node.Transform.LocalScale);
        Assert.True(done);
    }

    [Fact]
    public void Stopping_the_tweens_leaves_the_node_where_it_is_and_never_completes()
    {
        var node = new SceneObject("coin");
        bool done = false;
        node.Transform.AnimateByCurve(new NormalizedCurve { _animTime = 1f, _animPartsCount = 2 }, new Vector3(10, 0, 0), () => done = true);
        // A quarter of the animation time has passed, so the tween is still under way when it is
        // stopped.
        Host.Step(0.25f);
        Vector3 halfway = node.Transform.Position;

        node.Transform.StopAllTweenAnimations();
        Host.StepFrames(120);

        Assert.Equal(halfway, node.Transform.Position);
        Assert.False(done);
    }

    [Fact]
    public void Curves_are_read_in_normalised_time_from_their_span_not_their_start()
    {
        // The keys span 4 - 2 = 2 seconds, and only that length is used, not the start at 2.
        // Normalised 1 gives real time 2, and normalised 0.5 gives real time 1, which lies before
        // the first key and so reads its value, 0.
        var curve = AnimationCurve.Linear(2f, 0f, 4f, 10f);

        Assert.Equal(2f, curve.GetRealTime(1f));
        Assert.Equal(0f, curve.GetRealValueByNormalizedTime(0.5f));
        Assert.Equal(0.5f, curve.GetNormalizedTime(1f));
        Assert.Equal(0f, new AnimationCurve().GetFinalValue());
    }

    [Fact]
    public void The_vertical_value_is_divided_by_the_maximum_only_when_it_rises_above_zero()
    {
        var hill = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 2), new Keyframe(1, 0));
        // The highest value here is -1, so the middle value of -2 comes back undivided; dividing
        // would turn it positive.
        var low = AnimationCurve.Linear(0, -1, 1, -3);

        Assert.Equal(2f, hill.GetMaxValue(), 3);
        Assert.Equal(1f, hill.GetVerticalNormalizedValueByNormalizedTime(0.5f), 3);
        Assert.Equal(-2f, low.GetVerticalNormalizedValueByNormalizedTime(0.5f), 3);
    }

    [Fact]
    public void Smoothing_two_points_by_two_gives_four_even_points_on_the_line()
    {
        var curve = new SceneObject("path").AddComponent<Curve>();
        curve._smoothness = 2;

        // Two points times a smoothness of 2 make four points with both ends included, so the gaps
        // are 3 / 3 = 1.
        List<Vector3> smooth = curve.ToSmooth(new[] { Vector3.Zero, new Vector3(3, 0, 0) });

        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, smooth.Select(p => MathF.Round(p.X, 4)));
        Assert.False(curve.ShowEditor);
    }

    [Fact]
    public void Points_are_added_between_the_last_two_and_only_inner_ones_removed()
    {
        var curve = new SceneObject("path").AddComponent<Curve>();
        curve._startPoint = Vector3.Zero;
        curve._targetPoint = new Vector3(4, 0, 0);
        curve.Init();

        // Init leaves the points 0 and 4, and the new one lands midway at 2. Removing index 0 or 2
        // then does nothing, as those are the ends.
        curve.AddPoint();
        curve.RemovePoint(0);
        curve.RemovePoint(2);
        Assert.Equal(new[] { 0f, 2f, 4f }, curve.Points.Select(p => p.X));

        curve.RemovePoint(1);
        // After the first removal index 1 is the last point, so this second call must leave it
        // alone.
        curve.RemovePoint(1);
        Assert.Equal(2, curve.Points.Count);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
