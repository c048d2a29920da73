using Stat.Event;

namespace Zor.Stat;

/// <summary>The sender factory of a build without analytics senders: it makes none.</summary>
public class NoStatisticsSenders : IStatisticsSenderFactory
{
    public IReadOnlyList<AbstractStatisticsSender> CreateSenders(string userId) => Array.Empty<AbstractStatisticsSender>();
}
