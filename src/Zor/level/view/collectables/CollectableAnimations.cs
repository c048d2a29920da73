using Engine;

namespace Zor.Level;

/// <summary>
/// The animator controllers of the chest, bomb, ice and extra-move views, as data. Every clip animates
/// the child "Body" of the node that carries the animator (the chest's lid is "Body/Lid").
/// </summary>
public static class CollectableAnimations
{
    public const string BodyChild = KindAnimations.BodyChild;
    public const string LidChild = "Lid";
    public const float OpenTime = 0.4f;
    public const float ShakeTime = 0.25f;
    public const float BlastTime = 0.3f;

    /// <summary>The lid's tilt when the chest stands open.</summary>
    public const float OpenLidAngle = 110f;

    /// <summary>
    /// "Closed" until "IsActive" plays "Opening" into "Opened", or "IsOpened" jumps there at once;
    /// "DoCollision" shakes a closed chest. The chest relay hears "Opened".
    /// </summary>
    public static AnimatorController ChestController()
    {
        var controller = new AnimatorController("Chest");
        controller.AddBool(ChestView.Parameter.IsActiveName);
        controller.AddBool(ChestView.Parameter.IsOpenedName);
        controller.AddTrigger(ChestView.Parameter.DoCollisionName);
        AnimatorLayer layer = controller.AddLayer();
        AddChestStates(layer, "chest", OpenTime, OpenLidAngle, ChestView.State.OpenedName, 10f);
        layer.AddBehaviour(() => new ChestSmb());
        return controller;
    }

    /// <summary>
    /// A chest's lid states on the layer, "Closed" first: "IsActive" plays "Opening" into the opened
    /// state, "IsOpened" jumps there at once, "DoCollision" shakes the chest by the angle, closed or open. The
    /// parameters are named as the chest views name them.
    /// </summary>
    internal static (AnimatorState Closed, AnimatorState Opened) AddChestStates(AnimatorLayer layer, string name, float openTime, float openAngle, string openedName, float shakeAngle)
    {
        ArgumentNullException.ThrowIfNull(layer);
        string lid = BodyChild + "/" + LidChild;
        AnimatorState closed = layer.AddState("Closed", new AnimationClip(name + " closed", 1f, loop: true)
            .SetCurve(lid, ClipProperty.LocalEulerZ, AnimationCurve.Constant(0f, 1f, 0f)));
        AnimatorState opening = layer.AddState("Opening", new AnimationClip(name + " opening", openTime)
            .SetCurve(lid, ClipProperty.LocalEulerZ, AnimationCurve.EaseInOut(0f, 0f, openTime, openAngle)));
        AnimatorState opened = layer.AddState(openedName, new AnimationClip(name + " opened", 1f, loop: true)
            .SetCurve(lid, ClipProperty.LocalEulerZ, AnimationCurve.Constant(0f, 1f, openAngle)));
        AnimatorState shake = layer.AddState("Collision", new AnimationClip(name + " shake", ShakeTime)
            .SetCurve(BodyChild, ClipProperty.LocalEulerY, new AnimationCurve(
                new Keyframe(0f, 0f), new Keyframe(ShakeTime * 0.25f, shakeAngle), new Keyframe(ShakeTime * 0.75f, -shakeAngle), new Keyframe(ShakeTime, 0f))));
        layer.DefaultState = closed;
        closed.AddTransition(opened).When(AnimatorConditionMode.If, ChestView.Parameter.IsOpenedName);
        closed.AddTransition(opening).When(AnimatorConditionMode.If, ChestView.Parameter.IsActiveName);
        closed.AddTransition(shake).When(AnimatorConditionMode.If, ChestView.Parameter.DoCollisionName);
        shake.AddTransition(closed).AfterExitTime(1f);
        opening.AddTransition(opened).AfterExitTime(1f);
        opened.AddTransition(shake).When(AnimatorConditionMode.If, ChestView.Parameter.DoCollisionName);
        return (closed, opened);
    }

    /// <summary>
    /// One state per bomb stage, named after <see cref="BombView.BombState"/>: the fuse burns shorter
    /// stage by stage, "Stage4" is the blast, and "EndState" follows it and is reported to the view.
    /// </summary>
    public static AnimatorController BombController()
    {
        var controller = new AnimatorController("Bomb");
        AnimatorLayer layer = controller.AddLayer();
        float[] pulses = { 1.2f, 0.8f, 0.5f };
        for (int stage = 0; stage < pulses.Length; stage++)
        {
            AnimatorState state = layer.AddState(((BombView.BombState)stage).ToString(), Pulse("bomb stage " + (stage + 1), pulses[stage], 1.08f));
            layer.DefaultState ??= state;
        }

        AnimatorState blast = layer.AddState(nameof(BombView.BombState.Stage4), Scale("bomb blast", BlastTime, 1f, 1.8f));
        AnimatorState end = layer.AddState(nameof(BombView.BombState.EndState), Scale("bomb gone", 1f, 0f, 0f, loop: true));
        blast.AddTransition(end).AfterExitTime(1f);
        end.AddBehaviour(() => new StateReporter { reportStateEnter = true });
        return controller;
    }

