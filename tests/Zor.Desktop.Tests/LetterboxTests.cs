/*
 * Checks how Letterbox fits a 1080 by 1920 virtual screen into windows of other shapes.
 * Letterbox.Fit yields one scale and an offset for the bars, and the tests check these directly
 * and through points mapped from window to virtual screen and back. Window y runs down while
 * virtual y runs up, so each expected y is flipped.
 */
using System.Numerics;
using Engine.Raylib;

namespace Zor.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// A point in a bar is mapped beyond the picture, not clamped to its edge: at 1000 by 960 the
    /// scale is 0.5 and the left bar 230 wide, so x 100 gives (100 - 230) / 0.5 = -260.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> WindowPoints => new()
    {
        // window size, window point, virtual point (y up)
        { 540, 960, 0, 0, 0, 1920 },
        { 540, 960, 540, 960, 1080, 0 },
        { 540, 960, 270, 240, 540, 1440 },
        { 1080, 1920, 10, 1910, 10, 10 },

        // Wider than portrait: bars left and right (picture 540 wide from x 230).
        { 1000, 960, 230, 480, 0, 960 },
        { 1000, 960, 770, 0, 1080, 1920 },
        { 1000, 960, 100, 480, -260, 960 },

        // Taller: bars above and below (picture 960 high from y 120).
        { 540, 1200, 0, 120, 0, 1920 },
        { 540, 1200, 540, 1080, 1080, 0 },
    };

    [Theory]
    [MemberData(nameof(WindowPoints))]
    public void Window_points_map_through_the_bars_to_the_virtual_screen_with_y_up(
        float windowWidth, float windowHeight, float x, float y, float expectedX, float expectedY)
    {
        Letterbox box = Letterbox.Fit(windowWidth, windowHeight, 1080, 1920);

        Vector2 mapped = box.WindowToVirtual(new Vector2(x, y));

        Assert.Equal(expectedX, mapped.X, 3);
        Assert.Equal(expectedY, mapped.Y, 3);
        Vector2 back = box.VirtualToWindow(mapped);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
    }

    /// <summary>
    /// The smaller of the two axis ratios wins: 1280 by 1024 scales by 1024 / 1920, which makes the
    /// picture 576 wide and leaves (1280 - 576) / 2 = 352 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1280, 1024, 1024f / 1920f, 352, 0)]
    [InlineData(1080, 4000, 1f, 0, 1040)]
    public void The_picture_fits_whole_and_centred(float width, float height, float scale, float offsetX, float offsetY)
    {
        Letterbox box = Letterbox.Fit(width, height, 1080, 1920);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.Offset.X, 2);
        Assert.Equal(offsetY, box.Offset.Y, 2);
    }

    [Fact]
    public void A_minimised_window_of_no_size_still_maps_to_finite_points()
    {
        Letterbox box = Letterbox.Fit(0, 0, 1080, 1920);

        Vector2 mapped = box.WindowToVirtual(Vector2.Zero);

        Assert.True(float.IsFinite(mapped.X) && float.IsFinite(mapped.Y));
    }
}
