/*
 * Builds the farm's recipe splash, its small windows and the farm-switch button, and completes a
 * farm's HUD asset. Register hands the builders to the world's templates; Complete then writes the
 * names of the splash and the two window contents, with the farm's icons, into the asset. A
 * builder lays out texts, pictures and buttons, then adds the window component and assigns its
 * fields. Localised and Button tie a text to a string-table key, so most words in the builders
 * just stand until the table fills them.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.MergeFarm.Settings;
using Zor.UI;

namespace Zor.MergeFarm;

/// <summary>
/// The farm HUD's splash and small windows, made in code in the game's UI look: the recipe splash,
/// the end-of-game and farm-switch window contents, the farm-switch button and the new-object
/// window. <see cref="Complete"/> adds them and the farm's object icons to a farm's HUD asset.
/// </summary>
public static class FarmWindowTemplates
{
    public const string RecipeSplash = "FarmRecipeSplash";
    public const string EndGameWindow = "FarmEndGameWindow";
    public const string SwitchFarmWindow = "FarmSwitchFarmWindow";
    public const string SwitchFarmPanel = "FarmSwitchFarmPanel";
    public const string NewObjectWindow = "FarmNewObjectWindow";

    public const string RecipeTitleKey = "farm_recipe_title";
    public const string EndGameTitleKey = "farm_end_game_title";
    public const string EndGameTextKey = "farm_end_game_text";
    public const string SwitchTitleKey = "farm_switch_title";
    public const string SwitchTextKey = "farm_switch_text";
    public const string SwitchButtonKey = "farm_switch_button";
    public const string NewObjectTitleKey = "farm_new_object_title";
    public const string NewObjectNameKey = "farm_new_object_name";
    public const string OkKey = "farm_window_ok";

    /// <summary>Where the recipe splash stands: over the farm, clear of the merge bar and the play button.</summary>
    public static readonly Vector2 RecipePosition = new(0, 260);

    public static readonly Vector2 SwitchPanelPosition = new(-380, -790);

    public static void Register(World world)
    {
        world.Templates.Register(RecipeSplash, BuildRecipeSplash);
        world.Templates.Register(EndGameWindow, BuildEndGameWindow);
        world.Templates.Register(SwitchFarmWindow, BuildSwitchFarmWindow);
        world.Templates.Register(SwitchFarmPanel, BuildSwitchFarmPanel);
        world.Templates.Register(NewObjectWindow, BuildNewObjectWindow);
    }

    /// <summary>Adds the window templates and the icons of the farm (1 or 2) to its HUD asset.</summary>
    public static FarmUiResources Complete(FarmUiResources resources, int farm)
    {
        // Changes the object passed in and returns that same object, so the call can wrap the one
        // that builds it.
        resources.EndGameWindow = EndGameWindow;
        resources.RecipeSplash = RecipeSplash;
        resources.FarmSwitchWindow = SwitchFarmWindow;
        // Farms count from 1 but settings from 0: farm 1 loads settings 0 and farm 2 loads
        // settings 1.
        resources._objectIcons = new IconArray { Array = FarmObjectIcons.For(FarmSettings.Load(farm - 1)) };
        // Has to follow the assignments, so that OnLoaded runs with the added names and icons in
        // place.
        resources.OnLoaded();
        return resources;
    }

    /// <summary>A card "A + A = B" with a title; a tap anywhere on it hides it.</summary>
    public static SceneObject BuildRecipeSplash()
    {
        GameUiSprites ui = GameUiSprites.Load();
        SceneObject root = UiBuild.Node(RecipeSplash, null, new Vector2(940, 460), RecipePosition);
        root.AddComponent<CanvasGroup>();
        // The animator is given the name Card, so the child made next must keep that name.
        root.AddComponent<Animator>().Controller = AppearingAnimations.FadeAndScale("recipe_splash", "Card", 0.3f, 0.25f);
        SceneObject card = UiBuild.Stretch("Card", root);
        UiBuild.Picture(card, Palette.Paper.WithAlpha(0.97f), ui.Box, raycast: true);
        // The card itself is the button, with no separate close control. The splash receives it as
        // _hideButton.
        Button hide = card.AddComponent<Button>();
        card.AddComponent<ButtonClickHandler>();
        Localised(UiBuild.Node("Title", card, new Vector2(860, 90), new Vector2(0, 160)), RecipeTitleKey, "New recipe!", 60f, Palette.Ink);

        // Shares the result slot's centre and is 30 units larger, so a 15-unit rim shows around
        // that slot and sets it apart from the two ingredients.
        SceneObject resultGlow = UiBuild.Node("ResultGlow", card, new Vector2(250, 250), new Vector2(310, -40));
        UiBuild.Picture(resultGlow, Palette.TileBottom, ui.Disc);
        NewRecipeSplash splash = root.AddComponent<NewRecipeSplash>();
        // The row is evenly spaced, 160 apart: A at -330, plus at -170, B at -10, equals at 150
        // and the result at 310. The result is 20 units larger than the others and ends at 420,
        // inside the card's edge at 470.
        splash._itemA = Slot(card, "ItemA", new Vector2(-330, -40), 200f);
        Sign(card, "Plus", "+", new Vector2(-170, -40));
        splash._itemB = Slot(card, "ItemB", new Vector2(-10, -40), 200f);
        Sign(card, "Equals", "=", new Vector2(150, -40));
        splash._result = Slot(card, "Result", new Vector2(310, -40), 220f);
        splash._hideButton = hide;
        return root;
    }

    /// <summary>Every level has been played: a star, the news and OK.</summary>
    public static SceneObject BuildEndGameWindow()
    {
        GameUiSprites ui = GameUiSprites.Load();
        // A bare content card. Unlike the new-object window it has no dimming, canvas group or
        // animator of its own, so those have to come from whatever shows it.
        SceneObject root = Card("EndGameWindow", new Vector2(860, 820));
        Localised(UiBuild.Node("Title", root, new Vector2(780, 110), new Vector2(0, 300)), EndGameTitleKey, "You did it!", 64f, Palette.Ink);
        UiBuild.Picture(UiBuild.Node("Star", root, new Vector2(240, 240), new Vector2(0, 110)), Palette.TileBottom, ui.Star);
        Localised(UiBuild.Node("Text", root, new Vector2(760, 200), new Vector2(0, -100)), EndGameTextKey, string.Empty, 44f, Palette.Ink);
        EndGameWindow window = root.AddComponent<EndGameWindow>();
        // The OK key is shared with the new-object window, so a new text for it in the table
        // changes both buttons.
        window.okButton = Button(root, "OkButton", new Vector2(360, 120), new Vector2(0, -300), Palette.Grass, OkKey, "OK");
        return root;
    }

    /// <summary>The next farm is ready: a title, a line and the button that goes there.</summary>
    public static SceneObject BuildSwitchFarmWindow()
    {
        SceneObject root = Card("SwitchFarmWindow", new Vector2(860, 760));
        Localised(UiBuild.Node("Title", root, new Vector2(780, 110), new Vector2(0, 270)), SwitchTitleKey, "A new farm!", 64f, Palette.Ink);
        // Zone2Garden is fixed both here and in BuildSwitchFarmPanel, so the window and the HUD
        // button show the same badge, painted once and then taken from the sprite cache. Change
        // the two together.
        UiBuild.Picture(UiBuild.Node("Zone", root, new Vector2(220, 220), new Vector2(0, 90)), Color.White, FarmUiSprites.Load().Zone(FarmZoneType.Zone2Garden));
        Localised(UiBuild.Node("Text", root, new Vector2(760, 160), new Vector2(0, -100)), SwitchTextKey, string.Empty, 44f, Palette.Ink);
        SwitchFarmWindow window = root.AddComponent<SwitchFarmWindow>();
        window._button = Button(root, "GoButton", new Vector2(420, 130), new Vector2(0, -270), Palette.Grass, SwitchButtonKey, "Let's go");
        return root;
    }

    /// <summary>A round HUD button with the next farm's badge.</summary>
    public static SceneObject BuildSwitchFarmPanel()
    {
        GameUiSprites ui = GameUiSprites.Load();
        SceneObject root = UiBuild.Node(SwitchFarmPanel, null, new Vector2(170, 170), SwitchPanelPosition);
        // The clickable node is a child, while SwitchFarmPanel sits on the root and refers to it,
        // so the button can be hidden without switching the component off.
        SceneObject node = UiBuild.Node("Button", root, new Vector2(170, 170), Vector2.Zero);
        UiBuild.Picture(node, Palette.Grass, ui.Disc, raycast: true);
        Button button = node.AddComponent<Button>();
        node.AddComponent<ButtonClickHandler>();
        UiBuild.Picture(UiBuild.Node("Icon", node, new Vector2(110, 110), Vector2.Zero), Color.White, FarmUiSprites.Load().Zone(FarmZoneType.Zone2Garden));
        root.AddComponent<SwitchFarmPanel>()._button = button;
        return root;
    }

    /// <summary>A dimmed screen with a card: the title, the object's name and a close button.</summary>
    public static SceneObject BuildNewObjectWindow()
    {
        GameUiSprites ui = GameUiSprites.Load();
        SceneObject root = UiBuild.Stretch(NewObjectWindow, null);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>().Controller = AppearingAnimations.FadeAndScale("new_object_window", "Card");
        // The dimming covers the whole root and takes raycasts, so taps beside the card do not
        // reach the HUD behind it.
        UiBuild.Picture(UiBuild.Stretch("Dim", root), Palette.Ink.WithAlpha(0.6f), raycast: true);
        SceneObject card = UiBuild.Node("Card", root, new Vector2(820, 620), Vector2.Zero);
        UiBuild.Picture(card, Palette.Paper, ui.Box, raycast: true);
        Localised(UiBuild.Node("Title", card, new Vector2(740, 110), new Vector2(0, 210)), NewObjectTitleKey, "New object!", 64f, Palette.Ink);
        UiBuild.Picture(UiBuild.Node("Star", card, new Vector2(160, 160), new Vector2(0, 60)), Palette.TileBottom, ui.Star);
        NewObjectWindow window = root.AddComponent<NewObjectWindow>();
        // Localised returns the initializer, but the window keeps the text itself, so it is read
        // back from the same node, where UiBuild.Label put it.
        window._name = Localised(UiBuild.Node("Name", card, new Vector2(740, 90), new Vector2(0, -80)), NewObjectNameKey, string.Empty, 48f, Palette.Ink).GetComponent<Text>();
        window._closeBtn = Button(card, "CloseButton", new Vector2(360, 120), new Vector2(0, -220), Palette.Accent, OkKey, "OK");
        return root;
    }

    /// <summary>A window content card of the game's look.</summary>
    private static SceneObject Card(string name, Vector2 size)
    {
        SceneObject root = UiBuild.Node(name, null, size, Vector2.Zero);
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Box, raycast: true);
        return root;
    }

    /// <summary>A text filled from the string table; <paramref name="shown"/> stands until the table fills it.</summary>
    internal static TextInitializer Localised(SceneObject node, string key, string shown, float fontSize, Color colour)
    {
        // The label and the initializer go on one node, which lets a caller reach the text through
        // the returned component.
        UiBuild.Label(node, shown, fontSize, colour);
        TextInitializer text = node.AddComponent<TextInitializer>();
        text.SetKey(key);
        return text;
    }

    /// <summary>A text button whose label comes from the string table.</summary>
    internal static Button Button(SceneObject parent, string name, Vector2 size, Vector2 position, Color colour, string key, string shown, float fontSize = 52f)
    {
        Button button = UiBuild.TextButton(name, parent, size, position, colour, shown, fontSize);
        // Children[0] is the label node made by UiBuild.TextButton. The key belongs there, beside
        // the text, and not on the button's own node. If TextButton put another child first, the
        // key would land on that one.
        button.SceneObject.Children[0].AddComponent<TextInitializer>().SetKey(key);
        return button;
    }

    private static Image Slot(SceneObject parent, string name, Vector2 position, float size)
    {
        // A slot is two nodes: a faint disc, and inside it the picture at 92% of the size, so 184
        // units in a 200-unit slot. The picture is returned without a sprite, and the splash keeps
        // it as one of its three images.
        SceneObject back = UiBuild.Node(name + "Back", parent, new Vector2(size, size), position);
        UiBuild.Picture(back, Palette.Ink.WithAlpha(0.08f), GameUiSprites.Load().Disc);
        return UiBuild.Picture(UiBuild.Node(name, back, new Vector2(size, size) * 0.92f, Vector2.Zero), Color.White);
    }

    /// <summary>
    /// Signs are plain labels with no string-table key, so their text stays as written here.
    /// </summary>
    private static void Sign(SceneObject parent, string name, string sign, Vector2 position) =>
        UiBuild.Label(UiBuild.Node(name, parent, new Vector2(100, 120), position), sign, 96f, Palette.Ink);
}
