using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>How the walking enemies face a grid direction: a yaw from the row and column steps, tweened in 0.3 s.</summary>
internal static class EnemyTurning
{
    public const float TurnTime = 0.3f;

    public static Vector3 Facing(Point direction) =>
        direction == Point.Zero
            ? Vector3.Zero
            : new Vector3(0f, -MathF.Atan2(direction.y, direction.x) * 180f / MathF.PI, 0f);

    public static void Turn(Transform? root, Point direction)
    {
        if (root != null)
        {
            Tween.RotateLocal(root, Facing(direction), TurnTime);
        }
    }

    /// <summary>The straight line of a move at the animator's normalised time.</summary>
    public static Vector3 Along(Vector3 from, Vector3 to, float normalizedTime) =>
        Vector3.Lerp(from, to, Math.Clamp(normalizedTime, 0f, 1f));
}
