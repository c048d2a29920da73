namespace Engine;

/// <summary>The base of everything drawn in the scene: a material, a sorting layer and order, and visibility.</summary>
public abstract class Renderer : Component
{
    public Material Material { get; set; } = new(Color.White);

    /// <summary>Whether it draws (independent of <see cref="Component.Enabled"/>).</summary>
    public bool Visible { get; set; } = true;

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>Drawn this frame: visible, enabled and active.</summary>
    public bool IsDrawn => Visible && IsActiveAndEnabled;
}
