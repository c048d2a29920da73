namespace Zor;

/// <summary>Schedules and cancels local notifications; fed by its sources when the app pauses.</summary>
public interface INotificationController
{
    bool Enabled { get; set; }

    void Init();

    void OnGameResume();

    void OnGamePause();

    void RegisterDispatcher(INotificationDispatcher dispatcher);
}
