/*
 * Checks easing curves in two ways: through running tweens sampled part-way, and by direct calls
 * to the evaluator at its two ends. The tween tests create a tween, advance the headless host in
 * fixed steps, then compare what the setter or the transform received. The host must be stepped
 * after the tween exists, since stepping is what moves it.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Tweening;

public class EasingTests : EngineTest
{
    /// <summary>
    /// The tween runs from 0 to 10 over one second, so time equals progress and the expected
    /// fraction is scaled by ten. OutQuad at 0.25 gives 1 - 0.75 * 0.75 = 0.4375, shown as 4.375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InSine, 0.25f, 0.0761205f)]
    [InlineData(Ease.OutSine, 0.25f, 0.3826834f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0438488f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void A_float_tween_shows_the_eased_value_at_a_chosen_time(Ease ease, float time, float expected)
    {
        float value = 0f;
        Tween.Float(() => value, v => value = v, 10f, 1f).SetEase(ease);

        StepSeconds(time);

        Assert.Equal(expected * 10f, value, 3);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.InOutBounce)]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void A_tween_without_an_ease_slows_down_quadratically()
    {
        var node = new SceneObject("n");
        Tween.Move(node.Transform, new System.Numerics.Vector3(8f, 0f, 0f), 1f);

        StepSeconds(0.25f);

        Assert.Equal(Ease.OutQuad, Easing.Default);
        Assert.Equal(8f * 0.4375f, node.Transform.Position.X, 4);
    }

    /// <summary>
    /// The margin of 1e-6 keeps float error from adding a step: 0.25 takes two. A time that is no
    /// multiple of 0.125 would be rounded up to the next one.
    /// </summary>
    private void StepSeconds(float seconds)
    {
        // Steps of an eighth of a second add up exactly.
        for (float t = 0f; t < seconds - 1e-6f; t += 0.125f)
        {
            Host.Step(0.125f);
        }
    }
}
