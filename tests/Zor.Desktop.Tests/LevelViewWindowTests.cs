using System.Numerics;
using Engine;
using Zor.Desktop.Tests.Support;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Desktop.Tests;

/// <summary>Stages with their views in the real window: recorded moves played and looked at by pixels.</summary>
public sealed class LevelViewWindowTests : WindowTest
{
    /// <summary>Frames allowed for a wait, far beyond what a slide takes at the window's 60 frames a second.</summary>
    private const int MaxFrames = 600;

    [Fact]
    public void The_hero_slides_on_the_first_recorded_move_and_the_tiles_it_left_show_their_other_face()
    {
        LevelStage stage = LevelStage.Build(World, 1);
        Point move = FirstRecordedMove(1);
        Point start = stage.Model.HeroPosition;
        RunUntil(() => stage.Model.CanControlHero());
        Screenshot before = Capture("level-1-before-slide", frames: 30);

        // Writing a screenshot takes long enough that the next frame would run many fixed steps at once.
        Host.RunFrame();
        Host.RunFrame();
        stage.Stepper.Queue(move);
        Vector3 from = stage.View.HeroPosition;
        RunUntil(() => Vector3.Distance(stage.View.HeroPosition, from) > 0.7f);
        Screenshot during = Capture("level-1-during-slide", frames: 0);
        Point duringCell = new(stage.View.FieldRoot!.Transform.InverseTransformPoint(stage.View.HeroPosition));

        RunUntil(() => !stage.Stepper.HasPendingMoves && stage.Model.CanControlHero());
        Screenshot after = Capture("level-1-after-slide", frames: 30);
        Point end = stage.Model.HeroPosition;

        // The hero left its cell and stands where the model says, two cells or more along the move.
        Assert.NotEqual(start, end);
        Assert.True(IsCatAt(before, stage.ScreenOf(start)), "no cat at the start before the move");
        Assert.False(IsCatAt(after, stage.ScreenOf(start)), "the cat is still at the start after the move");
        Assert.True(IsCatAt(after, stage.ScreenOf(end)), $"no cat at {end} after the move");
        Assert.True(duringCell != start && duringCell != end, $"the slide was not caught on its way ({duringCell})");
        Assert.True(IsCatAt(during, stage.ScreenOf(duringCell)), $"no cat at {duringCell} during the slide");

        // Every tile from the start up to the end was left by the hero: it showed its top (the start's
        // under the cat), now its other face; the tile the hero stopped on keeps its top.
        List<Point> left = CellsFrom(start, end, move);
        Assert.True(left.Count >= 2, $"the slide from {start} to {end} left fewer than two tiles");
        foreach (Point cell in left)
        {
            Raylib_cs.Color was = Sample(before, FaceSpot(stage, cell));
            Raylib_cs.Color now = Sample(after, FaceSpot(stage, cell));
            Assert.True(cell == start || IsTopFace(was), $"tile {cell} did not show its top before: {Show(was)}");
            Assert.True(IsOtherFace(now), $"tile {cell} does not show its other face after: {Show(now)}");
        }

        Point beside = end + new Point(1, 0);
        Assert.True(IsTopFace(Sample(after, FaceSpot(stage, beside))), $"tile {beside}, never left, does not show its top");
    }

    [Fact]
    public void A_move_through_a_box_and_a_key_drops_the_contents_where_the_model_says_and_opens_the_chest()
    {
        LevelStage stage = LevelStage.Build(World, BoxAndKeyStage());
        Point box = new(0, 2), chest = new(3, 2);
        RunUntil(() => stage.Model.CanControlHero());
        Screenshot before = Capture("box-and-key-before", frames: 30);
        Host.RunFrame();
        Host.RunFrame();

        stage.Stepper.Queue(Point.Right);
        RunUntil(() => !stage.Stepper.HasPendingMoves && stage.Model.CanControlHero());
        Screenshot after = Capture("box-and-key-after", frames: 60);
        List<IObjectModel> coins = stage.Model.ObjectsById(FieldObjectId.Coin);
        foreach (ObjectView coin in stage.View.Objects.Where(v => !v.SceneObject.IsDestroyed && v.ObjectId == FieldObjectId.Coin))
        {
            coin.SceneObject.SetActive(false);
        }

        Screenshot withoutCoins = Capture("box-and-key-without-coins", frames: 3);

        // The box is gone: its cell looks like the plain tile the hero left beside it.
        Assert.Empty(stage.Model.ObjectsById(FieldObjectId.Box));
        Point plain = new[] { new Point(0, 1), new Point(0, 0) }.First(p => !coins.Any(c => c.Position == p));
        Assert.True(ChangedShare(after, after, stage, box, plain) < 0.1f, "the box's cell still shows more than a plain tile");

        // Its two coins are drawn on the cells the model put them on.
        Assert.Equal(2, coins.Count);
        foreach (IObjectModel coin in coins)
        {
            float share = ChangedShare(after, withoutCoins, stage, coin.Position, coin.Position);
            Assert.True(share > 0.2f, $"no coin drawn at {coin.Position} ({share:P0} changed)");
        }

        // The key opened the chest, which stands open with its gold showing.
        Assert.True(stage.Model.GetAllObjects().OfType<LockedBoxModel>().Single().IsActive);
        float opened = ChangedShare(before, after, stage, chest, chest);
        Assert.True(opened > 0.15f, $"the chest does not look open ({opened:P0} of its cell changed)");
    }

