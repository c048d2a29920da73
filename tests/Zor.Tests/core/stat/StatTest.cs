using Engine;
using Hobrel;
using Hobrel.Save;
using Zor.Stat;
using Zor.Tests.Support;

namespace Zor.Tests.Core.Stat;

/// <summary>
/// Statistics tests: a stand-by save, stand-in sources with known facts, and two recording senders
/// made by the hub's factory when statistics start.
/// </summary>
public abstract class StatTest : GameTest
{
    protected StatTest()
    {
        Factory = new RecordingSenderFactory(First, Second);
    }

    protected StatSources.Coins Coins { get; } = new() { Count = 100, RewardBuffer = 25, IsPayingUser = true };

    protected StatSources.Lives Lives { get; } = new() { Count = 3, RewardBuffer = 2, IsEndless = true };

    protected StatSources.Farm Farm { get; } = new() { CurrentLevel = 12, WinStreak = 4, Merges = 9 };

    protected StatSources.Session Session { get; } = new() { SessionId = 3, UserId = "user-7", GameTime = 321 };

    protected StatSources.Content Content { get; } = new() { ContentVersion = 17 };

    private Zor.Features.Group _group = Zor.Features.Group.A;
    private bool _featuresTaken;

    /// <summary>The player's A/B group, kept in the features record once statistics start.</summary>
    protected string Group
    {
        get => _group.ToString();
        set
        {
            _group = Enum.Parse<Zor.Features.Group>(value);
            if (_featuresTaken)
            {
                Zor.Features.SetGroup(_group);
            }
        }
    }

    protected RecordingSender First { get; } = new();

    protected RecordingSender Second { get; } = new();

    protected RecordingSenderFactory Factory { get; }

    protected static StatisticsSender Hub => StatisticsSender.Instance;

    /// <summary>The log lines of statistics.</summary>
    protected List<(LogLevel Level, string Text)> StatLines => Logged.Where(l => l.Text.StartsWith("[STAT]", StringComparison.Ordinal)).ToList();

    /// <summary>Installs a kit with the given save (a stand-by one by default) and starts statistics.</summary>
    protected void StartStatistics(ISaveManager? save = null)
    {
        Kit.SetImplementation(new KitImpl(Save: save ?? new DummySaveManager()));
        Zor.Features.Initialize();
        _featuresTaken = true;
        Zor.Features.SetGroup(_group);
        Hub.Initialize(Coins, Lives, Farm, Session, Content, Factory);
    }

    /// <summary>Forgets what the senders and the log have seen so far.</summary>
    protected void ClearRecords()
    {
        First.Received.Clear();
        Second.Received.Clear();
        Logged.Clear();
    }
}
