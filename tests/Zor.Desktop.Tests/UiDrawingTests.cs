/*
 * Draws one canvas over an unlit cube and checks the picture by sampling pixels where its elements
 * must show. WindowTest opens the window on fresh statics, Box places elements by their offset
 * from the canvas centre, and Capture draws frames and reads the last one back. The sample points
 * follow from the same offsets: the centre is pixel (540, 960) with y counted upwards, so the
 * element at (-300, 600) is looked for around (240, 1560).
 */
using System.Numerics;
using Engine;
using Zor.Desktop.Tests.Support;
using RlColor = Raylib_cs.Color;

namespace Zor.Desktop.Tests;

/// <summary>Canvases drawn over the 3D scene in a real window: images, texts and a button.</summary>
public sealed class UiDrawingTests : WindowTest
{
    private static readonly Color Backdrop = Color.FromBytes(20, 24, 40);

    private static Image Box(SceneObject parent, string name, Vector2 centre, Vector2 size, Color color)
    {
        var node = new SceneObject(name, parent);
        RectTransform rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        Image image = node.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    [Fact]
    public void A_canvas_of_images_texts_and_a_button_draws_over_the_scene()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -6);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Backdrop;
        var cube = new SceneObject("Cube");
        MeshRenderer renderer = cube.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube(2f);
        renderer.Material = new Material(Color.Green, ShaderKind.Unlit);

        Canvas canvas = Canvas.Create("UI");
        // Over the cube's middle: the panel hides it there; the cube shows beside the panel.
        Box(canvas.SceneObject, "Panel", Vector2.Zero, new Vector2(100, 100), Color.FromBytes(200, 40, 40));
        // Point filtering gives each texel its half of the 200-pixel picture in one flat colour,
        // without a blend at the seam.
        var checker = new Texture2D(2, 1, "checker") { Filter = FilterMode.Point };
        checker.SetPixel(0, 0, Color.Blue);
        checker.SetPixel(1, 0, Color.Yellow);
        checker.Apply();
        Image picture = Box(canvas.SceneObject, "Picture", new Vector2(-300, 600), new Vector2(200, 100), Color.White);
        picture.Sprite = new Sprite(checker);
        Image fill = Box(canvas.SceneObject, "Fill", new Vector2(300, 600), new Vector2(200, 100), Color.White);
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0.5f;
        Image faded = Box(canvas.SceneObject, "Faded", new Vector2(0, -600), new Vector2(200, 100), Color.White);
        faded.AddComponent<CanvasGroup>().Alpha = 0.5f;

        Image buttonImage = Box(canvas.SceneObject, "Button", new Vector2(0, -300), new Vector2(300, 120), Color.FromBytes(240, 160, 40));
        buttonImage.AddComponent<Button>();
        var label = new SceneObject("Label", buttonImage.SceneObject);
        label.AddComponent<RectTransform>().StretchToParent();
        Text text = label.AddComponent<Text>();
        text.Value = "Play";
        text.FontSize = 72;
        text.Color = Color.Black;

        Screenshot shot = Capture("ui-canvas");

        // Panel over the cube, cube beside it, backdrop further out.
        Assert.Equal(new RlColor(200, 40, 40, 255), shot.At(540, 960));
        // The panel ends at x = 590, so this is the first pixel past it. Red 0 tells the cube from
        // both the panel (200) and the backdrop (20).
        Assert.Equal(0, shot.At(540 + 50, 960).R);
        // The cube's front face is at z = -1 and reaches x = 1, so 0.9 stays just inside its edge.
        Vector3 cubeEdge = camera.WorldToScreenPoint(new Vector3(0.9f, 0, -1));
        Assert.True(shot.At((int)cubeEdge.X, 960).G > 200, $"cube at {cubeEdge.X} is {shot.At((int)cubeEdge.X, 960)}");
        Assert.Equal(Backdrop.B8, shot.At(540, 700).B);

        // The sprite's two texels, left blue and right yellow.
        Assert.Equal(new RlColor(0, 0, 255, 255), shot.At(240 - 50, 1560));
        Assert.Equal(new RlColor(255, 235, 4, 255), shot.At(240 + 50, 1560));

        // Half filled from the left.
        Assert.Equal(new RlColor(255, 255, 255, 255), shot.At(840 - 50, 1560));
        Assert.Equal(Backdrop.B8, shot.At(840 + 50, 1560).B);

        // Half transparent white over the backdrop.
        RlColor half = shot.At(540, 360);
        // Half of 255 plus half of the backdrop's 20 is 137.5, so the range allows about 7 either
        // way.
        Assert.InRange(half.R, 130, 145);

        // The button and the dark text on it, centred.
        Assert.Equal(new RlColor(240, 160, 40, 255), shot.At(540 - 140, 660));
        // The rectangle is the button's own, x 390 to 690 and y 600 to 720. It must not reach
        // further, since the backdrop (20, 24) would count as ink too.
        List<(int X, int Y)> ink = shot.Matching(390, 600, 300, 120, p => p.R < 60 && p.G < 60);
        Assert.True(ink.Count > 300, $"{ink.Count} text pixels");
        // The middle of the ink's extent, not its average, must lie within 20 pixels of the
        // button's centre (540, 660).
        Assert.InRange((ink.Min(p => p.X) + ink.Max(p => p.X)) / 2, 520, 560);
        Assert.InRange((ink.Min(p => p.Y) + ink.Max(p => p.Y)) / 2, 640, 680);
    }
}
