using Zor.Level.Settings;

namespace Zor.Level;

public partial class ObjectView
{
    /// <summary>The parameters of the "FO" animator; "Type" says in which direction it animates.</summary>
    public static class FoParameter
    {
        public const string Appear = "Appear";
        public const string Disappear = "Disappear";
        public const string Type = "Type";

        public const int Simple = 0;
        public const int Static = -1;
        public const int Left = 1;
        public const int Right = 2;
        public const int Up = 3;
        public const int Down = 4;

        /// <summary>The four straight directions have their own value; diagonals and anything else animate as left.</summary>
        public static int GetDirection(Point direction)
        {
            if (direction == Point.Right)
            {
                return Right;
            }

            if (direction == Point.Up)
            {
                return Up;
            }

            return direction == Point.Down ? Down : Left;
        }
    }
}
