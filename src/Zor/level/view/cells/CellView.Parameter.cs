using Zor.Level.Settings;

namespace Zor.Level;

public partial class CellView
{
    /// <summary>The parameters of the tile's own animator.</summary>
    public static class Parameter
    {
        public const string Open = "Open";
        public const string Close = "Close";
        public const string Opened = "Opened";
        public const string Direction = "Direction";
        public const string MarkExist = "MarkExist";
        public const string AssignMarks = "AssignMarks";
        public const string NoGoals = "NoGoals";
        public const string MarkBlink = "MarkBlink";

        /// <summary>Left 1, Right 2, Up 3, Down 4; a diagonal or anything else flips as left.</summary>
        public static int GetDirection(Point direction) => ObjectView.FoParameter.GetDirection(direction);
    }
}
