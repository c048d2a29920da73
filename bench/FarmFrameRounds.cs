using System.Globalization;
using Engine;
using Engine.Raylib;
using Zor.Desktop.Tests.Support;

namespace Bench;

/// <summary>
/// The farm's frame as a plain program mode (`farm-frame [runs]`): the full first farm in the real
/// window at 540 x 960, uncapped, the game's frames and raylib drawing the same meshes directly
/// taken in short rounds in turn, so a busy patch of a loaded machine falls on both alike. Each run
/// prints the medians, their frames a second and the ratio; the last line is the median of the runs.
/// Needs a display (run under xvfb-run).
/// </summary>
public static class FarmFrameRounds
{
    private const int WarmUpFrames = 120;
    private const int Rounds = 10;
    private const int RoundFrames = 30;

    public static void Run(int runs)
    {
        Log.ConsoleEnabled = false;
        string data = Directory.CreateTempSubdirectory("zor-bench").FullName;
        try
        {
            App.SetDataFolder(data);
            World world = World.CreateCurrent();
            using var host = new RaylibHost(world, "Farm frame benchmark");
            FarmStage stage = FarmStage.Build(world);
            App.TargetFrameRate = 0;
            for (int i = 0; i < WarmUpFrames; i++)
            {
                host.RunFrame();
            }

            using var direct = new DirectMeshDrawer(world, stage.Camera);
            for (int i = 0; i < WarmUpFrames; i++)
            {
                direct.DrawFrame();
            }

            Console.WriteLine(
                $"The first farm: {stage.Objects.Count} objects, four zones built, three story characters; {direct.DrawCount} meshes; " +
                $"window {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}; {runs} runs of {Rounds} rounds of {RoundFrames} frames each");
            var games = new List<double>();
            var baselines = new List<double>();
            var ratios = new List<double>();
            for (int run = 0; run < runs; run++)
            {
                (List<double> game, List<double> baseline) = FrameTimes.InTurn(host.RunFrame, direct.DrawFrame, Rounds, RoundFrames);
                games.Add(FrameTimes.Median(game));
                baselines.Add(FrameTimes.Median(baseline));
                ratios.Add(games[^1] / baselines[^1]);
                Console.WriteLine($"run {run + 1}: {Line(games[^1], baselines[^1], ratios[^1])}");
            }

            Console.WriteLine($"median of the runs: {Line(FrameTimes.Median(games), FrameTimes.Median(baselines), FrameTimes.Median(ratios))}");
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    private static string Line(double game, double baseline, double ratio) => string.Create(
        CultureInfo.InvariantCulture,
        $"game frame {game:F2} ms ({1000 / game:F0} frames/s), raylib direct {baseline:F2} ms ({1000 / baseline:F0} frames/s), ratio {ratio:F2}");
}
