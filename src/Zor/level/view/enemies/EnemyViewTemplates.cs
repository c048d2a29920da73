/*
 * Builds the scene objects of the enemies, racers, chips and two boosters out of primitive meshes
 * and sprites drawn in code. Register ties each field-object id to a builder, and a builder makes
 * the root and body, hangs coloured shapes on the body, then adds the view component and gives it
 * the animator, sprites or nodes it needs. The animated kinds take their controllers from
 * EnemyAnimations, whose clips find nodes by name, so Body, Spikes and the held parts must keep
 * the names used there. Critters, knight and frog face +x.
 */
using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>
/// The templates of the enemies, the racers and their chips, and the portal and shield boosters, each
/// named after its field-object id. Shapes hang on "FO/Kind/Body", with the kind's animator on "Kind".
/// </summary>
public static class EnemyViewTemplates
{
    /// <summary>
    /// The red and the blue are shared by the racers, their chips and the two mbox key icons, so
    /// that the things that belong together match.
    /// </summary>
    public static readonly Color RacerRed = Color.FromHex("#E53935");
    public static readonly Color RacerBlue = Color.FromHex("#1E88E5");
    public static readonly Color RacerEnemy = Color.FromHex("#263238");

    private static readonly Color Beetle = Color.FromHex("#D32F2F");
    private static readonly Color Lava = Color.FromHex("#FF6D00");
    private static readonly Color Turtle = Color.FromHex("#00897B");
    private static readonly Color Steel = Color.FromHex("#546E7A");
    private static readonly Color ShieldGold = Color.FromHex("#FFD54F");
    private static readonly Color Firefly = Color.FromHex("#C6FF00");
    private static readonly Color Bear = Color.FromHex("#6D4C41");
    private static readonly Color Frog = Color.FromHex("#43A047");
    private static readonly Color Bandit = Color.FromHex("#37474F");
    private static readonly Color Gold = Color.FromHex("#E0A526");
    private static readonly Color Cyan = Color.FromHex("#00BCD4");

    public static void Register(World world)
    {
        // Stops before anything is registered when there is no world. The builders are passed as
        // delegates and do not run here; the key is the enum member's name, so renaming a member
        // renames its template too.
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(nameof(FieldObjectId.Simple), BuildSimple);
        world.Templates.Register(nameof(FieldObjectId.Aoe), BuildAoe);
        world.Templates.Register(nameof(FieldObjectId.StateChanging), BuildStateChanging);
        world.Templates.Register(nameof(FieldObjectId.StaticWithShield), BuildShield);
        world.Templates.Register(nameof(FieldObjectId.SmallMovable), BuildSmall);
        world.Templates.Register(nameof(FieldObjectId.BigMovable), BuildBig);
        world.Templates.Register(nameof(FieldObjectId.JumpMovable), BuildJumping);
        world.Templates.Register(nameof(FieldObjectId.EnemyStealing), BuildStealing);
        world.Templates.Register(nameof(FieldObjectId.RacingGoal), BuildRacer);
        world.Templates.Register(nameof(FieldObjectId.RacingGoalChip), BuildChip);
        world.Templates.Register(nameof(FieldObjectId.PortalBooster), BuildPortalBooster);
        world.Templates.Register(nameof(FieldObjectId.ShieldBooster), BuildShieldBooster);
    }

    /// <summary>A red beetle with a black head, showing what it carries on its back.</summary>
    public static SceneObject BuildSimple()
    {
        (SceneObject root, SceneObject body, Animator animator) = Animated(nameof(FieldObjectId.Simple), EnemyAnimations.StaticEnemyController(nameof(FieldObjectId.Simple), false));
        // With a radius of 0.36 the dome's top is at 0.576, just below the held parts, whose
        // centre is at 0.66.
        Critter(body, Beetle, 0.36f);
        AddHeld(body);
        root.AddComponent<StaticEnemyView>()._animator = animator;
        return root;
    }

