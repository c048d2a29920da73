namespace Hobrel.Save;

/// <summary>Misuse of the save store, or a save migration that failed.</summary>
public class SaveException : Exception
{
    public SaveException(string message)
        : base(message)
    {
    }

    public SaveException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
