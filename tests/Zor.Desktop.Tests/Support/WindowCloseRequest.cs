using System.Runtime.InteropServices;

namespace Zor.Desktop.Tests.Support;

/// <summary>
/// Asks an X window to close as a window manager does when its close button is pressed: a
/// WM_PROTOCOLS client message carrying WM_DELETE_WINDOW. The virtual screen has no window manager.
/// </summary>
internal static class WindowCloseRequest
{
    private const int ClientMessage = 33;

    public static void Send(string display, ulong window)
    {
        IntPtr connection = XOpenDisplay(display);
        Assert.True(connection != IntPtr.Zero, $"display {display} can't be opened");
        try
        {
            // An XEvent is 24 longs; the client message's members sit at these places on 64-bit X.
            long[] message = new long[24];
            message[0] = ClientMessage;
            message[2] = 1;
            message[3] = connection.ToInt64();
            message[4] = (long)window;
            message[5] = (long)XInternAtom(connection, "WM_PROTOCOLS", false);
            message[6] = 32;
            message[7] = (long)XInternAtom(connection, "WM_DELETE_WINDOW", false);
            Assert.NotEqual(0, XSendEvent(connection, window, false, 0, message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, long[] message);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);
}
