/*
 * Builds animator controllers in code. Each public method makes a new controller: it declares the
 * parameters, adds a layer, adds states with their clips, and joins them by transitions on those
 * parameters. The private helpers turn short key lists into clips, and relay behaviours put on
 * layers or states report back to the view components. Only constants are shared, so the methods
 * can be called in any order. State and parameter names are a contract with the views, which look
 * them up by hash, so a renamed string must change on both sides.
 */
using Engine;

namespace Zor.MergeFarm;

/// <summary>
/// The animator controllers of the farm scene, as data: the field, the objects, the zones, the hero,
/// the pigeons and the pussycat. Object and character clips move an inner part ("Look", "Body"), so
/// code can place the scene object itself.
/// </summary>
public static class FarmAnimations
{
    /// <summary>
    /// These paths lead from the animator's own object to the part a clip drives, so they must
    /// match the names in the built hierarchy. The hammer sits under the body and therefore takes
    /// on the body's lift and scale too.
    /// </summary>
    public const string LookChild = "Look";
    public const string BodyChild = "Body";
    public const string HammerPath = "SubRoot/Body/Hammer";
    public const string HeroBodyPath = "SubRoot/Body";

    /// <summary>
    /// Seconds. Each value serves as both the clip's length and its last key, which keeps the two
    /// in step. Open and Click also have a fixed middle key at 0.18 and 0.1, so their times must
    /// stay above those. A flight takes 0.45 + 0.3 = 0.75 seconds from leaving to fully shrunk.
    /// </summary>
    public const float RelocateTime = 0.45f;
    public const float FeedTime = 0.3f;
    public const float AttractionTime = 0.8f;
    public const float ClickTime = 0.25f;
    public const float OpenTime = 0.3f;

    /// <summary>The field: state "Field_" + n shows the ground rings 0 to n - 1 (at least the first).</summary>
    public static AnimatorController FieldController(int rings)
    {
        var controller = new AnimatorController("FarmField");
        controller.AddInt("State");
        AnimatorLayer layer = controller.AddLayer();
        // The bound is inclusive, so there is one state more than there are rings. With 3 rings,
        // states 0 and 1 both show ring 0 alone, state 2 shows rings 0 and 1, and state 3 shows
        // all three.
        for (int state = 0; state <= rings; state++)
        {
            var clip = new AnimationClip("field " + state, 1f, loop: true);
            for (int ring = 0; ring < rings; ring++)
            {
                // Every clip writes a scale for every ring, hidden ones included, so going back to
                // a lower state also hides the rings a higher one had shown.
                ShowOrHide(clip, FarmSceneTemplates.RingName(ring), ring < Math.Max(state, 1));
            }

            AnimatorState shown = layer.AddState("Field_" + state, clip);
            layer.AddAnyStateTransition(shown).When(AnimatorConditionMode.Equals, "State", state);
            // Only the first pass sets this, so "Field_0" is the state before any transition
            // fires.
            layer.DefaultState ??= shown;
        }

        return controller;
    }

