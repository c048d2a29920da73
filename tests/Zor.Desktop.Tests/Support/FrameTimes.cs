using System.Diagnostics;

namespace Zor.Desktop.Tests.Support;

/// <summary>Frame times of the game against a baseline, taken in short rounds in turn, and their statistics.</summary>
public static class FrameTimes
{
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
