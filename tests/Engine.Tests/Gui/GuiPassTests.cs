using Engine.Tests.Support;

namespace Engine.Tests.Gui;

public sealed class GuiPassTests : EngineTest
{
    [Fact]
    public void A_pass_gathers_what_live_components_draw_in_order_with_their_styles_as_they_were()
    {
        var style = new GuiStyle { FontSize = 30, TextColor = Color.Red };
        var first = new SceneObject("First").AddComponent<Drawer>();
        first.Draw = () =>
        {
            Engine.Gui.Box(new FloatRect(0, 0, 10, 10), "box");
            Engine.Gui.Label(new FloatRect(1, 2, 3, 4), "label", style);
        };
        var hidden = new SceneObject("Hidden").AddComponent<Drawer>();
        hidden.Draw = () => Engine.Gui.Box(new FloatRect(5, 5, 5, 5), "hidden");
        hidden.SceneObject.SetActive(false);
        Host.Step();

        IReadOnlyList<GuiElement> elements = World.RunGuiPass();
        style.FontSize = 99;

        Assert.Equal(new[] { "box", "label" }, elements.Select(e => e.Text));
        Assert.Equal((GuiElementKind.Box, TextAlignment.Center), (elements[0].Kind, elements[0].Style.Alignment));
        Assert.Equal((30, Color.Red), (elements[1].Style.FontSize, elements[1].Style.TextColor));
        Assert.Equal(new FloatRect(1, 2, 3, 4), elements[1].Rect);
        Assert.Same(elements, World.LastGuiElements);
    }

    [Fact]
    public void Elements_made_outside_a_pass_are_dropped_and_each_pass_starts_empty()
    {
        var drawer = new SceneObject("Drawer").AddComponent<Drawer>();
        int passes = 0;
        drawer.Draw = () => Engine.Gui.Label(new FloatRect(0, 0, 1, 1), "pass " + ++passes);
        Host.Step();

        Engine.Gui.Box(new FloatRect(0, 0, 1, 1), "outside");
        World.RunGuiPass();
        IReadOnlyList<GuiElement> second = World.RunGuiPass();

        Assert.Equal("pass 2", Assert.Single(second).Text);
    }

    private sealed class Drawer : Component
    {
        public Action? Draw { get; set; }

        protected override void OnGUI() => Draw?.Invoke();
    }
}
