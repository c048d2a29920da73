/*
 * Loads the stages from the content folder and checks that the cells a gift's booster tutorial
 * points at may take that booster. TutorialTargets repeats the blocks' choice of cells,
 * MissedTargets compares it with the model's GetBoosterCells, and the first test runs that over
 * the level files. The second test gives MissedTargets a field that is too small, to show that a
 * miss is reported. TutorialTargets has to be kept in step with the tutorial blocks, or the check
 * tests the wrong cells.
 */
using Engine;
using Zor.Level;
using Zor.Level.Boosters;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level.Session.Boosters;

/// <summary>Every stage holding a gift lets the gift's booster tutorial point at a cell that booster may go on.</summary>
public sealed class GiftTutorialTargetsTests : GameTest
{
    /// <summary>The cells a kind's tutorial points at on a stage, as the blocks choose them.</summary>
    private static IEnumerable<Point> TutorialTargets(ILevelModel model, BoosterType type)
    {
        switch (type)
        {
            case BoosterType.TripleRocket:
                yield return BombTutorialBlock.Target;
                break;
            case BoosterType.MegaBomb:
                yield return MegabombTutorialBlock.Target;
                break;
            default:
                // Reached by the rocket, which has two targets: the first red box for its first
                // use and the first Simple object for its second. A kind absent from the stage
                // yields nothing and so cannot count as missed.
                foreach (FieldObjectId kind in new[] { FieldObjectId.LockedBoxRed, FieldObjectId.Simple })
                {
                    if (model.ObjectsById(kind).FirstOrDefault() is IObjectModel first)
                    {
                        yield return first.Position;
                    }
                }

                break;
        }
    }

    /// <summary>The stage's gift kinds whose tutorial targets are not booster cells, as "kind at cell".</summary>
    private static List<string> MissedTargets(LevelSettings stage)
    {
        ILevelModel model = new LevelRunner(stage, 7).Model;
        var missed = new List<string>();
        foreach (GiftModel gift in model.ObjectsById(FieldObjectId.Gift).OfType<GiftModel>())
        {
            foreach (BoosterType type in gift.Boosters)
            {
                HashSet<Point> cells = model.GetBoosterCells(type);
                missed.AddRange(TutorialTargets(model, type).Where(t => !cells.Contains(t)).Select(t => $"{type} at {t.x},{t.y}"));
            }
        }

        return missed;
    }

    [Fact]
    public void Every_shipped_stage_with_a_gift_has_its_tutorial_targets_among_the_boosters_cells()
    {
        string[] files = Directory.GetFiles(Path.Combine(Assets.ContentRoot, LevelLoader.Folder), "*" + LevelFile.Extension);
        // Without this, a folder with no matching files would pass with nothing checked.
        Assert.NotEmpty(files);

        var missed = new List<string>();
        foreach (string path in files)
        {
            // A restart preset holds whole stages of its own.
            IEnumerable<LevelSettings> stages = Path.GetFileNameWithoutExtension(path).EndsWith(Features.PresetSuffix)
                ? LevelPresetFile.ReadFile(path).Pairs.Select(pair => pair.Level)
                : new[] { LevelFile.ReadPlayable(File.ReadAllText(path), path) };
            foreach (LevelSettings stage in stages)
            {
                missed.AddRange(MissedTargets(stage).Select(m => Path.GetFileName(path) + ": " + m));
            }
        }

        Assert.Empty(missed);
    }

    /// <summary>
    /// Cells count from 0, so four columns end at 3 and 5,5 lies outside, while six reach exactly
    /// 5.
    /// </summary>
    [Fact]
    public void A_mega_bomb_gift_on_a_field_without_cell_5_5_is_reported()
    {
        var small = new ObjectStage("H...", "....", "....", "....");
        small.Put(new Point(0, 2), FieldObjectId.Gift, ("gift_booster", "2"));
        var large = new ObjectStage("H.....", "......", "......", "......", "......", "......");
        large.Put(new Point(0, 2), FieldObjectId.Gift, ("gift_booster", "2"));

        Assert.Equal(["MegaBomb at 5,5"], MissedTargets(small.Settings));
        Assert.Empty(MissedTargets(large.Settings));
    }
}
