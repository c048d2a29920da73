using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sends raylib's messages to the game's log and watches the opening of a window. raylib's build
/// here goes on after its window failed to open (GLFW could not start, or made no window) and
/// crashes the process a moment later, with no way back to the caller. So a failure seen while a
/// window opens ends the process at once, as a failed start: one line naming the cause, exit 1.
/// </summary>
internal static class RaylibLog
{
    // GLFW's error codes that leave no window behind (not initialised, out of memory, no such
    // OpenGL API or version, platform error, no pixel format, no platform); the others are about
    // a feature and are only logged.
    private static readonly HashSet<int> WindowLostErrors = new() { 65537, 65541, 65542, 65543, 65544, 65545, 65550 };

    private static bool _installed;
    private static string? _openingOn;

    /// <summary>Routes raylib's messages here, once per process.</summary>
    public static unsafe void Install()
    {
        if (_installed)
        {
            return;
        }

        _installed = true;
        SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Runs raylib's opening of a window, ending the process on a failure raylib would crash on.</summary>
    public static void Opening(string display, Action open)
    {
        _openingOn = display;
        try
        {
            open();
        }
        finally
        {
            _openingOn = null;
        }
    }

    /// <summary>The cause a message names when it means the window being opened is lost, else null.</summary>
    public static string? LostWindowCause(string message)
    {
        const string glfwError = "GLFW: Error: ";
        if (message.StartsWith(glfwError, StringComparison.Ordinal))
        {
            string rest = message[glfwError.Length..];
            int space = rest.IndexOf(' ');
            bool known = int.TryParse(space < 0 ? rest : rest[..space], out int code);
            int description = rest.IndexOf("Description: ", StringComparison.Ordinal);
            string cause = description < 0 ? rest : rest[(description + "Description: ".Length)..];
            return known && WindowLostErrors.Contains(code) ? cause : null;
        }

        return message.Contains("Failed to initialize", StringComparison.Ordinal) ? message : null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static unsafe void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            Write((TraceLogLevel)level, message);
            if (_openingOn != null && LostWindowCause(message) is { } cause)
            {
                Console.Error.WriteLine($"{AppDomain.CurrentDomain.FriendlyName}: The window can't be opened on display '{_openingOn}': {cause}");
                Environment.Exit(1);
            }
        }
        catch (Exception e)
        {
            // Nothing may be thrown back into raylib.
            Console.Error.WriteLine($"raylib message lost: {e.Message}");
        }
    }

    private static void Write(TraceLogLevel level, string message)
    {
        switch (level)
        {
            case TraceLogLevel.Error:
            case TraceLogLevel.Fatal:
                Log.Error(message);
                break;
            case TraceLogLevel.Warning:
                Log.Warning(message);
                break;
            default:
                Log.Info(message);
                break;
        }
    }
}
