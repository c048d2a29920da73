using System.Text.Json;
using Engine;

namespace Zor;

/// <summary>
/// Assets by name from the built-in content or from a downloaded bundle. A bundle is opened at the
/// first use of its name and kept for the rest of the process; a bundle missing then stays missing,
/// so content downloaded during a start is used from the next start on.
/// </summary>
public static class ResourcesLoader
{
    private const string ResourcesMarker = "resources/";

    private static readonly Dictionary<string, AssetBundle?> _loadedBundles = new(StringComparer.Ordinal);

    /// <summary>The built-in asset of that path and type, or null.</summary>
    public static T? Load<T>(string path)
        where T : class => Game.ResourcesLoader.Load<T>(path);

    /// <summary>
    /// An asset of a downloaded bundle, or null: the first asset in the bundle's order that lies under
    /// a "resources/" folder and whose name before its first "." ends with the path (compared in
    /// lower case). Texts load as strings, anything else as a JSON record.
    /// </summary>
    public static T? Load<T>(string resourcesPath, string assetBundleName)
        where T : class
    {
        AssetBundle? bundle = Bundle(assetBundleName);
        if (bundle == null)
        {
            return null;
        }

        string wanted = resourcesPath.ToLowerInvariant();
        string? chosen = bundle.AssetNames
            .Where(name => name.ToLowerInvariant().Contains(ResourcesMarker, StringComparison.Ordinal))
            .FirstOrDefault(name => BeforeFirstDot(name.ToLowerInvariant()).EndsWith(wanted, StringComparison.Ordinal));
        return chosen == null ? null : LoadAs<T>(bundle, chosen);
    }

    /// <summary>Every built-in asset of that type under the folder.</summary>
    public static List<T> LoadAll<T>(string path)
        where T : class => Game.ResourcesLoader.LoadAll<T>(path);

    /// <summary>Forgets the opened bundles; for tests.</summary>
    public static void Reset() => _loadedBundles.Clear();

    private static AssetBundle? Bundle(string name)
    {
        if (!_loadedBundles.TryGetValue(name, out AssetBundle? bundle))
        {
            bundle = Open(name);
            _loadedBundles[name] = bundle;
        }

        return bundle;
    }

    private static AssetBundle? Open(string name)
    {
        if (!AssetBundleManager.IsPlainName(name))
        {
            return null;
        }

        string path = AssetBundleManager.LocalBundlePath(name);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return AssetBundle.Open(path, ContentLimits.Current.Unpacked);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Bundle {name} can't be opened, built-in assets are used: {e.Message}");
            return null;
        }
    }

    private static string BeforeFirstDot(string name)
    {
        int dot = name.IndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    private static T? LoadAs<T>(AssetBundle bundle, string name)
        where T : class
    {
        if (typeof(T) == typeof(string))
        {
            return bundle.LoadText(name) as T;
        }

        try
        {
            return bundle.LoadJson<T>(name);
        }
        catch (InvalidDataException e)
        {
            Log.Warning(e.Message);
            return null;
        }
    }
}
