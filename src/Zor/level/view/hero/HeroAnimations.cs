/*
 * Builds the animator controllers for the two hero looks in code, with states, transitions and
 * clips made from a few curve helpers. DefaultController takes its parameter and main state names
 * from DefaultHeroStrategy, so the triggers set there reach the transitions made here. Its layers
 * run side by side and work on different objects: the Capsule layer scales the capsule and the
 * rig, the Hero layer moves the cat inside the rig, and the Fx layer scales the effect. The
 * "Boosting" float links the first two, since Hero clips write it and the Capsule layer tests it.
 */
using Engine;

namespace Zor.Level;

/// <summary>The two looks' animator controllers, as data: the default cat's three layers and the fire cat's.</summary>
public static class HeroAnimations
{
    public const string CapsuleChild = "Capsule";
    public const string RigChild = "Rig";
    /// <summary>
    /// The cat sits under the rig, so the capsule's scale on "Rig" combines with the Hero layer's
    /// curves on "Rig/Cat" and neither overwrites the other.
    /// </summary>
    public const string CatPath = "Rig/Cat";
    public const string FxChild = "Fx";
    public const string FlameChild = "Flame";

    /// <summary>A clip-driven float that is 1 while the cat holds a booster pose; the capsule only answers "BoostActivate" outside one.</summary>
    public const string BoostingParameter = "Boosting";

    /// <summary>
    /// Clip lengths in seconds. CapsuleTime covers one half of a teleport: closing and opening take
    /// 0.4 each, 0.8 together.
    /// </summary>
    public const float CapsuleTime = 0.4f;
    public const float DamageTime = 0.6f;
    public const float PortalStartTime = 0.6f;
    public const float StageWinTime = 1.0f;
    public const float ThrowTime = 0.8f;
    public const float HammerTime = 0.6f;

    /// <summary>Layers Capsule, Hero and Fx, with the hero relay on the Hero layer and the capsule relay on the Capsule layer.</summary>
    public static AnimatorController DefaultController()
    {
        var controller = new AnimatorController("HeroDefault");
        foreach (string trigger in DefaultHeroStrategy.Parameter.Triggers)
        {
            controller.AddTrigger(trigger);
        }

        controller.AddFloat(DefaultHeroStrategy.Parameter.RandomName);
        controller.AddFloat(BoostingParameter);
        // The order of these three calls sets the layer indexes and must match
        // DefaultHeroStrategy.Layer.
        AddCapsuleLayer(controller);
        AddHeroLayer(controller);
        AddFxLayer(controller);
        return controller;
    }

    /// <summary>Runs on "StartMoving", rests on "StopMoving", bumps on "Collision"; the flame flickers once "LastRun" is set.</summary>
    public static AnimatorController FireController()
    {
        var controller = new AnimatorController("HeroFire");
        controller.AddTrigger("StartMoving");
        controller.AddTrigger("StopMoving");
        controller.AddTrigger("Collision");
        controller.AddBool(FireHeroStrategy.Parameter.LastRunName);

        AnimatorLayer body = controller.AddLayer("Fire");
        AnimatorState idle = body.AddState("Idle", Bob("fire idle", CatPath, 1.2f, 0.05f));
        AnimatorState run = body.AddState("Run", Bob("fire run", CatPath, 0.3f, 0.1f));
        AnimatorState bump = body.AddState("Collision", Squash("fire bump", CatPath, 0.3f));
        body.DefaultState = idle;
        idle.AddTransition(run).When(AnimatorConditionMode.If, "StartMoving");
        run.AddTransition(idle).When(AnimatorConditionMode.If, "StopMoving");
        // A bump can interrupt idle or run. It returns to idle after its 0.3 seconds, even when
        // the cat was running before.
        body.AddAnyStateTransition(bump).When(AnimatorConditionMode.If, "Collision");
        bump.AddTransition(idle).AfterExitTime(1f);

        AnimatorLayer flame = controller.AddLayer("Flame");
        AnimatorState steady = flame.AddState("Steady", Pulse("flame steady", FlameChild, 0.8f, 0.1f));
        AnimatorState flicker = flame.AddState("Flicker", Pulse("flame flicker", FlameChild, 0.2f, 0.5f));
        flame.DefaultState = steady;
        // "LastRun" is a bool, so the flicker lasts while it is set and the opposite test brings
        // the steady flame back.
        steady.AddTransition(flicker).When(AnimatorConditionMode.If, FireHeroStrategy.Parameter.LastRunName);
        flicker.AddTransition(steady).When(AnimatorConditionMode.IfNot, FireHeroStrategy.Parameter.LastRunName);
        return controller;
    }

