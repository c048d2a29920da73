using System.Numerics;

namespace Engine;

/// <summary>A drawn UI element on a layout rectangle: a colour and whether it catches the pointer.</summary>
public abstract class Graphic : Component, IColored
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The colour drawn: its own times the alpha of the canvas groups above it.</summary>
    public Color DrawnColor => Color.WithAlpha(Color.A * CanvasGroup.EffectiveAlpha(SceneObject));

    /// <summary>Whether a screen point hits this element for the pointer.</summary>
    public virtual bool Raycast(Vector2 screen) =>
        RaycastTarget && IsActiveAndEnabled && CanvasGroup.BlocksRaycastsAt(SceneObject) && RectTransform.ContainsScreenPoint(screen);
}
