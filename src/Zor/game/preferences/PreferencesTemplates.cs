/*
 * Supplies the preferences UI that PreferencesController asks for by name. Register has to run
 * before that controller is constructed, because its constructor loads the resource table and at
 * once instantiates the panel template. The window template is instantiated later, each time the
 * window is opened. The builders only create nodes and fill component fields; the switches get
 * their behaviour when PreferencesWindow receives its controller.
 */
using System.Numerics;
using Engine;
using Zor.Game.Settings;
using Zor.Game.UI;

namespace Zor.Game;

/// <summary>The preferences' UI: the "preferences_ui" table, the HUD button and the window.</summary>
public static class PreferencesTemplates
{
    /// <summary>
    /// Serves as template key, as entry in the resource table and as name of the root node, so the
    /// three cannot drift apart.
    /// </summary>
    public const string Panel = "PreferencesPanel";
    public const string Window = "PreferencesWindow";

    public static readonly Color SoundColour = Palette.Sky;
    public static readonly Color MusicColour = Palette.TileTop;
    public static readonly Color NotificationColour = Palette.TileBottom;
    public static readonly Color OffMark = Palette.Accent;

    public static void Register(World world)
    {
        // The table maps the controller's two lookups, Panel and Window, to the keys registered
        // below. If either were null, the controller's constructor would throw.
        Assets.Register(PreferencesController.UiAsset, () => new UiResourceMap { Panel = Panel, Window = Window });
        world.Templates.Register(Panel, BuildPanel);
        world.Templates.Register(Window, BuildWindow);
    }

    public static SceneObject BuildPanel()
    {
        SceneObject root = UiBuild.Node(Panel, null, new Vector2(130, 130), new Vector2(-450, 700));
        UiBuild.Picture(root, Palette.Ink.WithAlpha(0.55f), GameUiSprites.Load().Disc, raycast: true);
        PreferencesPanel panel = root.AddComponent<PreferencesPanel>();
        // The listener goes through the panel's method, which reads ShowWindow at the moment of
        // the click. The controller can therefore assign ShowWindow after the template is built;
        // until then a click does nothing.
        root.AddComponent<Button>().OnClick.AddListener(panel.Editor_ShowPreferencesWindow);
        root.AddComponent<ButtonClickHandler>();
        EconomyTemplates.Text("Label", root, "Set", 44f, Palette.Paper, new Vector2(130, 130), Vector2.Zero);
        return root;
    }

    public static SceneObject BuildWindow()
    {
        SceneObject root = UiBuild.Node(Window, null, new Vector2(860, 1200), Vector2.Zero);
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Box, raycast: true);
        PreferencesWindow window = root.AddComponent<PreferencesWindow>();
        EconomyTemplates.Text("Title", root, "Settings", 72f, Palette.Ink, new Vector2(700, 110), new Vector2(0, 510));
        window._closeButton = UiBuild.TextButton("Close", root, new Vector2(90, 90), new Vector2(370, 520), Palette.Accent, "X", 48f);
        // The three switches are 220 wide and stand 260 apart, which leaves 40 between them.
        window._sound = Item(root, "Sound", SoundColour, new Vector2(-260, 300));
        window._music = Item(root, "Music", MusicColour, new Vector2(0, 300));
        window._notification = Item(root, "Notifications", NotificationColour, new Vector2(260, 300));
        window._privacyButton = UiBuild.TextButton("Privacy", root, new Vector2(360, 110), new Vector2(-190, 60), Palette.Grass, "Privacy", 44f);
        window._termsButton = UiBuild.TextButton("Terms", root, new Vector2(360, 110), new Vector2(190, 60), Palette.Grass, "Terms", 44f);
        window._gdprShowDataButton = UiBuild.TextButton("ShowData", root, new Vector2(360, 110), new Vector2(-190, -90), Palette.TileTop, "My data", 44f);
        window._gdprDeleteButton = UiBuild.TextButton("DeleteData", root, new Vector2(360, 110), new Vector2(190, -90), Palette.Accent, "Delete data", 44f);
        window._gameInfo = EconomyTemplates.Text("GameInfo", root, string.Empty, 36f, Palette.Ink, new Vector2(760, 260), new Vector2(0, -380));
        return root;
    }

    /// <summary>A round switch: the coloured icon, its name below, and the off mark across it.</summary>
    private static PreferenceItem Item(SceneObject parent, string name, Color colour, Vector2 position)
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject node = UiBuild.Node(name, parent, new Vector2(220, 280), position);
        PreferenceItem item = node.AddComponent<PreferenceItem>();
        item._icon = EconomyTemplates.Icon("Icon", node, sprites.Disc, colour, new Vector2(180, 180), new Vector2(0, 40));
        // The button sits on the icon and not on the whole row, so the icon must take pointer
        // hits; the label below is not part of the button.
        item._icon.RaycastTarget = true;
        item._button = item._icon.SceneObject.AddComponent<Button>();
        item._icon.SceneObject.AddComponent<ButtonClickHandler>();
        SceneObject mark = UiBuild.Node("Mark", item._icon.SceneObject, new Vector2(190, 36), Vector2.Zero);
        UiBuild.Picture(mark, OffMark);
        // Turned by 45 degrees, the 190 by 36 bar measures about (190 + 36) × 0.707 = 160 each
        // way, so it stays within the icon's 180. As a child of the icon it also follows it.
        mark.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        // The mark is left visible here; PreferenceItem.Init sets its real state from the
        // preference.
        item._mark = mark;
        EconomyTemplates.Text("Label", node, name, 36f, Palette.Ink, new Vector2(220, 60), new Vector2(0, -100));
        return item;
    }
}
