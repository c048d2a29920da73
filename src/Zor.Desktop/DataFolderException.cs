namespace Zor.Desktop;

/// <summary>The data folder can't be used or another game holds it; the message is one line.</summary>
public sealed class DataFolderException : Exception
{
    /// <summary>The exit status of a folder named on the command line or in $ZOR_DATA_DIR that can't be used.</summary>
    public const int BadOption = 2;

    /// <summary>The exit status of the default folder that can't be used, and of a folder in use.</summary>
    public const int Failure = 1;

    public DataFolderException(string message, int exitStatus)
        : base(message)
    {
        ExitStatus = exitStatus;
    }

    public int ExitStatus { get; }
}
