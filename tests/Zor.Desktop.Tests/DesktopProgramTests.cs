/*
 * Runs the desktop program as a child process and judges it by its exit status, its output and the
 * files it leaves. DesktopProcess.Run returns a finished run; the test of two games on one folder
 * uses DesktopProcess.Start, to keep the first one alive meanwhile. Tests that break the game's
 * content work on a copy, which ZOR_CONTENT_DIR points the program to. Where a refusal must come
 * before the window, the display variables are taken away, so a check made too late would show up
 * as a display error.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zor.Desktop.Tests.Support;

namespace Zor.Desktop.Tests;

/// <summary>The desktop program run as players and scripts run it.</summary>
public sealed class DesktopProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder, and Dispose removes it with all that the case wrote.
    /// </summary>
    private readonly string _temp = TestPaths.NewTempFolder("zor-desktop-tests");

    public void Dispose()
    {
        Directory.Delete(_temp, true);
    }

    [Fact]
    public void Screenshot_after_ten_frames_is_a_full_size_picture_of_the_start_scene()
    {
        string data = Path.Combine(_temp, "data");
        string png = Path.Combine(TestPaths.Screenshots, "start-scene.png");
        // A picture left by an earlier run would otherwise pass for this one's.
        File.Delete(png);

        DesktopProcess.Result run = DesktopProcess.Run(new[] { "--scene", "StartScene", "--data-dir", data, "--screenshot", png, "--frames", "10" });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Screenshot shot = Screenshot.Load(png);
        Assert.Equal((1080, 1920), (shot.Width, shot.Height));
        // An empty or single-coloured frame has the right size too; the count of colours rules it
        // out.
        Assert.True(shot.DistinctColors() > 50, $"only {shot.DistinctColors()} colours");

        // The loading screen: sky at the top (the status-bar strip gone once the kit is up), the cat
        // in the middle, grass at the bottom; the log in the data folder.
        Assert.Equal(Zor.Palette.Sky.B8, shot.At(540, 1900).B);
        // This point and the ground's are judged by the order of their channels, not by exact
        // values, so small changes of shade don't matter.
        Raylib_cs.Color cat = shot.At(540, 900);
        Assert.True(cat.R > cat.G && cat.G > cat.B, $"the cat is {cat}");
        Raylib_cs.Color ground = shot.At(540, 200);
        Assert.True(ground.G > ground.R && ground.G > ground.B, $"ground is {ground}");
        Assert.True(File.Exists(Path.Combine(data, "game.log")));
    }

    [Fact]
    public async Task The_readme_screenshot_command_draws_the_same_playable_level_every_time()
    {
        // The count is read from the README, so the command printed there is the one tested.
        int frames = ReadmeScreenshotFrames();
        string[] pngs = { Path.Combine(TestPaths.Screenshots, "seed-5-first.png"), Path.Combine(TestPaths.Screenshots, "seed-5-second.png") };

        // Both at once, so each is drawn while the machine is busy with the other.
        DesktopProcess.Result[] runs = await Task.WhenAll(pngs.Select((png, i) => Task.Run(() =>
        {
            File.Delete(png);
            // Each run has a data folder of its own, data0 or data1, because a second game on a
            // folder in use is refused.
            return DesktopProcess.Run(new[] { "--data-dir", Path.Combine(_temp, "data" + i), "--scene", "LevelStarter_Dev", "--seed", "5", "--screenshot", png, "--frames", frames.ToString(CultureInfo.InvariantCulture) });
        })));

        // Exit statuses come first, so a failed run is reported with its error text and not as a
        // missing picture.
        Assert.All(runs, run => Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}"));
        // The files are compared byte for byte, so a single pixel that depends on timing or on an
        // unseeded random number fails the test.
        Assert.Equal(File.ReadAllBytes(pngs[0]), File.ReadAllBytes(pngs[1]));

        // Playable: the goals window has gone and the moves panel stands in the top right corner.
        Raylib_cs.Color panel = Screenshot.Load(pngs[0]).At(790, 1800);
        Assert.True(panel.R > 230 && panel.G > 230 && panel.B > 210, $"after {frames} frames the moves panel is {panel}");
    }

    /// <summary>The frame count of the screenshot example in the README's "Without a display".</summary>
    private static int ReadmeScreenshotFrames()
    {
        string readme = File.ReadAllText(Path.Combine(TestPaths.RepoRoot, "README.md"));
        // Takes the first match in the file; the picture's path may hold no spaces.
        Match example = Regex.Match(readme, @"--screenshot \S+ --frames (\d+)");
        Assert.True(example.Success, "The README has no screenshot example");
        return int.Parse(example.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_an_error_not_a_success()
    {
        // A file stands where the picture's folder would have to be, so the path below it can't be
        // created, whoever runs the test.
        string blocker = Path.Combine(_temp, "not-a-folder");
        File.WriteAllText(blocker, "a file where the folder would go");

        DesktopProcess.Result run = DesktopProcess.Run(new[]
        {
            "--data-dir", Path.Combine(_temp, "data"), "--screenshot", Path.Combine(blocker, "out.png"), "--frames", "2",
        });

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("can't be written", run.Error);
    }

    [Fact]
    public void Without_a_display_it_exits_non_zero_with_one_line_and_no_crash()
    {
        // Null means the child gets no value for the variable, so neither X nor Wayland offers it
        // a display.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        DesktopProcess.Result run = DesktopProcess.Run(new[] { "--data-dir", Path.Combine(_temp, "data"), "--frames", "1" }, environment);

        Assert.Equal(1, run.ExitCode);
        // Dropping empty entries keeps the newline at the end from counting as a second line.
        string[] lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("No display", lines[0]);
        // Both streams are searched, as a crash notice could turn up in either.
        Assert.DoesNotContain("core dumped", run.Error + run.Output);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_an_error_too()
    {
        // Here a display is named but nothing answers at it, which has a message of its own, apart
        // from the one for no display at all.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = ":4711", ["WAYLAND_DISPLAY"] = null };

        DesktopProcess.Result run = DesktopProcess.Run(new[] { "--data-dir", Path.Combine(_temp, "data"), "--frames", "1" }, environment);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("can't be opened", run.Error);
    }

    /// <summary>
    /// The cases mix values that don't parse, such as "--frames ten", with options that are well
    /// formed but lack what they need, such as --bot-seed without --bot.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--screenshot", "x.jpg", "--frames", "2")]
    [InlineData("--scene", "NoSuchScene", "--frames", "1")]
    [InlineData("--seed", "twelve")]
    [InlineData("--seed", "1.5")]
    [InlineData("--restart", "")]
    [InlineData("--level", "../1")]
    [InlineData("--level", "1_part_")]
    [InlineData("--group", "D")]
    [InlineData("--scene", "LevelStarter_Dev", "--level", "999", "--frames", "1")]
    [InlineData("--scene", "LevelStarter_Dev", "--level", "1_part_1", "--frames", "1")]
    [InlineData("--scene", "LevelStarter_Dev", "--level", "1_part_3", "--frames", "1")]
    [InlineData("--level", "2", "--frames", "1")]
    [InlineData("--scene", "StartScene", "--seed", "5", "--frames", "1")]
    [InlineData("--keep-save", "--frames", "1")]
    [InlineData("--bot", "--frames", "1")]
    [InlineData("--scene", "LevelStarter_Dev", "--bot-seed", "3", "--frames", "1")]
    [InlineData("--scene", "LevelStarter_Dev", "--bot", "--bot-seed", "x", "--frames", "1")]
    public void A_bad_command_line_is_one_line_of_error_and_a_non_zero_exit(params string[] args)
    {
        // The data folder goes last, so the lone "--frames" case becomes "--frames --data-dir ..."
        // and finds an option's name where its number should be.
        DesktopProcess.Result run = DesktopProcess.Run(args.Append("--data-dir").Append(Path.Combine(_temp, "data")));

        // The exact status is left open here; the tests below pin 1 or 2 for particular faults.
        Assert.NotEqual(0, run.ExitCode);
        Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("999", "Level 999 does not exist")]
    [InlineData("1_part_2", "Level 1_part_2 does not exist (no stage 1_part_1)")]
    public void A_level_that_does_not_exist_is_told_before_any_window_opens(string level, string message)
    {
        // With no display, a level check made after opening the window would be beaten by the "No
        // display" error, which the last assert excludes.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        DesktopProcess.Result run = DesktopProcess.Run(new[] { "--scene", "LevelStarter_Dev", "--level", level, "--data-dir", Path.Combine(_temp, "data") }, environment);

        // A level that isn't there counts as a bad command line, status 2; one that is there but
        // can't be read ends with 1, as the next test shows.
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("Zor.Desktop: " + message, run.Error.Trim());
        Assert.DoesNotContain("No display", run.Error);
    }

    [Theory]
    [InlineData("no hero", "Level 1 cannot be read: Level file '1': has no hero on the start side of a used cell")]
    [InlineData("goal counts past an int", "Level 1 cannot be read: Level file '1': goal counts add up to 4294967294")]
    public void A_level_that_cannot_be_played_is_one_line_and_exit_1_before_any_window_opens(string fault, string message)
    {
        // The fault goes into a copy, so the shipped levels stay as they are for other tests.
        string content = CopyContent();
        JsonNode level = ShippedLevel1(content);
        if (fault == "no hero")
        {
            // The hero of level 1 stands on the first cell, so emptying that cell's upper side
            // leaves the level without one.
            level["field"]!["cells"]![0]!["UpSide"] = new JsonArray();
        }
        else
        {
            // Each count is the largest int and valid alone; together they make 4294967294, which
            // an int can't hold. The message must show the true sum, not a wrapped -2.
            level["goals"] = JsonNode.Parse("[{\"type\": 0, \"value\": 2147483647}, {\"type\": 0, \"value\": 2147483647}]");
        }

        File.WriteAllText(Path.Combine(content, "levels", "1.json"), level.ToJsonString());
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["ZOR_CONTENT_DIR"] = content };

        DesktopProcess.Result run = DesktopProcess.Run(new[] { "--scene", "LevelStarter_Dev", "--level", "1", "--data-dir", Path.Combine(_temp, "data") }, environment);

        Assert.Equal(1, run.ExitCode);
        // Assert.Single also returns the one line it found, which the next assert reads.
        string line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Zor.Desktop: " + message, line);
    }

    [Fact]
    public void A_level_that_fails_to_start_in_the_window_ends_the_run_with_one_line_and_exit_1()
    {
        // The stage the level starts with comes from a preset, which the check before the window does not read.
        string content = CopyContent();
        // The level file itself stays valid and passes the early check; only this changed copy,
        // put into the preset for restart index 0, lacks the hero.
        JsonNode level = ShippedLevel1(content);
        level["field"]!["cells"]![0]!["UpSide"] = new JsonArray();
        var preset = new JsonObject { ["_pairs"] = new JsonArray(new JsonObject { ["RestartIndex"] = 0, ["Level"] = level }) };
        File.WriteAllText(Path.Combine(content, "levels", "1_preset.json"), preset.ToJsonString());

        // The display is left in place, unlike in the test before, because this fault must appear
        // once the window is open. The frame limit ends the run if the fault goes unnoticed.
        DesktopProcess.Result run = DesktopProcess.Run(
            new[] { "--scene", "LevelStarter_Dev", "--level", "1", "--frames", "120", "--data-dir", Path.Combine(_temp, "data") },
            new Dictionary<string, string?> { ["ZOR_CONTENT_DIR"] = content });

        Assert.Equal(1, run.ExitCode);
        string line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Zor.Desktop: Level 1 can't be started: Level file '1': has no hero", line);
    }

    [Fact]
    public void A_game_that_can_not_be_built_ends_with_one_line_and_exit_1_instead_of_loading_for_ever()
    {
        string content = CopyContent();
        File.WriteAllText(Path.Combine(content, "game_settings.json"), "not json\n");

        // With a frame limit, a program that kept on loading would still end, and fail on its exit
        // status, instead of hanging the test.
        DesktopProcess.Result run = DesktopProcess.Run(
            new[] { "--frames", "600", "--data-dir", Path.Combine(_temp, "data") },
            new Dictionary<string, string?> { ["ZOR_CONTENT_DIR"] = content });

        Assert.Equal(1, run.ExitCode);
        string line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Zor.Desktop: The game can't be built: Asset 'game_settings' can't be read", line);
    }

    /// <summary>A copy of the shipped content in the test's folder, for a test to break.</summary>
    private string CopyContent()
    {
        string shipped = Path.Combine(TestPaths.RepoRoot, "content");
        string content = Path.Combine(_temp, "content");
        foreach (string file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(content, Path.GetRelativePath(shipped, file));
            // File.Copy doesn't create folders, so the target's comes first; creating one that
            // exists does nothing. File.Copy also refuses to overwrite, so a test can call
            // CopyContent only once.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return content;
    }

    /// <summary>
    /// Reads from the copy, and gives a fresh tree with no parent on each call, so a test can
    /// change it or hang it into another JSON document.
    /// </summary>
    private static JsonNode ShippedLevel1(string content) => JsonNode.Parse(File.ReadAllText(Path.Combine(content, "levels", "1.json")))!;

    // How the folder is named, the name, the folder the message names, its reason and the exit status.
    // "{temp}/file" is a file; sysfs lets nobody write in /sys or make a folder there, root included.
    public static TheoryData<string, string, string, string, int> UnusableDataFolders => new()
    {
        { "--data-dir", "{temp}/file", "{temp}/file", "it is a file, not a folder", 2 },
        { "--data-dir", "{temp}/file/data", "{temp}/file/data", "'{temp}/file' is a file, not a folder", 2 },
        { "--data-dir", "/sys", "/sys", "this user may not write in it", 2 },
        { "ZOR_DATA_DIR", "{temp}/file", "{temp}/file", "it is a file, not a folder", 2 },
        { "ZOR_DATA_DIR", "/sys/zor", "/sys/zor", "this user may not make it", 2 },
        { "XDG_DATA_HOME", "/sys", "/sys/zor", "this user may not make it", 1 },
    };

    [Theory]
    [MemberData(nameof(UnusableDataFolders))]
    public void A_data_folder_that_can_not_be_used_is_one_line_naming_it_and_the_reason(string how, string name, string folder, string reason, int status)
    {
        // This file is the obstacle in the "{temp}/file" cases, and its text is read again at the
        // end to show that the program left it alone.
        File.WriteAllText(Path.Combine(_temp, "file"), "a file where the folder would go");
        // The case table is static and can't know the folder of the running test, so its texts
        // carry "{temp}" and are filled in here.
        string Here(string text) => text.Replace("{temp}", _temp, StringComparison.Ordinal);
        // ZOR_DATA_DIR is cleared so that a value set on the machine can't stand in for the folder
        // under test; its own cases set it again below.
        var environment = new Dictionary<string, string?> { ["ZOR_DATA_DIR"] = null, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        var args = new List<string> { "--frames", "1" };
        if (how == "--data-dir")
        {
            args.AddRange(new[] { how, Here(name) });
        }
        else
        {
            environment[how] = Here(name);
        }

        DesktopProcess.Result run = DesktopProcess.Run(args, environment);

        // Status 2 goes with a folder named outright by the option or ZOR_DATA_DIR, status 1 with
        // one the program derives from XDG_DATA_HOME by adding "zor".
        Assert.Equal(status, run.ExitCode);
        Assert.Equal($"Zor.Desktop: The data folder '{Here(folder)}' can't be used: {Here(reason)}", run.Error.Trim());
        Assert.Equal("a file where the folder would go", File.ReadAllText(Path.Combine(_temp, "file")));
    }

    [Fact]
    public void A_data_folder_on_a_read_only_mount_is_one_line_too()
    {
        // A read-only file system mounted in a mount namespace of the program's own, gone when it ends.
        string mount = Path.Combine(_temp, "read-only");
        // The folder must exist before the launcher can mount anything on it.
        Directory.CreateDirectory(mount);
        // The shell gets the mount point as $0 and the program with its arguments as "$@". exec
        // puts the program in the shell's place, so the exit status seen is the program's own.
        // Making the mount namespace takes the right to mount, which an ordinary user often lacks.
        string[] launcher = { "unshare", "--mount", "sh", "-c", "mount -t tmpfs -o ro tmpfs \"$0\" && exec \"$@\"", mount };

        DesktopProcess.Result run = DesktopProcess.Run(new[] { "--data-dir", mount, "--frames", "1" }, launcher: launcher);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"Zor.Desktop: The data folder '{mount}' can't be used: it is on a read-only file system", run.Error.Trim());
    }

    [Fact]
    public void A_second_game_on_a_data_folder_is_refused_and_a_killed_game_leaves_the_folder_free()
    {
        string data = Path.Combine(_temp, "data");
        // Started without --frames, so it runs until it is killed. Disposing a Process only lets
        // go of the handle, hence the Kill in the finally block.
        using (Process first = DesktopProcess.Start(new[] { "--data-dir", data }))
        {
            // Both pipes are read in the background, because a child whose output nobody reads
            // blocks once a pipe is full.
            _ = first.StandardError.ReadToEndAsync();
            _ = first.StandardOutput.ReadToEndAsync();
            try
            {
                // The log is opened once the folder is held.
                bool started = SpinWait.SpinUntil(() => first.HasExited || File.Exists(Path.Combine(data, "game.log")), TimeSpan.FromSeconds(30));
                // The wait also ends when the first game exits, so the message can tell an early
                // end from a slow start.
                Assert.True(started && !first.HasExited, first.HasExited ? $"the first game ended with exit {first.ExitCode}" : "the first game did not start in 30 s");

                DesktopProcess.Result second = DesktopProcess.Run(new[] { "--data-dir", data, "--frames", "1" });

                Assert.Equal(1, second.ExitCode);
                Assert.Equal($"Zor.Desktop: The data folder '{data}' is in use by another running game", second.Error.Trim());
            }
            finally
            {
                // SIGKILL: the game gets no chance to let go of anything itself.
                first.Kill();
                // Kill returns before the process is gone; without this wait the next run could
                // still find the folder held.
                first.WaitForExit();
            }
        }

        // The files of the killed game are still there, so this run shows that leftovers alone
        // don't keep the folder in use.
        DesktopProcess.Result after = DesktopProcess.Run(new[] { "--data-dir", data, "--frames", "1" });

        Assert.True(after.ExitCode == 0, $"exit {after.ExitCode}: {after.Error}");
    }

    [Fact]
    public void Help_lists_the_options_and_exits_zero()
    {
        DesktopProcess.Result run = DesktopProcess.Run(new[] { "--help" });

        Assert.Equal(0, run.ExitCode);
        // The names are written out by hand, so a new option is checked only once it is added
        // here.
        foreach (string option in new[] { "--data-dir", "--screenshot", "--frames", "--scene", "--level", "--seed", "--restart", "--group", "--replay", "--bot", "--bot-seed" })
        {
            Assert.Contains(option, run.Output);
        }
    }
}
