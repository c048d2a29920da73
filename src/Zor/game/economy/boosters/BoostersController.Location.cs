/*
 * Names where a booster change came from, as sent in the source parameter of the item-changed
 * event.
 */
namespace Zor.Game;

public partial class BoostersController
{
    /// <summary>Statistics sources of booster changes.</summary>
    public static class Location
    {
        public const string LevelUse = "level_use";
        public const string LevelBuy = "level_buy";
        public const string LevelFree = "level_free";
        /// <summary>
        /// Filled with the lot's ShortId, so a ShortId of "abc" gives "shop|abc".
        /// </summary>
        public const string PurchaseTemplate = "shop|{0}";
    }
}