    /// <summary>An orange ball of eight dark spikes pointing at the cells it burns.</summary>
    public static SceneObject BuildAoe()
    {
        (SceneObject root, SceneObject body, Animator animator) = Animated(nameof(FieldObjectId.Aoe), EnemyAnimations.StaticEnemyController(nameof(FieldObjectId.Aoe), false));
        Shape("Core", body, Primitives.Sphere(0.3f, 14, 10), Lava, new Vector3(0f, 0.32f, 0f));
        // The position given to Shape is overwritten by the chained assignment, which spreads the
        // spikes 45 degrees apart on a circle of radius 0.34: i = 0 lands at (0.34, 0.32, 0) and i
        // = 2 at (0, 0.32, 0.34). The yaw turns each box by the same step.
        for (int i = 0; i < 8; i++)
        {
            Shape("Spike" + i, body, Primitives.Box(new Vector3(0.2f, 0.1f, 0.1f)), Palette.Ink, new Vector3(0f, 0.32f, 0f), i * 45f)
                .Transform.LocalPosition = new Vector3(0.34f * MathF.Cos(i * MathF.PI / 4), 0.32f, 0.34f * MathF.Sin(i * MathF.PI / 4));
        }

        Eyes(body, 0.3f, 0.4f);
        AddHeld(body);
        root.AddComponent<AoeEnemyView>()._animator = animator;
        return root;
    }

    /// <summary>A teal turtle whose white spikes stand up while it is dangerous.</summary>
    public static SceneObject BuildStateChanging()
    {
        (SceneObject root, SceneObject body, Animator animator) = Animated(nameof(FieldObjectId.StateChanging), EnemyAnimations.StaticEnemyController(nameof(FieldObjectId.StateChanging), true));
        Critter(body, Turtle, 0.36f);
        // The animator scales this node's height by the path Body/Spikes, so both the name and the
        // parent matter.
        var spikes = new SceneObject("Spikes", body);
        spikes.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        foreach ((float x, float z) in new[] { (0f, 0f), (0.16f, 0.16f), (-0.16f, 0.16f), (0.16f, -0.16f), (-0.16f, -0.16f) })
        {
            // Each spike is 0.3 tall and centred at 0.15, which puts its foot at the parent's
            // origin. Scaling the parent therefore moves only the tips: full height is 0.3, and
            // the safe scale of 0.15 leaves 0.045.
            Shape("Spike", spikes, Primitives.Box(new Vector3(0.07f, 0.3f, 0.07f)), Palette.Paper, new Vector3(x, 0.15f, z));
        }

        // The controller's held layer is built for this kind as well, so the parts it scales must
        // exist here too.
        AddHeld(body);
        root.AddComponent<StateChangingEnemyView>()._animator = animator;
        return root;
    }

    /// <summary>A grey knight behind a big gold shield on the side it faces.</summary>
    public static SceneObject BuildShield()
    {
        (SceneObject root, SceneObject body, Animator animator) = Animated(nameof(FieldObjectId.StaticWithShield), EnemyAnimations.ShieldEnemyController());
        Critter(body, Steel, 0.3f);
        // Sits on the +x side and hangs on the body, so the yaw that the controller's facing layer
        // gives the body carries the shield round with it.
        Shape("Shield", body, Primitives.Box(new Vector3(0.2f, 0.56f, 0.88f)), ShieldGold, new Vector3(0.36f, 0.3f, 0f));
        // A little thicker and taller than the shield, by 0.02 each, so that the dark strip stands
        // out from the gold surface instead of lying inside it.
        Shape("Boss", body, Primitives.Box(new Vector3(0.22f, 0.58f, 0.14f)), Palette.Ink, new Vector3(0.36f, 0.31f, 0f));
        root.AddComponent<ShieldEnemyView>()._animator = animator;
        return root;
    }

    /// <summary>A glowing lime firefly with dark wings, small enough for three to share a cell.</summary>
    public static SceneObject BuildSmall()
    {
        (SceneObject root, SceneObject body, Animator animator) = Animated(nameof(FieldObjectId.SmallMovable), EnemyAnimations.SmallEnemyController());
        // A node of its own for the view to rotate, while the clips move and scale the body above
        // it; the two never write to the same transform.
        var turn = new SceneObject("Turn", body);
        Shape("Glow", turn, Primitives.Sphere(0.24f, 12, 8), Firefly, new Vector3(0f, 0.3f, 0f));
        Shape("Head", turn, Primitives.Sphere(0.12f, 10, 6), Palette.Ink, new Vector3(0.22f, 0.36f, 0f));
        Shape("WingLeft", turn, Primitives.Box(new Vector3(0.26f, 0.03f, 0.22f)), Palette.Ink, new Vector3(-0.04f, 0.56f, -0.18f));
        Shape("WingRight", turn, Primitives.Box(new Vector3(0.26f, 0.03f, 0.22f)), Palette.Ink, new Vector3(-0.04f, 0.56f, 0.18f));
        SmallMovableEnemyView view = root.AddComponent<SmallMovableEnemyView>();
        view._animator = animator;
        view._rotationRoot = turn.Transform;
        return root;
    }

