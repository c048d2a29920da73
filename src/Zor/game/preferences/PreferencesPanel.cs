using Engine;

namespace Zor.Game;

/// <summary>The preferences button on the farm's HUD.</summary>
public class PreferencesPanel : Component
{
    public Action? ShowWindow;

    /// <summary>The template's button calls it.</summary>
    public void Editor_ShowPreferencesWindow() => ShowWindow?.Invoke();
}
