/*
 * Runs a gizmo pass over a component that draws three shapes, then checks their kinds and colours
 * in drawing order and the lines a box breaks into.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Gui;

public sealed class GizmoPassTests : EngineTest
{
    [Fact]
    public void A_gizmo_pass_gathers_shapes_in_their_colours_and_a_box_is_twelve_lines()
    {
        new SceneObject("Shapes").AddComponent<Shapes>();
        Host.Step();

        IReadOnlyList<GizmoShape> shapes = World.RunGizmoPass();
        // Drawn after the pass has ended, so it must not be gathered: the last count below stays
        // at 3.
        Gizmos.DrawLine(Vector3.Zero, Vector3.One);

        Assert.Equal(new[] { (GizmoKind.Line, Color.Red), (GizmoKind.WireBox, Color.White), (GizmoKind.WireSphere, Color.White) }, shapes.Select(s => (s.Kind, s.Color)));
        // The box has no depth, yet its twelve edges are all still returned.
        Assert.Equal(12, GizmoLines.Of(shapes[1]).Count());
        Assert.Equal(3, World.LastGizmoShapes.Count);
    }

    private sealed class Shapes : Component
    {
        protected override void OnDrawGizmos()
        {
            Gizmos.Color = Color.Red;
            Gizmos.DrawLine(Vector3.Zero, Vector3.UnitX);
            Gizmos.Color = Color.White;
            Gizmos.DrawWireCube(Vector3.Zero, new Vector3(2, 1, 0));
            Gizmos.DrawWireSphere(Vector3.Zero, 1f);
        }
    }
}
