using System.Numerics;
using Engine;
using Level.View;

namespace Zor.Level;

/// <summary>
/// The templates of the small field pieces: the fence of a cell, the water effect of a cell, the
/// wheel small enemies ride on, and the boss transition capsule.
/// </summary>
public static class PieceTemplates
{
    public const string FenceTemplate = "Fence";
    public const string WaterFxTemplate = "WaterFx";
    public const string WheelTemplate = "Wheel";
    public const string TransitionBossTemplate = "TransitionBoss";

    /// <summary>The child that carries riders (wheel) or the boss (capsule).</summary>
    public const string CarrierChild = "Root";

    private static readonly Color Water = Color.FromHex("#4FA3E0");
    private static readonly Color Foam = Color.FromHex("#D8F0FF");
    private static readonly Color Wood = Color.FromHex("#8C5A3C");

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(FenceTemplate, BuildFence);
        world.Templates.Register(WaterFxTemplate, BuildWaterFx);
        world.Templates.Register(WheelTemplate, BuildWheel);
        world.Templates.Register(TransitionBossTemplate, BuildTransitionBoss);
    }

    /// <summary>Two low rails, one on the cell's right edge (+z) and one on its lower edge (+x).</summary>
    public static SceneObject BuildFence()
    {
        var root = new SceneObject(FenceTemplate);
        FenceView view = root.AddComponent<FenceView>();
        view._right = Rail("Right", root, new Vector3(0f, 0f, 0.5f), alongRows: true);
        view._down = Rail("Down", root, new Vector3(0.5f, 0f, 0f), alongRows: false);
        return root;
    }

    /// <summary>
    /// Three shapes, all off: a ripple for still water, a stream along +x (the flow's forward at no
    /// turn) and a bend that comes in from +z and leaves towards +x.
    /// </summary>
    public static SceneObject BuildWaterFx()
    {
        var root = new SceneObject(WaterFxTemplate);
        WaterFxView view = root.AddComponent<WaterFxView>();

        var undirected = new SceneObject("Undirected", root);
        KindViewTemplates.Shape("Ripple", undirected, Primitives.Cylinder(0.3f, 0.02f, 12), Foam, new Vector3(0f, 0.01f, 0f));

        var linear = new SceneObject("Linear", root);
        KindViewTemplates.Shape("Stream", linear, Primitives.Box(new Vector3(1f, 0.02f, 0.3f)), Water, new Vector3(0f, 0.01f, 0f));
        Chevron(linear, new Vector3(0.2f, 0.02f, 0f));

        var corner = new SceneObject("Corner", root);
        KindViewTemplates.Shape("In", corner, Primitives.Box(new Vector3(0.3f, 0.02f, 0.65f)), Water, new Vector3(0f, 0.01f, 0.175f));
        KindViewTemplates.Shape("Out", corner, Primitives.Box(new Vector3(0.65f, 0.02f, 0.3f)), Water, new Vector3(0.175f, 0.01f, 0f));
        Chevron(corner, new Vector3(0.3f, 0.02f, 0f));

        foreach (SceneObject shape in new[] { undirected, linear, corner })
        {
            shape.SetActive(false);
        }

        view._undirected = undirected;
        view._linear = linear;
        view._corner = corner;
        return root;
    }

    /// <summary>A flat wooden wheel whose carrier turns; riders hang under the carrier.</summary>
    public static SceneObject BuildWheel()
    {
        var root = new SceneObject(WheelTemplate);
        KindViewTemplates.Shape("Disc", root, Primitives.Cylinder(0.45f, 0.04f, 16), Wood, new Vector3(0f, 0.02f, 0f));
        KindViewTemplates.Shape("Hub", root, Primitives.Cylinder(0.1f, 0.08f, 8), Palette.Ink, new Vector3(0f, 0.04f, 0f));
        var carrier = new SceneObject(CarrierChild, root);
        root.AddComponent<Animator>().Controller = PieceAnimations.WheelController();
        root.AddComponent<WheelView>()._root = carrier;
        return root;
    }

    /// <summary>A see-through bubble around the carrier that holds the boss; off until a flight.</summary>
    public static SceneObject BuildTransitionBoss()
    {
        var root = new SceneObject(TransitionBossTemplate);
        var carrier = new SceneObject(CarrierChild, root);
        SceneObject bubble = KindViewTemplates.Shape("Bubble", carrier, Primitives.Sphere(0.7f, 12, 8), Palette.Sky, new Vector3(0f, 0.6f, 0f));
        Material glass = bubble.GetComponent<MeshRenderer>()!.Material!;
        glass.Color = new Color(Palette.Sky.R, Palette.Sky.G, Palette.Sky.B, 0.35f);
        glass.Transparent = true;
        KindViewTemplates.Shape("Ring", carrier, Primitives.Cylinder(0.5f, 0.05f, 16), Palette.Accent, new Vector3(0f, 0.03f, 0f));
        TransitionBoss capsule = root.AddComponent<TransitionBoss>();
        capsule._root = carrier;
        capsule._animator = root.AddComponent<Animator>();
        capsule._animator.Controller = PieceAnimations.CapsuleController();
        root.SetActive(false);
        return root;
    }

    private static SceneObject Rail(string name, SceneObject parent, Vector3 position, bool alongRows)
    {
        var rail = new SceneObject(name, parent);
        rail.Transform.LocalPosition = position;
        Vector3 bar = alongRows ? new Vector3(1f, 0.06f, 0.06f) : new Vector3(0.06f, 0.06f, 1f);
        KindViewTemplates.Shape("Bar", rail, Primitives.Box(bar), Wood, new Vector3(0f, 0.3f, 0f));
        Vector3 offset = alongRows ? new Vector3(0.4f, 0f, 0f) : new Vector3(0f, 0f, 0.4f);
        foreach (float side in new[] { -1f, 1f })
        {
            KindViewTemplates.Shape("Post", rail, Primitives.Box(new Vector3(0.1f, 0.45f, 0.1f)), Palette.Soil, (offset * side) + new Vector3(0f, 0.225f, 0f));
        }

        return rail;
    }

    private static void Chevron(SceneObject parent, Vector3 position)
    {
        KindViewTemplates.Shape("ArrowLeft", parent, Primitives.Box(new Vector3(0.18f, 0.02f, 0.05f)), Foam, position + new Vector3(0f, 0f, -0.05f), 45f);
        KindViewTemplates.Shape("ArrowRight", parent, Primitives.Box(new Vector3(0.18f, 0.02f, 0.05f)), Foam, position + new Vector3(0f, 0f, 0.05f), -45f);
    }
}
