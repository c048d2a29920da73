/*
 * Dims by fading a CanvasGroup to 1 and clears by fading it back to 0. Each fade first kills the
 * tweens on that group, so a quick switch does not leave two fades pulling its alpha opposite
 * ways.
 */
using System.Numerics;
using Engine;

/// <summary>The full-screen dimming of the HUD while the player picks a cell for a booster.</summary>
public class FieldHighlight : Component
{
    internal float _fadeAnimationDuration = 1f;
    private CanvasGroup? _canvasGroup;

    /// <summary>
    /// Found or added on first use, then kept, so KillAll and Fade work on the same group.
    /// </summary>
    private CanvasGroup Group => _canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    internal float Alpha => Group.Alpha;

    /// <summary>Stretches over the whole parent.</summary>
    public void InitTransform()
    {
        RectTransform rect = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        // Anchors at the parent's corners with a zero size delta make the rect exactly the
        // parent's size, and it follows when the parent is resized.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    public void Enable()
    {
        Tween.KillAll(Group);
        Tween.Fade(Group, 1f, _fadeAnimationDuration).SetLink(SceneObject);
    }

    public void Disable(Action? onComplete)
    {
        Tween.KillAll(Group);
        Tween.Fade(Group, 0f, _fadeAnimationDuration).SetLink(SceneObject).OnComplete(onComplete);
    }
}
