using System.Numerics;

namespace Engine;

/// <summary>A collider met by a ray, with the distance and the point.</summary>
public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point);
