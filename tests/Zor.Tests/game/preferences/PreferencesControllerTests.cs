/*
 * Checks the preferences window together with the services its switches control: sound, music and
 * notifications. Tests that need the window go through OpenWindow, which first makes sure a
 * notification controller is set, since reading that preference without one throws. Clicks then go
 * through the window's own buttons, and the outcome is read from the preferences, the audio
 * sources, the notification plugin or the save file. The remaining tests cover scheduling on
 * pause, the build text, and reading an id from a consent summary.
 */
using System.Text.Json;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.UI;
using Zor.Tests.Services.Notifications;

namespace Zor.Tests.Game.Preferences;

public class PreferencesControllerTests : GameRootTest
{
    /// <summary>
    /// Records what the notification controller asks of the platform, so tests can read the
    /// scheduled entries and the number of clears.
    /// </summary>
    private readonly RecordingNotificationPlugin _plugin = new();

    private AndroidNotificationController? _notifications;

    /// <summary>The start object sets the notification controller before the farm shows the preferences button.</summary>
    private AndroidNotificationController Notifications()
    {
        // Created once per test, so a second OpenWindow keeps the same controller and the switch
        // state it holds.
        if (_notifications == null)
        {
            _notifications = new AndroidNotificationController(_plugin);
            _notifications.Init();
            Game.Prefs.NotificationController = _notifications;
        }

        return _notifications;
    }

    private PreferencesWindow OpenWindow()
    {
        // Must come before the window is shown, because the window displays the notification
        // switch and that preference throws while no controller is set.
        Notifications();
        Game.Ui.Layers.Panels.SceneObject.GetComponentInChildren<PreferencesPanel>()!.Editor_ShowPreferencesWindow();
        // A test may open the window more than once, so the newest one is taken.
        return GameWindows<PreferencesWindow>().Last();
    }

    /// <summary>
    /// Any name other than sound or music falls through to the notification switch, so a misspelt
    /// name would not fail here.
    /// </summary>
    private static PreferenceItem Item(PreferencesWindow window, string which) => which switch
    {
        "sound" => window._sound!,
        "music" => window._music!,
        _ => window._notification!,
    };

    /// <summary>
    /// Needs both signs at once: the mark hidden and the icon fully opaque. A false result does not
    /// tell which of the two failed, which is why the switch test also checks the faded alpha of
    /// 0.4.
    /// </summary>
    private static bool IsShownOn(PreferenceItem item) => !item._mark!.ActiveSelf && item._icon!.Color.A == 1f;

