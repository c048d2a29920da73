/*
 * Builds the animator controllers that the HUD templates attach, as graphs of states, clips and
 * parameters. Each method makes a new controller and prefixes its clip names with the given name.
 * Clips address child nodes by path, so those paths must match the node names the builders use,
 * and components drive the graphs through the parameter names. Things that must run at the same
 * time, such as a pulse and a tint, live in separate layers. AddPulse, Look, Tint and Step make
 * the small pieces that the controllers share.
 */
using Engine;
using Zor.Game.UI;
using Zor.Level.UI;

namespace Zor.Level;

/// <summary>The animator controllers of the level HUD's templates, as data.</summary>
public static class LevelUiAnimations
{
    /// <summary>Seconds a moves notification splash stays fully shown.</summary>
    public const float NotificationHold = 1.2f;

    /// <summary>Seconds the win window rests on its stars before it closes.</summary>
    public const float WinRest = 1.5f;

    /// <summary>
    /// Layer 0: "Default" until "IsCompleted", then "Completed" (the check mark comes in), which is
    /// left only while "IsShowingState" is still false. Layer 1: the two pulses of the picture.
    /// </summary>
    public static AnimatorController GoalIcon(string name)
    {
        var controller = new AnimatorController(name);
        controller.AddBool("IsCompleted");
        controller.AddBool("IsShowingState");
        controller.AddTrigger("Pulse");
        controller.AddTrigger("PulseWithoutFx");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Default", new AnimationClip(name + ".default", 0.3f, loop: true)
            .SetCurve("Done", ClipProperty.Alpha, AnimationCurve.Constant(0, 0.3f, 0)));
        AnimatorState completed = layer.AddState("Completed", new AnimationClip(name + ".completed", 0.25f)
            .SetCurve("Done", ClipProperty.Alpha, AnimationCurve.Linear(0, 0, 0.25f, 1))
            .SetCurve("Count", ClipProperty.ColorA, AnimationCurve.Linear(0, 1, 0.25f, 0)));
        // The new count shows for a moment before the check mark comes.
        idle.AddTransition(completed).When(AnimatorConditionMode.If, "IsCompleted").AfterExitTime(1f);
        // Both flags must be false to go back. While "IsShowingState" is set, clearing
        // "IsCompleted" alone leaves the check mark up.
        completed.AddTransition(idle).When(AnimatorConditionMode.IfNot, "IsCompleted").When(AnimatorConditionMode.IfNot, "IsShowingState");
        layer.AddBehaviour<GoalIconSmb>();

