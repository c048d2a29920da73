/*
 * Supplies source strings for spending coins: TrySpendCoins sends its location with the spend
 * event or, when coins are short, with the minibank's "show" event.
 */
namespace Zor.Game;

public partial class CoinsController
{
    /// <summary>Statistics sources of coin spending.</summary>
    public static class SpendLocation
    {
        public const string BoosterRocket = "booster_pack|rocket";
        public const string BoosterTripleRocket = "booster_pack|triplerocket";
        public const string BoosterMegaBomb = "booster_pack|megabomb";
        public const string BuyHearts = "buyhearts";
        public const string BuyMoves = "buymoves";
    }
}
