using System.Collections;
using System.Globalization;
using Engine;
using Hobrel;
using Zor;
using Zor.Game;
using Zor.Stat;

/// <summary>
/// Keeps the downloaded content up to date: at every start it fetches the server's manifest for this
/// app version and, when the server's content is newer, downloads every bundle into the data folder.
/// The bundles are written first and the manifest last, so content counts as updated only when
/// every bundle arrived; an update cut short is fetched again at the next start.
/// </summary>
public class AssetBundleManager : IContentVersionSource
{
    /// <summary>How often a running request is polled, in seconds of game time.</summary>
    public const float PollInterval = 0.1f;

    /// <summary>The manifest request gives up once its polls add up to more than this.</summary>
    public const float ManifestTimeout = 5.0f;

    /// <summary>A bundle download gives up after this long without a new byte; <see cref="ContentLimits.BundleRequestSeconds"/> caps the whole request.</summary>
    public const float BundleStallTimeout = 5.0f;

    public const string BundlesFolder = "bundles";
    public const string ManifestFileName = "manifest.json";

    /// <summary>The ending of a file being written, until it replaces the real one.</summary>
    public const string PartEnding = ".part";

    private static Task<HttpRequest>? _prefetchedManifest;

    private RoutineHandle? _loadBundlesRoutine;

    /// <summary>Reads the content version in use: the stored manifest's, else the build number of the version.</summary>
    public AssetBundleManager()
    {
        int[] numbers = GameInfo.CurrentVersionToNumbers;
        ContentVersion = numbers.Length >= 4 ? numbers[^1] : 0;
        if (File.Exists(LocalManifestPath) && StoredManifestVersion() is int stored)
        {
            ContentVersion = stored;
        }
    }

    /// <summary>The content server's base address (scheme and host, no trailing "/"), a setting.</summary>
    public static string ServerUrl => ContentServerSettings.CurrentAddress();

    /// <summary>The version number of the content in use.</summary>
    public int ContentVersion { get; set; }

    /// <summary>The first three numbers of the game version, "0.9.4": the server keeps content per short version.</summary>
    public static string ShortVersion
    {
        get
        {
            int[] n = GameInfo.CurrentVersionToNumbers;
            int Part(int i) => i < n.Length ? n[i] : 0;
            return string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", Part(0), Part(1), Part(2));
        }
    }

    public static string LocalFolder => Path.Combine(App.DataFolder, BundlesFolder);

    public static string LocalManifestPath => Path.Combine(LocalFolder, ManifestFileName);

    /// <summary>The stored file of a bundle; only for plain names (<see cref="IsPlainName"/>).</summary>
    public static string LocalBundlePath(string name) => Path.Combine(LocalFolder, name);

    /// <summary>
    /// A name that is safe as a bundle's file name in the bundle folder: only ASCII letters, digits,
    /// "_", "-" and ".", not ending in "." (some systems drop it), and none of the folder's own files:
    /// the manifest, in any case, and the ".part" files that writes go through.
    /// </summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')
        && !name.EndsWith('.')
        && !name.Equals(ManifestFileName, StringComparison.OrdinalIgnoreCase)
        && !name.EndsWith(PartEnding, StringComparison.OrdinalIgnoreCase);

    /// <summary>The manifest of this app version on the content server.</summary>
    public static string RemoteManifestUrl => ManifestUrl(ServerUrl, ShortVersion);

    private static string ManifestUrl(string server, string shortVersion) => $"{server}/bundles/{shortVersion}/{ManifestFileName}";

    /// <summary>
    /// Sends this start's manifest request ahead of the game's building, so the answer (or the
    /// failure to reach the server) is there when the download asks; the program calls it once its
    /// window is open. The address is read here; the request is started on a worker, so the frames
    /// don't wait for the network's set-up. A download that finds no such request sends its own.
    /// </summary>
    public static void PrefetchManifest()
    {
        string url = RemoteManifestUrl;
        long maxBytes = ContentLimits.Current.ManifestBytes;
        Interlocked.Exchange(ref _prefetchedManifest, Task.Run(() => Http.Get(url, maxBytes)))?.Result.Dispose();
    }

