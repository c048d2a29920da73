/*
 * Runs the content update from end to end: a local HTTP server answers with manifests and bundles,
 * and the manager fetches, checks and stores them in the test's data folder. The constructor
 * points the address variable at that server, and Download steps the host until the manager's
 * callback answers. With nothing stored the content version is 2903, so a manifest of 2904 is an
 * update. The manifest is stored after its bundles, so an update that fails part way leaves the
 * old version in force and the next start tries again.
 */
using System.Diagnostics;
using Engine;
using Hobrel;
using Zor.Tests.Support;

namespace Zor.Tests.Core.Content;

public sealed class AssetBundleManagerTests : GameTest
{
    /// <summary>
    /// The folder in these paths is the manager's ShortVersion, so they must change together with
    /// it.
    /// </summary>
    private const string ManifestPath = "/bundles/0.9.4/manifest.json";
    private const string DbPath = "/bundles/0.9.4/game_db";
    private const string LevelsPath = "/bundles/0.9.4/levels";

    private readonly ContentServer _server = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this reads the variable before the
    /// test overwrites it.
    /// </summary>
    private readonly string? _variableBefore = System.Environment.GetEnvironmentVariable(ContentServerSettings.Variable);
    private readonly byte[] _db = TestBundles.Zip(("assets/resources/strings.tsv", "key\ten\nhello\tHi"));
    private readonly byte[] _levels = TestBundles.Zip(("assets/resources/levels/12.json", "{}"));

