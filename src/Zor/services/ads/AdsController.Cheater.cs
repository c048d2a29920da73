/*
 * Builds four debug actions around the ads controller handed to the constructor: one clears the
 * cool-downs and the payer flag, the others show promotions. The entries are closures over that
 * controller and touch it only when a cheat is run, so the module can be made while the controller
 * is still being constructed.
 */
using Zor.Cheater;

namespace Zor;

public partial class AdsController
{
    /// <summary>The debug module "Advertisement": each entry closes the menu first.</summary>
    public class Cheater : ICheaterModule
    {
        public Cheater(AdsController ads)
        {
            Cheats = new[]
            {
                new Cheat("Reset ad status", () =>
                {
                    CloseMenu();
                    ads.Cheater_ResetCooldowns();
                }),
                new Cheat("Show native promo", () =>
                {
                    CloseMenu();
                    ads.ShowNativePromo(StoreController.PlacementSpecialOffer);
                }),
                new Cheat("Show native promo (nonPayer)", () =>
                {
                    CloseMenu();
                    ads.ShowNativePromo(StoreController.PlacementSpecialOfferNonPayer);
                }),
                new Cheat("Show promo", () =>
                {
                    CloseMenu();
                    // GetPromoProduct answers null when the service isn't ready or the content is
                    // no promotion, checks of which ShowPromo repeats only the second.
                    if (ads.GetPromoProduct(PromoSeasonOffer) != null)
                    {
                        ads.ShowPromo(PromoSeasonOffer);
                    }
                }),
            };
        }

        public bool IsActive => true;

        public string Name => "Advertisement";

        public int Priority => 0;

        public Cheat[] Cheats { get; }

        private static void CloseMenu() => CheaterView.Instance?.SetShown(false, true);
    }
}
