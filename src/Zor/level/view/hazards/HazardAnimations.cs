/*
 * Builds the animator controllers of five hazards in code, a new controller for each call.
 * HazardViewTemplates puts each one on the "Kind" node, so clip paths start at "Body", and the
 * same name constants name the scene nodes and build the paths; a name changed on one side alone
 * leaves a clip without its target. The views only set parameters, and the transitions here decide
 * which clip plays. Where a controller has two layers, they scale different nodes, so a parent's
 * size and its children's sizes combine instead of overwriting one another.
 */
using Engine;

namespace Zor.Level;

/// <summary>
/// The animator controllers of the water thrower, water segment, fire, switch and gate views, as data.
/// Every clip animates children of "Body"; looks picked by a number show one child and shrink the others.
/// </summary>
public static class HazardAnimations
{
    public const string BodyChild = KindAnimations.BodyChild;
    public const string WaterChild = "Water";
    public const string FlameChild = "Flames";
    /// <summary>
    /// Needs a colour number from 1 to 4 after it, as in "Cap3".
    /// </summary>
    public const string CapPrefix = "Cap";
    /// <summary>
    /// Used whole as a node name, with no number after it; the numbered caps hang below it.
    /// </summary>
    public const string BarPrefix = "Bars";
    public const string ButtonChild = "Button";
    /// <summary>
    /// Longer than the 0.08 s between segments, so neighbours overlap: segment 1 fills from 0.08 to
    /// 0.20 s while segment 2 starts at 0.16 s.
    /// </summary>
    public const float FlowTime = 0.12f;
    public const float AttackTime = 0.4f;
    public const float GateTime = 0.3f;

    /// <summary>The shapes a lit segment shows, by the number of its <see cref="Part"/>; 0 shows none.</summary>
    public static readonly string[] PartChildren = { "Start", "Middle", "End", "Single" };

    /// <summary>Switch and gate colours by <see cref="SwitchColor"/> number, Red first.</summary>
    public static readonly Color[] SwitchColours =
    {
        Palette.Accent, Color.FromHex("#1E88E5"), Color.FromHex("#8E44AD"), Color.FromHex("#FFD600"),
    };

    /// <summary>Layer "Flow" runs the water in ("Start") and out ("End"), reported by the segment relay; layer "Shape" shows the "StreamPart".</summary>
    public static AnimatorController WaterStreamController()
    {
        var controller = new AnimatorController("WaterStream");
        controller.AddBool(WaterStreamView.IsActiveParameter);
        controller.AddInt(WaterStreamView.StreamPartParameter);
        AnimatorLayer flow = controller.AddLayer("Flow");
        string water = BodyChild + "/" + WaterChild;
        AnimatorState dry = flow.AddState("Dry", Scale("water dry", water, 1f, 0f, 0f, loop: true));
        // The state must bear the relay's own constant, since WaterStreamSmb recognises it by the
        // hash of that name; the same goes for "End" below.
        AnimatorState start = flow.AddState(WaterStreamSmb.StartState, Scale("water in", water, FlowTime, 0f, 1f));
        AnimatorState wet = flow.AddState("Wet", Scale("water flowing", water, 1f, 1f, 1f, loop: true));
        AnimatorState end = flow.AddState(WaterStreamSmb.EndState, Scale("water out", water, FlowTime, 1f, 0f));
        flow.DefaultState = dry;
        // The states form a ring: Dry, Start, Wet, End, Dry. "Start" and "End" leave only at the
        // end of their clip, so a flag that flips midway lets the current run finish first, and
        // each begun action of the segment is matched by an end.
        dry.AddTransition(start).When(AnimatorConditionMode.If, WaterStreamView.IsActiveParameter);
        start.AddTransition(wet).AfterExitTime(1f);
        wet.AddTransition(end).When(AnimatorConditionMode.IfNot, WaterStreamView.IsActiveParameter);
        end.AddTransition(dry).AfterExitTime(1f);
        flow.AddBehaviour(() => new WaterStreamSmb());

        // This layer scales the children of "Water" while "Flow" scales "Water" itself. The view
        // sets the part when "Start" is entered and clears it after "End" is left, so the shape
        // stays in place while the water drains.
        AnimatorLayer shape = controller.AddLayer("Shape");
        string[] paths = PartChildren.Select(child => water + "/" + child).ToArray();
        // Runs one past the array on purpose: part 0 passes -1 to ShowOne, which matches no index
        // and hides all four, while part 3 passes 2 and shows "End".
        for (int part = 0; part <= PartChildren.Length; part++)
        {
            AnimatorState state = shape.AddState("Part" + part, ShowOne("water shape " + part, paths, part - 1));
            // Leaving from any state lets the shape change straight from one part to another,
            // without passing through part 0.
            shape.AddAnyStateTransition(state).When(AnimatorConditionMode.Equals, WaterStreamView.StreamPartParameter, part);
            if (part == 0)
            {
                shape.DefaultState = state;
            }
        }

        return controller;
    }

