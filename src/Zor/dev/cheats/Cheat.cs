using Engine;

namespace Zor.Cheater;

/// <summary>One entry of a cheat module: a button, or a row that draws its own controls.</summary>
public class Cheat
{
    public string? Name;

    public Action? OnClicked;

    /// <summary>When set, the entry draws itself into its rectangle instead of being a button.</summary>
    public Action<FloatRect>? OnDraw;

    public int Height = CheaterView.DefaultButtonSize;

    /// <summary>For a self-drawn entry: a transparent button over it runs <see cref="OnClicked"/>.</summary>
    public bool DrawClickOverlay = true;

    public Cheat()
    {
    }

    public Cheat(string name, Action onClicked)
    {
        Name = name;
        OnClicked = onClicked;
    }
}
