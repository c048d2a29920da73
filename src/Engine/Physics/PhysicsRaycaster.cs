namespace Engine;

/// <summary>On a camera: lets the pointer events reach 3D objects with colliders under the UI.</summary>
public class PhysicsRaycaster : Component
{
    /// <summary>The layers the pointer can reach.</summary>
    public int EventMask { get; set; } = -1;
}
