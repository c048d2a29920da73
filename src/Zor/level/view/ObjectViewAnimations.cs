/*
 * Builds two animator controllers in code, with their clips, states and transitions, for the
 * templates in LevelViewTemplates to attach. FoController drives the scale and height of the "FO"
 * child through one layer. TileController declares its parameters first and then adds two layers
 * that read them, one turning the tile and one scaling its mark. Tile and mark clips find their
 * targets by child path, so those paths must match the objects BuildCell creates. Views steer the
 * result by setting parameters or, for states no transition leads into, by playing the state by
 * name.
 */
using Engine;

namespace Zor.Level;

/// <summary>The animator controllers of the object views, as data: the "FO" child's and the floor tile's.</summary>
public static class ObjectViewAnimations
{
    public const float AppearTime = 0.3f;
    public const float DisappearTime = 0.3f;
    public const float CollectTime = 0.4f;
    public const float AppearJumpTime = 0.4f;
    public const float AppearJumpHeight = 0.5f;
    /// <summary>
    /// Seconds for a half turn. The lift in AddFlipLayer peaks at half of it, and the "Closed" clip
    /// has the same length.
    /// </summary>
    public const float FlipTime = 0.3f;
    public const float MarkTime = 0.25f;

    /// <summary>
    /// The "FO" child: rests in "Idle", pops in on "Appear", shrinks on "Disappear", flies off in
    /// "Collect", hops in "AppearJump"; "Disappear" and "Collect" end in "Remove", which the
    /// state reporter tells the view about.
    /// </summary>
    public static AnimatorController FoController()
    {
        var controller = new AnimatorController("FO");
        controller.AddTrigger(ObjectView.FoParameter.Appear);
        controller.AddTrigger(ObjectView.FoParameter.Disappear);
        controller.AddInt(ObjectView.FoParameter.Type);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Idle", Scaled("fo idle", 1f, 1f, 1f, loop: true));
        AnimatorState appear = layer.AddState("Appear", Scaled("fo appear", AppearTime, 0f, 1f));
        AnimatorState disappear = layer.AddState("Disappear", Scaled("fo disappear", DisappearTime, 1f, 0f));
        // No transition leads in here: BombBoosterView.HideByCollect starts it with Animator.Play.
        // Over 0.4 s the object shrinks from 1 to 0 while it rises from 0 to 1.
        AnimatorState collect = layer.AddState(ObjectView.FoState.Collect, Scaled("fo collect", CollectTime, 1f, 0f)
            .SetCurve(string.Empty, ClipProperty.LocalPositionY, AnimationCurve.EaseInOut(0f, 0f, CollectTime, 1f)));
        // This state has no incoming transition either, so it has to be played by name. The height
        // runs from 0 to 0.5 at 0.2 s and back to 0 at 0.4 s.
        AnimatorState jump = layer.AddState(ObjectView.FoState.AppearJump, new AnimationClip("fo appear jump", AppearJumpTime)
            .SetCurve(string.Empty, ClipProperty.LocalPositionY, new AnimationCurve(
                new Keyframe(0f, 0f), new Keyframe(AppearJumpTime * 0.5f, AppearJumpHeight), new Keyframe(AppearJumpTime, 0f))));
        // The scale is held at 0, so the object does not show again while its view reacts to the
        // report.
        AnimatorState remove = layer.AddState(ObjectView.FoState.Remove, Scaled("fo removed", 1f, 0f, 0f, loop: true));
        // The report goes to the components of the "FO" object itself; the broadcaster that AddFo
        // puts there relays it to the view on the root.
        remove.AddBehaviour(() => new StateReporter { reportStateEnter = true });
        layer.DefaultState = idle;

        // Starting from any state lets these two triggers cut into whatever is playing, so a view
        // need not wait for "Idle".
        layer.AddAnyStateTransition(appear).When(AnimatorConditionMode.If, ObjectView.FoParameter.Appear);
        layer.AddAnyStateTransition(disappear).When(AnimatorConditionMode.If, ObjectView.FoParameter.Disappear);
        // An exit time of 1 is one full clip length. "Disappear" therefore runs its 0.3 s and
        // "Collect" its 0.4 s before "Remove" is entered; an earlier exit would report the removal
        // while the object is still visible.
        appear.AddTransition(idle).AfterExitTime(1f);
        jump.AddTransition(idle).AfterExitTime(1f);
        disappear.AddTransition(remove).AfterExitTime(1f);
        collect.AddTransition(remove).AfterExitTime(1f);
        return controller;
    }

