using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level;

/// <summary>
/// A stage crowded with every enemy kind, a road and field boosters, played headless: on each chance
/// the hero takes the first direction of a fixed cycle that it can move in, for a fixed number of moves.
/// </summary>
public static class EnemyCrowd
{
    public const int Moves = 30;
    public const int Seed = 3;

    private static readonly Point[] Cycle = { Point.Right, Point.Down, Point.Left, Point.Up, new(1, 1), new(-1, -1), new(1, -1), new(-1, 1) };

    private static readonly string[] Rows =
    {
        "H.s..j..",
        ".a..b...",
        "..S..c.z",
        "s...j...",
        ".c..x.b.",
        "..z...s.",
        "...S...j",
        "RRRR....",
    };

    public static LevelSettings Build()
    {
        LevelSettings settings = Stage(Rows, (c, _) => Objects(c));
        var road = new List<Point>();
        for (int row = 0; row < Rows.Length; row++)
        {
            for (int column = 0; column < Rows[row].Length; column++)
            {
                if (Rows[row][column] == 'R')
                {
                    road.Add(new Point(row, column));
                }
            }
        }

        settings.roads.Add(new LevelSettings.Road { id = 1, loop = true, points = road });
        return settings;
    }

    /// <summary>
    /// A stage of the given rows, every cell used, with a move limit and a goal that the crowd's moves never
    /// reach; each character's objects go on its cell's up side in the order given.
    /// </summary>
    public static LevelSettings Stage(string[] rows, Func<char, Zor.Level.Settings.Links, IEnumerable<FieldObject>> objects)
    {
        var settings = new LevelSettings { limit = 999, movesOrTimeLimit = true };
        settings.goals.Add(new LevelSettings.Goal { type = LevelSettings.Goal.GoalType.Cell, value = 999 });
        for (int row = 0; row < rows.Length; row++)
        {
            for (int column = 0; column < rows[row].Length; column++)
            {
                Cell cell = settings.field[new Point(row, column)];
                cell.IsUsed = true;
                cell.UpSide.AddRange(objects(rows[row][column], settings.field.spawnObjects));
            }
        }

        return settings;
    }

    /// <summary>Plays the crowd's moves and gives the runner, whose game time the replay covered; afterStep sees every frame.</summary>
    public static LevelRunner Play(LevelSettings settings, Action<LevelRunner>? afterStep = null)
    {
        var runner = new LevelRunner(settings, Seed);
        int moves = 0;
        while (runner.Model.GetResult() == LevelModel.Result.None && runner.Frames < 200_000)
        {
            if (runner.Model.CanControlHero())
            {
                if (moves == Moves)
                {
                    break;
                }

                for (int i = 0; i < Cycle.Length && !runner.Model.SetInputDirection(Cycle[(moves + i) % Cycle.Length]); i++)
                {
                }

                moves++;
            }

            runner.Step();
            afterStep?.Invoke(runner);
        }

        return runner;
    }

    private static FieldObject[] Objects(char c) => c switch
    {
        'H' => new[] { Make(FieldObjectId.Hero, FieldObjectType.Hero) },
        's' => new[] { Make(FieldObjectId.SmallMovable), Make(FieldObjectId.SmallMovable) },
        'j' => new[] { Make(FieldObjectId.JumpMovable) },
        'b' => new[] { Make(FieldObjectId.BigMovable) },
        'a' => new[] { Make(FieldObjectId.Aoe) },
        'S' => new[] { Make(FieldObjectId.Simple) },
        'z' => new[] { Make(FieldObjectId.StateChanging, FieldObjectType.Enemy, ("state_changing_turn", "2")) },
        'x' => new[] { Make(FieldObjectId.StaticWithShield, FieldObjectType.Enemy, ("direction", "left")) },
        'c' => new[] { Make(FieldObjectId.Coin, FieldObjectType.Goal), Make(FieldObjectId.EnemyStealing) },
        'R' => new[] { Make(FieldObjectId.RoadCell, FieldObjectType.Obstacle) },
        _ => Array.Empty<FieldObject>(),
    };

    private static FieldObject Make(FieldObjectId id, FieldObjectType type = FieldObjectType.Enemy, params (string Key, string Value)[] pairs) =>
        LevelMap.Object(id, type, pairs);
}
