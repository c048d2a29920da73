using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.UI;
using Zor.Level.Boosters;
using Zor.Level.Boosters.UI;

namespace Zor.Level;

/// <summary>
/// The booster icon and the boosters panel made in code, with a picture per booster kind, and the
/// "Boosters.UiResources" asset naming them. The icon's count badge is hidden while "Count" is -1
/// (a locked icon or one in a window) and shown for 0 and more; "IsRemaind" pulses the picture.
/// </summary>
public static class BoosterUiTemplates
{
    public const string Icon = "BoosterIcon";
    public const string Panel = "BoostersPanel";
    public const string UseWindow = "BoosterUseWindow";
    public const string BuyWindow = "BoosterBuyWindow";
    public const string GetWindow = "BoosterGetWindow";

    /// <summary>The label of the gift window's button.</summary>
    public const string GetButtonKey = "booster_window_get";

    /// <summary>The panel's centre, counted from the middle of the 1920-high screen: its bar 40 above the bottom.</summary>
    public const float PanelY = -(1920f / 2f) + 40f + ((IconSize + 40f) / 2f);

    /// <summary>The use window stands where the hidden panel was, so the field stays free to tap.</summary>
    public static readonly Vector2 UseBoardSize = new(1000, 330);

    /// <summary>The use board's centre, counted from the middle of the 1920-high screen: 40 above the bottom.</summary>
    public const float UseBoardY = -(1920f / 2f) + 40f + 165f;
    public const float IconSize = 170f;
    public const float IconSpacing = 220f;

