namespace Engine;

/// <summary>A clickable element: runs its listeners on a click while interactable, and tints its graphic while pressed.</summary>
public class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _pressed;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the button's state (its own image by default).</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Interactable itself and under every canvas group above it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.IsInteractable(SceneObject);

    /// <summary>The tint the drawing applies to the target graphic now.</summary>
    public Color CurrentTint => !IsInteractable ? DisabledTint : _pressed ? PressedTint : Color.White;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    public void OnPointerDown(PointerEventData eventData) => _pressed = IsInteractable;

    public void OnPointerUp(PointerEventData eventData) => _pressed = false;

    protected override void Awake() => TargetGraphic ??= SceneObject.GetComponent<Graphic>();

    protected override void OnDisable() => _pressed = false;
}
