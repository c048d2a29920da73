using Engine;

/// <summary>
/// A full-screen click catcher on a transparent image of a UI layer. It reports each click and,
/// when transparent, passes the click on to the first click handler under the pointer below it.
/// </summary>
public class Interceptor : Component, IPointerClickHandler
{
    public event Action? OnClick;

    public bool IsTransparent { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        OnClick?.Invoke();
        if (!IsTransparent)
        {
            return;
        }

        foreach (RaycastResult hit in EventSystem.Current.RaycastAll(eventData.Position))
        {
            SceneObject? handler = FindClickHandler(hit.SceneObject);
            if (handler != null)
            {
                ExecuteEvents.Execute(handler, eventData, ExecuteEvents.PointerClick);
                return;
            }
        }
    }

    public void Destroy() => SceneObject.Destroy();

    /// <summary>The hit or a parent with a click handler, stopping with none at this interceptor's object.</summary>
    private SceneObject? FindClickHandler(SceneObject hit)
    {
        for (SceneObject? node = hit; node != null; node = node.Parent)
        {
            if (node == SceneObject)
            {
                return null;
            }

            if (ExecuteEvents.CanHandle<IPointerClickHandler>(node))
            {
                return node;
            }
        }

        return null;
    }
}
