using System.Numerics;
using Engine;

namespace Zor.Game.UI;

/// <summary>Simple shapes drawn into textures for the UI: discs, rounded boxes, hearts, stars, the hand, faces.</summary>
public static class SpritePainter
{
    /// <summary>A texture drawn pixel by pixel: the function gives the colour at a point of the unit square (0..1, y up).</summary>
    public static Sprite Paint(string name, int width, int height, Func<Vector2, Color> colourAt, Vector4 border = default)
    {
        var texture = new Texture2D(width, height, name);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var p = new Vector2((x + 0.5f) / width, (y + 0.5f) / height);
                texture.SetPixel(x, y, colourAt(p));
            }
        }

        texture.Apply();
        return new Sprite(texture, name, border: border);
    }

    public static Sprite Disc(string name, int size = 64) =>
        Paint(name, size, size, p => Inside(Vector2.Distance(p, new Vector2(0.5f)), 0.5f, size) is float a ? Color.White.WithAlpha(a) : Color.Clear);

    /// <summary>A white box with round corners, nine-sliced at the corners.</summary>
    public static Sprite RoundedBox(string name, int size = 64, int radius = 20) =>
        Paint(name, size, size, p =>
        {
            Vector2 px = p * size;
            Vector2 nearest = Vector2.Clamp(px, new Vector2(radius), new Vector2(size - radius));
            float d = Vector2.Distance(px, nearest);
            return Color.White.WithAlpha(Math.Clamp(radius - d + 0.5f, 0f, 1f));
        }, new Vector4(radius));

    /// <summary>A heart, white unless another colour is given.</summary>
    public static Sprite Heart(string name, int size = 64, Color? colour = null) =>
        Paint(name, size, size, p =>
        {
            float x = (p.X - 0.5f) * 2.4f;
            float y = (p.Y - 0.45f) * 2.4f;
            float f = MathF.Pow((x * x) + (y * y) - 1f, 3f) - (x * x * y * y * y);
            return f <= 0f ? colour ?? Color.White : Color.Clear;
        });

    public static Sprite Star(string name, int size = 64) =>
        Paint(name, size, size, p =>
        {
            Vector2 d = p - new Vector2(0.5f);
            // One spike points up (y grows upwards in a sprite).
            float angle = MathF.Atan2(d.Y, d.X) - (MathF.PI / 2f);
            float spike = 0.5f + (0.5f * MathF.Cos(5f * angle));
            float radius = 0.22f + (0.26f * spike);
            return d.Length() <= radius ? Color.White : Color.Clear;
        });

    /// <summary>A pointing hand: a palm with one finger up, outlined in ink.</summary>
    public static Sprite Hand(string name, int size = 96) =>
        Paint(name, size, size, p =>
        {
            bool palm = InRoundedRect(p, new Vector2(0.22f, 0.05f), new Vector2(0.78f, 0.52f), 0.12f);
            bool finger = InRoundedRect(p, new Vector2(0.4f, 0.3f), new Vector2(0.6f, 0.95f), 0.1f);
            bool outerPalm = InRoundedRect(p, new Vector2(0.18f, 0.01f), new Vector2(0.82f, 0.56f), 0.15f);
            bool outerFinger = InRoundedRect(p, new Vector2(0.36f, 0.26f), new Vector2(0.64f, 0.99f), 0.13f);
            return palm || finger ? Palette.Paper : outerPalm || outerFinger ? Palette.Ink : Color.Clear;
        });

    /// <summary>Dark all over but for a soft clear disc in the middle.</summary>
    public static Sprite Spotlight(string name, int size = 128, float hole = 0.08f) =>
        Paint(name, size, size, p =>
        {
            float d = Vector2.Distance(p, new Vector2(0.5f));
            float a = Math.Clamp((d - hole) / 0.02f, 0f, 1f);
            return Palette.Ink.WithAlpha(0.7f * a);
        });

    /// <summary>A chevron pointing down, the tap-to-continue cue.</summary>
    public static Sprite Chevron(string name, int size = 64, Color? colour = null) =>
        Paint(name, size, size, p =>
        {
            float arm = MathF.Abs(p.X - 0.5f);
            float centre = 0.3f + arm;
            return MathF.Abs(p.Y - centre) < 0.09f && arm < 0.4f ? colour ?? Color.White : Color.Clear;
        });

    internal static bool InRoundedRect(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        Vector2 nearest = Vector2.Clamp(p, min + new Vector2(radius), max - new Vector2(radius));
        return Vector2.Distance(p, nearest) <= radius;
    }

    /// <summary>The coverage of a disc's edge at a distance: 1 inside, 0 outside, a pixel's blend between; null when fully out.</summary>
    internal static float? Inside(float distance, float radius, int size)
    {
        float a = Math.Clamp((radius - distance) * size + 0.5f, 0f, 1f);
        return a > 0f ? a : null;
    }
}
