using System.Text.Json.Nodes;

namespace Zor.Stat;

/// <summary>
/// The desktop stand-in of the social network client: ready as soon as it is started, never logged
/// in; every call goes to the log and, when an address is set, is posted there as JSON.
/// </summary>
public sealed class DesktopSocialClient : ISocialClient
{
    public const string ClientName = "SOCIAL";

    private readonly ClientCallRelay _relay;

    public DesktopSocialClient(string? address)
    {
        _relay = new ClientCallRelay(ClientName, address);
    }

    public string Address => _relay.Address;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => false;

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        _relay.Report("init");
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => _relay.Report("activateApp");

    public void LogAppEvent(string logEvent, float? valueToSum, Dictionary<string, object>? parameters) =>
        _relay.Report("logAppEvent", new JsonObject
        {
            ["logEvent"] = logEvent,
            ["valueToSum"] = valueToSum,
            ["parameters"] = ClientCallRelay.ToJson(Shown(parameters)),
        });

    public void LogPurchase(float priceAmount, string priceCurrency, Dictionary<string, object>? parameters) =>
        _relay.Report("logPurchase", new JsonObject
        {
            ["priceAmount"] = priceAmount,
            ["priceCurrency"] = priceCurrency,
            ["parameters"] = ClientCallRelay.ToJson(Shown(parameters)),
        });

    // Store receipts and signatures are not the stand-in's to write down or pass on.
    private static Dictionary<string, object>? Shown(Dictionary<string, object>? parameters) =>
        parameters?.ToDictionary(e => e.Key, e => StatisticsSender.IsSecret(e.Key) ? StatisticsSender.MaskedValue : e.Value);
}
