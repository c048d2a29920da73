namespace Engine;

/// <summary>
/// The immediate-mode debug GUI: during a GUI pass (<see cref="World.RunGuiPass"/>) components
/// describe what to draw this frame from their <c>OnGUI</c>; nothing is kept between passes. The
/// back end draws the elements over everything else, in the order they were made. Rectangles are
/// in virtual-screen pixels with the origin at the top left and y down.
/// </summary>
public static class Gui
{
    private static readonly List<GuiElement> Elements = new();

    /// <summary>The styles used when an element is given none.</summary>
    public static GuiSkin Skin { get; private set; } = new();

    /// <summary>Whether a GUI pass is running; elements made outside one are ignored.</summary>
    public static bool InPass { get; private set; }

    /// <summary>A filled box with centred text.</summary>
    public static void Box(FloatRect rect, string text, GuiStyle? style = null) => Add(GuiElementKind.Box, rect, text, style ?? Skin.Box);

    /// <summary>A text without a background.</summary>
    public static void Label(FloatRect rect, string text, GuiStyle? style = null) => Add(GuiElementKind.Label, rect, text, style ?? Skin.Label);

    /// <summary>Back to the default skin; for tests.</summary>
    public static void Reset()
    {
        Skin = new GuiSkin();
        Elements.Clear();
        InPass = false;
    }

    internal static void BeginPass()
    {
        Elements.Clear();
        InPass = true;
    }

    internal static IReadOnlyList<GuiElement> EndPass()
    {
        InPass = false;
        return Elements.ToArray();
    }

    private static void Add(GuiElementKind kind, FloatRect rect, string text, GuiStyle style)
    {
        if (InPass)
        {
            Elements.Add(new GuiElement(kind, rect, text, new GuiStyle(style)));
        }
    }
}
