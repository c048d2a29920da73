/*
 * Registers and builds the scene objects for the zone state panel and its two popups. The panel
 * holds only the popups' template names, while each popup builder creates its nodes, hands them to
 * a ZonePopup component and attaches a controller from PopupAnimations. That controller finds
 * parts by child name, so node names here and paths there must change together. ProgressRow, Tail
 * and Bubble are the shared building steps.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;

namespace Zor.MergeFarm;

/// <summary>The zone state panel and its big and small popups, made in code.</summary>
public static class ZonePanelTemplates
{
    public const string ZoneStatePanel = "FarmZoneStatePanel";
    public const string BigPopup = "FarmZonePopupBig";
    public const string SmallPopup = "FarmZonePopupSmall";

    /// <summary>How far the unlock button stands above the upgrade button, where the unlock lesson's hand and tap zone stand.</summary>
    public const float UnlockAboveUpgrade = 80f;

    /// <summary>The margin the panel keeps from the canvas edges.</summary>
    public static readonly Vector2 BorderOffset = new(200, 540);

    /// <summary>
    /// The unlock button's place is derived from this: -68 + 80 puts it at y = 12, so moving this
    /// moves both buttons.
    /// </summary>
    public static readonly Vector2 UpgradeButtonPosition = new(0, -68);

    public static void Register(World world)
    {
        world.Templates.Register(ZoneStatePanel, BuildPanel);
        world.Templates.Register(BigPopup, BuildBigPopup);
        world.Templates.Register(SmallPopup, BuildSmallPopup);
    }

    public static SceneObject BuildPanel()
    {
        SceneObject root = UiBuild.Node(ZoneStatePanel, null, new Vector2(10, 10), Vector2.Zero);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>().Controller = AppearingAnimations.FadeAndScale("zone_state_panel");
        ZoneStatePanel panel = root.AddComponent<ZoneStatePanel>();
        panel._rect = UiBuild.Rect(root);
        panel._contentRoot = root;
        // These are template names, not objects, so they must stay the same names that Register
        // uses for the popup builders.
        panel._bigPopupRes = BigPopup;
        panel._smallPopupRes = SmallPopup;
        panel._borderOffset = BorderOffset;
        return root;
    }

    /// <summary>A card over the zone: name, wished object and bar with its counter, the unlock and upgrade buttons, a tail down.</summary>
    public static SceneObject BuildBigPopup()
    {
        GameUiSprites ui = GameUiSprites.Load();
        SceneObject root = UiBuild.Node(BigPopup, null, new Vector2(360, 220), new Vector2(0, 140));
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        // The animated parts sit under this node, and its name is the path prefix given to
        // PopupAnimations.Big below. The tail hangs from the root instead, so the state clips do
        // not scale it.
        SceneObject content = UiBuild.Stretch("Content", root);
        UiBuild.Picture(UiBuild.Stretch("Card", content), Palette.Paper.WithAlpha(0.96f), ui.Box, raycast: true);
        Text name = UiBuild.Label(UiBuild.Node("Name", content, new Vector2(340, 50), new Vector2(0, 74)), string.Empty, 38f, Palette.Ink);
        SceneObject tail = Tail("Down", root, new Vector2(0, -128), 0f);
        // The locked label, the progress row and the unlock button all stand at y = 12. They can
        // share the place because the controller shows just one of them in any state; only the
        // upgrade button has a row of its own, below.
        SceneObject locked = UiBuild.Node("Locked", content, new Vector2(340, 60), new Vector2(0, 12));
        UiBuild.Label(locked, "Locked", 36f, Palette.Ink.WithAlpha(0.6f));
        (Image bar, Text counter, Image icon, Button progress) = ProgressRow(content, new Vector2(0, 12));
        Button unlock = UiBuild.TextButton("UnlockButton", content, new Vector2(260, 66), UpgradeButtonPosition + new Vector2(0, UnlockAboveUpgrade), Palette.Grass, "Unlock", 38f);
        Button upgrade = UiBuild.TextButton("UpgradeButton", content, new Vector2(260, 66), UpgradeButtonPosition, Palette.Accent, "Upgrade", 38f);
        ZonePopup popup = root.AddComponent<ZonePopup>();
        popup._canvasGroup = group;
        popup._nameText = name;
        popup._unlockBar = bar;
        // ZonePopup takes arrays here, though each popup supplies a single counter and a single
        // icon.
        popup._counters = new[] { counter };
        popup._resourceIcons = new[] { icon };
        popup._progressButton = progress;
        popup._unlockButton = unlock;
        popup._upgradeButton = upgrade;
        popup._bubble = Bubble(root, null, null, tail);
        popup._animator = root.AddComponent<Animator>();
        popup._animator.Controller = PopupAnimations.Big("Content");
        return root;
    }

    /// <summary>A bubble with the wished object and the counter; a tap on it turns to the zone, its tail points at it.</summary>
    public static SceneObject BuildSmallPopup()
    {
        GameUiSprites ui = GameUiSprites.Load();
        SceneObject root = UiBuild.Node(SmallPopup, null, new Vector2(200, 120), new Vector2(0, 120));
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        Image card = UiBuild.Picture(UiBuild.Stretch("Card", root), Palette.Paper.WithAlpha(0.96f), ui.Box, raycast: true);
        Button turn = card.SceneObject.AddComponent<Button>();
        card.SceneObject.AddComponent<ButtonClickHandler>();
        SceneObject content = UiBuild.Stretch("Content", root);
        Image icon = UiBuild.Picture(UiBuild.Node("Icon", content, new Vector2(72, 72), new Vector2(-50, 0)), Color.White);
        // PopupAnimations.Small lists only the icon, so the counter stays visible in every state,
        // including those where the icon is scaled to 0.
        Text counter = UiBuild.Label(UiBuild.Node("Counter", content, new Vector2(110, 70), new Vector2(40, 0)), "0/0", 40f, Palette.Ink);
        // Each tail overlaps the card's edge so no gap shows: the card ends at x = -100 and this
        // 70-wide tail spans -160 to -90.
        SceneObject left = Tail("Left", root, new Vector2(-125, 0), -90f);
        SceneObject right = Tail("Right", root, new Vector2(125, 0), 90f);
        SceneObject down = Tail("Down", root, new Vector2(0, -85), 0f);
        ZonePopup popup = root.AddComponent<ZonePopup>();
        popup._canvasGroup = group;
        popup._counters = new[] { counter };
        popup._resourceIcons = new[] { icon };
        // The whole card serves as the popup's unlock button. The name, bar, progress button and
        // upgrade button are not assigned here, so ZonePopup code that runs for both popups cannot
        // count on them.
        popup._unlockButton = turn;
        popup._bubble = Bubble(root, left, right, down);
        popup._animator = root.AddComponent<Animator>();
        popup._animator.Controller = PopupAnimations.Small("Content");
        return root;
    }

    /// <summary>
    /// Returns the parts the popup has to drive, so the caller need not look them up by name. The
    /// row must stay named "Progress" with a direct child "Icon", since the big popup's clips
    /// address both.
    /// </summary>
    private static (Image Bar, Text Counter, Image Icon, Button Progress) ProgressRow(SceneObject parent, Vector2 position)
    {
        GameUiSprites ui = GameUiSprites.Load();
        SceneObject row = UiBuild.Node("Progress", parent, new Vector2(340, 70), position);
        SceneObject iconNode = UiBuild.Node("Icon", row, new Vector2(68, 68), new Vector2(-130, 0));
        Image icon = UiBuild.Picture(iconNode, Color.White, raycast: true);
        // The button sits on the icon alone, not on the row, so it is scaled away with the icon
        // while the zone is in UnlockProgress.
        Button progress = iconNode.AddComponent<Button>();
        (SceneObject back, Image bar) = FarmUiTemplates.Bar(row, new Vector2(230, 44), new Vector2(35, 0), Palette.Grass, 0.2f);
        Text counter = UiBuild.Label(UiBuild.Stretch("Counter", back), "0/0", 34f, Palette.Ink);
        return (bar, counter, icon, progress);
    }

    /// <summary>A tail of the bubble: the down-pointing chevron turned by the angle.</summary>
    private static SceneObject Tail(string name, SceneObject parent, Vector2 position, float angle)
    {
        SceneObject tail = UiBuild.Node(name, parent, new Vector2(70, 70), position);
        UiBuild.Picture(tail, Palette.Paper, GameUiSprites.Load().Chevron);
        // Positive angles turn counterclockwise: -90 makes the down-pointing chevron point left,
        // 90 makes it point right and 0 leaves it down.
        tail.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        return tail;
    }

    /// <summary>
    /// A null side means the popup has no tail there; the big popup passes only the down tail, the
    /// small one passes all three.
    /// </summary>
    private static ZonePopupBubble Bubble(SceneObject root, SceneObject? left, SceneObject? right, SceneObject? down)
    {
        ZonePopupBubble bubble = root.AddComponent<ZonePopupBubble>();
        bubble._leftObj = left;
        bubble._rightObj = right;
        bubble._downObj = down;
        return bubble;
    }
}
