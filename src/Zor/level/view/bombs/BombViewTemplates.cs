/*
 * Builds the scene objects of three bombs and registers their builders by FieldObjectId name, so a
 * template can be instantiated by that name. Each builder takes a root, a body and an animator
 * from CollectableViewTemplates.Animated, hangs its shapes on the body and puts the view on the
 * root. The view gets its animator here because BombView skips its stage animations when it has
 * none.
 */
using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>The templates of the bombs: the thrown bomb, the mega bomb and the bomb booster, each with its animator on "Kind".</summary>
public static class BombViewTemplates
{
    private static readonly Color BombBlack = Color.FromHex("#26232B");
    private static readonly Color MegaRed = Color.FromHex("#B71C1C");
    private static readonly Color Metal = Color.FromHex("#C9CED6");
    private static readonly Color Spark = Color.FromHex("#FF9F1C");
    private static readonly Color BoosterBlue = Color.FromHex("#3D7DDB");

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(nameof(FieldObjectId.BombThrowable), BuildBombThrowable);
        world.Templates.Register(nameof(FieldObjectId.MegaBombBooster), BuildMegaBomb);
        world.Templates.Register(nameof(FieldObjectId.BombBooster), BuildBombBooster);
        // The rocket, flying rocket and ball templates are registered from here too, so one call
        // covers both sets.
        RocketViewTemplates.Register(world);
    }

    /// <summary>A round black bomb with a short burning fuse.</summary>
    public static SceneObject BuildBombThrowable()
    {
        (SceneObject root, SceneObject body, Animator animator) = CollectableViewTemplates.Animated(nameof(FieldObjectId.BombThrowable), CollectableAnimations.BombController());
        AddBomb(body, 0.3f, BombBlack, Metal);
        // BombThrowableView casts its model to IDisplayingBombThrowable on Initialize, so this
        // template needs a model of that kind.
        root.AddComponent<BombThrowableView>()._animator = animator;
        return root;
    }

    /// <summary>A big red bomb with a metal band and a long fuse, lying on a dark plate.</summary>
    public static SceneObject BuildMegaBomb()
    {
        (SceneObject root, SceneObject body, Animator animator) = CollectableViewTemplates.Animated(nameof(FieldObjectId.MegaBombBooster), CollectableAnimations.BombController());
        // Raised by half its 0.04 height, so the plate's underside rests on the tile top.
        CollectableViewTemplates.Shape("Plate", body, Primitives.Cylinder(0.45f, 0.04f, 16), BombBlack, new Vector3(0f, LevelViewTemplates.TileTopHeight + 0.02f, 0f));
        AddBomb(body, 0.37f, MegaRed, Metal);
        // The band is 0.01 wider than the 0.37 shell, so it shows around it; change both radii
        // together.
        CollectableViewTemplates.Shape("Band", body, Primitives.Cylinder(0.38f, 0.1f, 16), Metal, new Vector3(0f, 0.4f, 0f));
        root.AddComponent<BombView>()._animator = animator;
        return root;
    }

    /// <summary>A black bomb with a blue band that the booster makes.</summary>
    public static SceneObject BuildBombBooster()
    {
        (SceneObject root, SceneObject body, Animator animator) = CollectableViewTemplates.Animated(nameof(FieldObjectId.BombBooster), CollectableAnimations.BombBoosterController());
        AddBomb(body, 0.32f, BombBlack, Metal);
        CollectableViewTemplates.Shape("Band", body, Primitives.Cylinder(0.33f, 0.1f, 16), BoosterBlue, new Vector3(0f, 0.34f, 0f));
        root.AddComponent<BombBoosterView>()._animator = animator;
        return root;
    }

    /// <summary>
    /// Stacks the parts upwards from the shell. For radius 0.3 the centre is at 0.34, the cap at
    /// 0.64, the fuse at 0.76 and the spark at 0.86. Only the shell scales with the radius.
    /// </summary>
    private static void AddBomb(SceneObject body, float radius, Color shell, Color cap)
    {
        float centre = radius + 0.04f;
        CollectableViewTemplates.Shape("Shell", body, Primitives.Sphere(radius, 14, 10), shell, new Vector3(0f, centre, 0f));
        CollectableViewTemplates.Shape("Cap", body, Primitives.Cylinder(0.09f, 0.1f, 10), cap, new Vector3(0f, centre + radius, 0f));
        CollectableViewTemplates.Shape("Fuse", body, Primitives.Cylinder(0.025f, 0.16f, 6), Palette.Soil, new Vector3(0f, centre + radius + 0.12f, 0f));
        CollectableViewTemplates.Shape("Spark", body, Primitives.Sphere(0.07f, 8, 6), Spark, new Vector3(0f, centre + radius + 0.22f, 0f));
    }
}
