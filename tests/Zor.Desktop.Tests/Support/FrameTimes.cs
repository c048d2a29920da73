using System.Diagnostics;
using Engine;

namespace Zor.Desktop.Tests.Support;

/// <summary>Frame times of the game against a baseline, taken in short rounds in turn, and their statistics.</summary>
public static class FrameTimes
{
    /// <summary>
    /// The game's frames against raylib drawing the camera's meshes directly, in the same window:
    /// the ratio of the medians and a report (also written as test-output/NAME.txt).
    /// </summary>
    public static (double Ratio, string Report) AgainstDirectDrawing(World world, Camera camera, Action gameFrame, string what, string reportFile, int warmUpFrames, int rounds, int roundFrames)
    {
        using var direct = new DirectMeshDrawer(world, camera);
        for (int i = 0; i < warmUpFrames; i++)
        {
            direct.DrawFrame();
        }

        (List<double> game, List<double> baseline) = InTurn(gameFrame, direct.DrawFrame, rounds, roundFrames);
        double ratio = Median(game) / Median(baseline);
        string report =
            $"{what}, {direct.DrawCount} meshes, window 540x960, {game.Count} frames each\n" +
            $"game frame: {Summary(game)}\n" +
            $"raylib direct: {Summary(baseline)}\n" +
            $"ratio (medians): {ratio:F2}";
        File.WriteAllText(Path.Combine(TestPaths.RepoRoot, "test-output", reportFile + ".txt"), report + "\n");
        return (ratio, report);
    }

    /// <summary>Short rounds taken in turn, so a slow patch of a busy machine falls on both alike.</summary>
    public static (List<double> Game, List<double> Baseline) InTurn(Action game, Action baseline, int rounds, int roundFrames)
    {
        var gameTimes = new List<double>();
        var baselineTimes = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            gameTimes.AddRange(Time(game, roundFrames));
            baselineTimes.AddRange(Time(baseline, roundFrames));
        }

        return (gameTimes, baselineTimes);
    }

    public static double Median(List<double> values) => Percentile(values, 0.5);

    public static double Percentile(List<double> values, double fraction)
    {
        List<double> sorted = values.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(fraction * sorted.Count))];
    }

    /// <summary>"median, mean and 95th percentile" of a list of times, for a report.</summary>
    public static string Summary(List<double> values) =>
        $"median {Median(values):F2} ms, mean {values.Average():F2} ms, 95th {Percentile(values, 0.95):F2} ms";

    private static List<double> Time(Action frame, int frames)
    {
        var times = new List<double>(frames);
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            frame();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        return times;
    }
}
