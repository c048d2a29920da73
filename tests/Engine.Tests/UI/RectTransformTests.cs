/*
 * Checks how rectangles are laid out against their parent and how the transform's scale and
 * rotation act on them. Tests work under a root canvas made beforehand, set layout values and read
 * back sizes, world corners or hit tests. No frame is stepped in between, so a read must already
 * reflect the setters before it. The expected numbers rest on a 1080 by 1920 screen.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public class RectTransformTests : EngineTest
{
    private readonly Canvas _canvas;

    public RectTransformTests()
    {
        _canvas = Canvas.Create("Canvas");
    }

    private RectTransform Element(string name, SceneObject? parent = null)
    {
        var node = new SceneObject(name, parent ?? _canvas.SceneObject);
        return node.AddComponent<RectTransform>();
    }

    [Fact]
    public void A_root_canvas_covers_the_screen_with_world_space_in_screen_pixels()
    {
        Vector3[] corners = _canvas.RectTransform.GetWorldCorners();

        Assert.Equal(new Vector3(0, 0, 0), corners[0]);
        Assert.Equal(new Vector3(1080, 1920, 0), corners[2]);
        Assert.Equal(new Vector2(-540, -960), Canvas.ScreenToCanvasPoint(Vector2.Zero));
    }

    /// <summary>
    /// The pivot sits at the anchor point plus the position, and the centre follows from the pivot.
    /// Anchor (0, 1) with pivot (0, 0) puts the lower left corner at (0, 1920), so the centre of
    /// the 100 by 100 box is (50, 1970), above the screen.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 540f, 960f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 50f, 50f)]
    [InlineData(1f, 1f, 0.5f, 0.5f, -10f, -20f, 1070f, 1900f)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 0f, 50f, 1970f)]
    public void The_centre_follows_the_anchors_pivot_and_anchored_position(float ax, float ay, float px, float py, float x, float y, float cx, float cy)
    {
        RectTransform rect = Element("e");
        rect.SetLayout(new Vector2(ax, ay), new Vector2(ax, ay), new Vector2(px, py), new Vector2(100, 100), new Vector2(x, y));

        Vector3[] corners = rect.GetWorldCorners();
        Vector3 centre = (corners[0] + corners[2]) / 2f;

        Assert.Equal(cx, centre.X, 3);
        Assert.Equal(cy, centre.Y, 3);
    }

    [Fact]
    public void Stretched_rectangles_follow_the_parent_and_offsets_cut_their_edges()
    {
        RectTransform panel = Element("panel");
        panel.SizeDelta = new Vector2(400, 200);
        RectTransform fill = Element("fill", panel.SceneObject);
        fill.StretchToParent();
        Assert.Equal(new Vector2(400, 200), fill.Size);

        fill.OffsetMin = new Vector2(10, 20);
        fill.OffsetMax = new Vector2(-30, -40);
        Assert.Equal(new Vector2(360, 140), fill.Size);
        Vector3[] corners = fill.GetWorldCorners();
        Assert.Equal(new Vector3(540 - 200 + 10, 960 - 100 + 20, 0), corners[0]);

        // The offsets stay as set when the parent grows: they cut 10 + 30 from the width, so 400
        // gave 360 and 500 gives 460.
        panel.SizeDelta = new Vector2(500, 200);
        Assert.Equal(new Vector2(460, 140), fill.Size);
        Assert.Equal(new Vector2(10, 20), fill.OffsetMin);
    }

    [Fact]
    public void Scale_and_rotation_of_the_transform_apply_to_the_rectangle()
    {
        RectTransform rect = Element("e");
        rect.SizeDelta = new Vector2(100, 50);
        rect.Transform.LocalScale = new Vector3(2, 2, 1);

        // Doubled, the box reaches 100 sideways and 50 up, so a point 90 to the right is inside;
        // the quarter turn below swaps the two reaches.
        Assert.True(rect.ContainsScreenPoint(new Vector2(540 + 90, 960)));
        rect.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.False(rect.ContainsScreenPoint(new Vector2(540 + 90, 960)));
        Assert.True(rect.ContainsScreenPoint(new Vector2(540, 960 + 90)));
    }
}
