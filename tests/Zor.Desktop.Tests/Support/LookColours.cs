namespace Zor.Desktop.Tests.Support;

/// <summary>The check that looks meant to differ do: their mean colours lie far enough apart.</summary>
public static class LookColours
{
    /// <summary>Every pair of looks whose colours lie closer than <paramref name="minDistance"/> (summed over red, green and blue), described.</summary>
    public static List<string> Alike(IReadOnlyList<(string Name, (int R, int G, int B) Colour)> looks, int minDistance)
    {
        var alike = new List<string>();
        for (int i = 0; i < looks.Count; i++)
        {
            for (int j = i + 1; j < looks.Count; j++)
            {
                int distance = Distance(looks[i].Colour, looks[j].Colour);
                if (distance < minDistance)
                {
                    alike.Add($"{looks[i].Name} {looks[i].Colour} and {looks[j].Name} {looks[j].Colour} look alike ({distance})");
                }
            }
        }

        return alike;
    }

    private static int Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
