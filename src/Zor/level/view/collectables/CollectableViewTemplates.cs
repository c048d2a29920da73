/*
 * Builds the node trees that show collectable field objects and registers a builder method for
 * each under a template name. Register is the entry point and also calls the registration of four
 * sibling template classes. A typical builder gets its nodes from Plain, or from Animated when it
 * needs an animator, hangs coloured meshes on the body with Shape, and puts a view component on
 * the root. Where a view drives renderers, an animator or level nodes, the builder hands them over
 * while building.
 */
using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>
/// The templates of boxes, chests, keys, coins, bottles, gifts, grass, merge objects, bombs, ice, snow,
/// extra-move boosters and turn-based goals, each named after its field-object id (the locked boxes
/// and keys of every colour share one template and differ by skin). Shapes hang on "FO/Kind/Body",
/// with the kind's animator on "Kind" where it has one.
/// </summary>
public static class CollectableViewTemplates
{
    public const string LockedBoxTemplate = "LockedBox";
    public const string KeyTemplate = "Key";
    /// <summary>
    /// Used both to register the opened present and to tell GiftView which template to ask for, so
    /// the two uses have to keep the same text.
    /// </summary>
    public const string GiftTakenTemplate = "GiftTaken";
    public const string TreasureChild = "Treasure";

    /// <summary>The colours of locked boxes and keys, by their ids' colour word.</summary>
    public static readonly IReadOnlyList<(string Word, Color Color)> LockColours = new[]
    {
        ("red", Color.FromHex("#E53935")),
        ("green", Color.FromHex("#2E9E44")),
        ("orange", Color.FromHex("#FB8C00")),
        ("blue", Color.FromHex("#1E66D0")),
        ("violet", Color.FromHex("#8E24AA")),
    };

    /// <summary>The looks of merge levels 1 to 3.</summary>
    public static readonly Color[] MergeColours = { Color.FromHex("#29B6F6"), Color.FromHex("#D81B60"), Color.FromHex("#FFC107") };

    private static readonly Color Wood = Color.FromHex("#9C6233");
    private static readonly Color DarkWood = Color.FromHex("#5B3A1E");
    private static readonly Color Gold = Color.FromHex("#E0A526");
    private static readonly Color DarkGold = Color.FromHex("#8C5A12");

    public static void Register(World world)
    {
        // A null world throws here, before any template is registered.
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(nameof(FieldObjectId.Box), BuildBox);
        world.Templates.Register(LockedBoxTemplate, BuildLockedBox);
        world.Templates.Register(nameof(FieldObjectId.CollectSpawner), BuildCollectSpawner);
        world.Templates.Register(KeyTemplate, BuildKey);
        world.Templates.Register(nameof(FieldObjectId.Coin), BuildCoin);
        world.Templates.Register(nameof(FieldObjectId.CollectSpawnerBottle), BuildBottle);
        world.Templates.Register(nameof(FieldObjectId.Gift), BuildGift);
        world.Templates.Register(GiftTakenTemplate, BuildGiftTaken);
        world.Templates.Register(nameof(FieldObjectId.Grass), BuildGrass);
        world.Templates.Register(nameof(FieldObjectId.MergeObject), BuildMergeObject);
        // These four calls add the templates of the sibling classes to the same world, so one call
        // to this method covers them too.
        BombViewTemplates.Register(world);
        FieldCoverTemplates.Register(world);
        EnemyViewTemplates.Register(world);
        BoxViewTemplates.Register(world);
    }

    /// <summary>A wooden barrel with two dark hoops and a pale lid.</summary>
    public static SceneObject BuildBox()
    {
        (SceneObject root, SceneObject body) = Plain(nameof(FieldObjectId.Box));
        // The staves are 0.6 high and centred at 0.3, so the barrel stands on height 0. The hoops
        // have a radius of 0.355 against 0.34 and so stick out by 0.015 instead of vanishing
        // inside the wood.
        Shape("Staves", body, Primitives.Cylinder(0.34f, 0.6f, 14), Wood, new Vector3(0f, 0.3f, 0f));
        Shape("HoopLow", body, Primitives.Cylinder(0.355f, 0.07f, 14), DarkWood, new Vector3(0f, 0.14f, 0f));
        Shape("HoopHigh", body, Primitives.Cylinder(0.355f, 0.07f, 14), DarkWood, new Vector3(0f, 0.46f, 0f));
        Shape("Lid", body, Primitives.Cylinder(0.28f, 0.02f, 14), Palette.Soil, new Vector3(0f, 0.61f, 0f));
        // The planks reach up to 0.6325 while the lid ends at 0.62, which keeps them visible as
        // thin raised strips.
        Shape("PlankLeft", body, Primitives.Box(new Vector3(0.5f, 0.025f, 0.03f)), DarkWood, new Vector3(0f, 0.62f, -0.09f));
        Shape("PlankRight", body, Primitives.Box(new Vector3(0.5f, 0.025f, 0.03f)), DarkWood, new Vector3(0f, 0.62f, 0.09f));
        root.AddComponent<BoxView>();
        return root;
    }

