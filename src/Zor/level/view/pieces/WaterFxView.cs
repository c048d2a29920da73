using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The water effect of one cell: undirected on still water, a straight run or a corner where a road
/// passes, turned and mirrored to follow the road's flow. The template has all three shapes off.
/// </summary>
public class WaterFxView : Component
{
    public SceneObject? _undirected;
    public SceneObject? _linear;
    public SceneObject? _corner;

    // Corner pieces by (forward, backward): the turn about the vertical axis and the mirror, if any.
    private static readonly (Point Forward, Point Backward, float Angle, Vector3? Scale)[] Corners =
    {
        (Point.Right, Point.Down, 90f, new Vector3(-1f, 1f, 1f)),
        (Point.Down, Point.Right, 0f, null),
        (Point.Left, Point.Down, 90f, null),
        (Point.Down, Point.Left, 0f, new Vector3(1f, 1f, -1f)),
        (Point.Up, Point.Left, 180f, null),
        (Point.Left, Point.Up, 90f, new Vector3(1f, 1f, -1f)),
        (Point.Right, Point.Up, 270f, null),
        (Point.Up, Point.Right, 0f, new Vector3(-1f, 1f, 1f)),
    };

    /// <summary>Shapes the piece by the steps to the previous and the next cell of its road; zero steps for still water.</summary>
    public void InitShape(Point backward, Point forward)
    {
        if (!IsStraight(backward) || !IsStraight(forward))
        {
            Switch(_undirected, " (Undirected)");
            return;
        }

        if (IsHorizontal(backward) == IsHorizontal(forward))
        {
            Switch(_linear, " (Linear)");
            Turn(LinearAngle(forward));
            return;
        }

        Switch(_corner, " (Corner)");
        foreach ((Point f, Point b, float angle, Vector3? scale) in Corners)
        {
            if (f == forward && b == backward)
            {
                Turn(angle);
                if (scale is Vector3 mirror)
                {
                    Transform.LocalScale = mirror;
                }

                return;
            }
        }
    }

    private static bool IsHorizontal(Point step) => step == Point.Left || step == Point.Right;

    private static bool IsStraight(Point step) => IsHorizontal(step) || step == Point.Up || step == Point.Down;

    private static float LinearAngle(Point forward)
    {
        if (forward == Point.Left)
        {
            return 90f;
        }

        if (forward == Point.Up)
        {
            return 180f;
        }

        return forward == Point.Right ? 270f : 0f;
    }

    private void Switch(SceneObject? shape, string suffix)
    {
        shape?.SetActive(true);
        SceneObject.Name += suffix;
    }

    private void Turn(float angle) => Transform.LocalEulerAngles = new Vector3(0f, angle, 0f);
}
