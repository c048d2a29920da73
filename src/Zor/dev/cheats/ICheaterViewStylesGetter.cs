using Engine;

namespace Zor.Cheater;

/// <summary>The menu's styles that modules use for their own controls.</summary>
public interface ICheaterViewStylesGetter
{
    GuiStyle? ButtonStyle { get; }

    GuiStyle? SelectedButtonStyle { get; }
}
