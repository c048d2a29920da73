using Zor.Purchases;

namespace Zor.Game.Settings;

public sealed partial class StoreSettings
{
    /// <summary>One lot definition.</summary>
    public class Lot
    {
        public LotType LotType = LotType.Coins;

        /// <summary>The product id; names the lot everywhere.</summary>
        public string? Key;

        /// <summary>Key of the lot's icon and suffix of its statistics location.</summary>
        public string? ShortKey;

        /// <summary>Localisation key of the lot's title.</summary>
        public string? NameKey;

        public int CoinsCount;

        /// <summary>Localisation key of the price text shown on the lot.</summary>
        public string? EditorPriceText;

        public LabelType LabelType = LabelType.None;

        /// <summary>Percentage shown on the tile; 0 or less shows none.</summary>
        public int Discount = 20;

        public BoosterInfo Boosters = new();

        public bool EndlessHearts;

        /// <summary>Minutes of endless lives.</summary>
        public int EndlessHeartsDuration = 10;

        public OfferInfo OfferInfo = new();

        /// <summary>Farm levels added to a waiting offer's activation level when this lot is taken.</summary>
        public int OfferWeight;

        public bool IsSuperPig;

        public int OfferTierToActivate;
    }
}
