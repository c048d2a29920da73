using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>
/// The templates of the field kinds that have models: obstacles, stop marker, spikes, arrows and
/// portals, each named after its field-object id. Every one hangs its shapes on "FO/Kind/Body",
/// with the kind's animator on "Kind".
/// </summary>
public static class KindViewTemplates
{
    public const string KindChild = "Kind";
    public const string ArrowChild = "Arrow";

    /// <summary>Where flat shapes lying on the tile start.</summary>
    private const float OnTile = LevelViewTemplates.TileTopHeight;

    private static readonly Color Stone = Color.FromHex("#8A8D91");
    private static readonly Color Metal = Color.FromHex("#C9CED6");

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(nameof(FieldObjectId.SolidObstacle), BuildObstacle);
        world.Templates.Register(nameof(FieldObjectId.MovableObstacle), BuildMovableObstacle);
        world.Templates.Register(nameof(FieldObjectId.StopMarker), BuildStopMarker);
        world.Templates.Register(nameof(FieldObjectId.TurnBasedObstacle), BuildSpikes);
        world.Templates.Register(nameof(FieldObjectId.Arrow), BuildArrow);
        world.Templates.Register(nameof(FieldObjectId.RotatingArrow), BuildRotatingArrow);
        world.Templates.Register(nameof(FieldObjectId.Portal), BuildPortal);
    }

    /// <summary>A grey boulder of two stacked blocks.</summary>
    public static SceneObject BuildObstacle()
    {
        (SceneObject root, SceneObject body, Animator animator) = Frame(nameof(FieldObjectId.SolidObstacle), KindAnimations.ObstacleController(movable: false));
        Shape("Base", body, Primitives.Box(new Vector3(0.8f, 0.45f, 0.8f)), Stone, new Vector3(0f, 0.225f, 0f));
        Shape("Top", body, Primitives.Box(new Vector3(0.5f, 0.25f, 0.5f)), Darker(Stone), new Vector3(0.05f, 0.57f, -0.05f));
        root.AddComponent<ObstacleView>()._animator = animator;
        return root;
    }

    /// <summary>A wooden crate that can be pushed.</summary>
    public static SceneObject BuildMovableObstacle()
    {
        (SceneObject root, SceneObject body, Animator animator) = Frame(nameof(FieldObjectId.MovableObstacle), KindAnimations.ObstacleController(movable: true));
        Shape("Crate", body, Primitives.Box(new Vector3(0.75f, 0.6f, 0.75f)), Palette.Soil, new Vector3(0f, 0.3f, 0f));
        Shape("Band", body, Primitives.Box(new Vector3(0.78f, 0.1f, 0.78f)), Darker(Palette.Soil), new Vector3(0f, 0.3f, 0f));
        root.AddComponent<MovableObstacleView>()._animator = animator;
        return root;
    }

    /// <summary>A pale ring with a dark rim and a red dot, lying on the tile where the hero stops; it has no animation of its own.</summary>
    public static SceneObject BuildStopMarker()
    {
        var root = new SceneObject(nameof(FieldObjectId.StopMarker));
        SceneObject fo = LevelViewTemplates.AddFo(root);
        var body = new SceneObject(KindAnimations.BodyChild, fo);
        body.Transform.LocalPosition = new Vector3(0f, OnTile, 0f);
        Shape("Rim", body, Primitives.Cylinder(0.42f, 0.02f, 16), Palette.Ink, new Vector3(0f, 0.01f, 0f));
        Shape("Ring", body, Primitives.Cylinder(0.36f, 0.02f, 16), Palette.Paper, new Vector3(0f, 0.02f, 0f));
        Shape("Dot", body, Primitives.Cylinder(0.18f, 0.02f, 12), Palette.Accent, new Vector3(0f, 0.03f, 0f));
        root.AddComponent<ObjectView>();
        return root;
    }

    /// <summary>
    /// A dark plate with four broad metal spikes that rise and sink; the body stands on the plate, so
    /// sunk spikes still show as stubs on it.
    /// </summary>
    public static SceneObject BuildSpikes()
    {
        (SceneObject root, SceneObject body, Animator animator) = Frame(nameof(FieldObjectId.TurnBasedObstacle), KindAnimations.SpikesController());
        const float Plate = 0.04f;
        Shape("Plate", root.FindChild(ObjectView.FoChildName)!, Primitives.Box(new Vector3(0.86f, Plate, 0.86f)), Palette.Ink, new Vector3(0f, OnTile + (Plate / 2f), 0f));
        body.Transform.LocalPosition = new Vector3(0f, OnTile + Plate, 0f);
        foreach ((float x, float z) in new[] { (-0.2f, -0.2f), (-0.2f, 0.2f), (0.2f, -0.2f), (0.2f, 0.2f) })
        {
            Shape("Spike", body, Primitives.Cylinder(0.15f, 0.4f, 5), Metal, new Vector3(x, 0.2f, z));
            Shape("Tip", body, Primitives.Cylinder(0.06f, 0.1f, 5), Darker(Metal), new Vector3(x, 0.45f, z));
        }

        root.AddComponent<SpikesView>()._animator = animator;
        return root;
    }

    public static SceneObject BuildArrow() => BuildArrowOf(nameof(FieldObjectId.Arrow), Palette.Ink);

    public static SceneObject BuildRotatingArrow() => BuildArrowOf(nameof(FieldObjectId.RotatingArrow), Palette.Accent);

    /// <summary>
    /// A portal: a dark well in a broad ring of one colour per portal colour, the animator showing the
    /// portal's own. The body lies on the tile, so the well still shows while the body is shrunk.
    /// </summary>
    public static SceneObject BuildPortal()
    {
        (SceneObject root, SceneObject body, Animator animator) = Frame(nameof(FieldObjectId.Portal), KindAnimations.PortalController());
        body.Transform.LocalPosition = new Vector3(0f, OnTile, 0f);
        Shape("Well", body, Primitives.Cylinder(0.3f, 0.03f, 16), Palette.Ink, new Vector3(0f, 0.045f, 0f));
        for (int i = 0; i < KindAnimations.PortalColours.Length; i++)
        {
            SceneObject ring = Shape(KindAnimations.RingPrefix + i, body, Primitives.Cylinder(0.42f, 0.03f, 16), KindAnimations.PortalColours[i], new Vector3(0f, 0.015f, 0f));
            ring.Transform.LocalScale = i == 0 ? Vector3.One : Vector3.Zero;
        }

        root.AddComponent<PortalView>()._animator = animator;
        return root;
    }

    /// <summary>A flat arrow pointing to -x (the field's up) before it is turned.</summary>
    private static SceneObject BuildArrowOf(string name, Color color)
    {
        (SceneObject root, SceneObject body, Animator animator) = Frame(name, KindAnimations.ArrowController());
        var arrow = new SceneObject(ArrowChild, body);
        arrow.Transform.LocalPosition = new Vector3(0f, OnTile, 0f);
        Shape("Shaft", arrow, Primitives.Box(new Vector3(0.55f, 0.05f, 0.2f)), color, new Vector3(0.1f, 0.025f, 0f));
        Shape("HeadLeft", arrow, Primitives.Box(new Vector3(0.4f, 0.05f, 0.16f)), color, new Vector3(-0.14f, 0.025f, -0.12f), 45f);
        Shape("HeadRight", arrow, Primitives.Box(new Vector3(0.4f, 0.05f, 0.16f)), color, new Vector3(-0.14f, 0.025f, 0.12f), -45f);
        ArrowView view = root.AddComponent<ArrowView>();
        view._arrow = arrow;
        view._animator = animator;
        view._rotationTime = 0.3f;
        return root;
    }

    internal static (SceneObject Root, SceneObject Body, Animator Animator) Frame(string name, AnimatorController controller)
    {
        var root = new SceneObject(name);
        SceneObject fo = LevelViewTemplates.AddFo(root);
        var kind = new SceneObject(KindChild, fo);
        var body = new SceneObject(KindAnimations.BodyChild, kind);
        Animator animator = kind.AddComponent<Animator>();
        animator.Controller = controller;
        return (root, body, animator);
    }

    /// <summary>A coloured mesh on the field objects' layer, turned about the vertical axis; the pieces of the field share it.</summary>
    internal static SceneObject Shape(string name, SceneObject parent, Mesh mesh, Color color, Vector3 position, float yaw = 0f)
    {
        var shape = new SceneObject(name, parent);
        shape.Transform.LocalPosition = position;
        shape.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        MeshRenderer renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color, name: name);
        renderer.SortingLayerName = LevelViewTemplates.FieldObjectLayer;
        return shape;
    }

    private static Color Darker(Color color) => new(color.R * 0.8f, color.G * 0.8f, color.B * 0.8f, color.A);
}
