/*
 * Builds the animator controllers for the big and small zone popups. Big and Small each supply a
 * function that lists, for a given popup state, the part paths and whether each is shown. Build
 * calls it once per ZonePopup.State value and turns the answer into one looping clip and one
 * animator state. A second layer handles the pulse on its own bool, so it runs independently of
 * the state shown.
 */
using Engine;

namespace Zor.MergeFarm;

/// <summary>
/// The zone popups' animator controllers: a state per "State" value that shows the parts of that
/// state (a hidden part is scaled to 0), and a gentle pulse while "IsActive".
/// </summary>
public static class PopupAnimations
{
    public const string State = "State";
    public const string IsActive = "IsActive";

    /// <summary>
    /// Icon lies inside Progress, so in UnlockProgress the row is visible while its icon is not.
    /// The paths are child names and must match the nodes the popup template builds.
    /// </summary>
    public static AnimatorController Big(string content) => Build("ZonePopupBig", state => new[]
    {
        (content + "/Locked", state == ZonePopup.State.Locked),
        (content + "/Progress", state is ZonePopup.State.UnlockProgress or ZonePopup.State.UpgradeProgress or ZonePopup.State.ReadyToUpgrade),
        (content + "/Progress/Icon", state is ZonePopup.State.UpgradeProgress or ZonePopup.State.ReadyToUpgrade),
        (content + "/UnlockButton", state == ZonePopup.State.ReadyToUnlock),
        (content + "/UpgradeButton", state is ZonePopup.State.UpgradeProgress or ZonePopup.State.ReadyToUpgrade),
    });

    public static AnimatorController Small(string content) => Build("ZonePopupSmall", state => new[]
    {
        (content + "/Icon", state is ZonePopup.State.UpgradeProgress or ZonePopup.State.ReadyToUpgrade),
    });

    private static AnimatorController Build(string name, Func<ZonePopup.State, (string Path, bool Shown)[]> parts)
    {
        var controller = new AnimatorController(name);
        controller.AddInt(State);
        controller.AddBool(IsActive);
        AnimatorLayer layer = controller.AddLayer();
        foreach (ZonePopup.State state in Enum.GetValues<ZonePopup.State>())
        {
            var clip = new AnimationClip($"{name} {state}", 1f, loop: true);
            // Hidden parts get a curve too, so each clip sets every listed part and the result
            // does not depend on the state played before.
            foreach ((string path, bool shown) in parts(state))
            {
                AnimationCurve curve = AnimationCurve.Constant(0f, 1f, shown ? 1f : 0f);
                Game.UI.AppearingAnimations.SetScale(clip, path, curve);
            }

            AnimatorState made = layer.AddState(state.ToString(), clip);
            layer.AddAnyStateTransition(made).When(AnimatorConditionMode.Equals, State, (int)state);
            // Only the first state made is kept; Enum.GetValues returns values in ascending
            // unsigned order, so that is the lowest one.
            layer.DefaultState ??= made;
        }

        AnimatorLayer pulse = controller.AddLayer("Active");
        AnimatorState still = pulse.AddState("Still", FarmUiAnimations.Pulse(name + " still", string.Empty, 1f, 1f, 1f));
        AnimatorState active = pulse.AddState("Active", FarmUiAnimations.Pulse(name + " active", string.Empty, 1f, 1.06f, 0.9f));
        pulse.DefaultState = still;
        still.AddTransition(active).When(AnimatorConditionMode.If, IsActive);
        active.AddTransition(still).When(AnimatorConditionMode.IfNot, IsActive);
        return controller;
    }
}
