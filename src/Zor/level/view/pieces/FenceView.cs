using Engine;

namespace Level.View;

/// <summary>The fence of one cell: a rail along its right edge, its lower edge, or both.</summary>
public class FenceView : Component
{
    public SceneObject? _right;
    public SceneObject? _down;

    public void Initialize(bool right, bool down)
    {
        _right?.SetActive(right);
        _down?.SetActive(down);
    }
}
