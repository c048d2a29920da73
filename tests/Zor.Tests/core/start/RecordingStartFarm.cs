/*
 * Stands in for the farm during start-up: construction and Start add lines to the caller's
 * journal, while Process just counts. Start sets the flag that Process reads to tell early steps
 * from later ones.
 */
using Zor.MergeFarm;
using Zor.Stat;

namespace Zor.Tests.Core.Start;

/// <summary>A farm that only writes down when it is made, started and stepped, and what the start object had done by its start.</summary>
public sealed class RecordingStartFarm : IFarmController
{
    private readonly List<string> _journal;
    private readonly Func<Loader> _loader;

    public RecordingStartFarm(List<string> journal, Func<Loader> loader, int session)
    {
        _journal = journal;
        _loader = loader;
        journal.Add($"farm made for session {session}");
    }

    public bool Started { get; private set; }

    public int ProcessCalls { get; private set; }

    public int ProcessCallsBeforeStart { get; private set; }

    public int CurrentLevel => 1;

    public int WinStreak => 0;

    public void Start()
    {
        Started = true;
        // The loader is fetched at this moment, not at construction, so the line shows its state
        // when the farm starts.
        Loader loader = _loader();
        _journal.Add($"farm start (loading screen gone {loader.LoadingRoot == null}, statistics {StatisticsSender.Instance.Initialized})");
    }

    public void Process(float dt)
    {
        ProcessCalls++;
        if (!Started)
        {
            // Early steps are in ProcessCalls too: 3 before Start and 2 after give 3 here and 5
            // there.
            ProcessCallsBeforeStart++;
        }
    }

    public IFarmModelStatistics GetModelStatistics() => new Stats();

    private sealed class Stats : IFarmModelStatistics
    {
        public int Merges => 0;

        public IReadOnlyDictionary<string, int> ZoneLevels { get; } = new Dictionary<string, int>();
    }
}
