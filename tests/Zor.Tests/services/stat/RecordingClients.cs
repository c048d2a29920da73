/*
 * Stands in for the two vendor clients and turns each call into a list entry or a counter that
 * tests read back. Nothing leaves the process, and entries stay in call order. The social client
 * also plays the start handshake: Init decides by ReadyOnInit whether it becomes initialized and
 * calls back.
 */
using Zor.Stat;

namespace Zor.Tests.Services.Stat;

/// <summary>An attribution client that keeps every call; its device id is whatever the test sets.</summary>
public sealed class RecordingAttributionClient : IAttributionClient
{
    /// <summary>
    /// Each entry is the kind of call followed by its arguments, separated by spaces. Tracked
    /// events are kept apart in Tracked.
    /// </summary>
    public List<string> Calls { get; } = new();

    public List<(string Name, Dictionary<string, string> Values)> Tracked { get; } = new();

    public string? DeviceId { get; set; } = "device-1";

    public List<string> TrackedNames => Tracked.Select(t => t.Name).ToList();

    public void SetCustomerUserId(string userId) => Calls.Add("customer " + userId);

    public void InitSdk(string accountKey, string appId) => Calls.Add("init " + accountKey + " " + appId);

    public void StartSdk(string accountKey, string callbackObjectName) => Calls.Add("start " + accountKey + " " + callbackObjectName);

    public void GetConversionData(string callbackObjectName) => Calls.Add("conversion " + callbackObjectName);

    /// <summary>
    /// The dictionary is stored as it is, not copied, so a change the caller makes afterwards would
    /// show in the record.
    /// </summary>
    public void TrackRichEvent(string eventName, Dictionary<string, string> values) => Tracked.Add((eventName, values));

    public string? GetDeviceId() => DeviceId;
}

/// <summary>A social network client that keeps every call; it becomes ready only when the test says so.</summary>
public sealed class RecordingSocialClient : ISocialClient
{
    public List<(string Name, float? ValueToSum, Dictionary<string, object>? Parameters)> Events { get; } = new();

    public List<(float Amount, string Currency, Dictionary<string, object>? Parameters)> Purchases { get; } = new();

    public int Activations { get; private set; }

    public int Inits { get; private set; }

    public bool ReadyOnInit { get; set; } = true;

    public bool IsInitialized { get; set; }

    public bool IsLoggedIn => false;

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        // Counted before the readiness check, so a start that never completes is still seen by the
        // tests.
        Inits++;
        if (ReadyOnInit)
        {
            // Set before the callback runs, so code called from it already finds the client
            // initialized.
            IsInitialized = true;
            onInitComplete();
        }
    }

    public void ActivateApp() => Activations++;

    public void LogAppEvent(string logEvent, float? valueToSum, Dictionary<string, object>? parameters) => Events.Add((logEvent, valueToSum, parameters));

    public void LogPurchase(float priceAmount, string priceCurrency, Dictionary<string, object>? parameters) => Purchases.Add((priceAmount, priceCurrency, parameters));
}