    private static void AddCapsuleLayer(AnimatorController controller)
    {
        AnimatorLayer layer = controller.AddLayer("Capsule");
        // The numbers after the length are capsule from and to, then rig from and to. Here the
        // capsule stays at 0 and the rig at 1; closing grows the capsule to 1 while the rig
        // shrinks to 0, and opening reverses both.
        AnimatorState hidden = layer.AddState("CapsuleHidden", Capsule("capsule hidden", 1f, 0f, 0f, 1f, 1f, loop: true));
        AnimatorState disappear = layer.AddState(DefaultHeroStrategy.State.PortalCapsuleDisappear, Capsule("capsule close", CapsuleTime, 0f, 1f, 1f, 0f));
        AnimatorState appear = layer.AddState(DefaultHeroStrategy.State.PortalCapsuleAppear, Capsule("capsule open", CapsuleTime, 1f, 0f, 0f, 1f));
        layer.DefaultState = hidden;
        // BoostActivate also fires the hammer and the bomb, so the second condition keeps the
        // capsule shut out of those: a booster pose writes 1 to "Boosting", which fails the test
        // against 0.5, while idle writes 0 and passes.
        hidden.AddTransition(disappear)
            .When(AnimatorConditionMode.If, DefaultHeroStrategy.Parameter.BoostActivateName)
            .When(AnimatorConditionMode.Less, BoostingParameter, 0.5f);
        disappear.AddTransition(appear).AfterExitTime(1f);
        appear.AddTransition(hidden).AfterExitTime(1f);
        layer.AddBehaviour(() => new HeroCapsuleSmb());
    }

    private static void AddHeroLayer(AnimatorController controller)
    {
        AnimatorLayer layer = controller.AddLayer("Hero");
        AnimatorState idle = layer.AddState(DefaultHeroStrategy.State.Idle, Pose(Bob("cat idle", CatPath, 3f, 0.03f), 0f));
        layer.DefaultState = idle;
        AddIdleVariants(layer, idle);

        AnimatorState move = layer.AddState("Move", Pose(Bob("cat move", CatPath, 0.3f, 0.08f), 0f));
        idle.AddTransition(move).When(AnimatorConditionMode.If, DefaultHeroStrategy.Parameter.StartMovingName);
        move.AddTransition(idle).When(AnimatorConditionMode.If, DefaultHeroStrategy.Parameter.StopMovingName);

        // These four reactions play once and fall back to idle. They start from any state, so they
        // also cut off a move or a booster pose.
        Once(layer, idle, DefaultHeroStrategy.State.Dmg, Spin("cat damage", DamageTime), DefaultHeroStrategy.Parameter.IsDmgName);
        Once(layer, idle, DefaultHeroStrategy.State.Fun, Hop("cat fun", 0.8f, 0.4f), DefaultHeroStrategy.Parameter.IsFunName);
        Once(layer, idle, DefaultHeroStrategy.State.StageWin, Hop("cat stage win", StageWinTime, 0.6f), DefaultHeroStrategy.Parameter.IsStageWinName);
        Once(layer, idle, DefaultHeroStrategy.State.PortalStart, Squash("cat portal", CatPath, PortalStartTime), DefaultHeroStrategy.Parameter.IsPortalBoostName);

        // The win is a single one-second hop that leads into an endless smaller one. "Win",
        // "OutOfMoves" and "Exit" have no way out of their own and are left only through
        // transitions from any state, such as Restart.
        AnimatorState win = layer.AddState("Win", Hop("cat win loop", 0.6f, 0.3f, loop: true));
        AnimatorState startWin = layer.AddState(DefaultHeroStrategy.State.StartWin, Hop("cat start win", 1f, 0.6f));
        layer.AddAnyStateTransition(startWin).When(AnimatorConditionMode.If, DefaultHeroStrategy.Parameter.IsWinName);
        startWin.AddTransition(win).AfterExitTime(1f);

        AnimatorState sad = layer.AddState("OutOfMoves", Scale("cat sad", CatPath, 1f, 1f, 0.8f, loop: true));
        layer.AddAnyStateTransition(sad).When(AnimatorConditionMode.If, DefaultHeroStrategy.Parameter.IsOutOfMovesName);
        // Shrinks the cat to nothing in 0.4 seconds; Restart is what returns it to idle, whose
        // layer state is entered from anywhere.
        AnimatorState exit = layer.AddState("Exit", Scale("cat exit", CatPath, 0.4f, 1f, 0f));
        layer.AddAnyStateTransition(exit).When(AnimatorConditionMode.If, DefaultHeroStrategy.Parameter.ExitName);
        layer.AddAnyStateTransition(idle).When(AnimatorConditionMode.If, DefaultHeroStrategy.Parameter.RestartName);

        AddBoost(layer, idle, "RocketBoost", DefaultHeroStrategy.Parameter.IsRocketBoostName, DefaultHeroStrategy.State.HammerHit, HammerTime);
        AddBoost(layer, idle, "BombBoost", DefaultHeroStrategy.Parameter.IsBombBoostName, DefaultHeroStrategy.State.BombThrow, ThrowTime);
        layer.AddBehaviour(() => new HeroLevelSmb());
    }

