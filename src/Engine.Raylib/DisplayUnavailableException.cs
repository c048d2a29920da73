namespace Engine.Raylib;

/// <summary>Thrown instead of opening a window where there is no display to open it on.</summary>
public sealed class DisplayUnavailableException : Exception
{
    public DisplayUnavailableException(string message)
        : base(message)
    {
    }
}
