/*
 * Builds the shop window and the tiles that fill it as scene objects in code. Register has to run
 * before a template is asked for by name, because BankWindow gets its tile templates as names, not
 * as objects. The builders add the view components and fill their underscore fields by hand, so
 * the links between a view and its children are made here. Lots, the show-more tile and the empty
 * tile share one size and one animator graph; the title has a smaller graph of its own.
 */
using System.Numerics;
using Engine;
using Zor.Level;

namespace Zor.Game.UI;

/// <summary>The bank window and its tiles: coin lots, packs, the one-time pack, the offer, show-more, empty, titles.</summary>
internal static class BankTemplates
{
    public const string CoinsLot = "Bank.CoinsLot";
    public const string PackLot = "Bank.PackLot";
    public const string TempPackLot = "Bank.TempPackLot";
    public const string OfferLot = "Bank.OfferLot";
    public const string ShowMore = "Bank.ShowMore";
    public const string Empty = "Bank.Empty";
    public const string Title = "Bank.Title";

    /// <summary>
    /// Two tiles side by side take 860 of the lots container's 960 units, and three rows take 1230
    /// of its 1340, which leaves room for gaps.
    /// </summary>
    public static readonly Vector2 TileSize = new(430, 410);

    /// <summary>
    /// Hands over builder functions rather than finished objects. The flags choose the variant: the
    /// pack layout in BuildLot, the pressable tile in BuildShowMore, so Empty is a show-more tile
    /// without picture, button or label.
    /// </summary>
    public static void Register(World world)
    {
        world.Templates.Register(EconomyTemplates.BankWindow, BuildBankWindow);
        world.Templates.Register(CoinsLot, () => BuildLot(CoinsLot, Palette.TileBottom, false));
        world.Templates.Register(PackLot, () => BuildLot(PackLot, Palette.TileTop, true));
        world.Templates.Register(TempPackLot, () => BuildLot(TempPackLot, Palette.Cat, true));
        world.Templates.Register(OfferLot, () => BuildLot(OfferLot, Palette.Grass, true));
        world.Templates.Register(ShowMore, () => BuildShowMore(true));
        world.Templates.Register(Empty, () => BuildShowMore(false));
        world.Templates.Register(Title, BuildTitle);
    }

