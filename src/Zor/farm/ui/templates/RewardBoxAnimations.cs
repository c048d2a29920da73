using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.MergeFarm.UI;

namespace Zor.MergeFarm;

/// <summary>
/// The animator controllers of the reward box window and its chest, made in code.
/// The window: the shared open and close around one chest's run. "Opened" waits with the show
/// button until "Reward" is set; the "Reward{i}Of{n}" states fly the slots out of the chest one
/// after the other, as many as "Reward" counts; "AppearReward" ends the appearance; "ClaimReward" shows
/// the get button once "IsClaimReward" is on; "IsGetReward" plays "DisappearReward", after which
/// the window is hidden and closes. "Reward" starts at -1, so 0 means a chest without rewards.
/// The slots fly to a row centred for the number shown.
/// </summary>
public static class RewardBoxAnimations
{
    public const string Reward = "Reward";
    public const string IsClaimReward = "IsClaimReward";
    public const string IsGetReward = "IsGetReward";
    public const string AppearReward = "AppearReward";
    public const string DisappearReward = "DisappearReward";
    public const string Open = "Open";
    public const string Hide = "Hide";

    public const float SlotFlight = 0.45f;

    public static readonly Vector2 LidRest = new(0, 100);

    public static AnimatorController Window(int slots)
    {
        var controller = new AnimatorController("RewardBoxWindow");
        controller.AddBool(AppearingAnimations.IsOpened);
        controller.AddInt(Reward, -1);
        controller.AddBool(IsClaimReward);
        controller.AddBool(IsGetReward);
        AnimatorLayer layer = controller.AddLayer();
        string show = RewardBoxTemplates.ShowButtonName;
        string get = RewardBoxTemplates.GetButtonName;

        AnimatorState closed = layer.AddState("Closed");
        var openClip = new AnimationClip("reward box open", 0.3f)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 0, 0.3f, 1));
        AppearingAnimations.SetScale(openClip, show, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.2f, 1.1f), new Keyframe(0.3f, 1)));
        AnimatorState opening = layer.AddState("Open", openClip);
        AnimatorState opened = layer.AddState("Opened", FarmUiAnimations.Pulse("reward box wait", show, 1f, 1.06f, 1f));
        AnimatorState appear = layer.AddState(AppearReward, Scale(new AnimationClip("reward box appeared", 0.3f), show, 0f));
        AnimatorState shown = layer.AddState("RewardShown");
        var claimClip = new AnimationClip("reward box claim", 0.3f);
        AppearingAnimations.SetScale(claimClip, get, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.2f, 1.1f), new Keyframe(0.3f, 1)));
        AnimatorState claim = layer.AddState("ClaimReward", claimClip);
        AnimatorState claimWait = layer.AddState("ClaimWait", FarmUiAnimations.Pulse("reward box claim wait", get, 1f, 1.06f, 1f));
        AnimatorState disappear = layer.AddState(DisappearReward, Disappear(slots, get));
        AnimatorState gone = layer.AddState("RewardGone");
        AnimatorState closing = layer.AddState("Close", new AnimationClip("reward box close", 0.25f)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 1, 0.25f, 0)));
        layer.DefaultState = closed;

        closed.AddTransition(opening).When(AnimatorConditionMode.If, AppearingAnimations.IsOpened);
        opening.AddTransition(opened).AfterExitTime(1f);
        opened.AddTransition(closing).When(AnimatorConditionMode.IfNot, AppearingAnimations.IsOpened);

        // A chain of flights for each number of rewards the slots can show, so the shown slots
        // stand centred; a chest with more rewards than slots plays the longest chain.
        opened.AddTransition(appear).When(AnimatorConditionMode.Equals, Reward, 0);
        for (int shownCount = 1; shownCount <= slots; shownCount++)
        {
            IReadOnlyList<Vector2> row = RewardBoxTemplates.SlotRow(shownCount);
            AnimatorState previous = opened;
            for (int i = 0; i < shownCount; i++)
            {
                AnimatorState slot = layer.AddState($"{Reward}{i + 1}Of{shownCount}", Flight(i, row[i], show));
                if (previous == opened)
                {
                    AnimatorTransition start = opened.AddTransition(slot);
                    if (shownCount < slots)
                    {
                        start.When(AnimatorConditionMode.Equals, Reward, shownCount);
                    }
                    else
                    {
                        start.When(AnimatorConditionMode.Greater, Reward, shownCount - 1);
                    }
                }
                else
                {
                    previous.AddTransition(slot).AfterExitTime(1f);
                }

                previous = slot;
            }

            previous.AddTransition(appear).AfterExitTime(1f);
        }

        appear.AddTransition(shown).AfterExitTime(1f);
        shown.AddTransition(claim).When(AnimatorConditionMode.If, IsClaimReward);
        claim.AddTransition(disappear).When(AnimatorConditionMode.If, IsGetReward);
        claim.AddTransition(claimWait).AfterExitTime(1f);
        claimWait.AddTransition(disappear).When(AnimatorConditionMode.If, IsGetReward);
        disappear.AddTransition(gone).AfterExitTime(1f);
        gone.AddTransition(closing).When(AnimatorConditionMode.IfNot, AppearingAnimations.IsOpened);
        closing.AddTransition(closed).AfterExitTime(1f);
        layer.AddBehaviour<AppearingInterfaceSmb>();
        layer.AddBehaviour<RewardBoxWindowSmb>();
        return controller;
    }

    /// <summary>
    /// The chest: a gentle wobble while closed; "Open" throws the lid up with a burst of light;
    /// "Hide" shrinks it away.
    /// </summary>
    public static AnimatorController Box()
    {
        var controller = new AnimatorController("RewardBox");
        controller.AddTrigger(Open);
        controller.AddTrigger(Hide);
        AnimatorLayer layer = controller.AddLayer();
        var idleClip = new AnimationClip("reward chest idle", 1.2f, loop: true)
            .SetCurve(string.Empty, ClipProperty.LocalEulerZ, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.3f, 3), new Keyframe(0.9f, -3), new Keyframe(1.2f, 0)));
        AnimatorState idle = layer.AddState("Idle", idleClip);
        var openClip = new AnimationClip("reward chest open", 0.5f)
            .SetCurve(string.Empty, ClipProperty.LocalEulerZ, AnimationCurve.Constant(0, 0.5f, 0))
            .SetCurve("Lid", ClipProperty.LocalPositionY, AnimationCurve.EaseInOut(0, LidRest.Y, 0.3f, LidRest.Y + 70))
            .SetCurve("Lid", ClipProperty.LocalEulerZ, AnimationCurve.EaseInOut(0, 0, 0.3f, 12));
        AppearingAnimations.SetScale(openClip, "Glow", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.35f, 1.15f), new Keyframe(0.5f, 1)));
        AppearingAnimations.SetScale(openClip, string.Empty, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.12f, 1.12f), new Keyframe(0.3f, 1)));
        AnimatorState opening = layer.AddState(Open, openClip);
        var openedClip = new AnimationClip("reward chest opened", 4f, loop: true)
            .SetCurve("Glow", ClipProperty.LocalEulerZ, AnimationCurve.Linear(0, 0, 4f, 72));
        AnimatorState opened = layer.AddState("Opened", openedClip);
        var hideClip = new AnimationClip("reward chest hide", 0.35f)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 1, 0.35f, 0));
        AppearingAnimations.SetScale(hideClip, string.Empty, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.1f, 1.08f), new Keyframe(0.35f, 0)));
        AnimatorState hiding = layer.AddState(Hide, hideClip);
        AnimatorState hidden = layer.AddState("Hidden", Scale(new AnimationClip("reward chest hidden", 1f, loop: true), string.Empty, 0f));
        layer.DefaultState = idle;
        idle.AddTransition(opening).When(AnimatorConditionMode.If, Open);
        opening.AddTransition(opened).AfterExitTime(1f);
        foreach (AnimatorState from in new[] { idle, opening, opened })
        {
            from.AddTransition(hiding).When(AnimatorConditionMode.If, Hide);
        }

        hiding.AddTransition(hidden).AfterExitTime(1f);
        return controller;
    }

    /// <summary>Slot i flies from the chest to its place, growing, and says it is showing; the show button folds away.</summary>
    private static AnimationClip Flight(int index, Vector2 rest, string showButton)
    {
        string path = RewardBoxTemplates.SlotName + (index + 1);
        var clip = new AnimationClip("reward box slot " + (index + 1), SlotFlight)
            .SetFloatCurve(path, RewardIcon.IsShowingProperty, AnimationCurve.Constant(0, SlotFlight, 1))
            .SetCurve(path, ClipProperty.LocalPositionX, AnimationCurve.EaseInOut(0, 0, SlotFlight, rest.X))
            .SetCurve(path, ClipProperty.LocalPositionY, new AnimationCurve(new Keyframe(0, 0), new Keyframe(SlotFlight * 0.6f, rest.Y + 60), new Keyframe(SlotFlight, rest.Y)));
        AppearingAnimations.SetScale(clip, path, new AnimationCurve(new Keyframe(0, 0.2f), new Keyframe(SlotFlight * 0.7f, 1.15f), new Keyframe(SlotFlight, 1f)));
        return Scale(clip, showButton, 0f);
    }

    /// <summary>Every slot pops and shrinks away upwards from where it landed; the get button folds away.</summary>
    private static AnimationClip Disappear(int slots, string getButton)
    {
        const float Time = 0.45f;
        float y = RewardBoxTemplates.SlotRowY;
        var clip = new AnimationClip("reward box disappear", Time);
        for (int i = 0; i < slots; i++)
        {
            string path = RewardBoxTemplates.SlotName + (i + 1);
            clip.SetCurve(path, ClipProperty.LocalPositionY, AnimationCurve.EaseInOut(0, y, Time, y + 160));
            AppearingAnimations.SetScale(clip, path, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.12f, 1.15f), new Keyframe(Time, 0)));
        }

        AppearingAnimations.SetScale(clip, getButton, AnimationCurve.Linear(0, 1, 0.15f, 0));
        return clip;
    }

    /// <summary>Holds a part at one scale for the whole clip.</summary>
    private static AnimationClip Scale(AnimationClip clip, string path, float scale) =>
        AppearingAnimations.SetScale(clip, path, AnimationCurve.Constant(0, clip.Length, scale));
}
