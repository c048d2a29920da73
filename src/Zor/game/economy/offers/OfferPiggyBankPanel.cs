using Engine;

namespace Zor.Game.UI;

/// <summary>The HUD holder of the piggy-bank button and the season-offer button.</summary>
public class OfferPiggyBankPanel : Component
{
    public PiggyBankPanel? PiggyBankPanel;

    public SeasonOfferPanel? SeasonOfferPanel;
}
