/*
 * Builds the enemies' animator controllers in code: each public method declares parameters, adds
 * states with clips made by the private helpers, and links them with transitions. The views then
 * drive the result by setting parameters or playing states by name, and the behaviours added to
 * some layers report progress back to the views. Clips find their targets by child path, so the
 * names used here must match the nodes that EnemyViewTemplates creates. Nothing is cached, so each
 * call returns a new controller.
 */
using Engine;

namespace Zor.Level;

/// <summary>
/// The animator controllers of the enemy views, as data. Clips animate the child "Body" of the node
/// that carries the animator, or named parts under it.
/// </summary>
public static class EnemyAnimations
{
    public const string BodyChild = KindAnimations.BodyChild;
    /// <summary>
    /// Also the duration of the big enemy's step, since its position follows the normalised time of
    /// the clip with this length.
    /// </summary>
    public const float MoveTime = 0.4f;
    public const float TeleportTime = 1f;
    public const float JumpStartTime = 0.12f;
    public const float JumpTime = 0.4f;
    public const float ShakeTime = 0.25f;
    /// <summary>
    /// Highest point of a hop above the body's rest height, reached halfway through the clip.
    /// </summary>
    public const float HopHeight = 0.45f;

    /// <summary>The held-object looks of the static enemies and the "Type" values that show each.</summary>
    public static readonly IReadOnlyList<(string Part, int[] Types)> HeldParts = new[]
    {
        ("HeldCoin", new[] { (int)SimpleEnemyModel.HoldingObjectId.Coin }),
        ("HeldKey", new[] { 0, 1, 2, 3, 4 }),
        ("HeldThing", new[] { 5, 6, 7, 8, 10, 11, 12, 13 }),
    };

    /// <summary>"State" walks "Idle" into "Move" (2) or "Teleport" (3); both come back to "Idle"; the walker relay hears them.</summary>
    public static AnimatorController SmallEnemyController()
    {
        var controller = new AnimatorController("SmallMovable");
        // None matches neither transition out of idle, so the enemy stays idle until the view
        // changes the value.
        controller.AddInt(SmallMovableEnemyView.StateParameter, (int)SmallMovableEnemyView.DisplayingState.None);
        controller.AddFloat(SmallMovableEnemyView.RandomParameter);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState(SimpleMovableEnemySmb.IdleName, Bob("firefly idle", 0.8f, 0.06f));
        AnimatorState move = layer.AddState(SimpleMovableEnemySmb.MoveName, Bob("firefly move", MoveTime, 0.12f, loop: false));
        AnimatorState teleport = layer.AddState(SimpleMovableEnemySmb.TeleportName, ShrinkAndGrow("firefly teleport", TeleportTime));
        layer.DefaultState = idle;
        // An int is not used up by a transition as a trigger is: while it still holds Move, a
        // return to idle leads into the move again. Both actions start from idle only, so a value
        // set during a clip takes effect after that clip has ended.
        idle.AddTransition(move).When(AnimatorConditionMode.Equals, SmallMovableEnemyView.StateParameter, (int)SmallMovableEnemyView.DisplayingState.Move);
        idle.AddTransition(teleport).When(AnimatorConditionMode.Equals, SmallMovableEnemyView.StateParameter, (int)SmallMovableEnemyView.DisplayingState.Teleport);
        move.AddTransition(idle).AfterExitTime(1f);
        teleport.AddTransition(idle).AfterExitTime(1f);
        layer.AddBehaviour<SimpleMovableEnemySmb>();
        return controller;
    }

    /// <summary>"Idle", and "Move", which the view plays and the walker relay hears.</summary>
    public static AnimatorController BigEnemyController()
    {
        var controller = new AnimatorController("BigMovable");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState(SimpleMovableEnemySmb.IdleName, Breathe("big idle", 1.4f, 1.04f));
        AnimatorState move = layer.AddState(SimpleMovableEnemySmb.MoveName, Bob("big move", MoveTime, 0.08f, loop: false));
        layer.DefaultState = idle;
        // No transition leads into the move state, because the view enters it with Play; this one
        // brings it back to idle once the clip has run through.
        move.AddTransition(idle).AfterExitTime(1f);
        // BigMovableEnemyView looks this behaviour up with GetBehaviour to attach its callbacks;
        // without it a step would never be reported as finished.
        layer.AddBehaviour<SimpleMovableEnemySmb>();
        return controller;
    }

