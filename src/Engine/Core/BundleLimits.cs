namespace Engine;

/// <summary>
/// How much a bundle may unpack to: a bundle is read whole into memory, so a small archive whose
/// entries inflate to gigabytes must be refused before it is read.
/// </summary>
/// <param name="MaxEntryBytes">The largest unpacked size of one asset.</param>
/// <param name="MaxTotalBytes">The largest unpacked size of all assets together.</param>
public readonly record struct BundleLimits(long MaxEntryBytes, long MaxTotalBytes);
