/*
 * Starts the game to the farm, opens the menu, deletes the personal data and follows the restart
 * through consent to a started game. The view must then be the same object, closed again, drawn
 * once and listing the same modules in the same order.
 */
using Engine;
using Zor.Cheater;
using Zor.Tests.Core.Start;

namespace Zor.Tests.Dev.Cheats;

/// <summary>The menu of the game's own start scene, across the restart that deleting personal data makes.</summary>
public sealed class StartSceneMenuTests : StartSceneTest
{
    private static readonly string[] FarmModules = { "Start", "Advertisement", "Offers", "PiggyBank", "Currency", "Lives", "Daily rewards", "Farm" };

    [Fact]
    public void After_deleting_personal_data_one_menu_is_drawn_and_each_module_is_listed_once()
    {
        StartToFarm();
        Assert.Equal(FarmModules, CheaterView.Modules.Select(m => m.Name));
        CheaterView first = CheaterView.Instance!;
        // Making the driver also turns on the host's GUI passes, which the count of drawn buttons
        // after the restart depends on.
        var menu = new MenuDriver(Current);
        menu.Toggle();
        Assert.True(first.IsShown);

        Loader.Game!.Prefs.DeletePersonalData();
        StepUntilBuilt();
        AcceptConsent();
        StepUntil(() => Loader.IsGameStarted);
        // One more step after the start, so that the elements counted below come from the running
        // game.
        Current.Step();

        Assert.Same(first, CheaterView.Instance);
        Assert.Single(World.FindAll<CheaterView>());
        Assert.False(first.IsShown);
        Assert.True(EventSystem.Current.Enabled);
        Assert.Equal(FarmModules, CheaterView.Modules.Select(m => m.Name));
        Assert.Single(World.LastGuiElements, e => e.Rect == first.ButtonRect);
        menu.Toggle();
        Assert.Equal(FarmModules, first.ActiveModules.Select(m => m.Name));
    }
}
