/*
 * Runs a daily calendar from one saved record: whether it is active, the next day to grant and the
 * time of the last claim. Init has to come first, because it loads that record, the box settings
 * and the window template the other methods use. ShowDailyRewardIfNeeded decides whether a box is
 * due, opens the window and grants the box at once, without waiting for the player to press the
 * receive button. GetNotifications derives its reminder times from the same claim time, and the
 * cheats move that time back to make a box due.
 */
using System.Globalization;
using Engine;
using Hobrel;
using Zor;
using Zor.Cheater;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Localisation;

/// <summary>
/// One reward box a day once the farm has reached the activation level: shown in a calendar of the
/// current week and granted when the farm's start-up chain runs 24 hours or more after the last
/// claim. Missed days are not lost; the calendar advances one day per claim. While active it
/// schedules thirty daily reminders and a return reminder.
/// </summary>
public partial class DailyRewardController : IDailyRewardsForUi, INotificationDispatcher
{
    public const int ActivationTimeoutHours = 24;
    public const string SaveKey = "DailyReward";
    /// <summary>
    /// Source label passed with the granted rewards. It is filled before the day advances, so the
    /// first claim gives "daily_reward|0".
    /// </summary>
    public const string Location = "daily_reward|{0}";
    public const int DailyReminders = 30;
    public const int ReturnReminderHours = 47;
    public const int DaysInWeek = 7;

    private SaveState _saveState = new();
    private Func<int> _getCurrentLevel = () => 0;
    private GameController? _game;
    private RewardBoxSettings _rewardBoxSettings = new();
    private int _activationLevel;
    private UiController? _ui;
    private string? _windowTemplate;

    public int CurrentDay => _saveState.CurrentDay;

    public bool IsActive => _saveState.IsActive;

    public DateTime LastActivationTime => _saveState.LastActivationTime;

    public void Init(GameController game, Func<int> getCurrentLevel)
    {
        BaseSettings settings = Assets.Load<BaseSettings>(BaseSettings.AssetName);
        GameUiResourceMap uiResources = Assets.Load<GameUiResourceMap>(GameUiResourceMap.AssetName);
        _saveState = Kit.Save.TakeSavedState(SaveKey, new SaveState());
        _activationLevel = settings.DailyBonusActivationLevel;
        _rewardBoxSettings = Assets.Load<RewardBoxSettings>(RewardBoxSettings.AssetName);
        _getCurrentLevel = getCurrentLevel;
        _game = game;
        _ui = game.Ui;
        _windowTemplate = uiResources.DailyRewardWindow;
        CheaterView.AddModule(new Cheater(this));
    }

    /// <summary>Shows and grants the day's box when due; otherwise runs the completion at once.</summary>
    public void ShowDailyRewardIfNeeded(Action? onComplete)
    {
        int level = _getCurrentLevel();
        // Reaching the level activates the calendar and skips the 24-hour check, so the first box
        // comes immediately. Once active, the level no longer matters and only the time since the
        // last claim decides.
        if (level >= _activationLevel && !_saveState.IsActive)
        {
            _saveState.IsActive = true;
        }
        else if (!_saveState.IsActive || (LocalClock.Now - _saveState.LastActivationTime).TotalHours < ActivationTimeoutHours)
        {
            onComplete?.Invoke();
            return;
        }

        // The window must be built before the grant: it reads CurrentDay to pick the active tile,
        // and ApplyDailyReward increments that value. In the other order the calendar would
        // highlight tomorrow's box.
        ShowDailyRewardWindow(onComplete);
        ApplyDailyReward();
    }

    public void ShowDailyRewardWindow(Action? onComplete)
    {
        UiController ui = _ui ?? throw new InvalidOperationException("The daily reward is not initialised");
        string template = _windowTemplate ?? throw new InvalidOperationException($"\"{GameUiResourceMap.AssetName}\" has no DailyRewardWindow template");
        Window window = ui.CreateWindow(false);
        // The caller's continuation waits here until the window hides, whereas the not-due path
        // runs it straight away.
        window.OnHide = onComplete;
        DailyRewardWindow content = World.Current.Templates.Instantiate(template, window.Content.SceneObject).GetComponent<DailyRewardWindow>()
            ?? throw new InvalidOperationException($"Template {template} has no DailyRewardWindow");
        content.Init(this);
        content.HideWindow = window.Hide;
        window.Show();
        window.OnHidden = () => window.SceneObject.Destroy();
    }

