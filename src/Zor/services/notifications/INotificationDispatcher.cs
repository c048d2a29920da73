namespace Zor;

/// <summary>A source of local notifications, asked for them each time the app goes to the background.</summary>
public interface INotificationDispatcher
{
    LocalNotification[] GetNotifications();
}
