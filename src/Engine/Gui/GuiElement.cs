namespace Engine;

/// <summary>The kinds of element the immediate-mode GUI draws.</summary>
public enum GuiElementKind
{
    Box,
    Label,
}

/// <summary>
/// One element drawn in a GUI pass: its kind, its rectangle in virtual-screen pixels (origin at the
/// top left, y down), its text and a snapshot of its style.
/// </summary>
public sealed record GuiElement(GuiElementKind Kind, FloatRect Rect, string Text, GuiStyle Style);