    /// <summary>A big brown beast filling its cell, with white horns on the way it looks.</summary>
    public static SceneObject BuildBig()
    {
        (SceneObject root, SceneObject body, Animator animator) = Animated(nameof(FieldObjectId.BigMovable), EnemyAnimations.BigEnemyController());
        var turn = new SceneObject("Turn", body);
        Shape("Hump", turn, Primitives.Sphere(0.44f, 16, 10), Bear, new Vector3(0f, 0.36f, 0f));
        // Horns and eyes sit at -x, unlike the other enemies' faces, because BigMovableEnemyView
        // turns +x back along the step.
        Shape("HornLeft", turn, Primitives.Box(new Vector3(0.12f, 0.28f, 0.1f)), Palette.Paper, new Vector3(-0.3f, 0.72f, -0.2f));
        Shape("HornRight", turn, Primitives.Box(new Vector3(0.12f, 0.28f, 0.1f)), Palette.Paper, new Vector3(-0.3f, 0.72f, 0.2f));
        Eyes(turn, -0.36f, 0.5f);
        BigMovableEnemyView view = root.AddComponent<BigMovableEnemyView>();
        view._animator = animator;
        // EnemyTurning.Turn does nothing for a null root, so without this the beast would walk
        // without turning.
        view._rotationRoot = turn.Transform;
        return root;
    }

    /// <summary>A squat green frog with big white eyes.</summary>
    public static SceneObject BuildJumping()
    {
        (SceneObject root, SceneObject body, Animator animator) = Animated(nameof(FieldObjectId.JumpMovable), EnemyAnimations.JumpingEnemyController());
        SceneObject frog = Shape("Frog", body, Primitives.Sphere(0.38f, 16, 10), Frog, new Vector3(0f, 0.24f, 0f));
        // Flattens the sphere to a half-height of about 0.25, which puts its foot near the ground
        // and its top near 0.49, and widens it slightly along z. The eyes are children of the
        // body, not of this shape, so they stay round.
        frog.Transform.LocalScale = new Vector3(1f, 0.65f, 1.1f);
        Shape("EyeLeft", body, Primitives.Sphere(0.12f, 10, 6), Color.White, new Vector3(0.2f, 0.46f, -0.16f));
        Shape("EyeRight", body, Primitives.Sphere(0.12f, 10, 6), Color.White, new Vector3(0.2f, 0.46f, 0.16f));
        // The pupil's front reaches x = 0.35 and the eye's only 0.32, so the pupil shows as a dark
        // spot on the white.
        Shape("PupilLeft", body, Primitives.Sphere(0.06f, 8, 6), Palette.Ink, new Vector3(0.29f, 0.48f, -0.16f));
        Shape("PupilRight", body, Primitives.Sphere(0.06f, 8, 6), Palette.Ink, new Vector3(0.29f, 0.48f, 0.16f));
        root.AddComponent<JumpingEnemyView>()._animator = animator;
        return root;
    }

    /// <summary>A dark bandit with a white mask and, over its head, the icon of the last thing it stole.</summary>
    public static SceneObject BuildStealing()
    {
        (SceneObject root, SceneObject body, Animator animator) = Animated(nameof(FieldObjectId.EnemyStealing), EnemyAnimations.StealingEnemyController());
        Critter(body, Bandit, 0.38f);
        Shape("Mask", body, Primitives.Box(new Vector3(0.2f, 0.12f, 0.5f)), Palette.Paper, new Vector3(0.3f, 0.44f, 0f));
        Shape("Sack", body, Primitives.Sphere(0.18f, 10, 8), Palette.Soil, new Vector3(-0.3f, 0.3f, 0.2f));
        // The view is added before the icons because the loop below fills its item list.
        StealingEnemyView view = root.AddComponent<StealingEnemyView>();
        view._animator = animator;
        var icons = new SceneObject("Icons", body);
        icons.Transform.LocalPosition = new Vector3(0f, 0.86f, 0f);
        foreach ((string key, Mesh mesh, Color color) in Icons())
        {
            SceneObject icon = Shape(key, icons, mesh, color, Vector3.Zero);
            // Every icon is built at the same spot over the head and starts switched off; the view
            // receives them with their keys to find the one to show.
            icon.SetActive(false);
            view.objectItems.Add(new StealingEnemyView.Item { Key = key, Object = icon });
        }

        return root;
    }