    /// <summary>
    /// An object: rests in "Idle", pops on "IsOpen", squashes on "Click", lifts while "Drag", leans
    /// back and forth in "merge_object_attraction" while "Attraction", and on "Relocate" flies in
    /// "merge_object_relocate" and shrinks away in "merge_object_feed". The flights drive "NormalizedPos".
    /// </summary>
    public static AnimatorController ObjectController()
    {
        var controller = new AnimatorController("FarmObject");
        controller.AddFloat("NormalizedPos");
        controller.AddBool("Drag");
        controller.AddTrigger("IsOpen");
        controller.AddTrigger("Relocate");
        controller.AddBool("Attraction");
        controller.AddTrigger("Click");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Idle", Look("object idle", 1f, true, (0f, 1f, 0f)));
        AnimatorState open = layer.AddState("Open", Look("object open", OpenTime, false, (0f, 0.6f, 0f), (0.18f, 1.15f, 0f), (OpenTime, 1f, 0f)));
        AnimatorState click = layer.AddState("Click", Look("object click", ClickTime, false, (0f, 1f, 0f), (0.1f, 0.85f, 0f), (ClickTime, 1f, 0f)));
        AnimatorState drag = layer.AddState("Drag", Look("object drag", 1f, true, (0f, 1.1f, 0.35f)));
        // The blend goes 0, 1, 0 within one loop: at 0.4 seconds the view stands at its target
        // point and at 0.8 it is back where it began, so the loop repeats without a jump.
        AnimatorState attraction = layer.AddState("merge_object_attraction", Look("object attraction", AttractionTime, true, (0f, 1f, 0f))
            .SetParameterCurve("NormalizedPos", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(AttractionTime / 2f, 1f), new Keyframe(AttractionTime, 0f))));
        // The lift peaks at 0.8 halfway, while the blend eases from 0 to 1. The view reads that
        // blend on each update of this state to move the scene object itself, so the arc comes
        // from "Look" and the travel from the view.
        AnimatorState relocate = layer.AddState("merge_object_relocate", Look("object relocate", RelocateTime, false, (0f, 1f, 0f), (RelocateTime / 2f, 1.1f, 0.8f), (RelocateTime, 1f, 0f))
            .SetParameterCurve("NormalizedPos", AnimationCurve.EaseInOut(0f, 0f, RelocateTime, 1f)));
        AnimatorState feed = layer.AddState("merge_object_feed", Look("object feed", FeedTime, false, (0f, 1f, 0f), (FeedTime, 0f, 0f)));
        // "Feed" has to be left for its end to be reported, and this state is where it goes. It
        // holds the scale at 0, so the object doesn't pop back to full size after the flight.
        AnimatorState fed = layer.AddState("Fed", Look("object fed", 1f, true, (0f, 0f, 0f)));
        layer.DefaultState = idle;

        // Dragging may cut short the pop or the squash, but not an attraction or a flight, which
        // have no transition to "Drag".
        foreach (AnimatorState rest in new[] { idle, open, click })
        {
            rest.AddTransition(drag).When(AnimatorConditionMode.If, "Drag");
        }