    /// <summary>Grants the day's box, advances the calendar and stamps the claim time.</summary>
    public void ApplyDailyReward()
    {
        GameController game = _game ?? throw new InvalidOperationException("The daily reward is not initialised");
        RewardBoxSettings.Box? box = _rewardBoxSettings.GetDailyBox(_saveState.CurrentDay);
        if (box == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "No daily reward box for day {0}", _saveState.CurrentDay));
        }
        else
        {
            game.SaveReward(box.Rewards, string.Format(CultureInfo.InvariantCulture, Location, _saveState.CurrentDay));
        }

        // The day advances and the time is stamped even when no box was found, so a gap in the
        // settings does not hold the calendar on one day.
        _saveState.CurrentDay++;
        _saveState.LastActivationTime = LocalClock.Now;
        // Sent after the increment, so the event counts claims from 1 while the reward label above
        // counts from 0.
        StatEvent.Create(StatEvent.EventDailyReward)
            .Add(StatEvent.ParameterDay, _saveState.CurrentDay)
            .Send();
    }

    /// <summary>
    /// Builds a new list on each call, empty when the day has no box, so changing the result leaves
    /// the settings' list alone.
    /// </summary>
    public List<Reward> GetReward(int day) => new(_rewardBoxSettings.GetDailyBox(day)?.Rewards ?? new List<Reward>());

    public LocalNotification[] GetNotifications()
    {
        if (!_saveState.IsActive)
        {
            return Array.Empty<LocalNotification>();
        }

        var notifications = new List<LocalNotification>();
        string? previousTextKey = null;
        // Reminder i fires 24 * i hours after the last claim: the first after 24 hours, the
        // thirtieth after 720.
        for (int i = 1; i <= DailyReminders; i++)
        {
            string textKey = NextTextKey(previousTextKey);
            previousTextKey = textKey;
            notifications.Add(new LocalNotification(string.Format(CultureInfo.InvariantCulture, "local_notification_daily_reward_d{0}", i))
            {
                Text = Strings.Get(textKey),
                FireTime = _saveState.LastActivationTime.AddHours(ActivationTimeoutHours * i),
            });
        }

        // CurrentDay already points at the next box, so the text matches the day waiting to be
        // claimed: with CurrentDay 8, 8 % 7 picks the key ending in 1.
        string returnKey = string.Format(CultureInfo.InvariantCulture, "local_notification_daily_reward_return_{0}", _saveState.CurrentDay % DaysInWeek);
        notifications.Add(new LocalNotification(returnKey)
        {
            Text = Strings.Get(returnKey),
            FireTime = _saveState.LastActivationTime.AddHours(ReturnReminderHours),
        });
        return notifications.ToArray();
    }

    /// <summary>The first day of the current week.</summary>
    public void ResetDailyReward() => _saveState.CurrentDay -= _saveState.CurrentDay % DaysInWeek;

    /// <summary>
    /// Moves the last claim back exactly 24 hours so the "less than 24" test fails and the box is
    /// due. A calendar not yet active still needs the activation level.
    /// </summary>
    public void Cheat_AdvanceDailyReward()
    {
        _saveState.LastActivationTime = LocalClock.Now.AddHours(-ActivationTimeoutHours);
        ShowDailyRewardIfNeeded(null);
    }

    /// <summary>
    /// Goes back to the start of the current week, not to the very first day: from CurrentDay 9 it
    /// returns to 7, and granting that box leaves 8.
    /// </summary>
    public void Cheat_ResetDailyReward()
    {
        ResetDailyReward();
        _saveState.LastActivationTime = LocalClock.Now.AddHours(-ActivationTimeoutHours);
        ShowDailyRewardIfNeeded(null);
    }

    /// <summary>The key ending in 0, unless the previous reminder had it: then a random one of 1 to 3.</summary>
    private static string NextTextKey(string? previous)
    {
        string key = "local_notification_daily_reward_0";
        // A null previous key skips the loop, so the first reminder uses 0. After 0 the draw
        // repeats until it differs, and after any other key 0 is returned at once, so 0 appears in
        // every second reminder.
        while (key == previous)
        {
            key = string.Format(CultureInfo.InvariantCulture, "local_notification_daily_reward_{0}", EngineRandom.Range(0, 4));
        }

        return key;
    }
}