    /// <summary>"Idle" and "SleepLoop" by "IsSleep"; a jump is "JumpStart", a crouch, into "Jump", a hop the jump relay hears.</summary>
    public static AnimatorController JumpingEnemyController()
    {
        var controller = new AnimatorController("JumpMovable");
        controller.AddBool(JumpingEnemyView.IsSleepParameter);
        controller.AddFloat(JumpingEnemyView.RandomParameter);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Idle", Breathe("frog idle", 1f, 1.05f));
        AnimatorState sleep = layer.AddState("SleepLoop", Squash("frog asleep", 1f, 0.7f));
        // No transition enters the crouch, so it has to be played by name. The whole jump then
        // lasts 0.12 + 0.4 = 0.52 before idle returns.
        AnimatorState start = layer.AddState(JumpingEnemyView.JumpStartState, Squash("frog crouch", JumpStartTime, 0.75f, loop: false));
        AnimatorState jump = layer.AddState(JumpingEnemySmb.JumpName, Hop("frog jump", JumpTime));
        layer.DefaultState = idle;
        // Sleep is entered from idle only, so a flag raised during a jump shows after the landing.
        idle.AddTransition(sleep).When(AnimatorConditionMode.If, JumpingEnemyView.IsSleepParameter);
        sleep.AddTransition(idle).When(AnimatorConditionMode.IfNot, JumpingEnemyView.IsSleepParameter);
        start.AddTransition(jump).AfterExitTime(1f);
        jump.AddTransition(idle).AfterExitTime(1f);
        layer.AddBehaviour<JumpingEnemySmb>();
        return controller;
    }

    /// <summary>"Idle", a wobbling "Stun" and a squashed "Sleep" by their flags; "DoJump" hops from any of them.</summary>
    public static AnimatorController StealingEnemyController()
    {
        var controller = new AnimatorController("EnemyStealing");
        controller.AddBool(StealingEnemyView.IsStunParameter);
        controller.AddBool(StealingEnemyView.IsSleepParameter);
        controller.AddTrigger(StealingEnemyView.DoJumpTrigger);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Idle", Breathe("stealer idle", 1.2f, 1.04f));
        AnimatorState stun = layer.AddState("Stun", Wobble("stealer stunned", 0.5f, 18f, loop: true));
        AnimatorState sleep = layer.AddState("Sleep", Squash("stealer asleep", 1f, 0.7f));
        AnimatorState jump = layer.AddState("Jump", Hop("stealer jump", 0.35f));
        layer.DefaultState = idle;
        // Stun and sleep are linked only through idle, so going from one to the other passes idle
        // on the way.
        idle.AddTransition(stun).When(AnimatorConditionMode.If, StealingEnemyView.IsStunParameter);
        stun.AddTransition(idle).When(AnimatorConditionMode.IfNot, StealingEnemyView.IsStunParameter);
        idle.AddTransition(sleep).When(AnimatorConditionMode.If, StealingEnemyView.IsSleepParameter);
        sleep.AddTransition(idle).When(AnimatorConditionMode.IfNot, StealingEnemyView.IsSleepParameter);
        // Starting from any state lets a jump interrupt stun or sleep. It ends in idle, and a flag
        // that is still set then leads back to its own state.
        layer.AddAnyStateTransition(jump).When(AnimatorConditionMode.If, StealingEnemyView.DoJumpTrigger);
        jump.AddTransition(idle).AfterExitTime(1f);
        return controller;
    }

