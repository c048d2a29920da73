namespace Engine;

/// <summary>The styles the immediate-mode GUI uses when an element is given none.</summary>
public sealed class GuiSkin
{
    /// <summary>A dark, half-transparent panel with centred text.</summary>
    public GuiStyle Box { get; } = new()
    {
        Background = new Color(0.1f, 0.1f, 0.1f, 0.7f),
        Alignment = TextAlignment.Center,
        VerticalAlignment = VerticalAlignment.Middle,
    };

    /// <summary>Text alone, from the top-left corner.</summary>
    public GuiStyle Label { get; } = new();

    /// <summary>A grey button with centred text, lighter under the pointer, darker held down.</summary>
    public GuiStyle Button { get; } = new()
    {
        Background = new Color(0.3f, 0.3f, 0.3f, 0.9f),
        HoverBackground = new Color(0.4f, 0.4f, 0.4f, 0.9f),
        PressedBackground = new Color(0.2f, 0.2f, 0.2f, 0.9f),
        Alignment = TextAlignment.Center,
        VerticalAlignment = VerticalAlignment.Middle,
        Margin = 4,
    };

    /// <summary>A dark field with its text from the left, vertically centred.</summary>
    public GuiStyle TextField { get; } = new()
    {
        Background = new Color(0.05f, 0.05f, 0.05f, 0.9f),
        Alignment = TextAlignment.Left,
        VerticalAlignment = VerticalAlignment.Middle,
        Margin = 4,
    };
}
