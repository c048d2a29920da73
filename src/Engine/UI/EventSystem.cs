using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the pointer into UI events each frame: down, up and click go to what is under the pointer
/// (UI elements topmost first, then 3D colliders seen by cameras with a <see cref="PhysicsRaycaster"/>),
/// drags go to the object that took the press. A click needs the release over the pressed object.
/// A press on a control of the immediate-mode GUI's last pass reaches nothing here.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    /// <summary>How far, in screen pixels, the pointer moves before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private PointerEventData? _current;

    // Kept between frames: a drag casts the pointer every frame.
    private readonly UiGraph.Collector _ui = new();
    private readonly List<PhysicsRaycaster> _raycasters = new();
    private readonly List<RaycastHit> _physicsHits = new();
    private readonly List<RaycastResult> _hits = new();

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Whether the pointer events run; off, the pointer reaches nothing.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The event system of the current world, made on first use.</summary>
    public static EventSystem Current => World.Current.GetSystem<EventSystem>() ?? World.Current.AddSystem(new EventSystem());

    /// <summary>Whether a pointer press is in progress over some object.</summary>
    public bool IsPointerOverObject => _current?.PointerPress != null || _current?.PointerDrag != null;

    /// <summary>Everything under a screen point: UI elements topmost first, then 3D objects nearest first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screen)
    {
        var results = new List<RaycastResult>();
        RaycastAll(screen, results);
        return results;
    }

    /// <summary>What is on top under a screen point, or nothing (an invalid result).</summary>
    private RaycastResult RaycastTop(Vector2 screen)
    {
        RaycastAll(screen, _hits);
        RaycastResult top = _hits.Count > 0 ? _hits[0] : default;
        _hits.Clear();
        return top;
    }

    private void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        List<UiGraph.Layer> layers = _ui.Collect(World.Current);
        for (int l = layers.Count - 1; l >= 0; l--)
        {
            List<Graphic> graphics = layers[l].Graphics;
            for (int g = graphics.Count - 1; g >= 0; g--)
            {
                if (graphics[g].Raycast(screen))
                {
                    results.Add(new RaycastResult(graphics[g].SceneObject, 0f, new Vector3(screen, 0), true));
                }
            }
        }

        World.Current.FindAll(_raycasters);
        foreach (PhysicsRaycaster raycaster in _raycasters)
        {
            Camera? camera = raycaster.GetComponent<Camera>();
            if (camera == null || !camera.Enabled || !raycaster.Enabled)
            {
                continue;
            }

            Physics.RaycastAll(camera.ScreenPointToRay(screen), _physicsHits, camera.FarClip, raycaster.EventMask & camera.CullingMask);
            foreach (RaycastHit hit in _physicsHits)
            {
                results.Add(new RaycastResult(hit.Collider.SceneObject, hit.Distance, hit.Point, false));
            }
        }

        _raycasters.Clear();
        _physicsHits.Clear();
    }

    public void Tick(World world, float deltaTime, float unscaledDeltaTime)
    {
        if (!Enabled)
        {
            return;
        }

        InputState input = world.Input;
        Vector2 position = input.PointerPosition;

        // The debug GUI is drawn over everything: a press on one of its controls is not the UI's.
        if (input.PointerPressed && !Gui.IsOverControl(world.LastGuiElements, position))
        {
            Press(position);
        }

        if (_current != null && input.PointerHeld)
        {
            Move(position);
        }

        if (_current != null && input.PointerReleased)
        {
            Move(position);
            Release(position);
        }
    }

    private void Press(Vector2 position)
    {
        RaycastResult top = RaycastTop(position);
        var data = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            EligibleForClick = true,
            PointerCurrentRaycast = top,
            PointerPressRaycast = top,
            PressTime = Time.Now,
        };
        _current = data;
        SceneObject? target = top.SceneObject;
        data.PointerPress = ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
    }

    private void Move(Vector2 position)
    {
        PointerEventData data = _current!;
        data.Delta = position - data.Position;
        data.Position = position;
        if (data.PointerDrag == null)
        {
            return;
        }

        if (!data.Dragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
        }

        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            if (data.PointerPress != data.PointerDrag && data.PointerPress != null)
            {
                // A drag taken by another object cancels the press.
                ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
                data.EligibleForClick = false;
                data.PointerPress = null;
            }

            // A drag handler reads what the pointer is over now, as a drag over the 3D scene needs.
            data.PointerCurrentRaycast = RaycastTop(position);
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
        }
    }

    private void Release(Vector2 position)
    {
        PointerEventData data = _current!;
        _current = null;
        data.PointerCurrentRaycast = RaycastTop(position);
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
        SceneObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(data.PointerCurrentRaycast.SceneObject);
        if (data.PointerPress != null && data.PointerPress == clickHandler && data.EligibleForClick)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClick);
        }

        if (data.Dragging)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
        }
    }
}
