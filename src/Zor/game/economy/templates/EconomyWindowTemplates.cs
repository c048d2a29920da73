/*
 * Builds the economy's windows as scene trees made wholly in code, and returns each root without a
 * parent for the caller to place. Five of the six builders add a window component to the root and
 * then store the texts, icons and buttons they make in its fields, which is the only link between
 * layout and behaviour shown here. Texts built empty or as "0" are placeholders for the window to
 * fill. Box supplies the paper background, Item the icon-and-amount cells, and StateAnimator the
 * animator of the hearts and piggy bank windows.
 */
using System.Numerics;
using Engine;
using Zor.Game.Settings;
using Zor.IAP;

namespace Zor.Game.UI;

/// <summary>The window contents of the economy: success, offers, lives, extra hearts and the piggy bank.</summary>
internal static class EconomyWindowTemplates
{
    /// <summary>
    /// Builds two views in one window: a coins row with a booster grid, and a single large item.
    /// The window component has to choose between them, because they occupy the same space.
    /// </summary>
    public static SceneObject BuildSuccessWindow()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = Box("SuccessfulPurchaseWindow", new Vector2(860, 900));
        // The component is added before its parts exist, so its fields are still unset here and
        // fill up line by line below. Code that needs them has to wait until the builder has
        // returned.
        SuccessfulPurchaseWindow window = root.AddComponent<SuccessfulPurchaseWindow>();
        window._title = EconomyTemplates.Text("Title", root, string.Empty, 60f, Palette.Ink, new Vector2(760, 100), new Vector2(0, 350));
        window._coinsRoot = UiBuild.Node("Coins", root, new Vector2(600, 160), new Vector2(0, 170));
        EconomyTemplates.Icon("Icon", window._coinsRoot, sprites.Disc, EconomyTemplates.Gold, new Vector2(130, 130), new Vector2(-120, 0));
        window._coinsText = EconomyTemplates.Text("Count", window._coinsRoot, "0", 64f, Palette.Ink, new Vector2(300, 120), new Vector2(100, 0));
        window._boostersRoot = UiBuild.Node("Boosters", root, new Vector2(760, 300), new Vector2(0, -60));
        // The four cells hang from this inner group, not from the boosters root, so moving the
        // group shifts them together while the root keeps its place.
        window._boostersGroup = UiBuild.Node("Group", window._boostersRoot, new Vector2(760, 300), Vector2.Zero);
        (window._rocket, window._rocketText) = Item(window._boostersGroup, "Rocket", sprites.Disc, Palette.Accent, new Vector2(-250, 60));
        (window._tripleRocket, window._tripleRocketText) = Item(window._boostersGroup, "TripleRocket", sprites.Disc, Palette.Sky, new Vector2(0, 60));
        (window._megaBomb, window._megaBombText) = Item(window._boostersGroup, "MegaBomb", sprites.Disc, Palette.Ink, new Vector2(250, 60));
        (window._endlessLives, window._endlessLivesText) = Item(window._boostersGroup, "EndlessLives", sprites.Heart, Palette.Accent, new Vector2(0, -80));
        // This area is 300 high around y = 60, so it runs from -90 to 210. Coins cover 90 to 250
        // and boosters -210 to 90, so it overlaps both and cannot be shown along with them.
        window._oneItemRoot = UiBuild.Node("OneItem", root, new Vector2(600, 300), new Vector2(0, 60));
        window._oneItemIcon = EconomyTemplates.Icon("Icon", window._oneItemRoot, sprites.Heart, Color.White, new Vector2(180, 180), new Vector2(-110, 0));
        window._oneItemText = EconomyTemplates.Text("Count", window._oneItemRoot, "0", 72f, Palette.Ink, new Vector2(240, 140), new Vector2(120, 0));
        // Starts hidden so that the coins and boosters view is the initial one; the icon and count
        // beneath it are hidden with their parent.
        window._oneItemRoot.SetActive(false);
        window._okButton = UiBuild.TextButton("Ok", root, new Vector2(360, 120), new Vector2(0, -350), Palette.Grass, "OK");
        // Gives the sprite for each reward type the single-item view can show. Several types share
        // a sprite, for example coins and all three boosters use the disc, so the type cannot be
        // told from the picture. Entries carry no colour, and the icon above is built white. A new
        // reward type needs its own entry here to have a sprite.
        window._rewardIcons = new List<SuccessfulPurchaseWindow.RewardIcon>
        {
            new() { Type = RewardType.Coins, Icon = sprites.Disc },
            new() { Type = RewardType.Lives, Icon = sprites.Heart },
            new() { Type = RewardType.EndlessLives, Icon = sprites.Heart },
            new() { Type = RewardType.Moves, Icon = sprites.Chevron },
            new() { Type = RewardType.RocketBooster, Icon = sprites.Disc },
            new() { Type = RewardType.TripleRocketBooster, Icon = sprites.Disc },
            new() { Type = RewardType.MegaBombBooster, Icon = sprites.Disc },
        };
        return root;
    }

    /// <summary>
    /// Lays out one offer: coins, three boosters and endless lives, with a timer and a buy button.
    /// Title, lot title, discount, timer and button label are built empty, so the window must set
    /// them before it is shown.
    /// </summary>
    public static SceneObject BuildOfferWindow()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = Box("OfferWindow", new Vector2(900, 1200));
        OffersWindow window = root.AddComponent<OffersWindow>();
        window._windowTitle = EconomyTemplates.Text("Title", root, string.Empty, 60f, Palette.Ink, new Vector2(800, 100), new Vector2(0, 510));
        window._lotTitle = EconomyTemplates.Text("LotTitle", root, string.Empty, 48f, Palette.TileTop, new Vector2(800, 80), new Vector2(0, 420));
        window._closeButton = UiBuild.TextButton("Close", root, new Vector2(90, 90), new Vector2(390, 520), Palette.Accent, "X", 48f);
        window._icon = EconomyTemplates.Icon("Icon", root, sprites.Star, EconomyTemplates.Gold, new Vector2(220, 220), new Vector2(-200, 220));
        window._coins = EconomyTemplates.Text("Coins", root, "0", 64f, Palette.Ink, new Vector2(300, 100), new Vector2(160, 240));
        window._discount = EconomyTemplates.Text("Discount", root, string.Empty, 40f, Palette.Accent, new Vector2(200, 120), new Vector2(300, 380));
        (window._rocket, window._rocketText) = Item(root, "Rocket", sprites.Disc, Palette.Accent, new Vector2(-260, 0));
        (window._tripleRocket, window._tripleRocketText) = Item(root, "TripleRocket", sprites.Disc, Palette.Sky, new Vector2(0, 0));
        (window._megaBomb, window._megaBombText) = Item(root, "MegaBomb", sprites.Disc, Palette.Ink, new Vector2(260, 0));
        (window._endlessLives, window._endlessLivesText) = Item(root, "EndlessLives", sprites.Heart, Palette.Accent, new Vector2(0, -150));
        window._timer = EconomyTemplates.Text("Timer", root, string.Empty, 56f, Palette.Grass, new Vector2(400, 90), new Vector2(0, -300));
        window._buyButton = UiBuild.TextButton("Buy", root, new Vector2(420, 130), new Vector2(0, -460), Palette.Grass, string.Empty, 56f);
        // TextButton returns the button and not its label, so the label is fetched as the first
        // child. This relies on TextButton creating the label first; a child placed before it
        // would be picked up instead.
        window._buyButtonText = window._buyButton.SceneObject.Children[0].GetComponent<Text>();
        return root;
    }

    /// <summary>An animator whose one int parameter tells the window's state; the look has a single resting state.</summary>
    private static Animator StateAnimator(SceneObject root, string name, string stateParameter)
    {
        var controller = new AnimatorController(name);
        // The caller's name for the parameter is the one window code must use: "WindowState" for
        // hearts and "Condition" for the piggy bank. No transition leaves Idle, so a changed value
        // alone moves the animator to no other state.
        controller.AddInt(stateParameter);
        controller.AddLayer().AddState("Idle");
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Shows the life count inside a heart, a timer, a button with a coin price and a separate
    /// panel for the video button. The refill button goes to _restoreButton, but its label goes to
    /// _acceptButtonText.
    /// </summary>
    public static SceneObject BuildHeartsWindow()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = Box("HeartsWindow", new Vector2(860, 1000));
        HeartsWindow window = root.AddComponent<HeartsWindow>();
        window._animator = StateAnimator(root, "hearts.window", "WindowState");
        EconomyTemplates.Text("Title", root, "Lives", 64f, Palette.Ink, new Vector2(600, 100), new Vector2(0, 400));
        Image heart = EconomyTemplates.Icon("Heart", root, sprites.Heart, Palette.Accent, new Vector2(300, 300), new Vector2(0, 140));
        // The count is a child of the heart and has the same size, so it stays centred on the
        // heart and moves with it.
        window._count = EconomyTemplates.Text("Count", heart.SceneObject, "0", 110f, Palette.Paper, new Vector2(300, 300), Vector2.Zero);
        window._timer = EconomyTemplates.Text("Timer", root, string.Empty, 60f, Palette.Ink, new Vector2(600, 100), new Vector2(0, -80));
        window._restoreButton = UiBuild.TextButton("Restore", root, new Vector2(440, 130), new Vector2(0, -240), Palette.Grass, string.Empty, 52f);
        window._acceptButtonText = window._restoreButton.SceneObject.Children[0].GetComponent<Text>();
        // The anchors run from 0 to 1 and so tie the label to the whole button, while -60 takes 60
        // units off its width: 440 - 60 = 380. A missing label or rectangle fails here, during
        // building, with a null reference.
        window._acceptButtonText!.GetComponent<RectTransform>()!.SetLayout(Vector2.Zero, Vector2.One, UiBuild.Centre, Vector2.Zero, new Vector2(-60, 0));
        EconomyTemplates.Icon("CoinIcon", window._restoreButton.SceneObject, sprites.Disc, EconomyTemplates.Gold, new Vector2(50, 50), new Vector2(110, 0));
        // The price ends exactly at the button's right edge: its centre 175 plus half its width 45
        // gives 220, half of the button's 440. A wider price box would stick out.
        window._price = EconomyTemplates.Text("Price", window._restoreButton.SceneObject, "0", 44f, Palette.Paper, new Vector2(90, 60), new Vector2(175, 0));
        window._closeButton = UiBuild.TextButton("Close", root, new Vector2(90, 90), new Vector2(370, 440), Palette.Accent, "X", 48f);
        // The panel wraps the video button, so the window can show or hide the whole offer through
        // one object.
        window._adPanel = UiBuild.Node("AdPanel", root, new Vector2(440, 120), new Vector2(0, -400));
        window._adButton = UiBuild.TextButton("Watch", window._adPanel, new Vector2(440, 110), Vector2.Zero, Palette.Sky, "Watch video", 44f);
        return root;
    }

    /// <summary>
    /// Differs from the other windows in having a stretched root with the visible box as its child,
    /// so the appearing animation can act on the box apart from the root.
    /// </summary>
    public static SceneObject BuildAdditionalHeartsWindow()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = UiBuild.Stretch("AdditionalHeartsWindow", null);
        root.AddComponent<CanvasGroup>();
        // "Content" is the name given to the box created on the next line. Rename both together,
        // or the animation no longer names an existing child.
        root.AddComponent<Animator>().Controller = AppearingAnimations.FadeAndScale("add.hearts", "Content");
        SceneObject content = Box("Content", new Vector2(700, 600));
        // Box makes nodes without a parent, so the box has to be attached here; otherwise the
        // returned root would contain nothing visible.
        content.SetParent(root, false);
        AdditionalHeartsWindow window = root.AddComponent<AdditionalHeartsWindow>();
        Image heart = EconomyTemplates.Icon("Heart", content, sprites.Heart, Palette.Accent, new Vector2(220, 220), new Vector2(0, 100));
        // The window receives the heart's transform and not its image, so it has a position to
        // work with rather than a picture.
        window._icon = heart.Transform;
        window._count = EconomyTemplates.Text("Count", content, "+ 0", 72f, Palette.Ink, new Vector2(400, 100), new Vector2(0, -60));
        window._applyButton = UiBuild.TextButton("Apply", content, new Vector2(320, 110), new Vector2(0, -200), Palette.Grass, "OK");
        return root;
    }

    /// <summary>
    /// Holds texts for title, description, sale and cool-down at separate heights, so they can be
    /// visible together. The one button gets its label from the window, which lets it serve
    /// different states.
    /// </summary>
    public static SceneObject BuildPiggyBankWindow()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = Box("PiggyBankWindow", new Vector2(860, 1100));
        PiggyBankWindow window = root.AddComponent<PiggyBankWindow>();
        window._animator = StateAnimator(root, "piggy.window", "Condition");
        window._backgroundImage = EconomyTemplates.Icon("Pig", root, sprites.Heart, Color.White, new Vector2(320, 280), new Vector2(0, 170));
        window._backgroundImage.Color = Color.White;
        // The pink shape lies inside the white one and is 30 units smaller each way, which leaves
        // a rim of 15 on every side. Only the white image is handed to the window, so a change of
        // its sprite does not reach this child.
        EconomyTemplates.Icon("PigTint", window._backgroundImage.SceneObject, sprites.Heart, Color.FromHex("#F7A1C4"), new Vector2(290, 250), Vector2.Zero);
        window._titleText = EconomyTemplates.Text("Title", root, string.Empty, 60f, Palette.Ink, new Vector2(760, 100), new Vector2(0, 460));
        window._descriptionText = EconomyTemplates.Text("Description", root, string.Empty, 40f, Palette.Ink, new Vector2(760, 110), new Vector2(0, 360));
        EconomyTemplates.Icon("CoinIcon", root, sprites.Disc, EconomyTemplates.Gold, new Vector2(80, 80), new Vector2(-90, -30));
        window._coinsText = EconomyTemplates.Text("Coins", root, "0", 64f, Palette.Ink, new Vector2(220, 100), new Vector2(60, -30));
        window._saleText = EconomyTemplates.Text("Sale", root, string.Empty, 44f, Palette.Accent, new Vector2(760, 80), new Vector2(0, -130));
        window._cooldownText = EconomyTemplates.Text("Cooldown", root, string.Empty, 44f, Palette.Ink, new Vector2(600, 80), new Vector2(0, -220));
        window._okButton = UiBuild.TextButton("Ok", root, new Vector2(400, 130), new Vector2(0, -380), Palette.Grass, string.Empty, 52f);
        window._buttonText = window._okButton.SceneObject.Children[0].GetComponent<Text>();
        window._closeButton = UiBuild.TextButton("Close", root, new Vector2(90, 90), new Vector2(370, 490), Palette.Accent, "X", 48f);
        return root;
    }

    /// <summary>What the desktop build shows while a stand-in video plays.</summary>
    public static SceneObject BuildAdStandInWindow()
    {
        // No window component and no button are added, so nothing in this tree can close it;
        // whoever shows it must also remove it.
        SceneObject root = Box("AdStandInWindow", new Vector2(800, 500));
        EconomyTemplates.Icon("Screen", root, GameUiSprites.Load().Box, Palette.Ink, new Vector2(600, 260), new Vector2(0, 40));
        EconomyTemplates.Text("Playing", root, "Video playing...", 52f, Palette.Paper, new Vector2(580, 120), new Vector2(0, 40));
        EconomyTemplates.Text("Note", root, "Your reward comes when it ends", 36f, Palette.Ink, new Vector2(740, 80), new Vector2(0, -170));
        return root;
    }

    /// <summary>
    /// Makes a parentless, centred node with the paper background. With raycast on, the box itself
    /// takes pointer hits, also between its buttons.
    /// </summary>
    private static SceneObject Box(string name, Vector2 size)
    {
        SceneObject root = UiBuild.Node(name, null, size, Vector2.Zero);
        UiBuild.Picture(root, Palette.Paper, GameUiSprites.Load().Box, raycast: true);
        return root;
    }

    /// <summary>
    /// Makes a cell 230 wide with the icon on the left and the amount on the right: the icon ends
    /// at x = -15 and the text starts at -10. Callers space cells 250 or 260 apart, which leaves
    /// gaps of 20 or 30. The cell is returned with its text so that a window can hide one and write
    /// the other.
    /// </summary>
    private static (SceneObject Item, Text Text) Item(SceneObject parent, string name, Sprite sprite, Color colour, Vector2 position)
    {
        SceneObject item = UiBuild.Node(name, parent, new Vector2(230, 110), position);
        EconomyTemplates.Icon("Icon", item, sprite, colour, new Vector2(90, 90), new Vector2(-60, 0));
        Text text = EconomyTemplates.Text("Text", item, string.Empty, 48f, Palette.Ink, new Vector2(130, 90), new Vector2(55, 0));
        return (item, text);
    }
}
