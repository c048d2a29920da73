/*
 * Builds the scene trees of five hazards and registers their builders with the world under the
 * field-object names. Each builder gets its root, body and animator from Frame, hangs coloured
 * shapes on the body, then adds the view to the root and fills in its fields. Nodes that clips
 * move take their names from HazardAnimations, and their starting scales agree with the default
 * states of the controllers. The view is added before its animator is set, so a view cannot count
 * on the animator in Awake.
 */
using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The templates of the water thrower, water segment, fire, switch and gate, each named after its
/// field-object id. Every one hangs its shapes on "FO/Kind/Body", with the kind's animator on "Kind".
/// Directed parts point to -x (the field's up) before they are turned.
/// </summary>
public static class HazardViewTemplates
{
    public const string StunFxChild = "StunFx";

    /// <summary>
    /// The ground level for the shapes. Heights add half a shape's own height to it, so that its
    /// base rests on the tile.
    /// </summary>
    private const float OnTile = LevelViewTemplates.TileTopHeight;

    private static readonly Color Slate = Color.FromHex("#44546A");
    private static readonly Color Water = Color.FromHex("#29B6F6");
    private static readonly Color Foam = Color.FromHex("#E1F5FE");
    private static readonly Color Flame = Color.FromHex("#FF7043");
    private static readonly Color FlameCore = Color.FromHex("#FFCA28");
    private static readonly Color Metal = Color.FromHex("#B0BEC5");

    /// <summary>The yaw of a directed part for each direction word, as the arrows turn.</summary>
    private static readonly (Point Direction, float Yaw)[] Yaws =
    {
        (Point.Up, 0f), (Point.Left, -90f), (Point.Down, 180f), (Point.Right, 90f),
        (Point.LeftUp, -45f), (Point.LeftDown, -135f), (Point.RightUp, 45f), (Point.RightDown, 135f),
    };

