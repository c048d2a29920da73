using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Bench;

/// <summary>
/// Start-up as a player meets it, each start a whole new process on the display of the run:
/// a bare Raylib-cs program that opens a 540 x 960 window and draws one frame (the baseline), the
/// game to the first drawn frame of its start scene (and its exit, with --frames 1), and the game
/// to the first frame where the farm takes input, from a save with consent given and the farm
/// tutorial done. Every start gets a fresh data folder, and the content server is the default one,
/// which answers nowhere. Prints the medians, their ratios to the bare window, and a trace of the
/// median starts: every line each program printed, at its time since the start.
/// </summary>
public static class StartupBenchmark
{
    public const string ModeName = "startup";

    /// <summary>Limits of the figures, as ratios to the bare window's time to its frame.</summary>
    private const double FirstFrameLimit = 2.0;
    private const double FarmLimit = 4.0;

    private const string BareFrameLine = "Frame drawn";
    private const string FirstFrameLine = "[INIT] First frame drawn";
    private const string FarmLine = "[INIT] Farm takes input";
    private const int DefaultRuns = 9;
    private const int MaxTraceLine = 110;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    private sealed record Start(double ToFrameMs, double? ExitMs, List<(double Ms, string Line)> Lines);

    private enum Case
    {
        BareWindow,
        FirstFrame,
        Farm,
    }

    public static int Run(IReadOnlyList<string> args)
    {
        int runs = DefaultRuns;
        string? gameOption = null;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--runs" && i + 1 < args.Count && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int n) && n > 0)
            {
                runs = n;
                i++;
            }
            else if (args[i] == "--game" && i + 1 < args.Count)
            {
                gameOption = Path.GetFullPath(args[++i]);
            }
            else
            {
                Console.Error.WriteLine($"Usage: {ModeName} [--runs N] [--game Zor.Desktop.dll]");
                return 2;
            }
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The start-up benchmark opens windows: run it under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
            return 1;
        }

