/*
 * Drives buttons, a text field and a scroll view with simulated pointer, key and scroll input.
 * Make puts a draw action on a Drawer component, whose OnGUI runs it in each GUI pass, so the
 * controls' return values land in the test's local variables. Press, Release and Type feed input
 * in and let a frame run, after which the tests read those variables or World.LastGuiElements.
 * Positions are written in GUI coordinates and flipped by Gui on their way to the input.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Gui;

/// <summary>Buttons, text fields and scroll views answering input gathered between passes.</summary>
public sealed class GuiControlTests : EngineTest
{
    private static readonly FloatRect Left = new(0, 0, 100, 50);
    private static readonly FloatRect Right = new(200, 0, 100, 50);

    public GuiControlTests()
    {
        // The tests here never call RunGuiPass themselves, so without this the draw actions would
        // not run as the host steps.
        Host.RunsGuiPasses = true;
    }

    /// <summary>
    /// Left spans x 0 to 100 and Right 200 to 300, so x 150 is in the gap between them. Pressing on
    /// one button and releasing on the other clicks neither, and a press that starts in the gap
    /// does not count when released on a button.
    /// </summary>
    [Theory]
    [InlineData(50f, 25f, 50f, 25f, "left")]
    [InlineData(50f, 25f, 250f, 25f, "")]
    [InlineData(250f, 25f, 50f, 25f, "")]
    [InlineData(150f, 25f, 50f, 25f, "")]
    public void A_button_clicks_only_when_pressed_and_released_over_it(float downX, float downY, float upX, float upY, string expected)
    {
        var clicks = new List<string>();
        Drawer drawer = Make(() =>
        {
            if (Engine.Gui.Button(Left, "L"))
            {
                clicks.Add("left");
            }

            if (Engine.Gui.Button(Right, "R"))
            {
                clicks.Add("right");
            }
        });

        Press(new Vector2(downX, downY));
        Release(new Vector2(upX, upY));

        Assert.Equal(expected, string.Join(",", clicks));
        Assert.NotNull(drawer);
    }

    [Fact]
    public void A_click_within_one_frame_still_clicks_and_the_first_control_under_the_pointer_takes_it()
    {
        var clicks = new List<string>();
        Make(() =>
        {
            if (Engine.Gui.Button(Left, "first"))
            {
                clicks.Add("first");
            }

            if (Engine.Gui.Button(Left, "second"))
            {
                clicks.Add("second");
            }
        });

        // Both events go to Host.Input before the one step, so the pass sees a press and a release
        // together. Press and Release would spread them over two frames.
        Host.Input.PointerDown(Gui(new Vector2(10, 10)));
        Host.Input.PointerUp(Gui(new Vector2(10, 10)));
        Host.Step();

        // Both buttons cover the same rectangle, so only the drawing order decides which one gets
        // the click.
        Assert.Equal(new[] { "first" }, clicks);
    }

    [Fact]
    public void A_button_shows_hover_and_pressed_looks_from_its_style()
    {
        var style = new GuiStyle
        {
            Background = Color.White,
            HoverBackground = Color.Gray,
            PressedBackground = Color.Black,
            TextColor = Color.Black,
            PressedTextColor = Color.White,
        };
        Make(() => Engine.Gui.Button(Left, "B", style));

        Host.Step();
        GuiElement normal = World.LastGuiElements[0];
        Host.PointerMove(Gui(new Vector2(10, 10)));
        GuiElement hover = World.LastGuiElements[0];
        Press(new Vector2(10, 10));
        GuiElement pressed = World.LastGuiElements[0];

        // The colour for the state is resolved into the element's own Background, so the same
        // style reads White, Gray and Black in turn.
        Assert.Equal((GuiControlState.Normal, Color.White), (normal.State, normal.Style.Background));
        Assert.Equal((GuiControlState.Hover, Color.Gray), (hover.State, hover.Style.Background));
        Assert.Equal((GuiControlState.Pressed, Color.Black, Color.White), (pressed.State, pressed.Style.Background, pressed.Style.TextColor));
    }

    [Fact]
    public void A_text_field_takes_the_keyboard_on_a_press_and_gives_it_back_on_a_press_elsewhere()
    {
        string text = "12";
        Make(() => text = Engine.Gui.TextField(Left, text));

        // Nothing has been pressed yet, so the field has no focus and the typed character is
        // dropped.
        Type("3");
        Assert.Equal("12", text);

        Press(new Vector2(10, 10));
        Release(new Vector2(10, 10));
        // The newline is not kept: "12" becomes "123a", and the one Backspace below takes off the
        // "a" to leave "123".
        Type("3a\n");
        Host.Input.KeyDown(Key.Backspace);
        Host.Step();
        Host.Input.KeyUp(Key.Backspace);
        Host.Step();
        Assert.Equal("123", text);
        // While the field has focus, the drawn text ends in a caret bar that the returned text
        // does not contain.
        Assert.Equal("123|", World.LastGuiElements[0].Text);

        // This point is outside the field, so the press takes the focus away and the "9" that
        // follows is ignored.
        Press(new Vector2(500, 500));
        Release(new Vector2(500, 500));
        Type("9");
        Assert.Equal("123", text);
        Assert.False(Engine.Gui.HasKeyboardFocus);
    }

    [Fact]
    public void Enter_ends_the_editing()
    {
        string text = string.Empty;
        Make(() => text = Engine.Gui.TextField(Left, text));
        Press(new Vector2(10, 10));
        Release(new Vector2(10, 10));
        Type("7");
        Host.Input.KeyDown(Key.Enter);
        Host.Step();
        Host.Input.KeyUp(Key.Enter);
        // Enter has ended the editing, so this character no longer reaches the field.
        Type("8");

        Assert.Equal("7", text);
    }

    [Fact]
    public void A_scroll_view_moves_and_clips_its_content_and_keeps_the_offset_within_it()
    {
        var window = new FloatRect(0, 100, 200, 300);
        Vector2 scroll = Vector2.Zero;
        var clicks = new List<int>();
        Make(() =>
        {
            scroll = Engine.Gui.BeginScrollView(window, scroll, new FloatRect(0, 0, 180, 1000));
            for (int i = 0; i < 10; i++)
            {
                if (Engine.Gui.Button(new FloatRect(0, i * 100, 200, 100), i.ToString(System.Globalization.CultureInfo.InvariantCulture)))
                {
                    clicks.Add(i);
                }
            }

            Engine.Gui.EndScrollView();
        });

        // The pointer is placed inside the window so that the scroll goes to this view.
        Host.Input.MovePointer(Gui(new Vector2(50, 150)));
        Host.Input.AddScroll(-2f);
        Host.Step();
        // A negative scroll moves down the content, so -2 raises the offset by two steps.
        Assert.Equal(2 * Engine.Gui.ScrollStep, scroll.Y);
        GuiElement first = World.LastGuiElements.First(e => e.Text == "0");
        // Row 0 starts at the window's top, y 100, and moves up by the offset.
        Assert.Equal(100 - (2 * Engine.Gui.ScrollStep), first.Rect.Y);
        Assert.Equal(window, first.Clip);

        // Row 0 is scrolled above the window: a press where it shows outside the window reaches nothing.
        Press(new Vector2(50, 90));
        Release(new Vector2(50, 90));
        Press(new Vector2(50, 150));
        Release(new Vector2(50, 150));
        // The press at y 150 is 50 below the window's top, so it hits content at 50 plus the
        // offset. That is row 1 only while the offset is from 50 to under 150, which means a
        // ScrollStep from 25 to under 75.
        Assert.Equal(new[] { 1 }, clicks);

        Host.Input.AddScroll(-100f);
        Host.Step();
        // The offset stops at the content height less the window height, 1000 - 300 = 700, and at
        // 0 in the other direction.
        Assert.Equal(700f, scroll.Y);
        Host.Input.AddScroll(100f);
        Host.Step();
        Assert.Equal(0f, scroll.Y);
    }

    /// <summary>The input's y points up from the bottom; the GUI's down from the top.</summary>
    private static Vector2 Gui(Vector2 at) => new(at.X, Device.ScreenHeight - at.Y);

    private void Press(Vector2 at) => Host.PointerDown(Gui(at));

    private void Release(Vector2 at) => Host.PointerUp(Gui(at));

    private void Type(string text)
    {
        // All characters are queued before the single step, so they arrive in the same frame.
        foreach (char c in text)
        {
            Host.Input.Type(c);
        }

        Host.Step();
    }

    private Drawer Make(Action draw)
    {
        Drawer drawer = new SceneObject("Drawer").AddComponent<Drawer>();
        drawer.Draw = draw;
        // Draw has to be set before this step, so that the controls have been drawn once before a
        // test sends input.
        Host.Step();
        return drawer;
    }

    private sealed class Drawer : Component
    {
        public Action? Draw { get; set; }

        protected override void OnGUI() => Draw?.Invoke();
    }
}