        // Pulses have their own layer so that the picture can bounce while the first layer is in
        // either state. The variant without effects is also the gentler one: it peaks at 1.12
        // instead of 1.3.
        AnimatorLayer pulses = controller.AddLayer("Pulse");
        AnimatorState rest = pulses.AddState("Idle");
        AddPulse(pulses, rest, name + ".pulse", "Pulse", 1.3f, 0.35f);
        AddPulse(pulses, rest, name + ".pulseWithoutFx", "PulseWithoutFx", 1.12f, 0.25f);
        return controller;
    }

    /// <summary>"Open" plays once and is left for "Done"; a state reporter tells the element when "Open" is left.</summary>
    public static AnimatorController OpenOnce(string name, float length)
    {
        var controller = new AnimatorController(name);
        AnimatorLayer layer = controller.AddLayer();
        // Key times are fractions of the length, so one shape serves any duration. At 1.2 seconds
        // the alpha is full from 0.18 to 0.96 and gone at 1.2, while the scale overshoots to 1.1
        // at 0.24 and settles at 1 by 0.36.
        AnimationClip open = new AnimationClip(name + ".open", length)
            .SetCurve(string.Empty, ClipProperty.Alpha, new AnimationCurve(new Keyframe(0, 0), new Keyframe(length * 0.15f, 1), new Keyframe(length * 0.8f, 1), new Keyframe(length, 0)));
        AppearingAnimations.SetScale(open, string.Empty, new AnimationCurve(new Keyframe(0, 0.6f), new Keyframe(length * 0.2f, 1.1f), new Keyframe(length * 0.3f, 1f), new Keyframe(length, 1f)));
        AnimatorState opening = layer.AddState("Open", open);
        // "Done" has no clip; it exists so that "Open" can be left, since the exit is what gets
        // reported.
        AnimatorState done = layer.AddState("Done");
        opening.AddTransition(done).AfterExitTime(1f);
        layer.AddBehaviour(() => new StateReporter { reportStateExit = true });
        return controller;
    }

    /// <summary>"Open", a rest, then "Close"; leaving "Close" is what removes the splash.</summary>
    public static AnimatorController Notification(string name)
    {
        var controller = new AnimatorController(name);
        AnimatorLayer layer = controller.AddLayer();
        // The three clips last 0.25, 1.2 and 0.3 seconds, 1.75 in all. No parameter is involved:
        // each state leaves by itself when its clip ends, so the splash starts closing without a
        // call from outside.
        AnimatorState open = layer.AddState("Open", new AnimationClip(name + ".open", 0.25f)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 0, 0.25f, 1)));
        AnimatorState shown = layer.AddState("Shown", new AnimationClip(name + ".shown", NotificationHold)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Constant(0, NotificationHold, 1)));
        AnimatorState close = layer.AddState("Close", new AnimationClip(name + ".close", 0.3f)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 1, 0.3f, 0)));
        // An empty end state gives "Close" somewhere to go; without it "Close" would never be left
        // and the splash would not be removed.
        AnimatorState closed = layer.AddState("Closed");
        open.AddTransition(shown).AfterExitTime(1f);
        shown.AddTransition(close).AfterExitTime(1f);
        close.AddTransition(closed).AfterExitTime(1f);
        layer.AddBehaviour<MovesNotificationSplashSmb>();
        return controller;
    }

    /// <summary>
    /// The stars come in one by one, each setting its "IsShowed" then "IsTransformed", while "Counter"
    /// counts them; after a rest the window fades and enters "DummyHide". A second layer shows the
    /// piggy-bank part only for the piggy-bank types ("State" 1 and 2).
    /// </summary>
    public static AnimatorController WinWindow(string name, int stars)
    {
        var controller = new AnimatorController(name);
        controller.AddInt("State");
        controller.AddFloat("Counter");
        AnimatorLayer layer = controller.AddLayer();
        // Half a second per star plus 0.6. The last star settles at 0.25 + 0.5 * stars, so the
        // clip always outlasts it by 0.35. Three stars give 2.1 seconds; with none the clip is 0.6
        // long and the loop adds nothing.
        float length = 0.6f + (stars * 0.5f);
        var show = new AnimationClip(name + ".show", length);
        show.SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 0, 0.3f, 1));
        var counter = new List<Keyframe> { new(0, 0) };
        for (int i = 0; i < stars; i++)
        {
            // Stars start at 0.4, 0.9, 1.4 and so on. Each is shown at that moment, transformed
            // 0.3 later and back at scale 1 after 0.35, so it is finished before the next one
            // starts.
            float at = 0.4f + (i * 0.5f);
            string path = "Stars/Star" + (i + 1);
            show.SetFloatCurve(path, nameof(StarIcon.IsShowed), Step(at, length));
            show.SetFloatCurve(path, nameof(StarIcon.IsTransformed), Step(at + 0.3f, length));
            AppearingAnimations.SetScale(show, path, new AnimationCurve(new Keyframe(0, 0), new Keyframe(at, 0), new Keyframe(at + 0.2f, 1.25f), new Keyframe(at + 0.35f, 1f), new Keyframe(length, 1f)));
            // Two keys close together make a step: the first holds the old count, the second sets
            // the new one 0.01 later. With three stars the counter becomes 1 at 0.71, 2 at 1.21
            // and 3 at 1.71. Keys must be added in rising time, as the loop does.
            counter.Add(new Keyframe(at + 0.3f, i));
            counter.Add(new Keyframe(at + 0.31f, i + 1));
        }

        counter.Add(new Keyframe(length, stars));
        show.SetParameterCurve("Counter", new AnimationCurve(counter.ToArray()));
        AnimatorState showing = layer.AddState("Show", show);
        // "Shown" and "Hide" both keep writing the final count, so "Counter" stays at the number
        // of stars after the "Show" clip, which drove it until then, has ended.
        AnimatorState rest = layer.AddState("Shown", new AnimationClip(name + ".shown", WinRest)
            .SetParameterCurve("Counter", AnimationCurve.Constant(0, WinRest, stars)));
        AnimatorState hide = layer.AddState("Hide", new AnimationClip(name + ".hide", 0.3f)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 1, 0.3f, 0))
            .SetParameterCurve("Counter", AnimationCurve.Constant(0, 0.3f, stars)));
        AnimatorState end = layer.AddState("DummyHide");
        showing.AddTransition(rest).AfterExitTime(1f);
        rest.AddTransition(hide).AfterExitTime(1f);
        hide.AddTransition(end).AfterExitTime(1f);
        layer.AddBehaviour(() => new LayerReporter());

        AnimatorLayer pig = controller.AddLayer("Pig");
        AnimatorState noPig = pig.AddState("NoPig", new AnimationClip(name + ".noPig", 0.1f)
            .SetCurve("Pig", ClipProperty.Alpha, AnimationCurve.Constant(0, 0.1f, 0)));
        AnimatorState withPig = pig.AddState("WithPig", new AnimationClip(name + ".withPig", 0.1f)
            .SetCurve("Pig", ClipProperty.Alpha, AnimationCurve.Constant(0, 0.1f, 1)));
        // "State" holds whole numbers, so a threshold of 0.5 means 1 or more. The transition runs
        // one way: once shown, the piggy-bank part stays for the life of the window.
        noPig.AddTransition(withPig).When(AnimatorConditionMode.Greater, "State", 0.5f);
        return controller;
    }

    /// <summary>"IsVisible" fades the arrow in and out; "State" 1 grows it (active), 2 dims it (inactive).</summary>
    public static AnimatorController CatArrow(string name)
    {
        var controller = new AnimatorController(name);
        controller.AddBool("IsVisible");
        controller.AddInt("State");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState hidden = layer.AddState("Hidden", new AnimationClip(name + ".hidden", 0.15f)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 1, 0.15f, 0)));
        AnimatorState shown = layer.AddState("Static", Look(name + ".static", 1f, 1f));
        AnimatorState active = layer.AddState("Active", Look(name + ".active", 1f, 1.3f));
        AnimatorState inactive = layer.AddState("Inactive", Look(name + ".inactive", 0.35f, 0.9f));
        // "Hidden" leads only to "Static". An arrow made visible with "State" already 1 passes
        // through "Static" and goes on to "Active" from there.
        hidden.AddTransition(shown).When(AnimatorConditionMode.If, "IsVisible");
        foreach (AnimatorState from in new[] { shown, active, inactive })
        {
            from.AddTransition(hidden).When(AnimatorConditionMode.IfNot, "IsVisible");
        }

        (AnimatorState State, int Value)[] looks = { (shown, 0), (active, 1), (inactive, 2) };
        // Links each look to the two others, six transitions in all, and skips a look paired with
        // itself. Adding an entry to the table connects it both ways with the rest, but it also
        // needs its own way back to "Hidden" in the loop above.
        foreach ((AnimatorState from, int fromValue) in looks)
        {
            foreach ((AnimatorState to, int toValue) in looks)
            {
                if (fromValue != toValue)
                {
                    from.AddTransition(to).When(AnimatorConditionMode.Equals, "State", toValue);
                }
            }
        }

        return controller;
    }

    /// <summary>The remains panel: "Pulse" and "PulseFx" pulse the counter, "IsFewMoves" tints it, "Fill" and "Star" pulse the star bar.</summary>
    public static AnimatorController RemainsPanel(string name)
    {
        var controller = new AnimatorController(name);
        controller.AddTrigger("Pulse");
        controller.AddTrigger("PulseFx");
        controller.AddBool("IsFewMoves");
        controller.AddInt("Star");
        controller.AddTrigger("Fill");
        // The three layers write different things and so can overlap: this one scales "Counter",
        // the next colours it, and the last scales "Stars" together with the fill and the star
        // pictures inside it.
        AnimatorLayer counter = controller.AddLayer();
        AnimatorState rest = counter.AddState("Idle");
        AddPulse(counter, rest, name + ".pulse", "Pulse", 1.2f, 0.3f, "Counter");
        AddPulse(counter, rest, name + ".pulseFx", "PulseFx", 1.35f, 0.4f, "Counter");
        AnimatorLayer tint = controller.AddLayer("Few");
        AnimatorState normal = tint.AddState("Normal", Tint(name + ".normal", Palette.Ink));
        AnimatorState few = tint.AddState("FewMoves", Tint(name + ".few", Palette.Accent));
        normal.AddTransition(few).When(AnimatorConditionMode.If, "IsFewMoves");
        few.AddTransition(normal).When(AnimatorConditionMode.IfNot, "IsFewMoves");
        AnimatorLayer bar = controller.AddLayer("Bar");
        AnimatorState barRest = bar.AddState("Idle");
        AddPulse(bar, barRest, name + ".fill", "Fill", 1.06f, 0.2f, "Stars");
        return controller;
    }

    /// <summary>
    /// Adds a state that scales the node at path from 1 to peak at half the length and back, then
    /// returns to rest. The trigger's name is also the state's name, so it must be declared on the
    /// controller and be unique in the layer. Only rest has a transition into the pulse, so a
    /// running pulse plays out before another starts.
    /// </summary>
    private static void AddPulse(AnimatorLayer layer, AnimatorState rest, string name, string trigger, float peak, float length, string path = "Picture")
    {
        AnimationClip clip = AppearingAnimations.SetScale(new AnimationClip(name, length), path, new AnimationCurve(new Keyframe(0, 1), new Keyframe(length / 2f, peak), new Keyframe(length, 1)));
        AnimatorState state = layer.AddState(trigger, clip);
        rest.AddTransition(state).When(AnimatorConditionMode.If, trigger);
        state.AddTransition(rest).AfterExitTime(1f);
    }

    /// <summary>
    /// The alpha rises from 80 to 100 percent of its target, which softens the change: "Inactive"
    /// goes from 0.28 to 0.35. The scale has equal ends and so is held for the whole clip.
    /// </summary>
    private static AnimationClip Look(string name, float alpha, float scale) =>
        AppearingAnimations.SetScale(
            new AnimationClip(name, 0.15f).SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, alpha * 0.8f, 0.15f, alpha)),
            string.Empty,
            AnimationCurve.Linear(0, scale, 0.15f, scale));

    /// <summary>
    /// Sets red, green and blue only, so the counter's alpha is left as it is.
    /// </summary>
    private static AnimationClip Tint(string name, Color colour) => new AnimationClip(name, 0.1f)
        .SetCurve("Counter", ClipProperty.ColorR, AnimationCurve.Constant(0, 0.1f, colour.R))
        .SetCurve("Counter", ClipProperty.ColorG, AnimationCurve.Constant(0, 0.1f, colour.G))
        .SetCurve("Counter", ClipProperty.ColorB, AnimationCurve.Constant(0, 0.1f, colour.B));

    /// <summary>0 until the moment, 1 from then on.</summary>
    private static AnimationCurve Step(float at, float length) =>
        new(new Keyframe(0, 0), new Keyframe(at, 0), new Keyframe(at + 0.001f, 1), new Keyframe(length, 1));
}