    /// <summary>A bomb lying on the field pulses and bursts on "Explosion".</summary>
    public static AnimatorController BombBoosterController()
    {
        var controller = new AnimatorController("BombBooster");
        controller.AddTrigger("Explosion");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Idle", Pulse("booster bomb idle", 1f, 1.06f));
        AnimatorState blast = layer.AddState("Explosion", Scale("booster bomb blast", BlastTime, 1f, 1.8f));
        AnimatorState gone = layer.AddState("Exploded", Scale("booster bomb gone", 1f, 0f, 0f, loop: true));
        layer.DefaultState = idle;
        layer.AddAnyStateTransition(blast).When(AnimatorConditionMode.If, "Explosion");
        blast.AddTransition(gone).AfterExitTime(1f);
        return controller;
    }

    /// <summary>Ice shows its content by "Type", cracks on "Collision" and shatters on "Destroy".</summary>
    public static AnimatorController IceController()
    {
        var controller = new AnimatorController("Ice");
        controller.AddTrigger(IceView.Parameter.CollisionName);
        controller.AddTrigger(IceView.Parameter.DestroyName);
        controller.AddInt(IceView.Parameter.TypeName);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Idle", Scale("ice idle", 1f, 1f, 1f, loop: true));
        AnimatorState crack = layer.AddState("Collision", Pulse("ice crack", ShakeTime, 0.9f));
        AnimatorState shatter = layer.AddState("Destroy", Scale("ice shatter", BlastTime, 1f, 0f));
        AnimatorState gone = layer.AddState("Destroyed", Scale("ice gone", 1f, 0f, 0f, loop: true));
        layer.DefaultState = idle;
        idle.AddTransition(crack).When(AnimatorConditionMode.If, IceView.Parameter.CollisionName);
        crack.AddTransition(idle).AfterExitTime(1f);
        layer.AddAnyStateTransition(shatter).When(AnimatorConditionMode.If, IceView.Parameter.DestroyName);
        shatter.AddTransition(gone).AfterExitTime(1f);
        IceContentLooks.AddLayer(controller, BodyChild, IceView.Parameter.TypeName);
        return controller;
    }

    /// <summary>The name of the extra-move booster's badge of each quantity, followed by the quantity.</summary>
    public const string RemainsBadge = "Badge";

    /// <summary>The move counts an extra-move booster shows.</summary>
    public static readonly int[] RemainsQuantities = { 1, 2, 3, 5 };

    /// <summary>The extra-move booster grows with its "Quantity" of moves and shows the badge of that quantity.</summary>
    public static AnimatorController RemainsController()
    {
        var controller = new AnimatorController("RemainsBooster");
        controller.AddInt(RemainsBoosterView.QuantityParameter);
        AnimatorLayer layer = controller.AddLayer();
        foreach (int quantity in RemainsQuantities)
        {
            float size = 0.8f + (0.08f * quantity);
            AnimationClip clip = Scale("moves " + quantity, 1f, size, size, loop: true);
            foreach (int other in RemainsQuantities)
            {
                AnimationCurve shown = AnimationCurve.Constant(0f, 1f, other == quantity ? 1f : 0f);
                string badge = BodyChild + "/" + RemainsBadge + other;
                clip.SetCurve(badge, ClipProperty.LocalScaleX, shown).SetCurve(badge, ClipProperty.LocalScaleY, shown).SetCurve(badge, ClipProperty.LocalScaleZ, shown);
            }

            AnimatorState state = layer.AddState("Quantity" + quantity, clip);
            layer.AddAnyStateTransition(state).When(AnimatorConditionMode.Equals, RemainsBoosterView.QuantityParameter, quantity);
            layer.DefaultState ??= state;
        }

        return controller;
    }

    private static AnimationClip Scale(string name, float length, float from, float to, bool loop = false)
    {
        AnimationCurve curve = from == to ? AnimationCurve.Constant(0f, length, from) : AnimationCurve.EaseInOut(0f, from, length, to);
        return AllScales(new AnimationClip(name, length, loop), curve);
    }

    private static AnimationClip Pulse(string name, float length, float peak) =>
        AllScales(new AnimationClip(name, length, loop: true),
            new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length * 0.5f, peak), new Keyframe(length, 1f)));

    private static AnimationClip AllScales(AnimationClip clip, AnimationCurve curve) =>
        clip.SetCurve(BodyChild, ClipProperty.LocalScaleX, curve)
            .SetCurve(BodyChild, ClipProperty.LocalScaleY, curve)
            .SetCurve(BodyChild, ClipProperty.LocalScaleZ, curve);
}
