using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// Reads level stages and presets from the downloaded level bundle "{data}/bundles/levels".
/// Its assets are level files ("assets/resources/levels/12.json") found by short name ("12").
/// </summary>
public class AssetBundleLevelLoader
{
    public const string BundleName = "levels";

    /// <summary>The ending a short name drops: the level files' ".json" (engine bundles named theirs ".asset").</summary>
    public const string AssetEnding = ".json";

    private readonly Dictionary<string, string> _assetPaths = new(StringComparer.Ordinal);
    private AssetBundle? _assetBundle;

    public static string BundlePath => AssetBundleManager.LocalBundlePath(BundleName);

    /// <summary>Opens the bundle when its file exists and maps every short name to its first path.</summary>
    public void Init()
    {
        if (!File.Exists(BundlePath))
        {
            return;
        }

        try
        {
            _assetBundle = AssetBundle.Open(BundlePath, ContentLimits.Current.Unpacked);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Level bundle can't be opened, built-in levels are used: {e.Message}");
            return;
        }

        foreach (string path in _assetBundle.AssetNames)
        {
            _assetPaths.TryAdd(ShortName(path), path);
        }
    }

    /// <summary>The last part of an asset path with every ".json" removed.</summary>
    public static string ShortName(string assetPath)
    {
        string last = assetPath[(assetPath.LastIndexOf('/') + 1)..];
        return last.Replace(AssetEnding, string.Empty, StringComparison.Ordinal);
    }

    public bool HasAssetBundleLevel(string name) => _assetPaths.ContainsKey(name);

    public LevelSettings LoadLevelFromAB(string name)
    {
        string path = MappedPath(name);
        return LevelFile.Read(AssetText(path), SourceName(path));
    }

    public LevelPreset LoadLevelPresetFromAB(string name)
    {
        string path = MappedPath(name);
        return LevelPresetFile.Read(AssetText(path), SourceName(path));
    }

    private string MappedPath(string name) =>
        _assetPaths.TryGetValue(name, out string? path)
            ? path
            : throw new InvalidOperationException($"Level bundle holds no level named {name}");

    private string AssetText(string path) => _assetBundle!.LoadText(path)!;

    private static string SourceName(string path) => BundleName + " bundle: " + path;
}
