using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>
/// A wheel on a cell that carries the small enemies circling there. It ends itself once nothing
/// rides on it any more, and tells its owner so.
/// </summary>
public class WheelView : Component
{
    public SceneObject? _root;

    private Action? _onDestroy;

    /// <summary>The carrier the riding views hang under.</summary>
    public SceneObject? Root => _root;

    public void Initialize(Vector3 position, Action? onDestroy)
    {
        _onDestroy = onDestroy;
        Transform.LocalPosition = position;
    }

    protected override void Update()
    {
        if (_root != null && _root.Children.Count == 0 && !SceneObject.DestroyPending)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnDestroy() => _onDestroy?.Invoke();
}
