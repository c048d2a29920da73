using System.Numerics;

namespace Engine;

/// <summary>The scene's directional light: it shines along its transform's forward axis.</summary>
public class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Light that reaches every face, 0 to 1.</summary>
    public float Ambient { get; set; } = 0.45f;

    public Vector3 Direction => Transform.Forward;
}
