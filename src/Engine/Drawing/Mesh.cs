/*
 * Holds vertex and index arrays, and counts each array assignment in Version so that a renderer
 * can tell when its copy is out of date. Triangles are checked against the vertices present at
 * that moment, so vertices must be assigned first. Normals can be derived from the triangles, and
 * Combine bakes several placed meshes into one.
 */
using System.Numerics;

namespace Engine;

/// <summary>A triangle mesh built at run time: vertices, normals, uv, vertex colours, triangles.</summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private Color[] _colors = Array.Empty<Color>();
    private int[] _triangles = Array.Empty<int>();

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Goes up on every change, so a back end knows to upload again.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            // The array is kept by reference, so changing an element in place does not raise
            // Version; assign the array again to signal the change.
            _vertices = value;
            Version++;
        }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            _normals = value;
            Version++;
        }
    }

    public Vector2[] Uv
    {
        get => _uv;
        set
        {
            _uv = value;
            Version++;
        }
    }

    /// <summary>Per-vertex colours; empty means white.</summary>
    public Color[] Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            Version++;
        }
    }

    public int[] Triangles
    {
        get => _triangles;
        set
        {
            if (value.Length % 3 != 0)
            {
                throw new ArgumentException("Triangle indices come in threes");
            }

            foreach (int index in value)
            {
                // Checked only here: assigning a shorter vertex array later does not check the
                // indices again.
                if (index < 0 || index >= _vertices.Length)
                {
                    throw new ArgumentException($"Triangle index {index} is outside the {_vertices.Length} vertices");
                }
            }

            _triangles = value;
            Version++;
        }
    }

    public int VertexCount => _vertices.Length;

    /// <summary>Smooth normals from the triangles.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int i = 0; i < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            // The cross product's length is twice the triangle's area, so leaving it unnormalized
            // makes larger triangles weigh more in the shared vertex normals.
            Vector3 n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (int i = 0; i < normals.Length; i++)
        {
            // A vertex used by no triangle, or only by ones without area, has a zero sum that
            // can't be normalized, so it points up instead.
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        // Goes through the property rather than the field so that Version rises.
        Normals = normals;
    }

    /// <summary>The smallest box around the vertices (min, max).</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (_vertices.Length == 0)
            {
                return (Vector3.Zero, Vector3.Zero);
            }

            // Starting from a real vertex rather than zero keeps the origin out of the box when
            // the mesh lies away from it.
            Vector3 min = _vertices[0], max = _vertices[0];
            foreach (Vector3 v in _vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }

            return (min, max);
        }
    }

    /// <summary>One mesh of the parts, each placed by its matrix (vertices, normals, uv, colours, triangles).</summary>
    public static Mesh Combine(string name, IEnumerable<(Mesh Mesh, Matrix4x4 Matrix)> parts)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var colours = new List<Color>();
        var triangles = new List<int>();
        foreach ((Mesh part, Matrix4x4 matrix) in parts)
        {
            // Each part's indices count from its own first vertex, so they are shifted by the
            // vertices already added: after a part of 4 vertices, index 2 of the next becomes 6.
            int offset = vertices.Count;
            for (int i = 0; i < part.VertexCount; i++)
            {
                vertices.Add(Vector3.Transform(part.Vertices[i], matrix));
                // TransformNormal leaves out the matrix's translation, and the next line restores
                // unit length after scaling. Missing normals, uv and colours get defaults so that
                // the combined arrays stay as long as the vertices.
                Vector3 n = i < part.Normals.Length ? Vector3.TransformNormal(part.Normals[i], matrix) : Vector3.UnitY;
                normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
                uv.Add(i < part.Uv.Length ? part.Uv[i] : Vector2.Zero);
                colours.Add(i < part.Colors.Length ? part.Colors[i] : Color.White);
            }

            triangles.AddRange(part.Triangles.Select(t => t + offset));
        }

        var mesh = new Mesh(name) { Vertices = vertices.ToArray(), Normals = normals.ToArray(), Uv = uv.ToArray(), Colors = colours.ToArray() };
        // Set after the vertices, since the setter checks each index against them.
        mesh.Triangles = triangles.ToArray();
        return mesh;
    }
}
