using Engine;

namespace Zor.Level;

/// <summary>
/// The outline sprite sheets made in code: "tile_purple" (the field border), "tile_water" (water
/// with its shore) and "tile_snow". Each holds four halves, four quarters, four inner and four
/// outer corners, each drawn for its own direction (the band lies on the side of the inside
/// cells), and, for water and snow, a centre piece.
/// </summary>
public static class BorderSheets
{
    public const string Field = "tile_purple";
    public const string Water = "tile_water";
    public const string Snow = "tile_snow";

    private const int Tile = 32;
    private const int Band = 12;

    private static readonly string[] Straight = { "Up", "Right", "Down", "Left" };
    private static readonly string[] Diagonal = { "RightUp", "RightDown", "LeftDown", "LeftUp" };

    public static void Register()
    {
        Assets.Register(Field, () => Build(Field, Color.FromHex("#5B3FA8"), null));
        Assets.Register(Water, () => Build(Water, Color.FromHex("#F3D9A4"), Color.FromHex("#4FA3E0")));
        Assets.Register(Snow, () => Build(Snow, Color.FromHex("#E8F4FF"), Color.FromHex("#FFFFFF")));
    }

    public static SpriteSheet Build(string name, Color edge, Color? centre)
    {
        var texture = new Texture2D(Tile * 5, Tile * 4, name) { Filter = FilterMode.Point };
        var sprites = new List<Sprite>();
        void Piece(int column, int row, string pieceName, Func<int, int, bool> inked, Color ink)
        {
            for (int y = 0; y < Tile; y++)
            {
                for (int x = 0; x < Tile; x++)
                {
                    texture.SetPixel((column * Tile) + x, (row * Tile) + y, inked(x, y) ? ink : Color.Clear);
                }
            }

            sprites.Add(new Sprite(texture, $"{name}_{pieceName}", new FloatRect(column * Tile, row * Tile, Tile, Tile)));
        }

        for (int i = 0; i < 4; i++)
        {
            string dir = Straight[i];
            Piece(i, 0, $"Half_{dir}.0", (x, y) => InBand(dir, x, y), edge);
            Piece(i, 1, $"Quarter_{dir}.0", (x, y) => InBand(dir, x, y), edge);
            string corner = Diagonal[i];
            Piece(i, 2, $"CornerIn_{corner}", (x, y) => InnerCorner(corner, x, y), edge);
            Piece(i, 3, $"CornerOut_{corner}", (x, y) => OuterCorner(corner, x, y), edge);
        }

        if (centre is Color fill)
        {
            Piece(4, 0, "Center", (_, _) => true, fill);
        }

        texture.Apply();
        return new SpriteSheet(name, texture, sprites);
    }

    /// <summary>The band along the side a piece faces (y counts up from the bottom row).</summary>
    private static bool InBand(string dir, int x, int y) => dir switch
    {
        "Up" => y >= Tile - Band,
        "Down" => y < Band,
        "Left" => x < Band,
        _ => x >= Tile - Band,
    };

    private static bool InnerCorner(string corner, int x, int y) =>
        InBand(corner.Contains("Up", StringComparison.Ordinal) ? "Up" : "Down", x, y) ||
        InBand(corner.StartsWith("Right", StringComparison.Ordinal) ? "Right" : "Left", x, y);

    private static bool OuterCorner(string corner, int x, int y)
    {
        int cx = corner.StartsWith("Right", StringComparison.Ordinal) ? Tile - 1 : 0;
        int cy = corner.Contains("Up", StringComparison.Ordinal) ? Tile - 1 : 0;
        return ((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) < Band * Band;
    }
}
