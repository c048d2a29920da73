using System.Numerics;
using Engine;
using Zor.Desktop.Tests.Support;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Desktop.Tests;

/// <summary>A recorded move fires a rocket in the real window: its flight is caught on the way and its hit by pixels.</summary>
public sealed class RocketWindowTests : WindowTest
{
    private const int MaxFrames = 600;

    private static readonly Point RocketCell = new(0, 1);
    private static readonly Point TargetCell = new(0, 5);

    [Fact]
    public void A_move_into_a_rocket_shows_its_flying_rocket_between_it_and_its_target_and_then_the_targets_tile_turned()
    {
        LevelStage stage = LevelStage.Build(World, RocketStage());
        RunFramesUntil(() => stage.Model.CanControlHero(), MaxFrames);
        Screenshot before = Capture("rocket-before", frames: 30);
        Host.RunFrame();
        Host.RunFrame();

        stage.Stepper.Queue(Point.Right);
        RunFramesUntil(() => FlyingRockets(stage).Any(fx => Vector3.Distance(fx.Transform.Position, Cell(stage, RocketCell)) > 1.5f), MaxFrames);
        SceneObject flying = FlyingRockets(stage).Single().SceneObject;
        (Screenshot during, Screenshot withoutFlight) = CaptureWithAndWithout(flying, "rocket-mid-flight");
        Vector2 at = ScreenOf(stage, flying.Transform.Position);

        RunFramesUntil(() => !stage.Stepper.HasPendingMoves && stage.Model.CanControlHero(), MaxFrames);
        Screenshot after = Capture("rocket-after-hit", frames: 30);

        // The flight shows on screen between the rocket's cell and the target's, where nothing stood before.
        Vector2 from = stage.ScreenOf(RocketCell), to = stage.ScreenOf(TargetCell);
        Assert.True(Vector2.Distance(from, at) < Vector2.Distance(from, to) && Vector2.Distance(to, at) < Vector2.Distance(from, to), $"the flying rocket at {at} is not between {from} and {to}");
        float share = ChangedShare(during, withoutFlight, at, 14);
        Assert.True(share > 0.2f, $"the flying rocket is not drawn at {at} ({share:P0} changed)");

        // The rocket is gone and the target's tile, top up before, shows its other face.
        Assert.Empty(stage.Model.ObjectsById(FieldObjectId.Rocket));
        Assert.False(stage.Model.GetCell(TargetCell)!.IsAlive);
        Raylib_cs.Color was = Sample(before, to), now = Sample(after, to);
        Assert.True(was.B > was.G + 30 && was.B > was.R, $"the target's tile did not show its top before: {Show(was)}");
        Assert.True(now.R > 100 && now.G > now.R * 0.75f && now.B < now.G * 0.7f, $"the target's tile does not show its other face after: {Show(now)}");
    }

    /// <summary>
    /// One row: the hero, a rocket, raised spikes that no rocket aims at, and one bare tile at the far
    /// end, which is then the only target left once the hero's start tile has turned over.
    /// </summary>
    private static LevelSettings RocketStage()
    {
        var settings = new LevelSettings { limit = 20, movesOrTimeLimit = true };
        settings.goals.Add(new LevelSettings.Goal { type = LevelSettings.Goal.GoalType.Cell, value = 99 });
        for (int column = 0; column < 6; column++)
        {
            settings.field[new Point(0, column)].IsUsed = true;
        }

        settings.field[Point.Zero].UpSide.Add(new FieldObject { Id = FieldObjectId.Hero, Type = FieldObjectType.Hero });
        settings.field[RocketCell].UpSide.Add(new FieldObject { Id = FieldObjectId.Rocket, Type = FieldObjectType.Obstacle });
        for (int column = 2; column < TargetCell.y; column++)
        {
            settings.field[new Point(0, column)].UpSide.Add(new FieldObject { Id = FieldObjectId.TurnBasedObstacle, Type = FieldObjectType.Obstacle });
        }

        return settings;
    }

    private static List<RocketFx> FlyingRockets(LevelStage stage) =>
        stage.View.FieldRoot!.GetComponentsInChildren<RocketFx>().Where(fx => !fx.SceneObject.IsDestroyed).ToList();

    private static Vector3 Cell(LevelStage stage, Point cell) => stage.View.GetWorldPosition(cell);

    private static Vector2 ScreenOf(LevelStage stage, Vector3 world)
    {
        Vector3 at = stage.Camera.WorldToScreenPoint(world);
        return new Vector2(at.X, at.Y);
    }

    /// <summary>Two shots of one moment, time stopped: as drawn, and with the object hidden.</summary>
    private (Screenshot With, Screenshot Without) CaptureWithAndWithout(SceneObject shown, string name)
    {
        float scale = Time.TimeScale;
        Time.TimeScale = 0f;
        try
        {
            Screenshot with = Capture(name, frames: 1);
            shown.SetActive(false);
            Screenshot without = Capture(name + "-hidden", frames: 1);
            shown.SetActive(true);
            return (with, without);
        }
        finally
        {
            Time.TimeScale = scale;
        }
    }

    private static float ChangedShare(Screenshot a, Screenshot b, Vector2 at, int half)
    {
        int changed = 0, all = 0;
        for (int y = (int)at.Y - half; y < at.Y + half; y++)
        {
            for (int x = (int)at.X - half; x < at.X + half; x++)
            {
                Raylib_cs.Color p = a.At(x, y), q = b.At(x, y);
                changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60 ? 1 : 0;
                all++;
            }
        }

        return changed / (float)all;
    }

    private static Raylib_cs.Color Sample(Screenshot shot, Vector2 at) => shot.MeanAround(at, 6);

    private static string Show(Raylib_cs.Color p) => $"({p.R}, {p.G}, {p.B})";
}
