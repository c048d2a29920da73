/*
 * Tests the farm's cheat module on a started farm, mostly by setting its text and calling its
 * methods directly, and once through the drawn menu. StartFarm must come first, since it is what
 * puts the module into the registry. The generator's level is kept as text and may hold something
 * that is no number, while the level for "Set Level" is a number that follows the field with each
 * edit.
 */
using Engine;
using Zor.Cheater;
using Zor.MergeFarm.Cheater;
using Zor.Tests.Farm.Controller;

namespace Zor.Tests.Dev.Cheats;

/// <summary>The "Farm" module's rows: the generator's level, "Generate state", and the next level.</summary>
public sealed class FarmCheaterTests : FarmControllerTest
{
    /// <summary>
    /// Searched anew on each read, and by type, so it throws before the farm has started or if two
    /// farm modules are registered.
    /// </summary>
    private FarmCheaterModule Module => (FarmCheaterModule)CheaterView.Modules.Single(m => m is FarmCheaterModule);

    /// <summary>
    /// At the ends the text stays as it is: 1 down is 1, 300 up is 300. Down looks only at the
    /// lower end, so 500 becomes 499 and is not pulled to 300. Text that is no number is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("1", false, "1")]
    [InlineData("2", false, "1")]
    [InlineData("300", true, "300")]
    [InlineData("299", true, "300")]
    [InlineData("500", false, "499")]
    [InlineData("x", true, "x")]
    public void The_generator_level_buttons_keep_between_1_and_300(string typed, bool up, string expected)
    {
        StartFarm();
        FarmCheaterModule module = Module;
        module.SelectedLevelForGenerator = typed;

        if (up)
        {
            module.GeneratorLevelUp();
        }
        else
        {
            module.GeneratorLevelDown();
        }

        Assert.Equal(expected, module.SelectedLevelForGenerator);
    }

    [Fact]
    public void Generate_state_with_7_replaces_the_farm_save_and_stops_the_game()
    {
        StartFarm();
        Module.SelectedLevelForGenerator = "7";

        Module.GenerateState();

        // Reads the file, not the running farm: the new state is on the disk by the time the game
        // is asked to quit.
        System.Text.Json.JsonElement farm = System.Text.Json.JsonDocument.Parse(File.ReadAllText(SaveFile)).RootElement.GetProperty("Farm");
        Assert.Equal(7, farm.GetProperty("CurrentLevel").GetInt32());
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void Generate_state_with_7x_does_nothing()
    {
        StartFarm();
        Module.SelectedLevelForGenerator = "7x";

        Module.GenerateState();

        // "7x" is refused as a whole and not read as 7, so there is neither a quit nor a changed
        // level.
        Assert.False(App.QuitRequested);
        Assert.Equal(1, Farm.CurrentLevel);
    }

    [Fact]
    public void Clearing_the_farm_level_field_makes_it_1_at_once_and_Set_Level_sets_the_next_level()
    {
        StartFarm();
        // Taken from the registry before the view is set up, then added again by hand so that the
        // menu lists it.
        FarmCheaterModule module = Module;
        var menu = new MenuDriver(Host);
        CheaterView.SetUpInScene();
        CheaterView.AddModule(module);
        Host.Step();
        menu.ChooseModule("Farm");

        // The module draws two text fields: index 0 is the generator's level, index 1 the level to
        // set.
        GuiElement field = World.LastGuiElements.Where(e => e.Kind == GuiElementKind.TextField).ElementAt(1);
        menu.Click(field.Rect);
        menu.Type(3, string.Empty);
        Assert.Equal(1, module.SelectedLevelForSet);

        // The emptied field already holds "1" again, so the typed 5 lands behind it and gives 15,
        // not 5.
        menu.Type(0, "5");
        Assert.Equal(15, module.SelectedLevelForSet);
        menu.ClickText("Set Level");
        Assert.Equal(15, Farm.CurrentLevel);
    }
}
