using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks named on the command line (BenchmarkDotNet's own options), or one of the
    /// whole-game measurements that BenchmarkDotNet doesn't fit: "startup" (whole starts of the game's
    /// process, see <see cref="StartupBenchmark"/>), "garbage" (bytes per frame in steady play), "road"
    /// (resident memory over round trips from the farm into levels) and "farm-frame [runs]" (the farm's
    /// frame against raylib's direct drawing in rounds taken in turn).
    /// </summary>
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case StartupBenchmark.ModeName:
                return StartupBenchmark.Run(args[1..]);
            case GameRoadMeasures.GarbageMode:
                GameRoadMeasures.Garbage(args.Skip(1).ToArray());
                return 0;
            case GameRoadMeasures.RoadMode:
                GameRoadMeasures.Road(args.Skip(1).ToArray());
                return 0;
            case "farm-frame":
                FarmFrameRounds.Run(args.Length > 1 && int.TryParse(args[1], out int runs) && runs > 0 ? runs : 5);
                return 0;
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }
}
