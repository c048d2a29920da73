using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Our mesh shader: one directional light plus ambient, times the material colour and the
/// vertex colours; unlit draws the flat colour. It takes the engine's own matrices (left-handed,
/// depth 0..1) and only moves depth into GL's -1..1, so the picture is what the camera describes.
/// </summary>
internal sealed class LitShader : IDisposable
{
    internal const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 uMvp;
        uniform mat4 uNormalMatrix;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        void main()
        {
            fragNormal = mat3(uNormalMatrix) * vertexNormal;
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            vec4 p = uMvp * vec4(vertexPosition, 1.0);
            p.z = p.z * 2.0 - p.w;
            gl_Position = p;
        }
        """;

    /// <summary>
    /// The light's uniforms and the one lighting sum of every mesh shader (this one and the batched
    /// meshes'), so the two draw a face alike.
    /// </summary>
    internal const string LightingSource = """
        uniform vec3 uLightDirection;
        uniform vec3 uLightColor;
        uniform float uAmbient;
        uniform float uIntensity;
        vec3 lit(vec3 rgb, vec3 normal)
        {
            float facing = max(dot(normalize(normal), -uLightDirection), 0.0);
            // Ambient everywhere; the light fills the rest, so a face turned to it shows the full colour.
            return rgb * (vec3(uAmbient) + uLightColor * ((1.0 - uAmbient) * uIntensity * facing));
        }
        """;

    private const string FragmentSource = $$"""
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform int uTextured;
        uniform vec4 uColor;
        uniform int uLit;
        out vec4 finalColor;
        {{LightingSource}}
        void main()
        {
            vec4 color = uColor * fragColor;
            if (uTextured == 1)
            {
                color *= texture(texture0, fragTexCoord);
            }

            if (uLit == 1)
            {
                color.rgb = lit(color.rgb, fragNormal);
            }
            finalColor = vec4(clamp(color.rgb, 0.0, 1.0), color.a);
        }
        """;

    private readonly int _mvp;
    private readonly int _normalMatrix;
    private readonly int _color;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _intensity;
    private readonly int _lit;
    private readonly int _textured;
    private readonly int _texture0;
    private Raylib_cs.Material _material;
    private Color? _sentColor;
    private int _sentLit = -1;
    private int _sentTextured = -1;
    private uint _boundTexture;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The mesh shader doesn't compile on this GPU");
        }

        _mvp = GetShaderLocation(Shader, "uMvp");
        _normalMatrix = GetShaderLocation(Shader, "uNormalMatrix");
        _color = GetShaderLocation(Shader, "uColor");
        _lightDirection = GetShaderLocation(Shader, "uLightDirection");
        _lightColor = GetShaderLocation(Shader, "uLightColor");
        _ambient = GetShaderLocation(Shader, "uAmbient");
        _intensity = GetShaderLocation(Shader, "uIntensity");
        _lit = GetShaderLocation(Shader, "uLit");
        _textured = GetShaderLocation(Shader, "uTextured");
        _texture0 = GetShaderLocation(Shader, "texture0");
        _material = LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>Sets the light for the meshes that follow; with no light they draw at full colour.</summary>
    public void SetLight(Light? light)
    {
        (Vector3 direction, Vector3 color, float ambient, float intensity) = LightValues(light);
        SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _intensity, intensity, ShaderUniformDataType.Float);
    }

    /// <summary>The light's direction, colour, ambient and intensity as the shaders take them; no light is full colour.</summary>
    internal static (Vector3 Direction, Vector3 Color, float Ambient, float Intensity) LightValues(Light? light)
    {
        Vector3 direction = light == null ? Vector3.UnitZ : SafeNormalize(light.Direction);
        Color color = light?.Color ?? Color.White;
        return (direction, new Vector3(color.R, color.G, color.B), light?.Ambient ?? 1f, light?.Intensity ?? 0f);
    }

    /// <summary>
    /// Starts a run of draws: the shader stays bound, with the white texture on the first slot,
    /// until <see cref="End"/>. Values every draw shares are only sent when they change.
    /// </summary>
    public unsafe void Begin()
    {
        Rlgl.EnableShader(Shader.Id);
        BindTexture(Rlgl.GetTextureIdDefault());
        int slot = 0;
        Rlgl.SetUniform(_texture0, &slot, (int)ShaderUniformDataType.Int, 1);
        _sentLit = -1;
        _sentTextured = -1;
        _sentColor = null;
    }

    /// <summary>
    /// Draws an uploaded mesh with its world matrix and its model-view-projection (both row-vector,
    /// as System.Numerics), in the colour, multiplied by a texture when one is given.
    /// </summary>
    public unsafe void Draw(Raylib_cs.Mesh mesh, in Matrix4x4 model, in Matrix4x4 modelViewProjection, Color color, bool lit, Raylib_cs.Texture2D? texture = null)
    {
        // GL multiplies column vectors, so it gets the transposed matrices.
        Rlgl.SetUniformMatrix(_mvp, Matrix4x4.Transpose(modelViewProjection));
        Matrix4x4 normal = Matrix4x4.Invert(model, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
        Rlgl.SetUniformMatrix(_normalMatrix, normal);
        if (_sentColor != color)
        {
            var value = new Vector4(color.R, color.G, color.B, color.A);
            Rlgl.SetUniform(_color, &value, (int)ShaderUniformDataType.Vec4, 1);
            _sentColor = color;
        }

        SendInt(_lit, lit ? 1 : 0, ref _sentLit);
        SendInt(_textured, texture == null ? 0 : 1, ref _sentTextured);
        BindTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        if (Rlgl.EnableVertexArray(mesh.VaoId))
        {
            if (mesh.Indices != null)
            {
                Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
            }
            else
            {
                Rlgl.DrawVertexArray(0, mesh.VertexCount);
            }

            return;
        }

        // No vertex array object: raylib binds the buffers one by one, and unbinds the shader after.
        if (texture is { } t)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = t;
        }

        DrawMesh(mesh, _material, Matrix4x4.Identity);
        Rlgl.EnableShader(Shader.Id);
        _boundTexture = 0;
    }

    /// <summary>Ends a run of draws, leaving no shader, vertex array or texture bound.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        _boundTexture = 0;
        Rlgl.DisableShader();
    }

    public unsafe void Dispose()
    {
        // The material's maps are ours; its shader is unloaded once, here.
        MemFree(_material.Maps);
        UnloadShader(Shader);
    }

    private static unsafe void SendInt(int location, int value, ref int sent)
    {
        if (sent != value)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
            sent = value;
        }
    }

    private void BindTexture(uint id)
    {
        if (_boundTexture != id)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(id);
            _boundTexture = id;
        }
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitZ;
}