        string root = RepositoryRoot();
        string bare = Path.Combine(root, "bench", "BareWindow", "bin", "Release", "net10.0", "BareWindow.dll");
        // The game as ./run.sh starts it, compiled ahead of time; ./run.sh --help builds it and stops.
        string game = gameOption ?? Path.Combine(root, "src", "Zor.Desktop", "bin", "ReadyToRun", "Zor.Desktop.dll");
        if (!File.Exists(bare))
        {
            Console.Error.WriteLine($"{bare} is missing: build with dotnet build Zor.sln -c Release");
            return 1;
        }

        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"{game} is missing: build it with ./run.sh --help");
            return 1;
        }

        Console.WriteLine($"Start-up: {runs} runs of each start (after one unmeasured round), interleaved");
        Console.WriteLine($"  baseline: {bare}");
        Console.WriteLine($"  game:     {game}");
        var results = new Dictionary<Case, List<Start>> { [Case.BareWindow] = new(), [Case.FirstFrame] = new(), [Case.Farm] = new() };
        for (int round = 0; round <= runs; round++)
        {
            foreach (Case c in results.Keys)
            {
                Start start = c switch
                {
                    Case.BareWindow => Measure(bare, Array.Empty<string>(), BareFrameLine, untilExit: true),
                    Case.FirstFrame => WithDataFolder(null, data => Measure(game, new[] { "--data-dir", data, "--frames", "1" }, FirstFrameLine, untilExit: true)),
                    _ => WithDataFolder(FarmSave(), data => Measure(game, new[] { "--data-dir", data }, FarmLine, untilExit: false)),
                };
                if (round > 0)
                {
                    results[c].Add(start);
                }
            }
        }

        Report(results);
        return 0;
    }

    private static void Report(Dictionary<Case, List<Start>> results)
    {
        double bareFrame = Median(results[Case.BareWindow].Select(s => s.ToFrameMs));
        double bareExit = Median(results[Case.BareWindow].Select(s => s.ExitMs!.Value));
        Console.WriteLine();
        Console.WriteLine("| Start                         | To the frame (median) | Ratio | Limit | Whole process (median) | Ratio |");
        Console.WriteLine("|-------------------------------|----------------------:|------:|------:|-----------------------:|------:|");
        Row("Bare window, one frame", bareFrame, bareFrame, null, bareExit, bareExit);
        List<Start> first = results[Case.FirstFrame];
        Row("Game, first frame", Median(first.Select(s => s.ToFrameMs)), bareFrame, FirstFrameLimit, Median(first.Select(s => s.ExitMs!.Value)), bareExit);
        Row("Game, farm takes input", Median(results[Case.Farm].Select(s => s.ToFrameMs)), bareFrame, FarmLimit, null, bareExit);
        Console.WriteLine();
        Console.WriteLine("Each start's times (ms to the frame):");
        foreach ((Case c, List<Start> starts) in results)
        {
            Console.WriteLine($"  {c,-10}: {string.Join(", ", starts.Select(s => s.ToFrameMs.ToString("F0", CultureInfo.InvariantCulture)))}");
        }

        foreach (Case c in new[] { Case.FirstFrame, Case.Farm })
        {
            List<Start> sorted = results[c].OrderBy(s => s.ToFrameMs).ToList();
            Trace(c, sorted[sorted.Count / 2]);
        }
    }

    private static void Row(string name, double frame, double bareFrame, double? limit, double? exit, double bareExit)
    {
        string ratio = (frame / bareFrame).ToString("F2", CultureInfo.InvariantCulture) + "x";
        string limitText = limit is double l ? l.ToString("F1", CultureInfo.InvariantCulture) + "x" + (frame / bareFrame <= l ? " ok" : " OVER") : "-";
        string exitText = exit is double e ? Ms(e) : "-";
        string exitRatio = exit is double e2 ? (e2 / bareExit).ToString("F2", CultureInfo.InvariantCulture) + "x" : "-";
        Console.WriteLine($"| {name,-29} | {Ms(frame),21} | {ratio,5} | {limitText,5} | {exitText,22} | {exitRatio,5} |");
    }

    /// <summary>The lines of one start, each at its time since the start and the time since the line before.</summary>
    private static void Trace(Case c, Start start)
    {
        Console.WriteLine();
        Console.WriteLine($"Trace of the median start, {c} (ms since the start, ms since the line before):");
        double last = 0;
        foreach ((double ms, string line) in start.Lines)
        {
            string shown = line.Length > MaxTraceLine ? line[..MaxTraceLine] + "..." : line;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,7:F0} {1,6:+0} {2}", ms, ms - last, shown));
            last = ms;
        }

        if (start.ExitMs is double exit)
        {
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,7:F0} {1,6:+0} (exited)", exit, exit - last));
        }
    }

    /// <summary>
    /// Starts a program and takes the time of every line it prints, to the line that marks the
    /// frame; then waits for its exit, or ends it there.
    /// </summary>
    private static Start Measure(string dll, IEnumerable<string> args, string frameLine, bool untilExit)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        // The content server and data folder of the start are the defaults and the given folder.
        info.Environment.Remove("ZOR_CONTENT_SERVER");
        info.Environment.Remove("ZOR_DATA_DIR");
        var lines = new List<(double, string)>();
        double? frameMs = null;
        using var frameSeen = new ManualResetEventSlim();
        var errors = new StringBuilder();
        Stopwatch clock = Stopwatch.StartNew();
        using Process process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                return;
            }

            double ms = clock.Elapsed.TotalMilliseconds;
            lock (lines)
            {
                lines.Add((ms, e.Data));
                if (frameMs == null && e.Data.StartsWith(frameLine, StringComparison.Ordinal))
                {
                    frameMs = ms;
                    frameSeen.Set();
                }
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                lock (errors)
                {
                    errors.AppendLine(e.Data);
                }
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        double? exitMs = null;
        if (untilExit)
        {
            if (!process.WaitForExit(Timeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"{dll} did not exit within {Timeout.TotalSeconds} s");
            }

            exitMs = clock.Elapsed.TotalMilliseconds;
            process.WaitForExit();
        }
        else
        {
            bool seen = frameSeen.Wait(Timeout);
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            if (!seen)
            {
                throw new TimeoutException($"{dll} printed no \"{frameLine}\" within {Timeout.TotalSeconds} s\n{errors}");
            }
        }

        lock (lines)
        {
            return frameMs is double ms
                ? new Start(ms, exitMs, lines.ToList())
                : throw new InvalidOperationException($"{dll} printed no \"{frameLine}\" (exit {process.ExitCode})\n{errors}");
        }
    }

    private static Start WithDataFolder(string? save, Func<string, Start> measure)
    {
        string data = Path.Combine(Path.GetTempPath(), "zor-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            if (save != null)
            {
                File.WriteAllText(Path.Combine(data, "save.json"), save);
            }

            return measure(data);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>Consent given, today's daily reward received, the piggy bank's start told, the farm tutorial over: nothing covers the farm.</summary>
    private static string FarmSave() => $$"""
        {
          "Migrations": ["FarmProgressMigration1", "RenameBoosterBombToTripleRocket", "FarmToMultiFarm", "FarmProgressMigration2"],
          "GDPR": { "IsAccepted": true },
          "DailyReward": { "IsActive": true, "CurrentDay": 1, "LastActivationTime": "{{DateTime.Now:yyyy-MM-ddTHH:mm:ss}}" },
          "PiggyBank": { "State": "Active", "NotifiedStart": true, "ShowNumber": 1, "ChangesTime": "{{DateTime.Now.AddDays(2):yyyy-MM-ddTHH:mm:ss}}" },
          "FarmTutorial": { "ActiveBlocks": [] }
        }
        """;

    private static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zor.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Zor.sln not found above " + AppContext.BaseDirectory);
    }

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static string Ms(double ms) => ms.ToString("F0", CultureInfo.InvariantCulture) + " ms";
}
