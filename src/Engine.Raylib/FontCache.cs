using System.Collections.Concurrent;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The overlay's TrueType font, rasterised once per pixel size drawn (sizes above a limit are
/// scaled up from the largest), with Latin-1, Latin Extended-A and common punctuation and symbols.
/// Falls back to raylib's own font, with a warning, when the font file is missing. Sizes the
/// program knows it draws first can be rasterised ahead on worker threads (<see cref="Prepare"/>),
/// even before the window opens; the first use of such a size only uploads its atlas.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const string DefaultPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private const int MinSize = 8;
    private const int MaxSize = 160;

    private static readonly int[] CodePoints = BuildCodePoints();

    // Glyphs and atlas of a size rasterised ahead, by font file and pixel size, until first used.
    private static readonly ConcurrentDictionary<(string Path, int Pixels), Task<Rasterised?>> Ahead = new();

    private readonly Dictionary<int, Font> _fonts = new();
    private readonly string _path;
    private readonly bool _fileMissing;

    public FontCache(string path = DefaultPath)
    {
        _path = path;
        _fileMissing = !File.Exists(path);
        if (_fileMissing)
        {
            Log.Warning($"Font {path} is missing; text uses raylib's default font");
        }
    }

    /// <summary>The font to draw a size with.</summary>
    public Font Get(float size)
    {
        if (_fileMissing)
        {
            return GetFontDefault();
        }

        int pixels = RasterSize(size);
        if (!_fonts.TryGetValue(pixels, out Font font))
        {
            font = Ahead.TryRemove((_path, pixels), out Task<Rasterised?>? ahead) && ahead.Result is { } rasterised
                ? rasterised.Upload()
                : LoadFontEx(_path, pixels, CodePoints, CodePoints.Length);
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _fonts[pixels] = font;
        }

        return font;
    }

    /// <summary>
    /// Starts rasterising the sizes (as drawn, before <see cref="RasterSize"/>) of a font file on
    /// a worker thread, one after the other; the task ends with the last of them.
    /// </summary>
    public static Task Prepare(string path, IEnumerable<float> sizes)
    {
        Task last = Task.CompletedTask;
        if (!File.Exists(path))
        {
            return last;
        }

        foreach (int pixels in sizes.Select(RasterSize).Distinct())
        {
            if (!Ahead.ContainsKey((path, pixels)))
            {
                Task<Rasterised?> next = last.ContinueWith(_ => Rasterised.Make(path, pixels), TaskScheduler.Default);
                Ahead[(path, pixels)] = next;
                last = next;
            }
        }

        return last;
    }

    /// <summary>The size a font is rasterised at to draw a size: the ladder step at or above it.</summary>
    public static int RasterSize(float size)
    {
        int wanted = Math.Clamp((int)MathF.Ceiling(size), MinSize, MaxSize);
        int step = wanted <= 64 ? 4 : 8;
        return Math.Min(MaxSize, (wanted + step - 1) / step * step);
    }

    /// <summary>The gap between letters to pass to raylib: TrueType advances already hold it.</summary>
    public float Spacing(float size) => _fileMissing ? size / 10f : 0f;

    public void Dispose()
    {
        foreach (Font font in _fonts.Values)
        {
            UnloadFont(font);
        }

        _fonts.Clear();

        // Sizes rasterised ahead for this file that were never drawn.
        foreach ((string path, int pixels) in Ahead.Keys)
        {
            if (path == _path && Ahead.TryRemove((path, pixels), out Task<Rasterised?>? ahead))
            {
                ahead.Result?.Free();
            }
        }
    }

    /// <summary>
    /// A size's glyphs and atlas made on the CPU as raylib's own TrueType loading makes them, each
    /// glyph's image a piece of the atlas; the atlas becomes a texture on the window's thread.
    /// </summary>
    private sealed unsafe class Rasterised
    {
        private const int GlyphPadding = 4;

        private readonly int _pixels;
        private GlyphInfo* _glyphs;
        private Rectangle* _recs;
        private Raylib_cs.Image _atlas;

        private Rasterised(int pixels, GlyphInfo* glyphs, Rectangle* recs, Raylib_cs.Image atlas)
        {
            _pixels = pixels;
            _glyphs = glyphs;
            _recs = recs;
            _atlas = atlas;
        }

        /// <summary>The glyphs and atlas of a size, or null when the file can't be read (the first use then loads it the usual way).</summary>
        public static Rasterised? Make(string path, int pixels)
        {
            byte[] data;
            try
            {
                data = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }

            fixed (byte* file = data)
            fixed (int* points = CodePoints)
            {
                GlyphInfo* glyphs = LoadFontData(file, data.Length, pixels, points, CodePoints.Length, FontType.Default);
                if (glyphs == null)
                {
                    return null;
                }

                Rectangle* recs = null;
                Raylib_cs.Image atlas = GenImageFontAtlas(glyphs, &recs, CodePoints.Length, pixels, GlyphPadding, 0);
                for (int i = 0; i < CodePoints.Length; i++)
                {
                    UnloadImage(glyphs[i].Image);
                    glyphs[i].Image = ImageFromImage(atlas, recs[i]);
                }

                return new Rasterised(pixels, glyphs, recs, atlas);
            }
        }

        /// <summary>The font, its atlas on the GPU; this object gives up what it held.</summary>
        public Font Upload()
        {
            var font = new Font
            {
                BaseSize = _pixels,
                GlyphCount = CodePoints.Length,
                GlyphPadding = GlyphPadding,
                Texture = LoadTextureFromImage(_atlas),
                Recs = _recs,
                Glyphs = _glyphs,
            };
            UnloadImage(_atlas);
            _glyphs = null;
            _recs = null;
            return font;
        }

        /// <summary>Frees a size that was never uploaded.</summary>
        public void Free()
        {
            if (_glyphs == null)
            {
                return;
            }

            UnloadFontData(_glyphs, CodePoints.Length);
            MemFree(_recs);
            UnloadImage(_atlas);
            _glyphs = null;
            _recs = null;
        }
    }

    private static int[] BuildCodePoints()
    {
        var points = new List<int>();
        points.AddRange(Enumerable.Range(0x20, 0x7F - 0x20));
        points.AddRange(Enumerable.Range(0xA0, 0x180 - 0xA0));
        points.AddRange(new[]
        {
            0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2030,
            0x2039, 0x203A, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x2605,
            0x2606, 0x2665, 0x2713, 0x2714, 0x2715, 0x2716,
        });
        return points.ToArray();
    }
}