    /// <summary>"Idle1" and "Idle2" (picked by "Random") sway; "Attack" lunges while "IsAttack" and then holds in "Throwing".</summary>
    public static AnimatorController WaterThrowerController()
    {
        var controller = new AnimatorController("WaterThrower");
        controller.AddBool(WaterThrowerView.IsAttackParameter);
        controller.AddFloat(WaterThrowerView.RandomParameter);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle1 = layer.AddState(WaterThrowerSmb.IdleState, Sway("thrower idle", 1.2f, 4f));
        AnimatorState idle2 = layer.AddState(WaterThrowerView.States[1], Sway("thrower idle 2", 0.9f, -6f));
        AnimatorState attack = layer.AddState(WaterThrowerSmb.AttackState, Lunge("thrower attack", AttackTime));
        // Holds 1.08, the size on which the lunge ends, so the body does not jump between the two
        // clips.
        AnimatorState throwing = layer.AddState("Throwing", Scale("thrower throwing", BodyChild, 1f, 1.08f, 1.08f, loop: true));
        layer.DefaultState = idle1;
        // The attack transitions carry no exit time, so the thrower need not finish its sway
        // before it lunges.
        idle1.AddTransition(attack).When(AnimatorConditionMode.If, WaterThrowerView.IsAttackParameter);
        idle2.AddTransition(attack).When(AnimatorConditionMode.If, WaterThrowerView.IsAttackParameter);
        // "Random" counts only when the first idle has run its length: 0.7 leads to the second
        // idle, 0.5 or less stays. The second idle returns after one run whatever the value.
        idle1.AddTransition(idle2).AfterExitTime(1f).When(AnimatorConditionMode.Greater, WaterThrowerView.RandomParameter, 0.5f);
        idle2.AddTransition(idle1).AfterExitTime(1f);
        // The lunge plays to its end even if "IsAttack" has dropped by then; the thrower then
        // passes through "Throwing" on its way back to idle.
        attack.AddTransition(throwing).AfterExitTime(1f);
        throwing.AddTransition(idle1).When(AnimatorConditionMode.IfNot, WaterThrowerView.IsAttackParameter);
        layer.AddBehaviour(() => new WaterThrowerSmb());
        return controller;
    }

