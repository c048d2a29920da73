/*
 * Turns a gizmo shape into pairs of world-space end points. Of picks the case by kind and passes
 * on what BoxEdges or SphereCircles yields; all three are iterators, so lines are computed only as
 * the caller enumerates them.
 */
using System.Numerics;

namespace Engine;

/// <summary>A debug shape as the straight lines a back end draws: a box's twelve edges, a sphere's three great circles.</summary>
public static class GizmoLines
{
    /// <summary>
    /// Each chord spans 7.5 degrees, and a sphere comes to 144 lines.
    /// </summary>
    public const int CircleSegments = 48;

    public static IEnumerable<(Vector3 From, Vector3 To)> Of(GizmoShape shape)
    {
        switch (shape.Kind)
        {
            case GizmoKind.Line:
                yield return (shape.A, shape.B);
                break;
            case GizmoKind.WireBox:
                // B holds the full size, while BoxEdges wants half extents.
                foreach ((Vector3, Vector3) edge in BoxEdges(shape.A, shape.B / 2f))
                {
                    yield return edge;
                }

                break;
            // Any kind not named above is drawn as a sphere too.
            default:
                foreach ((Vector3, Vector3) segment in SphereCircles(shape.A, shape.Radius))
                {
                    yield return segment;
                }

                break;
        }
    }

    private static IEnumerable<(Vector3, Vector3)> BoxEdges(Vector3 c, Vector3 h)
    {
        // Bits 1, 2 and 4 of i choose the positive side in x, y and z: corner 5 is +x, -y, +z.
        Vector3 Corner(int i) => c + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        for (int i = 0; i < 8; i++)
        {
            foreach (int bit in new[] { 1, 2, 4 })
            {
                // Yields an edge only from the end whose bit is clear, so each of the twelve comes
                // once.
                if ((i & bit) == 0)
                {
                    yield return (Corner(i), Corner(i | bit));
                }
            }
        }
    }

    private static IEnumerable<(Vector3, Vector3)> SphereCircles(Vector3 c, float r)
    {
        for (int i = 0; i < CircleSegments; i++)
        {
            float a0 = 2f * MathF.PI * i / CircleSegments;
            float a1 = 2f * MathF.PI * (i + 1) / CircleSegments;
            (float s0, float c0, float s1, float c1) = (MathF.Sin(a0) * r, MathF.Cos(a0) * r, MathF.Sin(a1) * r, MathF.Cos(a1) * r);
            yield return (c + new Vector3(c0, s0, 0f), c + new Vector3(c1, s1, 0f));
            yield return (c + new Vector3(c0, 0f, s0), c + new Vector3(c1, 0f, s1));
            yield return (c + new Vector3(0f, c0, s0), c + new Vector3(0f, c1, s1));
        }
    }
}
