namespace Zor.Level;

/// <summary>Where a shell stands in its four-turn cycle; it is open in Opened and ReadyToClose.</summary>
public enum ShellState
{
    Closed = 0,
    ReadyToOpen = 1,
    Opened = 2,
    ReadyToClose = 3,
}
