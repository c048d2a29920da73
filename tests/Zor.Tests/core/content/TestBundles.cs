/*
 * Builds zip bundles and manifest text in memory for the content tests, and writes a bundle to the
 * path AssetBundleManager reads it from.
 */
using System.IO.Compression;
using System.Text;

namespace Zor.Tests.Core.Content;

/// <summary>Zip bundles made in the test: entries of text in the given order.</summary>
internal static class TestBundles
{
    public static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var buffer = new MemoryStream();
        // Disposing the archive writes the zip's directory, so it must close before the buffer is
        // copied; leaveOpen keeps the buffer usable after that.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach ((string name, string text) in entries)
            {
                using Stream stream = archive.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return buffer.ToArray();
    }

    /// <summary>Stores a bundle where the content download puts it.</summary>
    public static void Store(string name, byte[] bundle)
    {
        Directory.CreateDirectory(AssetBundleManager.LocalFolder);
        File.WriteAllBytes(AssetBundleManager.LocalBundlePath(name), bundle);
    }

    /// <summary>
    /// Only backslashes in names are escaped, so versions and names must hold no quotes.
    /// </summary>
    public static string Manifest(string version, params string[] names) =>
        "{ \"Version\": \"" + version + "\", \"Bundles\": ["
        + string.Join(", ", names.Select(n => "{ \"Name\": \"" + n.Replace("\\", "\\\\") + "\", \"Hash\": \"h\" }"))
        + "] }";
}
