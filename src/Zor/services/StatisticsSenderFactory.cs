using Stat.Event;

namespace Zor.Stat;

/// <summary>
/// The game's analytics senders: starts the social network model, then makes the attribution sender
/// and the social network sender and initialises them, in that order.
/// </summary>
public sealed class StatisticsSenderFactory : IStatisticsSenderFactory
{
    private readonly OutsideServicesSettings? _settings;
    private readonly IAttributionClient? _attributionClient;

    /// <param name="settings">The services' settings; the shipped ones with the environment's overrides when not given.</param>
    /// <param name="attributionClient">The attribution client; the desktop one at the settings' address when not given.</param>
    public StatisticsSenderFactory(OutsideServicesSettings? settings = null, IAttributionClient? attributionClient = null)
    {
        _settings = settings;
        _attributionClient = attributionClient;
    }

    /// <summary>The attribution sender made last, for the game's own checks.</summary>
    internal AppsflyerStatisticsSender? Attribution { get; private set; }

    public IReadOnlyList<AbstractStatisticsSender> CreateSenders(string userId)
    {
        OutsideServicesSettings settings = _settings ?? OutsideServicesSettings.Current();
        CFacebookModel.Client ??= new DesktopSocialClient(settings.SocialClientAddress);
        CFacebookModel.Initialize();
        var attribution = new AppsflyerStatisticsSender(_attributionClient ?? new DesktopAttributionClient(settings.AttributionClientAddress), settings);
        var social = new FacebookStatisticsSender();
        attribution.Init(userId);
        social.Init();
        Attribution = attribution;
        return new AbstractStatisticsSender[] { attribution, social };
    }
}
