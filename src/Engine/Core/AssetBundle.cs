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

    /// <summary>
    /// Opens a bundle file; a file that is not a readable archive, or that unpacks to more than the
    /// limits allow, is an <see cref="InvalidDataException"/>.
    /// </summary>
    public static AssetBundle Open(string path, BundleLimits limits)
    {
        using FileStream stream = File.OpenRead(path);
        return Read(stream, path, limits);
    }

    public static AssetBundle FromBytes(byte[] bytes, string source, BundleLimits limits)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return Read(stream, source, limits);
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

    private static AssetBundle Read(Stream stream, string source, BundleLimits limits)
    {
        var bundle = new AssetBundle(source);
        try
        {
            using var archive = new ZipArchive(stream, ZipArchiveMode.Read);
            long total = 0;
            foreach (ZipArchiveEntry entry in archive.Entries)
            {
                total += bundle.Add(entry, limits.MaxEntryBytes, limits.MaxTotalBytes - total);
            }
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"Bundle '{source}' can't be read: {e.Message}", e);
        }

        return bundle;
    }

    /// <summary>Reads one entry within the room left; answers the bytes it took.</summary>
    private long Add(ZipArchiveEntry entry, long maxEntryBytes, long roomLeft)
    {
        string name = entry.FullName.Replace('\\', '/');
        if (name.Length == 0 || name.EndsWith('/') || _data.ContainsKey(name))
        {
            return 0;
        }

        long allowed = Math.Min(maxEntryBytes, roomLeft);
        if (entry.Length > allowed)
        {
            throw TooLarge(name, entry.Length, maxEntryBytes, roomLeft);
        }

        // The stated size can lie, so the copy itself stops one byte past what is allowed.
        byte[] bytes = ReadAtMost(entry, allowed < long.MaxValue ? allowed + 1 : allowed);
        if (bytes.Length > allowed)
        {
            throw TooLarge(name, bytes.Length, maxEntryBytes, roomLeft);
        }

        _names.Add(name);
        _data[name] = bytes;
        return bytes.Length;
    }

    private static byte[] ReadAtMost(ZipArchiveEntry entry, long count)
    {
        using Stream content = entry.Open();
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        int read;
        while (buffer.Length < count && (read = content.Read(chunk, 0, (int)Math.Min(chunk.Length, count - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    private static InvalidDataException TooLarge(string name, long size, long maxEntryBytes, long roomLeft) =>
        size > maxEntryBytes
            ? new InvalidDataException($"entry '{name}' unpacks to more than {maxEntryBytes} bytes")
            : new InvalidDataException($"entry '{name}' takes the unpacked content past its limit ({roomLeft} bytes were left)");
}
