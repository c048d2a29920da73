/*
 * Builds the level's five windows in code and wires each window component to the buttons, texts
 * and nodes it drives. Register files the builders under the names in LevelUiTemplates. Pause
 * starts from Frame, while the shop, win and lose windows go through ResultFrame, which calls
 * Frame with the shared low board; the quit confirmation makes its own root, which is itself the
 * board. Title, Button and CloseButton supply the common parts. Node names matter, because the
 * animations find their targets by name or path under the root, such as "Board" or
 * "Board/Lives/LifeText".
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.Level.UI;
using Zor.UI;

namespace Zor.Level;

/// <summary>The templates of the level's windows: pause, quit confirmation, moves-or-time shop, win and lose.</summary>
public static class LevelWindowTemplates
{
    /// <summary>The dimming of the screen behind the pause window.</summary>
    public const float WindowDim = 0.6f;

    /// <summary>The lighter dimming behind the result windows, which leave the cat in view.</summary>
    public const float ResultDim = 0.4f;

    /// <summary>
    /// The board of the result windows (the moves shop, the lose and the win window), counted from the
    /// middle of the screen: low, under the cat that the camera has zoomed to in the middle.
    /// </summary>
    public static readonly Vector2 ResultBoardSize = new(960, 720);

    /// <summary>
    /// With the 720-high board this puts its top edge at -560 + 360 = -200 and its bottom edge at
    /// -920, so the whole board lies below the middle of the screen. The shop's animation and the
    /// win window's layout also read this value, so they move along with it.
    /// </summary>
    public static readonly Vector2 ResultBoardCentre = new(0, -560);

    public static void Register(World world)
    {
        // The names must be the constants that LevelUiTemplates puts in its table, or a lookup
        // through the table would miss the builder registered here.
        world.Templates.Register(LevelUiTemplates.PauseWindow, BuildPauseWindow);
        world.Templates.Register(LevelUiTemplates.SubmitQuitWindow, BuildSubmitQuitWindow);
        world.Templates.Register(LevelUiTemplates.MovesOrTimeShop, BuildMovesOrTimeShop);
        world.Templates.Register(LevelUiTemplates.WinWindow, BuildWinWindow);
        world.Templates.Register(LevelUiTemplates.LoseWindow, BuildLoseWindow);
    }

    public static SceneObject BuildPauseWindow()
    {
        SceneObject root = Frame("PauseWindow", new Vector2(820, 980), Vector2.Zero, WindowDim, out SceneObject board);
        Title(board, "pause_window_title", 380);
        PauseWindow window = root.AddComponent<PauseWindow>();
        // The four buttons step down by 150 and are 130 high, which leaves gaps of 20 between
        // them.
        window._btnResume = Button(board, "Resume", "pause_window_resume", new Vector2(0, 170), Palette.Grass);
        window._btnSettings = Button(board, "Settings", "pause_window_settings", new Vector2(0, 20), Palette.Sky);
        window._btnRestart = Button(board, "Restart", "pause_window_restart", new Vector2(0, -130), Palette.TileTop);
        window._btnExit = Button(board, "Exit", "pause_window_exit", new Vector2(0, -280), Palette.Accent);
        window._btnBack = CloseButton(board);
        // "Board" is the node name given in Frame; the animation is told its target by that name,
        // so the two must change together.
        root.AddComponent<Animator>().Controller = AppearingAnimations.FadeAndScale("pauseWindow", "Board");
        return root;
    }

    /// <summary>The content of a closable window frame: the question, the life at stake (or the endless lives), OK and Close.</summary>
    public static SceneObject BuildSubmitQuitWindow()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        // The root has no parent and no dimming of its own: it is just the 820 by 640 board, to be
        // placed inside a window frame. That is why Title and CloseButton take the root here,
        // where the other framed windows pass their board.
        SceneObject root = UiBuild.Node("SubmitQuitWindow", null, new Vector2(820, 640), Vector2.Zero);
        UiBuild.Picture(root, Palette.Paper, sprites.Box, raycast: true);
        Title(root, "quit_window_title", 230);
        TextInitializer info = LevelHudTemplates.Localised(UiBuild.Node("Info", root, new Vector2(740, 160), new Vector2(0, 90)), SubmitQuitWindow.TextKey, 42f, Palette.Ink);
        SceneObject losing = UiBuild.Node("LosingLives", root, new Vector2(300, 100), new Vector2(0, -40));
        UiBuild.Picture(UiBuild.Node("Heart", losing, new Vector2(90, 90), new Vector2(-60, 0)), Palette.Accent, sprites.Heart);
        UiBuild.Label(UiBuild.Node("Minus", losing, new Vector2(120, 90), new Vector2(60, 0)), "-1", 60f, Palette.Accent);
        // This group stands on the same spot as LosingLives, so only one of the two can be shown
        // at a time. Both are handed to the window component below.
        SceneObject endless = UiBuild.Node("EndlessLives", root, new Vector2(300, 100), new Vector2(0, -40));
        UiBuild.Picture(UiBuild.Node("Heart", endless, new Vector2(90, 90), new Vector2(-60, 0)), Palette.Accent, sprites.Heart);
        UiBuild.Label(UiBuild.Node("Infinity", endless, new Vector2(120, 90), new Vector2(60, 0)), "∞", 60f, Palette.Accent);
        SubmitQuitWindow window = root.AddComponent<SubmitQuitWindow>();
        window._info = info;
        window._losingLives = losing;
        window._endlessLives = endless;
        window._okButton = Button(root, "Ok", "quit_window_ok", new Vector2(0, -200), Palette.Accent);
        window._closeButton = CloseButton(root);
        return root;
    }

    /// <summary>The goals still open, the offer beside its buy button, and the video button under them.</summary>
    public static SceneObject BuildMovesOrTimeShop()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject root = ResultFrame("MovesOrTimeShop", out SceneObject board);
        MovesOrTimeShop shop = root.AddComponent<MovesOrTimeShop>();
        shop._headerText = UiBuild.Label(UiBuild.Node("Header", board, new Vector2(820, 100), new Vector2(0, 280)), string.Empty, 64f, Palette.Ink);
        shop._levelNameTextInitializer = LevelHudTemplates.Localised(UiBuild.Node("LevelName", board, new Vector2(820, 60), new Vector2(0, 205)), "level_name", 40f, Palette.Ink);
        SceneObject goals = UiBuild.Node("Goals", board, new Vector2(860, 140), new Vector2(0, 100));
        // The layout spaces the goal icons in a row, so whatever is added under _goalsContent
        // needs no position of its own. The row starts without children.
        goals.AddComponent<HorizontalLayout>().Spacing = 16f;
        shop._goalsContent = UiBuild.Rect(goals);
        // The offer spans x from -425 to -25 and the buy button from 5 to 445, so they sit side by
        // side with a gap of 30 inside the 960-wide board.
        SceneObject offer = UiBuild.Node("Offer", board, new Vector2(400, 180), new Vector2(-225, -70));
        UiBuild.Picture(offer, Palette.Sky.WithAlpha(0.35f), sprites.Box);
        shop._buyingIcon = UiBuild.Picture(UiBuild.Node("BuyingIcon", offer, new Vector2(110, 110), new Vector2(-120, 0)), Color.White);
        // The shop gets both marks, so it can switch the icon between moves and time. The icon is
        // tinted white above, which leaves the sprite's own colours unchanged.
        shop._movesSprite = MarkSprite("shop_moves", Palette.TileTop, false);
        shop._timeSprite = MarkSprite("shop_time", Palette.Sky, true);
        shop._buyCountTextInitializer = LevelHudTemplates.Localised(UiBuild.Node("BuyCount", offer, new Vector2(240, 150), new Vector2(60, 0)), string.Empty, 56f, Palette.Ink);
        Button buy = UiBuild.TextButton("Buy", board, new Vector2(440, 150), new Vector2(225, -70), Palette.Grass, string.Empty);
        shop._buttonBuy = buy;
        shop._buyTextInitializer = LevelHudTemplates.Localised(UiBuild.Node("BuyText", buy.SceneObject, new Vector2(260, 120), new Vector2(-80, 0)), string.Empty, 46f, Palette.Paper);
        UiBuild.Picture(UiBuild.Node("Coin", buy.SceneObject, new Vector2(56, 56), new Vector2(95, 0)), EconomyTemplates.Gold, sprites.Disc);
        shop._priceText = UiBuild.Label(UiBuild.Node("Price", buy.SceneObject, new Vector2(100, 120), new Vector2(170, 0)), "0", 46f, Palette.Paper);
        // The video button is a child of this panel and fills it, so hiding the panel hides the
        // button with it.
        SceneObject ad = UiBuild.Node("AdPanel", board, new Vector2(520, 120), new Vector2(0, -250));
        shop._adPanel = ad;
        shop._adButton = UiBuild.TextButton("Watch", ad, new Vector2(520, 120), Vector2.Zero, Palette.Sky, string.Empty, 44f);
        LevelHudTemplates.Localised(UiBuild.Node("WatchText", shop._adButton.SceneObject, new Vector2(500, 110), Vector2.Zero), "btn_watch_video", 44f, Palette.Paper);
        shop._buttonClose = CloseButton(board);
        // The coins panel is another registered template, so it must be in the current world's
        // registry by the time this builder runs. It hangs on the root and not on the board, so
        // the board's fall does not carry it along.
        SceneObject coins = World.Current.Templates.Instantiate(EconomyTemplates.CoinsPanel, root);
        UiBuild.Rect(coins).AnchoredPosition = new Vector2(300, 860);
        shop._coinsPanel = coins.GetComponent<CoinsPanel>();
        // The board does not rest at zero, so the animation is given its resting height; without
        // it the fall would not end where the layout put the board.
        root.AddComponent<Animator>().Controller = AppearingAnimations.FadeAndFall("movesOrTimeShop", "Board", restY: ResultBoardCentre.Y);
        return root;
    }

    /// <summary>The level name, three stars that the animation brings in, and the piggy-bank coins, on a board under the cat.</summary>
    public static SceneObject BuildWinWindow()
    {
        GameUiSprites sprites = GameUiSprites.Load();

        // The animation reaches the stars and the piggy bank from the root, so they stand beside the board, over it.
        SceneObject root = ResultFrame("WinWindow", out _);
        WinWindow window = root.AddComponent<WinWindow>();
        // Top edge of the board, -560 + 360 = -200, counted from the middle of the root. The parts
        // below hang from it: title at -280, level name at -360, stars at -530, piggy bank at
        // -760.
        float top = ResultBoardCentre.Y + (ResultBoardSize.Y / 2f);
        Title(root, "win_window_title", top - 80);
        window._textLevel = LevelHudTemplates.Localised(UiBuild.Node("LevelName", root, new Vector2(820, 60), new Vector2(0, top - 160)), "level_name", 44f, Palette.Ink);
        SceneObject stars = UiBuild.Node("Stars", root, new Vector2(760, 240), new Vector2(0, top - 330));
        UiBuild.Picture(stars, Palette.Sky.WithAlpha(0.35f), sprites.Box);
        for (int i = 0; i < 3; i++)
        {
            // The stars stand at x = -230, 0 and 230, the middle one raised by 20. At 190 wide
            // they leave gaps of 40. The names run from Star1 to Star3.
            SceneObject star = UiBuild.Node("Star" + (i + 1), stars, new Vector2(190, 190), new Vector2((i - 1) * 230f, i == 1 ? 20f : 0f));
            UiBuild.Picture(star, Palette.TileBottom, sprites.Star);
            // Scale zero keeps a star invisible until the animation grows it; the grey picture
            // alone would already show on the board.
            star.Transform.LocalScale = Vector3.Zero;
            window._stars.Add(star.AddComponent<StarIcon>());
        }

        SceneObject pig = UiBuild.Node("Pig", root, new Vector2(420, 120), new Vector2(0, top - 560));
        // The group alpha hides the box, the coin and the number together until the animation
        // fades them in.
        pig.AddComponent<CanvasGroup>().Alpha = 0f;
        UiBuild.Picture(pig, Palette.Sky.WithAlpha(0.35f), sprites.Box);
        // The piggy bank keeps coins: its line shows a coin.
        UiBuild.Picture(UiBuild.Node("PigIcon", pig, new Vector2(90, 90), new Vector2(-130, 0)), EconomyTemplates.Gold, sprites.Disc);
        window._textPig = UiBuild.Label(UiBuild.Node("PigCoins", pig, new Vector2(240, 100), new Vector2(60, 0)), "0", 60f, Palette.Ink);
        Animator animator = root.AddComponent<Animator>();
        // The clip is made for as many stars as the list holds, so this has to come after the loop
        // that fills it; here the count is 3.
        animator.Controller = LevelUiAnimations.WinWindow("winWindow", window._stars.Count);
        window._animator = animator;
        return root;
    }

    public static SceneObject BuildLoseWindow()
    {
        SceneObject root = ResultFrame("LoseWindow", out SceneObject board);
        LoseWindow window = root.AddComponent<LoseWindow>();
        Title(board, "lose_window_title", 270);
        window._levelNameTextInitializer = LevelHudTemplates.Localised(UiBuild.Node("LevelName", board, new Vector2(780, 60), new Vector2(0, 195)), "level_name", 40f, Palette.Ink);
        SceneObject goals = UiBuild.Node("Goals", board, new Vector2(860, 140), new Vector2(0, 90));
        goals.AddComponent<HorizontalLayout>().Spacing = 16f;
        window._goalsContent = UiBuild.Rect(goals);
        SceneObject lives = UiBuild.Node("Lives", board, new Vector2(400, 100), new Vector2(0, -50));
        UiBuild.Picture(UiBuild.Node("Heart", lives, new Vector2(90, 90), new Vector2(-60, 0)), Palette.Accent, GameUiSprites.Load().Heart);
        UiBuild.Label(UiBuild.Node("LifeText", lives, new Vector2(140, 90), new Vector2(60, 0)), "-1", 56f, Palette.Accent);
        // The endless sign lies exactly over the "-1", so it starts transparent and the two never
        // overlap before the animator sets them. This matches the LosingLife state.
        UiBuild.Label(UiBuild.Node("Infinity", lives, new Vector2(140, 90), new Vector2(60, 0)), "∞", 56f, Palette.Accent).Color = Palette.Accent.WithAlpha(0f);
        window._restartButton = Button(board, "Restart", "lose_window_restart", new Vector2(0, -230), Palette.Grass);
        window._closeButton = CloseButton(board);
        AnimatorController controller = AppearingAnimations.FadeAndScale("loseWindow", "Board");
        controller.AddBool("IsInfinityLives");
        // The lives get a layer of their own so that their state can change independently of the
        // window's appearing animation.
        AnimatorLayer livesLayer = controller.AddLayer("Lives");
        AnimatorState losing = livesLayer.AddState("LosingLife", LifeText("loseWindow.losing", false));
        AnimatorState endless = livesLayer.AddState("InfinityLives", LifeText("loseWindow.endless", true));
        // The two transitions mirror each other, so the shown text follows IsInfinityLives both
        // ways: true leads to InfinityLives, false back to LosingLife. The parameter name must
        // match the one added above.
        losing.AddTransition(endless).When(AnimatorConditionMode.If, "IsInfinityLives");
        endless.AddTransition(losing).When(AnimatorConditionMode.IfNot, "IsInfinityLives");
        window._animator = root.AddComponent<Animator>();
        window._animator.Controller = controller;
        return root;
    }

    /// <summary>A result window's frame: the screen lightly dimmed, the board low under the cat.</summary>
    private static SceneObject ResultFrame(string name, out SceneObject board) =>
        Frame(name, ResultBoardSize, ResultBoardCentre, ResultDim, out board);

    /// <summary>A full-screen dimmed element with a board at a place counted from the middle.</summary>
    private static SceneObject Frame(string name, Vector2 size, Vector2 centre, float dim, out SceneObject board)
    {
        SceneObject root = UiBuild.Stretch(name, null);
        // One alpha for the whole window, dimming and board together, which the fading animations
        // need on the root.
        root.AddComponent<CanvasGroup>();
        // The dimming covers the screen and takes pointer hits, so a tap beside the board does not
        // reach what lies behind the window.
        UiBuild.Picture(root, Palette.Ink.WithAlpha(dim), raycast: true);
        board = UiBuild.Node("Board", root, size, centre);
        UiBuild.Picture(board, Palette.Paper, GameUiSprites.Load().Box, raycast: true);
        return root;
    }

    /// <summary>
    /// The height is counted from the middle of the parent, so callers choose it to suit the
    /// parent: the board's own middle in the pause and lose windows, the screen's middle in the win
    /// window, where the parent is the root.
    /// </summary>
    private static void Title(SceneObject parent, string key, float y) =>
        LevelHudTemplates.Localised(UiBuild.Node("Title", parent, new Vector2(760, 110), new Vector2(0, y)), key, 68f, Palette.Ink);

    private static Button Button(SceneObject parent, string name, string key, Vector2 position, Color colour)
    {
        Button button = UiBuild.TextButton(name, parent, new Vector2(520, 130), position, colour, string.Empty);
        // The caption is a separate localised child, so its text comes from the key; it is 20
        // narrower and 10 lower than the button, which keeps it off the edges.
        LevelHudTemplates.Localised(UiBuild.Node(name + "Text", button.SceneObject, new Vector2(500, 120), Vector2.Zero), key, 52f, Palette.Paper);
        return button;
    }

    /// <summary>A round cross at the board's top right corner.</summary>
    private static Button CloseButton(SceneObject board)
    {
        // Read from the board itself, so one method fits boards of any fixed size. A board
        // stretched to its parent would not do, because its SizeDelta is then not its full size.
        Vector2 size = UiBuild.Rect(board).SizeDelta;
        // The centre lies 30 inside both edges, and at 100 wide the button sticks out by 20. On
        // the 820 by 980 pause board that is (380, 460), on a 960 by 720 result board (450, 330).
        Button close = UiBuild.TextButton("Close", board, new Vector2(100, 100), new Vector2((size.X / 2f) - 30f, (size.Y / 2f) - 30f), Palette.Accent, "×", 64f);
        close.SceneObject.GetComponent<Image>()!.Sprite = GameUiSprites.Load().Disc;
        // The disc set just above replaces the text button's own picture, which makes the cross
        // round.
        return close;
    }

    /// <summary>"-1" under the heart, or "∞" with endless lives.</summary>
    private static AnimationClip LifeText(string name, bool endless) => new AnimationClip(name, 0.1f)
        .SetCurve("Board/Lives/LifeText", ClipProperty.ColorA, AnimationCurve.Constant(0, 0.1f, endless ? 0f : 1f))
        .SetCurve("Board/Lives/Infinity", ClipProperty.ColorA, AnimationCurve.Constant(0, 0.1f, endless ? 1f : 0f));

    /// <summary>A disc with a "+" for moves, or a clock face for time.</summary>
    private static Sprite MarkSprite(string name, Color colour, bool clock) =>
        SpritePainter.Paint(name, 64, 64, p =>
        {
            // Moves the origin to the middle of the picture: p = (0.5, 0.5) becomes (0, 0) and p =
            // (0, 0) becomes (-1, -1), whose length of about 1.41 falls outside the disc.
            Vector2 d = (p * 2f) - Vector2.One;
            float r = d.Length();
            if (r > 0.95f)
            {
                return Color.Clear;
            }

            // The clock's hands run from the middle in one direction only, 0.6 along Y and 0.45
            // along X, while the plus tests absolute values and so reaches 0.55 both ways. At d =
            // (0, -0.5) the plus is therefore marked and the clock is not; at d = (0, 0.5) both
            // are.
            bool mark = clock
                ? (MathF.Abs(d.X) < 0.08f && d.Y > 0f && d.Y < 0.6f) || (MathF.Abs(d.Y) < 0.08f && d.X > 0f && d.X < 0.45f)
                : (MathF.Abs(d.X) < 0.12f && MathF.Abs(d.Y) < 0.55f) || (MathF.Abs(d.Y) < 0.12f && MathF.Abs(d.X) < 0.55f);
            return mark ? Palette.Paper : colour;
        });
}
