namespace Engine;

/// <summary>
/// How an immediate-mode GUI element looks: its backgrounds in the normal, hover and pressed states,
/// its text colours, font size, the inset of its text and where the text stands in the element's
/// rectangle. A copy can be changed without touching the original.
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
        HoverBackground = other.HoverBackground;
        PressedBackground = other.PressedBackground;
        TextColor = other.TextColor;
        HoverTextColor = other.HoverTextColor;
        PressedTextColor = other.PressedTextColor;
        FontSize = other.FontSize;
        Margin = other.Margin;
        Alignment = other.Alignment;
        VerticalAlignment = other.VerticalAlignment;
    }

    /// <summary>The fill behind the element in its normal state; clear draws none.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>The fill while the pointer is over a control; none keeps the normal fill.</summary>
    public Color? HoverBackground { get; set; }

    /// <summary>The fill while a control is held down; none keeps the hover fill.</summary>
    public Color? PressedBackground { get; set; }

    public Color TextColor { get; set; } = Color.White;

    public Color? HoverTextColor { get; set; }

    public Color? PressedTextColor { get; set; }

    /// <summary>Font size in virtual-screen pixels.</summary>
    public int FontSize { get; set; } = 24;

    /// <summary>How far the text keeps from each side of the rectangle, in pixels.</summary>
    public int Margin { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Top;

    /// <summary>One fill for every state.</summary>
    public void SetAllBackgrounds(Color color)
    {
        Background = color;
        HoverBackground = color;
        PressedBackground = color;
    }

    /// <summary>One text colour for every state.</summary>
    public void SetAllTextColors(Color color)
    {
        TextColor = color;
        HoverTextColor = color;
        PressedTextColor = color;
    }

    /// <summary>Whether this snapshot is what <see cref="Resolve"/> makes of the style in the state now.</summary>
    internal bool ShowsAs(GuiStyle style, GuiControlState state)
    {
        (Color background, Color text) = state switch
        {
            GuiControlState.Hover => (style.HoverBackground ?? style.Background, style.HoverTextColor ?? style.TextColor),
            GuiControlState.Pressed => (style.PressedBackground ?? style.HoverBackground ?? style.Background, style.PressedTextColor ?? style.HoverTextColor ?? style.TextColor),
            _ => (style.Background, style.TextColor),
        };
        return Background == background && TextColor == text && HoverBackground == style.HoverBackground
            && PressedBackground == style.PressedBackground && HoverTextColor == style.HoverTextColor
            && PressedTextColor == style.PressedTextColor && FontSize == style.FontSize && Margin == style.Margin
            && Alignment == style.Alignment && VerticalAlignment == style.VerticalAlignment;
    }

    /// <summary>A copy showing the given state's fill and text colour as its normal ones, as drawn.</summary>
    internal GuiStyle Resolve(GuiControlState state)
    {
        var shown = new GuiStyle(this);
        if (state == GuiControlState.Hover)
        {
            shown.Background = HoverBackground ?? Background;
            shown.TextColor = HoverTextColor ?? TextColor;
        }
        else if (state == GuiControlState.Pressed)
        {
            shown.Background = PressedBackground ?? HoverBackground ?? Background;
            shown.TextColor = PressedTextColor ?? HoverTextColor ?? TextColor;
        }

        return shown;
    }
}
