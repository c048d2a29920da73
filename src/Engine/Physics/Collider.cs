namespace Engine;

/// <summary>A shape the pointer's ray can hit in the 3D scene.</summary>
public abstract class Collider : Component
{
    /// <summary>The distance along the ray to the first hit, when there is one.</summary>
    public abstract bool Raycast(Ray ray, out float distance);
}
