/*
 * Turns a drawing of characters into a LevelSettings by three passes over one new settings object.
 * Build first has Put set the flags and objects of each cell, then marks the fences, then gives
 * containers their content; the last pass must follow the first, as it searches the cells for
 * containers that Put placed. Put settles the characters in its switch itself and looks up the
 * rest in Legend, whose entries make their objects through One. Each object comes from Object,
 * newly made, so two calls of Build share none of them.
 */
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
/// Every other character is looked up in <see cref="Legend"/>: the objects it puts on the cell's up side.
/// </summary>
public sealed record LevelMap(string[] Rows, int TileGoal, int Moves, params string[] Fences)
{
    /// <summary>
    /// The goal list gets at most the tile goal here, so a caller who wants coins or enemies
    /// counted as goals adds them to the returned settings.
    /// </summary>
    public LevelSettings Build()
    {
        var settings = new LevelSettings { limit = Moves, movesOrTimeLimit = true };
        // A TileGoal of zero or less means no tile goal at all, rather than a goal with the value
        // 0.
        if (TileGoal > 0)
        {
            settings.goals.Add(new LevelSettings.Goal { type = GoalType.Cell, value = TileGoal });
        }

        // The row index is the point's first coordinate and the column its second: an 'H' in
        // Rows[0] = "..H" lands at Point(0, 2). Each row is read to its own length, so a short row
        // leaves the cells to its right untouched, as '_' would.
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
            // Row and column count from 0 in the same order as the drawing, so "2,3,R" is the
            // right edge of the fourth character in the third row. Text that is no number makes
            // int.Parse throw a FormatException.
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

        // Containers hold a coin each: a shell must hold something, and an empty box would give nothing.
        foreach (Cell cell in settings.field.cells)
        {
            // The "or" patterns bind tighter than &&, so the test for no links applies to all
            // three kinds. The up side is enough to search, since Put hides no container on the
            // down side. The loop adds to the object's own links, not to the list it walks, which
            // would end the enumeration with an exception.
            foreach (FieldObject o in cell.UpSide.Where(o => o.Id is FieldObjectId.Shell or FieldObjectId.Box or FieldObjectId.Ice && o.LinksList.Count == 0))
            {
                // The coin itself is stored in the field's spawnObjects and the container's
                // "spawn" link holds what that Add returned, so both must belong to the same
                // settings.
                o.LinksList.Add(new FieldObject.Link("spawn", settings.field.spawnObjects.Add(Object(FieldObjectId.Coin, FieldObjectType.Goal))));
            }
        }

        return settings;
    }

    /// <summary>
    /// Makes an object that is on no cell yet; the caller places it. Parameters are kept as text in
    /// the order given, numbers too, as in ("turns_to_live", "3"), and without pairs the list gets
    /// nothing.
    /// </summary>
    public static FieldObject Object(FieldObjectId id, FieldObjectType type, params (string Key, string Value)[] pairs)
    {
        var fo = new FieldObject { Id = id, Type = type };
        fo.ParamsList.AddRange(pairs.Select(p => new FieldObject.Pair(p.Key, p.Value)));
        return fo;
    }

