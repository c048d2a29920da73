using Engine;

namespace Zor.Game.UI;

/// <summary>The base of every window content; its close buttons call <see cref="OnHideClicked"/>.</summary>
public abstract class WindowContent : Component
{
    /// <summary>Set by whoever creates the content: the window's hide.</summary>
    public Action? HideWindow;

    public virtual void OnHideClicked() => HideWindow?.Invoke();
}