    /// <summary>
    /// The tile: layer "Flip" turns the child "Tile" over towards its direction on "Open" and lays it
    /// back on "Close"; layer "Mark" pops the interest mark up and away and blinks it.
    /// </summary>
    public static AnimatorController TileController()
    {
        var controller = new AnimatorController("Tile");
        controller.AddTrigger(CellView.Parameter.Open);
        controller.AddTrigger(CellView.Parameter.Close);
        controller.AddBool(CellView.Parameter.Opened, true);
        // Direction 1 is "OpenLeft" in AddFlipLayer, so an Open before any direction is set still
        // finds a matching turn.
        controller.AddInt(CellView.Parameter.Direction, 1);
        controller.AddBool(CellView.Parameter.MarkExist);
        controller.AddTrigger(CellView.Parameter.AssignMarks);
        controller.AddTrigger(CellView.Parameter.NoGoals);
        controller.AddBool(CellView.Parameter.MarkBlink);
        AddFlipLayer(controller);
        AddMarkLayer(controller);
        return controller;
    }

    private static void AddFlipLayer(AnimatorController controller)
    {
        AnimatorLayer flip = controller.AddLayer("Flip");
        // Holding all three angles at 0 brings the top face up again, whichever of the four turns
        // came before.
        AnimatorState closed = flip.AddState("Closed", new AnimationClip("tile closed", FlipTime)
            .SetCurve(LevelViewTemplates.TileChild, ClipProperty.LocalEulerX, AnimationCurve.Constant(0f, FlipTime, 0f))
            .SetCurve(LevelViewTemplates.TileChild, ClipProperty.LocalEulerY, AnimationCurve.Constant(0f, FlipTime, 0f))
            .SetCurve(LevelViewTemplates.TileChild, ClipProperty.LocalEulerZ, AnimationCurve.Constant(0f, FlipTime, 0f)));
        flip.DefaultState = closed;
        flip.AddAnyStateTransition(closed).When(AnimatorConditionMode.If, CellView.Parameter.Close);

        // Left and right turn about the row axis, up and down about the column axis.
        (string Name, int Direction, ClipProperty Axis, float Angle)[] turns =
        {
            ("OpenLeft", 1, ClipProperty.LocalEulerX, -180f),
            ("OpenRight", 2, ClipProperty.LocalEulerX, 180f),
            ("OpenUp", 3, ClipProperty.LocalEulerZ, -180f),
            ("OpenDown", 4, ClipProperty.LocalEulerZ, 180f),
        };
        // Each row becomes one state and one transition into it. Open with Direction 3, for
        // example, meets only "OpenUp" and turns the tile to -180 about Z; a Direction outside 1
        // to 4 matches no row and starts no turn.
        foreach ((string name, int direction, ClipProperty axis, float angle) in turns)
        {
            // All three angles are written: a channel left out would be read back from the turned
            // tile, and past a quarter turn that reading swaps to its other form and tips the tile back.
            var clip = new AnimationClip("tile " + name, FlipTime);
            foreach (ClipProperty channel in new[] { ClipProperty.LocalEulerX, ClipProperty.LocalEulerY, ClipProperty.LocalEulerZ })
            {
                // For "OpenRight", X eases through 90 at 0.15 s to 180 at 0.3 s, while Y and Z
                // stay at 0.
                clip.SetCurve(LevelViewTemplates.TileChild, channel, channel == axis
                    ? AnimationCurve.EaseInOut(0f, 0f, FlipTime, angle)
                    : AnimationCurve.Constant(0f, FlipTime, 0f));
            }

            // The tile is 0.3 up at 0.15 s, just when it stands on edge, and is down again as the
            // turn ends.
            clip.SetCurve(LevelViewTemplates.TileChild, ClipProperty.LocalPositionY, new AnimationCurve(
                    new Keyframe(0f, 0f), new Keyframe(FlipTime * 0.5f, 0.3f), new Keyframe(FlipTime, 0f)));
            AnimatorState open = flip.AddState(name, clip);
            // Both conditions must hold, because the trigger alone would fit all four turns.
            flip.AddAnyStateTransition(open)
                .When(AnimatorConditionMode.If, CellView.Parameter.Open)
                .When(AnimatorConditionMode.Equals, CellView.Parameter.Direction, direction);
        }
    }

