/*
 * Builds the scene objects of the boss fights out of primitive meshes. Register hands the world
 * the build methods under their ids and builds nothing itself. The two bosses start from Frame,
 * which also gives an animator, and hang their shapes on a Turn node that the view gets as its
 * root; the collectables and the marker start from Plain. Each builder places its shapes through
 * Shape, then adds the view component and returns the root.
 */
using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The templates of the two bosses, their collectables and the boss marker, each named after its
/// field-object id. A boss stands over the middle of its four cells; its shapes hang on "FO/Kind/Body",
/// with the kind's animator on "Kind", and face -x (the field's up) before they are turned.
/// </summary>
public static class BossViewTemplates
{
    public const string BombSpawnerChild = "BombSpawner";

    /// <summary>
    /// The bosses add this to the y of each shape on Turn, while Plain lifts Body by it once; doing
    /// both would raise a shape twice.
    /// </summary>
    private const float OnTile = LevelViewTemplates.TileTopHeight;

    private static readonly Color Navy = Color.FromHex("#1F3A68");
    private static readonly Color Skin = Color.FromHex("#F1C27D");
    private static readonly Color Gold = Color.FromHex("#FFC107");
    private static readonly Color Iron = Color.FromHex("#37474F");
    private static readonly Color Flame = Color.FromHex("#FF5722");
    private static readonly Color FlameMid = Color.FromHex("#FF9800");
    private static readonly Color FlameCore = Color.FromHex("#FFEB3B");
    private static readonly Color Water = Color.FromHex("#039BE5");
    private static readonly Color Foam = Color.FromHex("#E1F5FE");