    /// <summary>Now and then the idle cat waves, looks aside or sings, by the "Random" the strategy draws on each idle.</summary>
    private static void AddIdleVariants(AnimatorLayer layer, AnimatorState idle)
    {
        (string Name, float From, float To)[] variants =
        {
            (DefaultHeroStrategy.State.IdleHey, -1f, 0.15f),
            (DefaultHeroStrategy.State.IdleSide, 0.15f, 0.3f),
            (DefaultHeroStrategy.State.IdleSong, 0.85f, 2f),
        };
        // The tests are strict, so the outer limits -1 and 2 lie beyond a draw from 0 to 1 to let
        // its ends match. A draw of 0.1 picks "IdleHey", 0.2 "IdleSide" and 0.9 "IdleSong"; 0.5
        // fits no range and the plain idle goes on.
        foreach ((string name, float from, float to) in variants)
        {
            AnimatorState variant = layer.AddState(name, Pose(Hop("cat " + name, 1.5f, 0.15f), 0f));
            // The exit time makes the cat finish an idle clip before a variant may start, even
            // when the draw already matches.
            idle.AddTransition(variant).AfterExitTime(1f)
                .When(AnimatorConditionMode.Greater, DefaultHeroStrategy.Parameter.RandomName, from)
                .When(AnimatorConditionMode.Less, DefaultHeroStrategy.Parameter.RandomName, to);
            variant.AddTransition(idle).AfterExitTime(1f);
            variant.AddTransition(idle).When(AnimatorConditionMode.If, DefaultHeroStrategy.Parameter.StartMovingName);
        }
    }

    /// <summary>A booster pose held until "BoostActivate" plays the action or "BoostCancel" drops it.</summary>
    private static void AddBoost(AnimatorLayer layer, AnimatorState idle, string poseName, string trigger, string actionName, float actionTime)
    {
        // The held pose writes 1 to "Boosting" and the action writes 0. For a rocket the path is
        // "RocketBoost" at scale 1.1, then on BoostActivate "HammerBoostHit" for 0.6 seconds, then
        // idle; BoostCancel goes from the pose straight to idle.
        AnimatorState pose = layer.AddState(poseName, Pose(Scale(poseName, CatPath, 0.5f, 1.1f, 1.1f, loop: true), 1f));
        AnimatorState action = layer.AddState(actionName, Pose(Squash(actionName, CatPath, actionTime), 0f));
        layer.AddAnyStateTransition(pose).When(AnimatorConditionMode.If, trigger);
        pose.AddTransition(action).When(AnimatorConditionMode.If, DefaultHeroStrategy.Parameter.BoostActivateName);
        pose.AddTransition(idle).When(AnimatorConditionMode.If, DefaultHeroStrategy.Parameter.BoostCancelName);
        action.AddTransition(idle).AfterExitTime(1f);
    }

    /// <summary>
    /// Adds a state that any state can enter by the trigger and that returns to the given state
    /// when its clip ends. Its clip writes 0 to "Boosting", so a pose it interrupts no longer
    /// blocks the capsule.
    /// </summary>
    private static void Once(AnimatorLayer layer, AnimatorState back, string name, AnimationClip clip, string trigger)
    {
        AnimatorState state = layer.AddState(name, Pose(clip, 0f));
        layer.AddAnyStateTransition(state).When(AnimatorConditionMode.If, trigger);
        state.AddTransition(back).AfterExitTime(1f);
    }

