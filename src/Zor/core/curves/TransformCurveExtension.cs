using System.Numerics;
using Engine;
using Zor;

namespace Zor.Extentions;

/// <summary>Moving scene nodes by configured curves.</summary>
public static partial class TransformExtension
{
    /// <summary>From the node's world position to the target, in the x-y plane.</summary>
    public static void AnimateByCurve(this Transform node, NormalizedCurve curve, Vector3 targetPosition, Action? onComplete)
    {
        var start = new Vector2(node.Position.X, node.Position.Y);
        var target = new Vector2(targetPosition.X, targetPosition.Y);
        CurveAnimation.Run(node, curve, curve.AnimTime, t => new Vector3(curve.GetPosition(start, target, t), 0), onComplete);
    }

    /// <summary>Back and forth between two points from the node's world position.</summary>
    public static void AnimateByCurve(this Transform node, NormalizedCurve curve, Vector3 minPosition, Vector3 maxPosition, Action? onComplete)
    {
        Vector3 start = node.Position;
        CurveAnimation.Run(node, curve, curve.AnimTime, t => curve.GetPosition(start, minPosition, maxPosition, t), onComplete);
    }

    /// <summary>Kills the node's running tweens where they are; no completion runs.</summary>
    public static void StopAllTweenAnimations(this Transform node) => Tween.KillAll(node, complete: false);
}
