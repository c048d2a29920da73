using System.Numerics;
using Engine;

namespace Zor.MergeFarm;

/// <summary>
/// The code-built templates of the level reel: the drum and the decorations its faces carry.
/// The farm's graphics asset names them.
/// </summary>
/// <remarks>
/// A decoration stands on a face's anchor: x runs across the face (14 units, up the screen in the
/// level camera), y outwards from the drum, z along the drum's axis. It is the face's ground, a
/// little wider than the face so that neighbouring faces close up, with low props in the margins
/// above and below a stage and taller ones beside it. Within the stage's 10 x 10 footprint there is
/// only the ground with flat patterns, and nothing in the margins reaches the height of the stage's
/// board, so a decoration never covers a stage.
/// </remarks>
public static class FarmReelTemplates
{
    public const string Reel = "FarmReel";

    /// <summary>Where the transition hero waits: beside the stage, a little above the face.</summary>
    public static readonly Vector3 HeroOffset = new(0f, 2f, -9f);

    /// <summary>The length of a face along the drum's axis.</summary>
    public const float FaceDepth = 30f;

    /// <summary>How deep the ground of a face goes into the drum.</summary>
    public const float GroundThickness = 2f;

    private const float HalfFace = 7f;

    /// <summary>How thick the flat patterns on a face are.</summary>
    private const float PatternHeight = 0.04f;

    /// <summary>How far from the middle the stage's footprint reaches along each axis.</summary>
    private const float StageHalf = 5.4f;

    /// <summary>The highest a margin prop may rise: below the stage's board at 1.3.</summary>
    private const float MarginTop = 1.1f;

    private static readonly string[] FirstFarm = { "ReelMeadow", "ReelOrchard", "ReelFurrows", "ReelPond", "ReelPaddock" };
    private static readonly string[] SecondFarm = { "ReelShore", "ReelDunes", "ReelPalms", "ReelRocks" };

