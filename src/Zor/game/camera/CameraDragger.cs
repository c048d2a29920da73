using System.Collections;
using System.Numerics;
using Engine;

namespace Zor.Game.View;

/// <summary>
/// Pans its object by dragging the world point first pressed along under the pointer, within a box
/// with a soft edge 2 units wide, and eases back into the box in 0.3 s after the drag.
/// </summary>
public class CameraDragger : Component, ICameraDragger
{
    public const float ReturnTime = 0.3f;
    private const float SoftEdge = 2f;

    private RoutineHandle? _returnRoutine;
    private bool _isActive;

    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            if (!value)
            {
                StopSmoothRounding();
            }
        }
    }

    public Bounds CameraBounds { get; set; }

    public bool IsReturning => _returnRoutine?.IsRunning ?? false;

    public void StopSmoothRounding()
    {
        if (_returnRoutine != null)
        {
            StopRoutine(_returnRoutine);
            _returnRoutine = null;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_isActive && eventData.PointerCurrentRaycast.IsValid)
        {
            StopSmoothRounding();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_isActive)
        {
            return;
        }

        Vector3 shift = eventData.PointerPressRaycast.WorldPosition - eventData.PointerCurrentRaycast.WorldPosition;
        Transform.Position += ValidateDragShift(shift);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_isActive)
        {
            return;
        }

        StopSmoothRounding();
        if (!CameraBounds.Contains(Transform.Position))
        {
            _returnRoutine = StartRoutine(MoveToBounds());
        }
    }

    /// <summary>The flat part of the shift, weakened smoothly over the soft edge beyond the box and stopped past it.</summary>
    public Vector3 ValidateDragShift(Vector3 shift)
    {
        var flat = new Vector3(shift.X, 0, shift.Z);
        Vector3 p = Transform.Position + flat;
        if (CameraBounds.Contains(p))
        {
            return flat;
        }

        float dist = Vector3.Distance(p, CameraBounds.ClosestPoint(p));
        return dist <= SoftEdge ? flat * (1f - SmoothStep(0f, 1f, dist * 0.5f)) : Vector3.Zero;
    }

    public IEnumerator MoveToBounds()
    {
        Vector3 from = Transform.Position;
        Vector3 to = CameraBounds.ClosestPoint(from);
        float t = 0f;
        while (t < ReturnTime)
        {
            yield return Wait.Frame;
            t = MathF.Min(t + Time.DeltaTime, ReturnTime);
            Transform.Position = Vector3.Lerp(from, to, t / ReturnTime);
        }
    }

    private static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        t = t * t * (3f - (2f * t));
        return to * t + from * (1f - t);
    }
}
