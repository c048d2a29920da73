namespace Engine;

/// <summary>The base of everything drawn in the scene: a material, a sorting layer and order, and visibility.</summary>
public abstract class Renderer : Component
{
    private Material _material = new(Color.White);
    private bool _ownsMaterial;

    /// <summary>The material drawn with; it may be shared with other renderers.</summary>
    public Material Material
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own copy of its material, made on first use, so changes touch no other renderer.</summary>
    public Material MaterialInstance
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = _material.Clone();
                _ownsMaterial = true;
            }

            return _material;
        }
    }

    /// <summary>Whether it draws (independent of <see cref="Component.Enabled"/>).</summary>
    public bool Visible { get; set; } = true;

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>Drawn this frame: visible, enabled and active.</summary>
    public bool IsDrawn => Visible && IsActiveAndEnabled;
}
