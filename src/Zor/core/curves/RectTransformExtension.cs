using System.Numerics;
using Engine;

namespace Zor.Extensions;

/// <summary>Moving UI elements by configured curves, in canvas points.</summary>
public static class RectTransformExtension
{
    /// <summary>From the element's canvas point to a canvas point.</summary>
    public static void AnimateByCurve(this RectTransform element, NormalizedCurve curve, Vector2 targetPosition, Action? onComplete)
    {
        Vector2 start = CameraUtils.GetCanvasPointByWorldPos(element.Transform.Position);
        Animate(element, curve, start, targetPosition, onComplete);
    }

    /// <summary>From the element's local position to a point.</summary>
    public static void AnimateLocalByCurve(this RectTransform element, NormalizedCurve curve, Vector2 targetPosition, Action? onComplete)
    {
        Vector3 local = element.Transform.LocalPosition;
        Animate(element, curve, new Vector2(local.X, local.Y), targetPosition, onComplete);
    }

    private static void Animate(RectTransform element, NormalizedCurve curve, Vector2 start, Vector2 target, Action? onComplete) =>
        CurveAnimation.Run(element.Transform, curve, curve.RandomAnimTime, t => new Vector3(curve.GetPosition(start, target, t), 0), onComplete);
}
