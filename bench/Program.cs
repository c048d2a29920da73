using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks named on the command line (BenchmarkDotNet's own options), or one of the
    /// whole-game measurements that BenchmarkDotNet doesn't fit: "startup" (whole starts of the game's
    /// process, see <see cref="StartupBenchmark"/>), "garbage" (bytes per frame in steady play) and
    /// "road" (resident memory over round trips from the farm into levels).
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
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }
}
