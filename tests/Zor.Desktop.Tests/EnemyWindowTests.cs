/*
 * Plays three recorded moves on a small built stage and checks that the picture agrees with the
 * model. EnemyStage describes the field, LevelStage builds model and view from it, and the stepper
 * feeds the moves in. After a turn has ended and the view has had time to catch up, the model's
 * collider centres are projected to the screen and a box around them is searched for pixels of the
 * enemy's colours. Points hold the row in x and the column in y, with rows growing downwards.
 */
using System.Numerics;
using Zor.Desktop.Tests.Support;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Desktop.Tests;

/// <summary>An enemy stage in the real window: recorded moves played, the enemies and the road looked at by pixels.</summary>
public sealed class EnemyWindowTests : WindowTest
{
    private const int MaxFrames = 900;

    private static readonly Point SmallCell = new(2, 2);

    [Fact]
    public void After_each_field_turn_every_enemy_stands_where_its_model_is_and_the_road_carries_the_hero()
    {
        LevelStage stage = LevelStage.Build(World, EnemyStage());
        RunUntil(() => stage.Model.CanControlHero());
        Screenshot start = Capture("enemies-start", frames: 30);

        List<SmallMovableEnemyModel> small = stage.Model.ObjectsById(FieldObjectId.SmallMovable).Cast<SmallMovableEnemyModel>().ToList();
        Assert.All(small, s => Assert.Equal(3, s.StackSize));
        var wheelRiders = stage.View.Objects.OfType<SmallMovableEnemyView>().Where(v => v.OnWheel).ToList();
        Assert.Equal(3, wheelRiders.Count);
        // The three riders hang under one shared parent, so a stack has a single wheel.
        Assert.Single(wheelRiders.Select(v => v.SceneObject.Parent).Distinct());
        Assert.All(small, s => Assert.True(Shows(start, stage, s.GetCollider().Center, IsFirefly), $"no firefly drawn at {s.GetCollider().Center}"));

        // Gathered over the turns and asserted at the end, so one failure lists the misses of the
        // whole run.
        var problems = new List<string>();
        int turn = 0;
        foreach (Point move in new[] { Point.Down, Point.Up, Point.Down })
        {
            stage.Stepper.Queue(move);
            // An empty queue alone is not enough: the field's turn still follows the hero's move,
            // and control returns only after it.
            RunUntil(() => !stage.Stepper.HasPendingMoves && stage.Model.CanControlHero());
            Screenshot shot = Capture($"enemies-turn-{++turn}", frames: 40);
            foreach (IObjectModel enemy in stage.Model.GetAllObjects().Where(o => o.IsAlive && Looks.ContainsKey(o.Id)))
            {
                if (!Shows(shot, stage, enemy.GetCollider().Center, Looks[enemy.Id]))
                {
                    problems.Add($"turn {turn}: {enemy.Id} not drawn at {enemy.GetCollider().Center}");
                }
            }

            // The hero starts at (4, 0), steps down onto the road cell at (5, 0), and the road
            // moves one cell on to (5, 1) with him.
            if (turn == 1)
            {
                Assert.Equal(new Point(5, 1), stage.Model.HeroPosition);
                Assert.True(Shows(shot, stage, new Vector2(5, 1), IsCat), "the road did not carry the cat to (5, 1)");
            }
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    /// <summary>
    /// Also decides which objects are checked: an id without an entry here, such as the hero or a
    /// road cell, is passed over in the loop above.
    /// </summary>
    private static readonly Dictionary<FieldObjectId, Func<Raylib_cs.Color, bool>> Looks = new()
    {
        [FieldObjectId.SmallMovable] = IsFirefly,
        [FieldObjectId.BigMovable] = p => p.R is > 70 and < 160 && p.G < p.R - 15 && p.B < p.G + 5 && p.B < 90,
        [FieldObjectId.JumpMovable] = p => p.G > p.R + 50 && p.G > p.B + 50 && p.G < 215,
        [FieldObjectId.Simple] = p => p.R > 150 && p.G < 90 && p.B < 90,
    };

    private static bool IsFirefly(Raylib_cs.Color p) => p.G > 190 && p.R > 110 && p.B < 90;

    private static bool IsCat(Raylib_cs.Color p) => p.R > 120 && p.G < p.R * 0.75f && p.B < p.G * 0.8f;

    /// <summary>Enough pixels of the look in a small box around a grid position, fractions of a cell allowed.</summary>
    private static bool Shows(Screenshot shot, LevelStage stage, Vector2 at, Func<Raylib_cs.Color, bool> look)
    {
        // Splits the position into a cell and a fraction: (2.25, 3.5) is cell (2, 3), a quarter of
        // the way down and half across. The two steps are measured to neighbouring cells, so for
        // the bottom row ScreenOf is asked about a row beyond the field.
        var cell = new Point((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        Vector2 origin = stage.ScreenOf(cell);
        Vector2 down = stage.ScreenOf(cell + new Point(1, 0)) - origin;
        Vector2 across = stage.ScreenOf(cell + new Point(0, 1)) - origin;
        Vector2 screen = origin + (down * (at.X - cell.x)) + (across * (at.Y - cell.y));
        // With cells 100 pixels apart, half is 30: the box is 60 by 60 and more than 30 matching
        // pixels are needed. The floor of 4 keeps the box usable when cells are tiny.
        int half = Math.Max(4, (int)(across.Length() * 0.3f));
        return shot.Matching((int)screen.X - half, (int)screen.Y - half, half * 2, half * 2, look).Count > half;
    }

    /// <summary>
    /// Six rows of five: the hero above a road of three hollow cells along the bottom row, whose road cell
    /// waits under it; three small enemies share a cell; a big, a jumping and a static enemy stand apart.
    /// </summary>
    private static LevelSettings EnemyStage()
    {
        var settings = new LevelSettings { limit = 20, movesOrTimeLimit = true };
        // A goal far above the 30 cells of the field, and a limit of 20 moves, keep the level from
        // ending within the three moves played.
        settings.goals.Add(new LevelSettings.Goal { type = LevelSettings.Goal.GoalType.Cell, value = 999 });
        for (int i = 0; i < 30; i++)
        {
            settings.field[new Point(i / 5, i % 5)].IsUsed = true;
        }

        // The order of the points is the direction of travel, from column 0 to column 2.
        var road = new List<Point> { new(5, 0), new(5, 1), new(5, 2) };
        foreach (Point p in road)
        {
            settings.field[p].IsEmpty = true;
        }

        settings.roads.Add(new LevelSettings.Road { id = 1, points = road });
        Put(settings, new Point(4, 0), FieldObjectId.Hero, FieldObjectType.Hero);
        Put(settings, road[0], FieldObjectId.RoadCell, FieldObjectType.Obstacle);
        for (int i = 0; i < 3; i++)
        {
            Put(settings, SmallCell, FieldObjectId.SmallMovable, FieldObjectType.Enemy);
        }

        Put(settings, new Point(0, 4), FieldObjectId.BigMovable, FieldObjectType.Enemy);
        Put(settings, new Point(3, 4), FieldObjectId.JumpMovable, FieldObjectType.Enemy);
        Put(settings, new Point(1, 3), FieldObjectId.Simple, FieldObjectType.Enemy);
        return settings;
    }

    /// <summary>
    /// Appends to the cell's list and replaces nothing, which is how three calls for one cell make
    /// a stack of three.
    /// </summary>
    private static void Put(LevelSettings settings, Point at, FieldObjectId id, FieldObjectType type) =>
        settings.field[at].UpSide.Add(new FieldObject { Id = id, Type = type });

    private void RunUntil(Func<bool> condition) => RunFramesUntil(condition, MaxFrames);
}
