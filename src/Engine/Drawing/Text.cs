using System.Numerics;

namespace Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>
/// A text: a string, a size and a colour. Under a canvas it is a UI element laid out in its
/// rectangle (aligned, wrapped when asked). Elsewhere it is drawn over the scene at
/// <see cref="Position"/> in virtual-screen pixels (origin bottom-left, y up): the middle of its
/// line box for centred text, its left or right end otherwise.
/// </summary>
public class Text : Graphic
{
    public Text()
    {
        RaycastTarget = false;
    }

    public string Value { get; set; } = string.Empty;

    /// <summary>Font size in virtual-screen pixels.</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>Where the text stands when it is not under a canvas.</summary>
    public Vector2 Position { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Whether long lines wrap at the rectangle's width (UI texts only).</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>Order among overlay texts not under a canvas.</summary>
    public int SortingOrder { get; set; }

    public bool IsOnCanvas => Canvas.Of(SceneObject) != null;
}
