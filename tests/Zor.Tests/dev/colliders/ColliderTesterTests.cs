/*
 * Loads the developer scene through Load, runs a gizmo pass and checks the kind, colour and place
 * of the shapes drawn. A test changes the tester either before the scene loads, through the
 * configure callback, or afterwards, followed by a step.
 */
using Engine;
using Zor.Level;
using Zor.Tests.Support;

namespace Zor.Tests.Dev.Colliders;

/// <summary>The collider tester in its developer scene: shapes red where they meet another, green where they meet none.</summary>
public sealed class ColliderTesterTests : GameTest
{
    [Fact]
    public void A_circle_touching_only_the_polyline_draws_both_red_and_the_rectangle_green()
    {
        ColliderTester_dev tester = Load(null);

        IReadOnlyList<GizmoShape> shapes = World.RunGizmoPass();

        Assert.True(World.DrawGizmos);
        // The order counts too: the checks below rely on the polyline's three lines at 0 to 2, the
        // rectangle at 3 and the circle at 4.
        Assert.Equal(
            new[] { (GizmoKind.Line, Color.Red), (GizmoKind.Line, Color.Red), (GizmoKind.Line, Color.Red), (GizmoKind.WireBox, Color.Green), (GizmoKind.WireSphere, Color.Red) },
            shapes.Select(s => (s.Kind, s.Color)));
        Assert.Equal(tester.obj1!.Transform.Position, shapes[0].A);
        Assert.Equal(new System.Numerics.Vector3(tester.rectSize, 0f), shapes[3].B);
        Assert.Equal(tester.circleRadius, shapes[4].Radius);
    }

    [Fact]
    public void Moving_the_circle_away_turns_everything_green()
    {
        ColliderTester_dev tester = Load(null);
        tester.circleObj!.Transform.Position = new System.Numerics.Vector3(6f, -6f, 0f);
        // The step gives the tester a frame with the new position before the shapes are drawn.
        Host.Step();

        Assert.All(World.RunGizmoPass(), s => Assert.Equal(Color.Green, s.Color));
    }

    [Fact]
    public void Without_obj1_nothing_is_built_or_drawn()
    {
        ColliderTester_dev tester = Load(t => t.obj1 = null);

        Assert.Empty(World.RunGizmoPass());
        Assert.Null(tester.pointCollider);
    }

    /// <summary>
    /// The callback is handed over before the scene loads, so a cleared obj1 is already missing in
    /// the tester's first frame.
    /// </summary>
    private ColliderTester_dev Load(Action<ColliderTester_dev>? configure)
    {
        ColliderTesterScene.Register(World, configure);
        World.Scenes.Load(ColliderTesterScene.SceneName);
        Host.Step();
        return World.FindFirst<ColliderTester_dev>()!;
    }
}
