using Zor.Cheater;

namespace Zor;

public partial class AdsController
{
    /// <summary>The debug module "Advertisement".</summary>
    public class Cheater : ICheaterModule
    {
        public Cheater(AdsController ads)
        {
            Cheats = new[]
            {
                new Cheat("Reset ad status", ads.Cheater_ResetCooldowns),
                new Cheat("Show promo", () =>
                {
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
    }
}