    /// <summary>A roach lying on the tile: red or blue for the player's racers, black for the enemy's.</summary>
    public static SceneObject BuildRacer()
    {
        (SceneObject root, SpriteRenderer renderer) = Flat(nameof(FieldObjectId.RacingGoal), 0.02f);
        RoachView view = root.AddComponent<RoachView>();
        view._renderer = renderer;
        view._redSprite = RoachSprite("roach_red", RacerRed);
        view._blueSprite = RoachSprite("roach_blue", RacerBlue);
        // The black look is what the renderer starts with. The view is given only the red and blue
        // sprites, so an enemy's racer keeps this one as long as the view does not replace it.
        renderer.Sprite = RoachSprite("roach_enemy", RacerEnemy);
        return root;
    }

    /// <summary>A round token with a white ring, red or blue like the racer it feeds.</summary>
    public static SceneObject BuildChip()
    {
        (SceneObject root, SpriteRenderer renderer) = Flat(nameof(FieldObjectId.RacingGoalChip), 0.03f);
        RoachChipView view = root.AddComponent<RoachChipView>();
        view._renderer = renderer;
        view._redSprite = TokenSprite("chip_red", RacerRed);
        view._blueSprite = TokenSprite("chip_blue", RacerBlue);
        // Starts red, so that the chip has a picture before the view chooses a colour.
        renderer.Sprite = view._redSprite;
        return root;
    }

    /// <summary>A sky-blue ring around a small black bomb: it brings the mega bomb.</summary>
    public static SceneObject BuildPortalBooster()
    {
        (SceneObject root, SceneObject body) = CollectableViewTemplates.Plain(nameof(FieldObjectId.PortalBooster));
        Shape("Ring", body, Primitives.Cylinder(0.4f, 0.08f, 20), Palette.Sky, new Vector3(0f, 0.06f, 0f));
        // Narrower than the ring but 0.02 higher at the top (0.12 against 0.10), so the dark disc
        // covers the middle and leaves a blue band 0.12 wide.
        Shape("Hole", body, Primitives.Cylinder(0.28f, 0.1f, 20), Palette.Ink, new Vector3(0f, 0.07f, 0f));
        Shape("Bomb", body, Primitives.Sphere(0.17f, 12, 8), Palette.Accent, new Vector3(0f, 0.26f, 0f));
        Shape("Fuse", body, Primitives.Box(new Vector3(0.04f, 0.12f, 0.04f)), Palette.Paper, new Vector3(0f, 0.46f, 0f));
        // This kind has no animator and no behaviour of its own, so the base view is enough.
        root.AddComponent<ObjectView>();
        return root;
    }

    /// <summary>A cyan shield lying on the tile, pointed at its foot, with a white cross.</summary>
    public static SceneObject BuildShieldBooster()
    {
        (SceneObject root, SceneObject body) = CollectableViewTemplates.Plain(nameof(FieldObjectId.ShieldBooster));
        // The layers rise in steps, with the rim's top at 0.10, the face at 0.14 and the cross at
        // 0.16, so that no two top surfaces share a height and flicker.
        Shape("Rim", body, Primitives.Cylinder(0.36f, 0.1f, 20), Palette.Ink, new Vector3(-0.06f, 0.05f, 0f));
        Shape("Face", body, Primitives.Cylinder(0.32f, 0.14f, 20), Cyan, new Vector3(-0.06f, 0.07f, 0f));
        // A square turned by 45 degrees: its half diagonal is about 0.255, so one corner reaches x
        // = 0.455, past the round face, and forms the shield's tip.
        Shape("Point", body, Primitives.Box(new Vector3(0.36f, 0.14f, 0.36f)), Cyan, new Vector3(0.2f, 0.07f, 0f), 45f);
        Shape("CrossLong", body, Primitives.Box(new Vector3(0.5f, 0.16f, 0.1f)), Palette.Paper, new Vector3(0f, 0.08f, 0f));
        Shape("CrossShort", body, Primitives.Box(new Vector3(0.1f, 0.16f, 0.34f)), Palette.Paper, new Vector3(-0.08f, 0.08f, 0f));
        root.AddComponent<ObjectView>();
        return root;
    }

