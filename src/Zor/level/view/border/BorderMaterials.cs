using Engine;

namespace Zor.Level;

/// <summary>
/// The outline materials, loaded by name: "Border" (the field border), "BorderWater" and
/// "BorderSnow", each drawing its sprite sheet flat and see-through.
/// </summary>
public static class BorderMaterials
{
    public const string Field = "Border";
    public const string Water = "BorderWater";
    public const string Snow = "BorderSnow";

    /// <summary>Registers the sprite sheets and the materials that draw them.</summary>
    public static void Register()
    {
        BorderSheets.Register();
        Assets.Register(Field, () => Make(Field, BorderSheets.Field));
        Assets.Register(Water, () => Make(Water, BorderSheets.Water));
        Assets.Register(Snow, () => Make(Snow, BorderSheets.Snow));
    }

    /// <summary>The material of that name; a missing one is a broken asset, logged, and drawn plain white.</summary>
    public static Material Load(string name)
    {
        Material? material = Assets.TryLoad<Material>(name);
        if (material == null)
        {
            Log.Error($"Material {name} not found; the outline is drawn plain");
            return new Material(Color.White, ShaderKind.Unlit, name);
        }

        return material;
    }

    private static Material Make(string name, string sheet) =>
        new(Color.White, ShaderKind.Unlit, name)
        {
            Texture = Assets.TryLoad<SpriteSheet>(sheet)?.Texture,
            Transparent = true,
        };
}
