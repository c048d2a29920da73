using System.Numerics;
using Engine;

namespace Zor.Extensions;

/// <summary>Whether a renderer can be seen by a camera.</summary>
public static class RendererExtension
{
    /// <summary>True when the renderer's world box lies inside or crosses the camera's view volume.</summary>
    public static bool IsVisibleFrom(this MeshRenderer renderer, Camera camera)
    {
        if (renderer.Mesh == null)
        {
            return false;
        }

        (Vector3 min, Vector3 max) = WorldBounds(renderer);
        Matrix4x4 m = camera.ViewMatrix * camera.ProjectionMatrix;
        foreach (Vector4 plane in FrustumPlanes(m))
        {
            // The box corner furthest along the plane's normal decides.
            var far = new Vector3(plane.X >= 0 ? max.X : min.X, plane.Y >= 0 ? max.Y : min.Y, plane.Z >= 0 ? max.Z : min.Z);
            if ((plane.X * far.X) + (plane.Y * far.Y) + (plane.Z * far.Z) + plane.W < 0)
            {
                return false;
            }
        }

        return true;
    }

    private static (Vector3 Min, Vector3 Max) WorldBounds(MeshRenderer renderer)
    {
        (Vector3 localMin, Vector3 localMax) = renderer.Mesh!.Bounds;
        Matrix4x4 toWorld = renderer.Transform.LocalToWorld;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? localMin.X : localMax.X, (i & 2) == 0 ? localMin.Y : localMax.Y, (i & 4) == 0 ? localMin.Z : localMax.Z);
            Vector3 world = Vector3.Transform(corner, toWorld);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }

        return (min, max);
    }

    /// <summary>The six planes (inside where ax + by + cz + d >= 0) of a view-projection with depth 0 to 1.</summary>
    private static Vector4[] FrustumPlanes(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new[] { c4 + c1, c4 - c1, c4 + c2, c4 - c2, c3, c4 - c3 };
    }
}
