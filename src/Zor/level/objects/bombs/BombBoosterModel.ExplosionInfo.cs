using Zor.Level.Settings;

namespace Zor.Level;

public sealed partial class BombBoosterModel
{
    /// <summary>One scored landing cell: what its 3 x 3 block is worth and how many goals on the hero's best path it takes.</summary>
    public struct ExplosionInfo
    {
        public Point Position;
        public float Profit;
        public int BestWayGoals;
    }
}
