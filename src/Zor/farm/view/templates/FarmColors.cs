using Engine;

namespace Zor.MergeFarm;

/// <summary>The farm's own shades besides the palette: stone, water, flame, wood.</summary>
internal static class FarmColors
{
    public static readonly Color Stone = Color.FromHex("#A8A29E");
    public static readonly Color Water = Color.FromHex("#4FB3E8");
    public static readonly Color Flame = Color.FromHex("#FF8A3D");
    public static readonly Color Wood = Palette.Soil;
    public static readonly Color DarkWood = FarmShapes.Darker(Palette.Soil, 0.7f);
}
