/*
 * Builds the animator controllers that scale and fade parts of the farm HUD. PlayPanel and
 * MergeProgressPanel each create a new controller, declare its parameters, add layers and states,
 * then join the states with conditional or timed transitions. Parameters are found by name, so
 * code that drives an animator has to use the same constants. The helpers at the end turn a few
 * numbers into the curves and clips that the states play.
 */
using Engine;
using Zor.Game.UI;

namespace Zor.MergeFarm;

/// <summary>The animator controllers of the farm HUD's elements, made in code.</summary>
public static class FarmUiAnimations
{
    public const string IsActive = "IsActive";
    public const string DoFill = "DoFill";
    public const string IsFull = "IsFull";
    public const string IsNew = "IsNew";
    /// <summary>
    /// Names a state of the merge bar's first layer, not a parameter, so it is not something to set
    /// on the animator.
    /// </summary>
    public const string OpenNew = "OpenNew";

    /// <summary>The play button: still, or a slow pulse while "IsActive".</summary>
    public static AnimatorController PlayPanel()
    {
        var controller = new AnimatorController("LevelPlayPanel");
        controller.AddBool(IsActive);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState still = layer.AddState("Still", Pulse("play still", string.Empty, 1f, 1f, 1f));
        AnimatorState pulse = layer.AddState("Pulse", Pulse("play pulse", string.Empty, 1f, 1.08f, 0.8f));
        layer.DefaultState = still;
        still.AddTransition(pulse).When(AnimatorConditionMode.If, IsActive);
        pulse.AddTransition(still).When(AnimatorConditionMode.IfNot, IsActive);
        return controller;
    }

    /// <summary>
    /// The merge bar: the shared open and close, with "OpenNew" in place of "Open" while "IsNew" is on
    /// (the bar comes back with a bounce for its new target), a bar pulse on "DoFill" and a glowing
    /// frame while "IsFull".
    /// </summary>
    public static AnimatorController MergeProgressPanel(string glowPath, string barPath)
    {
        var controller = new AnimatorController("MergeProgressPanel");
        controller.AddBool(AppearingAnimations.IsOpened);
        controller.AddBool(IsNew);
        controller.AddBool(IsFull);
        controller.AddTrigger(DoFill);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState closed = layer.AddState("Closed");
        AnimatorState open = layer.AddState("Open", Fade("merge open", 0.25f, 0f, 1f));
        AnimatorState openNew = layer.AddState(OpenNew, AppearingAnimations.SetScale(Fade("merge open new", 0.45f, 0f, 1f), string.Empty, Bounce(0.45f)));
        AnimatorState opened = layer.AddState("Opened");
        AnimatorState close = layer.AddState("Close", Fade("merge close", 0.2f, 1f, 0f));
        layer.DefaultState = closed;
        // The two ways out of Closed split on IsNew, so just one can match when IsOpened turns on.
        // IsNew has to be set no later than IsOpened, or the plain opening is taken.
        closed.AddTransition(openNew).When(AnimatorConditionMode.If, AppearingAnimations.IsOpened).When(AnimatorConditionMode.If, IsNew);
        closed.AddTransition(open).When(AnimatorConditionMode.If, AppearingAnimations.IsOpened).When(AnimatorConditionMode.IfNot, IsNew);
        // Both opening states leave by exit time alone. If IsOpened drops halfway, the opening
        // still runs to its end, reaches Opened and closes from there.
        open.AddTransition(opened).AfterExitTime(1f);
        openNew.AddTransition(opened).AfterExitTime(1f);
        opened.AddTransition(close).When(AnimatorConditionMode.IfNot, AppearingAnimations.IsOpened);
        close.AddTransition(closed).AfterExitTime(1f);
        layer.AddBehaviour<AppearingInterfaceSmb>();
        layer.AddBehaviour<LayerReporter>();

        AnimatorLayer fill = controller.AddLayer("Fill");
        AnimatorState rest = fill.AddState("Rest", Pulse("merge bar rest", barPath, 1f, 1f, 1f));
        // Plays once: the bar reaches 1.15 after 0.15 s and is back at 1 after 0.3 s, when the
        // exit time returns it to Rest.
        AnimatorState grow = fill.AddState("Fill", Pulse("merge bar fill", barPath, 1f, 1.15f, 0.3f, loop: false));
        fill.DefaultState = rest;
        rest.AddTransition(grow).When(AnimatorConditionMode.If, DoFill);
        grow.AddTransition(rest).AfterExitTime(1f);

        AnimatorLayer full = controller.AddLayer("Full");
        // The glow is hidden by scale 0, not by switching its node off, so the Full state can
        // bring it back by scale.
        AnimatorState notFull = full.AddState("NotFull", Shown("merge not full", glowPath, false));
        AnimatorState isFull = full.AddState("Full", Pulse("merge full", glowPath, 1f, 1.06f, 0.6f));
        full.DefaultState = notFull;
        notFull.AddTransition(isFull).When(AnimatorConditionMode.If, IsFull);
        isFull.AddTransition(notFull).When(AnimatorConditionMode.IfNot, IsFull);
        return controller;
    }

    /// <summary>A scale that goes from <paramref name="from"/> to <paramref name="peak"/> and back in the time given.</summary>
    public static AnimationClip Pulse(string name, string path, float from, float peak, float time, bool loop = true)
    {
        // The peak sits at half the time and the last key repeats the first, so a loop has no
        // jump. With 1, 1.08 and 0.8 s the scale is 1 at 0 s, 1.08 at 0.4 s and 1 again at 0.8 s.
        var curve = new AnimationCurve(new Keyframe(0f, from), new Keyframe(time * 0.5f, peak), new Keyframe(time, from));
        return AppearingAnimations.SetScale(new AnimationClip(name, time, loop), path, curve);
    }

    private static AnimationClip Fade(string name, float time, float from, float to) =>
        new AnimationClip(name, time).SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, from, time, to));

    /// <summary>
    /// Overshoots before settling: for 0.45 s the scale starts at 0.6, peaks at 1.12 at 0.27 s and
    /// ends at 1.
    /// </summary>
    private static AnimationCurve Bounce(float time) =>
        new(new Keyframe(0f, 0.6f), new Keyframe(time * 0.6f, 1.12f), new Keyframe(time, 1f));

    private static AnimationClip Shown(string name, string path, bool shown) =>
        AppearingAnimations.SetScale(new AnimationClip(name, 1f, loop: true), path, AnimationCurve.Constant(0f, 1f, shown ? 1f : 0f));
}
