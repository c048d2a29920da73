/*
 * Keeps calls in the order they arrive and does nothing else, so tests can compare exact sequences
 * and counts.
 */
namespace Zor.Tests.Services.Notifications;

/// <summary>A notification plug-in that records its calls.</summary>
public sealed class RecordingNotificationPlugin : INotificationPlugin
{
    public List<(int Id, long DelayMs, string Title, string Text, int Colour, string Channel)> Scheduled { get; } = new();

    public int Clears { get; private set; }

    public List<int> Cancelled { get; } = new();

    /// <summary>
    /// Of the look and sound arguments just bgColor is kept, as Colour; ticker, sounds, icons and
    /// actions are dropped.
    /// </summary>
    public void SetNotification(int id, long delayMs, string title, string message, string ticker, int sound, string soundName, int vibrate, int lights, string largeIconResource, string smallIconResource, int bgColor, string bundle, string channel, object? actions) =>
        Scheduled.Add((id, delayMs, title, message, bgColor, channel));

    /// <summary>
    /// Leaves Scheduled and Cancelled as they are, so both hold everything since construction.
    /// </summary>
    public void ClearShowingNotifications() => Clears++;

    public void CancelPendingNotification(int id) => Cancelled.Add(id);
}
