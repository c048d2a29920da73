using Engine;
using Hobrel;
using Hobrel.Save;
using Stat.Event;
using Zor.Stat;
using Zor.Tests.Core.Stat;

namespace Zor.Tests.Services.Stat;

/// <summary>
/// Statistics started with the game's own senders and recording vendor clients, over a real
/// consent manager and the shipped rule assets unless a test registers its own.
/// </summary>
public abstract class ServicesTest : StatTest
{
    protected RecordingAttributionClient Attribution { get; } = new();

    protected RecordingSocialClient Social { get; } = new();

    protected OutsideServicesSettings Settings { get; } = new() { StoreId = "1467230001", AppId = "com.zor.quillory", AccountKey = "key-0123456789abcdefghij" };

    protected AppsflyerStatisticsSender AttributionSender => (AppsflyerStatisticsSender)Hub.Senders[0];

    protected FacebookStatisticsSender SocialSender => (FacebookStatisticsSender)Hub.Senders[1];

    /// <summary>The log lines of one level that start with the prefix.</summary>
    protected List<string> LinesOf(LogLevel level, string prefix) =>
        Logged.Where(l => l.Level == level && l.Text.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l.Text).ToList();

    /// <summary>Installs a kit with a stand-by save and the game's consent manager and starts statistics with the real senders.</summary>
    protected void StartServices(Action<AppsflyerStatisticsSender>? configure = null)
    {
        var gdpr = new GdprManager();
        Kit.SetImplementation(new KitImpl(Save: new DummySaveManager(), Gdpr: gdpr));
        gdpr.TryInitialize();
        Zor.Features.Initialize();
        CFacebookModel.Client = Social;
        Hub.Initialize(Coins, Lives, Farm, Session, Content, new StatisticsSenderFactory(Settings, Attribution));
        configure?.Invoke(AttributionSender);
    }

    /// <summary>Registers a rule asset made in code under the asset's name.</summary>
    protected static void Rules(string asset, StatValidatorParameters rules) => Assets.Register(asset, rules);

    protected static StatValidatorParameters.Event Registered(string key, params StatValidatorParameters.Parameter[] optional) =>
        new() { key = key, optionalParameters = optional };
}
