using Engine;

namespace Zor.MergeFarm;

/// <summary>
/// The code-built templates of the level reel: the drum and the decorations its segments carry.
/// The farm's graphics asset names them.
/// </summary>
public static class FarmReelTemplates
{
    public const string Reel = "FarmReel";

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(Reel, BuildReel);
    }

    /// <summary>The decoration templates of a farm's reel, one per position modulo their number.</summary>
    public static string[] Decorations(int farmNumber) => [];

    private static SceneObject BuildReel()
    {
        var root = new SceneObject(Reel);
        root.AddComponent<FarmReel>();
        return root;
    }
}
