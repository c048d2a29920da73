/*
 * Registers the farm HUD's panel templates and its two HUD assets, and builds the panels as trees
 * of scene objects. Register is the entry point and hands over factories, which need the sprite
 * assets to be available when they run. Each panel builder creates a root at a fixed position,
 * hangs pictures, texts and buttons under it, then adds the panel component and assigns its
 * fields. Bar and IconButton make the pieces that several panels share.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The farm HUD's templates, made in code in the game's UI look, and the assets "FarmUi 1" and
/// "FarmUi 2" that name them. Positions are canvas units from the middle of the 1080 by 1920 canvas.
/// </summary>
public static class FarmUiTemplates
{
    /// <summary>
    /// Each of these names is the template's key, the root node's name and the value Build writes
    /// into the HUD asset, so a change here reaches all three. In a type position, as in
    /// AddComponent, the same word means the component class instead of the string.
    /// </summary>
    public const string LevelPlayPanel = "FarmLevelPlayPanel";
    public const string StoragePanel = "FarmStoragePanel";
    public const string TurnLeftPanel = "FarmTurnLeftPanel";
    public const string TurnRightPanel = "FarmTurnRightPanel";
    public const string MergeProgressPanel = "FarmMergeProgressPanel";
    public const string OfferCinemaPanel = "FarmOfferCinemaPanel";
    public const string OfferPiggyBankPanel = "FarmOfferPiggyBankPanel";

    public static readonly Vector2 PlayPosition = new(0, -790);
    public static readonly Vector2 StoragePosition = new(380, -790);
    public static readonly Vector2 TurnLeftPosition = new(-430, -560);
    public static readonly Vector2 TurnRightPosition = new(430, -560);
    public static readonly Vector2 MergeProgressPosition = new(0, 720);
    // The side holders stand below the row where the zones' small popups pin to the screen's borders.
    public static readonly Vector2 OfferCinemaPosition = new(-420, 80);

    /// <summary>The watch-video panel within its holder.</summary>
    public static readonly Vector2 CinemaOffset = new(0, 150);
    public static readonly Vector2 OfferPiggyBankPosition = new(420, 120);

    public static void Register(World world)
    {
        Assets.Register(FarmUiSprites.AssetName, () => new FarmUiSprites());
        world.Templates.Register(LevelPlayPanel, BuildPlayPanel);
        world.Templates.Register(StoragePanel, BuildStoragePanel);
        // The turn panels share one builder that takes arguments, so each needs a lambda to fix
        // its name, place and arrow angle.
        world.Templates.Register(TurnLeftPanel, () => BuildTurnPanel(TurnLeftPanel, TurnLeftPosition, -90f));
        world.Templates.Register(TurnRightPanel, () => BuildTurnPanel(TurnRightPanel, TurnRightPosition, 90f));
        world.Templates.Register(MergeProgressPanel, BuildMergeProgressPanel);
        world.Templates.Register(OfferCinemaPanel, BuildOfferCinemaPanel);
        world.Templates.Register(OfferPiggyBankPanel, BuildOfferPiggyBankPanel);
        ZonePanelTemplates.Register(world);
        FarmWindowTemplates.Register(world);
        RewardBoxTemplates.Register(world);
        for (int farm = 1; farm <= 2; farm++)
        {
            // The lambda below captures this copy because a for loop has a single counter shared
            // by its passes. Capturing farm itself would give a factory run after the loop the
            // value 3, and Complete would then ask for settings 2 in place of 0 or 1.
            int number = farm;
            Assets.Register(FarmUiResources.AssetNamePrefix + farm.ToString(CultureInfo.InvariantCulture), () => FarmWindowTemplates.Complete(Build(), number));
        }
    }

    /// <summary>The HUD asset's panels, which both farms share; the windows and the farm's own icons come with <see cref="FarmWindowTemplates.Complete"/>.</summary>
    public static FarmUiResources Build()
    {
        var resources = new FarmUiResources
        {
            LevelPlayPanel = LevelPlayPanel,
            StoragePanel = StoragePanel,
            TurnLeftPanel = TurnLeftPanel,
            TurnRightPanel = TurnRightPanel,
            MergeProgressPanel = MergeProgressPanel,
            OfferCinemaPanel = OfferCinemaPanel,
            OfferPiggyBankPanel = OfferPiggyBankPanel,
            ZoneStatePanel = ZonePanelTemplates.ZoneStatePanel,
            RewardBoxWindow = RewardBoxTemplates.Window,
        };
        // Runs with the panel fields alone. Complete calls OnLoaded again once it has added the
        // windows and icons, so OnLoaded has to stand being called twice on one object.
        resources.OnLoaded();
        return resources;
    }

    /// <summary>A big button with "LEVEL" over the level number.</summary>
    public static SceneObject BuildPlayPanel()
    {
        SceneObject root = UiBuild.Node(LevelPlayPanel, null, new Vector2(400, 180), PlayPosition);
        // The button carries two labels of its own, the small title at Y 52 and the large number
        // at Y -20, in place of a single caption.
        Button button = UiBuild.TextButton("PlayButton", root, new Vector2(400, 180), Vector2.Zero, Palette.Accent, string.Empty);
        UiBuild.Label(UiBuild.Node("Title", button.SceneObject, new Vector2(380, 50), new Vector2(0, 52)), "LEVEL", 38f, Palette.Paper);
        Text level = UiBuild.Label(UiBuild.Node("Level", button.SceneObject, new Vector2(380, 110), new Vector2(0, -20)), "1", 92f, Palette.Paper);
        LevelPlayPanel panel = root.AddComponent<LevelPlayPanel>();
        panel._animator = root.AddComponent<Animator>();
        panel._animator.Controller = FarmUiAnimations.PlayPanel();
        panel._playButton = button;
        panel._levelText = level;
        return root;
    }

    /// <summary>A crate button with a count badge that shows only while the storage holds objects.</summary>
    public static SceneObject BuildStoragePanel()
    {
        SceneObject root = UiBuild.Node(StoragePanel, null, new Vector2(170, 170), StoragePosition);
        Button button = IconButton("Button", root, new Vector2(170, 170), Palette.TileBottom, FarmUiSprites.Load().Crate);
        // The 76-unit badge is centred 62 right and up, so its edge reaches 100 while the button
        // ends at 85: it overhangs the corner by 15.
        SceneObject badge = UiBuild.Node("Count", root, new Vector2(76, 76), new Vector2(62, 62));
        UiBuild.Picture(badge, Palette.Accent, Game.UI.GameUiSprites.Load().Disc);
        Text count = UiBuild.Label(UiBuild.Stretch("Value", badge), "0", 44f, Palette.Paper);
        // Starts hidden, in line with the count of 0. The StoragePanel component goes on the root
        // and not on the badge, so it stays active while the badge is off. Its _root field takes
        // the badge, the part to show and hide.
        badge.SetActive(false);
        StoragePanel panel = root.AddComponent<StoragePanel>();
        panel._button = button;
        panel._root = badge;
        panel._count = count;
        return root;
    }

    /// <summary>A round button with an arrow turned by the angle given.</summary>
    public static SceneObject BuildTurnPanel(string name, Vector2 position, float angle)
    {
        SceneObject root = UiBuild.Node(name, null, new Vector2(140, 140), position);
        Button button = IconButton("Button", root, new Vector2(140, 140), Palette.TileTop, Game.UI.GameUiSprites.Load().Chevron, disc: true);
        // IconButton gives its node one child, the icon, so Children[0] is the arrow. The icon
        // turns alone and the disc behind it stays as it is. A child added ahead of the icon would
        // be turned instead.
        button.SceneObject.Children[0].Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        root.AddComponent<TurnPanel>()._button = button;
        return root;
    }

    /// <summary>The icon of the zone or chest, the bar with its counter, a frame that glows when full.</summary>
    public static SceneObject BuildMergeProgressPanel()
    {
        FarmUiSprites sprites = FarmUiSprites.Load();
        Game.UI.GameUiSprites ui = Game.UI.GameUiSprites.Load();
        SceneObject root = UiBuild.Node(MergeProgressPanel, null, new Vector2(560, 120), MergeProgressPosition);
        // The open and close clips animate alpha, and the group applies it to the panel as a
        // whole.
        root.AddComponent<CanvasGroup>();
        // The glow is 30 units larger than the root both ways, so a 15-unit rim sticks out around
        // the frame.
        SceneObject glow = UiBuild.Node("Glow", root, new Vector2(590, 150), Vector2.Zero);
        UiBuild.Picture(glow, Palette.TileBottom, ui.Box);
        Image frame = UiBuild.Picture(UiBuild.Stretch("Frame", root), Palette.Paper.WithAlpha(0.95f), ui.Box, raycast: true);
        Button button = frame.SceneObject.AddComponent<Button>();
        (SceneObject bar, Image fill) = Bar(root, new Vector2(380, 56), new Vector2(50, 0), Palette.Grass, 0.2f);
        Text counter = UiBuild.Label(UiBuild.Stretch("Counter", bar), "0/0", 40f, Palette.Ink);
        SceneObject iconBack = UiBuild.Node("IconBack", root, new Vector2(130, 130), new Vector2(-230, 0));
        UiBuild.Picture(iconBack, Palette.TileTop, ui.Disc);
        Image icon = UiBuild.Picture(UiBuild.Node("Icon", iconBack, new Vector2(96, 96), Vector2.Zero), Color.White, sprites.Chest);
        Animator animator = root.AddComponent<Animator>();
        // These paths must match node names: Glow is made above, Bar by the Bar helper. If a node
        // is renamed without its path, that layer no longer reaches it.
        animator.Controller = FarmUiAnimations.MergeProgressPanel("Glow", "Bar");
        MergeProgressPanel panel = root.AddComponent<MergeProgressPanel>();
        panel._animatorRoot = animator;
        panel._icon = icon;
        panel._counter = counter;
        panel._progressBar = fill;
        panel._button = button;
        panel._chestSprite = sprites.Chest;
        // Each zone except Unknown gets an entry. ToArray runs the query at once, so badges not
        // painted yet are painted while the panel is built, not when a zone is first shown.
        panel._zoneSprites = Enum.GetValues<FarmZoneType>()
            .Where(z => z != FarmZoneType.Unknown)
            .Select(z => new MergeProgressPanel.SpriteItem { Type = z, Sprite = sprites.Zone(z) })
            .ToArray();
        return root;
    }

    /// <summary>The watch-video panel with its cool-down timer, and the timed-offer button below it.</summary>
    public static SceneObject BuildOfferCinemaPanel()
    {
        SceneObject root = UiBuild.Node(OfferCinemaPanel, null, new Vector2(200, 500), OfferCinemaPosition);
        OfferCinemaPanel holder = root.AddComponent<OfferCinemaPanel>();
        // The two parts sit 150 above and 150 below the holder's middle. With the holder at Y 80
        // that puts them at Y 230 and -70 on the canvas. Each helper parents its own node and
        // returns the component for the holder to keep.
        holder.CinemaPanel = BuildCinemaPanel(root);
        holder.OfferPanel = BuildOfferPanel(root);
        return root;
    }

    /// <summary>The piggy-bank button with its fill and cool-down, and the season-offer button below it.</summary>
    public static SceneObject BuildOfferPiggyBankPanel()
    {
        Game.UI.GameUiSprites ui = Game.UI.GameUiSprites.Load();
        SceneObject root = UiBuild.Node(OfferPiggyBankPanel, null, new Vector2(200, 500), OfferPiggyBankPosition);
        OfferPiggyBankPanel holder = root.AddComponent<OfferPiggyBankPanel>();

        // The column is tight: measured from the root's middle, the cool-down text ends at Y -60
        // and the season button starts at -90. Check that 30-unit gap when moving or enlarging
        // either one.
        SceneObject piggy = UiBuild.Node("PiggyBankPanel", root, new Vector2(180, 180), new Vector2(0, 100));
        Button piggyButton = IconButton("Button", piggy, new Vector2(180, 180), Palette.Accent, FarmUiSprites.Load().Piggy, disc: true);
        (_, Image bar) = Bar(piggy, new Vector2(160, 28), new Vector2(0, -100), Palette.TileBottom, 0.3f);
        PiggyBankPanel piggyPanel = piggy.AddComponent<PiggyBankPanel>();
        piggyPanel._button = piggyButton;
        piggyPanel._progressBar = bar;
        piggyPanel._cooldown = UiBuild.Label(UiBuild.Node("Cooldown", piggy, new Vector2(200, 40), new Vector2(0, -140)), string.Empty, 30f, Palette.Ink);
        holder.PiggyBankPanel = piggyPanel;

        SceneObject season = UiBuild.Node("SeasonOfferPanel", root, new Vector2(160, 160), new Vector2(0, -170));
        SeasonOfferPanel seasonPanel = season.AddComponent<SeasonOfferPanel>();
        seasonPanel.Button = IconButton("Button", season, new Vector2(160, 160), Palette.Grass, ui.Star, disc: true);
        holder.SeasonOfferPanel = seasonPanel;
        return root;
    }

    private static CinemaPanel BuildCinemaPanel(SceneObject parent)
    {
        SceneObject node = UiBuild.Node("CinemaPanel", parent, new Vector2(190, 190), CinemaOffset);
        CanvasGroup group = node.AddComponent<CanvasGroup>();
        Button button = IconButton("Button", node, new Vector2(190, 190), Palette.TileTop, FarmUiSprites.Load().Video, disc: true);
        // The plate spans Y -80 to -170 and so overlaps the button, which ends at -95. Being 220
        // wide, it reaches X -530 on the canvas, just inside the left border at -540.
        SceneObject timer = UiBuild.Node("Timer", node, new Vector2(220, 90), new Vector2(0, -125));
        UiBuild.Picture(timer, Palette.Ink.WithAlpha(0.85f), Game.UI.GameUiSprites.Load().Box);
        Text timerText = UiBuild.Label(UiBuild.Stretch("Text", timer), CinemaPanel.FormatTimer(0), 30f, Palette.Paper);
        CinemaPanel panel = node.AddComponent<CinemaPanel>();
        panel._canvasGroup = group;
        panel._button = button;
        panel._timerGO = timer;
        panel._timerText = timerText;
        panel._active = true;
        return panel;
    }

    private static OfferPanel BuildOfferPanel(SceneObject parent)
    {
        SceneObject node = UiBuild.Node("OfferPanel", parent, new Vector2(180, 180), new Vector2(0, -150));
        OfferPanel panel = node.AddComponent<OfferPanel>();
        panel.Group = node.AddComponent<CanvasGroup>();
        panel.Button = IconButton("Button", node, new Vector2(180, 180), Palette.Cat, Game.UI.GameUiSprites.Load().Star);
        // The timer hangs under the button, not under the panel node, so it moves and hides with
        // the button.
        panel.Timer = UiBuild.Label(UiBuild.Node("Timer", panel.Button.SceneObject, new Vector2(200, 40), new Vector2(0, -110)), string.Empty, 30f, Palette.Ink);
        return panel;
    }

    /// <summary>A "Bar" of dimmed ink with its "Fill", a horizontal fill from empty in the colour given.</summary>
    internal static (SceneObject Back, Image Fill) Bar(SceneObject parent, Vector2 size, Vector2 position, Color colour, float backAlpha)
    {
        Game.UI.GameUiSprites ui = Game.UI.GameUiSprites.Load();
        // The merge bar's animator reaches this node by the name Bar. Callers get it back so that
        // they can lay a label over it.
        SceneObject back = UiBuild.Node("Bar", parent, size, position);
        UiBuild.Picture(back, Palette.Ink.WithAlpha(backAlpha), ui.Box);
        Image fill = UiBuild.Picture(UiBuild.Stretch("Fill", back), colour, ui.Box);
        // A filled image shows the share of its width given by FillAmount, from 0 to 1: 3 of 10
        // would be 0.3. Progress is shown by changing that one value, while the node keeps its
        // size.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return (back, fill);
    }

    /// <summary>A button of one colour with a white icon in its middle and the click sound.</summary>
    private static Button IconButton(string name, SceneObject parent, Vector2 size, Color colour, Sprite icon, bool disc = false)
    {
        Game.UI.GameUiSprites ui = Game.UI.GameUiSprites.Load();
        // The node is centred in its parent, so a caller places the button by placing the parent.
        SceneObject node = UiBuild.Node(name, parent, size, Vector2.Zero);
        UiBuild.Picture(node, colour, disc ? ui.Disc : ui.Box, raycast: true);
        Button button = node.AddComponent<Button>();
        node.AddComponent<ButtonClickHandler>();
        // The icon takes 62% of each side, which is 105.4 units in a 170-unit button.
        UiBuild.Picture(UiBuild.Node("Icon", node, size * 0.62f, Vector2.Zero), Color.White, icon);
        return button;
    }
}
