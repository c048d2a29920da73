/*
 * Plays animation clips through an Animator and checks what they change on scene objects,
 * components and parameters. Each test builds a clip, lets Make put it in a one-state controller
 * on a new root, adds the children and components the clip targets, then steps the host and
 * compares values. A curve's path names a child of the root, and an empty path means the root
 * itself. The small components at the end stand for targets and record what reaches them.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public class AnimationClipTests : EngineTest
{
    /// <summary>
    /// Expected values follow the straight curves: at 0.25 s, x is 0.25 * 2 = 0.5 and yaw is 0.25 *
    /// 90 = 22.5. The 1.5 s case runs past the one-second clip, which doesn't loop, so the end
    /// values must hold.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 22.5f, 0.25f)]
    [InlineData(0.5f, 1f, 45f, 0.5f)]
    [InlineData(1.5f, 2f, 90f, 1f)]
    public void A_clip_drives_a_child_transform_and_a_named_float_of_a_component(float seconds, float x, float yaw, float glow)
    {
        var clip = new AnimationClip("pulse", 1f)
            .SetCurve("Body", ClipProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 2f))
            .SetCurve("Body", ClipProperty.LocalEulerY, AnimationCurve.Linear(0f, 0f, 1f, 90f))
            .SetFloatCurve(string.Empty, "Glow", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        Animator animator = Make(clip, out SceneObject root);
        // The child is created after the animator has its controller, so the test also needs paths
        // to be resolved later than that assignment.
        var body = new SceneObject("Body", root);
        body.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        // Added before Glowing and refuses the property, so the value must be offered on to the
        // next component for Glow to change.
        root.AddComponent<Silent>();
        Glowing glowing = root.AddComponent<Glowing>();

        StepSeconds(seconds);

        Assert.Equal(new Vector3(x, 3f, 0f), body.Transform.LocalPosition);
        Assert.Equal(yaw, body.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(glow, glowing.Glow, 4);
        Assert.Equal(MathF.Min(seconds, 1f), animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_flip_past_a_quarter_turn_keeps_the_angles_the_clip_leaves_alone(int frameRate)
    {
        var clip = new AnimationClip("flip", 1f).SetCurve(string.Empty, ClipProperty.LocalEulerX, AnimationCurve.Linear(0f, 0f, 1f, 180f));
        Animator animator = Make(clip, out SceneObject root);
        // Past 90 degrees of pitch the same rotation can be written as other Euler angles. Taking
        // the untouched yaw back from the rotation on each frame could therefore change it, which
        // is why every frame is checked.
        root.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        for (int frame = 1; frame <= frameRate; frame++)
        {
            Host.Step(1f / frameRate);
            // Pitch comes from the animator's own progress, so rounding in the summed frame times
            // can't upset the comparison. At 0.75 it is 135.
            float pitch = MathF.Min(180f, 180f * animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
            Quaternion expected = Transform.FromEuler(new Vector3(pitch, 90f, 0f));

            // The same rotation up to the quaternion's sign: the yaw stays 90 however far the flip has gone.
            float match = MathF.Abs(Quaternion.Dot(expected, root.Transform.LocalRotation));
            // The dot product is the cosine of half the angle between the rotations, so 0.999
            // allows about 5 degrees.
            Assert.True(match > 0.999f, $"frame {frame}: pitch {pitch}, rotation {root.Transform.LocalEulerAngles}");
        }

        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void A_clip_drives_colour_channels_alpha_and_an_animator_parameter()
    {
        var clip = new AnimationClip("tint", 1f)
            .SetCurve("Icon", ClipProperty.ColorR, AnimationCurve.Linear(0f, 1f, 1f, 0f))
            .SetCurve("Group", ClipProperty.Alpha, AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .SetParameterCurve("NormalizedPos", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        // The parameter must exist for its curve to have a target; Make runs this callback before
        // it assigns the controller.
        Animator animator = Make(clip, out SceneObject root, controller => controller.AddFloat("NormalizedPos"));
        Tinted icon = new SceneObject("Icon", root).AddComponent<Tinted>();
        // Green and blue start at 0.5, away from the curve's values, to show that driving red
        // leaves the other channels alone.
        icon.Color = new Color(1f, 0.5f, 0.5f, 1f);
        Faded group = new SceneObject("Group", root).AddComponent<Faded>();

        StepSeconds(0.75f);

        Assert.Equal(new Color(0.25f, 0.5f, 0.5f, 1f), icon.Color);
        Assert.Equal(0.75f, group.Alpha, 4);
        Assert.Equal(0.75f, animator.GetFloat("NormalizedPos"), 4);
    }

    [Fact]
    public void Animation_events_reach_the_receivers_at_their_times_on_every_loop()
    {
        var clip = new AnimationClip("steps", 1f, loop: true)
            .AddEvent(0f, "Start")
            .AddEvent(0.5f, "PlaySound", "farm_step");
        Make(clip, out SceneObject root);
        Listener listener = root.AddComponent<Listener>();

        // An event at time 0 must fire although playback begins exactly there.
        StepSeconds(0.25f);
        Assert.Equal(new[] { "Start" }, listener.Heard);
        StepSeconds(0.25f);
        Assert.Equal(new[] { "Start", "PlaySound farm_step" }, listener.Heard);
        // Goes from 0.5 to 1.5 s, passing the loop point at 1 s and ending on the second loop's
        // 0.5 s, so each event is due exactly once more.
        StepSeconds(1f);

        Assert.Equal(new[] { "Start", "PlaySound farm_step", "Start", "PlaySound farm_step" }, listener.Heard);
    }

    [Fact]
    public void A_layer_of_weight_0_runs_its_states_without_showing_its_clip()
    {
        var clip = new AnimationClip("move", 1f).SetCurve(string.Empty, ClipProperty.LocalScaleX, AnimationCurve.Linear(0f, 1f, 1f, 3f));
        Animator animator = Make(clip, out SceneObject root);
        // At full weight the curve would give a scale of 2 at half a second; here the scale must
        // stay 1 while the state's time still advances.
        animator.Controller!.Layers[0].Weight = 0f;

        StepSeconds(0.5f);

        Assert.Equal(Vector3.One, root.Transform.LocalScale);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void A_curve_whose_object_is_missing_is_skipped()
    {
        // The curve without a target comes first, so the test fails if skipping it also stops the
        // curve after it.
        var clip = new AnimationClip("move", 1f)
            .SetCurve("Nowhere", ClipProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .SetCurve(string.Empty, ClipProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        Make(clip, out SceneObject root);

        StepSeconds(0.5f);

        Assert.Equal(new Vector3(0f, 0.5f, 0f), root.Transform.LocalPosition);
    }

    /// <summary>
    /// The single state is never started by name; the tests rely on the layer playing it by itself.
    /// Callers add the children and components before the first step.
    /// </summary>
    private static Animator Make(AnimationClip clip, out SceneObject root, Action<AnimatorController>? parameters = null)
    {
        var controller = new AnimatorController("c");
        parameters?.Invoke(controller);
        controller.AddLayer().AddState("Play", clip);
        root = new SceneObject("root");
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private void StepSeconds(float seconds)
    {
        // Steps of 0.125 add up exactly in binary, and the small margin prevents an extra step:
        // 0.25 gives two steps and 1.5 gives twelve. A time that isn't a multiple is rounded up,
        // so 0.3 would run 0.375 s.
        for (float t = 0f; t < seconds - 1e-6f; t += 0.125f)
        {
            Host.Step(0.125f);
        }
    }

    private sealed class Silent : Component, IAnimatableProperties
    {
        public bool TrySet(string property, float value) => false;
    }

    private sealed class Glowing : Component, IAnimatableProperties
    {
        public float Glow { get; private set; }

        /// <summary>
        /// False tells the caller that the property isn't known here; only the exact name "Glow" is
        /// taken.
        /// </summary>
        public bool TrySet(string property, float value)
        {
            if (property != "Glow")
            {
                return false;
            }

            Glow = value;
            return true;
        }
    }

    private sealed class Tinted : Component, IColored
    {
        public Color Color { get; set; }
    }

    private sealed class Faded : Component, IHasAlpha
    {
        public float Alpha { get; set; } = 1f;
    }

    private sealed class Listener : Component, IAnimationEventReceiver
    {
        /// <summary>
        /// Keeps the whole history in order and is never cleared, so the expected lists grow from
        /// one check to the next.
        /// </summary>
        public List<string> Heard { get; } = new();

        public void OnAnimationEvent(AnimationEvent animationEvent) =>
            Heard.Add(animationEvent.StringParameter.Length == 0 ? animationEvent.FunctionName : $"{animationEvent.FunctionName} {animationEvent.StringParameter}");
    }
}
