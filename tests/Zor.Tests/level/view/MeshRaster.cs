using System.Numerics;
using Engine;

namespace Zor.Tests.Level.View;

/// <summary>
/// Reads a flat textured mesh the way a draw does: a point on the ground (x = row, z = column) takes
/// the texture coordinates interpolated over the triangle under it and reads the texture there, by
/// the texture's own filter (the texel they fall in, or the blend of the four nearest), with repeat
/// wrap. The border tests use it to see what the outline actually shows.
/// </summary>
internal sealed class MeshRaster
{
    private readonly Mesh _mesh;
    private readonly Texture2D _texture;

    public MeshRaster(Mesh mesh, Texture2D texture)
    {
        _mesh = mesh;
        _texture = texture;
    }

    /// <summary>Whether any triangle over the point shows the texture at least half opaque there.</summary>
    public bool Inked(float x, float z)
    {
        int[] t = _mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            if (UvAt(t[i], t[i + 1], t[i + 2], x, z) is Vector2 uv && Read(uv).W >= 0.5f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What the texture gives at a texture coordinate (red, green, blue, alpha).</summary>
    public Vector4 Read(Vector2 uv)
    {
        float u = uv.X * _texture.Width, v = uv.Y * _texture.Height;
        if (_texture.Filter == FilterMode.Point)
        {
            return Texel((int)MathF.Floor(u), (int)MathF.Floor(v));
        }

        float fu = u - 0.5f, fv = v - 0.5f;
        int u0 = (int)MathF.Floor(fu), v0 = (int)MathF.Floor(fv);
        float su = fu - u0, sv = fv - v0;
        Vector4 bottom = Vector4.Lerp(Texel(u0, v0), Texel(u0 + 1, v0), su);
        Vector4 top = Vector4.Lerp(Texel(u0, v0 + 1), Texel(u0 + 1, v0 + 1), su);
        return Vector4.Lerp(bottom, top, sv);
    }

    /// <summary>How many texels a step in texture coordinates crosses.</summary>
    public float TexelsAcross(Vector2 step) => (MathF.Abs(step.X) * _texture.Width) + (MathF.Abs(step.Y) * _texture.Height);

    private Vector2? UvAt(int i0, int i1, int i2, float x, float z)
    {
        Vector3 a = _mesh.Vertices[i0], b = _mesh.Vertices[i1], c = _mesh.Vertices[i2];
        float det = ((b.X - a.X) * (c.Z - a.Z)) - ((c.X - a.X) * (b.Z - a.Z));
        if (MathF.Abs(det) < 1e-9f)
        {
            return null;
        }

        float l1 = (((x - a.X) * (c.Z - a.Z)) - ((c.X - a.X) * (z - a.Z))) / det;
        float l2 = (((b.X - a.X) * (z - a.Z)) - ((x - a.X) * (b.Z - a.Z))) / det;
        float l0 = 1f - l1 - l2;
        const float Slack = -1e-6f;
        if (l0 < Slack || l1 < Slack || l2 < Slack)
        {
            return null;
        }

        return (l0 * _mesh.Uv[i0]) + (l1 * _mesh.Uv[i1]) + (l2 * _mesh.Uv[i2]);
    }

    private Vector4 Texel(int column, int row)
    {
        Color c = _texture.GetPixel(Wrap(column, _texture.Width), Wrap(row, _texture.Height));
        return new Vector4(c.R, c.G, c.B, c.A);
    }

    private static int Wrap(int value, int size) => ((value % size) + size) % size;
}
