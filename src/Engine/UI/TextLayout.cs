/*
 * Splits a text on its line breaks, then fills each paragraph word by word, with the caller's
 * measure as the judge of width.
 */
namespace Engine;

/// <summary>Cuts a text into lines: at line breaks, and at spaces where a line would grow past the width.</summary>
public static class TextLayout
{
    public static List<string> Lines(string text, float maxWidth, bool wrap, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0 || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }

            string line = string.Empty;
            foreach (string word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                // Only a line that already has a word is closed, so a single word wider than
                // maxWidth stands uncut on its own line. At one unit a character and width 5, "ab
                // cd ef" gives "ab cd" and "ef".
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }

            lines.Add(line);
        }

        return lines;
    }
}
