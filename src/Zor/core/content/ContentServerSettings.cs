using Engine;

namespace Zor;

/// <summary>
/// Where the content server is: the asset "content_server" ({ "Address": "http://host" }), overridden
/// by the environment variable ZOR_CONTENT_SERVER. The shipped address never answers, so a build
/// without a real server simply goes on with the content it has.
/// </summary>
public sealed class ContentServerSettings
{
    public const string AssetName = "content_server";
    public const string Variable = "ZOR_CONTENT_SERVER";
    public const string FallbackAddress = "http://content.invalid";

    public string Address = FallbackAddress;

    /// <summary>The server's base address, without a trailing "/".</summary>
    public static string CurrentAddress()
    {
        string? fromVariable = System.Environment.GetEnvironmentVariable(Variable);
        string address = !string.IsNullOrWhiteSpace(fromVariable) ? fromVariable : FromAsset();
        return address.Trim().TrimEnd('/');
    }

    private static string FromAsset()
    {
        try
        {
            string? address = Assets.TryLoad<ContentServerSettings>(AssetName)?.Address;
            return string.IsNullOrWhiteSpace(address) ? FallbackAddress : address;
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"Content server settings can't be read, using {FallbackAddress}: {e.Message}");
            return FallbackAddress;
        }
    }
}
