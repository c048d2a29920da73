/*
 * Checks how ResourcesLoader finds an asset by name, in a stored zip bundle or in the built-in
 * content folder, and how Strings builds on that. The constructor moves the content root under the
 * test's data folder; tests then write loose files there or store a zip through TestBundles before
 * they load. The loader remembers between calls that a bundle was missing, so a bundle stored
 * after a failed load is seen only once Reset has been called.
 */
using Engine;
using Zor.Localisation;
using Zor.Tests.Support;

namespace Zor.Tests.Core.Content;

public sealed class ResourcesLoaderTests : GameTest
{
    public ResourcesLoaderTests()
    {
        Assets.ContentRoot = Path.Combine(DataFolder, "content");
        // File.WriteAllText does not create folders, so the root has to exist before a test writes
        // a file into it.
        Directory.CreateDirectory(Assets.ContentRoot);
    }

    /// <summary>
    /// The rows pin the match down: the folder counts, case does not, and the file name must end in
    /// the asked name followed by a dot. So "xstrings.tsv" and "strings.v2.tsv" both match
    /// "strings", while "strings_old.tsv" does not.
    /// </summary>
    [Theory]
    [InlineData("assets/resources/strings.tsv", "assets/resources/xstrings.tsv", "first")]
    [InlineData("assets/resources/xstrings.tsv", "assets/resources/strings.tsv", "first")]
    [InlineData("assets/other/strings.tsv", "assets/resources/strings.tsv", "second")]
    [InlineData("assets/resources/Strings.TSV", "assets/resources/strings.tsv", "first")]
    [InlineData("assets/resources/strings_old.tsv", "assets/resources/strings.v2.tsv", "second")]
    public void A_bundle_asset_is_the_first_match_in_bundle_order(string first, string second, string expected)
    {
        TestBundles.Store("game_db", TestBundles.Zip((first, "first"), (second, "second")));

        Assert.Equal(expected, ResourcesLoader.Load<string>("strings", "game_db"));
    }

    [Fact]
    public void A_bundle_record_loads_as_json_and_a_broken_one_answers_none()
    {
        TestBundles.Store("game_db", TestBundles.Zip(
            ("assets/resources/store_settings.json", "{ \"Address\": \"http://a\" }"),
            ("assets/resources/broken.json", "{ nope")));

        Assert.Equal("http://a", ResourcesLoader.Load<ContentServerSettings>("store_settings", "game_db")?.Address);
        Assert.Null(ResourcesLoader.Load<ContentServerSettings>("broken", "game_db"));
        Assert.Null(ResourcesLoader.Load<string>("missing", "game_db"));
    }

    [Fact]
    public void A_bundle_missing_at_the_first_call_keeps_answering_none_in_that_run()
    {
        // This failed call is what makes the loader remember the bundle as missing; without it the
        // bundle stored next would be found.
        Assert.Null(ResourcesLoader.Load<string>("strings", "game_db"));

        TestBundles.Store("game_db", TestBundles.Zip(("assets/resources/strings.tsv", "late")));

        Assert.Null(ResourcesLoader.Load<string>("strings", "game_db"));
        ResourcesLoader.Reset();
        Assert.Equal("late", ResourcesLoader.Load<string>("strings", "game_db"));
    }

    /// <summary>Stored files that are not bundles the game can hold, under the limits the test sets.</summary>
    public static TheoryData<string, byte[]> BrokenStoredBundles()
    {
        // Cutting 30 bytes off the end removes the zip's closing directory record, which takes at
        // least 22 bytes, so the archive can't be opened.
        byte[] good = TestBundles.Zip(("assets/resources/strings.tsv", "key\ten\nhello\tHi"), ("assets/resources/other.tsv", "x"));
        return new TheoryData<string, byte[]>
        {
            { "not a zip", System.Text.Encoding.UTF8.GetBytes("not a zip") },
            { "empty", Array.Empty<byte>() },
            { "truncated", good[..(good.Length - 30)] },
            { "an entry that unpacks too far", TestBundles.Zip(("assets/resources/strings.tsv", new string('a', 3000))) },
            { "entries that unpack too far together", TestBundles.Zip(("a/1.tsv", new string('a', 2000)), ("assets/resources/strings.tsv", new string('a', 2000))) },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenStoredBundles))]
    public void A_broken_bundle_file_answers_none_with_an_error(string kind, byte[] content)
    {
        // One entry of 3000 bytes breaks the 2048 limit for an entry. Two of 2000 each stay below
        // it, but their 4000 together pass the 3072 allowed for the bundle.
        ContentLimits.Current = ContentLimits.Current with { EntryUnpackedBytes = 2048, BundleUnpackedBytes = 3072 };
        TestBundles.Store("game_db", content);

        Assert.Null(ResourcesLoader.Load<string>("strings", "game_db"));
        // The kind is passed as the assertion message, so a failure names the broken file.
        Assert.True(Logged.Any(l => l.Level == LogLevel.Error && l.Text.StartsWith("Bundle game_db can't be opened")), kind);
    }

    [Theory]
    [InlineData("../game_db")]
    [InlineData("sub/game_db")]
    public void A_bundle_name_that_is_not_plain_opens_nothing(string name)
    {
        TestBundles.Store("game_db", TestBundles.Zip(("assets/resources/strings.tsv", "x")));

        Assert.Null(ResourcesLoader.Load<string>("strings", name));
    }

    [Fact]
    public void Strings_take_the_bundle_table_else_the_built_in_one()
    {
        File.WriteAllText(Path.Combine(Assets.ContentRoot, "strings.tsv"), "key\ten\nhello\tBuilt in\n");
        var settings = new LocalisationSettings { defaultLocale = "en" };

        // No bundle is stored yet, so the built-in table is used; its header row is not counted
        // among the strings.
        Strings.Instance.Load(settings);
        Assert.Equal("Built in", Strings.Get("hello"));
        Assert.Contains(Logged, l => l.Text == "[INIT] 1 strings loaded from resources.");

        // The load above found no bundle and that answer is kept, so without this reset the stored
        // bundle would be ignored.
        ResourcesLoader.Reset();
        TestBundles.Store("game_db", TestBundles.Zip(("assets/resources/strings.tsv", "key\ten\nhello\tFrom bundle\nbye\tBye\n")));
        Strings.Instance.Load(settings);
        Assert.Equal("From bundle", Strings.Get("hello"));
        Assert.Contains(Logged, l => l.Text == "[INIT] 2 strings loaded from asset bundle.");
    }

    [Fact]
    public void Strings_without_any_table_log_an_error_and_keep_the_old_one()
    {
        Strings.Instance.SetString("en", "kept", "Kept");

        // Neither a bundle nor a built-in table exists here, and a failed load must leave the
        // strings already set in place.
        Strings.Instance.Load(new LocalisationSettings());

        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text == "Cannot load strings.tsv!");
        Assert.Equal("Kept", Strings.Get("kept"));
    }

    [Fact]
    public void Built_in_assets_come_from_the_content_folder()
    {
        File.WriteAllText(Path.Combine(Assets.ContentRoot, "content_server.json"), "{ \"Address\": \"http://b\" }");

        // Without a bundle name the asset is read from the content root, as the name plus ".json"
        // for a record.
        Assert.Equal("http://b", ResourcesLoader.Load<ContentServerSettings>("content_server")?.Address);
        Assert.Null(ResourcesLoader.Load<ContentServerSettings>("nothing"));
    }
}
