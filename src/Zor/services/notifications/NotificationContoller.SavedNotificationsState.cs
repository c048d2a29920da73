namespace Zor;

public partial class NotificationContoller
{
    /// <summary>The saved record "Notifications".</summary>
    public class SavedNotificationsState
    {
        public bool IsNotificationsEnabled = true;

        /// <summary>Carried over from older saves; nothing reads it.</summary>
        public bool NotificationsWindowShown;
    }
}
