using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zor.Desktop.Tests.Support;

/// <summary>
/// A virtual X server of the test's own whose screen is kept in a file (-fbdir), so the windows of
/// other processes on it can be read back pixel by pixel; xdotool drives its pointer.
/// </summary>
public sealed class XvfbScreen : IDisposable
{
    public const int Width = 1280;
    public const int Height = 1024;

    private readonly Process _server;
    private readonly string _folder;

    private XvfbScreen(Process server, string folder, string display)
    {
        _server = server;
        _folder = folder;
        Display = display;
    }

    /// <summary>The X display name, such as ":93".</summary>
    public string Display { get; }

    private string ScreenFile => Path.Combine(_folder, "Xvfb_screen0");

    /// <summary>Starts a server on the first free display from :90 and waits until it answers; extra server arguments go last.</summary>
    public static XvfbScreen Start(params string[] extraArguments)
    {
        string folder = TestPaths.NewTempFolder("zor-xvfb");
        for (int number = 90; number < 140; number++)
        {
            if (IsTaken(number))
            {
                continue;
            }

            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string arg in new[] { ":" + number, "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder, "-nolisten", "tcp" }.Concat(extraArguments))
            {
                start.ArgumentList.Add(arg);
            }

            Process server = Process.Start(start)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var screen = new XvfbScreen(server, folder, ":" + number);
            if (screen.WaitUntilReady())
            {
                return screen;
            }

            screen.Dispose();
            folder = TestPaths.NewTempFolder("zor-xvfb");
        }

        throw new InvalidOperationException("No virtual X server could be started on displays :90 to :139");
    }

    /// <summary>Runs xdotool against this screen and returns what it printed.</summary>
    public string Xdotool(params string[] args) => Xdotool(10, args);

    public string Xdotool(int timeoutSeconds, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = Display;
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish within {timeoutSeconds} s");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {error.Result.Trim()}");
        }

        return output.Result;
    }

    /// <summary>The screen as it is now.</summary>
    public XwdImage Read()
    {
        // The server rewrites the file in place; a read that races a resize is read again.
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                using var file = new FileStream(ScreenFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                var data = new byte[file.Length];
                file.ReadExactly(data);
                return XwdImage.Read(data);
            }
            catch (InvalidDataException) when (attempt < 3)
            {
                Thread.Sleep(20);
            }
        }
    }

    public void Dispose()
    {
        // Asked to end, the server removes its lock file and socket; killed, it leaves them behind.
        if (!_server.HasExited && (Terminate(_server.Id, SigTerm) != 0 || !_server.WaitForExit(5000)))
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }

        _server.Dispose();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A display is taken while the process its lock file names lives; a lock left by a dead server is stale.</summary>
    private static bool IsTaken(int number)
    {
        string lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
        {
            return false;
        }

        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int pid, int signal);

    private bool WaitUntilReady()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (_server.HasExited)
            {
                return false;
            }

            if (File.Exists(ScreenFile))
            {
                try
                {
                    Xdotool(2, "getdisplaygeometry");
                    return true;
                }
                catch (Exception e) when (e is InvalidOperationException or TimeoutException)
                {
                }
            }

            Thread.Sleep(50);
        }

        return false;
    }
}
