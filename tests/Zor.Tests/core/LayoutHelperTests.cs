/*
 * Covers a group of small helpers: click interception, world-to-canvas conversion, camera
 * visibility, folder copying and deletion, and walks over the object tree. Each test builds the
 * few scene objects or files it needs in the fresh world and data folder that the base class gives
 * it. CameraUtils holds its camera and canvas statically, so it must be initialised before a
 * conversion and answers with a failure after a reset.
 */
using System.Numerics;
using Engine;
using Zor.Extensions;
using Zor.Tests.Support;

namespace Zor.Tests.Core;

public class LayoutHelperTests : GameTest
{
    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    /// <summary>
    /// The image is fully transparent but still takes the pointer, and it fills its parent, so a
    /// press anywhere lands on it.
    /// </summary>
    private static SceneObject FullScreenImage(string name, SceneObject parent)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent<RectTransform>().StretchToParent();
        node.AddComponent<Image>().Color = Color.Black.WithAlpha(0);
        return node;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_interceptor_reports_a_click_and_passes_it_on_only_when_transparent(bool transparent, int clicksBelow)
    {
        Canvas canvas = Canvas.Create("UI");
        // Created before the interceptor under the same parent, so it lies underneath and gets a
        // click just when the interceptor lets one through.
        var below = FullScreenImage("below", canvas.SceneObject).AddComponent<ClickCounter>();
        Interceptor interceptor = FullScreenImage("Interceptor", canvas.SceneObject).AddComponent<Interceptor>();
        interceptor.IsTransparent = transparent;
        int reported = 0;
        interceptor.OnClick += () => reported++;

        Host.PointerDown(new Vector2(100, 100));
        Host.PointerUp(new Vector2(100, 100));

        Assert.Equal(1, reported);
        Assert.Equal(clicksBelow, below.Clicks);
    }

    [Fact]
    public void A_world_point_becomes_a_canvas_point_and_a_failure_gives_zero_with_its_log()
    {
        Canvas canvas = Canvas.Create("UI");
        var cameraObject = new SceneObject("camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = cameraObject.AddComponent<Camera>();
        CameraUtils.Init(camera, canvas.RectTransform);

        Vector2 centre = CameraUtils.GetCanvasPointByWorldPos(Vector3.Zero);
        Vector2 right = CameraUtils.GetCanvasPointByWorldPos(new Vector3(1, 0, 0));
        Assert.Equal(0f, centre.X, 3);
        Assert.Equal(0f, centre.Y, 3);
        Assert.True(right.X > 0);
        Assert.Equal(new Vector2(1080, 1920), CameraUtils.GetCanvasSize());

        CameraUtils.Reset();
        // The point (1, 1, 1) would not project to the centre, so zero here can come only from the
        // failure path.
        Assert.Equal(Vector2.Zero, CameraUtils.GetCanvasPointByWorldPos(Vector3.One));
        Assert.Contains((LogLevel.Error, "CameraUtils: Fail to GetCanvasPointByWorldPos"), Logged);
    }

    [Fact]
    public void A_renderer_is_visible_only_inside_the_view()
    {
        var cameraObject = new SceneObject("camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = cameraObject.AddComponent<Camera>();
        var cube = new SceneObject("cube");
        MeshRenderer renderer = cube.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube();

        Assert.True(renderer.IsVisibleFrom(camera));
        // The camera stands at z = -10 and looks towards the origin, so z = -20 is behind it. The
        // next position is in front, but 50 to the side at a distance of 10, far outside the view.
        cube.Transform.Position = new Vector3(0, 0, -20);
        Assert.False(renderer.IsVisibleFrom(camera));
        cube.Transform.Position = new Vector3(50, 0, 0);
        Assert.False(renderer.IsVisibleFrom(camera));
    }

    [Fact]
    public void Folders_copy_without_overwriting_and_delete_with_their_contents()
    {
        string from = Path.Combine(DataFolder, "from");
        Directory.CreateDirectory(Path.Combine(from, "sub"));
        File.WriteAllText(Path.Combine(from, "a.txt"), "a");
        File.WriteAllText(Path.Combine(from, "sub", "b.txt"), "b");
        string to = Path.Combine(DataFolder, "to");

        ToolBox.CopyDirectory(from, to);
        Assert.Equal("b", File.ReadAllText(Path.Combine(to, "sub", "b.txt")));
        // The target already holds a.txt from the first copy, so the second one must throw and not
        // replace it.
        Assert.Throws<IOException>(() => ToolBox.CopyDirectory(from, to));

        ToolBox.DeleteDirectory(to);
        Assert.False(Directory.Exists(to));
        var missing = Assert.Throws<DirectoryNotFoundException>(() => ToolBox.DeleteDirectoryContents(to));
        Assert.Equal("Source directory does not exist or could not be found: " + to, missing.Message);
    }

    [Fact]
    public void Layers_set_down_the_tree_and_children_are_found_breadth_before_depth()
    {
        var root = new SceneObject("root");
        // This branch is made before the shallow "x", so a depth-first search would meet the deep
        // one first; finding the shallow one proves the order.
        var a = new SceneObject("a", root);
        var deep = new SceneObject("x", a);
        var shallow = new SceneObject("x", root);

        ToolBox.SetLayerRecursively(root, 5);

        Assert.Equal(5, deep.Layer);
        Assert.Same(shallow, ToolBox.FindChildRecursively(root, "x"));
        Assert.Null(ToolBox.FindChildRecursively(root, "y"));
        Assert.Equal(Color.Red, ToolBox.GenerateTexture(1, 0, 0, 1, 2, 2).GetPixel(1, 1));
    }
}
