/*
 * Builds the object trees of the game's windows in code and registers their builders by name.
 * Register hands the builder methods to the world's template registry, so it has to run before a
 * window is requested by name. Each builder makes a parentless root, adds the window's component
 * to it, and stores the created texts and buttons in that component's fields. BuildWindow makes
 * the full-screen frame, while the other builders make boxes of fixed size.
 */
using System.Numerics;
using Engine;
using Zor.UI;

namespace Zor.Game.UI;

/// <summary>The templates of the window frame, the alert content and the consent window content.</summary>
public static class WindowTemplates
{
    /// <summary>
    /// These names are the registry keys. The builders repeat them as literals for their root
    /// nodes, so changing a constant doesn't rename the node.
    /// </summary>
    public const string Window = "Window";
    public const string SimpleAlert = "SimpleAlert";
    /// <summary>
    /// The value's capitals differ from the constant's name, so look the template up through the
    /// constant.
    /// </summary>
    public const string GdprWindow = "GDPRWindow";
    public const string PromoPlacementWindow = "PromoPlacementWindow";
    public const string AdResultWindow = "AdResultWindow";

    public const string TermsOfUseUrl = "https://zor.example/terms-of-use";
    public const string PrivacyPolicyUrl = "https://zor.example/privacy-policy";

    /// <summary>
    /// Passes methods, not finished trees: each run of a builder yields a separate window with its
    /// own component and buttons.
    /// </summary>
    public static void Register(World world)
    {
        world.Templates.Register(Window, BuildWindow);
        world.Templates.Register(SimpleAlert, BuildSimpleAlert);
        world.Templates.Register(GdprWindow, BuildGdprWindow);
        world.Templates.Register(PromoPlacementWindow, BuildPromoPlacementWindow);
        world.Templates.Register(AdResultWindow, BuildAdResultWindow);
    }

    /// <summary>A native promotion: the product's id and price, OK below and a close cross in the corner.</summary>
    public static SceneObject BuildPromoPlacementWindow()
    {
        SceneObject root = UiBuild.Node("PromoPlacementWindow", null, new Vector2(860, 600), Vector2.Zero);
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Box, raycast: true);
        UiBuild.Label(UiBuild.Node("Title", root, new Vector2(760, 100), new Vector2(0, 210)), "Special offer", 64f, Palette.Ink);
        // This component class lives in the global namespace and shares its name with the string
        // constant above; the prefix makes clear which is meant.
        global::PromoPlacementWindow window = root.AddComponent<global::PromoPlacementWindow>();
        // The text starts empty and is kept in the component's field, through which the offer can
        // be written later.
        window._infoText = UiBuild.Label(UiBuild.Node("InfoText", root, new Vector2(780, 240), new Vector2(0, 20)), string.Empty, 42f, Palette.Ink);
        window._okButton = UiBuild.TextButton("OkButton", root, new Vector2(360, 120), new Vector2(0, -200), Palette.Accent, "OK");
        // The root's half size is 430 by 300. A 100-unit button centred at (380, 270) therefore
        // ends flush with the right edge (380 + 50 = 430) and rises 20 units above the top (270 +
        // 50 = 320).
        window._closeButton = UiBuild.TextButton("CloseButton", root, new Vector2(100, 100), new Vector2(380, 270), Palette.TileTop, "X", 56f);
        return root;
    }

    /// <summary>An ad's result: one text and OK.</summary>
    public static SceneObject BuildAdResultWindow()
    {
        SceneObject root = UiBuild.Node("AdResultWindow", null, new Vector2(860, 460), Vector2.Zero);
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Box, raycast: true);
        global::AdResultWindow window = root.AddComponent<global::AdResultWindow>();
        window._text = UiBuild.Label(UiBuild.Node("Text", root, new Vector2(760, 200), new Vector2(0, 60)), string.Empty, 46f, Palette.Ink);
        // The button spans -200 to -80 vertically, which leaves 40 units below the text's lower
        // edge at -40 and 30 above the box's bottom at -230.
        window._okButton = UiBuild.TextButton("OkButton", root, new Vector2(360, 120), new Vector2(0, -140), Palette.Accent, "OK");
        return root;
    }

    /// <summary>A dimmed background that can close the window, and a content area that opens from the centre.</summary>
    public static SceneObject BuildWindow()
    {
        // The frame stretches instead of taking a fixed size, so the dimming covers whatever
        // parent it is placed under.
        SceneObject root = UiBuild.Stretch("Window", null);
        root.AddComponent<CanvasGroup>();
        Animator animator = root.AddComponent<Animator>();
        SceneObject background = UiBuild.Stretch("Background", root);
        // Catching the pointer does two jobs: the button below can receive clicks, and they don't
        // fall through to what lies behind the window.
        UiBuild.Picture(background, Palette.Ink.WithAlpha(0.6f), raycast: true);
        Button backgroundButton = background.AddComponent<Button>();
        // White leaves a multiplied colour unchanged, so pressing the background doesn't alter the
        // dimming.
        backgroundButton.PressedTint = Color.White;
        // Created after the background, so it is the later sibling and is drawn over the dimming.
        // Both animation sets below are given this node's name, so rename them together.
        SceneObject content = UiBuild.Stretch("Content", root);
        Window window = root.AddComponent<Window>();
        window._background = backgroundButton;
        window._content = UiBuild.Rect(content);
        window._centerAnimations = AppearingAnimations.FadeAndScale("window.center", "Content");
        window._fallAnimations = AppearingAnimations.FadeAndFall("window.fall", "Content");
        // The centre set is the starting controller; the fall set is only stored on the window,
        // ready to be swapped in.
        animator.Controller = window._centerAnimations;
        return root;
    }

    public static SceneObject BuildSimpleAlert()
    {
        SceneObject root = UiBuild.Node("SimpleAlert", null, new Vector2(860, 560), Vector2.Zero);
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Box, raycast: true);
        SimpleAlert alert = root.AddComponent<SimpleAlert>();
        alert._title = Localised(UiBuild.Node("Title", root, new Vector2(760, 100), new Vector2(0, 190)), "alert_title", "Attention", 64f);
        // Neither key nor text is fixed here; the alert's _description field gives access to set
        // them for each alert.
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
        // The two link buttons are 400 wide and centred at -215 and 215, so their inner edges lie
        // at -15 and 15, a gap of 30 units.
        window._termsOfUseButton = UiBuild.TextButton("TermsOfUse", root, new Vector2(400, 110), new Vector2(-215, -420), Palette.TileTop, "Terms of Use", 40f);
        window._privacyPolicyButton = UiBuild.TextButton("PrivacyPolicy", root, new Vector2(400, 110), new Vector2(215, -420), Palette.TileTop, "Privacy Policy", 40f);
        window._acceptButton = UiBuild.TextButton("Accept", root, new Vector2(520, 140), new Vector2(0, -590), Palette.Accent, "Accept");
        // The component gets the addresses as plain strings beside the buttons they belong to;
        // change them in the constants above.
        window._termsOfUseURL = TermsOfUseUrl;
        window._privacyPolicyURL = PrivacyPolicyUrl;
        return root;
    }

    /// <summary>
    /// Puts the Text on the node before the TextInitializer, so the label is already there when the
    /// key is set. The shown argument is only the label's starting text.
    /// </summary>
    private static TextInitializer Localised(SceneObject node, string key, string shown, float fontSize)
    {
        UiBuild.Label(node, shown, fontSize, Palette.Ink);
        TextInitializer text = node.AddComponent<TextInitializer>();
        text.SetKey(key);
        return text;
    }
}
