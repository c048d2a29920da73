using System.Globalization;
using Zor.Cheater;
using Zor.Purchases;

public partial class StoreController
{
    /// <summary>The debug module "Offers": the offer's state and ways to start, end and hurry it.</summary>
    public class Cheater : ICheaterModule
    {
        private readonly StoreController _store;

        public Cheater(StoreController store)
        {
            _store = store;
            var cheats = new List<Cheat>
            {
                new("Offer state", () => Engine.Log.Info(Describe())),
                new("Clear time cooldown", store.Cheat_ClearTimeCooldown),
                new("Clear level cooldown", store.Cheat_ClearLevelCooldown),
                new("Finish offer", store.OnOfferFinished),
                new("Activate promo offer", () => store.Cheat_CreateAndActivateOffer(null)),
            };
            foreach (LotInfo lot in store.GetLotsInfo(LotType.Offer))
            {
                string productId = lot.ProductId;
                cheats.Add(new Cheat("Activate " + productId, () => store.Cheat_CreateAndActivateOffer(productId)));
            }

            Cheats = cheats.ToArray();
        }

        public bool IsActive => true;

        public string Name => "Offers";

        public int Priority => 0;

        public Cheat[] Cheats { get; }

        /// <summary>The offer's state, its lot and time left, and the farm level.</summary>
        public string Describe()
        {
            OfferState offer = _store.Cheat_CurrentOffer();
            LotInfo? lot = _store.GetActiveOfferLot();
            return string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1} left {2:0} s, farm level {3}",
                offer.Status,
                lot?.ProductId ?? offer.ProductId,
                _store.GetActiveOfferTimeLeft().TotalSeconds,
                _store.CurrentFarmLevel);
        }
    }
}
