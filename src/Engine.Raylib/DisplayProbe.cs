namespace Engine.Raylib;

/// <summary>
/// Finds out, before raylib is asked for a window, whether one can be opened: raylib's build
/// here speaks X11 only and crashes the process when the X display is missing or doesn't answer.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Why no window can be opened, or null when the display answers.</summary>
    public static string? Problem()
    {
        string? problem = Hold(out DisplayConnection? connection);
        connection?.Dispose();
        return problem;
    }

    /// <summary>
    /// Connects to the display and keeps the connection (to be disposed once the window is open),
    /// or answers why it can't.
    /// </summary>
    public static string? Hold(out DisplayConnection? connection)
    {
        DisplayConnection? opened = null;
        string? problem = Problem(Environment.GetEnvironmentVariable, name => (opened = DisplayConnection.TryOpen(name)) != null);
        connection = opened;
        return problem;
    }

    /// <summary>The check itself, with the environment and the X connection given (for tests).</summary>
    public static string? Problem(Func<string, string?> environment, Func<string, bool> canOpen)
    {
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "No display: set DISPLAY, or run under xvfb-run"
                : "No X display: the window needs X11 (XWayland) or xvfb-run; only WAYLAND_DISPLAY is set";
        }

        try
        {
            return canOpen(display) ? null : $"The display '{display}' can't be opened: is its X server running? (or run under xvfb-run)";
        }
        catch (DllNotFoundException)
        {
            return "The X11 library libX11.so.6 is missing: run scripts/setup.sh";
        }
    }
}
