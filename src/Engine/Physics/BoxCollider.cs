/*
 * Tests a ray against the box by carrying it into local space, narrowing an interval of t over the
 * three axes, then measuring the hit back in world space.
 */
using System.Numerics;

namespace Engine;

/// <summary>A box in the object's local space, turned and scaled with it.</summary>
public class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Raycast(Ray ray, out float distance)
    {
        distance = 0;
        Matrix4x4 toLocal = Transform.WorldToLocal;
        Vector3 origin = Vector3.Transform(ray.Origin, toLocal);
        Vector3 direction = Vector3.TransformNormal(ray.Direction, toLocal);
        Vector3 min = Center - (Size / 2f), max = Center + (Size / 2f);
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            // A ray parallel to this axis's faces has no usable d to divide by; it misses unless
            // its origin lies between them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }

                continue;
            }

            float t1 = (min[axis] - o) / d, t2 = (max[axis] - o) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }

        if (near > far || far < 0)
        {
            return false;
        }

        // From inside the box near is negative, so the exit face counts: size 1, origin at the
        // centre and a unit local direction along z give near -0.5, far 0.5.
        float t = near >= 0 ? near : far;
        Vector3 hitWorld = Vector3.Transform(origin + (direction * t), Transform.LocalToWorld);
        distance = Vector3.Distance(ray.Origin, hitWorld);
        return true;
    }
}
