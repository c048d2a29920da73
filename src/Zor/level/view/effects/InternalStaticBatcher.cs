using Engine;

namespace Zor.Level;

/// <summary>
/// Marks a scene part for static batching. The renderer draws every mesh on its own and has no
/// batching, so nothing changes; the mark stays for the templates that carry it.
/// </summary>
public class InternalStaticBatcher : Component
{
    public SceneObject? StaticRoot;
}
