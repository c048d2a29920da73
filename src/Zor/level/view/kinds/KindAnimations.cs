/*
 * Builds animator controllers and their clips in code for several kinds of field objects. Each
 * public method declares its parameters first, then states with their clips, then the transitions
 * that tie them together. Private helpers make the clips, nearly all of which move or scale the
 * child "Body" by path, so a view's object tree must have children with these names. State and
 * parameter names shared with the views and relays come from their constants where those exist;
 * the remaining literals must be kept equal by hand.
 */
using Engine;

namespace Zor.Level;

/// <summary>The animator controllers of the obstacle, spikes, arrow and portal views, as data. Every clip animates the child "Body".</summary>
public static class KindAnimations
{
    public const string BodyChild = "Body";
    public const float ShakeTime = 0.25f;
    public const float DestroyTime = 0.3f;
    public const float TeleportTime = 0.3f;
    public const float SpikesTime = 0.3f;
    public const float SwirlTime = 0.4f;
    /// <summary>
    /// Ring children are named with this prefix and an index, such as "Body/Ring3"; the index is
    /// the colour number.
    /// </summary>
    public const string RingPrefix = "Ring";

    /// <summary>Portal colour numbers with the ring each shows; 0 is the default (red) look.</summary>
    public static readonly Color[] PortalColours =
    {
        Palette.Accent, Palette.Sky, Palette.TileTop, Palette.Grass, Palette.TileBottom, Palette.Soil,
    };

    /// <summary>"Idle", a shake on "Collision", a shrink on "Destroy"; with a teleport the shrink-and-grow through "blocker_teleport_out".</summary>
    public static AnimatorController ObstacleController(bool movable)
    {
        var controller = new AnimatorController(movable ? "MovableObstacle" : "Obstacle");
        controller.AddTrigger(ObstacleView.Trigger.CollisionName);
        controller.AddTrigger(ObstacleView.Trigger.DestroyName);
        AnimatorLayer layer = controller.AddLayer();
        // The looping idle holds the body at full size.
        AnimatorState idle = layer.AddState("Idle", Scale("obstacle idle", 1f, 1f, 1f, loop: true));
        // The body swings to 8 degrees at 0.0625 seconds, to -8 at 0.1875 and back to 0 at 0.25.
        // Ending at 0 matters because the idle clip does not animate the angle.
        AnimatorState shake = layer.AddState("Collision", new AnimationClip("obstacle shake", ShakeTime)
            .SetCurve(BodyChild, ClipProperty.LocalEulerY, new AnimationCurve(
                new Keyframe(0f, 0f), new Keyframe(ShakeTime * 0.25f, 8f), new Keyframe(ShakeTime * 0.75f, -8f), new Keyframe(ShakeTime, 0f))));
        AnimatorState destroy = layer.AddState("Destroy", Scale("obstacle destroy", DestroyTime, 1f, 0f));
        // Holds the size at 0 after the shrink, so the body does not come back while the object
        // still exists.
        AnimatorState gone = layer.AddState("Destroyed", Scale("obstacle gone", 1f, 0f, 0f, loop: true));
        layer.DefaultState = idle;
        // A shake starts from idle only, whereas destruction below may interrupt any state.
        idle.AddTransition(shake).When(AnimatorConditionMode.If, ObstacleView.Trigger.CollisionName);
        shake.AddTransition(idle).AfterExitTime(1f);
        layer.AddAnyStateTransition(destroy).When(AnimatorConditionMode.If, ObstacleView.Trigger.DestroyName);
        destroy.AddTransition(gone).AfterExitTime(1f);
        if (movable)
        {
            controller.AddTrigger(MovableObstacleView.Trigger.TeleportName);
            AnimatorState teleportIn = layer.AddState(MovableObstacleView.State.TeleportIn, Scale("blocker in", TeleportTime, 1f, 0f));
            AnimatorState teleportOut = layer.AddState(MovableObstacleView.State.TeleportOut, Scale("blocker out", TeleportTime, 0f, 1f));
            // A teleport may start from any state. The body shrinks for 0.3 seconds, grows for 0.3
            // seconds and then returns to idle, 0.6 seconds in all.
            layer.AddAnyStateTransition(teleportIn).When(AnimatorConditionMode.If, MovableObstacleView.Trigger.TeleportName);
            teleportIn.AddTransition(teleportOut).AfterExitTime(1f);
            teleportOut.AddTransition(idle).AfterExitTime(1f);
            // A factory is passed rather than one instance, as a behaviour may carry state of its
            // own, such as subscribers.
            layer.AddBehaviour(() => new LayerReporter());
        }

        return controller;
    }

