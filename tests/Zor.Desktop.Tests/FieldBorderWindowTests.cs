using System.Numerics;
using Engine;
using Zor.Desktop.Tests.Support;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Desktop.Tests;

/// <summary>
/// The field border as the real window draws it, around the shipped levels' fields and the
/// galleries': the band shows its own colour all along every side of the field, across the cell
/// lines too, and nothing of it shows past the band. Everything on the field but the outline
/// meshes is switched off first, so only the border and the background are on screen.
/// </summary>
public sealed class FieldBorderWindowTests : WindowTest
{
    /// <summary>The band's width in cells: 12 of a piece's 32 texels over half a cell.</summary>
    private const float Band = 12f / 32f * 0.5f;

    /// <summary>Keeps the samples off the band's blended outer edge and off the field's own cells.</summary>
    private const float Margin = 0.04f;

    /// <summary>Per channel, how far a pixel may be from the border's colour and still be the border.</summary>
    private const int Tolerance = 12;

    public static TheoryData<string> Stages => new()
    {
        "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", KindGallery.Ice.Name, KindGallery.Field.Name,
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_band_is_whole_along_every_side_and_nothing_of_it_shows_past_it(string stage)
    {
        int seed = int.TryParse(stage, out int level) ? level : stage.Length;
        EngineRandom.Seed(seed);
        LevelStage built = level > 0 ? LevelStage.Build(World, level) : LevelStage.Build(World, KindGallery.Named(stage).Stage(withObjects: false));
        SceneObject root = built.View.FieldRoot!;
        foreach (SceneObject child in root.Children.Where(c => c.Name != LevelView.BorderName))
        {
            child.SetActive(false);
        }

        Screenshot shot = Capture("field-border-" + stage, frames: 3);
        HashSet<Point> field = OutlineCells(built.Settings.field);
        Color ink = BorderColour();
        float step = 1f / SamplesPerSide(built, 150f);

        var gaps = new List<string>();
        var strays = new List<string>();
        foreach ((Vector2 from, Vector2 along, Vector2 outward) in Sides(field))
        {
            foreach (float offset in new[] { Band / 2, 0.33f })
            {
                for (float t = 0; t <= 1f; t += step)
                {
                    Vector2 p = from + (t * along) + (offset * outward);
                    float d = Distance(field, p);
                    bool inBand = d > Margin && d < Band - Margin, beyond = d > Band + Margin;
                    if (!inBand && !beyond)
                    {
                        continue;
                    }

                    Raylib_cs.Color seen = At(shot, built, p);
                    bool isInk = Math.Abs(seen.R - ink.R8) <= Tolerance && Math.Abs(seen.G - ink.G8) <= Tolerance && Math.Abs(seen.B - ink.B8) <= Tolerance;
                    if (inBand && !isInk)
                    {
                        gaps.Add($"({p.X:F2}, {p.Y:F2}) shows ({seen.R}, {seen.G}, {seen.B})");
                    }
                    else if (beyond && isInk)
                    {
                        strays.Add($"({p.X:F2}, {p.Y:F2})");
                    }
                }
            }
        }

        Assert.True(gaps.Count == 0, $"{gaps.Count} gaps in the band at (row, column): {string.Join("; ", gaps.Take(8))}");
        Assert.True(strays.Count == 0, $"{strays.Count} border pixels past the band at (row, column): {string.Join("; ", strays.Take(8))}");
    }

    /// <summary>The cells the stage view outlines: used and not empty, or water.</summary>
    private static HashSet<Point> OutlineCells(Field field)
    {
        var cells = new HashSet<Point>();
        for (int row = 0; row < Field.MaxFieldSize; row++)
        {
            for (int column = 0; column < Field.MaxFieldSize; column++)
            {
                var p = new Point(row, column);
                if ((field[p].isUsed && !field[p].isEmpty) || field[p].isWater)
                {
                    cells.Add(p);
                }
            }
        }

        return cells;
    }

    /// <summary>Every side of a field cell that faces a cell outside: its start, its run and the way out (row, column).</summary>
    private static IEnumerable<(Vector2 From, Vector2 Along, Vector2 Outward)> Sides(HashSet<Point> field)
    {
        foreach (Point p in field)
        {
            var c = new Vector2(p.x, p.y);
            foreach ((int dx, int dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
            {
                if (!field.Contains(new Point(p.x + dx, p.y + dy)))
                {
                    var outward = new Vector2(dx, dy);
                    var along = new Vector2(dy == 0 ? 0 : 1, dx == 0 ? 0 : 1);
                    yield return (c + (outward * 0.5f) - (along * 0.5f), along, outward);
                }
            }
        }
    }

    private static float Distance(HashSet<Point> field, Vector2 p)
    {
        float best = float.MaxValue;
        foreach (Point cell in field)
        {
            float dx = MathF.Max(MathF.Abs(p.X - cell.x) - 0.5f, 0f), dz = MathF.Max(MathF.Abs(p.Y - cell.y) - 0.5f, 0f);
            best = MathF.Min(best, MathF.Sqrt((dx * dx) + (dz * dz)));
        }

        return best;
    }

    /// <summary>The pixel under a point of the field root (row, column).</summary>
    private static Raylib_cs.Color At(Screenshot shot, LevelStage stage, Vector2 p)
    {
        Vector3 world = stage.View.FieldRoot!.Transform.TransformPoint(new Vector3(p.X, 0, p.Y));
        Vector3 screen = stage.Camera.WorldToScreenPoint(world);
        return shot.At((int)MathF.Floor(screen.X), (int)MathF.Floor(screen.Y));
    }

    /// <summary>How many samples a cell's side takes to come to one a pixel or closer.</summary>
    private static float SamplesPerSide(LevelStage stage, float atLeast)
    {
        float pixels = Vector2.Distance(stage.ScreenOf(new Point(0, 0)), stage.ScreenOf(new Point(0, 1)));
        return MathF.Max(atLeast, pixels * 1.5f);
    }

    /// <summary>The colour of the border's ink: the sheet's opaque texels.</summary>
    private static Color BorderColour()
    {
        Texture2D sheet = Assets.Load<SpriteSheet>(BorderSheets.Field).Texture;
        for (int y = 0; y < sheet.Height; y++)
        {
            for (int x = 0; x < sheet.Width; x++)
            {
                if (sheet.GetPixel(x, y).A8 == 255)
                {
                    return sheet.GetPixel(x, y);
                }
            }
        }

        throw new InvalidOperationException("The border sheet has no ink");
    }
}
