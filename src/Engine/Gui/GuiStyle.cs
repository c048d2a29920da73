namespace Engine;

/// <summary>
/// How an immediate-mode GUI element looks: its background, text colour, font size and where the
/// text stands in the element's rectangle. A copy can be changed without touching the original.
/// </summary>
public sealed class GuiStyle
{
    public GuiStyle()
    {
    }

    /// <summary>A copy of another style.</summary>
    public GuiStyle(GuiStyle other)
    {
        Background = other.Background;
        TextColor = other.TextColor;
        FontSize = other.FontSize;
        Alignment = other.Alignment;
        VerticalAlignment = other.VerticalAlignment;
    }

    /// <summary>The fill behind the element; clear draws none.</summary>
    public Color Background { get; set; } = Color.Clear;

    public Color TextColor { get; set; } = Color.White;

    /// <summary>Font size in virtual-screen pixels.</summary>
    public int FontSize { get; set; } = 24;

    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Top;
}
