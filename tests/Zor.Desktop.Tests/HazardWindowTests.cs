/*
 * Compares three captures of one small field: throwers before any move, the same field after one
 * move, and a field without throwers or obstacles. The model is asked first whether each expected
 * cell holds an active stream of the right shape, then the pixels of that cell must differ from
 * both other captures. The second stage replaces the first in the same world, so whatever needs
 * the first stage's view is taken before it is cleared.
 */
using Zor.Desktop.Tests.Support;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Desktop.Tests;

/// <summary>Water throwers in the real window: after a field turn their lines carry water in all four shapes, by pixels.</summary>
public sealed class HazardWindowTests : WindowTest
{
    /// <summary>
    /// At least a fifth of a cell's box has to change for its water to count as visible.
    /// </summary>
    private const float MinChangedShare = 0.2f;

    /// <summary>
    /// Follows from the stage: the thrower at (0, 0) reaches columns 1 to 3 before the obstacle at
    /// column 4, while the one at (2, 0) has only column 1 free.
    /// </summary>
    private static readonly (Point Cell, Part Part)[] Lit =
    {
        (new Point(0, 1), Part.Start), (new Point(0, 2), Part.Middle), (new Point(0, 3), Part.End), (new Point(2, 1), Part.Single),
    };

    [Fact]
    public void After_a_field_turn_each_segment_shape_shows_water_on_its_cell()
    {
        LevelStage stage = LevelStage.Build(World, Stage(withObjects: true));
        RunFramesUntil(() => stage.Model.CanControlHero(), 300);
        Screenshot dry = Capture("water-dry", frames: 30);

        stage.Stepper.Queue(Point.Left);
        // An empty queue alone is not enough; the hero must be controllable again, which shows the
        // turn has finished.
        RunFramesUntil(() => !stage.Stepper.HasPendingMoves && stage.Model.CanControlHero(), 600);
        Screenshot wet = Capture("water-lit", frames: 40);
        // Cell boxes are measured while the stage still stands, because Clear destroys its scene
        // objects.
        var cells = Lit.ToDictionary(l => l.Cell, l => KindGalleryTests.CellBox(stage, l.Cell));
        Clear();
        LevelStage.Build(World, Stage(withObjects: false));
        Screenshot bare = Capture("water-bare", frames: 30);

        List<IDisplayingWaterStream> streams = stage.Model.ObjectsById(FieldObjectId.WaterStream).OfType<IDisplayingWaterStream>().ToList();
        var faint = new List<string>();
        foreach ((Point cell, Part part) in Lit)
        {
            // Single also fails the test when a cell has no stream or more than one.
            IDisplayingWaterStream stream = streams.Single(s => s.Position == cell);
            Assert.Equal((true, part), (stream.IsActive, stream.Part));
            float fromBare = KindGalleryTests.ChangedShare(wet, bare, cells[cell]);
            float fromDry = KindGalleryTests.ChangedShare(wet, dry, cells[cell]);
            // Differing from the bare cell shows something is drawn there; differing from the dry
            // one shows the turn brought it.
            if (fromBare < MinChangedShare || fromDry < MinChangedShare)
            {
                faint.Add($"{part} at {cell} changes {fromBare:P0} from the bare cell and {fromDry:P0} from the dry one");
            }
        }

        Assert.True(faint.Count == 0, string.Join("; ", faint));
    }

    /// <summary>Two throwers facing right: three cells of water before an obstacle, and one.</summary>
    private static LevelSettings Stage(bool withObjects)
    {
        var settings = new LevelSettings { limit = 20, movesOrTimeLimit = true };

        // A goal no move reaches keeps the stage running.
        settings.goals.Add(new LevelSettings.Goal { type = LevelSettings.Goal.GoalType.Cell, value = 999 });
        // Fills a five by five square row by row: i = 7 gives (1, 2).
        for (int i = 0; i < 25; i++)
        {
            settings.field[new Point(i / 5, i % 5)].IsUsed = true;
        }

        settings.field[new Point(4, 4)].UpSide.Add(new FieldObject { Id = FieldObjectId.Hero, Type = FieldObjectType.Hero });
        // Without objects the field and hero stay the same, so the bare capture differs only by
        // what is placed here.
        if (withObjects)
        {
            Put(settings, new Point(0, 0), FieldObjectId.WaterThrower, ("direction", "right"), ("turnedon", "false"));
            Put(settings, new Point(0, 4), FieldObjectId.SolidObstacle);
            Put(settings, new Point(2, 0), FieldObjectId.WaterThrower, ("direction", "right"), ("turnedon", "false"));
            Put(settings, new Point(2, 2), FieldObjectId.SolidObstacle);
        }

        return settings;
    }

    private static void Put(LevelSettings settings, Point at, FieldObjectId id, params (string Key, string Value)[] pairs)
    {
        var fo = new FieldObject { Id = id, Type = FieldObjectType.Obstacle };
        fo.ParamsList.AddRange(pairs.Select(p => new FieldObject.Pair(p.Key, p.Value)));
        settings.field[at].UpSide.Add(fo);
    }

    private void Clear()
    {
        // Loops over a copy, so destroying roots cannot disturb the enumeration. A frame then runs
        // before Kit is reset.
        foreach (Engine.SceneObject root in World.RootObjects.ToArray())
        {
            root.Destroy();
        }

        Host.RunFrame();
        Hobrel.Kit.Reset();
    }
}
