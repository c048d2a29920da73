/*
 * Builds two prompt windows as node trees and registers them as world templates. Each builder
 * starts from a paper card, hangs localised labels and a localised submit button on it, then adds
 * the window component and hands it the controls it works with. GameUiTemplates calls Register and
 * puts the same two names into the resource map, so the name constants tie the builders to that
 * map. Nothing here handles a click; the buttons are only passed to the window components.
 */
using System.Numerics;
using Engine;
using Zor.UI;

namespace Zor.Game.UI;

/// <summary>The contents of two small prompts of the common UI: rate the game, and watch a video for coins.</summary>
public static class PromptWindowTemplates
{
    public const string RateUsWindow = "RateUsWindow";
    public const string CinemaSubmitWindow = "CinemaSubmitWindow";

    public const string RateUsTitleKey = "rate_us_title";
    public const string RateUsTextKey = "rate_us_text";
    public const string RateUsSubmitKey = "rate_us_submit";
    public const string CinemaTitleKey = "cinema_window_title";
    public const string CinemaTextKey = "cinema_window_text";
    public const string CinemaSubmitKey = "btn_watch_video";

    public static void Register(World world)
    {
        world.Templates.Register(RateUsWindow, BuildRateUsWindow);
        world.Templates.Register(CinemaSubmitWindow, BuildCinemaSubmitWindow);
    }

    /// <summary>A question, five stars, the rate button and a close cross.</summary>
    public static SceneObject BuildRateUsWindow()
    {
        GameUiSprites ui = GameUiSprites.Load();
        SceneObject root = Card("RateUsWindow", new Vector2(860, 800));
        Localised(UiBuild.Node("Title", root, new Vector2(700, 110), new Vector2(0, 290)), RateUsTitleKey, "Enjoying the game?", 60f);
        // Star centres step by 145 from -290, giving -290, -145, 0, 145 and 290: a row even about
        // the middle, with 15 units between stars 130 wide. Another count needs another start
        // value to stay centred.
        for (int i = 0; i < 5; i++)
        {
            UiBuild.Picture(UiBuild.Node("Star" + i, root, new Vector2(130, 130), new Vector2(-290 + (145 * i), 120)), Palette.TileBottom, ui.Star);
        }

        Localised(UiBuild.Node("Text", root, new Vector2(760, 160), new Vector2(0, -60)), RateUsTextKey, string.Empty, 44f);
        // The global:: prefix picks the component type in the global namespace, apart from the
        // string constant of the same name in this class.
        global::RateUsWindow window = root.AddComponent<global::RateUsWindow>();
        window._submitButton = Button(root, "SubmitButton", new Vector2(420, 130), new Vector2(0, -270), Palette.Grass, RateUsSubmitKey, "Rate");
        window._closeButton = UiBuild.TextButton("CloseButton", root, new Vector2(90, 90), new Vector2(370, 350), Palette.Accent, "X", 48f);
        return root;
    }

    /// <summary>A video screen, the coins it gives, the watch button and a close cross.</summary>
    public static SceneObject BuildCinemaSubmitWindow()
    {
        GameUiSprites ui = GameUiSprites.Load();
        SceneObject root = Card("CinemaSubmitWindow", new Vector2(860, 800));
        Localised(UiBuild.Node("Title", root, new Vector2(700, 110), new Vector2(0, 290)), CinemaTitleKey, "Free coins", 60f);
        Localised(UiBuild.Node("Text", root, new Vector2(760, 100), new Vector2(0, 170)), CinemaTextKey, string.Empty, 44f);
        SceneObject reward = UiBuild.Node("Reward", root, new Vector2(500, 180), new Vector2(0, 10));
        EconomyTemplates.Icon("Coin", reward, ui.Disc, EconomyTemplates.Gold, new Vector2(150, 150), new Vector2(-110, 0));
        global::CinemaSubmitWindow window = root.AddComponent<global::CinemaSubmitWindow>();
        window._countText = EconomyTemplates.Text("Count", reward, "0", 96f, Palette.Ink, new Vector2(260, 150), new Vector2(100, 0));
        window._submitButton = Button(root, "SubmitButton", new Vector2(460, 130), new Vector2(0, -250), Palette.Sky, CinemaSubmitKey, "Watch video");
        window._closeButton = UiBuild.TextButton("CloseButton", root, new Vector2(90, 90), new Vector2(370, 350), Palette.Accent, "X", 48f);
        return root;
    }

    private static SceneObject Card(string name, Vector2 size)
    {
        SceneObject root = UiBuild.Node(name, null, size, Vector2.Zero);
        // The card takes pointer hits itself, so a tap between the buttons lands on the card.
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Box, raycast: true);
        return root;
    }

    /// <summary>
    /// Puts the label and its TextInitializer on one node; the label starts with the shown text,
    /// and the key is set beside it.
    /// </summary>
    private static void Localised(SceneObject node, string key, string shown, float fontSize)
    {
        UiBuild.Label(node, shown, fontSize, Palette.Ink);
        node.AddComponent<TextInitializer>().SetKey(key);
    }

    private static Button Button(SceneObject parent, string name, Vector2 size, Vector2 position, Color colour, string key, string shown)
    {
        Button button = UiBuild.TextButton(name, parent, size, position, colour, shown);
        // The key goes on the button's first child, where TextButton has to have put the label. A
        // child placed before it would get the TextInitializer instead, and a button with no
        // children would fail on the index.
        button.SceneObject.Children[0].AddComponent<TextInitializer>().SetKey(key);
        return button;
    }
}
