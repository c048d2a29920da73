/*
 * Builds small scenes in a real window, captures them and compares single pixels with the colours
 * the scene should give. MakeCamera, MakeMesh and MakeRect create the objects, and their order of
 * creation matters where a test is about what covers what. Screenshots use the virtual 1080 x 1920
 * screen with y up, so (540, 960) is the middle. Some tests also read the renderer's counters for
 * meshes and textures, which change only as frames are drawn, so a capture comes before each
 * reading.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Zor.Desktop.Tests.Support;
using RlColor = Raylib_cs.Color;

namespace Zor.Desktop.Tests;

/// <summary>The Raylib back end in a real window: what it draws, and how it reads the mouse.</summary>
public sealed class RaylibBackendTests : WindowTest
{
    /// <summary>
    /// Each camera made here clears to this colour, so a pixel with its channel values is one that
    /// nothing has covered.
    /// </summary>
    private static readonly Color Backdrop = Color.FromBytes(20, 24, 40);

    [Fact]
    public void It_draws_the_lit_cube_where_the_camera_sees_it_then_the_rect_and_the_text_on_top()
    {
        Camera camera = MakeCamera(new Vector3(0, 0, -6));
        MeshRenderer cube = MakeMesh("Cube", Primitives.Cube(1f), new Vector3(1.2f, 1.5f, 0), new Material(Color.Red));

        // Light slants in from the upper left, so the face towards the camera is lit part way.
        var lightObject = new SceneObject("Light");
        lightObject.Transform.LookAt(new Vector3(1, -1, 1));
        lightObject.AddComponent<Light>();
        var rect = new SceneObject("Rect").AddComponent<ScreenRect>();
        rect.Position = new Vector2(100, 120);
        rect.Size = new Vector2(200, 150);
        rect.Color = Color.FromBytes(51, 102, 153);
        Text text = new SceneObject("Label").AddComponent<Text>();
        text.Value = "Hello, Zoë!";
        text.FontSize = 64;
        text.Color = Color.White;
        text.Position = new Vector2(540, 400);

        Screenshot shot = Capture("backend-scene");

        // The cube sits right of and above the middle, as the left-handed world puts +x and +y.
        Vector3 centre = camera.WorldToScreenPoint(cube.Transform.Position);
        Assert.True(centre.X > 600 && centre.Y > 1000, $"cube centre at {centre}");
        RlColor cubePixel = shot.At((int)centre.X, (int)centre.Y);
        // The range for red is wide because the face is only partly lit: full red would mean the
        // light is ignored, a dark value that it misses. Green and blue stay near zero since the
        // material has none.
        Assert.True(cubePixel.R is > 150 and < 240 && cubePixel.G < 10 && cubePixel.B < 10, $"cube centre is {cubePixel}");
        // At this distance a unit is about 277 pixels (540 / 1.95), so the cube reaches roughly
        // 150 to each side of its centre and a point 250 away is clear of it.
        Assert.Equal(Backdrop.B8, shot.At((int)centre.X - 250, (int)centre.Y).B);
        Assert.Equal(Backdrop.B8, shot.At((int)centre.X, (int)centre.Y - 250).B);

        // The rect is its colour exactly, to its edges and not beyond.
        Assert.Equal(new RlColor(51, 102, 153, 255), shot.At(100, 120));
        // The position is the lowest corner, so the last pixels covered are 100 + 200 - 1 = 299
        // across and 120 + 150 - 1 = 269 up. (300, 270) is the first one beyond that corner.
        Assert.Equal(new RlColor(51, 102, 153, 255), shot.At(299, 269));
        Assert.Equal(Backdrop.G8, shot.At(99, 120).G);
        Assert.Equal(Backdrop.G8, shot.At(300, 270).G);

        // The text is there, centred on its point, about one line high.
        List<(int X, int Y)> ink = shot.Matching(240, 300, 600, 200, p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(ink.Count > 500, $"{ink.Count} text pixels");
        Assert.InRange((ink.Min(p => p.X) + ink.Max(p => p.X)) / 2, 520, 560);
        Assert.InRange(ink.Max(p => p.Y) - ink.Min(p => p.Y), 40, 80);
        Assert.InRange((ink.Min(p => p.Y) + ink.Max(p => p.Y)) / 2, 380, 420);
    }

    [Fact]
    public void Unlit_meshes_draw_their_flat_colour_and_faces_seen_from_behind_still_show()
    {
        // The target is a hair off straight up, because a look direction parallel to the up axis
        // would leave the camera's roll undefined.
        MakeCamera(new Vector3(0, -3, 0), lookAt: new Vector3(0, 0, 0.001f));
        var flat = new Material(Color.FromBytes(200, 40, 160), ShaderKind.Unlit);

        // The plane faces up; the camera looks at its underside.
        MakeMesh("Plane", Primitives.Plane(4, 4), Vector3.Zero, flat);

        Screenshot shot = Capture("backend-underside");

        Assert.Equal(new RlColor(200, 40, 160, 255), shot.At(540, 960));
    }

    [Fact]
    public void A_changed_mesh_is_uploaded_again_and_draws_its_new_colours()
    {
        MakeCamera(new Vector3(0, 0, -4));
        Mesh mesh = Primitives.Cube(2f);
        MakeMesh("Cube", mesh, Vector3.Zero, new Material(Color.White, ShaderKind.Unlit));
        Assert.Equal(new RlColor(255, 255, 255, 255), Capture("backend-mesh-before").At(540, 960));

        // One colour is needed per vertex. The material is white, so the vertex colours reach the
        // screen unchanged.
        mesh.Colors = Enumerable.Repeat(Color.Green, mesh.VertexCount).ToArray();

        Assert.Equal(new RlColor(0, 255, 0, 255), Capture("backend-mesh-after").At(540, 960));
        // The count stays at one: the new upload replaces the old one instead of adding a second
        // copy of the mesh.
        Assert.Equal(1, Host.Renderer.UploadedMeshes);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_only_the_layers_they_draw()
    {
        Camera back = MakeCamera(new Vector3(0, 0, -4));
        // A mask has one bit per layer. Bit 0 takes in the boxes left on the default layer, and
        // the front camera's bit 3 matches the layer given to the yellow box below.
        back.CullingMask = 1 << 0;
        Camera front = MakeCamera(new Vector3(0, 0, -4));
        front.Depth = 1;
        // Without this the front camera would wipe the blue box that the back camera has just
        // drawn.
        front.ClearsColor = false;
        front.CullingMask = 1 << 3;

        // The blue box is nearer but only the back camera draws it; the front camera draws yellow over it.
        MakeMesh("Near", Primitives.Cube(2f), new Vector3(0, 0, -1), new Material(Color.Blue, ShaderKind.Unlit));
        MeshRenderer far = MakeMesh("Far", Primitives.Cube(1f), new Vector3(0, 0, 2), new Material(Color.Yellow, ShaderKind.Unlit));
        far.SceneObject.Layer = 3;

        Screenshot shot = Capture("backend-cameras");

        Assert.Equal(Color.Yellow.G8, shot.At(540, 960).G);
        Assert.Equal(Color.Yellow.B8, shot.At(540, 960).B);
        // This point is 340 pixels above the middle: outside the yellow box, which reaches about
        // 150, but inside the much nearer blue one, which reaches about 830. Blue here shows that
        // the first camera's picture was kept.
        Assert.Equal(255, shot.At(540, 1300).B);
    }

    [Fact]
    public void Meshes_out_of_view_or_shrunk_to_a_point_are_left_out_and_one_half_in_view_still_draws()
    {
        // From 6 back, the view reaches 1.95 to each side at z = 0.
        MakeCamera(new Vector3(0, 0, -6));
        MakeMesh("Middle", Primitives.Cube(1f), Vector3.Zero, new Material(Color.Green, ShaderKind.Unlit));
        MakeMesh("OverTheEdge", Primitives.Cube(1f), new Vector3(-1.95f, 0, 0), new Material(Color.Red, ShaderKind.Unlit));
        MakeMesh("FarLeft", Primitives.Cube(1f), new Vector3(-10f, 0, 0), new Material(Color.Yellow, ShaderKind.Unlit));
        MakeMesh("Behind", Primitives.Cube(1f), new Vector3(0, 0, -10f), new Material(Color.Yellow, ShaderKind.Unlit));
        MeshRenderer hidden = MakeMesh("Hidden", Primitives.Cube(1f), new Vector3(0, 0, -2f), new Material(Color.Blue, ShaderKind.Unlit));
        hidden.Transform.LocalScale = Vector3.Zero;

        (Screenshot shot, long drawn, long culled) = CaptureCounting("backend-culling");

        // Drawn are Middle and OverTheEdge; left out are FarLeft, Behind and the cube scaled to
        // zero.
        Assert.Equal((2, 3), (drawn, culled));
        Assert.Equal(new RlColor(0, 255, 0, 255), shot.At(540, 960));
        // The red cube's centre lies on the view's left edge, so its right half covers the first
        // columns of the screen.
        Assert.Equal(new RlColor(255, 0, 0, 255), shot.At(2, 960));

        // Grown back, the hidden cube draws again, in front of the middle one.
        hidden.Transform.LocalScale = Vector3.One;
        (shot, drawn, culled) = CaptureCounting("backend-culling-grown");

        Assert.Equal((3, 2), (drawn, culled));
        Assert.Equal(new RlColor(0, 0, 255, 255), shot.At(540, 960));
    }

    [Fact]
    public void Meshes_at_one_depth_draw_in_hierarchy_order_the_last_on_top_textured_or_not()
    {
        // Three planes in one place, seen from above: the untextured ones go out together, the
        // textured one by itself, and still the later one covers the earlier.
        MakeCamera(new Vector3(0, 3, 0), lookAt: new Vector3(0, 0, 0.001f));
        MakeMesh("First", Primitives.Plane(4, 4), Vector3.Zero, new Material(Color.Red, ShaderKind.Unlit));
        var textured = new Material(Color.White, ShaderKind.Unlit) { Texture = Texture2D.Solid(Color.Green, 2, 2, "green") };
        MeshRenderer second = MakeMesh("Second", Primitives.Plane(4, 4), Vector3.Zero, textured);
        MeshRenderer third = MakeMesh("Third", Primitives.Plane(4, 4), Vector3.Zero, new Material(Color.Blue, ShaderKind.Unlit));

        Assert.Equal(new RlColor(0, 0, 255, 255), Capture("backend-order-third").At(540, 960));

        // Hiding the planes from the top down reveals each one below, which proves that all three
        // were drawable and that only their order decided the earlier pixel.
        third.Visible = false;
        Assert.Equal(new RlColor(0, 255, 0, 255), Capture("backend-order-second").At(540, 960));

        second.Visible = false;
        Assert.Equal(new RlColor(255, 0, 0, 255), Capture("backend-order-first").At(540, 960));
    }

    [Fact]
    public void A_texture_the_game_lets_go_of_leaves_the_gpu_after_a_later_frame_and_one_in_use_stays()
    {
        // Painted textures made with a view and dropped with it must not pile up on the GPU.
        MakeCamera(new Vector3(0, 3, 0), lookAt: new Vector3(0, 0, 0.001f));
        var kept = new Material(Color.White, ShaderKind.Unlit) { Texture = Texture2D.Solid(Color.Blue, 2, 2, "kept") };
        // Placed slightly lower than the planes made later, so those do not share its depth.
        MakeMesh("Kept", Primitives.Plane(4, 4), new Vector3(0, -0.01f, 0), kept);
        Capture("backend-texture-kept");
        // Read after a capture, because the texture has to be drawn before it counts. Later counts
        // are compared with this baseline, not with a fixed number.
        int withKept = Host.Renderer.TextureCount;

        DrawTexturedPlanesAndDestroyThem(5, withKept);

        // The first collection finds the unreachable objects, the wait lets their finalizers run,
        // and the second collects what those finalizers kept alive. The capture that follows
        // supplies the later frames in which the renderer can let the textures go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Screenshot shot = Capture("backend-texture-dropped");

        Assert.Equal(withKept, Host.Renderer.TextureCount);
        Assert.Equal(new RlColor(0, 0, 255, 255), shot.At(540, 960));
    }

    /// <summary>
    /// Kept out of line so that the planes, materials and textures are referenced only from this
    /// method's own stack frame. Inlined, its locals could stay alive in the caller and the
    /// collection there would not free the textures.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DrawTexturedPlanesAndDestroyThem(int count, int before)
    {
        var planes = new List<MeshRenderer>();
        for (int i = 0; i < count; i++)
        {
            var material = new Material(Color.White, ShaderKind.Unlit) { Texture = Texture2D.Solid(Color.Green, 2, 2, "dropped " + i) };
            planes.Add(MakeMesh("Dropped " + i, Primitives.Plane(1, 1), Vector3.Zero, material));
        }

        Capture("backend-texture-made");
        // Each plane has a texture of its own, so five planes raise the count by five. Without
        // this check the later return to the baseline could pass with nothing ever uploaded.
        Assert.Equal(before + count, Host.Renderer.TextureCount);
        foreach (MeshRenderer plane in planes)
        {
            plane.SceneObject.Destroy();
        }

        Capture("backend-texture-destroyed", frames: 1);
    }

    [Fact]
    public void Overlay_elements_draw_in_sorting_order_then_hierarchy_order()
    {
        MakeCamera(new Vector3(0, 0, -4));
        ScreenRect top = MakeRect("Top", Color.Red, sortingOrder: 5);
        MakeRect("Under", Color.Green, sortingOrder: 0);
        MakeRect("Later", Color.Blue, sortingOrder: 0);

        // The three rects cover the same square, 400 to 599 each way, so the pixel at (500, 500)
        // belongs to whichever is drawn last.
        Assert.Equal(new RlColor(255, 0, 0, 255), Capture("backend-overlay-order").At(500, 500));

        // Red now sorts below both others. Green and blue tie at 0, and the tie goes to blue,
        // which was created later.
        top.SortingOrder = -1;
        Assert.Equal(new RlColor(0, 0, 255, 255), Capture("backend-overlay-order-2").At(500, 500));
    }

    [Fact]
    public void The_window_opens_at_half_size_and_sets_the_desktop_facts()
    {
        Host.RunFrame();

        Assert.Equal((540, 960), (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));
        Assert.Equal(AppEnvironment.Desktop, App.Environment);
        // The game sees the virtual screen at twice the window's real size, which is why the
        // letterbox scale is 0.5.
        Assert.Equal((1080, 1920), (Device.ScreenWidth, Device.ScreenHeight));
        Assert.Equal(0.5f, Host.Window.Letterbox.Scale);
    }

    /// <summary>A screenshot after three frames, with the meshes drawn and left out in one of them.</summary>
    private (Screenshot Shot, long Drawn, long Culled) CaptureCounting(string name)
    {
        const int Frames = 3;
        // The counters keep running from frame to frame, so the start values are taken off and the
        // rest is divided by the frames: 6 meshes drawn over 3 frames gives 2. This holds while
        // the scene is the same in each frame.
        long drawn = Host.Renderer.Drawn, culled = Host.Renderer.Culled;
        Screenshot shot = Capture(name, Frames);
        return (shot, (Host.Renderer.Drawn - drawn) / Frames, (Host.Renderer.Culled - culled) / Frames);
    }

    private Camera MakeCamera(Vector3 position, Vector3? lookAt = null)
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = position;
        // By default the camera looks straight along z at the plane z = 0. One placed on that
        // plane needs its own target, since the default would be its own position.
        cameraObject.Transform.LookAt(lookAt ?? new Vector3(position.X, position.Y, 0));
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Backdrop;
        return camera;
    }

    /// <summary>
    /// Creation order becomes hierarchy order, which decides what is on top among meshes at one
    /// depth.
    /// </summary>
    private static MeshRenderer MakeMesh(string name, Mesh mesh, Vector3 position, Material material)
    {
        var meshObject = new SceneObject(name);
        meshObject.Transform.Position = position;
        MeshRenderer renderer = meshObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    private static ScreenRect MakeRect(string name, Color color, int sortingOrder)
    {
        ScreenRect rect = new SceneObject(name).AddComponent<ScreenRect>();
        rect.Position = new Vector2(400, 400);
        rect.Size = new Vector2(200, 200);
        rect.Color = color;
        rect.SortingOrder = sortingOrder;
        return rect;
    }
}
