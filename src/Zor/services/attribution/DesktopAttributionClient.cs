using System.Text.Json.Nodes;
using Engine;

namespace Zor.Stat;

/// <summary>
/// The desktop stand-in of the attribution client: every call goes to the log and, when an address
/// is set, is posted there as JSON. The account key never leaves in the clear, neither in the log
/// nor in a post: only whether one is set.
/// </summary>
public sealed class DesktopAttributionClient : IAttributionClient
{
    public const string ClientName = "ATTRIBUTION";

    private readonly ClientCallRelay _relay;
    private readonly Func<string?> _deviceId;

    /// <param name="deviceId">The device id to report; the engine's stable id unless given.</param>
    public DesktopAttributionClient(string? address, Func<string?>? deviceId = null)
    {
        _relay = new ClientCallRelay(ClientName, address);
        _deviceId = deviceId ?? (() => Device.Id);
    }

    public string Address => _relay.Address;

    public void SetCustomerUserId(string userId) => _relay.Report("setCustomerUserId", new JsonObject { ["userId"] = userId });

    public void InitSdk(string accountKey, string appId) =>
        _relay.Report("initSdk", new JsonObject { ["accountKey"] = Masked(accountKey), ["appId"] = appId });

    public void StartSdk(string accountKey, string callbackObjectName) =>
        _relay.Report("startSdk", new JsonObject { ["accountKey"] = Masked(accountKey), ["callbackObject"] = callbackObjectName });

    public void GetConversionData(string callbackObjectName) =>
        _relay.Report("getConversionData", new JsonObject { ["callbackObject"] = callbackObjectName });

    public void TrackRichEvent(string eventName, Dictionary<string, string> values) =>
        _relay.Report("trackRichEvent", new JsonObject { ["eventName"] = eventName, ["values"] = ClientCallRelay.ToJson(values) });

    public string? GetDeviceId() => _deviceId();

    private static string Masked(string accountKey) => string.IsNullOrEmpty(accountKey) ? string.Empty : StatisticsSender.MaskedValue;
}
