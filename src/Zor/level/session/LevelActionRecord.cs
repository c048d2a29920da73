using System.Globalization;
using System.Text;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The text form of a stage's input record: one comma-terminated token per action ("U_S,R_A,BR_34,").
/// The level writes it into its input statistics; the developer playback reads it back.
/// </summary>
public static class LevelActionRecord
{
    private static readonly (string Letters, Point Direction)[] Directions =
    {
        ("U", Point.Up), ("D", Point.Down), ("L", Point.Left), ("R", Point.Right),
        ("LU", Point.LeftUp), ("RU", Point.RightUp), ("LD", Point.LeftDown), ("RD", Point.RightDown),
    };

    /// <summary>The record as text; a move that is not one of the eight directions writes nothing.</summary>
    public static string Serialize(IEnumerable<LevelAction> actions)
    {
        var text = new StringBuilder();
        foreach (LevelAction action in actions)
        {
            text.Append(Token(action));
        }

        return text.ToString();
    }

    /// <summary>
    /// Every comma-separated piece as an action, in order. The record ends with a comma, so its last
    /// piece is empty and becomes a move with no direction, which the level refuses.
    /// </summary>
    public static List<LevelAction> Parse(string text) => text.Split(',').Select(ParseAction).ToList();

    public static LevelAction ParseAction(string actionStr)
    {
        if (actionStr.StartsWith("5M", StringComparison.Ordinal))
        {
            return new LevelAction(LevelAction.Type.Booster_5Moves, Point.Zero, null);
        }

        if (actionStr.StartsWith("BR", StringComparison.Ordinal))
        {
            return new LevelAction(LevelAction.Type.Booster_Rocket, ParsePosition(SecondPart(actionStr)), null);
        }

        if (actionStr.StartsWith("BB", StringComparison.Ordinal))
        {
            return new LevelAction(LevelAction.Type.Booster_Bomb, ParsePosition(SecondPart(actionStr)), null);
        }

        if (actionStr.StartsWith("BMB", StringComparison.Ordinal))
        {
            // The megabomb does not aim: its written cell is not read.
            return new LevelAction(LevelAction.Type.Booster_Megabomb, Point.Zero, null);
        }

        return new LevelAction(LevelAction.Type.Move, ParseDirection(actionStr.Split('_')[0]), null);
    }

    /// <summary>Two decimal digits are (row, column); anything else is (0, 0).</summary>
    public static Point ParsePosition(string s) =>
        s.Length == 2 && char.IsAsciiDigit(s[0]) && char.IsAsciiDigit(s[1])
            ? new Point(s[0] - '0', s[1] - '0')
            : Point.Zero;

    /// <summary>The direction named by its letters; any other text gives Zero.</summary>
    public static Point ParseDirection(string s)
    {
        foreach ((string letters, Point direction) in Directions)
        {
            if (letters == s)
            {
                return direction;
            }
        }

        return Point.Zero;
    }

    private static string Token(LevelAction action) => action.type switch
    {
        LevelAction.Type.Move => MoveToken(action),
        LevelAction.Type.Booster_5Moves => "5M,",
        LevelAction.Type.Booster_Rocket => CellToken("BR", action.point),
        LevelAction.Type.Booster_Bomb => CellToken("BB", action.point),
        LevelAction.Type.Booster_Megabomb => CellToken("BMB", action.point),
        _ => string.Empty,
    };

    private static string MoveToken(LevelAction action)
    {
        foreach ((string letters, Point direction) in Directions)
        {
            if (direction == action.point)
            {
                return string.Format(CultureInfo.InvariantCulture, "{0}_{1},", letters, SourceLetter(action.strParameter));
            }
        }

        return string.Empty;
    }

    private static string SourceLetter(string? source) => source switch
    {
        LevelAction.SourceClick => "C",
        LevelAction.SourceClickArrow => "A",
        _ => "S",
    };

    private static string CellToken(string prefix, Point cell) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}{2},", prefix, cell.x, cell.y);

    // A piece without a "_" part has no cell; it is read as an empty cell text, that is (0, 0).
    private static string SecondPart(string piece)
    {
        string[] parts = piece.Split('_');
        return parts.Length > 1 ? parts[1] : string.Empty;
    }
}
