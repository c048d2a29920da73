namespace Zor;

/// <summary>
/// The phone's native notification plug-in as the notification controller calls it: three calls
/// with the plug-in's own argument lists.
/// </summary>
public interface INotificationPlugin
{
    /// <summary>Schedules one notification; a repeated id replaces the earlier one.</summary>
    void SetNotification(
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
        object? actions);

    void ClearShowingNotifications();

    void CancelPendingNotification(int id);
}
