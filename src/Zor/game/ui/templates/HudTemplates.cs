using System.Numerics;
using Engine;

namespace Zor.Game.UI;

/// <summary>The templates of the UI layers and the three HUD side panels.</summary>
public static class HudTemplates
{
    public const string LeftPanel = "LeftPanel";
    public const string RightPanel = "RightPanel";
    public const string TopPanel = "TopPanel";

    /// <summary>How far off its place a side panel starts its slide, in canvas units.</summary>
    public const float PanelSlide = 320f;

    public static void Register(World world)
    {
        world.Templates.Register(UiLayers.TemplateName, BuildLayers);
        world.Templates.Register(LeftPanel, () => BuildSidePanel(LeftPanel, -PanelSlide));
        world.Templates.Register(RightPanel, () => BuildSidePanel(RightPanel, PanelSlide));
        world.Templates.Register(TopPanel, BuildTopPanel);
    }

    /// <summary>The root canvas over the screen with its four layers; the Background layer has a canvas of its own.</summary>
    public static SceneObject BuildLayers()
    {
        SceneObject root = UiBuild.Stretch("UiLayers", null);
        Canvas canvas = root.AddComponent<Canvas>();
        UiLayers layers = root.AddComponent<UiLayers>();
        SceneObject background = UiBuild.Stretch("Background", root);
        background.AddComponent<Canvas>();
        layers._canvas = canvas;
        layers._background = UiBuild.Rect(background);
        layers._panels = UiBuild.Rect(UiBuild.Stretch("Panels", root));
        layers._windows = UiBuild.Rect(UiBuild.Stretch("Windows", root));
        layers._overlay = UiBuild.Rect(UiBuild.Stretch("Overlay", root));
        return root;
    }

    /// <summary>A panel over its layer that slides in along x; its clip info tells where it comes to rest.</summary>
    public static SceneObject BuildSidePanel(string name, float fromX)
    {
        Panel panel = PanelBase(name, AppearingAnimations.FadeAndSlideX(name, fromX));
        panel._openingAnimationInfo = new AnimationClipInfo
        {
            _clipName = name + ".open",
            _propertyName = nameof(ClipProperty.LocalPositionX),
            _startValue = fromX,
            _finalValue = 0f,
        };

        // A closed panel rests where its closing leaves it, also before it has ever opened, so that
        // a point on it plus the opening offset is where that point will be once the panel is open.
        panel.Transform.LocalPosition = new Vector3(fromX, 0f, 0f);
        return panel.SceneObject;
    }

    /// <summary>The top panel fades in where it stands, so it has no clip info.</summary>
    public static SceneObject BuildTopPanel() => PanelBase(TopPanel, AppearingAnimations.FadeAndScale(TopPanel)).SceneObject;

    private static Panel PanelBase(string name, AnimatorController controller)
    {
        SceneObject root = UiBuild.Stretch(name, null);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>().Controller = controller;
        return root.AddComponent<Panel>();
    }
}
