/*
 * Sorts a sheet's sprites into pools of texture coordinates and collects the vertices, indices and
 * coordinates of an outline mesh. Both constructors end in the private Init, which files each
 * sprite by its name as a half, quarter, inner corner, outer corner or centre piece, together with
 * the directions it was drawn for. MaskOf needs no instance and tells which of a cell's eight
 * neighbours lie in the set. Create turns whatever the shared lists hold at that moment into a
 * mesh, so quads have to be added before it is called.
 */
using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>
/// Builds a flat outline mesh around a set of cells: each visited cell outside the set is filled
/// with half and quarter quads by the mask of its inside neighbours, their texture coordinates
/// taken from named pieces of one sprite sheet ("Half", "Quarter", "CornerIn", "CornerOut",
/// "Center").
/// </summary>
public sealed partial class BorderFactory
{
    /// <summary>
    /// Init appends to these four pools and does not clear them, so a second Init on the same
    /// factory adds to the pieces of the first.
    /// </summary>
    private readonly List<UvSet> _halves = new();
    private readonly List<UvSet> _quarters = new();
    private readonly List<UvSet> _innerCorners = new();
    private readonly List<UvSet> _outerCorners = new();
    /// <summary>
    /// Stays null when the sheet has no centre piece, as with "tile_purple".
    /// </summary>
    private UvSet? _centerUv;
    /// <summary>
    /// Runs in parallel with _uvs, one coordinate per vertex, while _triangles holds indices into
    /// both.
    /// </summary>
    private readonly List<Vector3> _vertices = new();
    private readonly List<int> _triangles = new();
    private readonly List<Vector2> _uvs = new();
    private int _lastVertexId;
    private bool _randomize;
    private BitDir _filledSubCells;

    public BorderFactory(string spritePath, bool randomize)
    {
        Init(spritePath, randomize);
    }

    /// <summary>Built from sprites given directly (in load order).</summary>
    public BorderFactory(IEnumerable<Sprite> sprites, bool randomize)
    {
        Init(sprites, randomize);
    }

    /// <summary>
    /// The bits go clockwise from Up and double at each step, so a shift by two is a quarter turn:
    /// Up 1 becomes Right 4. Sides are 1, 4, 16 and 64, corners the values between.
    /// </summary>
    [Flags]
    public enum BitDir
    {
        Zero = 0,
        Up = 1,
        RightUp = 2,
        Right = 4,
        RightDown = 8,
        Down = 16,
        LeftDown = 32,
        Left = 64,
        LeftUp = 128,
    }

    public int VertexCount => _vertices.Count;

    /// <summary>Quads added so far, with the quarter or side each was added for; what the tests read.</summary>
    public IReadOnlyList<string> Pieces => _pieces;

    private readonly List<string> _pieces = new();

    public void Init(string spritePath, bool randomize)
    {
        SpriteSheet? sheet = Assets.TryLoad<SpriteSheet>(spritePath);
        if (sheet == null)
        {
            Log.Error($"Sprite sheet {spritePath} not found; the outline is left empty");
        }

        // A missing sheet does not throw: an empty list is passed on, so no piece is added and
        // only the log tells of it.
        Init(sheet?.Sprites ?? Array.Empty<Sprite>(), randomize);
    }

