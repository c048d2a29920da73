using Engine;

namespace Zor.Desktop;

/// <summary>
/// The data folder this run owns: made when missing, and held by a lock file that only one open
/// may have at a time, kept open for the life of the process. Two games on one folder would
/// overwrite each other's save; the operating system drops the lock with the process, however it
/// ends, so a killed game leaves the folder free.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string LockFileName = "zor.lock";

    // Linux errnos, which .NET reports as the HResult of an I/O error: a lock held by another open
    // of the file (EWOULDBLOCK), and a read-only file system (EROFS).
    private const int LockHeldByAnother = 11;
    private const int ReadOnlyFileSystem = 30;

    private readonly FileStream _lockFile;

    private DataFolderLock(string folder, FileStream lockFile)
    {
        Folder = folder;
        _lockFile = lockFile;
    }

    /// <summary>The folder's full path.</summary>
    public string Folder { get; }

    /// <summary>
    /// Takes the folder named by --data-dir, else by $ZOR_DATA_DIR, else the default one; throws
    /// <see cref="DataFolderException"/> with a one-line message when it can't be used or is taken.
    /// </summary>
    public static DataFolderLock Take(string? optionFolder)
    {
        string? variable = System.Environment.GetEnvironmentVariable(App.DataFolderVariable);
        string? named = optionFolder ?? (string.IsNullOrWhiteSpace(variable) ? null : variable);
        string folder = named ?? App.DefaultDataFolder();
        int status = named != null ? DataFolderException.BadOption : DataFolderException.Failure;
        try
        {
            folder = Path.GetFullPath(folder);
            MakeFolder(folder);
            return new DataFolderLock(folder, OpenLockFile(folder));
        }
        catch (IOException e) when (e.HResult == LockHeldByAnother)
        {
            throw new DataFolderException($"The data folder '{folder}' is in use by another running game", DataFolderException.Failure);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DataFolderException($"The data folder '{folder}' can't be used: {Reason(folder, e)}", status);
        }
    }

    public void Dispose() => _lockFile.Dispose();

    private static void MakeFolder(string folder)
    {
        if (File.Exists(folder))
        {
            throw new IOException("it is a file, not a folder");
        }

        Directory.CreateDirectory(folder);
    }

    private static FileStream OpenLockFile(string folder) =>
        new(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    private static string Reason(string folder, Exception e) => e switch
    {
        UnauthorizedAccessException when Directory.Exists(folder) => "this user may not write in it",
        UnauthorizedAccessException => "this user may not make it",
        IOException when e.HResult == ReadOnlyFileSystem => "it is on a read-only file system",
        DirectoryNotFoundException when FileOnThePath(folder) is { } file => $"'{file}' is a file, not a folder",
        _ => e.Message.ReplaceLineEndings(" "),
    };

    private static string? FileOnThePath(string folder)
    {
        for (string? part = Path.GetDirectoryName(folder); part != null; part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part))
            {
                return part;
            }
        }

        return null;
    }
}
