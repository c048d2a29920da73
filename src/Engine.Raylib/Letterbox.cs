using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// How the virtual screen sits in the window: scaled to fit whole, centred, with bars on the
/// two sides it does not fill. Maps window pixels (origin top-left, y down) to virtual-screen
/// pixels (origin bottom-left, y up).
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 VirtualSize)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float virtualWidth, float virtualHeight)
    {
        if (virtualWidth <= 0 || virtualHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(virtualWidth), "The virtual screen needs a size");
        }

        // A minimised window reports 0 x 0; a tiny scale keeps the mapping finite.
        float scale = MathF.Max(MathF.Min(windowWidth / virtualWidth, windowHeight / virtualHeight), 1e-6f);
        var offset = new Vector2((windowWidth - (virtualWidth * scale)) / 2f, (windowHeight - (virtualHeight * scale)) / 2f);
        return new Letterbox(scale, offset, new Vector2(virtualWidth, virtualHeight));
    }

    /// <summary>The size of the picture in the window.</summary>
    public Vector2 ShownSize => VirtualSize * Scale;

    /// <summary>A window point as a virtual-screen point, y up. Points in the bars fall outside 0..size.</summary>
    public Vector2 WindowToVirtual(Vector2 window)
    {
        Vector2 fromTop = (window - Offset) / Scale;
        return new Vector2(fromTop.X, VirtualSize.Y - fromTop.Y);
    }

    /// <summary>A virtual-screen point (y up) as a window point.</summary>
    public Vector2 VirtualToWindow(Vector2 point) => Offset + (new Vector2(point.X, VirtualSize.Y - point.Y) * Scale);
}
