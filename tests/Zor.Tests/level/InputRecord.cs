using Zor.Level.Settings;

namespace Zor.Tests.Level;

/// <summary>
/// The text form of a stage's input record: one comma-terminated token per action ("U_S,RD_A,").
/// Only moves are read back; booster tokens need the booster effects on the field.
/// </summary>
public static class InputRecord
{
    private static readonly (string Letters, Point Direction)[] Directions =
    {
        ("U", Point.Up), ("D", Point.Down), ("L", Point.Left), ("R", Point.Right),
        ("LU", Point.LeftUp), ("RU", Point.RightUp), ("LD", Point.LeftDown), ("RD", Point.RightDown),
    };

    private static readonly string[] Sources = { "S", "C", "A" };

    /// <summary>The move directions of a record, in order; anything else is a FormatException naming the token.</summary>
    public static List<Point> ParseMoves(string text)
    {
        var moves = new List<Point>();
        string trimmed = text.Trim();
        if (trimmed.Length == 0)
        {
            return moves;
        }

        if (!trimmed.EndsWith(','))
        {
            throw new FormatException($"Input record does not end with a comma: \"{trimmed}\"");
        }

        foreach (string token in trimmed[..^1].Split(','))
        {
            moves.Add(ParseMove(token));
        }

        return moves;
    }

    /// <summary>Writes moves as swipe tokens.</summary>
    public static string WriteSwipes(IEnumerable<Point> moves) =>
        string.Concat(moves.Select(move => Letters(move) + "_S,"));

    public static string Letters(Point direction) =>
        Directions.FirstOrDefault(d => d.Direction == direction).Letters
        ?? throw new ArgumentException($"{direction} is not one of the eight directions", nameof(direction));

    private static Point ParseMove(string token)
    {
        string[] parts = token.Split('_');
        if (parts.Length == 2 && Sources.Contains(parts[1]))
        {
            foreach ((string letters, Point direction) in Directions)
            {
                if (letters == parts[0])
                {
                    return direction;
                }
            }
        }

        throw new FormatException($"\"{token},\" is not a move token of an input record");
    }
}
