/*
 * Drives the cheat menu with simulated pointer input and reads the outcome from the elements drawn
 * in the last frame. The usual order is to set up the view, add modules, step the host so that
 * something is drawn, and then click through the menu driver. The module registry is static and
 * the UI event system is shared with the game, so several tests check that both are left in the
 * right state when the menu closes or the scene changes. TestModule stands for a controller's
 * module and notes which of its cheats ran.
 */
using System.Numerics;
using Engine;
using Zor.Cheater;
using Zor.Tests.Support;

namespace Zor.Tests.Dev.Cheats;

/// <summary>The debug cheat menu: its layout, opening and closing, the module and cheat columns, and its life across scene loads.</summary>
public sealed class CheaterViewTests : GameTest
{
    private readonly MenuDriver _menu;

    public CheaterViewTests()
    {
        _menu = new MenuDriver(Host);
    }

    [Fact]
    public void A_screen_1000_wide_gives_rows_of_135_columns_of_450_and_a_100_square_toggle_at_x_900()
    {
        // The width has to be set before the view is set up, since the sizes checked below are
        // derived from it.
        Device.ScreenWidth = 1000;
        CheaterView view = CheaterView.SetUpInScene();
        Host.Step();

        Assert.Equal(135, CheaterView.DefaultButtonSize);
        // The toggle is a tenth of the width and sits at the right edge: 1000 - 100 = 900. The
        // module column ends where it begins, at 450 + 450.
        Assert.Equal(new FloatRect(900, 0, 100, 100), view.ButtonRect);
        Assert.Equal(new FloatRect(450, 0, 450, 1920), view.MenuScrollRect);
        Assert.Equal(new FloatRect(0, 0, 450, 1920), view.ModuleScrollRect);
        Assert.Equal((45, Color.Black), (view.ButtonStyle!.FontSize, view.ButtonStyle.HoverTextColor));
        Assert.Equal(
            (new Color(1, 1, 1, 1), new Color(0.8f, 0.8f, 0.8f, 1), new Color(0.4f, 0.4f, 0.4f, 1)),
            (view.ButtonStyle.Background, view.ButtonStyle.HoverBackground, view.ButtonStyle.PressedBackground));
        Assert.Equal(new Color(0.6f, 0.6f, 0.6f, 1), view.SelectedButtonStyle!.PressedBackground);

        view.IsShifted = true;
        // Shifting moves the toggle down by its own height, 100, and the column loses the same
        // amount: 1920 - 100 = 1820.
        Assert.Equal((100f, 1820f), (view.ButtonRect.Y, view.MenuScrollRect.Height));
    }

    [Fact]
    public void Nothing_is_drawn_before_the_modules_are_created_not_even_the_toggle()
    {
        // Builds the view by hand instead of through SetUpInScene, to look at the state between
        // Init and CreateModules.
        CheaterView view = new SceneObject(CheaterView.ObjectName).AddComponent<CheaterView>();
        view.Init();
        Host.Step();
        Assert.Empty(World.LastGuiElements);
        // Clicks the place where the toggle will be. Until the modules are created there is
        // nothing there to react.
        _menu.Click(view.ButtonRect);
        Assert.False(view.IsShown);

        view.CreateModules();
        Host.Step();
        GuiElement toggle = Assert.Single(World.LastGuiElements);
        Assert.Equal((view.ButtonRect, string.Empty), (toggle.Rect, toggle.Text));
    }

    [Fact]
    public void Opening_shows_no_cheats_until_a_module_is_chosen_and_reopening_forgets_the_choice()
    {
        CheaterView.SetUpInScene();
        CheaterView.AddModule(new TestModule("Alpha", "Alpha one", "Alpha two"));
        Host.Step();

        _menu.Toggle();
        Assert.True(_menu.View.IsShown);
        Assert.True(_menu.Shows("X"));
        // Start comes from the set-up itself, ahead of the module the test added.
        Assert.Equal(new[] { "Start", "Alpha" }, _menu.View.ActiveModules.Select(m => m.Name));
        Assert.False(_menu.Shows("Alpha one"));

        _menu.ClickText("Alpha");
        Assert.True(_menu.Shows("Alpha one"));
        // The chosen module's row takes the selected style, which tells it apart from the others
        // in the column.
        Assert.Equal(_menu.View.SelectedButtonStyle!.Background, _menu.Element("Alpha").Style.Background);

        _menu.Toggle();
        Assert.False(_menu.View.IsShown);
        _menu.Toggle();
        // The choice is dropped on closing or opening, so the menu never comes back with an old
        // module's cheats under the pointer.
        Assert.Null(_menu.View.SelectedModule);
        Assert.False(_menu.Shows("Alpha one"));
    }