    [Fact]
    public void A_new_player_has_sound_and_music_on_and_the_window_shows_them_on()
    {
        PreferencesWindow window = OpenWindow();
        Assert.True(Game.Prefs.SoundEnabled);
        Assert.True(Game.Prefs.MusicEnabled);
        Assert.True(IsShownOn(window._sound!));
        Assert.True(IsShownOn(window._music!));
        // Passes when exactly one panel has a parent with Farm in its name: none gives null and
        // fails the check, and more than one makes SingleOrDefault throw.
        Assert.NotNull(Game.Ui.Layers.Panels.SceneObject.GetComponentsInChildren<PreferencesPanel>().SingleOrDefault(p => p.SceneObject.Parent!.Name.Contains("Farm", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("sound")]
    [InlineData("music")]
    public void A_switch_toggles_its_service_and_is_kept_in_the_save(string which)
    {
        // Counting starts before the window opens, so the later check for 1 also shows that
        // opening the window raises nothing.
        int raised = 0;
        Action count = () => raised++;
        if (which == "sound")
        {
            Game.Prefs.SoundSwitched += count;
        }
        else
        {
            Game.Prefs.MusicSwitched += count;
        }

        // Starts something playing on the service under test, so that there is an audio source
        // whose disabling can be checked.
        if (which == "sound")
        {
            Zor.Game.Audio.Instance.PlayLoopSound("ui_show_window");
        }
        else
        {
            Zor.Game.Audio.Instance.PlayMainMusic("farm_main_theme", true, 0f);
        }

        PreferencesWindow window = OpenWindow();
        Item(window, which)._button!.OnClick.Invoke();
        Assert.Equal(1, raised);
        Assert.False(IsShownOn(Item(window, which)));
        Assert.Equal(0.4f, Item(window, which)._icon!.Color.A, 3);
        bool on = which == "sound" ? Game.Prefs.SoundEnabled : Game.Prefs.MusicEnabled;
        Assert.False(on);
        List<AudioSource> sources = which == "sound"
            ? Zor.Game.Audio.Instance.Sounds.Select(s => s.Source).ToList()
            : Zor.Game.Audio.Instance.MusicTracks.Select(t => t.Source).ToList();
        // Assert.All passes on an empty list, so this line keeps the next one from succeeding with
        // nothing to check.
        Assert.NotEmpty(sources);
        Assert.All(sources, s => Assert.False(s.Enabled));

        // Flushes the save to disk before the file is read. The other switch must still be true in
        // the record, so a click that turned both off would fail.
        Save.WriteCaches();
        using (JsonDocument save = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "save.json"))))
        {
            JsonElement record = save.RootElement.GetProperty(Zor.Game.Preferences.SaveKey);
            Assert.False(record.GetProperty(which == "sound" ? "IsSoundEnabled" : "IsMusicEnabled").GetBoolean());
            Assert.True(record.GetProperty(which == "sound" ? "IsMusicEnabled" : "IsSoundEnabled").GetBoolean());
        }

        // Reads the value back through a restarted game, which shows that the stored flag is also
        // loaded and not just written.
        GameController again = RestartGame();
        Assert.False(which == "sound" ? again.Prefs.SoundEnabled : again.Prefs.MusicEnabled);
    }

    /// <summary>
    /// Both switches are already on for a new player, so these assignments change nothing, yet each
    /// raises its event once. Listeners must therefore cope with a repeated value.
    /// </summary>
    [Fact]
    public void Setting_a_switch_to_its_value_still_announces_it()
    {
        int sound = 0;
        int music = 0;
        Game.Prefs.SoundSwitched += () => sound++;
        Game.Prefs.MusicSwitched += () => music++;
        Game.Prefs.SoundEnabled = true;
        Game.Prefs.MusicEnabled = true;
        Assert.Equal((1, 1), (sound, music));
    }

