/*
 * Checks how AssetBundle reads zip archives: which names it lists, how it loads text, bytes and
 * JSON, and how it refuses broken or oversized content. Zip and Packed build the archives in
 * memory, the first with readable contents and the second with entries of chosen sizes. Refusals
 * surface as InvalidDataException with the bundle's name in the message.
 */
using System.IO.Compression;
using System.Text;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class AssetBundleTests : EngineTest
{
    /// <summary>
    /// Allows 1 MiB per unpacked entry and 4 MiB in total, far above what Zip produces, so the
    /// limits play no part in tests that use it.
    /// </summary>
    private static readonly BundleLimits Roomy = new(1 << 20, 1 << 22);

    /// <summary>
    /// Writes one entry per name in the order given, repeats included. Names ending in .json get a
    /// small record with count 3, and others get text containing their own name.
    /// </summary>
    private static byte[] Zip(params string[] names)
    {
        using var buffer = new MemoryStream();
        // The zip directory is written when the archive is disposed, so this block has to end
        // before the buffer is copied. leaveOpen keeps the buffer usable after that.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (string name in names)
            {
                using Stream stream = archive.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(name.EndsWith(".json") ? "{ \"count\": 3 }" : "text of " + name));
            }
        }

        return buffer.ToArray();
    }

    [Fact]
    public void A_bundle_lists_its_assets_in_archive_order_without_folders_or_repeats()
    {
        // Five entries become three names: the folder "a/" is skipped, the second "b/2.txt" is
        // dropped, and the backslash in the last name becomes a slash.
        AssetBundle bundle = AssetBundle.FromBytes(Zip("b/2.txt", "a/", "a/1.txt", "b/2.txt", "c\\3.txt"), "test", Roomy);

        Assert.Equal(new[] { "b/2.txt", "a/1.txt", "c/3.txt" }, bundle.AssetNames);
        Assert.Equal("text of b/2.txt", bundle.LoadText("b/2.txt"));
        Assert.Null(bundle.LoadText("missing"));
    }

    [Fact]
    public void A_bundle_file_stays_readable_after_the_file_is_replaced()
    {
        string path = Path.Combine(DataFolder, "bundle");
        Directory.CreateDirectory(DataFolder);
        File.WriteAllBytes(path, Zip("r.json"));

        AssetBundle bundle = AssetBundle.Open(path, Roomy);
        // Overwrites the archive with plain text after opening. The load below succeeds only if
        // the bundle doesn't go back to the path.
        File.WriteAllText(path, "replaced");

        Assert.Equal(3, bundle.LoadJson<AssetsTests.Sample>("r.json")!.count);
    }

    [Theory]
    [InlineData("plain text")]
    [InlineData("truncated")]
    [InlineData("empty")]
    public void A_file_that_is_no_archive_and_a_broken_record_are_invalid_data(string kind)
    {
        // Also serves as the valid archive further down, where "x.txt" holds plain text, so
        // parsing it as JSON fails with the same exception type as a bad archive.
        byte[] good = Zip("x.txt", "y.txt");
        byte[] bytes = kind switch
        {
            "plain text" => Encoding.UTF8.GetBytes("plain text"),
            "truncated" => good[..(good.Length / 2)],
            _ => Array.Empty<byte>(),
        };

        var error = Assert.Throws<InvalidDataException>(() => AssetBundle.FromBytes(bytes, "broken", Roomy));
        Assert.Contains("Bundle 'broken'", error.Message);

        AssetBundle bundle = AssetBundle.FromBytes(good, "test", Roomy);
        Assert.Throws<InvalidDataException>(() => bundle.LoadJson<AssetsTests.Sample>("x.txt"));
    }

    /// <summary>Entries of repeated letters pack to a few bytes each, like a small archive that inflates hugely.</summary>
    [Theory]
    [InlineData(new[] { 100, 100 }, 100, 200, null)]
    [InlineData(new[] { 101 }, 100, 1000, "entry 'e0' unpacks to more than 100 bytes")]
    [InlineData(new[] { 5000 }, 100, 1000, "entry 'e0' unpacks to more than 100 bytes")]
    [InlineData(new[] { 60, 60 }, 100, 100, "entry 'e1' takes the unpacked content past its limit")]
    [InlineData(new[] { 0, 0, 0 }, 0, 0, null)]
    public void A_bundle_that_unpacks_past_its_limits_is_invalid_data(int[] sizes, long maxEntry, long maxTotal, string? error)
    {
        // Both limits are inclusive: two entries of 100 pass with limits 100 and 200, while 101
        // fails. With two entries of 60 and a total of 100, the first fits and the second brings
        // the sum to 120, so the error names e1.
        byte[] zip = Packed(sizes);

        if (error == null)
        {
            AssetBundle bundle = AssetBundle.FromBytes(zip, "test", new BundleLimits(maxEntry, maxTotal));
            Assert.Equal(sizes, bundle.AssetNames.Select(n => bundle.LoadBytes(n)!.Length));
            return;
        }

        // Guards the test itself: the archive has to stay small, so that the refusal comes from
        // the unpacked size and not the packed one.
        Assert.True(zip.Length < 1000, $"the archive takes {zip.Length} bytes");
        var refused = Assert.Throws<InvalidDataException>(() => AssetBundle.FromBytes(zip, "bomb", new BundleLimits(maxEntry, maxTotal)));
        Assert.Contains(error, refused.Message);
        Assert.Contains("Bundle 'bomb'", refused.Message);
    }

    /// <summary>
    /// Makes entries e0, e1 and so on, each holding the given number of identical letters, which
    /// compress well.
    /// </summary>
    private static byte[] Packed(int[] sizes)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            for (int i = 0; i < sizes.Length; i++)
            {
                using Stream stream = archive.CreateEntry("e" + i, CompressionLevel.Optimal).Open();
                stream.Write(Encoding.ASCII.GetBytes(new string('a', sizes[i])));
            }
        }

        return buffer.ToArray();
    }
}
