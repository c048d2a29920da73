using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>
/// The templates of the rocket (a dark launch pad with one, two or three red rockets lying side by
/// side, nose up the screen, the look its animator picks by "RocketQuantity"), the flying rocket it
/// launches and the ball. The field is seen from above, so rockets lie along the tile.
/// </summary>
public static class RocketViewTemplates
{
    public const string FlyingRocketTemplate = "FlyingRocket";

    private static readonly Color RocketRed = Color.FromHex("#E53935");
    private static readonly Color Flame = Color.FromHex("#FF9F1C");
    private static readonly Color BallBlue = Color.FromHex("#1E88E5");
    private static readonly Color Metal = Color.FromHex("#C9CED6");

    /// <summary>The column offsets of the rockets of each look; the middle one of three sits a little forward.</summary>
    private static readonly Vector2[][] RocketSpots =
    {
        new[] { Vector2.Zero },
        new[] { new Vector2(0f, -0.14f), new Vector2(0f, 0.14f) },
        new[] { new Vector2(0.04f, -0.24f), new Vector2(-0.04f, 0f), new Vector2(0.04f, 0.24f) },
    };

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(nameof(FieldObjectId.Rocket), BuildRocket);
        world.Templates.Register(FlyingRocketTemplate, BuildFlyingRocket);
        world.Templates.Register(nameof(FieldObjectId.Ball), BuildBall);
    }

    public static SceneObject BuildRocket()
    {
        (SceneObject root, SceneObject body, Animator animator) = CollectableViewTemplates.Animated(nameof(FieldObjectId.Rocket), RocketAnimations.RocketController());
        // The pad stays on the tile when the rockets launch off it.
        CollectableViewTemplates.Shape("Pad", body.Parent!, Primitives.Cylinder(0.44f, 0.05f, 18), Palette.Ink, new Vector3(0f, LevelViewTemplates.TileTopHeight + 0.025f, 0f));
        for (int look = 0; look < RocketSpots.Length; look++)
        {
            var rockets = new SceneObject(RocketAnimations.LookPrefix + (look + 1), body);
            rockets.Transform.LocalScale = look == 0 ? Vector3.One : Vector3.Zero;
            for (int i = 0; i < RocketSpots[look].Length; i++)
            {
                Vector2 spot = RocketSpots[look][i];
                AddLyingRocket(rockets, "Rocket" + (i + 1), new Vector3(spot.X, LevelViewTemplates.TileTopHeight + 0.14f, spot.Y));
            }
        }

        RocketView view = root.AddComponent<RocketView>();
        view._animator = animator;
        view._flyingRocketTemplate = FlyingRocketTemplate;
        return root;
    }

    /// <summary>A rocket lying along its flight, nose forward (+z), with a burning tail.</summary>
    public static SceneObject BuildFlyingRocket()
    {
        var root = new SceneObject(FlyingRocketTemplate);
        var body = new SceneObject(KindAnimations.BodyChild, root);
        body.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var lying = new SceneObject("Lying", body);
        lying.Transform.LocalPosition = new Vector3(0f, 0f, -0.24f);
        lying.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        AddRocket(lying, 1.4f);
        var flame = new SceneObject("Flame", body);
        flame.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        CollectableViewTemplates.Shape("Fire", flame, Primitives.Sphere(0.13f, 10, 6), Flame, Vector3.Zero);
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = RocketAnimations.FlyingRocketController();
        root.AddComponent<RocketFx>()._animator = animator;
        return root;
    }

    /// <summary>A blue ball with a white band, resting on the tile.</summary>
    public static SceneObject BuildBall()
    {
        (SceneObject root, SceneObject body, Animator animator) = CollectableViewTemplates.Animated(nameof(FieldObjectId.Ball), RocketAnimations.BallController());
        float centre = LevelViewTemplates.TileTopHeight + 0.32f;
        CollectableViewTemplates.Shape("Ball", body, Primitives.Sphere(0.32f, 16, 10), BallBlue, new Vector3(0f, centre, 0f));
        SceneObject band = CollectableViewTemplates.Shape("Band", body, Primitives.Cylinder(0.325f, 0.1f, 16), Palette.Paper, new Vector3(0f, centre, 0f));
        band.Transform.LocalEulerAngles = new Vector3(90f, 45f, 0f);
        CollectableViewTemplates.Shape("Spot", body, Primitives.Sphere(0.1f, 8, 6), Palette.TileBottom, new Vector3(0f, centre + 0.28f, 0f));
        root.AddComponent<BallView>()._animator = animator;
        return root;
    }

    /// <summary>A rocket lying on the pad, centred on the point, its nose towards the top of the field (-x).</summary>
    private static void AddLyingRocket(SceneObject parent, string name, Vector3 at)
    {
        const float Size = 1.3f;
        var rocket = new SceneObject(name, parent);
        rocket.Transform.LocalPosition = at + new Vector3(0.17f * Size, 0f, 0f);
        rocket.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        AddRocket(rocket, Size);
    }

    /// <summary>A red tube with a white nose and three metal fins at its tail, along local +y.</summary>
    private static void AddRocket(SceneObject parent, float size)
    {
        float r = 0.09f * size;
        float tube = 0.34f * size;
        CollectableViewTemplates.Shape("Tube", parent, Primitives.Cylinder(r, tube, 12), RocketRed, new Vector3(0f, tube * 0.5f, 0f));
        CollectableViewTemplates.Shape("Nose", parent, Primitives.Sphere(r, 10, 6), Palette.Paper, new Vector3(0f, tube, 0f));
        for (int fin = 0; fin < 3; fin++)
        {
            float yaw = fin * 120f;
            float rad = yaw * MathF.PI / 180f;
            var offset = new Vector3(MathF.Sin(rad) * r, 0.06f * size, MathF.Cos(rad) * r);
            CollectableViewTemplates.Shape("Fin" + fin, parent, Primitives.Box(new Vector3(0.03f * size, 0.12f * size, 0.1f * size)), Metal, offset, yaw);
        }
    }
}