    /// <summary>Flames flicker while "IsActive" and sink to embers while out.</summary>
    public static AnimatorController FireController()
    {
        var controller = new AnimatorController("FireSpawner");
        controller.AddBool(FireSpawnerView.IsActiveParameter);
        AnimatorLayer layer = controller.AddLayer();
        string flames = BodyChild + "/" + FlameChild;
        // The height rises from 1 to 1.2 and comes back to 1, so the loop closes without a jump.
        // The constant breadth curves matter after a relight, because the embers clip has shrunk
        // all three axes to 0.2.
        AnimatorState burning = layer.AddState("Burning", new AnimationClip("fire burning", 0.6f, loop: true)
            .SetCurve(flames, ClipProperty.LocalScaleY, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.3f, 1.2f), new Keyframe(0.6f, 1f)))
            .SetCurve(flames, ClipProperty.LocalScaleX, AnimationCurve.Constant(0f, 0.6f, 1f))
            .SetCurve(flames, ClipProperty.LocalScaleZ, AnimationCurve.Constant(0f, 0.6f, 1f)));
        AnimatorState embers = layer.AddState("Out", Scale("fire out", flames, 1f, 0.2f, 0.2f, loop: true));
        // A fire starts out burning; one that is not active moves on to "Out" through the first
        // transition.
        layer.DefaultState = burning;
        burning.AddTransition(embers).When(AnimatorConditionMode.IfNot, FireSpawnerView.IsActiveParameter);
        embers.AddTransition(burning).When(AnimatorConditionMode.If, FireSpawnerView.IsActiveParameter);
        return controller;
    }

    /// <summary>Layer "Colour" shows the cap of "Color"; layer "Button" sinks the button while "PushButton".</summary>
    public static AnimatorController SwitchController()
    {
        var controller = new AnimatorController("Switch");
        controller.AddInt(SwitchView.Parameter.ColorName);
        controller.AddBool(SwitchView.Parameter.PushButtonName);
        // Ends in the bare prefix, to which AddColourLayer adds the number: "Body/Button/Cap1" and
        // so on. The caps lie under the node that the "Button" layer squeezes, so a pushed button
        // keeps its colour.
        AddColourLayer(controller, SwitchView.Parameter.ColorName, BodyChild + "/" + ButtonChild + "/" + CapPrefix);
        AnimatorLayer button = controller.AddLayer("Button");
        string path = BodyChild + "/" + ButtonChild;
        AnimatorState up = button.AddState("Up", Height("button up", path, 1f, 1f, 1f, loop: true));
        AnimatorState down = button.AddState("Down", Height("button down", path, 1f, 0.3f, 0.3f, loop: true));
        AnimatorState pushing = button.AddState("Pushing", Height("button push", path, 0.15f, 1f, 0.3f));
        AnimatorState rising = button.AddState("Rising", Height("button rise", path, 0.15f, 0.3f, 1f));
        button.DefaultState = up;
        // A press shorter than the 0.15 s push still sinks the button fully: "Pushing" leads only
        // to "Down", and the flag is looked at again there.
        up.AddTransition(pushing).When(AnimatorConditionMode.If, SwitchView.Parameter.PushButtonName);
        pushing.AddTransition(down).AfterExitTime(1f);
        down.AddTransition(rising).When(AnimatorConditionMode.IfNot, SwitchView.Parameter.PushButtonName);
        rising.AddTransition(up).AfterExitTime(1f);
        return controller;
    }

    /// <summary>"Active" and "Passive" with the rise "ToActive" and the sink "ToPassive" reported by the spikes relay; layer "Colour" shows the bars of "Color".</summary>
    public static AnimatorController SwitchObstacleController()
    {
        var controller = new AnimatorController("SwitchObstacle");
        controller.AddBool(SwitchObstacleView.Parameter.IsActiveName);
        controller.AddInt(SwitchObstacleView.Parameter.ColorName);
        AnimatorLayer layer = controller.AddLayer();
        // The node that holds the bars of all the colours, so one height clip moves the gate
        // whichever colour is shown.
        string gate = BodyChild + "/" + BarPrefix;
        AnimatorState active = layer.AddState(SwitchObstacleView.State.Active, Height("gate up", gate, 1f, 1f, 1f, loop: true));
        AnimatorState passive = layer.AddState(SwitchObstacleView.State.Passive, Height("gate down", gate, 1f, 0.12f, 0.12f, loop: true));
        AnimatorState rise = layer.AddState(SwitchObstacleView.State.ToActive, Height("gate rise", gate, GateTime, 0.12f, 1f));
        AnimatorState sink = layer.AddState(SwitchObstacleView.State.ToPassive, Height("gate sink", gate, GateTime, 1f, 0.12f));
        // The gate starts raised, so one whose "IsActive" is false gets down by playing
        // "ToPassive" for 0.3 s when the parameter alone drives it.
        layer.DefaultState = active;
        passive.AddTransition(rise).When(AnimatorConditionMode.If, SwitchObstacleView.Parameter.IsActiveName);
        rise.AddTransition(active).AfterExitTime(1f);
        active.AddTransition(sink).When(AnimatorConditionMode.IfNot, SwitchObstacleView.Parameter.IsActiveName);
        sink.AddTransition(passive).AfterExitTime(1f);
        layer.AddBehaviour(() => new SpikesSmb());
        AddColourLayer(controller, SwitchObstacleView.Parameter.ColorName, gate + "/" + CapPrefix);
        return controller;
    }

    /// <summary>One state per colour number (Red 1 to Yellow 4), each showing the child of that number.</summary>
    private static void AddColourLayer(AnimatorController controller, string parameter, string prefix)
    {
        AnimatorLayer colour = controller.AddLayer("Colour");
        // The array counts from 0 and the colours from 1, so colour 3 is found at index 2 and its
        // path ends in "Cap3".
        string[] paths = Enumerable.Range(1, SwitchColours.Length).Select(n => prefix + n).ToArray();
        for (int n = 1; n <= SwitchColours.Length; n++)
        {
            AnimatorState state = colour.AddState("Colour" + n, ShowOne("colour " + n, paths, n - 1));
            // A number outside 1 to 4 matches no transition, so the layer keeps the colour it has;
            // before any match that is colour 1.
            colour.AddAnyStateTransition(state).When(AnimatorConditionMode.Equals, parameter, n);
            if (n == 1)
            {
                colour.DefaultState = state;
            }
        }
    }

    /// <summary>Shows the path at <paramref name="shown"/> at full size and shrinks the others away; -1 shows none.</summary>
    private static AnimationClip ShowOne(string name, string[] paths, int shown)
    {
        var clip = new AnimationClip(name, 1f, loop: true);
        // Writes a scale for each path, the hidden ones too, so that changing state also shrinks
        // the child shown before.
        for (int i = 0; i < paths.Length; i++)
        {
            AllScales(clip, paths[i], AnimationCurve.Constant(0f, 1f, i == shown ? 1f : 0f));
        }

        return clip;
    }

    /// <summary>
    /// Swings out by a quarter of the length, to the other side by three quarters, and back to 0
    /// for a smooth loop. With 1.2 s and 4 degrees that is 4 at 0.3 s and -4 at 0.9 s; a negative
    /// angle starts towards the other side.
    /// </summary>
    private static AnimationClip Sway(string name, float length, float degrees) =>
        new AnimationClip(name, length, loop: true).SetCurve(BodyChild, ClipProperty.LocalEulerZ, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.25f, degrees), new Keyframe(length * 0.75f, -degrees), new Keyframe(length, 0f)));

    /// <summary>
    /// Draws back, overshoots and settles: over 0.4 s the size is 0.85 at 0.12 s, 1.15 at 0.24 s
    /// and 1.08 at the end. The last value must match the "Throwing" clip.
    /// </summary>
    private static AnimationClip Lunge(string name, float length) =>
        AllScales(new AnimationClip(name, length), BodyChild,
            new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length * 0.3f, 0.85f), new Keyframe(length * 0.6f, 1.15f), new Keyframe(length, 1.08f)));

    /// <summary>
    /// Scales all three axes alike. With equal ends it is a held pose, and the length is then only
    /// the time of one loop.
    /// </summary>
    private static AnimationClip Scale(string name, string path, float length, float from, float to, bool loop = false) =>
        AllScales(new AnimationClip(name, length, loop), path, Curve(length, from, to));

    /// <summary>The height goes from one share to another; the breadth follows by half, so a sunk part also looks smaller from above.</summary>
    private static AnimationClip Height(string name, string path, float length, float from, float to, bool loop = false)
    {
        // Half of the breadth is fixed and half follows the height: height 0.3 gives 0.65, 0.12
        // gives 0.56, and 1 stays 1.
        AnimationCurve breadth = Curve(length, 0.5f + (from * 0.5f), 0.5f + (to * 0.5f));
        return new AnimationClip(name, length, loop)
            .SetCurve(path, ClipProperty.LocalScaleY, Curve(length, from, to))
            .SetCurve(path, ClipProperty.LocalScaleX, breadth)
            .SetCurve(path, ClipProperty.LocalScaleZ, breadth);
    }

    private static AnimationCurve Curve(float length, float from, float to) => KindAnimations.Curve(length, from, to);

    /// <summary>
    /// ShowOne drops the returned clip and keeps its own, so the curves must be added to the clip
    /// passed in.
    /// </summary>
    private static AnimationClip AllScales(AnimationClip clip, string path, AnimationCurve curve) => KindAnimations.AllScales(clip, path, curve);
}