    private static (SceneObject Root, SceneObject Body, Animator Animator) Animated(string name, AnimatorController controller) =>
        CollectableViewTemplates.Animated(name, controller);

    private static SceneObject Shape(string name, SceneObject parent, Mesh mesh, Color color, Vector3 position, float yaw = 0f) =>
        CollectableViewTemplates.Shape(name, parent, mesh, color, position, yaw);

    /// <summary>A dome of a body with a dark head on its front (+x) and two eyes.</summary>
    private static void Critter(SceneObject body, Color color, float radius)
    {
        // The centre height equals the flattened half-height, 0.8 of the radius, so the dome rests
        // on the ground for any radius. For 0.36 both are 0.288.
        SceneObject dome = Shape("Dome", body, Primitives.Sphere(radius, 16, 10), color, new Vector3(0f, radius * 0.8f, 0f));
        dome.Transform.LocalScale = new Vector3(1f, 0.8f, 1f);
        // Head and eyes scale with the radius too: for 0.36 the head's centre is at (0.342, 0.216)
        // with a radius of 0.162, and the eyes are at (0.198, 0.522). The size of the eyes stays
        // fixed.
        Shape("Head", body, Primitives.Sphere(radius * 0.45f, 12, 8), Palette.Ink, new Vector3(radius * 0.95f, radius * 0.6f, 0f));
        Eyes(body, radius * 0.55f, radius * 1.45f);
    }

    /// <summary>Two white eyes with dark pupils towards the front (+x), seen from above.</summary>
    private static void Eyes(SceneObject parent, float x, float y)
    {
        foreach (float z in new[] { -0.1f, 0.1f })
        {
            Shape("Eye", parent, Primitives.Sphere(0.075f, 8, 6), Color.White, new Vector3(x, y, z));
            // The offset of 0.04 and 0.03 is a distance of 0.05; with its own radius of 0.04 the
            // pupil reaches 0.09 from the eye's centre and so shows 0.015 outside the white.
            Shape("Pupil", parent, Primitives.Sphere(0.04f, 8, 6), Palette.Ink, new Vector3(x + 0.04f, y + 0.03f, z));
        }
    }

    /// <summary>The carried looks on the enemy's back; the animator shows the one its "Type" names.</summary>
    private static void AddHeld(SceneObject body)
    {
        // These names must match EnemyAnimations.HeldParts, since the clips address the parts as
        // Body plus the name.
        Held(body, "HeldCoin", Primitives.Cylinder(0.2f, 0.08f, 16), Gold);
        Held(body, "HeldKey", Primitives.Box(new Vector3(0.12f, 0.08f, 0.42f)), Gold);
        Held(body, "HeldThing", Primitives.Sphere(0.16f, 10, 8), Palette.Paper);
    }

    private static void Held(SceneObject body, string name, Mesh mesh, Color color)
    {
        var part = new SceneObject(name, body);
        part.Transform.LocalPosition = new Vector3(-0.05f, 0.66f, 0f);
        // Starts at zero scale, so nothing is seen until a clip sets the part to 1. The mesh hangs
        // on a child, which leaves this node's scale to the animator alone.
        part.Transform.LocalScale = Vector3.Zero;
        Shape("Look", part, mesh, color, Vector3.Zero);
    }

    private static IEnumerable<(string Key, Mesh Mesh, Color Color)> Icons()
    {
        // The three meshes are shared by several icons, which then differ only in colour and key.
        Mesh disc = Primitives.Cylinder(0.2f, 0.08f, 16);
        Mesh bar = Primitives.Box(new Vector3(0.12f, 0.08f, 0.42f));
        Mesh ball = Primitives.Sphere(0.17f, 10, 8);
        yield return ("coin", disc, Gold);
        foreach ((string word, Color color) in CollectableViewTemplates.LockColours)
        {
            yield return ("key_" + word, bar, color);
        }

        yield return ("bomb_bonus", ball, Palette.Ink);
        yield return ("remains_bonus", disc, Palette.Grass);
        yield return ("boomerang", bar, Palette.Accent);
        // The levels count from 1 while the colour list counts from 0, hence level - 1; the list
        // must hold at least three colours. The rockets grow with the level: 0.30, 0.38 and 0.46
        // tall.
        for (int level = 1; level <= 3; level++)
        {
            yield return ("merge_" + level, ball, CollectableViewTemplates.MergeColours[level - 1]);
            yield return ("rocket_" + level, Primitives.Cylinder(0.08f, 0.22f + (0.08f * level), 10), Palette.Accent);
        }

        yield return ("mbox_key", bar, RacerBlue);
        yield return ("mbox_key_red", bar, RacerRed);
    }

