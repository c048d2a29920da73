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
}
