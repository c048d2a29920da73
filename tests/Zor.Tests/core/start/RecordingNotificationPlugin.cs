/*
 * Turns the integer id of a scheduled notification back into its text key, so that tests can
 * compare names. The constructor hashes the known keys into a lookup, scheduling calls read that
 * lookup, and calls add lines to a journal list owned by the caller.
 */
namespace Zor.Tests.Core.Start;

/// <summary>The native notification plug-in as a list of its calls, each notification by its key.</summary>
public sealed class RecordingNotificationPlugin : INotificationPlugin
{
    private readonly List<string> _journal;
    private readonly Dictionary<int, string> _keys = new();

    public RecordingNotificationPlugin(List<string> journal, IEnumerable<string> knownKeys)
    {
        _journal = journal;
        foreach (string key in knownKeys)
        {
            // If two keys share a hash, the indexer keeps the later one instead of throwing.
            _keys[AndroidNotificationController.StableHash(key)] = key;
        }
    }

    /// <summary>Every notification scheduled: key, delay in milliseconds and text, in order.</summary>
    public List<(string Key, long DelayMs, string Text)> Scheduled { get; } = new();

    public void SetNotification(
        int id,
        long delayMs,
        string title,
        string message,
        string ticker,
        int sound,
        string soundName,
        int vibrate,
        int lights,
        string largeIconResource,
        string smallIconResource,
        int bgColor,
        string bundle,
        string channel,
        object? actions)
    {
        // An unknown id is written as its own digits, so 42 gives "42".
        string key = _keys.TryGetValue(id, out string? known) ? known : id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Scheduled.Add((key, delayMs, message));
        _journal.Add("plugin set " + key);
    }

    public void ClearShowingNotifications() => _journal.Add("plugin clear");

    /// <summary>
    /// Writes the raw id, so a search of the journal by key misses cancels.
    /// </summary>
    public void CancelPendingNotification(int id) => _journal.Add("plugin cancel " + id);
}