    /// <summary>
    /// A null world throws before any template is added. nameof ties each template name to its enum
    /// member, and the builder gives its root the same name.
    /// </summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(nameof(FieldObjectId.BossBomber), BuildBomber);
        world.Templates.Register(nameof(FieldObjectId.BossFire), BuildFire);
        world.Templates.Register(nameof(FieldObjectId.ShootToBossBomber), BuildShootToBoss);
        world.Templates.Register(nameof(FieldObjectId.ShootToBossFire), BuildShootToBossFire);
        world.Templates.Register(nameof(FieldObjectId.BossMarker), BuildMarker);
    }

    /// <summary>A big bearded pirate in a navy coat, a small black hat with a gold band pushed back, holding a bomb up in front.</summary>
    public static SceneObject BuildBomber()
    {
        (SceneObject root, SceneObject body, Animator animator) = Frame(nameof(FieldObjectId.BossBomber), BossAnimations.BomberController());
        // The view receives this node as _root, so a rotation set on it carries all the shapes
        // along and leaves Body's own transform alone.
        var turn = new SceneObject("Turn", body);
        Shape("Coat", turn, Primitives.Cylinder(0.72f, 0.9f, 18), Navy, new Vector3(0f, OnTile + 0.45f, 0f));
        Shape("Belt", turn, Primitives.Cylinder(0.74f, 0.12f, 18), Gold, new Vector3(0f, OnTile + 0.55f, 0f));
        Shape("Head", turn, Primitives.Sphere(0.46f, 16, 10), Skin, new Vector3(-0.05f, OnTile + 1.2f, 0f));
        Shape("Beard", turn, Primitives.Sphere(0.3f, 12, 8), Palette.Ink, new Vector3(-0.38f, OnTile + 1.1f, 0f));
        foreach (float side in new[] { -0.16f, 0.16f })
        {
            // The eye's centre lies about 0.42 from the head's centre, so with its 0.07 radius it
            // pokes about 0.03 out of the 0.46 head.
            Shape("Eye", turn, Primitives.Sphere(0.07f, 8, 6), Palette.Ink, new Vector3(-0.3f, OnTile + 1.5f, side));
        }

        Shape("Brim", turn, Primitives.Cylinder(0.44f, 0.05f, 18), Palette.Ink, new Vector3(0.28f, OnTile + 1.58f, 0f));
        Shape("Crown", turn, Primitives.Cylinder(0.28f, 0.26f, 18), Palette.Ink, new Vector3(0.3f, OnTile + 1.72f, 0f));
        Shape("Band", turn, Primitives.Cylinder(0.29f, 0.07f, 18), Gold, new Vector3(0.3f, OnTile + 1.64f, 0f));
        SceneObject spawner = Shape(BombSpawnerChild, turn, Primitives.Sphere(0.26f, 12, 8), Iron, new Vector3(-0.62f, OnTile + 0.95f, 0.35f));
        // The fuse hangs on the spawner rather than on Turn, so it moves with the bomb.
        Shape("Fuse", spawner, Primitives.Cylinder(0.04f, 0.18f, 6), FlameCore, new Vector3(0f, 0.3f, 0f));
        // The view's fields are set only after AddComponent returns, so nothing that runs while
        // the component is being added can count on them.
        BossBomberView view = root.AddComponent<BossBomberView>();
        view._animator = animator;
        view._root = turn.Transform;
        view._bombSpawner = spawner.Transform;
        view._rotationStates = HazardViewTemplates.RotationStates();
        return root;
    }

    /// <summary>A blaze seen from above: red, orange and yellow layers with flame tongues licking forward and a face on top.</summary>
    public static SceneObject BuildFire()
    {
        (SceneObject root, SceneObject body, Animator animator) = Frame(nameof(FieldObjectId.BossFire), BossAnimations.FireController());
        var turn = new SceneObject("Turn", body);
        Shape("Outer", turn, Primitives.Sphere(0.72f, 18, 12), Flame, new Vector3(0.1f, OnTile + 0.55f, 0f));
        for (int i = 0; i < 5; i++)
        {
            // Five tongues fan out at -56, -28, 0, 28 and 56 degrees around the forward direction,
            // and the middle one reaches further.
            float yaw = (i - 2) * 28f;
            float reach = i == 2 ? 0.55f : 0.42f;
            // The cosine is negated because forward is -x. For i = 4 the yaw of 56 gives x = -0.56
            // * 0.42 = -0.23 and z = 0.83 * 0.42 = 0.35; i = 0 mirrors it at z = -0.35.
            SceneObject tongue = Shape("Tongue" + i, turn, Primitives.Capsule(0.2f, 0.9f, 10, 6), i % 2 == 0 ? Flame : FlameMid,
                new Vector3(-MathF.Cos(yaw * MathF.PI / 180f) * reach, OnTile + 0.6f, MathF.Sin(yaw * MathF.PI / 180f) * reach));
            // The 70 degrees about z lean the upright capsule towards -x, and the yaw repeats the
            // angle used for its position so that it points outwards.
            tongue.Transform.LocalEulerAngles = new Vector3(0f, yaw, 70f);
        }

        Shape("Middle", turn, Primitives.Sphere(0.5f, 16, 10), FlameMid, new Vector3(0.05f, OnTile + 0.85f, 0f));
        Shape("Core", turn, Primitives.Sphere(0.3f, 14, 10), FlameCore, new Vector3(0.1f, OnTile + 1.05f, 0f));
        foreach (float side in new[] { -0.17f, 0.17f })
        {
            Shape("Eye", turn, Primitives.Sphere(0.1f, 8, 6), Palette.Paper, new Vector3(-0.08f, OnTile + 1.3f, side));
            Shape("Pupil", turn, Primitives.Sphere(0.05f, 8, 6), Palette.Ink, new Vector3(-0.13f, OnTile + 1.37f, side));
        }

        Shape("Mouth", turn, Primitives.Box(new Vector3(0.08f, 0.06f, 0.3f)), Palette.Ink, new Vector3(0.22f, OnTile + 1.3f, 0f));
        BossFireView view = root.AddComponent<BossFireView>();
        view._animator = animator;
        view._root = turn.Transform;
        view._rotationStates = HazardViewTemplates.RotationStates();
        return root;
    }

    /// <summary>A red and white target board with a gold star, the bomber fight's collectable.</summary>
    public static SceneObject BuildShootToBoss()
    {
        (SceneObject root, SceneObject body) = Plain(nameof(FieldObjectId.ShootToBossBomber));
        Shape("Post", body, Primitives.Cylinder(0.05f, 0.3f, 8), Iron, new Vector3(0f, 0.15f, 0f));
        // The three discs share a lower face at 0.30, the top of the post, and the smaller ones
        // are thicker: their tops lie at 0.40, 0.42 and 0.44, so each shows inside the one before.
        Shape("Ring", body, Primitives.Cylinder(0.4f, 0.1f, 20), Palette.Accent, new Vector3(0f, 0.35f, 0f));
        Shape("White", body, Primitives.Cylinder(0.28f, 0.12f, 18), Palette.Paper, new Vector3(0f, 0.36f, 0f));
        Shape("Bull", body, Primitives.Cylinder(0.15f, 0.14f, 14), Palette.Accent, new Vector3(0f, 0.37f, 0f));
        Shape("Star", body, Primitives.Sphere(0.09f, 8, 6), Gold, new Vector3(0f, 0.48f, 0f));
        root.AddComponent<ShootToBossView>();
        return root;
    }

    /// <summary>A big blue water drop on a pale puddle, the fire fight's collectable.</summary>
    public static SceneObject BuildShootToBossFire()
    {
        (SceneObject root, SceneObject body) = Plain(nameof(FieldObjectId.ShootToBossFire));
        Shape("Puddle", body, Primitives.Cylinder(0.42f, 0.04f, 18), Foam, new Vector3(0f, 0.02f, 0f));
        // 0.34 less the radius of 0.3 puts the drop's lowest point at 0.04, the puddle's top.
        Shape("Drop", body, Primitives.Sphere(0.3f, 14, 10), Water, new Vector3(0f, 0.34f, 0f));
        Shape("Tip", body, Primitives.Capsule(0.12f, 0.5f, 10, 6), Water, new Vector3(0f, 0.6f, 0f));
        Shape("Shine", body, Primitives.Sphere(0.08f, 8, 6), Foam, new Vector3(-0.2f, 0.45f, 0.1f));
        root.AddComponent<ShootToBossFireView>();
        return root;
    }

    /// <summary>A gold frame around a dark square with a red cross, lying flat on the tile.</summary>
    public static SceneObject BuildMarker()
    {
        (SceneObject root, SceneObject body) = Plain(nameof(FieldObjectId.BossMarker));
        Shape("Frame", body, Primitives.Box(new Vector3(0.86f, 0.03f, 0.86f)), Gold, new Vector3(0f, 0.015f, 0f));
        Shape("Inner", body, Primitives.Box(new Vector3(0.7f, 0.04f, 0.7f)), Palette.Ink, new Vector3(0f, 0.02f, 0f));
        // The tops rise from 0.03 for the frame to 0.04 for the square and 0.055 for the cross, so
        // the upper layers stay visible. Turned by 45 degrees, a bar's corners reach (0.35 + 0.07)
        // / 1.414 = 0.30, inside the square's 0.35.
        Shape("CrossA", body, Primitives.Box(new Vector3(0.7f, 0.05f, 0.14f)), Palette.Accent, new Vector3(0f, 0.03f, 0f), 45f);
        Shape("CrossB", body, Primitives.Box(new Vector3(0.7f, 0.05f, 0.14f)), Palette.Accent, new Vector3(0f, 0.03f, 0f), -45f);
        root.AddComponent<BossMarkerView>();
        return root;
    }

    private static (SceneObject Root, SceneObject Body, Animator Animator) Frame(string name, AnimatorController controller) =>
        KindViewTemplates.Frame(name, controller);

    /// <summary>
    /// Takes no controller and returns no animator. Body already stands at the tile's top, so
    /// callers place shapes from y = 0.
    /// </summary>
    private static (SceneObject Root, SceneObject Body) Plain(string name)
    {
        var root = new SceneObject(name);
        SceneObject fo = LevelViewTemplates.AddFo(root);
        var body = new SceneObject(BossAnimations.BodyChild, fo);
        body.Transform.LocalPosition = new Vector3(0f, OnTile, 0f);
        return (root, body);
    }

    private static SceneObject Shape(string name, SceneObject parent, Mesh mesh, Color color, Vector3 position, float yaw = 0f) =>
        KindViewTemplates.Shape(name, parent, mesh, color, position, yaw);
}