    [Fact]
    public void A_cheat_runs_its_action_and_cheat_rows_stack_by_their_heights()
    {
        CheaterView.SetUpInScene();
        var module = new TestModule("Alpha", "First", "Second");
        // A first row unlike the default height shows that the second is placed by the sum of the
        // heights above it, not by index times row size.
        module.Cheats[0].Height = 300;
        CheaterView.AddModule(module);
        Host.Step();

        _menu.ChooseModule("Alpha");
        _menu.ClickText("Second");

        Assert.Equal(new[] { "Second" }, module.Clicked);
        // The second row starts at y = 300, and each button is drawn one pixel inside its row: x
        // 1, y 301, and 2 less in width and height.
        Assert.Equal(new FloatRect(1, 301, _menu.View.ModuleScrollRect.Width - 2, CheaterView.DefaultButtonSize - 2), _menu.Element("Second").Rect);
    }

    [Fact]
    public void A_module_inactive_at_opening_is_missing_until_the_menu_opens_again_while_it_is_active()
    {
        CheaterView.SetUpInScene();
        var module = new TestModule("Shy") { Active = false };
        CheaterView.AddModule(module);
        Host.Step();

        _menu.Toggle();
        Assert.False(_menu.Shows("Shy"));
        module.Active = true;
        // The list of active modules is made at opening, so another frame with the menu open does
        // not pick up the change.
        Host.Step();
        Assert.False(_menu.Shows("Shy"));

        // The first toggle closes the menu, the second opens it and builds the list again.
        _menu.Toggle();
        _menu.Toggle();
        Assert.True(_menu.Shows("Shy"));
    }

    [Fact]
    public void Two_modules_of_one_name_are_both_listed_in_registration_order()
    {
        CheaterView.SetUpInScene();
        var first = new TestModule("Twin", "From first");
        var second = new TestModule("Twin", "From second");
        CheaterView.AddModule(first);
        CheaterView.AddModule(second);
        Host.Step();

        _menu.Toggle();
        GuiElement[] twins = World.LastGuiElements.Where(e => e.Text == "Twin").ToArray();
        Assert.Equal(2, twins.Length);
        // Picks the second twin by its place on the screen, since the text cannot tell them apart.
        // The selection has to hold the module itself, not its name.
        _menu.Click(twins[1].Rect);

        Assert.Same(second, _menu.View.SelectedModule);
        Assert.True(_menu.Shows("From second"));
    }

    [Fact]
    public void The_transparent_toggle_still_opens_the_menu_and_the_frame_rate_overlay_follows_it()
    {
        FPSCounter counter = new SceneObject("FPSCounter").AddComponent<FPSCounter>();
        CheaterView view = CheaterView.SetUpInScene();
        Host.Step();

        view.SwitchVisibility();
        Host.Step();
        // The toggle is still drawn, only with alpha 0, which is why it can still be clicked
        // below.
        Assert.Equal(0f, World.LastGuiElements.Single(e => e.Rect == view.ButtonRect).Style.Background.A);
        Assert.False(counter.Enabled);

        _menu.Toggle();
        Assert.True(view.IsShown);
        // The second switch brings the overlay back, and it works while the menu is open too.
        view.SwitchVisibility();
        Assert.True(counter.Enabled);
    }

