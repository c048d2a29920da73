using Engine;

namespace Zor.Level;

/// <summary>Puts one texture on all its renderers (goal icons change their look with it).</summary>
public class SkinSwitcher : Component
{
    public List<Renderer> _renderers = new();

    public void SetSkin(Texture2D? skin)
    {
        foreach (Renderer renderer in _renderers)
        {
            renderer.MaterialInstance.Texture = skin;
        }
    }
}
