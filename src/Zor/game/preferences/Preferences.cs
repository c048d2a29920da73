using Hobrel;

namespace Zor.Game;

/// <summary>The player's switches: sound and music in the saved record, notifications in the notification controller.</summary>
public partial class Preferences
{
    public const string SaveKey = "Preferences";

    private readonly SavedPreferences _save;

    public Preferences()
    {
        _save = Kit.Save.TakeSavedState(SaveKey, new SavedPreferences());
    }

    /// <summary>Set by the start object once the notification controller exists.</summary>
    public INotificationController? NotificationController { get; set; }

    public bool SoundEnabled
    {
        get => _save.IsSoundEnabled;
        set => _save.IsSoundEnabled = value;
    }

    public bool MusicEnabled
    {
        get => _save.IsMusicEnabled;
        set => _save.IsMusicEnabled = value;
    }

    public bool NotificationsEnabled
    {
        get => Notifications.Enabled;
        set => Notifications.Enabled = value;
    }

    private INotificationController Notifications =>
        NotificationController ?? throw new InvalidOperationException("The notification controller is not set yet");
}
