using System.Diagnostics;
using System.Globalization;
using Engine;
using Zor.Tests.Support;

namespace Bench;

/// <summary>
/// Whole-game measurements on the headless host, each printing its figures and its baseline from
/// the same run: managed bytes allocated per frame in steady play, and resident memory over the road
/// from the start through levels and back to the farm.
/// </summary>
public static class GameRoadMeasures
{
    public const string GarbageMode = "garbage";
    public const string RoadMode = "road";

    /// <summary>
    /// Bytes per frame over 600 frames after a warm-up, for a level being played, the farm at rest and the
    /// farm while dragging, each from a fresh game start, over several runs (default 3; "--runs N").
    /// The baseline is an empty headless world stepped the same way.
    /// </summary>
    public static void Garbage(string[] args)
    {
        int runs = Option(args, "--runs", 3);
        int sampledFrames = Option(args, "--types", 0);
        if (sampledFrames > 0)
        {
            SampleTypes(sampledFrames);
            return;
        }

        var figures = new Dictionary<string, List<double>>
        {
            ["empty world (baseline)"] = new(),
            ["level being played"] = new(),
            ["farm at rest"] = new(),
            ["farm while dragging"] = new(),
        };
        for (int run = 1; run <= runs; run++)
        {
            figures["empty world (baseline)"].Add(EmptyWorldBytesPerFrame());
            using (SteadyPlay play = StartPlay())
            {
                figures["level being played"].Add(play.LevelBytesPerFrame());
                figures["farm at rest"].Add(play.FarmAtRestBytesPerFrame());
                figures["farm while dragging"].Add(play.FarmDragBytesPerFrame());
            }

            Console.WriteLine($"run {run} of {runs} done");
        }

        Console.WriteLine();
        Console.WriteLine($"Managed bytes allocated per frame, {SteadyPlay.MeasuredFrames} frames after a warm-up, headless with a GUI pass each frame:");
        Console.WriteLine($"| {"case",-24} | {"median B/frame",14} | runs");
        foreach ((string name, List<double> values) in figures)
        {
            Console.WriteLine($"| {name,-24} | {Median(values),14:F1} | {string.Join(" ", values.Select(v => v.ToString("F1", CultureInfo.InvariantCulture)))}");
        }
    }

    /// <summary>
    /// The game from its start through round trips into levels 1 to N (default 20; "--trips N") and back
    /// to the farm, with the process's resident memory after a full collection at the farm before the
    /// first trip (the baseline) and after each trip.
    /// </summary>
    public static void Road(string[] args)
    {
        int trips = Option(args, "--trips", 20);
        using GameRoad road = StartRoad();
        long atFarm = GameRoad.ResidentAfterFullCollection();
        Console.WriteLine($"at the farm before the first trip: {Megabytes(atFarm):F1} MB resident (baseline)");
        var resident = new List<long>();
        var clock = Stopwatch.StartNew();
        for (int trip = 1; trip <= trips; trip++)
        {
            road.PlayFromFarm();
            road.WinAndReturn();
            resident.Add(GameRoad.ResidentAfterFullCollection());
            Console.WriteLine($"trip {trip,2} (level {trip}): {Megabytes(resident[^1]):F1} MB resident, {Megabytes(GC.GetTotalMemory(false)):F1} MB managed, farm at level {road.Farm.CurrentLevel}");
        }

        long peak = resident.Max();
        Console.WriteLine();
        Console.WriteLine($"{trips} round trips in {clock.Elapsed.TotalSeconds:F1} s: peak {Megabytes(peak):F1} MB resident (limit 250), {(double)peak / atFarm:F2}x the farm before the first trip");
        if (trips >= 20)
        {
            double growth = ((double)resident[19] / resident[4]) - 1;
            Console.WriteLine($"growth from the 5th to the 20th trip: {growth * 100:F1} % (limit 10 %)");
        }
    }

    /// <summary>
    /// The three cases played for the given frames each with the runtime's allocation ticks sampled: the
    /// types that make their garbage, largest first (one tick is about 100 KB, so play enough frames).
    /// </summary>
    private static void SampleTypes(int frames)
    {
        using SteadyPlay play = StartPlay();
        Sample("level being played", () => play.LevelBytesPerFrame(frames));
        Sample("farm at rest", () => play.FarmAtRestBytesPerFrame(frames));
        Sample("farm while dragging", () => play.FarmDragBytesPerFrame(frames));

        void Sample(string name, Func<double> measure)
        {
            using var sampler = new AllocationSampler();
            sampler.Start();
            double bytes = measure();
            sampler.Stop();
            Console.WriteLine($"{name}: {bytes:F1} B/frame over {frames} frames; sampled types:");
            foreach ((string type, int ticks, long sampled) in sampler.ByBytes().Take(30))
            {
                Console.WriteLine($"{ticks,6} ticks {sampled / 1024,8} KB  {type}");
            }

            Console.WriteLine();
        }
    }

    private static SteadyPlay StartPlay() => SteadyPlay.Start(NewFolder());

    private static GameRoad StartRoad() => GameRoad.StartToFarm(NewFolder());

    private static string NewFolder()
    {
        Zor.GameStatics.Reset();
        EngineState.Reset();
        Log.ConsoleEnabled = false;
        return Path.Combine(Path.GetTempPath(), "zor-bench", Guid.NewGuid().ToString("N"));
    }

    private static double EmptyWorldBytesPerFrame()
    {
        EngineState.Reset();
        using var host = new HeadlessHost { RunsGuiPasses = true };
        host.StepFrames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(SteadyPlay.MeasuredFrames);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / SteadyPlay.MeasuredFrames;
    }

    private static double Median(List<double> values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out int value) ? value : fallback;
    }
}
