using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// A connection to the X display, held while a window opens. An X server resets when its last
/// client leaves and, for the moment the reset takes, drops a connection that arrives; a window
/// opened right after a short probe could meet that moment (and raylib crashes on it). While this
/// connection stays, the server has a client and does not reset.
/// </summary>
public sealed class DisplayConnection : IDisposable
{
    /// <summary>The waits between attempts, in milliseconds: about three seconds in all, well past a reset.</summary>
    private static readonly int[] RetryWaits = { 25, 50, 100, 200, 400, 800, 1500 };

    private readonly Func<IntPtr, int> _close;
    private IntPtr _display;

    private DisplayConnection(IntPtr display, Func<IntPtr, int> close)
    {
        _display = display;
        _close = close;
    }

    /// <summary>Opens the named display, trying again while it may be resetting; null when it never answers.</summary>
    public static DisplayConnection? TryOpen(string name) => TryOpen(name, XOpenDisplay, XCloseDisplay, Thread.Sleep);

    /// <summary>The attempts themselves, with the X calls and the wait given (for tests).</summary>
    public static DisplayConnection? TryOpen(string name, Func<string, IntPtr> open, Func<IntPtr, int> close, Action<int> wait)
    {
        for (int attempt = 0; ; attempt++)
        {
            IntPtr display = open(name);
            if (display != IntPtr.Zero)
            {
                return new DisplayConnection(display, close);
            }

            if (attempt == RetryWaits.Length)
            {
                return null;
            }

            wait(RetryWaits[attempt]);
        }
    }

    /// <summary>How many times an opening is tried before the display counts as not answering.</summary>
    public static int Attempts => RetryWaits.Length + 1;

    public void Dispose()
    {
        if (_display == IntPtr.Zero)
        {
            return;
        }

        _ = _close(_display);
        _display = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
