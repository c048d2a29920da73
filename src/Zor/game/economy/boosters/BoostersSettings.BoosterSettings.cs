using Zor.Level;

namespace Zor.Game.Settings;

public sealed partial class BoostersSettings
{
    /// <summary>One booster type.</summary>
    public class BoosterSettings
    {
        public BoosterType Type;

        /// <summary>Coins for one pack.</summary>
        public int Price;

        /// <summary>Boosters in one pack.</summary>
        public int BuyAmount;

        /// <summary>Boosters of a new player.</summary>
        public int InitialCount;
    }
}
