using System.Diagnostics;

namespace Zor.Desktop.Tests.Support;

/// <summary>Runs the built desktop program as a child process and collects what it printed.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>
    /// Runs the program to its end; environment entries with a null value are removed from the
    /// child's. A launcher (such as "unshare", "-m", ...) is a command that runs the program after
    /// its own words.
    /// </summary>
    public static Result Run(
        IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = 60, IReadOnlyList<string>? launcher = null)
    {
        using Process process = Start(args, environment, launcher);
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"Zor.Desktop did not exit within {timeoutSeconds} s");
        }

        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the program and leaves it running; its output and error are redirected.</summary>
    public static Process Start(IEnumerable<string> args, IDictionary<string, string?>? environment = null, IReadOnlyList<string>? launcher = null)
    {
        var start = new ProcessStartInfo(launcher?[0] ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (launcher != null)
        {
            foreach (string word in launcher.Skip(1).Append("dotnet"))
            {
                start.ArgumentList.Add(word);
            }
        }

        start.ArgumentList.Add(TestPaths.DesktopDll);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach ((string name, string? value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return Process.Start(start)!;
    }
}
