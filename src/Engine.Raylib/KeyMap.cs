/*
 * Builds, once, the fixed table of 62 pairs that ties an engine key to the raylib key it reads: 14
 * listed by hand, then 26 letters, 10 digits and 12 function keys added by counting.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The engine's keys and the raylib keys they read.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Raylib)> Pairs = Build();

    private static List<(Key, KeyboardKey)> Build()
    {
        var pairs = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
            (Key.BackQuote, KeyboardKey.Grave),
        };

        // Letters, digits and function keys run in the same order in both enums.
        for (int i = 0; i < 26; i++)
        {
            // Adding an int to an enum steps by numeric value, so a member inserted among the
            // letters of either enum would silently shift the later pairs.
            pairs.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            pairs.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        for (int i = 0; i < 12; i++)
        {
            // The index runs from 0 to 11, so the last pair is F1 + 11, F12.
            pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        return pairs;
    }
}
