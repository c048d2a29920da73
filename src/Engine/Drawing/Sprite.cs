using System.Numerics;

namespace Engine;

/// <summary>
/// A part of a texture to draw as a picture: its rectangle in texture pixels, a pivot (0 to 1), a
/// border for nine-slicing (left, bottom, right, top in pixels) and pixels per world unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, string? name = null, FloatRect? rect = null, Vector2? pivot = null, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        Texture = texture;
        Name = name ?? texture.Name;
        Rect = rect ?? new FloatRect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    /// <summary>The sprite's rectangle in texture pixels (origin bottom-left).</summary>
    public FloatRect Rect { get; }

    public Vector2 Pivot { get; }

    /// <summary>Left, bottom, right, top border widths for nine-slicing.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Bounds => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public static Sprite Create(Texture2D texture, string? name = null) => new(texture, name);
}
