using System.Numerics;
using Engine;

namespace Zor.Game.UI.Tutorial;

/// <summary>
/// A hole in the tutorial's input lock: it catches pointer events and passes each one on to the
/// first object under the pointer that handles that kind (only its target, when it has one),
/// skipping itself and the overlay's own pieces, and reports presses, drags and clicks to the overlay.
/// </summary>
public class TutorialInteractionZone : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Objects whose parent's name holds this belong to the overlay and never get input.</summary>
    public const string OverlayMark = "Tutorial";

    internal RectTransform? _rect;
    internal Image? _image;
    private SceneObject? _target;
    private SceneObject? _draggingObject;

    public event Action OnBeginZoneDrag = () => { };

    public event Action OnEndZoneDrag = () => { };

    public event Action OnBeginZoneClick = () => { };

    public event Action OnEndZoneClick = () => { };

    /// <summary>Whether the zone's image catches the pointer.</summary>
    public bool IsActive
    {
        set
        {
            if (_image != null)
            {
                _image.RaycastTarget = value;
            }
        }
    }

    public void SetPosition(Vector2 position)
    {
        if (_rect != null)
        {
            _rect.SetLayout(new Vector2(0.5f), new Vector2(0.5f), _rect.Pivot, _rect.SizeDelta, position);
        }
    }

    public void SetSize(Vector2 size)
    {
        if (_rect != null)
        {
            _rect.SizeDelta = size;
        }
    }

    public void SetTarget(SceneObject? target) => _target = target;

    public void OnPointerDown(PointerEventData eventData)
    {
        SceneObject? handler = ProcessInput<IPointerDownHandler>(eventData);
        if (handler == null)
        {
            return;
        }

        OnBeginZoneDrag();
        ExecuteEvents.Execute(handler, eventData, ExecuteEvents.PointerDown);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        SceneObject? handler = ProcessInput<IPointerUpHandler>(eventData);
        if (handler == null)
        {
            return;
        }

        OnEndZoneDrag();
        ExecuteEvents.Execute(handler, eventData, ExecuteEvents.PointerUp);
        if (!ProcessClick(eventData))
        {
            OnEndZoneClick();
        }
    }

    public void OnPointerClick(PointerEventData eventData) => ProcessClick(eventData);

    public void OnBeginDrag(PointerEventData eventData)
    {
        SceneObject? handler = ProcessInput<IBeginDragHandler>(eventData);
        if (handler == null)
        {
            return;
        }

        OnBeginZoneDrag();
        ExecuteEvents.Execute(handler, eventData, ExecuteEvents.BeginDrag);
        _draggingObject = handler;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_draggingObject != null && ExecuteEvents.CanHandle<IDragHandler>(_draggingObject))
        {
            ExecuteEvents.Execute(_draggingObject, eventData, ExecuteEvents.Drag);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_draggingObject == null)
        {
            return;
        }

        ExecuteEvents.Execute(_draggingObject, eventData, ExecuteEvents.EndDrag);
        OnEndZoneDrag();
        _draggingObject = null;
    }

    /// <summary>Passes a click on when something below takes clicks; answers whether something did.</summary>
    public bool ProcessClick(PointerEventData eventData)
    {
        SceneObject? handler = ProcessInput<IPointerClickHandler>(eventData);
        OnBeginZoneClick();
        if (handler != null)
        {
            ExecuteEvents.Execute(handler, eventData, ExecuteEvents.PointerClick);
        }

        OnEndZoneClick();
        return handler != null;
    }

    /// <summary>The object that should get an event of the handler kind: one UI ray cast at the pointer.</summary>
    public SceneObject? ProcessInput<T>(PointerEventData eventData)
        where T : class, IEventSystemHandler => FindHandler<T>(EventSystem.Current.RaycastAll(eventData.Position));

    /// <summary>The first hit, topmost first, that handles the kind and is not the zone, the overlay or another zone.</summary>
    public SceneObject? FindHandler<T>(List<RaycastResult> hits)
        where T : class, IEventSystemHandler
    {
        foreach (RaycastResult hit in hits)
        {
            SceneObject node = hit.SceneObject;
            if (node == SceneObject || IsOverlayPiece(node))
            {
                continue;
            }

            bool handles = node.GetComponents<T>().Any(h => h is not TutorialInteractionZone && h is Component { IsActiveAndEnabled: true });
            if (handles && (_target == null || node == _target))
            {
                return node;
            }
        }

        return null;
    }

    private static bool IsOverlayPiece(SceneObject node) =>
        node.Parent != null && node.Parent.Name.Contains(OverlayMark, StringComparison.Ordinal);
}
