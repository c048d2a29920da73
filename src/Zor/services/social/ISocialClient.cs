namespace Zor.Stat;

/// <summary>The social network's client library, as far as the game calls it.</summary>
public interface ISocialClient
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Starts the client; it calls back when it is ready, and when the game is hidden or shown again.</summary>
    void Init(Action onInitComplete, Action<bool> onHideUnity);

    /// <summary>Reports that the app was opened or came back.</summary>
    void ActivateApp();

    /// <summary>An app event with an optional value to sum and optional parameters.</summary>
    void LogAppEvent(string logEvent, float? valueToSum, Dictionary<string, object>? parameters);

    void LogPurchase(float priceAmount, string priceCurrency, Dictionary<string, object>? parameters);
}