    /// <summary>A chest whose body and lid take the colour skin, with a gold lock; open, its lid tips back over the gold inside.</summary>
    /// <summary>The skin asset of a lock colour.</summary>
    public static string LockSkin(string word) => "lock_" + word;

    /// <summary>
    /// Skinned means that the chest and lid renderers are handed to the view, which sets the
    /// object's skin texture on each of them in Initialize. That is how one template serves the
    /// different lock colours.
    /// </summary>
    public static SceneObject BuildLockedBox() => BuildChest(LockedBoxTemplate, skinned: true);

    /// <summary>A wooden chest that refills the field; it stands open or shut as its level says.</summary>
    public static SceneObject BuildCollectSpawner() => BuildChest(nameof(FieldObjectId.CollectSpawner), skinned: false);

    /// <summary>A flat key of one mesh that takes the colour skin, with a glint that stops when it is collected.</summary>
    public static SceneObject BuildKey()
    {
        (SceneObject root, SceneObject body) = Plain(KeyTemplate);
        body.Transform.LocalPosition = new Vector3(0f, LevelViewTemplates.TileTopHeight, 0f);
        body.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        body.Transform.LocalScale = new Vector3(1.3f);
        // The bow, shaft and two teeth become one mesh, so the view has a single renderer to give
        // the skin to. The matrices place the pieces so that they overlap: the shaft runs from x
        // -0.09 to 0.41 and the bow ends at x 0.
        Mesh key = Mesh.Combine("key", new[]
        {
            (Primitives.Cylinder(0.2f, 0.1f, 14), Matrix4x4.CreateTranslation(-0.2f, 0.05f, 0f)),
            (Primitives.Box(new Vector3(0.5f, 0.1f, 0.11f)), Matrix4x4.CreateTranslation(0.16f, 0.05f, 0f)),
            (Primitives.Box(new Vector3(0.08f, 0.1f, 0.16f)), Matrix4x4.CreateTranslation(0.3f, 0.05f, 0.12f)),
            (Primitives.Box(new Vector3(0.08f, 0.1f, 0.12f)), Matrix4x4.CreateTranslation(0.17f, 0.05f, 0.1f)),
        });
        // White leaves the colours of the skin texture untinted.
        SceneObject shape = Shape("Key", body, key, Color.White, Vector3.Zero);
        // Not a real opening but a dark cylinder through the bow. At 0.12 high against the key's
        // 0.1 it shows 0.01 above and below the surface; at equal heights the faces would
        // coincide.
        Shape("Hole", body, Primitives.Cylinder(0.08f, 0.12f, 10), Palette.Ink, new Vector3(-0.2f, 0.05f, 0f));
        KeyView view = root.AddComponent<KeyView>();
        view._meshRender = shape.GetComponent<MeshRenderer>();
        AddGlint(body);
        return root;
    }

    /// <summary>A thick gold coin lying on the tile, with a dark rim and a raised face.</summary>
    public static SceneObject BuildCoin()
    {
        (SceneObject root, SceneObject body) = Plain(nameof(FieldObjectId.Coin));
        body.Transform.LocalPosition = new Vector3(0f, LevelViewTemplates.TileTopHeight, 0f);
        // Rim, face and mark all start at the tile's top and end at 0.1, 0.12 and 0.13, so each
        // one shows above the one before. When changing a height, move the centre to half of it.
        Shape("Rim", body, Primitives.Cylinder(0.34f, 0.1f, 18), DarkGold, new Vector3(0f, 0.05f, 0f));
        Shape("Face", body, Primitives.Cylinder(0.28f, 0.12f, 18), Gold, new Vector3(0f, 0.06f, 0f));
        Shape("Mark", body, Primitives.Box(new Vector3(0.08f, 0.13f, 0.24f)), DarkGold, new Vector3(0f, 0.065f, 0f));
        root.AddComponent<CoinView>();
        return root;
    }

