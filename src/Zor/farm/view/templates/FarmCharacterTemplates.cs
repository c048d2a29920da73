/*
 * Builds the scene trees of the farm's four inhabitants, each on demand from a factory that
 * Register hands to the world's templates. The cats take their look from HeroViewTemplate, turned
 * by Facing, while both pigeons share one generic body that differs in component type, place, hat
 * and animation names. Each tree keeps the same order: root, a body child named by FarmAnimations,
 * the visible parts, then the character component with its animator and controller. Parts hang
 * under the body rather than the root, so moving the body carries the whole look along.
 */
using System.Numerics;
using Engine;
using Zor.Level;

namespace Zor.MergeFarm;

/// <summary>
/// The farm's inhabitants, made in code: the hero (the levels' cat on a turning inner part, with a
/// hammer for building), the pigeon chef, the pirate pigeon and the pussycat, each with its animator.
/// They face -z, towards the camera of the zone they stand at.
/// </summary>
public static class FarmCharacterTemplates
{
    /// <summary>
    /// These names serve twice, as the key a template is registered under and as the name of the
    /// built root. FarmGraphics writes the same constants into a farm's graphics, so both sides
    /// stay in step only while they use the constant.
    /// </summary>
    public const string HeroTemplate = "FarmHero";
    public const string PigeonChefTemplate = "FarmPigeonChef";
    public const string PigeonPirateTemplate = "FarmPigeonPirate";
    public const string PussyCatTemplate = "FarmPussyCat";

    /// <summary>The cat of the levels is drawn in cells; on the farm it stands a little taller.</summary>
    public const float CatScale = 1.3f;

    /// <summary>
    /// Shared by belly and head of both pigeons; the tail takes a darker shade of it.
    /// </summary>
    private static readonly Color Feathers = Color.FromHex("#9CA3AF");

    public static void Register(World world)
    {
        world.Templates.Register(HeroTemplate, BuildHero);
        // The vector is the place beside the parent the pigeon is put under, not a world position.
        // Names leaves out the enum value equal to 0, so that value gets no state in the
        // controller.
        world.Templates.Register(PigeonChefTemplate, () => BuildPigeon<FarmPigeon>(PigeonChefTemplate, new Vector3(0.5f, 0f, 0.1f), ChefHat, Names<FarmPigeon.CustomAnimation>()));
        world.Templates.Register(PigeonPirateTemplate, () => BuildPigeon<FarmPigeonPirate>(PigeonPirateTemplate, new Vector3(-0.45f, 0f, 0.15f), PirateHat, Names<FarmPigeonPirate.CustomAnimation>()));
        world.Templates.Register(PussyCatTemplate, BuildPussyCat);
    }

