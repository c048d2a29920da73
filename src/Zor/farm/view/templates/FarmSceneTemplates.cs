using System.Globalization;
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The farm scene's frame, made in code: the hub (an island with its field, hero and map anchors),
/// the field of each farm (a ground ring per field size, shown by the animator's "State"), the drop
/// marker with its three sprites, and the four effects.
/// </summary>
public static class FarmSceneTemplates
{
    public const string HubTemplate = "FarmHub";
    public const string ProjectionTemplate = "FarmProjection";
    public const string MergeEffectTemplate = "FarmFxMerge";
    public const string TeleportEffectTemplate = "FarmFxTeleport";
    public const string ZoneMergeEffectTemplate = "FarmFxZoneMerge";
    public const string ZoneMergeFinishEffectTemplate = "FarmFxZoneMergeFinish";

    /// <summary>
    /// One cell of the field in world units: the largest field (7 by 6 cells) keeps every cell
    /// centre inside the 4 by 4 units a drag can reach around the field anchor.
    /// </summary>
    public const float CellSize = 0.66f;

    /// <summary>The local cell position that stands on the field anchor: the middle of the largest field's cell centres.</summary>
    public static readonly Vector3 FieldMiddle = new(-1f, 0f, -1.5f);

    /// <summary>The reel stands far below the island, out of the farm camera's sight, and the level camera above it sees no farm.</summary>
    public static readonly Vector3 MapAnchorPosition = new(0f, -150f, 0f);

    public const float IslandRadius = 6.6f;

    private static readonly Color LightGrass = FarmShapes.Lighter(Palette.Grass, 0.18f);

    public static string FieldTemplate(int farm) => "FarmField " + (farm + 1).ToString(CultureInfo.InvariantCulture);

    public static string RingName(int ring) => "Ground/Ring" + ring.ToString(CultureInfo.InvariantCulture);

    public static void Register(World world)
    {
        world.Templates.Register(HubTemplate, BuildHub);
        world.Templates.Register(FieldTemplate(0), () => BuildField(0));
        world.Templates.Register(FieldTemplate(1), () => BuildField(1));
        world.Templates.Register(ProjectionTemplate, BuildProjection);
        world.Templates.Register(MergeEffectTemplate, () => Burst(MergeEffectTemplate, Color.FromHex("#FFC107"), 26, 0.6f, 2.4f, 0.11f, 0f));
        world.Templates.Register(TeleportEffectTemplate, () => Burst(TeleportEffectTemplate, Palette.Paper, 18, 0.45f, 1.6f, 0.12f, -0.4f));
        world.Templates.Register(ZoneMergeEffectTemplate, () => Burst(ZoneMergeEffectTemplate, Palette.Soil, 30, 0.9f, 2.2f, 0.16f, 0.3f));
        world.Templates.Register(ZoneMergeFinishEffectTemplate, () => Burst(ZoneMergeFinishEffectTemplate, Palette.TileBottom, 40, 1f, 3f, 0.12f, -0.2f));
    }

    /// <summary>An island of grass in the sky-blue water, the field anchor at its middle, the reel's anchor far below.</summary>
    public static SceneObject BuildHub()
    {
        var root = new SceneObject(HubTemplate);
        FarmHub hub = root.AddComponent<FarmHub>();
        hub._fieldAnchor = FarmShapes.Anchor("FieldAnchor", root, Vector3.Zero).Transform;
        hub._heroAnchor = FarmShapes.Anchor("HeroAnchor", root, Vector3.Zero).Transform;
        hub._mapAnchor = FarmShapes.Anchor("MapAnchor", root, MapAnchorPosition).Transform;

        var island = new SceneObject("Island", root);
        FarmShapes.Part("Water", island, Primitives.Cylinder(IslandRadius + 6f, 0.1f, 40), FarmShapes.Darker(Palette.Sky, 0.85f), new Vector3(0f, -0.7f, 0f));
        FarmShapes.Part("Cliff", island, Primitives.Cylinder(IslandRadius, 0.7f, 40), Palette.Soil, new Vector3(0f, -0.4f, 0f));
        FarmShapes.Part("Meadow", island, Primitives.Cylinder(IslandRadius - 0.1f, 0.1f, 40), FarmShapes.Darker(Palette.Grass, 0.9f), new Vector3(0f, -0.07f, 0f));
        AddTrees(island);
        return root;
    }

