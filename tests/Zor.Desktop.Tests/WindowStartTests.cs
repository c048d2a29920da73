/*
 * Runs the desktop program against X servers of the tests' own and judges it by its exit code and
 * error output. One server lacks GLX, so the start must fail with a single line; the other is kept
 * resetting by a thread while repeated starts must succeed. Both tests go through Start, which
 * keeps the program's data under _temp until Dispose removes it.
 */
using Engine.Raylib;
using Zor.Desktop.Tests.Support;

namespace Zor.Desktop.Tests;

/// <summary>Starting the program's window on X servers that get in its way.</summary>
public sealed class WindowStartTests : IDisposable
{
    private const int StartsUnderResets = 5;

    private readonly string _temp = TestPaths.NewTempFolder("zor-window-start");

    public void Dispose()
    {
        Directory.Delete(_temp, true);
    }

    [Fact]
    public void A_server_that_can_not_make_the_window_ends_the_start_with_one_line_and_exit_1()
    {
        // No GLX: the server answers, but no OpenGL window can be made on it.
        using XvfbScreen screen = XvfbScreen.Start("-extension", "GLX");

        DesktopProcess.Result run = Start(screen.Display);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Error}");
        // Empty entries are dropped so that a closing line break doesn't count as a second line.
        string[] lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains($"The window can't be opened on display '{screen.Display}'", lines[0]);
        Assert.Contains("GLX", lines[0]);
    }

    [Fact]
    public void Starts_open_their_window_while_another_client_keeps_the_server_resetting()
    {
        // The server resets each time its last client leaves, and drops a connection made meanwhile.
        using XvfbScreen screen = XvfbScreen.Start();
        using var stop = new CancellationTokenSource();
        var churn = new Thread(() => KeepConnectingAndLeaving(screen.Display, stop.Token)) { IsBackground = true };
        churn.Start();
        try
        {
            for (int start = 1; start <= StartsUnderResets; start++)
            {
                DesktopProcess.Result run = Start(screen.Display);
                Assert.True(run.ExitCode == 0, $"start {start}: exit {run.ExitCode}: {run.Error}");
            }
        }
        finally
        {
            // The thread is stopped and joined even when a start fails, and before the using
            // declarations end the token source and the server it connects to.
            stop.Cancel();
            churn.Join();
        }
    }

    private static void KeepConnectingAndLeaving(string display, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            // A connection that fails gives null, which is skipped, and the loop tries again at
            // once.
            DisplayConnection.TryOpen(display)?.Dispose();
        }
    }

    private DesktopProcess.Result Start(string display)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
        return DesktopProcess.Run(new[] { "--data-dir", Path.Combine(_temp, "data"), "--frames", "1" }, environment);
    }
}
