/*
 * Turns one border cell into textured quads on a grid of four half-size quarters. BuildHoleBorder
 * first lays the pieces its side neighbours call for, then outer corners for lone diagonal
 * neighbours, and last plain centre quads where nothing was laid. That order matters, because each
 * piece marks its quarters in _filledSubCells and the centre step reads those marks. Every quad
 * ends in AddQuad, which appends to vertex, triangle, UV and label lists that keep growing from
 * cell to cell.
 */
using System.Numerics;
using Engine;

namespace Zor.Level;

public sealed partial class BorderFactory
{
    /// <summary>
    /// Up is 1, Right 4, Down 16 and Left 64; the diagonals take the bits between them, from
    /// RightUp 2 to LeftUp 128.
    /// </summary>
    private const BitDir Sides = BitDir.Up | BitDir.Right | BitDir.Down | BitDir.Left;

    /// <summary>Fills one visited cell by the mask of its inside neighbours.</summary>
    public void BuildHoleBorder(Vector3 pos, BitDir mask)
    {
        _filledSubCells = BitDir.Zero;
        BitDir s = mask & Sides;
        // The cases cover every combination of sides except 0, which lays no side piece and leaves
        // the cell to the outer corners and centre quads.
        switch ((int)s)
        {
            case 1 or 4 or 16 or 64:
                Half(pos, s);
                break;
            case 17:
                Half(pos, BitDir.Up);
                Half(pos, BitDir.Down);
                break;
            case 68:
                Half(pos, BitDir.Right);
                Half(pos, BitDir.Left);
                break;
            // Up and Right (1 + 4) meet at RightUp, which gets the inner corner. The far quarter
            // along each side gets a straight piece, and LeftDown stays open for an outer corner
            // or centre quad.
            case 5:
                Quarter(pos, BitDir.LeftUp, BitDir.Up);
                Inner(pos, BitDir.RightUp);
                Quarter(pos, BitDir.RightDown, BitDir.Right);
                break;
            case 20:
                Quarter(pos, BitDir.RightUp, BitDir.Right);
                Inner(pos, BitDir.RightDown);
                Quarter(pos, BitDir.LeftDown, BitDir.Down);
                break;
            case 65:
                Quarter(pos, BitDir.LeftDown, BitDir.Left);
                Inner(pos, BitDir.LeftUp);
                Quarter(pos, BitDir.RightUp, BitDir.Up);
                break;
            case 80:
                Quarter(pos, BitDir.RightDown, BitDir.Down);
                Inner(pos, BitDir.LeftDown);
                Quarter(pos, BitDir.LeftUp, BitDir.Left);
                break;
            // With three sides, here all but Right, the two corners between neighbouring sides are
            // inner, and the two quarters next to the open side are straight.
            case 81:
                Inner(pos, BitDir.LeftDown);
                Inner(pos, BitDir.LeftUp);
                Quarter(pos, BitDir.RightDown, BitDir.Down);
                Quarter(pos, BitDir.RightUp, BitDir.Up);
                break;
            case 84:
                Inner(pos, BitDir.RightDown);
                Inner(pos, BitDir.LeftDown);
                Quarter(pos, BitDir.RightUp, BitDir.Right);
                Quarter(pos, BitDir.LeftUp, BitDir.Left);
                break;
            case 21:
                Inner(pos, BitDir.RightUp);
                Inner(pos, BitDir.RightDown);
                Quarter(pos, BitDir.LeftUp, BitDir.Up);
                Quarter(pos, BitDir.LeftDown, BitDir.Down);
                break;
            case 69:
                Inner(pos, BitDir.LeftUp);
                Inner(pos, BitDir.RightUp);
                Quarter(pos, BitDir.LeftDown, BitDir.Left);
                Quarter(pos, BitDir.RightDown, BitDir.Right);
                break;
            case 85:
                Inner(pos, BitDir.RightUp);
                Inner(pos, BitDir.RightDown);
                Inner(pos, BitDir.LeftDown);
                Inner(pos, BitDir.LeftUp);
                break;
        }

        OuterCorners(pos, mask);
        CenterQuads(pos);
    }

    /// <summary>
    /// Each test masks a diagonal with the two sides beside it and passes only if the diagonal is
    /// set alone. For RightUp, 0x07 keeps Up, RightUp and Right: mask 2 passes, mask 3 does not. So
    /// an outer corner never lands on a quarter that a side piece uses.
    /// </summary>
    private void OuterCorners(Vector3 pos, BitDir mask)
    {
        int m = (int)mask;
        if ((m & 0x07) == 0x02)
        {
            Outer(pos, BitDir.RightUp);
        }

        if ((m & 0x1C) == 0x08)
        {
            Outer(pos, BitDir.RightDown);
        }

        if ((m & 0x70) == 0x20)
        {
            Outer(pos, BitDir.LeftDown);
        }

        if ((m & 0xC1) == 0x80)
        {
            Outer(pos, BitDir.LeftUp);
        }
    }

