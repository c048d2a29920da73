using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI;
using Zor.Level;
using Zor.MergeFarm;

namespace Zor;

/// <summary>
/// The scenes the game registers with the engine. "StartScene" holds the start object, a camera
/// that clears to the sky until the game root brings its own, the loading screen (a canvas over
/// everything: the sky with the cat and the title, the grass below, the status-bar strip on top,
/// which also carries the consent window) and, outside production builds, the frame-rate overlay
/// and the debug cheat menu.
/// </summary>
public static class GameScenes
{
    public const string StartScene = "StartScene";

    /// <summary>The loading screen draws over the game's own UI until the farm starts.</summary>
    public const int LoadingSortingOrder = 100;

    public const float GrassHeight = 420f;

    public const float StatusBarHeight = 60f;

    public const float CatSize = 300f;

    public const float TitleTextSize = 160f;

    public const float LoadingTextSize = 72f;

    /// <summary>The text sizes the loading screen draws on a screen (the title, its line, the frame-rate box), for a back end that prepares fonts ahead.</summary>
    public static float[] LoadingTextSizes(Vector2 screen) => new[] { TitleTextSize, LoadingTextSize, FPSCounter.FontSizeFor(screen) };

    /// <summary>Registers the code assets the game needs (UI, sounds, economy, levels, farms), then the scenes.</summary>
    public static void Register(World world, Action<Loader>? configure = null)
    {
        AudioLibrary.Register();
        GameUiTemplates.Register(world);
        EconomyTemplates.Register(world);
        GameTemplates.Register(world);
        LevelViewTemplates.Register(world);
        LevelGraphics.Register(world);
        FarmGraphics.Register(world);
        world.Scenes.Register(StartScene, () => BuildStartScene(configure));
    }

    private static void BuildStartScene(Action<Loader>? configure)
    {
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 6, -8);
        cameraObject.Transform.LookAt(Vector3.Zero);
        cameraObject.AddComponent<Camera>().ClearColor = Palette.Sky;

        Canvas canvas = Canvas.Create("LoadingRoot", LoadingSortingOrder);
        SceneObject root = canvas.SceneObject;
        Image background = UiBuild.Picture(UiBuild.Stretch("Background", root), Palette.Sky, raycast: true);

        SceneObject grass = UiBuild.Stretch("Grass", background.SceneObject);
        UiBuild.Rect(grass).SetLayout(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, GrassHeight), Vector2.Zero);
        UiBuild.Picture(grass, Palette.Grass);

        GameUiSprites sprites = GameUiSprites.Load();
        SceneObject cat = UiBuild.Node("Cat", background.SceneObject, new Vector2(CatSize), new Vector2(0f, 0f));
        UiBuild.Picture(cat, Palette.Cat, sprites.Disc);
        UiBuild.Picture(UiBuild.Node("LeftEye", cat, new Vector2(44f), new Vector2(-60f, 30f)), Palette.Ink, sprites.Disc);
        UiBuild.Picture(UiBuild.Node("RightEye", cat, new Vector2(44f), new Vector2(60f, 30f)), Palette.Ink, sprites.Disc);

        UiBuild.Label(UiBuild.Node("Title", background.SceneObject, new Vector2(900f, 200f), new Vector2(0f, 520f)), "Zor", TitleTextSize, Palette.Ink);
        UiBuild.Label(UiBuild.Node("Loading Title", background.SceneObject, new Vector2(900f, 100f), new Vector2(0f, -260f)), "Loading...", LoadingTextSize, Palette.Paper);

        SceneObject statusBar = UiBuild.Stretch("StatusBar", root);
        UiBuild.Rect(statusBar).SetLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, StatusBarHeight), Vector2.Zero);
        Image statusBarImage = UiBuild.Picture(statusBar, Palette.Ink);

        if (GameInfo.IsNotProduction)
        {
            new SceneObject("FPSCounter").AddComponent<FPSCounter>();
        }

        // The menu's registry starts before the loader's controllers register their modules.
        Cheater.CheaterView.SetUpInSceneOutsideProduction();

        Loader loader = new SceneObject("Loader").AddComponent<Loader>();
        loader._background = background;
        loader._statusBar = statusBarImage;
        loader._gdprWindow = WindowTemplates.GdprWindow;
        loader.LoadingRoot = root;
        loader._startCamera = cameraObject;
        configure?.Invoke(loader);
    }
}
