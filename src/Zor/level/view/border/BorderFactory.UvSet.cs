using System.Numerics;

namespace Zor.Level;

public sealed partial class BorderFactory
{
    /// <summary>
    /// A piece's four texture coordinates in the canonical order (a, b, c, d) of the corners p,
    /// p + (0, 0, w), p + (h, 0, 0), p + (h, 0, w) of a piece facing Down, and the direction it is drawn for.
    /// </summary>
    public sealed class UvSet
    {
        private readonly Vector2 _a;
        private readonly Vector2 _b;
        private readonly Vector2 _c;
        private readonly Vector2 _d;

        public UvSet(Vector2[] uv, BitDir fromCentre, BitDir defaultDirection)
        {
            DefaultDirection = defaultDirection;
            (_a, _b, _c, _d) = fromCentre switch
            {
                BitDir.Up or BitDir.RightUp => (uv[3], uv[2], uv[1], uv[0]),
                BitDir.Right or BitDir.RightDown => (uv[2], uv[0], uv[3], uv[1]),
                BitDir.Down or BitDir.LeftDown => (uv[0], uv[1], uv[2], uv[3]),
                BitDir.Left or BitDir.LeftUp => (uv[1], uv[3], uv[0], uv[2]),
                _ => (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 0), new Vector2(1, 0)),
            };
        }

        public BitDir DefaultDirection { get; }

        /// <summary>The four coordinates for the quad corners, turned to a direction by quarter turns.</summary>
        public List<Vector2> ToDirection(BitDir dir) => dir switch
        {
            BitDir.Up or BitDir.RightUp => new List<Vector2> { _d, _c, _b, _a },
            BitDir.Right or BitDir.RightDown => new List<Vector2> { _b, _d, _a, _c },
            BitDir.Left or BitDir.LeftUp => new List<Vector2> { _c, _a, _d, _b },
            _ => new List<Vector2> { _a, _b, _c, _d },
        };

        public List<Vector2> ToDefaultDirection() => ToDirection(DefaultDirection);
    }
}