    /// <summary>The request sent ahead for this address and limit, taken once; null when there is none that fits.</summary>
    private static HttpRequest? TakePrefetchedManifest(string url, long maxBytes)
    {
        HttpRequest? prefetched = Interlocked.Exchange(ref _prefetchedManifest, null)?.Result;
        if (prefetched != null && (prefetched.Url != url || prefetched.MaxBytes != maxBytes))
        {
            prefetched.Dispose();
            return null;
        }

        return prefetched;
    }

    /// <summary>Starts the download on the kit's helper; onComplete hears true only after a completed update.</summary>
    public void LoadAssetBundles(Action<bool> onComplete)
    {
        _loadBundlesRoutine = Kit.Helper.StartRoutine(LoadRoutine(onComplete));
    }

    private IEnumerator LoadRoutine(Action<bool> onComplete)
    {
        string server = ServerUrl;
        string shortVersion = ShortVersion;
        string remoteManifest = ManifestUrl(server, shortVersion);
        long manifestBytes = ContentLimits.Current.ManifestBytes;
        HttpRequest? prefetched = TakePrefetchedManifest(remoteManifest, manifestBytes);
        if (!TryCreateLocalFolder())
        {
            prefetched?.Dispose();
            onComplete(false);
            yield break;
        }

        Log.Info($"Loading manifest from path {remoteManifest}");
        using HttpRequest request = prefetched ?? Http.Get(remoteManifest, manifestBytes);
        var progress = new DownloadProgressLog("ManifestDownload progress ");
        int polls = 0;
        while (!request.IsDone)
        {
            progress.Report(request.Progress);
            polls++;
            if (polls > MaxPolls(ManifestTimeout))
            {
                Log.Warning($"Manifest request got no answer within {ManifestTimeout} s, ignoring.");
                onComplete(false);
                yield break;
            }

            yield return Wait.Seconds(PollInterval);
        }

        if (request.Error != null)
        {
            Log.Warning($"Manifest request failed: {request.Error}");
            onComplete(false);
            yield break;
        }

        string manifestText = request.Text;
        AssetBundleManifest? manifest = ReadManifest(manifestText);
        if (manifest == null || !IsNewer(manifest, out int remoteVersion) || !HasPlainNames(manifest))
        {
            onComplete(false);
            yield break;
        }

        string names = string.Join(",", manifest.Bundles.Select(b => b.Name));
        Log.Info($"Bundles [{names}] detected. Version is {remoteVersion}.Local version is {ContentVersion}");
        foreach (AssetBundleManifest.Bundle bundle in manifest.Bundles)
        {
            bool arrived = false;
            yield return DownloadBundle(server, shortVersion, bundle.Name, ok => arrived = ok);
            if (!arrived)
            {
                Log.Warning($"Content {remoteVersion} is incomplete: bundle {bundle.Name} did not arrive; it is fetched again next start.");
                onComplete(false);
                yield break;
            }
        }

        if (!TryWriteFile(LocalManifestPath, System.Text.Encoding.UTF8.GetBytes(manifestText)))
        {
            onComplete(false);
            yield break;
        }

        ContentVersion = remoteVersion;
        onComplete(true);
    }

