using System.IO.Compression;
using System.Text;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class AssetBundleTests : EngineTest
{
    private static byte[] Zip(params string[] names)
    {
        using var buffer = new MemoryStream();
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
        AssetBundle bundle = AssetBundle.FromBytes(Zip("b/2.txt", "a/", "a/1.txt", "b/2.txt", "c\\3.txt"), "test");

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

        AssetBundle bundle = AssetBundle.Open(path);
        File.WriteAllText(path, "replaced");

        Assert.Equal(3, bundle.LoadJson<AssetsTests.Sample>("r.json")!.count);
    }

    [Fact]
    public void A_file_that_is_no_archive_and_a_broken_record_are_invalid_data()
    {
        var error = Assert.Throws<InvalidDataException>(() => AssetBundle.FromBytes(Encoding.UTF8.GetBytes("plain text"), "broken"));
        Assert.Contains("Bundle 'broken'", error.Message);

        AssetBundle bundle = AssetBundle.FromBytes(Zip("x.txt"), "test");
        Assert.Throws<InvalidDataException>(() => bundle.LoadJson<AssetsTests.Sample>("x.txt"));
    }
}
