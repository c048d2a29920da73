using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>
/// The code-built templates of the level views made so far (the floor tile and the road cell), the
/// layers they draw on, and the "FO" child every object view animates with.
/// </summary>
public static class LevelViewTemplates
{
    public const string CellTemplate = "Cell";
    public const string RoadCellTemplate = "RoadCell";
    public const string TileChild = "Tile";
    public const string MarkChild = "Mark";

    /// <summary>The interest mark lies on the tile's top face, so a flip turns it under with the tile.</summary>
    public const string MarkPath = TileChild + "/" + MarkChild;
    public const string FieldObjectLayer = "FieldObject";
    public const string FieldBorderLayer = "FieldBorder";
    public const string InvisibleLayer = "Invisible";

    /// <summary>The render layer the level camera leaves out.</summary>
    public const int InvisibleLayerIndex = 8;

    public const float FlashingDelay = 0.3f;

    /// <summary>
    /// The height of a tile's top face over the cell's origin: a flat shape that lies on the tile
    /// starts above it, or the face hides it.
    /// </summary>
    public const float TileTopHeight = FaceThickness;

    private const float TileSize = 0.96f;
    private const float FaceThickness = 0.05f;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        DefineLayers();
        world.Templates.Register(CellTemplate, BuildCell);
        world.Templates.Register(RoadCellTemplate, BuildRoadCell);
        HeroViewTemplate.Register(world);
        KindViewTemplates.Register(world);
        HazardViewTemplates.Register(world);
        BossViewTemplates.Register(world);
        CollectableViewTemplates.Register(world);
        PieceTemplates.Register(world);
        BorderMaterials.Register();
    }

    /// <summary>Adds the field's sorting layers, each with its "_Shaded" twin drawn behind, and the invisible render layer.</summary>
    public static void DefineLayers()
    {
        var names = SortingLayers.All.ToList();
        foreach (string layer in new[] { FieldBorderLayer, FieldObjectLayer })
        {
            foreach (string name in new[] { layer + ObjectView.ShadedLayerSuffix, layer })
            {
                if (!names.Contains(name))
                {
                    names.Add(name);
                }
            }
        }

        SortingLayers.Define(names.ToArray());
        if (RenderLayers.NameToLayer(InvisibleLayer) < 0)
        {
            RenderLayers.Define(InvisibleLayerIndex, InvisibleLayer);
        }
    }

    /// <summary>A tile with a top and a bottom face that its animator turns over, and an interest mark on its top.</summary>
    public static SceneObject BuildCell()
    {
        var root = new SceneObject(CellTemplate);
        root.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.2f, 1f);
        var tile = new SceneObject(TileChild, root);
        MeshRenderer top = Face("Top", tile, Palette.TileTop, FaceThickness * 0.5f);
        Face("Bottom", tile, Palette.TileBottom, -FaceThickness * 0.5f);

        // A small flat dot printed on the top face: it shows the tile hides something, under the hero's feet.
        var mark = new SceneObject(MarkChild, tile);
        mark.Transform.LocalPosition = new Vector3(0f, FaceThickness + 0.012f, 0f);
        mark.Transform.LocalScale = Vector3.Zero;
        AddMesh(mark, Primitives.Cylinder(0.11f, 0.02f, 16), Palette.TileBottom);

        CellView view = root.AddComponent<CellView>();
        view._renderer = top;
        view._darkenMaterial = new Material(Darker(Palette.TileTop), name: "TileDark");
        view._flashingDelay = FlashingDelay;
        view._animator = root.AddComponent<Animator>();
        view._animator.Controller = ObjectViewAnimations.TileController();
        return root;
    }

    /// <summary>A flat strip of soil that the road carries along.</summary>
    public static SceneObject BuildRoadCell()
    {
        var root = new SceneObject(RoadCellTemplate);
        root.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.2f, 1f);
        SceneObject fo = AddFo(root);
        var body = new SceneObject("Body", fo);
        AddMesh(body, Primitives.Box(new Vector3(TileSize, FaceThickness, TileSize)), Palette.Soil);
        root.AddComponent<RoadCellView>();
        return root;
    }

    /// <summary>
    /// The "FO" child of an object view: its animator, and a broadcaster that passes the animator's
    /// state reports on to the view on <paramref name="root"/>.
    /// </summary>
    public static SceneObject AddFo(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var fo = new SceneObject(ObjectView.FoChildName, root);
        fo.AddComponent<Animator>().Controller = ObjectViewAnimations.FoController();
        fo.AddComponent<StateReporterEventBroadcaster>().AddObjectBroadcastTo(root);
        return fo;
    }

    private static MeshRenderer Face(string name, SceneObject tile, Color color, float height)
    {
        var face = new SceneObject(name, tile);
        face.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return AddMesh(face, Primitives.Box(new Vector3(TileSize, FaceThickness, TileSize)), color);
    }

    private static MeshRenderer AddMesh(SceneObject target, Mesh mesh, Color color)
    {
        MeshRenderer renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color);
        renderer.SortingLayerName = FieldObjectLayer;
        return renderer;
    }

    private static Color Darker(Color color) => new(color.R * 0.8f, color.G * 0.8f, color.B * 0.8f, color.A);
}
