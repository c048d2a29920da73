using Engine;

namespace Zor.Extensions;

/// <summary>Reading an engine curve in normalised time (0 at its first key, 1 at its last).</summary>
public static class AnimationCurveExtension
{
    public static float GetStartTime(this AnimationCurve curve) => curve.Keys.Length == 0 ? 0f : curve.Keys[0].Time;

    public static float GetFinalTime(this AnimationCurve curve) => curve.Keys.Length == 0 ? 0f : curve.Keys[^1].Time;

    public static float GetStartValue(this AnimationCurve curve) => curve.Keys.Length == 0 ? 0f : curve.Keys[0].Value;

    public static float GetFinalValue(this AnimationCurve curve) => curve.Keys.Length == 0 ? 0f : curve.Keys[^1].Value;

    /// <summary>The span of the keys times t; the start time is not added.</summary>
    public static float GetRealTime(this AnimationCurve curve, float t) => (curve.GetFinalTime() - curve.GetStartTime()) * t;

    public static float GetRealValueByNormalizedTime(this AnimationCurve curve, float t) => curve.Evaluate(curve.GetRealTime(t));

    public static float GetNormalizedValueByNormalizedTime(this AnimationCurve curve, float t) =>
        curve.Evaluate(curve.GetRealTime(t)) / curve.GetFinalValue();

    public static float GetNormalizedValueByRealTime(this AnimationCurve curve, float time) => curve.Evaluate(time) / curve.GetFinalValue();

    public static float GetNormalizedTime(this AnimationCurve curve, float time) => time / (curve.GetFinalTime() - curve.GetStartTime());

    /// <summary>The largest value sampled every 0.1 from the start time up to (not at) the final time, and the start value.</summary>
    public static float GetMaxValue(this AnimationCurve curve)
    {
        float max = curve.GetStartValue();
        float final = curve.GetFinalTime();
        for (int step = 0; ; step++)
        {
            float time = curve.GetStartTime() + (step * 0.1f);
            if (time >= final)
            {
                return max;
            }

            max = MathF.Max(max, curve.Evaluate(time));
        }
    }

    public static float GetVerticalNormalizedValueByNormalizedTime(this AnimationCurve curve, float t)
    {
        float max = curve.GetMaxValue();
        return max > 0 ? curve.Evaluate(curve.GetRealTime(t)) / max : curve.GetRealValueByNormalizedTime(t);
    }
}
