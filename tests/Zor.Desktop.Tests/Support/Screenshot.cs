using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zor.Desktop.Tests.Support;

/// <summary>A PNG read back into pixels, with look-ups in virtual-screen coordinates (y up).</summary>
public sealed class Screenshot
{
    private readonly Color[] _pixels;

    private Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Screenshot Load(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot at {path}");
        Image image = LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable image");
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new Color[image.Width * image.Height];
            new ReadOnlySpan<Color>(image.Data, pixels.Length).CopyTo(pixels);
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>The pixel at a virtual-screen point, counted from the bottom-left.</summary>
    public Color At(int x, int y) => _pixels[((Height - 1 - y) * Width) + x];

    /// <summary>The mean colour of the square of half-side half around a point.</summary>
    public Color MeanAround(System.Numerics.Vector2 at, int half)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (int y = (int)at.Y - half; y < at.Y + half; y++)
        {
            for (int x = (int)at.X - half; x < at.X + half; x++)
            {
                Color p = At(x, y);
                (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
            }
        }

        return new Color((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)255);
    }

    public int DistinctColors() => _pixels.Select(p => (p.R << 16) | (p.G << 8) | p.B).Distinct().Count();

    /// <summary>The pixels in a box (bottom-left corner, size) that pass a test.</summary>
    public List<(int X, int Y)> Matching(int left, int bottom, int width, int height, Func<Color, bool> test)
    {
        var found = new List<(int, int)>();
        for (int y = bottom; y < bottom + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                if (test(At(x, y)))
                {
                    found.Add((x, y));
                }
            }
        }

        return found;
    }
}
