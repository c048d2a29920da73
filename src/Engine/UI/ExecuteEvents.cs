namespace Engine;

/// <summary>Sends a pointer event to the handlers of a chosen object, or of the first object up the parents that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every active handler of the kind on the object; answers whether there was one.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> functor)
        where T : class, IEventSystemHandler
    {
        if (target == null || target.IsDestroyed)
        {
            return false;
        }

        // A handler may add or remove components: the calls go to those there when the event came,
        // taken into a pooled array, as a drag sends an event every frame.
        List<Component> components = target.ComponentList;
        int count = components.Count;
        Component[] snapshot = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        components.CopyTo(snapshot);
        bool handled = false;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Component c = snapshot[i];
                if (c is T handler && c.IsActiveAndEnabled)
                {
                    functor(handler, data);
                    handled = true;
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<Component>.Shared.Return(snapshot);
        }

        return handled;
    }

    /// <summary>Climbs from the object to the root and sends to the first that handles the kind; answers it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> functor)
        where T : class, IEventSystemHandler
    {
        SceneObject? handler = GetEventHandler<T>(target);
        if (handler != null)
        {
            Execute(handler, data, functor);
        }

        return handler;
    }

    /// <summary>The object at or above the target that has an active handler of the kind.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? target)
        where T : class, IEventSystemHandler
    {
        for (SceneObject? node = target; node != null; node = node.Parent)
        {
            if (CanHandle<T>(node))
            {
                return node;
            }
        }

        return null;
    }

    public static bool CanHandle<T>(SceneObject node)
        where T : class, IEventSystemHandler
    {
        foreach (Component c in node.ComponentList)
        {
            if (c is T && c.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = (h, d) => h.OnPointerClick(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> Drag = (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = (h, d) => h.OnEndDrag(d);
}
