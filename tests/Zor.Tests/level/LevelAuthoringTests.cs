using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level;

/// <summary>
/// Writes the shipped levels and their winning records from their maps. It runs only when
/// ZOR_WRITE_LEVELS names levels (or "all"); the committed files are the content.
/// </summary>
public sealed class LevelAuthoringTests : GameTest
{
    [Fact]
    public void Shipped_levels_are_written_from_their_maps()
    {
        // "all", or the level numbers to write ("3,10").
        string? which = Environment.GetEnvironmentVariable("ZOR_WRITE_LEVELS");
        if (which == null)
        {
            return;
        }

        string root = RepositoryRoot();
        for (int i = 0; i < ShippedLevels.Levels.Length; i++)
        {
            if (which != "all" && !which.Split(',').Contains((i + 1).ToString()))
            {
                continue;
            }

            (LevelMap map, int slack) = ShippedLevels.Levels[i];
            LevelSettings unlimited = (map with { Moves = 100 }).Build();
            List<Point> win = LevelSolver.Solve(unlimited, ShippedLevels.Seed, 40)
                ?? throw new InvalidOperationException($"Level {i + 1} has no win");
            LevelSettings level = (map with { Moves = win.Count + slack }).Build();
            LevelFile.WriteFile(level, Path.Combine(root, "content", "levels", $"{i + 1}.json"));
            File.WriteAllText(Path.Combine(root, "tests", "Zor.Tests", "level", "records", $"{i + 1}.txt"), InputRecord.WriteSwipes(win) + "\n");
        }
    }

    public static string RepositoryRoot()
    {
        DirectoryInfo? dir = new(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Zor.sln")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new DirectoryNotFoundException("Zor.sln not found above the test output");
    }
}
