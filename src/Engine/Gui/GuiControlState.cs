namespace Engine;

/// <summary>How a control is shown in a pass: untouched, under the pointer, or held down.</summary>
public enum GuiControlState
{
    Normal,
    Hover,
    Pressed,
}
