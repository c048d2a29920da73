using System.Numerics;
using Engine;
using Hobrel;

namespace Zor;

/// <summary>
/// The scenes the game registers with the engine. "StartScene" holds the start object, the
/// camera, the light and a plain backdrop with the loading title while the kit comes up.
/// </summary>
public static class GameScenes
{
    public const string StartScene = "StartScene";

    /// <summary>Registers the code assets the scenes use, then the scenes.</summary>
    public static void Register(World world)
    {
        Zor.Game.AudioLibrary.Register();
        Zor.Game.UI.GameUiTemplates.Register(world);
        world.Scenes.Register(StartScene, BuildStartScene);
    }

    private static void BuildStartScene()
    {
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 6, -8);
        cameraObject.Transform.LookAt(Vector3.Zero);
        cameraObject.AddComponent<Camera>().ClearColor = Palette.Sky;

        var lightObject = new SceneObject("Directional Light");
        lightObject.Transform.EulerAngles = new Vector3(50, -30, 0);
        lightObject.AddComponent<Light>();

        var ground = new SceneObject("Ground");
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.Mesh = Primitives.Box(new Vector3(8, 0.4f, 8));
        groundRenderer.Material = new Material(Palette.Grass);
        ground.Transform.Position = new Vector3(0, -0.2f, 0);

        var cat = new SceneObject("Cat");
        var catRenderer = cat.AddComponent<MeshRenderer>();
        catRenderer.Mesh = Primitives.Capsule(0.6f, 1.6f);
        catRenderer.Material = new Material(Palette.Cat);
        cat.Transform.Position = new Vector3(0, 0.8f, 0);

        var title = new SceneObject("Loading Title");
        Text text = title.AddComponent<Text>();
        text.Value = "Loading...";
        text.FontSize = 72;
        text.Color = Color.White;
        text.Position = new Vector2(540, 300);

        new SceneObject("Loader").AddComponent<StartLoader>();
    }
}
