namespace Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new(Color.White);

    /// <summary>Whether the renderer draws (independent of <see cref="Component.Enabled"/>).</summary>
    public bool Visible { get; set; } = true;
}
