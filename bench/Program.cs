using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks named on the command line (BenchmarkDotNet's own options); `farm-frame [runs]`
    /// runs the farm's frame against raylib's direct drawing in rounds taken in turn.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "farm-frame")
        {
            FarmFrameRounds.Run(args.Length > 1 && int.TryParse(args[1], out int runs) && runs > 0 ? runs : 5);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
