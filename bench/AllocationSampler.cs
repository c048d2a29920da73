using System.Diagnostics.Tracing;

namespace Bench;

/// <summary>
/// Samples the runtime's allocation ticks (one about every 100 KB allocated) by type name while it
/// is listening, so a garbage figure can be taken apart into what makes it.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, (int Ticks, long Bytes)> _types = new();
    private bool _listening;

    public void Start() => _listening = true;

    public void Stop() => _listening = false;

    /// <summary>Type names by sampled bytes, largest first.</summary>
    public IEnumerable<(string Type, int Ticks, long Bytes)> ByBytes()
    {
        lock (_types)
        {
            return _types.Select(p => (p.Key, p.Value.Ticks, p.Value.Bytes)).OrderByDescending(t => t.Bytes).ToList();
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_listening || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null)
        {
            return;
        }

        int nameAt = e.PayloadNames.IndexOf("TypeName");
        int amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
        string type = nameAt >= 0 ? e.Payload![nameAt]?.ToString() ?? "?" : "?";
        long bytes = amountAt >= 0 ? Convert.ToInt64(e.Payload![amountAt]) : 100_000;
        lock (_types)
        {
            _types.TryGetValue(type, out (int Ticks, long Bytes) seen);
            _types[type] = (seen.Ticks + 1, seen.Bytes + bytes);
        }
    }
}
