using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>
/// The developer scene "ColliderTester_Dev": an orthographic camera looking along +z at the plane
/// z = 0, where the collider tester's markers stand, and the tester itself; debug shapes are drawn.
/// The layout puts the circle against the polyline's top edge and the rectangle apart from both.
/// </summary>
public static class ColliderTesterScene
{
    public const string SceneName = "ColliderTester_Dev";

    public static void Register(World world, Action<ColliderTester_dev>? configure = null) =>
        world.Scenes.Register(SceneName, () => Build(world, configure));

    private static void Build(World world, Action<ColliderTester_dev>? configure)
    {
        world.DrawGizmos = true;
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.Projection = Projection.Orthographic;
        camera.OrthographicSize = 8f;
        camera.ClearColor = Palette.Ink;
        Zor.Cheater.CheaterView.SetUpInSceneOutsideProduction();

        var root = new SceneObject("ColliderTester");
        ColliderTester_dev tester = root.AddComponent<ColliderTester_dev>();
        tester.obj1 = Marker("Point1", root, -3f, 3f);
        tester.obj2 = Marker("Point2", root, 3f, 3f);
        tester.obj3 = Marker("Point3", root, 3f, 0f);
        tester.obj4 = Marker("Point4", root, -3f, 0f);
        tester.circleObj = Marker("Circle", root, 0f, 4.2f);
        tester.circleRadius = 1.2f;
        tester.rectObj = Marker("Rect", root, 0f, -4f);
        tester.rectSize = new Vector2(4f, 2f);
        configure?.Invoke(tester);
    }

    private static SceneObject Marker(string name, SceneObject parent, float x, float y)
    {
        var marker = new SceneObject(name);
        marker.Transform.SetParent(parent.Transform, false);
        marker.Transform.Position = new Vector3(x, y, 0f);
        return marker;
    }
}
