using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws the world into the window's virtual screen: every enabled camera in depth order (its
/// clear, then the meshes on the layers it draws, lit by the scene's light), then the overlay of
/// solid rectangles and texts that are not on a canvas in sorting order, then hierarchy order,
/// then the canvases, and last the immediate-mode GUI of the frame.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    // GL blend factors: colour blends by alpha, alpha adds up so the screen stays opaque.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly RaylibWindow _window;
    private readonly LitShader _shader;
    private readonly MeshCache _meshes = new();
    private readonly FontCache _fonts;
    private readonly TextureCache _textures = new();
    private readonly EffectMeshes _effects = new();
    private readonly UiRenderer _ui;
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _meshRenderers = new();
    private readonly List<Renderer> _effectRenderers = new();
    private readonly List<EffectKey> _sortedEffects = new();
    private readonly List<(Component Element, int Order)> _overlay = new();
    private readonly MeshBatch _batch = new();
    private Light? _light;
    private bool _shaderBound;
    private bool _disposed;

    public RaylibRenderer(RaylibWindow window, string fontPath = FontCache.DefaultPath)
    {
        _window = window;
        _shader = new LitShader();
        _fonts = new FontCache(fontPath);
        _ui = new UiRenderer(_textures, _fonts);
    }

    /// <summary>
    /// Starts rasterising the text sizes the first frames draw, on a worker thread, one after the
    /// other; called before the window opens, their glyphs are ready by the time the first frame
    /// needs them. The task ends when the last size is done.
    /// </summary>
    public static Task PrepareTextSizes(IEnumerable<float> sizes, string fontPath = FontCache.DefaultPath) => FontCache.Prepare(fontPath, sizes);

    /// <summary>Meshes with a copy on the GPU now.</summary>
    public int UploadedMeshes => _meshes.Count;

    /// <summary>Meshes drawn so far, over every frame and camera.</summary>
    public long Drawn { get; private set; }

    /// <summary>Meshes left out so far because they could not show (out of view, or shrunk to a point).</summary>
    public long Culled { get; private set; }

    public void Render(World world)
    {
        BeginTextureMode(_window.Target);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        ClearBackground(Rl.Color.Black);
        Rlgl.DisableBackfaceCulling();
        DrawCameras(world);
        if (world.DrawGizmos)
        {
            DrawGizmos(world.RunGizmoPass());
        }

        DrawOverlay(world);
        _ui.Draw(world);
        DrawGui(world.RunGuiPass());
        EndBlendMode();
        EndTextureMode();
        _meshes.EndFrame();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _meshes.Dispose();
        _batch.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _shader.Dispose();
    }

    /// <summary>The textures loaded on the GPU now, for tests.</summary>
    internal int TextureCount => _textures.Count;

    internal static Rl.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>
    /// One walk over the active hierarchy, in hierarchy order: the enabled cameras (then put in
    /// depth order, equal depths as found), the meshes that may draw, the effects that may draw and
    /// the first enabled light.
    /// </summary>
    private void CollectScene(World world)
    {
        _cameras.Clear();
        _meshRenderers.Clear();
        _effectRenderers.Clear();
        _light = null;
        foreach (SceneObject root in world.Roots)
        {
            Collect(root);
        }

        StableSort.ByKey(_cameras, static camera => camera.Depth);
    }

    private void Collect(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        foreach (Component component in node.ComponentList)
        {
            if (component.IsDestroyed || !component.Enabled)
            {
                continue;
            }

            switch (component)
            {
                case MeshRenderer mesh when mesh.Visible && mesh.Mesh != null:
                    _meshRenderers.Add(mesh);
                    break;
                case SpriteRenderer or ParticleSystem or TrailRenderer when ((Renderer)component).Visible:
                    _effectRenderers.Add((Renderer)component);
                    break;
                case Camera camera:
                    _cameras.Add(camera);
                    break;
                case Light light when _light == null:
                    _light = light;
                    break;
            }
        }

        foreach (SceneObject child in node.ChildList)
        {
            Collect(child);
        }
    }

    private void DrawCameras(World world)
    {
        CollectScene(world);
        if (_cameras.Count == 0)
        {
            return;
        }

        _shader.SetLight(_light);
        _batch.SetLight(_light);
        foreach (Camera camera in _cameras)
        {
            ClearFor(camera);
            Rlgl.EnableDepthTest();
            Matrix4x4 viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
            foreach (MeshRenderer renderer in _meshRenderers)
            {
                Mesh mesh = renderer.Mesh!;
                if (!camera.DrawsLayer(renderer.SceneObject.Layer) || _meshes.GetEntry(mesh) is not { } gpu)
                {
                    continue;
                }

                Matrix4x4 model = renderer.Transform.LocalToWorld;
                Matrix4x4 modelViewProjection = model * viewProjection;
                if (!MeshCulling.MayShow(gpu.Min, gpu.Max, model, modelViewProjection))
                {
                    Culled++;
                    continue;
                }

                Material material = renderer.Material;
                bool lit = material.Shader == ShaderKind.Lit;
                Rl.Texture2D? texture = TextureOf(material);
                Drawn++;
                if (texture == null && MeshBatch.Fits(mesh))
                {
                    Matrix4x4 normal = Matrix4x4.Invert(model, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
                    if (_batch.TryAdd(mesh, modelViewProjection, normal, material.Color, lit))
                    {
                        continue;
                    }

                    FlushBatch();
                    if (_batch.TryAdd(mesh, modelViewProjection, normal, material.Color, lit))
                    {
                        continue;
                    }
                }

                DrawOne(gpu.Gpu, model, modelViewProjection, material.Color, lit, texture);
            }

            FlushBatch();
            DrawEffects(camera, viewProjection);
            if (_shaderBound)
            {
                _shader.End();
                _shaderBound = false;
            }

            Rlgl.DisableDepthTest();
        }
    }

    /// <summary>Draws one mesh by itself, after the batched meshes before it.</summary>
    private void DrawOne(Rl.Mesh gpu, in Matrix4x4 model, in Matrix4x4 modelViewProjection, Color color, bool lit, Rl.Texture2D? texture)
    {
        FlushBatch();
        if (!_shaderBound)
        {
            _shader.Begin();
            _shaderBound = true;
        }

        _shader.Draw(gpu, model, modelViewProjection, color, lit, texture);
    }

    private void FlushBatch()
    {
        if (_batch.IsEmpty)
        {
            return;
        }

        if (_shaderBound)
        {
            _shader.End();
            _shaderBound = false;
        }

        _batch.Flush();
    }

    private Raylib_cs.Texture2D? TextureOf(Material material) => material.Texture == null ? null : _textures.Get(material.Texture);

    /// <summary>
    /// Sprites, particles and trails after the meshes: by sorting layer, then order, then far to
    /// near; they test depth but don't write it, so they blend over what is behind them.
    /// </summary>
    private void DrawEffects(Camera camera, Matrix4x4 viewProjection)
    {
        Vector3 eye = camera.Transform.Position;
        _sortedEffects.Clear();
        foreach (Renderer renderer in _effectRenderers)
        {
            if (camera.DrawsLayer(renderer.SceneObject.Layer))
            {
                float distance = Vector3.DistanceSquared(renderer.Transform.Position, eye);
                _sortedEffects.Add(new EffectKey(renderer, SortingLayers.IndexOf(renderer.SortingLayerName), renderer.SortingOrder, distance, _sortedEffects.Count));
            }
        }

        _sortedEffects.Sort(EffectKey.Compare);
        Rlgl.DisableDepthMask();
        foreach (EffectKey key in _sortedEffects)
        {
            Renderer renderer = key.Renderer;
            (Mesh? mesh, Matrix4x4 model, Texture2D? texture) = renderer switch
            {
                SpriteRenderer sprite => (_effects.Sprite(sprite), sprite.Transform.LocalToWorld, sprite.Sprite?.Texture),
                ParticleSystem particles => (_effects.Particles(particles, camera), Matrix4x4.Identity, renderer.Material.Texture),
                _ => (_effects.Trail((TrailRenderer)renderer, camera), Matrix4x4.Identity, renderer.Material.Texture),
            };
            if (mesh != null && _meshes.Get(mesh) is { } gpu)
            {
                DrawOne(gpu, model, model * viewProjection, renderer.Material.Color, lit: false, texture == null ? null : _textures.Get(texture));
            }
        }

        Rlgl.EnableDepthMask();
        _effects.Prune();
    }

    /// <summary>An effect's place in the drawing order; the position in the hierarchy breaks ties, as a stable sort would.</summary>
    private readonly record struct EffectKey(Renderer Renderer, int Layer, int Order, float DistanceSquared, int Index)
    {
        public static readonly Comparison<EffectKey> Compare = (a, b) =>
        {
            int c = a.Layer.CompareTo(b.Layer);
            if (c == 0)
            {
                c = a.Order.CompareTo(b.Order);
            }

            if (c == 0)
            {
                c = b.DistanceSquared.CompareTo(a.DistanceSquared);
            }

            return c != 0 ? c : a.Index.CompareTo(b.Index);
        };
    }

    private static void ClearFor(Camera camera)
    {
        if (camera.ClearsColor)
        {
            ClearBackground(ToRaylib(camera.ClearColor));
            return;
        }

        // A camera that keeps the colour still starts its own depth, so it draws over those before it.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawOverlay(World world)
    {
        _overlay.Clear();
        foreach (SceneObject root in world.Roots)
        {
            CollectOverlay(root);
        }

        // Equal orders keep the hierarchy order.
        StableSort.ByKey(_overlay, static entry => entry.Order);

        foreach ((Component element, _) in _overlay)
        {
            if (element is ScreenRect rect)
            {
                DrawRect(rect);
            }
            else
            {
                DrawText((Text)element);
            }
        }
    }

    /// <summary>The solid rectangles and the texts that are not on a canvas, in hierarchy order.</summary>
    private void CollectOverlay(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        foreach (Component component in node.ComponentList)
        {
            if (component.IsDestroyed || !component.Enabled)
            {
                continue;
            }

            if (component is ScreenRect rect)
            {
                _overlay.Add((rect, rect.SortingOrder));
            }
            else if (component is Text text && !text.IsOnCanvas)
            {
                _overlay.Add((text, text.SortingOrder));
            }
        }

        foreach (SceneObject child in node.ChildList)
        {
            CollectOverlay(child);
        }
    }

    private static void DrawRect(ScreenRect rect)
    {
        // Overlay y points up from the bottom; raylib's 2D y points down from the top.
        float top = RaylibWindow.VirtualHeight - rect.Position.Y - rect.Size.Y;
        DrawRectangleRec(new Rectangle(rect.Position.X, top, rect.Size.X, rect.Size.Y), ToRaylib(rect.Color));
    }

    /// <summary>
    /// The GUI's rectangles are in virtual-screen pixels from the top left, as raylib's 2D is. An
    /// element in a scroll view has its fill cut to the view, and its text left out unless it fits.
    /// </summary>
    private void DrawGui(IReadOnlyList<GuiElement> elements)
    {
        foreach (GuiElement element in elements)
        {
            FloatRect r = element.Rect;
            GuiStyle style = element.Style;
            FloatRect fill = element.Clip is { } clip ? Cut(r, clip) : r;
            if (style.Background.A > 0f && fill.Width > 0f && fill.Height > 0f)
            {
                DrawRectangleRec(new Rectangle(fill.X, fill.Y, fill.Width, fill.Height), ToRaylib(style.Background));
            }

            if (string.IsNullOrEmpty(element.Text) || style.FontSize <= 0)
            {
                continue;
            }

            Font font = _fonts.Get(style.FontSize);
            float spacing = _fonts.Spacing(style.FontSize);
            Vector2 size = MeasureTextEx(font, element.Text, style.FontSize, spacing);
            float m = style.Margin;
            float left = style.Alignment switch
            {
                TextAlignment.Left => r.X + m,
                TextAlignment.Right => r.XMax - m - size.X,
                _ => r.X + ((r.Width - size.X) / 2f),
            };
            float top = style.VerticalAlignment switch
            {
                VerticalAlignment.Top => r.Y + m,
                VerticalAlignment.Bottom => r.YMax - m - size.Y,
                _ => r.Y + ((r.Height - size.Y) / 2f),
            };
            if (element.Clip is { } textClip && (top < textClip.Y - 1f || top + size.Y > textClip.YMax + 1f))
            {
                continue;
            }

            DrawTextEx(font, element.Text, new Vector2(left, top), style.FontSize, spacing, ToRaylib(style.TextColor));
        }
    }

    /// <summary>Debug shapes seen through the main camera, as lines 4 pixels wide over the scene.</summary>
    private static void DrawGizmos(IReadOnlyList<GizmoShape> shapes)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        foreach (GizmoShape shape in shapes)
        {
            foreach ((Vector3 a, Vector3 b) in GizmoLines.Of(shape))
            {
                Vector3 sa = camera.WorldToScreenPoint(a);
                Vector3 sb = camera.WorldToScreenPoint(b);
                if (sa.Z <= 0f || sb.Z <= 0f)
                {
                    continue;
                }

                DrawLineEx(
                    new Vector2(sa.X, RaylibWindow.VirtualHeight - sa.Y),
                    new Vector2(sb.X, RaylibWindow.VirtualHeight - sb.Y),
                    4f,
                    ToRaylib(shape.Color));
            }
        }
    }

    private static FloatRect Cut(FloatRect r, FloatRect clip)
    {
        float x = MathF.Max(r.X, clip.X);
        float y = MathF.Max(r.Y, clip.Y);
        return FloatRect.MinMax(x, y, MathF.Max(x, MathF.Min(r.XMax, clip.XMax)), MathF.Max(y, MathF.Min(r.YMax, clip.YMax)));
    }

    private void DrawText(Text text)
    {
        if (string.IsNullOrEmpty(text.Value) || text.FontSize <= 0)
        {
            return;
        }

        Font font = _fonts.Get(text.FontSize);
        float spacing = _fonts.Spacing(text.FontSize);
        Vector2 size = MeasureTextEx(font, text.Value, text.FontSize, spacing);
        float left = text.Alignment switch
        {
            TextAlignment.Left => text.Position.X,
            TextAlignment.Right => text.Position.X - size.X,
            _ => text.Position.X - (size.X / 2f),
        };
        float top = RaylibWindow.VirtualHeight - text.Position.Y - (size.Y / 2f);
        DrawTextEx(font, text.Value, new Vector2(left, top), text.FontSize, spacing, ToRaylib(text.Color));
    }
}