    private static void AddFxLayer(AnimatorController controller)
    {
        AnimatorLayer layer = controller.AddLayer("Fx");
        // Scale 0 keeps the effect invisible until IsFun, the trigger that also starts the cat's
        // "Fun" hop.
        AnimatorState calm = layer.AddState("FxCalm", Scale("fx calm", FxChild, 1f, 0f, 0f, loop: true));
        AnimatorState sparkle = layer.AddState("FxSparkle", Pulse("fx sparkle", FxChild, 0.6f, 1f));
        layer.DefaultState = calm;
        layer.AddAnyStateTransition(sparkle).When(AnimatorConditionMode.If, DefaultHeroStrategy.Parameter.IsFunName);
        // The pulse clip is a looping one, so this exit is what limits the sparkle to one
        // 0.6-second beat.
        sparkle.AddTransition(calm).AfterExitTime(1f);
    }

    /// <summary>
    /// Adds a flat "Boosting" curve over the whole clip, so the parameter follows the playing state
    /// and no code has to set or reset it. Callers pass 1 for a held booster pose and 0 otherwise.
    /// </summary>
    private static AnimationClip Pose(AnimationClip clip, float boosting) =>
        clip.SetParameterCurve(BoostingParameter, AnimationCurve.Constant(0f, clip.Length, boosting));

    /// <summary>
    /// Puts both scales in one clip, so the capsule and the rig stay in step as one covers the
    /// other.
    /// </summary>
    private static AnimationClip Capsule(string name, float length, float capsuleFrom, float capsuleTo, float catFrom, float catTo, bool loop = false) =>
        AllScales(AllScales(new AnimationClip(name, length, loop), CapsuleChild, Curve(length, capsuleFrom, capsuleTo)), RigChild, Curve(length, catFrom, catTo));

    private static AnimationClip Scale(string name, string path, float length, float from, float to, bool loop = false) =>
        AllScales(new AnimationClip(name, length, loop), path, Curve(length, from, to));

    /// <summary>
    /// Rises from 0 to the height at half the length and returns to 0; equal ends let the loop
    /// repeat without a jump. The plain idle, 3 seconds and 0.03 high, peaks at 1.5 seconds.
    /// </summary>
    private static AnimationClip Bob(string name, string path, float length, float height) =>
        new AnimationClip(name, length, loop: true).SetCurve(path, ClipProperty.LocalPositionY, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.5f, height), new Keyframe(length, 0f)));

    /// <summary>
    /// Has the same rise and fall as Bob, but is fixed to the cat and plays once unless asked to
    /// loop.
    /// </summary>
    private static AnimationClip Hop(string name, float length, float height, bool loop = false) =>
        new AnimationClip(name, length, loop).SetCurve(CatPath, ClipProperty.LocalPositionY, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.5f, height), new Keyframe(length, 0f)));

    /// <summary>
    /// Ends at 360 degrees, the same facing as 0, so the return to idle shows no turn back.
    /// </summary>
    private static AnimationClip Spin(string name, float length) =>
        new AnimationClip(name, length).SetCurve(CatPath, ClipProperty.LocalEulerY, AnimationCurve.EaseInOut(0f, 0f, length, 360f));

    /// <summary>
    /// Presses only the height, down to 0.7 at the middle, and ends at full scale so the next state
    /// starts from a normal shape.
    /// </summary>
    private static AnimationClip Squash(string name, string path, float length)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length * 0.5f, 0.7f), new Keyframe(length, 1f));
        return new AnimationClip(name, length).SetCurve(path, ClipProperty.LocalScaleY, curve);
    }

    /// <summary>
    /// The amount is added to scale 1, so 0.5 peaks at 1.5 halfway. The clip loops, and a one-time
    /// use needs an exit time on its transition.
    /// </summary>
    private static AnimationClip Pulse(string name, string path, float length, float amount)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length * 0.5f, 1f + amount), new Keyframe(length, 1f));
        return AllScales(new AnimationClip(name, length, loop: true), path, curve);
    }

    /// <summary>
    /// Equal ends give a flat curve for states that only hold a value, such as the hidden capsule;
    /// others ease from one value to the other.
    /// </summary>
    private static AnimationCurve Curve(float length, float from, float to) =>
        from == to ? AnimationCurve.Constant(0f, length, from) : AnimationCurve.EaseInOut(0f, from, length, to);

    /// <summary>
    /// Uses one curve for the three axes to keep proportions, and returns the clip so that calls
    /// can be nested for several paths, as Capsule does.
    /// </summary>
    private static AnimationClip AllScales(AnimationClip clip, string path, AnimationCurve curve) =>
        clip.SetCurve(path, ClipProperty.LocalScaleX, curve)
            .SetCurve(path, ClipProperty.LocalScaleY, curve)
            .SetCurve(path, ClipProperty.LocalScaleZ, curve);
}
