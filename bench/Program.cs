using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    /// <summary>
    /// "startup" measures whole starts of the game's process (see <see cref="StartupBenchmark"/>);
    /// everything else is BenchmarkDotNet's, with its own options.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == StartupBenchmark.ModeName)
        {
            return StartupBenchmark.Run(args[1..]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