    public static SceneObject BuildHero()
    {
        var root = new SceneObject(HeroTemplate);
        // The rotator sits on this inner part, so turning the hero leaves the root, and the
        // collider on it, unturned.
        var subRoot = new SceneObject("SubRoot", root);
        var body = new SceneObject(FarmAnimations.BodyChild, subRoot);
        SceneObject facing = Facing(body);
        HeroViewTemplate.BuildLook("Cat", facing, Palette.Cat, Palette.Paper, out _);

        // The hammer hangs under the body and not under Facing, so its offsets are read with -z as
        // the front and are not enlarged by CatScale.
        var hammer = new SceneObject("Hammer", body);
        hammer.Transform.LocalPosition = new Vector3(0.3f, 0.35f, -0.15f);
        hammer.Transform.LocalEulerAngles = new Vector3(0f, 0f, -30f);
        // The handle is 0.4 long and centred at 0.2, so the hammer's origin lies at the lower end
        // of the grip and a turn of the hammer swings it from there.
        FarmShapes.Part("Handle", hammer, Primitives.Cylinder(0.025f, 0.4f, 6), Palette.Soil, new Vector3(0f, 0.2f, 0f));
        FarmShapes.Part("Head", hammer, Primitives.Box(new Vector3(0.22f, 0.1f, 0.1f)), Color.FromHex("#6B7280"), new Vector3(0f, 0.42f, 0f));
        // At zero scale the hammer is present but has no size, so the hero looks empty-handed
        // until something raises the scale.
        hammer.Transform.LocalScale = Vector3.Zero;

        root.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 1f, 0.7f);
        // Half the height of 1 puts the box from y 0 to y 1, standing on the ground like the hero.
        root.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.5f, 0f);
        FarmHero hero = root.AddComponent<FarmHero>();
        hero._subRootRotator = subRoot.AddComponent<FarmObjectRotator>();
        hero._animator = root.AddComponent<Animator>();
        hero._animator.Controller = FarmAnimations.HeroController();
        return root;
    }

    public static SceneObject BuildPussyCat()
    {
        var root = new SceneObject(PussyCatTemplate);
        root.Transform.LocalPosition = new Vector3(0.1f, 0f, -0.45f);
        var body = new SceneObject(FarmAnimations.BodyChild, root);
        SceneObject facing = Facing(body);
        // This replaces the scale Facing has just set instead of multiplying it: 1.3 * 0.9 gives
        // 1.17, a little smaller than the hero.
        facing.Transform.LocalScale = new Vector3(CatScale * 0.9f);
        HeroViewTemplate.BuildLook("Pussy", facing, Palette.Paper, Color.FromHex("#F9A8D4"), out _);
        FarmShapes.Part("Bow", body, Primitives.Sphere(0.07f, 8, 6), Palette.Accent, new Vector3(0f, 0.72f, -0.05f));
        FarmPussyCat cat = root.AddComponent<FarmPussyCat>();
        cat._animator = root.AddComponent<Animator>();
        cat._animator.Controller = FarmAnimations.PussyCatController(Names<FarmPussyCat.CustomAnimation>());
        return root;
    }

    /// <summary>
    /// Both pigeons come from here. T must be a FarmStoryCharacter, which gives access to its
    /// _animator, and the name also goes to PigeonController along with the state names.
    /// </summary>
    private static SceneObject BuildPigeon<T>(string name, Vector3 place, Action<SceneObject> hat, IReadOnlyList<string> animations)
        where T : FarmStoryCharacter, new()
    {
        var root = new SceneObject(name);
        root.Transform.LocalPosition = place;
        var body = new SceneObject(FarmAnimations.BodyChild, root);
        FarmShapes.Part("Belly", body, Primitives.Sphere(0.22f, 10, 8), Feathers, new Vector3(0f, 0.25f, 0f), scale: new Vector3(1f, 1f, 1.2f));
        FarmShapes.Part("Breast", body, Primitives.Sphere(0.14f, 8, 6), Color.FromHex("#A78BFA"), new Vector3(0f, 0.32f, -0.14f));
        FarmShapes.Part("Head", body, Primitives.Sphere(0.13f, 10, 8), Feathers, new Vector3(0f, 0.55f, -0.1f));
        FarmShapes.Part("Beak", body, Primitives.Box(new Vector3(0.06f, 0.05f, 0.1f)), Palette.TileBottom, new Vector3(0f, 0.53f, -0.24f));
        FarmShapes.Part("EyeL", body, Primitives.Sphere(0.025f, 6, 4), Palette.Ink, new Vector3(-0.06f, 0.6f, -0.2f));
        FarmShapes.Part("EyeR", body, Primitives.Sphere(0.025f, 6, 4), Palette.Ink, new Vector3(0.06f, 0.6f, -0.2f));
        FarmShapes.Part("Tail", body, Primitives.Box(new Vector3(0.16f, 0.04f, 0.18f)), FarmShapes.Darker(Feathers), new Vector3(0f, 0.25f, 0.28f), new Vector3(-20f, 0f, 0f));
        FarmShapes.Part("LegL", body, Primitives.Cylinder(0.02f, 0.1f, 6), Palette.Accent, new Vector3(-0.07f, 0.04f, 0f));
        FarmShapes.Part("LegR", body, Primitives.Cylinder(0.02f, 0.1f, 6), Palette.Accent, new Vector3(0.07f, 0.04f, 0f));
        // The hat goes on the body, so it follows the head when the body is animated.
        hat(body);
        T pigeon = root.AddComponent<T>();
        pigeon._animator = root.AddComponent<Animator>();
        pigeon._animator.Controller = FarmAnimations.PigeonController(name, animations);
        return root;
    }

    private static void ChefHat(SceneObject body)
    {
        // The head's top is at 0.55 + 0.13 = 0.68 and the band starts at 0.65, so the hat sits on
        // the head without a gap.
        FarmShapes.Part("HatBand", body, Primitives.Cylinder(0.1f, 0.1f, 10), Palette.Paper, new Vector3(0f, 0.7f, -0.1f));
        FarmShapes.Part("HatTop", body, Primitives.Sphere(0.14f, 10, 8), Palette.Paper, new Vector3(0f, 0.82f, -0.1f));
    }

    private static void PirateHat(SceneObject body)
    {
        FarmShapes.Part("Hat", body, Primitives.Box(new Vector3(0.34f, 0.1f, 0.16f)), Palette.Ink, new Vector3(0f, 0.7f, -0.1f));
        // The hat's front face is at z -0.18, so this small ball half sinks into it and shows as a
        // badge.
        FarmShapes.Part("Skull", body, Primitives.Sphere(0.03f, 6, 4), Palette.Paper, new Vector3(0f, 0.71f, -0.19f));
        // Placed over EyeR: the patch reaches z -0.23, just in front of the eye's foremost point
        // at -0.225. Moving the eye means moving the patch too.
        FarmShapes.Part("Patch", body, Primitives.Box(new Vector3(0.05f, 0.05f, 0.02f)), Palette.Ink, new Vector3(0.06f, 0.6f, -0.22f));
    }

    /// <summary>The levels' cat faces +x: a quarter turn makes it face -z, the camera's side.</summary>
    private static SceneObject Facing(SceneObject body)
    {
        // Only what is modelled facing +x belongs under this node; parts placed straight on the
        // body already count -z as the front.
        var facing = new SceneObject("Facing", body);
        facing.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        facing.Transform.LocalScale = new Vector3(CatScale);
        return facing;
    }

    /// <summary>The names of a custom animation list's values past "DoNothing", in value order: the states of its animator.</summary>
    private static string[] Names<T>()
        where T : struct, Enum =>
        Enum.GetValues<T>().Where(v => Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) != 0).Select(v => v.ToString()).ToArray();
}
