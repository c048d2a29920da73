/*
 * Models each farm object from coloured boxes, spheres and cylinders. Build is the way in: a
 * negative level gives a gift in the type's colour, any other level picks a builder from the list
 * LevelsOf returns and runs it on the parent. The builders add their parts through P, and some
 * share pieces such as Roof, Pot or Campfire, so a change to one of those shows in several looks.
 * FarmObjectTemplates calls Build once per level with a fresh parent each time, which matters
 * because Build may set the parent's scale. In the looks y is up and -z is the front.
 */
using System.Numerics;
using Engine;
using static Zor.MergeFarm.FarmColors;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The looks of the farm objects by type and level, in cell units (a cell is 1 by 1, the look stands
/// on y 0): each level of a type is a clearly bigger, richer thing than the one below, so equal
/// twins read at a glance. Level -1 of every type is a wrapped gift.
/// </summary>
internal static class FarmObjectLooks
{
    /// <summary>
    /// Sets the sprout's stem apart from its brighter leaf, and colours the tree's crown.
    /// </summary>
    private static readonly Color Leaf = FarmShapes.Darker(Palette.Grass, 0.8f);
    private static readonly Color Hay = Palette.TileBottom;

    /// <summary>The colour a type's chest and badges carry.</summary>
    public static Color TypeColor(FarmObjectType type) => type switch
    {
        FarmObjectType.Object1House or FarmObjectType.Object2Farm => Palette.Accent,
        FarmObjectType.Object1Fire or FarmObjectType.Object2Bar => Flame,
        FarmObjectType.Object1Pool or FarmObjectType.Object2Scene => Water,
        FarmObjectType.Object1Pier => Wood,
        FarmObjectType.Object2Garden => Palette.Grass,
        _ => Palette.TileTop,
    };

    /// <summary>Builds the look of the type at the level under the parent.</summary>
    public static void Build(FarmObjectType type, int level, SceneObject parent)
    {
        // Any negative level counts as a gift, not just -1, and the return comes before the list
        // is read, so a negative index never reaches it.
        if (level < 0)
        {
            Gift(parent, TypeColor(type));
            return;
        }

        Action<SceneObject>[] levels = LevelsOf(type);
        // The last look stands in for all higher levels. With four looks, level 5 gives shown = 3;
        // with three, level 3 gives shown = 2. This relies on no list being empty.
        int shown = Math.Min(level, levels.Length - 1);
        levels[shown](parent);

        // Levels past the drawn ones grow a little each.
        if (level > shown)
        {
            // With four looks, level 5 is two past the last, so the scale is 1 + 0.1 * 2 = 1.2.
            // The parent is scaled from its origin on the ground, so the look grows upwards and
            // stays standing.
            parent.Transform.LocalScale = new Vector3(1f + (0.1f * (level - shown)));
        }
    }

    /// <summary>
    /// The position in a list is the level, so inserting a look shifts all the later ones by a
    /// level. A type without a line of its own falls through to the key and the gate instead of
    /// failing.
    /// </summary>
    private static Action<SceneObject>[] LevelsOf(FarmObjectType type) => type switch
    {
        FarmObjectType.Object1House => new Action<SceneObject>[] { Planks, Tent, Hut, House },
        FarmObjectType.Object1Fire => new Action<SceneObject>[] { Twigs, Logs, Campfire, Bonfire },
        FarmObjectType.Object1Pool => new Action<SceneObject>[] { Drop, Bucket, Tub, Pool },
        FarmObjectType.Object1Pier => new Action<SceneObject>[] { Plank, Barrel, Boat, Pier },
        FarmObjectType.Object2Garden => new Action<SceneObject>[] { Seed, Sprout, Bush, Tree },
        FarmObjectType.Object2Scene => new Action<SceneObject>[] { Note, Drum, Speaker, Stage },
        FarmObjectType.Object2Farm => new Action<SceneObject>[] { Sheaf, Bale, Barn },
        FarmObjectType.Object2Bar => new Action<SceneObject>[] { Cup, Keg, Stall },
        _ => new Action<SceneObject>[] { Key, Gate },
    };

    /// <summary>
    /// The coordinates are the centre of the mesh, so a part stands on the ground when y is half
    /// its height. The angles are in degrees, and leaving them out means no turn.
    /// </summary>
    private static SceneObject P(string name, SceneObject parent, Mesh mesh, Color color, float x, float y, float z, Vector3? euler = null) =>
        FarmShapes.Part(name, parent, mesh, color, new Vector3(x, y, z), euler);

    private static Mesh Box(float x, float y, float z) => Primitives.Box(new Vector3(x, y, z));

    private static void Gift(SceneObject p, Color color)
    {
        // The ribbons are 0.02 larger than the box, so they stand 0.01 proud of its sides and top
        // and their faces don't coincide with the box's.
        P("Box", p, Box(0.5f, 0.4f, 0.5f), color, 0f, 0.2f, 0f);
        P("RibbonX", p, Box(0.52f, 0.42f, 0.1f), Palette.Paper, 0f, 0.2f, 0f);
        P("RibbonZ", p, Box(0.1f, 0.42f, 0.52f), Palette.Paper, 0f, 0.2f, 0f);
        P("Bow", p, Primitives.Sphere(0.09f, 8, 6), Palette.Paper, 0f, 0.45f, 0f);
    }

    private static void Planks(SceneObject p)
    {
        P("Plank1", p, Box(0.6f, 0.08f, 0.18f), Wood, 0f, 0.04f, -0.1f);
        // The lower plank fills y 0 to 0.08 and this one 0.08 to 0.16, so it rests on the first,
        // turned a little askew.
        P("Plank2", p, Box(0.6f, 0.08f, 0.18f), DarkWood, 0f, 0.12f, 0.1f, new Vector3(0f, 20f, 0f));
    }

    /// <summary>
    /// A square bar turned 45 degrees shows an edge as the ridge. Its diagonal is 0.72 * 1.414,
    /// about 1.02 times the width, so the roof comes out about as wide as asked. The y is the bar's
    /// centre: the ridge rises about half the width above it and the lower edge drops as far below.
    /// </summary>
    private static void Roof(SceneObject p, float width, float depth, float y, Color color) =>
        P("Roof", p, Box(width * 0.72f, width * 0.72f, depth), color, 0f, y, 0f, new Vector3(0f, 0f, 45f));

    private static void Tent(SceneObject p)
    {
        // With its centre at only 0.05 the lower half of the bar sinks into the ground, and the
        // slopes above it, up to about 0.33, make the tent.
        Roof(p, 0.55f, 0.55f, 0.05f, Palette.Accent);
        P("Flap", p, Box(0.12f, 0.22f, 0.02f), Palette.Paper, 0f, 0.11f, -0.28f);
    }

    private static void Hut(SceneObject p)
    {
        P("Walls", p, Box(0.5f, 0.35f, 0.45f), Palette.Paper, 0f, 0.175f, 0f);
        Roof(p, 0.56f, 0.5f, 0.38f, Palette.Accent);
        P("Door", p, Box(0.12f, 0.2f, 0.02f), Wood, 0f, 0.1f, -0.23f);
    }

    private static void House(SceneObject p)
    {
        P("Walls", p, Box(0.66f, 0.5f, 0.55f), Palette.Paper, 0f, 0.25f, 0f);
        Roof(p, 0.72f, 0.6f, 0.52f, Palette.Accent);
        P("Door", p, Box(0.14f, 0.26f, 0.02f), Wood, -0.14f, 0.13f, -0.28f);
        P("Window", p, Box(0.14f, 0.14f, 0.02f), Palette.Sky, 0.16f, 0.3f, -0.28f);
        // The chimney starts at y 0.625, under the roof's slope even at its outer side, where the
        // slope is at about 0.64, so no gap shows below it.
        P("Chimney", p, Box(0.1f, 0.25f, 0.1f), Stone, 0.2f, 0.75f, 0.1f);
    }

    private static void Twigs(SceneObject p)
    {
        // Cylinders are upright by default; 90 about z lays them along x, and the angle about y
        // crosses the two twigs.
        P("Twig1", p, Primitives.Cylinder(0.03f, 0.5f, 6), Wood, 0f, 0.04f, 0f, new Vector3(0f, 30f, 90f));
        P("Twig2", p, Primitives.Cylinder(0.03f, 0.45f, 6), DarkWood, 0f, 0.08f, 0f, new Vector3(0f, -40f, 90f));
    }

    private static void LogPile(SceneObject p, float length)
    {
        P("Log1", p, Primitives.Cylinder(0.08f, length, 8), Wood, 0f, 0.08f, -0.09f, new Vector3(0f, 0f, 90f));
        P("Log2", p, Primitives.Cylinder(0.08f, length, 8), DarkWood, 0f, 0.08f, 0.09f, new Vector3(0f, 0f, 90f));
        // The upper log lies in the groove between the lower two: its centre is about 0.166 from
        // theirs, against 0.16 for two radii, so they all but touch.
        P("Log3", p, Primitives.Cylinder(0.08f, length, 8), Wood, 0f, 0.22f, 0f, new Vector3(0f, 0f, 90f));
    }

    private static void Logs(SceneObject p) => LogPile(p, 0.55f);

    /// <summary>
    /// Bonfire builds on this look too, so a change here alters two levels of the fire.
    /// </summary>
    private static void Campfire(SceneObject p)
    {
        P("LogA", p, Primitives.Cylinder(0.06f, 0.6f, 8), Wood, 0f, 0.06f, 0f, new Vector3(0f, 45f, 90f));
        P("LogB", p, Primitives.Cylinder(0.06f, 0.6f, 8), DarkWood, 0f, 0.1f, 0f, new Vector3(0f, -45f, 90f));
        P("Flame", p, Primitives.Sphere(0.16f, 8, 6), Flame, 0f, 0.26f, 0f);
        // Shifted towards the front so that it breaks through the flame's surface by about 0.01;
        // centred in the flame it would be hidden.
        P("Core", p, Primitives.Sphere(0.08f, 8, 6), Palette.TileBottom, 0f, 0.3f, -0.08f);
    }

    private static void Bonfire(SceneObject p)
    {
        for (int i = 0; i < 6; i++)
        {
            // Six steps of 60 degrees close the ring. Stone 1, for instance, lands at x 0.16, z
            // 0.28, on a circle of radius 0.32 just outside the ends of the 0.6 long logs.
            float a = i * MathF.PI / 3f;
            P("Stone" + i, p, Primitives.Sphere(0.09f, 6, 4), Stone, MathF.Cos(a) * 0.32f, 0.06f, MathF.Sin(a) * 0.32f);
        }

        Campfire(p);
        // Starts at 0.36, below the campfire flame's top at 0.42, so the two merge into one taller
        // flame.
        P("Tongue", p, Primitives.Sphere(0.12f, 8, 6), Flame, 0f, 0.48f, 0f);
    }

    private static void Drop(SceneObject p)
    {
        P("Drop", p, Primitives.Sphere(0.17f, 10, 8), Water, 0f, 0.17f, 0f);
        // The ball below ends at 0.34 and this one begins at 0.28, so they overlap into a single
        // drop.
        P("Tip", p, Primitives.Sphere(0.08f, 8, 6), Water, 0f, 0.36f, 0f);
    }

    private static void Bucket(SceneObject p)
    {
        P("Pail", p, Primitives.Cylinder(0.2f, 0.36f, 12), Stone, 0f, 0.18f, 0f);
        // The pail is a plain cylinder, so the water is a thin, narrower disc centred on its top,
        // of which the upper 0.01 shows. The tub and the cup are filled the same way.
        P("Water", p, Primitives.Cylinder(0.17f, 0.02f, 12), Water, 0f, 0.36f, 0f);
    }

    private static void Tub(SceneObject p)
    {
        P("Tub", p, Primitives.Cylinder(0.34f, 0.28f, 16), Palette.Paper, 0f, 0.14f, 0f);
        P("Water", p, Primitives.Cylinder(0.3f, 0.02f, 16), Water, 0f, 0.28f, 0f);
        P("Duck", p, Primitives.Sphere(0.07f, 8, 6), Palette.TileBottom, 0.1f, 0.32f, 0f);
    }

    private static void Pool(SceneObject p)
    {
        P("Rim", p, Box(0.8f, 0.16f, 0.7f), Palette.Paper, 0f, 0.08f, 0f);
        // The rim is a solid block with its top at 0.16; the water lies on it as a thin sheet from
        // 0.16 to 0.18.
        P("Water", p, Box(0.68f, 0.02f, 0.58f), Water, 0f, 0.17f, 0f);
        P("RailL", p, Primitives.Cylinder(0.02f, 0.3f, 6), Stone, -0.3f, 0.3f, 0.33f);
        P("RailR", p, Primitives.Cylinder(0.02f, 0.3f, 6), Stone, -0.18f, 0.3f, 0.33f);
    }

    private static void Plank(SceneObject p) => P("Plank", p, Box(0.65f, 0.07f, 0.2f), Wood, 0f, 0.035f, 0f, new Vector3(0f, 15f, 0f));

    private static void Barrel(SceneObject p)
    {
        P("Barrel", p, Primitives.Cylinder(0.2f, 0.45f, 12), Wood, 0f, 0.225f, 0f);
        // Slightly wider than the barrel, 0.21 against 0.2, or it would vanish inside it.
        P("Hoop", p, Primitives.Cylinder(0.21f, 0.05f, 12), Stone, 0f, 0.3f, 0f);
    }

    private static void Boat(SceneObject p)
    {
        P("Hull", p, Box(0.7f, 0.18f, 0.32f), Wood, 0f, 0.09f, 0f);
        P("Mast", p, Primitives.Cylinder(0.02f, 0.55f, 6), DarkWood, 0f, 0.45f, 0f);
        // The box is thin along x, and the quarter turn about y brings its broad side to the
        // front.
        P("Sail", p, Box(0.02f, 0.35f, 0.26f), Palette.Paper, 0.05f, 0.5f, 0f, new Vector3(0f, 90f, 0f));
    }

    private static void Pier(SceneObject p)
    {
        P("Deck", p, Box(0.8f, 0.06f, 0.5f), Wood, 0f, 0.3f, 0f);
        // The posts reach from -0.02 to 0.32 and so end inside the deck, which fills 0.27 to 0.33.
        // All four carry the same name, so a search by name can't tell them apart.
        foreach ((float x, float z) in new[] { (-0.34f, -0.2f), (0.34f, -0.2f), (-0.34f, 0.2f), (0.34f, 0.2f) })
        {
            P("Post", p, Primitives.Cylinder(0.04f, 0.34f, 6), DarkWood, x, 0.15f, z);
        }

        P("Flag", p, Box(0.18f, 0.12f, 0.02f), Palette.Accent, 0.3f, 0.62f, 0.2f);
        P("Pole", p, Primitives.Cylinder(0.015f, 0.35f, 6), DarkWood, 0.22f, 0.5f, 0.2f);
    }

    private static void Seed(SceneObject p) => P("Seed", p, Primitives.Sphere(0.12f, 8, 6), Wood, 0f, 0.12f, 0f);

    /// <summary>
    /// Shared by the sprout and the bush. Its top is at 0.22, where the sprout's stem begins, so a
    /// change in height means moving the plants as well.
    /// </summary>
    private static void Pot(SceneObject p) => P("Pot", p, Primitives.Cylinder(0.16f, 0.22f, 10), Flame, 0f, 0.11f, 0f);

    private static void Sprout(SceneObject p)
    {
        Pot(p);
        P("Stem", p, Primitives.Cylinder(0.02f, 0.2f, 6), Leaf, 0f, 0.32f, 0f);
        P("Leaf", p, Primitives.Sphere(0.08f, 8, 6), Palette.Grass, 0.06f, 0.42f, 0f);
    }

    private static void Bush(SceneObject p)
    {
        Pot(p);
        P("Bush", p, Primitives.Sphere(0.24f, 10, 8), Palette.Grass, 0f, 0.42f, 0f);
        P("Berry", p, Primitives.Sphere(0.05f, 6, 4), Palette.Accent, 0.1f, 0.5f, -0.18f);
    }

    private static void Tree(SceneObject p)
    {
        P("Trunk", p, Primitives.Cylinder(0.07f, 0.45f, 8), Wood, 0f, 0.22f, 0f);
        P("Crown", p, Primitives.Sphere(0.32f, 10, 8), Leaf, 0f, 0.62f, 0f);
        // The apples' centres lie inside the crown and only their outer part shows, on the front
        // side. A larger crown would swallow them.
        P("Apple1", p, Primitives.Sphere(0.06f, 6, 4), Palette.Accent, 0.2f, 0.6f, -0.2f);
        P("Apple2", p, Primitives.Sphere(0.06f, 6, 4), Palette.Accent, -0.18f, 0.72f, -0.18f);
    }

    private static void Note(SceneObject p)
    {
        P("Head", p, Primitives.Sphere(0.1f, 8, 6), Palette.Ink, 0f, 0.1f, 0f);
        // Stands at the right edge of the head and runs from its centre up to 0.5, where the flag
        // joins it.
        P("Stem", p, Box(0.04f, 0.4f, 0.04f), Palette.Ink, 0.08f, 0.3f, 0f);
        P("Flag", p, Box(0.14f, 0.05f, 0.04f), Palette.Ink, 0.14f, 0.48f, 0f);
    }

    private static void Drum(SceneObject p)
    {
        P("Drum", p, Primitives.Cylinder(0.24f, 0.26f, 14), Palette.Accent, 0f, 0.13f, 0f);
        P("Skin", p, Primitives.Cylinder(0.22f, 0.02f, 14), Palette.Paper, 0f, 0.27f, 0f);
    }

    private static void Speaker(SceneObject p)
    {
        P("Cabinet", p, Box(0.4f, 0.6f, 0.3f), Palette.Ink, 0f, 0.3f, 0f);
        // A quarter turn about x points the cylinder's flat end forward, so the cones lie as thin
        // discs on the cabinet's front at z -0.15.
        P("Cone1", p, Primitives.Cylinder(0.1f, 0.02f, 12), Stone, 0f, 0.42f, -0.16f, new Vector3(90f, 0f, 0f));
        P("Cone2", p, Primitives.Cylinder(0.07f, 0.02f, 12), Stone, 0f, 0.17f, -0.16f, new Vector3(90f, 0f, 0f));
    }

    private static void Stage(SceneObject p)
    {
        P("Floor", p, Box(0.8f, 0.16f, 0.6f), Wood, 0f, 0.08f, 0f);
        // The backdrop begins at 0.155, just under the floor's top at 0.16, so no slit is left
        // between them.
        P("Back", p, Box(0.8f, 0.55f, 0.06f), Water, 0f, 0.43f, 0.27f);
        P("Star", p, Primitives.Sphere(0.1f, 8, 6), Palette.TileBottom, 0f, 0.48f, 0.22f);
        P("Mic", p, Primitives.Cylinder(0.015f, 0.35f, 6), Palette.Ink, 0f, 0.33f, -0.1f);
    }

    private static void Sheaf(SceneObject p)
    {
        P("Sheaf", p, Primitives.Cylinder(0.12f, 0.4f, 8), Hay, 0f, 0.2f, 0f);
        P("Band", p, Primitives.Cylinder(0.13f, 0.05f, 8), Wood, 0f, 0.2f, 0f);
    }

    private static void Bale(SceneObject p)
    {
        P("Bale", p, Box(0.6f, 0.36f, 0.4f), Hay, 0f, 0.18f, 0f);
        // The bands go right round the bale and are 0.01 larger in height and depth, so they stay
        // visible on its faces.
        P("Band1", p, Box(0.04f, 0.37f, 0.41f), Wood, -0.15f, 0.18f, 0f);
        P("Band2", p, Box(0.04f, 0.37f, 0.41f), Wood, 0.15f, 0.18f, 0f);
    }

    /// <summary>
    /// The farm type has only three looks, so this one also serves level 3, at a scale of 1.1.
    /// </summary>
    private static void Barn(SceneObject p)
    {
        P("Walls", p, Box(0.7f, 0.5f, 0.55f), Palette.Accent, 0f, 0.25f, 0f);
        Roof(p, 0.75f, 0.6f, 0.52f, FarmShapes.Darker(Palette.Accent, 0.7f));
        P("Door", p, Box(0.26f, 0.3f, 0.02f), Palette.Paper, 0f, 0.15f, -0.28f);
    }

    private static void Cup(SceneObject p)
    {
        P("Cup", p, Primitives.Cylinder(0.13f, 0.26f, 10), Palette.Paper, 0f, 0.13f, 0f);
        P("Drink", p, Primitives.Cylinder(0.11f, 0.02f, 10), Flame, 0f, 0.26f, 0f);
    }

    private static void Keg(SceneObject p)
    {
        // The keg lies on its side, so its radius of 0.2, not its length, sets the height of the
        // centre. Its end is at x 0.25, where the tap sticks out.
        P("Keg", p, Primitives.Cylinder(0.2f, 0.5f, 12), Wood, 0f, 0.2f, 0f, new Vector3(0f, 0f, 90f));
        P("Tap", p, Box(0.06f, 0.08f, 0.08f), Stone, 0.26f, 0.2f, 0f);
    }

    private static void Stall(SceneObject p)
    {
        P("Counter", p, Box(0.75f, 0.36f, 0.35f), Wood, 0f, 0.18f, 0f);
        // The posts run from 0.35 to 0.85: they start just inside the counter, whose top is 0.36,
        // and end inside the awning, which begins at 0.83.
        P("PostL", p, Primitives.Cylinder(0.02f, 0.5f, 6), DarkWood, -0.34f, 0.6f, 0.1f);
        P("PostR", p, Primitives.Cylinder(0.02f, 0.5f, 6), DarkWood, 0.34f, 0.6f, 0.1f);
        P("Awning", p, Box(0.85f, 0.06f, 0.45f), Flame, 0f, 0.86f, 0f);
    }

    /// <summary>
    /// The first look for types without a list of their own. It lies flat, with ring, shaft and bit
    /// at one height and thickness so that they read as one piece.
    /// </summary>
    private static void Key(SceneObject p)
    {
        P("Ring", p, Primitives.Cylinder(0.12f, 0.05f, 12), Palette.TileBottom, -0.15f, 0.05f, 0f);
        P("Shaft", p, Box(0.35f, 0.05f, 0.06f), Palette.TileBottom, 0.08f, 0.05f, 0f);
        P("Bit", p, Box(0.05f, 0.05f, 0.12f), Palette.TileBottom, 0.22f, 0.05f, 0.06f);
    }

    private static void Gate(SceneObject p)
    {
        P("PostL", p, Box(0.1f, 0.7f, 0.1f), Palette.TileTop, -0.3f, 0.35f, 0f);
        P("PostR", p, Box(0.1f, 0.7f, 0.1f), Palette.TileTop, 0.3f, 0.35f, 0f);
        P("Arch", p, Box(0.75f, 0.12f, 0.12f), Palette.TileTop, 0f, 0.72f, 0f);
        // Exactly 0.5 wide, which fills the opening between the posts' inner sides at -0.25 and
        // 0.25. An alpha of 0.9 makes it slightly see-through, unlike the frame.
        P("Glow", p, Box(0.5f, 0.55f, 0.02f), Palette.TileBottom.WithAlpha(0.9f), 0f, 0.35f, 0f);
    }
}