    [Fact]
    public void The_notification_switch_reaches_the_notification_controller_and_its_record()
    {
        AndroidNotificationController notifications = Notifications();
        PreferencesWindow window = OpenWindow();
        Assert.True(IsShownOn(window._notification!));

        window._notification!._button!.OnClick.Invoke();
        Assert.False(notifications.Enabled);
        Assert.False(IsShownOn(window._notification));
        // The plugin counts from its creation, so the total of two also takes in any clear made
        // while the controller was set up, not just those caused by the click.
        Assert.Equal(2, _plugin.Clears);
        Save.WriteCaches();
        using (JsonDocument save = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "save.json"))))
        {
            // The flag belongs to the notification controller's own record; the next check makes
            // sure it is not also written at the root of the save.
            Assert.False(save.RootElement.GetProperty(NotificationContoller.SaveKey).GetProperty("IsNotificationsEnabled").GetBoolean());
            Assert.False(save.RootElement.TryGetProperty("IsNotificationsEnabled", out _));
        }

        window._notification._button!.OnClick.Invoke();
        Assert.True(Game.Prefs.NotificationsEnabled);
    }

    [Fact]
    public void Reading_notifications_before_the_controller_is_set_fails()
    {
        Assert.Throws<InvalidOperationException>(() => Game.Prefs.NotificationsEnabled);
    }

    [Fact]
    public void A_pause_schedules_what_the_lives_and_the_daily_reward_return()
    {
        UseSettings(new Zor.Game.Settings.BaseSettings { DailyBonusActivationLevel = 1 });
        GameController game = BuildGame(() => 3);
        game.DailyRewardController.ShowDailyRewardIfNeeded(null);
        game.Lives.SpendLive();
        var notifications = new AndroidNotificationController(_plugin);
        notifications.Init();
        // The order of registration decides the order of scheduling: the lives reminder is checked
        // at index 0 and the first daily reward reminder at index 1.
        notifications.RegisterDispatcher(game.Lives);
        notifications.RegisterDispatcher(game.DailyRewardController);
        game.Prefs.NotificationController = notifications;

        notifications.OnGamePause();
        // One reminder for the spent life plus the 31 of the daily reward, thirty daily and one
        // return, make 32.
        Assert.Equal(32, _plugin.Scheduled.Count);
        Assert.Equal(AndroidNotificationController.StableHash(LivesController.NotificationKey), _plugin.Scheduled[0].Id);
        Assert.Equal(AndroidNotificationController.StableHash("local_notification_daily_reward_d1"), _plugin.Scheduled[1].Id);
        // The clock has not been moved since the claim, so the first daily reminder is a full day
        // away: 24 * 3600 * 1000 = 86,400,000 ms.
        Assert.Equal(24L * 3600 * 1000, _plugin.Scheduled[1].DelayMs);

        // Emptied so that the second pause is judged alone. With notifications off it must
        // schedule nothing, although both dispatchers are still registered.
        _plugin.Scheduled.Clear();
        game.Prefs.NotificationsEnabled = false;
        notifications.OnGamePause();
        Assert.Empty(_plugin.Scheduled);
    }

    [Theory]
    [InlineData(null, "A")]
    [InlineData(Features.Group.A, "A")]
    [InlineData(Features.Group.B, "B")]
    public void The_build_text_names_the_version_and_the_players_group(Features.Group? group, string shown)
    {
        // Null stands for a player whose group was not forced, who is shown as group A. A forced
        // group is set before the window opens and its text is read.
        if (group != null)
        {
            Features.ForceSetGroup(group.Value);
        }

        string text = OpenWindow()._gameInfo!.Value;
        Assert.Equal($"Version: 0.9.4.2903\nBranch: unknown\nEnvironment: Development\nFeatures: Group {shown}", text);
    }

    /// <summary>
    /// The id counts only under the first section name. A different section, a missing field, an
    /// array at the root and broken JSON all give UNKNOWN_ID instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"Appsflyer\": {\"AdvertisingId\": \"abc-123\"}}", "abc-123")]
    [InlineData("{\"Other\": {\"AdvertisingId\": \"abc-123\"}}", "UNKNOWN_ID")]
    [InlineData("{\"Attribution\": {\"AdvertisingId\": \"abc-123\"}}", "UNKNOWN_ID")]
    [InlineData("{\"Appsflyer\": {}}", "UNKNOWN_ID")]
    [InlineData("[1, 2]", "UNKNOWN_ID")]
    [InlineData("{ broken", "UNKNOWN_ID")]
    public void Show_data_reads_the_attribution_id_from_the_consent_summary(string summary, string id) =>
        Assert.Equal(id, PreferencesController.ReadAdvertisingId(summary));

    [Fact]
    public void The_window_buttons_open_the_pages_and_show_the_data()
    {
        PreferencesWindow window = OpenWindow();
        window._privacyButton!.OnClick.Invoke();
        window._termsButton!.OnClick.Invoke();
        Assert.Equal(new[] { PreferencesController.PrivacyPolicyUrl, PreferencesController.TermsOfUseUrl }, App.OpenedUrls);
        Run(1f);
        window._closeButton!.OnClick.Invoke();
        // Closing takes some frames after the click, so the test waits for the window to go before
        // it opens another.
        StepUntil(() => window.IsDestroyed);
        OpenWindow()._gdprShowDataButton!.OnClick.Invoke();
        Assert.Single(GameWindows<SimpleAlert>());
        Assert.NotNull(Kit.Gdpr);
    }
}
