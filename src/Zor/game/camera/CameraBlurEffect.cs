using Engine;

namespace Zor.Game.View;

/// <summary>
/// A blur image effect for a camera. Nothing in the game switches it on, and the renderer has no
/// image effects; it holds its material for when one does.
/// </summary>
public class CameraBlurEffect : Component
{
    public Material? _blurMaterial;
}
