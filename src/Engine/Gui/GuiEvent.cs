using System.Numerics;

namespace Engine;

/// <summary>What one run of the GUI's components handles: an input happening or the drawing.</summary>
public enum GuiEventType
{
    Repaint,
    MouseDown,
    MouseUp,
    Scroll,
    Character,
    KeyDown,
}

/// <summary>One input the GUI handles, in GUI coordinates (virtual-screen pixels, y down).</summary>
public readonly record struct GuiEvent(GuiEventType Type, Vector2 Position, float Scroll = 0f, char Character = '\0', Key Key = Key.None);
