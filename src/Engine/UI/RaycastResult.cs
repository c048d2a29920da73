using System.Numerics;

namespace Engine;

/// <summary>One thing under the pointer: a UI element (distance 0) or a 3D collider at a distance.</summary>
public readonly record struct RaycastResult(SceneObject SceneObject, float Distance, Vector3 WorldPosition, bool IsUi)
{
    public bool IsValid => SceneObject != null;
}
