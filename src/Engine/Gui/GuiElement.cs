namespace Engine;

/// <summary>The kinds of element the immediate-mode GUI draws.</summary>
public enum GuiElementKind
{
    Box,
    Label,
    Button,
    TextField,
}

/// <summary>
/// One element drawn in a GUI pass: its kind, its rectangle in virtual-screen pixels (origin at the
/// top left, y down), its text, a snapshot of its style as shown in its state, and the rectangle it
/// is clipped to (inside a scroll view), if any.
/// </summary>
public sealed record GuiElement(GuiElementKind Kind, FloatRect Rect, string Text, GuiStyle Style, FloatRect? Clip = null)
{
    /// <summary>The state the element was shown in (controls only).</summary>
    public GuiControlState State { get; init; }
}
