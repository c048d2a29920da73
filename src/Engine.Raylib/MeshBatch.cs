/*
 * Collects meshes in unmanaged arrays on the CPU and draws them with a single indexed call. TryAdd
 * copies a mesh's vertices, repeats its matrices, colour and lit flag beside each one, and shifts
 * its indices past the vertices already waiting. When it answers false, the caller runs Flush,
 * which uploads the filled part of both arrays, draws it and resets the counts. The light is a
 * uniform of the shader, so one light covers a whole flush.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Untextured meshes drawn in one call: each mesh's vertices go into one buffer with its matrices,
/// colour and light switch beside every vertex, so the GPU works each vertex and fragment out as
/// the mesh shader does for a mesh drawn alone, in the same order, for a fraction of the calls.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    /// <summary>
    /// Indices are 16 bits wide, so the highest vertex they can name is 65535, which makes 65536
    /// vertices the limit for one draw.
    /// </summary>
    private const int MaxVertices = ushort.MaxValue + 1;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    /// <summary>
    /// Inputs named batch... hold what the mesh shader takes as uniforms; as attributes they can
    /// differ from mesh to mesh inside one call. The depth step matches LitShader: z = 0 becomes -w
    /// and z = w stays w.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 batchMvp0;
        in vec4 batchMvp1;
        in vec4 batchMvp2;
        in vec4 batchMvp3;
        in vec3 batchNormal0;
        in vec3 batchNormal1;
        in vec3 batchNormal2;
        in vec4 batchColor;
        in float batchLit;
        out vec3 fragNormal;
        out vec4 fragColor;
        flat out vec4 fragMaterialColor;
        flat out int fragLit;
        void main()
        {
            fragNormal = mat3(batchNormal0, batchNormal1, batchNormal2) * vertexNormal;
            fragColor = vertexColor;
            fragMaterialColor = batchColor;
            fragLit = int(batchLit);
            vec4 p = mat4(batchMvp0, batchMvp1, batchMvp2, batchMvp3) * vec4(vertexPosition, 1.0);
            p.z = p.z * 2.0 - p.w;
            gl_Position = p;
        }
        """;

    /// <summary>
    /// The material colour and lit flag arrive flat, not interpolated, so the flag stays exactly 0
    /// or 1 for the comparison.
    /// </summary>
    private const string FragmentSource = $$"""
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        flat in vec4 fragMaterialColor;
        flat in int fragLit;
        out vec4 finalColor;
        {{LitShader.LightingSource}}
        void main()
        {
            vec4 color = fragMaterialColor * fragColor;
            if (fragLit == 1)
            {
                color.rgb = lit(color.rgb, fragNormal);
            }
            finalColor = vec4(clamp(color.rgb, 0.0, 1.0), color.a);
        }
        """;

    /// <summary>
    /// The order must match both the layout table in the constructor and the fields of BatchVertex,
    /// because the three are paired by position alone.
    /// </summary>
    private static readonly string[] AttributeNames =
    {
        "vertexPosition", "vertexNormal", "vertexColor", "batchMvp0", "batchMvp1", "batchMvp2", "batchMvp3",
        "batchNormal0", "batchNormal1", "batchNormal2", "batchColor", "batchLit",
    };

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _intensity;
    private readonly uint _vao;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private readonly BatchVertex* _vertices;
    private readonly ushort* _indices;
    /// <summary>
    /// Both counts mark the filled start of their arrays; whatever lies beyond them is stale or
    /// uninitialised and is not drawn.
    /// </summary>
    private int _vertexCount;
    private int _indexCount;
    private readonly int _indexCapacity;
    private bool _disposed;

    public MeshBatch()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The batched mesh shader doesn't compile on this GPU");
        }

        _lightDirection = GetShaderLocation(Shader, "uLightDirection");
        _lightColor = GetShaderLocation(Shader, "uLightColor");
        _ambient = GetShaderLocation(Shader, "uAmbient");
        _intensity = GetShaderLocation(Shader, "uIntensity");

        _vertices = (BatchVertex*)NativeMemory.Alloc((nuint)MaxVertices, (nuint)sizeof(BatchVertex));
        // Room for 65536 * 3 = 196608 indices, one triangle per vertex. Meshes that share vertices
        // among many triangles can fill this before they run out of vertices.
        _indexCapacity = MaxVertices * 3;
        _indices = (ushort*)NativeMemory.Alloc((nuint)_indexCapacity, sizeof(ushort));

        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        // Loaded at full size and marked dynamic, since Flush rewrites the start of it for each
        // draw. It must come before the attributes are set: GL ties each attribute to the vertex
        // buffer bound at that moment.
        _vertexBuffer = Rlgl.LoadVertexBuffer(_vertices, MaxVertices * sizeof(BatchVertex), true);
        int stride = sizeof(BatchVertex);
        int offset = 0;
        (int Size, int Type, bool Normalized, int Bytes)[] layout =
        {
            (3, GlFloat, false, 12), (3, GlFloat, false, 12), (4, GlUnsignedByte, true, 4),
            (4, GlFloat, false, 16), (4, GlFloat, false, 16), (4, GlFloat, false, 16), (4, GlFloat, false, 16),
            (3, GlFloat, false, 12), (3, GlFloat, false, 12), (3, GlFloat, false, 12), (4, GlFloat, false, 16), (1, GlFloat, false, 4),
        };
        // Offsets add up from the byte sizes: position 0, normal 12, colour 24, first matrix row
        // 28, first normal column 92, material colour 128, lit flag 144, ending at 148, the
        // stride.
        for (int i = 0; i < layout.Length; i++)
        {
            int location = GetShaderLocationAttrib(Shader, AttributeNames[i]);
            // A location of -1 means the linked shader has no such active input. It is skipped,
            // but its bytes still count towards the offsets after it.
            if (location >= 0)
            {
                Rlgl.SetVertexAttribute((uint)location, layout[i].Size, layout[i].Type, layout[i].Normalized, stride, offset);
                Rlgl.EnableVertexAttribute((uint)location);
            }

            offset += layout[i].Bytes;
        }

        // Loaded while the vertex array is still bound, because GL keeps the index buffer binding
        // as part of the vertex array.
        _indexBuffer = Rlgl.LoadVertexBufferElement(_indices, _indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    public Shader Shader { get; }

    /// <summary>Whether nothing waits to be drawn.</summary>
    public bool IsEmpty => _indexCount == 0;

    /// <summary>Sets the light for the meshes that follow, as the mesh shader takes it.</summary>
    public void SetLight(Light? light)
    {
        (Vector3 direction, Vector3 color, float ambient, float intensity) = LitShader.LightValues(light);
        // Uniforms take effect when Flush draws, not when TryAdd copies, so meshes still waiting
        // would be drawn with this new light. Flush first if they belong to the old one.
        SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _intensity, intensity, ShaderUniformDataType.Float);
    }

    /// <summary>Whether a mesh of this many vertices can go into a batch at all.</summary>
    public static bool Fits(Mesh mesh) => mesh.VertexCount <= MaxVertices;

    /// <summary>
    /// Adds a mesh with its world matrix and model-view-projection (row-vector); answers false when
    /// the batch must be drawn first to make room.
    /// </summary>
    public bool TryAdd(Mesh mesh, in Matrix4x4 modelViewProjection, in Matrix4x4 normal, Color color, bool lit)
    {
        // For the same shading as LitShader.Draw, the normal argument has to be the inverse of the
        // world matrix, not transposed. Each triangle index must be below the vertex count, as
        // nothing here checks it.
        int count = mesh.VertexCount;
        int[] triangles = mesh.Triangles;
        // Tested before anything is written, so a false answer leaves the batch as it was and the
        // same mesh can be offered again after Flush. A mesh that Fits rejects gets false even
        // from an empty batch.
        if (_vertexCount + count > MaxVertices || _indexCount + triangles.Length > _indexCapacity)
        {
            return false;
        }

        // The GPU reads the rows of the model-view-projection as the columns of its matrix (the
        // mesh shader gets it transposed), and the columns of the normal matrix as they stand.
        var mvp0 = new Vector4(modelViewProjection.M11, modelViewProjection.M12, modelViewProjection.M13, modelViewProjection.M14);
        var mvp1 = new Vector4(modelViewProjection.M21, modelViewProjection.M22, modelViewProjection.M23, modelViewProjection.M24);
        var mvp2 = new Vector4(modelViewProjection.M31, modelViewProjection.M32, modelViewProjection.M33, modelViewProjection.M34);
        var mvp3 = new Vector4(modelViewProjection.M41, modelViewProjection.M42, modelViewProjection.M43, modelViewProjection.M44);
        var n0 = new Vector3(normal.M11, normal.M21, normal.M31);
        var n1 = new Vector3(normal.M12, normal.M22, normal.M32);
        var n2 = new Vector3(normal.M13, normal.M23, normal.M33);
        var materialColor = new Vector4(color.R, color.G, color.B, color.A);
        float litFlag = lit ? 1f : 0f;
        Vector3[] positions = mesh.Vertices;
        Vector3[] normals = mesh.Normals;
        Color[] colours = mesh.Colors;
        BatchVertex* target = _vertices + _vertexCount;
        for (int i = 0; i < count; i++)
        {
            // Missing colours become white and missing normals point up, the same defaults
            // MeshCache uses for its uploads, so a mesh looks alike batched or alone.
            Color c = i < colours.Length ? colours[i] : Color.White;
            target[i] = new BatchVertex
            {
                Position = positions[i],
                Normal = i < normals.Length ? normals[i] : Vector3.UnitY,
                Color = (uint)(c.R8 | (c.G8 << 8) | (c.B8 << 16) | (c.A8 << 24)),
                Mvp0 = mvp0,
                Mvp1 = mvp1,
                Mvp2 = mvp2,
                Mvp3 = mvp3,
                Normal0 = n0,
                Normal1 = n1,
                Normal2 = n2,
                MaterialColor = materialColor,
                Lit = litFlag,
            };
        }

        ushort* indices = _indices + _indexCount;
        for (int i = 0; i < triangles.Length; i++)
        {
            // Mesh indices start at 0, so they are moved to where this mesh's vertices begin: with
            // 100 vertices waiting, index 2 becomes 102. The capacity test keeps the sum within 16
            // bits.
            indices[i] = (ushort)(triangles[i] + _vertexCount);
        }

        // Advanced only after both copies, since the index shift above needs the count from before
        // this mesh.
        _vertexCount += count;
        _indexCount += triangles.Length;
        return true;
    }

    /// <summary>Draws what was added, in the order it was added, and empties the batch; leaves no shader bound.</summary>
    public void Flush()
    {
        // Meshes without triangles may have added vertices only; dropping them here gives their
        // room back.
        if (_indexCount == 0)
        {
            _vertexCount = 0;
            return;
        }

        Rlgl.EnableShader(Shader.Id);
        Rlgl.EnableVertexArray(_vao);
        // Only the filled part is sent, 148 bytes per vertex, so a small batch doesn't pay for the
        // whole buffer.
        Rlgl.UpdateVertexBuffer(_vertexBuffer, _vertices, _vertexCount * sizeof(BatchVertex), 0);
        Rlgl.UpdateVertexBufferElements(_indexBuffer, _indices, _indexCount * sizeof(ushort), 0);
        Rlgl.DrawVertexArrayElements(0, _indexCount, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Dispose()
    {
        // A second call must do nothing, as freeing the same native memory twice corrupts the
        // heap. The batch can't be used after the first.
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        NativeMemory.Free(_vertices);
        NativeMemory.Free(_indices);
        UnloadShader(Shader);
    }

    /// <summary>
    /// Read by the GPU as raw bytes, so field order and size are part of the contract with the
    /// layout table. Each field is made of 4-byte parts, which leaves no padding and a size of 148.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private struct BatchVertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        /// <summary>
        /// Packed with red in the lowest byte, so on a little-endian machine memory holds R, G, B,
        /// A; the attribute is normalised, turning 255 into 1.0.
        /// </summary>
        public uint Color;
        public Vector4 Mvp0;
        public Vector4 Mvp1;
        public Vector4 Mvp2;
        public Vector4 Mvp3;
        public Vector3 Normal0;
        public Vector3 Normal1;
        public Vector3 Normal2;
        public Vector4 MaterialColor;
        public float Lit;
    }
}
