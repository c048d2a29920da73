using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>A named asset that neither a code registration nor a content file provides.</summary>
public sealed class AssetNotFoundException : Exception
{
    public AssetNotFoundException(string name)
        : base($"Asset '{name}' not found")
    {
        AssetName = name;
    }

    public string AssetName { get; }
}

/// <summary>
/// Assets by name: objects that code registered (templates, sprites, curves, tables made in code),
/// else data files under the content folder: "NAME.json" records, "NAME.txt" or "NAME.tsv" texts.
/// </summary>
public static class Assets
{
    /// <summary>Environment variable that points at another content folder.</summary>
    public const string ContentFolderVariable = "ZOR_CONTENT_DIR";

    private static readonly Dictionary<string, Func<object>> Factories = new();
    private static readonly Dictionary<string, object> Made = new();
    private static string? _contentRoot;

    /// <summary>Fields included, comments and trailing commas allowed, enums by name or number.</summary>
    public static readonly JsonSerializerOptions Json = MakeJsonOptions();

    public static string ContentRoot
    {
        get => _contentRoot ??= DefaultContentRoot();
        set => _contentRoot = Path.GetFullPath(value);
    }

    public static JsonSerializerOptions MakeJsonOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = true,
        };
        options.Converters.Add(new JsonStringEnumConverter());
        return options;
    }

    /// <summary>Registers an asset made in code; it is made on first load and then kept.</summary>
    public static void Register(string name, Func<object> factory)
    {
        Factories[name] = factory;
        Made.Remove(name);
    }

    public static void Register(string name, object asset) => Register(name, () => asset);

    /// <summary>Lets go of a code asset's made instance, which nothing uses any more; the next load makes it anew.</summary>
    public static void Forget(string name) => Made.Remove(name);

    public static bool Exists(string name) => Factories.ContainsKey(name) || FindFile(name, ".json", ".txt", ".tsv") != null;

    /// <summary>A code asset or a JSON record of the type; throws <see cref="AssetNotFoundException"/> when there is none.</summary>
    public static T Load<T>(string name, JsonSerializerOptions? options = null)
        where T : class => TryLoad<T>(name, options) ?? throw new AssetNotFoundException(name);

    public static T? TryLoad<T>(string name, JsonSerializerOptions? options = null)
        where T : class
    {
        if (Factories.TryGetValue(name, out Func<object>? factory))
        {
            if (!Made.TryGetValue(name, out object? made))
            {
                made = factory();
                Made[name] = made;
            }

            return made as T ?? throw new InvalidCastException($"Asset '{name}' is a {made.GetType().Name}, not a {typeof(T).Name}");
        }

        if (typeof(T) == typeof(string))
        {
            return TryLoadText(name) as T;
        }

        string? path = FindFile(name, ".json");
        if (path == null)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), options ?? Json)
                ?? throw new InvalidDataException($"Asset '{name}' is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Asset '{name}' can't be read: {e.Message}", e);
        }
    }

    /// <summary>The text of "NAME.txt", "NAME.tsv" or "NAME.json", or null.</summary>
    public static string? TryLoadText(string name)
    {
        string? path = FindFile(name, ".txt", ".tsv", ".json");
        return path == null ? null : File.ReadAllText(path);
    }

    public static string LoadText(string name) => TryLoadText(name) ?? throw new AssetNotFoundException(name);

    /// <summary>The content file of a name with one of the endings, or null. Names stay inside the content folder.</summary>
    public static string? FindFile(string name, params string[] endings)
    {
        if (!IsSafeName(name))
        {
            return null;
        }

        foreach (string ending in endings)
        {
            string path = Path.Combine(ContentRoot, name + ending);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>A relative name of plain parts: no "..", no rooted path, no empty part.</summary>
    public static bool IsSafeName(string name)
    {
        if (string.IsNullOrEmpty(name) || Path.IsPathRooted(name) || name.Contains('\\') || name.Contains('\0'))
        {
            return false;
        }

        foreach (string part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Forgets registrations and the content folder; for tests.</summary>
    public static void Reset()
    {
        Factories.Clear();
        Made.Clear();
        _contentRoot = null;
    }

    private static string DefaultContentRoot()
    {
        string? fromVariable = Environment.GetEnvironmentVariable(ContentFolderVariable);
        return !string.IsNullOrWhiteSpace(fromVariable)
            ? Path.GetFullPath(fromVariable)
            : Path.Combine(AppContext.BaseDirectory, "content");
    }
}
