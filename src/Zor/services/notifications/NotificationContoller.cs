using Hobrel;

namespace Zor;

/// <summary>
/// Keeps the notification sources and the player's on/off switch. On every pause it asks each
/// source in registration order and schedules what they return. The backend steps do nothing
/// here; a platform form hands them to its notification service.
/// </summary>
public partial class NotificationContoller : INotificationController
{
    public const string SaveKey = "Notifications";

    private readonly List<INotificationDispatcher> _notificationDispatchers = new();

    /// <summary>The saved record; none before <see cref="Init"/>.</summary>
    public SavedNotificationsState? Save { get; private set; }

    /// <summary>Kept for the notifications window; nothing reads or sets it here.</summary>
    public bool ShowingNotificationWindow { get; set; }

    public virtual bool Enabled
    {
        get => Save?.IsNotificationsEnabled ?? false;
        set
        {
            if (Save == null)
            {
                return;
            }

            Save.IsNotificationsEnabled = value;
            if (value)
            {
                RegisterForLocalNotifications();
            }
            else
            {
                CancelAllLocalNotifications();
            }
        }
    }

    public virtual void Init()
    {
        Save = Kit.Save.TakeSavedState(SaveKey, new SavedNotificationsState());
        CancelAllLocalNotifications();
        if (Enabled)
        {
            RegisterForLocalNotifications();
        }
    }

    public virtual void OnGameResume()
    {
    }

    public virtual void OnGamePause()
    {
        if (!Enabled)
        {
            return;
        }

        foreach (INotificationDispatcher dispatcher in _notificationDispatchers)
        {
            foreach (LocalNotification notification in dispatcher.GetNotifications())
            {
                RegisterLocalNotification(notification);
            }
        }
    }

    public virtual void RegisterDispatcher(INotificationDispatcher dispatcher) => _notificationDispatchers.Add(dispatcher);

    public virtual void RegisterForLocalNotifications()
    {
    }

    public virtual void CancelAllLocalNotifications()
    {
    }

    public virtual void RegisterLocalNotification(LocalNotification notification)
    {
    }

    public virtual void CancelLocalNotification(string key)
    {
    }
}