    /// <summary>
    /// Hands over the builder methods and not finished trees. The key is the name of the id member,
    /// so renaming a member renames its template too.
    /// </summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(nameof(FieldObjectId.WaterThrower), BuildWaterThrower);
        world.Templates.Register(nameof(FieldObjectId.WaterStream), BuildWaterStream);
        world.Templates.Register(nameof(FieldObjectId.FireSpawner), BuildFire);
        world.Templates.Register(nameof(FieldObjectId.Switch), BuildSwitch);
        world.Templates.Register(nameof(FieldObjectId.SwitchObstacle), BuildSwitchObstacle);
    }

    /// <summary>The turn of a directed root for each of the eight directions, about the vertical axis only.</summary>
    public static List<TransformState> RotationStates() =>
        Yaws.Select(y => new TransformState
        {
            key = Point.ToDirectionString(y.Direction),
            vector = new Vector3(0f, y.Yaw, 0f),
            mask = new TrasformMask(false, true, false),
        }).ToList();

    /// <summary>A potted plant with a blue bulb and a nozzle to its front; stars circle it while it is stunned.</summary>
    public static SceneObject BuildWaterThrower()
    {
        (SceneObject root, SceneObject body, Animator animator) = Frame(nameof(FieldObjectId.WaterThrower), HazardAnimations.WaterThrowerController());

        // The body sways and lunges; the node under it takes the thrower's direction.
        var turn = new SceneObject("Turn", body);
        Shape("Pot", turn, Primitives.Cylinder(0.36f, 0.3f, 12), Palette.Soil, new Vector3(0f, OnTile + 0.15f, 0f));
        Shape("Rim", turn, Primitives.Cylinder(0.4f, 0.06f, 12), Darker(Palette.Soil), new Vector3(0f, OnTile + 0.3f, 0f));
        Shape("Bulb", turn, Primitives.Sphere(0.3f, 12, 8), Water, new Vector3(0f, OnTile + 0.55f, 0f));
        Shape("Leaf", turn, Primitives.Box(new Vector3(0.16f, 0.05f, 0.5f)), Palette.Grass, new Vector3(0.12f, OnTile + 0.35f, 0f));
        // The nozzle sits on the -x side, which is the front before turning. A cylinder stands
        // upright, so the quarter turn about z lays it along x, from -0.52 to -0.12.
        SceneObject nozzle = Shape("Nozzle", turn, Primitives.Cylinder(0.11f, 0.4f, 10), Darker(Water), new Vector3(-0.32f, OnTile + 0.55f, 0f));
        nozzle.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // Hangs under "Turn", so the stars follow both the sway and the direction.
        var stun = new SceneObject(StunFxChild, turn);
        stun.Transform.LocalPosition = new Vector3(0f, OnTile + 0.95f, 0f);
        for (int i = 0; i < 3; i++)
        {
            // Spaces three stars 120 degrees apart on a circle of radius 0.25; the second lies at
            // about x -0.125, z 0.217.
            float angle = i * MathF.PI * 2f / 3f;
            Shape("Star", stun, Primitives.Sphere(0.08f, 8, 6), FlameCore, new Vector3(MathF.Cos(angle) * 0.25f, 0f, MathF.Sin(angle) * 0.25f));
        }

        // Starts hidden; the view receives this node below as its stun effect.
        stun.SetActive(false);
        WaterThrowerView view = root.AddComponent<WaterThrowerView>();
        view._animator = animator;
        // The view must turn this node and not the body: the idle clips write the body's z angle,
        // and a direction set there would mix with the sway.
        view._root = turn.Transform;
        view._rotationStates = RotationStates();
        view._stunFxRoot = stun;
        return root;
    }

    /// <summary>
    /// A slate channel across the tile; lit, water fills it: a spout at the start, foam at the end, both
    /// on a single segment, a plain run in the middle.
    /// </summary>
    public static SceneObject BuildWaterStream()
    {
        (SceneObject root, SceneObject body, Animator animator) = Frame(nameof(FieldObjectId.WaterStream), HazardAnimations.WaterStreamController());
        Shape("Channel", body, Primitives.Box(new Vector3(0.96f, 0.03f, 0.62f)), Slate, new Vector3(0f, OnTile + 0.015f, 0f));
        // The clips find this node by its name, and its origin lies on top of the 0.03 high
        // channel.
        var water = new SceneObject(HazardAnimations.WaterChild, body);
        water.Transform.LocalPosition = new Vector3(0f, OnTile + 0.03f, 0f);
        // Matches the "Dry" state, so no water shows before the animator first runs; the parts
        // below start at zero to match "Part0".
        water.Transform.LocalScale = Vector3.Zero;
        for (int i = 0; i < HazardAnimations.PartChildren.Length; i++)
        {
            var part = new SceneObject(HazardAnimations.PartChildren[i], water);
            part.Transform.LocalScale = Vector3.Zero;
            Shape("Run", part, Primitives.Box(new Vector3(0.96f, 0.05f, 0.52f)), Water, new Vector3(0f, 0.025f, 0f));
            Shape("Ripple", part, Primitives.Box(new Vector3(0.5f, 0.06f, 0.08f)), Foam, new Vector3(0f, 0.03f, 0.12f));
            // Index 0 is "Start", 2 is "End" and 3 is "Single", which gets both ornaments; 1,
            // "Middle", gets neither. Reordering PartChildren would put them on the wrong shapes.
            bool start = i is 0 or 3;
            bool end = i is 2 or 3;
            if (start)
            {
                // The spout lies at +x and the splash at -x, so the water runs the way the segment
                // points.
                Shape("Spout", part, Primitives.Cylinder(0.3f, 0.12f, 12), Darker(Water), new Vector3(0.3f, 0.06f, 0f));
            }

            if (end)
            {
                Shape("Splash", part, Primitives.Cylinder(0.3f, 0.1f, 12), Foam, new Vector3(-0.3f, 0.05f, 0f));
            }
        }

        WaterStreamView view = root.AddComponent<WaterStreamView>();
        // Set only after the view exists, so the view tries to bind its relay in Awake and again
        // in Initialize.
        view._animator = animator;
        // Here the body itself can be turned, since the clips of this controller only scale nodes
        // below it.
        view._root = body.Transform;
        view._rotationStates = RotationStates();
        return root;
    }

    /// <summary>A ring of ash stones with flames in it; out, the flames shrink to embers.</summary>
    public static SceneObject BuildFire()
    {
        (SceneObject root, SceneObject body, Animator animator) = Frame(nameof(FieldObjectId.FireSpawner), HazardAnimations.FireController());
        Shape("Ash", body, Primitives.Cylinder(0.44f, 0.04f, 14), Palette.Ink, new Vector3(0f, OnTile + 0.02f, 0f));
        var flames = new SceneObject(HazardAnimations.FlameChild, body);
        // The origin is the top of the ash, so when the clip shrinks this node the flames sink
        // down to the ash and not towards their own middle.
        flames.Transform.LocalPosition = new Vector3(0f, OnTile + 0.04f, 0f);
        // Each entry is x, z and size: one large flame in the middle and three smaller ones around
        // it.
        foreach ((float x, float z, float size) in new[] { (0f, 0f, 0.3f), (0.18f, 0.12f, 0.2f), (-0.16f, -0.14f, 0.2f), (-0.1f, 0.18f, 0.17f) })
        {
            // The height follows the size, so the 0.3 flame is centred at 0.36 and the 0.2 ones at
            // 0.24. The core is smaller, sits a little lower and is not stretched.
            SceneObject tongue = Shape("Flame", flames, Primitives.Sphere(size, 10, 8), Flame, new Vector3(x, size * 1.2f, z));
            tongue.Transform.LocalScale = new Vector3(1f, 2f, 1f);
            Shape("Core", flames, Primitives.Sphere(size * 0.55f, 8, 6), FlameCore, new Vector3(x, size * 1.0f, z));
        }

        root.AddComponent<FireSpawnerView>()._animator = animator;
        return root;
    }

    /// <summary>A metal plate with a big round button on it, in one of four colours.</summary>
    public static SceneObject BuildSwitch()
    {
        (SceneObject root, SceneObject body, Animator animator) = Frame(nameof(FieldObjectId.Switch), HazardAnimations.SwitchController());
        Shape("Plate", body, Primitives.Box(new Vector3(0.84f, 0.06f, 0.84f)), Metal, new Vector3(0f, OnTile + 0.03f, 0f));
        var button = new SceneObject(HazardAnimations.ButtonChild, body);
        // The origin lies on top of the plate, so the push clip lowers the button onto the plate.
        button.Transform.LocalPosition = new Vector3(0f, OnTile + 0.06f, 0f);
        for (int n = 1; n <= HazardAnimations.SwitchColours.Length; n++)
        {
            var cap = new SceneObject(HazardAnimations.CapPrefix + n, button);
            // Only the first cap starts visible, in keeping with "Colour1", the default state of
            // the colour layer.
            cap.Transform.LocalScale = n == 1 ? Vector3.One : Vector3.Zero;
            Shape("Button", cap, Primitives.Cylinder(0.36f, 0.22f, 16), HazardAnimations.SwitchColours[n - 1], new Vector3(0f, 0.11f, 0f));
            // Stands 0.01 higher than the button, 0.23 against 0.22, so its top shows above the
            // button's face.
            Shape("Shine", cap, Primitives.Cylinder(0.16f, 0.23f, 12), Lighter(HazardAnimations.SwitchColours[n - 1]), new Vector3(0.08f, 0.115f, -0.08f));
        }

        root.AddComponent<SwitchView>()._animator = animator;
        return root;
    }

    /// <summary>A gate of four thick coloured bars in a dark sill; lowered, the bars sink into the sill.</summary>
    public static SceneObject BuildSwitchObstacle()
    {
        (SceneObject root, SceneObject body, Animator animator) = Frame(nameof(FieldObjectId.SwitchObstacle), HazardAnimations.SwitchObstacleController());
        Shape("Sill", body, Primitives.Box(new Vector3(0.9f, 0.05f, 0.9f)), Palette.Ink, new Vector3(0f, OnTile + 0.025f, 0f));
        var bars = new SceneObject(HazardAnimations.BarPrefix, body);
        // The origin is the top of the sill, so lowering the height scale draws the bars down to
        // it.
        bars.Transform.LocalPosition = new Vector3(0f, OnTile + 0.05f, 0f);
        // Each colour has a full set of bars and a top of its own; changing colour swaps which set
        // is scaled up and repaints nothing.
        for (int n = 1; n <= HazardAnimations.SwitchColours.Length; n++)
        {
            var cap = new SceneObject(HazardAnimations.CapPrefix + n, bars);
            cap.Transform.LocalScale = n == 1 ? Vector3.One : Vector3.Zero;
            Color colour = HazardAnimations.SwitchColours[n - 1];
            // The bars are 0.15 thick and 0.2 apart, which leaves gaps of 0.05.
            foreach (float z in new[] { -0.3f, -0.1f, 0.1f, 0.3f })
            {
                Shape("Bar", cap, Primitives.Box(new Vector3(0.7f, 0.7f, 0.15f)), colour, new Vector3(0f, 0.35f, z));
            }

            // Reaches from 0.67 to 0.77, so it overlaps the 0.7 high bars and leaves no gap above
            // them.
            Shape("Top", cap, Primitives.Box(new Vector3(0.8f, 0.1f, 0.8f)), Darker(colour), new Vector3(0f, 0.72f, 0f));
        }

        root.AddComponent<SwitchObstacleView>()._animator = animator;
        return root;
    }

    /// <summary>
    /// Makes the chain root, "FO", "Kind", "Body". The animator must sit on the parent of "Body",
    /// because clip paths are read from the animator's node.
    /// </summary>
    private static (SceneObject Root, SceneObject Body, Animator Animator) Frame(string name, AnimatorController controller)
    {
        var root = new SceneObject(name);
        SceneObject fo = LevelViewTemplates.AddFo(root);
        var kind = new SceneObject(KindViewTemplates.KindChild, fo);
        var body = new SceneObject(KindAnimations.BodyChild, kind);
        Animator animator = kind.AddComponent<Animator>();
        animator.Controller = controller;
        return (root, body, animator);
    }

    private static SceneObject Shape(string name, SceneObject parent, Mesh mesh, Color color, Vector3 position) =>
        KindViewTemplates.Shape(name, parent, mesh, color, position);

    /// <summary>
    /// Takes a quarter off each colour channel and leaves the alpha alone.
    /// </summary>
    private static Color Darker(Color color) => new(color.R * 0.75f, color.G * 0.75f, color.B * 0.75f, color.A);

    /// <summary>
    /// Moves each channel 45% of the way to 1, so 0.6 becomes 0.78 and a full channel stays at 1.
    /// </summary>
    private static Color Lighter(Color color) => new(
        color.R + ((1f - color.R) * 0.45f), color.G + ((1f - color.G) * 0.45f), color.B + ((1f - color.B) * 0.45f), color.A);
}
