namespace Zor;

/// <summary>One local notification: its identity, its already localised text and when it fires.</summary>
public class LocalNotification
{
    public string Key;

    public string Text = string.Empty;

    public DateTime FireTime;

    public LocalNotification(string key)
    {
        Key = key;
    }
}
