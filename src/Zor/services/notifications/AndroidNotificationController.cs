using System.Globalization;
using Engine;
using Zor;
using Zor.Game;

/// <summary>
/// The notification controller of the phone: every notification goes to the native plug-in, whose
/// id for it is a stable hash of the notification's key. Without a plug-in nothing happens.
/// </summary>
public class AndroidNotificationController : NotificationContoller
{
    public const string Title = "Quillory";
    public const string LargeIcon = "app_icon";
    public const string SmallIcon = "notify_icon_small";
    public const string Channel = "default";

    /// <summary>The accent colour, black, as four bytes.</summary>
    private static readonly byte[] AccentColor = { 0, 0, 0, 255 };

    private readonly INotificationPlugin? _plugin;

    public AndroidNotificationController(INotificationPlugin? plugin)
    {
        _plugin = plugin;
    }

    /// <summary>The app's package identifier handed to the plug-in.</summary>
    public const string PackageName = "com.zor.quillory";

    /// <summary>FNV-1a over the key's UTF-16 code units: the same id at every pause and for cancelling.</summary>
    public static int StableHash(string key)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in key)
            {
                hash = (hash ^ c) * 16777619;
            }

            return (int)hash;
        }
    }

    /// <summary>(r &lt;&lt; 16) | (g &lt;&lt; 8) | b, without alpha.</summary>
    public static int ToInt(byte r, byte g, byte b, byte a)
    {
        _ = a;
        return (r << 16) | (g << 8) | b;
    }

    public override void CancelAllLocalNotifications() => _plugin?.ClearShowingNotifications();

    public override void RegisterLocalNotification(LocalNotification notification)
    {
        if (_plugin == null)
        {
            return;
        }

        long delay = (long)(notification.FireTime - LocalClock.Now).TotalMilliseconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[NOTIFICATION] {0} in {1} ms", notification.Key, delay));
        _plugin.SetNotification(
            StableHash(notification.Key),
            delay,
            Title,
            notification.Text,
            notification.Text,
            0,
            string.Empty,
            1,
            1,
            LargeIcon,
            SmallIcon,
            ToInt(AccentColor[0], AccentColor[1], AccentColor[2], AccentColor[3]),
            PackageName,
            Channel,
            null);
    }

    public override void CancelLocalNotification(string key) => _plugin?.CancelPendingNotification(StableHash(key));
}
