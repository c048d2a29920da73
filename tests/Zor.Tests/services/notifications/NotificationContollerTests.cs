/*
 * Drives AndroidNotificationController from its start to a pause and checks what reaches its
 * plug-in. Init reads the saved switch and clears the plug-in, dispatchers are registered after
 * it, and OnGamePause asks them for notifications and turns their fire times into delays. Some
 * tests use a plug-in that records its calls, others the desktop one, whose schedule lives in a
 * file in the data folder. Fire times are built from the base class's Now, so expected delays are
 * exact.
 */
using System.Text.Json;
using Engine;
using Zor.Game;
using Zor.Tests.Game.Economy;

namespace Zor.Tests.Services.Notifications;

public class NotificationContollerTests : EconomyTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the counts and lists start empty.
    /// </summary>
    private readonly RecordingNotificationPlugin _plugin = new();

    private sealed class Source : INotificationDispatcher
    {
        private readonly LocalNotification[] _notifications;

        public Source(params LocalNotification[] notifications) => _notifications = notifications;

        /// <summary>
        /// Lets a test tell a source that was never asked from one whose notifications were
        /// dropped.
        /// </summary>
        public int Asked { get; private set; }

        public LocalNotification[] GetNotifications()
        {
            Asked++;
            return _notifications;
        }
    }

    private static LocalNotification At(string key, DateTime time) => new(key) { Text = key + " text", FireTime = time };

    [Fact]
    public void Before_init_the_switch_reads_off_and_ignores_changes()
    {
        var controller = new AndroidNotificationController(_plugin);
        Assert.False(controller.Enabled);
        // Without Init the setter does nothing: the plug-in sees no clear and no save record comes
        // into being.
        controller.Enabled = false;
        Assert.Equal(0, _plugin.Clears);
        Assert.Null(controller.Save);
    }

    [Fact]
    public void A_pause_asks_every_source_in_order_and_schedules_what_they_return()
    {
        var controller = new AndroidNotificationController(_plugin);
        controller.Init();
        Assert.True(controller.Enabled);
        Assert.Equal(1, _plugin.Clears);
        // The fire time of "b" is already two seconds past. It is still handed on, with a delay of
        // -2000 ms.
        var first = new Source(At("a", Now.AddHours(3)), At("b", Now.AddSeconds(-2)));
        var second = new Source(At("c", Now.AddMinutes(1)));
        controller.RegisterDispatcher(first);
        controller.RegisterDispatcher(second);

        controller.OnGamePause();
        // Order is that of registration, then of each source's array. Three hours become 3 * 3600
        // * 1000 = 10,800,000 ms, written as long to match the plug-in's delay type.
        Assert.Equal(
            new[] { (AndroidNotificationController.StableHash("a"), 3L * 3600 * 1000), (AndroidNotificationController.StableHash("b"), -2000L), (AndroidNotificationController.StableHash("c"), 60_000L) },
            _plugin.Scheduled.Select(s => (s.Id, s.DelayMs)));
        // At sets only text and fire time, so these are the values used when a notification names
        // no title, colour or channel.
        Assert.All(_plugin.Scheduled, s => Assert.Equal(("Quillory", 0, "default"), (s.Title, s.Colour, s.Channel)));
        Assert.Equal("a text", _plugin.Scheduled[0].Text);
        controller.OnGameResume();
        controller.CancelLocalNotification("a");
        Assert.Equal(new[] { AndroidNotificationController.StableHash("a") }, _plugin.Cancelled);
    }

    [Fact]
    public void Switched_off_a_pause_schedules_nothing_and_the_switch_is_kept()
    {
        var controller = new AndroidNotificationController(_plugin);
        controller.Init();
        var source = new Source(At("a", Now.AddHours(1)));
        controller.RegisterDispatcher(source);
        controller.Enabled = false;
        // The first clear came from Init, the second from switching off.
        Assert.Equal(2, _plugin.Clears);
        controller.OnGamePause();
        Assert.Empty(_plugin.Scheduled);
        // The switch is checked before the sources, so they do no work for a pause that schedules
        // nothing.
        Assert.Equal(0, source.Asked);

        // Forces the cached save out to disk, so that the file can be read here and by the
        // controller built after the restart.
        Save.WriteCaches();
        using JsonDocument save = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "save.json")));
        Assert.False(save.RootElement.GetProperty("Notifications").GetProperty("IsNotificationsEnabled").GetBoolean());
        Restart();
        var again = new AndroidNotificationController(_plugin);
        again.Init();
        Assert.False(again.Enabled);
    }

    [Fact]
    public void The_key_hash_is_stable_and_the_colour_drops_alpha()
    {
        // The hash of a key is its notification id, so cancelling by key works only if the same
        // key gives the same number again.
        Assert.Equal(AndroidNotificationController.StableHash("refill_lives"), AndroidNotificationController.StableHash("refill_lives"));
        Assert.NotEqual(AndroidNotificationController.StableHash("refill_lives"), AndroidNotificationController.StableHash("return_player_h3"));
        // The first three bytes go from high to low, 0x10, 0x20, 0x30, and the fourth, 0xFF, is
        // left out.
        Assert.Equal(0x102030, AndroidNotificationController.ToInt(0x10, 0x20, 0x30, 0xFF));
        // Registering without a plug-in must not throw; an exception here would fail the test.
        new AndroidNotificationController(null).RegisterLocalNotification(At("x", Now));
    }

    [Fact]
    public void The_desktop_plugin_keeps_the_schedule_in_a_file_and_logs_each_call()
    {
        var plugin = new DesktopNotificationPlugin();
        var controller = new AndroidNotificationController(plugin);
        controller.Init();
        controller.RegisterDispatcher(new Source(At("a", Now.AddHours(2)), At("b", Now.AddHours(5))));
        controller.OnGamePause();
        // The second pause schedules the same ids again and replaces their entries: four calls are
        // logged, but two notifications remain.
        controller.OnGamePause();
        // A new plug-in instance does the reading, so the entries must come from the file and not
        // from memory.
        List<DesktopNotificationPlugin.Scheduled> scheduled = new DesktopNotificationPlugin().Read();
        Assert.Equal(new[] { "a text", "b text" }, scheduled.Select(s => s.Text));
        Assert.Equal(Now.AddHours(2), scheduled[0].FireTime);
        Assert.Equal(Path.Combine(DataFolder, DesktopNotificationPlugin.FileName), DesktopNotificationPlugin.FilePath);
        Assert.Equal(4, Logged.Count(l => l.Text.StartsWith("[NOTIFICATION][DESKTOP] SetNotification", StringComparison.Ordinal)));

        plugin.CancelPendingNotification(AndroidNotificationController.StableHash("a"));
        Assert.Equal(new[] { "b text" }, plugin.Read().Select(s => s.Text));
        controller.Enabled = false;
        // Switching off empties the file too, through the same clear call that the log shows.
        Assert.Empty(plugin.Read());
        Assert.Contains(Logged, l => l.Text == "[NOTIFICATION][DESKTOP] ClearShowingNotifications");
    }

    [Fact]
    public void A_broken_schedule_file_is_reported_and_started_afresh()
    {
        File.WriteAllText(DesktopNotificationPlugin.FilePath, "{ not json");
        var plugin = new DesktopNotificationPlugin();
        Assert.Empty(plugin.Read());
        // Scheduling after the failed read writes a valid file again, from which the entry with id
        // 7 can be read.
        plugin.SetNotification(7, 1000, "t", "m", "m", 0, string.Empty, 1, 1, "i", "s", 0, "p", "default", null);
        Assert.Equal(7, plugin.Read().Single().Id);
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Text.Contains(DesktopNotificationPlugin.FileName, StringComparison.Ordinal));
    }
}
