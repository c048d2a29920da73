using System.Numerics;
using Engine;
using Zor.UI;

namespace Zor.Game.UI;

/// <summary>The templates of the window frame, the alert content and the consent window content.</summary>
public static class WindowTemplates
{
    public const string Window = "Window";
    public const string SimpleAlert = "SimpleAlert";
    public const string GdprWindow = "GDPRWindow";

    public const string TermsOfUseUrl = "https://zor.example/terms-of-use";
    public const string PrivacyPolicyUrl = "https://zor.example/privacy-policy";

    public static void Register(World world)
    {
        world.Templates.Register(Window, BuildWindow);
        world.Templates.Register(SimpleAlert, BuildSimpleAlert);
        world.Templates.Register(GdprWindow, BuildGdprWindow);
    }

    /// <summary>A dimmed background that can close the window, and a content area that opens from the centre.</summary>
    public static SceneObject BuildWindow()
    {
        SceneObject root = UiBuild.Stretch("Window", null);
        root.AddComponent<CanvasGroup>();
        Animator animator = root.AddComponent<Animator>();
        SceneObject background = UiBuild.Stretch("Background", root);
        UiBuild.Picture(background, Palette.Ink.WithAlpha(0.6f), raycast: true);
        Button backgroundButton = background.AddComponent<Button>();
        backgroundButton.PressedTint = Color.White;
        SceneObject content = UiBuild.Stretch("Content", root);
        Window window = root.AddComponent<Window>();
        window._background = backgroundButton;
        window._content = UiBuild.Rect(content);
        window._centerAnimations = AppearingAnimations.FadeAndScale("window.center", "Content");
        window._fallAnimations = AppearingAnimations.FadeAndFall("window.fall", "Content");
        animator.Controller = window._centerAnimations;
        return root;
    }

    public static SceneObject BuildSimpleAlert()
    {
        SceneObject root = UiBuild.Node("SimpleAlert", null, new Vector2(860, 560), Vector2.Zero);
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Box, raycast: true);
        SimpleAlert alert = root.AddComponent<SimpleAlert>();
        alert._title = Localised(UiBuild.Node("Title", root, new Vector2(760, 100), new Vector2(0, 190)), "alert_title", "Attention", 64f);
        alert._description = Localised(UiBuild.Node("Description", root, new Vector2(760, 240), new Vector2(0, 20)), string.Empty, string.Empty, 46f);
        alert._okButton = UiBuild.TextButton("OkButton", root, new Vector2(360, 120), new Vector2(0, -180), Palette.Accent, "OK");
        return root;
    }

    public static SceneObject BuildGdprWindow()
    {
        SceneObject root = UiBuild.Node("GDPRWindow", null, new Vector2(940, 1400), Vector2.Zero);
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Box, raycast: true);
        UiBuild.Label(UiBuild.Node("Title", root, new Vector2(840, 110), new Vector2(0, 600)), "Your privacy", 64f, Palette.Ink);
        Text main = UiBuild.Label(UiBuild.Node("MainText", root, new Vector2(840, 860), new Vector2(0, 90)), "We use data to run and improve the game.", 40f, Palette.Ink, TextAlignment.Left);
        GDPRWindow window = root.AddComponent<GDPRWindow>();
        window._mainText = main;
        window._termsOfUseButton = UiBuild.TextButton("TermsOfUse", root, new Vector2(400, 110), new Vector2(-215, -420), Palette.TileTop, "Terms of Use", 40f);
        window._privacyPolicyButton = UiBuild.TextButton("PrivacyPolicy", root, new Vector2(400, 110), new Vector2(215, -420), Palette.TileTop, "Privacy Policy", 40f);
        window._acceptButton = UiBuild.TextButton("Accept", root, new Vector2(520, 140), new Vector2(0, -590), Palette.Accent, "Accept");
        window._termsOfUseURL = TermsOfUseUrl;
        window._privacyPolicyURL = PrivacyPolicyUrl;
        return root;
    }

    private static TextInitializer Localised(SceneObject node, string key, string shown, float fontSize)
    {
        UiBuild.Label(node, shown, fontSize, Palette.Ink);
        TextInitializer text = node.AddComponent<TextInitializer>();
        text.SetKey(key);
        return text;
    }
}