    /// <summary>A new mesh with everything collected so far.</summary>
    public Mesh Create(string id)
    {
        // ToArray copies the lists, so quads added later do not reach a mesh already made.
        var mesh = new Mesh(id) { Vertices = _vertices.ToArray(), Uv = _uvs.ToArray() };
        mesh.Triangles = _triangles.ToArray();
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>The mask of a cell: the bits of its neighbours that are in the set.</summary>
    public static BitDir MaskOf(Zor.Level.Settings.Point pos, IReadOnlySet<Zor.Level.Settings.Point> cells)
    {
        BitDir mask = BitDir.Zero;
        foreach ((BitDir bit, int dx, int dy) in Neighbours)
        {
            if (cells.Contains(new Zor.Level.Settings.Point(pos.x + dx, pos.y + dy)))
            {
                mask |= bit;
            }
        }

        return mask;
    }

    /// <summary>
    /// Up lowers x and Right raises y, so x counts rows downwards and y counts columns. Around (3,
    /// 3), a set holding (2, 3) and (3, 4) gives Up and Right, a mask of 1 + 4 = 5.
    /// </summary>
    private static readonly (BitDir Bit, int Dx, int Dy)[] Neighbours =
    {
        (BitDir.Up, -1, 0), (BitDir.RightUp, -1, 1), (BitDir.Right, 0, 1), (BitDir.RightDown, 1, 1),
        (BitDir.Down, 1, 0), (BitDir.LeftDown, 1, -1), (BitDir.Left, 0, -1), (BitDir.LeftUp, -1, -1),
    };

    private void Init(IEnumerable<Sprite> sprites, bool randomize)
    {
        _randomize = randomize;
        // The tests are case-sensitive and the first kind found wins; a name with no known kind is
        // skipped without a log entry.
        foreach (Sprite sprite in sprites)
        {
            string name = sprite.Name;
            if (name.Contains("Half", StringComparison.Ordinal))
            {
                GetUvSetStraight(sprite, _halves);
            }
            else if (name.Contains("Quarter", StringComparison.Ordinal))
            {
                GetUvSetStraight(sprite, _quarters);
            }
            else if (name.Contains("CornerIn", StringComparison.Ordinal))
            {
                GetUvSetDiagonal(sprite, _innerCorners);
            }
            else
            {
                if (name.Contains("CornerOut", StringComparison.Ordinal))
                {
                    GetUvSetDiagonal(sprite, _outerCorners);
                }

                if (name.Contains("Center", StringComparison.Ordinal))
                {
                    // BorderSheets fills its centre piece with one flat colour, so the direction
                    // given here makes no visible difference for it.
                    _centerUv = new UvSet(UvOf(sprite), BitDir.Up, BitDir.Up);
                }
            }
        }
    }

    private static void GetUvSetStraight(Sprite sprite, List<UvSet> storage)
    {
        string name = sprite.Name;
        // The dot is part of the match: "tile_water_Half_Up.0" is found by "Up.", while a name
        // with no dot after its direction gives null and its sprite is left out.
        BitDir? dir = name.Contains("Up.", StringComparison.Ordinal) ? BitDir.Up
            : name.Contains("Right.", StringComparison.Ordinal) ? BitDir.Right
            : name.Contains("Down.", StringComparison.Ordinal) ? BitDir.Down
            : name.Contains("Left.", StringComparison.Ordinal) ? BitDir.Left
            : null;
        if (dir is BitDir d)
        {
            storage.Add(new UvSet(UvOf(sprite), d, d));
        }
    }

    private static void GetUvSetDiagonal(Sprite sprite, List<UvSet> storage)
    {
        // Each corner is paired with the side one step anticlockwise, whose bit is half its own:
        // RightUp 2 goes with Up 1, LeftUp 128 with Left 64.
        string name = sprite.Name;
        (BitDir, BitDir)? dirs = name.Contains("RightUp", StringComparison.Ordinal) ? (BitDir.Up, BitDir.RightUp)
            : name.Contains("RightDown", StringComparison.Ordinal) ? (BitDir.Right, BitDir.RightDown)
            : name.Contains("LeftDown", StringComparison.Ordinal) ? (BitDir.Down, BitDir.LeftDown)
            : name.Contains("LeftUp", StringComparison.Ordinal) ? (BitDir.Left, BitDir.LeftUp)
            : null;
        if (dirs is (BitDir fromCentre, BitDir defaultDirection))
        {
            storage.Add(new UvSet(UvOf(sprite), fromCentre, defaultDirection));
        }
    }

    /// <summary>The sprite's corners top-left, top-right, bottom-left, bottom-right, in texture space (v up).</summary>
    private static Vector2[] UvOf(Sprite sprite)
    {
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        // Texels are divided by the texture's size. On a 180 by 144 sheet, a 32-texel piece at (2,
        // 2) spans u from 2/180 to 34/180 and v from 2/144 to 34/144, which leaves its gutter out.
        float u0 = sprite.Rect.X / w, u1 = sprite.Rect.XMax / w, v0 = sprite.Rect.Y / h, v1 = sprite.Rect.YMax / h;
        return new[] { new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u0, v0), new Vector2(u1, v0) };
    }
}
