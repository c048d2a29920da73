/*
 * Paints a world's user interface through raylib. Draw walks the collected layers and sends images
 * to DrawImage and texts to DrawText, so what comes later in the walk covers what came before.
 * Every image shape, whether plain, sliced or filled, is cut into quads in the rectangle's local
 * space and ends in Emit, which applies the transform and turns the y axis. Texts skip that path
 * and go to raylib's own text call in screen units. The calls share rlgl's current texture, colour
 * and batch, so the order inside DrawImage matters, and a raylib window must be open.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws the canvases over the scene: layers in sorting order, each element in hierarchy order.
/// Images are quads through their rectangle's full transform (plain, nine-sliced or filled); texts
/// are laid out in their rectangle, upright, sized by the rectangle's scale.
/// </summary>
internal sealed class UiRenderer
{
    /// <summary>
    /// Quads in a full pie. DrawImage also reserves batch room from it, so both follow when it
    /// changes.
    /// </summary>
    private const int RadialSteps = 48;

    /// <summary>
    /// One shared instance, held for good: the texture cache keeps a GPU copy only as long as its
    /// texture lives, so a new one per draw would mean an upload each time.
    /// </summary>
    private static readonly Texture2D WhitePixel = Texture2D.Solid(Color.White, 2, 2, "white");

    /// <summary>
    /// Both caches belong to the caller; nothing here disposes them.
    /// </summary>
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;

    public UiRenderer(TextureCache textures, FontCache fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    public void Draw(World world)
    {
        foreach (UiGraph.Layer layer in UiGraph.Collect(world))
        {
            foreach (Graphic graphic in layer.Graphics)
            {
                // Graphics of other kinds draw nothing.
                switch (graphic)
                {
                    case Image image:
                        DrawImage(image);
                        break;
                    case Text text:
                        DrawText(text);
                        break;
                }
            }
        }

        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A button tints only the graphic it targets, and only when both sit on the same object; other
    /// graphics keep their own colour.
    /// </summary>
    private static Color TintOf(Graphic graphic)
    {
        Color colour = graphic.DrawnColor;
        Button? button = graphic.GetComponent<Button>();
        return button != null && button.TargetGraphic == graphic ? colour * button.CurrentTint : colour;
    }

    private void DrawImage(Image image)
    {
        Color colour = TintOf(image);
        // Leaving here also spares an invisible image its texture upload.
        if (colour.A <= 0f)
        {
            return;
        }

        FloatRect rect = image.RectTransform.Rect;
        Matrix4x4 toScreen = image.Transform.LocalToWorld;
        Sprite? sprite = image.Sprite;
        FloatRect uv = sprite == null ? new FloatRect(0, 0, 1, 1) : SpriteUv(sprite);
        // A plain image is a white texture tinted by its colour.
        uint textureId = _textures.Get(sprite?.Texture ?? WhitePixel).Id;

        // Makes room for the largest shape before it starts: a full pie takes 48 quads, 192
        // vertices, while a nine-sliced image takes 36.
        Rlgl.CheckRenderBatchLimit(4 * RadialSteps);

        // Everything goes as quads (a triangle repeats its last corner), as raylib's own shapes do:
        // its batches keep a texture only for the quad mode.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(colour.R8, colour.G8, colour.B8, colour.A8);
        // Slicing needs a sprite with a border; without one the image falls through to a plain
        // quad. Filling works without a sprite too.
        if (image.Type == ImageType.Sliced && sprite != null && sprite.Border != Vector4.Zero)
        {
            DrawSliced(rect, uv, sprite, toScreen);
        }
        else if (image.Type == ImageType.Filled)
        {
            DrawFilled(image, rect, uv, toScreen);
        }
        else
        {
            Quad(rect, uv, toScreen);
        }

        Rlgl.End();
    }

    private static FloatRect SpriteUv(Sprite sprite)
    {
        // Sprite rectangles count from the bottom row; texture rows are uploaded bottom row first.
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        // Turns pixels into shares of the texture: X 16 and width 32 on a texture 64 wide give
        // 0.25 and 0.5.
        return new FloatRect(sprite.Rect.X / w, sprite.Rect.Y / h, sprite.Rect.Width / w, sprite.Rect.Height / h);
    }

    private static void DrawSliced(FloatRect rect, FloatRect uv, Sprite sprite, Matrix4x4 toScreen)
    {
        // X, Y, Z and W are the left, bottom, right and top borders. They keep their size while
        // the middle stretches: a rectangle 100 wide with borders of 10 is cut at 0, 10, 90 and
        // 100, and a whole texture 40 wide at 0, 0.25, 0.75 and 1.
        Vector4 b = sprite.Border;
        float[] xs = { rect.XMin, rect.XMin + b.X, rect.XMax - b.Z, rect.XMax };
        float[] ys = { rect.YMin, rect.YMin + b.Y, rect.YMax - b.W, rect.YMax };
        float[] us = { uv.XMin, uv.XMin + (b.X / sprite.Texture.Width), uv.XMax - (b.Z / sprite.Texture.Width), uv.XMax };
        float[] vs = { uv.YMin, uv.YMin + (b.Y / sprite.Texture.Height), uv.YMax - (b.W / sprite.Texture.Height), uv.YMax };
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                Quad(FloatRect.MinMax(xs[i], ys[j], xs[i + 1], ys[j + 1]), FloatRect.MinMax(us[i], vs[j], us[i + 1], vs[j + 1]), toScreen);
            }
        }
    }

    private static void DrawFilled(Image image, FloatRect rect, FloatRect uv, Matrix4x4 toScreen)
    {
        float f = image.FillAmount;
        if (f <= 0f)
        {
            return;
        }

        // Rectangle and uv are cut by the same share, so the picture is uncovered, not squeezed.
        // At 0.25 a width of 200 shows 0 to 50 from origin 0, and 150 to 200 from any other.
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal when image.FillOrigin == 0:
                Quad(rect with { Width = rect.Width * f }, uv with { Width = uv.Width * f }, toScreen);
                break;
            case FillMethod.Horizontal:
                Quad(FloatRect.MinMax(rect.XMax - (rect.Width * f), rect.YMin, rect.XMax, rect.YMax), FloatRect.MinMax(uv.XMax - (uv.Width * f), uv.YMin, uv.XMax, uv.YMax), toScreen);
                break;
            case FillMethod.Vertical when image.FillOrigin == 0:
                Quad(rect with { Height = rect.Height * f }, uv with { Height = uv.Height * f }, toScreen);
                break;
            case FillMethod.Vertical:
                Quad(FloatRect.MinMax(rect.XMin, rect.YMax - (rect.Height * f), rect.XMax, rect.YMax), FloatRect.MinMax(uv.XMin, uv.YMax - (uv.Height * f), uv.XMax, uv.YMax), toScreen);
                break;
            default:
                Radial(rect, uv, f, image.FillClockwise, toScreen);
                break;
        }
    }

    /// <summary>A pie from the top, clockwise or not, over the share filled.</summary>
    private static void Radial(FloatRect rect, FloatRect uv, float fill, bool clockwise, Matrix4x4 toScreen)
    {
        Vector2 centre = rect.Center;
        // A quarter takes 12 steps; a sliver of 0.01 still gets one.
        int steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * fill));
        // Long enough that every direction reaches past the rectangle, so the clamp in PointAt
        // puts each point on its border.
        float radius = MathF.Max(rect.Width, rect.Height);
        Vector2 PointAt(float share)
        {
            // Share 0 points up; a clockwise share of 0.25 gives angle 0, to the right.
            float angle = (MathF.PI / 2f) + ((clockwise ? -1f : 1f) * share * MathF.PI * 2f);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Vector2 p = centre + (dir * radius);
            return new Vector2(Math.Clamp(p.X, rect.XMin, rect.XMax), Math.Clamp(p.Y, rect.YMin, rect.YMax));
        }

        for (int i = 0; i < steps; i++)
        {
            // One step's end is computed exactly as the next step's start, so neighbours meet
            // without gaps.
            Vector2 a = PointAt(fill * i / steps), b = PointAt(fill * (i + 1) / steps);
            Vertex(centre, rect, uv, toScreen);
            Vertex(a, rect, uv, toScreen);
            Vertex(b, rect, uv, toScreen);
            Vertex(b, rect, uv, toScreen);
        }
    }

    private static void Quad(FloatRect r, FloatRect uv, Matrix4x4 toScreen)
    {
        Vector2 bl = new(r.XMin, r.YMin), tl = new(r.XMin, r.YMax), tr = new(r.XMax, r.YMax), br = new(r.XMax, r.YMin);
        Vector2 uvBl = new(uv.XMin, uv.YMin), uvTl = new(uv.XMin, uv.YMax), uvTr = new(uv.XMax, uv.YMax), uvBr = new(uv.XMax, uv.YMin);
        // The corners must go round the edge in turn; swapping two would twist the quad.
        Emit(tl, uvTl, toScreen);
        Emit(bl, uvBl, toScreen);
        Emit(br, uvBr, toScreen);
        Emit(tr, uvTr, toScreen);
    }

    /// <summary>A point of the rectangle with the texture coordinate at the same share of the uv rectangle.</summary>
    private static void Vertex(Vector2 p, FloatRect rect, FloatRect uv, Matrix4x4 toScreen)
    {
        // A rectangle without width would divide zero by zero, so it takes the uv's left edge;
        // height works alike.
        float sx = rect.Width == 0 ? 0 : (p.X - rect.XMin) / rect.Width;
        float sy = rect.Height == 0 ? 0 : (p.Y - rect.YMin) / rect.Height;
        Emit(p, new Vector2(uv.XMin + (sx * uv.Width), uv.YMin + (sy * uv.Height)), toScreen);
    }

    private static void Emit(Vector2 local, Vector2 texture, Matrix4x4 toScreen)
    {
        Vector3 screen = Vector3.Transform(new Vector3(local, 0), toScreen);
        // The coordinate must come before its vertex, because rlgl stores the current one with
        // each vertex.
        Rlgl.TexCoord2f(texture.X, 1f - texture.Y);
        // World y counts up from the bottom, raylib's down from the top.
        Rlgl.Vertex2f(screen.X, RaylibWindow.VirtualHeight - screen.Y);
    }

    private void DrawText(Text text)
    {
        Color colour = TintOf(text);
        if (string.IsNullOrEmpty(text.Value) || text.FontSize <= 0 || colour.A <= 0f)
        {
            return;
        }

        Vector3[] corners = text.RectTransform.GetWorldCorners();
        // Opposite corners, sorted, give an upright box even when the rectangle is mirrored.
        float left = MathF.Min(corners[0].X, corners[2].X), right = MathF.Max(corners[0].X, corners[2].X);
        float bottom = MathF.Min(corners[0].Y, corners[2].Y), top = MathF.Max(corners[0].Y, corners[2].Y);
        float scale = MathF.Abs(text.Transform.LossyScale.Y);
        float size = text.FontSize * scale;
        if (size < 1f)
        {
            return;
        }

        Font font = _fonts.Get(size);
        float spacing = _fonts.Spacing(size);
        // Wrapping measures with the same font, size and spacing as the drawing, so lines break
        // where they really end.
        List<string> lines = TextLayout.Lines(text.Value, right - left, text.Wrap, s => MeasureTextEx(font, s, size, spacing).X);
        float lineHeight = size * text.LineSpacing;
        float blockHeight = lineHeight * lines.Count;
        // The top of the first line, with y upwards. Centred between 0 and 100, a block 40 high
        // starts at 70 and ends at 30; a block taller than the box runs over it.
        float y = text.VerticalAlignment switch
        {
            VerticalAlignment.Top => top,
            VerticalAlignment.Bottom => bottom + blockHeight,
            _ => ((top + bottom) / 2f) + (blockHeight / 2f),
        };
        var tint = RaylibRenderer.ToRaylib(colour);
        foreach (string line in lines)
        {
            float width = MeasureTextEx(font, line, size, spacing).X;
            float x = text.Alignment switch
            {
                TextAlignment.Left => left,
                TextAlignment.Right => right - width,
                _ => ((left + right) / 2f) - (width / 2f),
            };
            // Centres the glyphs in their line: size 20 with spacing 1.5 gives a line of 30, with
            // 5 above the text.
            float lineTop = RaylibWindow.VirtualHeight - y + ((lineHeight - size) / 2f);
            DrawTextEx(font, line, new Vector2(x, lineTop), size, spacing, tint);
            y -= lineHeight;
        }
    }

}
