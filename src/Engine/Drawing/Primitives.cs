/*
 * Builds vertex, normal and triangle lists for simple solids centred on the origin and hands them
 * to Make, which copies them into a new Mesh. Sphere and Capsule lay rows of vertices from the top
 * down and let Grid join them, while Cylinder joins its own side and gets its ends from Cap. The
 * triangle indices count on the order in which vertices were added, so neither can change alone.
 * No state is kept between calls.
 */
using System.Numerics;

namespace Engine;

/// <summary>Meshes made in code: box, plane, sphere, cylinder, capsule. Flat-shaded where faces meet at edges.</summary>
public static class Primitives
{
    /// <summary>
    /// Gives each face its own four corners, 24 vertices in all, because a corner shared by three
    /// faces could hold only one normal and the edges would no longer shade flat.
    /// </summary>
    public static Mesh Box(Vector3 size)
    {
        Vector3 h = size / 2f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        // Corners must come in clockwise order seen from outside, since both triangles fan out
        // from a. The start index is read before the corners go in: the third face starts at 8 and
        // adds 8, 9, 10 and 8, 10, 11.
        void Face(Vector3 normal, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            int start = vertices.Count;
            vertices.AddRange(new[] { a, b, c, d });
            normals.AddRange(new[] { normal, normal, normal, normal });

            // Clockwise seen from outside, as the left-handed world draws front faces.
            triangles.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }

        Face(Vector3.UnitY, new(-h.X, h.Y, -h.Z), new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), new(h.X, h.Y, -h.Z));
        Face(-Vector3.UnitY, new(-h.X, -h.Y, h.Z), new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z));
        Face(Vector3.UnitZ, new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, -h.Y, h.Z));
        Face(-Vector3.UnitZ, new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, -h.Y, -h.Z));
        Face(Vector3.UnitX, new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), new(h.X, -h.Y, h.Z));
        Face(-Vector3.UnitX, new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, h.Y, -h.Z), new(-h.X, -h.Y, -h.Z));
        return Make("Box", vertices, normals, triangles);
    }

    public static Mesh Cube(float size = 1f) => Box(new Vector3(size));

    /// <summary>A flat square in the xz plane facing up.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f)
    {
        float x = width / 2f, z = depth / 2f;
        var vertices = new List<Vector3> { new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z) };
        var normals = Enumerable.Repeat(Vector3.UnitY, 4).ToList();
        var mesh = Make("Plane", vertices, normals, new List<int> { 0, 1, 2, 0, 2, 3 });
        // Listed in the same corner order as the vertices, so u grows with x and v with z.
        mesh.Uv = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) };
        return mesh;
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 16, int rings = 10)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        for (int ring = 0; ring <= rings; ring++)
        {
            // Runs from 0 at the top pole to pi at the bottom one. A pole's whole row falls on one
            // point, so one triangle of each cell touching it has no area.
            float theta = MathF.PI * ring / rings;
            // The last column repeats the first one's position after a full turn, which gives the
            // segments + 1 vertices a row that Grid uses as its stride.
            for (int seg = 0; seg <= segments; seg++)
            {
                float phi = 2f * MathF.PI * seg / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                vertices.Add(n * radius);
                normals.Add(n);
            }
        }

        return Make("Sphere", vertices, normals, Grid(rings, segments));
    }

    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 16)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        float h = height / 2f;
        for (int seg = 0; seg <= segments; seg++)
        {
            float phi = 2f * MathF.PI * seg / segments;
            var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            // Top and bottom vertices alternate, so column seg has its top at seg * 2 and its
            // bottom right after; the side triangles below rely on this.
            vertices.Add((n * radius) + new Vector3(0, h, 0));
            vertices.Add((n * radius) - new Vector3(0, h, 0));
            normals.Add(n);
            normals.Add(n);
        }

        for (int seg = 0; seg < segments; seg++)
        {
            int a = seg * 2;
            triangles.AddRange(new[] { a, a + 2, a + 1, a + 1, a + 2, a + 3 });
        }

        // The caps add rim vertices of their own, since the side's normals point outwards and a
        // cap's must point along y.
        Cap(vertices, normals, triangles, radius, h, segments, true);
        Cap(vertices, normals, triangles, radius, -h, segments, false);
        return Make("Cylinder", vertices, normals, triangles);
    }

    /// <summary>A cylinder with half spheres at both ends, along y; height includes the ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 16, int rings = 8)
    {
        // Half the length of the straight part, 0.5 by default. A height below twice the radius
        // gives 0, and the shape becomes a sphere of that radius.
        float half = MathF.Max(0f, (height / 2f) - radius);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        int rows = 0;
        for (int ring = 0; ring <= rings * 2 + 1; ring++)
        {
            bool top = ring <= rings;
            // The equator is laid twice: with 8 rings, rows 8 and 9 both get pi / 2, one raised by
            // half and one lowered. The band Grid puts between them is the straight side.
            float theta = MathF.PI * (top ? ring : ring - 1) / (rings * 2);
            float offset = top ? half : -half;
            for (int seg = 0; seg <= segments; seg++)
            {
                float phi = 2f * MathF.PI * seg / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                vertices.Add((n * radius) + new Vector3(0, offset, 0));
                normals.Add(n);
            }

            rows++;
        }

        return Make("Capsule", vertices, normals, Grid(rows - 1, segments));
    }

    private static void Cap(List<Vector3> vertices, List<Vector3> normals, List<int> triangles, float radius, float y, int segments, bool up)
    {
        Vector3 n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = vertices.Count;
        vertices.Add(new Vector3(0, y, 0));
        normals.Add(n);
        for (int seg = 0; seg <= segments; seg++)
        {
            float phi = 2f * MathF.PI * seg / segments;
            vertices.Add(new Vector3(MathF.Cos(phi) * radius, y, MathF.Sin(phi) * radius));
            normals.Add(n);
        }

        for (int seg = 0; seg < segments; seg++)
        {
            int a = centre + 1 + seg;
            // Angles turn from x towards z, which is anticlockwise seen from above, so the upper
            // cap swaps its rim vertices to stay clockwise from outside.
            triangles.AddRange(up ? new[] { centre, a + 1, a } : new[] { centre, a, a + 1 });
        }
    }

    private static List<int> Grid(int rows, int segments)
    {
        var triangles = new List<int>();
        int stride = segments + 1;
        for (int r = 0; r < rows; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // Here a is a cell's upper vertex and b the one below it. With 16 segments, row 1
                // and column 2 give a = 19 and b = 36, hence 19, 20, 36 and 36, 20, 37.
                int a = (r * stride) + s, b = a + stride;
                triangles.AddRange(new[] { a, a + 1, b, b, a + 1, b + 1 });
            }
        }

        return triangles;
    }

    private static Mesh Make(string name, List<Vector3> vertices, List<Vector3> normals, List<int> triangles)
    {
        var mesh = new Mesh(name) { Vertices = vertices.ToArray(), Normals = normals.ToArray() };
        mesh.Triangles = triangles.ToArray();
        return mesh;
    }
}
