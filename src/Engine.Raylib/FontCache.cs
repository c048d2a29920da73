using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The overlay's TrueType font, rasterised once per pixel size drawn (sizes above a limit are
/// scaled up from the largest), with Latin-1, Latin Extended-A and common punctuation and symbols.
/// Falls back to raylib's own font, with a warning, when the font file is missing.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const string DefaultPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private const int MinSize = 8;
    private const int MaxSize = 160;

    private static readonly int[] CodePoints = BuildCodePoints();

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
            font = LoadFontEx(_path, pixels, CodePoints, CodePoints.Length);
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _fonts[pixels] = font;
        }

        return font;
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