    /// <summary>A green glass bottle with a cork, lying on its side across the tile.</summary>
    public static SceneObject BuildBottle()
    {
        (SceneObject root, SceneObject body) = Plain(nameof(FieldObjectId.CollectSpawnerBottle));
        var lying = new SceneObject("Lying", body);
        // The thickest part, the label, has a radius of 0.195, so a lift of 0.22 keeps the lying
        // bottle just clear of height 0.
        lying.Transform.LocalPosition = new Vector3(0f, 0.22f, 0f);
        // The 90 degrees about X tip the upright cylinders onto their side and the 45 about Y set
        // them diagonally. The parts below can therefore be placed along Y as if the bottle stood
        // upright.
        lying.Transform.LocalEulerAngles = new Vector3(90f, 45f, 0f);
        Color glass = Color.FromHex("#1B8F5A");
        Shape("Glass", lying, Primitives.Cylinder(0.19f, 0.5f, 14), glass, new Vector3(0f, -0.08f, 0f));
        Shape("Label", lying, Primitives.Cylinder(0.195f, 0.18f, 14), Palette.Paper, new Vector3(0f, -0.08f, 0f));
        Shape("Neck", lying, Primitives.Cylinder(0.08f, 0.2f, 10), glass, new Vector3(0f, 0.26f, 0f));
        Shape("Cork", lying, Primitives.Cylinder(0.07f, 0.08f, 10), Palette.Soil, new Vector3(0f, 0.4f, 0f));
        // The bottle shares the coin's view, so it also shares the sparkle and sound played when
        // it is collected.
        root.AddComponent<CoinView>();
        return root;
    }

    /// <summary>A red present with a yellow ribbon and bow.</summary>
    public static SceneObject BuildGift()
    {
        (SceneObject root, SceneObject body) = Plain(nameof(FieldObjectId.Gift));
        AddPresent(body);
        root.AddComponent<GiftView>()._takenTemplate = GiftTakenTemplate;
        return root;
    }

    /// <summary>The opened present that flies to the middle of the field.</summary>
    public static SceneObject BuildGiftTaken()
    {
        // Built by hand instead of with Plain: this present has only a root and a body, with no
        // kind node between them and no view component.
        var root = new SceneObject(GiftTakenTemplate);
        var body = new SceneObject(KindAnimations.BodyChild, root);
        body.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        AddPresent(body);
        return root;
    }

    /// <summary>A patch of green with tall blades, covering most of its tile.</summary>
    public static SceneObject BuildGrass()
    {
        (SceneObject root, SceneObject body) = Plain(nameof(FieldObjectId.Grass));
        // Raised by 0.02, half the patch's thickness, so that its underside rests on the tile's
        // top.
        Shape("Patch", body, Primitives.Cylinder(0.44f, 0.04f, 16), Color.FromHex("#3E9B3A"), new Vector3(0f, LevelViewTemplates.TileTopHeight + 0.02f, 0f));
        (float X, float Z, float Yaw, float Height)[] blades =
        {
            (-0.22f, -0.2f, 10f, 0.35f), (0.2f, -0.22f, 60f, 0.3f), (0f, 0f, 35f, 0.42f), (-0.18f, 0.22f, 80f, 0.32f),
            (0.22f, 0.18f, 20f, 0.38f), (0.05f, -0.3f, 50f, 0.28f), (-0.3f, 0.02f, 5f, 0.3f), (0.3f, -0.02f, 70f, 0.33f),
        };
        foreach ((float x, float z, float yaw, float height) in blades)
        {
            // A box is centred on its position, so half the height puts the blade's foot at 0: a
            // blade of 0.42 is centred at 0.21.
            Shape("Blade", body, Primitives.Box(new Vector3(0.06f, height, 0.16f)), Palette.Grass, new Vector3(x, height / 2f, z), yaw);
        }

        root.AddComponent<GrassView>();
        return root;
    }

    /// <summary>One look per merge level: a small blue gem, a pink pair of gems, a big gold gem on a ring.</summary>
    public static SceneObject BuildMergeObject()
    {
        (SceneObject root, SceneObject body) = Plain(nameof(FieldObjectId.MergeObject));
        MergeObjectView view = root.AddComponent<MergeObjectView>();
        SceneObject first = Level(body, 1);
        Shape("Gem", first, Primitives.Sphere(0.22f, 8, 4), MergeColours[0], new Vector3(0f, 0.26f, 0f));
        Shape("Base", first, Primitives.Cylinder(0.3f, 0.05f, 8), Darker(MergeColours[0]), new Vector3(0f, 0.05f, 0f));
        SceneObject second = Level(body, 2);
        Shape("Gem", second, Primitives.Sphere(0.24f, 8, 4), MergeColours[1], new Vector3(-0.1f, 0.3f, -0.1f));
        Shape("Gem2", second, Primitives.Sphere(0.19f, 8, 4), MergeColours[1], new Vector3(0.14f, 0.22f, 0.14f));
        Shape("Base", second, Primitives.Cylinder(0.36f, 0.05f, 8), Darker(MergeColours[1]), new Vector3(0f, 0.05f, 0f));
        SceneObject third = Level(body, 3);
        Shape("Ring", third, Primitives.Cylinder(0.44f, 0.06f, 16), Darker(MergeColours[2]), new Vector3(0f, 0.05f, 0f));
        Shape("Gem", third, Primitives.Sphere(0.32f, 8, 4), MergeColours[2], new Vector3(0f, 0.38f, 0f));
        Shape("Tip", third, Primitives.Sphere(0.12f, 6, 4), Palette.Paper, new Vector3(0f, 0.72f, 0f));
        // The list runs in level order, so index 0 holds the look of level 1, as in MergeColours.
        // The looks arrive here switched off by Level.
        view._levels.AddRange(new[] { first, second, third });
        return root;
    }

