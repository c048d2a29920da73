using System.Numerics;

namespace Engine;

/// <summary>A solid rectangle drawn over the scene, in virtual-screen pixels (origin bottom-left, y up).</summary>
public class ScreenRect : Component
{
    /// <summary>The bottom-left corner.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    public Color Color { get; set; } = Color.White;

    /// <summary>Overlay elements draw in increasing order, then in hierarchy order.</summary>
    public int SortingOrder { get; set; }
}
