/*
 * Runs whole levels to check how boxes, locked boxes and keys react when the hero reaches them,
 * with and without room around. Each test draws a stage as rows of text, puts the container in the
 * hero's path, plays recorded moves and then inspects the model. Full fields are made by hiding
 * obstacles on the down side of tiles: they appear when the hero leaves and the tile flips, so the
 * way behind closes as the hero moves.
 */
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level.Objects;

/// <summary>Boxes, locked boxes and keys on the real model, stepped at the fixed step with a fixed seed.</summary>
public sealed class ContainerTests : GameTest
{
    /// <summary>
    /// Row 0, column 2: in the hero's path when it slides right from column 0.
    /// </summary>
    private static readonly Point BoxCell = new(0, 2);

    /// <summary>
    /// Calls Def on each read, so passing Coin twice hands over the results of two calls.
    /// </summary>
    private static FieldObject Coin => ObjectStage.Def(FieldObjectId.Coin);

    [Fact]
    public void A_box_the_hero_slides_through_drops_its_two_contents_on_empty_cells_the_same_again_with_the_seed()
    {
        (List<Point> Drops, LevelModel.Result Result, Point Hero) Play()
        {
            // The stage is built anew inside the local function, so the two runs share no state
            // and can agree only if the same moves give the same drops.
            var stage = new ObjectStage("H....", ".....", ".....");
            stage.Fill(stage.Put(BoxCell, FieldObjectId.Box), Coin, Coin);
            LevelRunner run = stage.Replay("R_S,D_S,");
            Assert.Empty(run.Model.ObjectsById(FieldObjectId.Box));
            return (run.Model.ObjectsById(FieldObjectId.Coin).Select(c => c.Position).ToList(), run.Model.GetResult(), run.Model.HeroPosition);
        }

        (List<Point> first, LevelModel.Result result, Point hero) = Play();

        Assert.Equal(2, first.Distinct().Count());
        Assert.DoesNotContain(BoxCell, first);
        Assert.DoesNotContain(hero, first);
        (List<Point> again, LevelModel.Result againResult, Point againHero) = Play();
        // Compares the lists in order, so the coins must land on the same cells and also be listed
        // in the same sequence.
        Assert.Equal(first, again);
        Assert.Equal((result, hero), (againResult, againHero));
    }