    /// <summary>One state per held look, chosen by "Type"; "Nothing" (the default, and "Undefined") shows none of them.</summary>
    public static AnimatorController StaticEnemyController(string name, bool stateChanging)
    {
        var controller = new AnimatorController(name);
        controller.AddInt(StaticEnemyView.TypeParameter, (int)SimpleEnemyModel.HoldingObjectId.Undefined);
        // The held look and the body's motion sit on separate layers so that they run at the same
        // time. They do not clash, because this layer scales the held parts and the other one
        // scales the body or its spikes.
        AnimatorLayer held = controller.AddLayer("Held");
        held.DefaultState = held.AddState("Nothing", Shown("holds nothing", null));
        foreach ((string part, int[] types) in HeldParts)
        {
            AnimatorState state = held.AddState(part, Shown("holds " + part, part));
            foreach (int type in types)
            {
                // One transition for each listed value, 1 + 5 + 8 = 14 in all; a type of 6, for
                // example, leads to HeldThing. A value must appear under one part only, or two
                // states would compete for it.
                held.AddAnyStateTransition(state).When(AnimatorConditionMode.Equals, StaticEnemyView.TypeParameter, type);
            }
        }

        AnimatorLayer body = controller.AddLayer("Body");
        AnimatorState idle = body.AddState("Idle", Breathe(name + " idle", 1.2f, 1.04f));
        body.DefaultState = idle;
        if (stateChanging)
        {
            controller.AddBool(StateChangingEnemyView.IsDangerousParameter);
            AnimatorState safe = body.AddState("Safe", Spikes(name + " safe", 0.15f));
            AnimatorState dangerous = body.AddState("Dangerous", Spikes(name + " dangerous", 1f));
            // With spikes, the layer starts in the safe state instead of idle. The two spike
            // states write only the spikes' height, so this body does not breathe.
            body.DefaultState = safe;
            safe.AddTransition(dangerous).When(AnimatorConditionMode.If, StateChangingEnemyView.IsDangerousParameter);
            dangerous.AddTransition(safe).When(AnimatorConditionMode.IfNot, StateChangingEnemyView.IsDangerousParameter);
        }

        return controller;
    }

    /// <summary>Layer 0 turns the body to face each straight way; layer 1 rests in the pose's idle and shakes on "Shake".</summary>
    public static AnimatorController ShieldEnemyController()
    {
        var controller = new AnimatorController("StaticWithShield");
        controller.AddTrigger(ShieldEnemyView.ShakeTrigger);
        // The facing layer must be added first to be layer 0, with the animation layer as layer 1.
        AnimatorLayer facing = controller.AddLayer("Visibility");
        AnimatorLayer animation = controller.AddLayer("Animation");
        facing.DefaultState = facing.AddState("shield_enemy_default", Facing("shield default", 0f));
        foreach ((Zor.Level.Settings.Point direction, string visibility, string pose) in ShieldEnemyView.Poses)
        {
            // No transition leads to the facing and pose states, so they are entered by name. The
            // yaw comes from the grid direction: x = 0, y = 1 gives -90 degrees, and x = 1, y = 0
            // gives 0.
            facing.AddState(visibility, Facing(visibility, EnemyTurning.Facing(direction).Y));
            animation.AddState(pose, Breathe(pose, 1.2f, 1.03f));
        }

        AnimatorState standing = animation.AddState("shield_enemy_idle", Breathe("shield idle", 1.2f, 1.03f));
        AnimatorState shake = animation.AddState("Shake", Wobble("shield shake", ShakeTime, 10f, loop: false));
        animation.DefaultState = standing;
        animation.AddAnyStateTransition(shake).When(AnimatorConditionMode.If, ShieldEnemyView.ShakeTrigger);
        // A shake ends in this common idle whichever pose was playing before. The poses all
        // breathe alike and the facing is held by the other layer, so the body keeps its
        // direction.
        shake.AddTransition(standing).AfterExitTime(1f);
        return controller;
    }

