using System.Numerics;
using Engine;

namespace Zor;

/// <summary>Cuts a motion by curve into straight local moves and scale steps of equal length.</summary>
internal static class CurveAnimation
{
    /// <summary>Two sequences, position and scale, of n linear steps over the duration; onComplete when the position ends.</summary>
    public static void Run(Transform node, NormalizedCurve curve, float duration, Func<float, Vector3> positionAt, Action? onComplete)
    {
        Sequence position = Tween.Sequence().SetTarget(node);
        Sequence scale = Tween.Sequence().SetTarget(node);
        int parts = curve.AnimPartsCount;
        for (int i = 1; i <= parts; i++)
        {
            float t = duration * i / parts / duration;
            position.Append(Tween.MoveLocal(node, positionAt(t), duration / parts).SetEase(Ease.Linear));
            scale.Append(Tween.Scale(node, curve.GetScale(t), duration / parts).SetEase(Ease.Linear));
        }

        position.OnComplete(onComplete);
    }
}