    /// <summary>"Active" and "Passive" with the rise "ToActive" and the sink "ToPassive" between them, reported by the spikes relay.</summary>
    public static AnimatorController SpikesController()
    {
        var controller = new AnimatorController("Spikes");
        controller.AddBool("IsActive");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState active = layer.AddState(SpikesView.ActiveState, Height("spikes up", 1f, 1f, 1f, loop: true));
        AnimatorState passive = layer.AddState(SpikesView.PassiveState, Height("spikes down", 1f, 0.1f, 0.1f, loop: true));
        AnimatorState rise = layer.AddState(SpikesSmb.ToActive, Height("spikes rise", SpikesTime, 0.1f, 1f));
        AnimatorState sink = layer.AddState(SpikesSmb.ToPassive, Height("spikes sink", SpikesTime, 1f, 0.1f));
        // Spikes start sunk. If "IsActive" is set from the start, the controller still goes
        // through the rise before it reaches the active state.
        layer.DefaultState = passive;
        passive.AddTransition(rise).When(AnimatorConditionMode.If, "IsActive");
        // The rise and the sink look at no parameter, so a change of "IsActive" during one of them
        // takes effect only after it has played out.
        rise.AddTransition(active).AfterExitTime(1f);
        active.AddTransition(sink).When(AnimatorConditionMode.IfNot, "IsActive");
        sink.AddTransition(passive).AfterExitTime(1f);
        layer.AddBehaviour(() => new SpikesSmb());
        return controller;
    }

    /// <summary>The arrow bobs; a rotating arrow ("Mode" 1, or 2 turning the other way) also pulses.</summary>
    public static AnimatorController ArrowController()
    {
        var controller = new AnimatorController("Arrow");
        controller.AddInt("Mode");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState still = layer.AddState("Fixed", Bob("arrow bob", 1.2f));
        AnimatorState rotating = layer.AddState("Rotating", Pulse("arrow pulse", 0.8f));
        layer.DefaultState = still;
        // Modes 1 and 2 both pass this test, so the controller does not tell the turning
        // directions apart.
        still.AddTransition(rotating).When(AnimatorConditionMode.Greater, "Mode", 0);
        rotating.AddTransition(still).When(AnimatorConditionMode.Equals, "Mode", 0);
        return controller;
    }

    /// <summary>Layer "Colour" shows the ring of "Colour"; layer "Swirl" spins on "Entrance" and "Output" and glows while "IsActive".</summary>
    public static AnimatorController PortalController()
    {
        var controller = new AnimatorController("Portal");
        controller.AddInt("Colour");
        controller.AddBool("IsActive");
        controller.AddTrigger("Entrance");
        controller.AddTrigger("Output");

        // The two layers share the body without writing the same values: this one scales the rings
        // under it, while "Swirl" scales and turns the body itself. The sizes multiply, so the
        // shown ring of a sleeping portal appears at 0.6.
        AnimatorLayer colour = controller.AddLayer("Colour");
        for (int i = 0; i < PortalColours.Length; i++)
        {
            AnimatorState state = colour.AddState("Colour" + i, RingClip(i));
            // A number outside the palette, such as 6 with six colours, matches no transition and
            // the current ring stays.
            colour.AddAnyStateTransition(state).When(AnimatorConditionMode.Equals, "Colour", i);
            if (i == 0)
            {
                colour.DefaultState = state;
            }
        }

        AnimatorLayer swirl = controller.AddLayer("Swirl");
        AnimatorState asleep = swirl.AddState("Inactive", Scale("portal asleep", 1f, 0.6f, 0.6f, loop: true));
        AnimatorState awake = swirl.AddState("Active", Pulse("portal awake", 1.2f));
        AnimatorState entrance = swirl.AddState("Entrance", Spin("portal entrance", SwirlTime));
        AnimatorState output = swirl.AddState("Output", Spin("portal output", SwirlTime));
        swirl.DefaultState = asleep;
        asleep.AddTransition(awake).When(AnimatorConditionMode.If, "IsActive");
        awake.AddTransition(asleep).When(AnimatorConditionMode.IfNot, "IsActive");
        swirl.AddAnyStateTransition(entrance).When(AnimatorConditionMode.If, "Entrance");
        swirl.AddAnyStateTransition(output).When(AnimatorConditionMode.If, "Output");
        // Both spins end in the active state whatever "IsActive" says; if it is off, the
        // transition above then leads on to the inactive one.
        entrance.AddTransition(awake).AfterExitTime(1f);
        output.AddTransition(awake).AfterExitTime(1f);
        return controller;
    }

