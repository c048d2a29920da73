using System.Collections.Concurrent;
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level;

/// <summary>
/// Writes the shipped levels, their presets and their winning records from their maps, then the table of
/// levels beside them. It runs only when ZOR_WRITE_LEVELS names levels (or "all"); the committed files are
/// the content.
/// </summary>
public sealed class LevelAuthoringTests : GameTest
{
    /// <summary>The search's bounds: no shipped stage needs more moves, and a stage over the node bound is redrawn.</summary>
    private const int MaxDepth = 40;

    private const int MaxNodes = 200_000;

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
        var work = new List<(int Level, int Stage)>();
        for (int level = 1; level <= ShippedLevels.Levels.Length; level++)
        {
            if (which == "all" || which.Split(',').Contains(level.ToString()))
            {
                work.AddRange(Enumerable.Range(0, ShippedLevels.Levels[level - 1].Stages.Length).Select(stage => (level, stage)));
            }
        }

        // Every stage's shortest win first: a stage's limit covers the stages after it, whose moves it carries.
        var failures = new ConcurrentBag<string>();
        var wins = new ConcurrentDictionary<(int Level, int Stage), (string Record, int Shortest)>();
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, item =>
        {
            try
            {
                wins[item] = Solve(item.Level, item.Stage);
            }
            catch (Exception e)
            {
                failures.Add($"{ShippedContent.StageName(item.Level, item.Stage)}: {e.Message}");
            }
        });

        Assert.Empty(failures.OrderBy(f => f));
        foreach ((int level, int stage) in work)
        {
            int rest = Enumerable.Range(stage, ShippedLevels.Levels[level - 1].Stages.Length - stage).Sum(i => wins[(level, i)].Shortest);
            Write(root, level, stage, wins[(level, stage)].Record, rest);
        }


        // The table reads the files just written, not the test output's copies.
        Assets.ContentRoot = Path.Combine(root, "content");
        ShippedContent.RecordsFolder = Path.Combine(root, "tests", "Zor.Tests", "level", "records");
        try
        {
            File.WriteAllText(Path.Combine(root, "content", "levels", ShippedContent.TableFile), LevelTable.Build().Markdown);
        }
        finally
        {
            ShippedContent.RecordsFolder = Path.Combine(AppContext.BaseDirectory, "level", "records");
        }
    }


    /// <summary>The shortest win of a stage, as its record's text and its least limit.</summary>
    private static (string Record, int Shortest) Solve(int level, int stage)
    {
        ShippedStage plan = ShippedLevels.Levels[level - 1].Stages[stage];
        LevelSettings unlimited = plan.Build(plan.Timed ? 10_000 : 100, ShippedLevels.BoostersOf(level));
        List<Point> win = LevelSolver.Solve(unlimited, ShippedLevels.Seed, MaxDepth, MaxNodes)
            ?? throw new InvalidOperationException("no win found");
        string record = InputRecord.WriteSwipes(win) + "\n";
        return (record, ShippedContent.ShortestLimit(unlimited, plan.Timed, record));
    }

    /// <summary>Writes a stage with a limit of its slack over the shortest wins from it to the level's end, its preset and its record.</summary>
    private static void Write(string root, int level, int stage, string record, int shortestToTheEnd)
    {
        ShippedStage plan = ShippedLevels.Levels[level - 1].Stages[stage];
        IEnumerable<BoosterType> boosters = ShippedLevels.BoostersOf(level);
        string name = ShippedContent.StageName(level, stage);
        int limit = shortestToTheEnd + plan.Slack;
        LevelFile.WriteFile(plan.Build(limit, boosters), Path.Combine(root, "content", "levels", name + LevelFile.Extension));
        string presetPath = Path.Combine(root, "content", "levels", LevelStages.PresetName(name) + LevelFile.Extension);
        if (plan.PresetSlack > 0)
        {
            File.WriteAllText(presetPath, LevelPresetFile.Write(plan.Preset(limit, boosters)));
        }
        else if (File.Exists(presetPath))
        {
            File.Delete(presetPath);
        }

        File.WriteAllText(Path.Combine(root, "tests", "Zor.Tests", "level", "records", name + ".txt"), record);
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
