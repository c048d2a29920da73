/*
 * Loads the developer farm scene in the headless host, runs it for three seconds, and checks
 * through the starter captured at registration that farm level 1 is visible and takes input.
 */
using Engine;
using Zor.Game.View;
using Zor.MergeFarm;
using Zor.Tests.Support;

namespace Zor.Tests.Dev;

/// <summary>The developer farm scene run headless on stand-by managers.</summary>
public class FarmStarterDevTests : GameTest
{
    [Fact]
    public void The_scene_shows_the_first_farm_with_its_hud_and_writes_no_save()
    {
        FarmStarter_Dev? starter = null;
        DevFarmScene.Register(World, s => starter = s);
        World.Scenes.Load(DevFarmScene.SceneName);

        Host.StepSeconds(3f);

        Assert.NotNull(starter);
        Assert.Null(starter!.StartFailure);
        var farm = Assert.IsType<FarmController>(starter.FarmController);
        Assert.Equal(1, farm.CurrentLevel);
        Assert.True(farm.IsVisible && farm.FarmUi.IsVisible && farm.IsInputActive);
        Assert.Equal(CameraMode.Farm, starter.GameController!.CameraHolder.Mode);
        Assert.Single(World.FindAll<FarmView>());
        // Flushing here keeps the check below from passing merely because a save was still waiting
        // in a cache.
        Hobrel.Kit.Save.WriteCaches();
        Assert.False(File.Exists(Path.Combine(DataFolder, "save.json")));
    }
}
