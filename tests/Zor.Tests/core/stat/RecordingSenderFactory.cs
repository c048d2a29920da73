using Stat.Event;
using Zor.Stat;

namespace Zor.Tests.Core.Stat;

/// <summary>Hands out the test's senders and remembers for which player they were made.</summary>
public class RecordingSenderFactory : IStatisticsSenderFactory
{
    private readonly AbstractStatisticsSender[] _senders;

    public RecordingSenderFactory(params AbstractStatisticsSender[] senders)
    {
        _senders = senders;
    }

    public List<string> MadeFor { get; } = new();

    public IReadOnlyList<AbstractStatisticsSender> CreateSenders(string userId)
    {
        MadeFor.Add(userId);
        return _senders;
    }
}
