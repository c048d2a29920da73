using Engine;

namespace Zor;

/// <summary>
/// How much downloaded content may weigh and how long a download may take. Every limit sits far
/// above what the game's content needs and far below what would stall or exhaust the machine;
/// anything beyond one is refused with a log line and the game goes on with the content it has.
/// </summary>
public sealed record ContentLimits
{
    private const long KiB = 1024;
    private const long MiB = 1024 * KiB;

    /// <summary>The limits in use; tests lower them to stay small and fast.</summary>
    public static ContentLimits Current { get; set; } = new();

    /// <summary>A manifest lists a few bundle names: a few hundred bytes, so 64 KiB is plenty.</summary>
    public long ManifestBytes { get; init; } = 64 * KiB;

    /// <summary>
    /// The string table, store settings and level files pack to well under a megabyte; a download
    /// is held in memory until it is checked and written, so it stays small beside the game.
    /// </summary>
    public long BundleBytes { get; init; } = 32 * MiB;

    /// <summary>The largest single asset (the string table with every locale is the biggest, under a megabyte).</summary>
    public long EntryUnpackedBytes { get; init; } = 16 * MiB;

    /// <summary>An opened bundle stays unpacked in memory for the whole run, so all its assets together are capped too.</summary>
    public long BundleUnpackedBytes { get; init; } = 64 * MiB;

    /// <summary>
    /// The start waits for the download, so one bundle request may take this long in all, even
    /// while bytes keep trickling in; a full-size bundle needs only about 1 MB/s within it.
    /// </summary>
    public float BundleRequestSeconds { get; init; } = 30f;

    /// <summary>What an opened bundle may unpack to.</summary>
    public BundleLimits Unpacked => new(EntryUnpackedBytes, BundleUnpackedBytes);

    /// <summary>Back to the shipped limits; for tests.</summary>
    public static void Reset() => Current = new();
}
