using Engine;

namespace Zor.Level;

/// <summary>
/// The animator controllers of the rocket, the flying rocket and the ball, as data. The rocket's and
/// the ball's clips animate the child "Body" of the node that carries the animator; the flying
/// rocket's animator sits on its own root.
/// </summary>
public static class RocketAnimations
{
    public const string BodyChild = KindAnimations.BodyChild;

    /// <summary>The child of "Body" that holds the look of n rockets.</summary>
    public const string LookPrefix = "Rockets";

    public const float LaunchTime = 0.3f;
    public const float HitTime = 0.35f;
    public const float SpinTime = 0.4f;

    /// <summary>
    /// "Rockets1" to "Rockets3" show that many rockets by "RocketQuantity"; "Death" launches them off
    /// the pad and leaves it bare.
    /// </summary>
    public static AnimatorController RocketController()
    {
        var controller = new AnimatorController("Rocket");
        controller.AddInt(RocketView.QuantityName);
        controller.AddTrigger(RocketView.DeathName);
        AnimatorLayer layer = controller.AddLayer();
        var looks = new List<(int Quantity, AnimatorState State)>();
        for (int quantity = RocketView.MinLook; quantity <= RocketView.MaxLook; quantity++)
        {
            AnimationClip clip = new("rockets " + quantity, 1f, loop: true);
            ShowOnly(clip, quantity);
            AnimatorState state = layer.AddState(LookPrefix + quantity, clip);
            layer.DefaultState ??= state;
            looks.Add((quantity, state));
        }

        var launch = new AnimationClip("rockets launch", LaunchTime);
        launch.SetCurve(BodyChild, ClipProperty.LocalPositionY, AnimationCurve.EaseInOut(0f, 0f, LaunchTime, 1.2f));
        foreach ((int quantity, _) in looks)
        {
            AllScales(launch, BodyChild + "/" + LookPrefix + quantity, AnimationCurve.EaseInOut(0f, 1f, LaunchTime, 0f));
        }

        AnimatorState death = layer.AddState(RocketView.DeathName, launch);
        foreach ((int quantity, AnimatorState state) in looks)
        {
            state.AddTransition(death).When(AnimatorConditionMode.If, RocketView.DeathName);
            foreach ((int other, AnimatorState otherState) in looks.Where(look => look.Quantity != quantity))
            {
                state.AddTransition(otherState).When(AnimatorConditionMode.Equals, RocketView.QuantityName, other);
            }
        }

        return controller;
    }

    /// <summary>"rocket_flight" wobbles the flame; "rocket_target_hit" bursts and shrinks away, and leaving it is reported.</summary>
    public static AnimatorController FlyingRocketController()
    {
        var controller = new AnimatorController("FlyingRocket");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState flight = layer.AddState(RocketFx.FlightName, AllScales(new AnimationClip("rocket flight", 0.2f, loop: true),
            BodyChild + "/Flame", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.1f, 1.4f), new Keyframe(0.2f, 1f))));
        var burst = new AnimationClip("rocket hit", HitTime);
        AllScales(burst, BodyChild, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(HitTime * 0.4f, 2.2f), new Keyframe(HitTime, 0f)));
        AnimatorState hit = layer.AddState(RocketFx.ExplosionName, burst);
        AnimatorState gone = layer.AddState("rocket_gone", AllScales(new AnimationClip("rocket gone", 1f, loop: true), BodyChild, AnimationCurve.Constant(0f, 1f, 0f)));
        layer.DefaultState = flight;
        hit.AddTransition(gone).AfterExitTime(1f);
        hit.AddBehaviour(() => new StateReporter { reportStateExit = true });
        return controller;
    }

    /// <summary>The ball rests, bobbing a little, and spins while bool "Flight" is on.</summary>
    public static AnimatorController BallController()
    {
        var controller = new AnimatorController("Ball");
        controller.AddBool(BallView.FlightName);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Idle", new AnimationClip("ball idle", 1.2f, loop: true)
            .SetCurve(BodyChild, ClipProperty.LocalPositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 0.05f), new Keyframe(1.2f, 0f))));
        AnimatorState spin = layer.AddState(BallView.FlightName, new AnimationClip("ball spin", SpinTime, loop: true)
            .SetCurve(BodyChild, ClipProperty.LocalEulerY, AnimationCurve.Linear(0f, 0f, SpinTime, 360f)));
        layer.DefaultState = idle;
        idle.AddTransition(spin).When(AnimatorConditionMode.If, BallView.FlightName);
        spin.AddTransition(idle).When(AnimatorConditionMode.IfNot, BallView.FlightName);
        return controller;
    }

    /// <summary>Shows the look of quantity rockets and hides the others.</summary>
    private static void ShowOnly(AnimationClip clip, int quantity)
    {
        for (int other = RocketView.MinLook; other <= RocketView.MaxLook; other++)
        {
            AllScales(clip, BodyChild + "/" + LookPrefix + other, AnimationCurve.Constant(0f, 1f, other == quantity ? 1f : 0f));
        }
    }

    private static AnimationClip AllScales(AnimationClip clip, string path, AnimationCurve curve) =>
        clip.SetCurve(path, ClipProperty.LocalScaleX, curve)
            .SetCurve(path, ClipProperty.LocalScaleY, curve)
            .SetCurve(path, ClipProperty.LocalScaleZ, curve);
}