    /// <summary>The solid colour of a lock colour, with a darker frame so the chest's edges show.</summary>
    public static Texture2D BuildLockSkin(string name, Color color)
    {
        const int Size = 16;
        var texture = new Texture2D(Size, Size, name);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // The frame is two pixels wide on each side: columns and rows 0, 1, 14 and 15 are
                // darker, which leaves a plain square of 12 by 12 inside.
                bool frame = x < 2 || y < 2 || x >= Size - 2 || y >= Size - 2;
                texture.SetPixel(x, y, frame ? Darker(color) : color);
            }
        }

        // Called once, after the last pixel is written, so that the finished picture is taken over
        // as a whole.
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Returns both ends of the new chain, because builders put the view on the root and the shapes
    /// on the body. The kind node in between is reached as the body's parent, which Animated relies
    /// on.
    /// </summary>
    internal static (SceneObject Root, SceneObject Body) Plain(string name)
    {
        var root = new SceneObject(name);
        SceneObject fo = LevelViewTemplates.AddFo(root);
        var kind = new SceneObject(KindViewTemplates.KindChild, fo);
        return (root, new SceneObject(KindAnimations.BodyChild, kind));
    }

    /// <summary>A body under the kind node, which carries the animator.</summary>
    internal static (SceneObject Root, SceneObject Body, Animator Animator) Animated(string name, AnimatorController controller)
    {
        (SceneObject root, SceneObject body) = Plain(name);
        // Never null here, since Plain has just created the body under the kind node.
        SceneObject kind = body.Parent!;
        // The animator has to sit on the kind node because the clips address their targets by
        // paths that start at its child, such as "Body/Lid". On another node those paths would not
        // lead to the body.
        Animator animator = kind.AddComponent<Animator>();
        animator.Controller = controller;
        // Names the root as receiver of the animator's state reports, since that is where the
        // builders attach their views.
        kind.AddComponent<StateReporterEventBroadcaster>().AddObjectBroadcastTo(root);
        return (root, body, animator);
    }

    internal static SceneObject Shape(string name, SceneObject parent, Mesh mesh, Color color, Vector3 position, float yaw = 0f) =>
        KindViewTemplates.Shape(name, parent, mesh, color, position, yaw);

    /// <summary>
    /// Multiplies each colour channel by 0.65 and keeps the alpha, so a red of 1 becomes 0.65 and
    /// black stays black.
    /// </summary>
    internal static Color Darker(Color color) => new(color.R * 0.65f, color.G * 0.65f, color.B * 0.65f, color.A);

    private static SceneObject BuildChest(string name, bool skinned)
    {
        (SceneObject root, SceneObject body, Animator animator) = Animated(name, CollectableAnimations.ChestController());
        ChestView view = root.AddComponent<ChestView>();
        view._animator = animator;
        // White lets a skin texture show its own colours; a chest without a skin gets its wood
        // colour straight from the material.
        Color wood = skinned ? Color.White : Wood;
        SceneObject chest = ChestPart("Chest", body, Primitives.Box(new Vector3(0.62f, 0.4f, 0.78f)), wood, new Vector3(0f, 0.2f, 0f), skinned, view);
        // Spans heights 0.39 to 0.43, a little above the chest's top at 0.4. The closed lid, which
        // starts at 0.4, covers it until it tips back.
        Shape("Treasure", body, Primitives.Box(new Vector3(0.5f, 0.04f, 0.66f)), Gold, new Vector3(0f, 0.41f, 0f));
        // The name is part of the path the opening clips animate, so the lid must keep it and stay
        // a direct child of the body.
        var lid = new SceneObject(CollectableAnimations.LidChild, body);
        // This node is the hinge: it lies at the chest's top back edge, and the lid's shapes are
        // shifted forward by 0.32 from it. Turning the node about Z therefore swings the lid
        // around that edge and not around its middle.
        lid.Transform.LocalPosition = new Vector3(-0.32f, 0.4f, 0f);
        ChestPart("LidTop", lid, Primitives.Box(new Vector3(0.66f, 0.16f, 0.82f)), wood, new Vector3(0.32f, 0.08f, 0f), skinned, view);
        Shape("Band", lid, Primitives.Box(new Vector3(0.67f, 0.17f, 0.1f)), skinned ? Gold : DarkWood, new Vector3(0.32f, 0.08f, 0f));
        // Hung on the chest, so it stays in place while the clasp below moves with the lid.
        // Positions count from the chest's centre at 0.2, which puts the lock at height 0.26 in
        // the body. It stands 0.04 out of the front face at x 0.31.
        Shape("Lock", chest, Primitives.Box(new Vector3(0.06f, 0.2f, 0.18f)), Gold, new Vector3(0.32f, 0.06f, 0f));
        Shape("Keyhole", chest, Primitives.Box(new Vector3(0.07f, 0.07f, 0.05f)), Palette.Ink, new Vector3(0.33f, 0.04f, 0f));
        Shape("Clasp", lid, Primitives.Box(new Vector3(0.2f, 0.03f, 0.24f)), Gold, new Vector3(0.56f, 0.17f, 0f));
        Shape("ClaspHole", lid, Primitives.Box(new Vector3(0.07f, 0.035f, 0.06f)), Palette.Ink, new Vector3(0.58f, 0.175f, 0f));
        return root;
    }

    private static SceneObject ChestPart(string name, SceneObject parent, Mesh mesh, Color color, Vector3 position, bool skinned, ChestView view)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        // ChestView keeps a list of skinned renderers, so these parts are built here instead of
        // through Shape, whose nodes carry a plain MeshRenderer.
        SkinnedMeshRenderer renderer = part.AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color, name: name);
        renderer.SortingLayerName = LevelViewTemplates.FieldObjectLayer;
        if (skinned)
        {
            // Only skinned parts are listed. For the wooden chest the list stays empty and the
            // view's texture loop does nothing.
            view._skinnedMeshes.Add(renderer);
        }

        return part;
    }

    private static SceneObject Level(SceneObject body, int level)
    {
        var look = new SceneObject("Level" + level, body);
        look.Transform.LocalPosition = new Vector3(0f, LevelViewTemplates.TileTopHeight, 0f);
        // Each look starts hidden, so a new merge object shows none of the three until one is
        // activated.
        look.SetActive(false);
        return look;
    }

    private static void AddPresent(SceneObject body)
    {
        // Both ribbons share the box's centre but are 0.02 longer and 0.01 higher, so they show
        // 0.01 at the sides and 0.005 on top. Resize the box and the ribbons together, or they
        // sink into it.
        Shape("Box", body, Primitives.Box(new Vector3(0.62f, 0.46f, 0.62f)), Palette.Accent, new Vector3(0f, 0.23f, 0f));
        Shape("RibbonX", body, Primitives.Box(new Vector3(0.64f, 0.47f, 0.12f)), Palette.TileBottom, new Vector3(0f, 0.23f, 0f));
        Shape("RibbonZ", body, Primitives.Box(new Vector3(0.12f, 0.47f, 0.64f)), Palette.TileBottom, new Vector3(0f, 0.23f, 0f));
        Shape("BowLeft", body, Primitives.Sphere(0.1f, 8, 6), Palette.TileBottom, new Vector3(0f, 0.5f, -0.08f));
        Shape("BowRight", body, Primitives.Sphere(0.1f, 8, 6), Palette.TileBottom, new Vector3(0f, 0.5f, 0.08f));
    }

    /// <summary>A few slow white sparks over the key.</summary>
    private static void AddGlint(SceneObject body)
    {
        var glint = new SceneObject("Glint", body);
        // Being a child of the body, the glint follows the key's lift, turn and scale of 1.3, so
        // this height is measured before scaling.
        glint.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        ParticleSystem particles = glint.AddComponent<ParticleSystem>();
        // Three sparks a second living 0.6 seconds each make about two visible at a time, and at a
        // speed of 0.3 each drifts about 0.18 before it goes out.
        particles.EmissionRate = 3f;
        particles.StartLifetime = 0.6f;
        particles.StartSpeed = 0.3f;
        particles.StartSize = 0.06f;
        particles.StartColor = Palette.Paper;
        particles.ShapeRadius = 0.2f;
        particles.SortingLayerName = LevelViewTemplates.FieldObjectLayer;
    }
}
