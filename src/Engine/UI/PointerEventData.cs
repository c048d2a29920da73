using System.Numerics;

namespace Engine;

/// <summary>What a pointer handler is told: where the pointer is and was, what it pressed and drags.</summary>
public class PointerEventData
{
    /// <summary>Screen pixels, y up.</summary>
    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Movement since the last event.</summary>
    public Vector2 Delta { get; set; }

    public bool Dragging { get; set; }

    public bool EligibleForClick { get; set; }

    /// <summary>The object that took the press (or would take the click).</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that takes the drag.</summary>
    public SceneObject? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>Scaled time of the press.</summary>
    public float PressTime { get; set; }

    public bool Used { get; private set; }

    public void Use() => Used = true;
}
