using System.Numerics;
using Zor.Desktop.Tests.Support;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Desktop.Tests;

/// <summary>
/// Every field kind that has a view, each on its own cell of one stage in the real window, set
/// against the same stage with no objects: each kind's cell must change over a good share of its
/// pixels, so a player tells it from a bare tile at a glance.
/// </summary>
public sealed class KindGalleryTests : WindowTest
{
    private const int Rows = 7;
    private const int Columns = 5;

    /// <summary>The share of a cell's pixels that must differ from the bare cell.</summary>
    private const float MinChangedShare = 0.25f;

    /// <summary>The spare cell the hero stands on in the bare stage, so that its own cell is bare there.</summary>
    private static readonly Point Spare = new(6, 4);

    /// <summary>
    /// The gallery, one entry per look: a new kind adds its line here. Kinds sit on every other row and
    /// column, so a tall one never covers its neighbour. Objects on the tile's other face stand on a
    /// turned-over tile, as levels place them.
    /// </summary>
    private static readonly Exhibit[] Gallery =
    {
        new("hero", FieldObjectId.Hero, FieldObjectType.Hero, new Point(0, 0)),
        new("solid obstacle", FieldObjectId.SolidObstacle, FieldObjectType.Obstacle, new Point(0, 2)),
        new("movable obstacle", FieldObjectId.MovableObstacle, FieldObjectType.Obstacle, new Point(0, 4)),
        new("stop marker", FieldObjectId.StopMarker, FieldObjectType.Obstacle, new Point(2, 0)),
        new("raised spikes", FieldObjectId.TurnBasedObstacle, FieldObjectType.Obstacle, new Point(2, 2)),
        new("sunk spikes", FieldObjectId.TurnBasedObstacle, FieldObjectType.Obstacle, new Point(2, 4), Params: new[] { ("raised", "false") }),
        new("arrow", FieldObjectId.Arrow, FieldObjectType.Obstacle, new Point(4, 0), OtherFace: true, Params: new[] { ("direction", "right") }),
        new("rotating arrow", FieldObjectId.RotatingArrow, FieldObjectType.Obstacle, new Point(4, 2), OtherFace: true, Params: new[] { ("direction", "down") }),
        new("portal", FieldObjectId.Portal, FieldObjectType.Obstacle, new Point(4, 4), OtherFace: true, Params: new[] { ("color", "blue") }),
        new("its partner portal", FieldObjectId.Portal, FieldObjectType.Obstacle, new Point(6, 0), OtherFace: true, Params: new[] { ("color", "blue") }),
    };

    [Fact]
    public void Every_kind_with_a_view_changes_a_good_share_of_its_cell()
    {
        FieldObjectId[] shown = Gallery.Select(e => e.Id).Distinct().ToArray();
        FieldObjectId[] withViews = LevelGraphics.Kinds.Select(k => k.Id)
            .Where(id => id is not (FieldObjectId.Cell or FieldObjectId.RoadCell)).ToArray();
        Assert.Empty(withViews.Except(shown));

        LevelStage gallery = LevelStage.Build(World, Stage(withObjects: true));
        Screenshot full = Capture("kind-gallery", frames: 90);
        var cells = Gallery.ToDictionary(e => e.Name, e => CellBox(gallery, e.Cell));
        Clear();

        LevelStage.Build(World, Stage(withObjects: false));
        Screenshot bare = Capture("kind-gallery-bare", frames: 90);

        var faint = new List<string>();
        foreach (Exhibit exhibit in Gallery)
        {
            float share = ChangedShare(full, bare, cells[exhibit.Name]);
            if (share < MinChangedShare)
            {
                faint.Add($"{exhibit.Name} changes {share:P0} of its cell");
            }
        }

        Assert.True(faint.Count == 0, string.Join("; ", faint));
    }

    /// <summary>The gallery stage, or the same tiles bare with the hero on the spare cell.</summary>
    private static LevelSettings Stage(bool withObjects)
    {
        var settings = new LevelSettings { limit = 20, movesOrTimeLimit = true };
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                settings.field[new Point(row, column)].IsUsed = true;
            }
        }

        foreach (Exhibit exhibit in Gallery)
        {
            Cell cell = settings.field[exhibit.Cell];
            cell.IsFlipped = exhibit.OtherFace;
            if (withObjects)
            {
                cell.Side(!exhibit.OtherFace).Add(exhibit.Object());
            }
        }

        if (!withObjects)
        {
            settings.field[Spare].UpSide.Add(new FieldObject { Id = FieldObjectId.Hero, Type = FieldObjectType.Hero });
        }

        return settings;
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
    private static (int X, int Y, int W, int H) CellBox(LevelStage stage, Point cell)
    {
        Vector2 centre = stage.ScreenOf(cell);
        float across = Math.Abs(stage.ScreenOf(cell + new Point(0, 1)).X - centre.X);
        float down = Math.Abs(stage.ScreenOf(cell + new Point(1, 0)).Y - centre.Y);
        int w = (int)(across * 0.9f);
        int h = (int)(down * 0.9f);
        return ((int)centre.X - (w / 2), (int)centre.Y - (h / 2), w, h);
    }

    private static float ChangedShare(Screenshot a, Screenshot b, (int X, int Y, int W, int H) box)
    {
        int changed = 0;
        for (int y = box.Y; y < box.Y + box.H; y++)
        {
            for (int x = box.X; x < box.X + box.W; x++)
            {
                Raylib_cs.Color p = a.At(x, y);
                Raylib_cs.Color q = b.At(x, y);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60)
                {
                    changed++;
                }
            }
        }

        return changed / (float)(box.W * box.H);
    }

    /// <summary>One look of the gallery: a kind with its parameters on a cell.</summary>
    private sealed record Exhibit(
        string Name, FieldObjectId Id, FieldObjectType Type, Point Cell, bool OtherFace = false, (string Key, string Value)[]? Params = null)
    {
        public FieldObject Object()
        {
            var fo = new FieldObject { Id = Id, Type = Type };
            fo.ParamsList.AddRange((Params ?? Array.Empty<(string, string)>()).Select(p => new FieldObject.Pair(p.Key, p.Value)));
            return fo;
        }
    }
}
