using Engine;
using Zor.Level.View;

namespace Zor.Level;

/// <summary>
/// The animator controllers of the shell, the big chest and its keys, as data. Clips animate the child
/// "Body" of the node that carries the animator; the lids are "Body/Lid".
/// </summary>
public static class BoxAnimations
{
    public const string BodyChild = KindAnimations.BodyChild;
    public const string LidChild = "Lid";
    public const float OpenTime = 0.3f;
    public const float KeyTime = 0.3f;

    /// <summary>The shell's lid tilt when it stands open.</summary>
    public const float ShellOpenAngle = -75f;

    /// <summary>The big chest's lid tilt when it stands open.</summary>
    public const float ChestOpenAngle = 100f;

    /// <summary>What a shell's content looks like: the figure of the frozen content it matches.</summary>
    public static readonly IReadOnlyDictionary<ShellModel.Content, Content> ShellLooks = new Dictionary<ShellModel.Content, Content>
    {
        [ShellModel.Content.Coin] = Content.Coin,
        [ShellModel.Content.KeyBlue] = Content.KeyBlue,
        [ShellModel.Content.KeyGreen] = Content.KeyGreen,
        [ShellModel.Content.KeyOrange] = Content.KeyOrange,
        [ShellModel.Content.KeyRed] = Content.KeyRed,
        [ShellModel.Content.KeyViolet] = Content.KeyViolet,
        [ShellModel.Content.BigKeyBlue] = Content.BigBoxKeyBlue,
        [ShellModel.Content.BigKeyRed] = Content.BigBoxKeyRed,
        [ShellModel.Content.BonusBomb] = Content.BombBooster,
        [ShellModel.Content.BonusBoomerang] = Content.SmallMovable1,
        [ShellModel.Content.BonusRocket1] = Content.Rocket1,
        [ShellModel.Content.BonusRocket2] = Content.Rocket2,
        [ShellModel.Content.BonusRocket3] = Content.Rocket3,
        [ShellModel.Content.BonusFireCat] = Content.ShieldBooster,
        [ShellModel.Content.BonusMoves] = Content.RemainsBooster,
        [ShellModel.Content.MergeObject] = Content.MergeObject,
    };

    /// <summary>
    /// "DoInitState" puts the shell straight into "Opened" or "Closed" by "IsOpened"; later changes of
    /// "IsOpened" swing the lid. Layer "Content" shows the figure of "Content".
    /// </summary>
    public static AnimatorController ShellController()
    {
        var controller = new AnimatorController("Shell");
        controller.AddBool(ShellView.Param.IsOpenedName);
        controller.AddTrigger(ShellView.Param.DoInitStateName);
        controller.AddInt(ShellView.Param.ContentName);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState closed = layer.AddState("Closed", Lid("shell closed", 1f, 0f, 0f, loop: true));
        AnimatorState opening = layer.AddState("Opening", Lid("shell opening", OpenTime, 0f, ShellOpenAngle));
        AnimatorState opened = layer.AddState("Opened", Lid("shell opened", 1f, ShellOpenAngle, ShellOpenAngle, loop: true));
        AnimatorState closing = layer.AddState("Closing", Lid("shell closing", OpenTime, ShellOpenAngle, 0f));
        layer.DefaultState = closed;
        closed.AddTransition(opening).When(AnimatorConditionMode.If, ShellView.Param.IsOpenedName);
        opening.AddTransition(opened).AfterExitTime(1f);
        opened.AddTransition(closing).When(AnimatorConditionMode.IfNot, ShellView.Param.IsOpenedName);
        closing.AddTransition(closed).AfterExitTime(1f);
        layer.AddAnyStateTransition(opened).When(AnimatorConditionMode.If, ShellView.Param.DoInitStateName).When(AnimatorConditionMode.If, ShellView.Param.IsOpenedName);
        layer.AddAnyStateTransition(closed).When(AnimatorConditionMode.If, ShellView.Param.DoInitStateName).When(AnimatorConditionMode.IfNot, ShellView.Param.IsOpenedName);

        AnimatorLayer content = controller.AddLayer(IceContentLooks.ContentChild);
        content.DefaultState = content.AddState("None", IceContentLooks.Show("shell holds nothing", BodyChild, null));
        foreach ((ShellModel.Content held, Content look) in ShellLooks)
        {
            AnimatorState state = content.AddState(held.ToString(), IceContentLooks.Show("shell holds " + held, BodyChild, look));
            content.AddAnyStateTransition(state).When(AnimatorConditionMode.Equals, ShellView.Param.ContentName, (int)held);
        }

        return controller;
    }