    /// <summary>A 5 by 5 stage: the hero, a box holding two coins and the red key on the top row, the red chest below.</summary>
    private static LevelSettings BoxAndKeyStage()
    {
        var settings = new LevelSettings { limit = 20, movesOrTimeLimit = true };
        settings.goals.Add(new LevelSettings.Goal { type = LevelSettings.Goal.GoalType.Coin, value = 10 });
        for (int i = 0; i < 25; i++)
        {
            settings.field[new Point(i / 5, i % 5)].IsUsed = true;
        }

        settings.field[new Point(0, 0)].UpSide.Add(new FieldObject { Id = FieldObjectId.Hero, Type = FieldObjectType.Hero });
        var box = new FieldObject { Id = FieldObjectId.Box, Type = FieldObjectType.Obstacle };
        for (int i = 0; i < 2; i++)
        {
            box.LinksList.Add(new FieldObject.Link("spawn", settings.field.spawnObjects.Add(new FieldObject { Id = FieldObjectId.Coin, Type = FieldObjectType.Goal })));
        }

        settings.field[new Point(0, 2)].UpSide.Add(box);
        settings.field[new Point(0, 3)].UpSide.Add(new FieldObject { Id = FieldObjectId.KeyRed, Type = FieldObjectType.Goal });
        settings.field[new Point(3, 2)].UpSide.Add(new FieldObject { Id = FieldObjectId.LockedBoxRed, Type = FieldObjectType.Obstacle });
        return settings;
    }

    /// <summary>The share of a cell's pixels in one shot that differ from another cell's in a second shot, cell centres aligned.</summary>
    private static float ChangedShare(Screenshot a, Screenshot b, LevelStage stage, Point cellA, Point cellB)
    {
        Vector2 centreA = stage.ScreenOf(cellA), centreB = stage.ScreenOf(cellB);
        int half = (int)(Math.Abs(stage.ScreenOf(cellA + new Point(0, 1)).X - centreA.X) * 0.4f);
        int changed = 0, all = 0;
        for (int dy = -half; dy < half; dy++)
        {
            for (int dx = -half; dx < half; dx++)
            {
                Raylib_cs.Color p = a.At((int)centreA.X + dx, (int)centreA.Y + dy);
                Raylib_cs.Color q = b.At((int)centreB.X + dx, (int)centreB.Y + dy);
                changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60 ? 1 : 0;
                all++;
            }
        }

        return changed / (float)all;
    }

    /// <summary>The cells from the start up to the one before the end, in the move's direction.</summary>
    private static List<Point> CellsFrom(Point start, Point end, Point move)
    {
        var cells = new List<Point>();
        for (Point p = start; p != end; p += move)
        {
            cells.Add(p);
        }

        return cells;
    }

    private static Point FirstRecordedMove(int level)
    {
        string record = File.ReadAllText(Path.Combine(TestPaths.RepoRoot, "tests", "Zor.Tests", "level", "records", level + ".txt"));
        string token = record.Trim().Split(',')[0];
        return token.Split('_')[0] switch
        {
            "U" => Point.Up,
            "D" => Point.Down,
            "L" => Point.Left,
            "R" => Point.Right,
            "LU" => Point.LeftUp,
            "RU" => Point.RightUp,
            "LD" => Point.LeftDown,
            "RD" => Point.RightDown,
            string other => throw new FormatException($"Record token {token} is not a move ({other})"),
        };
    }

    private void RunUntil(Func<bool> condition) => RunFramesUntil(condition, MaxFrames);

    /// <summary>Some of the cat's orange in a small box around the point: the hero is drawn there.</summary>
    private static bool IsCatAt(Screenshot shot, Vector2 at)
    {
        const int half = 12;
        return shot.Matching((int)at.X - half, (int)at.Y - half, half * 2, half * 2, IsCat).Count > 20;
    }

    /// <summary>The mean colour of a small box around the point, inside a tile and off its border.</summary>
    private static Raylib_cs.Color Sample(Screenshot shot, Vector2 at) => shot.MeanAround(at, 6);

    /// <summary>
    /// A spot of the tile's face near its corner: the middle carries the mark of what hides under an
    /// unturned tile, and a turned one the grass that came up there.
    /// </summary>
    private static Vector2 FaceSpot(LevelStage stage, Point cell) =>
        Vector2.Lerp(stage.ScreenOf(cell), stage.ScreenOf(cell + new Point(1, 1)), 0.4f);

    // Lit, the colours keep their hue: the cat orange (red well over green, green over blue),
    // the tile's top violet (blue on top), its other face yellow (red and green near, blue low).
    private static bool IsCat(Raylib_cs.Color p) => p.R > 120 && p.G < p.R * 0.75f && p.B < p.G * 0.8f;

    private static bool IsTopFace(Raylib_cs.Color p) => p.B > p.G + 30 && p.B > p.R;

    private static bool IsOtherFace(Raylib_cs.Color p) => p.R > 100 && p.G > p.R * 0.75f && p.B < p.G * 0.7f;

    private static string Show(Raylib_cs.Color p) => $"({p.R}, {p.G}, {p.B})";
}
