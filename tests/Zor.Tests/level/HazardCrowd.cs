using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level;

/// <summary>
/// A stage crowded with water throwers, fires, switches and gates of two colours, snow, ice and
/// turn-based goals, played headless with the enemy crowd's fixed cycle of moves.
/// </summary>
public static class HazardCrowd
{
    private static readonly string[] Rows =
    {
        "H...W...",
        ".f..#..i",
        "..s.....",
        "g..G..n.",
        ".......w",
        ".n....f.",
        "..t..B..",
        "i...g...",
    };

    public static LevelSettings Build()
    {
        var settings = new LevelSettings { limit = 999, movesOrTimeLimit = true };
        settings.goals.Add(new LevelSettings.Goal { type = LevelSettings.Goal.GoalType.Cell, value = 999 });
        for (int row = 0; row < Rows.Length; row++)
        {
            for (int column = 0; column < Rows[row].Length; column++)
            {
                Cell cell = settings.field[new Point(row, column)];
                cell.IsUsed = true;
                FieldObject? fo = Object(Rows[row][column]);
                if (fo != null)
                {
                    cell.UpSide.Add(fo);
                }

                if (Rows[row][column] == 'i')
                {
                    fo!.LinksList.Add(new FieldObject.Link("spawn", settings.field.spawnObjects.Add(Make(FieldObjectId.Coin, FieldObjectType.Goal))));
                }
            }
        }

        return settings;
    }

    /// <summary>Plays the crowd's moves; the runner tells the game time covered.</summary>
    public static LevelRunner Play(LevelSettings settings) => EnemyCrowd.Play(settings);

    private static FieldObject? Object(char c) => c switch
    {
        'H' => Make(FieldObjectId.Hero, FieldObjectType.Hero),
        'W' => Make(FieldObjectId.WaterThrower, FieldObjectType.Obstacle, ("direction", "down")),
        'w' => Make(FieldObjectId.WaterThrower, FieldObjectType.Obstacle, ("direction", "left"), ("turnedon", "false")),
        '#' => Make(FieldObjectId.SolidObstacle, FieldObjectType.Obstacle),
        'f' => Make(FieldObjectId.FireSpawner, FieldObjectType.Obstacle, ("turns_to_live", "3")),
        's' => Make(FieldObjectId.Switch, FieldObjectType.Obstacle),
        't' => Make(FieldObjectId.Switch, FieldObjectType.Obstacle, ("color", "blue")),
        'G' => Make(FieldObjectId.SwitchObstacle, FieldObjectType.Obstacle),
        'B' => Make(FieldObjectId.SwitchObstacle, FieldObjectType.Obstacle, ("color", "blue")),
        'n' => Make(FieldObjectId.Snow, FieldObjectType.Obstacle),
        'i' => Make(FieldObjectId.Ice, FieldObjectType.Obstacle),
        'g' => Make(FieldObjectId.TurnBasedGoal, FieldObjectType.Goal),
        _ => null,
    };

    private static FieldObject Make(FieldObjectId id, FieldObjectType type, params (string Key, string Value)[] pairs)
    {
        var fo = new FieldObject { Id = id, Type = type };
        fo.ParamsList.AddRange(pairs.Select(p => new FieldObject.Pair(p.Key, p.Value)));
        return fo;
    }
}