    private static readonly Color Leaf = Shade(Palette.Grass, 0.72f);
    private static readonly Color Bark = Shade(Palette.Soil, 0.7f);
    private static readonly Color Grey = Color.Lerp(Palette.Ink, Palette.Paper, 0.62f);
    private static readonly Color Sand = Color.Lerp(Palette.TileBottom, Palette.Paper, 0.55f);
    private static readonly Color Water = Shade(Palette.Sky, 0.78f);

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(Reel, BuildReel);
        world.Templates.Register("ReelMeadow", () => Decoration("ReelMeadow", Palette.Grass, Meadow));
        world.Templates.Register("ReelOrchard", () => Decoration("ReelOrchard", Shade(Palette.Grass, 0.8f), Orchard));
        world.Templates.Register("ReelFurrows", () => Decoration("ReelFurrows", Palette.Soil, Furrows));
        world.Templates.Register("ReelPond", () => Decoration("ReelPond", Color.Lerp(Palette.Grass, Palette.Paper, 0.35f), Pond));
        world.Templates.Register("ReelPaddock", () => Decoration("ReelPaddock", Color.Lerp(Palette.Grass, Palette.TileBottom, 0.55f), Paddock));
        world.Templates.Register("ReelShore", () => Decoration("ReelShore", Sand, Shore));
        world.Templates.Register("ReelDunes", () => Decoration("ReelDunes", Color.Lerp(Sand, Palette.Soil, 0.45f), Dunes));
        world.Templates.Register("ReelPalms", () => Decoration("ReelPalms", Color.Lerp(Sand, Palette.Grass, 0.55f), Palms));
        world.Templates.Register("ReelRocks", () => Decoration("ReelRocks", Color.Lerp(Grey, Palette.Sky, 0.3f), Rocks));
    }

    /// <summary>The decoration templates of a farm's reel, one per position modulo their number.</summary>
    public static string[] Decorations(int farmNumber) => farmNumber switch
    {
        1 => FirstFarm.ToArray(),
        2 => SecondFarm.ToArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(farmNumber), farmNumber, "The reel has decorations for farms 1 and 2"),
    };

    private static SceneObject BuildReel()
    {
        // The drum keeps its defaults: 20 faces of 14 units, 5 of them built.
        var root = new SceneObject(Reel);
        root.AddComponent<FarmReel>();
        return root;
    }

    /// <summary>A face's ground with its edges marked, and the props of its kind.</summary>
    private static SceneObject Decoration(string name, Color ground, Action<SceneObject> props)
    {
        var root = new SceneObject(name);

        // A little wider than the face, so the grounds of two faces meet at the drum's corners.
        Piece("Ground", root, Primitives.Box(new Vector3((HalfFace * 2f) + 0.3f, GroundThickness, FaceDepth)), ground, new Vector3(0f, -GroundThickness / 2f, 0f));
        Color seam = Shade(ground, 0.8f);
        foreach (float x in new[] { -HalfFace + 0.2f, HalfFace - 0.2f })
        {
            Piece("Seam", root, Primitives.Box(new Vector3(0.4f, 0.06f, FaceDepth)), seam, new Vector3(x, 0.03f, 0f));
        }

        props(root);
        return root;
    }

    /// <summary>Grass with bushes and flowers in the margins and trees beside the stage.</summary>
    private static void Meadow(SceneObject root)
    {
        Dots(root, "Flowers", Palette.Accent, 0.13f, 60, 11);
        Dots(root, "Flowers", Palette.TileBottom, 0.13f, 60, 12);
        Dots(root, "Flowers", Palette.Paper, 0.1f, 50, 13);
        foreach (float z in MarginRow(5))
        {
            Bush(root, new Vector3(6f, 0f, z), 0.55f);
            Flower(root, new Vector3(-6f, 0f, z + 0.8f), Palette.Accent);
            Flower(root, new Vector3(-6.1f, 0f, z - 0.9f), Palette.TileBottom);
        }

        SideTrees(root, 3);
    }

    /// <summary>Rows of fruit trees beside the stage, hedges in the margins.</summary>
    private static void Orchard(SceneObject root)
    {
        Stripes(root, "Lawn", Shade(Palette.Grass, 0.9f), 0.7f, 1.4f);
        foreach (float x in new[] { -6.1f, 6.1f })
        {
            Piece("Hedge", root, Primitives.Box(new Vector3(0.9f, 0.8f, (StageHalf * 2f) + 1f)), Leaf, new Vector3(x, 0.4f, 0f));
        }

        foreach (float side in new[] { -1f, 1f })
        {
            foreach (float x in new[] { -4.5f, 0f, 4.5f })
            {
                Vector3 at = new(x, 0f, side * 9f);
                Tree(root, at);
                Piece("Fruit", root, Primitives.Sphere(0.25f, 8, 6), Palette.Accent, at + new Vector3(0.6f, 2.9f, -0.7f));
            }
        }
    }

    /// <summary>Ploughed soil: furrows across the margins and hay bales beside the stage.</summary>
    private static void Furrows(SceneObject root)
    {
        Stripes(root, "Rows", Shade(Palette.Soil, 0.88f), 0.3f, 0.9f);
        Dots(root, "Shoots", Palette.Grass, 0.12f, 90, 21);
        foreach (float x in new[] { -6.6f, -5.9f, 5.9f, 6.6f })
        {
            Piece("Furrow", root, Primitives.Box(new Vector3(0.35f, 0.25f, FaceDepth - 2f)), Shade(Palette.Soil, 0.75f), new Vector3(x, 0.12f, 0f));
        }

        foreach (float side in new[] { -1f, 1f })
        {
            foreach (float x in new[] { -3f, 2.5f })
            {
                SceneObject bale = Piece("Hay", root, Primitives.Cylinder(0.9f, 1.6f, 12), Palette.TileBottom, new Vector3(x, 0.9f, side * 8.5f));
                bale.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            }

            Piece("Sprouts", root, Primitives.Box(new Vector3(10f, 0.3f, 1.2f)), Palette.Grass, new Vector3(0f, 0.15f, side * 11.5f));
        }
    }

    /// <summary>A pond on each side of the stage, stones and reeds in the margins.</summary>
    private static void Pond(SceneObject root)
    {
        Dots(root, "Pebbles", Grey, 0.16f, 70, 31);
        Dots(root, "Puddles", Water, 0.45f, 10, 32);
        foreach (float side in new[] { -1f, 1f })
        {
            Piece("Water", root, Primitives.Cylinder(3.2f, 0.1f, 20), Water, new Vector3(0f, 0.05f, side * 9.5f));
            Piece("Lily", root, Primitives.Cylinder(0.5f, 0.12f, 10), Palette.Grass, new Vector3(1f, 0.1f, side * 9f));
            Tree(root, new Vector3(-5f, 0f, side * 12.5f));
        }

        foreach (float z in MarginRow(6))
        {
            Stone(root, new Vector3(6.1f, 0f, z), 0.35f);
            Piece("Reed", root, Primitives.Cylinder(0.1f, MarginTop, 6), Leaf, new Vector3(-6.2f, MarginTop / 2f, z));
        }
    }

    /// <summary>White fences along the margins, a stable's haystacks beside the stage.</summary>
    private static void Paddock(SceneObject root)
    {
        Dots(root, "Straw", Shade(Palette.TileBottom, 0.9f), 0.2f, 90, 41);
        Dots(root, "Clover", Shade(Palette.Grass, 0.8f), 0.18f, 50, 42);
        foreach (float x in new[] { -6.2f, 6.2f })
        {
            Fence(root, x);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            Piece("Stack", root, Primitives.Sphere(1.4f, 12, 8), Palette.TileBottom, new Vector3(-2f, 0.6f, side * 9f));
            Bush(root, new Vector3(3.5f, 0f, side * 8.5f), 0.9f);
        }
    }

    /// <summary>Sand with a strip of sea beside the stage and shells in the margins.</summary>
    private static void Shore(SceneObject root)
    {
        Dots(root, "Shells", Palette.Accent, 0.12f, 50, 51);
        Dots(root, "Foam", Palette.Paper, 0.14f, 60, 52);
        foreach (float side in new[] { -1f, 1f })
        {
            Piece("Sea", root, Primitives.Box(new Vector3((HalfFace * 2f) + 0.3f, 0.1f, 5f)), Water, new Vector3(0f, 0.05f, side * 11.5f));
            Piece("Foam", root, Primitives.Box(new Vector3((HalfFace * 2f) + 0.3f, 0.12f, 0.4f)), Palette.Paper, new Vector3(0f, 0.06f, side * 9f));
        }

        foreach (float z in MarginRow(6))
        {
            Piece("Shell", root, Primitives.Sphere(0.3f, 8, 6), Palette.Accent, new Vector3(6f, 0.15f, z));
            Piece("Shell", root, Primitives.Sphere(0.25f, 8, 6), Palette.Paper, new Vector3(-6f, 0.12f, z + 0.7f));
        }
    }

    /// <summary>Rolling dunes beside the stage, grass tufts in the margins.</summary>
    private static void Dunes(SceneObject root)
    {
        Stripes(root, "Ripples", Shade(Color.Lerp(Sand, Palette.Soil, 0.45f), 1.1f), 0.25f, 0.8f);
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (float x in new[] { -4f, 1f, 4.5f })
            {
                SceneObject dune = Piece("Dune", root, Primitives.Sphere(2f, 14, 8), Shade(Sand, 1.05f), new Vector3(x, 0f, side * (9f + x * 0.3f)));
                dune.Transform.LocalScale = new Vector3(1f, 0.6f, 1.3f);
            }
        }

        foreach (float z in MarginRow(5))
        {
            foreach (float x in new[] { -6f, 6f })
            {
                Piece("Tuft", root, Primitives.Cylinder(0.25f, 0.6f, 6), Palette.Grass, new Vector3(x, 0.3f, z));
            }
        }
    }

    /// <summary>Palm trees beside the stage, coconuts in the margins.</summary>
    private static void Palms(SceneObject root)
    {
        Dots(root, "Tufts", Shade(Palette.Grass, 0.8f), 0.2f, 80, 71);
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (float x in new[] { -4f, 3.5f })
            {
                Vector3 at = new(x, 0f, side * 9f);
                Piece("Trunk", root, Primitives.Cylinder(0.25f, 4f, 8), Bark, at + new Vector3(0f, 2f, 0f));
                for (int leaf = 0; leaf < 4; leaf++)
                {
                    SceneObject frond = Piece("Frond", root, Primitives.Box(new Vector3(2.6f, 0.12f, 0.6f)), Palette.Grass, at + new Vector3(0f, 4f, 0f));
                    frond.Transform.LocalEulerAngles = new Vector3(0f, leaf * 45f, -12f);
                }
            }
        }

        foreach (float z in MarginRow(4))
        {
            Piece("Coconut", root, Primitives.Sphere(0.35f, 8, 6), Bark, new Vector3(6f, 0.35f, z));
            Piece("Coconut", root, Primitives.Sphere(0.35f, 8, 6), Bark, new Vector3(-6f, 0.35f, z + 1.1f));
        }
    }

    /// <summary>Grey boulders beside the stage, pebbles in the margins.</summary>
    private static void Rocks(SceneObject root)
    {
        Dots(root, "Gravel", Shade(Grey, 0.7f), 0.15f, 90, 81);
        Dots(root, "Gravel", Palette.Paper, 0.1f, 40, 82);
        foreach (float side in new[] { -1f, 1f })
        {
            Stone(root, new Vector3(-3f, 0f, side * 8.5f), 1.5f);
            Stone(root, new Vector3(2.5f, 0f, side * 9.5f), 2f);
            Stone(root, new Vector3(5.5f, 0f, side * 7.8f), 0.9f);
        }

        foreach (float z in MarginRow(7))
        {
            Stone(root, new Vector3(6.2f, 0f, z), 0.3f);
            Stone(root, new Vector3(-5.9f, 0f, z + 0.6f), 0.25f);
        }
    }

    /// <summary>
    /// Flat spots strewn over the face, one mesh, none where the largest stage stands (they would
    /// peep through the gaps between its cells). The same seed strews them the same way every time.
    /// </summary>
    private static void Dots(SceneObject root, string name, Color color, float radius, int count, int seed)
    {
        var random = new Random(seed);
        Mesh spot = Primitives.Cylinder(radius, PatternHeight, 8);
        var parts = new List<(Mesh, Matrix4x4)>();
        while (parts.Count < count)
        {
            float x = ((float)random.NextDouble() - 0.5f) * ((HalfFace * 2f) - (radius * 2f));
            float z = ((float)random.NextDouble() - 0.5f) * (FaceDepth - 1f);
            if (MathF.Abs(x) > StageHalf + radius || MathF.Abs(z) > StageHalf + radius)
            {
                parts.Add((spot, Matrix4x4.CreateTranslation(x, PatternHeight / 2f, z)));
            }
        }

        Piece(name, root, Mesh.Combine(name, parts), color, Vector3.Zero);
    }

    /// <summary>
    /// Flat strips along the drum's axis across the whole face, one mesh, <paramref name="pitch"/>
    /// apart: a shade of the ground, so where they show between a stage's cells they read as ground.
    /// </summary>
    private static void Stripes(SceneObject root, string name, Color color, float width, float pitch)
    {
        Mesh strip = Primitives.Box(new Vector3(width, PatternHeight, FaceDepth));
        var parts = new List<(Mesh, Matrix4x4)>();
        for (float x = -HalfFace + pitch / 2f; x < HalfFace - (width / 2f); x += pitch)
        {
            parts.Add((strip, Matrix4x4.CreateTranslation(x, PatternHeight / 2f, 0f)));
        }

        Piece(name, root, Mesh.Combine(name, parts), color, Vector3.Zero);
    }

    /// <summary>Evenly spread places along the stage's width, for props of the margins.</summary>
    private static IEnumerable<float> MarginRow(int count)
    {
        float step = StageHalf * 2f / count;
        for (int i = 0; i < count; i++)
        {
            yield return -StageHalf + (step * (i + 0.5f));
        }
    }

    private static void SideTrees(SceneObject root, int perSide)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            for (int i = 0; i < perSide; i++)
            {
                Tree(root, new Vector3(-4.5f + (i * 4.5f), 0f, side * (8f + (i % 2 * 2f))));
            }
        }
    }

    private static void Tree(SceneObject root, Vector3 at)
    {
        Piece("Trunk", root, Primitives.Cylinder(0.3f, 1.8f, 8), Bark, at + new Vector3(0f, 0.9f, 0f));
        Piece("Crown", root, Primitives.Sphere(1.3f, 12, 8), Leaf, at + new Vector3(0f, 2.6f, 0f));
    }

    private static void Bush(SceneObject root, Vector3 at, float radius) =>
        Piece("Bush", root, Primitives.Sphere(radius, 10, 6), Leaf, at + new Vector3(0f, Math.Min(radius, MarginTop - radius), 0f));

    private static void Flower(SceneObject root, Vector3 at, Color petals)
    {
        Piece("Stem", root, Primitives.Cylinder(0.06f, 0.5f, 5), Leaf, at + new Vector3(0f, 0.25f, 0f));
        Piece("Bloom", root, Primitives.Sphere(0.22f, 8, 6), petals, at + new Vector3(0f, 0.55f, 0f));
    }

    private static void Stone(SceneObject root, Vector3 at, float radius)
    {
        SceneObject stone = Piece("Stone", root, Primitives.Sphere(radius, 10, 6), Grey, at + new Vector3(0f, radius * 0.3f, 0f));
        stone.Transform.LocalScale = new Vector3(1f, 0.6f, 0.85f);
    }

    private static void Fence(SceneObject root, float x)
    {
        foreach (float z in MarginRow(6).Prepend(-StageHalf).Append(StageHalf))
        {
            Piece("Post", root, Primitives.Box(new Vector3(0.2f, MarginTop, 0.2f)), Palette.Paper, new Vector3(x, MarginTop / 2f, z));
        }

        foreach (float y in new[] { 0.45f, 0.9f })
        {
            Piece("Rail", root, Primitives.Box(new Vector3(0.1f, 0.14f, StageHalf * 2f)), Palette.Paper, new Vector3(x, y, 0f));
        }
    }

    private static SceneObject Piece(string name, SceneObject parent, Mesh mesh, Color color, Vector3 position)
    {
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = position;
        MeshRenderer renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color, name: name);
        return piece;
    }

    private static Color Shade(Color color, float factor) =>
        new(Math.Min(1f, color.R * factor), Math.Min(1f, color.G * factor), Math.Min(1f, color.B * factor), color.A);
}
