/*
 * Calls World.RunGuiPass directly and checks the elements it returns: which components draw, in
 * what order and with which style values. The tests put draw actions on Drawer components and step
 * once to bring these to life before the first pass. They then change a style, a variable or the
 * pointer and look at old and new elements side by side. This pins down two rules: elements keep
 * the style values they were drawn with, and a pass that draws the same things reuses the elements
 * of the last one.
 */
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
        // An inactive object takes no part in the pass, so "hidden" must be missing from the
        // result.
        hidden.SceneObject.SetActive(false);
        Host.Step();

        IReadOnlyList<GuiElement> elements = World.RunGuiPass();
        // Changed after the pass on purpose: the element must still say 30, so it cannot share
        // this style object.
        style.FontSize = 99;

        Assert.Equal(new[] { "box", "label" }, elements.Select(e => e.Text));
        // The box was drawn without a style, so the centred alignment is its default.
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

        // The counter rises with each draw, so "pass 2" also shows that Host.Step ran no GUI pass
        // of its own here. Single proves that neither the box from outside nor the first pass's
        // label was carried over.
        Assert.Equal("pass 2", Assert.Single(second).Text);
    }

    /// <summary>
    /// Names the one thing that differs between the two passes. Nothing is the control case and has
    /// no branch in the switch.
    /// </summary>
    public enum Change
    {
        Nothing,
        Text,
        Rect,
        StyleChangedInPlace,
        PointerOverButton,
        OneMore,
        OneFewer,
    }

    // An unchanged GUI answers last pass's elements again (no garbage each frame); any change is drawn as it is now.
    [Theory]
    [InlineData(Change.Nothing)]
    [InlineData(Change.Text)]
    [InlineData(Change.Rect)]
    [InlineData(Change.StyleChangedInPlace)]
    [InlineData(Change.PointerOverButton)]
    [InlineData(Change.OneMore)]
    [InlineData(Change.OneFewer)]
    public void A_pass_drawing_the_same_again_answers_the_same_elements_and_a_change_is_drawn_as_it_is_now(Change change)
    {
        var style = new GuiStyle { TextColor = Color.Red, HoverBackground = Color.White };
        string text = "box";
        var rect = new FloatRect(0, 0, 10, 10);
        int extra = 1;
        var drawer = new SceneObject("Drawer").AddComponent<Drawer>();
        drawer.Draw = () =>
        {
            Engine.Gui.Box(rect, text, style);
            Engine.Gui.Button(new FloatRect(100, 100, 50, 50), "button", style);
            for (int i = 0; i < extra; i++)
            {
                Engine.Gui.Label(new FloatRect(0, 200 + (i * 20), 10, 10), "extra " + i);
            }
        };
        Host.Step();
        // Copied to an array so that the elements of the first pass stay at hand for comparison,
        // whatever the next pass does with its list.
        GuiElement[] first = World.RunGuiPass().ToArray();

        switch (change)
        {
            case Change.Text:
                text = "changed";
                break;
            case Change.Rect:
                rect = new FloatRect(1, 0, 10, 10);
                break;
            case Change.StyleChangedInPlace:
                // The style object stays the same and only its content changes, so comparing style
                // references would not notice it.
                style.TextColor = Color.Green;
                break;
            case Change.PointerOverButton:
                // The point is 120 from the left and 120 from the top, inside the button at 100 to
                // 150. The step lets the moved pointer take effect before the next pass.
                Host.Input.MovePointer(new System.Numerics.Vector2(120, Device.ScreenHeight - 120));
                Host.Step();
                break;
            case Change.OneMore:
                extra = 2;
                break;
            case Change.OneFewer:
                extra = 0;
                break;
        }

        IReadOnlyList<GuiElement> second = World.RunGuiPass();

        // Elements are compared by reference, not by value: with no change each one must be the
        // very same object. After a change the expression must be false, which one new element or
        // a different count is enough to bring about.
        Assert.Equal(change == Change.Nothing, ReferenceEquals(second, World.LastGuiElements) && second.SequenceEqual(first, ReferenceEqualityComparer.Instance));
        Assert.Equal(text, second[0].Text);
        Assert.Equal(rect, second[0].Rect);
        Assert.Equal(style.TextColor, second[0].Style.TextColor);
        Assert.Equal(change == Change.PointerOverButton ? GuiControlState.Hover : GuiControlState.Normal, second[1].State);
        // The style sets no Background, so away from the pointer the button is expected to be
        // clear.
        Assert.Equal(change == Change.PointerOverButton ? Color.White : Color.Clear, second[1].Style.Background);
        // The box and the button make 2, and the extra labels bring it to 3, to 4 with one more or
        // to 2 with one fewer.
        Assert.Equal(2 + extra, second.Count);
        // Holds even when the style was turned green in place: elements already handed out do not
        // change.
        Assert.Equal(Color.Red, first[0].Style.TextColor);
    }

    private sealed class Drawer : Component
    {
        public Action? Draw { get; set; }

        protected override void OnGUI() => Draw?.Invoke();
    }
}
