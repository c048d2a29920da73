using Engine;

namespace Zor.Game.UI;

/// <summary>
/// The animator controller every window and panel shares: "Closed" → "Open" when "IsOpened" turns
/// true, "Open" → "Opened" when the opening clip ends, "Opened" → "Close" when "IsOpened" turns
/// false, "Close" → "Closed" when the closing clip ends, with the state relay on the layer. Callers
/// give the two clips and may add parameters or layers before handing it to an animator.
/// </summary>
public static class AppearingAnimations
{
    public const string IsOpened = "IsOpened";

    public static AnimatorController Create(string name, AnimationClip open, AnimationClip close)
    {
        var controller = new AnimatorController(name);
        controller.AddBool(IsOpened);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState closed = layer.AddState("Closed");
        AnimatorState opening = layer.AddState("Open", open);
        AnimatorState opened = layer.AddState("Opened");
        AnimatorState closing = layer.AddState("Close", close);
        closed.AddTransition(opening).When(AnimatorConditionMode.If, IsOpened);
        opening.AddTransition(opened).AfterExitTime(1f);
        opened.AddTransition(closing).When(AnimatorConditionMode.IfNot, IsOpened);
        closing.AddTransition(closed).AfterExitTime(1f);
        layer.AddBehaviour<AppearingInterfaceSmb>();
        return controller;
    }

    /// <summary>Fade in with a slight grow of a part ("" for the element itself).</summary>
    public static AnimatorController FadeAndScale(string name, string scaledPath = "", float openTime = 0.25f, float closeTime = 0.2f)
    {
        AnimationClip open = new AnimationClip(name + ".open", openTime)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 0, openTime, 1));
        SetScale(open, scaledPath, AnimationCurve.EaseInOut(0, 0.85f, openTime, 1f));
        AnimationClip close = new AnimationClip(name + ".close", closeTime)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 1, closeTime, 0));
        SetScale(close, scaledPath, AnimationCurve.EaseInOut(0, 1f, closeTime, 0.9f));
        return Create(name, open, close);
    }

    /// <summary>Fade in while a part drops from above to its resting height <paramref name="restY"/> ("Fall").</summary>
    public static AnimatorController FadeAndFall(string name, string movedPath, float height = 400f, float openTime = 0.3f, float closeTime = 0.2f, float restY = 0f)
    {
        AnimationClip open = new AnimationClip(name + ".open", openTime)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 0, openTime * 0.6f, 1))
            .SetCurve(movedPath, ClipProperty.LocalPositionY, AnimationCurve.EaseInOut(0, restY + height, openTime, restY));
        AnimationClip close = new AnimationClip(name + ".close", closeTime)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 1, closeTime, 0))
            .SetCurve(movedPath, ClipProperty.LocalPositionY, AnimationCurve.EaseInOut(0, restY, closeTime, restY - (height * 0.5f)));
        return Create(name, open, close);
    }

    /// <summary>Fade in while the element slides along x from <paramref name="fromX"/> to 0.</summary>
    public static AnimatorController FadeAndSlideX(string name, float fromX, float openTime = 0.3f, float closeTime = 0.25f)
    {
        AnimationClip open = new AnimationClip(name + ".open", openTime)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 0, openTime, 1))
            .SetCurve(string.Empty, ClipProperty.LocalPositionX, AnimationCurve.EaseInOut(0, fromX, openTime, 0));
        AnimationClip close = new AnimationClip(name + ".close", closeTime)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 1, closeTime, 0))
            .SetCurve(string.Empty, ClipProperty.LocalPositionX, AnimationCurve.EaseInOut(0, 0, closeTime, fromX));
        return Create(name, open, close);
    }

    public static AnimationClip SetScale(AnimationClip clip, string path, AnimationCurve curve) => clip
        .SetCurve(path, ClipProperty.LocalScaleX, curve)
        .SetCurve(path, ClipProperty.LocalScaleY, curve)
        .SetCurve(path, ClipProperty.LocalScaleZ, curve);
}