    private static IEnumerator DownloadBundle(string server, string shortVersion, string name, Action<bool> done)
    {
        ContentLimits limits = ContentLimits.Current;
        using HttpRequest request = Http.Get($"{server}/bundles/{shortVersion}/{name}", limits.BundleBytes);
        var progress = new DownloadProgressLog("Bundle progress ");
        long lastBytes = -1;
        int quietPolls = 0;
        int polls = 0;
        while (!request.IsDone)
        {
            progress.Report(request.Progress);
            long bytes = request.BytesReceived;
            quietPolls = bytes == lastBytes ? quietPolls + 1 : 0;
            lastBytes = bytes;
            polls++;
            if (quietPolls > MaxPolls(BundleStallTimeout))
            {
                Log.Warning($"Bundle {name} got no new data for {BundleStallTimeout} s, giving up.");
                done(false);
                yield break;
            }

            if (polls > MaxPolls(limits.BundleRequestSeconds))
            {
                Log.Warning($"Bundle {name} did not arrive within {limits.BundleRequestSeconds} s, giving up.");
                done(false);
                yield break;
            }

            yield return Wait.Seconds(PollInterval);
        }

        if (request.Error != null)
        {
            Log.Warning($"Bundle {name} failed: {request.Error}");
            done(false);
            yield break;
        }

        done(IsReadableBundle(name, request.Bytes, limits) && TryStoreBundle(name, request.Bytes));
    }

    /// <summary>Only a body that opens as a bundle within the unpacking limits may replace the stored one.</summary>
    private static bool IsReadableBundle(string name, byte[] bytes, ContentLimits limits)
    {
        try
        {
            AssetBundle.FromBytes(bytes, name, limits.Unpacked);
            return true;
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"Bundle {name} is refused, the stored one stays: {e.Message}");
            return false;
        }
    }

    private static bool TryStoreBundle(string name, byte[] bytes)
    {
        string path = LocalBundlePath(name);
        Log.Info($"Bundle with name {name} downloaded to file {path}");
        return TryWriteFile(path, bytes);
    }

    /// <summary>Polls of <see cref="PollInterval"/> that fit into a time-out, counted whole to avoid float drift.</summary>
    private static int MaxPolls(float timeout) => (int)MathF.Round(timeout / PollInterval);

    private static AssetBundleManifest? ReadManifest(string text)
    {
        AssetBundleManifest? manifest = AssetBundleManifest.TryParse(text);
        if (manifest == null)
        {
            Log.Warning("Manifest from server is not a manifest, ignoring.");
        }

        return manifest;
    }

    private bool IsNewer(AssetBundleManifest manifest, out int remoteVersion)
    {
        if (manifest.VersionNumber() is not int version)
        {
            Log.Warning($"Manifest version '{manifest.Version}' is not a whole number, ignoring.");
            remoteVersion = 0;
            return false;
        }

        remoteVersion = version;
        if (version <= ContentVersion)
        {
            Log.Info("Content on server is outdated, ignoring.");
            return false;
        }

        return true;
    }

    /// <summary>Bundle names become file names; a manifest with any other name is refused whole.</summary>
    private static bool HasPlainNames(AssetBundleManifest manifest)
    {
        bool plain = true;
        foreach (AssetBundleManifest.Bundle? bundle in manifest.Bundles)
        {
            if (!IsPlainName(bundle?.Name))
            {
                Log.Error($"Bundle name '{bundle?.Name}' is not a plain file name; content update refused.");
                plain = false;
            }
        }

        return plain;
    }

    private int? StoredManifestVersion()
    {
        try
        {
            AssetBundleManifest? stored = AssetBundleManifest.TryParse(File.ReadAllText(LocalManifestPath));
            if (stored?.VersionNumber() is int version)
            {
                return version;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Stored manifest can't be read: {e.Message}");
            return null;
        }

        Log.Warning($"Stored manifest holds no version, content version stays {ContentVersion}");
        return null;
    }

    private static bool TryCreateLocalFolder()
    {
        try
        {
            Directory.CreateDirectory(LocalFolder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Bundle folder can't be made: {e.Message}");
            return false;
        }
    }

    /// <summary>Writes beside the file and then replaces it, so a cut-off write never leaves half a file.</summary>
    private static bool TryWriteFile(string path, byte[] bytes)
    {
        string temporary = path + PartEnding;
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"File {path} can't be written: {e.Message}");
            return false;
        }
    }
}
