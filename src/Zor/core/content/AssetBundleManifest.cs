using System.Text.Json;

/// <summary>The content server's list of bundles for one app version: { "Version": "2904", "Bundles": [ { "Name", "Hash" } ] }.</summary>
public sealed partial class AssetBundleManifest
{
    public List<Bundle> Bundles = new();

    /// <summary>A whole number written as text.</summary>
    public string Version = "base";

    /// <summary>The manifest of a JSON text, or null when the text is not one.</summary>
    public static AssetBundleManifest? TryParse(string text)
    {
        try
        {
            AssetBundleManifest? manifest = JsonSerializer.Deserialize<AssetBundleManifest>(text, Engine.Assets.Json);
            if (manifest != null)
            {
                manifest.Bundles ??= new List<Bundle>();
            }

            return manifest;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The version as a whole number, or null when it is not one.</summary>
    public int? VersionNumber() =>
        int.TryParse(Version, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int number)
            ? number
            : null;
}