    private static AnimationClip RingClip(int shown)
    {
        var clip = new AnimationClip("portal colour " + shown, 1f, loop: true);
        for (int i = 0; i < PortalColours.Length; i++)
        {
            // Every clip writes all rings, not just its own, so a change of colour also hides the
            // ring shown before. For colour 2, ring 2 gets 1 and the others get 0.
            AllScales(clip, BodyChild + "/" + RingPrefix + i, AnimationCurve.Constant(0f, 1f, i == shown ? 1f : 0f));
        }

        return clip;
    }

    private static AnimationClip Scale(string name, float length, float from, float to, bool loop = false) =>
        AllScales(new AnimationClip(name, length, loop), BodyChild, Curve(length, from, to));

    /// <summary>The body's height goes from one share to another; its breadth follows by half, so a sunk body also looks smaller from above.</summary>
    private static AnimationClip Height(string name, float length, float from, float to, bool loop = false)
    {
        AnimationCurve breadth = Curve(length, Breadth(from), Breadth(to));
        return new AnimationClip(name, length, loop)
            .SetCurve(BodyChild, ClipProperty.LocalScaleY, Curve(length, from, to))
            .SetCurve(BodyChild, ClipProperty.LocalScaleX, breadth)
            .SetCurve(BodyChild, ClipProperty.LocalScaleZ, breadth);
    }

    /// <summary>
    /// Maps height 1 to breadth 1 and height 0.1 to 0.55, so sunk spikes keep just over half their
    /// breadth.
    /// </summary>
    private static float Breadth(float height) => 0.5f + (height * 0.5f);

    /// <summary>
    /// Starts and ends at 0, so the loop has no jump; the top, 0.05 units up, comes at half the
    /// length.
    /// </summary>
    private static AnimationClip Bob(string name, float length) =>
        new AnimationClip(name, length, loop: true).SetCurve(BodyChild, ClipProperty.LocalPositionY, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.5f, 0.05f), new Keyframe(length, 0f)));

    private static AnimationClip Pulse(string name, float length) =>
        AllScales(new AnimationClip(name, length, loop: true), BodyChild,
            new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length * 0.5f, 1.1f), new Keyframe(length, 1f)));

    /// <summary>
    /// A full turn ends at 360, which looks the same as 0, so leaving the clip shows no snap.
    /// </summary>
    private static AnimationClip Spin(string name, float length) =>
        new AnimationClip(name, length).SetCurve(BodyChild, ClipProperty.LocalEulerY, AnimationCurve.EaseInOut(0f, 0f, length, 360f));

    /// <summary>
    /// Equal ends give a flat curve, as the holding clips need; otherwise the value eases from one
    /// end to the other over the clip's length.
    /// </summary>
    internal static AnimationCurve Curve(float length, float from, float to) =>
        from == to ? AnimationCurve.Constant(0f, length, from) : AnimationCurve.EaseInOut(0f, from, length, to);

    /// <summary>
    /// The same curve on all three axes keeps the proportions; the clip is returned so that calls
    /// can be chained.
    /// </summary>
    internal static AnimationClip AllScales(AnimationClip clip, string path, AnimationCurve curve) =>
        clip.SetCurve(path, ClipProperty.LocalScaleX, curve)
            .SetCurve(path, ClipProperty.LocalScaleY, curve)
            .SetCurve(path, ClipProperty.LocalScaleZ, curve);
}
