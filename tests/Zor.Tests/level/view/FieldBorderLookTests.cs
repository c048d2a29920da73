using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>
/// What the field border shows, read off the built mesh and its texture as a draw reads them: a
/// band of even width around every field shape, rounded at outer corners, whichever pieces the
/// random draws pick, and quads that read the same just inside and just past their edges (a draw
/// rounds either way there, so anything else shows as a line across the band or a stray line off it).
/// </summary>
public class FieldBorderLookTests : LevelViewTest
{
    /// <summary>The band's width in cells: 12 of a piece's 32 texels over half a cell.</summary>
    private const float Band = 12f / 32f * 0.5f;

    /// <summary>How far from the band's outer edge a sample may go either way: a texel and a half.</summary>
    private const float EdgeSlack = 1.5f / 64f;

    /// <summary>Samples per cell along each axis, set off the cell lines so none sits on a quad's edge.</summary>
    private const int SamplesPerCell = 24;

    private const int Seeds = 12;

    public static TheoryData<string> Shapes => new() { "gallery", "grid", "notched", "single" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_band_runs_evenly_around_the_field_for_any_random_pieces(string shape)
    {
        HashSet<Point> cells = Shape(shape);
        var wrong = new List<string>();
        for (int seed = 0; seed < Seeds && wrong.Count == 0; seed++)
        {
            EngineRandom.Seed(seed);
            MeshRaster raster = FieldBorder(cells);
            for (int i = -SamplesPerCell * 3 / 2; i < SamplesPerCell * 23 / 2 && wrong.Count < 5; i++)
            {
                for (int j = -SamplesPerCell * 3 / 2; j < SamplesPerCell * 23 / 2 && wrong.Count < 5; j++)
                {
                    float x = (i + 0.5f) / SamplesPerCell, z = (j + 0.5f) / SamplesPerCell;
                    float d = DistanceToField(cells, x, z);
                    if (MathF.Abs(d - Band) < EdgeSlack)
                    {
                        continue;
                    }

                    bool expected = d > 0 && d < Band;
                    if (raster.Inked(x, z) != expected)
                    {
                        wrong.Add($"seed {seed}: ({x:F3}, {z:F3}) {(expected ? "bare" : "inked")}, {d:F3} from the field");
                    }
                }
            }
        }

        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_quad_reads_the_same_just_inside_and_just_past_its_edges(string shape)
    {
        HashSet<Point> cells = Shape(shape);
        var bleeding = new List<string>();
        for (int seed = 0; seed < Seeds && bleeding.Count == 0; seed++)
        {
            EngineRandom.Seed(seed);
            Mesh mesh = FieldMesh(cells, out Texture2D texture);
            var raster = new MeshRaster(mesh, texture);
            bleeding.AddRange(EdgeBleeds(mesh, raster).Take(5).Select(b => $"seed {seed}: {b}"));
        }

        Assert.True(bleeding.Count == 0, string.Join("; ", bleeding));
    }

    [Fact]
    public void The_water_and_snow_quads_read_the_same_just_inside_and_just_past_their_edges()
    {
        BorderSheets.Register();
        foreach (string sheet in new[] { BorderSheets.Water, BorderSheets.Snow })
        {
            var factory = new BorderFactory(sheet, randomize: false);
            var masks = Enumerable.Range(0, 256).Select(m => (BorderFactory.BitDir)m).ToArray();
            for (int i = 0; i < masks.Length; i++)
            {
                factory.BuildHoleBorder(new Vector3(i / 16, 0, i % 16), masks[i]);
            }

            Mesh mesh = factory.Create(sheet);
            var raster = new MeshRaster(mesh, Assets.Load<SpriteSheet>(sheet).Texture);
            List<string> bleeding = EdgeBleeds(mesh, raster).Take(5).ToList();
            Assert.True(bleeding.Count == 0, $"{sheet}: {string.Join("; ", bleeding)}");
        }
    }

    /// <summary>
    /// For every quad (four vertices in order p, p + w, p + h, p + h + w) and each of its four
    /// edges, a tenth of a texel either side of the edge, at points along it, the texture must read
    /// the same. A neighbouring piece on the sheet read past the edge shows as a jump (the whole
    /// difference for a point filter, a fifth of it when blended).
    /// </summary>
    private static IEnumerable<string> EdgeBleeds(Mesh mesh, MeshRaster raster)
    {
        Vector2[] uv = mesh.Uv;
        for (int q = 0; q + 3 < uv.Length; q += 4)
        {
            Vector2 origin = uv[q], alongW = uv[q + 1] - uv[q], alongH = uv[q + 2] - uv[q];
            Vector2 Uv(float s, float t) => origin + (s * alongW) + (t * alongH);

            // A tenth of a texel, as a share of the quad's side.
            float stepW = 0.1f / raster.TexelsAcross(alongW);
            float stepH = 0.1f / raster.TexelsAcross(alongH);
            for (int k = 1; k < 16; k++)
            {
                float along = k / 16f;
                foreach ((Vector2 inside, Vector2 past, string edge) in new[]
                {
                    (Uv(along, stepH), Uv(along, -stepH), "edge p to p + w"),
                    (Uv(along, 1 - stepH), Uv(along, 1 + stepH), "edge p + h to p + h + w"),
                    (Uv(stepW, along), Uv(-stepW, along), "edge p to p + h"),
                    (Uv(1 - stepW, along), Uv(1 + stepW, along), "edge p + w to p + h + w"),
                })
                {
                    Vector4 a = raster.Read(inside), b = raster.Read(past);
                    if (MathF.Abs((a - b).X) + MathF.Abs((a - b).Y) + MathF.Abs((a - b).Z) + MathF.Abs((a - b).W) > 0.02f)
                    {
                        yield return $"quad at {mesh.Vertices[q]} ({edge}) reads {Show(a)} inside, {Show(b)} past it";
                    }
                }
            }
        }
    }

    private static string Show(Vector4 c) => $"({c.X:F2}, {c.Y:F2}, {c.Z:F2}, alpha {c.W:F2})";

    private MeshRaster FieldBorder(HashSet<Point> cells)
    {
        Mesh mesh = FieldMesh(cells, out Texture2D texture);
        return new MeshRaster(mesh, texture);
    }

    /// <summary>The field border as a stage view builds it, and the texture its renderer draws.</summary>
    private Mesh FieldMesh(HashSet<Point> cells, out Texture2D texture)
    {
        LevelView view = NewView();
        view.ShowField(Array.Empty<IDisplayingObject>(), cells.ToArray(), cells.ToArray(), null);
        MeshRenderer renderer = ChildrenNamed(view.FieldRoot!, LevelView.BorderName)[0].GetComponent<MeshRenderer>()!;
        texture = renderer.MaterialInstance.Texture!;
        view.SceneObject.Destroy();
        return renderer.Mesh!;
    }

    /// <summary>How far a point is from the nearest field cell (0 on or inside one).</summary>
    private static float DistanceToField(HashSet<Point> cells, float x, float z)
    {
        float best = float.MaxValue;
        foreach (Point p in cells)
        {
            float dx = MathF.Max(MathF.Abs(x - p.x) - 0.5f, 0f), dz = MathF.Max(MathF.Abs(z - p.y) - 0.5f, 0f);
            best = MathF.Min(best, MathF.Sqrt((dx * dx) + (dz * dz)));
        }

        return best;
    }

    /// <summary>
    /// gallery: 9 rows by 10 columns; grid: the whole 10 by 10 grid, its border beyond it on every
    /// side; notched: a field with a bay, a hole, a one-cell neck, a lone cell touching only by a
    /// corner and cells on the grid's edges; single: one cell.
    /// </summary>
    private static HashSet<Point> Shape(string name)
    {
        IEnumerable<Point> Rect(int rows, int columns, int top = 0, int left = 0) =>
            Enumerable.Range(0, rows * columns).Select(i => new Point(top + (i / columns), left + (i % columns)));

        return name switch
        {
            "gallery" => Rect(9, 10).ToHashSet(),
            "grid" => Rect(10, 10).ToHashSet(),
            "notched" => Rect(6, 7)
                .Except(new[] { new Point(0, 3), new Point(1, 3), new Point(3, 3), new Point(5, 0) })
                .Concat(new[] { new Point(6, 6), new Point(7, 6), new Point(8, 7), new Point(9, 8), new Point(9, 9) })
                .ToHashSet(),
            _ => new HashSet<Point> { new(4, 4) },
        };
    }
}
