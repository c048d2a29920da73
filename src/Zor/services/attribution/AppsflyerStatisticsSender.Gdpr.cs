using System.Collections;
using System.Collections.ObjectModel;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;
using Zor;
using Zor.Game;
using Zor.Stat;

namespace Stat.Event;

/// <summary>
/// The attribution service as a holder of personal data: its advertising id for the consent
/// summary, and a data-subject request to the service whenever the player's consent changes.
/// </summary>
public partial class AppsflyerStatisticsSender
{
    public const string HolderName = "Appsflyer";
    public const string AdvertisingIdKey = "AdvertisingId";
    public const string UnknownId = "UNKNOWN_ID";
    public const string GdprApiUrl = "/gdpr/opengdpr_requests";
    public const string GdprApiTestUrl = "/gdpr/stub";
    public const string RequestRectification = "rectification";
    public const string RequestErasure = "erasure";

    private static readonly JsonSerializerOptions PayloadJson = new()
    {
        WriteIndented = true,

        // The offset's "+" stays readable; the payload holds no markup to guard against.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string AdvertisingIdentity => "android_advertising_id";

    public string Name => HolderName;

    public IReadOnlyDictionary<string, string> Data =>
        new ReadOnlyDictionary<string, string>(new Dictionary<string, string> { [AdvertisingIdKey] = DeviceId });

    /// <summary>Files a "rectification" when consent is given and an "erasure" when it is withdrawn.</summary>
    public bool IsAllowed
    {
        set => FileRequest(value);
    }

    private string DeviceId => _client.GetDeviceId() is { Length: > 0 } id ? id : UnknownId;

    /// <summary>
    /// The upload. It runs on the callback object, which a restart of the game leaves in place, so
    /// the erasure filed just before the restart still reaches the service and its answer is read.
    /// </summary>
    public IEnumerator Post(string url, byte[] data)
    {
        using HttpRequest request = Http.PostJson(url, Encoding.UTF8.GetString(data));
        yield return Wait.Until(() => request.IsDone);
        if (Environment == DeploymentEnvironment.Production)
        {
            yield break;
        }

        if (request.Error != null && request.StatusCode == 0)
        {
            LogError(request.Error);
        }
        else if (request.Error != null)
        {
            LogError(request.StatusCode.ToString(CultureInfo.InvariantCulture));
            LogError(request.Text);
        }
        else
        {
            Log(request.StatusCode.ToString(CultureInfo.InvariantCulture));
            Log(request.Text);
        }
    }

    private void FileRequest(bool allowed)
    {
        string path = IsNotProduction ? GdprApiTestUrl : GdprApiUrl;
        var payload = new GdprPayload
        {
            RequestId = Guid.NewGuid().ToString("D"),
            SubmitTime = LocalClock.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffffzzz", CultureInfo.InvariantCulture),
            AppId = "id" + _settings.StoreId,
            RequestType = allowed ? RequestRectification : RequestErasure,
            Identities = new[] { new GdprIdentity { Type = AdvertisingIdentity, Value = DeviceId, Format = "raw" } },
        };
        string text = JsonSerializer.Serialize(payload, PayloadJson);
        Log(text);
        string host = OutsideServicesSettings.Clean(_settings.ConsentHost);
        if (host.Length == 0)
        {
            Log("[STAT][AF] No consent host is set: the {0} request stays here", payload.RequestType);
            return;
        }

        // The account key rides in the address: it goes out over https only (plain http to this
        // machine's own loopback, where nothing crosses a network, is let through for local servers).
        if (!IsSecureHost(host))
        {
            Log("[STAT][AF] The consent host is not an https address: the {0} request stays here", payload.RequestType);
            return;
        }

        string url = host + path + "?api_token=" + Uri.EscapeDataString(_settings.AccountKey);
        (_afCallbacks ?? AttributionCallbacks.Ensure()).StartRoutine(Post(url, Encoding.UTF8.GetBytes(text)));
    }

    private static bool IsSecureHost(string host) =>
        Uri.TryCreate(host, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
}
