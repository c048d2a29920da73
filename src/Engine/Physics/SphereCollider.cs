/*
 * Solves the ray-sphere quadratic in world space, with the centre and radius carried there from
 * local values.
 */
using System.Numerics;

namespace Engine;

/// <summary>A sphere around a local centre; its radius grows with the largest world scale.</summary>
public class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override bool Raycast(Ray ray, out float distance)
    {
        distance = 0;
        Vector3 scale = Transform.LossyScale;
        float radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        Vector3 centre = Transform.TransformPoint(Center);
        Vector3 toCentre = ray.Origin - centre;
        // The squared term is taken as 1 and b as half the linear one, so t is a distance only for
        // a unit-length direction.
        float b = Vector3.Dot(toCentre, ray.Direction);
        float c = toCentre.LengthSquared() - (radius * radius);
        float discriminant = (b * b) - c;
        if (discriminant < 0)
        {
            return false;
        }

        float root = MathF.Sqrt(discriminant);
        float t = -b - root;
        // An origin inside the sphere makes the nearer root negative, so the exit point is used.
        if (t < 0)
        {
            t = -b + root;
        }

        if (t < 0)
        {
            return false;
        }

        distance = t;
        return true;
    }
}
