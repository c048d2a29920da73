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

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform int uTextured;
        uniform vec4 uColor;
        uniform vec3 uLightDirection;
        uniform vec3 uLightColor;
        uniform float uAmbient;
        uniform float uIntensity;
        uniform int uLit;
        out vec4 finalColor;
        void main()
        {
            vec4 color = uColor * fragColor;
            if (uTextured == 1)
            {
                color *= texture(texture0, fragTexCoord);
            }

            if (uLit == 1)
            {
                float facing = max(dot(normalize(fragNormal), -uLightDirection), 0.0);
                // Ambient everywhere; the light fills the rest, so a face turned to it shows the full colour.
                color.rgb *= vec3(uAmbient) + uLightColor * ((1.0 - uAmbient) * uIntensity * facing);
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
    private Raylib_cs.Material _material;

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
        _material = LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>Sets the light for the meshes that follow; with no light they draw at full colour.</summary>
    public void SetLight(Light? light)
    {
        Vector3 direction = light == null ? Vector3.UnitZ : SafeNormalize(light.Direction);
        Color color = light?.Color ?? Color.White;
        SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, new Vector3(color.R, color.G, color.B), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambient, light?.Ambient ?? 1f, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _intensity, light?.Intensity ?? 0f, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Draws an uploaded mesh with its world matrix under a view-projection (both row-vector, as
    /// System.Numerics), multiplied by a texture when one is given.
    /// </summary>
    public unsafe void Draw(Raylib_cs.Mesh mesh, Matrix4x4 model, Matrix4x4 viewProjection, Material material, Raylib_cs.Texture2D? texture = null)
    {
        // GL multiplies column vectors, so it gets the transposed matrices.
        SetShaderValueMatrix(Shader, _mvp, Matrix4x4.Transpose(model * viewProjection));
        Matrix4x4 normal = Matrix4x4.Invert(model, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
        SetShaderValueMatrix(Shader, _normalMatrix, normal);
        Color c = material.Color;
        SetShaderValue(Shader, _color, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _lit, material.Shader == ShaderKind.Lit ? 1 : 0, ShaderUniformDataType.Int);
        SetShaderValue(Shader, _textured, texture == null ? 0 : 1, ShaderUniformDataType.Int);
        if (texture is { } t)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = t;
        }

        DrawMesh(mesh, _material, Matrix4x4.Identity);
    }

    public unsafe void Dispose()
    {
        // The material's maps are ours; its shader is unloaded once, here.
        MemFree(_material.Maps);
        UnloadShader(Shader);
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitZ;
}