    [Fact]
    public void A_box_broken_on_a_full_field_counts_its_contents_for_their_goal_unseen()
    {
        var stage = new ObjectStage("H..#", "####").Goal(GoalType.Coin, 5);
        stage.Fill(stage.Put(BoxCell, FieldObjectId.Box), Coin, Coin);
        // The cell the hero starts on holds the third obstacle once it has left.
        stage.Settings.field[new Point(0, 0)].DownSide.Add(ObjectStage.Def(FieldObjectId.SolidObstacle));
        // This cell closes behind the hero too. When the hero reaches the box in column 2, the
        // rest of the field is taken and the coins have nowhere to land.
        stage.Settings.field[new Point(0, 1)].DownSide.Add(ObjectStage.Def(FieldObjectId.SolidObstacle));

        LevelRunner run = stage.Replay("R_S,");

        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Coin));
        // Both coins count although neither appears on the field: 5 - 2 = 3.
        Assert.Equal(3, run.Model.GetGoalsRemainsStatus().Single(g => g.Type == GoalType.Coin).Remains);
    }

    /// <summary>
    /// In the first row the hero bounces back to column 1. An open box breaks and the hero ends in
    /// its cell. A shielded hero crosses a closed box and runs to column 4. In the last two rows
    /// the box sits in the last column, so the hero ends on its cell: the box moves away if a cell
    /// is free and otherwise stays under the hero.
    /// </summary>
    public static TheoryData<string, string, bool, int, bool, bool> LockedBoxCases => new()
    {
        // rows (L the red box, # obstacles, A cells that hide an obstacle, the first one the hero's), opened, shielded, hero's end column, box alive, box on its cell
        { "H.L..", "false", false, 1, true, true },
        { "H.L..", "true", false, 2, false, true },
        { "H.L..", "false", true, 4, true, true },
        { "H.L|...", "false", true, 2, true, false },
        { "AAL|###", "false", true, 2, true, true },
    };

    [Theory]
    [MemberData(nameof(LockedBoxCases))]
    public void The_plain_hero_bounces_off_a_closed_locked_box_and_the_shielded_hero_passes_it(
        string rows, string opened, bool shielded, int heroColumn, bool alive, bool onItsCell)
    {
        // Turns the drawing into rows the stage can read: L becomes a plain cell and A a hero
        // mark, of which HeroOnce keeps the first. "AAL|###" becomes "HH." and "###", then "H.."
        // and "###".
        var stage = new ObjectStage(rows.Replace('L', '.').Replace('A', 'H').Split('|').Select(HeroOnce).ToArray());
        // Reads the untouched drawing, because the A marks are already gone from the rows given to
        // the stage.
        foreach (Point hidden in Cells(rows, 'A'))
        {
            stage.Settings.field[hidden].DownSide.Add(ObjectStage.Def(FieldObjectId.SolidObstacle));
        }

        stage.Fill(stage.Put(BoxCell, FieldObjectId.LockedBoxRed, ("opened", opened)), Coin);
        var run = new LevelRunner(stage.Settings, 7);
        if (shielded)
        {
            ((HeroModel)run.Model.GetHero()).ActivateShield(1);
        }

        run.Play(InputRecord.ParseMoves("R_S,"));

        Assert.Equal(new Point(0, heroColumn), run.Model.HeroPosition);
        // A broken box is no longer among the live objects, so the search falls back to
        // CreatedObjects, which still holds it.
        LockedBoxModel box = run.Model.GetAllObjects().OfType<LockedBoxModel>().SingleOrDefault()
            ?? (LockedBoxModel)run.Model.CreatedObjects.OfType<LockedBoxModel>().Single();
        Assert.Equal(alive, box.IsAlive);
        Assert.Equal(onItsCell, box.Position == BoxCell);
        // Being crossed by a shielded hero doesn't unlock the box; IsActive still matches the
        // "opened" parameter.
        Assert.Equal(opened == "true", box.IsActive);
    }

    [Fact]
    public void A_key_hit_opens_its_box_and_dies_and_the_box_stands_until_the_next_hit()
    {
        var stage = new ObjectStage("H....", ".....");
        stage.Put(BoxCell, FieldObjectId.KeyRed);
        // The box stands at the right end of the row below, clear of the first slide and in reach
        // of the later move down.
        stage.Fill(stage.Put(new Point(1, 4), FieldObjectId.LockedBoxRed), Coin);

        LevelRunner run = stage.Replay("R_S,");

        Assert.Empty(run.Model.ObjectsById(FieldObjectId.KeyRed));
        LockedBoxModel box = run.Model.GetAllObjects().OfType<LockedBoxModel>().Single();
        // Opening and breaking are two steps: the key makes the box active, but its coin stays
        // inside until the hero hits it.
        Assert.True(box.IsActive);
        Assert.Empty(run.Model.ObjectsById(FieldObjectId.Coin));

        // Continues the same run, so the hero starts from where the first slide left it.
        run.Play(InputRecord.ParseMoves("D_S,"));

        Assert.False(box.IsAlive);
        Assert.Single(run.Model.ObjectsById(FieldObjectId.Coin));
    }

    [Theory]
    [InlineData(new[] { "H....", "....." }, false)]
    [InlineData(new[] { "H.K..", "#####" }, true)]
    public void A_key_without_a_box_is_pushed_aside_and_stays_in_its_own_cell_on_a_full_field(string[] rows, bool full)
    {
        var stage = new ObjectStage(rows);
        stage.Put(BoxCell, FieldObjectId.KeyRed);
        if (full)
        {
            // Every cell the hero leaves fills, so nothing is free when it meets the key.
            stage.Settings.field[new Point(0, 0)].DownSide.Add(ObjectStage.Def(FieldObjectId.SolidObstacle));
            stage.Settings.field[new Point(0, 1)].DownSide.Add(ObjectStage.Def(FieldObjectId.SolidObstacle));
            // Columns 3 and 4 lie beyond the key and the hero hasn't crossed them yet, so hidden
            // obstacles wouldn't help; they are occupied by objects on the up side.
            stage.Settings.field[new Point(0, 3)].UpSide.Add(ObjectStage.Def(FieldObjectId.Coin));
            stage.Settings.field[new Point(0, 4)].UpSide.Add(ObjectStage.Def(FieldObjectId.Coin));
        }

        LevelRunner run = stage.Replay("R_S,");

        IObjectModel key = Assert.Single(run.Model.ObjectsById(FieldObjectId.KeyRed));
        // With free cells the key must have left its cell; on the full field it must still be
        // there.
        Assert.Equal(full, key.Position == BoxCell);
        Assert.NotEqual(run.Model.HeroPosition, key.Position);
    }

    /// <summary>
    /// Lists the cells that hold the given letter, row by row and left to right, with x as the row
    /// and y as the column. For "AAL|###" and 'A' it yields (0, 0) and then (0, 1). Rows may differ
    /// in length.
    /// </summary>
    private static IEnumerable<Point> Cells(string rows, char c)
    {
        string[] lines = rows.Split('|');
        for (int x = 0; x < lines.Length; x++)
        {
            for (int y = 0; y < lines[x].Length; y++)
            {
                if (lines[x][y] == c)
                {
                    yield return new Point(x, y);
                }
            }
        }
    }

    /// <summary>The first 'H' stays the hero; the others are plain tiles.</summary>
    private static string HeroOnce(string row, int index) =>
        index == 0 && row.Contains('H') ? row[..(row.IndexOf('H') + 1)] + row[(row.IndexOf('H') + 1)..].Replace('H', '.') : row.Replace('H', '.');
}
