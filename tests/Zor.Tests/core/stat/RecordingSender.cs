using Stat.Event;

namespace Zor.Tests.Core.Stat;

/// <summary>A sender that keeps every copy it is given; it can change a copy the way a real sender would.</summary>
public class RecordingSender : AbstractStatisticsSender
{
    public List<StatEvent> Received { get; } = new();

    public int ForceSendCount { get; private set; }

    /// <summary>Runs on each received copy before it is kept.</summary>
    public Action<StatEvent>? OnReceive { get; set; }

    public List<string> Names => Received.Select(e => e.Name).ToList();

    public override void Send(StatEvent evt)
    {
        OnReceive?.Invoke(evt);
        Received.Add(evt);
    }

    public override void ForceSendEvents() => ForceSendCount++;

    public void ResetForceSendCount() => ForceSendCount = 0;
}
