using Engine;

namespace Zor.Game.UI;

/// <summary>The root canvas with its layers, bottom to top: Background, Panels, Windows, Overlay.</summary>
public class UiLayers : Component
{
    public const string TemplateName = "UiLayers";

    /// <summary>Height change of the Panels layer when it is shifted.</summary>
    public const float SizeOffset = -60.0f;

    /// <summary>Vertical move of the Panels layer when it is shifted.</summary>
    public const float PosOffset = -10.0f;

    internal Canvas? _canvas;
    internal RectTransform? _background;
    internal RectTransform? _panels;
    internal RectTransform? _windows;
    internal RectTransform? _overlay;

    public Canvas Root => _canvas ?? throw Missing("canvas");

    /// <summary>Speech bubbles, the hero's direction arrows, the farm's zone panels; drawn below the rest.</summary>
    public RectTransform Background => _background ?? throw Missing("Background layer");

    /// <summary>The HUD panels and pieces.</summary>
    public RectTransform Panels => _panels ?? throw Missing("Panels layer");

    /// <summary>Windows, popups, flying rewards, the loading curtain, the tutorial overlay.</summary>
    public RectTransform Windows => _windows ?? throw Missing("Windows layer");

    /// <summary>The purchase overlay.</summary>
    public RectTransform Overlay => _overlay ?? throw Missing("Overlay layer");

    private InvalidOperationException Missing(string what) => new($"UI layers {Name} have no {what}");
}
