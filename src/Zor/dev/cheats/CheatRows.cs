using Engine;

namespace Zor.Cheater;

/// <summary>The shared look of cheat rows that draw their own controls.</summary>
public static class CheatRows
{
    public static readonly Color TextLabelBackground = new(0.6f, 0.8f, 0.8f, 1f);

    /// <summary>The menu's button style, or the skin's when no menu has drawn yet.</summary>
    public static GuiStyle ButtonStyle => CheaterView.Instance?.ButtonStyle ?? Gui.Skin.Button;

    /// <summary>The menu's style of the selected module and of module controls.</summary>
    public static GuiStyle SelectedButtonStyle => CheaterView.Instance?.SelectedButtonStyle ?? Gui.Skin.Button;

    /// <summary>Covers the row with an empty label in the menu's button style.</summary>
    public static void Cover(FloatRect rect) => Gui.Label(rect, string.Empty, ButtonStyle);

    /// <summary>A copy of the selected-button style with the text labels' own background in every state.</summary>
    public static GuiStyle MakeTextLabelStyle()
    {
        var style = new GuiStyle(SelectedButtonStyle);
        style.SetAllBackgrounds(TextLabelBackground);
        return style;
    }

    /// <summary>The integer a text reads as, or none.</summary>
    public static int? ReadInt(string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value) ? value : null;
}
