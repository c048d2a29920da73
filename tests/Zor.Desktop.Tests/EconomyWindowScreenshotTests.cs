/*
 * Drives the store, coins, lives and piggy bank controllers over a real window and checks what
 * they draw by sampling pixels. The constructor builds the scene, the UI layers and the
 * controllers in order of dependency. A test then puts a controller into a state, opens its
 * window, runs frames until the window and its animations have settled, and captures a screenshot.
 * Colours are looked up at points computed from the layout rectangles, so the checks follow the
 * layout instead of fixed coordinates. Several game services are static, so they are reset before
 * and after a test.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Cheater;
using Zor.Desktop.Tests.Support;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Localisation;
using RlColor = Raylib_cs.Color;

namespace Zor.Desktop.Tests;

/// <summary>The economy's windows drawn in a real window: the minibank, the full bank, the lives window, the piggy bank, the offers window.</summary>
public sealed class EconomyWindowScreenshotTests : WindowTest, IDisposable
{
    private static readonly Color Backdrop = Color.FromBytes(20, 24, 40);

    private readonly StoreController _store;
    private readonly PiggyBankController _piggyBank;
    private readonly CoinsController _coins;
    private readonly LivesController _lives;
    private readonly UiLayers _layers;

    public EconomyWindowScreenshotTests()
    {
        // Must come before the registrations below, because it would otherwise wipe the kit and
        // audio set up for this test.
        ResetGameStatics();
        Kit.SetImplementation(new KitImpl());
        AudioLibrary.Register();
        GameUiTemplates.Register(World);
        EconomyTemplates.Register(World);
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Backdrop;
        _layers = World.Templates.Instantiate(UiLayers.TemplateName).GetComponent<UiLayers>()!;
        var ui = new UiController(_layers, camera, new BaseSettings.UiSettings());
        new StringsController().Initialize();
        var settings = new BaseSettings();
        var ads = new AdsController(ui, DesktopAdService.ForStore(Assets.Load<StoreSettings>(StoreSettings.AssetName)));
        // The order follows the constructor arguments: the piggy bank takes the store, the coins
        // take both, and the lives take the coins, store and ads.
        _store = new StoreController(ui, ads);
        _store.Init();
        _piggyBank = new PiggyBankController(settings.PiggyBank, settings.PiggyBankSuper, ui, _store);
        _coins = new CoinsController(settings.Coins, ui, _store, _piggyBank);
        _lives = new LivesController(settings.Lives, ui, _coins, _store, ads);
    }

    /// <summary>
    /// Implementing the interface again makes a call through IDisposable, as xUnit does it, land
    /// here. The inner Dispose() is the inherited method, not this one, so there is no recursion;
    /// the statics go first, then the window's own clean-up.
    /// </summary>
    void IDisposable.Dispose()
    {
        ResetGameStatics();
        Dispose();
    }

    [Fact]
    public void The_minibank_shows_two_packs_two_coin_lots_and_show_more()
    {
        _coins.ShowBank();
        BankWindow bank = OpenBank();
        // Waiting for the count as well as for Settled matters, since Settled says nothing about
        // lots that have not been created yet.
        RunUntil(() => bank.LotViews.Count == 6 && Settled(bank));

        Screenshot shot = Capture("economy-minibank");

        AssertColour(shot, Inside(Tile(bank, 0)), Palette.Cat);
        AssertColour(shot, Inside(Tile(bank, 1)), Palette.TileTop);
        AssertColour(shot, Inside(Tile(bank, 2)), Palette.TileBottom);
        AssertColour(shot, Inside(Tile(bank, 3)), Palette.TileBottom);
        AssertColour(shot, Inside(Tile(bank, 4)), Palette.Sky);
        Assert.True(TextPixels(shot, Tile(bank, 1), Palette.Paper) > 50, "no price text on the pack tile");
    }

    [Fact]
    public void The_full_bank_shows_every_lot_under_its_title()
    {
        // The offer has to be running before the bank opens, so that the expanded list includes
        // the offers section checked at tiles 0 and 1.
        _store.Cheat_CreateAndActivateOffer("offer_special");
        _coins.ShowBank();
        BankWindow bank = OpenBank();
        RunUntil(() => bank.LotViews.Count == 6 && Settled(bank));
        // Calls the button's handler directly, without a pointer event. The list then grows from 6
        // to 11 entries, 3 of them titles, and gets up to 600 frames to finish its entry
        // animations.
        bank.LotViews.OfType<ShowMoreLotsButton>().First().OnClick!();
        RunUntil(() => bank.LotViews.Count == 11 && Settled(bank), 600);

        Screenshot shot = Capture("economy-full-bank");

        Assert.Equal(3, bank.LotViews.OfType<TitleLot>().Count());
        AssertColour(shot, Inside(Tile(bank, 1)), Palette.Grass);
        AssertColour(shot, Inside(Tile(bank, 3)), Palette.Cat);
        AssertColour(shot, Inside(Tile(bank, 4)), Palette.TileTop);
        AssertColour(shot, Inside(Tile(bank, 5)), Palette.TileTop);
        AssertColour(shot, Inside(Tile(bank, 9)), Palette.TileBottom);
        Assert.True(TextPixels(shot, Tile(bank, 0), Palette.Ink) > 50, "no offers title");
    }

    [Fact]
    public void The_hearts_window_with_endless_lives_shows_infinity_and_its_timer()
    {
        // 125 minutes is 2 hours and 5 minutes, hence the "02h " prefix below. The minutes are
        // left out of the check because the timer runs on while frames are drawn.
        _lives.StartEndlessLives(125, "test");
        _lives.OnLivesButtonClicked();
        HeartsWindow window = Open<HeartsWindow>();
        RunUntil(() => Opened(window) && window._timer!.Value.Length > 0);

        Screenshot shot = Capture("economy-hearts-endless");

        Assert.Equal("∞", window._count!.Value);
        Assert.StartsWith("02h ", window._timer!.Value, StringComparison.Ordinal);
        RectTransform heart = window._count.SceneObject.Parent!.GetComponent<RectTransform>()!;
        AssertColour(shot, Point(heart, 0.5f, 0.2f), Palette.Accent);
        Assert.True(TextPixels(shot, Rect(window._count), Palette.Paper) > 30, "no infinity sign on the heart");
        Assert.True(TextPixels(shot, Rect(window._timer), Palette.Ink) > 50, "no endless timer");
        AssertColour(shot, Point(Rect(window._restoreButton!), 0.1f, 0.5f), Palette.Grass);
    }

    [Fact]
    public void The_piggy_bank_window_offers_the_bank_ready_to_buy()
    {
        // The level completion and the stars come before the window is opened, since ReadyToBuy
        // below is the state they lead to.
        _piggyBank.OnLevelCompleted(1);
        _piggyBank.AddStars(4);
        _piggyBank.ShowPurchaseWindow();
        PiggyBankWindow window = _piggyBank.OpenWindow!;
        RunUntil(() => Opened(window));

        Screenshot shot = Capture("economy-piggy-bank");

        Assert.Equal(PiggyBankWindow.State.ReadyToBuy, window.CurrentState);
        AssertColour(shot, Point(Rect(window._backgroundImage!), 0.5f, 0.5f), Color.FromHex("#F7A1C4"));
        AssertColour(shot, Point(Rect(window._okButton!), 0.08f, 0.5f), Palette.Grass);
        Assert.True(TextPixels(shot, Rect(window._coinsText!), Palette.Ink) > 50, "no coins of the bank");
        Assert.True(TextPixels(shot, Rect(window._buttonText!), Palette.Paper) > 50, "no price on the button");
    }

    [Fact]
    public void The_offers_window_shows_the_running_offer_with_its_countdown()
    {
        _store.Cheat_CreateAndActivateOffer("offer_special");
        _store.ShowOffersWindow(StoreController.SourceFarmClick, null);
        OffersWindow window = Open<OffersWindow>();
        RunUntil(() => Opened(window) && window._timer!.Value.Length > 0);

        Screenshot shot = Capture("economy-offers");

        // Compared as a whole text, so the window must be opened and read soon after the offer
        // starts, while the countdown is still in its first minute.
        Assert.Equal("01h59m", window._timer!.Value);
        AssertColour(shot, Point(Rect(window._icon!), 0.5f, 0.45f), EconomyTemplates.Gold);
        AssertColour(shot, Point(Rect(window._buyButton!), 0.08f, 0.5f), Palette.Grass);
        Assert.True(TextPixels(shot, Rect(window._timer), Palette.Grass) > 50, "no countdown");
        Assert.True(TextPixels(shot, Rect(window._coins!), Palette.Ink) > 50, "no coins of the offer");
    }

    private static void ResetGameStatics()
    {
        Kit.Reset();
        CheaterView.Reset();
        LocalClock.Reset();
        Strings.Reset();
        Audio.Reset();
    }

    private static RectTransform Rect(Component component) => component.SceneObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// The index counts titles and buttons along with the lots, so adding an entry to the bank
    /// shifts the indices used in the tests. The cast throws for a view that is not a component.
    /// </summary>
    private static RectTransform Tile(BankWindow bank, int index) => Rect((Component)bank.LotViews[index]);

    // A point of the tile's plain background, clear of its icon, texts and button.
    private static (int X, int Y) Inside(RectTransform tile) => Point(tile, 0.07f, 0.25f);

    /// <summary>
    /// Corner 0 is the bottom left and corner 2 the top right, and their world coordinates are used
    /// as screen pixels without a camera projection. For corners (100, 200) and (300, 600), the
    /// fractions 0.07 and 0.25 give (114, 300).
    /// </summary>
    private static (int X, int Y) Point(RectTransform rect, float fx, float fy)
    {
        Vector3[] corners = rect.GetWorldCorners();
        Vector3 bottomLeft = corners[0];
        Vector3 topRight = corners[2];
        return ((int)(bottomLeft.X + ((topRight.X - bottomLeft.X) * fx)), (int)(bottomLeft.Y + ((topRight.Y - bottomLeft.Y) * fy)));
    }

    private static void AssertColour(Screenshot shot, (int X, int Y) at, Color expected)
    {
        RlColor actual = shot.At(at.X, at.Y);
        // Each channel may differ by 14 on its own, so an expected 20 accepts values up to 34.
        bool near = Math.Abs(actual.R - expected.R8) <= 14 && Math.Abs(actual.G - expected.G8) <= 14 && Math.Abs(actual.B - expected.B8) <= 14;
        Assert.True(near, $"at {at} expected {expected.R8},{expected.G8},{expected.B8} but found {actual}");
    }

    // Pixels of a text's colour within a rectangle.
    private static int TextPixels(Screenshot shot, RectTransform rect, Color colour)
    {
        Vector3[] corners = rect.GetWorldCorners();
        int left = Math.Max(0, (int)corners[0].X);
        int bottom = Math.Max(0, (int)corners[0].Y);
        // Cuts the rectangle at the edge of the screenshot: with left at 1000, a width of 200 and
        // a shot 1080 wide, 80 columns remain.
        int width = Math.Min(shot.Width - left, (int)(corners[2].X - corners[0].X));
        int height = Math.Min(shot.Height - bottom, (int)(corners[2].Y - corners[0].Y));
        // The tolerance is wider than in AssertColour, but glyph edges blended further into the
        // background still don't count, so callers' thresholds are well below the full area of a
        // text.
        return shot.Matching(left, bottom, width, height, p =>
            Math.Abs(p.R - colour.R8) <= 30 && Math.Abs(p.G - colour.G8) <= 30 && Math.Abs(p.B - colour.B8) <= 30).Count;
    }

    /// <summary>
    /// Looks for the component on the direct children of the windows layer, and Single throws
    /// unless exactly one bank is there. Open searches deeper, for content nested inside a window.
    /// </summary>
    private BankWindow OpenBank() => _layers.Windows.SceneObject.Children.Select(c => c.GetComponent<BankWindow>()).Single(b => b != null)!;

    private T Open<T>()
        where T : Component => _layers.Windows.SceneObject.Children.SelectMany(c => c.GetComponentsInChildren<T>()).Single();

    /// <summary>
    /// Climbs from the content's own object to the nearest Window above it and asks that one.
    /// Content outside a window counts as not opened.
    /// </summary>
    private static bool Opened(Component content)
    {
        for (SceneObject? node = content.SceneObject; node != null; node = node.Parent)
        {
            if (node.GetComponent<Window>() is Window window)
            {
                return window.IsOpened();
            }
        }

        return false;
    }

    /// <summary>
    /// The comparison with false also fails for null, so a lot without an Animator keeps the bank
    /// unsettled for good. An empty list passes, which is why callers check the count too.
    /// </summary>
    private static bool Settled(BankWindow bank) =>
        bank.IsOpened() && bank.LotViews.OfType<Component>().All(v => v.SceneObject.GetComponent<Animator>()?.GetCurrentAnimatorStateInfo(0).IsName("ShopLotIn") == false);

    /// <summary>
    /// The condition is tested before each frame, so one that already holds runs none, and once
    /// more in the assertion, so it must be free of side effects.
    /// </summary>
    private void RunUntil(Func<bool> condition, int maxFrames = 300)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            Host.RunFrame();
        }

        Assert.True(condition(), "the window did not settle in time");
    }
}