        idle.AddTransition(open).When(AnimatorConditionMode.If, "IsOpen");
        idle.AddTransition(click).When(AnimatorConditionMode.If, "Click");
        open.AddTransition(idle).AfterExitTime(1f);
        click.AddTransition(idle).AfterExitTime(1f);
        drag.AddTransition(idle).When(AnimatorConditionMode.IfNot, "Drag");
        // No transition leads into the attraction state by its own flag. The view plays the state
        // directly and then sets the flag, which must stay true, or this transition returns the
        // object to rest.
        attraction.AddTransition(idle).When(AnimatorConditionMode.IfNot, "Attraction");
        // Leaving from any state lets a flight start during a drag, a pop or an attraction as
        // well.
        layer.AddAnyStateTransition(relocate).When(AnimatorConditionMode.If, "Relocate");
        relocate.AddTransition(feed).AfterExitTime(1f);
        feed.AddTransition(fed).AfterExitTime(1f);
        // One relay on the layer hears of every state in it and picks out the flight, attraction
        // and feed states by hash.
        layer.AddBehaviour<FarmObjectSmb>();
        return controller;
    }

    /// <summary>
    /// A zone of <paramref name="levels"/> building levels: "State_0" shows the locked plot, "State_" +
    /// (level + 1) the building of that level; "DoTap" squashes the whole look on a second layer.
    /// </summary>
    public static AnimatorController ZoneController(int levels)
    {
        var controller = new AnimatorController("FarmZone");
        controller.AddInt("State");
        controller.AddTrigger("DoTap");
        AnimatorLayer layer = controller.AddLayer();
        // State 0 is the locked plot, so building levels are shifted by one. With 3 levels,
        // "State_1" shows level 0 and "State_3" shows level 2, and each clip scales all the other
        // looks to 0.
        for (int state = 0; state <= levels; state++)
        {
            var clip = new AnimationClip("zone " + state, 1f, loop: true);
            ShowOrHide(clip, LookChild + "/" + FarmZoneTemplates.LockedChild + "/" + BodyChild, state == 0);
            for (int level = 0; level < levels; level++)
            {
                ShowOrHide(clip, LookChild + "/" + FarmZoneTemplates.LevelChild(level) + "/" + BodyChild, state == level + 1);
            }

            AnimatorState shown = layer.AddState(FarmZoneView.State.Prefix + state, clip);
            layer.AddAnyStateTransition(shown).When(AnimatorConditionMode.Equals, "State", state);
            layer.DefaultState ??= shown;
        }

        layer.AddBehaviour<LayerReporter>();

        // The tap squash scales the parent "Look" while the first layer scales only the bodies
        // below it. The two layers write different parts, so a tap can play over any building
        // state without changing which look is shown.
        AnimatorLayer tap = controller.AddLayer("Tap");
        AnimatorState still = tap.AddState("Still", Scale(LookChild, "zone still", 1f, true, (0f, 1f)));
        AnimatorState squash = tap.AddState("Tap", Scale(LookChild, "zone tap", 0.3f, false, (0f, 1f), (0.1f, 0.9f), (0.2f, 1.06f), (0.3f, 1f)));
        tap.DefaultState = still;
        still.AddTransition(squash).When(AnimatorConditionMode.If, "DoTap");
        squash.AddTransition(still).AfterExitTime(1f);
        return controller;
    }

    /// <summary>
    /// The hero: "Idle" with its random variants "Hey" and "Song", "Fun" and "Greeting" on their
    /// triggers, a custom animation per "CustomAnimationId" while "IsCustomAnimation", and the building
    /// loop "UpgradeActive" with the hammer while "IsUpgradingBuilding", left through "Defoult".
    /// </summary>
    public static AnimatorController HeroController()
    {
        var controller = new AnimatorController("FarmHero");
        controller.AddTrigger("IsFun");
        controller.AddTrigger("IsGreeting");
        controller.AddBool("IsUpgradingBuilding");
        controller.AddBool("IsCustomAnimation");
        controller.AddInt("CustomAnimationId");
        controller.AddFloat("Random");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Idle", Hero("hero idle", 2.5f, false, hammer: 0f, (0f, 0f, 1f), (1.25f, 0f, 1.04f), (2.5f, 0f, 1f)));
        AnimatorState breath = layer.AddState("Breath", Hero("hero breath", 1f, false, hammer: 0f, (0f, 0f, 1f), (0.5f, 0f, 1.03f), (1f, 0f, 1f)));
        AnimatorState hey = layer.AddState("Hey", Hero("hero hey", 1.2f, false, hammer: 0f, (0f, 0f, 1f), (0.3f, 0.15f, 1f), (0.6f, 0f, 1f), (0.9f, 0.15f, 1f), (1.2f, 0f, 1f)));
        AnimatorState song = layer.AddState("Song", Hero("hero song", 2.4f, false, hammer: 0f, (0f, 0f, 1f), (0.6f, 0.05f, 1.06f), (1.2f, 0f, 1f), (1.8f, 0.05f, 1.06f), (2.4f, 0f, 1f)));
        AnimatorState fun = layer.AddState("Fun", Hero("hero fun", 0.8f, false, hammer: 0f, (0f, 0f, 1f), (0.4f, 0.45f, 1.1f), (0.8f, 0f, 1f)));
        AnimatorState greeting = layer.AddState("Greeting", Hero("hero greeting", 1f, false, hammer: 0f, (0f, 0f, 1f), (0.25f, 0.1f, 0.95f), (0.5f, 0f, 1.05f), (1f, 0f, 1f)));
        AnimatorState hidden = layer.AddState("Defoult", Hero("hero hammer hidden", 0.05f, false, hammer: 0f, (0f, 0f, 1f)));
        AnimatorState start = layer.AddState("UpgradeStart", Hero("hero upgrade start", 0.3f, false, hammer: 1f, (0f, 0f, 1f), (0.3f, 0.1f, 1f)));
        AnimatorState active = layer.AddState("UpgradeActive", Hero("hero upgrade", 0.5f, true, hammer: 1f, (0f, 0.1f, 1f), (0.25f, 0f, 0.92f), (0.5f, 0.1f, 1f)));
        layer.DefaultState = idle;

        // These three are tried in the order they are added, all at the end of the idle clip. A
        // "Random" of 0.9 gives "Hey", 0.05 gives "Song" and 0.5 falls through to "Breath". The
        // unconditional one must stay last, or the variants would not be reached.
        idle.AddTransition(hey).AfterExitTime(1f).When(AnimatorConditionMode.Greater, "Random", 0.8f);
        idle.AddTransition(song).AfterExitTime(1f).When(AnimatorConditionMode.Less, "Random", 0.12f);
        idle.AddTransition(breath).AfterExitTime(1f);
        foreach (AnimatorState back in new[] { breath, hey, song, fun, greeting, hidden })
        {
            back.AddTransition(idle).AfterExitTime(1f);
        }

        // The states from which building or a custom animation may begin. "UpgradeStart" and
        // "UpgradeActive" are left out, so the building loop can't be broken by a custom animation
        // or restart itself.
        AnimatorState[] calm = { idle, breath, hey, song, fun, greeting, hidden };
        foreach (AnimatorState from in calm)
        {
            from.AddTransition(start).When(AnimatorConditionMode.If, "IsUpgradingBuilding");
        }

        // "Fun" is left out so that it plays to its end, and "Defoult" because it is only a 0.05
        // second step that hides the hammer on the way to "Idle".
        foreach (AnimatorState from in calm.Where(s => s != fun && s != hidden))
        {
            from.AddTransition(fun).When(AnimatorConditionMode.If, "IsFun");
            from.AddTransition(greeting).When(AnimatorConditionMode.If, "IsGreeting");
        }

        start.AddTransition(active).AfterExitTime(1f);
        // Building can be called off before the loop is reached, so the start state needs its own
        // way out. Both exits pass through "Defoult", whose clip sets the hammer's scale to 0.
        start.AddTransition(hidden).When(AnimatorConditionMode.IfNot, "IsUpgradingBuilding");
        active.AddTransition(hidden).When(AnimatorConditionMode.IfNot, "IsUpgradingBuilding");
        AddHeroCustomAnimations(layer, calm);
        layer.AddBehaviour<FarmHeroSmb>();
        return controller;
    }

    /// <summary>A pigeon: "IdleBlend" (reported, so the pigeon redraws its "Random"), and a one-shot state per custom animation.</summary>
    public static AnimatorController PigeonController(string name, IReadOnlyList<string> animations) =>
        CharacterController(name, "IdleBlend", animations, reportIdle: true);

    public static AnimatorController PussyCatController(IReadOnlyList<string> animations) =>
        CharacterController("FarmPussyCat", "Idle", animations, reportIdle: false);

    /// <summary>
    /// The shared shape of the pigeons and the pussycat: one looping idle, plus one state per name
    /// in the list. The idle name matters for the pigeons, whose base class compares the entered
    /// state with the hash of "IdleBlend".
    /// </summary>
    private static AnimatorController CharacterController(string name, string idleName, IReadOnlyList<string> animations, bool reportIdle)
    {
        var controller = new AnimatorController(name);
        controller.AddInt("State");
        controller.AddFloat("Random");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState(idleName, Bob(name + " idle", 1.6f, true, (0f, 0f, 1f), (0.8f, 0.03f, 1.03f), (1.6f, 0f, 1f)));
        if (reportIdle)
        {
            idle.AddBehaviour(() => new StateReporter { reportStateEnter = true });
        }

        layer.DefaultState = idle;
        for (int i = 0; i < animations.Count; i++)
        {
            AnimatorState custom = layer.AddState(animations[i], CustomMotion(name + " " + animations[i], BodyChild, i));
            // 0 means rest, so the name at index i answers to i + 1. The list must therefore
            // follow the order of the character's CustomAnimation enum without DoNothing: for the
            // pussycat, "FunnyJump" comes first and answers to 1.
            layer.AddAnyStateTransition(custom).When(AnimatorConditionMode.Equals, "State", i + 1);
            custom.AddTransition(idle).AfterExitTime(1f);
            // Each custom state carries its own relay, through which the character sets "State"
            // back to 0 on leaving. If the value stayed, the transition from any state would start
            // the same animation again.
            custom.AddBehaviour<ExitReporterSmb>();
        }

        return controller;
    }

    /// <summary>
    /// Expects "Idle" as the first element of calm, since each custom state returns there.
    /// </summary>
    private static void AddHeroCustomAnimations(AnimatorLayer layer, AnimatorState[] calm)
    {
        AnimatorState idle = calm[0];
        foreach (FarmHero.CustomAnimation animation in Enum.GetValues<FarmHero.CustomAnimation>().Where(a => a != FarmHero.CustomAnimation.DoNothing))
        {
            string name = animation == FarmHero.CustomAnimation.EatFish ? "Eating" : "Custom_" + animation;
            AnimationClip clip = CustomMotion("hero " + animation, HeroBodyPath, (int)animation, loop: true);
            // Hides the hammer, as the motion itself writes only the body.
            clip.SetCurve(HammerPath, ClipProperty.LocalScaleX, AnimationCurve.Constant(0f, clip.Length, 0f))
                .SetCurve(HammerPath, ClipProperty.LocalScaleY, AnimationCurve.Constant(0f, clip.Length, 0f))
                .SetCurve(HammerPath, ClipProperty.LocalScaleZ, AnimationCurve.Constant(0f, clip.Length, 0f));
            AnimatorState custom = layer.AddState(name, clip);
            // Custom states are entered from calm states only, with both the flag and the id
            // matching. Changing the id while one plays has no effect until the flag drops and the
            // hero is back in "Idle".
            foreach (AnimatorState from in calm)
            {
                from.AddTransition(custom)
                    .When(AnimatorConditionMode.If, "IsCustomAnimation")
                    .When(AnimatorConditionMode.Equals, "CustomAnimationId", (int)animation);
            }

            // There is no exit time, so the looping clip is cut off as soon as the flag is false,
            // even in the middle of a turn.
            custom.AddTransition(idle).When(AnimatorConditionMode.IfNot, "IsCustomAnimation");
        }
    }

    /// <summary>One of four motions of a part, picked by the index: a hop, a sway, a lean or a spin.</summary>
    private static AnimationClip CustomMotion(string name, string path, int index, bool loop = false)
    {
        const float Length = 1.2f;
        var clip = new AnimationClip(name, Length, loop);
        AnimationCurve still = AnimationCurve.Constant(0f, Length, 0f);
        AnimationCurve one = AnimationCurve.Constant(0f, Length, 1f);
        // Swings to the peak at a quarter of the clip, to the opposite side at three quarters and
        // back to 0: for a peak of 15 that is 15 at 0.3 seconds, -15 at 0.9 and 0 at 1.2.
        AnimationCurve wave(float peak) => new(new Keyframe(0f, 0f), new Keyframe(Length / 4f, peak), new Keyframe(Length * 0.75f, -peak), new Keyframe(Length, 0f));
        AnimationCurve hop = new(new Keyframe(0f, 0f), new Keyframe(Length / 2f, 0.4f), new Keyframe(Length, 0f));
        (AnimationCurve y, AnimationCurve eulerY, AnimationCurve eulerZ) = (index % 4) switch
        {
            0 => (hop, still, still),
            1 => (still, still, wave(15f)),
            2 => (still, wave(35f), still),
            _ => (hop, AnimationCurve.Linear(0f, 0f, Length, 360f), still),
        };
        // All channels are written, even those at rest, so a squash or turn from the state before
        // does not linger in this one.
        return clip.SetCurve(path, ClipProperty.LocalPositionY, y)
            .SetCurve(path, ClipProperty.LocalEulerY, eulerY)
            .SetCurve(path, ClipProperty.LocalEulerZ, eulerZ)
            .SetCurve(path, ClipProperty.LocalScaleX, one)
            .SetCurve(path, ClipProperty.LocalScaleY, one)
            .SetCurve(path, ClipProperty.LocalScaleZ, one);
    }

    /// <summary>The hero's body at keys of (time, lift, height scale), its hammer at a fixed scale, its turns at rest.</summary>
    private static AnimationClip Hero(string name, float length, bool loop, float hammer, params (float Time, float Lift, float Height)[] keys)
    {
        AnimationClip clip = Bob(name, length, loop, keys, HeroBodyPath);
        // The custom motions turn the body and can be cut off midway, so each of the hero's
        // ordinary clips also writes zero turns. Without them the body could stay tilted.
        AnimationCurve hammerCurve = AnimationCurve.Constant(0f, length, hammer);
        return clip.SetCurve(HammerPath, ClipProperty.LocalScaleX, hammerCurve)
            .SetCurve(HammerPath, ClipProperty.LocalScaleY, hammerCurve)
            .SetCurve(HammerPath, ClipProperty.LocalScaleZ, hammerCurve)
            .SetCurve(HeroBodyPath, ClipProperty.LocalEulerY, AnimationCurve.Constant(0f, length, 0f))
            .SetCurve(HeroBodyPath, ClipProperty.LocalEulerZ, AnimationCurve.Constant(0f, length, 0f));
    }

    private static AnimationClip Bob(string name, float length, bool loop, params (float Time, float Lift, float Height)[] keys) =>
        Bob(name, length, loop, keys, BodyChild);

    /// <summary>
    /// Height changes only the Y scale while X and Z are held at 1, so the part stretches and
    /// squashes instead of growing. For looping clips the first and last keys should agree, or the
    /// loop jumps.
    /// </summary>
    private static AnimationClip Bob(string name, float length, bool loop, (float Time, float Lift, float Height)[] keys, string path)
    {
        var lift = new AnimationCurve(keys.Select(k => new Keyframe(k.Time, k.Lift)).ToArray());
        var height = new AnimationCurve(keys.Select(k => new Keyframe(k.Time, k.Height)).ToArray());
        AnimationCurve one = AnimationCurve.Constant(0f, length, 1f);
        return new AnimationClip(name, length, loop)
            .SetCurve(path, ClipProperty.LocalPositionY, lift)
            .SetCurve(path, ClipProperty.LocalScaleY, height)
            .SetCurve(path, ClipProperty.LocalScaleX, one)
            .SetCurve(path, ClipProperty.LocalScaleZ, one);
    }

    /// <summary>The object's "Look" at keys of (time, scale, lift).</summary>
    private static AnimationClip Look(string name, float length, bool loop, params (float Time, float Scale, float Lift)[] keys)
    {
        // One scale curve serves all three axes, so the object grows evenly. A single key, as in
        // "Idle" or "Drag", holds its value for the whole clip.
        var scale = new AnimationCurve(keys.Select(k => new Keyframe(k.Time, k.Scale)).ToArray());
        var lift = new AnimationCurve(keys.Select(k => new Keyframe(k.Time, k.Lift)).ToArray());
        return new AnimationClip(name, length, loop)
            .SetCurve(LookChild, ClipProperty.LocalScaleX, scale)
            .SetCurve(LookChild, ClipProperty.LocalScaleY, scale)
            .SetCurve(LookChild, ClipProperty.LocalScaleZ, scale)
            .SetCurve(LookChild, ClipProperty.LocalPositionY, lift);
    }

    private static AnimationClip Scale(string path, string name, float length, bool loop, params (float Time, float Value)[] keys)
    {
        var curve = new AnimationCurve(keys.Select(k => new Keyframe(k.Time, k.Value)).ToArray());
        return new AnimationClip(name, length, loop)
            .SetCurve(path, ClipProperty.LocalScaleX, curve)
            .SetCurve(path, ClipProperty.LocalScaleY, curve)
            .SetCurve(path, ClipProperty.LocalScaleZ, curve);
    }

    /// <summary>
    /// Shows a part at scale 1 and hides it at scale 0. The part stays active either way, and the
    /// curves are added to the clip passed in.
    /// </summary>
    private static void ShowOrHide(AnimationClip clip, string path, bool shown)
    {
        AnimationCurve curve = AnimationCurve.Constant(0f, clip.Length, shown ? 1f : 0f);
        clip.SetCurve(path, ClipProperty.LocalScaleX, curve)
            .SetCurve(path, ClipProperty.LocalScaleY, curve)
            .SetCurve(path, ClipProperty.LocalScaleZ, curve);
    }
}
