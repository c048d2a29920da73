namespace Zor.Level;

/// <summary>A shell as its view sees it: open or closed, and what it shows inside.</summary>
public interface IDisplayingShell : IDisplayingObject
{
    event Action<bool> OnOpenedChanged;

    bool IsOpened { get; }

    ShellModel.Content ShellContent { get; }
}