    private static void Put(Cell cell, char c)
    {
        // Leaving before IsUsed is set is what makes the gap: the cell stays as the new settings
        // had it.
        if (c == '_')
        {
            return;
        }

        // All cells but '_' are used, even the empty and water ones. The three flags below compare
        // the same character, so at most one of them is true.
        cell.IsUsed = true;
        cell.IsEmpty = c == 'o';
        cell.IsWater = c == '~';
        // 's' and 'x' are missing here on purpose of the drawing: their objects also go on the
        // down side, but the tile stays unflipped and so covers them. A new character whose down
        // side should show from the start has to be added to this list.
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
            // The four arrows differ only in their "direction" value; the flip set above is what
            // turns their side up.
            case '^' or 'v' or '<' or '>':
                cell.DownSide.Add(Object(FieldObjectId.Arrow, FieldObjectType.Obstacle, ("direction", ArrowWord(c))));
                break;
            case 'P' or 'Q':
                cell.DownSide.Add(Object(FieldObjectId.Portal, FieldObjectType.Obstacle, ("color", c == 'P' ? "blue" : "red")));
                break;
            default:
                // Only characters without a case above get here, so a Legend entry for one of
                // those, such as 'S', would have no effect. Case counts: 's' is a hidden stop
                // marker, 'S' an open one.
                if (Legend.TryGetValue(c, out Func<FieldObject[]>? make))
                {
                    // The entry is a function called for each cell, so two boxes on a map are
                    // separate objects and the coin linked to one does not show up in the other.
                    // It returns an array because 'm' and 't' put two objects on one cell.
                    cell.UpSide.AddRange(make());
                }
                else if (c != '.' && c != 'o' && c != '~' && c != ',')
                {
                    // Plain tiles need no object, their flags being set already; a character such
                    // as '9' stops the build here instead of passing as a tile.
                    throw new ArgumentException($"'{c}' is no character of a level map");
                }

                break;
        }
    }

    /// <summary>The characters of the later kinds and what each puts on a cell's up side.</summary>
    public static readonly IReadOnlyDictionary<char, Func<FieldObject[]>> Legend = new Dictionary<char, Func<FieldObject[]>>
    {
        ['c'] = () => One(FieldObjectId.Coin, FieldObjectType.Goal),
        ['g'] = () => One(FieldObjectId.Grass, FieldObjectType.Goal),
        ['k'] = () => One(FieldObjectId.KeyRed, FieldObjectType.Goal),
        ['K'] = () => One(FieldObjectId.LockedBoxRed, FieldObjectType.Obstacle),
        ['1'] = () => One(FieldObjectId.KeyGreen, FieldObjectType.Goal),
        ['2'] = () => One(FieldObjectId.LockedBoxGreen, FieldObjectType.Obstacle),
        ['3'] = () => One(FieldObjectId.KeyBlue, FieldObjectType.Goal),
        ['4'] = () => One(FieldObjectId.LockedBoxBlue, FieldObjectType.Obstacle),
        ['5'] = () => One(FieldObjectId.KeyOrange, FieldObjectType.Goal),
        ['6'] = () => One(FieldObjectId.LockedBoxOrange, FieldObjectType.Obstacle),
        ['7'] = () => One(FieldObjectId.KeyViolet, FieldObjectType.Goal),
        ['8'] = () => One(FieldObjectId.LockedBoxViolet, FieldObjectType.Obstacle),
        ['b'] = () => One(FieldObjectId.Box, FieldObjectType.Obstacle),
        ['e'] = () => One(FieldObjectId.Simple, FieldObjectType.Enemy),
        ['a'] = () => One(FieldObjectId.Aoe, FieldObjectType.Enemy),
        ['z'] = () => One(FieldObjectId.StateChanging, FieldObjectType.Enemy, ("state_changing_turn", "2")),
        ['w'] = () => One(FieldObjectId.StaticWithShield, FieldObjectType.Enemy, ("direction", "left")),
        ['j'] = () => One(FieldObjectId.JumpMovable, FieldObjectType.Enemy),
        ['m'] = () => new[] { Object(FieldObjectId.SmallMovable, FieldObjectType.Enemy), Object(FieldObjectId.SmallMovable, FieldObjectType.Enemy) },
        ['n'] = () => One(FieldObjectId.BigMovable, FieldObjectType.Enemy),
        ['t'] = () => new[] { Object(FieldObjectId.Coin, FieldObjectType.Goal), Object(FieldObjectId.EnemyStealing, FieldObjectType.Enemy) },
        ['r'] = () => One(FieldObjectId.Rocket, FieldObjectType.Obstacle, ("rocket_number", "1")),
        ['X'] = () => One(FieldObjectId.BombBooster, FieldObjectType.Obstacle),
        ['B'] = () => One(FieldObjectId.BombThrowable, FieldObjectType.Obstacle),
        ['O'] = () => One(FieldObjectId.MegaBombBooster, FieldObjectType.Obstacle),
        ['R'] = () => One(FieldObjectId.RemainsBooster, FieldObjectType.Obstacle, ("power", "1")),
        ['p'] = () => One(FieldObjectId.PortalBooster, FieldObjectType.Obstacle),
        ['h'] = () => One(FieldObjectId.ShieldBooster, FieldObjectType.Obstacle),
        ['f'] = () => One(FieldObjectId.FireSpawner, FieldObjectType.Obstacle, ("turns_to_live", "3")),
        ['W'] = () => One(FieldObjectId.WaterThrower, FieldObjectType.Obstacle, ("direction", "down")),
        ['N'] = () => One(FieldObjectId.WaterStream, FieldObjectType.Obstacle),
        ['u'] = () => One(FieldObjectId.Switch, FieldObjectType.Obstacle),
        ['G'] = () => One(FieldObjectId.SwitchObstacle, FieldObjectType.Obstacle),
        ['*'] = () => One(FieldObjectId.Snow, FieldObjectType.Obstacle),
        ['i'] = () => One(FieldObjectId.Ice, FieldObjectType.Obstacle),
        ['y'] = () => One(FieldObjectId.TurnBasedGoal, FieldObjectType.Goal),
        ['A'] = () => One(FieldObjectId.RotatingArrow, FieldObjectType.Obstacle, ("direction", "right")),
        ['l'] = () => One(FieldObjectId.Ball, FieldObjectType.Obstacle),
        ['q'] = () => One(FieldObjectId.MergeObject, FieldObjectType.Goal),
        ['L'] = () => One(FieldObjectId.Shell, FieldObjectType.Obstacle, ("state", "1")),
        ['C'] = () => One(FieldObjectId.CollectSpawner, FieldObjectType.Obstacle, ("objects_to_trigger", "1"), ("objects_to_spawn", "1")),
        ['V'] = () => One(FieldObjectId.CollectSpawnerBottle, FieldObjectType.Goal),
        ['Y'] = () => One(FieldObjectId.BigBoxKey, FieldObjectType.Goal),
        ['Z'] = () => One(FieldObjectId.BigBox, FieldObjectType.BigBox, ("keys_to_open", "1")),
        ['E'] = () => One(FieldObjectId.RacingGoal, FieldObjectType.Goal, ("moved_by_chips", "true"), ("needed_for_move", "1")),
        ['I'] = () => One(FieldObjectId.RacingGoalChip, FieldObjectType.Goal),
        ['='] = () => One(FieldObjectId.RoadCell, FieldObjectType.Obstacle),
        ['D'] = () => One(FieldObjectId.BossMarker, FieldObjectType.Obstacle),
        ['F'] = () => One(FieldObjectId.Gift, FieldObjectType.Goal, ("gift_booster", "0")),
    };

    private static FieldObject[] One(FieldObjectId id, FieldObjectType type, params (string Key, string Value)[] pairs) =>
        new[] { Object(id, type, pairs) };

    /// <summary>
    /// '&gt;' takes the default branch, so the caller must pass only the four arrow characters;
    /// Put's case sees to that.
    /// </summary>
    private static string ArrowWord(char c) => c switch
    {
        '^' => "up",
        'v' => "down",
        '<' => "left",
        _ => "right",
    };
}
