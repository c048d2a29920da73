using System.Globalization;
using System.Text.RegularExpressions;
using Zor.Desktop.Tests.Support;

namespace Zor.Desktop.Tests;

/// <summary>The desktop program run as players and scripts run it.</summary>
public sealed class DesktopProgramTests : IDisposable
{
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
        File.Delete(png);

        DesktopProcess.Result run = DesktopProcess.Run(new[] { "--scene", "StartScene", "--data-dir", data, "--screenshot", png, "--frames", "10" });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Screenshot shot = Screenshot.Load(png);
        Assert.Equal((1080, 1920), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColors() > 50, $"only {shot.DistinctColors()} colours");

        // Sky at the top, the ground in the lower middle, the log in the data folder.
        Assert.Equal(Zor.Palette.Sky.B8, shot.At(540, 1900).B);
        Raylib_cs.Color ground = shot.At(540, 700);
        Assert.True(ground.G > ground.R && ground.G > ground.B, $"ground is {ground}");
        Assert.True(File.Exists(Path.Combine(data, "game.log")));
    }

    [Fact]
    public async Task The_readme_screenshot_command_draws_the_same_playable_level_every_time()
    {
        int frames = ReadmeScreenshotFrames();
        string[] pngs = { Path.Combine(TestPaths.Screenshots, "seed-5-first.png"), Path.Combine(TestPaths.Screenshots, "seed-5-second.png") };

        // Both at once, so each is drawn while the machine is busy with the other.
        DesktopProcess.Result[] runs = await Task.WhenAll(pngs.Select((png, i) => Task.Run(() =>
        {
            File.Delete(png);
            return DesktopProcess.Run(new[] { "--data-dir", Path.Combine(_temp, "data" + i), "--seed", "5", "--screenshot", png, "--frames", frames.ToString(CultureInfo.InvariantCulture) });
        })));

        Assert.All(runs, run => Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}"));
        Assert.Equal(File.ReadAllBytes(pngs[0]), File.ReadAllBytes(pngs[1]));

        // Playable: the goals window has gone and the moves panel stands in the top right corner.
        Raylib_cs.Color panel = Screenshot.Load(pngs[0]).At(790, 1800);
        Assert.True(panel.R > 230 && panel.G > 230 && panel.B > 210, $"after {frames} frames the moves panel is {panel}");
    }

    /// <summary>The frame count of the screenshot example in the README's "Without a display".</summary>
    private static int ReadmeScreenshotFrames()
    {
        string readme = File.ReadAllText(Path.Combine(TestPaths.RepoRoot, "README.md"));
        Match example = Regex.Match(readme, @"--screenshot \S+ --frames (\d+)");
        Assert.True(example.Success, "The README has no screenshot example");
        return int.Parse(example.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_an_error_not_a_success()
    {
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
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        DesktopProcess.Result run = DesktopProcess.Run(new[] { "--data-dir", Path.Combine(_temp, "data"), "--frames", "1" }, environment);

        Assert.Equal(1, run.ExitCode);
        string[] lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("No display", lines[0]);
        Assert.DoesNotContain("core dumped", run.Error + run.Output);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_an_error_too()
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = ":4711", ["WAYLAND_DISPLAY"] = null };

        DesktopProcess.Result run = DesktopProcess.Run(new[] { "--data-dir", Path.Combine(_temp, "data"), "--frames", "1" }, environment);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("can't be opened", run.Error);
    }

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
    [InlineData("--level", "99", "--frames", "1")]
    [InlineData("--level", "1_part_1", "--frames", "1")]
    [InlineData("--level", "1_part_3", "--frames", "1")]
    public void A_bad_command_line_is_one_line_of_error_and_a_non_zero_exit(params string[] args)
    {
        DesktopProcess.Result run = DesktopProcess.Run(args.Append("--data-dir").Append(Path.Combine(_temp, "data")));

        Assert.NotEqual(0, run.ExitCode);
        Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("99", "Level 99 does not exist")]
    [InlineData("1_part_2", "Level 1_part_2 does not exist (no stage 1_part_1)")]
    public void A_level_that_does_not_exist_is_told_before_any_window_opens(string level, string message)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        DesktopProcess.Result run = DesktopProcess.Run(new[] { "--level", level, "--data-dir", Path.Combine(_temp, "data") }, environment);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("Zor.Desktop: " + message, run.Error.Trim());
        Assert.DoesNotContain("No display", run.Error);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_zero()
    {
        DesktopProcess.Result run = DesktopProcess.Run(new[] { "--help" });

        Assert.Equal(0, run.ExitCode);
        foreach (string option in new[] { "--data-dir", "--screenshot", "--frames", "--scene", "--level", "--seed", "--restart", "--group", "--replay" })
        {
            Assert.Contains(option, run.Output);
        }
    }
}
