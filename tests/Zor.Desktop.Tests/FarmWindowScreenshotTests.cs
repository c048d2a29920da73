/*
 * Draws the farm's windows and object icons in a real window and judges them by pixels read from
 * screenshots. The constructor builds the UI layers, a camera and a farm HUD over a farm with
 * fixed answers. For a window, Open shows it, runs frames until it rests and hands back its
 * rectangles; the test then captures the screen and samples colours at places worked out from
 * those rectangles. The icon test lays every sprite on a sheet instead. Both rely on static game
 * state, which is reset before and after each test.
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
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using RlColor = Raylib_cs.Color;

namespace Zor.Desktop.Tests;

/// <summary>The farm HUD's recipe splash, small windows and object icons drawn over the HUD in a real window.</summary>
public sealed class FarmWindowScreenshotTests : WindowTest, IDisposable
{
    private static readonly Color Backdrop = Palette.Grass;

    private readonly UiLayers _layers;
    private readonly UiController _ui;
    private readonly FarmUi _hud;

    public FarmWindowScreenshotTests()
    {
        // The reset has to come before SetImplementation, since it also resets Kit. The templates
        // are registered before anything is instantiated from them, and the strings are
        // initialised before the HUD is built and shown.
        ResetGameStatics();
        Kit.SetImplementation(new KitImpl());
        AudioLibrary.Register();
        GameUiTemplates.Register(World);
        DailyRewardTemplates.Register(World);
        FarmUiTemplates.Register(World);
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Backdrop;
        _layers = World.Templates.Instantiate(UiLayers.TemplateName).GetComponent<UiLayers>()!;
        _ui = new UiController(_layers, camera, new BaseSettings.UiSettings());
        new StringsController().Initialize();
        _hud = new FarmUi(_ui, new StillFarm(), Assets.Load<FarmUiResources>(FarmUiResources.AssetNamePrefix + "1"));
        _hud.Show();
    }

    /// <summary>
    /// Each value needs an InlineData row to be tested and a case in Open; a value without its own
    /// case falls into the default branch, which opens the video window.
    /// </summary>
    public enum Shown
    {
        Recipe,
        EndGame,
        FarmSwitch,
        RateUs,
        WatchVideo,
        NewObject,
    }

    /// <summary>
    /// Naming IDisposable again on the class makes a call through the interface land here. The
    /// plain Dispose() call below then reaches the inherited method, not this one, because an
    /// explicit implementation can't be called by its simple name.
    /// </summary>
    void IDisposable.Dispose()
    {
        ResetGameStatics();
        Dispose();
    }

    [Theory]
    [InlineData(Shown.Recipe)]
    [InlineData(Shown.EndGame)]
    [InlineData(Shown.FarmSwitch)]
    [InlineData(Shown.RateUs)]
    [InlineData(Shown.WatchVideo)]
    [InlineData(Shown.NewObject)]
    public void The_farm_window_stands_over_the_hud_with_its_title_and_button(Shown shown)
    {
        RectTransform button = Open(shown, out RectTransform card, out Text title);

        Screenshot shot = Capture("farm-window-" + shown.ToString().ToLowerInvariant());

        // A title still equal to its key means that no text was found for it.
        Assert.NotEqual(title.SceneObject.GetComponent<Zor.UI.TextInitializer>()!.key, title.Value);
        Assert.True(TextPixels(shot, Rect(title), Palette.Ink) > 100, "no title text");
        // Four percent in from the left edge at half height, where the card's bare paper is
        // expected.
        AssertColour(shot, Point(card, 0.04f, 0.5f), Palette.Paper);
        // The recipe splash has no button to check: Open returns its glow in the button's place,
        // sampled close to the top edge.
        if (shown == Shown.Recipe)
        {
            // The result stands on a gold glow.
            AssertColour(shot, Point(button, 0.5f, 0.96f), Palette.TileBottom);
        }
        else
        {
            Assert.True(TextPixels(shot, button, Palette.Paper) > 30, "no label on the button");
        }
    }

    [Fact]
    public void Every_object_icon_of_both_farms_reads_apart()
    {
        var sheet = new SceneObject("IconSheet");
        sheet.SetParent(_layers.Windows.SceneObject, false);
        sheet.AddComponent<RectTransform>().StretchToParent();
        sheet.AddComponent<Image>().Color = Palette.Paper;
        int row = 0;
        for (int farm = 1; farm <= 2; farm++)
        {
            FarmUiResources resources = Assets.Load<FarmUiResources>(FarmUiResources.AssetNamePrefix + farm);
            // Sorting by type keeps the rows in the same order from run to run, whatever order the
            // icons are stored in.
            foreach ((FarmObjectType type, List<Sprite> icons) in resources.ObjectIcons.OrderBy(p => p.Key))
            {
                for (int level = 0; level < icons.Count; level++)
                {
                    var node = new SceneObject($"{type} {level}");
                    node.SetParent(sheet, false);
                    // Icons of 150 at steps of 170 leave gaps of 20. Level 0 stands at x -400 and
                    // level 3 at 110; row 0 is at y 800 and row 9 at -730. The row number runs on
                    // from the first farm to the second, so their icons don't overlap.
                    node.AddComponent<RectTransform>().SetLayout(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(150, 150), new Vector2(-400 + (170 * level), 800 - (170 * row)));
                    node.AddComponent<Image>().Sprite = icons[level];
                }

                row++;
            }
        }

        Screenshot shot = Capture("farm-object-icons");

        // One row per object type over both farms, so adding or removing a type changes this
        // number.
        Assert.Equal(10, row);
        Assert.True(shot.DistinctColors() > 20, "the icons came out flat");
    }

    private static void ResetGameStatics()
    {
        Kit.Reset();
        CheaterView.Reset();
        LocalClock.Reset();
        Strings.Reset();
        Audio.Reset();
    }

    /// <summary>Opens the element and waits until it rests; gives its button, its card and its title.</summary>
    private RectTransform Open(Shown shown, out RectTransform card, out Text title)
    {
        // The recipe splash and the new-object window report IsOpened themselves and are waited
        // for directly; the others are content inside a Window and go through Settled.
        switch (shown)
        {
            case Shown.Recipe:
                _hud.ShowRecipe(new FarmObjectPair(FarmObjectType.Object1House, 2), null);
                NewRecipeSplash splash = Find<NewRecipeSplash>();
                RunFramesUntil(splash.IsOpened, 120);
                card = Rect(splash);
                title = Child(splash, "Title");
                return Named(splash, "ResultGlow");
            case Shown.EndGame:
                _hud.ShowEndGameWindow();
                EndGameWindow end = Settled<EndGameWindow>();
                (card, title) = (Rect(end), Child(end, "Title"));
                return Named(end, "OkButton");
            case Shown.FarmSwitch:
                _hud.ShowFarmSwitchPopup();
                SwitchFarmWindow next = Settled<SwitchFarmWindow>();
                (card, title) = (Rect(next), Child(next, "Title"));
                return Named(next, "GoButton");
            case Shown.RateUs:
                _hud.ShowRateUsWindow(_ => { });
                RateUsWindow rate = Settled<RateUsWindow>();
                (card, title) = (Rect(rate), Child(rate, "Title"));
                return Named(rate, "SubmitButton");
            case Shown.NewObject:
                // Built straight from its template under the windows layer, without going through
                // the HUD.
                NewObjectWindow fresh = World.Templates.Instantiate(FarmWindowTemplates.NewObjectWindow, _layers.Windows.SceneObject).GetComponent<NewObjectWindow>()!;
                fresh.Initialize(null, null);
                fresh.Show();
                RunFramesUntil(fresh.IsOpened, 120);
                card = Named(fresh, "Card");
                title = Child(fresh, "Title");
                return Named(fresh, "CloseButton");
            default:
                // The video window opens by a click on the cinema panel, so the panel is shown
                // first and given one frame before the click.
                _hud.ShowCinemaPanelActive(() => { }, 15);
                Host.RunFrame();
                _hud.CinemaPanel.OnClick();
                CinemaSubmitWindow video = Settled<CinemaSubmitWindow>();
                (card, title) = (Rect(video), Child(video, "Title"));
                return Named(video, "SubmitButton");
        }
    }

    /// <summary>
    /// Single throws when the layer holds no such component or more than one, so a window that
    /// failed to open stops the test here.
    /// </summary>
    private T Find<T>()
        where T : Component => _layers.Windows.SceneObject.GetComponentsInChildren<T>().Single();

    private T Settled<T>()
        where T : Component
    {
        T content = Find<T>();
        // The content sits two levels below the object carrying the Window, whose IsOpened tells
        // when it has settled.
        Window window = content.SceneObject.Parent!.Parent!.GetComponent<Window>()!;
        RunFramesUntil(window.IsOpened, 120);
        return content;
    }

    private static RectTransform Named(Component parent, string name) =>
        parent.SceneObject.GetComponentsInChildren<RectTransform>().First(t => t.SceneObject.Name == name);

    private static Text Child(Component parent, string name) =>
        parent.SceneObject.GetComponentsInChildren<Text>().First(t => t.SceneObject.Name == name);

    private static RectTransform Rect(Component component) => component.SceneObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// Turns fractions of a rectangle into a screenshot pixel, from corner 0 at the bottom left to
    /// corner 2 at the top right. With corners at x 100 and 900, fx 0.04 gives 132. World units are
    /// taken as pixels.
    /// </summary>
    private static (int X, int Y) Point(RectTransform rect, float fx, float fy)
    {
        Vector3[] corners = rect.GetWorldCorners();
        return ((int)(corners[0].X + ((corners[2].X - corners[0].X) * fx)), (int)(corners[0].Y + ((corners[2].Y - corners[0].Y) * fy)));
    }

    private static void AssertColour(Screenshot shot, (int X, int Y) at, Color expected)
    {
        RlColor actual = shot.At(at.X, at.Y);
        bool near = Math.Abs(actual.R - expected.R8) <= 14 && Math.Abs(actual.G - expected.G8) <= 14 && Math.Abs(actual.B - expected.B8) <= 14;
        Assert.True(near, $"at {at} expected {expected.R8},{expected.G8},{expected.B8} but found {actual}");
    }

    /// <summary>
    /// Counts pixels within 30 of the colour on each channel, a looser match than the 14 of
    /// AssertColour.
    /// </summary>
    private static int TextPixels(Screenshot shot, RectTransform rect, Color colour)
    {
        Vector3[] corners = rect.GetWorldCorners();
        int left = Math.Max(0, (int)corners[0].X);
        int bottom = Math.Max(0, (int)corners[0].Y);
        // Cuts the area at the screenshot's right edge: in a shot 1080 wide, a rectangle 300 wide
        // starting at 900 is searched over 180 columns.
        int width = Math.Min(shot.Width - left, (int)(corners[2].X - corners[0].X));
        int height = Math.Min(shot.Height - bottom, (int)(corners[2].Y - corners[0].Y));
        return shot.Matching(left, bottom, width, height, p =>
            Math.Abs(p.R - colour.R8) <= 30 && Math.Abs(p.G - colour.G8) <= 30 && Math.Abs(p.B - colour.B8) <= 30).Count;
    }

    /// <summary>A farm that answers the HUD and never changes.</summary>
    private sealed class StillFarm : IFarmControllerForUi
    {
        public string CurrentLevelName => "8";

        public int StorageObjectsCount => 2;

        public bool ShouldShowRotationPanel => true;

        public void OnPlayClick()
        {
        }

        public void OnStorageClick()
        {
        }

        /// <summary>
        /// Completes at once, so a caller waiting for the box to unlock carries on.
        /// </summary>
        public void OnUnlockRewardBox(Action? onComplete) => onComplete?.Invoke();

        public void RotateTo(FarmZoneType zone, bool withReturn)
        {
        }

        public void RotateLeft()
        {
        }

        public void RotateRight()
        {
        }

        public UnlockProgress? GetCurrentUnlockingZoneProgress() => new(FarmZoneType.Zone1Fire, 1, 3, true);

        public Progress? GetCurrentUnlockingChestProgress() => null;

        public void SwitchFarm()
        {
        }
    }
}
