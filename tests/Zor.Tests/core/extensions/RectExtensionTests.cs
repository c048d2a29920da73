/*
 * Checks how a FloatRect is split, cut, shrunk and joined, and how camera directions turn.
 * Expected rectangles are written as tuples of x, y, width and height, and Of rounds the results
 * into the same form so they can be compared.
 */
using Engine;
using Zor.Extensions;
using Zor.Game.View;

namespace Zor.Tests.Core.Extensions;

public class RectExtensionTests
{
    private static (float, float, float, float) Of(FloatRect r) => (MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));

    [Fact]
    public void Columns_are_whole_pixels_wide_and_the_last_gets_the_space_back()
    {
        // A third of 100 is 33.33, taken as 33 whole pixels, and the space of 4 leaves 29. The
        // last column has no space after it and keeps 33, so the columns end at 99 rather than
        // 100.
        FloatRect[] columns = new FloatRect(0, 0, 100, 50).SplitHorizontally(new[] { 1, 1, 1 }, 4);

        Assert.Equal(new[] { (0f, 0f, 29f, 50f), (33f, 0f, 29f, 50f), (66f, 0f, 33f, 50f) }, columns.Select(Of));
        Assert.Empty(new FloatRect(0, 0, 100, 50).SplitHorizontally(Array.Empty<int>(), 4));
    }

    [Fact]
    public void Rows_keep_their_fractions_and_need_a_weight()
    {
        // The same sum without rounding down: 33.33 - 4 = 29.33, and the last row ends at 100.
        FloatRect[] rows = new FloatRect(0, 0, 50, 100).SplitVertically(3, 4);

        Assert.Equal(new[] { (0f, 0f, 50f, 29.33f), (0f, 33.33f, 50f, 29.33f), (0f, 66.67f, 50f, 33.33f) }, rows.Select(Of));
        // Empty weights are an error here, whereas SplitHorizontally answers them with an empty
        // array.
        Assert.Throws<ArgumentException>(() => new FloatRect(0, 0, 50, 100).SplitVertically(Array.Empty<int>(), 4));
    }

    /// <summary>
    /// The rest loses both the piece and the space, so 200 - 30 - 5 = 165 across and 100 - 30 - 5 =
    /// 65 down.
    /// </summary>
    public static TheoryData<string, (float, float, float, float), (float, float, float, float)> Cuts => new()
    {
        { "top", (0, 0, 200, 30), (0, 35, 200, 65) },
        { "left", (0, 0, 30, 100), (35, 0, 165, 100) },
        { "right", (170, 0, 30, 100), (0, 0, 165, 100) },
        { "bottom", (0, 70, 200, 30), (0, 0, 200, 65) },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Cutting_30_with_space_5_from_each_side(string side, (float, float, float, float) piece, (float, float, float, float) rest)
    {
        var rect = new FloatRect(0, 0, 200, 100);
        FloatRect[] cut = side switch
        {
            "top" => rect.CutFromTop(30, 5),
            "left" => rect.CutFromLeft(30, 5),
            "right" => rect.CutFromRight(30, 5),
            _ => rect.CutFromBottom(30, 5),
        };

        Assert.Equal(piece, Of(cut[0]));
        Assert.Equal(rest, Of(cut[1]));
    }

    [Fact]
    public void Borders_and_consolidation()
    {
        var rect = new FloatRect(10, 10, 100, 50);

        // The order is left, right, top, bottom: x moves by 1 and the width loses 1 + 2, y moves
        // by 3 and the height loses 3 + 4.
        Assert.Equal((11f, 13f, 97f, 43f), Of(rect.CutBorder(1, 2, 3, 4)));
        Assert.Equal((15f, 15f, 90f, 40f), Of(rect.CutBorder(5)));
        Assert.Equal((12f, 13f, 96f, 44f), Of(rect.CutBorder(new System.Numerics.Vector2(2, 3))));
        // The result is the smallest rectangle around both, reaching to 290 + 10 = 300 and 50 + 10
        // = 60.
        Assert.Equal((0f, 0f, 300f, 60f), Of(new FloatRect(0, 0, 10, 10).Consolidate(new FloatRect(290, 50, 10, 10))));
    }

    [Theory]
    [InlineData(CameraDirection.Forward, CameraDirection.Left, CameraDirection.Right)]
    [InlineData(CameraDirection.Left, CameraDirection.Backward, CameraDirection.Forward)]
    public void Camera_directions_step_a_quarter_turn(CameraDirection from, CameraDirection left, CameraDirection right)
    {
        Assert.Equal(left, from.ToLeft());
        Assert.Equal(right, from.ToRight());
    }
}
