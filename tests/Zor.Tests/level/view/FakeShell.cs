/*
 * Keeps a shell's opened flag and its fixed content, placed at Point.Zero; Turn stores the flag
 * before notifying, and notifies even when the value is unchanged.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A shell that opens and closes when the test says.</summary>
internal sealed class FakeShell : FakeDisplayingObject, IDisplayingShell
{
    public FakeShell(bool opened, ShellModel.Content content)
        : base(FieldObjectId.Shell, Point.Zero)
    {
        IsOpened = opened;
        ShellContent = content;
    }

    public event Action<bool>? OnOpenedChanged;

    public bool IsOpened { get; private set; }

    public ShellModel.Content ShellContent { get; }

    public void Turn(bool opened)
    {
        IsOpened = opened;
        OnOpenedChanged?.Invoke(opened);
    }
}
