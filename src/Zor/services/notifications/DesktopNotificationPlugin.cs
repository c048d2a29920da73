/*
 * Keeps the notification schedule as one JSON list on disk and shows nothing itself. No list is
 * held in memory between calls, so the file is the only state. Setting or cancelling an entry
 * loads the list through Read, changes it and has Write replace the whole file; clearing skips the
 * load.
 */
using System.Globalization;
using System.Text.Json;
using Engine;
using Zor.Game;

namespace Zor;

/// <summary>
/// The desktop stand-in for the phone's notification plug-in: it keeps the scheduled notifications
/// in a file of the data folder and logs every call. A broken file is logged and started afresh.
/// </summary>
public sealed class DesktopNotificationPlugin : INotificationPlugin
{
    public const string FileName = "scheduled_notifications.json";

    /// <summary>
    /// IncludeFields is needed because Scheduled has public fields, which System.Text.Json skips by
    /// default; without it entries would be saved as empty objects.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, IncludeFields = true };

    public static string FilePath => Path.Combine(App.DataFolder, FileName);

    /// <summary>The notifications now scheduled, by id, in the order first scheduled.</summary>
    public List<Scheduled> Read()
    {
        if (!File.Exists(FilePath))
        {
            return new List<Scheduled>();
        }

        try
        {
            // A file holding just the JSON text null deserializes to null and counts as empty.
            return JsonSerializer.Deserialize<List<Scheduled>>(File.ReadAllText(FilePath), Options) ?? new List<Scheduled>();
        }
        catch (JsonException e)
        {
            // Only malformed JSON is handled here; I/O errors reach the caller. The broken file
            // stays on disk until the next Write.
            Log.Warning("[NOTIFICATION][DESKTOP] Unreadable " + FileName + ", starting empty: " + e.Message);
            return new List<Scheduled>();
        }
    }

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
        // Stored as a point in time, since a delay would lose its meaning after this call: 60000
        // ms set at 12:00 gives 12:01.
        DateTime fireTime = LocalClock.Now.AddMilliseconds(delayMs);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[NOTIFICATION][DESKTOP] SetNotification {0} in {1} ms: {2}", id, delayMs, message));
        List<Scheduled> scheduled = Read();
        var entry = new Scheduled { Id = id, FireTime = fireTime, Title = title, Text = message, Channel = channel };
        // Replacing in place keeps one entry per id and its position in the list.
        int index = scheduled.FindIndex(s => s.Id == id);
        if (index >= 0)
        {
            scheduled[index] = entry;
        }
        else
        {
            scheduled.Add(entry);
        }

        Write(scheduled);
    }

    public void ClearShowingNotifications()
    {
        Log.Info("[NOTIFICATION][DESKTOP] ClearShowingNotifications");
        // Drops pending entries too, whatever their fire time.
        Write(new List<Scheduled>());
    }

    public void CancelPendingNotification(int id)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[NOTIFICATION][DESKTOP] CancelPendingNotification {0}", id));
        List<Scheduled> scheduled = Read();
        // An unknown id removes nothing, yet the file is still rewritten.
        scheduled.RemoveAll(s => s.Id == id);
        Write(scheduled);
    }

    private static void Write(List<Scheduled> scheduled)
    {
        // WriteAllText fails if the folder is missing; creating one that exists does nothing.
        Directory.CreateDirectory(App.DataFolder);
        File.WriteAllText(FilePath, JsonSerializer.Serialize(scheduled, Options));
    }

    /// <summary>One scheduled notification as the file keeps it.</summary>
    public sealed class Scheduled
    {
        public int Id;
        public DateTime FireTime;
        public string Title = string.Empty;
        public string Text = string.Empty;
        public string Channel = string.Empty;
    }
}
