/*
 * Snapshots what a camera sees in the constructor and replays that snapshot on each DrawFrame
 * call, so later changes to the world, camera or light are not picked up. Upload turns each
 * distinct engine mesh into a GPU mesh, and an Item pairs it with the matrices, colour and lit
 * flag of one renderer. The draws share one shader: its light uniforms are set once, those held in
 * an Item before each draw. Construction, drawing and disposal all call raylib, so Dispose has to
 * run before the window closes.
 */
using System.Numerics;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Engine.Color;
using EngineMesh = Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Zor.Desktop.Tests.Support;

/// <summary>
/// The baseline of the frame-time tests: the meshes a world's camera can show (on its layers, not
/// wholly outside its view, not shrunk to a point), taken once with their world matrices and
/// colours, uploaded and drawn by raylib directly, with nothing of the engine in between. It draws the way the game's renderer does (the same lit shader into a 1080 x 1920
/// screen that is then shown scaled in the window), so the two differ only in what the engine adds.
/// </summary>
public sealed class DirectMeshDrawer : IDisposable
{
    /// <summary>
    /// Lit colour is scaled by the ambient share plus the remaining light times the facing term:
    /// ambient 0.4 and facing 0.5 give 0.4 + 0.6 * 0.5 = 0.7. Surfaces turned away get the ambient
    /// share alone, and alpha is left out of the lighting.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform vec4 uColor;
        uniform vec3 uLightDirection;
        uniform float uAmbient;
        uniform int uLit;
        out vec4 finalColor;
        void main()
        {
            vec4 color = uColor * fragColor;
            if (uLit == 1)
            {
                float facing = max(dot(normalize(fragNormal), -uLightDirection), 0.0);
                color.rgb *= vec3(uAmbient) + vec3((1.0 - uAmbient) * facing);
            }
            finalColor = vec4(clamp(color.rgb, 0.0, 1.0), color.a);
        }
        """;

    private readonly List<Item> _items = new();
    /// <summary>
    /// Holds one entry per distinct mesh, whereas _items holds one per renderer, so unloading from
    /// here frees a shared mesh only once.
    /// </summary>
    private readonly List<RlMesh> _uploaded = new();
    private readonly Shader _shader;
    private readonly Raylib_cs.Material _material;
    private readonly RenderTexture2D _target;
    private readonly Matrix4x4 _viewProjection;
    private readonly int _mvp;
    private readonly int _normalMatrix;
    private readonly int _color;
    private readonly int _lit;
    private bool _disposed;

    /// <summary>Takes what the camera draws of the world now; the window must be open.</summary>
    public DirectMeshDrawer(World world, Camera camera)
    {
        _shader = LoadShaderFromMemory(LitShader.VertexSource, FragmentSource);
        _mvp = GetShaderLocation(_shader, "uMvp");
        _normalMatrix = GetShaderLocation(_shader, "uNormalMatrix");
        _color = GetShaderLocation(_shader, "uColor");
        _lit = GetShaderLocation(_shader, "uLit");
        Light? light = world.FindAll<Light>().FirstOrDefault(l => l.Enabled);
        Vector3 direction = light == null ? Vector3.UnitZ : Vector3.Normalize(light.Direction);
        SetShaderValue(_shader, GetShaderLocation(_shader, "uLightDirection"), direction, ShaderUniformDataType.Vec3);
        // Without an enabled light the ambient is 1, which makes the directional share 1 - 1 = 0,
        // so lit meshes keep their full colour whatever the direction.
        SetShaderValue(_shader, GetShaderLocation(_shader, "uAmbient"), light?.Ambient ?? 1f, ShaderUniformDataType.Float);
        _material = LoadMaterialDefault();
        _material.Shader = _shader;
        _target = LoadRenderTexture(Engine.Raylib.RaylibWindow.VirtualWidth, Engine.Raylib.RaylibWindow.VirtualHeight);
        _viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;

        // Keyed by reference, so renderers that share a mesh object share one upload, and a lookup
        // does not compare mesh contents.
        var gpuOf = new Dictionary<EngineMesh, RlMesh>(ReferenceEqualityComparer.Instance);
        foreach (MeshRenderer renderer in world.FindAll<MeshRenderer>())
        {
            if (!renderer.Enabled || !renderer.Visible || renderer.Mesh is not { } mesh || !camera.DrawsLayer(renderer.SceneObject.Layer) || mesh.Triangles.Length == 0)
            {
                continue;
            }

            Matrix4x4 model = renderer.Transform.LocalToWorld;
            (Vector3 min, Vector3 max) = mesh.Bounds;
            // Culling is settled here once, with the matrices of this moment; DrawFrame does not
            // test again.
            if (!MeshCulling.MayShow(min, max, model, model * _viewProjection))
            {
                continue;
            }

            if (!gpuOf.TryGetValue(mesh, out RlMesh gpu))
            {
                gpu = Upload(mesh);
                gpuOf[mesh] = gpu;
                _uploaded.Add(gpu);
            }

            // System.Numerics multiplies row vectors, so the combined matrix below is transposed
            // for the shader's column form. A normal matrix is the inverse transpose of the model,
            // and that same change of form cancels its transpose, which leaves the plain inverse.
            // A model that cannot be inverted gets the identity.
            Matrix4x4 normal = Matrix4x4.Invert(model, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
            EngineColor c = renderer.Material.Color;
            _items.Add(new Item(gpu, Matrix4x4.Transpose(model * _viewProjection), normal, new Vector4(c.R, c.G, c.B, c.A), renderer.Material.Shader == ShaderKind.Lit ? 1 : 0));
        }
    }

    /// <summary>How many meshes one frame draws.</summary>
    public int DrawCount => _items.Count;

    /// <summary>One frame: every mesh into the virtual screen, then that screen scaled into the window.</summary>
    public void DrawFrame()
    {
        BeginTextureMode(_target);
        ClearBackground(Raylib_cs.Color.Black);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        foreach (Item item in _items)
        {
            SetShaderValueMatrix(_shader, _mvp, item.Mvp);
            SetShaderValueMatrix(_shader, _normalMatrix, item.Normal);
            SetShaderValue(_shader, _color, item.Color, ShaderUniformDataType.Vec4);
            SetShaderValue(_shader, _lit, item.Lit, ShaderUniformDataType.Int);
            // The uMvp value already contains the model matrix, so the transform passed here is
            // the identity.
            DrawMesh(item.Mesh, _material, Matrix4x4.Identity);
        }

        // The depth test is only for the meshes; the flat picture drawn next must not depend on
        // it.
        Rlgl.DisableDepthTest();
        EndTextureMode();

        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        // OpenGL keeps the rows of a render texture bottom up; the negative height turns the
        // picture upright.
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        var dest = new Rectangle(0, 0, GetScreenWidth(), GetScreenHeight());
        DrawTexturePro(_target.Texture, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
        EndDrawing();
    }

    public unsafe void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (RlMesh mesh in _uploaded)
        {
            UnloadMesh(mesh);
        }

        UnloadRenderTexture(_target);
        // LoadMaterialDefault allocated this array; the shader placed in the material is unloaded
        // by its own call below.
        MemFree(_material.Maps);
        UnloadShader(_shader);
    }

    /// <summary>Uploads positions, normals, texture coordinates, colours and 16-bit indices, as the game's renderer does.</summary>
    private static RlMesh Upload(EngineMesh mesh)
    {
        // A 16-bit index reaches 65535, so 65536 vertices still fit; with one more, the cast below
        // would wrap index 65536 to 0.
        if (mesh.VertexCount > ushort.MaxValue + 1)
        {
            throw new NotSupportedException($"Mesh {mesh.Name} has too many vertices for the baseline");
        }

        var gpu = new RlMesh(mesh.VertexCount, mesh.Triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        Span<float> positions = gpu.VerticesAs<float>();
        Span<float> normals = gpu.NormalsAs<float>();
        Span<float> uv = gpu.TexCoordsAs<float>();
        Span<byte> colors = gpu.ColorsAs<byte>();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Vector3 p = mesh.Vertices[i];
            // Normals, texture coordinates and colours may be shorter than the vertex list;
            // vertices past their end get an upward normal, zero coordinates and white.
            Vector3 n = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            Vector2 t = i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
            EngineColor c = i < mesh.Colors.Length ? mesh.Colors[i] : EngineColor.White;
            (positions[i * 3], positions[(i * 3) + 1], positions[(i * 3) + 2]) = (p.X, p.Y, p.Z);
            (normals[i * 3], normals[(i * 3) + 1], normals[(i * 3) + 2]) = (n.X, n.Y, n.Z);
            (uv[i * 2], uv[(i * 2) + 1]) = (t.X, t.Y);
            (colors[i * 4], colors[(i * 4) + 1], colors[(i * 4) + 2], colors[(i * 4) + 3]) = (c.R8, c.G8, c.B8, c.A8);
        }

        Span<ushort> indices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Triangles.Length; i++)
        {
            indices[i] = (ushort)mesh.Triangles[i];
        }

        // UploadMesh writes the GPU buffer ids into the struct, so copies of it must be taken
        // afterwards, as the constructor does.
        UploadMesh(ref gpu, false);
        return gpu;
    }

    private readonly record struct Item(RlMesh Mesh, Matrix4x4 Mvp, Matrix4x4 Normal, Vector4 Color, int Lit);
}