    private void CenterQuads(Vector3 pos)
    {
        if (_centerUv == null)
        {
            return;
        }

        foreach (BitDir quarter in new[] { BitDir.RightDown, BitDir.RightUp, BitDir.LeftUp, BitDir.LeftDown })
        {
            // A quarter whose border piece was missing from the sheet is still unmarked, so it
            // gets the centre texture too.
            if ((_filledSubCells & quarter) == 0)
            {
                AddQuad(QuarterCorner(pos, quarter), 0.5f, 0.5f, _centerUv.ToDefaultDirection(), $"center {quarter}");
            }
        }
    }

    private void Half(Vector3 pos, BitDir dir)
    {
        // Up lies towards -x and Right towards +z. The width runs along z and the height along x,
        // so an Up half is 1 wide and 0.5 high.
        List<Vector2>? uv = Choose(_halves, dir, dir);
        (Vector3 at, float w, float h, BitDir covers) = dir switch
        {
            BitDir.Up => (pos + new Vector3(-0.5f, 0, -0.5f), 1f, 0.5f, BitDir.RightUp | BitDir.LeftUp),
            BitDir.Right => (pos + new Vector3(-0.5f, 0, 0), 0.5f, 1f, BitDir.RightUp | BitDir.RightDown),
            BitDir.Down => (pos + new Vector3(0, 0, -0.5f), 1f, 0.5f, BitDir.RightDown | BitDir.LeftDown),
            BitDir.Left => (pos + new Vector3(-0.5f, 0, -0.5f), 0.5f, 1f, BitDir.LeftDown | BitDir.LeftUp),
            _ => (pos, 0f, 0f, BitDir.Zero),
        };
        if (w > 0 && uv != null)
        {
            AddQuad(at, w, h, uv, $"half {dir}");
            _filledSubCells |= covers;
        }
    }

    private void Quarter(Vector3 pos, BitDir quarter, BitDir dir) => QuarterPiece(pos, quarter, Choose(_quarters, dir, dir), $"quarter {quarter} {dir}");

    private void Inner(Vector3 pos, BitDir quarter) => QuarterPiece(pos, quarter, ChooseCorner(_innerCorners, quarter), $"inner {quarter}");

    private void Outer(Vector3 pos, BitDir quarter) => QuarterPiece(pos, quarter, ChooseCorner(_outerCorners, quarter), $"outer {quarter}");

    /// <summary>
    /// Without a texture the quarter is neither drawn nor marked, which leaves it to CenterQuads.
    /// </summary>
    private void QuarterPiece(Vector3 pos, BitDir quarter, List<Vector2>? uv, string piece)
    {
        if (uv == null)
        {
            return;
        }

        AddQuad(QuarterCorner(pos, quarter), 0.5f, 0.5f, uv, piece);
        _filledSubCells |= quarter;
    }

    /// <summary>
    /// Gives the corner with the smallest x and z, from which AddQuad extends the quad.
    /// </summary>
    private static Vector3 QuarterCorner(Vector3 pos, BitDir quarter) => quarter switch
    {
        BitDir.RightUp => pos + new Vector3(-0.5f, 0, 0),
        BitDir.RightDown => pos,
        BitDir.LeftDown => pos + new Vector3(0, 0, -0.5f),
        _ => pos + new Vector3(-0.5f, 0, -0.5f),
    };

    /// <summary>A random piece turned to the direction, or the first drawn for it; none when the sheet lacks one.</summary>
    private List<Vector2>? Choose(List<UvSet> sets, BitDir dir, BitDir wanted)
    {
        // A random piece may be drawn for another direction, so it is turned to the one asked for;
        // otherwise the match is exact and its own direction already fits.
        if (_randomize)
        {
            return sets.Count == 0 ? null : sets[EngineRandom.Range(0, sets.Count)].ToDirection(dir);
        }

        return sets.FirstOrDefault(s => s.DefaultDirection == wanted)?.ToDefaultDirection();
    }

    private List<Vector2>? ChooseCorner(List<UvSet> sets, BitDir quarter)
    {
        // The bit test also accepts a set drawn for several corners at once, so the result is
        // still turned to the single quarter asked for.
        UvSet? set = _randomize
            ? (sets.Count == 0 ? null : sets[EngineRandom.Range(0, sets.Count)])
            : sets.FirstOrDefault(s => (s.DefaultDirection & quarter) != 0);
        return set?.ToDirection(quarter);
    }

    private void AddQuad(Vector3 p, float w, float h, List<Vector2> uv, string piece)
    {
        // Indices are relative to the whole mesh, so _lastVertexId must advance by exactly the
        // four vertices added.
        int v = _lastVertexId;
        _vertices.AddRange(new[] { p, p + new Vector3(0, 0, w), p + new Vector3(h, 0, 0), p + new Vector3(h, 0, w) });
        // The two triangles share the diagonal v + 1 to v + 2 and wind the same way, so both face
        // the same side.
        _triangles.AddRange(new[] { v, v + 1, v + 2, v + 3, v + 2, v + 1 });
        _lastVertexId += 4;
        // The four coordinates must follow the vertex order above, which is the order UvSet
        // returns them in.
        _uvs.AddRange(uv);
        _pieces.Add(piece);
    }
}
