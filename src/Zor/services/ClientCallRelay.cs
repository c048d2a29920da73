using System.Globalization;
using System.Text.Json.Nodes;
using Engine;

namespace Zor;

/// <summary>
/// What the desktop stand-ins of the vendor clients do with a call: log it and, when an address is
/// set, post it there as JSON. Requests still in flight are looked at on the next call, when a
/// failed one is logged and every finished one let go.
/// </summary>
public sealed class ClientCallRelay
{
    private readonly string _client;
    private readonly string _address;
    private readonly List<HttpRequest> _inFlight = new();

    public ClientCallRelay(string client, string? address)
    {
        _client = client;
        _address = OutsideServicesSettings.Clean(address);
    }

    /// <summary>The address calls are posted to; empty when they only go to the log.</summary>
    public string Address => _address;

    /// <summary>Logs the call with its arguments and posts it when an address is set.</summary>
    public void Report(string call, JsonObject? arguments = null)
    {
        LetGoOfFinished();
        var body = new JsonObject
        {
            ["client"] = _client,
            ["call"] = call,
            ["arguments"] = arguments ?? new JsonObject(),
        };
        string json = body.ToJsonString();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[{0}] {1} {2}", _client, call, json));
        if (_address.Length > 0)
        {
            _inFlight.Add(Http.PostJson(_address, json));
        }
    }

    /// <summary>A map of text values as a JSON object; values that can't be written become their text.</summary>
    public static JsonObject ToJson(IReadOnlyDictionary<string, string>? values)
    {
        var map = new JsonObject();
        if (values != null)
        {
            foreach ((string key, string value) in values)
            {
                map[key] = value;
            }
        }

        return map;
    }

    /// <summary>A map of mixed values: numbers, flags and texts as they are, anything else as its text.</summary>
    public static JsonObject ToJson(IReadOnlyDictionary<string, object>? values)
    {
        var map = new JsonObject();
        if (values != null)
        {
            foreach ((string key, object value) in values)
            {
                map[key] = value switch
                {
                    int number => JsonValue.Create(number),
                    float number => JsonValue.Create(number),
                    bool flag => JsonValue.Create(flag),
                    string text => JsonValue.Create(text),
                    null => null,
                    _ => JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture)),
                };
            }
        }

        return map;
    }

    private void LetGoOfFinished()
    {
        foreach (HttpRequest request in _inFlight.Where(r => r.IsDone).ToList())
        {
            if (request.Error != null)
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "[{0}] A call could not be delivered: {1}", _client, request.Error));
            }

            request.Dispose();
            _inFlight.Remove(request);
        }
    }
}
