using System.Numerics;
using Zor.Desktop.Tests.Support;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Desktop.Tests;

/// <summary>
/// Every field kind that has a view and a model, each on its own cell of a gallery stage in the real
/// window, set against the same stage with no objects: each kind's cell must change over a good share
/// of its pixels, so a player tells it from a bare tile at a glance, and the colours and levels of one
/// family must not look alike.
/// </summary>
public sealed class KindGalleryTests : WindowTest
{
    /// <summary>The share of a cell's pixels that must differ from the bare cell.</summary>
    private const float MinChangedShare = 0.25f;

    /// <summary>How far apart (summed over red, green and blue) the mean colours of two looks of one group must be.</summary>
    private const int MinGroupDistance = 40;

    public static TheoryData<string> Galleries => new() { KindGallery.Field.Name, KindGallery.Objects.Name, KindGallery.Enemies.Name, KindGallery.Rockets.Name, KindGallery.Hazards.Name, KindGallery.Ice.Name, KindGallery.Bosses.Name, KindGallery.Boxes.Name };

    [Fact]
    public void The_galleries_show_every_kind_that_has_a_view_and_a_model()
    {
        FieldObjectId[] shown = KindGallery.All.SelectMany(g => g.Exhibits).Select(e => e.Id).Distinct().ToArray();
        FieldObjectId[] withViews = LevelGraphics.Kinds.Select(k => k.Id)
            .Where(id => id is not (FieldObjectId.Cell or FieldObjectId.RoadCell) && !LevelModel.IsUnbuiltKind(id)).ToArray();

        Assert.Empty(withViews.Except(shown));
    }

    [Theory]
    [MemberData(nameof(Galleries))]
    public void Every_kind_changes_a_good_share_of_its_cell_and_the_looks_of_a_group_differ(string name)
    {
        KindGallery kinds = KindGallery.Named(name);
        LevelStage gallery = LevelStage.Build(World, kinds.Stage(withObjects: true));
        Screenshot full = Capture(name, frames: 90);
        var cells = kinds.Exhibits.ToDictionary(e => e.Name, e => CellBox(gallery, e.Cell));
        Clear();

        LevelStage.Build(World, kinds.Stage(withObjects: false));
        Screenshot bare = Capture(name + "-bare", frames: 90);

        var faint = new List<string>();
        foreach (KindGallery.Exhibit exhibit in kinds.Exhibits)
        {
            float share = ChangedShare(full, bare, cells[exhibit.Name]);
            if (share < MinChangedShare)
            {
                faint.Add($"{exhibit.Name} changes {share:P0} of its cell");
            }
        }

        foreach (IGrouping<string?, KindGallery.Exhibit> group in kinds.Exhibits.Where(e => e.Group != null).GroupBy(e => e.Group))
        {
            var looks = group.Select(e => (e.Name, Colour: ChangedColour(full, bare, cells[e.Name]))).ToList();
            faint.AddRange(LookColours.Alike(looks, MinGroupDistance));
        }

        Assert.True(faint.Count == 0, string.Join("; ", faint));
    }

    /// <summary>Destroys the stage, its camera and its light and lets the kit go, so the next stage is drawn alone.</summary>
    private void Clear()
    {
        foreach (Engine.SceneObject root in World.RootObjects.ToArray())
        {
            root.Destroy();
        }

        Host.RunFrame();
        Hobrel.Kit.Reset();
    }

    /// <summary>A cell's box on screen (left, bottom, width, height), a little inside its edges.</summary>
    internal static (int X, int Y, int W, int H) CellBox(LevelStage stage, Point cell)
    {
        Vector2 centre = stage.ScreenOf(cell);
        float across = Math.Abs(stage.ScreenOf(cell + new Point(0, 1)).X - centre.X);
        float down = Math.Abs(stage.ScreenOf(cell + new Point(1, 0)).Y - centre.Y);
        int w = (int)(across * 0.9f);
        int h = (int)(down * 0.9f);
        return ((int)centre.X - (w / 2), (int)centre.Y - (h / 2), w, h);
    }

    private static bool Differs(Raylib_cs.Color p, Raylib_cs.Color q) =>
        Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60;

    internal static float ChangedShare(Screenshot a, Screenshot b, (int X, int Y, int W, int H) box) =>
        Pixels(box).Count(p => Differs(a.At(p.X, p.Y), b.At(p.X, p.Y))) / (float)(box.W * box.H);

    /// <summary>The mean colour of the cell's pixels that the object changed.</summary>
    private static (int R, int G, int B) ChangedColour(Screenshot a, Screenshot b, (int X, int Y, int W, int H) box)
    {
        List<Raylib_cs.Color> changed = Pixels(box).Where(p => Differs(a.At(p.X, p.Y), b.At(p.X, p.Y))).Select(p => a.At(p.X, p.Y)).ToList();
        return changed.Count == 0
            ? (0, 0, 0)
            : ((int)changed.Average(c => c.R), (int)changed.Average(c => c.G), (int)changed.Average(c => c.B));
    }

    private static IEnumerable<(int X, int Y)> Pixels((int X, int Y, int W, int H) box)
    {
        for (int y = box.Y; y < box.Y + box.H; y++)
        {
            for (int x = box.X; x < box.X + box.W; x++)
            {
                yield return (x, y);
            }
        }
    }
}