    [Fact]
    public void While_open_the_UI_events_are_off_and_a_scene_change_closes_the_menu_and_turns_them_on()
    {
        World.Scenes.Register("Other", () => new SceneObject("Other root"));
        CheaterView view = CheaterView.SetUpInScene();
        Host.Step();

        _menu.Toggle();
        // With the events off, a click on the menu does not also press the game's UI beneath it.
        Assert.False(EventSystem.Current.Enabled);
        World.Scenes.Load("Other");
        Host.Step();

        Assert.False(view.IsShown);
        Assert.True(EventSystem.Current.Enabled);
        // The view outlives the scene it was made in: same instance, not destroyed, only closed.
        Assert.Same(view, CheaterView.Instance);
        Assert.False(view.SceneObject.IsDestroyed);
    }

    [Fact]
    public void X_closes_the_menu_and_turns_the_UI_events_back_on()
    {
        CheaterView view = CheaterView.SetUpInScene();
        Host.Step();
        _menu.Toggle();

        _menu.ClickText("X");

        Assert.False(view.IsShown);
        Assert.True(EventSystem.Current.Enabled);
    }

    [Fact]
    public void A_drag_while_the_menu_is_open_makes_no_swipe()
    {
        SwipeListener swipe = new SceneObject("SwipeListener").AddComponent<SwipeListener>();
        // Input stays enabled for the whole test, so only the open menu can be what holds the
        // first swipe back.
        swipe.InputEnabled = true;
        var swipes = new List<Zor.Level.Settings.Point>();
        swipe.OnSwipeFinish += swipes.Add;
        CheaterView.SetUpInScene();
        Host.Step();

        _menu.Toggle();
        Drag(new Vector2(300, 1000), new Vector2(300, 600));
        Assert.Empty(swipes);

        _menu.ClickText("X");
        // The same drag again with the menu closed. It proves that the movement is long enough for
        // a swipe, so the empty list above was due to the menu.
        Drag(new Vector2(300, 1000), new Vector2(300, 600));
        Assert.Single(swipes);
    }

    [Fact]
    public void A_second_set_up_after_a_restart_makes_no_twin_and_starts_the_registry_afresh()
    {
        World.Scenes.Register("Start", () => CheaterView.SetUpInScene());
        World.Scenes.Load("Start");
        CheaterView.AddModule(new TestModule("Old controller"));
        Host.Step();
        // Leaves the menu open across the reload, so that the closed state checked at the end
        // means something.
        _menu.Toggle();

        World.Scenes.Load("Start");
        CheaterView.AddModule(new TestModule("New controller"));
        Host.Step();

        Assert.Single(World.RootObjects, r => r.Name == CheaterView.ObjectName && !r.IsDestroyed);
        // The old controller's module must go with its scene, or its cheats would act on a
        // controller no longer in use.
        Assert.Equal(new[] { "Start", "New controller" }, CheaterView.Modules.Select(m => m.Name));
        Assert.False(_menu.View.IsShown);
        // One drawn element is the closed menu's toggle; a twin view would draw a second one.
        Assert.Single(World.LastGuiElements);
    }

    /// <summary>
    /// Moves in five equal steps, the last one landing on the end point: from y 1000 to 600 it
    /// passes 920, 840, 760 and 680. The points are given in GUI coordinates and converted for the
    /// input.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        Host.PointerDown(MenuDriver.ToInput(from));
        for (int i = 1; i <= 5; i++)
        {
            Host.PointerMove(MenuDriver.ToInput(Vector2.Lerp(from, to, i / 5f)));
        }

        Host.PointerUp(MenuDriver.ToInput(to));
    }

    private sealed class TestModule : ICheaterModule
    {
        public TestModule(string name, params string[] cheats)
        {
            Name = name;
            // Each action adds its own label to Clicked, so a test can see which cheats ran, how
            // often and in what order.
            Cheats = cheats.Select(c => new Cheat(c, () => Clicked.Add(c))).ToArray();
        }

        /// <summary>
        /// Lets a test switch the module on and off, while the menu only sees the read-only
        /// IsActive.
        /// </summary>
        public bool Active { get; set; } = true;

        public List<string> Clicked { get; } = new();

        public bool IsActive => Active;

        public string Name { get; }

        public int Priority => 0;

        public Cheat[] Cheats { get; }
    }
}
