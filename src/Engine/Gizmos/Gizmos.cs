using System.Numerics;

namespace Engine;

/// <summary>
/// Debug drawing of lines, wire boxes and wire spheres in world space, for developer scenes. During a
/// gizmo pass (<see cref="World.RunGizmoPass"/>) components describe their shapes from
/// <c>OnDrawGizmos</c> in the current <see cref="Color"/>; the back end draws them over the scene
/// through the main camera while the world's <see cref="World.DrawGizmos"/> is on.
/// </summary>
public static class Gizmos
{
    private static readonly List<GizmoShape> Shapes = new();

    /// <summary>The colour of the shapes drawn next; white at the start of each pass.</summary>
    public static Color Color { get; set; } = Color.White;

    public static bool InPass { get; private set; }

    public static void DrawLine(Vector3 from, Vector3 to) => Add(new GizmoShape(GizmoKind.Line, from, to, 0f, Color));

    public static void DrawWireCube(Vector3 center, Vector3 size) => Add(new GizmoShape(GizmoKind.WireBox, center, size, 0f, Color));

    public static void DrawWireSphere(Vector3 center, float radius) => Add(new GizmoShape(GizmoKind.WireSphere, center, Vector3.Zero, radius, Color));

    public static void Reset()
    {
        Shapes.Clear();
        InPass = false;
        Color = Color.White;
    }

    internal static void BeginPass()
    {
        Shapes.Clear();
        Color = Color.White;
        InPass = true;
    }

    internal static IReadOnlyList<GizmoShape> EndPass()
    {
        InPass = false;
        return Shapes.ToArray();
    }

    private static void Add(GizmoShape shape)
    {
        if (InPass)
        {
            Shapes.Add(shape);
        }
    }
}
