using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Which meshes can put a pixel on screen. A mesh lies inside its local box, so when the whole box
/// is past one side of the camera's view volume in clip space, nothing of it survives clipping;
/// and a mesh whose world matrix shrinks it to a point (a building hidden at scale zero) has no
/// area to fill. Both tests keep a small margin, so a mesh that might show is always drawn.
/// </summary>
internal static class MeshCulling
{
    // Relative and absolute slack for the rounding of the GPU's own matrix products.
    private const float RelativeMargin = 1e-4f;
    private const float AbsoluteMargin = 1e-6f;

    /// <summary>
    /// Whether a mesh with local bounds min..max, drawn with the world matrix and the full
    /// model-view-projection (row vectors, depth 0..1 as the engine's cameras give), may be seen.
    /// </summary>
    public static bool MayShow(Vector3 min, Vector3 max, in Matrix4x4 model, in Matrix4x4 mvp)
    {
        if (IsCollapsed(model))
        {
            return false;
        }

        Vector3 center = (min + max) * 0.5f;
        Vector3 extents = (max - min) * 0.5f;
        Vector4 c = Vector4.Transform(new Vector4(center, 1f), mvp);
        Vector4 ax = new Vector4(mvp.M11, mvp.M12, mvp.M13, mvp.M14) * extents.X;
        Vector4 ay = new Vector4(mvp.M21, mvp.M22, mvp.M23, mvp.M24) * extents.Y;
        Vector4 az = new Vector4(mvp.M31, mvp.M32, mvp.M33, mvp.M34) * extents.Z;

        // Each side of the view volume as a plane d(p) >= 0 inside: w - x, w + x, w - y, w + y, z, w - z.
        return !Outside(c.W - c.X, ax.W - ax.X, ay.W - ay.X, az.W - az.X)
            && !Outside(c.W + c.X, ax.W + ax.X, ay.W + ay.X, az.W + az.X)
            && !Outside(c.W - c.Y, ax.W - ax.Y, ay.W - ay.Y, az.W - az.Y)
            && !Outside(c.W + c.Y, ax.W + ax.Y, ay.W + ay.Y, az.W + az.Y)
            && !Outside(c.Z, ax.Z, ay.Z, az.Z)
            && !Outside(c.W - c.Z, ax.W - ax.Z, ay.W - ay.Z, az.W - az.Z);
    }

    /// <summary>A world matrix with no linear part maps every vertex to one point.</summary>
    private static bool IsCollapsed(in Matrix4x4 m) =>
        m.M11 == 0f && m.M12 == 0f && m.M13 == 0f
        && m.M21 == 0f && m.M22 == 0f && m.M23 == 0f
        && m.M31 == 0f && m.M32 == 0f && m.M33 == 0f;

    /// <summary>The whole box is on the outer side of a plane: its value at the centre plus the reach of the corners stays below zero.</summary>
    private static bool Outside(float atCenter, float x, float y, float z)
    {
        float reach = MathF.Abs(x) + MathF.Abs(y) + MathF.Abs(z);
        return atCenter + reach < -((RelativeMargin * (MathF.Abs(atCenter) + reach)) + AbsoluteMargin);
    }
}
