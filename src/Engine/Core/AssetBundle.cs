using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A downloaded bundle: a zip archive of data assets (texts and JSON records, never code).
/// The archive is read whole when opened, so the file behind it can be replaced while the game runs.
/// Asset names are the archive's entry paths with "/" separators, in the archive's order.
/// </summary>
public sealed class AssetBundle
{
    private readonly List<string> _names = new();
    private readonly Dictionary<string, byte[]> _data = new(StringComparer.Ordinal);

    private AssetBundle(string source)
    {
        Source = source;
    }

    /// <summary>Where the bundle came from (its file path), for messages.</summary>
    public string Source { get; }

    public IReadOnlyList<string> AssetNames => _names;

    /// <summary>Opens a bundle file; a file that is not a readable archive is an <see cref="InvalidDataException"/>.</summary>
    public static AssetBundle Open(string path)
    {
        using FileStream stream = File.OpenRead(path);
        return Read(stream, path);
    }

    public static AssetBundle FromBytes(byte[] bytes, string source)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return Read(stream, source);
    }

    public bool Contains(string name) => _data.ContainsKey(name);

    public byte[]? LoadBytes(string name) => _data.TryGetValue(name, out byte[]? bytes) ? bytes : null;

    public string? LoadText(string name) => LoadBytes(name) is byte[] bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>A JSON record of the asset, or null when there is no such asset; a broken record throws.</summary>
    public T? LoadJson<T>(string name, JsonSerializerOptions? options = null)
        where T : class
    {
        string? text = LoadText(name);
        if (text == null)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, options ?? Assets.Json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Asset '{name}' of bundle '{Source}' can't be read: {e.Message}", e);
        }
    }

    private static AssetBundle Read(Stream stream, string source)
    {
        var bundle = new AssetBundle(source);
        try
        {
            using var archive = new ZipArchive(stream, ZipArchiveMode.Read);
            foreach (ZipArchiveEntry entry in archive.Entries)
            {
                bundle.Add(entry);
            }
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"Bundle '{source}' is not a readable archive: {e.Message}", e);
        }

        return bundle;
    }

    private void Add(ZipArchiveEntry entry)
    {
        string name = entry.FullName.Replace('\\', '/');
        if (name.Length == 0 || name.EndsWith('/') || _data.ContainsKey(name))
        {
            return;
        }

        using Stream content = entry.Open();
        using var buffer = new MemoryStream();
        content.CopyTo(buffer);
        _names.Add(name);
        _data[name] = buffer.ToArray();
    }
}
