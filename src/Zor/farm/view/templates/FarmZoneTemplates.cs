/*
 * Builds the scene object of each farm zone in code and registers a factory for it with the
 * world's templates. Build reads the zone's wishes and direction from the farm's settings, places
 * the root, adds the locked plot and one building per level, then hands these buildings, the
 * anchors and the animator to FarmZoneView. A building is the sum of its stages: StagesOf lists
 * small builder methods in level order, and Building runs them from the first up to the level. The
 * builders share one body space, with the ground at y = 0 and negative z facing the field.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using static Zor.MergeFarm.FarmColors;
using Zor.Game.View;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The zone view templates, "FarmZone " and the zone type's name: a building for every level the
/// farm's wishes give the zone (each level adds to the one below), a fenced plot while it is locked,
/// the anchors (main object, cat points, character anchor with the zone's flag as its first child,
/// popup anchor), a tap collider and the zone animator. A zone stands beyond the field on the side
/// its camera direction looks at, facing the field.
/// </summary>
public static class FarmZoneTemplates
{
    /// <summary>
    /// The enum member's name follows this prefix, so renaming a member changes the key its
    /// template is registered under.
    /// </summary>
    public const string Prefix = "FarmZone ";
    public const string LockedChild = "Locked";
    public const string CharacterAnchorName = "CharacterAnchor";

    /// <summary>How far a zone's middle stands from the field anchor.</summary>
    public const float Distance = 3.5f;


    /// <summary>
    /// Evaluated anew on each enumeration. Unknown is left out, so Register makes no template for
    /// it.
    /// </summary>
    public static IEnumerable<FarmZoneType> Types => Enum.GetValues<FarmZoneType>().Where(t => t != FarmZoneType.Unknown);

    public static string Template(FarmZoneType type) => Prefix + type;

    /// <summary>
    /// The number is the zone's level counted from 0, so the first building is "Level0".
    /// </summary>
    public static string LevelChild(int level) => "Level" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Relies on the order of the enum: Zone2Garden and members with a higher value belong to farm
    /// 1, those below it to farm 0. A new zone of the first farm therefore needs a value below
    /// Zone2Garden.
    /// </summary>
    public static int FarmOf(FarmZoneType type) => (int)type >= (int)FarmZoneType.Zone2Garden ? 1 : 0;

    public static void Register(World world)
    {
        foreach (FarmZoneType type in Types)
        {
            // The lambda captures type, which is a new variable in each pass of the foreach, so
            // each factory builds its own zone.
            world.Templates.Register(Template(type), () => Build(type));
        }
    }

    public static SceneObject Build(FarmZoneType type)
    {
        FarmSettings settings = FarmSettings.Load(FarmOf(type));
        // A wish leads from one level to the next, so three wishes need four buildings, levels 0
        // to 3. A zone without an entry in the settings still gets the building of level 0.
        int levels = settings.ZoneWishes.TryGetValue(type, out List<ZoneWish>? wishes) ? wishes.Count + 1 : 1;
        // A zone without a direction gets the enum's zero value, which means a yaw of 0.
        CameraDirection direction = settings.ZoneDirections.GetValueOrDefault(type);

        var root = new SceneObject(Template(type));
        float yaw = (int)direction * 90f;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        // The offset along z is turned by the same yaw as the root, so the zone's negative z side
        // looks back at the parent's origin in each direction. With yaw 0 the root stands at (0,
        // 0, 3.5).
        root.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0f, Distance), Transform.FromEuler(new Vector3(0f, yaw, 0f)));
        root.AddComponent<BoxCollider>().Size = new Vector3(2.6f, 1.8f, 2.4f);
        // Raised by half its height so that the box starts at the ground: y runs from 0 to 1.8 and
        // z from -0.9 to 1.5. The cat points and the character anchor, at 1.45 to either side, lie
        // outside its half width of 1.3.
        root.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.9f, 0.3f);

        var look = new SceneObject(FarmAnimations.LookChild, root);
        SceneObject locked = new SceneObject(LockedChild, look);
        // The plot's body keeps its scale while the level bodies below are set to zero, so a
        // freshly built zone shows only the plot.
        Plot(new SceneObject(FarmAnimations.BodyChild, locked));
        var states = new SceneObject?[levels];
        for (int level = 0; level < levels; level++)
        {
            var state = new SceneObject(LevelChild(level), look);
            // The body is a separate child so that two scales can change independently:
            // FarmZoneView bounces the state object, while the zero scale below sits on the body.
            var body = new SceneObject(FarmAnimations.BodyChild, state);
            Building(type, level, body);
            body.Transform.LocalScale = Vector3.Zero;
            // The index must equal the level, because FarmZoneView looks a building up by
            // Zone.Level.
            states[level] = state;
        }

        FarmZoneView view = root.AddComponent<FarmZoneView>();
        view._states = states;
        view._mainObject = FarmShapes.Anchor("MainObject", root, new Vector3(0f, 0.8f, 0.3f));
        view._catPoint = FarmShapes.Anchor("CatPoint", root, new Vector3(1.45f, 0f, -0.9f), new Vector3(0f, 30f, 0f));
        view._buildingCatPoint = FarmShapes.Anchor("BuildingCatPoint", root, new Vector3(-1.45f, 0f, -0.1f), new Vector3(0f, -90f, 0f));
        view._popupAnchor = FarmShapes.Anchor("PopupAnchor", root, new Vector3(0f, 2.4f, 0.3f)).Transform;
        SceneObject characters = FarmShapes.Anchor(CharacterAnchorName, root, new Vector3(-1.45f, 0f, -0.9f));
        ZoneFlag(type, characters);
        // The flag below this anchor stays unseen until other code activates the anchor.
        characters.SetActive(false);
        view._characterAnchor = characters.Transform;
        view._animator = root.AddComponent<Animator>();
        // The controller gets the same level count as the states array. The view asks for state 0
        // while locked and level + 1 afterwards, so four levels use states 0 to 4.
        view._animator.Controller = FarmAnimations.ZoneController(levels);
        return root;
    }

    /// <summary>The colour that marks the zone: its flag and the roofs of its buildings.</summary>
    public static Color ZoneColor(FarmZoneType type) => type switch
    {
        FarmZoneType.Zone1House or FarmZoneType.Zone2Farm => Palette.Accent,
        FarmZoneType.Zone1Fire or FarmZoneType.Zone2Bar => Flame,
        FarmZoneType.Zone1Pool or FarmZoneType.Zone2Scene => Water,
        _ => Palette.TileTop,
    };

    /// <summary>
    /// Positions are local to the parent. A part that rests on the ground gets half its height as
    /// y, like the 0.06 high Pad at y = 0.03.
    /// </summary>
    private static SceneObject P(string name, SceneObject parent, Mesh mesh, Color color, float x, float y, float z, Vector3? euler = null) =>
        FarmShapes.Part(name, parent, mesh, color, new Vector3(x, y, z), euler);

    private static Mesh Box(float x, float y, float z) => Primitives.Box(new Vector3(x, y, z));

    /// <summary>A fenced square of soil with a post sign: a place still to be built.</summary>
    private static void Plot(SceneObject body)
    {
        P("Soil", body, Box(2.2f, 0.06f, 2f), FarmShapes.Darker(Palette.Soil, 0.9f), 0f, 0.03f, 0.3f);
        for (int i = 0; i < 6; i++)
        {
            // Six posts 0.42 apart run from -1.05 to 1.05, which keeps the outer ones just inside
            // the 2.2 wide soil and rail.
            float x = -1.05f + (i * 0.42f);
            P("FenceBack" + i, body, Box(0.06f, 0.4f, 0.06f), Palette.Paper, x, 0.2f, 1.25f);
        }

        P("Rail", body, Box(2.2f, 0.06f, 0.04f), Palette.Paper, 0f, 0.3f, 1.25f);
        P("SignPost", body, Box(0.06f, 0.7f, 0.06f), DarkWood, 0.7f, 0.35f, -0.5f);
        P("Sign", body, Box(0.5f, 0.3f, 0.04f), Wood, 0.7f, 0.65f, -0.52f);
        P("Mark", body, Primitives.Sphere(0.07f, 8, 6), Palette.TileBottom, 0.7f, 0.65f, -0.56f);
    }

    /// <summary>The building of a level: every stage up to the level, so each level adds something.</summary>
    private static void Building(FarmZoneType type, int level, SceneObject body)
    {
        // The list decides what each level adds, so Building itself needs no knowledge of the zone
        // beyond its colour.
        Action<SceneObject, Color>[] stages = StagesOf(type);
        Color color = ZoneColor(type);
        P("Pad", body, Box(2.2f, 0.06f, 2f), FarmShapes.Darker(Palette.Grass, 0.85f), 0f, 0.03f, 0.3f);
        // Runs the stages from 0 up to the level, capped at the last one. With five stages, level
        // 2 runs the first three; with two stages, level 4 runs both and the index stays in range.
        for (int stage = 0; stage <= Math.Min(level, stages.Length - 1); stage++)
        {
            stages[stage](body, color);
        }

        if (level >= stages.Length)
        {
            body.Transform.LocalScale = new Vector3(1f + (0.08f * (level - stages.Length + 1)));
        }
    }

    /// <summary>
    /// The position in an array is the level at which that stage first appears, so reordering
    /// entries changes the look of existing levels. A stage may also lean on parts of the ones
    /// before it. Types not named here, Zone2Bar among them, fall to the last arm. Each builder
    /// takes the zone colour, even if it ignores it, to fit the shared delegate type.
    /// </summary>
    private static Action<SceneObject, Color>[] StagesOf(FarmZoneType type) => type switch
    {
        FarmZoneType.Zone1House => new Action<SceneObject, Color>[] { Cottage, Storey, Chimney, Garden, Porch },
        FarmZoneType.Zone1Fire => new Action<SceneObject, Color>[] { StoneRing, Fire, Benches, Cauldron },
        FarmZoneType.Zone1Pool => new Action<SceneObject, Color>[] { PoolBasin, Loungers, Slide },
        FarmZoneType.Zone1Pier => new Action<SceneObject, Color>[] { Deck, Boat, Lighthouse },
        FarmZoneType.Zone2Garden => new Action<SceneObject, Color>[] { Beds, Orchard, Greenhouse, Well },
        FarmZoneType.Zone2Scene => new Action<SceneObject, Color>[] { Platform, Speakers, Lights },
        FarmZoneType.Zone2Farm => new Action<SceneObject, Color>[] { Barn, Silo },
        _ => new Action<SceneObject, Color>[] { Counter, Umbrella },
    };

    /// <summary>
    /// A square bar turned 45 degrees about z, so that one edge becomes the ridge. The factor 0.72
    /// is a little over 1 / √2, which makes the diagonal about as wide as asked: width 1.3 gives a
    /// side of 0.936 and a diagonal of 1.32. The ridge lies half of that above y, so y is the
    /// middle of the roof and not its base.
    /// </summary>
    private static void Roof(SceneObject body, string name, float width, float depth, float x, float y, float z, Color color) =>
        P(name, body, Box(width * 0.72f, width * 0.72f, depth), color, x, y, z, new Vector3(0f, 0f, 45f));

    private static void Cottage(SceneObject b, Color c)
    {
        P("Walls", b, Box(1.2f, 0.8f, 1f), Palette.Paper, 0f, 0.4f, 0.5f);
        Roof(b, "Roof", 1.3f, 1.1f, 0f, 0.85f, 0.5f, c);
        P("Door", b, Box(0.26f, 0.45f, 0.03f), Wood, -0.25f, 0.23f, -0.01f);
        P("Window", b, Box(0.24f, 0.22f, 0.03f), Palette.Sky, 0.28f, 0.48f, -0.01f);
    }

    private static void Storey(SceneObject b, Color c)
    {
        // Stands on the cottage, whose walls end at 0.8 and whose roof stays in place: the box
        // starts at 0.875 and the old ridge, near 1.51, runs up through it.
        P("Upper", b, Box(1.0f, 0.55f, 0.85f), Palette.Paper, 0f, 1.15f, 0.55f);
        Roof(b, "UpperRoof", 1.1f, 0.95f, 0f, 1.5f, 0.55f, c);
        P("UpperWindow", b, Box(0.22f, 0.2f, 0.03f), Palette.Sky, 0f, 1.15f, 0.11f);
    }

    /// <summary>
    /// Placed for the roof of Storey: at x = 0.35 that roof's surface is near 1.71, between the
    /// chimney's ends at 1.5 and 2.1. Over the cottage roof alone it would hang in the air, so this
    /// stage has to follow Storey.
    /// </summary>
    private static void Chimney(SceneObject b, Color c) => P("Chimney", b, Box(0.18f, 0.6f, 0.18f), Stone, 0.35f, 1.8f, 0.7f);

    private static void Garden(SceneObject b, Color c)
    {
        for (int i = 0; i < 4; i++)
        {
            // Flowers stand at x = -0.8, -0.3, 0.2 and 0.7, the even ones yellow-tile coloured and
            // the odd ones in the zone's colour.
            P("Flower" + i, b, Primitives.Sphere(0.08f, 6, 4), i % 2 == 0 ? Palette.TileBottom : c, -0.8f + (i * 0.5f), 0.1f, -0.45f);
        }
    }

    private static void Porch(SceneObject b, Color c)
    {
        // Reaches from z = -0.325 to 0.025, so its back edge runs slightly into the cottage wall,
        // whose front is at z = 0, and leaves no gap.
        P("Porch", b, Box(1.3f, 0.06f, 0.35f), Wood, 0f, 0.06f, -0.15f);
        P("Awning", b, Box(1.3f, 0.05f, 0.4f), c, 0f, 0.75f, -0.15f);
    }

    private static void StoneRing(SceneObject b, Color c)
    {
        for (int i = 0; i < 8; i++)
        {
            // Eight stones at steps of 45 degrees on a circle of radius 0.55 around z = 0.3, the
            // point where Fire lays its logs. Stone 2, at 90 degrees, lands at z = 0.85.
            float a = i * MathF.PI / 4f;
            P("Stone" + i, b, Primitives.Sphere(0.14f, 6, 4), Stone, MathF.Cos(a) * 0.55f, 0.1f, 0.3f + (MathF.Sin(a) * 0.55f));
        }
    }

    private static void Fire(SceneObject b, Color c)
    {
        // The 90 degrees about z lay each log flat and the opposite yaws cross them; the second
        // lies 0.05 higher, so the two are not at the same height where they cross.
        P("LogA", b, Primitives.Cylinder(0.08f, 0.8f, 8), Wood, 0f, 0.1f, 0.3f, new Vector3(0f, 45f, 90f));
        P("LogB", b, Primitives.Cylinder(0.08f, 0.8f, 8), DarkWood, 0f, 0.15f, 0.3f, new Vector3(0f, -45f, 90f));
        P("Flame", b, Primitives.Sphere(0.28f, 10, 8), c, 0f, 0.4f, 0.3f);
        // Moved 0.15 towards the field, because a core at the flame's centre would be swallowed by
        // the larger sphere. Here it pokes out by about 0.03.
        P("Core", b, Primitives.Sphere(0.15f, 8, 6), Palette.TileBottom, 0f, 0.45f, 0.15f);
    }

    private static void Benches(SceneObject b, Color c)
    {
        // Laid along z at a height equal to its radius, so it touches the ground. Its inner side,
        // at 0.78, clears the stone ring, which ends at 0.69.
        P("BenchL", b, Primitives.Cylinder(0.12f, 0.9f, 8), Wood, -0.9f, 0.12f, 0.3f, new Vector3(90f, 0f, 0f));
        P("BenchR", b, Primitives.Cylinder(0.12f, 0.9f, 8), Wood, 0.9f, 0.12f, 0.3f, new Vector3(90f, 0f, 0f));
    }

    private static void Cauldron(SceneObject b, Color c)
    {
        // The pot's lowest point, 0.65, dips just into the flame of the Fire stage, whose top is
        // at 0.68.
        P("Pot", b, Primitives.Sphere(0.25f, 10, 8), Palette.Ink, 0f, 0.9f, 0.3f);
        P("Soup", b, Primitives.Cylinder(0.2f, 0.03f, 10), Palette.Grass, 0f, 1.1f, 0.3f);
        P("Tripod", b, Box(0.05f, 1.3f, 0.05f), DarkWood, 0f, 0.65f, 0.75f);
        // Runs from z = 0.25 to 0.75, joining the upright behind the fire to the point above the
        // pot.
        P("Bar", b, Box(0.05f, 0.05f, 0.5f), DarkWood, 0f, 1.28f, 0.5f);
    }

    private static void PoolBasin(SceneObject b, Color c)
    {
        P("Rim", b, Box(1.8f, 0.2f, 1.4f), Palette.Paper, 0f, 0.1f, 0.4f);
        // The rim is a solid box, so the water is centred on its top face and rises 0.02 above it.
        // Placed lower, it would vanish inside the box.
        P("Water", b, Box(1.6f, 0.04f, 1.2f), c, 0f, 0.2f, 0.4f);
    }

    private static void Loungers(SceneObject b, Color c)
    {
        P("ChairL", b, Box(0.35f, 0.1f, 0.7f), Palette.TileBottom, -1.05f, 0.2f, -0.35f, new Vector3(-15f, 0f, 0f));
        P("Parasol", b, Primitives.Cylinder(0.45f, 0.06f, 12), Palette.Accent, 0.95f, 1f, -0.4f);
        P("ParasolPole", b, Primitives.Cylinder(0.03f, 1f, 6), Palette.Paper, 0.95f, 0.5f, -0.4f);
    }

    private static void Slide(SceneObject b, Color c)
    {
        P("Ladder", b, Box(0.1f, 1.2f, 0.1f), Stone, 0.75f, 0.6f, 1.15f);
        P("Chute", b, Box(0.3f, 0.05f, 1.2f), Palette.TileBottom, 0.75f, 0.7f, 0.6f, new Vector3(-35f, 0f, 0f));
    }

    private static void Deck(SceneObject b, Color c)
    {
        P("Water", b, Box(2.2f, 0.04f, 1.2f), Water, 0f, 0.02f, 0.8f);
        P("Deck", b, Box(0.7f, 0.08f, 2f), Wood, 0f, 0.3f, 0.3f);
        foreach (float z in new[] { -0.5f, 0.3f, 1.1f })
        {
            // The posts end at 0.325, inside the planks that span 0.26 to 0.34, so no gap shows
            // below the deck. The z in the name keeps the three pairs apart.
            P("PostL" + z, b, Primitives.Cylinder(0.05f, 0.35f, 6), DarkWood, -0.33f, 0.15f, z);
            P("PostR" + z, b, Primitives.Cylinder(0.05f, 0.35f, 6), DarkWood, 0.33f, 0.15f, z);
        }
    }

    private static void Boat(SceneObject b, Color c)
    {
        P("Hull", b, Box(0.5f, 0.25f, 1f), Palette.Paper, 0.75f, 0.14f, 0.8f);
        P("Mast", b, Primitives.Cylinder(0.03f, 0.9f, 6), DarkWood, 0.75f, 0.7f, 0.8f);
        P("Sail", b, Box(0.55f, 0.6f, 0.03f), c, 0.75f, 0.75f, 0.76f);
    }

    private static void Lighthouse(SceneObject b, Color c)
    {
        P("Tower", b, Primitives.Cylinder(0.25f, 1.6f, 12), Palette.Paper, -0.8f, 0.8f, 1.1f);
        // Slightly wider than the tower, 0.26 against 0.25, so the band covers the wall instead of
        // sharing its surface.
        P("Stripe", b, Primitives.Cylinder(0.26f, 0.3f, 12), Palette.Accent, -0.8f, 0.9f, 1.1f);
        P("Lamp", b, Primitives.Sphere(0.2f, 10, 8), Palette.TileBottom, -0.8f, 1.75f, 1.1f);
    }

    private static void Beds(SceneObject b, Color c)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = -0.7f + (i * 0.7f);
            P("Bed" + i, b, Box(0.5f, 0.15f, 1.3f), Palette.Soil, x, 0.08f, 0.3f);
            // The sprouts span 0.14 to 0.26 and the bed ends at 0.155, so they start inside the
            // soil and show above it.
            P("Sprouts" + i, b, Box(0.3f, 0.12f, 1.1f), Palette.Grass, x, 0.2f, 0.3f);
        }
    }

    private static void Orchard(SceneObject b, Color c)
    {
        foreach (float x in new[] { -0.8f, 0.8f })
        {
            P("Trunk" + x, b, Primitives.Cylinder(0.08f, 0.7f, 8), Wood, x, 0.35f, 1.1f);
            P("Crown" + x, b, Primitives.Sphere(0.38f, 10, 8), FarmShapes.Darker(Palette.Grass, 0.8f), x, 0.9f, 1.1f);
            // Offset towards the field so that the apple sits at the crown's surface: its centre
            // is 0.36 from the crown's, whose radius is 0.38.
            P("Apple" + x, b, Primitives.Sphere(0.07f, 6, 4), Palette.Accent, x + 0.2f, 0.9f, 0.8f);
        }
    }

    private static void Greenhouse(SceneObject b, Color c)
    {
        P("Glass", b, Box(0.9f, 0.7f, 0.7f), Palette.Sky.WithAlpha(0.85f), 0f, 0.35f, 1.1f);
        Roof(b, "GlassRoof", 0.95f, 0.75f, 0f, 0.75f, 1.1f, Palette.Paper);
    }

    private static void Well(SceneObject b, Color c)
    {
        P("Well", b, Primitives.Cylinder(0.28f, 0.4f, 12), Stone, 0.95f, 0.2f, -0.45f);
        Roof(b, "WellRoof", 0.6f, 0.5f, 0.95f, 0.85f, -0.45f, c);
    }

    private static void Platform(SceneObject b, Color c)
    {
        P("Stage", b, Box(1.9f, 0.35f, 1.3f), Wood, 0f, 0.18f, 0.5f);
        // Rises from the stage's top at about 0.35 and stands at its back edge, leaving the front
        // open to the field.
        P("Backdrop", b, Box(1.9f, 1.1f, 0.08f), c, 0f, 0.9f, 1.12f);
    }

    private static void Speakers(SceneObject b, Color c)
    {
        foreach (float x in new[] { -1.05f, 1.05f })
        {
            P("Speaker" + x, b, Box(0.4f, 0.8f, 0.4f), Palette.Ink, x, 0.4f, 0.6f);
            // Turned so that the disc faces the field. The box front is at z = 0.4 and the disc
            // spans 0.375 to 0.405, so it is sunk in a little and still stands out.
            P("Cone" + x, b, Primitives.Cylinder(0.13f, 0.03f, 12), Stone, x, 0.5f, 0.39f, new Vector3(90f, 0f, 0f));
        }
    }

    private static void Lights(SceneObject b, Color c)
    {
        P("Truss", b, Box(2f, 0.08f, 0.08f), Stone, 0f, 1.6f, 0.5f);
        for (int i = 0; i < 3; i++)
        {
            // Lamps at x = -0.6, 0 and 0.6 touch the truss from below; only the middle one has the
            // accent colour.
            P("Light" + i, b, Primitives.Sphere(0.11f, 8, 6), i == 1 ? Palette.Accent : Palette.TileBottom, -0.6f + (i * 0.6f), 1.5f, 0.5f);
        }
    }

    private static void Barn(SceneObject b, Color c)
    {
        P("Walls", b, Box(1.3f, 0.9f, 1.1f), c, 0f, 0.45f, 0.55f);
        // The walls already carry the zone's colour here, so the roof takes a darker shade of it
        // to stand apart.
        Roof(b, "Roof", 1.4f, 1.2f, 0f, 0.95f, 0.55f, FarmShapes.Darker(c, 0.7f));
        P("Door", b, Box(0.5f, 0.6f, 0.03f), Palette.Paper, 0f, 0.3f, -0.01f);
    }

    private static void Silo(SceneObject b, Color c)
    {
        P("Silo", b, Primitives.Cylinder(0.3f, 1.6f, 12), Stone, 0.95f, 0.8f, 0.9f);
        // Same radius as the silo and centred on its top at 1.6, so the lower half is hidden and
        // the upper half forms the cap.
        P("Dome", b, Primitives.Sphere(0.3f, 10, 8), Palette.Paper, 0.95f, 1.6f, 0.9f);
        P("Hay", b, Box(0.5f, 0.3f, 0.35f), Palette.TileBottom, -0.95f, 0.15f, -0.3f);
    }

    private static void Counter(SceneObject b, Color c)
    {
        P("Counter", b, Box(1.6f, 0.6f, 0.5f), Wood, 0f, 0.3f, 0.6f);
        P("Top", b, Box(1.7f, 0.06f, 0.6f), DarkWood, 0f, 0.63f, 0.6f);
        P("Keg", b, Primitives.Cylinder(0.2f, 0.5f, 10), Wood, 0.5f, 0.9f, 0.8f, new Vector3(0f, 0f, 90f));
    }

    private static void Umbrella(SceneObject b, Color c)
    {
        P("Pole", b, Primitives.Cylinder(0.04f, 1.4f, 6), Palette.Paper, -0.9f, 0.7f, -0.3f);
        P("Shade", b, Primitives.Cylinder(0.6f, 0.08f, 12), c, -0.9f, 1.4f, -0.3f);
        P("Stool", b, Primitives.Cylinder(0.15f, 0.4f, 8), Palette.TileTop, 0f, 0.2f, -0.05f);
    }

    /// <summary>A flag in the zone's colour: the zone's character, shown once the zone is open.</summary>
    private static void ZoneFlag(FarmZoneType type, SceneObject anchor)
    {
        var flag = new SceneObject("ZoneCharacter", anchor);
        P("Pole", flag, Primitives.Cylinder(0.025f, 0.9f, 6), Palette.Paper, 0f, 0.45f, 0f);
        // The shift of 0.18 is about half the banner's width of 0.35, so its edge meets the pole
        // and the cloth flies to one side.
        P("Banner", flag, Box(0.35f, 0.22f, 0.03f), ZoneColor(type), 0.18f, 0.78f, 0f);
    }
}
