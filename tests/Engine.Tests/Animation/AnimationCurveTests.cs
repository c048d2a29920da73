/*
 * Pins how AnimationCurve turns sorted keys into values: Hermite segments between keys, held
 * values for infinite tangents, and clamping or wrapping outside the key range. Each test builds a
 * curve from keyframes, a factory method or JSON, then compares Evaluate with a value worked out
 * by hand. Keyframe arguments run time, value, in tangent, out tangent.
 */
using System.Text.Json;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public class CurveTests : EngineTest
{
    /// <summary>
    /// With both tangents zero the Hermite form reduces to 3t² - 2t³, so 0.25 gives 0.1875 -
    /// 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_tangents_give_the_smooth_step_between_two_keys(float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    /// <summary>
    /// Each slope is multiplied by the 2 s span before blending. At time 0.5, t is 0.25 and the sum
    /// is 0.5625 + 0.15625 + 0.09375 = 0.8125; without the scaling, the result would be too low.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8125f)]
    [InlineData(1f, 1.25f)]
    [InlineData(2f, 1f)]
    public void Tangents_are_slopes_per_second_over_the_span_of_the_segment(float time, float expected)
    {
        // Hermite by hand over a span of 2 s: out tangent 2 at the first key, in tangent -1 at the second.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 1f, -1f, 0f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void The_segment_holding_the_time_is_used_and_keys_are_sorted()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 0f), new Keyframe(0f, 0f), new Keyframe(1f, 1f));

        Assert.Equal(0f, curve[0].Time);
        Assert.Equal(1f, curve.Evaluate(1f));
        // Halfway down the flat-tangent segment from (1, 1) to (2, 0).
        Assert.Equal(0.5f, curve.Evaluate(1.5f), 5);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(3f, 4f)]
    public void A_linear_curve_is_a_straight_line_clamped_outside_its_keys(float time, float expected)
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 2f, 4f);

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 3f, 0f, float.PositiveInfinity), new Keyframe(1f, 7f, float.PositiveInfinity, 0f));

        Assert.Equal(3f, curve.Evaluate(0.99f));
        Assert.Equal(7f, curve.Evaluate(1f));
        Assert.Equal(5f, AnimationCurve.Constant(0f, 1f, 5f).Evaluate(0.3f));
    }

    /// <summary>
    /// At 1.25, Loop subtracts the 1 s length and gives 0.25, while PingPong runs back from the end
    /// and gives 2 - 1.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(CurveWrapMode.Clamp, 1.25f, 1f)]
    [InlineData(CurveWrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(CurveWrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrapMode.Loop, 2.5f, 0.5f)]
    public void Wrap_modes_decide_after_the_last_key(CurveWrapMode mode, float time, float expected)
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        curve.PostWrapMode = mode;

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Keys_can_be_added_moved_and_removed()
    {
        var curve = new AnimationCurve();
        // A curve without keys evaluates to 0, and one with a single key gives that key's value at
        // times on either side of it.
        Assert.Equal(0f, curve.Evaluate(1f));

        curve.AddKey(1f, 2f);
        Assert.Equal(2f, curve.Evaluate(5f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        // AddKey and MoveKey return the index after sorting. Moving the key from time 0 to 3
        // carries it past the key at 1, so its index changes from 0 to 1 and RemoveKey(0) then
        // drops the key at 1.
        Assert.Equal(1, curve.MoveKey(0, new Keyframe(3f, 6f)));
        curve.RemoveKey(0);

        Assert.Single(curve.Keys);
        Assert.Equal(6f, curve.Evaluate(0f));
    }

    [Fact]
    public void A_curve_loads_from_json_data()
    {
        // The keys are listed out of order, so loading has to sort them as the constructor does.
        // Both slopes are 2, which makes the segment straight; time 1.25 loops to 0.25 and gives
        // 0.5.
        const string json = """{ "Keys": [ { "Time": 1, "Value": 2, "InTangent": 2, "OutTangent": 2 }, { "Time": 0, "Value": 0, "InTangent": 2, "OutTangent": 2 } ], "PostWrapMode": "Loop" }""";

        AnimationCurve curve = JsonSerializer.Deserialize<AnimationCurve>(json, Assets.Json)!;

        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        Assert.Equal(CurveWrapMode.Loop, curve.PostWrapMode);
        Assert.Equal(0.5f, curve.Evaluate(1.25f), 5);
    }
}
