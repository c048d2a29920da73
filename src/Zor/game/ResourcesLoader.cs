using Engine;

namespace Zor.Game;

/// <summary>Built-in assets by path: one asset, or every asset under a folder of the content.</summary>
public static class ResourcesLoader
{
    /// <summary>The asset at the path, or null when there is none; a broken asset still throws.</summary>
    public static T? Load<T>(string path)
        where T : class => Assets.TryLoad<T>(path);

    /// <summary>Every data asset under the folder (and its sub-folders), in name order.</summary>
    public static List<T> LoadAll<T>(string path)
        where T : class
    {
        var found = new List<T>();
        if (!Assets.IsSafeName(path))
        {
            return found;
        }

        string folder = Path.Combine(Assets.ContentRoot, path);
        if (!Directory.Exists(folder))
        {
            return found;
        }

        IEnumerable<string> files = Directory
            .EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            .OrderBy(f => f, StringComparer.Ordinal);
        foreach (string file in files)
        {
            string relative = Path.GetRelativePath(Assets.ContentRoot, file).Replace('\\', '/');
            string name = relative[..^".json".Length];
            if (Assets.TryLoad<T>(name) is T asset)
            {
                found.Add(asset);
            }
        }

        return found;
    }
}
