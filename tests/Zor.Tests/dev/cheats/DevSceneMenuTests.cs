/*
 * Checks that the cheat menu also works in the developer scenes, where the scene and its
 * controllers fill the registry instead of the test. The registry is compared as a whole, so a
 * module that is missing, doubled or out of place fails the test. One test goes further and wins a
 * level purely by clicking in the menu.
 */
using Zor.Cheater;
using Zor.MergeFarm;
using Zor.Tests.Dev;

namespace Zor.Tests.Dev.Cheats;

/// <summary>The menu in the developer scenes, with the modules of the controllers the scene builds.</summary>
public sealed class DevSceneMenuTests : DevSceneTest
{
    [Fact]
    public void The_developer_level_scene_has_the_menu_with_Start_first_and_the_running_levels_module()
    {
        Load(_ => { });

        Assert.NotNull(CheaterView.Instance);
        // The level's module comes last, because it is added only when the level starts.
        Assert.Equal(
            new[] { "Start", "Advertisement", "Offers", "PiggyBank", "Currency", "Lives", "Level" },
            CheaterView.Modules.Select(m => m.Name));
    }

    [Fact]
    public void Win_Stage_pressed_in_the_menu_wins_level_1()
    {
        Load(_ => { });
        var menu = new MenuDriver(Host);
        // The level has to reach the point where it takes input before the cheat is pressed.
        PlayUntilInput();

        menu.ChooseModule("Level");
        menu.ClickText("Win Stage");
        menu.Toggle();
        // The win is played out over further frames, so the test waits for a result to appear;
        // true stands for a won level.
        PlayUntil(() => Shown.Count > 0);

        Assert.Equal(new[] { true }, Shown);
    }

    [Fact]
    public void The_developer_farm_scene_has_the_menu_with_the_farms_module()
    {
        DevFarmScene.Register(World, _ => { });
        World.Scenes.Load(DevFarmScene.SceneName);
        // Gives the farm time to load and register its modules, which follow those shared with the
        // level scene.
        Host.StepSeconds(3f);

        Assert.NotNull(CheaterView.Instance);
        Assert.Equal(
            new[] { "Start", "Advertisement", "Offers", "PiggyBank", "Currency", "Lives", "Daily rewards", "Farm" },
            CheaterView.Modules.Select(m => m.Name));
    }
}