    private const int PictureSize = 160;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Assets.Register(BoostersUiResources.AssetName, BuildResources);
        world.Templates.Register(Icon, BuildIcon);
        world.Templates.Register(Panel, BuildPanel);
        world.Templates.Register(UseWindow, BuildUseWindow);
        world.Templates.Register(BuyWindow, BuildBuyWindow);
        world.Templates.Register(GetWindow, BuildGetWindow);
    }

    public static BoostersUiResources BuildResources()
    {
        var resources = new BoostersUiResources { Icon = Icon, Panel = Panel, UseWindow = UseWindow, BuyWindow = BuyWindow, GetWindow = GetWindow };
        foreach (BoosterType type in BoostersPanel.Boosters)
        {
            resources._iconsList.Add(new BoostersUiResources.IconPair(type, Paint(type)));
        }

        return resources;
    }

    /// <summary>A round button with the booster's picture and a count badge at its lower right.</summary>
    public static SceneObject BuildIcon()
    {
        SceneObject root = UiBuild.Node(Icon, null, new Vector2(IconSize), Vector2.Zero);
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Disc, raycast: true);
        Button button = root.AddComponent<Button>();
        root.AddComponent<ButtonClickHandler>();
        SceneObject picture = UiBuild.Node("Picture", root, new Vector2(IconSize * 0.8f), Vector2.Zero);
        Image image = UiBuild.Picture(picture, Color.White);
        SceneObject badge = UiBuild.Node("Badge", root, new Vector2(90, 64), new Vector2(55, -60));
        badge.AddComponent<CanvasGroup>();
        UiBuild.Picture(badge, Palette.Accent, GameUiSprites.Load().Box);
        Text count = UiBuild.Label(UiBuild.Stretch("Count", badge), string.Empty, 44f, Palette.Paper);
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = IconAnimations();
        BoosterIcon icon = root.AddComponent<BoosterIcon>();
        icon._animator = animator;
        icon._count = count;
        icon._icon = image;
        icon._boosterButton = button;
        icon._lockedIcon = Padlock();
        icon._lockedAlpha = 0.35f;
        return root;
    }

    /// <summary>A bar over the bottom of the screen with three anchors, Rocket, MegaBomb, TripleRocket from the left.</summary>
    public static SceneObject BuildPanel()
    {
        SceneObject root = UiBuild.Stretch(Panel, null);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>().Controller = AppearingAnimations.FadeAndScale(Panel, "Bar");
        SceneObject bar = UiBuild.Node("Bar", root, new Vector2(IconSpacing * 3, IconSize + 40), new Vector2(0, PanelY));
        UiBuild.Picture(bar, Palette.Ink.WithAlpha(0.45f), GameUiSprites.Load().Box);
        BoostersPanel panel = root.AddComponent<BoostersPanel>();
        for (int i = 0; i < BoostersPanel.IconsCount; i++)
        {
            SceneObject anchor = UiBuild.Node("Anchor" + i, bar, new Vector2(IconSize), new Vector2((i - 1) * IconSpacing, 0));
            panel._anchors.Add(anchor.Transform);
        }

        return root;
    }

    /// <summary>
    /// A board at the bottom of the screen with the booster's icon, its title and description and a
    /// round cancel cross; nothing else of the screen takes input, so the highlighted cells stay tappable.
    /// </summary>
    public static SceneObject BuildUseWindow()
    {
        SceneObject root = UiBuild.Stretch(UseWindow, null);
        root.AddComponent<CanvasGroup>();
        SceneObject board = UiBuild.Node("Board", root, UseBoardSize, new Vector2(0, UseBoardY));
        UiBuild.Picture(board, Palette.Paper, GameUiSprites.Load().Box, raycast: true);
        SceneObject anchor = UiBuild.Node("IconAnchor", board, new Vector2(IconSize), new Vector2(-370, 0));
        BoosterUseWindow window = root.AddComponent<BoosterUseWindow>();
        window._anchor = anchor.Transform;
        window._title = UiBuild.Label(UiBuild.Node("Title", board, new Vector2(600, 90), new Vector2(40, 90)), string.Empty, 58f, Palette.Ink);
        window._description = UiBuild.Label(UiBuild.Node("Description", board, new Vector2(600, 170), new Vector2(40, -50)), string.Empty, 38f, Palette.Ink);
        window._cancelButton = Cross(board, new Vector2((UseBoardSize.X / 2f) - 30f, (UseBoardSize.Y / 2f) - 30f));
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = AppearingAnimations.FadeAndFall(UseWindow, "Board", height: -300f, restY: UseBoardY);
        return root;
    }

    /// <summary>The shop board: title, the pack's picture with "x" and its size, the description, the buy button with the price, the video offer and the coin counter.</summary>
    public static SceneObject BuildBuyWindow()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        var size = new Vector2(880, 1000);
        SceneObject root = UiBuild.Stretch(BuyWindow, null);
        SceneObject board = UiBuild.Node("Board", root, size, Vector2.Zero);
        UiBuild.Picture(board, Palette.Paper, sprites.Box, raycast: true);
        BoosterBuyWindow shop = root.AddComponent<BoosterBuyWindow>();
        shop._name = UiBuild.Label(UiBuild.Node("Title", board, new Vector2(760, 110), new Vector2(0, 400)), string.Empty, 68f, Palette.Ink);
        SceneObject picture = UiBuild.Node("Picture", board, new Vector2(300, 300), new Vector2(0, 170));
        UiBuild.Picture(picture, Palette.Sky.WithAlpha(0.35f), sprites.Disc);
        shop._iconImage = UiBuild.Picture(UiBuild.Node("Icon", picture, new Vector2(240, 240), Vector2.Zero), Color.White);
        SceneObject pack = UiBuild.Node("Pack", picture, new Vector2(140, 90), new Vector2(120, -110));
        UiBuild.Picture(pack, Palette.Accent, sprites.Box);
        shop._iconCount = UiBuild.Label(UiBuild.Stretch("Count", pack), "x0", 56f, Palette.Paper);
        shop._description = UiBuild.Label(UiBuild.Node("Description", board, new Vector2(760, 150), new Vector2(0, -60)), string.Empty, 40f, Palette.Ink);
        Button buy = UiBuild.TextButton("Buy", board, new Vector2(440, 140), new Vector2(0, -230), Palette.Grass, string.Empty);
        shop._buyButton = buy;
        UiBuild.Picture(UiBuild.Node("Coin", buy.SceneObject, new Vector2(70, 70), new Vector2(-90, 0)), EconomyTemplates.Gold, sprites.Disc);
        shop._price = UiBuild.Label(UiBuild.Node("Price", buy.SceneObject, new Vector2(200, 120), new Vector2(50, 0)), "0", 60f, Palette.Paper);
        SceneObject ad = UiBuild.Node("AdPanel", board, new Vector2(520, 120), new Vector2(0, -390));
        shop._adPanel = ad;
        shop._adButton = UiBuild.TextButton("Watch", ad, new Vector2(520, 120), Vector2.Zero, Palette.Sky, string.Empty, 44f);
        LevelHudTemplates.Localised(UiBuild.Node("WatchText", shop._adButton.SceneObject, new Vector2(500, 110), Vector2.Zero), "btn_watch_video", 44f, Palette.Paper);
        shop._closeButton = Cross(board, new Vector2((size.X / 2f) - 30f, (size.Y / 2f) - 30f));
        SceneObject coins = World.Current.Templates.Instantiate(EconomyTemplates.CoinsPanel, root);
        UiBuild.Rect(coins).AnchoredPosition = new Vector2(300, 860);
        shop._coinsPanel = coins.GetComponent<CoinsPanel>();
        return root;
    }

    /// <summary>The gift board: title, a large picture with the count (no "x"), the description and the get button.</summary>
    public static SceneObject BuildGetWindow()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = UiBuild.Node(GetWindow, null, new Vector2(860, 920), Vector2.Zero);
        UiBuild.Picture(root, Palette.Paper, sprites.Box, raycast: true);
        BoosterGetWindow gift = root.AddComponent<BoosterGetWindow>();
        gift._name = UiBuild.Label(UiBuild.Node("Title", root, new Vector2(760, 110), new Vector2(0, 370)), string.Empty, 68f, Palette.Ink);
        SceneObject halo = UiBuild.Node("Halo", root, new Vector2(340, 340), new Vector2(0, 130));
        UiBuild.Picture(halo, Palette.TileBottom.WithAlpha(0.6f), sprites.Disc);
        gift._icon = UiBuild.Picture(UiBuild.Node("Icon", halo, new Vector2(260, 260), Vector2.Zero), Color.White);
        SceneObject badge = UiBuild.Node("Badge", halo, new Vector2(110, 110), new Vector2(120, -120));
        UiBuild.Picture(badge, Palette.Accent, sprites.Disc);
        gift._count = UiBuild.Label(UiBuild.Stretch("Count", badge), "0", 64f, Palette.Paper);
        gift._description = UiBuild.Label(UiBuild.Node("Description", root, new Vector2(760, 150), new Vector2(0, -140)), string.Empty, 40f, Palette.Ink);
        Button get = UiBuild.TextButton("Get", root, new Vector2(440, 140), new Vector2(0, -330), Palette.Grass, string.Empty);
        LevelHudTemplates.Localised(UiBuild.Node("GetText", get.SceneObject, new Vector2(420, 120), Vector2.Zero), GetButtonKey, 56f, Palette.Paper);
        gift._getButton = get;
        return root;
    }

    private static Button Cross(SceneObject board, Vector2 position)
    {
        Button close = UiBuild.TextButton("Close", board, new Vector2(100, 100), position, Palette.Accent, "×", 64f);
        close.SceneObject.GetComponent<Image>()!.Sprite = GameUiSprites.Load().Disc;
        return close;
    }

    private static AnimatorController IconAnimations()
    {
        var controller = new AnimatorController(Icon);
        controller.AddInt("Count");
        controller.AddBool("IsRemaind");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState shown = layer.AddState("Counted", BadgeAlpha(Icon + ".counted", 1f));
        AnimatorState hidden = layer.AddState("NoCount", BadgeAlpha(Icon + ".nocount", 0f));
        shown.AddTransition(hidden).When(AnimatorConditionMode.Less, "Count", 0f);
        hidden.AddTransition(shown).When(AnimatorConditionMode.Greater, "Count", -1f);

        AnimatorLayer remind = controller.AddLayer("Remind");
        AnimatorState rest = remind.AddState("Idle");
        const float Length = 0.6f;
        AnimationClip pulse = AppearingAnimations.SetScale(
            new AnimationClip(Icon + ".remind", Length, loop: true),
            "Picture",
            new AnimationCurve(new Keyframe(0, 1), new Keyframe(Length / 2f, 1.18f), new Keyframe(Length, 1)));
        AnimatorState pulsing = remind.AddState("Remind", pulse);
        rest.AddTransition(pulsing).When(AnimatorConditionMode.If, "IsRemaind");
        pulsing.AddTransition(rest).When(AnimatorConditionMode.IfNot, "IsRemaind");
        return controller;
    }

    /// <summary>The badge and its count text fade together.</summary>
    private static AnimationClip BadgeAlpha(string name, float alpha) =>
        new AnimationClip(name, 0.1f, loop: true)
            .SetCurve("Badge", ClipProperty.Alpha, AnimationCurve.Constant(0, 0.1f, alpha));

    /// <summary>A dark padlock: the look of a kind the stage does not offer, or of the whole panel while a gift waits.</summary>
    private static Sprite Padlock() => SpritePainter.Paint("booster_locked", PictureSize, PictureSize, p =>
    {
        Vector2 d = (p * 2f) - Vector2.One;
        bool body = MathF.Abs(d.X) < 0.5f && d.Y > -0.6f && d.Y < 0.1f;
        float ring = (d - new Vector2(0, 0.1f)).Length();
        bool shackle = d.Y >= 0.1f && ring > 0.22f && ring < 0.38f;
        return body || shackle ? Palette.Ink : Color.Clear;
    });

    /// <summary>The booster's picture under another texture name, for the economy's reward icons.</summary>
    internal static Sprite Picture(BoosterType type, string name) => Paint(type, name);

    /// <summary>Rocket: an orange upright rocket; MegaBomb: a dark bomb with a spark; TripleRocket: three small rockets.</summary>
    private static Sprite Paint(BoosterType type, string? name = null) => SpritePainter.Paint(name ?? "booster_" + type, PictureSize, PictureSize, p =>
    {
        Vector2 d = (p * 2f) - Vector2.One;
        return type switch
        {
            BoosterType.MegaBomb => Bomb(d),
            BoosterType.TripleRocket => Rocket(new Vector2((d.X - (MathF.Round(d.X * 1.5f) / 1.5f)) * 3f, d.Y), 0.9f),
            _ => Rocket(d, 1f),
        };
    });

    private static Color Rocket(Vector2 d, float height)
    {
        if (MathF.Abs(d.X) < 0.28f && MathF.Abs(d.Y) < 0.75f * height)
        {
            return d.Y > 0.45f * height ? Palette.Accent : Palette.Cat;
        }

        return MathF.Abs(d.X) < 0.5f && d.Y < -0.45f * height && d.Y > -0.9f * height ? Palette.Accent : Color.Clear;
    }

    private static Color Bomb(Vector2 d)
    {
        if ((d - new Vector2(0, -0.1f)).Length() < 0.7f)
        {
            return Palette.Ink;
        }

        return (d - new Vector2(0.45f, 0.75f)).Length() < 0.2f ? Palette.TileBottom : Color.Clear;
    }
}
