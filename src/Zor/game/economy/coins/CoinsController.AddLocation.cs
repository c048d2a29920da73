/*
 * Supplies source strings for coin statistics. The two templates are formatted in
 * OnPurchaseComplete, for example "piggy_bank|3" for a show count of 3, while BankButton marks a
 * bank opened through ShowBank.
 */
namespace Zor.Game;

public partial class CoinsController
{
    /// <summary>Statistics sources of coin earnings.</summary>
    public static class AddLocation
    {
        public const string PiggyBankTemplate = "piggy_bank|{0}";
        public const string ShopTemplate = "shop|{0}";
        public const string FarmObjectMerge = "farm_object_merge";
        public const string FarmZoneUpgrade = "farm_zone_upgrade";
        public const string StartCoins = "farm_start_coins";
        public const string BankButton = "bank_button";
    }
}
