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

    public Material Clone() => new(Color, Shader, Name) { Texture = Texture, Transparent = Transparent };
}
