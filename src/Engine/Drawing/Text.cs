using System.Numerics;

namespace Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// A text drawn over the scene: a string, a size and a colour, placed by a point in
/// virtual-screen pixels (origin bottom-left, y up). The point is the middle of the text's
/// line box for centred text, its left or right end otherwise.
/// </summary>
public class Text : Component
{
    public string Value { get; set; } = string.Empty;

    /// <summary>Font size in virtual-screen pixels.</summary>
    public float FontSize { get; set; } = 48f;

    public Color Color { get; set; } = Color.White;

    public Vector2 Position { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public int SortingOrder { get; set; }
}
