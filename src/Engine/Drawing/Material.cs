namespace Engine;

public enum ShaderKind
{
    /// <summary>Our simple lit shader: one directional light and ambient.</summary>
    Lit,

    /// <summary>Flat colour, no light.</summary>
    Unlit,
}

/// <summary>How a mesh is drawn: a colour (times the vertex colours) and a shader.</summary>
public sealed class Material
{
    public Material(Color color, ShaderKind shader = ShaderKind.Lit, string name = "Material")
    {
        Color = color;
        Shader = shader;
        Name = name;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    public ShaderKind Shader { get; set; }

    /// <summary>A picture multiplied with the colour; none draws the colour alone.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Drawn after opaque things, blended by alpha.</summary>
    public bool Transparent { get; set; }

    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, System.Numerics.Vector4> _vectors = new();

    /// <summary>Named shader values beyond the colour and texture (what a shader of the game reads).</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetVector(string name, System.Numerics.Vector4 value) => _vectors[name] = value;

    public System.Numerics.Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public bool HasProperty(string name) => _floats.ContainsKey(name) || _vectors.ContainsKey(name);

    public Material Clone()
    {
        var copy = new Material(Color, Shader, Name) { Texture = Texture, Transparent = Transparent };
        foreach (KeyValuePair<string, float> pair in _floats)
        {
            copy._floats[pair.Key] = pair.Value;
        }

        foreach (KeyValuePair<string, System.Numerics.Vector4> pair in _vectors)
        {
            copy._vectors[pair.Key] = pair.Value;
        }

        return copy;
    }
}
