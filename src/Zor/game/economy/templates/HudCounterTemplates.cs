/*
 * Builds the coins and lives counters as parentless panels, placed at mirrored x offsets of 350
 * and -350 on the same height. Each builder adds a panel component and hands it the icon, texts
 * and buttons it will drive. The numbers and times written here only stand until the panel sets
 * its own.
 */
using System.Numerics;
using Engine;

namespace Zor.Game.UI;

/// <summary>The HUD counters of coins and lives.</summary>
internal static class HudCounterTemplates
{
    public static SceneObject BuildCoinsPanel()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = UiBuild.Node("CoinsPanel", null, new Vector2(320, 120), new Vector2(350, 870));
        UiBuild.Picture(root, Palette.Ink.WithAlpha(0.55f), sprites.Box);
        CoinsPanel panel = root.AddComponent<CoinsPanel>();
        Image icon = EconomyTemplates.Icon("Icon", root, sprites.Disc, EconomyTemplates.Gold, new Vector2(90, 90), new Vector2(-100, 0));
        panel._icon = UiBuild.Rect(icon.SceneObject);
        // The count hangs from the root and not from the icon, so it stays still if the panel
        // moves or scales the icon.
        panel._count = EconomyTemplates.Text("Count", root, "0", 56f, Palette.Paper, new Vector2(150, 100), new Vector2(10, 0));
        panel._addButtons = new[] { UiBuild.TextButton("Add", root, new Vector2(80, 80), new Vector2(115, 0), Palette.Grass, "+", 60f) };
        return root;
    }

    public static SceneObject BuildHeartsPanel()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = UiBuild.Node("HeartsPanel", null, new Vector2(320, 120), new Vector2(-350, 870));
        UiBuild.Picture(root, Palette.Ink.WithAlpha(0.55f), sprites.Box);
        HeartsPanel panel = root.AddComponent<HeartsPanel>();
        Image icon = EconomyTemplates.Icon("Icon", root, sprites.Heart, Palette.Accent, new Vector2(100, 100), new Vector2(-100, 0));
        panel._icon = UiBuild.Rect(icon.SceneObject);
        panel._heartsCount = EconomyTemplates.Text("Count", icon.SceneObject, "5", 48f, Palette.Paper, new Vector2(100, 100), Vector2.Zero);
        // "Full", the timer and the endless timer share one position and size, and nothing here
        // hides any of them. The three state arrays below let the panel show one group and switch
        // off the others; with two active, their texts would overlap.
        SceneObject full = EconomyTemplates.Text("Full", root, "Full", 48f, Palette.Paper, new Vector2(180, 100), new Vector2(50, 0)).SceneObject;
        panel._timer = EconomyTemplates.Text("Timer", root, "00:00", 48f, Palette.Paper, new Vector2(180, 100), new Vector2(50, 0));
        panel._endlessTimer = EconomyTemplates.Text("EndlessTimer", root, string.Empty, 44f, Palette.TileBottom, new Vector2(180, 100), new Vector2(50, 0));
        panel._fullStateObjects = new[] { full };
        panel._restoringStateObjects = new[] { panel._timer.SceneObject };
        panel._endlessStateObjects = new[] { panel._endlessTimer.SceneObject };
        Button button = root.AddComponent<Button>();
        // The whole panel is the button, so its background must receive pointer hits; the picture
        // was made above without asking for that.
        root.GetComponent<Image>()!.RaycastTarget = true;
        panel._buttons = new[] { button };
        return root;
    }
}
