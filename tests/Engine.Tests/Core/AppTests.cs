/*
 * Covers application-wide services: the data folder, focus and pause events, stored preferences,
 * screen density and the log file. These are static, so tests act on App, Prefs, Device and Log
 * directly, and the host plays the part of the operating system for focus and pause.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class AppTests : EngineTest
{
    [Fact]
    public void The_data_folder_comes_from_the_setting_then_the_variable_then_xdg()
    {
        // Environment variables belong to the whole process, so both are saved here and put back
        // in the finally block even when an assertion fails.
        string? savedVariable = Environment.GetEnvironmentVariable(App.DataFolderVariable);
        string? savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable(App.DataFolderVariable, null);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-test");
            Assert.Equal("/tmp/xdg-test/zor", App.DefaultDataFolder());

            // XDG_DATA_HOME is still set at this point, which shows that the variable wins over
            // it. Unlike the XDG path, its value is used as it stands, with no "zor" folder added.
            Environment.SetEnvironmentVariable(App.DataFolderVariable, "/tmp/zor-from-variable");
            Assert.Equal("/tmp/zor-from-variable", App.DefaultDataFolder());

            // The folder configured for the test wins although the variable is set.
            Assert.Equal(Path.GetFullPath(DataFolder), App.DataFolder);
            Assert.True(Directory.Exists(DataFolder));
        }
        finally
        {
            Environment.SetEnvironmentVariable(App.DataFolderVariable, savedVariable);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
        }
    }

    [Fact]
    public void Focus_and_pause_reach_components_and_listeners_once_per_change()
    {
        var node = new SceneObject("listener");
        var component = node.AddComponent<FocusRecorder>();
        var heard = new List<string>();
        App.OnFocusChanged += f => heard.Add($"focus {f}");
        App.OnPauseChanged += p => heard.Add($"pause {p}");

        Host.Focus(false);
        // Repeats the current focus state, so neither listeners nor components may hear it: five
        // host calls give four events.
        Host.Focus(false);
        Host.Pause(true);
        Host.Pause(false);
        Host.Focus(true);

        Assert.Equal(new[] { "focus False", "pause True", "pause False", "focus True" }, heard);
        Assert.Equal(heard, component.Heard);
    }

    [Fact]
    public void Preferences_and_the_device_id_survive_a_restart()
    {
        Prefs.SetString("compo.panel.active", "True");
        string id = Device.Id;
        // Reset stands in for a restart. The values read below have to come from what was stored,
        // so Reset must not erase the stored data.
        Prefs.Reset();
        Device.Reset();

        Assert.Equal("True", Prefs.GetString("compo.panel.active"));
        Assert.Equal("none", Prefs.GetString("missing", "none"));
        Assert.Equal(id, Device.Id);
        Assert.Equal(32, id.Length);
    }

    [Fact]
    public void The_density_falls_back_when_the_system_reports_none()
    {
        // Nothing has been reported yet, so the default is returned; a reported value then takes
        // its place.
        Assert.Equal(Device.DefaultDpi, Device.Dpi);
        Device.ReportedDpi = 326;
        Assert.Equal(326, Device.Dpi);
    }

    [Fact]
    public void The_log_writes_a_file_and_tells_listeners()
    {
        string path = Path.Combine(DataFolder, "game.log");
        var heard = new List<(LogLevel, string)>();
        Log.OnMessage += (level, text) => heard.Add((level, text));
        Log.SetFile(path);

        Log.Warning("[INIT] something");
        // Detaches the log from the file before the test reads it back. Listeners get the bare
        // text, while the file line has the level in capitals before it.
        Log.SetFile(null);

        Assert.Equal(new[] { (LogLevel.Warning, "[INIT] something") }, heard);
        Assert.Contains("WARNING [INIT] something", File.ReadAllText(path));
    }

    /// <summary>
    /// Uses the same wording as the listeners in the focus test, so both lists can be compared
    /// directly.
    /// </summary>
    private sealed class FocusRecorder : Component
    {
        public List<string> Heard { get; } = new();

        protected override void OnApplicationFocus(bool focused) => Heard.Add($"focus {focused}");

        protected override void OnApplicationPause(bool paused) => Heard.Add($"pause {paused}");
    }
}