    private static (SceneObject Root, SpriteRenderer Renderer) Flat(string name, float lift)
    {
        (SceneObject root, SceneObject body) = CollectableViewTemplates.Plain(name);
        var flat = new SceneObject("Flat", body);
        // The lift keeps the sprite just above the tile's top so that the two surfaces do not
        // flicker; chips, at 0.03, lie over racers, at 0.02.
        flat.Transform.LocalPosition = new Vector3(0f, LevelViewTemplates.TileTopHeight + lift, 0f);
        // A sprite stands upright by default; the quarter turn about x lays it on the tile.
        flat.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        SpriteRenderer renderer = flat.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = LevelViewTemplates.FieldObjectLayer;
        return (root, renderer);
    }

    /// <summary>A roach seen from above: an oval body, a head, six legs and two feelers, outlined dark.</summary>
    private static Sprite RoachSprite(string name, Color color)
    {
        const int Size = 48;
        var texture = new Texture2D(Size, Size, name);
        Color clear = Color.White.WithAlpha(0f);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Maps the pixels 0 to 47 onto -1 to 1 around the centre at 23.5, so the shapes
                // below do not depend on the pixel grid.
                float u = (x - 23.5f) / 23.5f;
                float v = (y - 23.5f) / 23.5f;
                // An ellipse value: below 1 is inside. The body is centred at v = -0.1 with
                // half-axes of about 0.55 and 0.74; the head is a smaller ellipse around v = 0.68.
                float body = (u * u / 0.3f) + ((v + 0.1f) * (v + 0.1f) / 0.55f);
                float head = (u * u / 0.06f) + ((v - 0.68f) * (v - 0.68f) / 0.04f);
                // Taking the absolute value of u mirrors the shape, so three rows on two sides
                // make six legs, each spanning 0.62 to 0.82 from the middle line.
                bool leg = MathF.Abs(MathF.Abs(u) - 0.72f) < 0.1f && (MathF.Abs(v - 0.35f) < 0.05f || MathF.Abs(v + 0.05f) < 0.05f || MathF.Abs(v + 0.45f) < 0.05f);
                // The feelers start 0.08 from the middle line at v = 0.78 and spread outwards,
                // reaching about 0.34 at the top edge.
                bool feeler = v > 0.78f && MathF.Abs(MathF.Abs(u) - ((v - 0.78f) * 1.2f) - 0.08f) < 0.05f;
                // The order decides overlaps: the coloured inside wins over everything, the band
                // from 0.82 to 1 becomes the dark outline, and head, legs and feelers show only
                // outside the inner body.
                Color pixel = body <= 0.82f ? color
                    : body <= 1f || head <= 1f || leg || feeler ? Palette.Ink
                    : clear;
                // A dark line down the back. Only the columns 23 and 24, at about 0.02 from the
                // middle, fall under the limit of 0.04, so it is two pixels wide.
                if (body <= 0.82f && MathF.Abs(u) < 0.04f)
                {
                    pixel = Palette.Ink;
                }

                texture.SetPixel(x, y, pixel);
            }
        }

        texture.Apply();
        // Dividing the pixel size by 0.9 makes the sprite 0.9 units wide whatever the texture's
        // resolution.
        return new Sprite(texture, name, pixelsPerUnit: Size / 0.9f);
    }

    private static Sprite TokenSprite(string name, Color color)
    {
        const int Size = 32;
        var texture = new Texture2D(Size, Size, name);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = x - 15.5f;
                float dy = y - 15.5f;
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                // Rings by distance from the centre, tested from the outside in: clear beyond
                // 15.5, a dark rim down to 13, white down to 10, then the colour. The pixel (3,
                // 15) is about 12.5 away and so is white.
                Color pixel = d > 15.5f ? Color.White.WithAlpha(0f) : d > 13f ? Palette.Ink : d > 10f ? Palette.Paper : color;
                texture.SetPixel(x, y, pixel);
            }
        }

        texture.Apply();
        // Makes the token 0.6 units wide, two thirds of a racer's sprite, at the same pixel
        // density.
        return new Sprite(texture, name, pixelsPerUnit: Size / 0.6f);
    }
}
