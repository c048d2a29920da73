/*
 * Drives the event system with a simulated pointer and checks which objects hear of it. A shared
 * canvas is made before each test; Box puts image elements on it, small recording components write
 * what they receive into a list, and the host's pointer calls supply presses, moves and releases.
 * The recorded strings are compared in order, so a test fails on a wrong sequence as well as on a
 * wrong receiver. UI tests give points in canvas units from the canvas centre and convert them to
 * screen pixels, while the 3D tests use screen pixels directly.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public class PointerEventTests : EngineTest
{
    private readonly Canvas _canvas;
    private readonly List<string> _events = new();

    /// <summary>
    /// The base constructor runs first, so the canvas is created in this test's fresh world.
    /// </summary>
    public PointerEventTests()
    {
        _canvas = Canvas.Create("Canvas");
    }

    /// <summary>
    /// Writes each event as the object's name and a word, with drags adding the horizontal delta.
    /// Log has to be set before the pointer is used, as the handlers need a list to write to.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string>? Log { get; set; }

        public void OnPointerDown(PointerEventData eventData) => Log!.Add($"{Name} down");

        public void OnPointerUp(PointerEventData eventData) => Log!.Add($"{Name} up");

        public void OnPointerClick(PointerEventData eventData) => Log!.Add($"{Name} click");

        public void OnBeginDrag(PointerEventData eventData) => Log!.Add($"{Name} begin");

        public void OnDrag(PointerEventData eventData) => Log!.Add($"{Name} drag {eventData.Delta.X}");

        public void OnEndDrag(PointerEventData eventData) => Log!.Add($"{Name} end");
    }

    /// <summary>
    /// Handles clicks alone, so presses and releases leave no trace in the list.
    /// </summary>
    private sealed class ClickOnly : Component, IPointerClickHandler
    {
        public List<string>? Log { get; set; }

        public void OnPointerClick(PointerEventData eventData) => Log!.Add($"{Name} click");
    }

    /// <summary>
    /// Centre and size are in canvas units, with (0, 0) the middle of the parent. Boxes under one
    /// parent stack in order of creation, the later above the earlier, and several tests rely on
    /// it.
    /// </summary>
    private Image Box(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        var node = new SceneObject(name, parent ?? _canvas.SceneObject);
        RectTransform rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return node.AddComponent<Image>();
    }

    private void Click(Vector2 canvasPoint)
    {
        Vector2 screen = Canvas.CanvasToScreenPoint(canvasPoint);
        Host.PointerDown(screen);
        Host.PointerUp(screen);
    }

    [Fact]
    public void A_press_on_a_debug_GUI_button_does_not_reach_the_element_under_it()
    {
        // Turns on the passes in which OnGUI draws the debug button.
        Host.RunsGuiPasses = true;
        Box("under", Vector2.Zero, new Vector2(400, 400)).SceneObject.AddComponent<Recorder>().Log = _events;
        Vector2 screen = Canvas.CanvasToScreenPoint(Vector2.Zero);
        // GUI coordinates count down from the top edge, screen coordinates up from the bottom, so
        // y is flipped.
        var guiPoint = new Vector2(screen.X, Device.ScreenHeight - screen.Y);
        int clicks = 0;
        new SceneObject("Debug").AddComponent<GuiButton>().Draw = () =>
        {
            if (Engine.Gui.Button(new FloatRect(guiPoint.X - 50, guiPoint.Y - 50, 100, 100), "debug"))
            {
                clicks++;
            }
        };
        // One frame is run so that the button has been drawn before the pointer comes down.
        Host.Step();

        Click(Vector2.Zero);
        // Outside the button, which reaches 50 from the centre, but inside the box, which reaches
        // 200, so of the two clicks only this one gets to the box.
        Click(new Vector2(150, 150));

        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "under down", "under up", "under click" }, _events);
    }

    private sealed class GuiButton : Component
    {
        public Action? Draw { get; set; }

        protected override void OnGUI() => Draw?.Invoke();
    }

    [Fact]
    public void The_topmost_element_is_hit_first_and_canvases_sort_by_order()
    {
        Box("below", Vector2.Zero, new Vector2(200, 200));
        Box("above", Vector2.Zero, new Vector2(100, 100));
        Canvas top = Canvas.Create("Top", sortingOrder: 5);
        Box("on top canvas", Vector2.Zero, new Vector2(50, 50), top.SceneObject);
        // Holds no elements, so it adds nothing to the hits.
        Canvas.Create("Back", sortingOrder: -1);

        List<RaycastResult> hits = EventSystem.Current.RaycastAll(Canvas.CanvasToScreenPoint(Vector2.Zero));

        Assert.Equal(new[] { "on top canvas", "above", "below" }, hits.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void A_click_goes_to_the_first_handler_up_the_parents_and_not_to_elements_below()
    {
        Image parent = Box("parent", Vector2.Zero, new Vector2(300, 300));
        parent.AddComponent<ClickOnly>().Log = _events;
        Box("child", Vector2.Zero, new Vector2(100, 100), parent.SceneObject);
        Image below = Box("sibling below", Vector2.Zero, new Vector2(400, 400));
        // Created last, it would lie on top; index 0 moves it under the parent, which then takes
        // the click that its child has no handler for.
        below.SceneObject.SetSiblingIndex(0);
        below.AddComponent<ClickOnly>().Log = _events;

        Click(Vector2.Zero);

        Assert.Equal(new[] { "parent click" }, _events);
    }

    [Theory]
    [InlineData(2f, 2f, 0f, true)] // flat: a scale animated on x and y only, z left at 0
    [InlineData(2f, 2f, 1f, true)]
    [InlineData(0f, 0f, 1f, false)] // folded away to a point
    [InlineData(0f, 2f, 1f, false)] // folded to a line
    public void A_scaled_element_is_hit_over_its_scaled_rectangle_whatever_its_z_scale(float x, float y, float z, bool hit)
    {
        Image target = Box("target", Vector2.Zero, new Vector2(100, 100));
        target.Transform.LocalScale = new Vector3(x, y, z);
        target.AddComponent<ClickOnly>().Log = _events;

        // The point is 80 from the centre on both axes: beyond the unscaled half size of 50,
        // within the doubled one of 100.
        Click(new Vector2(80, 80));

        Assert.Equal(hit ? new[] { "target click" } : Array.Empty<string>(), _events);
    }

    [Fact]
    public void Elements_that_let_the_pointer_through_are_passed_over()
    {
        Image target = Box("target", Vector2.Zero, new Vector2(300, 300));
        target.AddComponent<ClickOnly>().Log = _events;
        // This box and the next lie above the target and cover it, one opting out by itself and
        // the other through its group.
        Box("no raycast", Vector2.Zero, new Vector2(300, 300)).RaycastTarget = false;
        Image grouped = Box("group passes", Vector2.Zero, new Vector2(300, 300));
        grouped.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        Click(Vector2.Zero);

        Assert.Equal(new[] { "target click" }, _events);
    }

    [Fact]
    public void A_drag_goes_to_the_pressed_handler_and_a_press_without_moving_is_a_click()
    {
        Image a = Box("a", new Vector2(-200, 0), new Vector2(100, 100));
        a.AddComponent<Recorder>().Log = _events;
        Image b = Box("b", new Vector2(200, 0), new Vector2(100, 100));
        b.AddComponent<Recorder>().Log = _events;
        Vector2 start = Canvas.CanvasToScreenPoint(new Vector2(-200, 0));

        Host.PointerDown(start);
        // A move of 4 pixels does not start the drag, so nothing is logged. The next move begins
        // it and reports 26, the distance from the previous position (30 - 4), not from the press.
        Host.PointerMove(start + new Vector2(4, 0));
        Host.PointerMove(start + new Vector2(30, 0));
        // The pointer is now over b, yet a keeps receiving the drag and b hears nothing.
        Host.PointerMove(start + new Vector2(400, 0));
        Host.PointerUp(start + new Vector2(400, 0));

        Assert.Equal(new[] { "a down", "a begin", "a drag 26", "a drag 370", "a up", "a end" }, _events);
    }

    [Fact]
    public void Releasing_away_from_the_pressed_object_is_no_click()
    {
        Image a = Box("a", new Vector2(-200, 0), new Vector2(100, 100));
        a.AddComponent<ClickOnly>().Log = _events;

        Host.PointerDown(Canvas.CanvasToScreenPoint(new Vector2(-200, 0)));
        Host.PointerUp(Canvas.CanvasToScreenPoint(new Vector2(200, 0)));

        Assert.Empty(_events);
    }

    [Fact]
    public void A_button_clicks_only_while_interactable_under_its_groups()
    {
        Image image = Box("button", Vector2.Zero, new Vector2(100, 100));
        Button button = image.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Click(Vector2.Zero);
        button.Interactable = false;
        Click(Vector2.Zero);
        // Made interactable again so that only the group on the canvas can stop the third click.
        button.Interactable = true;
        _canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Click(Vector2.Zero);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_event_can_be_sent_to_a_chosen_handler()
    {
        Image a = Box("a", Vector2.Zero, new Vector2(10, 10));
        a.AddComponent<Recorder>().Log = _events;

        bool handled = ExecuteEvents.Execute(a.SceneObject, new PointerEventData(), ExecuteEvents.PointerClick);
        // The canvas has no click handler itself, and the one on its child is not searched for, so
        // the call returns false.
        bool none = ExecuteEvents.Execute(_canvas.SceneObject, new PointerEventData(), ExecuteEvents.PointerClick);

        Assert.True(handled);
        Assert.False(none);
        Assert.Equal(new[] { "a click" }, _events);
    }

    [Fact]
    public void Picking_finds_the_nearer_of_two_cubes_and_pointer_events_reach_3d_objects()
    {
        var cameraObject = new SceneObject("camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<PhysicsRaycaster>();
        var far = new SceneObject("far");
        far.Transform.Position = new Vector3(0, 0, 5);
        far.AddComponent<BoxCollider>();
        far.AddComponent<ClickOnly>().Log = _events;
        var near = new SceneObject("near");
        near.AddComponent<BoxCollider>();
        near.AddComponent<ClickOnly>().Log = _events;
        // The middle of the 1080 by 1920 screen; the camera looks along z, so the ray through it
        // meets the near cube and then the far one.
        var centre = new Vector2(540, 960);

        Assert.Same(near, Physics.Pick(camera, centre));
        // Moved off the ray with no step in between, so the pick has to use the current position.
        near.Transform.Position = new Vector3(3, 0, 0);
        Assert.Same(far, Physics.Pick(camera, centre));
        Assert.Null(Physics.Pick(camera, new Vector2(0, 0)));

        Host.PointerDown(centre);
        Host.PointerUp(centre);
        Assert.Equal(new[] { "far click" }, _events);
    }

    /// <summary>A drag over the 3D scene reads where the pointer is now at each step, as dragging an object over a floor does.</summary>
    [Fact]
    public void Each_drag_step_tells_what_the_pointer_is_over_now()
    {
        var cameraObject = new SceneObject("camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<PhysicsRaycaster>();
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0, 0, 5);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 40, 1);
        var dragged = new SceneObject("dragged");
        dragged.AddComponent<BoxCollider>();
        var seen = new List<string>();
        dragged.AddComponent<HitRecorder>().Seen = seen;
        var centre = new Vector2(540, 960);

        Host.PointerDown(centre);
        // At 40 pixels up the pointer is still over the dragged cube; at 400 it has left it for
        // the floor behind, though the events still go to the dragged object.
        Host.PointerMove(centre + new Vector2(0, 40));
        Host.PointerMove(centre + new Vector2(0, 400));
        Host.PointerUp(centre + new Vector2(0, 400));

        Assert.Equal(new[] { "dragged", "floor" }, seen);
    }

    private sealed class HitRecorder : Component, IDragHandler
    {
        public List<string>? Seen { get; set; }

        public void OnDrag(PointerEventData eventData) => Seen!.Add(eventData.PointerCurrentRaycast.SceneObject.Name);
    }
}