    /// <summary>The field of a farm: a checkered ground ring for each field size of its settings, the objects anchor scaled to cells.</summary>
    public static SceneObject BuildField(int farm)
    {
        var root = new SceneObject(FieldTemplate(farm));
        FarmFieldView field = root.AddComponent<FarmFieldView>();
        SceneObject objects = CellSpace("Objects", root);
        SceneObject ground = CellSpace("Ground", root);
        List<FarmRect> rects = FarmSettings.Load(farm).FarmRects;
        var covered = new HashSet<Point>();
        for (int ring = 0; ring < rects.Count; ring++)
        {
            BuildRing(ground, ring, rects[ring], covered);
        }

        field.ObjectsAnchor = objects.Transform;
        field._animator = root.AddComponent<Animator>();
        field._animator.Controller = FarmAnimations.FieldController(rects.Count);
        return root;
    }

    /// <summary>A flat rounded square that lies on a cell: gold over a merge, sky blue over a free cell, red where the object cannot go.</summary>
    public static SceneObject BuildProjection()
    {
        var root = new SceneObject(ProjectionTemplate);
        var sprite = new SceneObject("Sprite", root);
        sprite.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        sprite.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        FarmObjectProjection projection = root.AddComponent<FarmObjectProjection>();
        projection._renderer = sprite.AddComponent<SpriteRenderer>();
        projection._successfulSprite = MarkerSprite("marker_successful", Palette.TileBottom);
        projection._validSprite = MarkerSprite("marker_valid", Palette.Sky);
        projection._invalidSprite = MarkerSprite("marker_invalid", Palette.Accent);
        projection._renderer.Sprite = projection._validSprite;
        return root;
    }

    private static SceneObject CellSpace(string name, SceneObject parent)
    {
        SceneObject space = FarmShapes.Anchor(name, parent, -FieldMiddle * CellSize);
        space.Transform.LocalScale = new Vector3(CellSize);
        return space;
    }

    /// <summary>The cells of a rectangle not in a smaller one, as two meshes of alternating greens.</summary>
    private static void BuildRing(SceneObject ground, int ring, FarmRect rect, HashSet<Point> covered)
    {
        var ringObject = new SceneObject("Ring" + ring.ToString(CultureInfo.InvariantCulture), ground);
        Mesh tile = Primitives.Box(new Vector3(0.94f, 0.12f, 0.94f));
        var light = new List<(Mesh, Matrix4x4)>();
        var dark = new List<(Mesh, Matrix4x4)>();
        for (int h = rect.Min.h; h < rect.Max.h; h++)
        {
            for (int v = rect.Min.v; v < rect.Max.v; v++)
            {
                if (covered.Add(new Point(h, v)))
                {
                    ((h + v) % 2 == 0 ? light : dark).Add((tile, Matrix4x4.CreateTranslation(v, -0.06f, h)));
                }
            }
        }

        AddCombined(ringObject, "Light", light, LightGrass);
        AddCombined(ringObject, "Dark", dark, Palette.Grass);
        ringObject.Transform.LocalScale = ring == 0 ? Vector3.One : Vector3.Zero;
    }

    private static void AddCombined(SceneObject parent, string name, List<(Mesh, Matrix4x4)> parts, Color color)
    {
        if (parts.Count > 0)
        {
            FarmShapes.Part(name, parent, Mesh.Combine(name, parts), color, Vector3.Zero);
        }
    }

    private static void AddTrees(SceneObject island)
    {
        for (int i = 0; i < 10; i++)
        {
            float angle = (i * 36f + 18f) * MathF.PI / 180f;
            var tree = new SceneObject("Tree" + i.ToString(CultureInfo.InvariantCulture), island);
            tree.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * (IslandRadius - 0.6f), 0f, MathF.Sin(angle) * (IslandRadius - 0.6f));
            float size = 0.8f + (0.15f * (i % 3));
            FarmShapes.Part("Trunk", tree, Primitives.Cylinder(0.08f, 0.5f, 6), Palette.Soil, new Vector3(0f, 0.25f, 0f));
            FarmShapes.Part("Crown", tree, Primitives.Sphere(0.35f * size, 8, 6), FarmShapes.Darker(Palette.Grass, 0.7f), new Vector3(0f, 0.65f * size, 0f));
        }
    }

    private static Sprite MarkerSprite(string name, Color color)
    {
        const int Size = 32;
        var texture = new Texture2D(Size, Size, name);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = MathF.Max(MathF.Abs(x - 15.5f) - 10f, 0f);
                float dy = MathF.Max(MathF.Abs(y - 15.5f) - 10f, 0f);
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                bool rim = d is > 1.5f and < 5f;
                bool fill = d <= 1.5f;
                texture.SetPixel(x, y, rim ? color : fill ? color.WithAlpha(0.35f) : color.WithAlpha(0f));
            }
        }

        texture.Apply();
        return new Sprite(texture, name, pixelsPerUnit: Size);
    }

    private static SceneObject Burst(string name, Color color, int count, float lifetime, float speed, float size, float gravity) =>
        LevelEffectTemplates.BuildBurst(new LevelEffectTemplates.Burst(name, color, count, lifetime, speed, size, gravity));
}