    /// <summary>
    /// Writes a scale for every held part, 1 for the wanted one and 0 for the rest, so that
    /// entering one look also hides the previous one. A null part matches no name and hides them
    /// all.
    /// </summary>
    private static AnimationClip Shown(string name, string? part)
    {
        var clip = new AnimationClip(name, 1f, loop: true);
        foreach ((string each, _) in HeldParts)
        {
            float scale = each == part ? 1f : 0f;
            AnimationCurve curve = AnimationCurve.Constant(0f, 1f, scale);
            string path = BodyChild + "/" + each;
            clip.SetCurve(path, ClipProperty.LocalScaleX, curve).SetCurve(path, ClipProperty.LocalScaleY, curve).SetCurve(path, ClipProperty.LocalScaleZ, curve);
        }

        return clip;
    }

    /// <summary>
    /// Scales the spikes' parent in height only: 1 stands them up fully, 0.15 leaves short stubs.
    /// </summary>
    private static AnimationClip Spikes(string name, float height) =>
        new AnimationClip(name, 1f, loop: true)
            .SetCurve(BodyChild + "/Spikes", ClipProperty.LocalScaleY, AnimationCurve.Constant(0f, 1f, height));

    private static AnimationClip Facing(string name, float yaw) =>
        new AnimationClip(name, 1f, loop: true).SetCurve(BodyChild, ClipProperty.LocalEulerY, AnimationCurve.Constant(0f, 1f, yaw));

    /// <summary>
    /// Rises from 0 to the height at half time and returns to 0, so a loop has no jump at its seam.
    /// The firefly's move, with length 0.4 and height 0.12, peaks at 0.2.
    /// </summary>
    private static AnimationClip Bob(string name, float length, float height, bool loop = true) =>
        new AnimationClip(name, length, loop).SetCurve(BodyChild, ClipProperty.LocalPositionY, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.5f, height), new Keyframe(length, 0f)));

    private static AnimationClip Hop(string name, float length) => Bob(name, length, HopHeight, loop: false);

    /// <summary>
    /// The peak is a scale factor, so 1.04 swells the body by 4 percent on all three axes at half
    /// time; equal first and last keys keep the loop smooth.
    /// </summary>
    private static AnimationClip Breathe(string name, float length, float peak)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length * 0.5f, peak), new Keyframe(length, 1f));
        return new AnimationClip(name, length, loop: true)
            .SetCurve(BodyChild, ClipProperty.LocalScaleX, curve)
            .SetCurve(BodyChild, ClipProperty.LocalScaleY, curve)
            .SetCurve(BodyChild, ClipProperty.LocalScaleZ, curve);
    }

    /// <summary>
    /// Holds one height for the whole clip, so the body snaps to it on entry rather than easing in.
    /// Width and depth are not written.
    /// </summary>
    private static AnimationClip Squash(string name, float length, float height, bool loop = true) =>
        new AnimationClip(name, length, loop).SetCurve(BodyChild, ClipProperty.LocalScaleY, AnimationCurve.Constant(0f, length, height));

    /// <summary>
    /// Swings to one side, through the middle to the other, and back to 0. The shield's shake, with
    /// length 0.25 and 10 degrees, reaches +10 at 0.0625 and -10 at 0.1875.
    /// </summary>
    private static AnimationClip Wobble(string name, float length, float degrees, bool loop) =>
        new AnimationClip(name, length, loop).SetCurve(BodyChild, ClipProperty.LocalEulerZ, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.25f, degrees), new Keyframe(length * 0.75f, -degrees), new Keyframe(length, 0f)));

    /// <summary>
    /// The scale is 0 at half time, so a teleport of length 1 hides the body completely at 0.5.
    /// </summary>
    private static AnimationClip ShrinkAndGrow(string name, float length)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length * 0.5f, 0f), new Keyframe(length, 1f));
        return new AnimationClip(name, length)
            .SetCurve(BodyChild, ClipProperty.LocalScaleX, curve)
            .SetCurve(BodyChild, ClipProperty.LocalScaleY, curve)
            .SetCurve(BodyChild, ClipProperty.LocalScaleZ, curve);
    }
}
