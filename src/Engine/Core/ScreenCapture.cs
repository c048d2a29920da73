namespace Engine;

/// <summary>Saves a screenshot of the screen through the window's back end; headless there is none to take.</summary>
public static class ScreenCapture
{
    private static readonly List<string> Requested = new();

    /// <summary>Set by the window back end when it opens.</summary>
    public static IScreenshotBackend? Backend { get; set; }

    /// <summary>Every path asked for since the last reset, in order; for tests.</summary>
    public static IReadOnlyList<string> RequestedPaths => Requested;

    /// <summary>Saves the screen to a PNG file; a file that can't be written is one logged error.</summary>
    public static void CaptureScreenshot(string path)
    {
        Requested.Add(path);
        if (Backend == null)
        {
            Log.Warning("No screen to capture: " + path);
            return;
        }

        try
        {
            Backend.SaveScreenshot(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot {path} is not written: {OneLine(e.Message)}");
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    public static void Reset()
    {
        Backend = null;
        Requested.Clear();
    }
}
