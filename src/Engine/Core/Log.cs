namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The game's log: console and a log file in the data folder. Listeners see every line,
/// which is how tests check what was reported.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static string? _filePath;

    /// <summary>Raised for every line, with its level and text.</summary>
    public static event Action<LogLevel, string>? OnMessage;

    /// <summary>Lines below this level are not written to the console (they still reach listeners and the file).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static bool ConsoleEnabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>Sends the log to a file (appending); null stops writing a file.</summary>
    public static void SetFile(string? path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            _filePath = path;
            if (path == null)
            {
                return;
            }

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _filePath = null;
                Console.Error.WriteLine($"Log file {path} can't be opened: {e.Message}");
            }
        }
    }

    public static string? FilePath => _filePath;

    private static void Write(LogLevel level, string message)
    {
        string prefix = level switch
        {
            LogLevel.Warning => "WARNING ",
            LogLevel.Error => "ERROR ",
            _ => string.Empty,
        };
        lock (Gate)
        {
            if (ConsoleEnabled && level >= ConsoleLevel)
            {
                (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(prefix + message);
            }

            _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {prefix}{message}");
        }

        OnMessage?.Invoke(level, message);
    }

    /// <summary>Forgets listeners and the file; for tests.</summary>
    public static void Reset()
    {
        OnMessage = null;
        SetFile(null);
        ConsoleLevel = LogLevel.Info;
        ConsoleEnabled = true;
    }
}
