using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks named on the command line (BenchmarkDotNet's own options), or one of the
    /// whole-game measurements that BenchmarkDotNet doesn't fit: "garbage" (bytes per frame in steady
    /// play) and "road" (resident memory over round trips from the farm into levels).
    /// </summary>
    public static void Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case GameRoadMeasures.GarbageMode:
                GameRoadMeasures.Garbage(args.Skip(1).ToArray());
                break;
            case GameRoadMeasures.RoadMode:
                GameRoadMeasures.Road(args.Skip(1).ToArray());
                break;
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                break;
        }
    }
}
