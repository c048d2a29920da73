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
        List<UiGraph.Layer> layers = UiGraph.Collect(World.Current);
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

        foreach (PhysicsRaycaster raycaster in World.Current.FindAll<PhysicsRaycaster>())
        {
            Camera? camera = raycaster.GetComponent<Camera>();
            if (camera == null || !camera.Enabled || !raycaster.Enabled)
            {
                continue;
            }

            foreach (RaycastHit hit in Physics.RaycastAll(camera.ScreenPointToRay(screen), camera.FarClip, raycaster.EventMask & camera.CullingMask))
            {
                results.Add(new RaycastResult(hit.Collider.SceneObject, hit.Distance, hit.Point, false));
            }
        }

        return results;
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
        List<RaycastResult> hits = RaycastAll(position);
        RaycastResult top = hits.Count > 0 ? hits[0] : default;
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
            List<RaycastResult> hits = RaycastAll(position);
            data.PointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
        }
    }

    private void Release(Vector2 position)
    {
        PointerEventData data = _current!;
        _current = null;
        List<RaycastResult> hits = RaycastAll(position);
        data.PointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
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