    /// <summary>
    /// "Closed" until "IsActive" plays "Opening" into "Opened", or "IsOpened" jumps there; each key
    /// count n in "State" enters "state_(n-1)to(n)", a jolt reported to the view, which clears the
    /// count. "DoCollision" shakes the chest.
    /// </summary>
    public static AnimatorController BigChestController()
    {
        var controller = new AnimatorController("BigChest");
        controller.AddBool(BigChestView.Parameter.IsActiveName);
        controller.AddBool(BigChestView.Parameter.IsOpenedName);
        controller.AddTrigger(BigChestView.Parameter.DoCollisionName);
        controller.AddInt(BigChestView.Parameter.StateName, -1);
        AnimatorLayer layer = controller.AddLayer();
        (AnimatorState closed, _) = CollectableAnimations.AddChestStates(layer, "big chest", OpenTime, ChestOpenAngle, BigChestView.State.OpenedName, 6f);
        for (int keys = 1; keys <= BigChestView.State.ResetNames.Length; keys++)
        {
            AnimatorState jolt = layer.AddState(BigChestView.State.ResetNames[keys - 1], Jolt("big chest key " + keys));
            layer.AddAnyStateTransition(jolt).When(AnimatorConditionMode.Equals, BigChestView.Parameter.StateName, keys);
            jolt.AddTransition(closed).AfterExitTime(1f);
            jolt.AddBehaviour(() => new StateReporter { reportStateEnter = true });
        }

        return controller;
    }

    /// <summary>A big chest's key bobs where it lies; "BoxAttachIndex" is kept for a view that seats it on its chest.</summary>
    public static AnimatorController BigBoxKeyController()
    {
        var controller = new AnimatorController("BigBoxKey");
        controller.AddInt(BigBoxKeyView.BoxAttachIndexName, -1);
        AnimatorLayer layer = controller.AddLayer();
        layer.DefaultState = layer.AddState("Idle", new AnimationClip("big key idle", 1.2f, loop: true)
            .SetCurve(BodyChild, ClipProperty.LocalPositionY, new AnimationCurve(
                new Keyframe(0f, LevelViewTemplates.TileTopHeight), new Keyframe(0.6f, LevelViewTemplates.TileTopHeight + 0.06f), new Keyframe(1.2f, LevelViewTemplates.TileTopHeight))));
        return controller;
    }

    private static AnimationClip Lid(string name, float length, float from, float to, bool loop = false)
    {
        AnimationCurve curve = from == to ? AnimationCurve.Constant(0f, length, from) : AnimationCurve.EaseInOut(0f, from, length, to);
        return new AnimationClip(name, length, loop).SetCurve(BodyChild + "/" + LidChild, ClipProperty.LocalEulerZ, curve);
    }

    private static AnimationClip Jolt(string name)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(KeyTime * 0.5f, 1.06f), new Keyframe(KeyTime, 1f));
        return new AnimationClip(name, KeyTime)
            .SetCurve(BodyChild, ClipProperty.LocalScaleX, curve)
            .SetCurve(BodyChild, ClipProperty.LocalScaleY, curve)
            .SetCurve(BodyChild, ClipProperty.LocalScaleZ, curve);
    }
}
