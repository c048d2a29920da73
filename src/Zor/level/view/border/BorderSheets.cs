using Engine;

namespace Zor.Level;

/// <summary>
/// The outline sprite sheets made in code: "tile_purple" (the field border), "tile_water" (water
/// with its shore) and "tile_snow". Each holds four halves, four quarters, four inner and four
/// outer corners, each drawn for its own direction (the band lies on the side of the inside
/// cells), and, for water and snow, a centre piece. Each piece sits in its own slot with a gutter
/// that repeats the piece's edge texels, so a draw that rounds onto the texel just past a quad's
/// edge still reads the piece itself and never its neighbour on the sheet.
/// </summary>
public static class BorderSheets
{
    public const string Field = "tile_purple";
    public const string Water = "tile_water";
    public const string Snow = "tile_snow";

    private const int Tile = 32;
    private const int Band = 12;

    /// <summary>Texels of repeated edge around each piece.</summary>
    private const int Gutter = 2;

    private const int Slot = Tile + (2 * Gutter);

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
        // Blended, not point-read: a pixel that falls right on the band's edge rounds one way or the
        // other by how a piece is turned, so neighbouring pieces would differ by a pixel in width.
        var texture = new Texture2D(Slot * 5, Slot * 4, name) { Filter = FilterMode.Bilinear };
        var sprites = new List<Sprite>();
        void Piece(int column, int row, string pieceName, Func<int, int, bool> inked, Color ink)
        {
            // Clear texels keep the ink's colour, so a blend at the band's edge never darkens it.
            Color clear = ink with { A = 0f };
            int left = (column * Slot) + Gutter, bottom = (row * Slot) + Gutter;
            for (int y = -Gutter; y < Tile + Gutter; y++)
            {
                for (int x = -Gutter; x < Tile + Gutter; x++)
                {
                    int px = Math.Clamp(x, 0, Tile - 1), py = Math.Clamp(y, 0, Tile - 1);
                    texture.SetPixel(left + x, bottom + y, inked(px, py) ? ink : clear);
                }
            }

            sprites.Add(new Sprite(texture, $"{name}_{pieceName}", new FloatRect(left, bottom, Tile, Tile)));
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
