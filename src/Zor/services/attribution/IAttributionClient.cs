namespace Zor.Stat;

/// <summary>The attribution service's client library, as far as the game calls it.</summary>
public interface IAttributionClient
{
    void SetCustomerUserId(string userId);

    /// <summary>The account key and the app's package identifier.</summary>
    void InitSdk(string accountKey, string appId);

    /// <summary>Starts tracking; the client answers to the scene object of that name.</summary>
    void StartSdk(string accountKey, string callbackObjectName);

    /// <summary>Asks for the install's conversion data, answered to the callback object.</summary>
    void GetConversionData(string callbackObjectName);

    void TrackRichEvent(string eventName, Dictionary<string, string> values);

    /// <summary>The service's id of this device; null when the client has none.</summary>
    string? GetDeviceId();
}
