namespace Zor;

/// <summary>What the notification that opened the app was; no notification ever opens it here.</summary>
public static class LocalNotificationReceiver
{
    public static string LocalNotificationId => string.Empty;
}
