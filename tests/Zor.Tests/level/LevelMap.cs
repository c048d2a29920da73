using Zor.Level;
using Zor.Level.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level;

/// <summary>
/// A level stage drawn as rows of characters, for authoring levels and for tests:
/// '.' tile, '_' no cell, 'o' empty cell (invisible tile), '~' water, ',' flipped tile, 'H' the hero,
/// '#' solid obstacle, 'S' stop marker, 'T' spikes, 'M' movable obstacle, 's' 'x' a stop marker or an
/// obstacle hidden under the tile, '^' 'v' '&lt;' '&gt;' arrows and 'P' 'Q' portal pairs (blue, red) on
/// flipped tiles. Fences are "row,column,R" or "row,column,D" (the right or lower edge of the cell).
/// </summary>
public sealed record LevelMap(string[] Rows, int TileGoal, int Moves, params string[] Fences)
{
    public LevelSettings Build()
    {
        var settings = new LevelSettings { limit = Moves, movesOrTimeLimit = true };
        if (TileGoal > 0)
        {
            settings.goals.Add(new LevelSettings.Goal { type = GoalType.Cell, value = TileGoal });
        }

        for (int x = 0; x < Rows.Length; x++)
        {
            for (int y = 0; y < Rows[x].Length; y++)
            {
                Put(settings.field[new Point(x, y)], Rows[x][y]);
            }
        }

        foreach (string fence in Fences)
        {
            string[] parts = fence.Split(',');
            Cell cell = settings.field[new Point(int.Parse(parts[0]), int.Parse(parts[1]))];
            if (parts[2] == "R")
            {
                cell.FenceRight = true;
            }
            else
            {
                cell.FenceDown = true;
            }
        }

        return settings;
    }

    public static FieldObject Object(FieldObjectId id, FieldObjectType type, params (string Key, string Value)[] pairs)
    {
        var fo = new FieldObject { Id = id, Type = type };
        fo.ParamsList.AddRange(pairs.Select(p => new FieldObject.Pair(p.Key, p.Value)));
        return fo;
    }

    private static void Put(Cell cell, char c)
    {
        if (c == '_')
        {
            return;
        }

        cell.IsUsed = true;
        cell.IsEmpty = c == 'o';
        cell.IsWater = c == '~';
        cell.IsFlipped = c is ',' or '^' or 'v' or '<' or '>' or 'P' or 'Q';
        switch (c)
        {
            case 'H':
                cell.UpSide.Add(Object(FieldObjectId.Hero, FieldObjectType.Hero));
                break;
            case '#':
                cell.UpSide.Add(Object(FieldObjectId.SolidObstacle, FieldObjectType.Obstacle));
                break;
            case 'S':
                cell.UpSide.Add(Object(FieldObjectId.StopMarker, FieldObjectType.Obstacle));
                break;
            case 'T':
                cell.UpSide.Add(Object(FieldObjectId.TurnBasedObstacle, FieldObjectType.Obstacle));
                break;
            case 'M':
                cell.UpSide.Add(Object(FieldObjectId.MovableObstacle, FieldObjectType.Obstacle));
                break;
            case 's':
                cell.DownSide.Add(Object(FieldObjectId.StopMarker, FieldObjectType.Obstacle));
                break;
            case 'x':
                cell.DownSide.Add(Object(FieldObjectId.SolidObstacle, FieldObjectType.Obstacle));
                break;
            case '^' or 'v' or '<' or '>':
                cell.DownSide.Add(Object(FieldObjectId.Arrow, FieldObjectType.Obstacle, ("direction", ArrowWord(c))));
                break;
            case 'P' or 'Q':
                cell.DownSide.Add(Object(FieldObjectId.Portal, FieldObjectType.Obstacle, ("color", c == 'P' ? "blue" : "red")));
                break;
        }
    }

    private static string ArrowWord(char c) => c switch
    {
        '^' => "up",
        'v' => "down",
        '<' => "left",
        _ => "right",
    };
}
