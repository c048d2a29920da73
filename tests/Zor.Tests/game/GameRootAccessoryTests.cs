/*
 * Follows one accessory selection from the controller to the transition hero, both live and across
 * a restart on the same save.
 */
namespace Zor.Tests.Game;

public class GameRootAccessoryTests : GameRootTest
{
    [Fact]
    public void The_transition_hero_wears_the_saved_selection_and_follows_every_change()
    {
        Game.AccessoryController.AddAccessoryPiece(AccessoryType.PilotSet, 8);
        Game.AccessoryController.SetAccessory(AccessoryType.PilotSet);
        Assert.Equal(AccessoryType.PilotSet, Game.TransitionHero.SelectedAccessory);

        // The new root builds its own hero, so the selection can only come from the save.
        var game = RestartGame();
        Assert.Equal(AccessoryType.PilotSet, game.TransitionHero.SelectedAccessory);
        Assert.True(game.TransitionHero._accessories.Single(a => a.Type == AccessoryType.PilotSet).Objects.Single().ActiveSelf);
        game.AccessoryController.SetAccessory(AccessoryType.Default);
        Assert.Equal(AccessoryType.Default, game.TransitionHero.SelectedAccessory);
    }
}