    private static void AddMarkLayer(AnimatorController controller)
    {
        AnimatorLayer mark = controller.AddLayer("Mark");
        // Scale 0 hides the mark, matching the scale BuildCell gives it.
        AnimatorState none = mark.AddState("NoMark", MarkScale("mark none", MarkTime, 0f, 0f, loop: true));
        AnimatorState popup = mark.AddState("MarkPopup", MarkScale("mark popup", MarkTime, 0f, 1f));
        AnimatorState shown = mark.AddState("MarkShown", MarkScale("mark shown", MarkTime, 1f, 1f, loop: true));
        AnimatorState blink = mark.AddState("MarkBlinking", new AnimationClip("mark blink", 0.6f, loop: true)
            .SetCurve(LevelViewTemplates.MarkPath, ClipProperty.LocalScaleX, Pulse())
            .SetCurve(LevelViewTemplates.MarkPath, ClipProperty.LocalScaleY, Pulse())
            .SetCurve(LevelViewTemplates.MarkPath, ClipProperty.LocalScaleZ, Pulse()));
        AnimatorState away = mark.AddState("MarkAway", MarkScale("mark away", MarkTime, 1f, 0f));
        mark.DefaultState = none;
        // AssignMarks alone is not enough: while MarkExist is false, its starting value, the tile
        // stays in "NoMark".
        none.AddTransition(popup).When(AnimatorConditionMode.If, CellView.Parameter.AssignMarks).When(AnimatorConditionMode.If, CellView.Parameter.MarkExist);
        popup.AddTransition(shown).AfterExitTime(1f);
        shown.AddTransition(blink).When(AnimatorConditionMode.If, CellView.Parameter.MarkBlink);
        blink.AddTransition(shown).When(AnimatorConditionMode.IfNot, CellView.Parameter.MarkBlink);
        // "MarkAway" starts from scale 1, so it is reached only from the two states that keep the
        // mark at full size or pulsing just above it.
        shown.AddTransition(away).When(AnimatorConditionMode.If, CellView.Parameter.NoGoals);
        blink.AddTransition(away).When(AnimatorConditionMode.If, CellView.Parameter.NoGoals);
        away.AddTransition(none).AfterExitTime(1f);
    }

    /// <summary>
    /// The curve ends on the value it starts with, so the loop has no jump, and that value is also
    /// the size in "MarkShown". Its last key has to agree with the 0.6 s clip length in
    /// AddMarkLayer.
    /// </summary>
    private static AnimationCurve Pulse() =>
        new(new Keyframe(0f, 1f), new Keyframe(0.3f, 1.3f), new Keyframe(0.6f, 1f));

    private static AnimationClip Scaled(string name, float length, float from, float to, bool loop = false) =>
        ScaleOn(string.Empty, name, length, from, to, loop);

    private static AnimationClip MarkScale(string name, float length, float from, float to, bool loop = false) =>
        ScaleOn(LevelViewTemplates.MarkPath, name, length, from, to, loop);

    /// <summary>
    /// One curve serves all three axes, which keeps the shape's proportions. Equal ends give a
    /// constant that holds the size, as 1 to 1 does for "MarkShown"; different ends ease between
    /// them, as 0 to 1 does for "MarkPopup".
    /// </summary>
    private static AnimationClip ScaleOn(string path, string name, float length, float from, float to, bool loop)
    {
        AnimationCurve curve = from == to ? AnimationCurve.Constant(0f, length, from) : AnimationCurve.EaseInOut(0f, from, length, to);
        return new AnimationClip(name, length, loop)
            .SetCurve(path, ClipProperty.LocalScaleX, curve)
            .SetCurve(path, ClipProperty.LocalScaleY, curve)
            .SetCurve(path, ClipProperty.LocalScaleZ, curve);
    }
}
