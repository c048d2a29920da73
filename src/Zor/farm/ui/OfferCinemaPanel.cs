using Engine;
using Zor.Game.UI;

namespace Zor.MergeFarm;

/// <summary>The HUD holder of the timed-offer button and the watch-video panel.</summary>
public class OfferCinemaPanel : Component
{
    public OfferPanel? OfferPanel;

    public CinemaPanel? CinemaPanel;
}
