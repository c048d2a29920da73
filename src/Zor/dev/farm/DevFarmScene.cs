using System.Numerics;
using Engine;
using Zor.Level;

namespace Zor.MergeFarm;

/// <summary>
/// The developer farm scene "FarmStarter_Dev": a light and the developer start object. The game root
/// and the farm controller bring their own camera, UI, farm and level views.
/// </summary>
public static class DevFarmScene
{
    public const string SceneName = "FarmStarter_Dev";

    /// <summary>Registers what the farm and its levels need besides the common UI and sounds (the level assets and the farms' graphics), then the scene.</summary>
    public static void Register(World world, Action<FarmStarter_Dev>? configure = null)
    {
        DevLevelScene.RegisterLevelAssets(world);
        FarmGraphics.Register(world);
        world.Scenes.Register(SceneName, () => Build(configure));
    }

    private static void Build(Action<FarmStarter_Dev>? configure)
    {
        var lightObject = new SceneObject("Directional Light");
        lightObject.Transform.EulerAngles = new Vector3(50, -30, 0);
        lightObject.AddComponent<Light>();
        Zor.Cheater.CheaterView.SetUpInSceneOutsideProduction();

        FarmStarter_Dev starter = new SceneObject(SceneName).AddComponent<FarmStarter_Dev>();
        configure?.Invoke(starter);
    }
}
