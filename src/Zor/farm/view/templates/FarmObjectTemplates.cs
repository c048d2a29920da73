using System.Globalization;
using System.Numerics;
using Engine;
using Zor.Game.View;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The object view and chest templates, one of each per object type: "FarmObject " and "FarmChest "
/// followed by the type's name. An object carries a look for every level its farm's settings hold
/// (index 0 for level -1), a highlight plate and the object animator; a chest turns its front to
/// the camera in each direction.
/// </summary>
public static class FarmObjectTemplates
{
    public const string ObjectPrefix = "FarmObject ";
    public const string ChestPrefix = "FarmChest ";
    public const string AccentChild = "Accent";

    public static IEnumerable<FarmObjectType> Types => Enum.GetValues<FarmObjectType>().Where(t => t != FarmObjectType.Unknown);

    public static string ObjectTemplate(FarmObjectType type) => ObjectPrefix + type;

    public static string ChestTemplate(FarmObjectType type) => ChestPrefix + type;

    /// <summary>The farm (0 or 1) whose settings hold the type.</summary>
    public static int FarmOf(FarmObjectType type) => (int)type >= (int)FarmObjectType.Object2Garden ? 1 : 0;

    public static void Register(World world)
    {
        foreach (FarmObjectType type in Types)
        {
            world.Templates.Register(ObjectTemplate(type), () => BuildObject(type));
            world.Templates.Register(ChestTemplate(type), () => BuildChest(type));
        }
    }

    public static SceneObject BuildObject(FarmObjectType type)
    {
        var root = new SceneObject(ObjectTemplate(type));
        var look = new SceneObject(FarmAnimations.LookChild, root);
        int highest = FarmSettings.Load(FarmOf(type)).ObjectLevels.GetValueOrDefault(type);
        var states = new SceneObject?[highest + 2];
        for (int level = -1; level <= highest; level++)
        {
            var state = new SceneObject("Level" + level.ToString(CultureInfo.InvariantCulture), look);
            FarmObjectLooks.Build(type, level, state);
            state.SetActive(false);
            states[level + 1] = state;
        }

        SceneObject accent = FarmShapes.Part(AccentChild, root, Primitives.Cylinder(0.5f, 0.03f, 20), Palette.Paper, new Vector3(0f, 0.02f, 0f));
        accent.SetActive(false);

        FarmObjectView view = root.AddComponent<FarmObjectView>();
        view.States = states;
        view._accent = accent;
        view._chestResource = ChestTemplate(type);
        view.MoAnimator = root.AddComponent<Animator>();
        view.MoAnimator.Controller = FarmAnimations.ObjectController();
        return root;
    }

    /// <summary>A wooden chest with the type's colour on its band and front, its front (-z) towards the camera.</summary>
    public static SceneObject BuildChest(FarmObjectType type)
    {
        var root = new SceneObject(ChestTemplate(type));
        Color color = FarmObjectLooks.TypeColor(type);
        FarmShapes.Part("Body", root, Primitives.Box(new Vector3(0.62f, 0.38f, 0.46f)), Palette.Soil, new Vector3(0f, 0.19f, 0f));
        FarmShapes.Part("Lid", root, Primitives.Cylinder(0.23f, 0.62f, 10), FarmShapes.Darker(Palette.Soil, 0.8f), new Vector3(0f, 0.38f, 0f), new Vector3(0f, 0f, 90f));
        FarmShapes.Part("Band", root, Primitives.Box(new Vector3(0.1f, 0.62f, 0.5f)), color, new Vector3(0f, 0.3f, 0f));
        FarmShapes.Part("Lock", root, Primitives.Box(new Vector3(0.12f, 0.14f, 0.04f)), Palette.TileBottom, new Vector3(0f, 0.34f, -0.25f));
        FarmObjectRotator rotator = root.AddComponent<FarmObjectRotator>();
        foreach (CameraDirection direction in Enum.GetValues<CameraDirection>())
        {
            rotator._settings.Add(new FarmObjectRotator.RotationSettings(direction, new Vector3(0f, (int)direction * 90f, 0f)));
        }

        return root;
    }
}
