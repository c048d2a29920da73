/*
 * Turns BenchmarkDotNet's mean time per operation into a rate shown beside the usual columns.
 * Benchmark classes name the config in their Config attribute; its constructor registers the
 * private column, which reads each case's mean from the finished summary, so it adds no measuring
 * of its own.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>The default columns and one more: how many of the measured frames fit in a second.</summary>
public sealed class FramesPerSecondConfig : ManualConfig
{
    public FramesPerSecondConfig()
    {
        AddColumn(new FramesPerSecondColumn());
    }

    private sealed class FramesPerSecondColumn : IColumn
    {
        public string Id => nameof(FramesPerSecondColumn);

        public string ColumnName => "Frames/s";

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Statistics;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        public string Legend => "Frames a second at the mean time of one (1 s / Mean)";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
        {
            double? meanNanoseconds = summary[benchmarkCase]?.ResultStatistics?.Mean;
            // The mean is in nanoseconds, so 20,000,000 gives 1e9 / 20,000,000 = 50. A null mean
            // (no report or no statistics for the case) fails the pattern just as zero does, and
            // both print a dash.
            return meanNanoseconds is > 0 ? (1e9 / meanNanoseconds.Value).ToString("F0", System.Globalization.CultureInfo.InvariantCulture) : "-";
        }

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public bool IsAvailable(Summary summary) => true;
    }
}
