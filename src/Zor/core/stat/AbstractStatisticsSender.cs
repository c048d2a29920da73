using Zor;

namespace Stat.Event;

/// <summary>
/// The base of the analytics senders: each gets its own copy of every event from the statistics hub
/// and may change it freely.
/// </summary>
public abstract class AbstractStatisticsSender
{
    /// <summary>When set, the sender writes no log lines of its own; the hub sets it.</summary>
    public bool Silent { get; set; }

    /// <summary>Takes the hub's copy of an event, keeps what is meant for its service and delivers or queues it.</summary>
    public abstract void Send(StatEvent evt);

    /// <summary>Delivers queued events now; a sender that queues nothing has nothing to do.</summary>
    public virtual void ForceSendEvents()
    {
    }
}
