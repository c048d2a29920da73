using System.Globalization;
using Engine;

namespace Zor.Stat;

/// <summary>The static wrapper of the social network's client: start-up, app activation, app events and purchases.</summary>
public class CFacebookModel
{
    private static ISocialClient? _client;

    public string FirstName { get; set; } = string.Empty;

    public string LastName { get; set; } = string.Empty;

    /// <summary>The client in use; a test may put its own before statistics start.</summary>
    public static ISocialClient? Client
    {
        get => _client;
        set => _client = value;
    }

    /// <summary>The client is started and the player logged in.</summary>
    public static bool IsLoggedIn => IsAvailable && _client!.IsLoggedIn;

    /// <summary>The client is started.</summary>
    public static bool IsAvailable => _client?.IsInitialized == true;

    /// <summary>Called when statistics start: starts the client, or reports a return when it already runs.</summary>
    public static void Initialize()
    {
        ISocialClient client = _client ??= new DesktopSocialClient(OutsideServicesSettings.Current().SocialClientAddress);
        if (client.IsInitialized)
        {
            client.ActivateApp();
            return;
        }

        client.Init(OnInitComplete, OnHideUnity);
    }

    /// <summary>Called on every return of focus.</summary>
    public static void OnAppResume()
    {
        if (IsAvailable)
        {
            _client!.ActivateApp();
        }
    }

    public static void LogEvent(string logEvent, float? valueToSum, Dictionary<string, object>? parameters)
    {
        if (IsAvailable)
        {
            _client!.LogAppEvent(logEvent, valueToSum, parameters);
        }
    }

    public static void LogEvent(string logEvent, Dictionary<string, object>? parameters) => LogEvent(logEvent, null, parameters);

    /// <summary>The purchase log; the client handles a purchase even before it is ready.</summary>
    public static void LogPurchase(float priceAmount, string priceCurrency, Dictionary<string, object>? iapParameters) =>
        _client?.LogPurchase(priceAmount, priceCurrency, iapParameters);

    /// <summary>Forgets the client; for tests.</summary>
    internal static void Reset() => _client = null;

    private static void OnInitComplete()
    {
        if (IsAvailable)
        {
            _client!.ActivateApp();
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "OnInitCompleteCalled IsLoggedIn='{0}'", IsLoggedIn));
    }

    private static void OnHideUnity(bool isGameShown) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Is game shown: {0}", isGameShown));
}
