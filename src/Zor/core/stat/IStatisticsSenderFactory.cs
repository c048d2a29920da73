using Stat.Event;

namespace Zor.Stat;

/// <summary>Makes the analytics senders when statistics start.</summary>
public interface IStatisticsSenderFactory
{
    /// <summary>
    /// Sets up the services the senders talk to and returns the senders, each initialised, in the
    /// order of delivery (the attribution sender first, then the social network sender).
    /// </summary>
    IReadOnlyList<AbstractStatisticsSender> CreateSenders(string userId);
}
