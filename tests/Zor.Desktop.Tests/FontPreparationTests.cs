using Engine.Raylib;
using Raylib_cs;
using Zor.Desktop.Tests.Support;
using static Raylib_cs.Raylib;

namespace Zor.Desktop.Tests;

/// <summary>
/// A text size rasterised ahead on a worker thread is the font raylib's own loading makes of the
/// file: the same glyph boxes and metrics and, pixel for pixel, the same atlas.
/// </summary>
public sealed class FontPreparationTests : WindowTest
{
    [Theory]
    [InlineData(160f)]
    [InlineData(72f)]
    [InlineData(13f)]
    public unsafe void A_size_rasterised_ahead_is_the_font_loaded_the_usual_way(float size)
    {
        int pixels = FontCache.RasterSize(size);
        FontCache.Prepare(FontCache.DefaultPath, new[] { size });
        using var cache = new FontCache();
        Font ahead = cache.Get(size);
        Font usual = LoadFontEx(FontCache.DefaultPath, pixels, Ahead(ahead), ahead.GlyphCount);
        try
        {
            Assert.Equal((usual.BaseSize, usual.GlyphCount, usual.GlyphPadding), (ahead.BaseSize, ahead.GlyphCount, ahead.GlyphPadding));
            Assert.Equal((usual.Texture.Width, usual.Texture.Height, usual.Texture.Format), (ahead.Texture.Width, ahead.Texture.Height, ahead.Texture.Format));
            for (int i = 0; i < usual.GlyphCount; i++)
            {
                GlyphInfo u = usual.Glyphs[i], a = ahead.Glyphs[i];
                Assert.Equal((u.Value, u.OffsetX, u.OffsetY, u.AdvanceX, u.Image.Width, u.Image.Height), (a.Value, a.OffsetX, a.OffsetY, a.AdvanceX, a.Image.Width, a.Image.Height));
                Assert.Equal(usual.Recs[i], ahead.Recs[i]);
            }

            Assert.Equal(Pixels(usual.Texture), Pixels(ahead.Texture));
        }
        finally
        {
            UnloadFont(usual);
        }
    }

    /// <summary>The code points the cache rasterises, as its font lists them.</summary>
    private static unsafe int[] Ahead(Font font)
    {
        var points = new int[font.GlyphCount];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = font.Glyphs[i].Value;
        }

        return points;
    }

    private static unsafe byte[] Pixels(Texture2D texture)
    {
        Image image = LoadImageFromTexture(texture);
        try
        {
            int bytes = GetPixelDataSize(image.Width, image.Height, image.Format);
            return new ReadOnlySpan<byte>(image.Data, bytes).ToArray();
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