    /// <summary>
    /// Makes the dimmed background first and the content after it, so the panel lies over the dim
    /// layer. Both pictures take raycasts: a press on the panel stops there and does not reach the
    /// background button.
    /// </summary>
    public static SceneObject BuildBankWindow()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = UiBuild.Stretch("BankWindow", null);
        root.AddComponent<CanvasGroup>();
        Animator animator = root.AddComponent<Animator>();
        SceneObject background = UiBuild.Stretch("Background", root);
        UiBuild.Picture(background, Palette.Ink.WithAlpha(0.6f), raycast: true);
        Button backgroundButton = background.AddComponent<Button>();
        backgroundButton.PressedTint = Color.White;
        SceneObject content = UiBuild.Node("Content", root, new Vector2(1000, 1560), Vector2.Zero);
        UiBuild.Picture(content, Palette.Paper, sprites.Box, raycast: true);
        BankWindow window = root.AddComponent<BankWindow>();
        window._background = backgroundButton;
        window._content = UiBuild.Rect(content);
        // The second argument is the node path the curves drive, so it must equal the name given
        // to the content node. The window keeps both controllers, and the animator starts on the
        // centre one.
        window._centerAnimations = AppearingAnimations.FadeAndScale("bank.center", "Content");
        window._fallAnimations = AppearingAnimations.FadeAndFall("bank.fall", "Content");
        animator.Controller = window._centerAnimations;
        EconomyTemplates.Text("Title", content, "Shop", 64f, Palette.Ink, new Vector2(400, 100), new Vector2(0, 710));
        EconomyTemplates.Icon("CoinIcon", content, sprites.Disc, EconomyTemplates.Gold, new Vector2(70, 70), new Vector2(-420, 710));
        window._coinsText = EconomyTemplates.Text("Coins", content, "0", 52f, Palette.Ink, new Vector2(200, 90), new Vector2(-290, 710));
        window._closeButton = UiBuild.TextButton("Close", content, new Vector2(90, 90), new Vector2(440, 715), Palette.Accent, "X", 48f);
        window._container = UiBuild.Rect(UiBuild.Node("Lots", content, new Vector2(960, 1340), new Vector2(0, -60)));
        window._coinsTemplate = CoinsLot;
        window._packTemplate = PackLot;
        window._tempPackTemplate = TempPackLot;
        window._offerTemplate = OfferLot;
        window._showMoreTemplate = ShowMore;
        window._emptyTemplate = Empty;
        window._titleTemplate = Title;
        return root;
    }

    /// <summary>"ShopLotIn" → "ShopLot" → "ShopLotEnd" when "IsActive" turns false → "ShopLotGone"; exits reported.</summary>
    public static AnimatorController LotAnimations(string name)
    {
        var controller = new AnimatorController(name);
        // Starts true; with a default of false a new tile would meet the condition for its end
        // state straight away and fade out.
        controller.AddBool(ShopLotNames.IsActive, true);
        AnimatorLayer layer = controller.AddLayer();
        AnimationClip appear = new AnimationClip(name + ".in", 0.15f)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 0, 0.15f, 1));
        AnimationClip leave = new AnimationClip(name + ".end", 0.2f)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 1, 0.2f, 0));
        AnimatorState entering = layer.AddState("ShopLotIn", appear);
        AnimatorState shown = layer.AddState("ShopLot");
        AnimatorState ending = layer.AddState(ShopLotNames.EndState, leave);
        AnimatorState gone = layer.AddState("ShopLotGone");
        entering.AddTransition(shown).AfterExitTime(1f);
        // Needed beside the transition from the shown state, so that a tile switched off during
        // its 0.15 second fade-in can leave without being shown fully first.
        entering.AddTransition(ending).When(AnimatorConditionMode.IfNot, ShopLotNames.IsActive);
        shown.AddTransition(ending).When(AnimatorConditionMode.IfNot, ShopLotNames.IsActive);
        ending.AddTransition(gone).AfterExitTime(1f);
        // Leaving the end state marks the end of the fade-out, and that exit is what gets
        // reported. The clipless "ShopLotGone" state gives the end state somewhere to exit to.
        layer.AddBehaviour(() => new StateReporter { reportStateExit = true });
        return controller;
    }

    /// <summary>
    /// Builds a lot tile in one of two layouts. A coin lot has a 150 unit icon in the middle with
    /// the amount below; a pack has a 110 unit icon at the left with the amount beside it, which
    /// frees the rows beneath for boosters and endless lives.
    /// </summary>
    public static SceneObject BuildLot(string name, Color colour, bool isPack)
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = UiBuild.Node(name, null, TileSize, Vector2.Zero);
        root.AddComponent<CanvasGroup>();
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = LotAnimations(name);
        UiBuild.Picture(root, colour, sprites.Box, raycast: true);
        LotView view = root.AddComponent<LotView>();
        view._animator = animator;
        view._header = EconomyTemplates.Text("Header", root, string.Empty, 36f, Palette.Ink, new Vector2(400, 60), new Vector2(0, 170));
        view._icon = EconomyTemplates.Icon("Icon", root, sprites.Disc, EconomyTemplates.Gold, new Vector2(isPack ? 110 : 150, isPack ? 110 : 150), new Vector2(isPack ? -110 : 0, isPack ? 90 : 60));
        view._coins = EconomyTemplates.Text("Coins", root, "0", 48f, Palette.Ink, new Vector2(220, 70), new Vector2(isPack ? 80 : 0, isPack ? 90 : -45));
        view._secondBuyButton = root.AddComponent<Button>();
        view._buyButton = UiBuild.TextButton("Buy", root, new Vector2(300, 90), new Vector2(0, -150), Palette.Accent, string.Empty, 44f);
        // Relies on UiBuild.TextButton making its label the first child; a child placed before it
        // would break this lookup.
        view._price = view._buyButton.SceneObject.Children[0].GetComponent<Text>();
        view._discount = EconomyTemplates.Text("Discount", root, string.Empty, 28f, Palette.Accent, new Vector2(110, 80), new Vector2(160, 160));
        // Same order as LabelType without None, so a label's badge stands at its value minus one:
        // Sale is 3 and sits at index 2. Keep the two in step when adding a label.
        view._badges = new[]
        {
            Badge(root, "BestValue", "BEST"),
            Badge(root, "MostPopular", "POPULAR"),
            Badge(root, "Sale", "SALE"),
        };
        // A coin lot skips this block: its booster list gets no entries, and its endless-lives and
        // countdown fields are not set here, so code that handles both layouts must allow for
        // that.
        if (isPack)
        {
            view._boosters.Add(Booster(root, BoosterType.Rocket, -135, Palette.Accent));
            view._boosters.Add(Booster(root, BoosterType.TripleRocket, 0, Palette.Sky));
            view._boosters.Add(Booster(root, BoosterType.MegaBomb, 135, Palette.Ink));
            SceneObject endless = UiBuild.Node("EndlessLives", root, new Vector2(200, 60), new Vector2(0, -80));
            EconomyTemplates.Icon("Heart", endless, sprites.Heart, Palette.Accent, new Vector2(50, 50), new Vector2(-60, 0));
            view._endlessLivesText = EconomyTemplates.Text("Text", endless, string.Empty, 36f, Palette.Ink, new Vector2(120, 60), new Vector2(30, 0));
            view._endlessLives = endless;
            endless.SetActive(false);
            SceneObject countdown = UiBuild.Node("Countdown", root, new Vector2(200, 50), new Vector2(-110, 30));
            view._countdownText = EconomyTemplates.Text("Text", countdown, string.Empty, 34f, Palette.Paper, new Vector2(200, 50), Vector2.Zero);
            view._countdown = countdown;
            countdown.SetActive(false);
        }

        return root;
    }

    /// <summary>
    /// Both variants carry ShowMoreLotsButton and the lot animator, so they enter and leave like a
    /// lot. Without the button, _button is not assigned and the root has no picture, which leaves a
    /// blank tile of full size.
    /// </summary>
    public static SceneObject BuildShowMore(bool withButton)
    {
        SceneObject root = UiBuild.Node(withButton ? "ShowMore" : "Empty", null, TileSize, Vector2.Zero);
        root.AddComponent<CanvasGroup>();
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = LotAnimations(root.Name);
        ShowMoreLotsButton button = root.AddComponent<ShowMoreLotsButton>();
        button._animator = animator;
        if (withButton)
        {
            UiBuild.Picture(root, Palette.Sky, GameUiSprites.Load().Box, raycast: true);
            button._button = root.AddComponent<Button>();
            EconomyTemplates.Text("Label", root, "More offers", 48f, Palette.Ink, new Vector2(400, 120), Vector2.Zero);
        }

        return root;
    }

    /// <summary>
    /// Unlike a lot, the title has no fade-in and no state reporter. Setting "a" to true moves it
    /// to "TitleGone", which fades it out in 0.2 seconds; no transition leads back.
    /// </summary>
    public static SceneObject BuildTitle()
    {
        SceneObject root = UiBuild.Node("Title", null, new Vector2(900, 100), Vector2.Zero);
        root.AddComponent<CanvasGroup>();
        Animator animator = root.AddComponent<Animator>();
        var controller = new AnimatorController("bank.title");
        controller.AddInt("State");
        controller.AddBool("a");
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState shown = layer.AddState("Title");
        AnimatorState gone = layer.AddState("TitleGone", new AnimationClip("bank.title.end", 0.2f)
            .SetCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Linear(0, 1, 0.2f, 0)));
        shown.AddTransition(gone).When(AnimatorConditionMode.If, "a");
        animator.Controller = controller;
        TitleLot title = root.AddComponent<TitleLot>();
        title._animator = animator;
        title._text = UiBuild.Label(root, string.Empty, 52f, Palette.Ink);
        return root;
    }

    /// <summary>
    /// The badges share one place, so no more than one should be active at a time, and they start
    /// hidden. The centre at y 215 lies above the tile's top edge at 205, so a badge sticks out by
    /// 35.
    /// </summary>
    private static SceneObject Badge(SceneObject parent, string name, string label)
    {
        SceneObject badge = UiBuild.Node(name, parent, new Vector2(180, 50), new Vector2(-110, 215));
        UiBuild.Picture(badge, Palette.Accent, GameUiSprites.Load().Box);
        EconomyTemplates.Text("Label", badge, label, 30f, Palette.Paper, new Vector2(180, 50), Vector2.Zero);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// The returned pair ties the booster type to its count text, so the text can be found by type.
    /// Nodes 120 wide and 135 apart leave gaps of 15.
    /// </summary>
    private static LotView.BoosterView Booster(SceneObject parent, BoosterType type, float x, Color colour)
    {
        SceneObject node = UiBuild.Node(type.ToString(), parent, new Vector2(120, 60), new Vector2(x, -20));
        EconomyTemplates.Icon("Icon", node, GameUiSprites.Load().Disc, colour, new Vector2(44, 44), new Vector2(-35, 0));
        Text text = EconomyTemplates.Text("Count", node, "x0", 32f, Palette.Ink, new Vector2(70, 60), new Vector2(25, 0));
        return new LotView.BoosterView { type = type, text = text };
    }
}
