namespace Engine;

public enum AppEnvironment
{
    Desktop,
    Headless,
}

/// <summary>
/// Application life and facts: the persistent data folder, focus and pause notices, quit,
/// links and the frame-rate wish. The back end reports focus and pause; the game listens here
/// or through its components.
/// </summary>
public static class App
{
    /// <summary>Environment variable that sets the data folder.</summary>
    public const string DataFolderVariable = "ZOR_DATA_DIR";

    private static string? _dataFolder;

    /// <summary>Raised when the window gains (true) or loses (false) focus.</summary>
    public static event Action<bool>? OnFocusChanged;

    /// <summary>Raised when the app is paused (true, window minimised) or resumed (false).</summary>
    public static event Action<bool>? OnPauseChanged;

    /// <summary>Raised once when the app is about to quit.</summary>
    public static event Action? OnQuitting;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    public static bool QuitRequested { get; private set; }

    public static int TargetFrameRate { get; set; } = 60;

    public static bool MultiTouchEnabled { get; set; } = true;

    public static AppEnvironment Environment { get; set; } = AppEnvironment.Headless;

    /// <summary>Links asked to be opened, newest last (what a test can read back).</summary>
    public static IReadOnlyList<string> OpenedUrls => Urls;

    /// <summary>Whether a link really opens a browser; off in tests and headless runs.</summary>
    public static bool OpenUrlsInBrowser { get; set; }

    private static readonly List<string> Urls = new();

    /// <summary>
    /// The persistent data folder: the one set here, else $ZOR_DATA_DIR, else the XDG data folder
    /// ($XDG_DATA_HOME/zor or ~/.local/share/zor). Created when first asked for.
    /// </summary>
    public static string DataFolder
    {
        get
        {
            string folder = DataFolderPath;
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>The persistent data folder as <see cref="DataFolder"/> names it, without making it.</summary>
    public static string DataFolderPath => _dataFolder ??= DefaultDataFolder();

    public static void SetDataFolder(string? folder) => _dataFolder = folder == null ? null : Path.GetFullPath(folder);

    public static string DefaultDataFolder()
    {
        string? fromVariable = System.Environment.GetEnvironmentVariable(DataFolderVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable))
        {
            return Path.GetFullPath(fromVariable);
        }

        string? xdg = System.Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
        {
            string home = System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
            xdg = Path.Combine(home, ".local", "share");
        }

        return Path.Combine(xdg, "zor");
    }

    public static void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        OnQuitting?.Invoke();
    }

    public static void OpenUrl(string url)
    {
        Urls.Add(url);
        Log.Info($"Open link {url}");
        if (!OpenUrlsInBrowser || !Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) ||
            (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            return;
        }

        try
        {
            // The link goes to the opener as one argument, never through a shell.
            var start = new System.Diagnostics.ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            System.Diagnostics.Process.Start(start)?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Warning($"Can't open link {url}: {e.Message}");
        }
    }

    /// <summary>Called by the back end when focus changes; repeated values are ignored.</summary>
    public static void ReportFocus(bool focused)
    {
        if (focused == IsFocused)
        {
            return;
        }

        IsFocused = focused;
        World.CurrentOrNull?.BroadcastFocus(focused);
        OnFocusChanged?.Invoke(focused);
    }

    /// <summary>Called by the back end when the app is paused or resumed; repeated values are ignored.</summary>
    public static void ReportPause(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        World.CurrentOrNull?.BroadcastPause(paused);
        OnPauseChanged?.Invoke(paused);
    }

    /// <summary>Back to the state of a fresh start; for tests.</summary>
    public static void Reset()
    {
        _dataFolder = null;
        OnFocusChanged = null;
        OnPauseChanged = null;
        OnQuitting = null;
        IsFocused = true;
        IsPaused = false;
        QuitRequested = false;
        TargetFrameRate = 60;
        MultiTouchEnabled = true;
        OpenUrlsInBrowser = false;
        Urls.Clear();
    }
}