    /// <summary>
    /// The base constructor has already reset the Kit, so the implementation has to be set here,
    /// after it. The two bundle answers are defaults; a test that needs a failing bundle answers
    /// the same path again.
    /// </summary>
    public AssetBundleManagerTests()
    {
        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, _server.Address);
        Kit.SetImplementation(new KitImpl());
        _server.Answer(DbPath, _db);
        _server.Answer(LevelsPath, _levels);
    }

    /// <summary>
    /// The environment variable belongs to the whole process, so its earlier value is put back;
    /// null removes it. One test disposes the server itself, so the server's Dispose has to stand a
    /// second call.
    /// </summary>
    public override void Dispose()
    {
        _server.Dispose();
        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, _variableBefore);
        base.Dispose();
    }

    /// <summary>
    /// Manifests that must be turned down whole, with the HTTP status they come with: versions that
    /// are not whole numbers, bodies that are not a JSON object, a server error, and bundle names
    /// that are not plain file names. One bad name is enough, even after a good one. The last row
    /// is valid JSON, since trailing spaces are allowed, so its length alone has to get it refused.
    /// </summary>
    public static TheoryData<string, int> FailingManifests => new()
    {
        { TestBundles.Manifest("abc", "game_db"), 200 },
        { TestBundles.Manifest("2904.5", "game_db"), 200 },
        { "not json at all", 200 },
        { "[1, 2]", 200 },
        { TestBundles.Manifest("2904", "game_db"), 500 },
        { TestBundles.Manifest("2904", "../evil"), 200 },
        { TestBundles.Manifest("2904", "game_db", "sub/levels"), 200 },
        { TestBundles.Manifest("2904", "/tmp/abs"), 200 },
        { TestBundles.Manifest("2904", ".."), 200 },
        { TestBundles.Manifest("2904", "a\\\\b"), 200 },
        { TestBundles.Manifest("2904", ""), 200 },
        { TestBundles.Manifest("2904", "manifest.json", "levels"), 200 },
        { TestBundles.Manifest("2904", "game_db", "MANIFEST.JSON"), 200 },
        { TestBundles.Manifest("2904", "levels.part"), 200 },
        { TestBundles.Manifest("2904", "\u202Eslevel"), 200 },
        { TestBundles.Manifest("2904", "game_db") + new string(' ', 70_000), 200 },
    };

    /// <summary>Bodies that arrive whole but must not replace a stored bundle, under the limits the test sets.</summary>
    public static TheoryData<string, byte[], string> RefusedBundles()
    {
        // A zip keeps its directory at the end, so the first half of a good archive can't be read.
        // The other rows are sized for limits of 4096 bytes a bundle, 2048 an entry and 3072
        // unpacked in all: 5000 is too long, an entry of 3000 is too big, and two of 2000 pass one
        // by one but make 4000.
        byte[] good = TestBundles.Zip(("assets/resources/levels/12.json", "{}"), ("assets/resources/levels/13.json", "{}"));
        return new TheoryData<string, byte[], string>
        {
            { "garbage", System.Text.Encoding.UTF8.GetBytes("not a zip at all"), "is refused" },
            { "truncated", good[..(good.Length / 2)], "is refused" },
            { "empty", Array.Empty<byte>(), "is refused" },
            { "longer than a bundle may be", new byte[5000], "over the limit of 4096 bytes" },
            { "an entry that unpacks too far", TestBundles.Zip(("assets/resources/levels/12.json", new string(' ', 3000))), "unpacks to more than 2048 bytes" },
            { "entries that unpack too far together", TestBundles.Zip(("a/1.json", new string(' ', 2000)), ("a/2.json", new string(' ', 2000))), "past its limit" },
        };
    }

    [Fact]
    public void The_first_content_version_is_the_build_number_or_the_stored_manifests()
    {
        Assert.Equal(2903, new AssetBundleManager().ContentVersion);

        Directory.CreateDirectory(AssetBundleManager.LocalFolder);
        File.WriteAllText(AssetBundleManager.LocalManifestPath, TestBundles.Manifest("3100"));
        // The version is settled when a manager is made, so each stored state is read through a
        // new one, as at a new start.
        Assert.Equal(3100, new AssetBundleManager().ContentVersion);

        // An unreadable stored manifest counts as none, and the version falls back to the build
        // number.
        File.WriteAllText(AssetBundleManager.LocalManifestPath, "broken {");
        Assert.Equal(2903, new AssetBundleManager().ContentVersion);
    }

    [Fact]
    public void A_higher_version_writes_the_bundles_in_order_then_the_manifest_and_reports_true()
    {
        string manifest = TestBundles.Manifest("2904", "game_db", "levels");
        _server.Answer(ManifestPath, manifest);
        var manager = new AssetBundleManager();

        Assert.True(Download(manager));

        Assert.Equal(2904, manager.ContentVersion);
        Assert.Equal(new[] { ManifestPath, DbPath, LevelsPath }, _server.Requests);
        Assert.Equal(_db, File.ReadAllBytes(AssetBundleManager.LocalBundlePath("game_db")));
        Assert.Equal(_levels, File.ReadAllBytes(AssetBundleManager.LocalBundlePath("levels")));
        Assert.Equal(manifest, File.ReadAllText(AssetBundleManager.LocalManifestPath));
        DateTime db = File.GetLastWriteTimeUtc(AssetBundleManager.LocalBundlePath("game_db"));
        DateTime levels = File.GetLastWriteTimeUtc(AssetBundleManager.LocalBundlePath("levels"));
        // The order of writing matters: a manifest stored before its bundles would claim a version
        // whose content is not there yet. Equal times are allowed because file times can be too
        // coarse to tell two quick writes apart.
        Assert.True(db <= levels && levels <= File.GetLastWriteTimeUtc(AssetBundleManager.LocalManifestPath));
        Assert.Contains(Logged, l => l.Text == "Bundles [game_db,levels] detected. Version is 2904.Local version is 2903");
        // Split at spaces, the fourth word of "Bundle with name game_db" is the bundle's name.
        Assert.Equal(new[] { "game_db", "levels" }, Logged.Where(l => l.Text.StartsWith("Bundle with name ")).Select(l => l.Text.Split(' ')[3]));
        Assert.Equal(2904, new AssetBundleManager().ContentVersion);
    }

    /// <summary>
    /// The manifest asked for ahead (as the program does while its window opens) is the download's
    /// own request, sent once; one asked for at an address the download no longer uses is dropped
    /// for a request of its own. Either way the update is the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_manifest_asked_for_ahead_serves_the_download_at_the_same_address(bool addressChanged)
    {
        _server.Answer(ManifestPath, TestBundles.Manifest("2904", "game_db"));
        using var earlier = new ContentServer();
        // This manifest differs in both version and bundle, so if the answer from the old address
        // were used by mistake, the version would be 2999 and a levels bundle would be stored.
        earlier.Answer(ManifestPath, TestBundles.Manifest("2999", "levels"));
        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, addressChanged ? earlier.Address : _server.Address);
        AssetBundleManager.PrefetchManifest();
        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, _server.Address);
        var manager = new AssetBundleManager();

        Assert.True(Download(manager));

        Assert.Equal(2904, manager.ContentVersion);
        // The list is the same in both cases: the early request is either the one the download
        // uses, or it went to the other server and this one gets the download's own.
        Assert.Equal(new[] { ManifestPath, DbPath }, _server.Requests);
        Assert.False(File.Exists(AssetBundleManager.LocalBundlePath("levels")));
    }

    [Fact]
    public void An_equal_version_stores_nothing()
    {
        _server.Answer(ManifestPath, TestBundles.Manifest("2903", "game_db"));
        var manager = new AssetBundleManager();

        Assert.False(Download(manager));

        Assert.Equal(2903, manager.ContentVersion);
        // The local folder exists by now, so listing it doesn't throw, but it must be empty.
        Assert.Empty(Directory.EnumerateFileSystemEntries(AssetBundleManager.LocalFolder));
        Assert.Contains(Logged, l => l.Text == "Content on server is outdated, ignoring.");
        Assert.Equal(new[] { ManifestPath }, _server.Requests);
    }

    [Theory]
    [MemberData(nameof(FailingManifests))]
    public void A_broken_refused_or_failing_manifest_reports_false_and_writes_nothing(string manifest, int status)
    {
        _server.Answer(ManifestPath, manifest, status);
        var manager = new AssetBundleManager();

        Assert.False(Download(manager));

        AssertNothingStored(manager);
        // No bundle is asked for, not even a well-named one listed before a bad name: the whole
        // manifest is checked first.
        Assert.Equal(new[] { ManifestPath }, _server.Requests);
    }

    [Theory]
    [MemberData(nameof(RefusedBundles))]
    public void A_bundle_that_is_no_readable_archive_keeps_the_stored_one_and_is_fetched_again(string kind, byte[] body, string logged)
    {
        ContentLimits.Current = ContentLimits.Current with { BundleBytes = 4096, EntryUnpackedBytes = 2048, BundleUnpackedBytes = 3072 };
        byte[] stored = TestBundles.Zip(("assets/resources/levels/1.json", "{}"));
        // Stands for a bundle left by an earlier update; it must survive the refused one byte for
        // byte.
        TestBundles.Store("levels", stored);
        _server.Answer(ManifestPath, TestBundles.Manifest("2904", "game_db", "levels"));
        _server.Answer(LevelsPath, body);

        // The kind serves only as the failure message, to tell which row broke.
        Assert.False(Download(new AssetBundleManager()), kind);

        Assert.Equal(stored, File.ReadAllBytes(AssetBundleManager.LocalBundlePath("levels")));
        // The game_db bundle of this update is good, yet without the manifest the version stays at
        // 2903, so the next start asks for the bundles again.
        Assert.False(File.Exists(AssetBundleManager.LocalManifestPath));
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Bundle levels ") && l.Text.Contains(logged));
        Assert.Equal(2903, new AssetBundleManager().ContentVersion);

        AssertTheNextStartFetchesTheLevels();
    }

    [Fact]
    public void A_bundle_that_keeps_trickling_in_gives_up_at_the_request_deadline()
    {
        ContentLimits.Current = ContentLimits.Current with { BundleRequestSeconds = 1f };
        _server.Answer(ManifestPath, TestBundles.Manifest("2904", "game_db", "levels"));
        // A byte every 0.1 s keeps the stall check quiet; the whole body would take longer than the test waits.
        _server.Trickle(LevelsPath, _levels, TimeSpan.FromMilliseconds(100));

        Assert.False(Download(new AssetBundleManager(), out int frames));

        // A frame lasts one poll interval, so these bounds mean the download ran for at least the
        // 1 s deadline but ended before the stall timeout could have been the cause.
        Assert.InRange(frames, 1f / AssetBundleManager.PollInterval, AssetBundleManager.BundleStallTimeout / AssetBundleManager.PollInterval);
        Assert.Contains(Logged, l => l.Text == "Bundle levels did not arrive within 1 s, giving up.");
        Assert.DoesNotContain(Logged, l => l.Text.Contains("got no new data"));
        Assert.False(File.Exists(AssetBundleManager.LocalBundlePath("levels")));
        Assert.False(File.Exists(AssetBundleManager.LocalManifestPath));
    }

    [Fact]
    public void A_refused_name_is_logged()
    {
        _server.Answer(ManifestPath, TestBundles.Manifest("2904", "game_db", "../evil"));

        Assert.False(Download(new AssetBundleManager()));

        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text.Contains("'../evil' is not a plain file name"));
        // The bundles folder lies directly in the data folder, so "../evil" joined to it would
        // have ended up here.
        Assert.False(File.Exists(Path.Combine(DataFolder, "evil")));
    }

    [Fact]
    public void A_manifest_that_does_not_arrive_within_the_allowed_polls_reports_false()
    {
        _server.Hold(ManifestPath);
        var manager = new AssetBundleManager();
        var watch = Stopwatch.StartNew();

        Assert.False(Download(manager, out int frames));

        // The first poll runs when the download starts, so the 51st comes with the 50th frame.
        Assert.True(frames >= 50, $"gave up after {frames} frames");
        // Well below the 8 s at which Download stops waiting, so the manager itself must have
        // given up.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5));
        AssertNothingStored(manager);
    }

    [Fact]
    public void A_stalled_bundle_reports_false_and_leaves_the_update_for_the_next_start()
    {
        _server.Answer(ManifestPath, TestBundles.Manifest("2904", "game_db", "levels"));
        // Half the body arrives and then nothing more, so it is the missing progress that ends the
        // download, not a refused connection or an error status.
        _server.StallAfter(LevelsPath, _levels, _levels.Length / 2);
        var manager = new AssetBundleManager();
        var watch = Stopwatch.StartNew();

        Assert.False(Download(manager, out int frames));

        Assert.True(frames > AssetBundleManager.BundleStallTimeout / AssetBundleManager.PollInterval, $"gave up after {frames} frames");
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5));
        Assert.Equal(2903, manager.ContentVersion);
        Assert.False(File.Exists(AssetBundleManager.LocalManifestPath));
        Assert.False(File.Exists(AssetBundleManager.LocalBundlePath("levels")));
        Assert.Contains(Logged, l => l.Text.Contains("levels got no new data"));
    }

    [Fact]
    public void A_failed_bundle_keeps_the_old_version_and_is_fetched_again_next_start()
    {
        _server.Answer(ManifestPath, TestBundles.Manifest("2904", "game_db", "levels"));
        _server.Answer(LevelsPath, "gone", 500);
        var first = new AssetBundleManager();

        Assert.False(Download(first));

        Assert.Equal(2903, first.ContentVersion);
        // The first bundle stays on disk after the second fails; only the missing manifest marks
        // the update as incomplete.
        Assert.True(File.Exists(AssetBundleManager.LocalBundlePath("game_db")));
        Assert.False(File.Exists(AssetBundleManager.LocalManifestPath));

        AssertTheNextStartFetchesTheLevels();
    }

    [Fact]
    public void A_server_that_is_not_there_reports_false()
    {
        _server.Dispose();

        Assert.False(Download(new AssetBundleManager()));
    }

    [Fact]
    public void The_server_address_comes_from_the_variable_else_the_setting_else_a_harmless_one()
    {
        Assert.Equal(_server.Address, AssetBundleManager.ServerUrl);

        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, null);
        // Nothing is created at this path, so no shipped setting can be found there and the
        // fallback address is used.
        Assets.ContentRoot = Path.Combine(DataFolder, "content");
        Assert.Equal(ContentServerSettings.FallbackAddress, AssetBundleManager.ServerUrl);

        Assets.Register(ContentServerSettings.AssetName, new ContentServerSettings { Address = "http://example.test/" });
        // The trailing slash is cut off, since the request paths begin with one of their own.
        Assert.Equal("http://example.test", AssetBundleManager.ServerUrl);
    }

    [Fact]
    public void The_shipped_setting_points_at_the_harmless_address()
    {
        // The content root is left alone here, unlike in the test above, so the address is not
        // forced to the fallback by an empty folder.
        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, null);

        Assert.Equal(ContentServerSettings.FallbackAddress, AssetBundleManager.ServerUrl);
        Assert.Equal("0.9.4", AssetBundleManager.ShortVersion);
    }

    /// <summary>
    /// The accepted rows use ASCII letters, digits, dots, hyphens and underscores. Refused are path
    /// parts, spaces, control and invisible characters, letters outside ASCII, a trailing dot, the
    /// ending ".part", and the manifest's own name in any case, since a bundle of that name would
    /// collide with the stored manifest.
    /// </summary>
    [Theory]
    [InlineData("game_db", true)]
    [InlineData("levels", true)]
    [InlineData("levels.v2", true)]
    [InlineData("Game-DB_2.zip", true)]
    [InlineData("manifest.json", false)]
    [InlineData("Manifest.JSON", false)]
    [InlineData("levels.part", false)]
    [InlineData("levels.", false)]
    [InlineData("\u202Eslevel", false)]
    [InlineData("lev\u200Bels", false)]
    [InlineData("l\u00e9vels", false)]
    [InlineData("levels\u0000", false)]
    [InlineData("a b", false)]
    [InlineData("", false)]
    [InlineData(" ", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../x", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("/etc", false)]
    [InlineData("C:x", false)]
    [InlineData("a\nb", false)]
    [InlineData(null, false)]
    public void Only_plain_names_are_file_names(string? name, bool plain) => Assert.Equal(plain, AssetBundleManager.IsPlainName(name));

    /// <summary>Once the server answers the level bundle well, the next start completes the update.</summary>
    private void AssertTheNextStartFetchesTheLevels()
    {
        // Takes the place of the failing answer given earlier for this path. The new manager acts
        // as a restarted program, so its success shows that nothing left by the failed update
        // stands in the way.
        _server.Answer(LevelsPath, _levels);
        var next = new AssetBundleManager();
        Assert.True(Download(next));
        Assert.Equal(2904, next.ContentVersion);
        Assert.Equal(_levels, File.ReadAllBytes(AssetBundleManager.LocalBundlePath("levels")));
    }

    private void AssertNothingStored(AssetBundleManager manager)
    {
        Assert.Equal(2903, manager.ContentVersion);
        Assert.Empty(Directory.EnumerateFileSystemEntries(AssetBundleManager.LocalFolder));
        // The data folder is listed as well, to catch a file written outside the bundles folder.
        Assert.Equal(new[] { AssetBundleManager.BundlesFolder }, Directory.EnumerateFileSystemEntries(DataFolder).Select(Path.GetFileName));
    }

    private bool? Download(AssetBundleManager manager) => Download(manager, out _);

    /// <summary>Steps frames of one poll interval, a little slower than real time runs, until the download answers.</summary>
    private bool? Download(AssetBundleManager manager, out int frames)
    {
        // Null means that no answer has come. The xUnit assertions for true and false both fail on
        // null, so a download that never calls back fails the test either way.
        bool? result = null;
        manager.LoadAssetBundles(ok => result = ok);
        var watch = Stopwatch.StartNew();
        frames = 0;
        while (result == null && watch.Elapsed < TimeSpan.FromSeconds(8))
        {
            // The HTTP traffic runs in real time while the manager's polls run on stepped time, so
            // the sleep gives the server a chance to answer between polls. Without it the allowed
            // polls could be used up before a good answer arrived.
            Thread.Sleep(25);
            Host.Step(AssetBundleManager.PollInterval);
            frames++;
        }

        return result;
    }
}
