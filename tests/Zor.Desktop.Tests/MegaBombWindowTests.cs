/*
 * Plays one megabomb on a small field in a real window and checks the outcome in the model and in
 * pixels. The test makes the booster calls itself, then steps frames until each phase is reached:
 * hero ready, booster applied, a bomb in flight, all bombs spent. MegaBombStage supplies the
 * level, and Differs compares a screenshot from before the throw with one from after the chain.
 * The order matters: the first screenshot and the object-created handler must both be in place
 * before the booster is applied.
 */
using System.Numerics;
using Engine;
using Zor.Desktop.Tests.Support;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Desktop.Tests;

/// <summary>A megabomb used through the booster calls in the real window: the cat throws, the chain goes off, tiles turn and input comes back.</summary>
public sealed class MegaBombWindowTests : WindowTest
{
    private const int MaxFrames = 900;

    [Fact]
    public void A_megabomb_is_thrown_by_the_cat_and_its_chain_turns_tiles_over_before_input_comes_back()
    {
        LevelStage stage = LevelStage.Build(World, MegaBombStage());
        RunFramesUntil(() => stage.Model.CanControlHero(), MaxFrames);
        Screenshot before = Capture("megabomb-before", frames: 30);
        LevelModel model = stage.Model;
        // Filled by the handler below, which is attached after the stage is built, so the list
        // holds only bombs created from then on and not one created earlier.
        var bombs = new List<BombBoosterModel>();
        model.OnObjectCreated += o =>
        {
            if (o is BombBoosterModel bomb)
            {
                bombs.Add(bomb);
            }
        };
        bool applied = false;

        // As the level controller's booster bridge does it: select, apply, and finish from the routine.
        stage.Model.Suspended = true;
        model.OnBoosterSelectionStarted(BoosterType.MegaBomb);
        stage.View.BoosterSelected(BoosterType.MegaBomb);
        model.ApplyBooster(BoosterType.MegaBomb, Point.Zero, () =>
        {
            stage.View.BoosterApplyed(BoosterType.MegaBomb, null);
            model.OnBoosterSelectionFinished(true);
            applied = true;
        });
        // The callback passed to ApplyBooster may run frames later, so the flag is polled while
        // the game advances.
        RunFramesUntil(() => applied, MaxFrames);
        RunFramesUntil(() => bombs.Any(b => b.IsInRelocation && b.SpawnFx == null), MaxFrames);
        Capture("megabomb-thrown", frames: 1);
        RunFramesUntil(() => model.BoosterBombs.All(b => !b.IsAlive) && model.CanControlHero(), MaxFrames);
        Screenshot after = Capture("megabomb-after", frames: 30);

        List<Point> turned = model.GetAllCells().Where(c => model.GetCell(c) is { IsAlive: false }).ToList();
        // Bombs stay in BoosterBombs after they die. The count also shows that the wait for all of
        // them to be dead did not pass on an empty list.
        Assert.Equal(4, model.BoosterBombs.Count);
        Assert.True(turned.Count >= 9, $"only {turned.Count} tiles turned over");
        int shown = turned.Count(c => Differs(before, after, stage.ScreenOf(c)));
        // Integer division rounds down: with 9 turned tiles, 4 visible changes are enough.
        Assert.True(shown >= turned.Count / 2, $"{shown} of {turned.Count} turned tiles look different on screen");
        // The test only ever sets Suspended to true, so finding it false means the booster calls
        // released it.
        Assert.False(model.Suspended);
        Assert.True(model.SetInputDirection(model.GetHeroMovementDirections()[0]), "the cat takes no move after the megabomb");
    }

    /// <summary>A 7 x 7 field of tiles, the cat in a corner, one bomb lying in the other.</summary>
    private static LevelSettings MegaBombStage()
    {
        var settings = new LevelSettings { limit = 20, movesOrTimeLimit = true };
        settings.boosters.Add(BoosterType.MegaBomb);
        // The goal of 99 is more than the 49 cells, so turning every tile once cannot meet it and
        // end the level early.
        settings.goals.Add(new LevelSettings.Goal { type = LevelSettings.Goal.GoalType.Cell, value = 99 });
        // Counts through the cells row by row: i = 10 gives Point(1, 3), and i = 48 gives the last
        // corner, (6, 6).
        for (int i = 0; i < 49; i++)
        {
            settings.field[new Point(i / 7, i % 7)].IsUsed = true;
        }

        settings.field[Point.Zero].UpSide.Add(new FieldObject { Id = FieldObjectId.Hero, Type = FieldObjectType.Hero });
        settings.field[new Point(6, 6)].UpSide.Add(new FieldObject { Id = FieldObjectId.BombBooster, Type = FieldObjectType.Obstacle });
        return settings;
    }

    /// <summary>
    /// Compares mean colours around the point, so a stray pixel does not decide. The three channel
    /// differences are summed and must exceed 60: 20 + 20 + 20 still counts as the same.
    /// </summary>
    private static bool Differs(Screenshot a, Screenshot b, Vector2 at)
    {
        Raylib_cs.Color p = a.MeanAround(at, 6), q = b.MeanAround(at, 6);
        return Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60;
    }
}
